/*
 * Builds a handful of small seed pictures, mutates them by index and feeds them through FuzzRun to
 * the decoder chosen by name. Seeds gathers one file from the repository and several pictures made
 * in memory, so the tool has to find the repository root first. The order of the seeds matters,
 * because Run drops the last one for one of the decoder names.
 */
using Kickstand.Engine;
using SkiaSharp;
using StbImageSharp;

namespace Kickstand.Fuzz;

/// <summary>Mutated pictures (JPEG, PNG, BMP, a JPEG cut after its first marker) through a decoder.</summary>
public static class PictureFuzz
{
    public static void Run(string decoder, int count, int workers)
    {
        var seeds = Seeds();
        // "stb-whole" leaves out the cut JPEG, which hangs the old decoder at once, to see how it does on the rest.
        if (decoder == "stb-whole") seeds.RemoveAt(seeds.Count - 1);
        // Any name other than the two stb ones, even a misspelt one, selects the engine's decoder.
        // There the parity of the input length picks the limits, so one run exercises both the
        // icon and the full-screen ones.
        Action<byte[]> consume = decoder switch
        {
            "stb" or "stb-whole" => StbAsBefore,
            _ => bytes => PictureDecoder.Decode(bytes, bytes.Length % 2 == 0 ? PictureLimits.Icon : PictureLimits.FullScreen, "fuzz", out _),
        };
        // The index picks both seed and damage: with six seeds, input 8 is a mutation of seed 2.
        new FuzzRun($"pictures through {decoder}", workers).Run(count, i => Mutator.Mutate(seeds[i % seeds.Count], i, 14), consume);
    }

    private static List<byte[]> Seeds()
    {
        var seeds = new List<byte[]>();
        var content = Path.Combine(RepositoryRoot(), "src", "Kickstand.Game", "content", "crosspromo", "global", "inst");
        seeds.Add(File.ReadAllBytes(Path.Combine(content, "1.jpg")));
        seeds.Add(Encode(SKEncodedImageFormat.Jpeg, 96, 64, 70));
        seeds.Add(Encode(SKEncodedImageFormat.Png, 64, 48, 100));
        seeds.Add(Encode(SKEncodedImageFormat.Webp, 48, 48, 80));
        seeds.Add(Bmp(16, 12));
        // Has to stay last, since "stb-whole" removes the last entry.
        seeds.Add([0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0x00, 0x01, 0x01, 0x00]);
        return seeds;
    }

    /// <summary>
    /// Paints a pattern in which all four channels vary. The casts wrap, so red falls back to 0 at
    /// x = 64, while alpha runs from 128 up to 223 for the widest seed.
    /// </summary>
    private static byte[] Encode(SKEncodedImageFormat format, int width, int height, int quality)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)(x * 4), (byte)(y * 5), (byte)(x ^ y), (byte)(128 + x)));
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    private static byte[] Bmp(int width, int height)
    {
        // BMP rows are padded to a multiple of 4 bytes: 16 pixels need 48 and stay 48, while 15
        // would need 45 and also get 48. The 16 by 12 seed is thus 54 + 48 * 12 = 630 bytes.
        int row = (width * 3 + 3) & ~3, size = 54 + row * height;
        var b = new byte[size];
        "BM"u8.CopyTo(b);
        BitConverter.GetBytes(size).CopyTo(b, 2);
        BitConverter.GetBytes(54).CopyTo(b, 10);
        BitConverter.GetBytes(40).CopyTo(b, 14);
        BitConverter.GetBytes(width).CopyTo(b, 18);
        BitConverter.GetBytes(height).CopyTo(b, 22);
        BitConverter.GetBytes((short)1).CopyTo(b, 26);
        BitConverter.GetBytes((short)24).CopyTo(b, 28);
        for (int i = 54; i < size; i++) b[i] = (byte)(i * 7);
        return b;
    }

    /// <summary>The decoding the game did before: header probe, then a full decode, with its catch list.</summary>
    private static void StbAsBefore(byte[] bytes)
    {
        // The listed exception types count as a refusal. Any other type leaves this method and is
        // tallied by FuzzRun as escaped.
        try
        {
            using var probe = new MemoryStream(bytes, writable: false);
            if (ImageInfo.FromStream(probe) is not ImageInfo info) return;
            // Judged from the header alone, so a picture that claims more than 4096 on a side
            // never reaches the full decode.
            if (info.Width <= 0 || info.Height <= 0 || info.Width > 4096 || info.Height > 4096) return;
            ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or OverflowException)
        {
        }
    }

    /// <summary>
    /// Walks up from the program's folder to the first one that holds the solution file, and falls
    /// back to the current directory when none does.
    /// </summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Kickstand.sln"))) dir = dir.Parent;
        dir ??= new DirectoryInfo(Environment.CurrentDirectory);
        return dir?.FullName ?? throw new DirectoryNotFoundException("run the fuzz tool from inside the repository");
    }
}
