/*
 * Holds the named colours that the water area's ground, surroundings and props paint into their
 * vertices. Several names serve unrelated things, so look up the uses before changing a shade:
 * Iron, for one, colours the tug's hull as well as the bollards. WaterProps keeps its finished
 * meshes, so a colour is fixed in a prop once that prop has been built.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The harbour's colours at the golden hour: a violet-to-peach sky, a deep sea catching the light, weathered timber, painted steel and hulls.</summary>
internal static class WaterPalette
{
    public static readonly Color SkyTop = Color.FromHex("#3B4E8C");
    public static readonly Color SkyHorizon = Color.FromHex("#FFC99A");
    public static readonly Color SkyBottom = Color.FromHex("#E7A77E");
    public static readonly Color Haze = Color.FromHex("#F2C6A2");
    public static readonly Color AmbientSky = Color.FromHex("#9C8FB0");
    public static readonly Color AmbientGround = Color.FromHex("#5A4A48");
    public static readonly Color Sunlight = Color.FromHex("#FFCF94");

    public static readonly Color SeaDeep = Color.FromHex("#1F4E6E");
    public static readonly Color Sea = Color.FromHex("#2D6F8C");
    /// <summary>
    /// Mixed over the other two sea colours in HarbourSurroundings where the noise is high, never
    /// painted as a surface of its own.
    /// </summary>
    public static readonly Color SeaGlint = Color.FromHex("#7FB3C4");

    public static readonly Color Timber = Color.FromHex("#8B6A4E");
    public static readonly Color TimberDark = Color.FromHex("#5B4432");
    public static readonly Color TimberWet = Color.FromHex("#3E3128");
    public static readonly Color Quay = Color.FromHex("#9A928A");
    public static readonly Color QuayDark = Color.FromHex("#6E6862");

    public static readonly Color Iron = Color.FromHex("#34383F");
    public static readonly Color CraneRed = Color.FromHex("#C8453A");
    public static readonly Color CraneWhite = Color.FromHex("#E9E4DA");
    public static readonly Color HullRed = Color.FromHex("#B23A32");
    public static readonly Color HullBlue = Color.FromHex("#2C5A8C");
    public static readonly Color HullWhite = Color.FromHex("#EEEAE0");
    public static readonly Color Cabin = Color.FromHex("#F3EFE6");
    public static readonly Color Window = Color.FromHex("#3A4A5C");
    public static readonly Color Sail = Color.FromHex("#F7F3EA");
    public static readonly Color Rope = Color.FromHex("#C9B48A");

    /// <summary>
    /// The order matters: WaterProps takes entry 2 by its index for the fishing boat's deck box and
    /// the upper fish boxes, and picks the others modulo the length for the container stacks.
    /// </summary>
    public static readonly Color[] Containers =
    [
        Color.FromHex("#C8453A"), Color.FromHex("#2F6FB5"), Color.FromHex("#E0A526"), Color.FromHex("#3E8E5A"), Color.FromHex("#8A8F96"), Color.FromHex("#D9722E"),
    ];

    public static readonly Color Warehouse = Color.FromHex("#B7A58E");
    public static readonly Color WarehouseRoof = Color.FromHex("#6E5E58");
    /// <summary>
    /// Colours the top of the breakwater; the ridge on the horizon takes FarShore.
    /// </summary>
    public static readonly Color Shore = Color.FromHex("#7E7A62");
    public static readonly Color FarShore = Color.FromHex("#A18C8E");
}
