using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Ads;

/// <summary>
/// A banner on the ad canvas: a house ad at its frame's size and place, over the play or menu screen. It is
/// hidden until shown; a press on it counts as a click. Tall frames (the rectangles) stack picture and text.
/// </summary>
public sealed class AdBanner : Behaviour
{
    private static readonly Vector2 TopRightCorner = new(1f, 0f);

    private Action? _clicked;

    internal static AdBanner Build(SceneObject parent, string name, BannerFrame frame, HouseAd ad, Action? clicked)
    {
        var root = parent.Scene.CreateObject(name, parent);
        root.SetActive(false);
        var rect = root.Add(frame.ToRect());
        rect.ClipChildren = true;
        var banner = root.Add(new AdBanner { _clicked = clicked });
        root.Add(new Image { Color = ad.Backdrop, OutlineWidth = 2f, OutlineColor = ad.Accent });
        root.Add(new Button()).OnClick.Add(banner.Click);

        var size = rect.Size;
        var tall = frame.HeightDp >= 150f;
        var side = tall ? size.Y * 0.55f : size.Y - 12f;
        var picture = AdUi.Box(root, "Picture", tall
            ? new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f), Size = new Vector2(-12f, side), AnchoredPosition = new Vector2(0f, 6f) }
            : UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(side, side)), ad.Accent * new UiColor(0.7f, 0.7f, 0.7f), 6f);
        AdUi.Box(picture.Owner, "Icon", UiRect.Stretch(8f, 8f, 8f, 8f), AdUi.Paper, sprite: ad.Sprite);

        var textLeft = tall ? 12f : side + 18f;
        var textTop = tall ? side + 10f : 4f;
        var headline = AdUi.Label(root, "Headline", UiRect.Stretch(textLeft, textTop, 64f, tall ? 40f : size.Y * 0.45f),
            MathF.Min(26f, size.Y * 0.34f), ad.Accent, bold: true, TextAlignment.Left);
        headline.Value = ad.Headline;
        headline.Wrap = false;
        // A strip has room for one short line under the headline: the call to action; a rectangle tells the whole ad.
        var line = AdUi.Label(root, "Body", UiRect.Stretch(textLeft, tall ? textTop + 36f : size.Y * 0.52f, tall ? 12f : 64f, 4f),
            MathF.Min(18f, size.Y * 0.26f), AdUi.Paper, bold: !tall, TextAlignment.Left);
        line.Value = tall ? ad.Body : ad.Action;
        line.Wrap = tall;
        var tag = AdUi.Box(root, "Ad Tag", UiRect.Anchored(TopRightCorner, new Vector2(-6f, 6f), new Vector2(40f, 22f)), ad.Accent, 4f);
        AdUi.Label(tag.Owner, "Caption", UiRect.Stretch(), 15f, AdUi.Ink, bold: true).Value = "AD";
        return banner;
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>Takes the banner off the screen for good, at the end of the frame.</summary>
    public void Remove() => Destroy(Owner);

    private void Click() => _clicked?.Invoke();
}
