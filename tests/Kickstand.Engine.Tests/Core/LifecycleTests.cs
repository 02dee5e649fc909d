/*
 * Drives components through their lifetime and compares the hooks they receive with exact expected
 * sequences. In LifecycleTests, Recorder writes hook names into a list that Record puts in a
 * static field, and a new recorder picks that list up while it is constructed, so Record has to
 * run before AddComponent. Frames then advances the fixture's engine, because starting, updating
 * and deferred destruction happen only as frames run. ShutdownTests makes and disposes its own
 * Runtime, since the end of a run is what it checks.
 */
namespace Kickstand.Engine.Tests.Core;

public class LifecycleTests : EngineFixture
{
    /// <summary>Writes every hook it receives into a shared journal.</summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>Where new recorders write; set before creating one so its wake-up is recorded too.</summary>
        public static List<string> NextJournal = new();
        /// <summary>
        /// Copied by the next recorder in the same way as the journal. It stays set until Record
        /// changes it.
        /// </summary>
        public static string NextLabel = "";
        /// <summary>
        /// Bound at construction, so a later Record call redirects new recorders only and this one
        /// keeps its list.
        /// </summary>
        public readonly List<string> Journal = NextJournal;
        public readonly string Label = NextLabel;
        /// <summary>
        /// Counted instead of journaled, so the expected hook lists do not depend on how many
        /// frames a test runs.
        /// </summary>
        public int Updates;

