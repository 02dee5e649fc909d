/*
 * Feeds generated and damaged picture bytes to the decoder and checks that it returns either a
 * texture within its limits or null with a reason. Single-colour PNG and JPEG files are made in
 * memory with SkiaSharp, so sizes and colours are known exactly. Every decode goes through a
 * helper with a time limit, which turns a hang into a failed test.
 */
using SkiaSharp;

namespace Kickstand.Engine.Tests.Net;

public sealed class PictureDecoderTests
{
    /// <summary>
    /// The red channel of 200 is the value the size test looks for after decoding; Jpeg puts the
    /// same 200 in green.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(200, 40, 40));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static byte[] Jpeg(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(40, 200, 40));
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 80);
        return data.ToArray();
    }

    private static Texture2D? Decode(byte[] bytes, PictureLimits limits, out string? error)
    {
        // A decode that never returns fails here instead of holding the test run.
        string? reason = null;
        // A lambda cannot capture an out parameter, so the reason goes through a local and is
        // copied once the task has finished.
        var decode = Task.Run(() => PictureDecoder.Decode(bytes, limits, "test", out reason));
        Assert.True(decode.Wait(TimeSpan.FromMinutes(2)), "the decode never returned");
        error = reason;
        return decode.Result;
    }

    /// <summary>
    /// Covers empty input, input that is no picture, and real headers followed by missing data. The
    /// last kind matters most, because a decoder may accept the header and then wait for more.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "a JPEG cut after its first marker", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0x00, 0x01, 0x01, 0x00] },
        { "nothing", [] },
        { "a PNG cut in half", Png(64, 64)[..40] },
        { "a JPEG cut in half", Jpeg(64, 64) is var j ? j[..(j.Length / 2)] : [] },
        { "text", "<html>not found</html>"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_picture_fails_fast_with_a_reason(string what, byte[] bytes)
    {
        Assert.Null(Decode(bytes, PictureLimits.FullScreen, out var error));
        // The row's description is the assert message, so a failure tells which input gave no
        // reason.
        Assert.False(string.IsNullOrEmpty(error), what);
    }

    /// <summary>
    /// Each row gives source size, kind and kept size. Small pictures keep their size, and larger
    /// ones shrink with their proportions intact: 1024 × 512 is divided by 8 to fit 128, and 2048 ×
    /// 1152 is scaled by 0.625 to 1280 × 720.
    /// </summary>
    public static TheoryData<int, int, string, int, int> Sizes => new()
    {
        { 96, 96, nameof(PictureLimits.Icon), 96, 96 },
        { 1024, 1024, nameof(PictureLimits.Icon), 128, 128 },
        { 1024, 512, nameof(PictureLimits.Icon), 128, 64 },
        { 640, 360, nameof(PictureLimits.FullScreen), 640, 360 },
        { 2048, 1152, nameof(PictureLimits.FullScreen), 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_picture_is_kept_at_the_size_its_kind_is_drawn_at(int width, int height, string kind, int keptWidth, int keptHeight)
    {
        var limits = kind == nameof(PictureLimits.Icon) ? PictureLimits.Icon : PictureLimits.FullScreen;
        foreach (var bytes in new[] { Png(width, height), Jpeg(width, height) })
        {
            var texture = Decode(bytes, limits, out var error);
            Assert.True(texture is not null, error);
            Assert.Equal((keptWidth, keptHeight), (texture!.Width, texture.Height));
            // Four values are stored per pixel, so the buffer must match the kept size and not the
            // source size.
            Assert.Equal(keptWidth * keptHeight * 4, texture.Pixels.Length);
            // The larger of red and green picks the strong channel for both formats. 200 / 255 is
            // about 0.78, and the range leaves room for JPEG loss and scaling.
            var middle = texture.GetPixel(keptWidth / 2, keptHeight / 2);
            Assert.InRange(Math.Max(middle.R, middle.G), 0.74f, 0.84f); // the colour survives the scaling
        }
    }

    [Fact]
    public void Huge_pictures_in_small_files_are_refused_before_decoding()
    {
        var huge = Png(4096, 4096);
        // One flat colour compresses so well that the file stays under 200,000 bytes, so a check
        // on file size alone would let it through.
        Assert.True(huge.Length < 200_000);
        // Repeated so that a refusal has to work the same way each time, not just on the first
        // call.
        for (int i = 0; i < 9; i++)
        {
            Assert.Null(Decode(huge, PictureLimits.FullScreen, out var error));
            Assert.Equal("picture of 4096 × 4096 is larger than 2048 × 2048", error);
        }
    }
}
