using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// The ring round the selected button while the player moves through a menu with keys or a gamepad; a mouse
/// player sees the buttons' own hover look instead.
/// </summary>
public sealed class FocusRing : Behaviour, ISelectHandler, IDeselectHandler
{
    public SceneObject? Ring;
    private bool _selected;

    public void OnSelect(BaseEventData eventData) => _selected = true;

    public void OnDeselect(BaseEventData eventData)
    {
        _selected = false;
        Ring?.SetActive(false);
    }

    protected override void Update()
    {
        if (_selected && Ring is not null && Ring.ActiveSelf != EventSystem.NavigatingByKeys) Ring.SetActive(EventSystem.NavigatingByKeys);
    }

    protected override void OnDisable() => Ring?.SetActive(false);
}
