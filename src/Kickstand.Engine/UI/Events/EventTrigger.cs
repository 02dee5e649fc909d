namespace Kickstand.Engine;

public enum EventTriggerType { PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag, Scroll, Submit, Select, Deselect }

/// <summary>
/// Lets a scene bind any operation to an element's interface events without writing a handler class: a
/// level list's drag start and end, a picture's press. Like any handler it takes the events it listens for
/// from the elements below it that do not handle them themselves.
/// </summary>
public sealed class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ISubmitHandler, ISelectHandler, IDeselectHandler
{
    private readonly UIEvent<BaseEventData>?[] _events = new UIEvent<BaseEventData>?[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>The listeners of one kind of event; made when first asked for.</summary>
    public UIEvent<BaseEventData> For(EventTriggerType type) => _events[(int)type] ??= new UIEvent<BaseEventData>();

    public void Add(EventTriggerType type, Action<BaseEventData> listener) => For(type).AddListener(listener);

    private void Raise(EventTriggerType type, BaseEventData data) => _events[(int)type]?.Invoke(data);

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);
    public void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);
    public void OnSubmit(BaseEventData eventData) => Raise(EventTriggerType.Submit, eventData);
    public void OnSelect(BaseEventData eventData) => Raise(EventTriggerType.Select, eventData);
    public void OnDeselect(BaseEventData eventData) => Raise(EventTriggerType.Deselect, eventData);
}
