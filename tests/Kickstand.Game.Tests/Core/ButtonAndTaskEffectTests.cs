/*
 * Gives each button type and action task one row in a table and compares the whole observable
 * state after it runs with that row's expected text. World renders objects, settings, clock, scene
 * and heard events into a single string, and Still is that string when nothing has happened. The
 * rows are written as replacements in Still, so an extra side effect fails a row just as a missing
 * one does. The constructor subscribes to the events and the log, and Dispose must undo this
 * because both are static.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

/// <summary>
/// Every button type and every action task with the one effect it must have, and nothing else that the others
/// have: a type that does the wrong thing, or nothing, fails its row.
/// </summary>
public sealed class ButtonAndTaskEffectTests : GameFixture
{
    /// <summary>
    /// Events and opened pages share this list, so their relative order is part of what is
    /// compared. Writers and the reader in World lock it.
    /// </summary>
    private readonly List<string> _heard = new();
    /// <summary>
    /// Held in a field because removal needs the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> _listen;
    /// <summary>
    /// An event cannot be stored as a value, so each entry pairs a closure that unsubscribes with
    /// the handler to pass to it.
    /// </summary>
    private readonly List<(Action<EventHandler?> Remove, EventHandler Handler)> _subscriptions = new();

    /// <summary>
    /// Shows two effects at once: its Enabled flag for the script buttons, and the calls it
    /// received for the message tasks.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Messages = new();
        public void Ping() => Messages.Add("Ping");
    }

    public ButtonAndTaskEffectTests()
    {
        _listen = (_, line) => { if (line.StartsWith("Would open ", StringComparison.Ordinal)) lock (_heard) _heard.Add("open " + line["Would open ".Length..]); };
        Log.AddListener(_listen);
        Hear(nameof(ZelkEvents.MuteSound), h => ZelkEvents.MuteSound += h, h => ZelkEvents.MuteSound -= h);
        Hear(nameof(ZelkEvents.playSound), h => ZelkEvents.playSound += h, h => ZelkEvents.playSound -= h);
        Hear(nameof(ZelkEvents.OpenMoreGames), h => ZelkEvents.OpenMoreGames += h, h => ZelkEvents.OpenMoreGames -= h);
        Hear(nameof(ZelkEvents.ZelkActionCall), h => ZelkEvents.ZelkActionCall += h, h => ZelkEvents.ZelkActionCall -= h);
        Hear(nameof(ZelkEvents.ZelkTweenCall), h => ZelkEvents.ZelkTweenCall += h, h => ZelkEvents.ZelkTweenCall -= h);
        Hear(nameof(ZelkEvents.PlaySingleShotSound), h => ZelkEvents.PlaySingleShotSound += h, h => ZelkEvents.PlaySingleShotSound -= h);
        Hear(nameof(ZelkEvents.PlayLoopSound), h => ZelkEvents.PlayLoopSound += h, h => ZelkEvents.PlayLoopSound -= h);
        Hear(nameof(ZelkEvents.StopLoopSound), h => ZelkEvents.StopLoopSound += h, h => ZelkEvents.StopLoopSound -= h);
        Hear(nameof(ZelkEvents.AddCoins), h => ZelkEvents.AddCoins += h, h => ZelkEvents.AddCoins -= h);
        Hear(nameof(ZelkEvents.AddScore), h => ZelkEvents.AddScore += h, h => ZelkEvents.AddScore -= h);
        // Registered in this order so that the next-level button lands on "Second" while loading
        // by name reaches "Third".
        Runtime.Scenes.Register("Second", static () => { });
        Runtime.Scenes.Register("Third", static () => { });
    }

    private void Hear(string name, Action<EventHandler> add, Action<EventHandler> remove)
    {
        // A null sender leaves the bare event name, as in "MuteSound"; otherwise the sender
        // follows, as in "AddCoins 7". The formatted text does not tell the integer 7 from the
        // string "7".
        EventHandler handler = (sender, _) => { lock (_heard) _heard.Add(sender is null ? name : $"{name} {sender}"); };
        add(handler);
        _subscriptions.Add((h => remove(h!), handler));
    }

    public override void Dispose()
    {
        // Runs before the base cleanup and takes off the handlers this instance added, so a
        // finished row does not go on listening during the next one.
        foreach (var (remove, handler) in _subscriptions) remove(handler);
        Log.RemoveListener(_listen);
        // The pause row ends with the clock stopped, which would hold up game time in whatever
        // runs next.
        Time.TimeScale = 1f;
        base.Dispose();
    }

    /// <summary>What a press or a task can change: the two objects, the probe, the store, the clock, the scene, the heard events.</summary>
    private string World(SceneObject shown, SceneObject hidden, Probe probe)
    {
        string heard;
        // Drops the click sound, which is not an effect under test. The sound task's own
        // "PlaySingleShotSound 7" is a different text and stays in.
        lock (_heard) heard = string.Join(" | ", _heard.Where(h => h != "PlaySingleShotSound Click"));
        // Only the shown object is checked for being alive; once it is gone its fields print as
        // "gone" or "-". The hidden object and the probe are read without a check, so a caller
        // whose probe may be destroyed has to pass a live one.
        var p = shown.IsAlive() ? shown.Transform : null;
        // The fallbacks "-" and -1 stand for a key that was not stored, which lets a row see that
        // a button wrote only the setting it should.
        return $"shown={(shown.IsAlive() ? shown.ActiveSelf.ToString() : "gone")} hidden={hidden.ActiveSelf} probe={probe.Enabled} "
            + $"pref={StoredSettings.GetString("pref_text", "-")}/{StoredSettings.GetInt("pref_int", -1)} time={Time.TimeScale} "
            + $"scene={Runtime.Scenes.ActiveScene.Name} quit={Runtime.QuitRequested} messages={string.Join(",", probe.Messages)} "
            + $"at={(p is null ? "-" : $"{p.Position.X:0.#},{p.Position.Y:0.#}")} turn={(p is null ? "-" : $"{p.EulerAngles.Z:0.#}")} size={(p is null ? "-" : $"{p.LocalScale.X:0.#}")} heard=[{heard}]";
    }

    /// <summary>
    /// Turns an expected text into the one for a destroyed shown object. Both replacements need the
    /// exact wording of Still, including the origin, zero turn and unit size; a text that does not
    /// match passes through unchanged.
    /// </summary>
    private static string Gone(string world) => world.Replace("shown=True", "shown=gone").Replace("at=0,0 turn=0 size=1", "at=- turn=- size=-");

    /// <summary>
    /// Has to agree with World character for character, spaces and field order included, since
    /// every row in both tables is derived from it. A change to the format of World means changing
    /// this and the replaced fragments together.
    /// </summary>
    private const string Still = "shown=True hidden=False probe=True pref=-/-1 time=1 scene=Empty quit=False messages= at=0,0 turn=0 size=1 heard=[]";

    /// <summary>
    /// Rows differ from Still only in what the type may change. LoadedLevel keeps the scene name
    /// but loses the objects, because the current scene is loaded again. OpenUrl expects two
    /// entries in order, the opened page and then the event, and GamePaused changes both the clock
    /// and the sound.
    /// </summary>
    public static TheoryData<ButtonType, string> Buttons => new()
    {
        { ButtonType.EventGenerator, Still },
        { ButtonType.TargetActiveDeactiveParent, Still.Replace("shown=True hidden=False", "shown=False hidden=True") },
        { ButtonType.TargetActiveOnly, Still.Replace("hidden=False", "hidden=True") },
        { ButtonType.ScriptActive, Still },
        { ButtonType.ScriptDisable, Still.Replace("probe=True", "probe=False") },
        { ButtonType.SetPlayerPrefence, Still.Replace("pref=-/-1", "pref=Third/-1") },
        { ButtonType.SetPlayerPrefenceInt, Still.Replace("pref=-/-1", "pref=-/42") },
        { ButtonType.OpenUrl, Still.Replace("heard=[]", "heard=[open https://kickstand.example/games | OpenMoreGames]") },
        { ButtonType.ApplicationQuit, Still.Replace("quit=False", "quit=True") },
        // A scene load takes this scene's objects with it.
        { ButtonType.LoadNextLevel, Gone(Still.Replace("scene=Empty", "scene=Second")) },
        { ButtonType.LoadLevel, Gone(Still.Replace("scene=Empty", "scene=Third")) },
        { ButtonType.LoadedLevel, Gone(Still) },
        { ButtonType.GamePaused, Still.Replace("time=1", "time=0").Replace("heard=[]", "heard=[MuteSound]") },
        { ButtonType.Gameresumed, Still.Replace("heard=[]", "heard=[playSound]") },
        { ButtonType.FbLike, Still.Replace("heard=[]", "heard=[open https://kickstand.example/community]") },
        { ButtonType.StopMusic, Still.Replace("heard=[]", "heard=[MuteSound]") },
        { ButtonType.StartMusic, Still.Replace("heard=[]", "heard=[playSound]") },
        { ButtonType.PramoteGame, Still.Replace("heard=[]", "heard=[open https://kickstand.example/store/com.kickstand.trials]") },
        { ButtonType.OpenReview, Still.Replace("heard=[]", $"heard=[open https://kickstand.example/store/{App.ApplicationId}]") },
        { ButtonType.ZelkActionScriptCall, Still.Replace("heard=[]", "heard=[ZelkActionCall Open]") },
        { ButtonType.ZelkTweenScriptCall, Still.Replace("heard=[]", "heard=[ZelkTweenCall Open]") },
    };

    /// <summary>
    /// Wires one button with everything any type could use, lets it act, and compares the world
    /// with the row. As all targets are present each time, a type that touches the wrong one shows
    /// up in the text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_type_has_its_effect_and_only_that(ButtonType type, string after)
    {
        // A type added to the enum without a row makes the counts differ and fails the test, so
        // the table cannot fall behind.
        Assert.Equal(Enum.GetValues<ButtonType>().Length, Buttons.Count);
        var shown = new SceneObject("Shown");
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var probe = new SceneObject("Probe").AddComponent<Probe>();
        // Enabling is visible only from a disabled start. The row then ends with the probe
        // enabled, which is why its expected text is plain Still.
        if (type == ButtonType.ScriptActive) probe.Enabled = false;
        // The integer type needs its own key and a value that parses, "pref_int" and "42". The
        // other types share "Third", which serves as the stored text and as the name of the scene
        // to load.
        var button = new SceneObject("Press").AddComponent<ZelkButton>();
        (button.SelectedButtonType, button.ObjectToActivate, button.ObjectToDeActivate, button.behaviour) = (type, hidden, shown, probe);
        (button.stringValue, button.levelToLoad, button.zelkActionScriptIDName) = (type == ButtonType.SetPlayerPrefenceInt ? "pref_int" : "pref_text", type == ButtonType.SetPlayerPrefenceInt ? "42" : "Third", "Open");
        Frames(1);

        button.ButtonAction();
        Frames(3);

        Assert.Equal(after, World(shown, hidden, probe));
    }

    /// <summary>
    /// Some tasks end alike because of the setup: the target starts at the origin without rotation,
    /// so moving by (3, 4) equals being placed there, and turning by 30 equals being set to 30. The
    /// action sits on its own target, so both destroy tasks remove the same object.
    /// </summary>
    public static TheoryData<TaskType, string> Tasks => new()
    {
        { TaskType.Activate, Still.Replace("hidden=False", "hidden=True") },
        { TaskType.Deactivate, Still.Replace("shown=True", "shown=False") },
        { TaskType.SendMessage, Still.Replace("messages=", "messages=Ping") },
        { TaskType.BroadCastMessage, Still.Replace("messages=", "messages=Ping") },
        { TaskType.ZelkActionScriptCall, Still.Replace("heard=[]", "heard=[ZelkActionCall Go]") },
        { TaskType.DestroyThisObject, Gone(Still) },
        { TaskType.DestroyTarget, Gone(Still) },
        { TaskType.PlaySingleShotSound, Still.Replace("heard=[]", "heard=[PlaySingleShotSound 7]") },
        { TaskType.PlayLoopSound, Still.Replace("heard=[]", "heard=[PlayLoopSound 7]") },
        { TaskType.StopLoopSound, Still.Replace("heard=[]", "heard=[StopLoopSound 7]") },
        { TaskType.AddCoins, Still.Replace("heard=[]", "heard=[AddCoins 7]") },
        { TaskType.AddScore, Still.Replace("heard=[]", "heard=[AddScore 7]") },
        { TaskType.SetPosition, Still.Replace("at=0,0", "at=3,4") },
        { TaskType.SetRotation, Still.Replace("turn=0", "turn=30") },
        { TaskType.SetScale, Still.Replace("size=1", "size=2") },
        { TaskType.SetTransfrom, Still.Replace("at=0,0 turn=0 size=1", "at=3,4 turn=30 size=2") },
        { TaskType.Translate, Still.Replace("at=0,0", "at=3,4") },
        { TaskType.Rotate, Still.Replace("turn=0", "turn=30") },
    };

    /// <summary>
    /// Works like the button test, but the action is attached to the object it changes, so the
    /// outcome is read from the shown object.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tasks))]
    public void Each_action_task_has_its_effect_and_only_that(TaskType task, string after)
    {
        Assert.Equal(Enum.GetValues<TaskType>().Length, Tasks.Count);
        // The task's own object is the target ("Shown") except for Activate, which needs an inactive one.
        var shown = new SceneObject("Shown");
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        // Placed on the target itself because messages are delivered there; it is therefore
        // destroyed along with the target in the destroy rows.
        var probe = shown.AddComponent<Probe>();
        var action = shown.AddComponent<ZelkAction>();
        // Run by hand: a start condition that never comes keeps the action from answering its own script call.
        (action.selectedTask, action.SelectionState, action.ScriptName) = (task, ActionState.OnCollisionExit, "Go");
        // An inactive object cannot be found by name: Activate works on the last contact, as a trigger would set it.
        (action.findMethod, action.value, action.functionName) = task == TaskType.Activate ? (TargetFindMedhtod.byCollision, "7", "Ping") : (TargetFindMedhtod.thisObject, "7", "Ping");
        if (task == TaskType.Activate) action.Target = hidden;
        (action.position, action.rotation, action.Scale) = (new Vector3(3f, 4f, 0f), new Vector3(0f, 0f, 30f), new Vector3(2f, 2f, 2f));
        Frames(1);

        // Called directly, so the row does not depend on the start condition, which never occurs
        // here.
        action.ProcessAction();
        Frames(2);

        // When the probe went with its object, a fresh one is read instead. It is enabled and has
        // no messages, which is what the expected text for the destroy rows contains.
        Assert.Equal(after, World(shown, hidden, probe.IsAlive() ? probe : new SceneObject("Stand-in").AddComponent<Probe>()));
    }
}
