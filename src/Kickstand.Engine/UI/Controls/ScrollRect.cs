using System.Numerics;

namespace Kickstand.Engine;

public enum ScrollMovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A view the player drags to move its content: the content rectangle follows the pointer, keeps gliding
/// after release (inertia, slowing by <see cref="DecelerationRate"/> per second) and springs back inside
/// the viewport when pulled past an edge. It runs on real time, so lists work while the game is paused.
/// The content position is the content's anchored position; <see cref="NormalizedPosition"/> is 0 at the
/// left and bottom ends, 1 at the right and top.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport, _rect;
    private Vector2 _pointerStart, _contentStart, _previousPosition;
    private bool _dragging, _scrolling;
    private Rect _view, _content;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this element's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? InterfaceTree.RectOf(SceneObject, ref _rect);
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 20f;

    /// <summary>Content speed in units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Called with the normalized position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Moves the content the least that shows all of <paramref name="element"/> inside the view.</summary>
    public void ScrollIntoView(RectTransform element)
    {
        if (Content is null) return;
        var viewport = Viewport;
        var view = viewport.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            if (!viewport.ScreenToLocal(new Vector2(corner.X, corner.Y), out var local)) return;
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        var shift = Vector2.Zero;
        if (Horizontal) shift.X = min.X < view.XMin ? view.XMin - min.X : max.X > view.XMax ? view.XMax - max.X : 0f;
        if (Vertical) shift.Y = min.Y < view.YMin ? view.YMin - min.Y : max.Y > view.YMax ? view.YMax - max.Y : 0f;
        if (shift == Vector2.Zero) return;
        StopMovement();
        SetContentPosition(Content.AnchoredPosition + shift);
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        if (!Viewport.ScreenToLocal(eventData.Position, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !Viewport.ScreenToLocal(eventData.Position, out var pointer)) return;
        UpdateBounds();
        var position = _contentStart + (pointer - _pointerStart);
        // Past an edge, an elastic list gives less and less as it is pulled further.
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _view.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _view.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) _dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // A list that only scrolls sideways takes the wheel sideways.
        if (!Vertical && Horizontal && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta = new Vector2(delta.Y, 0f);
        var position = Content.AnchoredPosition - new Vector2(-delta.X, delta.Y) * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
        _scrolling = true;
        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = Offset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0f)
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float p = Axis(position, axis), v = Axis(velocity, axis), o = Axis(offset, axis);
                if (MovementType == ScrollMovementType.Elastic && o != 0f)
                {
                    float smooth = _scrolling ? Elasticity * 3f : Elasticity;
                    p = MathX.SmoothDamp(p, p + o, ref v, smooth, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                position = WithAxis(position, axis, p);
                velocity = WithAxis(velocity, axis, v);
            }
            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            var measured = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathX.Clamp01(dt * 10f));
        }
        if (Content.AnchoredPosition != _previousPosition)
        {
            _previousPosition = Content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
        _scrolling = false;
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) content.AnchoredPosition = position;
    }

    /// <summary>The viewport's rectangle and the content's box in the viewport's space; content smaller than the view counts as view-sized.</summary>
    private void UpdateBounds()
    {
        var viewport = Viewport;
        _view = viewport.Rect;
        if (Content is null)
        {
            _content = _view;
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            if (!viewport.ScreenToLocal(new Vector2(corner.X, corner.Y), out var local)) continue;
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var pivot = Content.Pivot;
        var excess = _view.Size - size;
        if (excess.X > 0f) { centre.X -= excess.X * (pivot.X - 0.5f); size.X = _view.Width; }
        if (excess.Y > 0f) { centre.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = _view.Height; }
        _content = new Rect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted) return offset;
        float minX = _content.XMin + delta.X, maxX = _content.XMax + delta.X;
        float minY = _content.YMin + delta.Y, maxY = _content.YMax + delta.Y;
        if (Horizontal)
        {
            if (minX > _view.XMin) offset.X = _view.XMin - minX;
            else if (maxX < _view.XMax) offset.X = _view.XMax - maxX;
        }
        if (Vertical)
        {
            if (maxY < _view.YMax) offset.Y = _view.YMax - maxY;
            else if (minY > _view.YMin) offset.Y = _view.YMin - minY;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        UpdateBounds();
        float contentMin = axis == 0 ? _content.XMin : _content.YMin, viewMin = axis == 0 ? _view.XMin : _view.YMin;
        float hidden = (axis == 0 ? _content.Width - _view.Width : _content.Height - _view.Height);
        if (hidden <= 0.001f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        float contentMin = axis == 0 ? _content.XMin : _content.YMin, viewMin = axis == 0 ? _view.XMin : _view.YMin;
        float hidden = (axis == 0 ? _content.Width - _view.Width : _content.Height - _view.Height);
        float wantedMin = viewMin - value * hidden;
        var position = Content.AnchoredPosition;
        float moved = Axis(position, axis) + wantedMin - contentMin;
        if (MathF.Abs(moved - Axis(position, axis)) > 0.01f)
        {
            Content.AnchoredPosition = WithAxis(position, axis, moved);
            Velocity = WithAxis(Velocity, axis, 0f);
        }
    }

    private static float RubberDelta(float overStretch, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
