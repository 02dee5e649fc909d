using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>The one place in a tweened menu scene that turns menu names raised over the hub into panel moves.</summary>
public class MenusTweenHolder : Behaviour
{
    public MenuTween[] MenuTweens = [];

    protected override void OnEnable()
    {
        ZelkEvents.PlayMenuTween += PlayMenuTween;
        Time.TimeScale = 1f;
    }

    protected override void OnDisable() => ZelkEvents.PlayMenuTween -= PlayMenuTween;

    /// <summary>Plays every entry whose name contains the raised text: "LevelSelection" also moves "LevelSelectionArrows".</summary>
    public void PlayMenuTween(object? sender, EventArgs args)
    {
        if (sender is not string text || text.Length == 0) return;
        foreach (var entry in MenuTweens)
        {
            if (entry.MenuName.Contains(text, StringComparison.Ordinal)) entry.PlayTween();
        }
    }
}
