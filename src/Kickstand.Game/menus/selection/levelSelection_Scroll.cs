using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// A dragged list of level buttons that first glides until the newest open button reaches the middle marker,
/// then only keeps itself between its first and last button.
/// </summary>
public class levelSelection_Scroll : Behaviour
{
    /// <summary>Closer than this (in list units) to the middle marker, the newest button has arrived.</summary>
    public const float ArrivalDistance = 0.2f;
    public const float SeekSpeed = 0.2f;
    public const float SettledSpeed = 5f;

    public selectType Scroll_Type;

    /// <summary>The marker at the middle of the view.</summary>
    public RectTransform? mid_coll;

    /// <summary>The level buttons by number; entry 0 holds nothing.</summary>
    public RectTransform?[] unlocked = [];
    public RectTransform? panel;
    public RectTransform?[] bttn = [];
    public RectTransform? center;
    public bool dragging;
    public int unlocked_level_number;
    public float speed = SeekSpeed;
    public bool start;

    // Only the newest open button keeps its sensor, so no other one can stop the glide.
    private bool[] _sensing = [];

    protected override void OnEnable()
    {
        speed = SeekSpeed;
        if (panel is not null) panel.AnchoredPosition = default;
        // The row holds the open mission's buttons, so the newest level is counted from the mission's start.
        unlocked_level_number = StoredKeys.PlainLevelsUnlocked.Value - LevelCount.LevelsInMission * main_menu_1.mission_no;
        _sensing = new bool[unlocked.Length];
        if (unlocked_level_number > 0 && unlocked_level_number < unlocked.Length) _sensing[unlocked_level_number] = true;
        // A mission with nothing open yet rests on its first button.
        start = unlocked_level_number > 0;
    }

    protected override void OnDisable()
    {
        for (int i = 1; i < _sensing.Length; i++) _sensing[i] = true;
    }

    protected override void Update()
    {
        if (panel is null || bttn.Length == 0) return;
        int newest = unlocked_level_number;
        if (newest > 0 && newest < _sensing.Length && _sensing[newest] && unlocked[newest] is { } target && mid_coll is not null && Gap(target, mid_coll) < ArrivalDistance)
        {
            start = false;
            speed = SettledSpeed;
            _sensing[newest] = false;
        }
        if (start && bttn[^1] is { } last) LerpToBttn(-last.AnchoredPosition.Along(Scroll_Type));
        if (!dragging && ListAxis.OutsideButtons(panel, bttn, Scroll_Type) is float bound) LerpToBttn(bound);
    }

    /// <summary>Moves the content one step toward <paramref name="position"/> along the list.</summary>
    public void LerpToBttn(float position)
    {
        if (panel is null) return;
        var at = panel.AnchoredPosition;
        panel.AnchoredPosition = at.WithAlong(Scroll_Type, ListAxis.Step(at.Along(Scroll_Type), position, speed * Time.DeltaTime));
    }

    public void StartDrag() => dragging = true;

    public void EndDrag() => dragging = false;

    /// <summary>The space between two elements' edges along the list; 0 or less when they overlap.</summary>
    private float Gap(RectTransform a, RectTransform b)
    {
        var space = panel!.Transform.Parent?.SceneObject.GetComponent<RectTransform>() ?? panel;
        float apart = MathF.Abs(ListAxis.CentreIn(a, space).Along(Scroll_Type) - ListAxis.CentreIn(b, space).Along(Scroll_Type));
        return apart - (a.Size.Along(Scroll_Type) + b.Size.Along(Scroll_Type)) / 2f;
    }
}
