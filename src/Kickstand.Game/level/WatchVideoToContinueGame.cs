using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>
/// The offer at game over to watch a video and ride on: a countdown of ten seconds of game time, after which
/// the game-over screen takes its place.
/// </summary>
public class WatchVideoToContinueGame : Zelk
{
    public Image? fillmage;
    public Text? counter;
    public SceneObject? gameEnd;
    public SceneObject? Watchvediomenu;
    public SceneObject? HUD;
    public int fromCounter = 20;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (fillmage is not null) fillmage.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (fillmage is null) return;
        fillmage.FillAmount += 0.1f * Time.DeltaTime;
        if (counter is not null) counter.Value = ((int)MathF.Round(fromCounter * (1f - fillmage.FillAmount), MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (fillmage.FillAmount >= 1f)
        {
            gameEnd?.SetActive(true);
            Watchvediomenu?.SetActive(false);
        }
    }

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        if (obj as string == "WatchVideo") ForContinueGame();
    }

    public void ForContinueGame()
    {
        ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, SingleShotSounds.Click);
        ZelkEvents.Raise(ZelkEvents.showVideo);
    }

    /// <summary>The continue video was watched to the end: the rider goes back to the last checkpoint.</summary>
    public void afterWatchedVideo()
    {
        ZelkEvents.Raise(ZelkEvents.OnPlayerRespawn);
        HUD?.SetActive(true);
    }
}
