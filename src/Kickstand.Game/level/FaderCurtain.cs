using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>
/// The fader's animation: when its object comes on, the screen darkens, the switch-over happens behind the dark,
/// and the screen clears again. It runs on real time, for the level behind it starts paused.
/// </summary>
public class FaderCurtain : Behaviour
{
    public const float DarkenSeconds = 0.35f, ClearSeconds = 0.5f;

    public Image? Curtain;

    protected override void OnEnable() => StartSequence(Play());

    private IEnumerator Play()
    {
        var fader = GetComponent<FaderController>();
        for (float t = 0f; t < DarkenSeconds; t += Time.UnscaledDeltaTime)
        {
            Show(t / DarkenSeconds);
            yield return null;
        }
        Show(1f);
        fader?.DOStarterThings();
        for (float t = 0f; t < ClearSeconds; t += Time.UnscaledDeltaTime)
        {
            Show(1f - t / ClearSeconds);
            yield return null;
        }
        Show(0f);
        fader?.OFFADER();
    }

    private void Show(float darkness)
    {
        if (Curtain is not null) Curtain.Color = Curtain.Color with { A = darkness };
    }
}
