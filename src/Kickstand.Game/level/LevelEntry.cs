using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>
/// Which level a riding scene is loaded for. Whoever loads the scene hands it in (the level list, restart, the
/// command line); the scene's builder turns it into the race and nothing reads the level from elsewhere later.
/// </summary>
public sealed record LevelEntry(int Level)
{
    /// <summary>The entry a load carried; a load that carried none rides the level last chosen in the menu.</summary>
    public static LevelEntry From(object? entry) => entry as LevelEntry ?? new LevelEntry(game_data.Instance.level_no);
}
