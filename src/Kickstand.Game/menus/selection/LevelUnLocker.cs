using System.Collections;
using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// The lock and stars of a star-scheme level button: level n opens once level n − 1 has stars, and the button
/// shows the stars stored under its own name.
/// </summary>
public class LevelUnLocker : Behaviour
{
    public const float ShowDelay = 0.2f;

    public SceneObject? lockButton;
    public Text? levelCount;
    public Image? buttonImage;
    public SceneObject?[] Stars = [];
    public int awardedStars;

    private readonly WaitForSeconds _delay = new(ShowDelay);

    protected override void OnEnable() => StartSequence(ShowAfterDelay());

    private IEnumerator ShowAfterDelay()
    {
        yield return _delay;
        Show();
    }

    public void Show()
    {
        int n = LevelButtonName.NumberOf(Name);
        if (levelCount is not null)
        {
            levelCount.Value = n.ToString(CultureInfo.InvariantCulture);
            levelCount.RaycastTarget = false;
        }
        if (buttonImage is not null) buttonImage.SceneObject.Name = Name;
        bool open = StoredKeys.LevelStars(n - 1).Value != 0;
        lockButton?.SetActive(!open);
        if (buttonImage is not null) buttonImage.RaycastTarget = open;
        awardedStars = StoredSettings.GetInt(Name, 0);
        if (awardedStars == 0) return;
        lockButton?.SetActive(false);
        for (int i = 0; i < Stars.Length; i++) Stars[i]?.SetActive(i < awardedStars);
    }
}
