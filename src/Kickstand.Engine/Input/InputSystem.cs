using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Reads the devices once at the start of every frame, so a whole frame sees one consistent state, and keeps
/// the previous frame's state to tell presses and releases apart from holds. A script (<see cref="Script"/>)
/// always feeds in beside the device; in headless runs it is the only source.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private InputFrame _current = new();
    private InputFrame _previous = new();
    private readonly InputMap _map = new();
    private readonly TouchTracker _touches = new();
    private Vector2 _pointer;
    private bool _pointerKnown;

    /// <param name="device">The player's devices; none in headless runs.</param>
    public InputSystem(IInputSource? device = null) => Device = device;

    public IInputSource? Device { get; }

    public ScriptedInput Script { get; } = new();

    internal InputFrame Current => _current;
    internal InputFrame Previous => _previous;
    internal InputMap Map => _map;
    internal TouchTracker Touches => _touches;

    /// <summary>Pixels from the bottom-left corner, y upwards; where the pointer was last seen.</summary>
    internal Vector2 Pointer => _pointer;

    internal Vector2 PointerDelta { get; private set; }

    protected internal override void BeginFrame()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        Device?.Read(_current);
        ((IInputSource)Script).Read(_current);
        _current.KeepQuickChanges(_previous);

        var before = _pointer;
        if (_current.HasPointer) _pointer = _current.Pointer;
        PointerDelta = _pointerKnown ? _pointer - before : Vector2.Zero;
        _pointerKnown |= _current.HasPointer;

        _touches.Update(_current, Runtime.Clock.RealTime);
        _map.Update(_current, PointerDelta, Runtime.Clock.UnscaledDeltaTime);
    }

    // A slow frame is looked at twice more, before and after drawing, so a quick click within it is not lost.
    protected internal override void LateUpdate() => Device?.Sample();

    protected internal override void EndFrame() => Device?.Sample();
}
