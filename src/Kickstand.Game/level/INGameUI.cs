using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Level;

/// <summary>
/// The race HUD: the running race time and the retries used, the HUD buttons (pause, resume, restart, main
/// menu, sound), and the hand-over of the race's end to the in-game panels.
/// </summary>
public class INGameUI : Zelk
{
    private const float TimeTextInterval = 0.1f;

    /// <summary>Seconds of the last completed race; the result card reads it.</summary>
    public static float currentRaceTime;

    public SceneObject? HUD;
    public SceneObject? ResumeMenu;

    /// <summary>Hidden by the HUD, never shown by it.</summary>
    public SceneObject? LevelCompleteMenu;

    public ZelkTimer? MagnetTimer;
    public SceneObject? SpeakerOn;
    public SceneObject? SpeakerOff;
    public Text? RetryCountText;
    public Text? LevelTime;
    public float startGameTime;
    private float timeUpdate;
    public IngameGui? _IngameGuiScript;
    public game_starter? _GameStarterScript;

    /// <summary>The race this HUD times.</summary>
    public RaceRecord? Race;

    // The retries text is rebuilt only when the numbers change.
    private int _shownRetries = -1;
    private int _shownBudget = -1;

    protected override void Awake() => HideMenus();

    protected override void OnEnable()
    {
        base.OnEnable();
        ZelkEvents.OnGameComplete += OnGameComplete;
        ZelkEvents.OnGameStart += OnGameStart;
        ZelkEvents.OnGameEnd += OnGameEnd;
        Time.TimeScale = 1f;
        HideMenus();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ZelkEvents.OnGameComplete -= OnGameComplete;
        ZelkEvents.OnGameStart -= OnGameStart;
        ZelkEvents.OnGameEnd -= OnGameEnd;
    }

    // The race time is game time since the start tap: one clock for the start and the reading.
    protected override void Start() => startGameTime = Time.GameTime;

    private void HideMenus()
    {
        HUD?.SetActive(false);
        LevelCompleteMenu?.SetActive(false);
        ResumeMenu?.SetActive(false);
    }

    public void SetStartTime(float _time) => startGameTime = _time;

    public void magnetTimerExample() => MagnetTimer?.StartTimer(20f);

    public void GameEnd() { }

    protected override void FixedUpdate()
    {
        if (_GameStarterScript is null || !_GameStarterScript.IsGameStarted) return;
        if (Time.TimeSinceLevelLoad - timeUpdate < TimeTextInterval) return;
        if (LevelTime is not null) RaceClock.Show(LevelTime, Time.GameTime - startGameTime);
        timeUpdate = Time.TimeSinceLevelLoad;
    }

    protected override void Update()
    {
        if (RetryCountText is null || (RetryCountLeft == _shownRetries && TotalRetryCount == _shownBudget)) return;
        (_shownRetries, _shownBudget) = (RetryCountLeft, TotalRetryCount);
        RetryCountText.Value = RetryCountLeft + " / " + TotalRetryCount;
    }

    public void OnGameStart(object? obj, EventArgs args)
    {
        LevelCompleteMenu?.SetActive(false);
        ResumeMenu?.SetActive(false);
        // The bike comes alive with the panel; a race already started by then keeps its own start.
        if (_GameStarterScript is not { IsGameStarted: true }) startGameTime = Time.GameTime;
    }

    public void OnGameComplete(object? obj, EventArgs args)
    {
        HUD?.SetActive(false);
        _IngameGuiScript?.game_ended(true);
        currentRaceTime = Time.GameTime - startGameTime;
        Race?.End(won: true, currentRaceTime);
    }

    public void OnGameEnd(object? obj, EventArgs args)
    {
        HUD?.SetActive(false);
        ResumeMenu?.SetActive(false);
        LevelCompleteMenu?.SetActive(false);
        _IngameGuiScript?.game_ended(false);
        Race?.End(won: false, Time.GameTime - startGameTime);
    }

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        switch (obj as string)
        {
            case "Pause":
                _IngameGuiScript?.game_pause();
                Time.TimeScale = 0f;
                break;
            case "Resume":
                _IngameGuiScript?.resume_pressed();
                ResumeMenu?.SetActive(false);
                HUD?.SetActive(true);
                Time.TimeScale = 1f;
                break;
            case "Restart":
            case "Retry":
                Runtime.Current.Scenes.ReloadAsync();
                GameRestart = true;
                break;
            case "Mainmenu":
                LoadScene(SceneNames.TweenedMenu);
                break;
            case "SoundON":
                ZelkEvents.Raise(ZelkEvents.playSound);
                SpeakerOn?.SetActive(false);
                SpeakerOff?.SetActive(true);
                break;
            case "SoundOFF":
                ZelkEvents.Raise(ZelkEvents.MuteSound);
                SpeakerOn?.SetActive(true);
                SpeakerOff?.SetActive(false);
                break;
        }
    }
}
