using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Tints each of its materials with a random colour of the list; the list's last colour is never picked.</summary>
public class MeterialcolorChange : Behaviour
{
    public Material[] materials = [];
    public Color[] Colors = [];

    protected override void Start()
    {
        if (Colors.Length == 0) return;
        foreach (var material in materials) material.SetColor(ShaderProperty.TintColor, Colors[Pick(Colors.Length)]);
    }

    /// <summary>One of the first length − 1 entries; with a single colour, that one.</summary>
    public static int Pick(int count) => count <= 1 ? 0 : GameRandom.Range(0, count - 1);
}
