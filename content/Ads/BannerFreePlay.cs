using Ridgeback.Engine.Scenes;
using Ridgeback.Game.ads;

namespace Ridgeback.Content.Ads;

/// <summary>The play screen needs its edges for the controls: the banner shown while the level loaded goes when play starts.</summary>
internal sealed class BannerFreePlay : Behaviour
{
    protected override void OnStart() => AdManager._instance?.HideFBBanner();
}
