using System.Globalization;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Menus;

/// <summary>Says which page of missions is shown ("2 / 2") and dims the arrow that leads nowhere, its icon with it.</summary>
public sealed class PageIndicator : Behaviour
{
    public HorizontalScrollSnap? Pages;
    public Text? Label;
    public Button? Previous;
    public Button? Next;
    public Image? PreviousIcon;
    public Image? NextIcon;

    /// <summary>
    /// No real page or count is -1, so the first frame with Pages set fills everything in. Label
    /// and arrows should be assigned by then, as a later one waits for the next change.
    /// </summary>
    private int _shownPage = -1;
    private int _shownCount = -1;

    protected override void OnFrame()
    {
        if (Pages is null) return;
        var page = Pages.CurrentPage;
        var count = Pages.PageCount;
        if (page == _shownPage && count == _shownCount) return;
        (_shownPage, _shownCount) = (page, count);
        if (Label is not null)
            Label.Value = (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + count.ToString(CultureInfo.InvariantCulture);
        Enable(Previous, PreviousIcon, page > 0);
        Enable(Next, NextIcon, page < count - 1);
    }

    private static void Enable(Button? arrow, Image? icon, bool enabled)
    {
        if (arrow is not null) arrow.Interactable = enabled;
        if (icon is not null) icon.Color = icon.Color.WithAlpha(enabled ? 1f : DimmedAlpha);
    }

    /// <summary>How much of an arrow's icon shows while it leads nowhere.</summary>
    public const float DimmedAlpha = 0.25f;
}
