/*
 * Compares the world corners of what the panel menu shows with the top edge of the test banner.
 * OpenWithBanner loads the menu, starts the ads, waits until the banner is up and returns its top
 * edge as a number. Each test then clicks its way to a screen or changes the language, and Below
 * lists the buttons and captions that reach under that edge. The edge is measured once per test,
 * so the checks count on the banner staying where it is.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The panel menu with the network's banner up: no button and no caption reaches into the banner, in any language.</summary>
public sealed class BannerBandTests : IDisposable
{
    private readonly MenuJourney _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The panel menu with its banner up; the banner's top edge.</summary>
    private float OpenWithBanner()
    {
        // Stored before the menu loads, so that it opens in English.
        StoredKeys.LanguageSelected.Value = 1;
        _game.Runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        var ads = AdService.Instance;
        ads.Initialize();
        // The banner does not appear within the Initialize call, so frames are run until a network
        // has it up; two more let the layout settle before it is measured.
        _game.Until(() => ads.Overlay.BannerNetwork is not null, "the menu's banner");
        _game.Frames(2);
        return Top(SceneObject.Find(nameof(AdService))!.Transform.Find("TestAdCanvas/TestBanner")!.GetComponent<RectTransform>()!);
    }

    /// <summary>Every shown button and caption under <paramref name="root"/> that reaches below <paramref name="bannerTop"/>.</summary>
    private static IEnumerable<string> Below(SceneObject root, float bannerTop, string context)
    {
        // The method is an iterator and measures only while its result is enumerated, so callers
        // must consume it while the screen is still up, as AddRange and ToList do.
        foreach (var rect in root.GetComponentsInChildren<RectTransform>())
        {
            // Backgrounds and containers may run under the banner; only what can be pressed or
            // read is measured.
            if (rect.GetComponent<Selectable>() is null && rect.GetComponent<Text>() is null) continue;
            if (!rect.SceneObject.ActiveInHierarchy) continue;
            // World Y grows upwards, so a smaller value lies lower. With the edge at 100, a bottom
            // at 99.5 still passes and one at 99 is reported as 1 px.
            if (Bottom(rect) < bannerTop - 0.5f) yield return $"{context}: {rect.SceneObject.Path} reaches {bannerTop - Bottom(rect):F0} px into the banner";
        }
    }

    [Fact]
    public void The_main_panel_keeps_every_button_and_caption_above_the_banner_in_every_language()
    {
        float bannerTop = OpenWithBanner();
        var panel = SceneObject.Find("MainPanel")!;
        var faults = new List<string>();
        for (int language = 1; language <= 9; language++)
        {
            LanguageChoice.Store(language);
            // New texts can change the size of labels, so the layout gets two frames before it is
            // measured.
            _game.Frames(2);
            faults.AddRange(Below(panel, bannerTop, $"language {language}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_keys_screen_asks_for_a_key_above_the_banner()
    {
        float bannerTop = OpenWithBanner();
        _game.Click("Settings");
        _game.Click(SettingsPanelBuilder.ChangeKeysButton);
        _game.Click(KeyBindingsScreen.KeyButton(RidingAction.Throttle, 1));
        var screen = SceneObject.Find(KeyBindingsScreen.Name)!;
        // Proves that the click has put the screen into asking for a key; without this, a hidden
        // prompt would be skipped by Below and the test would pass without measuring it.
        Assert.True(screen.Transform.Find("KeysCard/Prompt")!.SceneObject.ActiveInHierarchy);
        var faults = Below(screen, bannerTop, "keys").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The card is neither a button nor a caption, so Below does not report it and its own edge
        // is checked here.
        Assert.True(Bottom(screen.Transform.Find("KeysCard")!.GetComponent<RectTransform>()!) >= bannerTop - 0.5f, "the keys card runs under the banner");
    }

    [Fact]
    public void The_weapons_and_the_coin_packs_stay_above_the_banner()
    {
        float bannerTop = OpenWithBanner();
        var faults = new List<string>();
        // Checks the contents through Below and then the card's own rectangle, which Below leaves
        // out. Faults go to the shared list, so one run reports each screen.
        void Check(SceneObject root, string card, string context)
        {
            faults.AddRange(Below(root, bannerTop, context));
            var rect = root.Transform.Find(card)!.GetComponent<RectTransform>()!;
            if (Bottom(rect) < bannerTop - 0.5f) faults.Add($"{context}: the card runs {bannerTop - Bottom(rect):F0} px under the banner");
        }

        _game.Click(ShopPanels.WeaponsButton);
        var weapons = SceneObject.Find(WeaponPanelBuilder.PanelName)!;
        Check(weapons, "Card1", "an owned weapon");
        // Selecting the second weapon brings up its card, so the locked state is measured as well
        // as the owned one.
        _game.Click("Name2");
        Check(weapons, "Card2", "a locked weapon");

        // The weapon panel must be left first, because the store is opened from the menu behind
        // it.
        _game.Click("WeaponBack");
        _game.Click(ShopPanels.StoreButton);
        _game.Click(ShopKit.GetCoinsButton);
        Check(SceneObject.Find(CoinPacksBuilder.PanelName)!, "Card", "the coin packs");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The highest and lowest of the four corners are taken, so the result does not depend on the
    /// order in which they come.
    /// </summary>
    private static float Top(RectTransform rect) => Corners(rect).Max(c => c.Y);

    private static float Bottom(RectTransform rect) => Corners(rect).Min(c => c.Y);

    private static Vector3[] Corners(RectTransform rect)
    {
        // GetWorldCorners writes into the caller's array, which needs room for all four corners.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }
}
