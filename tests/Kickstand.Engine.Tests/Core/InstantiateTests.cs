/*
 * Checks what EngineObject.Instantiate carries over from a template to its copy. The tests build a
 * template tree, copy it, and compare the two by value or by reference. Wheel holds one example of
 * several kinds of field: plain values, references into and out of the tree, an array, a list of
 * plain objects, and private fields with and without the Copied attribute. Its Awake records what
 * it could see when it ran.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Core;

public class InstantiateTests : EngineFixture
{
    /// <summary>
    /// A plain data class, not an engine object, so the copy must get its own instances instead of
    /// sharing the template's.
    /// </summary>
    [Serializable]
    public sealed class Stat
    {
        public string Name = "";
        public int Value;
    }

    private sealed class Wheel : Behaviour
    {
        public float Radius;
        public Transform? Hub;
        public SceneObject? Outside;
        public Wheel[] Pair = Array.Empty<Wheel>();
        public List<Stat> Stats = new();
        /// <summary>
        /// Private and unmarked, so it is left at its default in the copy, while the marked field
        /// below is carried over.
        /// </summary>
        private int _spins;
        [Copied] private int _serial;
        public bool Woke;
        public int Spins => _spins;
        public int Serial => _serial;
        public void Prepare(int serial) { _spins = 99; _serial = serial; }
        /// <summary>
        /// True only if Hub was already set when the component woke, which shows that references
        /// are filled in before waking.
        /// </summary>
        protected internal override void Awake() => Woke = Hub is not null;
    }

    [Fact]
    public void A_copy_gets_the_field_values_with_references_inside_the_tree_mapped()
    {
        var outside = new SceneObject("World");
        var template = SceneObject.CreateTemplate("Bike");
        var front = template.CreateChild("Front");
        var hub = front.CreateChild("Hub");
        var wheel = front.AddComponent<Wheel>();
        wheel.Radius = 0.35f;
        wheel.Hub = hub.Transform;
        wheel.Outside = outside;
        // The wheel refers to itself, so the copied array must hold the copied wheel and not the
        // template's.
        wheel.Pair = new[] { wheel };
        wheel.Stats.Add(new Stat { Name = "grip", Value = 3 });
        wheel.Prepare(7);
        Assert.False(wheel.Woke, "templates never run");

        var copy = EngineObject.Instantiate(template, new Vector3(5, 1, 0), Quaternion.Identity);
        var copiedWheel = copy.Transform.Find("Front")!.SceneObject.GetComponent<Wheel>()!;

        Assert.Equal("Bike(Clone)", copy.Name);
        Assert.Equal(0.35f, copiedWheel.Radius);
        // A reference to something inside the template is redirected to its counterpart in the
        // copy; the one to an object outside the tree stays as it is.
        Assert.Same(copy.Transform.Find("Front/Hub"), copiedWheel.Hub);
        Assert.Same(outside, copiedWheel.Outside);
        Assert.Same(copiedWheel, copiedWheel.Pair[0]);
        Assert.NotSame(wheel.Stats[0], copiedWheel.Stats[0]);
        Assert.Equal(3, copiedWheel.Stats[0].Value);
        // The template held 99 and 7: the unmarked counter is back at 0, the marked serial number
        // is kept.
        Assert.Equal(0, copiedWheel.Spins);
        Assert.Equal(7, copiedWheel.Serial);
        Assert.True(copiedWheel.Woke, "wake-up sees the whole copied tree");
        Assert.Equal(new Vector3(5, 1, 0), copy.Transform.Position);
    }

    /// <summary>
    /// The child was switched off by its own flag and the component by Enabled; both settings are
    /// copied, while the root of the copy is active.
    /// </summary>
    [Fact]
    public void Inactive_parts_and_disabled_components_stay_so_in_the_copy()
    {
        var template = SceneObject.CreateTemplate("T");
        var part = template.CreateChild("Part");
        part.SetActive(false);
        var w = template.AddComponent<Wheel>();
        w.Enabled = false;
        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.Transform.Find("Part")!.SceneObject.ActiveSelf);
        Assert.False(copy.GetComponent<Wheel>()!.Enabled);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void Copying_under_a_parent_keeps_the_template_pose_as_local_pose()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = SceneObject.CreateTemplate("T");
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        var copy = EngineObject.Instantiate(template, parent.Transform);
        // The template's position of 1 is taken relative to the parent at 10, giving 11; kept as a
        // world position it would have stayed at 1.
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
    }
}
