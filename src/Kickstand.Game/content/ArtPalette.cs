/*
 * Holds fixed colours for bikes, riders and the course, parsed from hex strings once, when the
 * runtime initialises the class; readonly then stops any field from being reassigned. ColorPalette
 * writes out many of the same values again instead of referring to these, so a colour changed in
 * one class stays as it was in the other. Of the names the two classes share, only DeepDirt and
 * Hazard differ in value.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The colours of the riding world: bikes, riders and the course share this one palette so the scenery and the
/// machines look like they belong together. Warm, saturated machines against softer greens, earths and skies.
/// </summary>
public static class ArtPalette
{
    // Machines
    public static readonly Color Tyre = Color.FromHex("#2B2C30");
    public static readonly Color TyreTread = Color.FromHex("#3A3B40");
    public static readonly Color Rim = Color.FromHex("#D7DCE2");
    public static readonly Color Chrome = Color.FromHex("#C9D1DA");
    public static readonly Color Engine = Color.FromHex("#4A4E57");
    public static readonly Color EngineFins = Color.FromHex("#6C717C");
    public static readonly Color Seat = Color.FromHex("#232428");
    public static readonly Color Grip = Color.FromHex("#1C1C1F");
    public static readonly Color ForkLower = Color.FromHex("#E0A526");
    public static readonly Color Exhaust = Color.FromHex("#9A9FA6");

    // Paint and suits of the riders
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

    // Course
    public static readonly Color Grass = Color.FromHex("#7FB546");
    public static readonly Color Dirt = Color.FromHex("#8A5A3C");
    /// <summary>
    /// Dirt at roughly three quarters of its brightness: 107, 68, 48 against 138, 90, 60.
    /// ColorPalette.DeepDirt is darker still at 78, 51, 36, so the two are not interchangeable.
    /// </summary>
    public static readonly Color DeepDirt = Color.FromHex("#6B4430");
    public static readonly Color Bark = Color.FromHex("#6E4B33");
    public static readonly Color Leaves = Color.FromHex("#3F8F4A");
    /// <summary>
    /// Equal to ColorPalette.Rock, as Crate equals ColorPalette.Wood; a search by name alone misses
    /// these pairs.
    /// </summary>
    public static readonly Color Stone = Color.FromHex("#9AA3A8");
    public static readonly Color Crate = Color.FromHex("#D49A4E");
    /// <summary>
    /// A yellow, whereas ColorPalette.Hazard is nearly black; the same yellow is called Warning
    /// there.
    /// </summary>
    public static readonly Color Hazard = Color.FromHex("#FFD23F");
    public static readonly Color SkyTop = Color.FromHex("#3C7BD6");
    public static readonly Color SkyHorizon = Color.FromHex("#CDE6F5");
}
