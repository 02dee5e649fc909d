using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Kickstand.Engine;

/// <summary>
/// Makes the physics library give the same result from run to run. It keeps its candidate contact pairs in a hash
/// set ordered by System.HashCode, whose seed is random per process, and grows tree boxes by an unseeded random
/// factor; either lets two runs with the same input drift apart after the first contact. The hash seed is fixed
/// when the engine assembly loads, before anything has hashed with it, and every world's tree gets a seeded random.
/// A fixed seed gives up hash-flooding protection, which a single-player game does not need.
/// </summary>
internal static class Repeatability
{
    private const uint HashSeed = 0x9E3779B9;
    private const int TreeSeed = 1;

    /// <summary>Why runs may differ, when the runtime did not let the seeds be fixed; null when all is well.</summary>
    public static string? Problem { get; private set; }

#pragma warning disable CA2255 // The seed must be set before any code hashes with it; loading the engine is the earliest moment.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void FixHashSeed()
    {
        try
        {
            HashCode probe = default;
            HashCodeSeed(ref probe) = HashSeed;
        }
        catch (Exception ex) when (ex is MissingFieldException or FieldAccessException)
        {
            Problem = $"the hash seed could not be fixed ({ex.Message}); physics may differ between runs";
        }
    }

    public static void SeedTree(DynamicTree tree)
    {
        try
        {
            TreeRandom(tree) = new Random(TreeSeed);
        }
        catch (Exception ex) when (ex is MissingFieldException or FieldAccessException)
        {
            Problem ??= $"the collision tree's random could not be seeded ({ex.Message}); physics may differ between runs";
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = "s_seed")]
    private static extern ref uint HashCodeSeed(ref HashCode owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "random")]
    private static extern ref Random TreeRandom(DynamicTree tree);
}
