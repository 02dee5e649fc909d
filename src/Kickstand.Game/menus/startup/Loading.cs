using System.Collections;
using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Menus;

/// <summary>
/// The tweened menu's loading screen: a moment after it opens it loads the level named by the pressed level
/// button, with a filling ball, the percentage and a header whose dots grow with the progress.
/// </summary>
public class Loading : Behaviour
{
    public const float StartDelay = 1f;

    public Image? progressBallImage;
    public Text? loadinTextCount;
    public SceneLoadOperation? async;
    public Text? loadingHeader;
    public float startingVolume;
    public List<string> loadingStrings = new();

    private readonly WaitForSeconds _delay = new(StartDelay);
    private string? _shownHeader;

    protected override void OnEnable()
    {
        StartSequence(LoadLevel());
        if (loadinTextCount is not null) loadinTextCount.Value = "1%";
        if (progressBallImage is not null) progressBallImage.FillAmount = 0f;
        loadingStrings.AddRange(["Loading", "Loading.", "Loading..", "Loading...", "Loading....", "Loading....."]);
    }

    private IEnumerator LoadLevel()
    {
        yield return _delay;
        var sceneName = StoredKeys.LevelName.Value;
        async = Runtime.Current.Scenes.LoadAsync(sceneName);
        if (async is null) Log.Error($"{SceneObject.Path}: the level button asked for '{sceneName}', which is no scene");
    }

    protected override void Update()
    {
        if (async is null || async.IsDone) return;
        float fill = LoadProgress.Shown(async.Progress);
        if (progressBallImage is not null) progressBallImage.FillAmount = fill;
        if (loadinTextCount is not null) loadinTextCount.Value = ((int)MathF.Round(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        if (loadingHeader is not null && loadingStrings.Count > 0)
        {
            int header = (int)MathF.Round(fill * (loadingStrings.Count - 1));
            var shown = loadingStrings[Math.Min(header, loadingStrings.Count - 1)];
            if (shown != _shownHeader) CaptionText.Show(loadingHeader, Translated(_shownHeader = shown));
        }
    }

    /// <summary>"Loading.." in the player's language: the word is translated, the dots stay at its end.</summary>
    private static string Translated(string header)
    {
        var word = header.TrimEnd('.');
        var dots = header[word.Length..];
        var text = CaptionText.Lookup(word);
        return CaptionText.IsRightToLeft(text) ? dots + text : text + dots;
    }
}
