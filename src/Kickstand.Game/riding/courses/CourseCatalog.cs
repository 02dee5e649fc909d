namespace Kickstand.Game.Riding;

/// <summary>The kinds of obstacle and decoration a course file may name; the course builder makes each of them.</summary>
public static class CourseCatalog
{
    public static readonly IReadOnlyCollection<string> ObstacleKinds = new[] { "crate", "barrel", "cone", "barrier", "tyres" };

    public static readonly IReadOnlyCollection<string> DecorationKinds = new[] { "hangar", "tower", "plane", "tree", "lamp", "fence", "windsock", "cloud", "sign" };
}
