namespace Kickstand.Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>How a control shows its state: by tinting its graphic, by swapping its picture, or not at all.</summary>
public enum SelectableTransition { None, ColorTint, SpriteSwap }

/// <summary>The tints of a control's states, multiplied into its graphic over <see cref="FadeDuration"/> seconds of real time.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>The pictures a control swaps in for its states; a state without one shows the image's own sprite.</summary>
public sealed class SpriteState
{
    public Sprite? Highlighted { get; set; }
    public Sprite? Pressed { get; set; }
    public Sprite? Selected { get; set; }
    public Sprite? Disabled { get; set; }

    public Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}

/// <summary>
/// A control the player can use: it tracks hover, press and selection, shows its state on its target
/// graphic, and can be switched off (<see cref="Interactable"/>, or a canvas group above it).
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    [Copied] private Graphic? _targetGraphic;
    [Copied] private bool _targetGraphicSet;
    private SelectionState? _shownState;
    private RectTransform? _rect;

    public bool Interactable { get; set; } = true;
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SpriteState SpriteState { get; set; } = new();

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!_targetGraphicSet || (_targetGraphic is not null && _targetGraphic.IsDestroyed))
            {
                _targetGraphic = GetComponent<Graphic>();
                _targetGraphicSet = _targetGraphic is not null;
            }
            return _targetGraphic;
        }
        set
        {
            _targetGraphic = value;
            _targetGraphicSet = true;
            _shownState = null;
        }
    }

    public Image? Image => TargetGraphic as Image;

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }
    protected bool HasSelection { get; private set; }

    /// <summary>Until this real time the control shows pressed (a keyboard submit flashes it).</summary>
    protected float PressedFlashUntil { get; set; } = -1f;

    public RectTransform RectTransform => InterfaceTree.RectOf(SceneObject, ref _rect);

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (InterfaceTree.Find<CanvasGroup>(t.SceneObject) is not { IsActiveAndEnabled: true } group) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if ((IsPointerDown && IsPointerInside) || Time.RealTime < PressedFlashUntil) return SelectionState.Pressed;
            if (HasSelection && !IsPointerInside) return SelectionState.Selected;
            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Makes this the selected control, which Submit (Enter) activates.</summary>
    public void Select() => EventSystem.SetSelected(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        IsPointerDown = true;
        Select();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) IsPointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;
    public virtual void OnSelect(BaseEventData eventData) => HasSelection = true;
    public virtual void OnDeselect(BaseEventData eventData) => HasSelection = false;

    /// <summary>Shows the current state when it changed; the interface calls this before drawing.</summary>
    internal void RefreshVisualState()
    {
        var state = CurrentState;
        if (state == _shownState) return;
        bool instant = _shownState is null;
        _shownState = state;
        ShowState(state, instant);
    }

    protected virtual void ShowState(SelectionState state, bool instant)
    {
        switch (Transition)
        {
            case SelectableTransition.ColorTint when TargetGraphic is { } graphic:
                var c = Colors;
                graphic.CrossFadeColor(c.For(state) * c.ColorMultiplier, instant ? 0f : c.FadeDuration, ignoreTimeScale: true, useAlpha: true);
                break;
            case SelectableTransition.SpriteSwap when Image is { } image:
                image.OverrideSprite = SpriteState.For(state);
                break;
        }
    }

    protected internal override void OnEnable()
    {
        InterfaceSystem.Current?.Register(this);
        // The state shows at once on activation; a fade another component starts afterwards then runs on from it.
        _shownState = null;
        RefreshVisualState();
    }

    protected internal override void OnDisable()
    {
        InterfaceSystem.Current?.Unregister(this);
        IsPointerDown = IsPointerInside = false;
        if (HasSelection && EventSystem.CurrentSelected == SceneObject) EventSystem.SetSelected(null);
        HasSelection = false;
    }
}
