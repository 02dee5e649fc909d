using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// The riders on their bikes for the menus: the same bike and rider as on the course, without physics, the rider
/// seated at rest. Each faces left (it drives in from the right). Built once and shared: copy them, never change them.
/// </summary>
public static class ShowroomBikes
{
    private static SceneObject?[]? _all;

    /// <summary>Models by rider number; entry 0 holds none.</summary>
    public static SceneObject?[] All => _all ??= [null, .. RiderLook.Riders.Select(Model)];

    private static SceneObject Model(RiderLook look)
    {
        var root = SceneObject.CreateTemplate("Showroom " + look.Name);
        var material = new Material(Shader.Lit, look.Name + " showroom bike");
        BikeTemplates.Frame(root, look, material);
        RiderBuilder.Rider(root, look, material);
        root.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        return root;
    }
}
