using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Level;

namespace Kickstand.Game.Tests.Progression;

/// <summary>
/// The whole game from a plain start, every scene as it ships, in a window or headless, with every static of the
/// menus as at program start and no downloads (so the country counts as unknown, the restricted one).
/// Steps wait on what the player would wait for, with a generous limit.
/// </summary>
public sealed class MenuJourney : IDisposable
{
    /// <summary>Game seconds a step may take; a busy machine gets at least two minutes of real time.</summary>
    public const float Patience = 30f;

    private static readonly Dictionary<string, string> NoDownloads = new()
    {
        [CrossPromoSettings.LocalServerKey] = "off",
        [CrossPromoSettings.GlobalServerKey] = "off",
        [CrossPromoSettings.GeolocationKey] = "off",
    };

    public MenuJourney(bool window = false, ISettingsStore? store = null)
    {
        StoredSettings.Store = store ?? new MemorySettingsStore();
        App.Build = new BuildSettings(NoDownloads);
        GameRandom.Seed(1234);
        GameReset.ToProgramStart();
        Analytics.Service = new RecordedAnalytics();
        Runtime = window ? TestWindow.Open() : EngineSetup.Create(headless: true);
        GameLaunch.RegisterScenes(Runtime.Scenes);
    }

    public Runtime Runtime { get; }

    public static ScriptedInput Script => Input.Script;

    public string Scene => Runtime.Scenes.ActiveScene.Name;

    public void Start() => Runtime.Scenes.LoadNow(GameLaunch.FirstScene);

    public void Frames(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.RunFrame();
    }

    /// <summary>Runs frames until the condition holds; fails naming what never came.</summary>
    public void Until(Func<bool> condition, string what)
    {
        bool met = false;
        Runtime.FramesUntil(() => (met = condition()) || Runtime.QuitRequested, what, Patience, () => $" (scene {Scene}, selected {Selected ?? "nothing"})");
        if (!met) throw new Xunit.Sdk.XunitException($"the game quit before {what} (scene {Scene}, selected {Selected ?? "nothing"})");
    }

    public void UntilScene(string scene) => Until(() => Scene == scene, $"the scene {scene}");

    /// <summary>The named object, shown and in reach of a press: on screen and not covered.</summary>
    public SceneObject? Shown(string name)
    {
        foreach (var rect in SceneObject.FindObjectsOfType<RectTransform>())
        {
            if (rect.Name != name || !rect.SceneObject.ActiveInHierarchy) continue;
            if (EventSystem.RaycastAt(rect.WorldCenter) is { } hit && (hit == rect.SceneObject || hit.Transform.IsChildOf(rect.Transform))) return rect.SceneObject;
        }
        return null;
    }

    public SceneObject WaitFor(string name)
    {
        SceneObject? found = null;
        Until(() => (found = Shown(name)) is not null, $"{name} coming on screen");
        return found!;
    }

    /// <summary>A mouse click on the named control once it is in reach and has stopped sliding.</summary>
    public void Click(string name)
    {
        var control = WaitFor(name);
        var rect = control.GetComponent<RectTransform>()!;
        var at = rect.WorldCenter;
        Until(() =>
        {
            var before = at;
            Runtime.RunFrame();
            at = rect.WorldCenter;
            return at == before && Shown(name) == control;
        }, $"{name} coming to rest");
        InterfacePointer.Click(control);
        Frames(3);
    }

    public string? Selected => EventSystem.CurrentSelected?.Name;

    /// <summary>Taps a key for a few frames, as a quick finger does.</summary>
    public void Tap(KeyCode key)
    {
        Script.Press(key);
        Frames(3);
        Script.Release(key);
        Frames(3);
    }

    public void Tap(GamepadButton button)
    {
        Script.PressPad(button);
        Frames(3);
        Script.ReleasePad(button);
        Frames(3);
    }

    /// <summary>Pushes the left stick one way and lets it spring back.</summary>
    public void Flick(GamepadAxis axis, float value)
    {
        Script.SetPadAxis(axis, value);
        Frames(3);
        Script.SetPadAxis(axis, 0f);
        Frames(3);
    }

    /// <summary>Moves the selection with <paramref name="step"/> until the named control has it.</summary>
    public void SelectWith(Action step, string name)
    {
        Until(() =>
        {
            if (Selected == name) return true;
            step();
            return Selected == name;
        }, $"{name} taking the selection");
    }

    public void CloseAds()
    {
        if (AdService.Instance.Overlay.Showing == FullScreenAd.Interstitial) AdService.Instance.Overlay.CloseInterstitial();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        App.Build = new BuildSettings();
        GameReset.ToProgramStart();
    }
}
