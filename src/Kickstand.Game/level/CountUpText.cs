using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Platform;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Level;

/// <summary>
/// Shows a number on its label by counting up to it from zero over a moment of real time (so it counts on a
/// paused screen too), then shows the given text exactly. Text that is not a number is shown at once. The
/// count waits while a full-screen ad covers the screen.
/// </summary>
public sealed class CountUpText : Behaviour
{
    public Text? Label;
    public float Seconds = 0.7f;

    private string _final = "";
    private double _target;
    private int _decimals;
    private float _elapsed;

    public bool Counting { get; private set; }

    /// <summary>Shows <paramref name="value"/> on <paramref name="label"/>, counting up when the label has a counter.</summary>
    public static void Show(Text? label, string value)
    {
        if (label is null) return;
        if (label.GetComponent<CountUpText>() is { } counter) counter.CountTo(value);
        else label.Value = value;
    }

    public void CountTo(string value)
    {
        Label ??= GetComponent<Text>();
        if (Label is null) return;
        _final = value;
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _target) || _target <= 0 || !IsActiveAndEnabled)
        {
            Counting = false;
            Label.Value = value;
            return;
        }
        int point = value.IndexOf('.');
        _decimals = point < 0 ? 0 : Math.Min(3, value.Length - point - 1);
        _elapsed = 0f;
        Counting = true;
        Label.Value = Number(0);
    }

    protected override void Update()
    {
        if (!Counting || Label is null) return;
        // An ad over the screen holds the count, so the player sees it when the ad closes.
        if (HouseAds.FullScreenShowing) return;
        _elapsed += Time.UnscaledDeltaTime;
        float t = MathX.Clamp01(_elapsed / Seconds);
        if (t >= 1f)
        {
            Counting = false;
            Label.Value = _final;
            return;
        }
        // Quick at first, settling on the value.
        float eased = 1f - (1f - t) * (1f - t);
        Label.Value = Number(_target * eased);
    }

    protected override void OnDisable()
    {
        if (!Counting || Label is null) return;
        Counting = false;
        Label.Value = _final;
    }

    private string Number(double value) => value.ToString("F" + _decimals, CultureInfo.InvariantCulture);
}
