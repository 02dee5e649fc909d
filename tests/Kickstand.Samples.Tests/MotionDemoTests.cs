/*
 * Queues all key input before the first frame, runs 45 frames in one go and then inspects the
 * scene objects and the master volume. W and D are pressed and never released here, while 2 and M
 * are only tapped.
 */
using Kickstand.Engine;

namespace Kickstand.Samples.Tests;

/// <summary>The input, sound and animation demo driven headless by a script, as a player would drive it.</summary>
public sealed class MotionDemoTests
{
    [Fact]
    public void Keys_lean_the_rider_raise_the_engine_and_switch_the_sign_and_M_mutes()
    {
        StoredSettings.Store = new MemorySettingsStore();
        using var runtime = EngineSetup.Create(headless: true);
        DemoScenes.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(DemoScenes.Motion);

        var script = Input.Script;
        script.Press(KeyCode.W);
        script.Press(KeyCode.D);
        script.Tap(KeyCode.Alpha2);
        script.Tap(KeyCode.M);
        runtime.Run(45);

        var engine = SceneObject.Find("Engine")!.GetComponent<AudioSource>()!;
        Assert.True(engine.IsPlaying && engine.Pitch > 1.15f, $"engine pitch {engine.Pitch}");
        // The angle is read on a 0 to 360 scale, where a lean of -30 degrees shows as 330; the
        // range accepts leans of -15 to -60 degrees.
        Assert.True(SceneObject.Find("Body")!.Transform.LocalEulerAngles.Z is > 300f and < 345f, "the rider leans forward");
        var sign = SceneObject.Find("Sign")!.GetComponent<Animation>()!;
        Assert.True(sign.IsPlayingClip("Spin") && !sign.IsPlayingClip("Bob"));
        Assert.Equal(0f, AudioSettings.MasterVolume);
    }
}
