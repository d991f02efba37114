using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.ads;

/// <summary>Shows a menu's ads panel only from the release date on; the date is looked at once, when the scene starts.</summary>
public class DateTImeCheck : Behaviour
{
    public int Day = 1;
    public int Month = 1;
    public int Year = 2000;
    private DateTime releaseDate;
    public SceneObject? AdsPanel;

    protected override void OnStart()
    {
        releaseDate = ReleaseDate.From(Year, Month, Day, Log, nameof(DateTImeCheck));
        AdsPanel?.SetActive(ShowAdsForTimeCheck());
    }

    public bool ShowAdsForTimeCheck() => ReleaseDate.HasCome(releaseDate, Runtime.Device);
}
