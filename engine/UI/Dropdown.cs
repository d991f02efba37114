using System.Numerics;

namespace Ridgeback.Engine.UI;

/// <summary>
/// A drop-down list: shows the selected option in its caption; a click opens the list of options over
/// everything else, a click on an option picks it, a click anywhere else (or Escape) closes the list.
/// </summary>
public sealed class Dropdown : Selectable
{
    public List<string> Options = new();

    /// <summary>The label that shows the selected option; the first label among the children when not set.</summary>
    public Text? CaptionText;

    public UiColor ListColor = UiColor.FromHex("#161B16FA");
    public UiColor ItemTextColor = UiColor.White;
    public UiColor HighlightColor = UiColor.FromHex("#2C352BFF");
    public UiColor SelectedColor = UiColor.FromHex("#F5A623FF");

    /// <summary>Height of one option in reference units; the drop-down's own height when 0.</summary>
    public float ItemHeight;
    public float CornerRadius = 10f;

    private int _value;

    public UiEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>The index of the selected option.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => Scene.TryGetSystem<UiSystem>()?.ExpandedDropdown == this;

    /// <summary>The option under a mouse while the list is open; -1 for none.</summary>
    internal int HoverItem { get; set; } = -1;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void Show() => Scene.GetSystem<UiSystem>().Expand(this);

    public void Hide()
    {
        if (IsExpanded) Scene.GetSystem<UiSystem>().Collapse();
    }

    protected internal override void OnPointerUp(in UiPointerEvent e, bool over)
    {
        if (over) Show();
    }

    protected override void OnWake() => CaptionText ??= Owner.GetComponentInChildren<Text>(includeInactive: true);

    protected internal override void BeforeLayout(ScreenRect rect) => ShowCaption();

    protected override void OnDisable() => Hide();

    protected override void OnCloned()
    {
        OnValueChanged = OnValueChanged.Copy();
        Options = new List<string>(Options);
    }

    /// <summary>Where the open list goes: under the drop-down, or over it when there is no room below.</summary>
    internal ScreenRect ListRect(Vector2 canvasSize)
    {
        var rect = Rect.Rect;
        var height = RowHeight * Options.Count;
        var y = rect.Bottom + height <= canvasSize.Y || rect.Y - height < 0f ? rect.Bottom : rect.Y - height;
        return new ScreenRect(rect.X, y, rect.Width, height);
    }

    internal int ItemAt(Vector2 point, Vector2 canvasSize)
    {
        var list = ListRect(canvasSize);
        if (!list.Contains(point)) return -1;
        return Math.Clamp((int)((point.Y - list.Y) / RowHeight), 0, Options.Count - 1);
    }

    internal void Pick(int index)
    {
        Value = index;
        Hide();
    }

    internal void DrawList(UiDrawList list, float scale, Vector2 canvasSize)
    {
        var listRect = ListRect(canvasSize);
        var canvas = new ScreenRect(0f, 0f, canvasSize.X, canvasSize.Y);
        var context = new UiDrawContext(listRect, scale, canvas, false);
        ref var shadow = ref list.Add(context, UiDrawKind.Box, listRect.Offset(new Vector2(0f, 6f)));
        shadow.Color = new UiColor(0f, 0f, 0f, 0.35f);
        shadow.CornerRadius = CornerRadius * scale;
        ref var back = ref list.Add(context, UiDrawKind.Box, listRect);
        back.Color = ListColor;
        back.CornerRadius = CornerRadius * scale;
        back.OutlineWidth = scale;
        back.OutlineColor = new UiColor(1f, 1f, 1f, 0.12f);
        var fontSize = CaptionText?.FontSize ?? 24f;
        for (var i = 0; i < Options.Count; i++)
        {
            var row = new ScreenRect(listRect.X, listRect.Y + i * RowHeight, listRect.Width, RowHeight);
            if (i == HoverItem)
            {
                ref var highlight = ref list.Add(context, UiDrawKind.Box, row.Inset(3f));
                highlight.Color = HighlightColor;
                highlight.CornerRadius = (CornerRadius - 3f) * scale;
            }
            if (i == _value)
            {
                ref var mark = ref list.Add(context, UiDrawKind.Box, new ScreenRect(row.X + 8f, row.Y + row.Height * 0.3f, 4f, row.Height * 0.4f));
                mark.Color = SelectedColor;
                mark.CornerRadius = 2f * scale;
            }
            ref var label = ref list.Add(context, UiDrawKind.Text, new ScreenRect(row.X + 22f, row.Y, row.Width - 30f, row.Height));
            label.Text = Options[i];
            label.Color = i == _value ? SelectedColor : ItemTextColor;
            label.FontSize = fontSize * scale;
            label.Alignment = TextAlignment.Left;
            label.Bold = i == _value;
        }
    }

    private float RowHeight => ItemHeight > 0f ? ItemHeight : MathF.Max(1f, Rect.Rect.Height);

    private void Set(int value, bool notify)
    {
        value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        if (value == _value) return;
        _value = value;
        ShowCaption();
        if (notify) OnValueChanged.Invoke(value, Log, Owner.Name);
    }

    private void ShowCaption()
    {
        if (CaptionText is not null && (uint)_value < (uint)Options.Count) CaptionText.Value = Options[_value];
    }
}
