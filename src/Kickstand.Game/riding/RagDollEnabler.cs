using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Holds a ragdoll still for a moment, then lets it go limp. Held, its parts touch nothing and are fully frozen;
/// released, they lose every constraint and land on the course.
/// </summary>
public class RagDollEnabler : Behaviour
{
    /// <summary>How long after the level starts the ragdoll is held.</summary>
    public const float HoldSeconds = 3f;

    private readonly List<Rigidbody> _parts = new();

    protected override void Awake()
    {
        foreach (var part in Parts())
        {
            part.DetectCollisions = false;
            part.Constraints = RigidbodyConstraints.FreezeAll;
        }
        // The ragdoll wakes when it is first shown, which may be long after the bike was made: the hold counts
        // from the level's start so a crash never shows a rider frozen stiff.
        float hold = HoldSeconds - Time.TimeSinceLevelLoad;
        if (hold > 0f) Invoke(nameof(activate), hold);
        else activate();
    }

    public void activate()
    {
        foreach (var part in Parts())
        {
            part.Constraints = RigidbodyConstraints.None;
            part.DetectCollisions = true;
        }
    }

    private List<Rigidbody> Parts()
    {
        _parts.Clear();
        SceneObject.GetComponentsInChildren(_parts, includeInactive: true);
        return _parts;
    }
}
