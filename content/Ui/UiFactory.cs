/*
 * Creates each UI element as a scene object with a rectangle and, where needed, an image, text or
 * button on it. Group is the base for Panel and Button; Panel in turn serves Modal and Bar, and
 * Label supplies the text for Prompt and Button. Callers get back the object or component they are
 * likely to change later, and reach the object from a component through its Owner.
 */
using System.Numerics;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Ui;

/// <summary>Builds UI objects the way a scene editor would: a scene object, its rectangle and its element.</summary>
public sealed class UiFactory(Scene scene)
{
    public SceneObject Canvas(string name, int sortOrder = 0)
    {
        var root = scene.CreateObject(name);
        root.Add(new Canvas { SortOrder = sortOrder });
        root.Add(UiRect.Stretch());
        return root;
    }

    /// <summary>An empty object that only groups and places its children.</summary>
    public SceneObject Group(string name, SceneObject parent, UiRect rect, bool active = true)
    {
        var obj = scene.CreateObject(name, parent);
        // The rectangle passed in is itself added as the object's component, so give each object a
        // new one.
        obj.Add(rect);
        obj.SetActive(active);
        return obj;
    }

    public SceneObject Panel(string name, SceneObject parent, UiRect rect, UiColor color, float radius = HudStyle.Radius,
        bool active = true, UiColor? outline = null)
    {
        var obj = Group(name, parent, rect, active);
        // Leaving out the outline colour gives a width of zero and so no edge; any colour given is
        // drawn 2 units wide.
        obj.Add(new Image { Color = color, CornerRadius = radius, OutlineWidth = outline is null ? 0f : 2f, OutlineColor = outline ?? UiColor.Clear });
        return obj;
    }

    /// <summary>A full-screen dimmed backdrop with a centred card: the shape of every modal screen.</summary>
    public (SceneObject Panel, SceneObject Card) Modal(string name, SceneObject parent, Vector2 cardSize, bool active = false)
    {
        // Hidden unless asked otherwise. The card is a child of the backdrop, so callers show or
        // hide the panel and put their contents on the card.
        var panel = Panel(name, parent, UiRect.Stretch(), HudStyle.Backdrop, radius: 0f, active: active);
        var card = Panel("Card", panel, UiRect.Anchored(new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize), HudStyle.Card,
            outline: HudStyle.CardEdge);
        return (panel, card);
    }

    public Text Label(string name, SceneObject parent, UiRect rect, string value, float size = HudStyle.Body,
        UiColor? color = null, TextAlignment alignment = TextAlignment.Center, bool bold = false, bool shadow = false)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Add(rect);
        return obj.Add(new Text
        {
            Value = value, FontSize = size, Color = color ?? HudStyle.Sand, Alignment = alignment, Bold = bold, Shadow = shadow,
        });
    }

    /// <summary>A small line that names a control for the device used last: <paramref name="format"/>'s {0} is its key or button.</summary>
    public PromptText Prompt(string name, SceneObject parent, UiRect rect, string format, PromptControl control,
        TextAlignment alignment = TextAlignment.Center)
    {
        // The label starts empty; the PromptText on the same object holds the format and the
        // control to name.
        var label = Label(name, parent, rect, "", HudStyle.Small, HudStyle.Sand.WithAlpha(0.7f), alignment);
        return label.Owner.Add(new PromptText { Label = label, Format = format, Control = control });
    }

    public Image Bar(string name, SceneObject parent, UiRect rect, UiColor back, UiColor fill, float amount = 1f)
    {
        // Half the height rounds the ends fully. The fill is inset by 3 on each side and its
        // radius is smaller by as much: a bar 18 high has radius 9 and its fill 6.
        var obj = Panel(name, parent, rect, back, radius: rect.Size.Y * 0.5f);
        var fillObj = scene.CreateObject("Fill", obj);
        fillObj.Add(UiRect.Stretch(3f, 3f, 3f, 3f));
        var image = fillObj.Add(new Image { Color = fill, CornerRadius = rect.Size.Y * 0.5f - 3f, FillMethod = ImageFillMethod.Horizontal });
        image.FillAmount = amount;
        // The fill is returned, not the track, so that a caller can change its FillAmount later.
        return image;
    }

    /// <summary>A button named after what it does, with a caption and one action.</summary>
    public Button Button(string name, SceneObject parent, UiRect rect, string caption, Action onClick,
        bool active = true, UiColor? face = null, float size = HudStyle.Heading)
    {
        var obj = Group(name, parent, rect, active);
        // A low button is rounded by half its height at most; taller ones share the common radius.
        obj.Add(new Image { Color = face ?? HudStyle.ButtonFace, CornerRadius = MathF.Min(rect.Size.Y * 0.5f, HudStyle.Radius) });
        var button = obj.Add(new Button());
        button.OnClick.Add(onClick);
        // StoreWidgets.IconButton finds this child by the name "Caption" to move it clear of the
        // icon, so the name must stay. A button with its own face colour takes sand text, and
        // IconButton colours its icon by the same rule.
        Label("Caption", obj, UiRect.Stretch(), caption, size, face is null ? HudStyle.ButtonText : HudStyle.Sand, bold: true);
        return button;
    }
}
