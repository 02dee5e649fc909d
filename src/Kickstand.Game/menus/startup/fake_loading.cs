/*
 * Runs a timed bar that depends on no real load progress: OnEnable arms the timer, Update advances
 * it, and passing the limit calls now_start once to let the preloaded scene activate.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>The start-up bar: fills over a set time, then lets the menu that was loading behind it in.</summary>
public class fake_loading : Behaviour
{
    public float timeToLoad = 7f;
    public Image? buttonToLoad;
    public bool canRun = true;
    public float originalTime;
    public preloadingscene? preloadingscene_script;

    protected override void OnEnable()
    {
        if (buttonToLoad is not null)
        {
            buttonToLoad.Type = ImageType.Filled;
            buttonToLoad.FillAmount = 0f;
        }
        canRun = true;
        // timeToLoad turns from duration into elapsed seconds here, so the duration must be saved
        // before the reset.
        originalTime = timeToLoad;
        timeToLoad = 0f;
    }

    protected override void Update()
    {
        if (!canRun) return;
        timeToLoad += Time.DeltaTime;
        if (buttonToLoad is not null) buttonToLoad.FillAmount = MathF.Min(1f, timeToLoad / originalTime);
        if (timeToLoad <= originalTime) return;
        canRun = false;
        preloadingscene_script?.now_start();
    }
}
