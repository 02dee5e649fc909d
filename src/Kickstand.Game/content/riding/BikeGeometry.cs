using System.Numerics;

namespace Kickstand.Game.Content;

/// <summary>
/// Where the bike's parts sit, in the bike's own frame (+Z forward, +Y up, +X its right side, which faces the
/// riding camera). The origin is about at ground level under the middle of the bike when it stands on its wheels.
/// The wheel heights match the ranges the bike's suspension visuals read: wheel centres travel between 0.557 m
/// (fully compressed) and 0.288 m (front) or 0.357 m (rear) above the origin. What the bike bumps into: the frame
/// box from 0.5 m to 1.1 m above the origin, a nose box over the front wheel from 0.62 m, the rider box up to 1.81 m;
/// anything lower is ridden over by the wheels.
/// </summary>
internal static class BikeGeometry
{
    public const float WheelRadius = 0.34f;
    public const float TyreWidth = 0.18f;

    /// <summary>Height of a wheel centre at full compression.</summary>
    public const float WheelTop = 0.557f;
    public const float FrontTravel = 0.269f;
    public const float RearTravel = 0.2f;
    public const float FrontAxleZ = 0.72f;
    public const float RearAxleZ = -0.70f;

    /// <summary>Wheel centre heights where the springs hold the bike at rest (measured on flat ground).</summary>
    public const float FrontRestY = 0.40f;
    public const float RearRestY = 0.43f;

    /// <summary>Fork rake from the vertical, degrees: the fork slides along it, up and back as it compresses.</summary>
    public const float ForkRake = 22f;

    public static readonly Vector3 FrontAxleRest = new(0f, FrontRestY, FrontAxleZ);
    public static readonly Vector3 RearAxleRest = new(0f, RearRestY, RearAxleZ);
    public static readonly Vector3 SwingArmPivot = new(0f, 0.5f, -0.2f);

    /// <summary>Up the fork from the axle toward the steering head.</summary>
    public static Vector3 ForkAxis => new(0f, MathF.Cos(ForkRake * MathF.PI / 180f), -MathF.Sin(ForkRake * MathF.PI / 180f));

    public static readonly Vector3 SteeringHead = FrontAxleRest + ForkAxis * 0.7f;
    public static readonly Vector3 BarClamp = FrontAxleRest + ForkAxis * 0.84f;

    /// <summary>Where the rider's hands hold the bars (right side; mirror X for the left).</summary>
    public static readonly Vector3 Grip = BarClamp + new Vector3(0.3f, 0.03f, -0.05f);

    /// <summary>Where the rider's feet rest (right side; mirror X for the left).</summary>
    public static readonly Vector3 FootPeg = new(0.17f, 0.5f, -0.08f);

    public static readonly Vector3 CentreOfMass = new(0f, 0.62f, 0.02f);
    public static readonly Vector3 CameraTarget = new(0f, 0.75f, 0f);

    /// <summary>
    /// Fork positions (its origin is the front axle) at full compression and full extension, placed so that at
    /// rest the drawn wheel sits exactly on the wheel collider.
    /// </summary>
    public static (Vector3 Compressed, Vector3 Extended) ForkTravel()
    {
        float sag = (WheelTop - FrontRestY) / FrontTravel;  // share of the travel the rest point hangs below full compression
        var slide = ForkAxis * (FrontTravel / ForkAxis.Y);  // full travel along the rake
        var compressed = FrontAxleRest + slide * sag;
        return (compressed, compressed - slide);
    }
}
