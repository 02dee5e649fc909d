using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Turns the sky slowly: writes a growing angle to the sky material's "_Rotation", wrapping at 360.</summary>
public class SkyRotate : Behaviour
{
    public const string RotationProperty = "_Rotation";

    public Material? skyMaterial;
    public float Speed = 1f;
    private float counter;

    protected override void Update()
    {
        skyMaterial?.SetFloat(RotationProperty, counter);
        counter += Speed * Time.DeltaTime;
        if (counter > 360f) counter = 0f;
    }
}
