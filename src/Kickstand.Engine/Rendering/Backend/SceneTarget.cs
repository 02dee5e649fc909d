using System.Numerics;
using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>
/// The 3D part of a frame drawn at a fraction of the window's pixels, then stretched over the window with a soft
/// filter before the interface draws, sharp, at full size. On a processor-drawn window the pixels are the cost.
/// </summary>
internal sealed unsafe class SceneTarget : IDisposable
{
    public const float SmallestScale = 0.5f;

    private RenderTexture2D _target;
    private bool _loaded, _active;
    private int _windowWidth, _windowHeight;

    /// <summary>
    /// Starts drawing into a picture <paramref name="scale"/> times the window's size; false when the scale is 1
    /// (or the picture cannot be made), and the scene draws straight into the window.
    /// </summary>
    public bool Begin(int windowWidth, int windowHeight, float scale, out int width, out int height)
    {
        width = Math.Max(1, (int)MathF.Round(windowWidth * scale));
        height = Math.Max(1, (int)MathF.Round(windowHeight * scale));
        if (scale >= 1f || !Ensure(width, height))
        {
            (width, height) = (windowWidth, windowHeight);
            return false;
        }
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
        Raylib.BeginTextureMode(_target);
        // The interface's backdrop draws in window pixels, into the smaller picture.
        var ortho = Matrix4x4.CreateOrthographicOffCenter(0f, windowWidth, windowHeight, 0f, 0f, 1f);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(ortho));
        _active = true;
        return true;
    }

    /// <summary>Back to the window, the scene stretched over it.</summary>
    public void End()
    {
        if (!_active) return;
        _active = false;
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        // Copied, not blended: blended objects leave the picture's alpha below 1, and the window is black beneath.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, _windowWidth, _windowHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private bool Ensure(int width, int height)
    {
        if (_loaded && _target.Texture.Width == width && _target.Texture.Height == height) return true;
        Dispose();
        _target = Raylib.LoadRenderTexture(width, height);
        _loaded = Raylib.IsRenderTextureValid(_target);
        if (_loaded) Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        return _loaded;
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
