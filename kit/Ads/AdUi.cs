/*
 * Builds the images, labels and buttons of the ad screens as scene objects under a given parent.
 * Button combines the other two: Box makes its face and Label the caption stretched over it. Each
 * method returns the component, and callers reach the scene object through its Owner.
 */
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Ads;

/// <summary>The few UI pieces the ad screens are made of.</summary>
internal static class AdUi
{
    public static readonly UiColor Ink = new(0.06f, 0.06f, 0.05f);
    public static readonly UiColor Paper = new(0.96f, 0.94f, 0.88f);
    public static readonly UiColor Shade = new(0f, 0f, 0f, 0.45f);

    public static Image Box(SceneObject parent, string name, UiRect rect, UiColor color, float radius = 0f, string? sprite = null)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Add(rect);
        return obj.Add(new Image { Color = color, CornerRadius = radius, Sprite = sprite });
    }

    public static Text Label(SceneObject parent, string name, UiRect rect, float size, UiColor color, bool bold = false,
        TextAlignment alignment = TextAlignment.Center)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Add(rect);
        return obj.Add(new Text { FontSize = size, Color = color, Bold = bold, Alignment = alignment });
    }

    /// <summary>A button whose scene object is named after what it does, so scripts can press it.</summary>
    public static Button Button(SceneObject parent, string name, UiRect rect, string caption, UiColor face, UiColor ink, Action onClick)
    {
        // Half the height would round the ends fully, but 12 is the cap: a height of 54 gives 12,
        // one of 20 gives 10.
        var image = Box(parent, name, rect, face, radius: MathF.Min(rect.Size.Y * 0.5f, 12f));
        // Shares the face's object, so FullScreenAd can find the Image to recolour from the
        // button's Owner.
        var button = image.Owner.Add(new Button());
        button.OnClick.Add(onClick);
        var text = Label(image.Owner, "Caption", UiRect.Stretch(), MathF.Min(24f, rect.Size.Y * 0.45f), ink, bold: true);
        text.Value = caption;
        return button;
    }
}
