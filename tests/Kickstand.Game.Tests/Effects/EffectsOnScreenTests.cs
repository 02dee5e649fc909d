/*
 * Plays whole levels in a test window and checks them by game state and by counting pixels of
 * expected colours in screenshots. A test calls Ride to load a level with the bot riding, RunUntil
 * to step frames until the moment it wants, and Capture to save and read back a picture, which
 * Count then searches. Ride must come first, since it creates the runtime the other two use. The
 * settings store, analytics and launch flags are static, so Ride sets them up before the level
 * loads and Dispose resets the game afterwards.
 */
using Kickstand.Engine;
using Kickstand.Engine.Tests.Rendering;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Effects;

/// <summary>
/// The moving parts of the airport levels in a real window, ridden by the autopilot: hazards and traffic, the
/// bent horizon, the intro, the air strike and a power countdown. Set KICKSTAND_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class EffectsOnScreenTests : IDisposable
{
    /// <summary>
    /// An unset or empty variable gives a fresh temporary folder, which Dispose deletes; a folder
    /// named by the variable is created if needed and left in place.
    /// </summary>
    private readonly string _folder = Environment.GetEnvironmentVariable("KICKSTAND_SHOTS") is { Length: > 0 } keep
        ? Directory.CreateDirectory(keep).FullName
        : Directory.CreateTempSubdirectory("kickstand-effects-").FullName;
    private readonly bool _keep = Environment.GetEnvironmentVariable("KICKSTAND_SHOTS") is { Length: > 0 };
    private Runtime? _runtime;

    /// <summary>
    /// The order matters. The memory store goes in before the stored callback writes its keys, so
    /// those writes land there, and both precede the level load, which reads them. The analytics,
    /// restart and bot values are set after the reset so that it cannot undo them. The closing
    /// frame lets the loaded scene run once before a test looks at it.
    /// </summary>
    private void Ride(int level, bool firstEntry = false, Action? stored = null)
    {
        StoredSettings.Store = new MemorySettingsStore();
        stored?.Invoke();
        GameReset.ToProgramStart();
        Analytics.Service = new Kickstand.Game.Tests.Level.RecordedAnalytics();
        Zelk.GameRestart = !firstEntry;
        GameLaunch.Bot = true;
        _runtime = TestWindow.Open();
        GameLaunch.RegisterScenes(_runtime.Scenes);
        _runtime.Scenes.LoadNow(SceneNames.Airport, new LevelEntry(level));
        _runtime.RunFrame();
    }

    /// <summary>
    /// Without a bike this is float.MinValue, so waits such as BikeX &gt; 148 stay false instead of
    /// throwing. Adding 12 to it changes nothing at that size, so the strike's wait stays false
    /// too.
    /// </summary>
    private static float BikeX => SceneObject.FindObjectOfType<bikeController>()?.Transform.Position.X ?? float.MinValue;

    [WindowFact]
    public void A_swinging_hazard_traffic_and_the_bent_horizon_are_drawn_on_the_course()
    {
        Ride(3);
        RunUntil(() => BikeX > 148f, "the bike never reached the swinging barrel");
        var shot = Capture("moving-hazards");
        Assert.NotEqual(0f, Shader.GetGlobalFloat("_CurvatureY"));
        // Asks for bluish pixels over more than a sixth of the picture; white cloud or haze fails
        // the limit on red.
        Assert.True(Count(shot, (r, g, b) => b > 200 && r < 190) > shot.Width * shot.Height / 6, "the sky is missing");
        // The barrel is painted signal red with hazard bands, the gantry yellow and black.
        Assert.True(Count(shot, (r, g, b) => r > 180 && g > 140 && b < 80) > 200, "the gantry is not to be seen");
    }

    [WindowFact]
    public void The_intro_plays_before_the_first_level()
    {
        Ride(1, firstEntry: true);
        // While there is no intro rider the left side is null, and null > 9 is false, so the wait
        // goes on.
        RunUntil(() => SceneObject.Find("Intro rider")?.Transform.LocalPosition.Z > 9f, "the intro rider never ran");
        var shot = Capture("intro");
        Assert.Null(SceneObject.FindObjectOfType<game_starter>());
        // The first rider's blue suit, on the airfield's grass.
        Assert.True(Count(shot, (r, g, b) => b > 120 && r < 90 && b > g + 50) > 300, "the rider's suit is not to be seen");
        Assert.True(Count(shot, (r, g, b) => g > 120 && g > r + 25 && g > b + 40) > 20000, "the airfield is not to be seen");
    }

    [WindowFact]
    public void The_air_strike_flies_over_the_soldiers()
    {
        Ride(4);
        // The jets come back along the track at the rider: photographed as they reach it.
        RunUntil(() => SceneObject.FindObjectOfType<air_strike_movement>() is { } strike && strike.Transform.Position.X < BikeX + 12f,
            "the strike was never called", seconds: 40f);
        Capture("air-strike");
        // Gives the sweep 40 more frames to reach soldiers before one is looked for on the ground.
        for (int i = 0; i < 40; i++) _runtime!.RunFrame();
        Capture("air-strike-after");
        Assert.Contains(SceneObject.FindObjectsOfType<EnemySoldier>(), s => s.IsDown);
    }

    [WindowFact]
    public void The_rider_s_throw_brings_soldiers_down_and_the_HUD_shows_the_clip()
    {
        // A clip of three, damage 2, zoom 3; no air strike, so the soldiers wait for the rider.
        Ride(4, stored: () => (StoredKeys.WeaponClipSize(1).Value, StoredKeys.WeaponDamage(1).Value, StoredKeys.WeaponZoom(1).Value) = (3, 2, 3));
        foreach (var call in SceneObject.FindObjectsOfType<AirStrikeCall>()) EngineObject.Destroy(call.SceneObject);
        var weapon = SceneObject.FindObjectOfType<RiderWeapon>()!;
        RunUntil(() => weapon.Target() is not null, "no soldier ever came within reach", seconds: 40f);
        var chip = SceneObject.FindObjectOfType<WeaponChip>()!;
        weapon.Ask();
        RunUntil(() => weapon.Thrown == 1, "the ball was not thrown");
        for (int i = 0; i < 20; i++) _runtime!.RunFrame();
        var shot = Capture("weapon-throw");
        Assert.True(chip.Panel!.ActiveSelf);
        // One ball of the clip of three has gone, leaving two.
        Assert.Equal("2/3", chip.Clip!.Value);
        Assert.True(Count(shot, (r, g, b) => r > 220 && g > 170 && b < 90) > 300, "the chip's gold is not to be seen");

        RunUntil(() => weapon.Felled > 0, "the ball brought nobody down");
        for (int i = 0; i < 20; i++) _runtime!.RunFrame();
        Capture("weapon-hit");
        // Damage 2 caps a hit at two soldiers, but only one may stand close enough to the burst.
        Assert.InRange(weapon.Felled, 1, 2);
        // The first ball is already thrown, so the second and third empty the clip and start the
        // reload checked below.
        foreach (int thrown in new[] { 2, 3 })
        {
            weapon.Ask();
            RunUntil(() => weapon.Thrown == thrown, "the clip was not thrown empty");
        }
        Assert.True(weapon.Reloading);
        _runtime!.RunFrame();
        Capture("weapon-reloading");
        Assert.Equal("0/3", chip.Clip!.Value);
    }

    [WindowFact]
    public void A_power_pick_up_shows_its_countdown_on_the_HUD()
    {
        Ride(2);
        RunUntil(() => SceneObject.FindObjectOfType<TimeControllerSwordAttack>() is { IsCounting: true }, "the sword was never picked up");
        var shot = Capture("countdown");
        var text = SceneObject.FindObjectOfType<TimeControllerSwordAttack>()!.Hurricane_Time!.Value;
        // The sword counts from 12. Parsing also fails the test if the text is already cleared,
        // and a count down to 0 falls outside the range.
        Assert.InRange(int.Parse(text), 1, 12);
        Assert.True(Count(shot, (r, g, b) => r > 220 && g > 170 && b < 90) > 300, "the countdown's gold is not to be seen");
    }

    /// <summary>
    /// Steps frames until the condition holds, testing it before each one, so a condition already
    /// true runs no frame. The limit is three times the argument in real seconds, 90 by default and
    /// 120 for an argument of 40; past it the test fails with the given message instead of hanging.
    /// </summary>
    private void RunUntil(Func<bool> done, string failure, float seconds = 30f)
    {
        double until = Time.RealTime + seconds * 3f;
        while (!done())
        {
            Assert.True(Time.RealTime < until, failure);
            _runtime!.RunFrame();
        }
    }

    /// <summary>
    /// The capture is only requested here; the frame run afterwards writes the file, so reading it
    /// any earlier would find nothing. The picture therefore shows the game one frame after the
    /// caller's condition held. Single throws unless exactly one system can capture when the host
    /// cannot.
    /// </summary>
    private StbImageSharp.ImageResult Capture(string name)
    {
        var capture = _runtime!.Host as IScreenCapture ?? _runtime.Systems.OfType<IScreenCapture>().Single();
        var path = Path.Combine(_folder, name + ".png");
        capture.CaptureNextFrame(path);
        _runtime.RunFrame();
        return StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlue);
    }

    /// <summary>
    /// Walks three bytes a pixel, which holds because Capture asks for RedGreenBlue; an image with
    /// alpha would shift the channels.
    /// </summary>
    private static int Count(StbImageSharp.ImageResult image, Func<int, int, int, bool> matches)
    {
        int count = 0;
        for (int i = 0; i + 2 < image.Data.Length; i += 3)
        {
            if (matches(image.Data[i], image.Data[i + 1], image.Data[i + 2])) count++;
        }
        return count;
    }

    /// <summary>
    /// The runtime goes first, before the reset and the deletion of the folder. It is still null if
    /// Ride failed before opening the window.
    /// </summary>
    public void Dispose()
    {
        _runtime?.Dispose();
        GameReset.ToProgramStart();
        if (!_keep) Directory.Delete(_folder, recursive: true);
    }
}
