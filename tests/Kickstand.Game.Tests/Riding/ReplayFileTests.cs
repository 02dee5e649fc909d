/*
 * Checks the replay file format and the store that keeps one best run per level. Race builds a
 * synthetic ride whose numbers agree with one another; the tests write it with ReplayFile.Write
 * and read it back whole or damaged, or hand it to ReplayStore.Offer. The store works under
 * GameLaunch.DataFolder, which the constructor points at a fresh temporary folder and Dispose
 * deletes, so a run kept by one test does not reach the next.
 */
using System.Security.Cryptography;
using Kickstand.Engine;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class ReplayFileTests : GameFixture
{
    private readonly string _data = Directory.CreateTempSubdirectory("kickstand-replays-").FullName;

    public ReplayFileTests() => GameLaunch.DataFolder = _data;

    /// <summary>A race of <paramref name="steps"/> steps after 30 steps at the start, with a throw and two checkpoints.</summary>
    private static Replay Race(int level = 1, int steps = 120, string outcome = RaceRecord.Complete, string course = "C0FFEE")
    {
        // Mixes long runs, short runs and single-step events. With 120 steps there are 150 inputs,
        // 30 at rest and 120 of the race, which agrees with StartStep 30 and EndStep 150.
        var inputs = Enumerable.Range(0, 30 + steps).Select(i => i < 30 ? RideInput.None : new RideInput(i % 40 < 30 ? 1f : 0.37f, i % 7 == 0 ? -1f : 0f, i == 77, i == 90)).ToArray();
        // One point for the start and one for each step, so 120 steps need 121 points; a path that
        // is too short is refused on reading.
        var path = Enumerable.Range(0, steps + 1).Select(i => new PathPoint(i * 0.2f, 1f + MathF.Sin(i * 0.1f), i % 13, i % 50 != 49)).ToArray();
        return new Replay
        {
            Level = level, Course = course, Seed = -42, Rider = 2, Weapon = 3, WeaponStats = new WeaponStats(5, 3, 4, 2), GameVersion = "1.2.3",
            RecordedAt = new DateTime(2025, 5, 1, 12, 0, 0, DateTimeKind.Utc), Outcome = outcome, RaceTime = steps * 0.02f + 0.01f,
            RetriesUsed = 1, Frames = (30 + steps) * 6 / 5, AliveStep = 1, StartStep = 30, EndStep = 30 + steps,
            Inputs = inputs, Checkpoints = [new CheckpointPass(60f, 40), new CheckpointPass(120f, 90)], Path = path,
        };
    }

    [Fact]
    public void A_replay_reads_back_as_it_was_written_and_keeps_a_minute_of_riding_small()
    {
        var race = Race(steps: 3000);
        var bytes = ReplayFile.Write(race);
        var read = ReplayFile.Read(bytes, "test");

        // Record equality compares arrays by reference, so the three collections are emptied on
        // both sides here and compared item by item below.
        Assert.Equal(race with { Inputs = [], Checkpoints = [], Path = [] }, read with { Inputs = [], Checkpoints = [], Path = [] });
        Assert.Equal(race.Inputs, read.Inputs);
        Assert.Equal(race.Checkpoints, read.Checkpoints);
        Assert.Equal(race.Path, read.Path);
        // Steps go as runs of equal inputs (these change every few steps); the path takes most of the room.
        Assert.InRange(bytes.Length, 3001 * 13, 64 * 1024);
    }

    [Fact]
    public void A_replay_of_the_first_version_which_kept_no_weapon_stats_plays_with_a_weapon_as_it_comes()
    {
        var race = Race();
        // The last 32 bytes are the SHA-256 of everything before them. It is dropped here and
        // computed anew after the body has been changed, or the read would stop at the checksum.
        var body = ReplayFile.Write(race)[..^32];
        // The first version is this one without the four stat levels after the weapon.
        byte[] stats = [.. new[] { 5, 3, 4, 2 }.SelectMany(BitConverter.GetBytes)];
        // Finds the four levels as 16 bytes in a row. The first match is taken, so the stats in
        // Race must form a pattern that does not occur earlier in the body.
        int at = body.AsSpan().IndexOf(stats);
        byte[] first = [.. body[..at], .. body[(at + stats.Length)..]];
        (first[8], first[9]) = (1, 0);

        // Bytes 8 and 9 hold the version, low byte first, and have to be set to 1 before the hash
        // is taken.
        var read = ReplayFile.Read([.. first, .. SHA256.HashData(first)], "old.replay");

        Assert.Equal(race with { WeaponStats = WeaponStats.Default, Inputs = [], Checkpoints = [], Path = [] }, read with { Inputs = [], Checkpoints = [], Path = [] });
        Assert.Equal(race.Inputs, read.Inputs);
    }

    /// <summary>
    /// Each case turns a good file into a bad one and gives words its refusal must contain. The two
    /// version cases leave the old checksum in place, so they pass only if the version is judged
    /// before the checksum. Cutting 40 bytes takes the 32 of the checksum and 8 of the body.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage() => new()
    {
        { "empty", _ => [], "it is not a replay file" },
        { "another kind of file", _ => "{\"level\": 1, \"steps\": []}"u8.ToArray(), "it is not a replay file" },
        { "cut short", b => b[..^40], "damaged" },
        { "one byte changed", b => { b[b.Length / 2] ^= 0x10; return b; }, "damaged (its checksum does not match)" },
        { "an older version", b => { b[8] = 0; b[9] = 0; return b; }, "older version of the game (replay version 0" },
        { "a newer version", b => { b[8] = (byte)(Replay.Version + 1); return b; }, "newer version of the game" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_foreign_or_other_version_file_is_refused_with_a_line_that_says_why(string what, Func<byte[], byte[]> damage, string why)
    {
        var bytes = damage(ReplayFile.Write(Race()));

        var refused = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(bytes, "level_1.replay"));
        Assert.Contains("level_1.replay", refused.Message);
        Assert.True(refused.Message.Contains(why), $"{what}: {refused.Message}");
    }

    [Theory]
    [InlineData("steps out of order", "its steps are out of order")]
    [InlineData("a path too short", "its path has")]
    [InlineData("an input out of range", "outside −1..1")]
    [InlineData("no outcome", "neither complete nor failed")]
    public void A_whole_file_that_holds_no_race_is_refused_too(string what, string why)
    {
        var race = Race();
        // Each case spoils one value before the file is written, so the checksum fits and the
        // refusal has to come from the values themselves. In the first, StartStep becomes 151
        // against an EndStep of 150.
        var broken = what switch
        {
            "steps out of order" => race with { StartStep = race.EndStep + 1 },
            "a path too short" => race with { Path = race.Path.Take(10).ToArray() },
            "an input out of range" => race with { Inputs = race.Inputs.Select((x, i) => i == 50 ? x with { Throttle = 3f } : x).ToArray() },
            _ => race with { Outcome = "maybe" },
        };

        var refused = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(ReplayFile.Write(broken), "x"));
        Assert.Contains(why, refused.Message);
    }

    [Fact]
    public void The_store_keeps_the_fastest_finished_run_of_each_level_and_a_new_course_starts_afresh()
    {
        // Offer returns whether the run was kept. Race times follow the step count, 4.01 s for 200
        // steps and 3.01 s for 150, and the failed run is turned down although its 2.01 s is the
        // shortest.
        Assert.True(ReplayStore.Offer(Race(steps: 200)));
        Assert.False(ReplayStore.Offer(Race(steps: 250)));                        // slower
        Assert.False(ReplayStore.Offer(Race(steps: 100, outcome: RaceRecord.Failed)));
        Assert.True(ReplayStore.Offer(Race(steps: 150)));
        Assert.True(ReplayStore.Offer(Race(level: 2, steps: 300)));
        Assert.Equal(150, ReplayStore.Best(1)!.RaceSteps);
        Assert.Equal(300, ReplayStore.Best(2)!.RaceSteps);

        Assert.True(ReplayStore.Offer(Race(steps: 400, course: "NEWCOURSE")));    // the old best was of another course
        Assert.Equal("NEWCOURSE", ReplayStore.Best(1)!.Course);
        Assert.Equal(["level_1.replay", "level_2.replay"], Directory.GetFiles(ReplayStore.Folder!).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_write_cut_off_by_a_kill_leaves_the_old_best_and_a_damaged_best_gives_way_to_the_next_finish()
    {
        ReplayStore.Offer(Race(steps: 200));
        var path = Path.Combine(ReplayStore.Folder!, ReplayStore.FileName(1));
        // A kill in the middle of writing leaves only the half-written file beside the best.
        File.WriteAllBytes(path + ".new", ReplayFile.Write(Race(steps: 100))[..500]);
        // The best is read from its own file name alone, so the fragment beside it does no harm;
        // the next run that is kept clears it away.
        Assert.Equal(200, ReplayStore.Best(1)!.RaceSteps);
        Assert.True(ReplayStore.Offer(Race(steps: 150)));
        Assert.False(File.Exists(path + ".new"));

        File.WriteAllBytes(path, [1, 2, 3]);
        // TryBest reports the damage, while Best turns it into null. Offer then counts the level
        // as having no best, so 190 steps are accepted although 150 had been kept before.
        Assert.Throws<ReplayFormatException>(() => ReplayStore.TryBest(1));
        Assert.Null(ReplayStore.Best(1));
        Assert.True(ReplayStore.Offer(Race(steps: 190)));
        Assert.Equal(190, ReplayStore.Best(1)!.RaceSteps);
    }

    [Fact]
    public void A_best_run_filed_under_another_level_is_refused()
    {
        ReplayStore.Offer(Race(level: 2));
        Directory.CreateDirectory(ReplayStore.Folder!);
        // The copy is whole and its checksum holds, so only comparing the level inside, 2, with
        // the level asked for, 5, can give it away.
        File.Copy(Path.Combine(ReplayStore.Folder!, ReplayStore.FileName(2)), Path.Combine(ReplayStore.Folder!, ReplayStore.FileName(5)));

        var refused = Assert.Throws<ReplayFormatException>(() => ReplayStore.TryBest(5));
        Assert.Contains("a ride of level 2", refused.Message);
    }

    [Fact]
    public void The_race_time_at_each_step_runs_on_the_physics_steps_and_ends_on_the_time_recorded()
    {
        var race = Race(steps: 120);

        // The last step must give the recorded time exactly, with no tolerance. That time is 120 ×
        // 0.02 + 0.01 = 2.41 s, and the odd 0.01 s shifts the whole scale: step 50 falls at 1.01 s
        // and step 0 at 0.01 s.
        Assert.Equal(race.RaceTime, race.TimeAt(race.RaceSteps));
        Assert.Equal(1.01f, race.TimeAt(50), 4);
        Assert.Equal(0.01f, race.TimeAt(0), 4);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
