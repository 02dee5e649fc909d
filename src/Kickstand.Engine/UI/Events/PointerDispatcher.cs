using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Turns the mouse and each finger into interface events: enter and exit as the pointer moves over
/// elements, down on the element pressed, drag once the pointer has moved past the drag threshold, up and
/// click on release. A click needs the release over the object that took the press, and no drag started by
/// another object on the way (a scroll list dragged from one of its buttons does not click it).
/// </summary>
internal sealed class PointerDispatcher
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly PointerEventData _mouse = new(-1);
    private readonly List<PointerEventData> _fingers = new();
    private readonly List<PointerEventData> _spareFingers = new();
    private readonly InterfaceSystem _system;

    public PointerDispatcher(InterfaceSystem system) => _system = system;

    public float DragThreshold { get; set; } = 10f;

    public void Process()
    {
        Step(_mouse, Input.MousePosition, Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), Input.MouseScrollDelta);

        var touches = Input.Touches;
        for (int i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            var data = Finger(touch.FingerId);
            bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            Step(data, touch.Position, touch.Phase == TouchPhase.Began, ended, Vector2.Zero);
            if (ended)
            {
                // A lifted finger leaves whatever it was over.
                Enter(data, null);
                _fingers.Remove(data);
                _spareFingers.Add(data);
            }
        }
    }

    /// <summary>Whether the pointer (−1 the mouse, else a finger id) is over an element that takes pointer events.</summary>
    public bool IsOverInterface(int pointerId)
    {
        if (pointerId == -1) return _mouse.PointerCurrentRaycast is not null;
        foreach (var f in _fingers)
        {
            if (f.PointerId == pointerId) return f.PointerCurrentRaycast is not null;
        }
        return false;
    }

    private PointerEventData Finger(int id)
    {
        foreach (var f in _fingers)
        {
            if (f.PointerId == id) return f;
        }
        PointerEventData? data = null;
        for (int i = 0; i < _spareFingers.Count && data is null; i++)
        {
            if (_spareFingers[i].PointerId != id) continue;
            data = _spareFingers[i];
            _spareFingers.RemoveAt(i);
        }
        data ??= new PointerEventData(id);
        data.Position = Vector2.NaN;
        _fingers.Add(data);
        return data;
    }

    private void Step(PointerEventData data, Vector2 position, bool pressed, bool released, Vector2 scroll)
    {
        data.Reset();
        data.Button = PointerButton.Left;
        data.Delta = float.IsNaN(data.Position.X) ? Vector2.Zero : position - data.Position;
        data.Position = position;
        data.ScrollDelta = scroll;
        var hit = _system.Raycast(position);
        data.PointerCurrentRaycast = hit;

        Enter(data, hit);
        if (pressed) Press(data, hit);
        else if (data.PointerPress is not null || data.PointerDrag is not null) Drag(data);
        if (released && (data.PointerPress is not null || data.PointerDrag is not null || data.EligibleForClick)) Release(data, hit);
        if (scroll != Vector2.Zero) ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.Scroll);
    }

    private void Press(PointerEventData data, SceneObject? hit)
    {
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;

        // Pressing anywhere but the selected element drops the selection; a selectable selects itself on press.
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(hit);
        if (selectable != EventSystem.CurrentSelected) EventSystem.SetSelected(null);

        var pressed = ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        float now = Time.RealTime;
        data.ClickCount = pressed is not null && pressed == data.LastPress && now - data.ClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = pressed;

        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (data.PointerDrag is not null) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
        if (data.PointerPress is null && data.PointerDrag is null) data.EligibleForClick = false;
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.PointerDrag.IsAlive()) return;
        if (!data.Dragging)
        {
            float moved = (data.Position - data.PressPosition).Length();
            if (data.UseDragThreshold && moved < DragThreshold) return;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }
        if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
        {
            // The drag belongs to another object (a list around a button): the press is over, without a click.
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
        }
        if (data.IsPointerMoving) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    private void Release(PointerEventData data, SceneObject? hit)
    {
        var pressed = data.PointerPress;
        if (pressed is not null) ExecuteEvents.Execute(pressed, data, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (pressed is not null && pressed == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute(pressed, data, ExecuteEvents.PointerClick);
        if (data.PointerDrag is not null && data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        data.EligibleForClick = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        // Keep the pressed object for counting double clicks on it.
        data.LastPress = pressed;
    }

    /// <summary>Exit events up from the old element and enter events up from the new one, stopping at their common parent.</summary>
    private static void Enter(PointerEventData data, SceneObject? hit)
    {
        var old = data.PointerEnter;
        if (old == hit) return;
        var common = CommonParent(old, hit);
        for (var t = old?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
            ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerExit);
        data.PointerEnter = hit;
        for (var t = hit?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
            ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerEnter);
    }

    private static SceneObject? CommonParent(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null || a.IsDestroyed || b.IsDestroyed) return null;
        for (var x = a.Transform; x is not null; x = x.Parent)
        {
            for (var y = b.Transform; y is not null; y = y.Parent)
            {
                if (x == y) return x.SceneObject;
            }
        }
        return null;
    }
}
