using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>
/// A dragged list of level buttons that keeps itself between its first and last button and, when it opens,
/// brings the button it was handed toward the middle.
/// </summary>
public class ScrollRectSnap_CS : Behaviour
{
    /// <summary>Closer than this to the held button, the content has arrived and the hold ends.</summary>
    public const float HoldReach = 0.5f;

    public RectTransform? panel;
    public RectTransform?[] bttn = [];
    public RectTransform? center;
    public RectTransform? unlocked_level;
    public bool first_time;
    public bool dragging;
    public int bttnDistance;
    public int bttnLength;

    protected virtual selectType Along => selectType.HORIZONTAL;

    /// <summary>How fast a step closes the gap, per second.</summary>
    protected virtual float Pace => 10f;

    protected override void Start()
    {
        first_time = false;
        bttnLength = bttn.Length;
        if (bttn.Length > 1 && bttn[0] is { } first && bttn[1] is { } second)
            bttnDistance = (int)MathF.Abs(second.AnchoredPosition.Along(Along) - first.AnchoredPosition.Along(Along));
    }

    protected override void OnEnable() => first_time = false;

    protected override void Update()
    {
        if (panel is null || bttn.Length == 0) return;
        if (!dragging && ListAxis.OutsideButtons(panel, bttn, Along) is float bound) LerpToBttn(bound);
        if (first_time || unlocked_level is null) return;
        // The hold glides all the way to the button; a drag hands the list to the player at once.
        float p = panel.AnchoredPosition.Along(Along), u = unlocked_level.AnchoredPosition.Along(Along);
        if (dragging || MathF.Abs(p + u) < HoldReach) first_time = true;
        else LerpToBttn(-u);
    }

    public void LerpToBttn(float position)
    {
        if (panel is null) return;
        var at = panel.AnchoredPosition;
        panel.AnchoredPosition = at.WithAlong(Along, ListAxis.Step(at.Along(Along), position, Time.DeltaTime * Pace));
    }

    public void StartDrag() => dragging = true;

    public void EndDrag() => dragging = false;

    /// <summary>The button to hold at when the list opens.</summary>
    public void unlocked_level_is(SceneObject temp) => unlocked_level = temp.GetComponent<RectTransform>();
}

/// <summary>The same list standing upright.</summary>
public class ScrollRectSnap_vertical : ScrollRectSnap_CS
{
    protected override selectType Along => selectType.VERTICAL;

    protected override float Pace => 15f;
}
