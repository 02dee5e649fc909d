using System.Numerics;
using Kickstand.Engine;
using Kickstand.Samples;

namespace Kickstand.Benchmarks;

/// <summary>
/// Physics steps with one bike riding a track of 300 still colliders beside a twelve-part ragdoll that keeps
/// tumbling: median time of a frame holding exactly one step, and bytes allocated by steady steps.
/// </summary>
public static class PhysicsBenchmark
{
    private const int Slabs = 150;

    /// <summary>Frames of exactly one physics step each, as fast as the machine allows.</summary>
    private sealed class StepHost : IHost
    {
        public bool IsHeadless => true;
        public bool CloseRequested => false;
        public int ScreenWidth => 1280;
        public int ScreenHeight => 720;
        public float NextFrameTime() => Clock.FixedStep;
        public void SetTargetFrameRate(int framesPerSecond) { }
        public void Dispose() { }
    }

    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        double bare;
        using (var empty = new Runtime(new StepHost()))
        {
            empty.AddSystem(new PhysicsSystem());
            empty.Scenes.Register("Empty", () => { });
            empty.Scenes.LoadNow("Empty");
            bare = Measure.MedianMs(2000, empty.RunFrame, warmup: 200);
        }

        using var runtime = new Runtime(new StepHost());
        runtime.AddSystem(new PhysicsSystem());
        runtime.Scenes.Register("Track", Build);
        runtime.Scenes.LoadNow("Track");
        double step = Measure.MedianMs(2000, runtime.RunFrame, warmup: 200);
        // The library's pools and tables grow while contacts come and go; some twenty laps fill them.
        for (int i = 0; i < 20000; i++) runtime.RunFrame();
        const int steady = 2000;
        long bytes = Measure.AllocatedBytes(steady, runtime.RunFrame);
        var bike = SceneObject.Find("Bike")!.GetComponent<Rigidbody>()!;

        Measure.Report("frame with one physics step, no bodies, median", $"{bare * 1000:F1} µs");
        Measure.Report("frame with one step: bike, 12-part ragdoll, 300 colliders", $"{step * 1000:F1} µs");
        Measure.Report("bytes allocated per steady step", $"{bytes / (double)steady:F2} ({bytes} over {steady} steps)");
        Measure.Report("bike speed and laps (checks it rode)", $"{bike.Velocity.X:F1} m/s, lap {bike.SceneObject.GetComponent<SteadyRider>()!.Laps}, x = {bike.Position.X:R}");
    }

    private static void Build()
    {
        // The track: slabs end to end in a gentle wave, and a post beside each.
        for (int i = 0; i < Slabs; i++)
        {
            float x = i * 4f;
            var slab = new SceneObject("Slab");
            slab.Transform.Position = new Vector3(x, 0.3f * MathF.Sin(i * 0.7f) - 0.5f, 0f);
            slab.Transform.EulerAngles = new Vector3(0f, 0f, 3f * MathF.Cos(i * 0.7f));
            slab.AddComponent<BoxCollider>().Size = new Vector3(4.05f, 1f, 8f);
            var post = new SceneObject("Post");
            post.Transform.Position = new Vector3(x + 2f, 1f, 3.5f);
            post.AddComponent<CapsuleCollider>().Radius = 0.2f;
        }
        var bike = PhysicsDemo.Bike(new Vector3(2f, 0.5f, 0f));
        bike.SceneObject.AddComponent<SteadyRider>();
        var ragdoll = PhysicsDemo.Ragdoll(new Vector3(4f, 3f, 2f));
        bike.SceneObject.AddComponent<Juggler>().Parts = ragdoll;
    }

    /// <summary>Holds the bike near 12 m/s (throttle below, brakes above) and puts it back at the start at the end of the track.</summary>
    private sealed class SteadyRider : Behaviour
    {
        private WheelCollider _front = null!, _rear = null!;
        private Rigidbody _body = null!;
        public int Laps;

        protected override void Start()
        {
            _body = GetComponent<Rigidbody>()!;
            _front = Transform.Find("FrontWheel")!.SceneObject.GetComponent<WheelCollider>()!;
            _rear = Transform.Find("RearWheel")!.SceneObject.GetComponent<WheelCollider>()!;
        }

        protected override void FixedUpdate()
        {
            if (_body.Position.X > (Slabs - 5) * 4f)
            {
                _body.Position = new Vector3(2f, 0.5f, 0f);
                Laps++;
            }
            bool fast = _body.Velocity.X > 12f;
            _rear.MotorTorque = fast ? 0f : 300f;
            _front.BrakeTorque = fast ? 800f : 0f;
            _body.AngularVelocity = new Vector3(0f, 0f, _body.AngularVelocity.Z * 0.9f);
        }
    }

    /// <summary>Every two seconds throws the ragdoll up again just ahead of the bike, so it never falls asleep.</summary>
    private sealed class Juggler : Behaviour
    {
        public List<Rigidbody> Parts = null!;
        private int _steps;

        protected override void FixedUpdate()
        {
            if (++_steps % 100 != 0) return;
            var lift = new Vector3(Transform.Position.X + 8f - Parts[0].Position.X, 3f, 0f);
            foreach (var part in Parts)
            {
                part.Position += lift;
                part.Velocity = new Vector3(2f, 0f, 0f);
            }
        }
    }
}
