namespace Kickstand.Game.Riding;

/// <summary>
/// What the replay viewer is loaded with: the run to show, and where "back" returns to (a scene and the entry to
/// load it with). A load that carries a level entry instead shows that level's best run.
/// </summary>
public sealed record ReplayEntry(Replay Replay, string ReturnScene, object? ReturnEntry = null);
