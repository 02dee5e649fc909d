using System.Collections.Concurrent;

namespace Kickstand.Engine;

/// <summary>
/// Hands finished downloads to the main thread at the start of each frame, and stops the ones still
/// running when the engine shuts down. Added to the runtime on the first download.
/// </summary>
public sealed class WebRequests : EngineSystem
{
    private readonly ConcurrentQueue<Download> _finished = new();
    private readonly List<Download> _running = new();

    public WebLimits Limits { get; } = new();

    /// <summary>Downloads started and not yet handed back to the main thread.</summary>
    public int RunningCount => _running.Count;

    internal void Track(Download download) => _running.Add(download);

    /// <summary>Any thread: the download's result is ready for the main thread (also sent for an aborted one).</summary>
    internal void HandOver(Download download) => _finished.Enqueue(download);

    protected internal override void BeginFrame()
    {
        if (_finished.IsEmpty) return;
        while (_finished.TryDequeue(out var download))
        {
            _running.Remove(download);
            download.Finish();
        }
    }

    protected internal override void Shutdown()
    {
        foreach (var download in _running) download.Abort();
        _running.Clear();
    }
}
