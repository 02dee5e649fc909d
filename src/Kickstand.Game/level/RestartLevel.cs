using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Level;

/// <summary>The keyboard shortcut (R): the level starts again, as the pause card's Restart does (no intro, no tutorial).</summary>
public class RestartLevel : Behaviour
{
    protected override void Update()
    {
        if (!RidingKeys.Down(RidingAction.Restart)) return;
        Zelk.GameRestart = true;
        Runtime.Current.Scenes.ReloadAsync();
    }
}
