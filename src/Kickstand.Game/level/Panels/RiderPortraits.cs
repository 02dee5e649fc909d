using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>The riders' portraits for the HUD, painted in code: a helmet in the rider's colour with a dark visor.</summary>
public static class RiderPortraits
{
    /// <summary>Rider names by rider number; entry 0 holds none.</summary>
    public static readonly string[] Names = ["", "Ace", "Blaze", "Comet", "Dash"];

    private static readonly Color[] Helmets =
    [
        Color.Clear, Color.FromHex("#E8533F"), Color.FromHex("#3B82D6"), Color.FromHex("#4CB944"), Color.FromHex("#F28C28"),
    ];

    private static Sprite?[]? _portraits;

    /// <summary>Portraits by rider number; entry 0 holds none.</summary>
    public static Sprite?[] All => _portraits ??= Helmets.Select((color, i) => i == 0 ? null : Paint(color)).ToArray();

    private static Sprite Paint(Color helmet)
    {
        const int size = 64;
        var texture = new Texture2D(size, size, name: "rider-portrait") { Repeat = false };
        var visor = Color.FromHex("#1B2230");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float px = (x + 0.5f) / size * 2f - 1f, py = 1f - (y + 0.5f) / size * 2f;
                float shell = MathF.Sqrt(px * px + py * py) - 0.92f;
                // The visor: a wide band across the front of the helmet.
                bool inVisor = py > -0.25f && py < 0.2f && px > -0.2f && px < 0.8f;
                var color = inVisor ? visor : helmet;
                texture.SetPixel(x, y, color with { A = MathX.Clamp01(0.5f - shell * size / 2f) });
            }
        }
        texture.Apply();
        return new Sprite(texture, name: "rider-portrait");
    }
}
