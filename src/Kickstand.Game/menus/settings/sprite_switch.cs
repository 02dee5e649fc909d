using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>The on and off looks of a music or sound switch, following the stored flag.</summary>
public class sprite_switch : Behaviour
{
    public SceneObject? ON;
    public SceneObject? OFF;
    public bool isMusic;

    protected override void Start() => Show(isMusic);

    public void sprite_swap() => Show(music: true);

    public void sprite_swap2() => Show(music: false);

    private void Show(bool music)
    {
        bool muted = SoundSwitches.IsMuted(music);
        ON?.SetActive(!muted);
        OFF?.SetActive(muted);
    }
}
