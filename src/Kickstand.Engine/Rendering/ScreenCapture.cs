namespace Kickstand.Engine;

/// <summary>Screenshots from game code: the next frame drawn is saved as a PNG.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Saves the next frame at <paramref name="scale"/> times the window size to <paramref name="path"/>
    /// (relative to the working folder); false, with a log line, when nothing can capture.
    /// </summary>
    public static bool CaptureScreenshot(string path, int scale = 1)
    {
        if (Runtime.IsRunning)
        {
            foreach (var system in Runtime.Current.Systems)
            {
                if (system is not IScreenCapture capture) continue;
                capture.CaptureNextFrame(path, scale);
                return true;
            }
        }
        Log.Warn($"Screenshot {path} not taken: nothing draws frames");
        return false;
    }
}
