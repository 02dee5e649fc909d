/*
 * Drives the scene manager through its immediate, queued and background loads and checks what each
 * leaves behind. The constructor registers two small scenes whose single object writes its
 * teardown to a shared journal, and tests that need an entry, steps or prepared data register
 * further scenes. Queued and background loads only move on when Frames runs, so the number of
 * frames between a request and its check is part of what is tested.
 */
namespace Kickstand.Engine.Tests.Scenes;

public class SceneTests : EngineFixture
{
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static because the scene builders create the markers and the test never holds one; the
        /// constructor must clear it, or lines from an earlier test would remain.
        /// </summary>
        public static readonly List<string> Journal = new();
        protected internal override void OnDisable() => Journal.Add($"{Name}.OnDisable");
        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
    }

    public SceneTests()
    {
        Marker.Journal.Clear();
        // The order of registration sets the build order, which the index and name checks rely on.
        Runtime.Scenes.Register("First", () => new SceneObject("FirstThing").AddComponent<Marker>());
        Runtime.Scenes.Register("Second", () => new SceneObject("SecondThing").AddComponent<Marker>());
    }

    [Fact]
    public void Loading_replaces_the_scene_keeps_survivors_and_restarts_the_level_clock()
    {
        Runtime.Scenes.LoadNow("First");
        var survivor = new SceneObject("Survivor");
        survivor.KeepAcrossScenes();
        Frames(30);
        // The clock has to have moved first, or the zero at the end would not prove a restart.
        Assert.True(Time.TimeSinceLevelLoad > 0.4f);

        // Load only queues the change: the old scene stays active until the next frame runs.
        Runtime.Scenes.Load("Second");
        Assert.Equal("First", Runtime.Scenes.ActiveScene.Name);
        Frames(1);
        Assert.Equal("Second", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(2, Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.Null(SceneObject.Find("FirstThing"));
        Assert.NotNull(SceneObject.Find("SecondThing"));
        Assert.True(survivor.IsAlive());
        // The exact list also shows the order, disable before destroy, and that the new scene's
        // marker was not touched.
        Assert.Equal(new[] { "FirstThing.OnDisable", "FirstThing.OnDestroy" }, Marker.Journal);
        Assert.Equal(0f, Time.TimeSinceLevelLoad, 3);
    }

    [Fact]
    public void The_build_order_names_each_scene_by_its_index_and_nothing_past_its_ends()
    {
        // Counted back from the end, so entries registered ahead of these two don't matter.
        int count = Runtime.Scenes.SceneCount;
        Assert.Equal(("First", "Second"), (Runtime.Scenes.NameOf(count - 2), Runtime.Scenes.NameOf(count - 1)));
        Assert.Null(Runtime.Scenes.NameOf(count));
        Assert.Null(Runtime.Scenes.NameOf(-1));
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_released()
    {
        Runtime.Scenes.LoadNow("First");
        var op = Runtime.Scenes.LoadAsync("Second")!;
        // Must be set before the frames run, or the load would activate by itself as soon as it
        // was ready.
        op.AllowSceneActivation = false;
        Frames(10);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("First", Runtime.Scenes.ActiveScene.Name);

        bool completed = false;
        // Added while the load is held, so the flag can only be set by the activation that
        // follows.
        op.Completed += _ => completed = true;
        op.AllowSceneActivation = true;
        Frames(1);
        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_scene_built_in_steps_reports_each_step_holds_before_activation_and_loads_at_once_when_not_waited_for()
    {
        var done = new List<string>();
        object? stepsFor = null;
        // The first delegate builds the scene, the second lists the steps to run before it; both
        // are given the entry. The middle step throws on purpose, to show that one failure doesn't
        // stop the load.
        Runtime.Scenes.Register("Stepped", entry => done.Add("build " + entry), entry =>
        {
            stepsFor = entry;
            return [() => done.Add("course"), () => throw new InvalidOperationException("no bikes"), () => done.Add("sounds")];
        });
        Runtime.Scenes.LoadNow("First");
        var op = Runtime.Scenes.LoadAsync("Stepped", "level 3")!;
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int frame = 0; frame < 10; frame++)
        {
            Frames(1);
            float progress = MathF.Round(op.Progress, 3);
            // Only changes are kept, so the frames spent holding add nothing. Progress rises by
            // 0.9 / 4 = 0.225 a time, and rounding removes float noise before the comparison.
            if (seen.Count == 0 || seen[^1] != progress) seen.Add(progress);
        }
        // One step a frame, the one that failed left out, then held where a load is ready.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f], seen);
        Assert.Equal(["course", "sounds"], done);
        Assert.Equal("level 3", stepsFor);
        Assert.Equal("First", Runtime.Scenes.ActiveScene.Name);

        op.AllowSceneActivation = true;
        Frames(1);
        Assert.Equal(1f, op.Progress);
        // The builder runs only on activation, after the steps and never during the hold.
        Assert.Equal(["course", "sounds", "build level 3"], done);

        done.Clear();
        // No frame runs after this call, so LoadNow must go through the steps and the builder
        // before it returns.
        Runtime.Scenes.LoadNow("Stepped", "again");
        Assert.Equal(["course", "sounds", "build again"], done);
    }

    [Fact]
    public void A_prepared_load_hands_its_data_to_the_builder()
    {
        string? built = null;
        // The plain builder does nothing, so the value can only arrive through the prepared one.
        Runtime.Scenes.Register(new SceneDefinition("Prepared", () => { }, prepare: () => "course data", buildPrepared: d => built = (string?)d));
        var op = Runtime.Scenes.LoadAsync("Prepared")!;
        // The preparation runs on the thread pool, which a busy machine can keep waiting: wait for it, not for a time.
        Assert.True(op.Preparation!.Wait(TimeSpan.FromMinutes(2)), "the preparation never finished");
        Frames(2); // a background load activates on its second frame at the soonest
        Assert.True(op.IsDone);
        Assert.Equal("course data", built);
    }

    [Fact]
    public void Every_kind_of_load_hands_its_entry_to_the_builder_and_the_scene_keeps_it()
    {
        var built = new List<object?>();
        Runtime.Scenes.Register("Entered", entry => built.Add(entry));

        Runtime.Scenes.LoadNow("Entered", "now");
        Runtime.Scenes.Load("Entered", 3);
        Frames(1);
        var op = Runtime.Scenes.LoadAsync("Entered", "background")!;
        // The limit makes a load that never finishes fail at the check below instead of hanging
        // the run.
        for (int i = 0; i < 200 && !op.IsDone; i++) Frames(1);
        Assert.Equal("background", Runtime.Scenes.ActiveScene.Entry);
        Runtime.Scenes.Load("Entered");
        Frames(1);

        Assert.Equal(new object?[] { "now", 3, "background", null }, built);
        // A load without an entry must clear the one before it, not keep "background".
        Assert.Null(Runtime.Scenes.ActiveScene.Entry);
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_the_known_names()
    {
        var errors = new List<string>();
        // The log is shared, so the listener has to be removed in the finally block even when a
        // check fails.
        Action<LogLevel, string> listen = (l, s) => { if (l == LogLevel.Error) errors.Add(s); };
        Log.AddListener(listen);
        try
        {
            Runtime.Scenes.LoadNow("First");
            Runtime.Scenes.Load("Nowhere");
            // The three loads refuse in their own ways: Load logs an error and keeps the scene,
            // LoadAsync returns null, and LoadNow throws.
            Assert.Null(Runtime.Scenes.LoadAsync(99));
            Frames(1);
            Assert.Equal("First", Runtime.Scenes.ActiveScene.Name);
            Assert.Contains(errors, e => e.Contains("Nowhere") && e.Contains("First, Second"));
            Assert.Throws<ArgumentException>(() => Runtime.Scenes.LoadNow("Nowhere"));
        }
        finally
        {
            Log.RemoveListener(listen);
        }
    }
}
