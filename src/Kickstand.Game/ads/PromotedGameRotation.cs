using System.Collections;
using Kickstand.Engine;
using Kickstand.Game.Platform;

namespace Kickstand.Game.Ads;

/// <summary>
/// One promoted game of the icon set at a time, its picture and name, switching to another every few seconds of
/// game time (it stands still while the game is paused). Each switch takes in what has been downloaded since, so a
/// game shows once its picture arrives; with nothing to show, or ads removed, or the device offline, the visible
/// part hides. A tap opens the page of the game on screen. The house banner and the native icons are made of it.
/// </summary>
public abstract class PromotedGameRotation : Behaviour
{
    public const float SecondsPerGame = 3f;

    public RawImage? icon;
    public Text? game_name;
    public Texture2D?[] game_images = IconSet.NewImages();
    public string?[] game_names = IconSet.NewTexts();
    public string?[] games_links = IconSet.NewTexts();

    /// <summary>The slot on screen; 0 while none is.</summary>
    public int rand;

    public Get_Data_From_Server? server_script;

    private readonly WaitForSeconds _wait = new(SecondsPerGame);
    private Sequence? _rotation;

    /// <summary>What shows the game; hidden while there is none to show.</summary>
    protected abstract SceneObject? VisiblePart { get; }

    public bool Rotating => _rotation is { IsRunning: true };

    /// <summary>A game is on screen.</summary>
    public bool Showing => rand > 0 && VisiblePart is { ActiveSelf: true };

    /// <summary>Opens the store page of the game on screen.</summary>
    public void open_link()
    {
        if (Showing && IconSet.Shows(game_images, games_links, rand)) App.OpenUrl(games_links[rand]);
    }

    protected void StartRotation()
    {
        StopRotation();
        _rotation = StartSequence(Rotation());
    }

    protected void StopRotation()
    {
        StopSequence(_rotation);
        _rotation = null;
    }

    /// <summary>Hides the visible part; the rotation goes on looking for a game to show.</summary>
    protected void HideGame()
    {
        rand = 0;
        VisiblePart?.SetActive(false);
    }

    protected override void Update()
    {
        // Removing the ads takes the game off at once, not at the next switch.
        if (rand > 0 && !AdService.Instance.CanShowAds()) HideGame();
    }

    private IEnumerator Rotation()
    {
        while (true)
        {
            ShowAnother();
            yield return _wait;
        }
    }

    /// <summary>Another game than the one on screen, drawn uniformly among the others; the same one only when it is the only one.</summary>
    private void ShowAnother()
    {
        server_script = HouseAds.Client(server_script);
        IconSet.CopyFrom(server_script, game_images, game_names, games_links);
        if (!HouseAds.MayShow() || IconSet.Count(game_images, games_links) == 0)
        {
            HideGame();
            return;
        }
        int others = IconSet.Count(game_images, games_links, except: rand);
        rand = others == 0 ? rand : IconSet.NthShown(game_images, games_links, GameRandom.Range(0, others), except: rand);
        VisiblePart?.SetActive(true);
        if (icon is not null) icon.Texture = game_images[rand];
        if (game_name is not null) game_name.Value = game_names[rand] ?? "";
    }
}
