/*
 * Builds a pager over empty page objects and reads which page is active after it opens and after
 * each click. The unlocked count in the store decides the opening page, so the helper writes it
 * before the pager wakes.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Level;

namespace Kickstand.Game.Tests.Level;

/// <summary>The pager over pages of level buttons: the page it opens on and the wrap of next and previous.</summary>
public sealed class PagerTests : GameFixture
{
    private level_next_controller Pager(int unlocked, int perPage = 10, int pages = 5)
    {
        StoredKeys.PlainLevelsUnlocked.Value = unlocked;
        var root = new SceneObject("Pager");
        // Page size and pages are assigned while the root is inactive; activating it then lets the
        // pager choose its page from complete data.
        root.SetActive(false);
        var pager = root.AddComponent<level_next_controller>();
        pager.how_many_level_in_one_panel = perPage;
        pager.panels = Enumerable.Range(0, pages).Select(i => (SceneObject?)root.CreateChild("Page" + i)).ToArray();
        root.SetActive(true);
        Frames();
        return pager;
    }

    /// <summary>
    /// Gives the index of the first active page, or -1 when none is; a second active page would go
    /// unnoticed, hence the separate Assert.Single.
    /// </summary>
    private static int Shown(level_next_controller pager) => Array.FindIndex(pager.panels, p => p!.ActiveSelf);

    [Fact]
    public void It_opens_on_the_unlocked_page_and_wraps_between_page_one_and_the_last()
    {
        var pager = Pager(unlocked: 25);
        Assert.Equal(3, Shown(pager));
        Assert.Single(pager.panels, p => p!.ActiveSelf);

        pager.next_btn_click();
        Assert.Equal(4, Shown(pager));
        pager.next_btn_click();
        Assert.Equal(1, Shown(pager));   // page 0 is never shown
        pager.pre_btn_click();
        Assert.Equal(4, Shown(pager));
    }

    /// <summary>
    /// The boundary case: 10 levels at 10 a page still belong to page 1, whereas 25 open page 3.
    /// </summary>
    [Fact]
    public void Exactly_one_page_of_unlocked_levels_opens_on_page_one()
        => Assert.Equal(1, Shown(Pager(unlocked: 10)));
}
