/*
 * Measures frames that combine scripted input, clip playback and code-driven poses. The scene
 * builder makes 200 clip players and 50 riders; the local Frame function feeds keys, taps and
 * cross-fades before running each engine frame. In every rider, Player turns the input into
 * animator parameters, and Lean turns those parameters into a rotation.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Benchmarks;

/// <summary>Allocations and cost of steady frames that read scripted input and play clips and poses.</summary>
public static class InputAnimationBenchmark
{
    private sealed class Lean : IPoseProvider
    {
        public void ApplyPose(Animator animator, float deltaSeconds)
        {
            // Clears the trigger that Player sets, so that it does not stay set from one tap to
            // the next.
            animator.ConsumeTrigger("FootDown");
            // The lean is the axis value times 20, so a half-pressed axis of 0.5 tilts the rider
            // by 10 degrees.
            animator.Transform.LocalEulerAngles = new Vector3(0f, 0f, animator.GetFloat("posex") * 20f);
        }
    }

    private sealed class Player : Behaviour
    {
        /// <summary>
        /// Assigned by the scene builder right after the component is added; Update relies on it
        /// being there.
        /// </summary>
        public Animator? Animator;

        protected override void Update()
        {
            float lean = Input.GetAxis("Horizontal");
            if (Input.GetKeyDown(KeyCode.Space) || Input.TouchCount > 0) Animator!.SetTrigger("FootDown");
            Animator!.SetFloat("posex", lean);
        }
    }

    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        using var runtime = EngineSetup.Create(headless: true);
        // Both clips are built once and shared by all 200 players.
        var slide = new AnimationClip("Slide", WrapMode.PingPong)
            .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0f, 0f, 1f, 5f))
            .SetCurve("Child", AnimatedProperty.RotationZ, AnimationCurve.Linear(0f, 0f, 1f, 90f));
        var grow = new AnimationClip("Grow", WrapMode.Loop).SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Linear(0f, 1f, 1f, 2f));
        var animations = new List<Animation>();
        runtime.Scenes.Register("Bench", () =>
        {
            for (int i = 0; i < 200; i++)
            {
                var obj = new SceneObject($"Animated{i}");
                obj.CreateChild("Child");
                var animation = obj.AddComponent<Animation>();
                animation.AddClip(slide);
                animation.AddClip(grow);
                animation.Play("Slide");
                animations.Add(animation);
            }
            for (int i = 0; i < 50; i++)
            {
                var rider = new SceneObject($"Rider{i}");
                var animator = rider.AddComponent<Animator>();
                animator.PoseProvider = new Lean();
                rider.AddComponent<Player>().Animator = animator;
            }
        });
        // Also fills the animations list, which Frame indexes modulo its count and so needs
        // non-empty.
        runtime.Scenes.LoadNow("Bench");

        int frame = 0;
        // The key is pressed on even frames and released on odd ones, so the input changes
        // constantly. The counter runs on through warm-up and both measurements.
        void Frame()
        {
            var script = Input.Script;
            if (frame % 2 == 0) script.Press(KeyCode.RightArrow); else script.Release(KeyCode.RightArrow);
            if (frame % 10 == 0) script.TapTouch(new Vector2(100, 100));
            // Every 30 frames one player fades, alternating between the clips: frame 210 sends
            // player 10 to "Slide", frame 240 player 40 to "Grow".
            if (frame % 30 == 0) animations[frame % animations.Count].CrossFade(frame % 60 == 0 ? "Grow" : "Slide", 0.25f);
            runtime.RunFrame();
            frame++;
        }
        double ms = Measure.MedianMs(1000, Frame, warmup: 300);
        long bytes = Measure.AllocatedBytes(1000, Frame);
        Measure.Report("frame: scripted keys and taps, 200 clip players, 50 posed riders", $"{ms * 1000:F0} µs");
        Measure.Report("bytes allocated over 1,000 such frames", $"{bytes}");
    }
}
