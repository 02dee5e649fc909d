/*
 * Times the audio mixer alone and then the building of sound clips. MixerCost loads a scene with
 * sixteen sounds, runs one frame so that Meter catches the mixer's callback, and then calls that
 * callback directly, outside the frame loop. ClipBuilds builds the whole catalogue one clip at a
 * time and then in parallel, after an untimed pass. Both report through Measure, and Run installs
 * the settings store before either starts.
 */
using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Game.Content;

namespace Kickstand.Benchmarks;

/// <summary>The mixer's cost per device block and its allocations; how long the game's clips take to build.</summary>
public static class AudioBenchmark
{
    public static void Run()
    {
        StoredSettings.Store = new MemorySettingsStore();
        MixerCost();
        ClipBuilds();
    }

    /// <summary>Stands in for the sound device: takes one block a frame and keeps the mixer's callback for timing it alone.</summary>
    private sealed class Meter : IAudioOutput
    {
        /// <summary>
        /// One buffer serves the frames and the direct timing alike, so the meter itself allocates
        /// nothing per block.
        /// </summary>
        public readonly float[] Block = new float[2048];
        public MixCallback? Mix;

        public void Feed(MixCallback mix)
        {
            // Kept so that MixerCost can call the mixer without a frame around it; it stays null
            // until the first Feed.
            Mix = mix;
            mix(Block);
        }

        public void Dispose() { }
    }

    private static void MixerCost()
    {
        var meter = new Meter();
        using var runtime = new Runtime(new HeadlessHost());
        runtime.AddSystem(new AudioSystem(meter));
        runtime.Scenes.Register("Bench", () =>
        {
            var music = SoundCatalogue.Get("BG_Music1");
            var engine = SoundCatalogue.Get("EngineSound");
            // Even loops play the music and odd ones the engine, at pitches from 1.00 to 1.35 in
            // steps of 0.05, so the voices do not all advance at the same rate.
            for (int i = 0; i < 8; i++)
            {
                var loop = new SceneObject($"Loop{i}").AddComponent<AudioSource>();
                loop.Clip = i % 2 == 0 ? music : engine;
                loop.Loop = true;
                loop.Pitch = 1f + i * 0.05f;
                loop.Play();
            }
            var voices = new SceneObject("Voices").AddComponent<AudioSource>();
            var voice = SoundCatalogue.Get("VoiceOver2");
            for (int i = 0; i < 8; i++) voices.PlayOneShot(voice);
        });
        runtime.Scenes.LoadNow("Bench");
        // Must come before meter.Mix is read, because the callback arrives only when the audio
        // system feeds its output.
        runtime.RunFrame();

        var mix = meter.Mix!;
        var block = meter.Block;
        double ms = Measure.MedianMs(400, () => mix(block));
        long bytes = Measure.AllocatedBytes(1000, () => mix(block));
        // Playing time of the block in milliseconds; divided by the mixing time it gives the "×
        // real time" figure, so 20 ms of sound mixed in 0.1 ms reads 200×.
        double blockMs = 1000.0 * block.Length / AudioSystem.OutputSampleRate;
        Measure.Report($"mix 16 voices (8 loops at several pitches, 8 one-shots), {block.Length}-sample block", $"{ms * 1000:F0} µs ({blockMs / ms:F0}× real time)");
        Measure.Report("bytes allocated mixing 1,000 blocks", $"{bytes}");
        long frameBytes = Measure.AllocatedBytes(1000, runtime.RunFrame);
        Measure.Report("bytes allocated over 1,000 frames feeding the output", $"{frameBytes}");
    }

    private static void ClipBuilds()
    {
        // Ordinal order keeps the sequence, and so the list of music timings, the same under every
        // culture.
        var names = SoundCatalogue.Names.Order(StringComparer.Ordinal).ToArray();
        foreach (var name in names) SoundCatalogue.BuildUncached(name); // compile every builder first
        var times = new List<(string Name, double Ms)>();
        var all = Stopwatch.StartNew();
        foreach (var name in names)
        {
            var one = Stopwatch.StartNew();
            SoundCatalogue.BuildUncached(name);
            times.Add((name, one.Elapsed.TotalMilliseconds));
        }
        double sequential = all.Elapsed.TotalMilliseconds;
        var parallel = Stopwatch.StartNew();
        // Waits for the last clip, so the time is that of the whole batch and cannot be shorter
        // than its slowest build.
        Parallel.ForEach(names, name => SoundCatalogue.BuildUncached(name));
        double wall = parallel.Elapsed.TotalMilliseconds;
        var slowest = times.MaxBy(t => t.Ms);
        Measure.Report($"build all {names.Length} clips one after another", $"{sequential:F0} ms");
        Measure.Report($"build all clips in parallel ({Environment.ProcessorCount} cores), as at start-up", $"{wall:F0} ms");
        Measure.Report($"slowest clip ({slowest.Name})", $"{slowest.Ms:F0} ms");
        Measure.Report("music pieces, each", string.Join(", ", times.Where(t => t.Name.StartsWith("BG_", StringComparison.Ordinal) || t.Name == "MainMenuBG").Select(t => $"{t.Name} {t.Ms:F0}")) + " ms");
    }
}
