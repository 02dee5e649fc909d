/*
 * Checks the numbers a power countdown shows, from its start to its clearing, and how restarts,
 * pauses and switching off affect them. Countdown puts a text and a countdown of the chosen type
 * on one object, and Watch records how the text changes frame by frame. The sword and freeze types
 * share the PowerCountdown base, so one helper serves both. The last test starts a power through
 * LevelPowers, which has to find the countdown in the level.
 */
using Kickstand.Engine;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Tests.Effects;

public sealed class PowerCountdownTests : GameFixture
{
    /// <summary>
    /// The text is assigned before the first frame, so the countdown has it when it begins to run.
    /// </summary>
    private (T Countdown, Text Text) Countdown<T>() where T : PowerCountdown, new()
    {
        var hud = new SceneObject("HUD");
        var text = hud.AddComponent<Text>();
        var countdown = hud.AddComponent<T>();
        countdown.Hurricane_Time = text;
        Frames();
        return (countdown, text);
    }

    /// <summary>What the text shows at every frame of the count, each value once, in order.</summary>
    private List<string> Watch(Text text, float seconds)
    {
        var shown = new List<string>();
        // Frames are 1/60 s long, so 13 seconds means 780 of them.
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            Frames();
            // Compares only with the last entry, so a number that came back later would be listed
            // again and fail the test.
            if (shown.Count == 0 || shown[^1] != text.Value) shown.Add(text.Value);
        }
        return shown;
    }

    [Fact]
    public void The_sword_counts_down_twelve_seconds_showing_zero_in_its_last_half_second_then_clears()
    {
        var (sword, text) = Countdown<TimeControllerSwordAttack>();
        Assert.Equal("", text.Value);

        sword.Start_Work();
        var shown = Watch(text, 13f);

        // Fourteen entries in all: 12 down to 0, then the empty text.
        Assert.Equal(Enumerable.Range(0, 13).Reverse().Select(n => n.ToString()).Append(""), shown);
        Assert.False(sword.IsCounting);
    }

    [Fact]
    public void The_freeze_lasts_seven_seconds_once_started_though_it_holds_ten_before()
    {
        var (freeze, text) = Countdown<time_controller_for_freez>();
        Assert.Equal(10f, freeze.total_time);

        freeze.Start_Work();
        Frames();
        Assert.Equal("7", text.Value);
        Seconds(7.1f);
        Assert.Equal("", text.Value);
    }

    [Fact]
    public void Starting_again_while_counting_begins_the_full_count_anew_and_a_pause_holds_the_number()
    {
        var (sword, text) = Countdown<TimeControllerSwordAttack>();
        sword.Start_Work();
        Seconds(5f);
        // Five of the twelve seconds are gone, leaving 7.
        Assert.Equal("7", text.Value);

        sword.Start_Work();
        Frames();
        Assert.Equal("12", text.Value);

        Time.TimeScale = 0f;
        Seconds(3f);
        Assert.Equal("12", text.Value);
    }

    [Fact]
    public void Switched_off_and_on_a_running_count_starts_over_from_its_full_length()
    {
        var (sword, text) = Countdown<TimeControllerSwordAttack>();
        sword.Start_Work();
        Seconds(4f);
        sword.SceneObject.SetActive(false);
        Seconds(2f);
        sword.SceneObject.SetActive(true);
        Frames();

        // Had the count merely paused, it would show 8 after its four seconds; 12 proves a fresh
        // start.
        Assert.Equal("12", text.Value);
    }

    [Fact]
    public void A_power_started_from_outside_reaches_the_level_countdown_and_says_when_the_level_has_none()
    {
        Assert.False(LevelPowers.StartSwordAttack());

        var (_, text) = Countdown<time_controller_for_freez>();
        Assert.True(LevelPowers.Start(LevelPowers.Freeze));
        Frames();
        Assert.Equal("7", text.Value);
        // A running freeze does not stand in for the sword. A power missing from the level gives
        // false, while an unknown name throws.
        Assert.False(LevelPowers.StartSwordAttack());
        Assert.Throws<ArgumentException>(() => LevelPowers.Start("shield"));
    }
}
