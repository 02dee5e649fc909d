using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Level;

/// <summary>The keyboard shortcut (R): the level starts again.</summary>
public class RestartLevel : Behaviour
{
    protected override void Update()
    {
        if (RidingKeys.Down(RidingAction.Restart)) Runtime.Current.Scenes.ReloadAsync();
    }
}
