namespace Kickstand.Game.Riding;

/// <summary>The kinds of obstacle and decoration a course file may name; the course builder makes each of them.</summary>
public static class CourseCatalog
{
    public static readonly IReadOnlyCollection<string> ObstacleKinds = new[] { "crate", "barrel", "cone", "barrier", "tyres" };

    public static readonly IReadOnlyCollection<string> DecorationKinds = new[]
    {
        "hangar", "tower", "plane", "tree", "lamp", "fence", "windsock", "cloud", "sign",
        "lean_back_sign", "lean_forward_sign", "brake_sign", "moving_hazard_sign",
    };

    public static readonly IReadOnlyCollection<string> TrafficKinds = new[] { "tug", "truck", "car" };

    /// <summary>Moving decoration: a turning radar, a blinking beacon, a tethered balloon, a lookout who watches the rider.</summary>
    public static readonly IReadOnlyCollection<string> PropKinds = new[] { "radar", "beacon", "balloon", "lookout" };

    /// <summary>The timed powers a pick-up can start.</summary>
    public static readonly IReadOnlyCollection<string> PowerKinds = new[] { "sword", "freeze" };

    public static readonly IReadOnlyCollection<string> ThrowerKinds = new[] { "rider", "key" };

    /// <summary>"parkour": a run, two wall runs and a leap; "short": a run and a drop onto the last ground.</summary>
    public static readonly IReadOnlyCollection<string> IntroKinds = new[] { "parkour", "short" };
}
