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
    public static Sprite?[] All => _portraits ??= [null, .. RiderLook.Riders.Select(static r => Paint(r))];

    /// <summary>
    /// A side view of the helmet, facing right, on a disc of the bike's colour: the shell with a stripe (a crest on a
    /// fin helmet, none on a road helmet), the visor opening at the front, the chin guard below it.
    /// </summary>
    private static Sprite Paint(RiderLook look)
    {
        var (disc, helmet, trim) = (look.Paint, look.Helmet, look.Trim);
        bool road = look.Style == HelmetStyle.Road, fin = look.Style == HelmetStyle.Fin;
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
                bool opening = shell && px > (road ? 0.02f : 0.1f) && py > -0.14f && py < (road ? 0.26f : 0.2f);
                bool stripe = !road && shell && !opening && MathF.Abs(py - 0.32f - px * 0.25f) < 0.07f;
                bool crest = fin && !shell && MathF.Abs(px + 0.1f) < 0.07f && py > 0.5f && py < 0.8f;
                var color = opening ? visor : stripe || crest ? trim : shell ? helmet : disc;
                texture.SetPixel(x, y, color with { A = MathX.Clamp01(0.5f - edge * size / 2f) });
            }
        }
        texture.Apply();
        return new Sprite(texture, name: "rider-portrait");
    }
}
