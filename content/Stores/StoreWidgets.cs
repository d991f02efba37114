using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Stores;

/// <summary>The pieces the store screens share: placing by centre, icons, the coin balance pill and titles.</summary>
internal sealed class StoreWidgets(UiFactory ui)
{
    private const float IconInset = 40f;

    public UiFactory Ui { get; } = ui;

    /// <summary>A rectangle centred on a point, in the parent's reference units from its top-left corner.</summary>
    public static UiRect At(float x, float y, float width, float height) =>
        UiRect.Anchored(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), new Vector2(0.5f, 0.5f));

    public Image Icon(string name, SceneObject parent, UiRect rect, string sprite, UiColor color)
    {
        var image = Ui.Panel(name, parent, rect, color, radius: 0f).GetComponent<Image>()!;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded pill with a coin and the balance; returns the balance label.</summary>
    public Text CoinPill(string name, SceneObject parent, UiRect rect)
    {
        var pill = Ui.Panel(name, parent, rect, HudStyle.Glass, radius: rect.Size.Y * 0.5f, outline: HudStyle.CardEdge);
        Icon("Coin", pill, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(34f, 34f)), "icon.coin", HudStyle.Amber);
        return Ui.Label("Balance", pill, UiRect.Stretch(56f, 0f, 18f, 0f), "0", HudStyle.Heading, HudStyle.Sand, TextAlignment.Right, bold: true);
    }

    public Text Title(SceneObject parent, UiRect rect, string text) =>
        Ui.Label("Title", parent, rect, text, HudStyle.Title, HudStyle.Amber, TextAlignment.Left, bold: true, shadow: true);

    /// <summary>A button with an icon left of its caption.</summary>
    public Button IconButton(string name, SceneObject parent, UiRect rect, string caption, string sprite, Action onClick, UiColor? face = null)
    {
        var button = Ui.Button(name, parent, rect, caption, onClick, face: face);
        var captionColour = face is null ? HudStyle.ButtonText : HudStyle.Sand;
        Icon("Icon", button.Owner, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(30f, 30f)), sprite, captionColour);
        // The caption keeps clear of the icon.
        var captionRect = button.Owner.FindChild("Caption")!.GetComponent<UiRect>()!;
        captionRect.AnchoredPosition = new Vector2(IconInset * 0.5f, 0f);
        captionRect.Size = new Vector2(-IconInset, 0f);
        return button;
    }
}
