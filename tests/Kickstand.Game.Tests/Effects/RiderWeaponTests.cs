using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Tests.Effects;

/// <summary>The rider's throws at a row of soldiers beside the track, with the weapon's stats at different levels.</summary>
public sealed class RiderWeaponTests : GameFixture
{
    private readonly List<EnemySoldier> _soldiers = [];

    /// <summary>The rider at the origin; soldiers 8 m back from the track, <paramref name="apart"/> m apart from x = <paramref name="firstX"/> on.</summary>
    private RiderWeapon Fight(WeaponStats stats, float firstX, int soldiers = 6, float apart = 3f)
    {
        new SceneObject("Bike") { Tag = "Player" }.Transform.Position = new Vector3(0f, 1f, 0f);
        for (int i = 0; i < soldiers; i++)
        {
            var soldier = new SceneObject($"Soldier {i}");
            soldier.Transform.Position = new Vector3(firstX + i * apart, 0f, 8f);
            _soldiers.Add(soldier.AddComponent<EnemySoldier>());
        }
        var weapon = new SceneObject("Rider weapon").AddComponent<RiderWeapon>();
        weapon.Arm(stats, 1);
        Frames();
        return weapon;
    }

    /// <summary>Presses the throw key <paramref name="times"/> times a second apart and waits for the last ball to land.</summary>
    private void Throw(int times)
    {
        for (int i = 0; i < times; i++)
        {
            Input.Script.Tap(KeyCode.T);
            Seconds(1f);
        }
        Seconds(1.5f);
    }

    private int Down => _soldiers.Count(s => s.IsDown);

    public static TheoryData<string, WeaponStats, float, int, int, int> Fights() => new()
    {
        // what, stats (clip, damage, zoom, stability), where the row begins, presses a second apart, balls thrown, soldiers down
        { "as it comes: the first ball lands true", WeaponStats.Default, 0f, 1, 1, 1 },
        { "as it comes: the next ball waits for the reload", WeaponStats.Default, 0f, 4, 2, 1 },
        { "a clip of three, with little stability", new WeaponStats(3, 1, 1, 1), 0f, 3, 3, 1 },
        { "damage 3: a hit brings down three", new WeaponStats(1, 3, 1, 1), 0f, 1, 1, 3 },
        { "damage 5: only those within the burst", new WeaponStats(1, 5, 1, 1), 0f, 1, 1, 3 },
        { "nobody within reach: nothing is thrown", WeaponStats.Default, 8f, 1, 0, 0 },
        { "zoom 2 reaches them", new WeaponStats(1, 1, 2, 1), 8f, 1, 1, 1 },
        { "stability 1: most balls miss", new WeaponStats(5, 1, 5, 1), 0f, 5, 5, 1 },
        { "stability 3: most balls land true", new WeaponStats(5, 1, 5, 3), 0f, 5, 5, 4 },
        { "top stability: every ball lands true", new WeaponStats(5, 1, 5, 5), 0f, 5, 5, 5 },
    };

    [Theory]
    [MemberData(nameof(Fights))]
    public void The_weapon_s_stats_decide_how_many_balls_go_and_how_many_soldiers_fall(string what, WeaponStats stats, float firstX, int presses, int thrown, int down)
    {
        var weapon = Fight(stats, firstX);

        Throw(presses);

        Assert.True(thrown == weapon.Thrown, $"{what}: {weapon.Thrown} thrown");
        Assert.True(down == Down, $"{what}: {Down} down");
        Assert.Equal(down, weapon.Felled);
        // A throw not made spends nothing.
        if (thrown == 0) Assert.Equal(stats.Throws, weapon.Loaded);
    }

    [Fact]
    public void The_level_arms_the_chosen_weapon_with_its_stored_levels_and_levels_never_stored_count_as_the_first()
    {
        StoredKeys.WeaponSelected.Value = 3;
        (StoredKeys.WeaponClipSize(3).Value, StoredKeys.WeaponDamage(3).Value, StoredKeys.WeaponZoom(3).Value) = (4, 2, 5);
        StoredKeys.WeaponClipSize(1).Value = 5;

        var weapon = new SceneObject("Rider weapon").AddComponent<RiderWeapon>();

        Assert.Equal((3, new WeaponStats(4, 2, 5, 0)), (weapon.Weapon, weapon.Stats));
        Assert.Equal((4, 2, 30f, 1.6f), (weapon.Stats.Throws, weapon.Stats.Fells, weapon.Stats.Reach, weapon.Stats.Spread));
        Assert.Equal(4, weapon.Loaded);
    }
}
