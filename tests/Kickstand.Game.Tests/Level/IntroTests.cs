/*
 * Follows the intro from entering a level to its start panel. Most tests load the real riding
 * scene and count frames until the start button is active, which tells a played intro from a
 * skipped or absent one. One theory instead builds each kind of intro directly over the bike-less
 * flow scene and tracks its rider up to the fader.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

namespace Kickstand.Game.Tests.Level;

/// <summary>The intro of the airport's first level in the real riding scene.</summary>
public sealed class IntroTests : LevelFlowFixture
{
    /// <summary>
    /// A restart suppresses the intro, so the flag is cleared here; the test of restarts sets it
    /// again itself.
    /// </summary>
    public IntroTests() : base(realScene: true) => Zelk.GameRestart = false;

    /// <summary>
    /// Returns how many frames had to run, 0 when the panel is already up, and fails after 1800
    /// frames, or 30 s.
    /// </summary>
    private int FramesToStartPanel()
    {
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            if (SceneObject.Find(StartPanelBuilder.StartButton) is { ActiveInHierarchy: true }) return frame;
            Frames();
        }
        throw new Xunit.Sdk.XunitException("the start panel never came up");
    }

    [Fact]
    public void A_first_entry_plays_the_intro_then_hands_over_to_the_start_panel_with_the_bike_alive()
    {
        Runtime.Scenes.LoadNow(SceneName, new LevelEntry(1));
        Frames(60);
        Assert.NotNull(SceneObject.Find("CutScene"));
        // While the intro plays, neither the level's starter nor the player exists yet.
        Assert.Null(SceneObject.FindObjectOfType<game_starter>());
        Assert.Null(SceneObject.FindWithTag("Player"));

        // Counted after the 60 frames above, so the intro hands over between 5 and 13 s after
        // loading.
        Assert.InRange(FramesToStartPanel(), 60 * 4, 60 * 12);
        Assert.Null(SceneObject.Find("CutScene"));
        Frames(60);
        Assert.Equal(PlayerStates.Alive, SceneObject.FindObjectOfType<bikeController>()!.playerState);
        Assert.Null(SceneObject.FindObjectOfType<FaderController>());
    }

    [Fact]
    public void A_key_skips_the_intro()
    {
        Runtime.Scenes.LoadNow(SceneName, new LevelEntry(1));
        Frames(30);
        Input.Script.Tap(KeyCode.Space);

        // At most one second, well below the four that an unskipped intro still needs at the
        // least.
        Assert.InRange(FramesToStartPanel(), 0, 60);
    }

    [Theory]
    [InlineData(IntroBuilder.Parkour, CourseArea.Airport, 1f)]
    [InlineData(IntroBuilder.Short, CourseArea.Airport, 3f)]
    [InlineData(IntroBuilder.Short, CourseArea.Jungle, 3f)]
    [InlineData(IntroBuilder.Short, CourseArea.Water, 3f)]
    [InlineData(IntroBuilder.Short, CourseArea.Sky, 3f)]
    public void Each_intro_ends_with_its_rider_at_the_parked_bike_saying_how_to_skip(string kind, CourseArea area, float reach)
    {
        var level = BuildFlowScene(new LevelEntry(1));
        IntroBuilder.Build(kind, level, AreaSceneries.For(area));
        var rider = SceneObject.Find("Intro rider")!.Transform;
        // The fader is inactive until the intro ends, so the search has to include inactive
        // objects; its activation ends the loop below.
        var fader = SceneObject.FindObjectOfType<FaderController>(includeInactive: true)!.SceneObject;
        Assert.Equal(IntroBuilder.SkipHint, SceneObject.Find("Skip")!.GetComponent<Text>()!.Value);

        float highest = 0f;
        for (int frame = 0; frame < 60 * 12 && !fader.ActiveSelf; frame++)
        {
            Frames();
            // The peak is kept over the whole ride, since the final position would not reveal a
            // rider flung upwards on the way.
            highest = MathF.Max(highest, rider.LocalPosition.Y);
        }
        Assert.True(fader.ActiveSelf, "the intro never handed over");
        var saddle = SceneObject.Find("Parked bike")!.Transform.LocalPosition + ParkedBike.Saddle;
        Assert.InRange(Vector3.Distance(rider.LocalPosition, saddle), 0f, reach);
        Assert.InRange(highest, 0f, 15f);
    }

    /// <summary>
    /// The first case is a restart of a level that has an intro, the second a first entry to a
    /// level that has none.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_a_level_whose_course_asks_for_an_intro_and_not_a_restart_plays_one(int level, bool restart)
    {
        Zelk.GameRestart = restart;
        Runtime.Scenes.LoadNow(SceneName, new LevelEntry(level));

        // Two frames leave no room for even a skipped intro.
        Assert.InRange(FramesToStartPanel(), 0, 2);
        Assert.Null(SceneObject.Find("CutScene"));
    }
}
