using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Kickstand.Engine;

/// <summary>
/// The engine's web client: GET requests for texts and pictures that run off the frame loop, each with a
/// timeout and a size limit, whose results reach the game on the main thread (see <see cref="Download"/>).
/// Only http and https addresses are fetched.
/// </summary>
public static class Web
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = DecompressionMethods.All,
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
    })
    {
        // Each download keeps its own clock for the whole request, body included.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>How the downloads name their sender to servers ("Name/1.0"); the application sets it before its first download.</summary>
    public static string? UserAgent
    {
        get => Client.DefaultRequestHeaders.UserAgent.ToString() is { Length: > 0 } text ? text : null;
        set
        {
            Client.DefaultRequestHeaders.UserAgent.Clear();
            if (value is not null) Client.DefaultRequestHeaders.UserAgent.ParseAdd(value);
        }
    }

    /// <summary>The limits of the running engine's downloads; tests shorten them.</summary>
    public static WebLimits Limits => Requests.Limits;

    public static Download GetText(string url) => Start(url, DownloadKind.Text, default);

    /// <summary>A picture, refused when larger than <paramref name="limits"/> allow and kept at their size (full screen unless told).</summary>
    public static Download GetPicture(string url, PictureLimits? limits = null) => Start(url, DownloadKind.Picture, limits ?? PictureLimits.FullScreen);

    private static WebRequests Requests
        => Runtime.Current.GetSystem<WebRequests>() ?? Runtime.Current.AddSystem(new WebRequests());

    private static Download Start(string url, DownloadKind kind, PictureLimits picture)
    {
        var requests = Requests;
        var download = new Download(url, kind, requests.Limits, picture);
        requests.Track(download);
        if (!App.IsWebAddress(url, out var address))
        {
            download.SetError($"'{url}' is not an http or https address");
            requests.HandOver(download);
            return download;
        }
        _ = Task.Run(() => RunAsync(download, address, requests));
        return download;
    }

    private static async Task RunAsync(Download download, Uri address, WebRequests requests)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(download.Token);
        timeout.CancelAfter(download.Timeout);
        try
        {
            var body = await FetchAsync(address, download.MaxBytes, timeout.Token).ConfigureAwait(false);
            if (download.Kind == DownloadKind.Text)
            {
                download.SetText(body.Encoding.GetString(body.Bytes));
            }
            else
            {
                // The decode gets what is left of the download's time; one that overstays is left behind, unwaited.
                string? error = null;
                var decode = Task.Run(() => PictureDecoder.Decode(body.Bytes, download.Picture, address.AbsolutePath, out error));
                var picture = await decode.WaitAsync(timeout.Token).ConfigureAwait(false);
                if (picture is null) download.SetError($"{address}: {error}");
                else download.SetTexture(picture);
            }
        }
        catch (OperationCanceledException) when (download.IsAborted)
        {
            // Nobody waits for it any more; the hand-over only lets the engine forget it.
        }
        catch (OperationCanceledException)
        {
            download.SetError($"{address}: no answer within {download.Timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException ex)
        {
            download.SetError($"{address}: {Describe(ex)}");
        }
        catch (BodyTooLargeException ex)
        {
            download.SetError($"{address}: {ex.Message}");
        }
        catch (Exception ex)
        {
            // Whatever else the network or the server does, the download ends as a failure and never stays open.
            download.SetError($"{address}: {ex.GetType().Name}: {ex.Message}");
        }
        requests.HandOver(download);
    }

    private readonly record struct Body(byte[] Bytes, Encoding Encoding);

    private static async Task<Body> FetchAsync(Uri address, int maxBytes, CancellationToken token)
    {
        using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", null, response.StatusCode);
        if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
            throw new BodyTooLargeException(announced, maxBytes);

        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw new BodyTooLargeException(null, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return new Body(buffer.ToArray(), EncodingOf(response.Content.Headers.ContentType));
    }

    private static Encoding EncodingOf(MediaTypeHeaderValue? type)
    {
        if (type?.CharSet is { Length: > 0 } charset)
        {
            try { return Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { /* an unknown charset reads as UTF-8 */ }
        }
        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
    }

    private static string Describe(HttpRequestException ex)
        => ex.InnerException is { } inner && !ex.Message.Contains(inner.Message, StringComparison.Ordinal) ? $"{ex.Message} ({inner.Message})" : ex.Message;

    private sealed class BodyTooLargeException(long? announced, int maxBytes)
        : Exception(announced is long n ? $"body of {n} bytes is over the limit of {maxBytes} bytes" : $"body is over the limit of {maxBytes} bytes");
}
