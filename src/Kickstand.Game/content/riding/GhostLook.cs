using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The ghost of a best run: a see-through copy of a rider-and-bike template's looks, and nothing else — no body,
/// collider or behaviour, so it touches nothing and costs only its drawing.
/// </summary>
public static class GhostLook
{
    public static readonly Color Tint = new(0.8f, 0.95f, 1f, 0.45f);

    private static Material? _material;

    /// <summary>One pale, blended material for every part, so the ghost reads as one shape.</summary>
    public static Material Material => _material ??= new Material(Shader.Lit, "Ghost") { Mode = RenderMode.Transparent, Color = Tint };

    public static SceneObject Build(SceneObject template, SceneObject parent)
    {
        var look = parent.CreateChild("Look");
        var skip = template.GetComponent<bikeController>()?.RagdollObject;
        Copy(template.Transform, look, skip);
        return look;
    }

    private static void Copy(Transform from, SceneObject to, SceneObject? skip)
    {
        if (from.SceneObject.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
        {
            var renderer = to.AddComponent<MeshRenderer>();
            (renderer.Mesh, renderer.SharedMaterial) = (mesh, Material);
        }
        for (int i = 0; i < from.ChildCount; i++)
        {
            var child = from.GetChild(i);
            if (ReferenceEquals(child.SceneObject, skip) || !child.SceneObject.ActiveSelf) continue;
            var copy = to.CreateChild(child.Name);
            (copy.Transform.LocalPosition, copy.Transform.LocalRotation, copy.Transform.LocalScale) = (child.LocalPosition, child.LocalRotation, child.LocalScale);
            Copy(child, copy, skip);
        }
    }
}
