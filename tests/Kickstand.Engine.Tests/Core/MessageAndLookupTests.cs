/*
 * Checks how messages sent by method name find their receivers, and how objects and components are
 * looked up. Listener records the calls it gets so that tests can compare lists, while Other has
 * no methods and serves as a component that answers nothing. No frames are run, because sends and
 * lookups are expected to take effect before they return.
 */
namespace Kickstand.Engine.Tests.Core;

public class MessageAndLookupTests : EngineFixture
{
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        public void Ping() => Heard.Add("ping");
        public void Say(string text) => Heard.Add(text);
        /// <summary>
        /// Private, so the test also shows that dispatch by name reaches non-public methods.
        /// </summary>
        private void Count(int n) => Heard.Add($"count {n}");
    }

    private sealed class Other : Behaviour { }

    [Fact]
    public void A_message_reaches_every_component_with_a_matching_method()
    {
        var obj = new SceneObject();
        var a = obj.AddComponent<Listener>();
        var b = obj.AddComponent<Listener>();
        b.Enabled = false; // disabled components still answer messages
        obj.SendMessage("Say", "hello");
        // Ping takes no parameter, yet it still matches: the surplus argument is dropped.
        obj.SendMessage("Ping", "ignored argument");
        obj.SendMessage("Count", 3);
        Assert.Equal(new[] { "hello", "ping", "count 3" }, a.Heard);
        Assert.Equal(a.Heard, b.Heard);
    }

    [Fact]
    public void A_broadcast_reaches_active_descendants_only()
    {
        var root = new SceneObject("Root");
        var on = root.CreateChild("On").AddComponent<Listener>();
        var offObject = root.CreateChild("Off");
        var off = offObject.AddComponent<Listener>();
        // Deactivating the object shuts its components out of a broadcast, unlike clearing Enabled
        // on a component, which does not stop messages.
        offObject.SetActive(false);
        root.BroadcastMessage("Ping");
        Assert.Single(on.Heard);
        Assert.Empty(off.Heard);
    }

    [Fact]
    public void A_message_without_receiver_is_silent_unless_one_is_required()
    {
        var errors = new List<string>();
        Action<LogLevel, string> listen = (l, s) => { if (l == LogLevel.Error) errors.Add(s); };
        Log.AddListener(listen);
        try
        {
            var obj = new SceneObject("Quiet");
            // Gives the object a component without a matching method, so the silence is not just
            // that of an empty object.
            obj.AddComponent<Other>();
            obj.SendMessage("start_loading");
            Assert.Empty(errors);
            // The null is the message's argument. The option turns a missing receiver into an
            // error that names both the message and the object.
            obj.SendMessage("start_loading", null, MessageOptions.RequireReceiver);
            Assert.Contains(errors, e => e.Contains("start_loading") && e.Contains("Quiet"));
        }
        finally
        {
            Log.RemoveListener(listen);
        }
    }

    [Fact]
    public void Lookups_find_active_objects_by_name_path_tag_and_type()
    {
        var player = new SceneObject("Player") { Tag = "Player" };
        player.AddComponent<Listener>();
        // Shares its tag and component type with the player, so the single results below show that
        // inactive objects are left out.
        var hidden = new SceneObject("Hidden") { Tag = "Player" };
        hidden.AddComponent<Listener>();
        hidden.SetActive(false);
        var panel = new SceneObject("Canvas").CreateChild("Panel");

        Assert.Same(player, SceneObject.Find("Player"));
        Assert.Null(SceneObject.Find("Hidden"));
        // A slash steps from a parent to its child, starting at a root object.
        Assert.Same(panel, SceneObject.Find("Canvas/Panel"));
        Assert.Same(player, SceneObject.FindWithTag("Player"));
        Assert.Single(SceneObject.FindAllWithTag("Player"));
        Assert.Single(SceneObject.FindObjectsOfType<Listener>());
        Assert.Equal(2, SceneObject.FindObjectsOfType<Listener>(includeInactive: true).Length);
        // No object here carries this type, and the answer is null instead of an exception.
        Assert.Null(SceneObject.FindObjectOfType<Other>());
    }

    [Fact]
    public void Component_lookups_walk_children_and_parents()
    {
        var root = new SceneObject("Root");
        var mid = root.CreateChild("Mid");
        var leaf = mid.CreateChild("Leaf");
        var deep = leaf.AddComponent<Listener>();
        var top = root.AddComponent<Other>();
        Assert.Same(deep, root.GetComponentInChildren<Listener>());
        // The search climbs past Mid, which has no such component, up to Root.
        Assert.Same(top, leaf.GetComponentInParent<Other>());
        // Leaf itself stays switched on, but an inactive ancestor is enough to hide it from the
        // default search.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Listener>());
        Assert.Same(deep, root.GetComponentInChildren<Listener>(includeInactive: true));
    }
}
