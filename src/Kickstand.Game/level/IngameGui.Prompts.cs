using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

public partial class IngameGui
{
    /// <summary>After a win of level 3 or later: the question whether the player enjoys the game, once.</summary>
    public void oprn_rate_check()
    {
        switch (StoredKeys.YesNoRateUs.Value)
        {
            case -1:
                rate_us_check_panel?.SetActive(true);
                break;
            case 1:
                check_is_heyzap_avail();
                break;
        }
    }

    /// <summary>The answer buttons of the question: 1 yes, 0 no.</summary>
    public void yes_or_no(int temp)
    {
        if (temp == 1)
        {
            rate_us_check_panel?.SetActive(false);
            StoredKeys.YesNoRateUs.Value = 1;
            check_is_heyzap_avail();
        }
        else if (temp == 0)
        {
            rate_us_check_panel?.SetActive(false);
            StoredKeys.YesNoRateUs.Value = 0;
        }
    }

    /// <summary>The rate-us prompt on level 1 and every fourth level, until the player has rated.</summary>
    public void check_is_heyzap_avail()
    {
        bool notRated = StoredKeys.RateUsPressed.Value == 0;
        int level = Race.Level;
        if (notRated && (level == 1 || level % 4 == 0))
        {
            rate_us_panel?.SetActive(true);
        }
        else
        {
            rate_us_panel?.SetActive(false);
            share_us_panel?.SetActive(false);
        }
    }

    public void rate_us_pressed()
    {
        StoredKeys.RateUsPressed.Value = 1;
        simple_rate_us();
        rate_us_panel?.SetActive(false);
    }

    public void rate_us_clossed() => rate_us_panel?.SetActive(false);

    /// <summary>This game's page in the store.</summary>
    public void simple_rate_us() => App.OpenUrl(LinkSettings.StorePageOf(App.ApplicationId));

    public void share_game()
    {
        StoredKeys.ShareUsPrompt.Value = 1;
        simple_share();
        share_add_coins();
        share_us_panel?.SetActive(false);
        share_added_coins?.SetActive(true);
    }

    /// <summary>The share sheet exists on phones only; on the desktop sharing grants its coins without one.</summary>
    public void simple_share() { }

    public void share_close_btn() => share_us_panel?.SetActive(false);

    public void ok_pressed_share_added_coins()
    {
        share_us_panel?.SetActive(false);
        share_added_coins?.SetActive(false);
    }
}
