using System.Numerics;
using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using StbImageSharp;

namespace Kickstand.Game.Tests.Riding;

/// <summary>
/// Level 1 of the airport ridden by the autopilot in a real window, photographed while riding, in a crash and at the
/// finish. Set KICKSTAND_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class AirportOnScreenTests : IDisposable
{
    private readonly string _folder = Environment.GetEnvironmentVariable("KICKSTAND_SHOTS") is { Length: > 0 } keep
        ? Directory.CreateDirectory(keep).FullName
        : Directory.CreateTempSubdirectory("kickstand-airport-").FullName;
    private readonly bool _keep = Environment.GetEnvironmentVariable("KICKSTAND_SHOTS") is { Length: > 0 };
    private Runtime? _runtime;

    [WindowFact]
    public void Riding_a_crash_and_the_finish_are_drawn_with_the_bike_in_view()
    {
        StoredSettings.Store = new MemorySettingsStore();
        GameReset.ToProgramStart();
        Analytics.Service = new Kickstand.Game.Tests.Level.RecordedAnalytics();
        GameLaunch.Bot = true;
        _runtime = TestWindow.Open();
        GameLaunch.RegisterScenes(_runtime.Scenes);
        _runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(1));
        // The first entry of level 1 opens with its intro; the bike comes with the level after it.
        RunUntil(() => SceneObject.FindObjectOfType<bikeController>() is not null, "the level never came on after its intro");
        var bike = SceneObject.FindObjectOfType<bikeController>()!;
        var course = SceneObject.FindObjectOfType<CourseLayout>()!.Site!.Course;

        RunUntil(() => bike.Transform.Position.X > 30f, "the bike never got going");
        var riding = Capture("riding");
        Assert.True(BikePixels(riding) > 400, "the bike is not to be seen while riding");
        Assert.True(SkyPixels(riding) > riding.Width * riding.Height / 5, "the sky is missing");

        // A crate dropped in the bike's way: the rider must be thrown off as a ragdoll.
        var crate = new SceneObject("Crate") { Tag = "Obstacle" };
        crate.Transform.Position = new Vector3(bike.Transform.Position.X + 9f, 2f, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 3f);
        RunUntil(() => bike.RagdollObject!.ActiveSelf, "the bike never hit the crate");
        EngineObject.Destroy(crate);
        // A quarter second of game time to fly into view, well before the respawn however slow the frames are.
        float thrown = Time.TimeSinceLevelLoad;
        RunUntil(() => Time.TimeSinceLevelLoad > thrown + 0.25f, "the game clock stood still");
        Capture("crash");
        Assert.False(bike.PlayerObject!.ActiveSelf);

        RunUntil(() => bike.Transform.Position.X > course.Finish - 7f, "the bike never reached the finish", seconds: 60f);
        var finish = Capture("finish");
        Assert.True(BikePixels(finish) > 400, "the bike is not to be seen at the finish");
        Assert.True(ArchPixels(finish) > 1500, "the finish arch is not to be seen");
    }

    private void RunUntil(Func<bool> done, string failure, float seconds = 20f)
    {
        double until = Time.RealTime + seconds * 3f;
        while (!done())
        {
            Assert.True(Time.RealTime < until, failure);
            _runtime!.RunFrame();
        }
    }

    private ImageResult Capture(string name)
    {
        var capture = _runtime!.Host as IScreenCapture ?? _runtime.Systems.OfType<IScreenCapture>().Single();
        var path = Path.Combine(_folder, name + ".png");
        capture.CaptureNextFrame(path);
        _runtime.RunFrame();
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
    }

    /// <summary>The first rider's bike is painted red and its rider wears blue.</summary>
    private static int BikePixels(ImageResult image) => Count(image, (r, g, b) => r > 170 && g < 100 && b < 90);

    private static int SkyPixels(ImageResult image) => Count(image, (r, g, b) => b > 200 && r < 190 && b > r + 30);

    /// <summary>The arch's red pillars and its black and white chequers.</summary>
    private static int ArchPixels(ImageResult image) => Count(image, (r, g, b) => (r > 180 && g < 110 && b < 100) || (r < 50 && g < 50 && b < 60));

    private static int Count(ImageResult image, Func<int, int, int, bool> matches)
    {
        int count = 0;
        for (int i = 0; i + 2 < image.Data.Length; i += 3)
        {
            if (matches(image.Data[i], image.Data[i + 1], image.Data[i + 2])) count++;
        }
        return count;
    }

    public void Dispose()
    {
        _runtime?.Dispose();
        GameReset.ToProgramStart();
        if (!_keep) Directory.Delete(_folder, recursive: true);
    }
}
