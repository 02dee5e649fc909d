using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>Where a moving hazard's solid box reaches in the riding plane at one moment.</summary>
public readonly record struct SweptBox(float Left, float Right, float Bottom, float Top)
{
    public bool Overlaps(float left, float right, float bottom, float top) => left < Right && right > Left && bottom < Top && top > Bottom;
}

/// <summary>
/// A bobbing or swinging hazard as the riding sees it coming: its box at any game time, by the same waves that
/// move it. <see cref="Anchor"/> is the foot of a bob at the middle of its travel, or the pivot of a swing.
/// </summary>
public sealed record HazardSweep(HazardMove Move, Vector3 Anchor, Vector2 Size, float Amplitude, float Period, float Rope)
{
    public float Frequency => MathF.Tau / Period;

    /// <summary>How far either side of its anchor the hazard ever reaches along the track.</summary>
    public float Reach => Move == HazardMove.Bob
        ? Size.X * 0.5f
        : (Rope + Size.Y) * MathF.Sin(MathF.Min(Amplitude, 90f) * MathX.Deg2Rad) + Size.X * 0.5f;

    public SweptBox At(float gameTime)
    {
        float half = Size.X * 0.5f;
        if (Move == HazardMove.Bob)
        {
            float foot = Anchor.Y + Amplitude * TrignometricMovement.Waves(gameTime, new Vector3(0f, Frequency, 0f), false, true, false).Y;
            return new SweptBox(Anchor.X - half, Anchor.X + half, foot, foot + Size.Y);
        }
        float angle = Amplitude * TrignometricMovement.Waves(gameTime, new Vector3(0f, 0f, Frequency), false, false, true).Z;
        var turn = Rotations.Euler(0f, 0f, angle);
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var corner in stackalloc Vector2[] { new(-half, -Rope), new(half, -Rope), new(-half, -Rope - Size.Y), new(half, -Rope - Size.Y) })
        {
            var p = Anchor + Vector3.Transform(new Vector3(corner, 0f), turn);
            (left, right, bottom, top) = (MathF.Min(left, p.X), MathF.Max(right, p.X), MathF.Min(bottom, p.Y), MathF.Max(top, p.Y));
        }
        return new SweptBox(left, right, bottom, top);
    }
}
