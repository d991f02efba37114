namespace Ridgeback.Engine.UI;

/// <summary>A text label. It wraps at its rectangle's width unless told not to; the font size is in reference units.</summary>
public sealed class Text : UiElement
{
    public string Value = "";
    public float FontSize = 24f;
    public UiColor Color = UiColor.White;
    public TextAlignment Alignment = TextAlignment.Center;
    public bool Bold;
    public bool Wrap = true;

    /// <summary>A soft dark shadow under the letters, for labels over the 3D view.</summary>
    public bool Shadow;

    protected internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        if (string.IsNullOrEmpty(Value) || Color.A <= 0f) return;
        ref var item = ref list.Add(context, UiDrawKind.Text, context.Rect);
        item.Text = Value;
        item.Color = Color;
        item.FontSize = FontSize * context.Scale;
        item.Alignment = Alignment;
        item.Bold = Bold;
        item.Wrap = Wrap;
        item.Shadow = Shadow;
    }
}
