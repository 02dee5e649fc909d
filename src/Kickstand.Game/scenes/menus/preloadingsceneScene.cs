/*
 * Builds the start-up scene in one call to Build. It first places the language manager, the
 * cross-promotion client and a country object, then a canvas whose preloadingscene component runs
 * the rest. LoadingBar and Consent each build a panel on that canvas and take the component as an
 * argument, because their timer and buttons report back to it. Both panels come back switched off,
 * and the component holds them in loading_panel and dialog.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Ads;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The start-up scene: the consent question on a first run, then a short bar while the panel menu loads behind
/// it. The cross-promotion client and the country lookup start here and stay for the whole run.
/// </summary>
public static class preloadingsceneScene
{
    /// <summary>Seconds the start-up bar takes: long enough to read a tip, short enough not to wait for.</summary>
    public const float BarSeconds = 1.5f;

    /// <summary>
    /// Both serve as object names in the consent card, not as the text a player reads, so a caption
    /// can change without breaking a lookup by name.
    /// </summary>
    public const string AcceptButton = "Accept";
    public const string DeclineButton = "Decline";

    public static readonly string[] Tips =
    [
        "Lean back on a kicker, forward to land.",
        "Brake before a short landing pad.",
        "Every level has three stars to earn: beat its par time.",
        "Crash and you start again from the last checkpoint.",
    ];

    public static void Build()
    {
        Language_Changer_Manager.Place();
        CrossPromo.Ensure();
        var geo = new SceneObject("Country");
        geo.AddComponent<GeoData>();

        var canvas = MenuKit.Canvas("StartUp");
        MenuKit.Backdrop(canvas);
        MenuKit.ClickingCamera();
        UiKit.Title(canvas, "Logo", new Vector2(0f, 255f), new Vector2(900f, 120f), "KICKSTAND", 88, UiColors.Gold);

        // The component has to exist before the two panels are built, since the bar's timer and
        // the consent handlers keep a reference to it.
        var startUp = canvas.AddComponent<preloadingscene>();
        startUp.date_checker = new SceneObject("ReleaseDate").AddComponent<read_date>();
        startUp.loading_panel = LoadingBar(canvas, startUp);
        startUp.dialog = Consent(canvas, startUp);
    }

    private static SceneObject LoadingBar(SceneObject canvas, preloadingscene startUp)
    {
        var panel = UiKit.Layer(canvas, "StartUpBar");
        UiKit.Label(panel, "Caption", new Vector2(0f, 20f), new Vector2(600f, 50f), "GETTING READY", 30, UiColors.Paper, bold: true).Localized();
        var track = UiKit.Card(panel, "Track", new Vector2(0f, -40f), new Vector2(640f, 34f), UiColors.Inset, 17).SceneObject;
        // Stops 8 units short of the track at either end, (640 - 624) / 2, and 7 at top and
        // bottom, so the track shows as a rim.
        var bar = UiKit.Bar(track, "Bar", new Vector2(624f, 20f), UiColors.Gold);
        // Left empty here: the show_random_texts component on the same object is given the whole
        // Tips array to fill it from.
        var tip = UiKit.Label(panel, "Tip", new Vector2(0f, -110f), new Vector2(1000f, 44f), "", 26, UiColors.Muted);
        tip.SceneObject.AddComponent<show_random_texts>().texts = Tips;
        // The timer gets a duration and no load to measure, so BarSeconds sets how long the bar
        // takes.
        var timed = panel.AddComponent<fake_loading>();
        (timed.timeToLoad, timed.buttonToLoad, timed.preloadingscene_script) = (BarSeconds, bar, startUp);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Consent(SceneObject canvas, preloadingscene startUp)
    {
        var dialog = UiKit.Layer(canvas, "Consent");
        // The card reaches up to y 170 (-50 + 440 / 2) and the logo down to 195 (255 - 120 / 2),
        // which leaves 25 units between them.
        var card = UiKit.Panel(dialog, "Card", new Vector2(0f, -50f), new Vector2(880f, 440f));
        UiKit.Icon(card, "Shield", Icon.Shield, new Vector2(0f, 172f), 56f, UiColors.Gold);
        UiKit.Title(card, "Title", new Vector2(0f, 118f), new Vector2(800f, 56f), "YOUR PRIVACY", 38, UiColors.Paper).Localized();
        UiKit.Label(card, "Question", new Vector2(0f, 30f), new Vector2(800f, 120f),
            "Kickstand is free thanks to ads. May our ad partners use data about this device to show you ads that suit you? You can play either way.",
            22, UiColors.Muted).Localized();
        MenuKit.BigButton(card, DeclineButton, "NO, THANKS", Icon.Close, new Vector2(-190f, -95f), new Vector2(330f, 80f), UiColors.Paper, () => startUp.yes_consent(false), 26);
        MenuKit.BigButton(card, AcceptButton, "ACCEPT", Icon.Check, new Vector2(190f, -95f), new Vector2(330f, 80f), UiColors.Go, () => startUp.yes_consent(true), 26).First();
        var privacy = UiKit.Button(card, "Privacy", "Privacy policy", new Vector2(0f, -182f), new Vector2(400f, 44f), UiColors.Card,
            () => App.OpenUrl(links.privacy_link), Icon.Info, 20, UiColors.Muted);
        // Find goes by the child name Caption; if the button had no such child, this would throw
        // and the scene would not finish building.
        privacy.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!.Localized();
        privacy.SceneObject.AddComponent<links>();
        dialog.SetActive(false);
        return dialog;
    }
}
