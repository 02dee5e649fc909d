using System.Diagnostics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests;

/// <summary>Waiting for what a player waits for, in frames of game time, with room for a busy machine.</summary>
internal static class FrameWaits
{
    /// <summary>Real time a wait allows at the least, for what runs beside the frames (downloads, a slow window).</summary>
    private static readonly TimeSpan LeastPatience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Runs frames until the condition holds. The limit is <paramref name="gameSeconds"/> of game time, counted in
    /// frames, and never less than two minutes of real time; past both it fails naming what never came.
    /// </summary>
    public static void FramesUntil(this Runtime runtime, Func<bool> condition, string what, float gameSeconds, Func<string>? state = null)
    {
        long frames = 0, limit = (long)(gameSeconds / HeadlessHost.FrameTime);
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (++frames > limit && clock.Elapsed > LeastPatience)
            {
                throw new Xunit.Sdk.XunitException($"{what} did not come within {gameSeconds} s of game time{state?.Invoke()}");
            }
            runtime.RunFrame();
        }
    }
}
