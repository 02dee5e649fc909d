using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>The level tiles of both menus: the number, three stars and the best time, or a lock.</summary>
public static class LevelTiles
{
    public static readonly Vector2 Size = new(150f, 176f);

    /// <summary>An open tile: a button showing the level's stars and best time, glowing while it is the newest level.</summary>
    public static Button Open(SceneObject parent, string name, int level, Vector2 position, Action? pressed = null, int place = 0)
    {
        var button = UiKit.Button(parent, name, "", position, Size, UiColors.Gold, pressed).Named();
        var tile = button.SceneObject;
        var glow = UiKit.Card(tile, "Glow", Vector2.Zero, Size + new Vector2(26f), UiColors.Paper, 30);
        (glow.Sprite, glow.RaycastTarget) = (Sprites.RoundedPanel(30, 8), false);
        glow.SceneObject.SetActive(false);
        var number = UiKit.Label(tile, "Number", new Vector2(0f, 34f), new Vector2(130f, 76f), Number(level), 58, UiColors.Ink, bold: true);
        var stars = new Image?[3];
        for (int i = 0; i < 3; i++) stars[i] = UiKit.Icon(tile, "Star" + i, Icon.Star, new Vector2(-38f + i * 38f, -24f), 36f);
        var time = UiKit.Label(tile, "BestTime", new Vector2(0f, -62f), new Vector2(136f, 34f), "", 22, UiColors.Ink, bold: true);
        tile.AddComponent<Animator>();
        var face = tile.AddComponent<LevelTile>();
        (face.Level, face.Place, face.Number, face.BestTime, face.Stars, face.Glow) = (level, place, number, time, stars, glow);
        ReplayButtons.OnTile(tile, level, Size / 2f - new Vector2(14f));
        return button;
    }

    /// <summary>A locked tile: dimmed, with a lock over the number.</summary>
    public static SceneObject Locked(SceneObject parent, string name, int level, Vector2 position, int place = 0)
    {
        var tile = UiKit.Card(parent, name, position, Size, UiColors.Inset, UiKit.Corner).SceneObject;
        UiKit.Icon(tile, "Lock", Icon.Lock, new Vector2(0f, 14f), 64f, UiColors.Muted);
        var number = UiKit.Label(tile, "Number", new Vector2(0f, -56f), new Vector2(130f, 40f), Number(level), 28, UiColors.Muted, bold: true);
        var face = tile.AddComponent<LevelTile>();
        (face.Level, face.Place, face.Number) = (level, place, number);
        return tile;
    }

    private static string Number(int level) => level.ToString(CultureInfo.InvariantCulture);
}
