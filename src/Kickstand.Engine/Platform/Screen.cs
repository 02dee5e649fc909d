namespace Kickstand.Engine;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

/// <summary>The size of the window (or the headless frame) and of the display it is on, in pixels.</summary>
public static class Screen
{
    public static int Width => Runtime.IsRunning ? Runtime.Current.Host.ScreenWidth : 1280;
    public static int Height => Runtime.IsRunning ? Runtime.Current.Host.ScreenHeight : 720;

    public static int DisplayWidth => Runtime.IsRunning ? Runtime.Current.Host.DisplayWidth : 1280;
    public static int DisplayHeight => Runtime.IsRunning ? Runtime.Current.Host.DisplayHeight : 720;

    /// <summary>A desktop display is held one way: landscape when wider than tall.</summary>
    public static ScreenOrientation Orientation => DisplayWidth >= DisplayHeight ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>How many display modes the display offers.</summary>
    public static int ResolutionCount => Runtime.IsRunning ? Runtime.Current.Host.ResolutionCount : 1;

    /// <summary>Whether the game covers the whole display; setting it keeps the window's size for when it comes back.</summary>
    public static bool FullScreen
    {
        get => Runtime.IsRunning && Runtime.Current.Host.IsFullScreen;
        set
        {
            if (Runtime.IsRunning) Runtime.Current.Host.SetResolution(Width, Height, value);
        }
    }

    /// <summary>Asks for a frame of this size; a window stays resizable unless <paramref name="fullScreen"/>.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height} is not a frame size");
        if (Runtime.IsRunning) Runtime.Current.Host.SetResolution(width, height, fullScreen);
    }
}
