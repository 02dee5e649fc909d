using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>The switch-over at the end of a cut-scene: the cut-scene goes, the gameplay objects come on.</summary>
public class FaderController : Behaviour
{
    public SceneObject? Camera_OBJ;
    public SceneObject? CutSCene;
    public SceneObject? ingAMEpANEL;
    public SceneObject? JoyStick;
    public SceneObject? EnemyWaveSystem;
    public game_starter? _GameStarter;

    /// <summary>Called by the fader's animation when the screen is dark.</summary>
    public void DOStarterThings()
    {
        CutSCene?.SetActive(false);
        _GameStarter?.DoStarterAwakeThings();
        _GameStarter?.DoStarterTabToPlayThings();
        JoyStick?.SetActive(true);
        EnemyWaveSystem?.SetActive(true);
        ingAMEpANEL?.SetActive(true);
        Camera_OBJ?.SetActive(true);
    }

    /// <summary>Called by the fader's animation once it has faded out.</summary>
    public void OFFADER() => SceneObject.SetActive(false);
}
