using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>An arrow's press bounce: on "Go" it shrinks to <see cref="factor"/> of its size and grows back by <see cref="speed"/> each physics step.</summary>
public class ButtonAnimation : Behaviour
{
    public float factor = 0.5f;
    public float speed = 1.15f;
    private Vector3 built;
    private bool bouncing;

    protected override void Awake() => built = Transform.LocalScale;

    public void Go()
    {
        Transform.LocalScale = new Vector3(built.X * factor, built.Y * factor, 1f);
        bouncing = true;
    }

    protected override void FixedUpdate()
    {
        if (!bouncing) return;
        var scale = Transform.LocalScale;
        scale = new Vector3(scale.X * speed, scale.Y * speed, scale.Z);
        if (scale.Y >= built.Y)
        {
            scale = new Vector3(built.X, built.Y, scale.Z);
            bouncing = false;
        }
        Transform.LocalScale = scale;
    }
}
