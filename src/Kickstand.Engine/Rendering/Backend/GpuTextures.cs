using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>A picture on the graphics card and the sampling it was set up with.</summary>
internal sealed class GpuTexture
{
    public uint Id;
    public bool Smooth;
    public bool Repeat;
    public int Mipmaps = 1;
    public WeakReference<Texture2D>? Owner;
}

/// <summary>
/// Uploads <see cref="Texture2D"/> pictures for drawing, in 3D and in the interface alike: on first use,
/// again after <see cref="Texture2D.Apply"/>, and with new sampling when Smooth or Repeat change.
/// Only call it while the window is open.
/// </summary>
internal static unsafe class GpuTextures
{
    private static readonly List<GpuTexture> Uploaded = new();

    /// <summary>The window library's handle for <paramref name="texture"/>, uploading it when needed.</summary>
    public static Raylib_cs.Texture2D Get(Texture2D texture)
    {
        var gpu = Id(texture);
        return new Raylib_cs.Texture2D
        {
            Id = gpu.Id,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = gpu.Mipmaps,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>The card's id of the uploaded picture.</summary>
    public static GpuTexture Id(Texture2D texture)
    {
        var gpu = texture.GpuHandle as GpuTexture;
        if (gpu is null)
        {
            gpu = new GpuTexture { Owner = new WeakReference<Texture2D>(texture) };
            texture.GpuHandle = gpu;
            Uploaded.Add(gpu);
        }
        if (gpu.Id == 0 || texture.UploadedRevision != texture.Revision)
        {
            fixed (byte* p = texture.Pixels)
            {
                if (gpu.Id == 0) gpu.Id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                else Rlgl.UpdateTexture(gpu.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, p);
            }
            texture.UploadedRevision = texture.Revision;
            if (texture.Smooth)
            {
                int mipmaps = 1;
                Rlgl.GenTextureMipmaps(gpu.Id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, &mipmaps);
                gpu.Mipmaps = mipmaps;
            }
            Sample(gpu, texture);
        }
        else if (gpu.Smooth != texture.Smooth || gpu.Repeat != texture.Repeat)
        {
            Sample(gpu, texture);
        }
        return gpu;
    }

    /// <summary>Frees the card's copies of pictures the game no longer holds.</summary>
    public static void ReleaseCollected()
    {
        for (int i = Uploaded.Count - 1; i >= 0; i--)
        {
            if (Uploaded[i].Owner!.TryGetTarget(out _)) continue;
            if (Uploaded[i].Id != 0) Rlgl.UnloadTexture(Uploaded[i].Id);
            Uploaded.RemoveAt(i);
        }
    }

    public static void ReleaseAll()
    {
        foreach (var gpu in Uploaded)
        {
            if (gpu.Id != 0) Rlgl.UnloadTexture(gpu.Id);
            gpu.Id = 0;
            if (gpu.Owner!.TryGetTarget(out var texture))
            {
                texture.GpuHandle = null;
                texture.UploadedRevision = -1;
            }
        }
        Uploaded.Clear();
    }

    private static void Sample(GpuTexture gpu, Texture2D texture)
    {
        gpu.Smooth = texture.Smooth;
        gpu.Repeat = texture.Repeat;
        int min = !texture.Smooth ? Rlgl.TEXTURE_FILTER_NEAREST : gpu.Mipmaps > 1 ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_MIN_FILTER, min);
        Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_MAG_FILTER, texture.Smooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST);
        int wrap = texture.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_WRAP_T, wrap);
    }
}
