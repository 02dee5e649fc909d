namespace Kickstand.Game.Riding;

/// <summary>
/// What the replay viewer is loaded with: the level, the run to show (the level's best run when none is given),
/// and where "back" returns to — a scene and the entry to load it with.
/// </summary>
public sealed record ReplayEntry(int Level, string ReturnScene, object? ReturnEntry = null)
{
    public Replay? Replay { get; init; }
}
