/*
 * Tests the executable from outside, by its exit code, its printed report and its saved picture.
 * Both tests go through Launch, which keeps the data folder inside the temporary folder so that
 * Dispose removes it too. The picture must show many colours and a blue pixel in the middle of its
 * top row.
 */
using StbImageSharp;

namespace Kickstand.Samples.Tests;

/// <summary>Runs the executable on the render demo: with a window (a virtual display when there is none) and headless.</summary>
public sealed class RenderDemoTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kickstand-demo-").FullName;

    private (int Exit, string Output) Launch(bool removeDisplay, params string[] args)
        => DemoProcess.Launch(Path.Combine(_folder, "data"), removeDisplay, args);

    [Fact]
    public void TheDemoScreenshotShowsALitSceneUnderASky()
    {
        var path = Path.Combine(_folder, "out.png");

        var (exit, output) = Launch(removeDisplay: false, "--scene", DemoScenes.Render, "--frames", "90", "--screenshot", path);

        Assert.True(exit == 0, output);
        Assert.True(File.Exists(path), $"no screenshot: {output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        // Looks at every 97th pixel, about 9,500 of them, and packs each colour into one number so
        // that the set counts distinct colours.
        for (int i = 0; i < image.Data.Length; i += 3 * 97) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture is nearly flat");
        // The top row is sky: more blue than red.
        Assert.True(image.Data[640 * 3 + 2] > image.Data[640 * 3] + 40, "the top of the picture is not sky");
    }

    [Fact]
    public void TheDemoRunsHeadlessWithoutADisplay()
    {
        var (exit, output) = Launch(removeDisplay: true, "--headless", "--scene", DemoScenes.Render, "--frames", "30");

        Assert.True(exit == 0, output);
        // The frame count in the report must equal the 30 asked for, so a run that stopped early
        // fails even with exit code 0.
        Assert.Contains("\"scene\":\"RenderDemo\",\"frames\":30", output);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
