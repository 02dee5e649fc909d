/*
 * Tests the rider panel from opening it to handing the chosen rider on to level selection. Build
 * assembles the panel by hand, and the tests then press its methods as buttons would and check
 * three things that must agree: the visible card, the visible model and the stored keys. Stored
 * values that affect the opening are written before Build, since the panel reads them when it
 * becomes active. Movement only happens when Frames runs, so tests that skip it see a model still
 * at its starting mark. The last test leaves the panel out and drags a lone model with a scripted
 * pointer.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Shop;

namespace Kickstand.Game.Tests.Shop;

/// <summary>The rider panel: stepping through riders, the drive-in, buying with coins and choosing the rider who rides next.</summary>
public sealed class RiderSelectionTests : GameFixture
{
    private const int Price = 1500;

    private sealed record Panel(character_selection Selection, characters_lock_unlock[] Cards, Text[] PriceLabels, SceneObject NotEnough);

    /// <summary>A panel of three riders, each card with a price label of 1500, the models on two marks 4 m apart.</summary>
    private static Panel Build(int riders = 3)
    {
        var root = new SceneObject("RiderPanel");
        // Kept inactive until the marks, cards and models are wired, because opening the panel
        // already picks a rider and shows it.
        root.SetActive(false);
        var selection = root.AddComponent<character_selection>();
        var centre = root.CreateChild("CenterPoint");
        var right = root.CreateChild("RightPoint");
        right.Transform.Position = new Vector3(4f, 0f, 0f);
        (selection.CenterPoint, selection.RightPoint, selection.total_characters) = (centre.Transform, right.Transform, riders);
        selection.not_enough_coinobj = root.CreateChild("NotEnough");
        selection.not_enough_coinobj.SetActive(false);
        selection.LevelSelectionPanel = new SceneObject("LevelSelection");
        selection.LevelSelectionPanel.SetActive(false);
        // Riders are numbered from 1, so every array has one slot more than there are riders and
        // slot 0 stays null.
        selection.guns = new SceneObject?[riders + 1];
        selection.Characters = new SceneObject?[riders + 1];
        var cards = new characters_lock_unlock[riders + 1];
        var labels = new Text[riders + 1];
        for (int i = 1; i <= riders; i++)
        {
            var card = root.CreateChild("Card" + i);
            cards[i] = card.AddComponent<characters_lock_unlock>();
            (cards[i].this_character_no, cards[i].locked_obj, cards[i].unlocked_obj) = (i, card.CreateChild("Locked"), card.CreateChild("Owned"));
            labels[i] = card.CreateChild("Price").AddComponent<Text>();
            // The label's text is the price that buy_character charges, so it has to be a plain
            // whole number.
            labels[i].Value = Price.ToString();
            selection.guns[i] = card;
            var model = root.CreateChild("Rider" + i);
            var wheels = model.AddComponent<WheelHandler>();
            (wheels.FrontWheel, wheels.BackWheel) = (model.CreateChild("Front"), model.CreateChild("Back"));
            // The wheels start out still, so a spinning wheel later proves that the panel switched
            // it on.
            wheels.FrontWheel.AddComponent<rotate>().Enabled = false;
            wheels.BackWheel.AddComponent<rotate>().Enabled = false;
            selection.Characters[i] = model;
        }
        root.SetActive(true);
        return new Panel(selection, cards, labels, selection.not_enough_coinobj);
    }

    /// <summary>
    /// Looks at the front wheel only and throws if the model has no wheels, which in a test counts
    /// as a failure.
    /// </summary>
    private static bool Spinning(SceneObject? model) => model!.GetComponent<WheelHandler>()!.FrontWheel!.GetComponent<rotate>()!.Enabled;

    [Fact]
    public void A_fresh_install_owns_rider_1_only_and_shows_it_driving_in()
    {
        var panel = Build();
        // Nothing is stored beforehand, so these values are the ones the panel writes on its first
        // opening.
        Assert.Equal([1, 0, 0], [.. Enumerable.Range(1, 3).Select(i => StoredKeys.CharacterUnlocked(i).Value)]);
        Assert.Equal(1, StoredKeys.CharacterSelected.Value);
        Assert.True(panel.Cards[1].SceneObject.ActiveSelf);
        Assert.True(panel.Cards[1].unlocked_obj!.ActiveSelf);
        Assert.False(panel.Cards[1].locked_obj!.ActiveSelf);
        Assert.False(panel.Cards[2].SceneObject.ActiveSelf);
        Assert.Same(panel.Selection.Characters[1], panel.Selection.SelectedObj);
    }

    [Fact]
    public void The_rider_drives_in_from_the_right_with_spinning_wheels_and_stops_exactly_at_the_centre()
    {
        var panel = Build();
        var model = panel.Selection.Characters[1]!;
        Frames();
        // One round of frames must move the model off the right mark at 4 without carrying it all
        // the way to the centre at 0.
        Assert.True(model.Transform.Position.X is > 0f and < 4f);
        Assert.True(Spinning(model));

        // The comparison is exact, so a model that only comes close, or overshoots, runs into the
        // 600 frame limit and fails instead of looping for ever.
        for (int frame = 0; model.Transform.Position != Vector3.Zero; frame++)
        {
            Assert.True(frame < 600, "the rider never reached the centre");
            Frames();
        }
        // The extra frames give the wheels time to stop after the arrival and show that the model
        // does not drift on from the centre.
        Frames();
        Assert.False(Spinning(model));
        Assert.Equal(Vector3.Zero, model.Transform.Position);
    }

    /// <summary>
    /// With three riders, one step on from 3 gives 1 and one step back from 1 gives 3; the other
    /// two rows stay inside the range.
    /// </summary>
    [Theory]
    // from, steps (+ next, - previous), shows
    [InlineData(3, 1, 1)]
    [InlineData(1, -1, 3)]
    [InlineData(1, 2, 3)]
    [InlineData(2, -1, 1)]
    public void Next_and_previous_wrap_around_the_riders(int from, int steps, int shown)
    {
        StoredKeys.CharacterSelected.Value = from;
        var panel = Build();
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            if (steps > 0) panel.Selection.Next_CharacterBtn_Clicked();
            else panel.Selection.Prev_CharacterBtn_Clicked();
        }
        Assert.Equal(shown, panel.Selection.current_character);
        // Comparing the whole list of active cards also catches a previous card that was left
        // showing.
        Assert.Equal([shown], [.. Enumerable.Range(1, 3).Where(i => panel.Cards[i].SceneObject.ActiveSelf)]);
        Assert.Same(panel.Selection.Characters[shown], panel.Selection.SelectedObj);
        Assert.Equal([shown], [.. Enumerable.Range(1, 3).Where(i => panel.Selection.Characters[i]!.ActiveSelf)]);
        // No frame has run since the last step, so the new model must still stand on the right
        // mark, ready to drive in.
        Assert.Equal(panel.Selection.RightPoint!.Position, panel.Selection.SelectedObj!.Transform.Position);
    }

    /// <summary>
    /// The rows are the exact price, which leaves 0, one coin too few, which leaves 1499 untouched,
    /// and three times the price, where 4500 becomes 3000.
    /// </summary>
    [Theory]
    // coins, bought, coins after
    [InlineData(Price, true, 0)]
    [InlineData(Price - 1, false, Price - 1)]
    [InlineData(Price * 3, true, Price * 2)]
    public void Buying_takes_the_price_and_chooses_the_rider_at_once_or_says_the_coins_do_not_reach(int coins, bool bought, int after)
    {
        StoredKeys.TotalCoins.Value = coins;
        var panel = Build();
        panel.Selection.Next_CharacterBtn_Clicked();
        panel.Selection.buy_character(panel.PriceLabels[2]);

        Assert.Equal(after, StoredKeys.TotalCoins.Value);
        Assert.Equal(bought ? 1 : 0, StoredKeys.CharacterUnlocked(2).Value);
        Assert.Equal(bought ? 2 : 1, StoredKeys.CharacterSelected.Value);
        Assert.Equal(!bought, panel.NotEnough.ActiveSelf);
        // On a refusal the model is hidden while the message is up, so it is active only after a
        // purchase.
        Assert.Equal(bought, panel.Selection.Characters[2]!.ActiveSelf);
        Assert.Equal(bought, panel.Cards[2].unlocked_obj!.ActiveSelf);
    }

    [Fact]
    public void Buying_a_rider_already_owned_costs_nothing_and_chooses_them()
    {
        StoredKeys.TotalCoins.Value = Price * 2;
        StoredKeys.CharacterUnlocked(2).Value = 1;
        var panel = Build();
        panel.Selection.Next_CharacterBtn_Clicked();
        panel.Selection.buy_character(panel.PriceLabels[2]);
        // The balance would cover two purchases, so a charge on either press would show in the
        // 3000 coins checked below.
        panel.Selection.buy_character(panel.PriceLabels[2]);

        Assert.Equal(Price * 2, StoredKeys.TotalCoins.Value);
        Assert.Equal(2, StoredKeys.CharacterSelected.Value);
        Assert.False(panel.NotEnough.ActiveSelf);
    }

    /// <summary>
    /// A grouped number, an empty label and a negative amount are all refused; taken at its word,
    /// -5 would add coins.
    /// </summary>
    [Theory]
    [InlineData("1,500")]
    [InlineData("")]
    [InlineData("-5")]
    public void A_price_label_that_is_no_whole_number_of_coins_buys_nothing(string shown)
    {
        // 9000 coins cover the usual price, so only the label can be the reason that nothing is
        // bought.
        StoredKeys.TotalCoins.Value = 9000;
        var panel = Build();
        panel.Selection.Next_CharacterBtn_Clicked();
        panel.PriceLabels[2].Value = shown;
        panel.Selection.buy_character(panel.PriceLabels[2]);
        Assert.Equal(9000, StoredKeys.TotalCoins.Value);
        Assert.Equal(0, StoredKeys.CharacterUnlocked(2).Value);
    }

    [Fact]
    public void Riding_on_stores_the_rider_on_show_and_opens_the_level_selection()
    {
        var panel = Build();
        panel.Selection.Next_CharacterBtn_Clicked();
        // Two steps on from rider 1 bring up rider 3, the number expected in game_data.
        panel.Selection.Next_CharacterBtn_Clicked();
        panel.Selection.next_pressed(null);
        Assert.Equal(3, game_data.Instance.ist_character_no);
        Assert.False(panel.Selection.SceneObject.ActiveSelf);
        Assert.True(panel.Selection.LevelSelectionPanel!.ActiveSelf);
        // ActiveSelf ignores the parent, so hiding the panel is not enough: each model must have
        // been switched off itself.
        Assert.All(panel.Selection.Characters.Skip(1), model => Assert.False(model!.ActiveSelf));
    }

    /// <summary>
    /// The rows lie just below the three cards, just above them and far below zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-7)]
    public void A_stored_rider_no_card_answers_to_falls_back_to_rider_1(int stored)
    {
        StoredKeys.CharacterSelected.Value = stored;
        var panel = Build();
        Assert.Equal(1, panel.Selection.current_character);
        Assert.True(panel.Cards[1].SceneObject.ActiveSelf);
        // The fallback is also written back, so the bad number does not survive the opening.
        Assert.Equal(1, StoredKeys.CharacterSelected.Value);
    }

    /// <summary>
    /// Only the direction counts, not the distance: 1 to the right turns by -10, read as 350, and
    /// 40 to the left turns by +10. A pointer that does not move turns nothing.
    /// </summary>
    [Theory]
    // pointer moves by, yaw after the drag step
    [InlineData(1f, 350f)]
    [InlineData(-40f, 10f)]
    [InlineData(0f, 0f)]
    public void Each_drag_step_turns_the_rider_ten_degrees_against_the_pointer(float dx, float yaw)
    {
        var model = new SceneObject("Model");
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var area = UiKit.Rect(canvas, "TurnArea", Vector2.Zero, new Vector2(400f, 400f));
        area.AddComponent<Image>();
        area.AddComponent<RotatingCharacters>().Character = model.Transform;
        Frames();

        var at = InterfacePointer.CenterOf(area);
        // Move, press, drag and release each get their own frames, so the drag is seen as a
        // movement made while the button is down.
        Input.Script.MovePointer(at);
        Frames();
        Input.Script.PressPointer();
        Frames();
        Input.Script.MovePointer(at + new Vector2(dx, 0f));
        Frames();
        Input.Script.ReleasePointer();
        Frames();
        // Adding 360 before the remainder brings a yaw of -10 to 350, and rounding absorbs the
        // error of reading angles back from a rotation.
        Assert.Equal(yaw, MathF.Round((model.Transform.EulerAngles.Y + 360f) % 360f), 0);
    }
}
