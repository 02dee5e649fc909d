/*
 * Checks the riding keys at three levels: the binding table itself, the keys screen worked by
 * keyboard, and the same screen drawn in a real window. Bindings live in the static RidingKeys and
 * are kept through StoredSettings.Store, so tests that change either share that state and depend
 * on a reset or a fresh store. Rebind changes the table, Load parses stored text into one, and the
 * input controller, the start panel and the settings labels all have to follow the result.
 */
using Kickstand.Engine;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;
using Kickstand.Game.Tests.Progression;

namespace Kickstand.Game.Tests.Riding;

public sealed class KeyBindingTests : GameFixture
{
    /// <summary>
    /// Joins the slots in order by enum name, so an empty slot shows as None and the order of the
    /// keys counts in the comparison.
    /// </summary>
    private static string Row(RidingAction action) => string.Join(" ", Enumerable.Range(0, RidingKeys.Slots).Select(s => RidingKeys.At(action, s)));

    /// <summary>
    /// A taken key is a swap: the action that loses it receives whatever the chosen slot held.
    /// Putting S in the first throttle slot hands ↑ to reverse, while putting T in the empty second
    /// slot of restart hands over None. A refused key returns false and leaves both rows as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(RidingAction.Throttle, 0, KeyCode.K, true, "K W", RidingAction.Reverse, "DownArrow S")]
    [InlineData(RidingAction.Throttle, 0, KeyCode.S, true, "S W", RidingAction.Reverse, "DownArrow UpArrow")]   // taken from reverse, which gets ↑
    [InlineData(RidingAction.Restart, 1, KeyCode.T, true, "R T", RidingAction.Throw, "None None")]             // throw had only T
    [InlineData(RidingAction.Pause, 1, KeyCode.P, true, "Escape P", RidingAction.Throttle, "UpArrow W")]     // its own key again
    [InlineData(RidingAction.Pause, 0, KeyCode.Q, false, "Escape P", RidingAction.Throttle, "UpArrow W")]    // Escape always pauses
    [InlineData(RidingAction.Throttle, 1, KeyCode.Escape, false, "UpArrow W", RidingAction.Pause, "Escape P")]
    [InlineData(RidingAction.Throttle, 1, KeyCode.Mouse0, false, "UpArrow W", RidingAction.Pause, "Escape P")]
    [InlineData(RidingAction.Throttle, 1, KeyCode.F11, false, "UpArrow W", RidingAction.Pause, "Escape P")]
    public void A_new_key_moves_from_the_action_that_had_it_and_the_keys_the_window_keeps_are_refused(
        RidingAction action, int slot, KeyCode key, bool taken, string row, RidingAction other, string otherRow)
    {
        Assert.Equal(taken, RidingKeys.Rebind(action, slot, key));

        Assert.Equal(row, Row(action));
        Assert.Equal(otherRow, Row(other));
        // None may fill several slots, so it is dropped before looking for duplicates. Equal
        // counts then show that no key serves two actions.
        var all = RidingKeys.Table.SelectMany(r => r.Keys).Where(k => k != KeyCode.None).ToArray();
        Assert.Equal(all.Length, all.Distinct().Count());
    }

    [Fact]
    public void Stored_keys_read_back_past_what_makes_no_sense_and_the_defaults_put_everything_back()
    {
        // Nowhere is not an action and adds no row, while actions the text leaves out still get
        // one, which is why the length below must equal that of the defaults.
        var table = RidingKeys.Load("Throttle=Banana,W;Nowhere=A;Reverse=W,K;Pause=Q,L;Throw=Escape,None");

        Assert.Equal([KeyCode.None, KeyCode.W], Find(table, RidingAction.Throttle));
        Assert.Equal([KeyCode.None, KeyCode.K], Find(table, RidingAction.Reverse));    // W twice: the first keeps it
        Assert.Equal([KeyCode.Escape, KeyCode.L], Find(table, RidingAction.Pause));   // Escape stays
        Assert.Equal([KeyCode.T, KeyCode.None], Find(table, RidingAction.Throw));     // nothing usable: the defaults
        Assert.Equal(RidingKeys.Defaults.Length, table.Length);

        // A changed key comes first so that the reset has something to undo.
        RidingKeys.Rebind(RidingAction.LeanBack, 0, KeyCode.J);
        RidingKeys.ResetToDefaults();
        Assert.Equal("LeftArrow A", Row(RidingAction.LeanBack));
        Assert.Equal("", RidingKeys.Stored.Value);
    }

