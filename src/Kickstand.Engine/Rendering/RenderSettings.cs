namespace Kickstand.Engine;

/// <summary>
/// The look of the scene around its objects: ambient light (a sky colour from above blending into a ground
/// colour from below), distance fog and the sky gradient. Each scene starts from the defaults and its
/// builder sets what it wants.
/// </summary>
public static class RenderSettings
{
    /// <summary>Ambient light reaching surfaces that face up.</summary>
    public static Color AmbientSkyColor { get; set; }

    /// <summary>Ambient light reaching surfaces that face down.</summary>
    public static Color AmbientGroundColor { get; set; }

    /// <summary>One ambient colour from every direction (sets both).</summary>
    public static Color AmbientLight
    {
        get => AmbientSkyColor;
        set
        {
            AmbientSkyColor = value;
            AmbientGroundColor = value;
        }
    }

    public static bool Fog { get; set; }
    public static Color FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>Distance where fog hides everything.</summary>
    public static float FogEndDistance { get; set; }

    /// <summary>Sky straight up.</summary>
    public static Color SkyTopColor { get; set; }

    /// <summary>Sky at the horizon.</summary>
    public static Color SkyHorizonColor { get; set; }

    /// <summary>Below the horizon.</summary>
    public static Color SkyBottomColor { get; set; }

    static RenderSettings() => ResetToDefaults();

    public static void ResetToDefaults()
    {
        AmbientSkyColor = new Color(0.55f, 0.60f, 0.70f);
        AmbientGroundColor = new Color(0.35f, 0.32f, 0.30f);
        Fog = false;
        FogColor = new Color(0.75f, 0.85f, 0.95f);
        FogStartDistance = 40f;
        FogEndDistance = 300f;
        SkyTopColor = new Color(0.29f, 0.55f, 0.89f);
        SkyHorizonColor = new Color(0.78f, 0.89f, 0.98f);
        SkyBottomColor = new Color(0.55f, 0.62f, 0.66f);
    }
}
