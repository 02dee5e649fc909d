using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Sits on the root of a placed course and tells who asks what the course is: its file, its ground line.
/// A rider sees the course ahead on screen; the autopilot reads it here.
/// </summary>
public sealed class CourseLayout : Component
{
    public CourseSite? Site { get; set; }
}
