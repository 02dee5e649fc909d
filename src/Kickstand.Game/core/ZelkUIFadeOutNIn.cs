/*
 * Hides the images and texts below this object on enable if asked to, waits for Delay, then lets
 * BeginAlpha run the fade that fadeType selects. Each alpha change goes through changeImageNText,
 * which leaves the tweening to CrossFadeAlpha.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Core;

public enum FadeType { FadeIn = 0, FadeOut = 1, Fade0To1to0 = 2 }

/// <summary>Fades every image and text label under its object in, out, or in and out again, on real time.</summary>
public class ZelkUIFadeOutNIn : Behaviour
{
    private const float Hidden = 0.01f;

    public FadeType fadeType;
    public float TimeDuration = 4f;
    public float TimeStayAt1 = 4f;
    public float Delay;
    /// <summary>
    /// Turn this off for FadeOut, which otherwise starts from graphics already taken down to 0.01
    /// alpha.
    /// </summary>
    public bool SetAlphaToZeroOnEnable = true;

    protected override void OnEnable()
    {
        if (SetAlphaToZeroOnEnable) SetAlphaToZero();
        StartSequence(ZelkHelper.waitThenCallback(Delay, BeginAlpha));
    }

    /// <summary>
    /// Hidden serves as both target and duration: 0.01 alpha, reached in 0.01 seconds.
    /// </summary>
    public void SetAlphaToZero() => changeImageNText(Hidden, Hidden);

    public void changeImageNText(float alpha, float TimeDuration)
    {
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true)) image.CrossFadeAlpha(alpha, TimeDuration, ignoreTimeScale: true);
        foreach (var text in GetComponentsInChildren<Text>(includeInactive: true)) text.CrossFadeAlpha(alpha, TimeDuration, ignoreTimeScale: true);
    }

    public void BeginAlpha()
    {
        switch (fadeType)
        {
            case FadeType.FadeIn:
                changeImageNText(1f, TimeDuration);
                break;
            case FadeType.FadeOut:
                changeImageNText(0f, TimeDuration);
                break;
            case FadeType.Fade0To1to0:
                SetAlphaToZero();
                changeImageNText(1f, TimeDuration);
                // The wait starts together with the rise, so TimeStayAt1 has to cover TimeDuration
                // as well; it ends in a quick hide, not a timed fade.
                StartSequence(ZelkHelper.waitThenCallback(TimeStayAt1, SetAlphaToZero));
                break;
        }
    }
}
