namespace Kickstand.Engine;

/// <summary>Where the frames come from: a window on the desktop, or nothing at all in headless runs.</summary>
public interface IHost : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Seconds since the previous frame began (fixed in headless runs).</summary>
    float NextFrameTime();

    /// <summary>Frames per second to aim for; 0 or less runs as fast as the display allows.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Size of the display the window is on.</summary>
    int DisplayWidth => ScreenWidth;
    int DisplayHeight => ScreenHeight;

    /// <summary>How many display modes the display offers.</summary>
    int ResolutionCount => 1;

    /// <summary>Whether the frame covers the whole display.</summary>
    bool IsFullScreen => false;

    /// <summary>Asks for a frame of this size: a window that stays resizable, or the display in that mode.</summary>
    void SetResolution(int width, int height, bool fullScreen) { }
}

/// <summary>No window, no audio device: fixed 1/60 s frames as fast as the machine allows.</summary>
public sealed class HeadlessHost : IHost
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(int width = 1280, int height = 720)
    {
        ScreenWidth = DisplayWidth = width;
        ScreenHeight = DisplayHeight = height;
    }

    public int DisplayWidth { get; set; }
    public int DisplayHeight { get; set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        IsFullScreen = fullScreen;
    }

    public bool IsFullScreen { get; private set; }

    public bool IsHeadless => true;
    public bool CloseRequested => false;
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public float NextFrameTime() => FrameTime;
    public void SetTargetFrameRate(int framesPerSecond) { }
    public void Dispose() { }
}
