using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Level;

/// <summary>
/// While the bike is down, tells the player what happened (a crash into an obstacle or a fall into a pit) and how
/// many retries are left, until the bike is back at the checkpoint.
/// </summary>
public sealed class CrashNotice : Behaviour
{
    public SceneObject? Panel;
    public Text? Title;
    public Text? Line;

    protected override void OnEnable()
    {
        ZelkEvents.OnPlayerDead += Crashed;
        ZelkEvents.OnPlayerRespawn += Back;
        ZelkEvents.OnGameEnd += Back;
        ZelkEvents.OnGameComplete += Back;
        Panel?.SetActive(false);
    }

    protected override void OnDisable()
    {
        ZelkEvents.OnPlayerDead -= Crashed;
        ZelkEvents.OnPlayerRespawn -= Back;
        ZelkEvents.OnGameEnd -= Back;
        ZelkEvents.OnGameComplete -= Back;
        Panel?.SetActive(false);
    }

    private void Crashed(object? cause, EventArgs args)
    {
        if (Title is not null) CaptionText.ShowTranslated(Title, cause as string == bikeController.PitFall ? LevelCaptions.InThePit : LevelCaptions.Crashed);
        // The respawn to come uses one of the retries.
        int left = Zelk.TotalRetryCount - Zelk.RetryCountLeft - 1;
        if (Line is not null)
        {
            if (left > 0) CaptionText.ShowTranslated(Line, LevelCaptions.RetriesLeft, left);
            else CaptionText.ShowTranslated(Line, LevelCaptions.NoRetriesLeft);
        }
        Panel?.SetActive(true);
    }

    private void Back(object? sender, EventArgs args) => Panel?.SetActive(false);
}
