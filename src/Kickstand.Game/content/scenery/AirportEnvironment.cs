using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The airport's light and air: a clear midday sky, a warm sun from behind the camera, haze in the distance.</summary>
public static class AirportEnvironment
{
    public static readonly WorldLight Light = new(
        ColorPalette.SkyTop, ColorPalette.SkyHorizon, ColorPalette.SkyBottom,
        ColorPalette.AmbientSky, ColorPalette.AmbientGround,
        ColorPalette.Haze, 60f, 420f,
        new Vector3(50f, 25f, 0f), ColorPalette.Sunlight, 0.9f);

    /// <summary>Lights a scene that has no airport course of its own to do it.</summary>
    public static SceneObject Apply()
    {
        Light.Apply();
        var world = new SceneObject("World light");
        Light.AddSun(world);
        return world;
    }
}
