using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle: anchors (fractions of the parent's
/// rectangle), a pivot (fraction of its own), a size beyond the anchors and an anchored position.
/// <para>
/// The anchored position is a view of <see cref="Transform.LocalPosition"/>: the offset of the element's pivot
/// from the anchor reference point (the point of the anchor box at the pivot's fractions). Setting either moves
/// the element, and tweens that move the transform keep working. When the parent's rectangle changes size the
/// anchored position stays and the local position follows, at the next layout pass of the interface.
/// </para>
/// Local space has y up, and its origin is the pivot, so the transform's scale and rotation act around it.
/// </summary>
public sealed class RectTransform : Component
{
    [Copied] private Vector2 _anchorMin = new(0.5f);
    [Copied] private Vector2 _anchorMax = new(0.5f);
    [Copied] private Vector2 _pivot = new(0.5f);
    [Copied] private Vector2 _sizeDelta = new(100f);
    [Copied] private Vector2 _anchored;
    // The local position this rectangle last wrote or read; anything else means the transform was moved from outside.
    private Vector2 _written = new(float.NaN);
    private Transform? _parentTransform;
    private RectTransform? _parentRect;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { Sync(); _anchorMin = value; Apply(); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { Sync(); _anchorMax = value; Apply(); }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { Sync(); _pivot = value; Apply(); }
    }

    /// <summary>The size beyond what the anchors span: the plain size when both anchors are the same point.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { Sync(); _sizeDelta = value; Apply(); }
    }

    /// <summary>Where the pivot sits relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchored; }
        set { _anchored = value; Apply(); }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            AnchoredPosition += offset * _pivot;
        }
    }

    /// <summary>The size of the rectangle in its own (unscaled) units.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            var parentSize = parent is null ? Vector2.Zero : parent.Size;
            return parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Anchors the rectangle to fill its parent, with no margins.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The four corners in interface space (window pixels, y up): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners need room for four points", nameof(corners));
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The centre of the rectangle in window pixels, y up.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var c = Rect.Center;
            var p = Vector3.Transform(new Vector3(c, 0f), Transform.LocalToWorld);
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Turns a point in window pixels (y up) into this rectangle's local space; false when the transform cannot be inverted.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Whether a point in window pixels (y up) lies inside the rectangle, with scale and rotation applied.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>The parent's rectangle, or null under a plain object or at the root.</summary>
    internal RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent != _parentTransform || _parentRect is null || _parentRect.IsDestroyed)
            {
                _parentTransform = parent;
                _parentRect = parent?.SceneObject.GetComponent<RectTransform>();
            }
            return _parentRect;
        }
    }

    /// <summary>The pivot's local position when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var parentRect = parent.Rect;
        return parentRect.PointAt(_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    /// <summary>Takes in a move of the transform made from outside since the last write.</summary>
    private void Sync()
    {
        var local = Transform.LocalPosition;
        var position = new Vector2(local.X, local.Y);
        if (position == _written) return;
        _anchored = position - AnchorReference();
        _written = position;
    }

    /// <summary>Places the transform where the anchored position says, touching it only when it moves.</summary>
    private void Apply()
    {
        var target = AnchorReference() + _anchored;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y) Transform.LocalPosition = new Vector3(target, local.Z);
        _written = target;
    }

    /// <summary>Gives a plain object under a canvas a rectangle that fills its parent, keeping where it is.</summary>
    internal static RectTransform AddGroup(SceneObject obj)
    {
        var rect = obj.AddComponent<RectTransform>();
        rect._anchorMin = Vector2.Zero;
        rect._anchorMax = Vector2.One;
        rect._sizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>Follows the parent's current size; the interface calls this top-down every layout pass.</summary>
    internal void Refresh()
    {
        Sync();
        Apply();
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var other = (RectTransform)source;
        other.Sync();
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _pivot = other._pivot;
        _sizeDelta = other._sizeDelta;
        _anchored = other._anchored;
        _written = other._written;
    }
}
