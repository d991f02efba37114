/*
 * Each button handler forwards to whichever ad manager is current when it is pressed, looked up
 * again through the private Instance property, so a press does nothing while there is none. For
 * the sequence buttons the number passed, not the method's name, picks the ad.
 */
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.ads;

/// <summary>The ad test buttons: each drives one operation of the ad manager directly.</summary>
public class Adtesting : Behaviour
{
    public void Admob() => Instance?.ShowSequence(0);

    public void Vela() => Instance?.ShowSequence(1);

    public void ShowFacebookInit() => Instance?.ShowSequence(2);

    public void ShowFacebookReward() => Instance?.ShowSequence(3);

    public void ShowVelaReward() => Instance?.ShowSequence(4);

    public void ShowAdmonReward() => Instance?.ShowSequence(5);

    public void ShowBanner_01() => Instance?.ShowBanner();

    public void ShowBanner_02() => Instance?.ShowBanner02();

    public void ShowBanner_Rect() => Instance?.ShowAdmobBannerRectangle();

    public void HideBanner() => Instance?.HideBanner();

    public void ShowFacebookBanner() => Instance?.ShowFBBanner();

    private static AdManager? Instance => AdManager.Instance;
}
