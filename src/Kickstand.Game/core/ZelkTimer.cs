using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// A gauge that runs for a given time: its container shows while it runs, the label shows whole seconds and
/// the fill empties (or, inverse, fills and counts up).
/// </summary>
public class ZelkTimer : Zelk
{
    public SceneObject? Container;
    public Text? Count;
    public Image? fillImage;
    public float LifeTime;
    public float startTime;
    public float EndTime;
    public float totalSeconds;

    /// <summary>Count up and fill from 0 to 1 instead of counting down and emptying.</summary>
    public bool isInverse;

    public string Notes = " call ZelkTimer XTimer.StartTimer( life time ) \n use isInverse ,for 0 to 1 ,instead 1 to 0 fill amount";

    private static readonly string[] SecondTexts = Enumerable.Range(0, 1000).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private int _shownSeconds = int.MinValue;

    // Hiding is all it does on activation: a timer takes no button presses.
    protected override void OnEnable() => DisableContainer();

    public void DisableContainer() => Container?.SetActive(false);

    public void StartTimer(float lifeTime)
    {
        totalSeconds = lifeTime;
        startTime = Time.GameTime;
        EndTime = startTime + lifeTime;
        Container?.SetActive(true);
        CancelInvoke(nameof(DisableContainer));
        Invoke(nameof(DisableContainer), lifeTime);
    }

    protected override void Update()
    {
        float now = Time.GameTime;
        if (now >= EndTime) return;
        float fill, shown;
        if (!isInverse)
        {
            float elapsed = now.Remap(startTime, EndTime, 0f, totalSeconds);
            fill = (totalSeconds - elapsed).Remap(0f, totalSeconds, 0f, 1f);
            shown = totalSeconds - elapsed;
        }
        else
        {
            float remaining = now.Remap(startTime, EndTime, totalSeconds, 0f);
            fill = (totalSeconds - remaining).Remap(totalSeconds, 0f, 1f, 0f);
            shown = totalSeconds - remaining;
        }
        if (fillImage is not null) fillImage.FillAmount = fill;
        ShowSeconds((int)MathF.Round(shown, MidpointRounding.AwayFromZero));
    }

    // The label is written only when the number changes, from ready-made texts, so a running gauge makes no garbage.
    private void ShowSeconds(int seconds)
    {
        if (Count is null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        Count.Value = (uint)seconds < SecondTexts.Length ? SecondTexts[seconds] : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
