using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// A component that plays itself from the top at its first start and each time its object is shown again after
/// that — not on the showing before the first start. Pop-ups and slide-ins use it.
/// </summary>
public abstract class ReplayedOnShow : Behaviour
{
    /// <summary>True until the first start.</summary>
    public bool first_time = true;

    protected override void Start()
    {
        first_time = false;
        Replay();
    }

    protected override void OnEnable()
    {
        if (!first_time) Replay();
    }

    protected abstract void Replay();
}
