using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// How an area's world is lit: its sky from top to below the horizon, the ambient light from above and below, the
/// haze and where it begins and closes in, and the sun. Every area bends its world down with distance the same
/// way, so the horizon curves and the track stays straight.
/// </summary>
public sealed record WorldLight(
    Color SkyTop, Color SkyHorizon, Color SkyBottom,
    Color AmbientSky, Color AmbientGround,
    Color Haze, float HazeStart, float HazeEnd,
    Vector3 SunAngles, Color Sun, float SunIntensity)
{
    /// <summary>The world bends down this much with the square of the distance beyond <see cref="BendStart"/>.</summary>
    public const float Bend = -0.0009f;
    public const float BendStart = 25f;

    /// <summary>How the bend swings in a ride: deeper and shallower every 8 seconds, a little sideways one way and the other over half a minute.</summary>
    public static readonly Riding.WorldBend Bending = new(Rest: Bend, Sideways: 0.0005f, Vertical: 0.0004f, From: BendStart, SecondsPerTurn: 8f);

    public void Apply()
    {
        RenderSettings.SkyTopColor = SkyTop;
        RenderSettings.SkyHorizonColor = SkyHorizon;
        RenderSettings.SkyBottomColor = SkyBottom;
        RenderSettings.AmbientSkyColor = AmbientSky;
        RenderSettings.AmbientGroundColor = AmbientGround;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Haze;
        RenderSettings.FogStartDistance = HazeStart;
        RenderSettings.FogEndDistance = HazeEnd;
        Shader.SetGlobalFloat(ShaderProperty.CurvatureX, 0f);
        Shader.SetGlobalFloat(ShaderProperty.CurvatureY, Bend);
        Shader.SetGlobalFloat(ShaderProperty.Dist, BendStart);
    }

    /// <summary>The sun as an object of its own under <paramref name="parent"/>; a course carries its area's sun with it.</summary>
    public SceneObject AddSun(SceneObject parent)
    {
        var sun = parent.CreateChild("Sun");
        sun.Transform.LocalEulerAngles = SunAngles;
        var light = sun.AddComponent<Light>();
        light.Color = Sun;
        light.Intensity = SunIntensity;
        return sun;
    }
}

/// <summary>Sits on a placed course and lights the scene as the course's area is lit, the moment the course is placed.</summary>
public sealed class WorldLighting : Behaviour
{
    public WorldLight? Light;

    protected override void Awake() => Light?.Apply();
}
