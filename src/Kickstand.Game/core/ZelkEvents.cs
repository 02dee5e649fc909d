namespace Kickstand.Game.Core;

/// <summary>
/// The event hub. Producers and consumers never reference each other: consumers add a handler while active
/// and remove it when inactive; raisers check for an empty list first. The payload travels in the sender
/// (a clip name, a menu name, a boxed integer, the raising component); the arguments are always empty.
/// </summary>
public static class ZelkEvents
{
    public static bool isEffectsEnabled = true;
    public static EventHandler? OnGameStart;
    public static EventHandler? OnGameEnd;
    public static EventHandler? OnGamePause;
    public static EventHandler? OnGameResume;
    public static EventHandler? OnGameExit;
    public static EventHandler? OnGameComplete;
    /// <summary>Sender: the script id text a <see cref="ZelkAction"/> with trigger state ScriptCall answers to.</summary>
    public static EventHandler? ZelkActionCall;
    /// <summary>Sender: the tween script id text.</summary>
    public static EventHandler? ZelkTweenCall;
    /// <summary>Sender: the menu name text.</summary>
    public static EventHandler? PlayMenuTween;
    public static EventHandler? OnBackButtonPress;
    public static EventHandler? OnPlayerRespawn;
    public static EventHandler? OnPlayerDead;
    public static EventHandler? OnPlayerHealthPickup;
    public static EventHandler? OnPlayerCoinPickup;
    public static EventHandler? OnPlayerShieldPickup;
    public static EventHandler? OnPlayerMagnetPickup;
    public static EventHandler? OnPlayerTimerPickup;
    public static EventHandler? OnPlayerMultiplerPickup;
    public static EventHandler? OnPlayerBoostPickup;
    public static EventHandler? OnSwipeRight;
    public static EventHandler? OnSwipeLeft;
    public static EventHandler? OnSwipeUp;
    public static EventHandler? OnSwipeDown;
    /// <summary>Sender: the boxed integer score.</summary>
    public static EventHandler? AddScore;
    /// <summary>Sender: the boxed integer amount.</summary>
    public static EventHandler? AddCoins;
    public static EventHandler? AddDistance;
    public static EventHandler? AddMutiplier;
    public static EventHandler? DecreaseHealth;
    /// <summary>Master unmute.</summary>
    public static EventHandler? playSound;
    /// <summary>Master mute.</summary>
    public static EventHandler? MuteSound;
    /// <summary>Sender: the clip name text.</summary>
    public static EventHandler? PlaySingleShotSound;
    /// <summary>Sender: the loop name text.</summary>
    public static EventHandler? PlayLoopSound;
    /// <summary>Sender: the loop name text.</summary>
    public static EventHandler? StopLoopSound;
    public static EventHandler? OpenReview;
    public static EventHandler? OpenMoreGames;
    public static EventHandler? StartADs;
    public static EventHandler? showAdd;
    public static EventHandler? showVideo;
    /// <summary>Sender: the asking <see cref="Zelk"/>; a handler answers through its IsVideoAdAvailable.</summary>
    public static EventHandler? CheckIfVideoAvailable;
    public static bool isVideoAvailableToShow;
    /// <summary>Sender: the boxed integer score.</summary>
    public static EventHandler? silentScoreSubmit;
    public static EventHandler? displayLeaderBoard;

    /// <summary>Raises <paramref name="handlers"/> with <paramref name="sender"/> when anyone listens; false when nobody does.</summary>
    public static bool Raise(EventHandler? handlers, object? sender = null)
    {
        if (handlers is null) return false;
        handlers(sender, EventArgs.Empty);
        return true;
    }

    /// <summary>Back to the state of a fresh process: no subscribers, both flags at their start values.</summary>
    internal static void ResetToProgramStart()
    {
        foreach (var field in typeof(ZelkEvents).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            if (field.FieldType == typeof(EventHandler)) field.SetValue(null, null);
        }
        isEffectsEnabled = true;
        isVideoAvailableToShow = false;
        ZelkButton.buttonDown = null;
        ZelkButton.buttonUp = null;
    }
}
