/*
 * Exercises the shared base behaviour of the game code: number remapping, the Zelk component's
 * event subscriptions and helper calls, transform search, random picks, shuffling and the delayed
 * callback. NameListener stands in for a game script and records what the hub delivers to it.
 * Tests that depend on time move the game forward with Seconds before they look at the result.
 */
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

public class FrameworkBaseTests : GameFixture
{
    /// <summary>
    /// Overrides the click handler to record the sender, which must be a string because the cast
    /// throws on another type. MatchedPlay compares the whole name, so "PlayAgain" must not set it
    /// although it begins with "Play".
    /// </summary>
    private sealed class NameListener : Zelk
    {
        public readonly List<string> Heard = new();
        public bool MatchedPlay;

        public override void OnButtonClick(object? obj, EventArgs args)
        {
            Heard.Add((string)obj!);
            if ((string)obj! == "Play") MatchedPlay = true;
        }
    }

    /// <summary>
    /// The first two rows have from1 above to1. The value 0.45 lies inside that range and would map
    /// to about -5.42 unclamped, but a clamp that takes the first end as its minimum and checks it
    /// first yields -2. For 0.6 the minimum check passes and the maximum check yields -8.39.
    /// </summary>
    [Theory]
    // A reversed source range clamps to one of its ends.
    [InlineData(0.45f, 0.5570266f, 0.3569999f, -2f, -8.39f, true, -2f)]
    [InlineData(0.6f, 0.5570266f, 0.3569999f, -2f, -8.39f, true, -8.39f)]
    [InlineData(15f, 0f, 10f, 0f, 1f, true, 1f)]
    [InlineData(-5f, 0f, 10f, 0f, 1f, true, 0f)]
    // Unclamped, the mapping runs on past the ends.
    [InlineData(15f, 0f, 10f, 0f, 1f, false, 1.5f)]
    [InlineData(2.5f, 0f, 10f, 100f, 0f, false, 75f)]
    public void Remap_maps_and_clamps_in_the_stated_order(float value, float from1, float to1, float from2, float to2, bool clamped, float expected)
        => Assert.Equal(expected, value.Remap(from1, to1, from2, to2, clamped), 4);

    [Fact]
    public void A_release_reaches_every_active_subclass_by_its_full_name()
    {
        var active = new SceneObject("A").AddComponent<NameListener>();
        var inactive = new SceneObject("B").AddComponent<NameListener>();
        inactive.SceneObject.SetActive(false);
        // Switching off and on again must not subscribe twice.
        active.Enabled = false;
        active.Enabled = true;

        // By now one listener has been switched off and on and the other's object is inactive, so
        // exactly one delivery is expected in total.
        ZelkEvents.Raise(ZelkButton.buttonUp, "PlayAgain");

        Assert.Equal(new[] { "PlayAgain" }, active.Heard);
        Assert.False(active.MatchedPlay);
        Assert.Empty(inactive.Heard);
    }

    [Fact]
    public void Helpers_raise_nothing_without_listeners_and_carry_the_payload_in_the_sender()
    {
        var zelk = new SceneObject("Shop").AddComponent<NameListener>();
        // With no subscriber, these calls must return quietly instead of invoking a null event.
        zelk.PlayerSingleShotSound("Click");
        zelk.showADD();
        Assert.False(zelk.IsVideoAdAvailable);

        var senders = new List<object?>();
        ZelkEvents.PlaySingleShotSound += (s, _) => senders.Add(s);
        ZelkEvents.showAdd += (s, _) => senders.Add(s);
        ZelkEvents.silentScoreSubmit += (s, _) => senders.Add(s);
        // This listener answers through the sender: it receives the Zelk itself and writes the
        // flag back onto it. It adds nothing to senders, which is why three entries are expected
        // below.
        ZelkEvents.CheckIfVideoAvailable += (s, _) => ((Zelk)s!).IsVideoAdAvailable = true;
        zelk.PlayerSingleShotSound("Click");
        zelk.showADD();
        zelk.SubmitScoreToLeaderBoard(42);

        Assert.Equal(new object?[] { "Click", "Shop", 42 }, senders);
        Assert.True(zelk.IsVideoAdAvailable);
    }

    [Fact]
    public void Search_finds_the_target_itself_or_the_first_descendant_depth_first()
    {
        var root = new SceneObject("Root");
        var first = root.CreateChild("First");
        var deep = first.CreateChild("Wheel");
        root.CreateChild("Wheel");

        Assert.Same(root.Transform, root.Transform.Search("Root"));
        // Two objects are called "Wheel". The deeper one wins because the whole branch under First
        // is visited before Root's second child; a breadth-first search would return the other.
        Assert.Same(deep.Transform, root.Transform.Search("Wheel"));
        Assert.Null(root.Transform.Search("Missing"));
    }

    [Fact]
    public void Random_picks_never_return_the_last_element()
    {
        Assert.Equal("only", ZelkHelper.GetOneFromArray(new[] { "only" }));
        var seen = new HashSet<int>();
        // Two hundred draws make it practically certain that 0, 1 and 2 all turn up, while 3, the
        // last element, must not. A single-element array still gives its element, and an empty one
        // gives null.
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(1, ZelkHelper.GetOneFromArray(new[] { 1, 2 }));
            seen.Add(ZelkHelper.GetOneFromList(new List<int> { 0, 1, 2, 3 }));
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        Assert.Null(ZelkHelper.GetOneFromArray(Array.Empty<string>()));
    }

    [Fact]
    public void Shuffling_keeps_every_element_and_moves_some()
    {
        var list = Enumerable.Range(0, 20).ToList();
        ZelkHelper.randomizeList(list);
        // Sorting the result shows that nothing was lost or duplicated. The next check relies on
        // chance, but a fair shuffle of 20 elements has 20! orders, so getting the starting one is
        // negligible.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    [Fact]
    public void Wait_then_callback_counts_game_time_and_stands_still_while_paused()
    {
        var host = new SceneObject("Host").AddComponent<NameListener>();
        int calls = 0;
        host.StartSequence(ZelkHelper.waitThenCallback(0.5f, () => calls++));
        Seconds(0.4f);
        Assert.Equal(0, calls);
        // The wait has 0.1 s left here. A full second at scale 0 must not use it up, and the 0.2 s
        // after resuming must.
        Time.TimeScale = 0f;
        Seconds(1f);
        Assert.Equal(0, calls);
        Time.TimeScale = 1f;
        Seconds(0.2f);
        Assert.Equal(1, calls);
        Seconds(1f);
        Assert.Equal(1, calls);
    }
}
