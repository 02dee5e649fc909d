using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The level flow of a riding scene: the level starter over the scene's course templates and level controller,
/// the start panel, the HUD, the pause, complete and failed panels with their pop-ups, the loading screen, and
/// the counters, analytics, music and tutorial, all reading the one race record. The riding scene's builder calls
/// it once.
/// </summary>
public static class LevelInterfaceBuilder
{
    public const string BoxingMusic = "BG_Music2";
    public const string FightingMusic = "BG_Music4";

    public static LevelInterface Build(RaceRecord race, IReadOnlyList<SceneObject?> courses, SceneObject? gameControllerBike)
    {
        HouseAdsBuilder.Ensure();

        var flow = new SceneObject("LevelFlow");
        flow.AddComponent<GameManager1>();
        flow.AddComponent<GameManager>();
        flow.AddComponent<level_Start_analytics>().Race = race;
        flow.AddComponent<RestartLevel>();
        Music(flow);

        var canvasObject = new SceneObject("LevelInterface") { Tag = Effects.time_controller.GuiTag };
        canvasObject.AddComponent<Canvas>().SortingOrder = 10;
        var gui = canvasObject.AddComponent<IngameGui>();
        gui.Race = race;
        var hud = canvasObject.AddComponent<INGameUI>();
        hud.Race = race;
        var starter = flow.AddComponent<game_starter>();
        starter.Race = race;
        (starter.Levels, starter.GameControllerBike, starter._InGameGuiScript, starter._InGameUiScript_Bike) = (courses, gameControllerBike, gui, hud);
        (hud._IngameGuiScript, hud._GameStarterScript) = (gui, starter);

        var tutorial = new SceneObject("Tutorial").AddComponent<Tutorial>();

        var hudRoot = HudBuilder.Build(canvasObject, hud);
        starter.level_start_panel = StartPanelBuilder.Build(canvasObject, starter, tutorial);
        gui.pause_panel = PausePanelBuilder.Build(canvasObject, gui);
        hud.ResumeMenu = gui.pause_panel;
        gui.level_fail_panel = FailedPanelBuilder.Build(canvasObject, gui);
        gui.level_success_panel = CompletePanelBuilder.Build(canvasObject, gui);
        hud.LevelCompleteMenu = gui.level_success_panel;
        PromptsBuilder.Build(canvasObject, gui);
        HouseAdPlaces.LevelPanels(gui);
        LevelStoreBuilder.Build(canvasObject, hudRoot, gui);
        gui.loading_panel = LoadingPanelBuilder.Build(canvasObject);

        PauseKeys(flow, canvasObject);
        MenuKeys((gui.pause_panel, PausePanelBuilder.ResumeButton), (gui.level_fail_panel, FailedPanelBuilder.RestartButton), (gui.level_success_panel, CompletePanelBuilder.NextButton));

        var resultCard = gui.level_success_panel.GetComponentInChildren<GameEnd>(includeInactive: true)!;
        resultCard.Race = race;
        if (GameLaunch.Bot && App.IsHeadless)
        {
            var end = flow.AddComponent<BotRunEnd>();
            (end.ResultCard, end.Panels, end.FailedPanel) = (resultCard, gui, gui.level_fail_panel);
        }

        var startButton = starter.level_start_panel.Transform.Find(StartPanelBuilder.StartButton)!.SceneObject;
        return new LevelInterface(race, starter, hud, gui, resultCard, canvasObject, starter.level_start_panel, startButton);
    }

    /// <summary>The pause keys and the pad's Start and B pause the race and resume it, through the same buttons a click presses.</summary>
    private static void PauseKeys(SceneObject flow, SceneObject canvas)
    {
        var buttons = canvas.GetComponentsInChildren<ZelkButton>(includeInactive: true);
        var keys = flow.AddComponent<KeyboardShortcut>();
        (keys.Keys, keys.PadButtons) = (RidingKeys.Of(RidingAction.Pause), RidingPad.Of(RidingAction.Pause));
        keys.Buttons = new[] { HudBuilder.PauseButton, PausePanelBuilder.ResumeButton }
            .Select(name => buttons.First(b => b.Name == name)).ToArray();
    }

    /// <summary>
    /// The arrows and a gamepad move through a panel's buttons while it is up, starting from its main one; while
    /// racing they steer the bike instead.
    /// </summary>
    private static void MenuKeys(params (SceneObject Panel, string First)[] panels)
    {
        foreach (var (panel, first) in panels)
        {
            panel.AddComponent<KeyboardNavigation>();
            panel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == first).SceneObject.AddComponent<FirstSelected>();
        }
    }

    private static void Music(SceneObject flow)
    {
        var source = flow.AddComponent<AudioSource>();
        (source.Loop, source.Volume, source.PlayOnAwake) = (true, 0.35f, false);
        var music = flow.AddComponent<InGameMusicHandler>();
        music.BoxingRingFightBgMusic = SoundCatalogue.TryGet(BoxingMusic, out var boxing) ? boxing : null;
        music.FightingBgMusic = SoundCatalogue.TryGet(FightingMusic, out var fighting) ? fighting : null;
    }
}
