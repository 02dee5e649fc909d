/*
 * Launches the demo executable on an ads scene for 200 frames and checks its saved picture at
 * fixed pixel positions. Each test calls Screenshot, which rejects a failed run, a missing file or
 * a size other than 1280 by 720, because the pixel positions hold only at that size. AssertMarked
 * then looks for the marking colour. xUnit builds a new instance for each test, so each one gets
 * its own temporary folder, and Dispose deletes it.
 */
using StbImageSharp;

namespace Kickstand.Samples.Tests;

/// <summary>The marked test ads in a real window: screenshots of the pause and double-coins demos.</summary>
public sealed class AdsDemoWindowTests : IDisposable
{
    private static readonly (int R, int G, int B) Marking = (255, 209, 26);

    private readonly string _folder = Directory.CreateTempSubdirectory("kickstand-ads-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ImageResult Screenshot(string scene)
    {
        var path = Path.Combine(_folder, scene + ".png");
        var (exit, output) = DemoProcess.Launch(Path.Combine(_folder, "data"), removeDisplay: false, "--scene", scene, "--frames", "200", "--screenshot", path);
        Assert.True(exit == 0, output);
        Assert.True(File.Exists(path), $"no screenshot: {output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }

    /// <summary>The pixel at (x, y) counted from the top-left corner is the yellow of the test-ad marking.</summary>
    private static void AssertMarked(ImageResult image, int x, int y, string what)
    {
        // Rows are stored top down with three bytes per pixel, so (44, 44) starts at byte (44 *
        // 1280 + 44) * 3 = 169092.
        int i = (y * image.Width + x) * 3;
        var (r, g, b) = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        // The tolerances accept red from 231, green 185 to 233 and blue up to 65.
        Assert.True(Math.Abs(r - Marking.R) < 25 && Math.Abs(g - Marking.G) < 25 && Math.Abs(b - Marking.B) < 40,
            $"{what} at ({x}, {y}) is ({r}, {g}, {b}), not the test-ad yellow");
    }

    [Fact]
    public void Pausing_shows_a_marked_test_interstitial_over_a_marked_test_banner()
    {
        var image = Screenshot(DemoScenes.AdsPaused);
        AssertMarked(image, 44, 44, "the interstitial's badge");
        AssertMarked(image, 28, 654, "the banner's badge");
    }

    [Fact]
    public void Double_coins_plays_a_marked_test_video_counting_down()
    {
        var image = Screenshot(DemoScenes.AdsVideo);
        AssertMarked(image, 44, 44, "the video's badge");
        // The progress bar's track, lighter than the backdrop around it.
        int track = (500 * image.Width + 900) * 3, backdrop = (530 * image.Width + 900) * 3;
        // Only the red bytes are compared, at column 900 in rows 500 and 530.
        Assert.True(image.Data[track] > image.Data[backdrop] + 15, "no progress bar under the countdown");
    }
}
