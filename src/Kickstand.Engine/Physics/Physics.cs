using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Questions to the physics world of the running engine, and its global settings.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Metres per second squared; (0, −9.81, 0) to start with.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsSystem.Current.Gravity;
        set => PhysicsSystem.Current.Gravity = value;
    }

    /// <summary>Whether queries report triggers when they do not say; true to start with.</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsSystem.Current.QueriesHitTriggers;
        set => PhysicsSystem.Current.QueriesHitTriggers = value;
    }

    /// <summary>The nearest collider along a ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => PhysicsSystem.Current.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => PhysicsSystem.Current.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>
    /// The first collider a ball of <paramref name="radius"/> meets when moved along a ray. A collider the ball
    /// already overlaps at the start is reported at distance 0 with the normal facing back along the ray.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => PhysicsSystem.Current.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider touching a ball; allocates the array (use the non-allocating form every frame).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => PhysicsSystem.Current.OverlapSphere(position, radius, layerMask, triggers).ToArray();

    /// <summary>Fills <paramref name="results"/> with colliders touching a ball and returns how many it found (at most its length).</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var found = PhysicsSystem.Current.OverlapSphere(position, radius, layerMask, triggers);
        int count = Math.Min(found.Count, results.Length);
        for (int i = 0; i < count; i++) results[i] = found[i];
        return count;
    }

    /// <summary>
    /// The collider that covers the point (x, y) of the screen plane, the depth ignored: the one nearest to a
    /// camera looking along +Z. Flat pickable things (backgrounds, arrows) answer this; triggers count.
    /// </summary>
    public static Collider? OverlapPoint2D(Vector2 point, int layerMask = AllLayers)
        => PhysicsSystem.Current.OverlapPoint2D(point, layerMask);

    /// <summary>Stops (or allows again) contacts between colliders on two layers (0 to 31).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
        => PhysicsSystem.Current.Rules.IgnoreLayers(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => PhysicsSystem.Current.Rules.LayersIgnore(layer1, layer2);
}
