/*
 * Builds a copy of an object tree in two passes inside one lifecycle batch. CreateObjects makes
 * the objects and components and records each source and copy pair in a CloneMap; CopyState then
 * walks the source tree again and fills in the values. The second pass needs the complete map,
 * because a field may refer to an object anywhere in the tree. Wake-up hooks run when the
 * outermost batch ends, so they see finished state.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Copies an object tree into the active scene: objects, components, field values, mapped references.</summary>
internal sealed class Instantiator
{
    private readonly Lifecycle _lifecycle;

    public Instantiator(Lifecycle lifecycle) => _lifecycle = lifecycle;

    public T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        if (!original.IsAlive()) throw new ArgumentException("Cannot copy a destroyed object", nameof(original));
        // Given a component, the whole object that owns it is copied, and the map later yields the
        // matching component of the copy.
        var sourceRoot = original switch
        {
            SceneObject obj => obj,
            Component component => component.SceneObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}", nameof(original)),
        };

        var map = new CloneMap();
        _lifecycle.BeginBatch();
        SceneObject copyRoot;
        try
        {
            copyRoot = CreateObjects(sourceRoot, map);
            CopyState(sourceRoot, map);
            // Parenting comes before position and rotation, so the caller's values are applied
            // under the new parent and are not disturbed by it.
            if (parent is not null) copyRoot.Transform.SetParent(parent, worldPositionStays: false);
            if (position is not null) copyRoot.Transform.Position = position.Value;
            if (rotation is not null) copyRoot.Transform.Rotation = rotation.Value;
            // The copy's root starts active. Switching it off while the batch is open keeps
            // EndBatch from waking its behaviours.
            if (copyRoot.ActiveSelf != sourceRoot.ActiveSelf) copyRoot.SetActive(sourceRoot.ActiveSelf);
        }
        finally
        {
            // The depth must drop even after an exception, or later wake-ups would stay deferred.
            _lifecycle.EndBatch();
        }
        return map.Map(original);
    }

    private static SceneObject CreateObjects(SceneObject source, CloneMap map)
    {
        // This constructor makes a scene object even when the source is a template. The suffix
        // lasts only on the root, since the caller restores each child's name.
        var copy = new SceneObject(source.Name + "(Clone)")
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        foreach (var component in source.Components)
        {
            // The constructor has already made the copy's transform, which is mapped above.
            if (component is Transform || component.IsDestroyed) continue;
            var componentCopy = (Component)Activator.CreateInstance(component.GetType())!;
            copy.AttachComponent(componentCopy);
            map.Add(component, componentCopy);
        }
        var children = source.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var childSource = children[i].SceneObject;
            if (childSource.IsDestroyed) continue;
            var childCopy = CreateObjects(childSource, map);
            childCopy.Name = childSource.Name;
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
            if (!childSource.ActiveSelf) childCopy.SetActive(false);
        }
        return copy;
    }

    private static void CopyState(SceneObject source, CloneMap map)
    {
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            var copy = map.Map(component);
            // When the map gives back the source itself there is no copy to fill.
            if (!ReferenceEquals(copy, component)) copy.CopyFrom(component, map);
            if (component is Behaviour sourceBehaviour && copy is Behaviour copyBehaviour && !sourceBehaviour.Enabled)
                copyBehaviour.Enabled = false;
        }
        foreach (var child in source.Transform.Children) CopyState(child.SceneObject, map);
    }
}
