/*
 * Holds the colours that the rooftop ground, the city behind it and the rooftop props draw on, so
 * that they match. They are parsed from hex once, when the class is initialised, and many are
 * shared by unrelated objects, so a change to one can show in several places.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The rooftops' colours at dusk: an indigo sky burning orange at the horizon, concrete and tar, crane yellow and girder red.</summary>
internal static class SkyPalette
{
    public static readonly Color SkyTop = Color.FromHex("#27306E");
    public static readonly Color SkyHorizon = Color.FromHex("#F29A6A");
    public static readonly Color SkyBottom = Color.FromHex("#6A4F78");
    public static readonly Color Haze = Color.FromHex("#B98595");
    public static readonly Color AmbientSky = Color.FromHex("#8C84B8");
    public static readonly Color AmbientGround = Color.FromHex("#4A4052");
    public static readonly Color Sunlight = Color.FromHex("#FFB27A");

    public static readonly Color Concrete = Color.FromHex("#A7A29C");
    public static readonly Color ConcreteDark = Color.FromHex("#77726E");
    public static readonly Color Parapet = Color.FromHex("#C2BCB4");
    public static readonly Color Tar = Color.FromHex("#3A3A40");
    public static readonly Color Street = Color.FromHex("#2E2C38");

    public static readonly Color CraneYellow = Color.FromHex("#F2B631");
    public static readonly Color CraneDark = Color.FromHex("#3B3B42");
    public static readonly Color Girder = Color.FromHex("#C0432F");
    public static readonly Color GirderDark = Color.FromHex("#7E2A20");
    public static readonly Color Steel = Color.FromHex("#9CA3AD");
    /// <summary>
    /// Beyond the water tank this also paints the crate's slats, the cable drum's discs and the
    /// timbers under the girder stack.
    /// </summary>
    public static readonly Color Tank = Color.FromHex("#8A6A4C");
    public static readonly Color Beacon = Color.FromHex("#FF4A3A");
    public static readonly Color Billboard = Color.FromHex("#2F6FD0");
    public static readonly Color BillboardLight = Color.FromHex("#FFE27A");

    /// <summary>
    /// Scatter picks a tint from here for the towers under the roofs and those in the city, so the
    /// list must not be empty. Adding or reordering entries can recolour existing towers.
    /// </summary>
    public static readonly Color[] Towers =
    [
        Color.FromHex("#B9B2A6"), Color.FromHex("#9FB3C4"), Color.FromHex("#C7A98E"), Color.FromHex("#A6A9B0"),
    ];
}
