using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Level;

/// <summary>
/// Goes through levels in a real window and photographs every panel: each must show its title and captions with
/// a glyph for every character. Set KICKSTAND_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class LevelPanelsOnScreenTests : IDisposable
{
    private Runtime? _runtime;
    private LevelInterface _level = null!;
    private readonly ScreenCheck _screen = new("kickstand-level-");

    private string _folder => _screen.Folder;

    private List<string> _faults => _screen.Faults;

    [WindowFact]
    public void Every_panel_of_a_level_is_drawn_with_all_its_captions()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameReset.ToProgramStart();
        Analytics.Service = new RecordedAnalytics();
        _runtime = TestWindow.Open();
        _screen.Runtime = _runtime;
        _runtime.Scenes.Register(LevelFlowFixture.SceneName, () => _level = LevelFlowFixture.BuildFlowScene());
        StoredKeys.YesNoRateUs.Value = -1;
        StoredKeys.RankValue.Value = 6;
        StoredKeys.CurrentRank.Value = 1;
        StoredKeys.RankPercentage.Value = 0.5f;
        game_data.Instance.level_no = 4;
        game_data.Instance.set_level_no(game_data.Instance.ModeNo, 4);
        AdService.Instance.Initialize();
        FramesUntil(() => AdService.Instance.Networks.Any(n => n.IsInterstitialReady), "the first network ad");
        _runtime.Scenes.LoadNow(LevelFlowFixture.SceneName);
        CloseInterstitialOnceUp("the level-start interstitial");

        Shot("start", _level.StartPanel);
        Click(_level.StartButton);
        FramesUntil(() => _level.Hud.LevelTime!.Value != RaceClock.Text(0), "the race clock");
        Shot("hud", _level.Hud.HUD!);
        Click(Find(_level.Hud.HUD!, HudBuilder.PauseButton));
        Shot("pause", _level.Gui.pause_panel!);
        Click(Find(_level.Gui.pause_panel!, PausePanelBuilder.ResumeButton));

        EndRace(ZelkEvents.OnGameComplete);
        CloseInterstitialOnceUp("the race-end interstitial");
        FramesUntil(() => _level.ResultCard.presentstate == scorecardstates.None, "the result card's last line");
        Shot("complete-counting", _level.Gui.level_success_panel!);
        WaitForPopUp(_level.Gui.rate_us_check_panel!);
        Shot("question", _level.Gui.rate_us_check_panel!);
        Click(Find(_level.Gui.rate_us_check_panel!, "YesButton"));
        WaitForPopUp(_level.Gui.rate_us_panel!);
        Shot("rate", _level.Gui.rate_us_panel!);
        Click(Find(_level.Gui.rate_us_panel!, "NotnowButton"));
        WaitForPopUp(_level.Gui.rank_reward_show_panel!);
        Shot("rank-up", _level.Gui.rank_reward_show_panel!);
        Click(Find(_level.Gui.rank_reward_show_panel!, "OKButton"));
        WaitForPopUp(_level.Gui.share_us_panel!);
        Shot("share", _level.Gui.share_us_panel!);
        Click(Find(_level.Gui.share_us_panel!, "ShareButton"));
        WaitForPopUp(_level.Gui.share_added_coins!);
        Shot("share-added", _level.Gui.share_added_coins!);
        Click(Find(_level.Gui.share_added_coins!, "OKButton"));
        Shot("complete", _level.Gui.level_success_panel!);
        Click(Find(_level.Gui.level_success_panel!, CompletePanelBuilder.DoubleButton));
        FramesUntil(() => AdService.Instance.Overlay.Showing == FullScreenAd.RewardedVideo, "the doubling video");
        Capture("video");
        WaitForPopUp(_level.Gui.doubled_panel!);
        Shot("doubled", _level.Gui.doubled_panel!);
        Click(Find(_level.Gui.doubled_panel!, "OKButton"));
        Click(Find(_level.Gui.level_success_panel!, CompletePanelBuilder.HomeButton));
        Shot("loading", _level.Gui.loading_panel!);

        _runtime.Scenes.LoadNow(LevelFlowFixture.SceneName);
        CloseInterstitialOnceUp("the level-start interstitial");
        Click(_level.StartButton);
        Zelk.RetryCountLeft = Zelk.TotalRetryCount;
        EndRace(ZelkEvents.OnGameEnd);
        CloseInterstitialOnceUp("the race-end interstitial");
        Shot("failed", _level.Gui.level_fail_panel!);
        Assert.True(_faults.Count == 0, string.Join("\n", _faults));
    }

    [WindowFact]
    public void A_player_wins_level_one_then_level_two_shares_and_doubles_and_the_balances_hold_what_the_panels_showed()
    {
        // A store on disk, so a kept folder can be read back with --dump-settings.
        StoredSettings.Store = new SqliteSettingsStore(Path.Combine(_folder, "settings.db"));
        GameReset.ToProgramStart();
        Analytics.Service = new RecordedAnalytics();
        _runtime = TestWindow.Open();
        _screen.Runtime = _runtime;
        GameLaunch.RegisterScenes(_runtime.Scenes);
        StoredKeys.LanguageSelected.Value = 1;
        _runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        AdService.Instance.Initialize();   // as the start-up scene does once consent is answered
        Frames(60);
        var menu = SceneObject.Find("PanelMenu")!;
        Click(SceneObject.Find(PanelMenuMain.PlayButton)!);
        Click(SceneObject.Find("ChooseLevel")!);
        FramesUntil(() => SceneObject.Find("Level1") is { ActiveInHierarchy: true }, "the level list");
        Shot("menu", Find(menu, "LevelSelection"));

        var loading = Find(menu, "LoadingPanel");
        InterfacePointer.Click(SceneObject.Find("Level1")!);
        FramesUntil(() => loading.ActiveInHierarchy, "the loading screen");
        Shot("loading", loading);
        var (starter, gui) = RidingScene(1);
        Shot("ride-start", starter.level_start_panel!);

        Click(SceneObject.Find(StartPanelBuilder.StartButton)!);
        new SceneObject("Autopilot").AddComponent<Autopilot>();
        var hud = SceneObject.FindObjectOfType<INGameUI>()!;
        FramesUntil(() => hud.LevelTime!.Value != RaceClock.Text(0), "the race clock");
        Shot("ride-hud", hud.HUD!);
        Click(SceneObject.Find(HudBuilder.PauseButton)!);
        Shot("ride-pause", gui.pause_panel!);
        Click(SceneObject.Find(PausePanelBuilder.ResumeButton)!);
        FinishAndSettle(gui, "level 1");
        Shot("ride-complete", gui.level_success_panel!);
        FramesUntil(() => gui.RankChecked, "the rank check of level 1");
        Assert.Equal("20", gui.game_end_total_coins!.Value);

        Click(SceneObject.Find(CompletePanelBuilder.NextButton)!);
        FramesUntil(() => _runtime!.Scenes.ActiveScene.Name == SceneNames.PanelMenu, "the menu");
        FramesUntil(() => SceneObject.Find("Level2") is { ActiveInHierarchy: true }, "the level list again");
        Shot("menu-after-level-1", Find(SceneObject.Find("PanelMenu")!, "LevelSelection"));
        InterfacePointer.Click(SceneObject.Find("Level2")!);
        (starter, gui) = RidingScene(2);
        CloseInterstitialOnceUp("the level-start interstitial");
        Shot("ride-start-level-2", starter.level_start_panel!);
        Click(SceneObject.Find(StartPanelBuilder.StartButton)!);
        var before = (StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value);
        // Riding to the finish is the autopilot's test; here the bike crosses it after a few seconds.
        FramesUntil(() => starter.Race.Time > 8f, "eight seconds of level 2");
        ZelkEvents.Raise(ZelkEvents.OnGameComplete);
        FinishAndSettle(gui, "level 2");
        var card = SceneObject.FindObjectOfType<GameEnd>()!;
        Shot("ride-result-card-level-2", card.SceneObject);

        // Level 2 brings rank 2: the rank reward, and the share offer under it.
        WaitForPopUp(gui.rank_reward_show_panel!);
        Click(Find(gui.rank_reward_show_panel!, "OKButton"));
        WaitForPopUp(gui.share_us_panel!);
        Click(Find(gui.share_us_panel!, "ShareButton"));
        WaitForPopUp(gui.share_added_coins!);
        Click(Find(gui.share_added_coins!, "OKButton"));
        Click(SceneObject.Find(CompletePanelBuilder.DoubleButton)!);
        WaitForPopUp(gui.doubled_panel!);
        Click(Find(gui.doubled_panel!, "OKButton"));
        FramesUntil(() => !gui.game_end_total_coins!.GetComponent<CountUpText>()!.Counting, "the coins counting up");
        Shot("ride-complete-shared-doubled", gui.level_success_panel!);

        // Level 2's reward of 25, shared (+100) and doubled (+25): 150 shown, and that with the card's coins in both balances.
        Assert.Equal("150", gui.game_end_total_coins!.Value);
        int paid = card.Coins + 150;
        Assert.Equal((before.Item1 + paid, before.Item2 + paid), (StoredKeys.TotalCoins.Value, StoredKeys.TotalCurrency.Value));
        Assert.True(_faults.Count == 0, string.Join("\n", _faults));
    }

    /// <summary>Waits for the riding scene of <paramref name="level"/> and its start panel.</summary>
    private (game_starter Starter, IngameGui Gui) RidingScene(int level)
    {
        // A level's first entry may open with its intro, played out in game time on a busy machine; the start panel
        // counts as up once the intro's fader has cleared off it.
        FramesUntil(() => SceneObject.FindObjectOfType<game_starter>() is { Race.Level: var l } s && l == level && s.level_start_panel!.ActiveInHierarchy
            && SceneObject.FindObjectOfType<FaderController>() is null, $"the start panel of level {level}", seconds: 90f);
        Frames(2);
        return (SceneObject.FindObjectOfType<game_starter>()!, SceneObject.FindObjectOfType<IngameGui>()!);
    }

    /// <summary>The autopilot rides to the finish; the race-end ad is closed and the result card has counted.</summary>
    private void FinishAndSettle(IngameGui gui, string what)
    {
        FramesUntil(() => gui.level_success_panel!.ActiveSelf, $"the finish of {what}", seconds: 120);
        CloseInterstitialOnceUp("the race-end interstitial");
        var card = gui.level_success_panel!.GetComponentInChildren<GameEnd>()!;
        FramesUntil(() => card.presentstate == scorecardstates.None
            && gui.level_success_panel!.GetComponentsInChildren<CountUpText>().All(c => !c.Counting), $"the result card of {what}");
    }

    /// <summary>
    /// Ends the race once a network has an interstitial loaded for its end, as one has by the time a player gets
    /// there: the start and the pause took theirs only moments ago.
    /// </summary>
    private void EndRace(EventHandler? end)
    {
        FramesUntil(() => AdService.Instance.Networks.Any(n => n.IsInterstitialReady), "an interstitial loaded for the race end");
        ZelkEvents.Raise(end);
    }

    /// <summary>Waits for the full-screen ad that was asked for and closes it as the player does.</summary>
    private void CloseInterstitialOnceUp(string what)
    {
        var overlay = AdService.Instance.Overlay;
        FramesUntil(() => overlay.Showing == FullScreenAd.Interstitial, what);
        CloseInterstitial();
    }

    private void FramesUntil(Func<bool> condition, string what, float seconds = 60f) => _runtime!.FramesUntil(condition, what, seconds);

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _runtime!.RunFrame();
    }

    private void Click(SceneObject button)
    {
        InterfacePointer.Click(button);
        Frames(4);
        CloseInterstitial();
        Frames(20);
    }

    /// <summary>Runs frames until the pop-up has made its entrance.</summary>
    private void WaitForPopUp(SceneObject popUp)
    {
        var entrance = popUp.GetComponent<PopUp>()!;
        FramesUntil(() => entrance.Shown, $"{popUp.Name} on screen");
    }

    /// <summary>Closes the interstitial the pause or the race end asked for, as the player does.</summary>
    private void CloseInterstitial()
    {
        AdService.Instance.Overlay.CloseInterstitial();
        Frames(2);
    }

    private static SceneObject Find(SceneObject root, string name)
        => root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.Name == name).SceneObject;

    private void Capture(string name) => _screen.Capture(name);

    private void Shot(string name, SceneObject panel) => _screen.Shot(name, panel);

    public void Dispose()
    {
        _runtime?.Dispose();
        GameReset.ToProgramStart();
        _screen.Cleanup();
    }
}
