using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Plays keyframed clips on an object and its children, one at a time or cross-fading from one to the next.
/// Clips are sampled once a frame after the components' updates. While clips fade, their poses are blended
/// by weight; where the weights add up to less than 1 the rest is the pose the object already has. Values set
/// through setters follow the strongest clip. Events of a clip are sent to this object as messages.
/// </summary>
public sealed class Animation : AnimatedBehaviour
{
    private const float DefaultFade = 0.3f;

    private sealed class Binding
    {
        public readonly string Path;
        public Transform? Target;
        public Vector3 Position, Scale;
        public Quaternion Rotation;
        /// <summary>The summed weights of the clips moving each part this frame.</summary>
        public float PositionWeight, RotationWeight, ScaleWeight;

        public Binding(string path) => Path = path;
    }

    private readonly List<AnimationState> _states = new();
    private readonly List<Binding> _bindings = new();
    private AnimationClip? _clip;

    /// <summary>The default clip: played by <see cref="Play()"/> and, with <see cref="PlayAutomatically"/>, when the object is switched on.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && Find(value.Name) is null) AddClip(value);
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    public IReadOnlyList<AnimationState> States => _states;

    public AnimationState? this[string name] => Find(name);

    /// <summary>Some clip is playing.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var state in _states) if (state.Enabled) return true;
            return false;
        }
    }

    public bool IsPlayingClip(string name) => Find(name) is { Enabled: true };

    public void AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        var existing = Find(name);
        if (existing is not null) _states.Remove(existing);
        var state = new AnimationState(name, clip)
        {
            Bindings = clip.Transforms.Select(t => BindingFor(t.Path)).ToArray(),
            ValueBindings = clip.Values.Select(v => BindingFor(v.Path)).ToArray(),
        };
        _states.Add(state);
    }

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    /// <summary>Plays the default clip at once, stopping the others.</summary>
    public bool Play() => _clip is not null && Play(_clip.Name);

    /// <summary>Plays the named clip at once, stopping the others; a clip already playing carries on. False when there is no such clip.</summary>
    public bool Play(string name)
    {
        var target = Find(name);
        if (target is null)
        {
            Log.Warn($"{SceneObject.Path}: no animation clip named '{name}'");
            return false;
        }
        foreach (var state in _states) if (state != target && state.Enabled) state.Stop();
        target.Start(1f);
        return true;
    }

    /// <summary>Fades the named clip in over <paramref name="fadeSeconds"/> while every other clip fades out and stops.</summary>
    public void CrossFade(string name, float fadeSeconds = DefaultFade)
    {
        if (fadeSeconds <= 0f)
        {
            Play(name);
            return;
        }
        var target = Find(name);
        if (target is null)
        {
            Log.Warn($"{SceneObject.Path}: no animation clip named '{name}'");
            return;
        }
        target.Start(target.Enabled ? target.Weight : 0f);
        target.FadePerSecond = 1f / fadeSeconds;
        foreach (var state in _states)
        {
            if (state == target || !state.Enabled) continue;
            state.TargetWeight = 0f;
            state.FadePerSecond = 1f / fadeSeconds;
            state.StopWhenFaded = true;
        }
    }

    public void Stop()
    {
        foreach (var state in _states) state.Stop();
    }

    public void Stop(string name) => Find(name)?.Stop();

    /// <summary>Applies the pose of the playing clips now, without advancing time.</summary>
    public void Sample() => Apply();

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var other = (Animation)source;
        foreach (var state in other._states)
        {
            AddClip(state.Clip, state.Name);
            var copy = _states[^1];
            copy.WrapMode = state.WrapMode;
            copy.Speed = state.Speed;
        }
        _clip = other._clip;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayAutomatically) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    internal override int Pass => 0;

    /// <summary>One frame: move every playing clip on, send the events passed, fade, and pose the objects.</summary>
    internal override void Advance(float deltaSeconds)
    {
        foreach (var state in _states)
        {
            if (!state.Enabled) continue;
            float before = state.Time;
            state.Time += deltaSeconds * state.Speed;
            if (state.TargetWeight > 0f) SendEvents(state, before, state.Time);
            state.Weight = MathX.MoveTowards(state.Weight, state.TargetWeight, state.FadePerSecond * deltaSeconds);
            if (state.WrapMode == WrapMode.Once && state.Time >= state.Clip.Length) state.Finished = true;
        }
        Apply();
        foreach (var state in _states)
        {
            if (!state.Enabled) continue;
            if (state.Finished || (state.StopWhenFaded && state.Weight <= 0f)) state.Stop();
        }
    }

    private void SendEvents(AnimationState state, float from, float to)
    {
        var events = state.Clip.Events;
        if (events.Count == 0 || to <= from) return;
        float length = state.Clip.Length;
        bool repeats = state.WrapMode is WrapMode.Loop or WrapMode.PingPong && length > 0f;
        // Walk the clip's own time from one pass to the next; events fire when their time is reached.
        double pass = repeats ? Math.Floor(from / length) : 0;
        for (int guard = 0; guard < 64; guard++)
        {
            double passStart = pass * length;
            foreach (var e in events)
            {
                double at = passStart + (state.WrapMode == WrapMode.PingPong && (long)pass % 2 == 1 ? length - e.Time : e.Time);
                if (at > from && at <= to) SendMessage(e.MethodName, e.Argument);
            }
            pass++;
            if (!repeats || pass * length > to) break;
        }
    }

    private void Apply()
    {
        foreach (var binding in _bindings)
        {
            binding.PositionWeight = binding.RotationWeight = binding.ScaleWeight = 0f;
            if (!binding.Target.IsAlive()) binding.Target = binding.Path.Length == 0 ? Transform : Transform.Find(binding.Path);
        }

        AnimationState? strongest = null;
        foreach (var state in _states)
        {
            if (!state.Enabled || state.Weight <= 0f) continue;
            if (strongest is null || state.Weight > strongest.Weight) strongest = state;
            Accumulate(state);
        }

        foreach (var binding in _bindings)
        {
            var target = binding.Target;
            if (target is null) continue;
            float w = binding.PositionWeight;
            if (w > 0f) target.LocalPosition = w >= 1f ? binding.Position / w : target.LocalPosition * (1f - w) + binding.Position;
            w = binding.ScaleWeight;
            if (w > 0f) target.LocalScale = w >= 1f ? binding.Scale / w : target.LocalScale * (1f - w) + binding.Scale;
            w = binding.RotationWeight;
            if (w > 0f) target.LocalRotation = w >= 1f ? binding.Rotation : Quaternion.Slerp(target.LocalRotation, binding.Rotation, w);
        }

        if (strongest is null) return;
        float time = strongest.LocalTime;
        var values = strongest.Clip.Values;
        for (int i = 0; i < values.Count; i++)
        {
            var target = _bindings[strongest.ValueBindings[i]].Target;
            if (target is not null) values[i].Apply(target.SceneObject, values[i].Curve.Evaluate(time));
        }
    }

    /// <summary>Adds one clip's pose, weighted, to the bindings it animates.</summary>
    private void Accumulate(AnimationState state)
    {
        float time = state.LocalTime;
        float w = state.Weight;
        var tracks = state.Clip.Transforms;
        for (int i = 0; i < tracks.Count; i++)
        {
            var binding = _bindings[state.Bindings[i]];
            var target = binding.Target;
            if (target is null) continue;
            var curves = tracks[i].Curves;
            if (tracks[i].Animates(0))
            {
                var p = Sample(curves, 0, target.LocalPosition, time) * w;
                binding.Position = binding.PositionWeight > 0f ? binding.Position + p : p;
                binding.PositionWeight += w;
            }
            if (tracks[i].Animates(3))
            {
                var rotation = Rotations.Euler(Sample(curves, 3, target.LocalEulerAngles, time));
                float before = binding.RotationWeight;
                binding.Rotation = before > 0f ? Quaternion.Slerp(binding.Rotation, rotation, w / (before + w)) : rotation;
                binding.RotationWeight += w;
            }
            if (tracks[i].Animates(6))
            {
                var scale = Sample(curves, 6, target.LocalScale, time) * w;
                binding.Scale = binding.ScaleWeight > 0f ? binding.Scale + scale : scale;
                binding.ScaleWeight += w;
            }
        }
    }

    private static Vector3 Sample(AnimationCurve?[] curves, int first, Vector3 current, float time) => new(
        curves[first]?.Evaluate(time) ?? current.X,
        curves[first + 1]?.Evaluate(time) ?? current.Y,
        curves[first + 2]?.Evaluate(time) ?? current.Z);

    private int BindingFor(string path)
    {
        for (int i = 0; i < _bindings.Count; i++) if (_bindings[i].Path == path) return i;
        _bindings.Add(new Binding(path));
        return _bindings.Count - 1;
    }

    private AnimationState? Find(string name)
    {
        foreach (var state in _states) if (state.Name == name) return state;
        return null;
    }
}
