namespace Kickstand.Game.Riding;

/// <summary>
/// How big a course file may be. Generous for real levels (more than three times the longest shipped course), tight
/// enough that any accepted file builds in a fraction of a second with a few megabytes: a bad number in one file
/// can never stall the riding scene or run it out of memory.
/// </summary>
public static class CourseLimits
{
    /// <summary>The file itself, read before parsing.</summary>
    public const int MostFileBytes = 1024 * 1024;

    /// <summary>Any number in a file, whatever it means: metres, degrees, seconds.</summary>
    public const float LargestNumber = 100_000f;

    /// <summary>Entries of any one list: ground pieces, checkpoints, obstacles, decorations, hazards, path points...</summary>
    public const int MostItems = 300;

    /// <summary>The whole ground, gaps included, in metres.</summary>
    public const float LongestGround = 2000f;

    /// <summary>How high or low the ground may lie, start included, in metres: far out, floats lose the shape of the ground.</summary>
    public const float HighestGround = 1000f;

    /// <summary>The tallest hump of a bumps piece, in metres; taller ones cost the scenery more with every metre.</summary>
    public const float TallestBump = 10f;

    /// <summary>Humps per metre of a bumps piece: more than the ground's samples could show.</summary>
    public const float MostBumpsPerMetre = 1f;
}
