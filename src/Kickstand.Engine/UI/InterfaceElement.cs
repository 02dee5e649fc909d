using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Builds interface elements in code, as scene builders do.</summary>
public static class InterfaceElement
{
    /// <summary>
    /// A child of <paramref name="parent"/> with a rectangle of <paramref name="size"/> at <paramref name="anchoredPosition"/>
    /// from its anchor (the parent's centre until changed) and a component of type T (the rectangle itself for RectTransform).
    /// </summary>
    public static T Create<T>(Component parent, string name, Vector2 anchoredPosition, Vector2 size) where T : Component, new()
    {
        var obj = parent.SceneObject.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect as T ?? obj.AddComponent<T>();
    }
}
