/*
 * Runs buttons, actions and the random-point helper inside a live scene, with scripted pointer
 * input and falling bodies in place of direct calls. The button and trigger tests build their
 * objects, supply input or place a body, then step the world with Frames or Seconds so that
 * presses and contacts are processed before the asserts. Button names arrive through the static
 * ZelkButton events and collect in the two lists.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Tests.Core;

/// <summary>Buttons pressed through the interface's pointer, actions started by the physics world.</summary>
public class ButtonAndActionInWorldTests : GameFixture
{
    private readonly List<string> _released = new();
    private readonly List<string> _pressed = new();

    private SceneObject PlacedButton(string name)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = canvas.CreateChild(name);
        button.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 80f);
        button.AddComponent<Image>();
        button.AddComponent<ZelkButton>();
        // The sender of both events is the button's name as a string, so any other sender type
        // would throw in the cast.
        ZelkButton.buttonUp += (s, _) => _released.Add((string)s!);
        ZelkButton.buttonDown += (s, _) => _pressed.Add((string)s!);
        return button;
    }

    [Fact]
    public void A_click_on_a_button_broadcasts_its_name_down_and_up()
    {
        var button = PlacedButton("Play");
        InterfacePointer.Click(button);
        Frames(3);
        Assert.Equal(new[] { "Play" }, _pressed);
        Assert.Equal(new[] { "Play" }, _released);
    }

    [Fact]
    public void Sliding_off_the_button_before_release_presses_nothing()
    {
        var button = PlacedButton("Play");
        Input.Script.MovePointer(InterfacePointer.CenterOf(button));
        Input.Script.PressPointer();
        Frames(1);
        // The frame between press and move lets the press register on the button, which is why the
        // down event is still expected while the up event is not.
        Input.Script.MovePointer(new Vector2(5f, 5f));
        Frames(1);
        Input.Script.ReleasePointer();
        Frames(2);
        Assert.Equal(new[] { "Play" }, _pressed);
        Assert.Empty(_released);
    }

    [Fact]
    public void A_rider_entering_a_trigger_starts_the_delayed_action_on_itself()
    {
        var gate = new SceneObject("Gate");
        // Kept inactive until the action is fully configured, so activation sees the finished
        // settings.
        gate.SetActive(false);
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        var action = gate.AddComponent<ZelkAction>();
        (action.SelectionState, action.selectedTask, action.findMethod) = (ActionState.OnTriggerEnter, TaskType.Deactivate, TargetFindMedhtod.byTriggered);
        (action.SelectedObject, action.otherObjectName, action.DelayInAction) = (OtherObject.SpecifiedName, "Rider", 0.5f);
        gate.SetActive(true);

        var rider = new SceneObject("RiderBody");
        rider.Transform.Position = new Vector3(0f, 3f, 0f);
        rider.AddComponent<Rigidbody>();
        rider.AddComponent<SphereCollider>();

        // The time covers the fall plus the 0.5 s delay, so contact has to come within about 0.7
        // s.
        Seconds(1.2f);
        Assert.Same(rider, action.Target);
        Assert.False(rider.ActiveSelf);
    }

    [Fact]
    public void Random_points_of_a_box_stay_inside_its_scaled_extent()
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(10f, 0f, 0f);
        crate.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var box = crate.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (new Vector3(1f, 0f, 0f), new Vector3(1f, 4f, 0f));

        // Scale applies to centre and size: the centre lies at 10 + 2 × 1 = 12 and the half width
        // is 1, giving X from 11 to 13. The zero depth pins Z to 0.
        var points = Enumerable.Range(0, 200).Select(_ => ZelkHelper.GetRandomPointInBoxCollider(box)).ToList();
        Assert.All(points, p =>
        {
            Assert.InRange(p.X, 11f, 13f);
            Assert.InRange(p.Y, -2f, 2f);
            Assert.Equal(0f, p.Z);
        });
        // Rules out a helper that keeps returning nearly the same point, which the range checks
        // alone would accept.
        Assert.True(points.Max(p => p.X) - points.Min(p => p.X) > 1.5f);
    }
}
