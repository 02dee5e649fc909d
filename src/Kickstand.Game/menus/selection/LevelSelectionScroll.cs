using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>
/// Slides a mission's level panel so the newest open level comes to rest at a marker, in a fixed number of
/// frames, each time the panel opens. A drag ends the slide; closing puts the panel back where it started.
/// </summary>
public class LevelSelectionScroll : Behaviour
{
    public selectType Scroll_Type;
    public float frames = 20f;

    /// <summary>The point where the newest level comes to rest.</summary>
    public RectTransform? Com1;
    public RectTransform? panel;
    public bool start;
    public int UnLocked_Level;
    public float distance;
    public float time_Fac = 0.1f;
    public SceneObject?[] Levels_Unlocked = [];
    public Vector2 OriginalPos_PanelObj;
    public Vector2 InitalPos;
    public Vector2 DestPos;

    protected override void OnEnable()
    {
        if (panel is null || Com1 is null) return;
        time_Fac = 1f / frames;
        OriginalPos_PanelObj = panel.AnchoredPosition;
        Levels_Unlocked = GetComponentInParent<level_selection_locking>(includeInactive: true)?.unlocked_levels ?? Levels_Unlocked;
        int k = StoredKeys.LevelsUnlocked(game_data.Instance.ModeNo).Value;
        // Past the first mission the list holds no entry for the count: rest on the first level.
        if (LevelCount.LevelsInMission < k) k = 1;
        UnLocked_Level = k;
        if (k >= Levels_Unlocked.Length || Levels_Unlocked[k]?.GetComponent<RectTransform>() is not { } target) return;

        Canvas.ForceUpdateCanvases();
        distance = DistanceX(Com1, target);
        InitalPos = panel.AnchoredPosition;
        var along = InitalPos.Along(Scroll_Type);
        // Sideways the panel moves left to bring a later level in; upright it moves up.
        DestPos = InitalPos.WithAlong(Scroll_Type, Scroll_Type == selectType.HORIZONTAL ? along - distance : along + distance);
        start = true;
    }

    protected override void Update()
    {
        if (!start || panel is null) return;
        if (time_Fac <= 1f)
        {
            panel.AnchoredPosition = Vector2.Lerp(InitalPos, DestPos, time_Fac);
            time_Fac += 1f / frames;
        }
        else
        {
            start = false;
        }
    }

    protected override void OnDisable()
    {
        if (panel is not null) panel.AnchoredPosition = OriginalPos_PanelObj;
    }

    public void StartDrag() => start = false;

    /// <summary>How far apart two elements are along the list, in the panel's own units.</summary>
    public float DistanceX(RectTransform a, RectTransform b)
    {
        var space = panel?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() ?? panel!;
        return MathF.Abs(ListAxis.CentreIn(a, space).Along(Scroll_Type) - ListAxis.CentreIn(b, space).Along(Scroll_Type));
    }
}
