using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>
/// Slides a panel in along a curve each time it is shown: it jumps aside by <see cref="quickSlideDistance"/> and
/// eases back to where it was built. Paused, it moves a fortieth of the way each frame, so a pause panel still
/// arrives; its follow-up objects appear once the slide is 40 % done.
/// </summary>
public class curveMove : ReplayedOnShow
{
    private const float RevealAt = 0.4f;
    private const float PausedStep = 0.025f;

    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float speed = 1f;
    public Vector3 targetToReach;
    public float incrementStep;
    public bool QuickSlideOnEnable = true;
    public Vector3 quickSlideDistance = new(-200f, 0f, 0f);
    public SceneObject[] next_obj = [];
    public bool once;

    // Kept in the parent's space, so a panel slides home to the same place after the window is resized.
    protected override void Awake() => targetToReach = Transform.LocalPosition;

    protected override void Replay()
    {
        once = false;
        foreach (var obj in next_obj) obj.SetActive(false);
        if (!QuickSlideOnEnable) return;
        Transform.LocalPosition += quickSlideDistance;
        incrementStep = 0f;
    }

    protected override void Update()
    {
        if (incrementStep >= RevealAt && !once)
        {
            once = true;
            foreach (var obj in next_obj) obj.SetActive(true);
        }
        if (incrementStep >= 1f) return;
        var t = Transform;
        if (Time.TimeScale <= 0.1f)
        {
            incrementStep += PausedStep;
            t.LocalPosition = Vector3.Lerp(t.LocalPosition, targetToReach, MathX.Clamp01(incrementStep));
        }
        t.LocalPosition = Vector3.Lerp(t.LocalPosition, targetToReach, MathX.Clamp01(curve.Evaluate(incrementStep)));
        incrementStep += speed * Time.DeltaTime;
    }
}
