using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The colours of one rider and their bike: a bright frame and a suit that stands out against it.</summary>
internal sealed record RiderLook(string Name, Color Paint, Color Suit, Color Trim, Color Helmet, Color Pants, Color Spokes)
{
    /// <summary>The riders by number, from 1.</summary>
    public static readonly RiderLook[] Riders =
    [
        new("Blaze", ArtPalette.Tomato, ArtPalette.Cobalt, ArtPalette.Snow, ArtPalette.Snow, ArtPalette.Charcoal, ArtPalette.Sunflower),
        new("Moss", ArtPalette.Lime, ArtPalette.Plum, ArtPalette.Sunflower, ArtPalette.Charcoal, ArtPalette.Charcoal, ArtPalette.Snow),
        new("Dune", ArtPalette.Sunflower, ArtPalette.Teal, ArtPalette.Snow, ArtPalette.Tomato, ArtPalette.Charcoal, ArtPalette.Tomato),
    ];
}
