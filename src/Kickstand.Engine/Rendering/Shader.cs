using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// How a material is drawn, and the table of property names. Two shaders exist: <see cref="Lit"/> (soft
/// directional light, ambient, fog, vertex colours, the curved world) and <see cref="Unlit"/> (colour and
/// texture only, still fogged and bent). Global values set here reach every material that has no value of
/// its own under the same name — the curved world is driven through "_CurvatureX", "_CurvatureY" and "_Dist".
/// </summary>
public sealed class Shader
{
    public static readonly Shader Lit = new("Engine/Lit", lit: true);
    public static readonly Shader Unlit = new("Engine/Unlit", lit: false);

    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly PropertyMap<float> GlobalFloats = new();
    private static readonly PropertyMap<Color> GlobalColors = new();

    private Shader(string name, bool lit)
    {
        Name = name;
        IsLit = lit;
    }

    public string Name { get; }

    /// <summary>Whether lights, ambient and their shading apply.</summary>
    public bool IsLit { get; }

    /// <summary>The shader of that name ("Engine/Lit", "Engine/Unlit"), or null.</summary>
    public static Shader? Find(string name) => name switch
    {
        "Engine/Lit" => Lit,
        "Engine/Unlit" => Unlit,
        _ => null,
    };

    /// <summary>The number standing for a property name; the same name always gives the same number.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Ids.TryGetValue(name, out int id))
        {
            id = Ids.Count;
            Ids[name] = id;
        }
        return id;
    }

    public static void SetGlobalFloat(string name, float value) => GlobalFloats.Set(PropertyToID(name), value);
    public static void SetGlobalFloat(int id, float value) => GlobalFloats.Set(id, value);
    public static float GetGlobalFloat(string name) => GlobalFloats.GetOr(PropertyToID(name), 0f);
    public static float GetGlobalFloat(int id) => GlobalFloats.GetOr(id, 0f);

    public static void SetGlobalColor(string name, Color value) => GlobalColors.Set(PropertyToID(name), value);

    internal static bool TryGetGlobalFloat(int id, out float value) => GlobalFloats.TryGet(id, out value);
    internal static bool TryGetGlobalColor(int id, out Color value) => GlobalColors.TryGet(id, out value);

    public override string ToString() => Name;
}

/// <summary>Property ids the built-in shaders read.</summary>
public static class ShaderProperty
{
    public static readonly int Color = Shader.PropertyToID("_Color");
    public static readonly int MainTex = Shader.PropertyToID("_MainTex");
    public static readonly int TintColor = Shader.PropertyToID("_TintColor");
    public static readonly int Brightness = Shader.PropertyToID("_Brightness");
    public static readonly int Cutoff = Shader.PropertyToID("_Cutoff");
    public static readonly int CurvatureX = Shader.PropertyToID("_CurvatureX");
    public static readonly int CurvatureY = Shader.PropertyToID("_CurvatureY");
    public static readonly int Dist = Shader.PropertyToID("_Dist");
}
