using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// Scenery that runs the whole length of a course (ground, embankments, hills, props along the track) is drawn in
/// slices along it, each its own renderer, so the camera culls all but the stretch it looks at and a longer course
/// costs no more a frame. Long solids are extruded slice by slice, so that no face stretches over the whole course.
/// </summary>
internal static class SceneryChunks
{
    /// <summary>Metres of course one slice covers: about the width the riding camera sees of the track.</summary>
    public const float Length = 40f;

    /// <summary>
    /// A long solid under <paramref name="top"/> (points west to east) down to the flat <paramref name="bottom"/>,
    /// extruded by <paramref name="options"/> one slice of <paramref name="length"/> metres at a time, as children
    /// "<paramref name="name"/> N".
    /// </summary>
    public static void Extrude(SceneObject parent, string name, IReadOnlyList<Vector2> top, float bottom, ExtrudeOptions options, Material material,
        float length = Length)
    {
        float highest = float.MinValue;
        foreach (var p in top) highest = MathF.Max(highest, p.Y);
        // One fade of the cap colours over the whole solid, not one per slice; no walls under it.
        options = options with { CapColorRange = (bottom, highest), NoWallsBelow = bottom };
        var group = parent.CreateChild(name);
        int start = 0, index = 0;
        while (start < top.Count - 1)
        {
            int end = CutAfter(top, start, length);
            var outline = new List<Vector2>(end - start + 3);
            for (int i = start; i <= end; i++) outline.Add(top[i]);
            outline.Add(new Vector2(top[end].X, bottom));
            outline.Add(new Vector2(top[start].X, bottom));
            // Inside the solid, where it is cut, there is nothing to see; its two ends keep their walls.
            float[] cuts = (start > 0, end < top.Count - 1) switch
            {
                (true, true) => [top[start].X, top[end].X],
                (true, false) => [top[start].X],
                (false, true) => [top[end].X],
                _ => [],
            };
            GroundDressing.AddRenderer(group, $"{name} {index++}", Meshes.Extrude(outline, options with { NoWallsAtX = cuts }), material);
            start = end;
        }
    }

    /// <summary>
    /// Adds <paramref name="mesh"/>, made of many small parts along the course, as one child per slice
    /// ("<paramref name="name"/> N"); parts crossing a cut are clipped at it.
    /// </summary>
    public static void Add(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var slices = MeshSlicer.SliceAlongX(mesh, Length);
        if (slices.Length == 1)
        {
            GroundDressing.AddRenderer(parent, name, mesh, material);
            return;
        }
        var group = parent.CreateChild(name);
        for (int i = 0; i < slices.Length; i++) GroundDressing.AddRenderer(group, $"{name} {i}", slices[i], material);
    }

    /// <summary>
    /// The last point of the slice starting at <paramref name="start"/>: the first one <paramref name="length"/> on, where
    /// the top runs on eastward on both sides (a cut at a step would leave a wall of no width); else the last point.
    /// </summary>
    private static int CutAfter(IReadOnlyList<Vector2> top, int start, float length)
    {
        float reach = top[start].X + length;
        for (int i = start + 1; i < top.Count - 1; i++)
        {
            if (top[i].X >= reach && top[i - 1].X < top[i].X && top[i].X < top[i + 1].X) return i;
        }
        return top.Count - 1;
    }
}
