using StbImageSharp;

namespace Kickstand.Engine;

/// <summary>Turns downloaded bytes into a picture in managed code, refusing what is not a picture or is too big.</summary>
public static class PictureDecoder
{
    // The decoder keeps its failure reason in a static; one decode at a time keeps the reason with its picture.
    private static readonly Lock DecodeLock = new();

    /// <summary>The decoded picture, or null with <paramref name="error"/> saying why not.</summary>
    public static Texture2D? Decode(byte[] bytes, int maxSide, string name, out string? error)
    {
        lock (DecodeLock)
        {
            try
            {
                using var probe = new MemoryStream(bytes, writable: false);
                if (ImageInfo.FromStream(probe) is not ImageInfo info)
                {
                    error = "not a picture";
                    return null;
                }
                if (info.Width <= 0 || info.Height <= 0 || info.Width > maxSide || info.Height > maxSide)
                {
                    error = $"picture of {info.Width} × {info.Height} is larger than {maxSide} × {maxSide}";
                    return null;
                }
                var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
                error = null;
                return new Texture2D(image.Width, image.Height, image.Data, name);
            }
            catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or OverflowException)
            {
                // A damaged picture can fail anywhere inside the decoder.
                error = $"damaged picture ({ex.Message})";
                return null;
            }
        }
    }
}
