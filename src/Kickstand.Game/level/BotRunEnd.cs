using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>Ends a headless autopilot run once the race is settled: the result card has credited its coins, or the failed panel is up.</summary>
public sealed class BotRunEnd : Behaviour
{
    public GameEnd? ResultCard;
    public SceneObject? FailedPanel;

    protected override void Update()
    {
        bool won = ResultCard.IsAlive() && ResultCard!.IsActiveAndEnabled && ResultCard.presentstate == scorecardstates.None;
        bool lost = FailedPanel.IsAlive() && FailedPanel!.ActiveInHierarchy;
        if (won || lost) App.Quit();
    }
}
