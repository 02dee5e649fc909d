using System.Numerics;
using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>A mesh on the graphics card: one vertex array of triangle corners, each sub-mesh a range of it.</summary>
internal sealed class GpuMesh
{
    public uint Vao;
    public uint Vbo;
    public int Bytes;
    public int Revision = -1;
    public int[] Start = [];
    public int[] Count = [];
    public WeakReference<Mesh>? Owner;
}

/// <summary>
/// Uploads meshes on first draw and again when their revision moves. Every triangle corner is its own
/// vertex (position, normal, texture coordinate, colour interleaved), so a mesh may have any number of vertices.
/// </summary>
internal static unsafe class GpuMeshes
{
    /// <summary>Floats per corner: position 3, normal 3, texture coordinate 2, colour 4.</summary>
    public const int FloatsPerVertex = 12;

    private static readonly List<GpuMesh> Uploaded = new();

    /// <summary>The uploaded copy of <paramref name="mesh"/>, or null when it cannot be drawn.</summary>
    public static GpuMesh? Ensure(Mesh mesh)
    {
        var gpu = mesh.GpuHandle as GpuMesh;
        if (gpu is not null && gpu.Revision == mesh.Revision) return gpu.Vao == 0 ? null : gpu;
        if (gpu is null)
        {
            gpu = new GpuMesh { Owner = new WeakReference<Mesh>(mesh) };
            mesh.GpuHandle = gpu;
            Uploaded.Add(gpu);
        }
        gpu.Revision = mesh.Revision;
        if (!mesh.IsConsistent(out var problem))
        {
            Log.Warn($"Mesh '{mesh.Name}' is not drawn: {problem}");
            Release(gpu);
            return null;
        }
        Upload(mesh, gpu);
        return gpu.Vao == 0 ? null : gpu;
    }

    /// <summary>Frees the card's copies of meshes the game no longer holds.</summary>
    public static void ReleaseCollected()
    {
        for (int i = Uploaded.Count - 1; i >= 0; i--)
        {
            if (Uploaded[i].Owner!.TryGetTarget(out _)) continue;
            Release(Uploaded[i]);
            Uploaded.RemoveAt(i);
        }
    }

    public static void ReleaseAll()
    {
        foreach (var gpu in Uploaded)
        {
            Release(gpu);
            if (gpu.Owner!.TryGetTarget(out var mesh)) mesh.GpuHandle = null;
        }
        Uploaded.Clear();
    }

    private static void Upload(Mesh mesh, GpuMesh gpu)
    {
        var submeshes = mesh.Submeshes;
        int corners = 0;
        foreach (var t in submeshes) corners += t.Length;
        if (corners == 0)
        {
            Release(gpu);
            return;
        }
        // The corners are gathered in a borrowed buffer: it goes to the card and is not needed after.
        var data = System.Buffers.ArrayPool<float>.Shared.Rent(corners * FloatsPerVertex);
        try
        {
            Upload(mesh, gpu, data, corners);
        }
        finally
        {
            System.Buffers.ArrayPool<float>.Shared.Return(data);
        }
    }

    private static void Upload(Mesh mesh, GpuMesh gpu, float[] data, int corners)
    {
        var submeshes = mesh.Submeshes;
        if (gpu.Start.Length != submeshes.Length)
        {
            gpu.Start = new int[submeshes.Length];
            gpu.Count = new int[submeshes.Length];
        }
        int at = 0;
        for (int s = 0; s < submeshes.Length; s++)
        {
            gpu.Start[s] = at / FloatsPerVertex;
            gpu.Count[s] = submeshes[s].Length;
            foreach (int v in submeshes[s]) at = Write(mesh, v, data, at);
        }

        int bytes = corners * FloatsPerVertex * sizeof(float);
        fixed (float* p = data)
        {
            if (gpu.Vao != 0 && gpu.Bytes == bytes)
            {
                Rlgl.UpdateVertexBuffer(gpu.Vbo, p, bytes, 0);
                return;
            }
            Release(gpu);
            gpu.Vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(gpu.Vao);
            gpu.Vbo = Rlgl.LoadVertexBuffer(p, bytes, false);
            gpu.Bytes = bytes;
            const int stride = FloatsPerVertex * sizeof(float);
            // Attribute slots the window library binds its shader inputs to: position 0, texcoord 1, normal 2, colour 3.
            Attribute(0, 3, stride, 0);
            Attribute(2, 3, stride, 3 * sizeof(float));
            Attribute(1, 2, stride, 6 * sizeof(float));
            Attribute(3, 4, stride, 8 * sizeof(float));
            Rlgl.DisableVertexArray();
        }
    }

    private static void Attribute(uint slot, int size, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(slot, size, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(slot);
    }

    private static int Write(Mesh mesh, int v, float[] data, int at)
    {
        var p = mesh.Vertices[v];
        var n = mesh.Normals.Length > 0 ? mesh.Normals[v] : Vector3.UnitY;
        var uv = mesh.UV.Length > 0 ? mesh.UV[v] : Vector2.Zero;
        var c = mesh.Colors.Length > 0 ? mesh.Colors[v] : Color.White;
        data[at++] = p.X; data[at++] = p.Y; data[at++] = p.Z;
        data[at++] = n.X; data[at++] = n.Y; data[at++] = n.Z;
        data[at++] = uv.X; data[at++] = uv.Y;
        data[at++] = c.R; data[at++] = c.G; data[at++] = c.B; data[at++] = c.A;
        return at;
    }

    private static void Release(GpuMesh gpu)
    {
        if (gpu.Vao != 0) Rlgl.UnloadVertexArray(gpu.Vao);
        if (gpu.Vbo != 0) Rlgl.UnloadVertexBuffer(gpu.Vbo);
        gpu.Vao = 0;
        gpu.Vbo = 0;
        gpu.Bytes = 0;
    }
}
