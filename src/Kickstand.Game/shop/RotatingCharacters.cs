using Kickstand.Engine;

namespace Kickstand.Game.Shop;

/// <summary>Turns a rider on show by dragging across it: ten degrees per drag step, whichever way the pointer moved.</summary>
public class RotatingCharacters : Behaviour, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler
{
    public const float StepDegrees = 10f;

    public Transform? Character;
    public System.Numerics.Vector3 LastMousePos;

    /// <summary>When set, the drag turns whichever rider this panel has on show.</summary>
    public character_selection? Showroom;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Showroom?.SelectedObj is { } shown) Character = shown.Transform;
        LastMousePos = new(eventData.Position, 0f);
    }

    /// <summary>Every move counts, even one pixel: no drag threshold.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        float moved = LastMousePos.X - eventData.Position.X;
        if (moved == 0f) return;
        if (moved < 0f) RotateRight();
        else RotateLeft();
        LastMousePos = new(eventData.Position, 0f);
    }

    /// <summary>The pointer moved right.</summary>
    public void RotateRight() => Character?.Rotate(new System.Numerics.Vector3(0f, -StepDegrees, 0f));

    /// <summary>The pointer moved left.</summary>
    public void RotateLeft() => Character?.Rotate(new System.Numerics.Vector3(0f, StepDegrees, 0f));
}
