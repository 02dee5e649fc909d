using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The panel menu with the network's banner up: no button and no caption reaches into the banner, in any language.</summary>
public sealed class BannerBandTests : IDisposable
{
    private readonly MenuJourney _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_main_panel_keeps_every_button_and_caption_above_the_banner_in_every_language()
    {
        StoredKeys.LanguageSelected.Value = 1;
        _game.Runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        var ads = AdService.Instance;
        ads.Initialize();
        _game.Until(() => ads.Overlay.BannerNetwork is not null, "the menu's banner");
        _game.Frames(2);
        float bannerTop = Top(SceneObject.Find(nameof(AdService))!.Transform.Find("TestAdCanvas/TestBanner")!.GetComponent<RectTransform>()!);
        var panel = SceneObject.Find("MainPanel")!;

        var faults = new List<string>();
        for (int language = 1; language <= 9; language++)
        {
            LanguageChoice.Store(language);
            _game.Frames(2);
            foreach (var rect in panel.GetComponentsInChildren<RectTransform>())
            {
                if (rect.GetComponent<Selectable>() is null && rect.GetComponent<Text>() is not { } text) continue;
                if (!rect.SceneObject.ActiveInHierarchy) continue;
                if (Bottom(rect) < bannerTop - 0.5f) faults.Add($"language {language}: {rect.SceneObject.Path} reaches {bannerTop - Bottom(rect):F0} px into the banner");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static float Top(RectTransform rect) => Corners(rect).Max(c => c.Y);

    private static float Bottom(RectTransform rect) => Corners(rect).Min(c => c.Y);

    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }
}
