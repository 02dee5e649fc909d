using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>The panel menu's smaller panels: the privacy card and the confirmation of a share.</summary>
public static class PanelMenuPanels
{
    /// <summary>The privacy card, sliding in from the right edge when the privacy button is pressed.</summary>
    public static SceneObject Privacy(SceneObject canvas)
    {
        var holder = new SceneObject("PrivacyToggle");
        var flags = holder.AddComponent<Animator>();
        var toggle = holder.AddComponent<i_button_listner_script>();
        toggle.privacy_policy_button = flags;

        var card = UiKit.Panel(canvas, "PrivacyCard", Vector2.Zero, new Vector2(420f, 250f));
        card.Anchor(1f, 0.5f);
        UiKit.Icon(card, "Icon", Icon.Shield, new Vector2(0f, 80f), 48f, UiColors.Gold);
        UiKit.Label(card, "Line", new Vector2(0f, 10f), new Vector2(380f, 80f), "How we look after your data, and what our ad partners may use.", 22, UiColors.Muted).Localized();
        MenuKit.BigButton(card, "PrivacyPolicy", "READ OUR POLICY", Icon.Info, new Vector2(0f, -75f), new Vector2(340f, 66f), UiColors.Paper, () =>
        {
            MenuSounds.Click();
            App.OpenUrl(links.privacy_link);
        }, 22);
        var slide = holder.AddComponent<FlagSlide>();
        (slide.Flags, slide.Panel, slide.Shown, slide.Hidden) = (flags, card.GetComponent<RectTransform>(), new Vector2(-30f, 0f), new Vector2(460f, 0f));
        card.SetActive(false);
        return holder;
    }

    /// <summary>The short note that the challenge is on the clipboard.</summary>
    public static SceneObject Shared(SceneObject canvas)
    {
        var card = UiKit.Card(canvas, "Shared", new Vector2(0f, 150f), new Vector2(780f, 92f), UiColors.Go, 30);
        card.RaycastTarget = false;   // a note, not a wall: the buttons under it still take presses
        var toast = card.SceneObject;
        toast.Anchor(0.5f, 0f);
        UiKit.Icon(toast, "Icon", Icon.Check, new Vector2(-345f, 0f), 44f, UiColors.Ink);
        UiKit.Label(toast, "Line", new Vector2(30f, 0f), new Vector2(670f, 84f), "Link copied: paste it to challenge a friend!", 24, UiColors.Ink, bold: true).Localized();
        toast.AddComponent<Toast>();
        toast.SetActive(false);
        return toast;
    }
}
