namespace Kickstand.Engine;

/// <summary>The size of the window (or the headless frame) in pixels.</summary>
public static class Screen
{
    public static int Width => Runtime.IsRunning ? Runtime.Current.Host.ScreenWidth : 1280;
    public static int Height => Runtime.IsRunning ? Runtime.Current.Host.ScreenHeight : 720;
}
