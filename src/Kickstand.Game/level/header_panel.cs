using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>The player's rank and the progress towards the next one.</summary>
public class header_panel : Behaviour
{
    public const int FirstRank = 1;
    public const float FirstProgress = 0.25f;

    public Text? player_rank;
    public Image? rank_bar;

    protected override void Start()
    {
        if (!StoredKeys.CurrentRank.Exists)
        {
            StoredKeys.CurrentRank.Value = FirstRank;
            StoredKeys.RankPercentage.Value = FirstProgress;
            // Rank points already earned stay: a first rank display after a win must not take them away.
            StoredKeys.RankValue.CreateIfAbsent(0);
        }
        show_rank();
    }

    /// <summary>Shows the stored rank and progress; the rank check calls it after a change.</summary>
    public void show_rank()
    {
        if (player_rank is not null) player_rank.Value = StoredKeys.CurrentRank.Value.ToString(CultureInfo.InvariantCulture);
        if (rank_bar is not null) rank_bar.FillAmount = StoredKeys.RankPercentage.Value;
    }
}
