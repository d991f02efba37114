namespace Ridgeback.Content.Menus;

/// <summary>The outside pages the main menu links to.</summary>
public static class MenuLinks
{
    public const string MoreGames = "https://ridgeback.example/games";
    public const string RateUs = "https://ridgeback.example/rate";
    public const string PrivacyPolicy = "https://ridgeback.example/privacy";

    /// <summary>The game's own page, which Share hands on.</summary>
    public const string Share = "https://ridgeback.example/";
}
