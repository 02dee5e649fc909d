/*
 * Compares the fingers kept from the previous Update with those of the current InputFrame to work
 * out what each one did. Update matches the frame's touches by id, then reports the old fingers
 * that are missing, and finally swaps the two finger arrays. Releases that qualify as taps go into
 * a ring, which TapCountAt searches when a new finger lands. Touches is a view of a reused array,
 * so its content holds only until the next Update.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Turns the fingers of each frame into touches with phases and tap counts. A finger that was there last frame
/// and is gone now is reported once more as ended. A touch counts as a tap when it is short and barely moves;
/// a new touch near the end of a recent tap continues its count (a double tap has count 2).
/// </summary>
internal sealed class TouchTracker
{
    public const double TapSeconds = 0.5;
    public const float TapRadius = 40f;

    private struct Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Start;
        public double StartTime;
        public int TapCount;
    }

    private struct Tap
    {
        public Vector2 Position;
        public double EndTime;
        public int Count;
    }

    private Finger[] _fingers = new Finger[InputFrame.MaxTouches];
    private Finger[] _nextFingers = new Finger[InputFrame.MaxTouches];
    private int _fingerCount;
    /// <summary>
    /// A ring in which the newest tap overwrites the oldest. Count 0 marks a slot not yet used,
    /// since a recorded tap has at least 1.
    /// </summary>
    private readonly Tap[] _taps = new Tap[InputFrame.MaxTouches];
    private int _nextTap;
    /// <summary>
    /// Twice the finger capacity, because one frame can bring a full set of new fingers and end a
    /// full previous set.
    /// </summary>
    private readonly Touch[] _touches = new Touch[InputFrame.MaxTouches * 2];

    public int Count { get; private set; }

    public ReadOnlySpan<Touch> Touches => _touches.AsSpan(0, Count);

    public void Update(InputFrame frame, double now)
    {
        Count = 0;
        int nextCount = 0;
        for (int i = 0; i < frame.TouchCount; i++)
        {
            int id = frame.TouchId(i);
            var position = frame.TouchPosition(i);
            int known = Find(id);
            Finger finger;
            if (known >= 0)
            {
                // Copies the struct, so Start, StartTime and TapCount carry over from the landing
                // while the old list stays unchanged.
                finger = _fingers[known];
                var delta = position - finger.Position;
                _touches[Count++] = new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, finger.TapCount);
                finger.Position = position;
            }
            else
            {
                finger = new Finger { Id = id, Position = position, Start = position, StartTime = now, TapCount = TapCountAt(position, now) };
                _touches[Count++] = new Touch(id, position, Vector2.Zero, TouchPhase.Began, finger.TapCount);
            }
            _nextFingers[nextCount++] = finger;
        }

        // Runs after the loop above, so a finger landing in the same frame as a release doesn't
        // continue that tap.
        for (int i = 0; i < _fingerCount; i++)
        {
            var finger = _fingers[i];
            if (frame.HasTouch(finger.Id)) continue;
            _touches[Count++] = new Touch(finger.Id, finger.Position, Vector2.Zero, TouchPhase.Ended, finger.TapCount);
            // Measures from landing point to last position, not the path between.
            if (now - finger.StartTime <= TapSeconds && Vector2.Distance(finger.Start, finger.Position) <= TapRadius)
            {
                _taps[_nextTap] = new Tap { Position = finger.Position, EndTime = now, Count = finger.TapCount };
                _nextTap = (_nextTap + 1) % _taps.Length;
            }
        }

        (_fingers, _nextFingers) = (_nextFingers, _fingers);
        // Entries beyond this count are stale leftovers of the swap and are never read.
        _fingerCount = nextCount;
    }

    private int Find(int id)
    {
        for (int i = 0; i < _fingerCount; i++) if (_fingers[i].Id == id) return i;
        return -1;
    }

    /// <summary>
    /// Picks the latest tap close enough in time and place. With a count 1 tap that ended at 1.0 s,
    /// a nearby touch at 1.3 s gets 2, but at 1.6 s it gets 1.
    /// </summary>
    private int TapCountAt(Vector2 position, double now)
    {
        int best = 0;
        double bestTime = double.NegativeInfinity;
        foreach (var tap in _taps)
        {
            if (tap.Count == 0 || now - tap.EndTime > TapSeconds || tap.EndTime <= bestTime) continue;
            if (Vector2.Distance(tap.Position, position) > TapRadius) continue;
            best = tap.Count;
            bestTime = tap.EndTime;
        }
        return best + 1;
    }
}
