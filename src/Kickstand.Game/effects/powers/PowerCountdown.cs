using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>
/// Shows the whole seconds left of a timed power on its text while it lasts, on the game clock, so a paused game
/// stops the count. Switched off and on again, a running count starts over from its full length.
/// </summary>
public abstract class PowerCountdown : Behaviour
{
    /// <summary>Before a count, the length a fresh start uses; while counting, the seconds left.</summary>
    public float total_time;
    private float end_time;
    private float temp_time;
    public Text? Hurricane_Time;

    /// <summary>Shown while the count runs: the text's chip on the HUD.</summary>
    public SceneObject? Badge;
    private bool do_it;
    private bool started;
    private int? shown;
    private bool anyShown;

    /// <summary>How long the power lasts once started.</summary>
    public abstract float PowerSeconds { get; }

    public bool IsCounting => do_it;

    protected override void Start()
    {
        started = true;
        Show(null);
        Badge?.SetActive(false);
        do_it = false;
        end_time = Time.GameTime + total_time;
        temp_time = total_time;
    }

    protected override void OnEnable()
    {
        if (started) end_time = Time.GameTime + temp_time;
    }

    /// <summary>Starts the power's count, or starts it over while it runs.</summary>
    public void Start_Work()
    {
        temp_time = PowerSeconds;
        end_time = Time.GameTime + PowerSeconds;
        do_it = true;
        Badge?.SetActive(true);
    }

    public void time_finished()
    {
        Show(null);
        Badge?.SetActive(false);
    }

    protected override void Update()
    {
        if (!do_it) return;
        total_time = end_time - Time.GameTime;
        Show((int)Math.Round(total_time, MidpointRounding.ToEven));
        if (total_time > 0f) return;
        time_finished();
        do_it = false;
    }

    /// <summary>Writes the number only when it changes, so a running count makes no new text every frame.</summary>
    private void Show(int? seconds)
    {
        if (Hurricane_Time is null || (anyShown && shown == seconds)) return;
        (shown, anyShown) = (seconds, true);
        Hurricane_Time.Value = seconds?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }
}
