using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Sets its material's texture offset from its speeds every physics step: a fixed nudge, not a running scroll.</summary>
public class New_UVScroller : Behaviour
{
    public float speedx = 0.5f;
    public float speedy = 0.5f;
    private Material? material;

    protected override void Start() => material = GetComponent<Renderer>()?.Material;

    protected override void FixedUpdate()
    {
        if (material is not null) material.MainTextureOffset = new Vector2(speedx, speedy) * Time.FixedDeltaTime;
    }
}
