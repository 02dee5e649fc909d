using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>The maker's splash: loads the next scene of the build order behind a bar and lets it in when ready.</summary>
public class SplashScreen : Behaviour
{
    public Image? LoadingBar;
    public float fillamount;
    public SceneLoadOperation? async;
    public bool isLoaded;

    protected override void Start()
    {
        if (LoadingBar is not null) LoadingBar.FillAmount = 0f;
        if (isLoaded) return;
        isLoaded = true;
        async = Runtime.Current.Scenes.LoadAsync(Runtime.Current.Scenes.ActiveScene.BuildIndex + 1);
    }

    protected override void Update()
    {
        if (async is null || LoadingBar is null) return;
        LoadingBar.FillAmount = LoadProgress.Shown(async.Progress);
    }
}
