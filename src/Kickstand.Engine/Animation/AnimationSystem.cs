namespace Kickstand.Engine;

/// <summary>
/// Moves every playing clip on and lets every animator pose its object, once a frame after the components'
/// updates, timed sequences and scheduled calls; clips first, so procedural poses have the last word.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private static readonly CurrentSystem<AnimationSystem> Lookup = new(static () => new AnimationSystem());

    private readonly SparseList<Animation> _animations = new();
    private readonly SparseList<Animator> _animators = new();

    internal static AnimationSystem Current => Lookup.Get();

    internal void Register(Animation animation)
    {
        if (animation.LiveSlot < 0) animation.LiveSlot = _animations.Add(animation);
    }

    internal void Unregister(Animation animation)
    {
        if (animation.LiveSlot < 0) return;
        _animations.RemoveAt(animation.LiveSlot);
        animation.LiveSlot = -1;
    }

    internal void Register(Animator animator)
    {
        if (animator.LiveSlot < 0) animator.LiveSlot = _animators.Add(animator);
    }

    internal void Unregister(Animator animator)
    {
        if (animator.LiveSlot < 0) return;
        _animators.RemoveAt(animator.LiveSlot);
        animator.LiveSlot = -1;
    }

    protected internal override void Update()
    {
        var clock = Runtime.Clock;
        for (int i = 0; i < _animations.Count; i++)
        {
            var animation = _animations[i];
            if (animation is null) continue;
            try { animation.Advance(animation.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception ex) { Lifecycle.Report(animation, "animation", ex); }
        }
        for (int i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            if (animator is null) continue;
            try { animator.Advance(animator.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception ex) { Lifecycle.Report(animator, "pose", ex); }
        }
        _animations.Compact(static (a, slot) => a.LiveSlot = slot);
        _animators.Compact(static (a, slot) => a.LiveSlot = slot);
    }
}
