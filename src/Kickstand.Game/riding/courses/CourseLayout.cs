using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Sits on the root of a placed course and tells who asks what the course is: its ground line and where its
/// obstacles stand. A rider sees the course ahead on screen; the autopilot reads it here.
/// </summary>
public sealed class CourseLayout : Component
{
    public CourseSite? Site { get; set; }

    /// <summary>The area the course is set in: its ambience plays whichever scene it is placed in.</summary>
    public CourseArea Area { get; set; }

    /// <summary>The obstacles' solid boxes along the riding line, left to right.</summary>
    public IReadOnlyList<ObstacleSpan> Obstacles { get; set; } = [];

    /// <summary>The hazards that bob or swing across the riding line, left to right; the others are in <see cref="Obstacles"/> at their widest.</summary>
    public IReadOnlyList<HazardSweep> Sweeps { get; set; } = [];

    /// <summary>The time its moving parts run on, from the step the course was placed.</summary>
    public StepClock Clock { get; set; }
}

/// <summary>Where an obstacle blocks the riding line: from X <see cref="Left"/> to <see cref="Right"/>, up to height <see cref="Top"/>.</summary>
public readonly record struct ObstacleSpan(float Left, float Right, float Top);
