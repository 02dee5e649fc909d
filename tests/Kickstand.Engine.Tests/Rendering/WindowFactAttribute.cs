using System.Runtime.InteropServices;

namespace Kickstand.Engine.Tests.Rendering;

/// <summary>A test that opens a real window: skipped where there is no display (run the tests under xvfb-run).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Skip = "needs a display: run the tests under xvfb-run";
        }
        else
        {
            DisplayHeldOpen.Hold();
        }
    }
}

/// <summary>
/// One connection to the X display kept for the whole test run. A virtual display resets when its last client
/// leaves, and a window opened during the reset finds no display: the window library then goes on to set up
/// drawing with the GL library of the window before, already unloaded, and takes the test process down.
/// </summary>
internal static class DisplayHeldOpen
{
    private static nint _connection;

    public static void Hold()
    {
        if (!OperatingSystem.IsLinux() || _connection != 0 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try
        {
            _connection = XOpenDisplay(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib there is no X window to open either.
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);
}
