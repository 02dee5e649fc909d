using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>
/// Saves a drawn frame as PNG. At 1× it reads the window back; larger, the whole frame (3D and interface)
/// is drawn into a picture that many times the window, then shown shrunk in the window. The interface
/// scales its window-pixel drawing by the frame buffer's width over the window's.
/// </summary>
internal sealed unsafe class FrameCapture : IDisposable
{
    /// <summary>The largest side of a picture the graphics card is sure to take.</summary>
    public const int MaximumSide = 8192;

    private RenderTexture2D? _target;
    private int _windowWidth, _windowHeight;

    /// <summary>Starts drawing into a picture <paramref name="scale"/> times the window; false when it cannot.</summary>
    public bool Begin(int width, int height, int scale, out int targetWidth, out int targetHeight)
    {
        scale = Math.Min(scale, Math.Max(1, MaximumSide / Math.Max(width, height)));
        targetWidth = width * scale;
        targetHeight = height * scale;
        if (scale <= 1) return false;
        var target = Raylib.LoadRenderTexture(targetWidth, targetHeight);
        if (!Raylib.IsRenderTextureValid(target)) return false;
        _target = target;
        _windowWidth = width;
        _windowHeight = height;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        return true;
    }

    /// <summary>Writes the frame drawn so far to <paramref name="path"/>; returns an error or null.</summary>
    public string? Save(string path)
    {
        Raylib_cs.Image image;
        if (_target is { } target)
        {
            Raylib.EndTextureMode();
            image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            // Show the frame in the window too.
            var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, _windowWidth, _windowHeight), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadRenderTexture(target);
            _target = null;
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
            image = Raylib.LoadImageFromScreen();
        }
        try
        {
            return Export(ref image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static string? Export(ref Raylib_cs.Image image, string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return "the file name must end in .png";
        if (image.Data is null || image.Width <= 0 || image.Height <= 0) return "the window gave no picture";
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
        // Blended pixels leave the window's alpha below 1; a screenshot is opaque.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        return Raylib.ExportImage(image, path) ? null : "the PNG could not be written";
    }

    public void Dispose()
    {
        if (_target is { } target) Raylib.UnloadRenderTexture(target);
        _target = null;
    }
}
