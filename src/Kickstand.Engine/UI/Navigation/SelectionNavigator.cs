using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Moves the interface's selection by direction. A control can be reached when a press at its centre would land
/// on it (nothing covers it, it is on screen), or when it sits in a scroll view the player can reach, which then
/// scrolls it into view. The nearest reachable control within 45° of the pressed direction wins, straight lines preferred; one
/// further aside only when nothing lies that way.
/// </summary>
internal sealed class SelectionNavigator
{
    private const float Threshold = 0.5f;

    private readonly InterfaceSystem _system;
    private readonly List<Selectable> _selectables;
    private readonly List<FirstSelected> _defaults = new();
    private KeyboardNavigation? _settings;
    private Vector2 _held;
    private float _nextRepeat;

    public SelectionNavigator(InterfaceSystem system, List<Selectable> selectables)
    {
        _system = system;
        _selectables = selectables;
    }

    /// <summary>The player moved the selection with keys or a gamepad since the pointer was last used.</summary>
    public bool KeysInUse { get; private set; }

    public void Attach(KeyboardNavigation settings) => _settings = settings;

    public void Detach(KeyboardNavigation settings)
    {
        if (_settings == settings) _settings = null;
    }

    public void Offer(FirstSelected first)
    {
        _defaults.Remove(first);
        _defaults.Add(first);
        if (_settings is not null && first.Selectable is { } s && Reachable(s)) EventSystem.SetSelected(s.SceneObject);
    }

    public void Withdraw(FirstSelected first) => _defaults.Remove(first);

    public void Process()
    {
        if (_settings is null || !_settings.IsActiveAndEnabled) return;
        if (Input.MouseDelta != Vector2.Zero || Input.GetMouseButtonDown(0)) KeysInUse = false;

        var current = _system.Selected?.GetComponent<Selectable>();
        if (current is null || !Reachable(current)) current = Fallback();
        // A control something now covers is let go, so Enter cannot press what the player no longer sees.
        if (current is null && _system.Selected is not null) EventSystem.SetSelected(null);

        var direction = Pressed();
        if (direction == Vector2.Zero) return;
        KeysInUse = true;
        if (current is null)
        {
            // A panel without a first control: the first press lands on its top left one.
            if (TopLeft() is { } first) EventSystem.SetSelected(first.SceneObject);
            return;
        }
        if (direction.X != 0f && current is Slider { Direction: SliderDirection.LeftToRight or SliderDirection.RightToLeft } slider)
        {
            float step = (slider.MaxValue - slider.MinValue) * _settings.SliderStep * (slider.Direction == SliderDirection.RightToLeft ? -1f : 1f);
            slider.Value += direction.X * step;
            return;
        }
        if (Nearest(current, direction) is { } next) Select(next);
    }

    /// <summary>A new direction pressed this frame, or a held one repeating; zero otherwise.</summary>
    private Vector2 Pressed()
    {
        float x = Input.GetAxisRaw("Horizontal"), y = Input.GetAxisRaw("Vertical");
        var held = MathF.Abs(x) >= MathF.Abs(y)
            ? new Vector2(MathF.Abs(x) >= Threshold ? MathF.Sign(x) : 0f, 0f)
            : new Vector2(0f, MathF.Abs(y) >= Threshold ? MathF.Sign(y) : 0f);
        float now = Time.RealTime;
        if (held == Vector2.Zero)
        {
            _held = held;
            return held;
        }
        if (held != _held)
        {
            _held = held;
            _nextRepeat = now + _settings!.RepeatDelay;
            return held;
        }
        if (now < _nextRepeat) return Vector2.Zero;
        _nextRepeat = now + _settings!.RepeatInterval;
        return held;
    }

    private Selectable? Fallback()
    {
        for (int i = _defaults.Count - 1; i >= 0; i--)
        {
            if (_defaults[i].IsActiveAndEnabled && _defaults[i].Selectable is { } s && Reachable(s))
            {
                EventSystem.SetSelected(s.SceneObject);
                return s;
            }
        }
        return null;
    }

    private Selectable? TopLeft()
    {
        Selectable? best = null;
        foreach (var candidate in _selectables)
        {
            if (!Reachable(candidate)) continue;
            var at = candidate.RectTransform.WorldCenter;
            var bestAt = best?.RectTransform.WorldCenter ?? default;
            if (best is null || at.Y > bestAt.Y + 1f || (MathF.Abs(at.Y - bestAt.Y) <= 1f && at.X < bestAt.X)) best = candidate;
        }
        return best;
    }

    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var origin = from.RectTransform.WorldCenter;
        Selectable? best = null, bestAside = null;
        float bestScore = float.MaxValue, bestAsideScore = float.MaxValue;
        foreach (var candidate in _selectables)
        {
            if (candidate == from || !Reachable(candidate)) continue;
            var offset = candidate.RectTransform.WorldCenter - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float across = Across(candidate.RectTransform, origin, direction);
            float score = along + across * 2f;
            // Within 45° of the direction comes first; further aside only when nothing lies ahead.
            if (across <= along && score < bestScore) (best, bestScore) = (candidate, score);
            else if (across > along && score < bestAsideScore) (bestAside, bestAsideScore) = (candidate, score);
        }
        return best ?? bestAside;
    }

    /// <summary>
    /// How far to the side of the line from <paramref name="origin"/> a control lies: 0 when the line crosses it, so a
    /// wide slider under a button on its right is straight below that button.
    /// </summary>
    private static float Across(RectTransform rect, Vector2 origin, Vector2 direction)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float low = float.MaxValue, high = float.MinValue;
        var side = new Vector2(-direction.Y, direction.X);
        foreach (var corner in corners)
        {
            float at = Vector2.Dot(new Vector2(corner.X, corner.Y) - origin, side);
            (low, high) = (MathF.Min(low, at), MathF.Max(high, at));
        }
        return low > 0f ? low : high < 0f ? -high : 0f;
    }

    private static void Select(Selectable next)
    {
        EventSystem.SetSelected(next.SceneObject);
        next.GetComponentInParent<ScrollRect>()?.ScrollIntoView(next.RectTransform);
    }

    private bool Reachable(Selectable selectable)
    {
        if (!selectable.IsActiveAndEnabled || !selectable.IsInteractable()) return false;
        if (Lands(selectable.RectTransform.WorldCenter, selectable.SceneObject)) return true;
        var scroll = selectable.GetComponentInParent<ScrollRect>();
        return scroll is not null && Lands(scroll.Viewport.WorldCenter, scroll.SceneObject);
    }

    /// <summary>Whether a press at the point would land on the object or something inside it.</summary>
    private bool Lands(Vector2 point, SceneObject target)
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (point.X < 0f || point.Y < 0f || point.X > screen.X || point.Y > screen.Y) return false;
        for (var hit = _system.Raycast(point)?.Transform; hit is not null; hit = hit.Parent)
        {
            if (hit.SceneObject == target) return true;
        }
        return false;
    }
}
