/*
 * Runs the Animation component on scene objects frame by frame and checks the pose it leaves
 * behind. NewAnimated builds an object with the given clips, mostly from Hold or Slide; a test
 * then starts playback, steps the engine with Frames and reads the transform or the playing state.
 * Frames comes from EngineFixture and advances a sixtieth of a second per frame, so 30 frames are
 * half a second. Slide moves X from 0 to 10 in one second, so X shows directly how far into the
 * clip playback is.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

using Animation = Kickstand.Engine.Animation;

public sealed class AnimationPlayerTests : EngineFixture
{
    /// <summary>
    /// The level never changes, so during a fade X depends on the weights alone. Looping keeps the
    /// clip from ending before the fade does.
    /// </summary>
    private static AnimationClip Hold(string name, float x, WrapMode wrap = WrapMode.Loop)
        => new AnimationClip(name, wrap).SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Constant(0f, 1f, x));

    private static AnimationClip Slide(WrapMode wrap = WrapMode.Once)
        => new AnimationClip("Slide", wrap).SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));

    /// <summary>
    /// Y and Z start at 2 and 3 rather than zero, so a clip that wrote to axes it has no curve for
    /// would be noticed.
    /// </summary>
    private Animation NewAnimated(params AnimationClip[] clips)
    {
        var obj = new SceneObject("Panel");
        obj.Transform.LocalPosition = new Vector3(0f, 2f, 3f);
        var animation = obj.AddComponent<Animation>();
        foreach (var clip in clips) animation.AddClip(clip);
        return animation;
    }

    [Fact]
    public void A_clip_moves_the_object_over_its_length_and_once_done_stops_where_it_ended()
    {
        var animation = NewAnimated(Slide());
        Assert.True(animation.Play("Slide"));
        Frames(30);
        Assert.Equal(5f, animation.Transform.LocalPosition.X, 2);
        Assert.Equal(new Vector2(2f, 3f), new Vector2(animation.Transform.LocalPosition.Y, animation.Transform.LocalPosition.Z)); // untouched axes
        // 61 frames in all, one more than the clip's 60, so its end has been passed.
        Frames(31);
        Assert.False(animation.IsPlaying);
        Assert.Equal(10f, animation.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// Loop at 2.5 s is halfway through its third pass, so X is 5. PingPong at 1.5 s is halfway
    /// back, again 5. ClampForever holds 10 and, unlike Once, still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 2.5f, 5f, true)]
    [InlineData(WrapMode.PingPong, 1.5f, 5f, true)]
    [InlineData(WrapMode.ClampForever, 2.5f, 10f, true)]
    public void Wrap_modes_decide_what_comes_after_the_end(WrapMode wrap, float seconds, float x, bool playing)
    {
        var animation = NewAnimated(Slide(wrap));
        animation.Play("Slide");
        Frames((int)(seconds * 60));
        Assert.Equal(x, animation.Transform.LocalPosition.X, 1);
        Assert.Equal(playing, animation.IsPlaying);
    }

    [Fact]
    public void A_cross_fade_blends_by_weight_and_then_leaves_only_the_new_clip()
    {
        var animation = NewAnimated(Hold("Left", 0f), Hold("Right", 10f));
        animation.Play("Left");
        Frames(1);
        animation.CrossFade("Right", 0.5f);
        // 15 of the fade's 30 frames make the weights equal: 0 · 0.5 + 10 · 0.5 = 5.
        Frames(15);
        Assert.Equal(5f, animation.Transform.LocalPosition.X, 1);
        Assert.Equal(0.5f, animation["Right"]!.Weight, 2);
        // This goes one frame past the end of the fade, after which the old clip must be stopped
        // and not merely weigh nothing.
        Frames(16);
        Assert.Equal(10f, animation.Transform.LocalPosition.X, 3);
        Assert.False(animation.IsPlayingClip("Left"));
        Assert.True(animation.IsPlayingClip("Right"));
    }

    [Fact]
    public void Fading_in_from_nothing_starts_from_the_pose_the_object_has()
    {
        var animation = NewAnimated(Hold("Right", 10f));
        animation.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        animation.CrossFade("Right", 1f);
        // With one frame of a 60-frame fade done, the clip weighs 1/60 and the object's own pose
        // makes up the rest: 4 + (10 − 4) / 60 = 4.1.
        Frames(1);
        float first = animation.Transform.LocalPosition.X;
        Assert.InRange(first, 4f, 4.5f); // one sixtieth of the way, not a jump
        Frames(60);
        Assert.Equal(10f, animation.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Children_are_found_by_path_and_rotations_and_values_follow_their_curves()
    {
        var animation = NewAnimated();
        var arm = animation.SceneObject.CreateChild("Arm");
        var hand = arm.CreateChild("Hand");
        // −1 lies outside the curve's range of 0 to 1, so a setter that was never called would be
        // noticed.
        float alpha = -1f;
        var wave = new AnimationClip("Wave")
            .SetCurve("Arm/Hand", AnimatedProperty.RotationZ, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .SetCurve("Arm", AnimatedProperty.ScaleY, AnimationCurve.Constant(0f, 1f, 2f))
            .SetCurve("", (_, value) => alpha = value, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        animation.AddClip(wave);
        animation.Play("Wave");
        Frames(30);
        Assert.Equal(45f, hand.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(new Vector3(1f, 2f, 1f), arm.Transform.LocalScale);
        Assert.Equal(0.5f, alpha, 2);
    }

    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// The frame number is kept with the argument so that a test can check when an event came,
        /// not just that it came.
        /// </summary>
        public readonly List<(int Frame, object? Argument)> Heard = new();

        /// <summary>
        /// Reached by name through the clip's event, so the name given to AddEvent has to match;
        /// nameof keeps the two together.
        /// </summary>
        public void Footstep(object? argument) => Heard.Add((Time.FrameCount, argument));
    }

    [Fact]
    public void Events_are_sent_once_each_time_playback_passes_them()
    {
        var animation = NewAnimated();
        var listener = animation.SceneObject.AddComponent<Listener>();
        // 0.52 s is 31.2 frames, so frame 32 is the first to reach it, and a pass of 60 frames
        // puts the next ones at 92 and 152. As the time falls between two frames, small rounding
        // errors cannot move the event to a neighbouring frame.
        var walk = Slide(WrapMode.Loop).AddEvent(0.52f, nameof(Listener.Footstep), "left");
        animation.AddClip(walk);
        animation.Play("Slide");
        Frames(160); // past the event in three passes
        Assert.Equal(new[] { "left", "left", "left" }, listener.Heard.Select(h => h.Argument));
        Assert.Equal(new[] { 32, 92, 152 }, listener.Heard.Select(h => h.Frame)); // the frames that reach 0.52 s, 1.52 s and 2.52 s
    }

    [Fact]
    public void A_paused_game_freezes_clips_unless_they_run_on_real_time()
    {
        var frozen = NewAnimated(Slide());
        var menu = NewAnimated(Slide());
        menu.UseUnscaledTime = true;
        frozen.Play("Slide");
        menu.Play("Slide");
        // Scaled time now stands still for both objects, while unscaled time still gains half a
        // second over the 30 frames.
        Time.TimeScale = 0f;
        Frames(30);
        Assert.Equal(0f, frozen.Transform.LocalPosition.X, 3);
        Assert.Equal(5f, menu.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void The_default_clip_plays_when_the_object_is_switched_on_and_unknown_names_are_refused()
    {
        var obj = new SceneObject("Banner");
        // Switched off before the component is added, so the default clip is in place by the time
        // the object first becomes active.
        obj.SetActive(false);
        var animation = obj.AddComponent<Animation>();
        animation.Clip = Slide();
        obj.SetActive(true);
        Assert.True(animation.IsPlayingClip("Slide"));
        Assert.False(animation.Play("Missing"));
        obj.SetActive(false);
        Assert.False(animation.IsPlaying);
    }
}
