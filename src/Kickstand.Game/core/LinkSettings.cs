using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// The outside pages the game opens, as build settings (kickstand.settings.json) with defaults here.
/// They are opened only through <see cref="App.OpenUrl"/>, which refuses anything but http and https.
/// </summary>
public static class LinkSettings
{
    public const string StorePageKey = "link_store_page";
    public const string DeveloperPageKey = "link_developer_page";
    public const string SocialPageKey = "link_social_page";
    public const string PrivacyPageKey = "link_privacy_page";
    public const string PromotedGameKey = "link_promoted_game";

    /// <summary>Address of a game's page in the store, followed by that game's application id.</summary>
    public static string StorePagePrefix => App.Build.Get(StorePageKey, "https://kickstand.example/store/");

    public static string DeveloperPage => App.Build.Get(DeveloperPageKey, "https://kickstand.example/games");

    public static string SocialPage => App.Build.Get(SocialPageKey, "https://kickstand.example/community");

    public static string PrivacyPage => App.Build.Get(PrivacyPageKey, "https://kickstand.example/privacy");

    /// <summary>Application id of another game of ours that a button promotes.</summary>
    public static string PromotedGame => App.Build.Get(PromotedGameKey, "com.kickstand.trials");

    /// <summary>The store page of the game with that application id.</summary>
    public static string StorePageOf(string applicationId) => StorePagePrefix + Uri.EscapeDataString(applicationId);
}
