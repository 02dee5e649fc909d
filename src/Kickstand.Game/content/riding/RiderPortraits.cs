using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The riders' names and portraits for the HUD: each rider's helmet on a disc of their bike's colour.</summary>
public static class RiderPortraits
{
    private static Sprite?[]? _portraits;
    private static string[]? _names;

    /// <summary>Rider names by rider number; entry 0 holds none.</summary>
    public static string[] Names => _names ??= ["", .. RiderLook.Riders.Select(static r => r.Name)];

    /// <summary>Portraits by rider number; entry 0 holds none.</summary>
    public static Sprite?[] All => _portraits ??= [null, .. RiderLook.Riders.Select(static r => Paint(r.Paint, r.Helmet, r.Trim))];

    /// <summary>A side view of the helmet, facing right: the shell with a stripe, the visor opening at the front, the chin guard below it.</summary>
    private static Sprite Paint(Color disc, Color helmet, Color trim)
    {
        const int size = 96;
        var texture = new Texture2D(size, size, name: "rider-portrait") { Repeat = false };
        var visor = Color.FromHex("#1B2230");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float px = (x + 0.5f) / size * 2f - 1f, py = 1f - (y + 0.5f) / size * 2f;
                float edge = MathF.Sqrt(px * px + py * py) - 0.95f;
                float sx = (px + 0.06f) / 0.62f, sy = (py - 0.06f) / 0.58f;
                bool shell = sx * sx + sy * sy < 1f && py > -0.46f;
                bool opening = shell && px > 0.1f && py > -0.14f && py < 0.2f;
                bool stripe = shell && !opening && MathF.Abs(py - 0.32f - px * 0.25f) < 0.07f;
                var color = opening ? visor : stripe ? trim : shell ? helmet : disc;
                texture.SetPixel(x, y, color with { A = MathX.Clamp01(0.5f - edge * size / 2f) });
            }
        }
        texture.Apply();
        return new Sprite(texture, name: "rider-portrait");
    }
}
