namespace Kickstand.Engine;

/// <summary>Saves drawn frames as PNG files; offered by the window's renderer.</summary>
public interface IScreenCapture
{
    /// <summary>Saves the next frame drawn, at <paramref name="scale"/> times the window size.</summary>
    void CaptureNextFrame(string path, int scale = 1);
}
