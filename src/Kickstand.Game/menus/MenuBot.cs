using Kickstand.Engine;
using Kickstand.Game.Platform;
using Kickstand.Game.Scenes;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Menus;

/// <summary>
/// The autopilot's hands in the menus on a plain start: it accepts the consent question, picks English on a
/// first run, closes the ads that come up, goes through PLAY and the rider to the level selection and presses the newest open level, which the
/// riding autopilot then rides. Back in the menu after the race, a headless run ends there.
/// </summary>
public sealed class MenuBot : Behaviour
{
    /// <summary>Frames between two presses, about what a quick player needs to see a panel.</summary>
    public const int FramesBetweenPresses = 20;

    /// <summary>The languages panel's button of language 1.</summary>
    public const string EnglishButton = "Language_1";

    private int _wait;
    private bool _rode;

    protected override void Awake() => SceneObject.KeepAcrossScenes();

    protected override void Update()
    {
        if (_wait > 0)
        {
            _wait--;
            return;
        }
        // A full-screen ad is closed as a player closes it, after a look.
        if (AdService.Instance.Overlay.Showing == FullScreenAd.Interstitial)
        {
            AdService.Instance.Overlay.CloseInterstitial();
            _wait = FramesBetweenPresses;
            return;
        }
        if (Custom_Interstitial.OnScreen is { } houseAd)
        {
            houseAd.close_btn();
            _wait = FramesBetweenPresses;
            return;
        }
        switch (Runtime.Current.Scenes.ActiveScene.Name)
        {
            case SceneNames.StartUp:
                Press(preloadingsceneScene.AcceptButton);
                break;
            case SceneNames.PanelMenu when _rode:
                if (App.IsHeadless) App.Quit();
                break;
            case SceneNames.PanelMenu:
                if (!Press(EnglishButton) && !Press(PanelMenuMain.PlayButton) && !Press("ChooseLevel")) PressNewestLevel();
                break;
            case SceneNames.Airport:
                _rode = true;
                break;
        }
    }

    private bool Press(string name) => SceneObject.Find(name) is { } button && Press(button);

    private bool Press(SceneObject button)
    {
        if (!button.ActiveInHierarchy || !Visible(button)) return false;
        InterfacePointer.Click(button);
        _wait = FramesBetweenPresses;
        return true;
    }

    /// <summary>The glowing tile, once the list has brought it to the middle.</summary>
    private void PressNewestLevel()
    {
        foreach (var tile in SceneObject.FindObjectsOfType<LevelTile>())
        {
            if (tile.GetComponent<Animator>() is not { } flags || !flags.GetBool(level_selection_locking.HighlightFlag)) continue;
            if (tile.GetComponentInParent<levelSelection_Scroll>() is { start: true }) return;
            Press(tile.SceneObject);
            return;
        }
    }

    private static bool Visible(SceneObject button)
        => button.GetComponent<RectTransform>() is { } rect && EventSystem.RaycastAt(rect.WorldCenter) is { } hit && (hit == button || hit.Transform.IsChildOf(button.Transform));
}
