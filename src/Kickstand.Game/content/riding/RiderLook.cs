using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The colours of one rider and their bike: a bright frame and a suit that stands out against it.</summary>
internal sealed record RiderLook(string Name, Color Paint, Color Suit, Color Trim, Color Helmet, Color Pants, Color Spokes)
{
    /// <summary>The riders by number, from 1.</summary>
    public static readonly RiderLook[] Riders =
    [
        new("Blaze", ColorPalette.Tomato, ColorPalette.Cobalt, ColorPalette.Snow, ColorPalette.Snow, ColorPalette.Charcoal, ColorPalette.Sunflower),
        new("Moss", ColorPalette.Lime, ColorPalette.Plum, ColorPalette.Sunflower, ColorPalette.Charcoal, ColorPalette.Charcoal, ColorPalette.Snow),
        new("Dune", ColorPalette.Sunflower, ColorPalette.Teal, ColorPalette.Snow, ColorPalette.Tomato, ColorPalette.Charcoal, ColorPalette.Tomato),
    ];
}
