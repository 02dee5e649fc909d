using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>Shows one of the panels advertising other games per opening, in turn, wrapping at the end.</summary>
public class more_games : Behaviour
{
    public SceneObject?[] games_panels = [];
    public static int counter;

    protected override void OnEnable() => ShowNext();

    // A new object opens on its first panel; later openings step on from there.
    protected override void Start()
    {
        counter = 0;
        ShowNext();
    }

    private void ShowNext()
    {
        if (games_panels.Length == 0) return;
        if (counter >= games_panels.Length) counter = 0;
        foreach (var panel in games_panels) panel?.SetActive(false);
        games_panels[counter]?.SetActive(true);
        counter++;
    }
}
