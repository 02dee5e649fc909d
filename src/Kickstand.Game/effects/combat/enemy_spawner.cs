using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Holds the enemy templates a level could send in; the soldiers of our levels stand placed, so it sends none.</summary>
public class enemy_spawner : Behaviour
{
    public SceneObject[] enemies = [];

    public void generate_enemies() { }
}
