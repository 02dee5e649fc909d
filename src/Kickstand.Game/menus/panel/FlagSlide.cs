/*
 * Each frame moves a progress value between 0 and 1 towards the end the two animator flags choose,
 * places the panel by it, and switches the panel's object off at 0.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>Slides a panel in while its animator says "move_back" and out again while it says "move_out".</summary>
public class FlagSlide : Behaviour
{
    public const float Seconds = 0.25f;

    public Animator? Flags;
    public RectTransform? Panel;
    public Vector2 Shown;
    public Vector2 Hidden;

    private float _at;

    protected override void Update()
    {
        if (Flags is null || Panel is null) return;
        float target = Flags.GetBool("move_back") && !Flags.GetBool("move_out") ? 1f : 0f;
        // Unscaled time keeps the slide moving at time scale 0, and flags that change midway turn
        // it round from where it is.
        _at = MathX.MoveTowards(_at, target, Time.UnscaledDeltaTime / Seconds);
        Panel.AnchoredPosition = Vector2.Lerp(Hidden, Shown, Ease(_at));
        bool visible = _at > 0f;
        if (Panel.SceneObject.ActiveSelf != visible) Panel.SceneObject.SetActive(visible);
    }

    /// <summary>
    /// Fast first, then slowing: at t = 0.5 the result is 1 - 0.25 = 0.75.
    /// </summary>
    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
