using System.Collections;
using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Platform;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Level;

public partial class IngameGui
{
    public const int ShareReward = 100;

    /// <summary>The rank check of this win has stored its results.</summary>
    internal bool RankChecked { get; private set; }

    /// <summary>The rate-us question or prompt waits for the player's answer.</summary>
    internal bool RatePromptUp => rate_us_check_panel is { ActiveSelf: true } || rate_us_panel is { ActiveSelf: true };
    private const float RankCheckDelay = 0.4f;

    /// <summary>A doubling video was watched: the level reward is paid once more and shown doubled; the share bonus is not doubled.</summary>
    public void reward_video_add_coins()
    {
        CoinBalances.Credit(level_coins);
        doubled_panel?.SetActive(true);
        level_coins *= 2;
        CountUpText.Show(double_coins_text, level_coins.ToString(CultureInfo.InvariantCulture));
        ShowCoins();
    }

    public void share_add_coins()
    {
        CoinBalances.Credit(ShareReward);
        shared_coins += ShareReward;
        ShowCoins();
    }

    public void ok_pressed_doubled() => doubled_panel?.SetActive(false);

    /// <summary>Rank points needed at rank <paramref name="rank"/>: 8 × 2^(rank − 1), so 4 at rank 0, doubling per rank.</summary>
    public static double RankThreshold(int rank) => 8.0 * Math.Pow(2.0, rank - 1);

    /// <summary>
    /// Started by a win, once its rank points are stored and the complete panel has settled: at most one rank-up
    /// and the rank bar's progress are stored at once; the rank reward pop-up, with the share offer under it,
    /// waits until the player has answered the rate-us question.
    /// </summary>
    public IEnumerator check_for_rank()
    {
        yield return new WaitWhile(PanelBusy);
        yield return new WaitForSeconds(RankCheckDelay);
        int rank = StoredKeys.CurrentRank.Value;
        double threshold = RankThreshold(rank);
        bool rankedUp = false;
        if (threshold <= StoredKeys.RankValue.Value)
        {
            rank++;
            if (rank_number is not null) rank_number.Value = rank.ToString(CultureInfo.InvariantCulture);
            StoredKeys.CurrentRank.Value = rank;
            threshold = RankThreshold(rank);
            rankedUp = true;
        }

        int points = StoredKeys.RankValue.Value;
        if (level_no == 1 && points == 4)
        {
            StoredKeys.RankPercentage.Value = 0.5f;
        }
        else
        {
            double half = threshold / 2.0;
            StoredKeys.RankPercentage.Value = (float)(Math.Abs(points - half) / half);
        }

        foreach (var header in SceneObject.FindObjectsOfType<header_panel>()) header.show_rank();
        RankChecked = true;
        if (!rankedUp) yield break;
        yield return new WaitWhile(() => RatePromptUp);
        // A rank-up is worth telling friends about: until the player has shared, the share offer waits
        // under the rank reward and shows when it closes.
        if (StoredKeys.ShareUsPrompt.Value == 0) share_us_panel?.SetActive(true);
        rank_reward_show_panel?.SetActive(true);
    }

    /// <summary>The rate-us question comes only after the player has seen the result card.</summary>
    private IEnumerator AskOnceTheCardIsSeen()
    {
        yield return new WaitWhile(PanelBusy);
        oprn_rate_check();
    }

    /// <summary>The complete panel is still being seen while an ad covers it or its card is revealing and counting up.</summary>
    private bool PanelBusy()
    {
        if (HouseAds.FullScreenShowing) return true;
        if (level_success_panel is null) return false;
        if (level_success_panel.GetComponentInChildren<GameEnd>() is { presentstate: not scorecardstates.None }) return true;
        foreach (var counter in level_success_panel.GetComponentsInChildren<CountUpText>())
        {
            if (counter.Counting) return true;
        }
        return false;
    }

    public void rank_reward_show_back() => rank_reward_show_panel?.SetActive(false);
}
