/*
 * Maps the name of each demo scene to the method that builds it; Register hands the builders to
 * the scene manager as delegates, without running them itself, so a demo can then be loaded by
 * name.
 */
using Kickstand.Engine;

namespace Kickstand.Samples;

/// <summary>Small scenes that show the engine's pieces working; tests and the command line use them.</summary>
public static class DemoScenes
{
    /// <summary>
    /// These strings are the keys given to Register, so changing one changes the name a caller must
    /// load.
    /// </summary>
    public const string Engine = "EngineDemo";
    public const string Render = "RenderDemo";
    public const string Words = "WordsDemo";
    public const string Interface = "InterfaceDemo";
    public const string Motion = "MotionDemo";
    public const string Ads = "AdsDemo";
    public const string AdsPaused = "AdsDemoPause";
    public const string AdsVideo = "AdsDemoVideo";
    public const string Framework = "FrameworkDemo";
    public const string Riding = "RidingDemo";
    public const string RidingCrash = "RidingCrashDemo";
    public const string Physics = "PhysicsDemo";
    public const string Effects = "EffectsBrowser";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Engine, EngineDemo.Build);
        scenes.Register(Render, RenderDemo.Build);
        scenes.Register(Words, WordsDemo.Build);
        scenes.Register(Interface, InterfaceDemo.Build);
        scenes.Register(Motion, MotionDemo.Build);
        // Three names share AdsDemo: the first waits for the user, the other two choose a button
        // to press by themselves.
        scenes.Register(Ads, AdsDemo.Build);
        scenes.Register(AdsPaused, AdsDemo.BuildPaused);
        scenes.Register(AdsVideo, AdsDemo.BuildVideo);
        scenes.Register(Framework, FrameworkDemo.Build);
        scenes.Register(Riding, RidingDemo.Build);
        scenes.Register(RidingCrash, RidingDemo.BuildCrash);
        scenes.Register(Physics, PhysicsDemo.Build);
        scenes.Register(Effects, EffectsBrowserDemo.Build);
    }
}
