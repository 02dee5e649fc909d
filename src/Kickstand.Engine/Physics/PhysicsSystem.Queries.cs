using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>Ray casts, sphere casts, overlaps and the wheels' ground casts.</summary>
public sealed partial class PhysicsSystem
{
    /// <summary>How far in front of and behind the screen plane the 2D point test looks.</summary>
    private const float PlaneDepth = 10_000f;

    /// <summary>Faces whose normal is closer than this (a cosine) to the wheel's side count as walls, not ground.</summary>
    private const float SteepestGround = 0.2f;

    private readonly SphereShape _probe = new(1f);
    private readonly SphereShape _wheelProbe = new(1f);
    private readonly List<IDynamicTreeProxy> _overlapCandidates = new();
    private readonly List<IDynamicTreeProxy> _wheelCandidates = new();
    private readonly List<Collider> _overlapFound = new();

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0f)) return false;
        JVector from = origin;
        JVector along = direction / length;
        var filter = Filter.For(layerMask, triggers);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? World.DynamicTree.RayCast(from, along, filter.Ray, null, out proxy, out normal, out distance)
            : World.DynamicTree.RayCast(from, along, maxDistance, filter.Ray, null, out proxy, out normal, out distance);
        var collider = found && proxy is not null ? ColliderOf(proxy) : null;
        if (collider is null) return false;
        hit = new RaycastHit { Point = origin + (Vector3)along * distance, Normal = normal, Distance = distance, Collider = collider };
        return true;
    }

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-9f || !(radius > 0f) || !(maxDistance > 0f)) return false;
        JVector from = origin;
        JVector along = direction / length;
        float reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        var filter = Filter.For(layerMask, triggers);
        if (!World.DynamicTree.SweepCastSphere(radius, from, along, reach, filter.Sweep, null, out var proxy, out _, out var onHit, out var normal, out float distance))
            return false;
        var collider = ColliderOf(proxy);
        if (collider is null) return false;
        // The library's normal points from the ball into what it hit; zero when they overlapped from the start.
        Vector3 surface = normal == JVector.Zero ? -(Vector3)along : -(Vector3)normal;
        hit = new RaycastHit { Point = onHit, Normal = Vector3.Normalize(surface), Distance = distance, Collider = collider };
        return true;
    }

    /// <summary>Colliders touching a ball, each once; the list is reused by the next query.</summary>
    internal List<Collider> OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        _overlapFound.Clear();
        if (!(radius > 0f)) return _overlapFound;
        var filter = Filter.For(layerMask, triggers);
        _probe.Radius = radius;
        JVector centre = position;
        var box = new JBoundingBox(centre - new JVector(radius), centre + new JVector(radius));
        _overlapCandidates.Clear();
        World.DynamicTree.Query(_overlapCandidates, box);
        foreach (var proxy in _overlapCandidates)
        {
            if (proxy is not RigidBodyShape shape || shape.RigidBody is not { } host) continue;
            var collider = ColliderOf(shape.ShapeId);
            if (collider is null || !filter.Accepts(collider) || _overlapFound.Contains(collider)) continue;
            if (NarrowPhase.Overlap(_probe, shape, JQuaternion.Identity, host.Orientation, centre, host.Position)) _overlapFound.Add(collider);
        }
        return _overlapFound;
    }

    internal Collider? OverlapPoint2D(Vector2 point, int layerMask)
    {
        // A ray along +Z through the point finds what covers it, front-most (nearest the camera) first.
        var origin = new Vector3(point.X, point.Y, -PlaneDepth);
        return Raycast(origin, Vector3.UnitZ, out var hit, 2f * PlaneDepth, layerMask, QueryTriggerInteraction.Collide) ? hit.Collider : null;
    }

    /// <summary>
    /// The ground under a wheel: a ball of the wheel's radius moved down the suspension from its top. When the ball
    /// already overlaps something at the top, or meets a face too steep to stand on, a ray down the suspension
    /// decides whether there is ground (and how far the wheel is pressed into it) or only a wall beside the wheel,
    /// which the wheel leaves to the bike's frame.
    /// </summary>
    internal bool CastWheel(Rigidbody own, Vector3 mount, Vector3 up, float radius, float travel,
        out Vector3 point, out Vector3 normal, out float extension, out Collider ground)
    {
        point = normal = default;
        extension = travel;
        ground = null!;
        var filter = Filter.ForWheel(own);
        if (!SweepBall(radius, mount, -up, travel, filter, out var swept, out var onHit, out var hitNormal, out float distance))
            return false;
        if (Vector3.Dot(hitNormal, up) > SteepestGround)
        {
            point = onHit;
            normal = hitNormal;
            extension = distance;
            ground = swept;
            return true;
        }
        JVector from = mount;
        JVector down = -up;
        if (!World.DynamicTree.RayCast(from, down, radius + travel, filter.Ray, null, out var proxy, out var rayNormal, out distance) || ColliderOf(proxy) is not { } below)
            return false;
        point = mount - up * distance;
        normal = rayNormal == JVector.Zero ? up : Vector3.Normalize(rayNormal);
        extension = distance - radius;
        ground = below;
        return true;
    }

    /// <summary>
    /// The first collider a ball meets moving <paramref name="reach"/> along a unit direction, tested shape by shape
    /// among the tree's candidates. The normal faces the ball; it is zero when the ball overlaps at the start.
    /// </summary>
    private bool SweepBall(float radius, Vector3 from, Vector3 along, float reach, QueryFilter filter,
        out Collider hit, out Vector3 point, out Vector3 normal, out float distance)
    {
        hit = null!;
        point = normal = default;
        distance = reach;
        _wheelProbe.Radius = radius;
        var to = from + along * reach;
        var box = new JBoundingBox(Vector3.Min(from, to) - new Vector3(radius), Vector3.Max(from, to) + new Vector3(radius));
        _wheelCandidates.Clear();
        World.DynamicTree.Query(_wheelCandidates, box);
        JVector start = from;
        JVector sweep = along;
        bool found = false;
        foreach (var proxy in _wheelCandidates)
        {
            if (proxy is not RigidBodyShape shape || shape.RigidBody is not { } host) continue;
            var collider = ColliderOf(shape.ShapeId);
            if (collider is null || !filter.Accepts(collider)) continue;
            if (!NarrowPhase.Sweep(_wheelProbe, shape, JQuaternion.Identity, host.Orientation, start, host.Position, sweep, JVector.Zero,
                    out _, out var onShape, out var towardShape, out float lambda)) continue;
            // A sweep that gives up (deep overlap) may answer with nonsense; the ray below sorts that case out.
            if (!float.IsFinite(lambda) || !IsFinite(onShape) || !IsFinite(towardShape)) lambda = 0f;
            if (lambda > distance || (found && lambda == distance)) continue;
            found = true;
            hit = collider;
            distance = Math.Max(lambda, 0f);
            bool touching = lambda > 0f && towardShape.LengthSquared() > 1e-12f;
            point = touching ? onShape : from;
            normal = touching ? Vector3.Normalize(-(Vector3)towardShape) : Vector3.Zero;
        }
        return found;
    }

    private static bool IsFinite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
