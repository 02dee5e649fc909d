using System.Numerics;

namespace Kickstand.Engine;

/// <summary>The interface's current selection (for keyboard submit) and pointer queries.</summary>
public static class EventSystem
{
    /// <summary>The selected element, which Submit (Enter) activates; null when nothing is selected.</summary>
    public static SceneObject? CurrentSelected => InterfaceSystem.Current?.Selected;

    /// <summary>Selects an element: the old one hears deselect, the new one select.</summary>
    public static void SetSelected(SceneObject? obj)
    {
        if (InterfaceSystem.Current is not { } system) return;
        var old = system.Selected;
        if (old == obj) return;
        system.Selected = obj;
        var data = new BaseEventData();
        if (old is not null) ExecuteEvents.Execute(old, data, ExecuteEvents.Deselect);
        if (obj is not null) ExecuteEvents.Execute(obj, data, ExecuteEvents.Select);
    }

    /// <summary>The player moves the selection with keys or a gamepad (not the pointer): the selection should show.</summary>
    public static bool NavigatingByKeys => InterfaceSystem.Current?.Navigation.KeysInUse ?? false;

    /// <summary>Whether the mouse (−1) or a finger is over an element that takes pointer events.</summary>
    public static bool IsPointerOverInterface(int pointerId = -1) => InterfaceSystem.Current?.Pointers.IsOverInterface(pointerId) ?? false;

    /// <summary>The top-most element that takes pointer events at a point (window pixels, y up).</summary>
    public static SceneObject? RaycastAt(Vector2 position) => InterfaceSystem.Current?.Raycast(position);
}
