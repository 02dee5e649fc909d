/*
 * Checks the components that change something over time: the ZelkTimer gauge, the ZelkTweener
 * movement and scaling, and the ZelkUIFadeOutNIn group fade. Helpers build each object inactive,
 * fill in its fields and then activate it, because start-up reads those fields. The tests advance
 * time with Seconds or Frames and compare the state at chosen moments, usually just before and
 * just after a change is due. Interface elements hang under a shared canvas and move by anchored
 * position, while cubes outside it move by world position.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

public class TimerTweenFadeTests : GameFixture
{
    private readonly SceneObject _canvas;

    public TimerTweenFadeTests()
    {
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    private SceneObject Element(string name, SceneObject? parent = null, bool active = true)
    {
        var element = (parent ?? _canvas).CreateChild(name);
        element.SetActive(active);
        element.AddComponent<RectTransform>();
        return element;
    }

    /// <summary>
    /// Builds a gauge with a fill image and a label inside a container. The container is a child of
    /// the timer's own object, so the timer can hide it and keep running.
    /// </summary>
    private ZelkTimer Timer(bool inverse)
    {
        var holder = Element("Magnet", active: false);
        var timer = holder.AddComponent<ZelkTimer>();
        timer.Container = Element("Gauge", holder);
        timer.fillImage = Element("Fill", timer.Container).AddComponent<Image>();
        timer.Count = Element("Seconds", timer.Container).AddComponent<Text>();
        timer.isInverse = inverse;
        holder.SetActive(true);
        return timer;
    }

    [Theory]
    [InlineData(false, "7", 0.74f)]
    [InlineData(true, "3", 0.26f)]
    public void A_timer_counts_whole_seconds_fills_and_hides_at_the_end(bool inverse, string shown, float fill)
    {
        var timer = Timer(inverse);
        Assert.False(timer.Container!.ActiveSelf);
        timer.StartTimer(10f);
        Assert.True(timer.Container.ActiveSelf);

        // 7.4 s remain of 10, shown as 7 with a fill of 0.74. The inverse timer shows the 2.6 s
        // gone by as 3, so the figure is not simply cut off, with a fill of 0.26.
        Seconds(2.6f);
        Assert.Equal(shown, timer.Count!.Value);
        Assert.Equal(fill, timer.fillImage!.FillAmount, 0.002f);

        // This reaches 9.9 s, still shown; the next step reaches 10.1 s, hidden.
        Seconds(7.3f);
        Assert.True(timer.Container.ActiveSelf);
        Seconds(0.2f);
        Assert.False(timer.Container.ActiveSelf);
    }

    [Fact]
    public void Restarting_a_running_timer_keeps_it_shown_for_the_new_time()
    {
        var timer = Timer(false);
        timer.StartTimer(2f);
        Seconds(1.5f);
        timer.StartTimer(2f);
        // 2.5 s after the first start but 1 s into the second. If the first run's end still
        // applied, the container would be hidden by now.
        Seconds(1f);
        Assert.True(timer.Container!.ActiveSelf);
    }

    /// <summary>
    /// Switches the target off first, so that adding the tweener does not start it before configure
    /// has set its fields.
    /// </summary>
    private ZelkTweener Tweener(SceneObject target, Action<ZelkTweener> configure)
    {
        target.SetActive(false);
        var tweener = target.AddComponent<ZelkTweener>();
        configure(tweener);
        target.SetActive(true);
        return tweener;
    }

    [Fact]
    public void An_interface_panel_slides_in_from_its_scaled_rest_position()
    {
        var panel = Element("Panel");
        var rect = panel.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(0f, -250f);
        Tweener(panel, t => (t.OutX, t.OutY, t.ease, t.timetoFinishTween) = (2f, 1f, Ease.EaseOutQuad, 1f));

        // The start is the rest position scaled by OutX and OutY. A rest X of 0 would stay 0 under
        // a plain product, yet the panel must start at 200 to have a distance to slide.
        Assert.Equal(new Vector2(200f, -250f), rect.AnchoredPosition);
        Seconds(0.5f);
        // Half way along an out-quad curve is three quarters of the way there.
        Assert.Equal(50f, rect.AnchoredPosition.X, 1f);
        Assert.Equal(-250f, rect.AnchoredPosition.Y, 0.01f);
        Seconds(0.6f);
        // Exact equality is right here: once its time is up the tween sets the rest position
        // itself, not a computed point near it.
        Assert.Equal(new Vector2(0f, -250f), rect.AnchoredPosition);
    }

    [Fact]
    public void A_panel_that_waits_for_its_call_slides_to_its_rest_position_when_called()
    {
        var panel = Element("Panel");
        var rect = panel.GetComponent<RectTransform>()!;
        // With a rest X other than 0 the factor applies directly: 300 * 2 gives the 600 where the
        // panel waits.
        rect.AnchoredPosition = new Vector2(300f, -250f);
        Tweener(panel, t => (t.PlayTweenOnStart, t.ScriptName, t.OutX, t.timetoFinishTween) = (false, "ShowPanel", 2f, 1f));
        Seconds(0.5f);
        Assert.Equal(new Vector2(600f, -250f), rect.AnchoredPosition); // waiting where it slides in from

        ZelkEvents.Raise(ZelkEvents.ZelkTweenCall, "ShowPanel");
        Seconds(1.2f);
        Assert.Equal(new Vector2(300f, -250f), rect.AnchoredPosition);
    }

    [Fact]
    public void Calls_closer_than_the_repeat_delay_start_the_tween_once()
    {
        var cube = new SceneObject("Cube");
        cube.Transform.Position = new Vector3(4f, 2f, 0f);
        var tweener = Tweener(cube, t => (t.PlayTweenOnStart, t.ScriptName, t.OutX) = (false, "Drop", 0f));
        Seconds(0.5f);

        ZelkEvents.Raise(ZelkEvents.ZelkTweenCall, "Drop");
        float firstStart = tweener.startTime;
        // Three frames, 0.05 s at 60 a second, fall inside the repeat delay, so the second call
        // leaves startTime alone. The last call comes seven frames after the first, about 0.12 s,
        // and is accepted.
        Frames(3);
        ZelkEvents.Raise(ZelkEvents.ZelkTweenCall, "Drop");
        Assert.Equal(firstStart, tweener.startTime);
        ZelkEvents.Raise(ZelkEvents.ZelkTweenCall, "DropAll");
        Frames(4);
        ZelkEvents.Raise(ZelkEvents.ZelkTweenCall, "Drop");
        Assert.True(tweener.startTime > firstStart);
    }

    [Fact]
    public void A_world_tween_waits_its_delay_then_follows_the_curve()
    {
        var cube = new SceneObject("Cube");
        cube.Transform.Position = new Vector3(4f, 2f, 0f);
        Tweener(cube, t => (t.OutX, t.OutY, t.delayTime, t.timetoFinishTween, t.ease) = (0f, 3f, 0.5f, 2f, Ease.EaseInCubic));

        // (4, 2) scaled by 0 and 3 gives (0, 6). The cube is placed there at once and holds still
        // through the delay.
        Assert.Equal(new Vector3(0f, 6f, 0f), cube.Transform.Position);
        Seconds(0.4f);
        Assert.Equal(new Vector3(0f, 6f, 0f), cube.Transform.Position);
        Seconds(1.1f);
        // 1.5 s less the 0.5 s delay is 1 s, half of the 2 s tween. The fourth argument is the
        // change, end minus begin, so the cubic's 0.125 gives (0.5, 5.5, 0). The cube moves about
        // 0.035 a frame here, which the tolerance of 0.05 covers.
        var expected = Easing.Evaluate(Ease.EaseInCubic, 1f, new Vector3(0f, 6f, 0f), new Vector3(4f, -4f, 0f), 2f);
        Assert.True(Vector3.Distance(expected, cube.Transform.Position) < 0.05f);
        Seconds(1.1f);
        Assert.Equal(new Vector3(4f, 2f, 0f), cube.Transform.Position);
    }

    [Fact]
    public void Repeats_run_again_from_the_start_and_the_callback_runs_once()
    {
        var cube = new SceneObject("Cube");
        cube.Transform.LocalScale = new Vector3(2f);
        int completions = 0, restarts = 0;
        float lastStart = 0f;
        var tweener = Tweener(cube, t =>
        {
            (t.selectedType, t.ScaleAmount, t.timetoFinishTween, t.tweenRepeatCount) = (TweenerType.Scale, 0.5f, 0.5f, 2);
            t.VesperAction = () => completions++;
        });
        Assert.Equal(new Vector3(1f), cube.Transform.LocalScale);
        for (int frame = 0; frame < 180; frame++)
        {
            Frames(1);
            // A new startTime marks the beginning of a run, so watching it from frame to frame
            // counts the runs. 180 frames are 3 s, ample for runs of 0.5 s, so a surplus one would
            // be counted too.
            if (tweener.startTime != lastStart) { restarts++; lastStart = tweener.startTime; }
        }
        Assert.Equal(2, restarts);
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(2f), cube.Transform.LocalScale);
        // The component stays on after its last run, since canDisableScript was not set.
        Assert.True(tweener.Enabled);
    }

    [Fact]
    public void A_tween_without_repeats_may_switch_itself_off_when_done()
    {
        var cube = new SceneObject("Cube");
        // A ScaleAmount of 0 starts the cube at no size, so ending at one also shows that the
        // tween finished before it switched itself off.
        var tweener = Tweener(cube, t => (t.selectedType, t.ScaleAmount, t.timetoFinishTween, t.canDisableScript) = (TweenerType.Scale, 0f, 0.2f, true));
        Seconds(0.5f);
        Assert.False(tweener.Enabled);
        Assert.Equal(Vector3.One, cube.Transform.LocalScale);
    }

    [Fact]
    public void A_fading_group_comes_in_after_its_delay_even_while_the_game_is_paused()
    {
        var group = Element("Group", active: false);
        var image = Element("Picture", group).AddComponent<Image>();
        var label = Element("Caption", group).AddComponent<Text>();
        var fade = group.AddComponent<ZelkUIFadeOutNIn>();
        (fade.fadeType, fade.Delay, fade.TimeDuration, fade.TimeStayAt1) = (FadeType.Fade0To1to0, 0.5f, 1f, 2f);
        group.SetActive(true);
        Frames(1);
        // The group waits at an alpha of 0.01, not at 0.
        Assert.Equal(0.01f, image.GetAlpha(), 0.001f);

        // Uses up the delay at normal speed, so the fade has begun when the time scale changes.
        Seconds(0.5f);
        Time.TimeScale = 0.5f;
        Seconds(0.6f);
        // Game time has run 0.3 s of the fade's wait; the fade itself runs on real time.
        Assert.InRange(label.GetAlpha(), 0.4f, 0.7f);
        Seconds(0.6f);
        Assert.Equal(1f, image.GetAlpha(), 0.001f);
        // The stay at full alpha is counted on game time: 2 s from the fade's start, 0.6 s of it has run.
        Time.TimeScale = 1f;
        // Brings the stay to 1.8 s, just short of its 2 s.
        Seconds(1.2f);
        Assert.Equal(1f, label.GetAlpha(), 0.001f);
        Seconds(0.3f);
        // At about 2.1 s the alpha is already back at 0.01, so the way out is a jump and not a
        // second fade of TimeDuration.
        Assert.Equal(0.01f, label.GetAlpha(), 0.001f);
    }
}
