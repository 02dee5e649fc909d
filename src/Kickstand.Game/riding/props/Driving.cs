using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>The step every driven prop takes: straight toward a point without overshooting, nose first.</summary>
internal static class Driving
{
    public static void Toward(Transform transform, Vector3 target, float maxDistance)
    {
        var position = MathX.MoveTowards(transform.Position, target, maxDistance);
        transform.Position = position;
        // Standing on the point there is no way to face; keep the last heading.
        if (Vector3.DistanceSquared(position, target) > 1e-6f) transform.LookAt(target);
    }
}
