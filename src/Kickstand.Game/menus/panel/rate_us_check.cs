using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// A button that asks for a rating until the player has declined one, and from then on offers the maker's
/// other games instead.
/// </summary>
public class rate_us_check : Behaviour
{
    public const string RateCaption = "RATE US";
    public const string MoreGamesCaption = "MORE GAMES";

    public Text? text;
    public Image? icon;
    public Image? SecondIcon;
    public Sprite? rate_us;
    public Sprite? more_Games;
    public Sprite? SecondIconMoreGames;

    private bool _listening;

    protected override void OnEnable()
    {
        text = GetComponentInChildren<Text>(includeInactive: true);
        bool rating = StoredKeys.YesNoRateUs.Value != 0;
        MenuText.Show(text, rating ? RateCaption : MoreGamesCaption);
        if (!rating)
        {
            // The icons are drawn to fit the button, so they keep its size rather than their own.
            if (icon is not null && more_Games is not null) icon.Sprite = more_Games;
            if (SecondIcon is not null && SecondIconMoreGames is not null) SecondIcon.Sprite = SecondIconMoreGames;
        }
        // The button's only job is this one: it listens once, however often it shows.
        if (_listening || GetComponent<Button>() is not { } button) return;
        button.OnClick.AddListener(call_listner);
        _listening = true;
    }

    public void call_listner() => App.OpenUrl(StoredKeys.YesNoRateUs.Value != 0 ? links.rate_us_link : links.more_games_link);
}
