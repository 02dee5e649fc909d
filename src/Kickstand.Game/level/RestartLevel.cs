using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>The keyboard shortcut R: the level starts again.</summary>
public class RestartLevel : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.R)) Runtime.Current.Scenes.ReloadAsync();
    }
}
