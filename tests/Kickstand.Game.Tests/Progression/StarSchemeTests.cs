/*
 * Checks how stored stars open levels, through three components built by hand: LevelUnLocker on a
 * level button, videoUnlockLevel on the video offer and LevelButtonCreator on a row of buttons.
 * Each is wired on a switched-off object and does its work once that object is switched on, so
 * stored stars have to be written beforehand. LevelUnLocker also waits for ShowDelay, which is why
 * its tests let game time pass before they look.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using Kickstand.Game.Platform;
using Kickstand.Game.Tests.Ads;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The star scheme: each level opens once the one before it has stars; videos open levels in order.</summary>
public sealed class StarSchemeTests : AdsFixture
{
    /// <summary>
    /// The object's name matters: the unlocker takes the level from it, as in AirportLevel_2.
    /// </summary>
    private static LevelUnLocker Button(string name)
    {
        var button = new SceneObject(name);
        button.SetActive(false);
        var unlocker = button.AddComponent<LevelUnLocker>();
        unlocker.lockButton = button.CreateChild("Lock");
        unlocker.buttonImage = button.CreateChild("Image").AddComponent<Image>();
        unlocker.levelCount = button.CreateChild("Number").AddComponent<Text>();
        // The stars start hidden, so StarsShown counts just those the unlocker has switched on.
        unlocker.Stars = Enumerable.Range(0, 3).Select(i => { var star = button.CreateChild("Star" + i); star.SetActive(false); return (SceneObject?)star; }).ToArray();
        button.SetActive(true);
        return unlocker;
    }

    private static int StarsShown(LevelUnLocker button) => button.Stars.Count(s => s!.ActiveSelf);

    [Fact]
    public void Each_level_opens_once_the_one_before_has_stars_and_shows_its_own_stars_after_a_moment()
    {
        // A star at index 0 opens level 1 and stars at index 1 open level 2. Nothing is written at
        // index 2, so level 3 stays locked.
        StoredKeys.LevelStars(0).Value = 1;
        StoredKeys.LevelStars(1).Value = 2;
        StoredSettings.SetInt("AirportLevel_1", 2);
        var first = Button("AirportLevel_1");
        var second = Button("AirportLevel_2");
        var third = Button("AirportLevel_3");
        Frames();
        Assert.True(first.lockButton!.ActiveSelf);   // nothing shows before the delay
        Seconds(LevelUnLocker.ShowDelay + 0.1f);

        Assert.Equal((false, false, true), (first.lockButton.ActiveSelf, second.lockButton!.ActiveSelf, third.lockButton!.ActiveSelf));
        Assert.Equal((2, 0, 0), (StarsShown(first), StarsShown(second), StarsShown(third)));
        Assert.Equal(("1", "AirportLevel_1"), (first.levelCount!.Value, first.buttonImage!.SceneObject.Name));
        // A locked button's image must not take the pointer, or the level could be pressed while
        // its lock is showing.
        Assert.Equal((true, false), (second.buttonImage!.RaycastTarget, third.buttonImage!.RaycastTarget));
    }

    [Fact]
    public void Level_one_stays_locked_until_something_marks_level_zero()
    {
        var first = Button("ForestLevel_1");
        Seconds(0.5f);
        Assert.True(first.lockButton!.ActiveSelf);
    }

    [Fact]
    public void Two_videos_from_a_fresh_install_open_the_levels_after_two_and_three_in_turn()
    {
        // Loading is cut to 0.1 seconds so that the 0.3 seconds below are enough for a video to be
        // ready before the panel first opens.
        foreach (var network in AdService.Instance.Networks) network.LoadSeconds = 0.1f;
        AdService.Instance.Initialize();
        Seconds(0.3f);
        var panel = new SceneObject("UnlockByVideo");
        panel.SetActive(false);
        var unlock = panel.AddComponent<videoUnlockLevel>();
        unlock.infoText = panel.CreateChild("Info").AddComponent<Text>();
        unlock.infoText.Value = "Watch a video to open ##### now";
        unlock.buttonText = panel.CreateChild("Caption").AddComponent<Text>();
        unlock.LevelSelMenu = new SceneObject("Levels");
        unlock.LevelSelMenu.SetActive(false);

        for (int video = 0; video < 2; video++)
        {
            // Switching the panel on makes a new offer from the stars stored so far: Level_2 on
            // the first pass, Level_3 on the second.
            panel.SetActive(true);
            Assert.Equal(videoUnlockLevel.WatchCaption, unlock.buttonText.Value);
            Assert.Equal($"Watch a video to open Level_{video + 2} now", unlock.infoText.Value);
            unlock.OnVideoWatched();
            Assert.False(panel.ActiveSelf);
            Assert.True(unlock.LevelSelMenu.ActiveSelf);
            // The ##### mark has to come back on closing, or the second pass would have nothing to
            // replace with its level name.
            Assert.Equal("Watch a video to open ##### now", unlock.infoText.Value);
        }
        // Each video gave the offered level three stars, at index 2 and then 3, which leaves
        // Level_4 as the next one.
        Assert.Equal((3, 3, "Level_4"), (StoredKeys.LevelStars(2).Value, StoredKeys.LevelStars(3).Value, StoredKeys.NextLevel.Value));
    }

    /// <summary>
    /// The count includes the button already there, so 20 asks for 19 copies and 1 asks for none.
    /// </summary>
    [Theory]
    [InlineData(20, 19)]
    [InlineData(1, 0)]
    public void A_row_fills_with_numbered_copies_of_its_first_button(int count, int copies)
    {
        var row = new SceneObject("Row");
        row.SetActive(false);
        var first = row.CreateChild("AirportLevel_1");
        var creator = row.AddComponent<LevelButtonCreator>();
        (creator.FirstButton, creator.ObjToCreateCount) = (first, count);
        row.SetActive(true);
        var names = Enumerable.Range(0, row.Transform.ChildCount).Select(i => row.Transform.GetChild(i).Name).ToArray();
        Assert.Equal(copies + 1, names.Length);
        // Compares the sequence too: the children must run from 1 upwards with no gap or repeat.
        Assert.Equal(Enumerable.Range(1, copies + 1).Select(i => "AirportLevel_" + i), names);
    }
}
