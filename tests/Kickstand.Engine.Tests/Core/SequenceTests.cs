/*
 * Checks the timing of sequences, which are iterator routines run by a component, and of calls
 * scheduled by method name. Each frame lasts 1/60 s, so a wait in seconds can be checked as a
 * number of frames. Host is the component that owns the routines, and its log and tick counter
 * show when they ran.
 */
using System.Collections;

namespace Kickstand.Engine.Tests.Core;

public class SequenceTests : EngineFixture
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Log = new();
        public int Ticks;
        /// <summary>
        /// Invoked by name in the scheduling test, so nameof keeps the two in step when it is
        /// renamed.
        /// </summary>
        public void Called() => Log.Add($"called@{Time.FrameCount}");
    }

    private Host MakeHost() => new SceneObject("Host").AddComponent<Host>();

    [Fact]
    public void Waits_resume_after_their_time_in_game_frames_real_time_and_frames()
    {
        var host = MakeHost();
        IEnumerator Routine()
        {
            host.Log.Add($"start@{Time.FrameCount}");
            yield return null;
            host.Log.Add($"next@{Time.FrameCount}");
            // Counted from the frame of the yield: waiting 3 frames from frame 1 resumes in frame
            // 4.
            yield return new WaitForFrames(3);
            host.Log.Add($"frames@{Time.FrameCount}");
            yield return new WaitForSeconds(0.5f);
            host.Log.Add($"seconds@{Time.FrameCount}");
        }
        host.StartSequence(Routine());
        Frames(60);
        // Started before the first frame; 0.5 s at 1/60 s per frame is 30 frames after frame 4.
        Assert.Equal(new[] { "start@0", "next@1", "frames@4", "seconds@34" }, host.Log);
    }

    [Fact]
    public void Game_time_waits_stand_still_while_paused_and_real_time_waits_do_not()
    {
        var host = MakeHost();
        bool game = false, real = false;
        IEnumerator GameWait() { yield return new WaitForSeconds(0.25f); game = true; }
        IEnumerator RealWait() { yield return new WaitForRealSeconds(0.25f); real = true; }
        Time.TimeScale = 0f;
        host.StartSequence(GameWait());
        host.StartSequence(RealWait());
        // 0.25 s is 15 frames, so 30 would have ended the game wait too if it had counted while
        // paused.
        Frames(30);
        Assert.True(real);
        Assert.False(game);
        Time.TimeScale = 1f;
        // 20 frames are about 0.33 s of game time, enough for the whole wait, which made no
        // progress during the pause.
        Frames(20);
        Assert.True(game);
    }

    [Fact]
    public void Nested_routines_run_in_line_and_a_yielded_sequence_is_awaited()
    {
        var host = MakeHost();
        var order = new List<string>();
        IEnumerator Inner(string name) { order.Add(name + "-in"); yield return new WaitForFrames(2); order.Add(name + "-out"); }
        IEnumerator Outer()
        {
            // A bare iterator is run to its end as part of this routine before the next line.
            yield return Inner("a");
            order.Add("between");
            // Here a separate sequence is started first, and the outer one waits on the returned
            // handle.
            yield return host.StartSequence(Inner("b"));
            order.Add("end");
        }
        host.StartSequence(Outer());
        Frames(10);
        Assert.Equal(new[] { "a-in", "a-out", "between", "b-in", "b-out", "end" }, order);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences_and_disabling_the_component_does_not()
    {
        var host = MakeHost();
        IEnumerator Count() { while (true) { host.Ticks++; yield return null; } }
        host.StartSequence(Count());
        Frames(3);
        host.Enabled = false;
        Frames(3);
        int afterDisable = host.Ticks;
        // At least one tick for each of the six frames, three of them with the component disabled.
        // The bound leaves room for the tick made on starting.
        Assert.True(afterDisable >= 6);
        host.SceneObject.SetActive(false);
        Frames(3);
        host.SceneObject.SetActive(true);
        Frames(3);
        // An equal count after reactivation shows that the sequence was ended, not merely
        // suspended.
        Assert.Equal(afterDisable, host.Ticks);
        host.SceneObject.SetActive(false);
        // An inactive object cannot host a sequence, and the refusal is a null handle.
        Assert.Null(host.StartSequence(Count()));
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_late_updates_of_the_same_frame()
    {
        var host = MakeHost();
        // Minus one is no frame number, so a routine that did not resume cannot pass by accident.
        int resumedOn = -1;
        IEnumerator Routine() { yield return WaitForEndOfFrame.Instance; resumedOn = Time.FrameCount; }
        Frames(2);
        host.StartSequence(Routine());
        Frames(1);
        // Started after frame 2, the routine begins to wait and resumes within frame 3, not a
        // frame later.
        Assert.Equal(3, resumedOn);
    }

    [Fact]
    public void Scheduled_calls_run_once_or_repeat_until_cancelled()
    {
        var host = MakeHost();
        host.Invoke(nameof(Host.Called), 0.1f);
        host.InvokeRepeating(nameof(Host.Called), 0.5f, 0.5f);
        Frames(61); // one second
        // One single call at 0.1 s plus repeats at 0.5 s and 1.0 s. The 61st frame gives the last
        // one room for rounding.
        Assert.Equal(3, host.Log.Count);
        Assert.True(host.IsInvoking(nameof(Host.Called)));
        host.CancelInvoke(nameof(Host.Called));
        Frames(60);
        // Without the cancellation, the second minus a frame that follows would have added calls
        // at 1.5 s and 2.0 s.
        Assert.Equal(3, host.Log.Count);
        Assert.False(host.IsInvoking());
    }

    [Fact]
    public void A_call_to_a_missing_method_is_refused_with_a_log_line()
    {
        var host = MakeHost();
        var warnings = new List<string>();
        Action<LogLevel, string> listen = (l, s) => { if (l == LogLevel.Warning) warnings.Add(s); };
        Engine.Log.AddListener(listen);
        try
        {
            host.Invoke("NoSuchMethod", 0f);
            // The warning is there before any frame has run, so the name is checked when the call
            // is scheduled.
            Assert.Contains(warnings, w => w.Contains("NoSuchMethod"));
            Assert.False(host.IsInvoking());
        }
        finally
        {
            Engine.Log.RemoveListener(listen);
        }
    }
}
