using Kickstand.Game.Level;

namespace Kickstand.Game.Scenes;

/// <summary>The riding scene the panel menu plays every level in, whatever its area: the level comes with the load.</summary>
public static class Airport1Scene
{
    /// <param name="entry">The <see cref="LevelEntry"/> of the load; none rides the level chosen last.</param>
    public static void Build(object? entry) => RidingScene.Build(RaceRecord.Begin(entry));

    public static IReadOnlyList<Action> Steps(object? entry) => RidingScene.Steps(LevelEntry.From(entry).Level);
}
