using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>
/// Draws the interface's triangles with the window library after the 3D scene: no depth, no face culling,
/// alpha blending, one batch per texture and clip rectangle. Coordinates are window pixels, scaled to the
/// frame buffer when a screenshot is taken at a multiple of the window size.
/// </summary>
internal sealed unsafe class RaylibInterfacePainter : IInterfacePainter
{
    private const int TrianglesPerRun = 1024;

    public void Paint(DrawList list)
    {
        if (list.CommandCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // The window's framebuffer now: Rlgl keeps the size the window opened with, even after a resize.
        float scale = Screen.Width > 0 ? Raylib.GetRenderWidth() / (float)Screen.Width : 1f;
        var vertices = list.Vertices;
        var clips = list.Clips;
        int clip = -1;
        foreach (var command in list.Commands)
        {
            if (command.ClipIndex != clip)
            {
                if (clip >= 0) Raylib.EndScissorMode();
                clip = command.ClipIndex;
                if (clip >= 0)
                {
                    var r = clips[clip];
                    Raylib.BeginScissorMode((int)MathF.Floor(r.X * scale), (int)MathF.Floor(r.Y * scale),
                        (int)MathF.Ceiling(r.Width * scale), (int)MathF.Ceiling(r.Height * scale));
                }
            }
            uint texture = command.Texture is null ? Rlgl.GetTextureIdDefault() : GpuTextures.Id(command.Texture).Id;
            int end = command.FirstVertex + command.VertexCount;
            for (int start = command.FirstVertex; start < end; start += 3 * TrianglesPerRun)
            {
                int stop = Math.Min(start + 3 * TrianglesPerRun, end);
                // Every triangle goes out as a quad with its last corner doubled: the batch then holds one kind
                // of shape, and binding the texture before beginning quads is the order the batch keeps.
                Rlgl.CheckRenderBatchLimit((stop - start) / 3 * 4);
                Rlgl.SetTexture(texture);
                Rlgl.Begin((int)DrawMode.Quads);
                for (int i = start; i + 2 < stop; i += 3)
                {
                    Vertex(vertices[i], scale);
                    Vertex(vertices[i + 1], scale);
                    Vertex(vertices[i + 2], scale);
                    Vertex(vertices[i + 2], scale);
                }
                Rlgl.End();
            }
        }
        if (clip >= 0) Raylib.EndScissorMode();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(in InterfaceVertex v, float scale)
    {
        var (r, g, b, a) = v.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X * scale, v.Position.Y * scale);
    }
}
