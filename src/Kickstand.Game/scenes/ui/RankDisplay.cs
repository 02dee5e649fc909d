/*
 * Builds the rank display from UiKit pieces and hands the number label and the bar's fill to a
 * header_panel on the root, which the caller gets back. No stored rank is read here, so the label
 * starts at "1".
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Level;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Scenes;

/// <summary>The rank display: a star with the rank number and a bar of the progress to the next rank.</summary>
public static class RankDisplay
{
    public static header_panel Build(SceneObject parent, string name, Vector2 position)
    {
        var root = UiKit.Rect(parent, name, position, new Vector2(360f, 60f));
        UiKit.Icon(root, "Star", Icon.Star, new Vector2(-150f, 0f), 52f, UiColors.Gold);
        UiKit.Label(root, "Caption", new Vector2(-86f, 12f), new Vector2(80f, 28f), LevelCaptions.Rank, 18, UiColors.Muted, TextAnchor.MiddleLeft, bold: true).Localized();
        var number = UiKit.Label(root, "Number", new Vector2(-86f, -12f), new Vector2(80f, 34f), "1", 28, UiColors.Paper, TextAnchor.MiddleLeft, bold: true);
        // The radius of 12 is half the height of 24, which makes the ends fully round.
        var track = UiKit.Card(root, "Track", new Vector2(70f, 0f), new Vector2(200f, 24f), UiColors.CardRim, 12).SceneObject;
        // Centred in the 200 by 24 track, a 190 by 14 fill leaves 5 units of rim on every side.
        var fill = UiKit.Bar(track, "Fill", new Vector2(190f, 14f), UiColors.Gold);
        var header = root.AddComponent<header_panel>();
        (header.player_rank, header.rank_bar) = (number, fill);
        return header;
    }
}
