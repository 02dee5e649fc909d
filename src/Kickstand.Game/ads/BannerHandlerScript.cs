using Kickstand.Engine;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Ads;

/// <summary>
/// On a panel: each time the panel opens, the house banner shows for it, or closes when the panel wants none or a
/// network banner is already up.
/// </summary>
public sealed class BannerHandlerScript : Behaviour
{
    public bool hideOnThisPanel;
    public custom_banner_timer? banner_script;

    protected override void OnEnable()
    {
        banner_script ??= SceneObject.FindWithTag(custom_banner_timer.ObjectTag)?.GetComponent<custom_banner_timer>();
        if (banner_script is not null) SendBannerCall();
    }

    public void SendBannerCall()
    {
        if (banner_script is null || !AdHooks.is_internet_avail()) return;
        if (AdService.Instance.BannerOnScreen || hideOnThisPanel) banner_script.close_btn_banner();
        else banner_script.on_btn_banner();
    }
}
