/*
 * Downloads texts and pictures from a local server and checks results, failures and aborts.
 * Transfers go on in the background, but their outcome reaches the game only while a frame runs,
 * so tests start a download, run frames until it is done and then read it. Each test has its own
 * server, and faults are set on it per path before the request is made.
 */
using System.Net;
using System.Net.Sockets;
using Kickstand.PromoServer;

namespace Kickstand.Engine.Tests.Net;

/// <summary>The web client against a real server on 127.0.0.1 serving the cross-promotion folder.</summary>
public sealed class WebClientTests : EngineFixture
{
    private const string LinksPath = "/local/inst/inst_links.html";
    private const string PicturePath = "/local/inst/1.jpg";

    private readonly ContentServer _server = new(ContentFolder.Default());

    public WebClientTests() => _server.Start();

    /// <summary>
    /// The fixture is torn down first, while the server is still there for any download that has
    /// not ended.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }

    private string Url(string path) => _server.BaseUrl + path;

    /// <summary>Runs frames until the download is done, giving the network real time between frames.</summary>
    private void FramesUntilDone(Download download, double seconds = 120)
    {
        // The limit is in wall-clock time because the network does not follow the engine's frame
        // clock. An aborted download never counts as done, so waiting for one here would run into
        // the deadline.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!download.IsDone && DateTime.UtcNow < deadline)
        {
            Frames();
            // Without the pause the loop would spin through frames faster than the server can
            // answer.
            Thread.Sleep(2);
        }
        Assert.True(download.IsDone, $"{download} did not finish within {seconds} s");
    }

    [Fact]
    public void A_text_arrives_on_the_main_thread_at_the_start_of_a_frame()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int? completedOn = null;
        var download = Web.GetText(Url(LinksPath));
        download.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        // The wait gives the answer time to arrive, so the next check shows that delivery waits
        // for a frame and not for the network.
        Thread.Sleep(300);
        Assert.False(download.IsDone); // nothing reaches the game between frames
        FramesUntilDone(download);

        Assert.True(download.Succeeded, download.Error);
        Assert.Equal(mainThread, completedOn);
        Assert.StartsWith("https://store.example.com/app?id=", download.Text);
        Assert.Equal(8, download.Text!.Split(',').Length);
        // A finished download must also leave the running count, or finished requests would pile
        // up there.
        Assert.Equal(0, Runtime.GetSystem<WebRequests>()!.RunningCount);
    }

    [Fact]
    public void A_picture_is_decoded_to_rgba()
    {
        var download = Web.GetPicture(Url(PicturePath));
        FramesUntilDone(download);

        Assert.True(download.Succeeded, download.Error);
        var texture = download.Texture!;
        Assert.Equal((640, 360), (texture.Width, texture.Height));
        Assert.Equal(640 * 360 * 4, texture.Pixels.Length);
        // Two different pixels rule out a buffer of the right size that was never filled with the
        // picture.
        Assert.NotEqual(texture.GetPixel(0, 0), texture.GetPixel(320, 340));
    }

    /// <summary>
    /// Each row pairs a fault with a part of the expected error. 2097152 bytes is 2 × 1024 × 1024.
    /// The empty reason for Drop matches any text, so that row checks only the failure and the
    /// address.
    /// </summary>
    [Theory]
    [InlineData(ServerFault.NotFound, DownloadKind.Text, "HTTP 404")]
    [InlineData(ServerFault.ServerError, DownloadKind.Text, "HTTP 500")]
    [InlineData(ServerFault.Hang, DownloadKind.Text, "no answer within 3 s")]
    [InlineData(ServerFault.Trickle, DownloadKind.Picture, "no answer within 3 s")]
    [InlineData(ServerFault.Oversized, DownloadKind.Text, "over the limit of 2097152 bytes")]
    [InlineData(ServerFault.OversizedUnannounced, DownloadKind.Picture, "over the limit of 2097152 bytes")]
    [InlineData(ServerFault.NotAPicture, DownloadKind.Picture, "not a picture")]
    [InlineData(ServerFault.HugePicture, DownloadKind.Picture, "5000 × 5000 is larger than 2048 × 2048")]
    [InlineData(ServerFault.Drop, DownloadKind.Text, "")]
    public void A_misbehaving_server_ends_the_download_as_a_failure_that_names_the_address(ServerFault fault, DownloadKind kind, string reason)
    {
        // Shortened so the Hang and Trickle rows end soon; their expected text, "within 3 s",
        // depends on this value. Trickle shows that slowly arriving data does not extend the time.
        Web.Limits.Timeout = TimeSpan.FromSeconds(3);
        // The fault belongs to the path, so text rows also request the picture's path and differ
        // only in the download kind.
        _server.SetFault(PicturePath, fault);
        var download = kind == DownloadKind.Text ? Web.GetText(Url(PicturePath)) : Web.GetPicture(Url(PicturePath));
        FramesUntilDone(download);

        Assert.Equal(DownloadStatus.Failed, download.Status);
        Assert.Null(download.Text);
        Assert.Null(download.Texture);
        Assert.Contains(Url(PicturePath), download.Error);
        Assert.Contains(reason, download.Error);
    }

    [Fact]
    public void A_refused_connection_and_a_non_web_address_fail_without_waiting()
    {
        var refused = Web.GetText($"http://127.0.0.1:{ClosedPort()}/x.html");
        var local = Web.GetText("file:///etc/hostname");
        FramesUntilDone(refused);
        FramesUntilDone(local);

        Assert.False(refused.Succeeded);
        Assert.Contains("refused", refused.Error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("'file:///etc/hostname' is not an http or https address", local.Error);
        // Neither address points at this server, so nothing may have reached it.
        Assert.Empty(_server.Requested);
    }

    [Fact]
    public void An_aborted_download_never_reaches_the_game_and_shutdown_aborts_the_rest()
    {
        _server.SetFault(LinksPath, ServerFault.Hang);
        bool called = false;
        var aborted = Web.GetText(Url(PicturePath));
        aborted.Completed += _ => called = true;
        var hanging = Web.GetText(Url(LinksPath));
        // Aborted before any frame has run, so the outcome cannot have been delivered yet. The
        // sleep and the frames then give a late answer every chance to call the handler.
        aborted.Abort();
        Thread.Sleep(300);
        Frames(5);

        Assert.False(called);
        // Aborted is a state of its own: code that polls IsDone never sees it end and has to look
        // at Status.
        Assert.False(aborted.IsDone);
        Assert.Equal(DownloadStatus.Aborted, aborted.Status);

        // The other download is still waiting on the hanging path, so only the shutdown can have
        // ended it.
        Runtime.Dispose();
        Assert.Equal(DownloadStatus.Aborted, hanging.Status);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, which is closed again so that a connection to it is
    /// refused. The number has to be read before Stop, while the listener is bound.
    /// </summary>
    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
