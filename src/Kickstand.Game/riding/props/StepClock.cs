using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Time counted in physics steps from a moment: a course's moving parts run on it, so a hazard stands in the same
/// place at the same step of every ride, whatever the frame rate, and a replay meets it exactly as the ride did.
/// </summary>
public readonly record struct StepClock(long Origin)
{
    /// <summary>A clock that starts now.</summary>
    public static StepClock Now => new(Time.FixedStepCount);

    /// <summary>Physics steps since the start; inside a step, the steps before it.</summary>
    public long Steps => Time.FixedStepCount - Origin;

    /// <summary>Seconds at the physics step running now (or about to): colliders are placed by this.</summary>
    public float AtStep => Steps * Time.FixedDeltaTime;

    /// <summary>Seconds as the frame shows them, between the last two steps as the bodies are shown.</summary>
    public float Shown => MathF.Max(0f, (Steps - 1 + Time.FixedStepFraction) * Time.FixedDeltaTime);

    /// <summary>The clock of the course a moving part belongs to, so all its parts and the riding agree; its own when it has none.</summary>
    public static StepClock Of(Component part) => part.GetComponentInParent<CourseLayout>()?.Clock ?? Now;
}
