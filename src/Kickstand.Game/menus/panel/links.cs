using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// The pages every link button of the game opens: this game's store page (rating), the maker's page of games,
/// the privacy policy and the maker's social page. Their values are build settings; a links object puts them
/// in place when it is made.
/// </summary>
public class links : Behaviour
{
    public static string rate_us_link = "";
    public static string more_games_link = "";
    public static string more_games_link1 = LinkSettings.DeveloperPage;
    public static string privacy_link = LinkSettings.PrivacyPage;
    public static string fb_link = LinkSettings.DeveloperPage;

    protected override void Awake()
    {
        Fill();
        more_games_link1 = LinkSettings.DeveloperPage;
    }

    protected override void Start() => Fill();

    /// <summary>The defaults that apply until a links object is made.</summary>
    internal static void ResetToProgramStart()
        => (rate_us_link, more_games_link, more_games_link1, privacy_link, fb_link) = ("", "", LinkSettings.DeveloperPage, LinkSettings.PrivacyPage, LinkSettings.DeveloperPage);

    private static void Fill()
    {
        rate_us_link = LinkSettings.StorePageOf(App.ApplicationId);
        more_games_link = LinkSettings.DeveloperPage;
        privacy_link = LinkSettings.PrivacyPage;
        fb_link = LinkSettings.SocialPage;
    }
}
