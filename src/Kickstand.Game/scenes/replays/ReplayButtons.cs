using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>The ways into the replay viewer: a small button on a level tile for the level's best run, and one on the result cards for the race just ridden.</summary>
public static class ReplayButtons
{
    public const string TileButton = "WatchBest", ResultButton = "WatchReplay";

    /// <summary>On a level tile, shown while the level has a best run; back returns to the menu it was pressed in.</summary>
    public static Button OnTile(SceneObject tile, int level, Vector2 position)
    {
        var button = UiKit.RoundButton(tile, TileButton, Icon.Video, position, 48f, UiColors.Blue, ink: UiColors.Paper);
        button.OnClick.AddListener(() => Watch(new ReplayEntry(level, Runtime.Current.Scenes.ActiveScene.Name)));
        var shown = tile.AddComponent<ReplayShown>();
        (shown.Target, shown.Available) = (button.SceneObject, () => ReplayStore.Has(level));
        return button;
    }

    /// <summary>On a result card, shown once the race's replay is made; back rides the level again.</summary>
    public static Button OnResult(SceneObject card, Vector2 position)
    {
        var button = UiKit.Button(card, ResultButton, ReplayCaptions.WatchReplay, position, new Vector2(200f, 54f), UiColors.Paper, null, Icon.Video, 20).Localized();
        ReplayRecorder? recorder = null;
        ReplayRecorder? Recorder() => recorder.IsAlive() ? recorder : recorder = SceneObject.FindObjectOfType<ReplayRecorder>();
        var shown = card.AddComponent<ReplayShown>();
        (shown.Target, shown.Available, shown.EveryFrame) = (button.SceneObject, () => Recorder()?.Finished is not null, true);
        button.OnClick.AddListener(() =>
        {
            if (Recorder()?.Finished is not { } replay) return;
            var scene = Runtime.Current.Scenes.ActiveScene;
            Watch(new ReplayEntry(replay.Level, scene.Name, scene.Entry) { Replay = replay });
        });
        return button;
    }

    private static void Watch(ReplayEntry entry) => Runtime.Current.Scenes.LoadAsync(SceneNames.Replay, entry);
}
