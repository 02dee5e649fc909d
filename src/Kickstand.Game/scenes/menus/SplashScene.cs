/*
 * Builds the splash canvas with the game's name, a tagline and a loading bar, then hands the bar
 * to a SplashScreen component on the canvas, which takes over from there.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>The maker's splash: the game's name over the sky and a thin bar while the start-up scene loads.</summary>
public static class SplashScene
{
    public static void Build()
    {
        Language_Changer_Manager.Place();
        var canvas = MenuKit.Canvas("Splash");
        MenuKit.Backdrop(canvas);
        UiKit.Title(canvas, "Logo", new Vector2(0f, 60f), new Vector2(1000f, 150f), "KICKSTAND", 120, UiColors.Gold);
        UiKit.Label(canvas, "Tagline", new Vector2(0f, -40f), new Vector2(900f, 50f), "STUNT BIKE TRIALS", 34, UiColors.Paper, bold: true).Localized();
        var track = UiKit.Card(canvas, "Track", new Vector2(0f, -150f), new Vector2(420f, 16f), UiColors.Inset, 8).SceneObject;
        var bar = UiKit.Bar(track, "Bar", new Vector2(412f, 8f), UiColors.Gold);
        // Emptied before SplashScreen receives it, so the bar starts from nothing.
        bar.FillAmount = 0f;
        canvas.AddComponent<SplashScreen>().LoadingBar = bar;
        // The bot is created only when the launch options ask for it.
        if (GameLaunch.Bot) new SceneObject("MenuBot").AddComponent<MenuBot>();
    }
}
