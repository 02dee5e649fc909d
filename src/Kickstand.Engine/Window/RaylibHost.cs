using Raylib_cs;

namespace Kickstand.Engine;

/// <summary>
/// The desktop window: resizable, titled with the product name, vsync on, edges multisampled unless the processor
/// draws (see <see cref="WindowOptions"/>), F11 or Alt+Enter between window and borderless full screen, Escape left
/// to the game, the close button ends the run. Frame times are Raylib's, or a fixed 1/60 s when uncapped. Opening
/// it needs a display; dispose it to close the window.
/// </summary>
public sealed class RaylibHost : IHost
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    private const int MinimumWidth = 640, MinimumHeight = 360;

    private readonly bool _uncapped;
    private bool _disposed;

    public RaylibHost(int width = DefaultWidth, int height = DefaultHeight) : this(new WindowOptions { Width = width, Height = height }) { }

    public RaylibHost(WindowOptions options)
    {
        _uncapped = options.Uncapped;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Open(options, antialiased: options.Antialiasing == Antialiasing.On);
        RendererName = GraphicsDriver.RendererName();
        // Multisampling is chosen as the window opens; only then can the driver be asked what it is.
        if (options.Antialiasing == Antialiasing.Auto && !GraphicsDriver.IsSoftware(RendererName))
        {
            Raylib.CloseWindow();
            Open(options, antialiased: true);
        }
        Antialiased = options.Antialiasing == Antialiasing.On || (options.Antialiasing == Antialiasing.Auto && !GraphicsDriver.IsSoftware(RendererName));
        Log.Info($"Drawing with '{RendererName}', edges {(Antialiased ? "multisampled" : "not multisampled")}");
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        SetTargetFrameRate(App.TargetFrameRate);
        App.Clipboard = new RaylibClipboard();
    }

    /// <summary>The graphics driver's name for its renderer ("" when it would not say).</summary>
    public string RendererName { get; }

    /// <summary>Whether the 3D edges are multisampled.</summary>
    public bool Antialiased { get; }

    private void Open(WindowOptions options, bool antialiased)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (antialiased) flags |= ConfigFlags.Msaa4xHint;
        if (!_uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, App.ProductName);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open a window (is there a display? DISPLAY is "
                + $"'{Environment.GetEnvironmentVariable("DISPLAY")}'); run with --headless or under xvfb-run");
        }
    }

    public bool IsHeadless => false;

    public bool CloseRequested => !_disposed && Raylib.WindowShouldClose();

    public int ScreenWidth => Raylib.GetScreenWidth();

    public int ScreenHeight => Raylib.GetScreenHeight();

    public int DisplayWidth => Positive(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), ScreenWidth);

    public int DisplayHeight => Positive(Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()), ScreenHeight);

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Full screen is borderless on the desktop; a window is resized and stays resizable.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullScreen != borderless) Raylib.ToggleBorderlessWindowed();
        if (!fullScreen) Raylib.SetWindowSize(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
    }

    public float NextFrameTime()
    {
        // The input system looks at the keys more than once a frame, so their presses are read from it.
        bool alt = Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);
        if (Input.GetKeyDown(KeyCode.F11) || (alt && Input.GetKeyDown(KeyCode.Return)))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        // Measuring runs step the game as a headless run does, so that every run draws the same frames.
        return _uncapped ? HeadlessHost.FrameTime : Raylib.GetFrameTime();
    }

    /// <summary>Caps the frame rate; 0 or less follows the display's refresh rate (60 when it is unknown). An uncapped window ignores it.</summary>
    public void SetTargetFrameRate(int framesPerSecond)
    {
        if (_uncapped)
        {
            Raylib.SetTargetFPS(0);
            return;
        }
        if (framesPerSecond <= 0)
        {
            int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            framesPerSecond = refresh > 0 ? refresh : 60;
        }
        Raylib.SetTargetFPS(framesPerSecond);
    }

    private static int Positive(int value, int fallback) => value > 0 ? value : fallback;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (App.Clipboard is RaylibClipboard) App.Clipboard = new MemoryClipboard();
        Raylib.CloseWindow();
    }
}
