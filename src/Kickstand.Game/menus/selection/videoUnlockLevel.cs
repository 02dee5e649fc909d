using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;

namespace Kickstand.Game.Menus;

/// <summary>
/// Opens the next level of the star scheme for a rewarded video: each video watched to the end opens one more,
/// in order, whatever was ridden.
/// </summary>
public class videoUnlockLevel : Zelk
{
    public const string Placeholder = "#####";
    public const string WatchCaption = "Watch Video ";
    public const string NoVideoCaption = "Not Available NOW";

    public string nextLevel = "";
    public Text? infoText;
    public Text? buttonText;
    public SceneObject? LevelSelMenu;

    /// <summary>The info text as authored, with the placeholder: the key of its translations.</summary>
    private string? _template;

    protected override void OnEnable()
    {
        base.OnEnable();
        MenuText.Show(buttonText, CheckAd() ? WatchCaption : NoVideoCaption);
        nextLevel = StoredKeys.NextLevel.Value;
        if (infoText is not null)
        {
            _template ??= infoText.Value;
            CaptionText.Show(infoText, CaptionText.Lookup(_template).Replace(Placeholder, nextLevel, StringComparison.Ordinal));
        }
    }

    // The template text is put back, ready for the next opening.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (infoText is not null && _template is not null) infoText.Value = _template;
    }

    public override void OnButtonClick(object? obj, EventArgs args)
    {
        if (obj is not string name) return;
        if (name.Contains("watchVideo", StringComparison.Ordinal)) ShowVideoReWard();
        else if (name.Contains("backToLevelSelection", StringComparison.Ordinal)) BackToLevels();
    }

    /// <summary>The rewarded video was watched to the end.</summary>
    public void OnVideoWatched()
    {
        StoredSettings.SetInt(nextLevel, 3);
        int following = LevelButtonName.NumberOf(nextLevel) + 1;
        StoredKeys.NextLevel.Value = "Level_" + following;
        BackToLevels();
    }

    private void BackToLevels()
    {
        LevelSelMenu?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
