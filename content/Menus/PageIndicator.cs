/*
 * Polls the scroll view each frame and touches the label and arrows only when the page or the page
 * count has changed.
 */
using System.Globalization;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Menus;

/// <summary>Says which page of missions is shown ("2 / 2") and dims the arrow that leads nowhere.</summary>
public sealed class PageIndicator : Behaviour
{
    public HorizontalScrollSnap? Pages;
    public Text? Label;
    public Button? Previous;
    public Button? Next;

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
        // Page is zero-based: page 1 of 2 reads "2 / 2", with Previous on (1 > 0) and Next off (1
        // < 1 fails).
        if (Previous is not null) Previous.Interactable = page > 0;
        if (Next is not null) Next.Interactable = page < count - 1;
    }
}
