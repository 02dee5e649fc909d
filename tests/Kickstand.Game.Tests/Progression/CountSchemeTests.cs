/*
 * Checks which level and mission buttons are open for a given count of unlocked levels. Mission
 * builds a level page with an open and a locked button per level and wakes it, and the locking
 * component then sets the buttons from the mission number and the stored count of mode 3. The
 * mission buttons are tested apart from that and go by the plain count. The mission number is
 * static, so it is reset both before and after each test.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The count scheme: missions of 24 levels, open and locked buttons, the newest level's highlight.</summary>
public sealed class CountSchemeTests : GameFixture
{
    public CountSchemeTests() => main_menu_1.mission_no = 0;

    public override void Dispose()
    {
        main_menu_1.mission_no = 0;
        base.Dispose();
    }

    private static level_selection_locking Mission(int mission)
    {
        // Must be set before the root is switched on, because the component reads it when it
        // wakes.
        main_menu_1.mission_no = mission;
        var root = new SceneObject("Mission");
        // Kept inactive until both arrays are filled; otherwise the component would wake with no
        // buttons to set.
        root.SetActive(false);
        var locking = root.AddComponent<level_selection_locking>();
        for (int i = 1; i <= LevelCount.LevelsInMission; i++)
        {
            // Index i stands for level i of the mission, counted from 1.
            locking.unlocked_levels[i] = root.CreateChild("Open" + i);
            locking.unlocked_levels[i]!.AddComponent<Animator>();
            locking.locked_levels[i] = root.CreateChild("Locked" + i);
        }
        root.SetActive(true);
        return locking;
    }

    private static int[] Open(level_selection_locking locking)
        => Enumerable.Range(1, LevelCount.LevelsInMission).Where(i => locking.unlocked_levels[i]!.ActiveSelf).ToArray();

    private static int? Highlighted(level_selection_locking locking)
    {
        // Goes through closed buttons too, so a highlight left on a hidden button would also be
        // found. Null means that the newest level lies outside this mission.
        for (int i = 1; i <= LevelCount.LevelsInMission; i++)
        {
            if (locking.unlocked_levels[i]!.GetComponent<Animator>()!.GetBool(level_selection_locking.HighlightFlag)) return i;
        }
        return null;
    }

    [Fact]
    public void A_fresh_install_creates_the_modes_count_and_opens_only_level_one_highlighted()
    {
        var locking = Mission(0);
        // Reads the key by its literal name, which pins the name under which players' progress is
        // stored. The default is 0, so 1 proves that the entry was created.
        Assert.Equal(1, StoredSettings.GetInt("3levels_unlocked", 0));
        Assert.Equal([1], Open(locking));
        Assert.Equal(1, Highlighted(locking));
        // The second argument of Range is a count: 23 numbers from 2 give levels 2 to 24.
        Assert.All(Enumerable.Range(2, 23), i => Assert.True(locking.locked_levels[i]!.ActiveSelf));
        Assert.False(locking.locked_levels[1]!.ActiveSelf);
    }

    [Theory]
    [InlineData(23, 0, 23, 23)]
    [InlineData(24, 0, 24, 24)]
    [InlineData(24, 1, 0, null)]
    [InlineData(25, 1, 1, 1)]
    [InlineData(25, 0, 24, null)]
    [InlineData(47, 1, 23, 23)]
    [InlineData(48, 1, 24, 24)]
    [InlineData(48, 2, 0, null)]
    [InlineData(49, 2, 1, 1)]
    [InlineData(30, 2, 0, null)]
    public void Missions_before_the_newest_levels_are_all_open_and_later_ones_closed(int unlocked, int mission, int open, int? highlighted)
    {
        // The open levels are the count less 24 for each earlier mission, held between 0 and 24. A
        // count of 49 in mission 2 gives 49 - 48 = 1, and 30 in mission 2 gives -18, so none. A
        // count of 25 in mission 0 opens all 24 but highlights none, because the newest level is
        // the first of mission 1.
        StoredKeys.LevelsUnlocked(3).Value = unlocked;
        var locking = Mission(mission);
        Assert.Equal(open, Open(locking).Length);
        Assert.Equal(highlighted, Highlighted(locking));
    }

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(23, new[] { true, false, false })]
    [InlineData(24, new[] { true, true, false })]
    [InlineData(47, new[] { true, true, false })]
    [InlineData(48, new[] { true, true, true })]
    public void Mission_buttons_open_by_the_plain_count(int plainCount, bool[] open)
    {
        // Mission i opens once the plain count reaches 24 times i: 23 leaves only the first open,
        // 24 adds the second and 48 the third. At 0 the first is open already.
        StoredKeys.PlainLevelsUnlocked.Value = plainCount;
        var root = new SceneObject("Missions");
        root.SetActive(false);
        var missions = root.AddComponent<mission_sel_locking>();
        // These arrays count from 0, unlike the level buttons, which count from 1.
        for (int i = 0; i < 3; i++) (missions.mission_unlocked[i], missions.mission_locked[i]) = (root.CreateChild("Open" + i), root.CreateChild("Locked" + i));
        root.SetActive(true);
        Assert.Equal(open, missions.mission_unlocked.Select(m => m!.ActiveSelf).ToArray());
        // Each locked button must be the exact opposite of its open one, so a mission never shows
        // both or neither.
        Assert.Equal(open.Select(o => !o).ToArray(), missions.mission_locked.Select(m => m!.ActiveSelf).ToArray());
    }
}
