using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

public partial class IngameGui
{
    public void more_game_pressed()
    {
        Click();
        App.OpenUrl(LinkSettings.DeveloperPage);
    }

    public void fb_link() => App.OpenUrl(LinkSettings.SocialPage);

    public void open_nec() => nec_panel?.SetActive(true);

    public void back_of_store_ingame() => store_panel?.SetActive(false);

    /// <summary>The music switch; the pressed button redraws itself from the stored flag.</summary>
    public void music_clicked(SceneObject button_clicked)
    {
        Click();
        isMusicMute = !isMusicMute;
        StoredKeys.Music.Value = isMusicMute ? "yes" : "no";
        button_clicked.SendMessage("sprite_swap");
    }

    /// <summary>The sound switch; the same without the click.</summary>
    public void sound_clicked(SceneObject sound_btnClicked)
    {
        isSoundMute = !isSoundMute;
        StoredKeys.Sound.Value = isSoundMute ? "yes" : "no";
        sound_btnClicked.SendMessage("sprite_swap2");
    }

    private static void Click() => Camera.Main?.SceneObject.SendMessage(SingleShotSounds.Click);

    // Buttons of the combat and item variants of the panels bind to these; the riding game has none of them.
    public void display_bullets(int i) { }
    public void reload_btn_active() { }
    public void reload_btn_pressed() { }
    public void medic_presssed() { }
    public void intant_power_btn_pressed() { }
    public void Remove_Ui_Buttons() { }
    public void Make_Ui_Buttons_True() { }
    public void set_items_gui_values(int power_value, int medic_pack_value, int butt_Kick) { }
    public void Set_Butt_Kick_Gui_Values(int butt_Kick) { }
    public void update_time_gui() { }
    public void open_help_panel() { }
    public void resume_help() { }
    public void make_controls_false() { }
    public void DeactiveIngamePanel() { }
    public void setActiveIngamePanel() { }
    public void Refresh_Hurricane() { }
    public void Refresh_Sword() { }
    public void ShowBossHealthBar() { }
    public void UpdateBossHealthBar(float percentage) { }
    public void HideOnDestroy() { }
}
