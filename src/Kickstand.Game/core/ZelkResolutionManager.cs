using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// Sizes the frame once per run: 1280 x 720 (or 720 x 1280 held upright) on a large display, else four fifths
/// of the display with the effects switched off. On the desktop the window keeps its frame and stays resizable.
/// </summary>
public class ZelkResolutionManager : Behaviour
{
    public static int count;
    public static bool OnlyOnce;

    protected override void OnEnable()
    {
        ZelkEvents.isEffectsEnabled = false;
        App.TargetFrameRate = 60;
    }

    protected override void Start()
    {
        if (OnlyOnce) return;
        OnlyOnce = true;
        count = Screen.ResolutionCount;
        int width = Screen.DisplayWidth, height = Screen.DisplayHeight;
        bool portrait = Screen.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        if (height > 1300 && portrait)
        {
            Screen.SetResolution(720, 1280, fullScreen: false);
        }
        else if (width > 1300 && !portrait)
        {
            Screen.SetResolution(1280, 720, fullScreen: false);
        }
        else
        {
            Screen.SetResolution((int)(width / 1.25f), (int)(height / 1.25f), fullScreen: false);
            ZelkEvents.isEffectsEnabled = false;
        }
    }
}