        private void Note(string hook) => Journal.Add($"{Label}.{hook}");
        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void Start() => Note("Start");
        protected internal override void Update() { Updates++; }
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>
    /// Counts the call before throwing, so the count shows whether the engine keeps calling a
    /// component that has failed.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        public int Updates;
        protected internal override void Update()
        {
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Replaces the list instead of clearing it, so journals held by earlier recorders stay intact.
    /// The list returned is the very one the next recorder writes to.
    /// </summary>
    private static List<string> Record(string label)
    {
        Recorder.NextJournal = new List<string>();
        Recorder.NextLabel = label;
        return Recorder.NextJournal;
    }

    [Fact]
    public void Hooks_run_in_order_through_a_lifetime()
    {
        var journal = Record("r");
        var obj = new SceneObject("Thing");
        var r = obj.AddComponent<Recorder>();
        // Waking and enabling happen inside AddComponent on an active object, while Start waits
        // for the first frame.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);

        Frames(2);
        Assert.Equal("r.Start", journal[2]);
        Assert.Equal(2, r.Updates);

        obj.SetActive(false);
        Frames(1);
        Assert.Equal(2, r.Updates);
        obj.SetActive(true);
        // Toggling the component gives the same OnDisable and OnEnable pair as toggling its
        // object. Neither repeats Awake or Start.
        r.Enabled = false;
        r.Enabled = true;
        EngineObject.Destroy(obj);
        Assert.True(obj.IsAlive(), "destruction waits for the end of the frame");
        Frames(1);
        Assert.False(obj.IsAlive());
        // The three OnDisable entries come from deactivating the object, disabling the component
        // and destroying the object, in that order.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.OnDisable", "r.OnEnable", "r.OnDisable", "r.OnEnable", "r.OnDisable", "r.OnDestroy" }, journal);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_activated_through_its_parents()
    {
        var journal = Record("c");
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var child = parent.CreateChild("Child");
        var r = child.AddComponent<Recorder>();
        Frames(1);
        Assert.Empty(journal);
        // Only the parent was switched off, so the child's own flag stays true while its effective
        // state is false.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        // Checked before another frame runs: activating the parent wakes the child's components at
        // once.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
        Frames(1);
        Assert.Equal(1, r.Updates);
    }

    [Fact]
    public void A_disabled_component_wakes_but_never_starts_until_enabled()
    {
        var journal = Record("r");
        var obj = new SceneObject();
        // The batch holds the wake-up back until EndBatch, leaving time to clear Enabled. Without
        // it AddComponent would run OnEnable straight away.
        Runtime.Lifecycle.BeginBatch();
        var r = obj.AddComponent<Recorder>();
        r.Enabled = false;
        Runtime.Lifecycle.EndBatch();
        Frames(2);
        Assert.Equal(new[] { "r.Awake" }, journal);
        r.Enabled = true;
        Frames(1);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start" }, journal);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_the_path_and_the_loop_goes_on()
    {
        var lines = new List<string>();
        // Held in a variable so that RemoveListener gets the same delegate that was added.
        Action<LogLevel, string> listen = (level, line) => { if (level == LogLevel.Error) lines.Add(line); };
        Log.AddListener(listen);
        try
        {
            var root = new SceneObject("Level");
            var thrower = root.CreateChild("Bad").AddComponent<Thrower>();
            var fine = new SceneObject("Good").AddComponent<Recorder>();
            Frames(3);
            // Three calls in three frames show that throwing does not take the component out of
            // the loop.
            Assert.Equal(3, thrower.Updates);
            Assert.Equal(3, fine.Updates);
            Assert.Contains(lines, l => l.Contains("Level/Bad") && l.Contains("Update") && l.Contains("boom"));
        }
        finally
        {
            Log.RemoveListener(listen);
        }
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_a_stale_reference_tests_dead()
    {
        var parent = new SceneObject("P");
        var child = parent.CreateChild("C");
        var component = child.AddComponent<Recorder>();
        EngineObject.DestroyImmediate(parent);
        // The C# reference is still usable after destruction, so IsAlive is what tells that the
        // object is gone.
        Assert.False(child.IsAlive());
        Assert.False(component.IsAlive());
        Assert.Null(SceneObject.Find("C"));
        EngineObject.Destroy(component); // destroying again is harmless
        Frames(1);
    }

    [Fact]
    public void Components_can_be_added_and_removed_while_running()
    {
        var obj = new SceneObject();
        var r = obj.AddComponent<Recorder>();
        Frames(1);
        Assert.Equal(1, r.Updates);
        EngineObject.Destroy(r);
        Frames(1);
        // Read after the frame that removes the component, which leaves open whether it still
        // updates in that last frame.
        int updatesBeforeRemoval = r.Updates;
        Frames(2);
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.True(obj.IsAlive());
        Assert.Equal(updatesBeforeRemoval, r.Updates);
    }

    [Fact]
    public void Delayed_destruction_waits_in_game_time()
    {
        var obj = new SceneObject();
        EngineObject.Destroy(obj, 0.5f);
        // 0.5 s is 30 frames of 1/60 s. Checking after 29 and 31 keeps a frame of margin on both
        // sides for rounding.
        Frames(29);
        Assert.True(obj.IsAlive());
        Frames(2);
        Assert.False(obj.IsAlive());
    }
}

public class ShutdownTests
{
    private sealed class Subscriber : Behaviour
    {
        /// <summary>
        /// Goes up on enable and down on disable, so zero at the end means each enable was matched.
        /// </summary>
        public static int Subscribed;
        /// <summary>
        /// Static and not cleared, so the exact comparison below relies on a single test using
        /// Subscriber.
        /// </summary>
        public static readonly List<string> Order = new();
        protected internal override void OnEnable() => Subscribed++;
        protected internal override void OnDisable() { Subscribed--; Order.Add("OnDisable"); }
        protected internal override void OnApplicationQuit() => Order.Add("OnApplicationQuit");
        protected internal override void OnDestroy() => Order.Add("OnDestroy");
    }

    [Fact]
    public void Ending_a_run_tells_every_component_and_then_takes_it_down()
    {
        var runtime = new Runtime(new HeadlessHost());
        runtime.Scenes.Register("S", () => new SceneObject("A").CreateChild("B").AddComponent<Subscriber>());
        runtime.Scenes.LoadNow("S");
        // This component is set to outlive scene changes, so the test covers shutdown both for
        // scene content and for kept objects.
        new SceneObject("Kept").AddComponent<Subscriber>().SceneObject.KeepAcrossScenes();
        Assert.Equal(2, Subscriber.Subscribed);
        runtime.Dispose();
        Assert.Equal(0, Subscriber.Subscribed);
        // Both components hear of the quit before either is taken down. After that each one is
        // disabled and destroyed before the next one's turn.
        Assert.Equal(new[] { "OnApplicationQuit", "OnApplicationQuit", "OnDisable", "OnDestroy", "OnDisable", "OnDestroy" }, Subscriber.Order);
        Assert.False(Runtime.IsRunning);
    }
}
