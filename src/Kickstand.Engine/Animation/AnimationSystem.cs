namespace Kickstand.Engine;

/// <summary>
/// Moves every playing clip on and lets every animator pose its object, once a frame after the components'
/// updates, timed sequences and scheduled calls; clips first, so procedural poses have the last word.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private static readonly CurrentSystem<AnimationSystem> Lookup = new(static () => new AnimationSystem());

    private readonly SparseList<AnimatedBehaviour>[] _passes = { new(), new() };

    internal static AnimationSystem Current => Lookup.Get();

    internal void Register(AnimatedBehaviour animated)
    {
        if (animated.LiveSlot < 0) animated.LiveSlot = _passes[animated.Pass].Add(animated);
    }

    internal void Unregister(AnimatedBehaviour animated)
    {
        if (animated.LiveSlot < 0) return;
        _passes[animated.Pass].RemoveAt(animated.LiveSlot);
        animated.LiveSlot = -1;
    }

    protected internal override void Update()
    {
        var clock = Runtime.Clock;
        foreach (var pass in _passes)
        {
            for (int i = 0; i < pass.Count; i++)
            {
                var animated = pass[i];
                if (animated is null) continue;
                try { animated.Advance(animated.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
                catch (Exception ex) { Lifecycle.Report(animated, "animation", ex); }
            }
            pass.Compact(static (a, slot) => a.LiveSlot = slot);
        }
    }
}
