using System.Numerics;
using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>
/// Draws through Raylib's OpenGL layer: the frame bracket (BeginDrawing … EndDrawing), the sky, meshes with
/// the lit shader, and screenshots (read back from the window, or drawn into a larger picture first).
/// Needs the window open (<see cref="RaylibHost"/>).
/// </summary>
internal sealed unsafe class RaylibRenderBackend : IRenderBackend
{
    private const int CullFront = 0, CullBack = 1;

    /// <summary>
    /// Triangle corners a processor-drawn frame sends before it hands them over (<see cref="GraphicsDriver.Flush"/>):
    /// the rasterizer's threads fill the nearest part of the picture while the game's thread shades the corners of
    /// the rest, instead of waiting for the whole frame. Each hand-over stores and reloads the picture once, so a
    /// few per frame pay and many do not.
    /// </summary>
    private const int CornersPerHandOver = 30_000;

    // Compiled the first time a draw needs the form.
    private readonly LitProgram?[] _programs = new LitProgram?[LitForm.Count];
    private LitProgram? _lit;
    private int _cameraStamp;
    private Matrix4x4 _projection;
    private FrameLighting _lighting = null!;
    private readonly SkyProgram _sky = new();
    private readonly FrameCapture _capture = new();
    private readonly SceneTarget _scene = new();
    private int _targetWidth, _targetHeight;
    private float _renderScale = 1f;
    private CameraView _skyView;
    private Matrix4x4 _view;
    private FrameLighting? _skyLighting;
    private uint _boundVao;
    private RenderMode? _mode;
    private bool? _doubleSided;
    // Only a software rasterizer gains: a graphics card works alongside the game's thread anyway. The window is
    // open by the time the backend is made, so the driver can be asked.
    private readonly delegate* unmanaged<void> _handOver = GraphicsDriver.IsSoftware(GraphicsDriver.RendererName()) ? GraphicsDriver.Flush() : null;
    private int _cornersSent;

