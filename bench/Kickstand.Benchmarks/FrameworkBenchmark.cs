/*
 * Measures steady frames of three scenes: an empty one as the baseline, a load of tweens and
 * timers, and the framework demo. Measure1000 gives each its own headless runtime, loads the
 * scene, runs an optional step on the loaded objects, and then measures time and allocations in
 * turn. BuildLoad only creates the objects; its timers are started by that optional step.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Samples;

namespace Kickstand.Benchmarks;

/// <summary>
/// The framework's per-frame components under load: 200 looping tweens (interface and world) and 20 running
/// timer gauges, frame time and bytes allocated by steady frames; and the framework demo scene.
/// </summary>
public static class FrameworkBenchmark
{
    private const int Tweens = 200;
    private const int Timers = 20;

    private static void BuildLoad()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < Tweens; i++)
        {
            // Even tweens move interface panels under the canvas and odd ones plain world objects,
            // 100 of each.
            bool onInterface = i % 2 == 0;
            var obj = onInterface ? canvas.CreateChild($"Panel{i}") : new SceneObject($"Cube{i}");
            if (onInterface)
            {
                obj.AddComponent<RectTransform>().AnchoredPosition = new Vector2(i, -i);
                obj.AddComponent<Image>();
            }
            else
            {
                obj.Transform.Position = new Vector3(i, 1f, 0f);
            }
            var tween = obj.AddComponent<ZelkTweener>();
            (tween.loopTween, tween.OutX, tween.ease, tween.timetoFinishTween) = (true, 2f, (Ease)(i % 41), 0.5f + i % 7 * 0.25f);
        }
        for (int i = 0; i < Timers; i++)
        {
            var holder = canvas.CreateChild($"Timer{i}");
            holder.AddComponent<RectTransform>();
            var timer = holder.AddComponent<ZelkTimer>();
            var gauge = holder.CreateChild("Gauge");
            gauge.AddComponent<RectTransform>();
            // The timer gets its gauge, fill image and label here, before StartTimer is called on
            // it.
            timer.Container = gauge;
            timer.fillImage = gauge.AddComponent<Image>();
            var label = holder.CreateChild("Count");
            label.AddComponent<RectTransform>();
            timer.Count = label.AddComponent<Text>();
        }
    }

    private static (double MedianMs, long Bytes) Measure1000(string scene, Action build, Action? afterLoad = null)
    {
        using var runtime = EngineSetup.Create(headless: true);
        runtime.Scenes.Register(scene, build);
        runtime.Scenes.LoadNow(scene);
        // Has to follow LoadNow, since the objects it looks for are created by the scene's
        // builder, and precede the warm-up, so that the measured frames see them running.
        afterLoad?.Invoke();
        double median = Measure.MedianMs(1000, runtime.RunFrame, warmup: 200);
        long bytes = Measure.AllocatedBytes(1000, runtime.RunFrame);
        return (median, bytes);
    }

    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        var (empty, _) = Measure1000("Empty", static () => { });
        var (load, loadBytes) = Measure1000("Load", BuildLoad, static () =>
        {
            // Long enough to outlast the measurement: the 2,200 frames of warm-up, timing and
            // allocation counting come to about 37 s at 60 frames a second.
            foreach (var timer in SceneObject.FindObjectsOfType<ZelkTimer>()) timer.StartTimer(600f);
        });
        var (demo, demoBytes) = Measure1000(DemoScenes.Framework, FrameworkDemo.Build);
        Measure.Report("empty headless frame, median", $"{empty * 1000:F1} µs");
        Measure.Report($"{Tweens} looping tweens + {Timers} running timers, frame median", $"{load * 1000:F1} µs");
        Measure.Report("  bytes allocated over 1,000 steady frames", $"{loadBytes}");
        Measure.Report("framework demo scene, frame median", $"{demo * 1000:F1} µs");
        Measure.Report("  bytes allocated over 1,000 steady frames", $"{demoBytes}");
    }
}
