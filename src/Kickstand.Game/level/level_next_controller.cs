using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Level;

/// <summary>
/// A pager over pages of level buttons: opens on the page of the highest unlocked level and flips with next
/// and previous, wrapping between page 1 and the last page (page 0 is never shown by the buttons).
/// </summary>
public class level_next_controller : Behaviour
{
    public SceneObject?[] panels = [];
    public int how_many_level_in_one_panel = 10;
    private int level_no;
    private float panel_no;
    private int count;

    /// <summary>The page shown.</summary>
    public int Page => count;

    protected override void OnEnable() => ChoosePage();

    protected override void Start() => ChoosePage();

    private void ChoosePage()
    {
        off_panels();
        level_no = StoredKeys.PlainLevelsUnlocked.Value;
        panel_no = how_many_level_in_one_panel > 0 ? level_no / (float)how_many_level_in_one_panel : 0f;
        count = OpeningPage(panel_no, panels.Length);
        Show(null);
    }

    /// <summary>The page that holds the highest unlocked level (<paramref name="pagesUnlocked"/> = unlocked levels per page), within 1 .. the last page.</summary>
    public static int OpeningPage(float pagesUnlocked, int pages)
        => pagesUnlocked <= 1f ? 1 : Math.Min((int)MathF.Ceiling(pagesUnlocked), Math.Max(1, pages - 1));

    public void next_btn_click()
    {
        count = count + 1 > panels.Length - 1 ? 1 : count + 1;
        Show("next");
    }

    public void pre_btn_click()
    {
        count = count - 1 < 1 ? panels.Length - 1 : count - 1;
        Show("pre");
    }

    public void off_panels()
    {
        foreach (var panel in panels) panel?.SetActive(false);
    }

    private void Show(string? trigger)
    {
        off_panels();
        if (count < 0 || count >= panels.Length || panels[count] is not { } page) return;
        page.SetActive(true);
        if (trigger is null) return;
        page.GetComponent<Animator>()?.SetTrigger(trigger);
        Camera.Main?.SceneObject.SendMessage("Click");
    }
}
