using System.Numerics;

namespace Kickstand.Engine;

public enum PointerButton { Left, Right, Middle }

/// <summary>What an interface event is about; <see cref="Use"/> marks it handled.</summary>
public class BaseEventData
{
    public bool Used { get; private set; }
    public void Use() => Used = true;
    internal void Reset() => Used = false;

    /// <summary>The object selected for keyboard submit when the event happened.</summary>
    public SceneObject? SelectedObject => EventSystem.CurrentSelected;
}

/// <summary>
/// One pointer (the mouse, or one finger) as the interface sees it. Positions are window pixels with y up
/// from the bottom edge (interface space). The same object is reused for a pointer from frame to frame.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>−1 for the mouse, the finger id for touches.</summary>
    public int PointerId { get; }
    public PointerButton Button { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer that the raycast hit (a graphic's object).</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over for enter and exit (the hit object).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press, if any.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag, if any.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object of the previous press, for counting double clicks.</summary>
    internal SceneObject? LastPress { get; set; }
    public bool EligibleForClick { get; internal set; }
    public int ClickCount { get; internal set; }
    public float ClickTime { get; internal set; }

    /// <summary>Scroll wheel movement this frame (y up).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Set by an initialize-drag handler to start dragging at once, without the drag threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
