using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The ghost of a riding level: when the setting allows and the level has a finished best run on its present
/// course, a see-through bike and rider that rides that run beside the rider, and under the race clock the
/// difference to it at each checkpoint and at the finish.
/// </summary>
public static class GhostBuilder
{
    public const string SplitPanel = "GhostSplit";

    public static GhostRider? Build(LevelInterface level)
    {
        if (StoredKeys.Ghost.Value == 0) return null;
        var best = ReplayStore.Best(level.Race.Level);
        if (best is not { Complete: true } || best.Course != ReplayScene.CourseOf(level.Race.Level)) return null;
        var riders = BikeTemplates.All;
        var template = riders[best.Rider >= 1 && best.Rider < riders.Length ? best.Rider : 1];
        if (template is null) return null;

        var ghost = new SceneObject("Ghost");
        var rider = ghost.AddComponent<GhostRider>();
        (rider.Replay, rider.Starter, rider.Look) = (best, level.Starter, GhostLook.Build(template, ghost));
        rider.Look.SetActive(false);

        var hud = level.Hud.HUD ?? level.Canvas;
        var panel = UiKit.Card(hud, SplitPanel, new Vector2(0f, -102f), new Vector2(250f, 56f), UiColors.Chip, 28).SceneObject.Anchor(0.5f, 1f);
        UiKit.Label(panel, "Caption", new Vector2(-62f, 0f), new Vector2(110f, 46f), ReplayCaptions.Ghost, 22, UiColors.Muted, bold: true).Localized();
        var difference = UiKit.Label(panel, "Difference", new Vector2(52f, 0f), new Vector2(130f, 46f), "", 28, UiColors.Paper, bold: true);
        panel.SetActive(false);
        var splits = ghost.AddComponent<GhostSplits>();
        (splits.Replay, splits.Starter, splits.Panel, splits.Difference, splits.Ahead, splits.Behind) = (best, level.Starter, panel, difference, UiColors.Go, UiColors.Stop);
        return rider;
    }
}
