using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// The replay viewer's controls: pause, speed (a quarter to four times), watch again and back, from keys, a
/// gamepad or the viewer's buttons. The wait at the start panel is skipped at speed while someone watches.
/// </summary>
public sealed class ReplayControls : Behaviour
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];
    public const int NormalSpeed = 2;

    /// <summary>How fast the wait before the start runs, when it is skipped.</summary>
    public const float WaitSpeed = 8f;

    /// <summary>Steps of the wait shown at the normal speed, so the start is seen coming.</summary>
    public const int WaitShown = 40;

    private static readonly KeyCode[] PauseKeys = [KeyCode.Space, KeyCode.P], SlowerKeys = [KeyCode.LeftArrow, KeyCode.Minus],
        FasterKeys = [KeyCode.RightArrow, KeyCode.Equals], AgainKeys = [KeyCode.R], BackKeys = [KeyCode.Escape, KeyCode.Backspace];

    public ReplayPlayer Player = null!;

    /// <summary>Runs the wait before the start at speed; the watcher sees the race, not the rider at the start panel.</summary>
    public bool SkipsWait = true;

    /// <summary>Ends the run when the replay is over: nobody watches a headless run.</summary>
    public bool QuitsAtEnd;

    /// <summary>Where "back" goes: the scene and the entry to load it with.</summary>
    public string ReturnScene = "";
    public object? ReturnEntry;

    /// <summary>Shown when the race of the replay is over.</summary>
    public SceneObject? EndCard;

    public int SpeedIndex { get; private set; } = NormalSpeed;

    public bool Paused { get; private set; }

    public float Speed => Speeds[SpeedIndex];

    /// <summary>The wait before the start is being skipped.</summary>
    public bool Skipping => SkipsWait && Player.Step < Player.Replay.StartStep - WaitShown;

    public void TogglePause() => Paused = !Paused;

    public void Slower() => SpeedIndex = Math.Max(0, SpeedIndex - 1);

    public void Faster() => SpeedIndex = Math.Min(Speeds.Length - 1, SpeedIndex + 1);

    public void WatchAgain() => Runtime.Current.Scenes.ReloadAsync();

    public void Back()
    {
        if (ReturnScene.Length > 0) Runtime.Current.Scenes.LoadAsync(ReturnScene, ReturnEntry);
    }

    protected override void Update()
    {
        if (Pressed(GamepadButton.Start, PauseKeys)) TogglePause();
        if (Pressed(GamepadButton.LeftShoulder, SlowerKeys) || Input.GetPadButtonDown(GamepadButton.DpadLeft)) Slower();
        if (Pressed(GamepadButton.RightShoulder, FasterKeys) || Input.GetPadButtonDown(GamepadButton.DpadRight)) Faster();
        if (Pressed(GamepadButton.North, AgainKeys)) WatchAgain();
        if (Pressed(GamepadButton.East, BackKeys)) Back();

        EndCard?.SetActive(Player.Ended);
        if (QuitsAtEnd && Player.Ended) Runtime.Current.RequestQuit();
        // The level's own steps set the time scale back to 1 (the course's set-up, the start): the viewer has the last word.
        Time.TimeScale = Paused ? 0f : Skipping ? WaitSpeed : Speed;
    }

    // Leaving a paused or fast replay must not leave the next scene paused or fast.
    protected override void OnDisable() => Time.TimeScale = 1f;

    private static bool Pressed(GamepadButton pad, KeyCode[] keys)
    {
        if (Input.GetPadButtonDown(pad)) return true;
        foreach (var key in keys)
        {
            if (Input.GetKeyDown(key)) return true;
        }
        return false;
    }
}
