namespace Kickstand.Engine;

/// <summary>What a clip does when its time runs past its end.</summary>
public enum WrapMode { Once, Loop, PingPong, ClampForever }

/// <summary>A part of a transform a clip can animate; rotations are local Euler angles in degrees.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
}

/// <summary>
/// Keyframed changes to an object and its children over time: local position, rotation and scale of transforms
/// named by their path below the animated object ("" is the object itself, "Arm/Hand" a grandchild), any other
/// value through a setter, and named messages sent at given times.
/// </summary>
public sealed class AnimationClip
{
    internal sealed class TransformCurves
    {
        public readonly string Path;
        public readonly AnimationCurve?[] Curves = new AnimationCurve?[9];

        public TransformCurves(string path) => Path = path;

        public bool Animates(int first) => Curves[first] is not null || Curves[first + 1] is not null || Curves[first + 2] is not null;
    }

    internal readonly record struct ValueCurve(string Path, Action<SceneObject, float> Apply, AnimationCurve Curve);

    internal readonly record struct Event(float Time, string MethodName, object? Argument);

    private readonly List<TransformCurves> _transforms = new();
    private readonly List<ValueCurve> _values = new();
    private readonly List<Event> _events = new();

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds up to the last key or event.</summary>
    public float Length { get; private set; }

    internal IReadOnlyList<TransformCurves> Transforms => _transforms;
    internal IReadOnlyList<ValueCurve> Values => _values;
    internal IReadOnlyList<Event> Events => _events;

    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        var curves = _transforms.Find(t => t.Path == path);
        if (curves is null)
        {
            curves = new TransformCurves(path);
            _transforms.Add(curves);
        }
        curves.Curves[(int)property] = curve;
        Extend(curve);
        return this;
    }

    /// <summary>Animates any value of the object at <paramref name="path"/>: <paramref name="apply"/> receives it every frame.</summary>
    public AnimationClip SetCurve(string path, Action<SceneObject, float> apply, AnimationCurve curve)
    {
        _values.Add(new ValueCurve(path, apply, curve));
        Extend(curve);
        return this;
    }

    /// <summary>Sends <paramref name="methodName"/> to the animated object's components when playback passes <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string methodName, object? argument = null)
    {
        _events.Add(new Event(time, methodName, argument));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Length = MathF.Max(Length, time);
        return this;
    }

    private void Extend(AnimationCurve curve)
    {
        if (curve.Length > 0) Length = MathF.Max(Length, curve.Keys[^1].Time);
    }

    public override string ToString() => $"AnimationClip({Name}, {Length:0.###} s)";
}
