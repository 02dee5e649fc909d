using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>The airport's light and air: a clear midday sky, a warm sun from behind the camera, haze in the distance, a gentle bend of the world.</summary>
public static class AirportEnvironment
{
    /// <summary>The world bends down this much with the square of the distance beyond <see cref="BendStart"/>: the horizon curves, the track stays straight.</summary>
    public const float Bend = -0.0009f;
    public const float BendStart = 25f;

    public static SceneObject Apply()
    {
        RenderSettings.SkyTopColor = ColorPalette.SkyTop;
        RenderSettings.SkyHorizonColor = ColorPalette.SkyHorizon;
        RenderSettings.SkyBottomColor = ColorPalette.SkyBottom;
        RenderSettings.AmbientSkyColor = ColorPalette.AmbientSky;
        RenderSettings.AmbientGroundColor = ColorPalette.AmbientGround;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = ColorPalette.Haze;
        RenderSettings.FogStartDistance = 60f;
        RenderSettings.FogEndDistance = 420f;

        Shader.SetGlobalFloat(ShaderProperty.CurvatureX, 0f);
        Shader.SetGlobalFloat(ShaderProperty.CurvatureY, Bend);
        Shader.SetGlobalFloat(ShaderProperty.Dist, BendStart);

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 25f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = ColorPalette.Sunlight;
        light.Intensity = 0.9f;
        return sun;
    }
}
