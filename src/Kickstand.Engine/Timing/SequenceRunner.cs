/*
 * Keeps one list of running sequences and resumes each from the pass that matches its wait. Start
 * advances a new sequence at once; after that ResumeFrame handles frame, time, condition and
 * nested waits, while the other two passes serve fixed-step and end-of-frame waits. Finished
 * sequences stay listed until ResumeEndOfFrame removes them.
 */
using System.Collections;

namespace Kickstand.Engine;

/// <summary>Resumes timed sequences on the main thread: after the updates, after a physics step, and after drawing.</summary>
internal sealed class SequenceRunner
{
    private readonly Clock _clock;
    private readonly List<Sequence> _running = new();

    public SequenceRunner(Clock clock) => _clock = clock;

    public Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        (owner.RunningSequences ??= new List<Sequence>()).Add(sequence);
        _running.Add(sequence);
        // The routine runs up to its first wait right away, as a call would.
        sequence.Advance(_clock);
        return sequence;
    }

    /// <summary>The per-frame pass, after the updates.</summary>
    public void ResumeFrame()
    {
        // The count is taken up front, so sequences started by a resumed routine are appended but
        // not visited in this pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.AdvancedOnFrame == _clock.FrameCount) continue;
            if (IsDue(s)) s.Advance(_clock);
        }
    }

    public void ResumeAfterFixedStep()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.Waiting == Sequence.Wait.FixedStep) s.Advance(_clock);
        }
    }

    public void ResumeEndOfFrame()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.Waiting == Sequence.Wait.EndOfFrame) s.Advance(_clock);
        }
        // Removal waits until the loop is over, because removing inside it would shift the
        // indexes.
        _running.RemoveAll(static s => !s.IsRunning);
    }

    private bool IsDue(Sequence s)
    {
        switch (s.Waiting)
        {
            case Sequence.Wait.NextFrame: return true;
            // The tolerance absorbs rounding: with WakeAt 2.0, a clock at 1.9999999995 already
            // counts as due.
            case Sequence.Wait.GameTime: return _clock.GameTime >= s.WakeAt - 1e-9;
            case Sequence.Wait.RealTime: return _clock.RealTime >= s.WakeAt - 1e-9;
            case Sequence.Wait.Frame: return _clock.FrameCount >= s.WakeFrame;
            case Sequence.Wait.Other: return s.Other is null || !s.Other.IsRunning;
            case Sequence.Wait.Until:
            case Sequence.Wait.While:
                bool holds;
                try { holds = s.Condition!(); }
                catch (Exception ex) { Lifecycle.Report(s.Owner, "wait condition", ex); s.Stop(); return false; }
                return s.Waiting == Sequence.Wait.Until ? holds : !holds;
            // FixedStep and EndOfFrame land here, left to their own passes.
            default: return false;
        }
    }

    public int Count => _running.Count;

    public void Clear() => _running.Clear();
}
