namespace Kickstand.Engine;

/// <summary>
/// A push button: listeners on click (a press released over it), on pointer-down and on pointer-up, and a
/// keyboard submit (Enter) while it is the selected control. A button that is not interactable calls nobody.
/// </summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Called when the button is clicked or submitted. Copies made from a template start without listeners.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>Called when the pointer goes down on the button.</summary>
    public UIEvent OnPointerPressed { get; } = new();

    /// <summary>Called when the pointer that went down on the button is released, wherever it is.</summary>
    public UIEvent OnPointerReleased { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Press();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (IsActiveAndEnabled && IsInteractable()) PressedFlashUntil = Time.RealTime + Colors.FadeDuration;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        bool was = IsPointerDown;
        base.OnPointerDown(eventData);
        if (!was && IsPointerDown) OnPointerPressed.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        bool was = IsPointerDown;
        base.OnPointerUp(eventData);
        if (was && !IsPointerDown) OnPointerReleased.Invoke();
    }

    private void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