    /// <summary>
    /// Single throws when an action has no row or more than one, so a malformed table fails here
    /// too.
    /// </summary>
    private static KeyCode[] Find((RidingAction Action, KeyCode[] Keys)[] table, RidingAction action) => table.Single(r => r.Action == action).Keys;

    [Fact]
    public void A_changed_key_survives_a_restart_rides_the_bike_and_is_named_by_the_start_panel()
    {
        var folder = Directory.CreateTempSubdirectory("kickstand-keys-").FullName;
        try
        {
            var file = Path.Combine(folder, "settings.db");
            using (var store = new SqliteSettingsStore(file))
            {
                StoredSettings.Store = store;
                RidingKeys.Rebind(RidingAction.Throttle, 0, KeyCode.K);
                // The database store is swapped out before its using block closes it, so later
                // setting changes do not go to a closed store.
                StoredSettings.Store = new MemorySettingsStore();
            }
            // With the memory store in between and the game put back to its start, the K read
            // below has to come from the reopened file.
            GameReset.ToProgramStart();

            using var reopened = new SqliteSettingsStore(file);
            StoredSettings.Store = reopened;
            Assert.Equal([KeyCode.K, KeyCode.W], RidingKeys.Of(RidingAction.Throttle));
            Assert.StartsWith("Hold K / W to ride", StartPanelBuilder.ControlsHint());

            var input = new SceneObject("InputController").AddComponent<InputController>();
            Frames();
            Input.Script.Press(KeyCode.K);
            Frames(2);
            Assert.Equal(1f, input.VerticalAxis);
            Input.Script.Press(KeyCode.UpArrow);
            Input.Script.Release(KeyCode.K);
            Frames(3);
            Assert.Equal(0f, input.VerticalAxis);    // the arrow no longer rides
            // Again the store is replaced first, because the reopened database is disposed on
            // leaving the try block.
            StoredSettings.Store = new MemorySettingsStore();
        }
        finally
        {
            // By now the using declaration has closed the database, so the folder is not deleted
            // under an open file.
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>The keys screen of the settings, worked with the keyboard as a player would.</summary>
public sealed class KeyBindingsScreenTests : IDisposable
{
    private readonly MenuJourney _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// False both when no Prompt object is found and when it exists but is inactive.
    /// </summary>
    private static bool Prompting => SceneObject.Find("Prompt") is { ActiveInHierarchy: true };

    [Fact]
    public void A_key_button_waits_for_the_next_key_escape_stops_the_wait_then_closes_and_the_settings_name_the_new_key_beside_the_ghost_switch()
    {
        Kickstand.Game.Core.StoredKeys.LanguageSelected.Value = 1;
        _game.Runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        _game.Frames(3);
        _game.Click("Settings");
        _game.Click(SettingsPanelBuilder.ChangeKeysButton);
        var button = KeyBindingsScreen.KeyButton(RidingAction.LeanBack, 1);
        // The second lean back slot is reached with arrow keys alone: down to the first slot, then
        // one step right.
        _game.SelectWith(() => _game.Tap(KeyCode.DownArrow), KeyBindingsScreen.KeyButton(RidingAction.LeanBack, 0));
        _game.Tap(KeyCode.RightArrow);
        Assert.Equal(button, _game.Selected);
        _game.Tap(KeyCode.Return);
        Assert.True(Prompting);

        _game.Tap(KeyCode.DownArrow);    // the arrows are keys too while it waits
        Assert.Equal(KeyCode.DownArrow, RidingKeys.At(RidingAction.LeanBack, 1));
        Assert.Equal(KeyCode.A, RidingKeys.At(RidingAction.Reverse, 0));     // reverse gave ↓ up and took A
        // The caption must follow the binding and show the key's drawn name, not the enum name
        // DownArrow.
        Assert.Equal("↓", SceneObject.Find(button)!.Transform.Find("Key")!.SceneObject.GetComponent<Text>()!.Value);

        // Return starts a second wait. Escape cannot be bound to another action, which leaves it
        // free to end the wait; only the next Escape, with no wait running, closes the screen.
        _game.Tap(KeyCode.Return);
        _game.Tap(KeyCode.Escape);
        Assert.False(Prompting);
        Assert.NotNull(_game.Shown(button));
        _game.Tap(KeyCode.Escape);
        // Closing may take some frames, so the test steps until the button is gone instead of
        // checking at once.
        _game.Until(() => _game.Shown(button) is null, "the keys screen closing");
        // The label sits on the settings screen, not the keys screen, so it shows that the swap
        // reached both: reverse now has A first and kept S second.
        var reverse = SceneObject.Find("SettingsScreen")!.GetComponentsInChildren<RidingKeyLabel>().Single(l => l.Action == RidingAction.Reverse);
        Assert.Equal("A / S", reverse.GetComponent<Text>()!.Value);

        // Beside it, the ghost's switch.
        _game.Click(SettingsPanelBuilder.GhostSwitchButton);
        // The first click stores 0 and the second 1, so the switch starts on without this test
        // setting it.
        Assert.Equal(0, Kickstand.Game.Core.StoredKeys.Ghost.Value);
        _game.Click(SettingsPanelBuilder.GhostSwitchButton);
        Assert.Equal(1, Kickstand.Game.Core.StoredKeys.Ghost.Value);
    }
}

/// <summary>The settings' controls card and the keys screen in a real window, waiting for a key and after. Set KICKSTAND_SHOTS to keep the pictures.</summary>
public sealed class KeyBindingsOnScreenTests : IDisposable
{
    private readonly MenuJourney _game = new(window: true);
    private readonly ScreenCheck _shots = new("kickstand-keys-");

    /// <summary>
    /// The game goes first, so the pictures are cleaned up only after the runtime that drew them is
    /// closed.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _shots.Cleanup();
    }

    [Kickstand.Engine.Tests.Rendering.WindowFact]
    public void The_controls_card_and_the_keys_screen_draw_every_caption_while_waiting_for_a_key_and_after()
    {
        _shots.Runtime = _game.Runtime;
        Kickstand.Game.Core.StoredKeys.LanguageSelected.Value = 1;
        Kickstand.Game.Core.StoredKeys.Ghost.Value = 0;
        _game.Runtime.Scenes.LoadNow(SceneNames.PanelMenu);
        _game.Frames(3);
        _game.Click("Settings");
        _shots.Shot("settings-controls", SceneObject.Find("KeysCard")!);
        _game.Click(SettingsPanelBuilder.ChangeKeysButton);
        // The click leaves the screen waiting for a key, and the next picture must be taken in
        // that state; the tap on K ends it.
        _game.Click(KeyBindingsScreen.KeyButton(RidingAction.Throttle, 0));
        _shots.Shot("keys-waiting", SceneObject.Find(KeyBindingsScreen.Name)!);
        _game.Tap(KeyCode.K);
        _shots.Shot("keys-changed", SceneObject.Find(KeyBindingsScreen.Name)!);

        Assert.Equal(KeyCode.K, RidingKeys.At(RidingAction.Throttle, 0));
        // Read once after the last picture, so that a fault in any of the three fails the test.
        Assert.Empty(_shots.Faults);
    }
}
