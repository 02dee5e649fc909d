namespace Kickstand.Engine;

/// <summary>
/// The named parameters that drive an object's animation (floats, integers, bools and triggers), and the pose
/// provider that turns them into a pose every frame. A trigger stays set until the provider consumes it or it is
/// reset. Reading a parameter that was never set gives its default (0, false); using one name as two kinds is
/// reported once in the log.
/// </summary>
public sealed class Animator : AnimatedBehaviour
{
    private enum Kind { Float, Int, Bool, Trigger }

    private struct Parameter
    {
        public Kind Kind;
        public float Value;
    }

    private readonly Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMismatches = new(StringComparer.Ordinal);

    /// <summary>What poses the object; without one the parameters are only kept.</summary>
    public IPoseProvider? PoseProvider { get; set; }

    /// <summary>Multiplies the time the pose provider sees; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1f;

    public void SetFloat(string name, float value) => Set(name, Kind.Float, value);
    public float GetFloat(string name) => Get(name, Kind.Float);

    /// <summary>Moves the float towards <paramref name="value"/>, getting most of the way there in about <paramref name="dampSeconds"/>.</summary>
    public void SetFloat(string name, float value, float dampSeconds, float deltaSeconds)
    {
        float current = GetFloat(name);
        float blend = dampSeconds <= 0f ? 1f : 1f - MathF.Exp(-3f * deltaSeconds / dampSeconds);
        SetFloat(name, current + (value - current) * blend);
    }

    public void SetInteger(string name, int value) => Set(name, Kind.Int, value);
    public int GetInteger(string name) => (int)Get(name, Kind.Int);

    public void SetBool(string name, bool value) => Set(name, Kind.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name, Kind.Bool) != 0f;

    public void SetTrigger(string name) => Set(name, Kind.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, Kind.Trigger, 0f);

    /// <summary>Whether the trigger is set, without using it up.</summary>
    public bool IsTriggerSet(string name) => Get(name, Kind.Trigger) != 0f;

    /// <summary>True once for each time the trigger was set: the pose provider acts on it and clears it.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!IsTriggerSet(name)) return false;
        ResetTrigger(name);
        return true;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        foreach (var (name, parameter) in ((Animator)source)._parameters) _parameters[name] = parameter;
    }

    internal override int Pass => 1;

    internal override void Advance(float deltaSeconds) => PoseProvider?.ApplyPose(this, deltaSeconds * Speed);

    private void Set(string name, Kind kind, float value)
    {
        if (_parameters.TryGetValue(name, out var existing) && existing.Kind != kind) ReportMismatch(name, existing.Kind, kind);
        _parameters[name] = new Parameter { Kind = kind, Value = value };
    }

    private float Get(string name, Kind kind)
    {
        if (!_parameters.TryGetValue(name, out var parameter)) return 0f;
        if (parameter.Kind != kind) ReportMismatch(name, parameter.Kind, kind);
        return parameter.Value;
    }

    private void ReportMismatch(string name, Kind was, Kind asked)
    {
        if (_reportedMismatches.Add(name)) Log.Warn($"{SceneObject.Path}: animator parameter '{name}' is a {was} but was used as a {asked}");
    }
}
