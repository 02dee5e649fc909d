/*
 * Turns a mesh, the object's transform and its materials into draw list entries; Collect reads the
 * mesh without a null check, so it may run only while one is set, which TryGetWorldSphere reports
 * by returning false for a missing or empty mesh.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Draws a <see cref="Engine.Mesh"/> at the object's transform, material i on sub-mesh i.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    internal override bool TryGetWorldBox(out Bounds box)
    {
        box = Bounds;
        return true;
    }

    internal override void Prepare(IRenderBackend backend)
    {
        if (Mesh is not null) backend.Prepare(Mesh);
    }

    internal override bool TryGetWorldSphere(in CameraView view, out Vector3 centre, out float radius)
    {
        if (Mesh is null || Mesh.VertexCount == 0)
        {
            centre = default;
            radius = 0f;
            return false;
        }
        return BoundsSphere(out centre, out radius);
    }

    internal override void Collect(in CameraView view, CameraDrawList list)
    {
        var mesh = Mesh!;
        var model = Transform.LocalToWorld;
        // More materials than sub-meshes draw the last sub-mesh again, one pass per extra material.
        int passes = Math.Max(mesh.SubMeshCount, MaterialCount);
        for (int i = 0; i < passes; i++)
        {
            // With 2 sub-meshes and 3 materials, the passes draw sub-meshes 0, 1, 1 with materials
            // 0, 1, 2; the Min keeps the index on the last sub-mesh.
            list.Add(this, mesh, Math.Min(i, mesh.SubMeshCount - 1), MaterialFor(i), model, null, Color.White);
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // Copies the reference only, so both renderers share one mesh and an edit to it shows in
        // both.
        Mesh = ((MeshRenderer)source).Mesh;
    }
}
