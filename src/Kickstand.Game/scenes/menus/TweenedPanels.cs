using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Scenes;

/// <summary>The sliding panels of the tweened menu, each moved by the tweens registered under its menu name.</summary>
public sealed class TweenedPanels
{
    public const float SlideSeconds = 0.45f;

    private readonly List<MenuTween> _tweens = new();

    public MenuTween[] Tweens => _tweens.ToArray();

    /// <summary>
    /// A full-screen panel that slides in from one side when it first opens; playing its menu name slides it out
    /// and back. <paramref name="fromSide"/> is +1 for the right, −1 for the left.
    /// </summary>
    public SceneObject Panel(SceneObject canvas, string name, string menuName, float fromSide = 1f, bool open = false)
    {
        var panel = UiKit.Rect(canvas, name, Vector2.Zero, new Vector2(1280f, 720f));
        var tween = Slide(panel, fromSide);
        Register(menuName, tween);
        panel.SetActive(open);
        return panel;
    }

    /// <summary>A card that slides up from below, for the questions over a panel.</summary>
    public SceneObject PopUp(SceneObject canvas, string name, string menuName, Vector2 size)
    {
        // Resting one unit above the middle, so the slide has a height to start from.
        var card = UiKit.Panel(canvas, name, new Vector2(0f, 1f), size);
        var tween = card.AddComponent<ZelkTweener>();
        (tween.selectedType, tween.OutX, tween.OutY, tween.timetoFinishTween, tween.ease) = (TweenerType.Position, 0f, -600f, SlideSeconds, Ease.EaseOutBack);
        Register(menuName, tween);
        card.SetActive(false);
        return card;
    }

    /// <summary>A small bounce of an element, played by the hub's tween calls under <paramref name="scriptName"/>.</summary>
    public static void Pop(SceneObject element, string scriptName)
    {
        var pop = element.AddComponent<ZelkTweener>();
        (pop.selectedType, pop.ScriptName, pop.PlayTweenOnStart, pop.ScaleAmount, pop.timetoFinishTween, pop.ease) =
            (TweenerType.Scale, scriptName, false, 0.8f, 0.3f, Ease.EaseOutBack);
    }

    private void Register(string menuName, ZelkTweener tween)
    {
        foreach (var entry in _tweens)
        {
            if (entry.MenuName != menuName) continue;
            entry.tweens = [.. entry.tweens, tween];
            return;
        }
        _tweens.Add(new MenuTween { MenuName = menuName, tweens = [tween] });
    }

    private static ZelkTweener Slide(SceneObject panel, float fromSide)
    {
        var tween = panel.AddComponent<ZelkTweener>();
        // A panel resting at the middle slides from 100 units times OutX: 14 puts it just off the screen.
        (tween.selectedType, tween.OutX, tween.OutY, tween.timetoFinishTween, tween.ease) = (TweenerType.Position, 14f * fromSide, 0f, SlideSeconds, Ease.EaseOutCubic);
        return tween;
    }
}
