namespace Kickstand.Engine;

/// <summary>
/// One GET request. It runs off the frame loop; its result is handed over at the start of a frame on the
/// main thread, where <see cref="Completed"/> runs and <see cref="IsDone"/> turns true. A timed sequence
/// waits for it with <c>yield return download.UntilDone</c>.
/// </summary>
public sealed class Download
{
    private readonly CancellationTokenSource _cancel = new();
    private DownloadStatus _status = DownloadStatus.Running;

    // Written by the worker before it hands the download over; read on the main thread only afterwards.
    private string? _error;
    private string? _text;
    private Texture2D? _texture;

    internal Download(string url, DownloadKind kind, WebLimits limits, PictureLimits picture)
    {
        Url = url;
        Kind = kind;
        Timeout = limits.Timeout;
        MaxBytes = limits.MaxBytes;
        Picture = picture;
        UntilDone = new WaitUntil(() => IsDone);
    }

    public string Url { get; }
    public DownloadKind Kind { get; }
    internal TimeSpan Timeout { get; }
    internal int MaxBytes { get; }
    internal PictureLimits Picture { get; }
    internal CancellationToken Token => _cancel.Token;

    public DownloadStatus Status => _status;

    /// <summary>Finished, either way, and handed to the main thread. An aborted download is never done.</summary>
    public bool IsDone => _status is DownloadStatus.Succeeded or DownloadStatus.Failed;

    public bool Succeeded => _status == DownloadStatus.Succeeded;

    /// <summary>What went wrong, in words that name the address; null while running or after success.</summary>
    public string? Error => IsDone ? _error : null;

    /// <summary>The body of a text download.</summary>
    public string? Text => Succeeded ? _text : null;

    /// <summary>The decoded picture of a picture download.</summary>
    public Texture2D? Texture => Succeeded ? _texture : null;

    /// <summary>A wait for timed sequences that resumes once the download is done.</summary>
    public WaitUntil UntilDone { get; }

    /// <summary>Runs on the main thread when the download is done (not when it was aborted).</summary>
    public event Action<Download>? Completed;

    /// <summary>Stops the request; nothing of it reaches the game afterwards.</summary>
    public void Abort()
    {
        if (_status != DownloadStatus.Running) return;
        _status = DownloadStatus.Aborted;
        Completed = null;
        _cancel.Cancel();
    }

    internal bool IsAborted => _status == DownloadStatus.Aborted;

    internal void SetText(string text) => _text = text;
    internal void SetTexture(Texture2D texture) => _texture = texture;
    internal void SetError(string error) => _error = error;

    /// <summary>Main thread: publish the result and tell the listeners.</summary>
    internal void Finish()
    {
        if (_status != DownloadStatus.Running) return;
        _status = _error is null ? DownloadStatus.Succeeded : DownloadStatus.Failed;
        var listeners = Completed;
        Completed = null;
        if (listeners is null) return;
        foreach (Action<Download> listener in listeners.GetInvocationList())
        {
            try { listener(this); }
            catch (Exception ex) { Log.Error(ex, $"A listener of the download of {Url} failed"); }
        }
    }

    public override string ToString() => $"Download({Url}, {_status})";
}
