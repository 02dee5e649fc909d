using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>
/// Strips every mesh and box collider from the scene's active objects: for a scene that is only looked at, never
/// ridden. Never put it in a riding scene — the ground would go.
/// </summary>
public class env_component_toner : Behaviour
{
    protected override void Start()
    {
        foreach (var collider in SceneObject.FindObjectsOfType<MeshCollider>()) Destroy(collider);
        foreach (var collider in SceneObject.FindObjectsOfType<BoxCollider>()) Destroy(collider);
    }
}
