using Kickstand.Engine;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Ads;

/// <summary>A button that opens a random game of the downloaded interstitial list, or the studio's page of games.</summary>
public sealed class Top_new_games : Behaviour
{
    public Get_Data_From_Server? server_script;

    protected override void Start()
    {
        if (!AdHooks.is_internet_avail()) SceneObject.SetActive(false);
        server_script = HouseAds.Client(server_script);
    }

    public void open_top_new_game()
    {
        server_script = HouseAds.Client(server_script);
        var link = server_script?.get_me_random_inst_link();
        App.OpenUrl(link is not null && !PromoText.LeadsToThisGame(link) ? link : links.more_games_link1);
    }
}
