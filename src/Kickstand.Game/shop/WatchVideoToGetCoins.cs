using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Shop;

/// <summary>The free coins panel of the tweened menu: a rewarded video watched to the end adds coins to the menu's balance.</summary>
public class WatchVideoToGetCoins : Zelk
{
    public const string WatchButton = "Watch";

    public int FreeCoinAmount = 1000;
    public SceneObject? VideoAvailable;
    public SceneObject? NoAvailable;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowAvailability();
    }

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        if (obj as string != WatchButton) return;
        ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, SingleShotSounds.Click);
        ZelkEvents.Raise(ZelkEvents.showVideo);
        ShowAvailability();
    }

    private void ShowAvailability()
    {
        bool ready = CheckAd();
        VideoAvailable?.SetActive(ready);
        NoAvailable?.SetActive(!ready);
    }

    /// <summary>The video was watched to the end.</summary>
    public void afterWatchedVideo()
    {
        // With no counter in the scene the reward still reaches the balance.
        if (TotalCurrency.Static.IsAlive()) TotalCurrency.Static!.AddCurrency(FreeCoinAmount);
        else StoredKeys.TotalCurrency.Value += FreeCoinAmount;
    }
}
