using System.Numerics;
using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>
/// A mesh on the graphics card: its distinct corners, each sub-mesh a range of indices into them, or, for a mesh
/// that changes after its first upload (or has too many corners for 16-bit indices), every triangle corner in turn.
/// </summary>
internal sealed class GpuMesh
{
    public uint Vao;
    public uint Vbo;
    /// <summary>The index buffer; 0 when the corners are drawn in turn.</summary>
    public uint Ebo;
    public int Bytes;
    public int Revision = -1;
    /// <summary>Sent once already: a mesh that changes goes corner by corner from then on.</summary>
    public bool Uploaded;
    public int[] Start = [];
    public int[] Count = [];
    public WeakReference<Mesh>? Owner;

    /// <summary>Draws sub-mesh <paramref name="submesh"/> with the vertex array bound.</summary>
    public unsafe void Draw(int submesh)
    {
        if (Ebo != 0) Rlgl.DrawVertexArrayElements(Start[submesh], Count[submesh], null);
        else Rlgl.DrawVertexArray(Start[submesh], Count[submesh]);
    }
}

/// <summary>
/// Uploads meshes on first draw and again when their revision moves. A corner is a vertex (position, normal, texture
/// coordinate, colour interleaved). On the first upload equal corners are sent once and the triangles index them: the
/// faceted meshes repeat most corners (two per quad, more on boxes), and a processor-drawn window shades each vertex
/// it is sent. A mesh that changes again (a flag in the wind, a text) is re-sent corner by corner, without the search.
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
            bool again = gpu.Uploaded;
            gpu.Uploaded = true;
            if (again || !UploadIndexed(mesh, gpu, data, corners)) Upload(mesh, gpu, data, corners);
        }
        finally
        {
            System.Buffers.ArrayPool<float>.Shared.Return(data);
        }
    }

    /// <summary>Sends each distinct corner once with 16-bit indices; false when there are too many for them.</summary>
    private static bool UploadIndexed(Mesh mesh, GpuMesh gpu, float[] data, int corners)
    {
        var submeshes = mesh.Submeshes;
        var indices = new ushort[corners];
        var distinct = new Dictionary<Corner, int>(Math.Min(corners, mesh.VertexCount));
        int written = 0, at = 0;
        var start = new int[submeshes.Length];
        var count = new int[submeshes.Length];
        for (int s = 0; s < submeshes.Length; s++)
        {
            start[s] = written;
            count[s] = submeshes[s].Length;
            foreach (int v in submeshes[s])
            {
                var corner = Corner.Of(mesh, v);
                if (!distinct.TryGetValue(corner, out int index))
                {
                    index = distinct.Count;
                    if (index > ushort.MaxValue) return false;
                    distinct.Add(corner, index);
                    at = corner.Write(data, at);
                }
                indices[written++] = (ushort)index;
            }
        }
        Release(gpu);
        (gpu.Start, gpu.Count) = (start, count);
        fixed (float* p = data)
        fixed (ushort* i = indices)
        {
            Create(gpu, p, at * sizeof(float));
            Rlgl.EnableVertexArray(gpu.Vao);
            gpu.Ebo = Rlgl.LoadVertexBufferElement(i, corners * sizeof(ushort), false);
            Rlgl.DisableVertexArray();
        }
        return true;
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
            foreach (int v in submeshes[s]) at = Corner.Of(mesh, v).Write(data, at);
        }

        int bytes = corners * FloatsPerVertex * sizeof(float);
        fixed (float* p = data)
        {
            if (gpu.Vao != 0 && gpu.Ebo == 0 && gpu.Bytes == bytes)
            {
                Rlgl.UpdateVertexBuffer(gpu.Vbo, p, bytes, 0);
                return;
            }
            Release(gpu);
            Create(gpu, p, bytes);
        }
    }

    /// <summary>A vertex array over a new buffer of <paramref name="bytes"/> of corners.</summary>
    private static void Create(GpuMesh gpu, float* corners, int bytes)
    {
        gpu.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.Vao);
        gpu.Vbo = Rlgl.LoadVertexBuffer(corners, bytes, false);
        gpu.Bytes = bytes;
        const int stride = FloatsPerVertex * sizeof(float);
        // Attribute slots the window library binds its shader inputs to: position 0, texcoord 1, normal 2, colour 3.
        Attribute(0, 3, stride, 0);
        Attribute(2, 3, stride, 3 * sizeof(float));
        Attribute(1, 2, stride, 6 * sizeof(float));
        Attribute(3, 4, stride, 8 * sizeof(float));
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(uint slot, int size, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(slot, size, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(slot);
    }

    /// <summary>Everything a corner sends; equal corners are one vertex.</summary>
    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 UV, Color Color)
    {
        public static Corner Of(Mesh mesh, int v) => new(
            mesh.Vertices[v],
            mesh.Normals.Length > 0 ? mesh.Normals[v] : Vector3.UnitY,
            mesh.UV.Length > 0 ? mesh.UV[v] : Vector2.Zero,
            mesh.Colors.Length > 0 ? mesh.Colors[v] : Color.White);

        public int Write(float[] data, int at)
        {
            data[at++] = Position.X; data[at++] = Position.Y; data[at++] = Position.Z;
            data[at++] = Normal.X; data[at++] = Normal.Y; data[at++] = Normal.Z;
            data[at++] = UV.X; data[at++] = UV.Y;
            data[at++] = Color.R; data[at++] = Color.G; data[at++] = Color.B; data[at++] = Color.A;
            return at;
        }
    }

    private static void Release(GpuMesh gpu)
    {
        if (gpu.Vao != 0) Rlgl.UnloadVertexArray(gpu.Vao);
        if (gpu.Vbo != 0) Rlgl.UnloadVertexBuffer(gpu.Vbo);
        if (gpu.Ebo != 0) Rlgl.UnloadVertexBuffer(gpu.Ebo);
        gpu.Vao = 0;
        gpu.Vbo = 0;
        gpu.Ebo = 0;
        gpu.Bytes = 0;
    }
}
