using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Ads;

/// <summary>
/// The more-games panel: the studio's other games of the icon set side by side, each opening its store page, with
/// a top-new-games button and the studio's page of games. It opens only with at least one downloaded game to show
/// (the menu's more-games button opens the studio's page otherwise) and never once ads are removed.
/// </summary>
public sealed class MoreGamesPanel : Behaviour
{
    /// <summary>One tile per slot of the icon set (entry 0 unused), with its picture and name.</summary>
    public SceneObject?[] tiles = new SceneObject?[IconSet.Slots + 1];
    public RawImage?[] tile_icons = new RawImage?[IconSet.Slots + 1];
    public Text?[] tile_names = new Text?[IconSet.Slots + 1];

    /// <summary>Distance between the centres of neighbouring tiles; the row is centred on what it shows.</summary>
    public float tile_spacing = 190f;

    public Texture2D?[] game_images = IconSet.NewImages();
    public string?[] game_names = IconSet.NewTexts();
    public string?[] games_links = IconSet.NewTexts();
    public Get_Data_From_Server? server_script;

    /// <summary>Opens the scene's more-games panel; false when there is none or it has nothing to show.</summary>
    public static bool TryOpen() => SceneObject.FindObjectOfType<MoreGamesPanel>(includeInactive: true)?.Open() ?? false;

    /// <summary>Shows the panel with every game that can be shown; false, and stays closed, when there is none.</summary>
    public bool Open()
    {
        server_script = HouseAds.Client(server_script);
        IconSet.CopyFrom(server_script, game_images, game_names, games_links);
        if (!HouseAds.MayShow() || IconSet.Count(game_images, games_links) == 0) return false;
        int count = IconSet.Count(game_images, games_links), placed = 0;
        for (int i = 1; i <= IconSet.Slots; i++)
        {
            bool shows = IconSet.Shows(game_images, games_links, i);
            tiles[i]?.SetActive(shows);
            if (!shows) continue;
            if (tiles[i]?.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2((placed - (count - 1) / 2f) * tile_spacing, rect.AnchoredPosition.Y);
            placed++;
            if (tile_icons[i] is { } icon) icon.Texture = game_images[i];
            if (tile_names[i] is { } name) name.Value = game_names[i] ?? "";
        }
        SceneObject.SetActive(true);
        return true;
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>A tile's button: the store page of the game in that slot.</summary>
    public void open_game(int slot)
    {
        if (IconSet.Shows(game_images, games_links, slot)) App.OpenUrl(games_links[slot]);
    }
}
