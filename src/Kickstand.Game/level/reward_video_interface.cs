using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Level;

/// <summary>
/// A button that offers a rewarded video: watched to the end, it doubles the level's coins through the in-game
/// panels, or grants a fixed or random number of coins and opens a confirmation. It is shown only while the ad
/// service has a video ready.
/// </summary>
public class reward_video_interface : Behaviour
{
    public bool is_double_coins;
    public bool is_any_panel_to_enable;
    public bool random_coins_or_not;
    public int how_much_coins_to_give;
    public int random_range_start;
    public int random_range_end;
    public SceneObject? panel_to_enable_for_reward;
    public Text? coins_text;
    private IngameGui? ingameGUI_script;

    protected override void Start() => ShowWhenAvailable();

    protected override void OnEnable() => ShowWhenAvailable();

    // Phones and the desktop alike: a button that can only fail, or double nothing, is not offered.
    private void ShowWhenAvailable()
        => SceneObject.SetActive(AdService.Instance.IsRewardVideoAvailable() && (!is_double_coins || SceneObject.FindObjectOfType<IngameGui>()?.LevelCoins > 0));

    /// <summary>The button: plays the video; a doubling button goes away at once, so it cannot be pressed twice.</summary>
    public void double_coins_pressed()
    {
        AdService.Instance.ShowRewardedVideo(VideoClosed);
        if (is_double_coins) SceneObject.SetActive(false);
    }

    /// <summary>Hides the button and its confirmation.</summary>
    public void panel_close_button()
    {
        SceneObject.SetActive(false);
        panel_to_enable_for_reward?.SetActive(false);
    }

    /// <summary>The ad service's completion callback.</summary>
    public void VideoClosed(bool completed, string advertiser)
    {
        if (!completed) return;
        if (is_double_coins)
        {
            ingameGUI_script = SceneObject.FindObjectOfType<IngameGui>();
            ingameGUI_script?.reward_video_add_coins();
            SceneObject.SetActive(false);
        }
        else if (is_any_panel_to_enable)
        {
            panel_to_enable_for_reward?.SetActive(true);
            int coins = random_coins_or_not ? GameRandom.Range(random_range_start, random_range_end) : how_much_coins_to_give;
            if (coins_text is not null) coins_text.Value = coins.ToString(CultureInfo.InvariantCulture);
            CoinBalances.Credit(coins);
        }
    }
}
