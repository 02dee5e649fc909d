using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// The game's base behaviour: a cached transform, button releases while active, and one-line helpers that
/// turn sound, ad, leaderboard and scene requests into raises of the event hub.
/// </summary>
public class Zelk : Behaviour
{
    protected Transform? thisTrans_P;
    protected Rigidbody? rigidBody_P;

    /// <summary>Answer slot of the rewarded-video query; a handler of the query writes it.</summary>
    public bool isVideoADDAvailable;

    /// <summary>Set when the in-game menu reloads the scene; the tutorial shows only when it is false.</summary>
    public static bool GameRestart;
    public static float PlayerHealth;
    public static bool Reverse;
    public static int BounsCoins;

    /// <summary>Respawns used in the current level.</summary>
    public static int RetryCountLeft;

    /// <summary>Respawn budget of a level.</summary>
    public static int TotalRetryCount = 5;
    public static Transform? PlayerTrans;

    /// <summary>This component's transform, fetched again whenever the cache is empty or dead.</summary>
    public Transform thisTrans
    {
        get
        {
            if (!thisTrans_P.IsAlive()) thisTrans_P = Transform;
            return thisTrans_P!;
        }
    }

    /// <summary>The rigid body on this object, if any, cached the same way.</summary>
    public Rigidbody? rigidBody
    {
        get
        {
            if (!rigidBody_P.IsAlive()) rigidBody_P = GetComponent<Rigidbody>();
            return rigidBody_P;
        }
    }

    protected override void OnEnable() => ZelkButton.buttonUp += OnButtonClick;

    protected override void OnDisable() => ZelkButton.buttonUp -= OnButtonClick;

    /// <summary>Every button release while active; <paramref name="obj"/> is the pressed object's name.</summary>
    public virtual void OnButtonClick(object? obj, EventArgs args) { }

    public void PlayerSingleShotSound(string clipName) => ZelkEvents.Raise(ZelkEvents.PlaySingleShotSound, clipName);

    public void PlayLoopSpound(string clipName) => ZelkEvents.Raise(ZelkEvents.PlayLoopSound, clipName);

    public void StopLoopSpound(string clipName) => ZelkEvents.Raise(ZelkEvents.StopLoopSound, clipName);

    /// <summary>Asks the listeners whether a rewarded video can be shown; false when nobody answers.</summary>
    public bool CheckAd()
    {
        if (ZelkEvents.CheckIfVideoAvailable is not null)
        {
            isVideoADDAvailable = false;
            ZelkEvents.CheckIfVideoAvailable(this, EventArgs.Empty);
        }
        return isVideoADDAvailable;
    }

    public bool IsVideoAdAvailable
    {
        get => CheckAd();
        set => isVideoADDAvailable = value;
    }

    public void showADD() => ZelkEvents.Raise(ZelkEvents.showAdd, Name);

    public void ShowVideoReWard() => ZelkEvents.Raise(ZelkEvents.showVideo, Name);

    public void LoadScene(string sceneName) => Runtime.Current.Scenes.LoadAsync(sceneName);

    public void LoadScene(int sceneNumber) => Runtime.Current.Scenes.LoadAsync(sceneNumber);

    public void SubmitScoreToLeaderBoard(int score) => ZelkEvents.Raise(ZelkEvents.silentScoreSubmit, score);

    public void ShowLeaderBoard() => ZelkEvents.Raise(ZelkEvents.displayLeaderBoard);
}
