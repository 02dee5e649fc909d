using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>A build whose product name says "allLevels" opens every level of the star scheme.</summary>
public class AllLevelsUnlock : Behaviour
{
    public const int Levels = 80;

    protected override void OnEnable()
    {
        if (!App.ProductName.Contains("allLevels", StringComparison.Ordinal)) return;
        for (int i = 0; i < Levels; i++) StoredKeys.LevelStars(i).Value = 3;
    }
}
