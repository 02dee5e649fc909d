using System.Runtime.InteropServices;

namespace Kickstand.Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Headless }

public enum NetworkReachability { NotReachable, ReachableViaLocalAreaNetwork }

/// <summary>Services of the application around the game: quitting, links, dates, the network, the build.</summary>
public static class App
{
    /// <summary>The build's settings; the executable loads them at start-up.</summary>
    public static BuildSettings Build { get; set; } = new();

    public static IUrlOpener UrlOpener { get; set; } = new LoggingUrlOpener();

    public static INetworkStatus Network { get; set; } = new SystemNetworkStatus();

    /// <summary>The system clipboard while a window is open; one of this process's own otherwise.</summary>
    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Replaceable clock for the calendar date (tests fix it).</summary>
    public static Func<DateTime> UtcClock { get; set; } = static () => DateTime.UtcNow;

    public static string ProductName => Build.ProductName;
    public static string ApplicationId => Build.ApplicationId;
    public static string Version => Build.Version;

#if DEBUG
    public static bool IsDebugBuild => true;
#else
    public static bool IsDebugBuild => false;
#endif

    public static bool IsHeadless => Runtime.IsRunning && Runtime.Current.Host.IsHeadless;

    public static RuntimePlatform Platform =>
        IsHeadless ? RuntimePlatform.Headless
        : RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? RuntimePlatform.WindowsPlayer
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static DateTime UtcNow => UtcClock();

    public static NetworkReachability InternetReachability => Network.Reachability;

    private static int _targetFrameRate = -1;

    /// <summary>Frames per second to aim for in the window; -1 follows the display.</summary>
    public static int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            if (Runtime.IsRunning) Runtime.Current.Host.SetTargetFrameRate(value);
        }
    }

    /// <summary>Ends the run after this frame.</summary>
    public static void Quit()
    {
        if (Runtime.IsRunning) Runtime.Current.RequestQuit();
    }

    /// <summary>Opens an http or https address in the player's browser; anything else is refused with a log line.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            Log.Warn($"Refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        if (IsHeadless)
        {
            Log.Info($"Would open {uri.AbsoluteUri}");
            return true;
        }
        return UrlOpener.Open(uri);
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? text, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }
}
