namespace Kickstand.Engine;

/// <summary>Lookups along the interface's object tree.</summary>
internal static class InterfaceTree
{
    /// <summary>The object's rectangle, found once and kept; one is added when the object has none.</summary>
    public static RectTransform RectOf(SceneObject obj, ref RectTransform? cache)
    {
        if (cache is not null && !cache.IsDestroyed) return cache;
        cache = obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
        return cache;
    }

    /// <summary>The first live component of type T on the object, without allocating.</summary>
    public static T? Find<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        }
        return null;
    }
}
