namespace Kickstand.Engine;

/// <summary>What the animation system moves on once a frame while it is switched on: clip players, then animators.</summary>
public abstract class AnimatedBehaviour : Behaviour
{
    internal int LiveSlot = -1;

    /// <summary>Runs on real time, so it animates on while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>0 for clip players, 1 for procedural poses, which come after and so have the last word.</summary>
    internal abstract int Pass { get; }

    internal abstract void Advance(float deltaSeconds);

    protected internal override void OnEnable() => AnimationSystem.Current.Register(this);

    protected internal override void OnDisable() => AnimationSystem.Current.Unregister(this);
}
