using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

public partial class main_menu_1
{
    /// <summary>
    /// Leaving the game: the first time in a visit it asks whether the player likes the game, a player who said
    /// yes gets the rating prompt, anyone else leaves at once.
    /// </summary>
    public void exit_rate()
    {
        int answer = StoredKeys.YesNoRateUs.Value;
        if (!once && answer == -1)
        {
            Show(want_to_rate);
            once = true;
        }
        else if (answer == 1)
        {
            Show(rate_us_panel);
        }
        else
        {
            App.Quit();
        }
    }

    /// <summary>The answer to "do you like the game": 0 no (and leave), 1 yes (and the rating prompt).</summary>
    public void yes_or_no(int temp)
    {
        switch (temp)
        {
            case 0:
                Hide(want_to_rate);
                StoredKeys.YesNoRateUs.Value = 0;
                App.Quit();
                break;
            case 1:
                Hide(want_to_rate);
                StoredKeys.YesNoRateUs.Value = 1;
                Show(rate_us_panel);
                break;
        }
    }

    public void close_btn_rate_us()
    {
        MenuSounds.Click();
        App.Quit();
    }

    public void close_btn_share_us() => close_btn_rate_us();

    public void close_share_btn()
    {
        MenuSounds.Click();
        Hide(share_panel);
        App.Quit();
    }
}
