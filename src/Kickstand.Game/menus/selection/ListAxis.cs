using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>The direction a level list runs in.</summary>
public enum selectType { HORIZONTAL = 0, VERTICAL = 1 }

/// <summary>Reading and moving a list's content along the one coordinate the list runs in.</summary>
internal static class ListAxis
{
    public static float Along(this Vector2 point, selectType type) => type == selectType.HORIZONTAL ? point.X : point.Y;

    public static Vector2 WithAlong(this Vector2 point, selectType type, float value)
        => type == selectType.HORIZONTAL ? new Vector2(value, point.Y) : new Vector2(point.X, value);

    /// <summary>One step of a list's glide: toward <paramref name="target"/> by <paramref name="factor"/>, or by 0.2 in slow motion.</summary>
    public static float Step(float current, float target, float factor)
        => MathX.LerpUnclamped(current, target, Time.TimeScale < 0.1f ? 0.2f : MathX.Clamp01(factor));

    /// <summary>
    /// The content position a list must glide back to when it shows less than its first or more than its last
    /// button at the middle; null while it is within them.
    /// </summary>
    public static float? OutsideButtons(RectTransform content, RectTransform?[] buttons, selectType type)
    {
        if (buttons.Length == 0 || buttons[0] is not { } first || buttons[^1] is not { } last) return null;
        float p = content.AnchoredPosition.Along(type);
        float firstBound = -first.AnchoredPosition.Along(type), lastBound = -last.AnchoredPosition.Along(type);
        // Sideways the list runs right to left as it advances; upright it runs upwards.
        bool horizontal = type == selectType.HORIZONTAL;
        if (horizontal ? p > firstBound : p < firstBound) return firstBound;
        if (horizontal ? p < lastBound : p > lastBound) return lastBound;
        return null;
    }

    /// <summary>Where an element's centre lies in the space of <paramref name="space"/>, whatever the window's scale.</summary>
    public static Vector2 CentreIn(RectTransform element, RectTransform space)
        => space.ScreenToLocal(element.WorldCenter, out var local) ? local : Vector2.Zero;
}
