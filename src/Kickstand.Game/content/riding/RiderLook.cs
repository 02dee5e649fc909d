using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>How a rider's helmet is shaped: a dirt helmet with a peak, a smooth road helmet, or a helmet with a fin.</summary>
internal enum HelmetStyle { Peaked, Road, Fin }

/// <summary>
/// The colours of one rider and their bike (a bright frame and a suit that stands out against it), the helmet and
/// the build: <see cref="Bulk"/> widens or slims the body and limbs around the same skeleton.
/// </summary>
internal sealed record RiderLook(string Name, Color Paint, Color Suit, Color Trim, Color Helmet, Color Pants, Color Spokes, HelmetStyle Style, float Bulk)
{
    /// <summary>The riders by number, from 1.</summary>
    public static readonly RiderLook[] Riders =
    [
        new("Blaze", ColorPalette.Tomato, ColorPalette.Cobalt, ColorPalette.Snow, ColorPalette.Snow, ColorPalette.Charcoal, ColorPalette.Sunflower, HelmetStyle.Peaked, 1f),
        new("Moss", ColorPalette.Lime, ColorPalette.Plum, ColorPalette.Sunflower, ColorPalette.Charcoal, ColorPalette.Charcoal, ColorPalette.Snow, HelmetStyle.Fin, 1.3f),
        new("Dune", ColorPalette.Sunflower, ColorPalette.Teal, ColorPalette.Snow, ColorPalette.Tomato, ColorPalette.Charcoal, ColorPalette.Tomato, HelmetStyle.Road, 0.8f),
    ];
}
