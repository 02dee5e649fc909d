using Kickstand.Engine;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Level;

/// <summary>
/// Ends a headless autopilot run once the race is settled: the result card has credited its coins and the rank
/// check has stored the rank (a practice ride has none), or the failed panel is up; from a plain start it leaves
/// for the menu instead.
/// </summary>
public sealed class BotRunEnd : Behaviour
{
    public GameEnd? ResultCard;
    public IngameGui? Panels;
    public SceneObject? FailedPanel;

    protected override void Update()
    {
        bool won = ResultCard.IsAlive() && ResultCard!.IsActiveAndEnabled && ResultCard.presentstate == scorecardstates.None
            && Panels is not null && (Panels.RankChecked || Panels.Race.Practice);
        bool lost = FailedPanel.IsAlive() && FailedPanel!.ActiveInHierarchy;
        if (!won && !lost) return;
        // From a plain start the run goes back to the menu it came from; a ride started on its own ends here.
        if (SceneObject.FindObjectOfType<MenuBot>() is not null) Panels?.home_btn_pressed();
        else App.Quit();
        Enabled = false;
    }
}
