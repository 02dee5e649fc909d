using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>
/// The point the intro camera watches: the rider's chest, drawn toward the middle of the set so that the camera
/// behind it stays between the walls the rider runs along instead of going into them.
/// </summary>
public class IntroAim : Behaviour
{
    /// <summary>How much of the rider's sideways moves the aim follows.</summary>
    public const float Sway = 0.35f;

    public Transform? Rider;
    public float Height = 1.1f;

    protected override void Update()
    {
        if (!Rider.IsAlive()) return;
        var at = Rider!.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X * Sway, at.Y + Height, at.Z);
    }
}
