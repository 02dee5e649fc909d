/*
 * Checks ZelkButton and ZelkAction through their own methods and the static ZelkEvents, without
 * pointer input or physics bodies. Small factories build a configured button, a hidden panel or an
 * action, and the tests then trigger them by PointerUp, ButtonAction, OnContact, ZelkEvent, a
 * raised event or a change of activation. Results are read from object state, stored settings, the
 * active scene, or lists filled by listeners. Where a broadcast, delay or scene load is involved,
 * Frames or Seconds must run before the assert.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

public class ButtonAndActionTests : GameFixture
{
    /// <summary>
    /// Each button gets its own object, and the object's name is what a release broadcasts and what
    /// other buttons compare with their own. The target becomes ObjectToActivate, and tests read
    /// the outcome back from there.
    /// </summary>
    private static ZelkButton Button(string name, ButtonType type, SceneObject? target = null)
    {
        var button = new SceneObject(name).AddComponent<ZelkButton>();
        button.SelectedButtonType = type;
        button.ObjectToActivate = target;
        return button;
    }

    /// <summary>
    /// Starts inactive so that a later ActiveSelf of true can only come from the button under test.
    /// </summary>
    private static SceneObject Hidden(string name)
    {
        var panel = new SceneObject(name);
        panel.SetActive(false);
        return panel;
    }

    [Fact]
    public void A_release_triggers_every_active_button_whose_name_it_contains()
    {
        var play = Button("Play", ButtonType.TargetActiveOnly, Hidden("PlayPanel"));
        var again = Button("PlayAgain", ButtonType.TargetActiveOnly, Hidden("AgainPanel"));
        var shop = Button("Shop", ButtonType.TargetActiveOnly, Hidden("ShopPanel"));
        var off = Button("Play", ButtonType.TargetActiveOnly, Hidden("OffPanel"));
        off.SceneObject.SetActive(false);

        // The released name is "PlayAgain". It contains "Play" and "PlayAgain", so both of those
        // buttons fire, while "Shop" does not match. The second "Play" button matches by name but
        // sits on an inactive object, so its panel stays hidden.
        again.PointerUp();
        Frames(1);

        Assert.True(play.ObjectToActivate!.ActiveSelf);
        Assert.True(again.ObjectToActivate!.ActiveSelf);
        Assert.False(shop.ObjectToActivate!.ActiveSelf);
        Assert.False(off.ObjectToActivate!.ActiveSelf);
    }

    /// <summary>
    /// Overrides the click hook of Zelk and records each name it receives, showing that a listener
    /// which is not a button hears the press too.
    /// </summary>
    private sealed class MenuListener : Zelk
    {
        public readonly List<string> Heard = new();
        public override void OnButtonClick(object? obj, EventArgs args) => Heard.Add((string)obj!);
    }

    [Fact]
    public void Enter_on_the_selected_button_presses_it_for_every_listener_as_a_click_does()
    {
        var menu = new SceneObject("Menu").AddComponent<MenuListener>();
        var button = Button("Play", ButtonType.TargetActiveOnly, Hidden("PlayPanel"));
        // Return acts on the selected object, so the selection has to be made before the key is
        // tapped. The single "Play" entry also shows that one tap is one press.
        Kickstand.Engine.EventSystem.SetSelected(button.SceneObject);
        Input.Script.Tap(KeyCode.Return);
        Frames(2);
        Assert.Equal(new[] { "Play" }, menu.Heard);
        Assert.True(button.ObjectToActivate!.ActiveSelf);
    }

    [Fact]
    public void The_action_waits_its_delay_in_game_time()
    {
        var button = Button("Open", ButtonType.TargetActiveOnly, Hidden("Panel"));
        button.DelayInAction = 1f;
        button.PointerUp();
        // Brackets the 1 s delay: at 0.9 s the panel must still be hidden, and at 1.1 s in total
        // it must be shown.
        Seconds(0.9f);
        Assert.False(button.ObjectToActivate!.ActiveSelf);
        Seconds(0.2f);
        Assert.True(button.ObjectToActivate!.ActiveSelf);
    }

    [Fact]
    public void Pause_mutes_and_stops_game_time_and_resume_restores_both()
    {
        var heard = new List<string>();
        ZelkEvents.MuteSound += (_, _) => heard.Add("mute");
        ZelkEvents.playSound += (_, _) => heard.Add("unmute");
        var pause = Button("Pause", ButtonType.GamePaused);
        var resume = Button("Resume", ButtonType.Gameresumed);

        // Pause comes first because the order of the heard list is asserted as well, and resume
        // must work while the time scale is 0.
        pause.PointerUp();
        Frames(1);
        Assert.Equal(0f, Time.TimeScale);
        resume.PointerUp();
        Frames(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new[] { "mute", "unmute" }, heard);
    }

    [Fact]
    public void Settings_buttons_store_their_value_and_refuse_a_number_that_is_none()
    {
        var text = Button("Lang", ButtonType.SetPlayerPrefence);
        (text.stringValue, text.levelToLoad) = ("which_country", "Spain");
        var number = Button("Ctrl", ButtonType.SetPlayerPrefenceInt);
        (number.stringValue, number.levelToLoad) = ("Controller", "1");
        // "two" does not parse as an integer, so the key must stay absent altogether; a stored 0
        // would make HasKey true and fail the test.
        var broken = Button("Area", ButtonType.SetPlayerPrefenceInt);
        (broken.stringValue, broken.levelToLoad) = ("Area", "two");

        // Calls the action directly, without a release broadcast or a frame, so the settings have
        // to be written before ButtonAction returns.
        foreach (var b in new[] { text, number, broken }) b.ButtonAction();

        Assert.Equal("Spain", StoredSettings.GetString("which_country"));
        Assert.Equal(1, StoredSettings.GetInt("Controller"));
        Assert.False(StoredSettings.HasKey("Area"));
    }

    [Fact]
    public void Store_and_social_buttons_open_their_configured_pages()
    {
        var opened = new List<string>();
        // Opening a page shows up as a log line, and only the part after the prefix is kept, so
        // the list holds bare addresses in the order they were opened.
        void Listen(LogLevel _, string line) { if (line.StartsWith("Would open ")) opened.Add(line["Would open ".Length..]); }
        Log.AddListener(Listen);
        try
        {
            // Must be set before the review button acts, since the expected review address is this
            // page with the application id appended.
            App.Build.Set(LinkSettings.StorePageKey, "https://store.example/app/");
            int moreGames = 0;
            ZelkEvents.OpenMoreGames += (_, _) => moreGames++;
            Button("Review", ButtonType.OpenReview).ButtonAction();
            Button("More", ButtonType.OpenUrl).ButtonAction();
            Assert.Equal(new[] { "https://store.example/app/" + App.ApplicationId, LinkSettings.DeveloperPage }, opened);
            Assert.Equal(1, moreGames);
        }
        finally
        {
            // App.Build and the log listener are shared beyond this test, so both are put back
            // even when an assert throws.
            Log.RemoveListener(Listen);
            App.Build = new BuildSettings();
        }
    }

    [Fact]
    public void Load_buttons_change_scene_by_build_order_and_by_name()
    {
        // Registration order is the build order: the next scene after the starting one is
        // "Second", and "Third" is reached by name only.
        Runtime.Scenes.Register("Second", static () => { });
        Runtime.Scenes.Register("Third", static () => { });
        Button("Next", ButtonType.LoadNextLevel).ButtonAction();
        Frames(3);
        Assert.Equal("Second", Runtime.Scenes.ActiveScene.Name);

        // Created after the first load has finished, because loading a scene removes the objects
        // of the scene before it.
        var byName = Button("Go", ButtonType.LoadLevel);
        byName.levelToLoad = "Third";
        byName.ButtonAction();
        Frames(3);
        Assert.Equal("Third", Runtime.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Task and start condition are set while the holder is inactive, so that activation at the end
    /// already sees them; an OnEnable action therefore starts inside this helper. Fields that a
    /// test sets afterwards are not yet in place at that moment.
    /// </summary>
    private static ZelkAction Action(string name, TaskType task, ActionState state)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        var action = holder.AddComponent<ZelkAction>();
        action.selectedTask = task;
        action.SelectionState = state;
        holder.SetActive(true);
        return action;
    }

    [Fact]
    public void A_script_call_runs_only_the_action_with_exactly_that_name()
    {
        var target = new SceneObject("Door");
        var open = Action("Opener", TaskType.Deactivate, ActionState.ScriptCall);
        (open.ScriptName, open.findMethod, open.value) = ("OpenDoor", TargetFindMedhtod.byName, "Door");

        // "OpenDoorNow" contains the script name "OpenDoor", so matching by containment, as
        // buttons do, would wrongly close the door here. Only the equal name may run the action.
        ZelkEvents.Raise(ZelkEvents.ZelkActionCall, "OpenDoorNow");
        Assert.True(target.ActiveSelf);
        ZelkEvents.Raise(ZelkEvents.ZelkActionCall, "OpenDoor");
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void A_script_call_that_comes_round_to_itself_is_cut_instead_of_overflowing_the_stack()
    {
        var echo = Action("Echo", TaskType.ZelkActionScriptCall, ActionState.ScriptCall);
        echo.ScriptName = "Echo";
        var starter = Action("Starter", TaskType.ZelkActionScriptCall, ActionState.OnEnable);
        // The helper's activation has already started this action once, before its script name was
        // set. It is switched off again so that the later activation is a new start, and the
        // counter is subscribed only after that.
        starter.SceneObject.SetActive(false);
        starter.ScriptName = "Echo";
        int heard = 0;
        EventHandler count = (_, _) => heard++;
        ZelkEvents.ZelkActionCall += count;
        try
        {
            ZelkEvents.Raise(ZelkEvents.ZelkActionCall, "Echo");
            Assert.Equal(2, heard); // the call itself and the echo's one answer, where the loop is cut
            // Activation raises the call once and the echo answers once, taking the count from 2
            // to 4. A cut that stayed in force after the first chain would give only 3.
            starter.SceneObject.SetActive(true);
            Assert.Equal(4, heard);
        }
        finally
        {
            ZelkEvents.ZelkActionCall -= count;
        }
    }

    [Fact]
    public void A_delayed_contact_action_waits_out_a_pause()
    {
        var action = Action("Gate", TaskType.Deactivate, ActionState.OnTriggerEnter);
        (action.findMethod, action.DelayInAction) = (TargetFindMedhtod.byTriggered, 2f);
        (action.SelectedObject, action.otherObjectName) = (OtherObject.SpecifiedTag, "Player");
        var bystander = new SceneObject("Crate") { Tag = "Obstacle" };
        var rider = new SceneObject("Rider") { Tag = "PlayerBike" };

        // The crate's tag does not match, so it must be left alone. The rider's tag "PlayerBike"
        // matches the configured "Player" without being equal to it.
        action.OnContact(bystander, ActionState.OnTriggerEnter);
        action.OnContact(rider, ActionState.OnTriggerExit);
        // A contact with a matching tag sets Target even when its state is not the one that starts
        // the action.
        Assert.Same(rider, action.Target);
        action.OnContact(rider, ActionState.OnTriggerEnter);
        Seconds(1f);
        Time.TimeScale = 0f;
        // Five seconds pass with the time scale at 0 and must not count towards the delay. Game
        // time then adds up to 1 + 1.1 = 2.1 s, just past the 2 s configured.
        Seconds(5f);
        Assert.True(rider.ActiveSelf);
        Time.TimeScale = 1f;
        Seconds(1.1f);
        Assert.False(rider.ActiveSelf);
        Assert.True(bystander.ActiveSelf);
    }

    [Fact]
    public void A_delayed_action_on_deactivation_still_runs()
    {
        var lamp = new SceneObject("Lamp");
        var action = Action("Switch", TaskType.Deactivate, ActionState.OnDisable);
        (action.findMethod, action.value, action.DelayInAction) = (TargetFindMedhtod.byName, "Lamp", 0.5f);
        // The delay begins as the action's own object goes inactive, so the wait must not depend
        // on that object staying active.
        action.SceneObject.SetActive(false);
        Seconds(0.6f);
        Assert.False(lamp.ActiveSelf);
    }

    private sealed class Receiver : Behaviour
    {
        public int Calls;
        /// <summary>
        /// Reached by its name through functionName, so renaming it means changing the "Ping"
        /// strings as well.
        /// </summary>
        public void Ping() => Calls++;
    }

    [Fact]
    public void Tasks_act_on_the_found_target_and_raise_amounts_as_integers()
    {
        var target = new SceneObject("Target");
        var child = target.CreateChild("Child").AddComponent<Receiver>();
        var own = target.AddComponent<Receiver>();
        var coins = new List<object?>();
        ZelkEvents.AddCoins += (s, _) => coins.Add(s);

        var action = Action("Actor", TaskType.BroadCastMessage, ActionState.ScriptCall);
        (action.findMethod, action.value, action.functionName) = (TargetFindMedhtod.byName, "Target", "Ping");
        action.ZelkEvent();
        action.selectedTask = TaskType.SendMessage;
        action.ZelkEvent();
        // The broadcast reaches the target and its child, one call each; the send reaches the
        // target alone, which leaves 2 and 1.
        Assert.Equal((2, 1), (own.Calls, child.Calls));

        (action.selectedTask, action.isLocal) = (TaskType.SetTransfrom, false);
        (action.position, action.rotation, action.Scale) = (new Vector3(1, 2, 0), new Vector3(0, 90, 0), new Vector3(2));
        action.ZelkEvent();
        Assert.Equal(new Vector3(1, 2, 0), target.Transform.Position);
        Assert.Equal(90f, target.Transform.EulerAngles.Y, 3);
        Assert.Equal(new Vector3(2), target.Transform.LocalScale);

        (action.selectedTask, action.isLocal, action.position) = (TaskType.Translate, true, new Vector3(0, 0, 1));
        action.ZelkEvent();
        // Facing +X after the yaw, a step along its own forward axis moves it along world X.
        Assert.Equal(2f, target.Transform.Position.X, 3);

        (action.selectedTask, action.value) = (TaskType.AddCoins, "40");
        // The value field names the target for the earlier tasks and holds the amount here. No
        // object is called "40", yet the event is still raised, with the text converted to an
        // integer.
        action.ZelkEvent();
        // Text that is not a number must raise nothing, so the list keeps its single entry.
        action.value = "forty";
        action.ZelkEvent();
        Assert.Equal(new object?[] { 40 }, coins);
    }
}
