using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// A configurable interface button. A release broadcasts the object's name on <see cref="buttonUp"/>; every
/// active button whose own name is contained in that text performs its configured action, after its delay.
/// </summary>
public class ZelkButton : Behaviour, IPointerDownHandler, IPointerClickHandler, ISubmitHandler
{
    public ButtonType SelectedButtonType;
    public SceneObject? ObjectToActivate;
    public SceneObject? ObjectToDeActivate;
    public Behaviour? behaviour;

    /// <summary>Stored-settings key written by the two settings types.</summary>
    public string stringValue = "";

    /// <summary>Seconds of game time between the press and the action.</summary>
    public float DelayInAction;

    /// <summary>Scene name, or the value the settings types write.</summary>
    public string levelToLoad = "";

    /// <summary>Id sent by the two script-call types.</summary>
    public string zelkActionScriptIDName = "";

    /// <summary>Click sound (and, on devices that have it, a short vibration) with every action.</summary>
    public bool canVibrate;

    /// <summary>Raised on pointer-down with the pressed object's name.</summary>
    public static EventHandler? buttonDown;

    /// <summary>Raised on pointer-up with the pressed object's name.</summary>
    public static EventHandler? buttonUp;

    protected override void OnEnable() => buttonUp += onButtonDown;

    protected override void OnDisable() => buttonUp -= onButtonDown;

    protected override void Start()
    {
        if (App.IsDebugBuild) ReportMissingTarget();
    }

    /// <summary>The pointer went down on this button.</summary>
    public void PointerDown()
    {
        if (SceneObject.ActiveInHierarchy) ZelkEvents.Raise(buttonDown, Name);
    }

    /// <summary>The pointer was released on this button.</summary>
    public void PointerUp()
    {
        if (SceneObject.ActiveInHierarchy) ZelkEvents.Raise(buttonUp, Name);
    }

    public void OnPointerDown(PointerEventData eventData) => PointerDown();

    // A release counts where a click would: over the pressed button, and not at the end of a drag, so
    // sliding off a button (or scrolling a list of them) presses nothing.
    public void OnPointerClick(PointerEventData eventData) => PointerUp();

    // Enter on the selected button presses it as a click does, so the menus listening for its name answer too.
    public void OnSubmit(BaseEventData eventData) => PointerUp();

    public void onButtonDown(object? obj, EventArgs args)
    {
        if (!SceneObject.ActiveInHierarchy || obj is not string pressed || !pressed.Contains(Name, StringComparison.Ordinal)) return;
        Schedule(nameof(ButtonAction), ButtonAction, DelayInAction);
    }

    public void ButtonAction()
    {
        if (canVibrate) ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, SingleShotSounds.Click);
        switch (SelectedButtonType)
        {
            case ButtonType.EventGenerator:
                break;
            case ButtonType.TargetActiveDeactiveParent:
                ObjectToActivate?.SetActive(true);
                ObjectToDeActivate?.SetActive(false);
                break;
            case ButtonType.TargetActiveOnly:
                ObjectToActivate?.SetActive(true);
                break;
            case ButtonType.ScriptActive:
            case ButtonType.ScriptDisable:
                if (behaviour.IsAlive()) behaviour!.Enabled = SelectedButtonType == ButtonType.ScriptActive;
                break;
            case ButtonType.SetPlayerPrefence:
                Log.Debug("pasing value " + levelToLoad);
                StoredSettings.SetString(stringValue, levelToLoad);
                Log.Debug(StoredSettings.GetString(stringValue));
                break;
            case ButtonType.SetPlayerPrefenceInt:
                if (int.TryParse(levelToLoad, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
                    StoredSettings.SetInt(stringValue, number);
                else
                    Log.Error($"{SceneObject.Path}: '{levelToLoad}' is not a whole number to store under '{stringValue}'");
                break;
            case ButtonType.OpenUrl:
                OpenUrl();
                break;
            case ButtonType.ApplicationQuit:
                App.Quit();
                break;
            case ButtonType.LoadNextLevel:
                Runtime.Current.Scenes.LoadAsync(Runtime.Current.Scenes.ActiveScene.BuildIndex + 1);
                break;
            case ButtonType.LoadLevel:
                Runtime.Current.Scenes.LoadAsync(levelToLoad);
                break;
            case ButtonType.LoadedLevel:
                Runtime.Current.Scenes.ReloadAsync();
                break;
            case ButtonType.GamePaused:
                ZelkEvents.Raise(ZelkEvents.MuteSound);
                Time.TimeScale = 0f;
                break;
            case ButtonType.Gameresumed:
                ZelkEvents.Raise(ZelkEvents.playSound);
                Time.TimeScale = 1f;
                break;
            case ButtonType.FbLike:
                FbLike();
                break;
            case ButtonType.StopMusic:
                ZelkEvents.Raise(ZelkEvents.MuteSound);
                break;
            case ButtonType.StartMusic:
                ZelkEvents.Raise(ZelkEvents.playSound);
                break;
            case ButtonType.PramoteGame:
                GameLink();
                break;
            case ButtonType.OpenReview:
                App.OpenUrl(LinkSettings.StorePageOf(App.ApplicationId));
                break;
            case ButtonType.ZelkActionScriptCall:
                ZelkEvents.Raise(ZelkEvents.ZelkActionCall, zelkActionScriptIDName);
                break;
            case ButtonType.ZelkTweenScriptCall:
                ZelkEvents.Raise(ZelkEvents.ZelkTweenCall, zelkActionScriptIDName);
                break;
        }
        // A desktop has nothing to vibrate; the click sound above is the whole feedback.
    }

    /// <summary>The maker's page of games, then the more-games event.</summary>
    public void OpenUrl()
    {
        App.OpenUrl(LinkSettings.DeveloperPage);
        ZelkEvents.Raise(ZelkEvents.OpenMoreGames);
    }

    /// <summary>The maker's social page.</summary>
    public void FbLike() => App.OpenUrl(LinkSettings.SocialPage);

    /// <summary>The store page of the game this button promotes.</summary>
    public void GameLink() => App.OpenUrl(LinkSettings.StorePageOf(LinkSettings.PromotedGame));

    private void ReportMissingTarget()
    {
        bool needsObject = SelectedButtonType is ButtonType.TargetActiveOnly or ButtonType.TargetActiveDeactiveParent;
        bool needsBehaviour = SelectedButtonType is ButtonType.ScriptActive or ButtonType.ScriptDisable;
        if (needsObject && ObjectToActivate is null) Log.Warn(Name + " plz give reference to ObjectToActivate variable");
        if (needsBehaviour && behaviour is null) Log.Warn(Name + " plz give reference to behaviour variable");
    }
}
