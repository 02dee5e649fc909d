using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The materials the scenery shares. Most props carry their colours in their vertices and draw with
/// <see cref="Painted"/>, so a whole prop is one mesh and one draw.
/// </summary>
internal static class SceneryMaterials
{
    private static Material? _painted, _runway, _crate, _cloud, _fence, _checker, _glow, _trail, _deck, _roof, _facade, _skyline;

    /// <summary>Lit, white: the vertex colours show as they are.</summary>
    public static Material Painted => _painted ??= new Material(Shader.Lit, "Painted");

    /// <summary>The runway strip: asphalt with its markings, one picture every 8 m along and once across.</summary>
    public static Material Runway => _runway ??= new Material(Shader.Lit, "Runway")
    {
        MainTexture = SceneryTextures.Runway,
        MainTextureScale = new Vector2(1f / 8f, 1f),
    };

    /// <summary>The jungle's trail along the riding line: one picture every 4 m.</summary>
    public static Material Trail => _trail ??= new Material(Shader.Lit, "Trail") { MainTexture = SceneryTextures.Trail, MainTextureScale = new Vector2(1f / 4f, 1f) };

    /// <summary>A pier's deck along the riding line: eight boards every 2 m.</summary>
    public static Material Deck => _deck ??= new Material(Shader.Lit, "Deck") { MainTexture = SceneryTextures.Deck, MainTextureScale = new Vector2(1f / 2f, 1f) };

    /// <summary>A rooftop along the riding line: sheets 3 m long.</summary>
    public static Material Roof => _roof ??= new Material(Shader.Lit, "Roof") { MainTexture = SceneryTextures.Roof, MainTextureScale = new Vector2(1f / 6f, 1f) };

    /// <summary>The faces of near towers; their texture coordinates are in metres, four floors of 3.5 m to a picture.</summary>
    public static Material Facade => _facade ??= new Material(Shader.Lit, "Facade") { MainTexture = SceneryTextures.Facade, MainTextureScale = new Vector2(1f / 14f, 1f / 14f) };

    /// <summary>Far towers at dusk, their windows lit from inside, so drawn without light.</summary>
    public static Material Skyline => _skyline ??= new Material(Shader.Unlit, "Skyline") { MainTexture = SceneryTextures.Skyline, MainTextureScale = new Vector2(1f / 24f, 1f / 24f) };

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
