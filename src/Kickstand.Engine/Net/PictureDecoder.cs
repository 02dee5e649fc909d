using SkiaSharp;

namespace Kickstand.Engine;

/// <summary>
/// Turns downloaded bytes into a picture, refusing what is not a picture, is damaged or is larger than its kind
/// allows. The size is read from the header before any pixel is decoded, so a decode's work and memory are
/// bounded; the picture is decoded straight to its kept size where the format allows (JPEG), else scaled after.
/// Decodes share nothing: one slow picture never holds up another.
/// </summary>
public static class PictureDecoder
{
    private static readonly SKSamplingOptions Downscale = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>The decoded picture, or null with <paramref name="error"/> saying why not.</summary>
    public static Texture2D? Decode(byte[] bytes, PictureLimits limits, string name, out string? error)
    {
        try
        {
            using var data = SKData.CreateCopy(bytes);
            using var codec = SKCodec.Create(data);
            if (codec is null)
            {
                error = "not a picture";
                return null;
            }
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            if (width <= 0 || height <= 0 || width > limits.MaxSourceSide || height > limits.MaxSourceSide)
            {
                error = $"picture of {width} × {height} is larger than {limits.MaxSourceSide} × {limits.MaxSourceSide}";
                return null;
            }
            var kept = KeptSize(width, height, limits.MaxKeptSide);
            var decoded = codec.GetScaledDimensions(Math.Min(1f, (float)kept.Width / width));
            if (decoded.Width < kept.Width || decoded.Height < kept.Height) decoded = new SKSizeI(width, height);
            var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            var result = codec.GetPixels(info, bitmap.GetPixels());
            if (result != SKCodecResult.Success)
            {
                error = $"damaged picture ({result})";
                return null;
            }
            if (decoded.Width == kept.Width && decoded.Height == kept.Height)
            {
                error = null;
                return new Texture2D(kept.Width, kept.Height, bitmap.Bytes, name);
            }
            using var scaled = bitmap.Resize(new SKImageInfo(kept.Width, kept.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), Downscale);
            if (scaled is null)
            {
                error = "picture could not be scaled";
                return null;
            }
            error = null;
            return new Texture2D(kept.Width, kept.Height, scaled.Bytes, name);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // A damaged picture can fail anywhere inside the decoder; it is only ever a failed download.
            error = $"damaged picture ({ex.GetType().Name}: {ex.Message})";
            return null;
        }
    }

    private static SKSizeI KeptSize(int width, int height, int maxSide)
    {
        int longer = Math.Max(width, height);
        if (longer <= maxSide) return new SKSizeI(width, height);
        double scale = (double)maxSide / longer;
        return new SKSizeI(Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }
}
