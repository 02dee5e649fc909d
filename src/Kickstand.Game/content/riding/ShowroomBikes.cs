using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The riders on their bikes for the menus: the same bike and rider as on the course, without physics, the rider
/// seated at rest, the wheels ready to spin (<see cref="WheelHandler"/>) as if rolling at <see cref="RollSpeed"/>.
/// Each faces left (it drives in from the right). Built once and shared: copy them, never change them.
/// </summary>
public static class ShowroomBikes
{
    /// <summary>The speed the spinning wheels roll at, in metres per second.</summary>
    public const float RollSpeed = 3.5f;

    private static SceneObject?[]? _all;

    /// <summary>Models by rider number; entry 0 holds none.</summary>
    public static SceneObject?[] All => _all ??= [null, .. RiderLook.Riders.Select(Model)];

    private static SceneObject Model(RiderLook look)
    {
        var root = SceneObject.CreateTemplate("Showroom " + look.Name);
        var material = new Material(Shader.Lit, look.Name + " showroom bike");
        var (_, front, _, rear) = BikeTemplates.Frame(root, look, material);
        var wheels = root.AddComponent<WheelHandler>();
        (wheels.FrontWheel, wheels.BackWheel) = (Spinning(front), Spinning(rear));
        RiderBuilder.Rider(root, look, material);
        root.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        return root;
    }

    private static SceneObject Spinning(SceneObject wheel)
    {
        var spin = wheel.AddComponent<rotate>();
        (spin.rotate_along, spin.speed, spin.Enabled) = ("x", RollSpeed / BikeGeometry.WheelRadius * MathX.Rad2Deg, false);
        return wheel;
    }
}
