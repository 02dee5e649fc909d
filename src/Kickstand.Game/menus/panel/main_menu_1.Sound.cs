/*
 * Each button hands its current mute flag to SoundSwitches and keeps the flag that comes back.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Menus;

public partial class main_menu_1
{
    public void music_clicked(SceneObject button_clicked) => isMusicMute = SoundSwitches.ToggleMusic(isMusicMute, button_clicked);

    public void sound_clicked(SceneObject sound_btnClicked) => isSoundMute = SoundSwitches.ToggleSound(isSoundMute, sound_btnClicked);
}
