/*
 * Draws immediate-mode backgrounds and text into a DrawList and decides when a button was clicked.
 * GUI.RunFrame calls Begin, runs the hooks, whose GUI calls arrive at Content and Button, and then
 * calls End even if a hook throws. Begin reads the pointer once, so all calls in a frame see the
 * same input. The press point and the text slots outlive the frame, while the draw list is dropped
 * at its end. With a null list nothing is drawn, but buttons still react.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The immediate-mode GUI's state during one frame's OnGUI hooks: the pointer in screen pixels (y down),
/// where it was pressed, and one kept text layout per call in call order, so a screen that draws the same
/// labels every frame lays them out once.
/// </summary>
internal sealed class ImmediateFrame
{
    private readonly List<CachedTextLayout> _slots = new();
    private int _slot;
    private bool _active;
    private DrawList? _list;
    private Vector2 _pointer, _pressPoint;
    private bool _held, _released, _pressValid;

    public void Begin(DrawList? list)
    {
        _active = true;
        _list = list;
        // Rewinding gives the nth text call of this frame the slot that the nth call used last
        // time.
        _slot = 0;
        ReadPointer();
    }

    public void End()
    {
        _active = false;
        _list = null;
        // The press is forgotten only after the hooks have run, because buttons need it in the
        // frame of the release.
        if (_released) _pressValid = false;
    }

    public void Content(Rect position, string text, GUIStyle style, Color background)
    {
        if (!_active) return;
        DrawBackground(position, style, background);
        DrawText(position, text, style);
    }

    public bool Button(Rect position, string text, GUIStyle style)
    {
        if (!_active) return false;
        bool inside = Contains(position, _pointer);
        // The press may be many frames old; its point is tested against the rectangle and matrix
        // of this call, so a button that moved away from it no longer counts as pressed.
        bool pressedHere = _pressValid && Contains(position, _pressPoint);
        var background = style.Background;
        if (GUI.Enabled && inside && pressedHere && _held && style.ActiveBackground.A > 0f) background = style.ActiveBackground;
        else if (GUI.Enabled && inside && style.HoverBackground.A > 0f) background = style.HoverBackground;
        DrawBackground(position, style, background);
        DrawText(position, text, style);
        // Pressing elsewhere and releasing here fails pressedHere; pressing here and releasing
        // elsewhere fails inside.
        return GUI.Enabled && _released && inside && pressedHere;
    }

    private void ReadPointer()
    {
        float height = Screen.Height;
        bool down, up;
        Vector2 p;
        // While there is a touch, the first one replaces the mouse entirely.
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            p = touch.Position;
            down = touch.Phase == TouchPhase.Began;
            up = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            _held = !up;
        }
        else
        {
            p = Input.MousePosition;
            down = Input.GetMouseButtonDown(0);
            up = Input.GetMouseButtonUp(0);
            _held = Input.GetMouseButton(0);
        }
        // Input counts y up from the bottom and the GUI counts down from the top: on a 1080 high
        // screen, 1000 becomes 80.
        _pointer = new Vector2(p.X, height - p.Y);
        _released = up;
        if (down)
        {
            _pressPoint = _pointer;
            _pressValid = true;
        }
    }

    /// <summary>Whether a screen point falls in a rectangle given in GUI coordinates.</summary>
    private static bool Contains(Rect position, Vector2 screenPoint)
    {
        // Points stay in screen pixels and are taken back through the current matrix. One that
        // cannot be inverted, such as a zero scale, contains no point.
        if (!Matrix3x2.Invert(GUI.Matrix, out var inverse)) return false;
        return position.Contains(Vector2.Transform(screenPoint, inverse));
    }

    /// <summary>Local space of the next shapes: the rectangle's bottom-left corner at the origin, y up.</summary>
    private void Place(Rect position)
        => _list!.SetScreenSpace(new Matrix3x2(1f, 0f, 0f, -1f, position.X, position.Y + position.Height) * GUI.Matrix);

    private void DrawBackground(Rect position, GUIStyle style, Color background)
    {
        // The background colour decides this even with a sprite, so a sprite on a clear background
        // is not drawn.
        if (_list is null || background.A <= 0f) return;
        // Place flips y: for a rectangle at y 10 and 40 high, local 0 lands at 50 and local 40 at
        // 10.
        Place(position);
        _list.SetClip(null);
        var color = background * GUI.Color;
        var local = new Rect(0f, 0f, position.Width, position.Height);
        if (style.BackgroundSprite is { } sprite)
        {
            _list.SetTexture(sprite.Texture);
            if (sprite.HasBorder) ImageGeometry.Sliced(_list, local, sprite, 1f, true, color);
            else _list.AddQuad(local.Min, local.Max, UvBox.Of(sprite).BottomLeft, UvBox.Of(sprite).TopRight, color);
        }
        else
        {
            _list.SetTexture(null);
            _list.AddQuad(local.Min, local.Max, Vector2.Zero, Vector2.One, color);
        }
    }

    private void DrawText(Rect position, string text, GUIStyle style)
    {
        // The slot is taken before any early return, so a text that is empty this frame does not
        // shift the slots of later calls.
        var slot = NextSlot();
        if (_list is null || text.Length == 0 || InterfaceSystem.Current?.GlyphRasterizer is not { } rasterizer) return;
        var font = style.Font ?? Font.Default;
        float pad = style.Padding;
        // Padding comes off both sides and stops at zero: a width of 6 with padding 4 gives 0, not
        // -2.
        var area = new Vector2(MathF.Max(0f, position.Width - 2f * pad), MathF.Max(0f, position.Height - 2f * pad));
        var settings = new TextSettings(style.FontSize, style.Alignment, 1f,
            style.WordWrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow);
        var layout = slot.Get(text, font, settings, area);
        Place(position);
        // Local y points up, so the top-left of the padded area is at height minus padding.
        TextDrawing.Add(_list, layout, font, new Vector2(pad, position.Height - pad), style.TextColor * GUI.Color, MathF.Abs(GUI.Matrix.M22), rasterizer);
    }

    private CachedTextLayout NextSlot()
    {
        // The index never passes the count, so adding one slot is enough; slots are kept for later
        // frames.
        if (_slot == _slots.Count) _slots.Add(new CachedTextLayout());
        return _slots[_slot++];
    }
}
