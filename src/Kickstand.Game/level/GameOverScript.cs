using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Level;

/// <summary>The game-over panel: silences the engine when it opens; plays again or goes to the menu.</summary>
public class GameOverScript : Zelk
{
    protected override void OnEnable()
    {
        base.OnEnable();
        StopLoopSpound(LoopSounds.EngineSound);
    }

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        switch (obj as string)
        {
            case "PlayAgain":
                Runtime.Current.Scenes.ReloadAsync();
                break;
            case "MainMenu":
                LoadScene(SceneNames.TweenedMenu);
                break;
        }
    }
}