    public void BeginFrame(int width, int height, int captureScale, float renderScale)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _renderScale = 1f;
        if (captureScale > 1 && _capture.Begin(width, height, captureScale, out _targetWidth, out _targetHeight)) return;
        _targetWidth = Raylib.GetRenderWidth();
        _targetHeight = Raylib.GetRenderHeight();
        _renderScale = renderScale;
    }

    public void ClearCamera(in CameraView view, FrameLighting lighting, bool skyBehind)
    {
        Rlgl.DrawRenderBatchActive();
        // The first camera of a frame opens the smaller picture; a frame without cameras never needs it.
        if (_renderScale < 1f)
        {
            _scene.Begin(_targetWidth, _targetHeight, _renderScale, out _targetWidth, out _targetHeight);
            _renderScale = 1f;
        }
        Rlgl.Viewport(0, 0, _targetWidth, _targetHeight);
        Clear(view, lighting, skyBehind);
    }

    public void BeginDraws(in CameraView view, FrameLighting lighting)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(ClipSpace.FrontFacesClockwise ? CullFront : CullBack);
        _mode = null;
        _doubleSided = null;
        _boundVao = 0;
        _cornersSent = 0;

        _view = view.View;
        _projection = view.Projection;
        _lighting = lighting;
        _cameraStamp++;
        _lit = null;
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The program of <paramref name="form"/>, in use and holding this camera's values.</summary>
    private LitProgram Use(LitForm form)
    {
        var program = _programs[form.Index] ??= new LitProgram(form);
        if (program == _lit) return program;
        _lit = program;
        Rlgl.EnableShader(program.Id);
        if (program.CameraStamp != _cameraStamp)
        {
            program.CameraStamp = _cameraStamp;
            SetCameraUniforms(program, _projection, _lighting);
        }
        return program;
    }

    /// <summary>What changes only per camera: the projection, the light, the fog.</summary>
    private static void SetCameraUniforms(LitProgram program, in Matrix4x4 projection, FrameLighting lighting)
    {
        SetMatrix(program.Projection, projection);
        SetInt(program.Texture, 0);
        SetColor3(program.AmbientSky, lighting.AmbientSky);
        SetColor3(program.AmbientGround, lighting.AmbientGround);
        var directions = stackalloc Vector3[Light.MaximumLights];
        var colors = stackalloc Vector3[Light.MaximumLights];
        for (int i = 0; i < lighting.LightCount; i++)
        {
            directions[i] = lighting.LightDirections[i];
            var c = lighting.LightColors[i];
            colors[i] = new Vector3(c.R, c.G, c.B);
        }
        Rlgl.SetUniform(program.LightDirection, directions, (int)ShaderUniformDataType.Vec3, Light.MaximumLights);
        Rlgl.SetUniform(program.LightColor, colors, (int)ShaderUniformDataType.Vec3, Light.MaximumLights);
        var fog = new Vector3(lighting.FogStart, lighting.FogEnd, lighting.Fog ? 1f : 0f);
        Rlgl.SetUniform(program.Fog, &fog, (int)ShaderUniformDataType.Vec3, 1);
        SetColor3(program.FogColor, lighting.FogColor);
    }

    public void Draw(in DrawItem item)
    {
        var gpu = GpuMeshes.Ensure(item.Mesh);
        if (gpu is null || item.Submesh >= gpu.Count.Length || gpu.Count[item.Submesh] == 0) return;
        var material = item.Material;
        if (material.IsBlended) DrawPendingSky();
        ApplyState(material);
        var texture = item.Texture ?? material.MainTexture;
        // Only cut-out materials pay for the discard, only pictures for their lookups, only two-sided faces for
        // the light on their backs.
        var lit = Use(new LitForm(
            textured: texture is not null,
            cutout: material.Mode == RenderMode.Cutout,
            twoSided: material.DoubleSided,
            lit: material.Shader.IsLit,
            lights: _lighting.LightCount));

        // Model and view go as one matrix: one product a draw here instead of one a vertex in the shader.
        SetMatrix(lit.ModelView, item.Model * _view);
        Matrix4x4.Invert(item.Model, out var inverse);
        SetMatrix(lit.NormalMatrix, Matrix4x4.Transpose(inverse));

        var color = material.Color * material.ResolveColor(ShaderProperty.TintColor, Color.White) * item.Tint;
        float brightness = material.ResolveFloat(ShaderProperty.Brightness, 1f);
        var diffuse = new Vector4(color.R * brightness, color.G * brightness, color.B * brightness, color.A);
        Rlgl.SetUniform(lit.Color, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        var uv = material.TextureTransform(ShaderProperty.MainTex);
        Rlgl.SetUniform(lit.UvTransform, &uv, (int)ShaderUniformDataType.Vec4, 1);
        var bend = new Vector3(
            material.ResolveFloat(ShaderProperty.CurvatureX, 0f),
            material.ResolveFloat(ShaderProperty.CurvatureY, 0f),
            material.ResolveFloat(ShaderProperty.Dist, 0f));
        Rlgl.SetUniform(lit.Bend, &bend, (int)ShaderUniformDataType.Vec3, 1);
        if (material.Mode == RenderMode.Cutout)
        {
            float cutoff = material.ResolveFloat(ShaderProperty.Cutoff, 0.5f);
            Rlgl.SetUniform(lit.AlphaCutoff, &cutoff, (int)ShaderUniformDataType.Float, 1);
        }

        Rlgl.EnableTexture(texture is null ? Rlgl.GetTextureIdDefault() : GpuTextures.Id(texture).Id);

        if (_boundVao != gpu.Vao)
        {
            Rlgl.EnableVertexArray(gpu.Vao);
            _boundVao = gpu.Vao;
        }
        gpu.Draw(item.Submesh);
        _cornersSent += gpu.Count[item.Submesh];
        if (_handOver != null && _cornersSent >= CornersPerHandOver)
        {
            _handOver();
            _cornersSent = 0;
        }
    }

    public void EndCamera()
    {
        DrawPendingSky();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _boundVao = 0;
        // Leave the state the 2D layer expects.
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
    }

    public void EndScene() => _scene.End();

    public string? EndFrame(string? capturePath)
    {
        string? error = capturePath is null ? null : _capture.Save(capturePath);
        Raylib.EndDrawing();
        return error;
    }

    public void Shutdown()
    {
        _capture.Dispose();
        _scene.Dispose();
        GpuMeshes.ReleaseAll();
        GpuTextures.ReleaseAll();
        foreach (var program in _programs) program?.Unload();
        _sky.Unload();
    }

    public void Prepare(Mesh mesh) => GpuMeshes.Ensure(mesh);

    public void ReleaseUnused()
    {
        GpuMeshes.ReleaseCollected();
        GpuTextures.ReleaseCollected();
    }

    private void Clear(in CameraView view, FrameLighting lighting, bool skyBehind)
    {
        switch (view.Camera.ClearFlags)
        {
            case CameraClearFlags.Sky:
                Rlgl.ClearScreenBuffers();
                // A processor-drawn frame paints the sky first and hands it over at once: the rasterizer's threads,
                // idle at the start of a frame, fill it while the game's thread shades the nearest objects.
                if (skyBehind && _handOver == null)
                {
                    _skyView = view;
                    _skyLighting = lighting;
                    break;
                }
                DrawSky(view, lighting, behind: false);
                if (_handOver != null) _handOver();
                break;
            case CameraClearFlags.SolidColor:
                var (r, g, b, a) = view.Camera.BackgroundColor.ToBytes();
                Rlgl.ClearColor(r, g, b, a);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Depth:
                // Clearing with colour writes off clears the depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>The sky waiting for the solid objects to be drawn, if any.</summary>
    private void DrawPendingSky()
    {
        if (_skyLighting is not { } lighting) return;
        _skyLighting = null;
        DrawSky(_skyView, lighting, behind: true);
        // Back to the lit shader's state for the blended draws.
        if (_lit is not null) Rlgl.EnableShader(_lit.Id);
        _boundVao = 0;
        _doubleSided = null;
    }

    /// <summary>The sky at the far plane: first over everything, or <paramref name="behind"/> what is already drawn.</summary>
    private void DrawSky(in CameraView view, FrameLighting lighting, bool behind)
    {
        var gpu = GpuMeshes.Ensure(_sky.Triangle);
        if (gpu is null) return;
        // Directions only: the view without its position.
        var rotationOnly = ClipSpace.View(Vector3.Zero, view.Rotation) * view.Projection;
        Matrix4x4.Invert(rotationOnly, out var clipToWorld);
        if (behind) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(_sky.Id);
        SetMatrix(_sky.ClipToWorld, clipToWorld);
        SetColor3(_sky.Top, lighting.SkyTop);
        SetColor3(_sky.Horizon, lighting.SkyHorizon);
        SetColor3(_sky.Bottom, lighting.SkyBottom);
        Rlgl.EnableVertexArray(gpu.Vao);
        gpu.Draw(0);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void ApplyState(Material material)
    {
        if (_mode != material.Mode)
        {
            _mode = material.Mode;
            switch (material.Mode)
            {
                case RenderMode.Transparent:
                    Rlgl.EnableColorBlend();
                    Rlgl.SetBlendMode(BlendMode.Alpha);
                    Rlgl.DisableDepthMask();
                    break;
                case RenderMode.Additive:
                    Rlgl.EnableColorBlend();
                    Rlgl.SetBlendMode(BlendMode.Additive);
                    Rlgl.DisableDepthMask();
                    break;
                default:
                    Rlgl.DisableColorBlend();
                    Rlgl.EnableDepthMask();
                    break;
            }
        }
        if (_doubleSided != material.DoubleSided)
        {
            _doubleSided = material.DoubleSided;
            if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
            else Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// Uploads a System.Numerics (row-vector) matrix. Raylib reads the struct as its own column-vector
    /// matrix, which is the transpose; handing it the transpose makes the shader's M × v right.
    /// </summary>
    private static void SetMatrix(int location, in Matrix4x4 rowVector) => Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVector));

    private static void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    private static void SetColor3(int location, Color c)
    {
        var v = new Vector3(c.R, c.G, c.B);
        Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
    }
}
