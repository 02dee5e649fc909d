namespace Kickstand.Engine;

/// <summary>One clip's playback inside an <see cref="Animation"/>: where it is, how fast it runs and how much it counts.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Seconds since this clip started.</summary>
    public float Time { get; set; }

    /// <summary>1 plays as keyed, 2 twice as fast, 0 holds.</summary>
    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    /// <summary>How much this clip counts in the blend, 0..1.</summary>
    public float Weight { get; internal set; }

    public bool Enabled { get; internal set; }

    internal float TargetWeight;
    internal float FadePerSecond;
    internal bool StopWhenFaded;
    internal bool Finished;
    /// <summary>For each transform track of the clip, the index of its target among the animation's bindings.</summary>
    internal int[] Bindings = Array.Empty<int>();
    /// <summary>The same for the clip's value curves.</summary>
    internal int[] ValueBindings = Array.Empty<int>();

    /// <summary>The clip time to sample: the running time folded by the wrap mode.</summary>
    internal float LocalTime
    {
        get
        {
            float length = Clip.Length;
            if (length <= 0f) return 0f;
            return WrapMode switch
            {
                WrapMode.Loop => MathX.Repeat(Time, length),
                WrapMode.PingPong => MathX.PingPong(Time, length),
                _ => Math.Clamp(Time, 0f, length),
            };
        }
    }

    internal void Start(float weight)
    {
        if (!Enabled) Time = 0f;
        Enabled = true;
        Finished = false;
        Weight = weight;
        TargetWeight = 1f;
        StopWhenFaded = false;
    }

    internal void Stop()
    {
        Enabled = false;
        Finished = false;
        Weight = 0f;
        TargetWeight = 0f;
        Time = 0f;
    }
}
