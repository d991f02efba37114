/*
 * Holds the fixed list of ads that AdConfiguration.Build assigns to StandInAdServer.HouseAds while
 * it sets up the ad manager. The list is created once, when the type is initialised, and its
 * readers share that instance through a read-only interface.
 */
using Ridgeback.Engine.UI;
using Ridgeback.Kit.Ads;

namespace Ridgeback.Content.Ads;

/// <summary>What the ad networks show: our own missions and made-up products, never a real brand.</summary>
public static class HouseAdCatalog
{
    /// <summary>
    /// Each entry gives a headline, a line of text, a button caption, an icon key and two colours,
    /// the light one before the dark. The arguments are positional, so swapping two strings or both
    /// colours would still compile.
    /// </summary>
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new("OPERATION DUST ROAD", "Two scouts hold the checkpoint. Clear the road in mission 1 of Ridgeback.", "PLAY MISSION 1",
            "icon.fire", UiColor.FromHex("#E8A33A"), UiColor.FromHex("#1B1710")),
        new("SANDSTORM ENERGY", "Fizzing cactus and lime. Keeps a commando awake through the night watch.", "GRAB A CAN",
            "icon.star", UiColor.FromHex("#5FC7D6"), UiColor.FromHex("#0E1A1D")),
        new("RESCUE AT THE RIVER BASE", "Our pilot is held inside. Lead him to the helicopter in mission 10.", "PLAY MISSION 10",
            "icon.health", UiColor.FromHex("#7BC96F"), UiColor.FromHex("#101A0F")),
        new("IRONCLAD BOOTS", "Trail-tested soles for dust, rock and ladders. Made by Ironclad Outfitters.", "SEE THE RANGE",
            "icon.jump", UiColor.FromHex("#D9D2C0"), UiColor.FromHex("#1A1814")),
        new("BLOW THE ARMOURED COLUMN", "Find the remote bomb and plant it on the tank in mission 9.", "PLAY MISSION 9",
            "icon.bomb", UiColor.FromHex("#E0644A"), UiColor.FromHex("#1D0F0C")),
        new("KESTREL OPTICS", "Scopes that find the ridge line before the ridge line finds you.", "LEARN MORE",
            "icon.aim", UiColor.FromHex("#B59CE8"), UiColor.FromHex("#15111D")),
    ];
}
