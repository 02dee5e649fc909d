using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Gives its object one of a few looks at random, so a row of the same prop does not look copied.</summary>
public class MaterialRandomChanger : Behaviour
{
    public Material[] materials = [];

    protected override void Start()
    {
        if (materials.Length > 0 && GetComponent<Renderer>() is { } renderer) renderer.SharedMaterial = materials[GameRandom.Range(0, materials.Length)];
    }
}
