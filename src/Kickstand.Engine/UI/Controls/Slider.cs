using System.Numerics;

namespace Kickstand.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum set by pressing or dragging along the slider. The fill rectangle
/// stretches from the start to the value (or a filled fill image shows the fraction) and the handle sits at
/// the value. Pressing the track jumps to the pointer; pressing the handle keeps the grip where it is.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private RectTransform? _fillRect, _handleRect;
    private SliderDirection _direction;
    private Vector2 _grip;

    /// <summary>Called with the new value when the player or code changes it (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => _max == _min ? 0f : MathX.InverseLerp(_min, _max, _value);
        set => Value = MathX.LerpUnclamped(_min, _max, MathX.Clamp01(value));
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) value = MathF.Round(value);
        if (value == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        _grip = Vector2.Zero;
        if (_handleRect is not null && _handleRect.ContainsScreenPoint(eventData.Position) && _handleRect.ScreenToLocal(eventData.Position, out var onHandle))
        {
            // Keep the point of the handle that was grabbed under the pointer.
            _grip = onHandle - _handleRect.Rect.Center;
            return;
        }
        MoveTo(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable()) MoveTo(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    private void MoveTo(Vector2 screenPoint)
    {
        var track = (_handleRect ?? _fillRect)?.ParentRect ?? RectTransform;
        if (!track.ScreenToLocal(screenPoint, out var local)) return;
        local -= _grip;
        var r = track.Rect;
        float t = Horizontal ? MathX.InverseLerp(r.XMin, r.XMax, local.X) : MathX.InverseLerp(r.YMin, r.YMax, local.Y);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (_fillRect is not null)
        {
            if (_fillRect.GetComponent<Image>() is { Type: ImageType.Filled } filled)
            {
                filled.FillAmount = n;
                SetAnchors(_fillRect, axis, 0f, 1f);
            }
            else if (Reversed)
            {
                SetAnchors(_fillRect, axis, 1f - n, 1f);
            }
            else
            {
                SetAnchors(_fillRect, axis, 0f, n);
            }
        }
        if (_handleRect is not null)
        {
            float at = Reversed ? 1f - n : n;
            SetAnchors(_handleRect, axis, at, at);
        }
    }

    /// <summary>Sets the anchors along one axis and spans the other axis fully.</summary>
    private static void SetAnchors(RectTransform rect, int axis, float min, float max)
    {
        rect.AnchorMin = axis == 0 ? new Vector2(min, 0f) : new Vector2(0f, min);
        rect.AnchorMax = axis == 0 ? new Vector2(max, 1f) : new Vector2(1f, max);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }
}
