using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using StbImageSharp;

namespace Kickstand.Game.Tests.Level;

/// <summary>
/// Goes through levels in a real window and photographs every panel: each must show its title and captions with
/// a glyph for every character. Set KICKSTAND_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class LevelPanelsOnScreenTests : IDisposable
{
    private readonly string _folder = Environment.GetEnvironmentVariable("KICKSTAND_SHOTS") is { Length: > 0 } keep
        ? Directory.CreateDirectory(keep).FullName
        : Directory.CreateTempSubdirectory("kickstand-level-").FullName;
    private readonly bool _keep = Environment.GetEnvironmentVariable("KICKSTAND_SHOTS") is { Length: > 0 };
    private Runtime? _runtime;
    private LevelInterface _level = null!;
    private readonly List<string> _faults = new();

    [WindowFact]
    public void Every_panel_of_a_level_is_drawn_with_all_its_captions()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameReset.ToProgramStart();
        Analytics.Service = new RecordedAnalytics();
        _runtime = EngineSetup.Create(headless: false);
        _runtime.Scenes.Register(LevelFlowFixture.SceneName, () => _level = LevelFlowFixture.BuildFlowScene());
        StoredKeys.YesNoRateUs.Value = -1;
        StoredKeys.RankValue.Value = 6;
        StoredKeys.CurrentRank.Value = 1;
        StoredKeys.RankPercentage.Value = 0.5f;
        game_data.Instance.level_no = 4;
        game_data.Instance.set_level_no(game_data.Instance.ModeNo, 4);
        _runtime.Scenes.LoadNow(LevelFlowFixture.SceneName);
        AdService.Instance.Initialize();
        Frames(100);
        CloseInterstitial();

        Shot("start", _level.StartPanel);
        Click(_level.StartButton);
        Frames(150);
        Shot("hud", _level.Hud.HUD!);
        Click(Find(_level.Hud.HUD!, HudBuilder.PauseButton));
        Shot("pause", _level.Gui.pause_panel!);
        Click(Find(_level.Gui.pause_panel!, PausePanelBuilder.ResumeButton));
        Frames(60);

        ZelkEvents.Raise(ZelkEvents.OnGameComplete);
        Frames(2);
        CloseInterstitial();
        Frames(10);
        Shot("complete-counting", _level.Gui.level_success_panel!);
        Frames(60);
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
        Frames(60);
        Capture("video");
        Frames(60 * 7);
        WaitForPopUp(_level.Gui.doubled_panel!);
        Shot("doubled", _level.Gui.doubled_panel!);
        Click(Find(_level.Gui.doubled_panel!, "OKButton"));
        Click(Find(_level.Gui.level_success_panel!, CompletePanelBuilder.HomeButton));
        Shot("loading", _level.Gui.loading_panel!);

        _runtime.Scenes.LoadNow(LevelFlowFixture.SceneName);
        Frames(30);
        CloseInterstitial();
        Click(_level.StartButton);
        Zelk.RetryCountLeft = Zelk.TotalRetryCount;
        ZelkEvents.Raise(ZelkEvents.OnGameEnd);
        Frames(2);
        CloseInterstitial();
        Shot("failed", _level.Gui.level_fail_panel!);
        Assert.True(_faults.Count == 0, string.Join("\n", _faults));
    }

    [WindowFact]
    public void A_player_goes_from_the_menu_through_a_won_level_one_with_doubled_coins_to_level_two()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameReset.ToProgramStart();
        Analytics.Service = new RecordedAnalytics();
        _runtime = EngineSetup.Create(headless: false);
        GameLaunch.RegisterScenes(_runtime.Scenes);
        _runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        Frames(120);
        Shot("menu", SceneObject.Find("Menu")!);

        var loading = Find(SceneObject.Find("Menu")!, "LoadingPanel");
        InterfacePointer.Click(SceneObject.Find("Level_1")!);
        Frames(10);
        Shot("loading", loading);
        FramesUntil(() => SceneObject.FindObjectOfType<game_starter>() is not null, "the riding scene");
        Frames(30);
        var starter = SceneObject.FindObjectOfType<game_starter>()!;
        var gui = SceneObject.FindObjectOfType<IngameGui>()!;
        Shot("ride-start", starter.level_start_panel!);

        Click(SceneObject.Find(StartPanelBuilder.StartButton)!);
        new SceneObject("Autopilot").AddComponent<Autopilot>();
        Frames(150);
        var hud = SceneObject.FindObjectOfType<INGameUI>()!;
        Shot("ride-hud", hud.HUD!);
        Click(SceneObject.Find(HudBuilder.PauseButton)!);
        Shot("ride-pause", gui.pause_panel!);
        Click(SceneObject.Find(PausePanelBuilder.ResumeButton)!);

        FramesUntil(() => gui.level_success_panel!.ActiveSelf, "the finish", seconds: 60);
        Frames(2);
        CloseInterstitial();
        Frames(12);
        Shot("ride-complete-counting", gui.level_success_panel!);
        FramesUntil(() => gui.RankChecked, "the rank check");
        Shot("ride-complete", gui.level_success_panel!);
        int coins = StoredKeys.TotalCoins.Value;

        Click(SceneObject.Find(CompletePanelBuilder.DoubleButton)!);
        Capture("ride-video");
        WaitForPopUp(gui.doubled_panel!);
        Shot("ride-doubled", gui.doubled_panel!);
        Assert.Equal(coins + 20, StoredKeys.TotalCoins.Value);   // level 1's 20 coins, credited by the video
        Click(SceneObject.Find("OKButton")!);

        Click(SceneObject.Find(CompletePanelBuilder.NextButton)!);
        FramesUntil(() => _runtime!.Scenes.ActiveScene.Name == SceneNames.PanelMenu, "the menu");
        Frames(30);
        Shot("menu-after-level-1", SceneObject.Find("Menu")!);
        Click(SceneObject.Find("Level_2")!);
        FramesUntil(() => SceneObject.FindObjectOfType<game_starter>() is not null, "the riding scene again");
        Frames(30);
        CloseInterstitial();
        Shot("ride-start-level-2", SceneObject.FindObjectOfType<game_starter>()!.level_start_panel!);
        Assert.Equal(2, game_data.Instance.level_no);
        Assert.True(_faults.Count == 0, string.Join("\n", _faults));
    }

    private void FramesUntil(Func<bool> condition, string what, float seconds = 20f)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new Xunit.Sdk.XunitException($"{what} did not come within {seconds} s");
            _runtime!.RunFrame();
        }
    }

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
        for (int i = 0; i < 600 && !entrance.Shown; i++) _runtime!.RunFrame();
        if (!entrance.Shown) _faults.Add($"{popUp.Name} never came on screen");
    }

    /// <summary>Closes the interstitial the pause or the race end asked for, as the player does.</summary>
    private void CloseInterstitial()
    {
        AdService.Instance.Overlay.CloseInterstitial();
        Frames(2);
    }

    private static SceneObject Find(SceneObject root, string name)
        => root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.Name == name).SceneObject;

    private ImageResult Capture(string name)
    {
        var capture = _runtime!.Host as IScreenCapture ?? _runtime.Systems.OfType<IScreenCapture>().Single();
        var path = Path.Combine(_folder, name + ".png");
        capture.CaptureNextFrame(path);
        _runtime.RunFrame();
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
    }

    /// <summary>Photographs the screen with <paramref name="panel"/> up and checks every caption on it.</summary>
    private void Shot(string name, SceneObject panel)
    {
        if (!panel.ActiveInHierarchy) _faults.Add($"{name}: {panel.Name} is not shown");
        var image = Capture(name);
        foreach (var text in panel.GetComponentsInChildren<Text>())
        {
            if (text.Value.Length == 0) continue;
            if (text.Layout.MissingGlyphs > 0) _faults.Add($"{name}: \"{text.Value}\" has characters without a glyph");
            if (!HasInk(image, text)) _faults.Add($"{name}: \"{text.Value}\" is not drawn");
        }
    }

    /// <summary>Something drawn with contrast inside the label's rectangle: its glyphs over what lies behind.</summary>
    private static bool HasInk(ImageResult image, Text text)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        text.RectTransform.GetWorldCorners(corners);
        int x0 = Math.Max(0, (int)corners[0].X), x1 = Math.Min(image.Width, (int)corners[2].X);
        int y0 = Math.Max(0, image.Height - (int)corners[2].Y), y1 = Math.Min(image.Height, image.Height - (int)corners[0].Y);
        int darkest = int.MaxValue, lightest = int.MinValue;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int i = (y * image.Width + x) * 3;
                int light = image.Data[i] + image.Data[i + 1] + image.Data[i + 2];
                (darkest, lightest) = (Math.Min(darkest, light), Math.Max(lightest, light));
            }
        }
        return lightest - darkest > 3 * 60;
    }

    public void Dispose()
    {
        _runtime?.Dispose();
        GameReset.ToProgramStart();
        if (!_keep) Directory.Delete(_folder, recursive: true);
    }
}
