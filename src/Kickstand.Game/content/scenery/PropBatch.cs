using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// Gathers still props into a few big meshes, one per stretch of the course and material, so that a course of a
/// hundred props is drawn (and culled) as a handful of objects.
/// </summary>
internal sealed class PropBatch
{
    private readonly float _chunk;
    private readonly SortedDictionary<int, (PropMesh Painted, MeshBuilder Wire)> _chunks = new();

    /// <param name="chunk">Length along X of the stretch one mesh covers, in metres.</param>
    public PropBatch(float chunk) => _chunk = chunk;

    /// <summary>A painted prop placed by <paramref name="placement"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 placement) => Chunk(placement).Painted.Add(mesh, placement, Color.White);

    /// <summary>A panel of fence wire placed by <paramref name="placement"/>.</summary>
    public void AddWire(Matrix4x4 placement) => Chunk(placement).Wire.Append(Meshes.Quad(), AirportProps.FenceWire * placement);

    public void Build(SceneObject parent, string name)
    {
        foreach (var (index, (painted, wire)) in _chunks)
        {
            var chunk = parent.CreateChild($"{name} {index}");
            GroundDressing.AddRenderer(chunk, "Painted", painted.Build(name), SceneryMaterials.Painted);
            if (wire.VertexCount > 0) GroundDressing.AddRenderer(chunk, "Wire", wire.ToMesh(name + " wire"), SceneryMaterials.Fence);
        }
    }

    private (PropMesh Painted, MeshBuilder Wire) Chunk(Matrix4x4 placement)
    {
        int index = (int)MathF.Floor(placement.Translation.X / _chunk);
        if (!_chunks.TryGetValue(index, out var chunk))
        {
            chunk = (new PropMesh(), new MeshBuilder());
            _chunks[index] = chunk;
        }
        return chunk;
    }
}
