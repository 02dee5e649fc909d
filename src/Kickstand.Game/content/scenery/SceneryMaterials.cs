using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The materials the scenery shares. Most props carry their colours in their vertices and draw with
/// <see cref="Painted"/>, so a whole prop is one mesh and one draw.
/// </summary>
internal static class SceneryMaterials
{
    private static Material? _painted, _runway, _crate, _cloud, _fence, _checker, _glow;

    /// <summary>Lit, white: the vertex colours show as they are.</summary>
    public static Material Painted => _painted ??= new Material(Shader.Lit, "Painted");

    /// <summary>The runway strip: asphalt with its markings, one picture every 8 m along and once across.</summary>
    public static Material Runway => _runway ??= new Material(Shader.Lit, "Runway")
    {
        MainTexture = SceneryTextures.Runway,
        MainTextureScale = new Vector2(1f / 8f, 1f),
    };

    public static Material Crate => _crate ??= new Material(Shader.Lit, "Crate") { Color = ColorPalette.Wood, MainTexture = SceneryTextures.Planks };

    public static Material Cloud => _cloud ??= new Material(Shader.Unlit, "Cloud") { Mode = RenderMode.Transparent, Color = ColorPalette.Cloud };

    public static Material Fence => _fence ??= new Material(Shader.Lit, "Fence")
    {
        Mode = RenderMode.Cutout,
        DoubleSided = true,
        MainTexture = SceneryTextures.ChainLink,
        MainTextureScale = new Vector2(6f, 2f),
    };

    public static Material Checker => _checker ??= new Material(Shader.Lit, "Checker") { MainTexture = SceneryTextures.Checker };

    /// <summary>Unlit vertex colours: lamps and beacons that shine by themselves.</summary>
    public static Material Glow => _glow ??= new Material(Shader.Unlit, "Glow");
}
