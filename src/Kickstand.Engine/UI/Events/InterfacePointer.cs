using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Drives the scripted pointer at interface elements, for tests and the autopilot in headless runs: the
/// same path a player's click takes, from the pointer through hit-testing to the element's handlers.
/// </summary>
public static class InterfacePointer
{
    /// <summary>Centre of an element's rectangle in window pixels (y up), with the layout brought up to date.</summary>
    public static Vector2 CenterOf(SceneObject element)
    {
        Canvas.ForceUpdateCanvases();
        var rect = element.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{element.Path}' is not an interface element", nameof(element));
        return rect.WorldCenter;
    }

    /// <summary>
    /// Moves the pointer to the element's centre and presses in the next frame, releases in the one after: run
    /// two frames and the element has had its down, up and click.
    /// </summary>
    public static void Click(SceneObject element) => Input.Script.Click(CenterOf(element));

    /// <summary>The same as a finger: touches down on the element's centre in the next frame and lifts in the one after.</summary>
    public static void Tap(SceneObject element, int fingerId = 0) => Input.Script.TapTouch(CenterOf(element), fingerId);
}
