/*
 * Copies a list of lights and the current RenderSettings into fields reused between calls, so
 * Gather must run before a frame's cameras read them.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>The lights, ambient, fog and sky of one frame, gathered once for every camera.</summary>
internal sealed class FrameLighting
{
    public readonly Vector3[] LightDirections = new Vector3[Light.MaximumLights];
    public readonly Color[] LightColors = new Color[Light.MaximumLights];
    /// <summary>
    /// Only array entries below this count are current; Gather leaves stale ones beyond it.
    /// </summary>
    public int LightCount;
    public Color AmbientSky, AmbientGround;
    public bool Fog;
    public Color FogColor;
    public float FogStart, FogEnd;
    public Color SkyTop, SkyHorizon, SkyBottom;

    public void Gather(List<Light> lights)
    {
        LightCount = 0;
        foreach (var light in lights)
        {
            // The arrays hold four, so the first four in list order win and a fifth is ignored.
            if (LightCount == Light.MaximumLights) break;
            LightDirections[LightCount] = light.Transform.Forward;
            LightColors[LightCount] = light.Color * light.Intensity;
            LightCount++;
        }
        AmbientSky = RenderSettings.AmbientSkyColor;
        AmbientGround = RenderSettings.AmbientGroundColor;
        Fog = RenderSettings.Fog;
        FogColor = RenderSettings.FogColor;
        FogStart = RenderSettings.FogStartDistance;
        // Keeps the end past the start: start 20 with end 10 gives 20.001.
        FogEnd = Math.Max(RenderSettings.FogEndDistance, FogStart + 0.001f);
        SkyTop = RenderSettings.SkyTopColor;
        SkyHorizon = RenderSettings.SkyHorizonColor;
        SkyBottom = RenderSettings.SkyBottomColor;
    }
}
