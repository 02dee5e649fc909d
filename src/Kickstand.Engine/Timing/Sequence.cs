using System.Collections;

namespace Kickstand.Engine;

/// <summary>A running timed sequence; yielding it from another sequence waits for its end.</summary>
public sealed class Sequence
{
    internal enum Wait { NextFrame, GameTime, RealTime, Frame, EndOfFrame, FixedStep, Until, While, Other, Done }

    private readonly List<IEnumerator> _stack = new(2);

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Add(routine);
    }

    public Behaviour Owner { get; }
    public bool IsRunning => Waiting != Wait.Done;

    internal Wait Waiting;
    internal double WakeAt;
    internal int WakeFrame;
    internal Func<bool>? Condition;
    internal Sequence? Other;
    /// <summary>Frame of the last resume, so a sequence moves at most once per frame pass.</summary>
    internal int AdvancedOnFrame = -1;

    public void Stop()
    {
        if (Waiting == Wait.Done) return;
        Waiting = Wait.Done;
        _stack.Clear();
        Owner.RunningSequences?.Remove(this);
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Advance(Clock clock)
    {
        AdvancedOnFrame = clock.FrameCount;
        while (Waiting != Wait.Done)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Lifecycle.Report(Owner, "timed sequence", ex);
                Stop();
                return;
            }
            if (Waiting == Wait.Done) return; // stopped from inside
            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0) { Stop(); return; }
                continue;
            }
            if (Park(top.Current, clock)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it yielded a nested routine to run now.</summary>
    private bool Park(object? yielded, Clock clock)
    {
        Condition = null;
        Other = null;
        switch (yielded)
        {
            case null:
                Waiting = Wait.NextFrame;
                return true;
            case WaitForSeconds w:
                Waiting = Wait.GameTime;
                WakeAt = clock.GameTime + w.Seconds;
                return true;
            case WaitForRealSeconds w:
                Waiting = Wait.RealTime;
                WakeAt = clock.RealTime + w.Seconds;
                return true;
            case WaitForFrames w:
                Waiting = Wait.Frame;
                WakeFrame = clock.FrameCount + Math.Max(1, w.Frames);
                return true;
            case WaitForEndOfFrame:
                Waiting = Wait.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                Waiting = Wait.FixedStep;
                return true;
            case WaitUntil w:
                Waiting = Wait.Until;
                Condition = w.Condition;
                return true;
            case WaitWhile w:
                Waiting = Wait.While;
                Condition = w.Condition;
                return true;
            case Sequence other:
                Waiting = Wait.Other;
                Other = other;
                return true;
            case IEnumerator nested:
                _stack.Add(nested);
                return false;
            default:
                // Anything else counts as "next frame", so a stray value never stalls a routine.
                Waiting = Wait.NextFrame;
                return true;
        }
    }
}
