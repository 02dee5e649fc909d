/*
 * Holds the fixed colours of sky, ground, signals, buildings, plants, bikes and riders as static
 * fields, parsed from hex strings once, when the runtime initialises the class. The fields are
 * results of a call, so they are readonly and not const, and cannot serve where C# wants a
 * constant, such as a case label or a default argument. Several fields repeat another's hex string
 * instead of referring to it, so colours that must stay equal have to be edited together. The bike
 * and rider colours match those of ArtPalette value for value.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The game's colours, shared by the courses, their scenery, the bikes and the riders, so that every piece of the
/// world looks as if it came from one hand: warm, saturated, a little chalky under the low-poly light.
/// (The music's instruments are the other palette of this folder.)
/// </summary>
public static class ColorPalette
{
    // Sky and distance
    public static readonly Color SkyTop = Color.FromHex("#3C7BD6");
    public static readonly Color SkyHorizon = Color.FromHex("#CDE6F5");
    public static readonly Color SkyBottom = Color.FromHex("#A9C4D1");
    /// <summary>
    /// The same value as SkyHorizon, so whatever is tinted with it blends into the horizon;
    /// changing only one of the two breaks that match.
    /// </summary>
    public static readonly Color Haze = Color.FromHex("#CDE6F5");
    public static readonly Color AmbientSky = Color.FromHex("#8FA6C2");
    /// <summary>
    /// Brown where AmbientSky is blue, which gives the pair a warm lower and a cool upper tone.
    /// </summary>
    public static readonly Color AmbientGround = Color.FromHex("#6B5E55");
    public static readonly Color Sunlight = Color.FromHex("#FFF1D6");
    public static readonly Color Cloud = Color.FromHex("#F7FAFC");
    public static readonly Color NearHills = Color.FromHex("#5E9E52");
    /// <summary>
    /// NearHills darkened by 15, 30 and 9 in red, green and blue, so green drops the most.
    /// </summary>
    public static readonly Color NearHillsSide = Color.FromHex("#4F8049");
    public static readonly Color FarHills = Color.FromHex("#6E9EB0");

    // Ground
    public static readonly Color Grass = Color.FromHex("#7FB546");
    /// <summary>
    /// The same value as NearHills; the two are separate fields and can drift apart if only one is
    /// edited.
    /// </summary>
    public static readonly Color GrassDark = Color.FromHex("#5E9E52");
    public static readonly Color Dirt = Color.FromHex("#8A5A3C");
    /// <summary>
    /// A little over half of Dirt in each channel: 78, 51, 36 against 138, 90, 60.
    /// </summary>
    public static readonly Color DeepDirt = Color.FromHex("#4E3324");
    public static readonly Color Rock = Color.FromHex("#9AA3A8");
    public static readonly Color RockDark = Color.FromHex("#6F777C");
    public static readonly Color Asphalt = Color.FromHex("#50555E");
    public static readonly Color AsphaltEdge = Color.FromHex("#3E424A");
    public static readonly Color Concrete = Color.FromHex("#BDB7AA");
    public static readonly Color ConcreteDark = Color.FromHex("#948E82");
    public static readonly Color RunwayPaint = Color.FromHex("#F2F0E6");

    // Signals and trim
    public static readonly Color Warning = Color.FromHex("#FFD23F");
    /// <summary>
    /// Nearly black, the dark partner to the yellow of Warning; ArtPalette uses this name for the
    /// yellow itself.
    /// </summary>
    public static readonly Color Hazard = Color.FromHex("#2E2F33");
    /// <summary>
    /// The same red as Tomato below, kept as its own field so that signals and paint can be changed
    /// separately.
    /// </summary>
    public static readonly Color Signal = Color.FromHex("#E8533F");
    public static readonly Color Orange = Color.FromHex("#F28C28");
    /// <summary>
    /// Differs from Cobalt only in blue, 181 against 208, so the two are easily mistaken for each
    /// other.
    /// </summary>
    public static readonly Color Accent = Color.FromHex("#2F6FB5");
    public static readonly Color AccentLight = Color.FromHex("#5FA3E0");
    public static readonly Color Glass = Color.FromHex("#9FD3F0");
    public static readonly Color Lamp = Color.FromHex("#FFF3B0");

    // Buildings and machines
    public static readonly Color Wall = Color.FromHex("#D9DDE3");
    public static readonly Color WallShade = Color.FromHex("#A9B1BC");
    public static readonly Color Roof = Color.FromHex("#7E8A99");
    public static readonly Color Metal = Color.FromHex("#C7CCD3");
    public static readonly Color DarkMetal = Color.FromHex("#5A6069");
    /// <summary>
    /// Slightly darker than Tyre, by 5 in each channel; the two are not the same black.
    /// </summary>
    public static readonly Color Rubber = Color.FromHex("#26272B");
    public static readonly Color Wood = Color.FromHex("#D49A4E");
    public static readonly Color WoodDark = Color.FromHex("#9C6A34");

    // Plants
    public static readonly Color Bark = Color.FromHex("#6E4B33");
    public static readonly Color Leaves = Color.FromHex("#3F8F4A");
    /// <summary>
    /// Leaves raised by 25, 25 and 16 in red, green and blue.
    /// </summary>
    public static readonly Color LeavesLight = Color.FromHex("#58A85A");

    // Bikes and riders: bright frames and suits against the softer world
    public static readonly Color Tyre = Color.FromHex("#2B2C30");
    public static readonly Color TyreTread = Color.FromHex("#3A3B40");
    public static readonly Color Rim = Color.FromHex("#D7DCE2");
    public static readonly Color Chrome = Color.FromHex("#C9D1DA");
    public static readonly Color Engine = Color.FromHex("#4A4E57");
    public static readonly Color EngineFins = Color.FromHex("#6C717C");
    public static readonly Color Seat = Color.FromHex("#232428");
    /// <summary>
    /// The darkest colour of the palette, at 28, 28, 31.
    /// </summary>
    public static readonly Color Grip = Color.FromHex("#1C1C1F");
    public static readonly Color ForkLower = Color.FromHex("#E0A526");
    public static readonly Color Exhaust = Color.FromHex("#9A9FA6");
    public static readonly Color Tomato = Color.FromHex("#E8533F");
    public static readonly Color Lime = Color.FromHex("#7BC043");
    public static readonly Color Sunflower = Color.FromHex("#FFC93C");
    public static readonly Color Cobalt = Color.FromHex("#2F6FD0");
    public static readonly Color Plum = Color.FromHex("#6A3FA0");
    public static readonly Color Teal = Color.FromHex("#1E9C9C");
    public static readonly Color Snow = Color.FromHex("#F2F2EE");
    public static readonly Color Charcoal = Color.FromHex("#30333A");
    public static readonly Color Visor = Color.FromHex("#2A3A4A");
    public static readonly Color Skin = Color.FromHex("#E3A97F");
    public static readonly Color Boot = Color.FromHex("#3A2E2A");
}
