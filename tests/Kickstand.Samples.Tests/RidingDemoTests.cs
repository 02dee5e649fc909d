/*
 * Covers two riding scenes. The crash scene is stepped frame by frame in process, following the
 * bike from ride to ragdoll to its return at a checkpoint. The ride scene is drawn by a separate
 * process, and its picture is judged by counting red and blue pixels inside and outside the area
 * where the bike belongs.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;
using StbImageSharp;

namespace Kickstand.Samples.Tests;

/// <summary>The riding demo strips: the crash played headless in this process, the ride drawn by the executable in a window.</summary>
public sealed class RidingDemoTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kickstand-riding-demo-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Riding_the_first_course_flat_out_crashes_into_the_ragdoll_and_puts_the_rider_back_at_the_last_checkpoint()
    {
        StoredSettings.Store = new MemorySettingsStore();
        using var runtime = EngineSetup.Create(headless: true);
        DemoScenes.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(DemoScenes.RidingCrash);
        runtime.RunFrame();
        var bike = SceneObject.FindObjectOfType<bikeController>()!;

        bool crashed = false;
        // Stops on the first frame with the ragdoll active; 3000 frames is the limit for a bike
        // that never crashes.
        for (int frame = 0; frame < 3000 && !crashed; frame++)
        {
            runtime.RunFrame();
            crashed = bike.RagdollObject!.ActiveSelf;
        }
        Assert.True(crashed, "the bike never crashed");
        Assert.False(bike.PlayerObject!.ActiveSelf);

        // Waits up to 190 frames for the retry count to leave 0. Stopping on that very frame
        // matters, because the position is compared exactly below and a bike that rode on would no
        // longer match.
        for (int frame = 0; frame < 190 && Zelk.RetryCountLeft == 0; frame++) runtime.RunFrame();
        Assert.Equal(1, Zelk.RetryCountLeft);
        Assert.True(bike.PlayerObject.ActiveSelf);
        Assert.Equal(bike.CurrentCheckPoint!.Position, bike.Transform.Position);
    }

    [Fact]
    public void The_window_screenshot_shows_the_red_bike_and_its_blue_rider_on_the_left_of_the_view()
    {
        var path = Path.Combine(_folder, "ride.png");
        var (exit, output) = DemoProcess.Launch(Path.Combine(_folder, "data"), removeDisplay: false,
            "--scene", DemoScenes.Riding, "--frames", "150", "--screenshot", path);
        Assert.True(exit == 0, output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

        // The camera looks ahead of the bike, so the bike stands in the lower left part of the picture.
        int paint = 0, suit = 0, elsewhere = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                int i = (y * image.Width + x) * 3;
                int r = image.Data[i], g = image.Data[i + 1], b = image.Data[i + 2];
                bool red = r > 150 && g < 110 && b < 100;
                bool blue = b > 140 && r < 80 && g < 140;
                // Rows count from the top, so this is the left half below the upper third: x under
                // 640 and y over 240 in a 1280 by 720 picture.
                bool inFrame = x < image.Width / 2 && y > image.Height / 3;
                if (inFrame && red) paint++;
                if (inFrame && blue) suit++;
                // Matching pixels outside the area are counted so that a scene full of red or blue
                // cannot pass as the bike.
                if (!inFrame && (red || blue)) elsewhere++;
            }
        }
        Assert.True(paint > 300, $"only {paint} pixels of frame paint where the bike should be");
        Assert.True(suit > 150, $"only {suit} pixels of the rider's suit");
        // The division is whole-number: with 301 paint pixels the limit is 75, so at most 74
        // strays pass.
        Assert.True(elsewhere < paint / 4, $"{elsewhere} bike-coloured pixels away from the bike");
    }
}
