using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>
/// Fills a row with copies of its first level button, numbered on from the first: a first button named
/// "AirportLevel_1" with the default count gives the row "AirportLevel_1" to "AirportLevel_20".
/// </summary>
public class LevelButtonCreator : Behaviour
{
    public SceneObject? FirstButton;
    public int startingNumber;
    public int ObjToCreateCount = 20;
    public bool DoOnce;

    /// <summary>How far each copy sits from the one before it: the row's layout.</summary>
    public Vector2 Spacing;

    // The row is there before anything in the scene looks at its buttons.
    protected override void Awake()
    {
        if (FirstButton is null || DoOnce) return;
        var (prefix, first) = LevelButtonName.Split(FirstButton.Name);
        startingNumber = first + 1;
        ObjToCreateCount += first + 1;
        // Copies wake up only once they carry their own name and place.
        bool active = FirstButton.ActiveSelf;
        FirstButton.SetActive(false);
        for (int i = first + 1; i < ObjToCreateCount - 1; i++)
        {
            var copy = EngineObject.Instantiate(FirstButton, Transform);
            copy.Name = prefix + "_" + i.ToString(CultureInfo.InvariantCulture);
            if (copy.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition += Spacing * (i - first);
            copy.SetActive(active);
        }
        FirstButton.SetActive(active);
        DoOnce = true;
    }
}

/// <summary>Level buttons are named prefix, underscore, number.</summary>
public static class LevelButtonName
{
    public static (string Prefix, int Number) Split(string name)
    {
        int underscore = name.IndexOf('_');
        if (underscore < 0 || !int.TryParse(name.AsSpan(underscore + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            throw new FormatException($"The level button '{name}' is not named prefix, underscore, number");
        return (name[..underscore], number);
    }

    public static int NumberOf(string name) => Split(name).Number;
}
