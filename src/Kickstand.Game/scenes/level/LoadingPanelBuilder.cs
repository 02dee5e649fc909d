/*
 * Builds the loading panel under the given canvas, gives its bar and percentage label to a
 * loading_text component on the panel, and returns it hidden. LevelInterfaceBuilder keeps the
 * result in gui.loading_panel.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>The loading screen the level and the menus leave through: a title, a bar and the percentage.</summary>
public static class LoadingPanelBuilder
{
    public static SceneObject Build(SceneObject canvas)
    {
        var panel = UiKit.Modal(canvas, "LoadingPanel", Color.FromHex("#101726"));
        UiKit.Title(panel, "Title", new Vector2(0f, 70f), new Vector2(600f, 80f), LevelCaptions.Loading, 52, UiColors.Paper).Localized();
        var track = UiKit.Card(panel, "Track", new Vector2(0f, -10f), new Vector2(600f, 32f), UiColors.Card, 16).SceneObject;
        // 16 units narrower and 14 lower than the track, so the track shows around it as a rim.
        var bar = UiKit.Bar(track, "Bar", new Vector2(584f, 18f), UiColors.Gold);
        // Starts empty to agree with the 0% label.
        bar.FillAmount = 0f;
        var percent = UiKit.Label(panel, "Percent", new Vector2(0f, -60f), new Vector2(300f, 50f), "0%", 28, UiColors.Muted, bold: true);
        var loading = panel.AddComponent<loading_text>();
        (loading.loading_bar, loading.percentage_loaded) = (bar, percent);
        panel.SetActive(false);
        return panel;
    }
}
