using Kickstand.Engine;
using StbImageSharp;

namespace Kickstand.Game.Tests;

/// <summary>
/// Photographs a window's frames and checks what a player reads: every caption on a panel has a glyph for each
/// character and is drawn with contrast over what lies behind. Set KICKSTAND_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class ScreenCheck(string prefix)
{
    public static readonly string? KeepIn = Environment.GetEnvironmentVariable("KICKSTAND_SHOTS") is { Length: > 0 } keep ? Directory.CreateDirectory(keep).FullName : null;

    /// <summary>Where the pictures go.</summary>
    public string Folder { get; } = KeepIn ?? Directory.CreateTempSubdirectory(prefix).FullName;

    /// <summary>The run whose window is photographed.</summary>
    public Runtime? Runtime { get; set; }

    public List<string> Faults { get; } = new();

    public ImageResult Capture(string name)
    {
        var runtime = Runtime ?? throw new InvalidOperationException("no run to photograph yet");
        var capture = runtime.Host as IScreenCapture ?? runtime.Systems.OfType<IScreenCapture>().Single();
        var path = Path.Combine(Folder, name + ".png");
        capture.CaptureNextFrame(path);
        runtime.RunFrame();
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
    }

    /// <summary>Photographs the screen with <paramref name="panel"/> up and checks every caption on it.</summary>
    public void Shot(string name, SceneObject panel)
    {
        if (!panel.ActiveInHierarchy) Faults.Add($"{name}: {panel.Name} is not shown");
        var image = Capture(name);
        foreach (var text in panel.GetComponentsInChildren<Text>())
        {
            if (text.Value.Length == 0 || !OnScreen(text)) continue;
            if (text.Layout.MissingGlyphs > 0) Faults.Add($"{name}: \"{text.Value}\" has characters without a glyph");
            if (!HasInk(image, text)) Faults.Add($"{name}: \"{text.Value}\" is not drawn");
        }
    }

    public void Cleanup()
    {
        if (KeepIn is null) Directory.Delete(Folder, recursive: true);
    }

    private static bool OnScreen(Text text)
    {
        var centre = text.RectTransform.WorldCenter;
        return centre.X >= 0f && centre.Y >= 0f && centre.X <= Screen.Width && centre.Y <= Screen.Height;
    }

    /// <summary>Something drawn with contrast inside the label's rectangle: its glyphs over what lies behind.</summary>
    public static bool HasInk(ImageResult image, Text text)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        text.RectTransform.GetWorldCorners(corners);
        int x0 = Math.Max(0, (int)corners[0].X), x1 = Math.Min(image.Width, (int)corners[2].X);
        int y0 = Math.Max(0, image.Height - (int)corners[2].Y), y1 = Math.Min(image.Height, image.Height - (int)corners[0].Y);
        int darkest = int.MaxValue, lightest = int.MinValue;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int i = (y * image.Width + x) * 3;
                int light = image.Data[i] + image.Data[i + 1] + image.Data[i + 2];
                (darkest, lightest) = (Math.Min(darkest, light), Math.Max(lightest, light));
            }
        }
        return lightest - darkest > 3 * 60;
    }
}
