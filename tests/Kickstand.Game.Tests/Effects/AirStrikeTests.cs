/*
 * Checks when an air strike sets off, how far it flies, how it tells the soldiers to fall and when
 * it removes itself. The helpers set up a tagged rider, tagged soldiers and the strike; the tests
 * then step the game clock and read the strike's position and Listener.Heard. That list is static,
 * so its entries would carry over from one test to the next if the constructor didn't empty it.
 * The last test leaves the strike out and sends its message straight to an EnemySoldier.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Tests.Effects;

public sealed class AirStrikeTests : GameFixture
{
    /// <summary>Counts the soldiers told to fall, and when.</summary>
    private sealed class Listener : Behaviour
    {
        public static readonly List<(string Name, float Time)> Heard = new();

        /// <summary>
        /// Reached by message name, not by a direct call, so renaming it would leave Heard empty.
        /// </summary>
        public void die_with_air_strike() => Heard.Add((Name, Time.GameTime));
    }

    /// <summary>
    /// xUnit builds a new instance for each test, so this clearing runs before every one of them.
    /// </summary>
    public AirStrikeTests() => Listener.Heard.Clear();

    private static void Soldiers(int count)
    {
        for (int i = 0; i < count; i++) new SceneObject($"Soldier {i}") { Tag = air_strike_movement.EnemyTag }.AddComponent<Listener>();
    }

    private static SceneObject Rider(Vector3 at)
    {
        var rider = new SceneObject("Bike") { Tag = "Player" };
        rider.Transform.Position = at;
        return rider;
    }

    private static air_strike_movement Strike() => new SceneObject("Strike").AddComponent<air_strike_movement>();

    [Fact]
    public void The_strike_comes_in_from_behind_the_rider_after_its_call_and_tells_every_soldier_a_tenth_of_a_second_apart()
    {
        var rider = Rider(new Vector3(100f, 2f, 0f));
        Soldiers(30);
        var strike = Strike();
        Frames();
        Assert.Equal(new Vector3(100f, 2f, -50f), strike.Transform.Position);

        Seconds(1.4f);
        Assert.Empty(Listener.Heard);
        Assert.Equal(-50f, strike.Transform.Position.Z, 3);

        // At 4.9 s the strike has covered 200 units, from Z = -50 to 150, and the sweep is over.
        Seconds(3.5f);
        Assert.Equal(30, Listener.Heard.Select(h => h.Name).Distinct().Count());
        var times = Listener.Heard.Select(h => h.Time).ToArray();
        // Thirty soldiers leave 29 gaps of 0.1 s, so about 2.9 s pass between the first and the
        // last.
        Assert.InRange(times[^1] - times[0], 2.8f, 3.0f);
        Assert.Equal(new Vector3(100f, 2f, 150f), strike.Transform.Position);
        Assert.False(strike.IsDestroyed);

        // Brings the clock to about 8.1 s, just past the eight seconds a strike lasts.
        Seconds(3.2f);
        Assert.True(strike.IsDestroyed);
        Assert.True(rider.IsAlive());
    }

    [Fact]
    public void Paused_the_strike_neither_flies_nor_sweeps_nor_ends()
    {
        Rider(Vector3.Zero);
        Soldiers(5);
        var strike = Strike();
        Seconds(1.6f);
        Time.TimeScale = 0f;
        int heard = Listener.Heard.Count;
        var at = strike.Transform.Position;

        // Ten seconds of frames outlast the strike's eight, so it would be gone if it ignored the
        // time scale.
        Seconds(10f);
        Assert.Equal(heard, Listener.Heard.Count);
        Assert.Equal(at, strike.Transform.Position);
        Assert.False(strike.IsDestroyed);
    }

    [Fact]
    public void Without_a_rider_the_strike_stays_put_and_is_gone_after_eight_seconds()
    {
        Soldiers(3);
        var strike = Strike();
        strike.Transform.Position = new Vector3(1f, 2f, 3f);
        Seconds(7.9f);
        Assert.Empty(Listener.Heard);
        Assert.Equal(new Vector3(1f, 2f, 3f), strike.Transform.Position);
        Seconds(0.2f);
        Assert.True(strike.IsDestroyed);
    }

    [Fact]
    public void A_soldier_removed_during_the_sweep_is_skipped()
    {
        Rider(Vector3.Zero);
        Soldiers(10);
        Strike();
        // The sweep begins after 1.4 s and takes 0.1 s a soldier, so at 1.6 s Soldier 9 has not
        // been told yet.
        Seconds(1.6f);
        var last = SceneObject.Find("Soldier 9")!;
        EngineObject.Destroy(last);
        Seconds(2f);

        Assert.Equal(9, Listener.Heard.Count);
        Assert.DoesNotContain(Listener.Heard, h => h.Name == "Soldier 9");
    }

    [Fact]
    public void A_soldier_told_by_the_strike_falls_once_and_stops_watching_the_rider()
    {
        var soldier = new SceneObject("Soldier");
        var body = soldier.AddComponent<EnemySoldier>();
        var watcher = soldier.AddComponent<Kickstand.Game.Riding.look_at_player>();
        soldier.SendMessage(air_strike_movement.DieMessage);
        soldier.SendMessage(air_strike_movement.DieMessage);
        Seconds(1f);

        Assert.True(body.IsDown);
        Assert.False(watcher.Enabled);
        // The dot product is 1 for a standing soldier and 0 for one lying flat; below 0.01 means
        // tilted by more than 89 degrees.
        Assert.True(Vector3.Dot(soldier.Transform.Up, Vector3.UnitY) < 0.01f);
    }
}
