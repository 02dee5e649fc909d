/*
 * Answers GET requests on the loopback address from a folder, and lets a test replace or spoil the
 * answer for chosen paths. Call Start before using Port or BaseUrl; it binds the listener and
 * launches the accept loop, which gives each connection its own task. That task reads the request
 * head, logs the path and answers with the fault, the replacement body or the file, in that order
 * of precedence. Overrides and the log are concurrent collections, so tests can use them while
 * requests run. One cancellation source, triggered by Dispose, ends the loop and the pending
 * waits.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kickstand.PromoServer;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 that serves a folder for GET requests, one request per connection,
/// with a fault or a replacement body per path for tests. Paths outside the folder are never served.
/// </summary>
public sealed class ContentServer : IDisposable
{
    private const int MaxRequestHead = 8 * 1024;
    /// <summary>
    /// Pause after each single byte, about five bytes a second: a body of 100 bytes takes some 20
    /// seconds.
    /// </summary>
    private static readonly TimeSpan TrickleDelay = TimeSpan.FromMilliseconds(200);

    private readonly string _root;
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Keys are compared exactly, including case, with the path as sent: query removed, percent
    /// escapes still in place.
    /// </summary>
    private readonly ConcurrentDictionary<string, ServerFault> _faults = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte[]> _bodies = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requested = new();
    private Task? _acceptLoop;

    public ContentServer(string root, int port = 0)
    {
        _root = Path.GetFullPath(root);
        if (!Directory.Exists(_root)) throw new DirectoryNotFoundException($"No folder to serve at {_root}");
        // Port 0 lets the system pick a free port. Nothing is bound until Start.
        _listener = new TcpListener(IPAddress.Loopback, port);
    }

    /// <summary>
    /// Stays 0 until Start, so a BaseUrl read earlier is of no use.
    /// </summary>
    public int Port { get; private set; }

    /// <summary>"http://127.0.0.1:PORT", without a trailing slash.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}";

    /// <summary>Every path asked for, in arrival order.</summary>
    public IReadOnlyCollection<string> Requested => _requested;

    public void Start()
    {
        _listener.Start();
        // Read back after binding, because only then is a system-chosen port known.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _acceptLoop = Task.Run(AcceptLoopAsync);
    }

    /// <summary>Makes <paramref name="path"/> (as requested, e.g. "/local/inst/1.jpg") misbehave.</summary>
    public void SetFault(string path, ServerFault fault) => _faults[path] = fault;

    /// <summary>Serves <paramref name="body"/> at <paramref name="path"/> instead of the file.</summary>
    public void SetBody(string path, string body) => _bodies[path] = Encoding.UTF8.GetBytes(body);

    /// <summary>
    /// Leaves the log of requested paths as it is. A request that has already looked up its
    /// override still uses it.
    /// </summary>
    public void ClearOverrides()
    {
        _faults.Clear();
        _bodies.Clear();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false); }
            catch (Exception ex) when (ex is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            // Not awaited, so a hanging or trickling answer does not hold up other connections.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        // Closes the connection on every way out. The Drop fault and bodies without a length rely
        // on this close.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var path = await ReadRequestPathAsync(stream).ConfigureAwait(false);
            if (path is null)
            {
                await WriteStatusAsync(stream, 400, "Bad Request").ConfigureAwait(false);
                return;
            }
            // Logged before answering, so paths that end in a fault or a 404 appear too; malformed
            // requests do not.
            _requested.Enqueue(path);
            await RespondAsync(stream, path).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the server is stopping.
        }
    }

    /// <summary>
    /// Returns the path without its query, or null for a request that is malformed, cut off or too
    /// long, which the caller answers with 400. A timeout throws instead, and the connection then
    /// closes without an answer.
    /// </summary>
    private async Task<string?> ReadRequestPathAsync(NetworkStream stream)
    {
        var head = new MemoryStream();
        var buffer = new byte[1024];
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        // Covers the whole head, not each read, so a client that sends slowly cannot extend it.
        timeout.CancelAfter(TimeSpan.FromSeconds(5));
        while (!EndsWithBlankLine(head))
        {
            int read = await stream.ReadAsync(buffer, timeout.Token).ConfigureAwait(false);
            // A read of 0 means the client closed before the blank line. With 8000 bytes held, 192
            // more still fit and 193 do not.
            if (read == 0 || head.Length + read > MaxRequestHead) return null;
            head.Write(buffer, 0, read);
        }
        var requestLine = Encoding.ASCII.GetString(head.GetBuffer(), 0, (int)head.Length).Split("\r\n")[0].Split(' ');
        // "GET /a.html?x=1 HTTP/1.1" splits into three parts and yields "/a.html". The version is
        // not checked.
        if (requestLine.Length != 3 || requestLine[0] != "GET" || !requestLine[1].StartsWith('/')) return null;
        var target = requestLine[1];
        int query = target.IndexOf('?');
        return query < 0 ? target : target[..query];
    }

    /// <summary>
    /// Tests only the last four bytes received, so the head has to end exactly where the client
    /// stops sending, as it does for a GET without a body.
    /// </summary>
    private static bool EndsWithBlankLine(MemoryStream head)
    {
        if (head.Length < 4) return false;
        var bytes = head.GetBuffer();
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // the end comes from Length.
        int n = (int)head.Length;
        return bytes[n - 4] == '\r' && bytes[n - 3] == '\n' && bytes[n - 2] == '\r' && bytes[n - 1] == '\n';
    }

    private async Task RespondAsync(NetworkStream stream, string path)
    {
        // A path without a fault gives the enum's default value, which has to remain one that no
        // case below handles. Trickle also passes through the switch, because it needs the real
        // body.
        var fault = _faults.GetValueOrDefault(path);
        switch (fault)
        {
            case ServerFault.NotFound: await WriteStatusAsync(stream, 404, "Not Found").ConfigureAwait(false); return;
            case ServerFault.ServerError: await WriteStatusAsync(stream, 500, "Internal Server Error").ConfigureAwait(false); return;
            case ServerFault.Drop: return;
            case ServerFault.Hang:
                // Holds the connection open without sending a byte until Dispose cancels the wait.
                try { await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false); }
                catch (OperationCanceledException) { }
                return;
            case ServerFault.Oversized:
                // 2,098,176 bytes, announced in the head, so a client can refuse before reading
                // the body.
                await WriteBodyAsync(stream, new byte[2 * 1024 * 1024 + 1024], "application/octet-stream", announceLength: true).ConfigureAwait(false);
                return;
            case ServerFault.OversizedUnannounced:
                // 3,145,728 bytes with no length given, so a client finds out only by counting as
                // it reads.
                await WriteBodyAsync(stream, new byte[3 * 1024 * 1024], "application/octet-stream", announceLength: false).ConfigureAwait(false);
                return;
            case ServerFault.NotAPicture:
                await WriteBodyAsync(stream, Encoding.ASCII.GetBytes("these bytes are not a picture"), "image/jpeg", announceLength: true).ConfigureAwait(false);
                return;
            case ServerFault.HugePicture:
                await WriteBodyAsync(stream, Posters.OversizedBitmapHeader(5000, 5000), "image/bmp", announceLength: true).ConfigureAwait(false);
                return;
        }

        byte[]? body = _bodies.GetValueOrDefault(path);
        if (body is null)
        {
            var file = ResolveFile(path);
            if (file is null)
            {
                await WriteStatusAsync(stream, 404, "Not Found").ConfigureAwait(false);
                return;
            }
            body = await File.ReadAllBytesAsync(file, _stop.Token).ConfigureAwait(false);
        }
        if (fault == ServerFault.Trickle) await TrickleAsync(stream, body, ContentType(path)).ConfigureAwait(false);
        else await WriteBodyAsync(stream, body, ContentType(path), announceLength: true).ConfigureAwait(false);
    }

    /// <summary>The file a request path names inside the served folder, or null.</summary>
    private string? ResolveFile(string path)
    {
        string relative;
        // Unescaped before the folder check, so that the check sees the real name. The leading
        // slashes must go, because Path.Combine drops the root when the second part is itself
        // rooted.
        try { relative = Uri.UnescapeDataString(path).TrimStart('/'); }
        catch (UriFormatException) { return null; }
        if (relative.Contains('\0')) return null;
        var full = Path.GetFullPath(Path.Combine(_root, relative));
        // GetFullPath has resolved any "..": with the root /srv/promo, "/../x" becomes /srv/x and
        // is refused. The added separator also keeps out a sibling such as /srv/promo-old.
        if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }

    /// <summary>
    /// Goes by the requested path, so a replacement body gets the type of the file it stands in
    /// for.
    /// </summary>
    private static string ContentType(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".html" => "text/html; charset=utf-8",
        ".json" => "application/json; charset=utf-8",
        ".jpg" or ".jpeg" => "image/jpeg",
        ".png" => "image/png",
        _ => "text/plain; charset=utf-8",
    };

    private async Task WriteStatusAsync(NetworkStream stream, int code, string reason)
    {
        var body = Encoding.ASCII.GetBytes($"{code} {reason}\n");
        await WriteHeadAsync(stream, code, reason, "text/plain; charset=utf-8", body.Length).ConfigureAwait(false);
        await stream.WriteAsync(body, _stop.Token).ConfigureAwait(false);
    }

    /// <summary>
    /// Without an announced length, the closing of the connection marks the end of the body.
    /// </summary>
    private async Task WriteBodyAsync(NetworkStream stream, byte[] body, string contentType, bool announceLength)
    {
        await WriteHeadAsync(stream, 200, "OK", contentType, announceLength ? body.Length : null).ConfigureAwait(false);
        await stream.WriteAsync(body, _stop.Token).ConfigureAwait(false);
    }

    private async Task TrickleAsync(NetworkStream stream, byte[] body, string contentType)
    {
        // The full length is announced first, so the client knows that more is to come.
        await WriteHeadAsync(stream, 200, "OK", contentType, body.Length).ConfigureAwait(false);
        for (int i = 0; i < body.Length; i++)
        {
            await stream.WriteAsync(body.AsMemory(i, 1), _stop.Token).ConfigureAwait(false);
            await Task.Delay(TrickleDelay, _stop.Token).ConfigureAwait(false);
        }
    }

    private Task WriteHeadAsync(NetworkStream stream, int code, string reason, string contentType, int? length)
    {
        var head = new StringBuilder()
            .Append("HTTP/1.1 ").Append(code).Append(' ').Append(reason).Append("\r\n")
            .Append("Content-Type: ").Append(contentType).Append("\r\n")
            .Append("Connection: close\r\n");
        if (length is int n) head.Append("Content-Length: ").Append(n).Append("\r\n");
        head.Append("\r\n");
        return stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token).AsTask();
    }

    public void Dispose()
    {
        // Makes a second call do nothing.
        if (_stop.IsCancellationRequested) return;
        _stop.Cancel();
        _listener.Stop();
        // Waits at most two seconds, and for the accept loop only; requests still running see the
        // cancelled token and end by themselves.
        try { _acceptLoop?.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
    }
}
