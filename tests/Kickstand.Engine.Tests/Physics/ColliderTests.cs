/*
 * Checks how colliders behave as ground, as parts of a body and as copies of a template. Tests
 * build a small scene with the fixture's helpers, let simulated time pass and compare heights with
 * what the shapes' sizes predict. A collider's place in the world depends on its object being
 * active, and the body it belongs to can change while it stays there.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

public sealed class ColliderTests : PhysicsFixture
{
    /// <summary>Ground along X in the plane z = 0: flat to x = 10, then a ramp up to (20, 3).</summary>
    private static MeshCollider Course()
        => Strip("Course", new Vector2(-20, 0), new Vector2(10, 0), new Vector2(20, 3), new Vector2(40, 3));

    [Fact]
    public void A_mesh_ground_holds_boxes_on_its_flat_and_on_its_ramp()
    {
        Course();
        var onFlat = Box(new Vector3(0, 2, 0), size: 0.5f);
        var onRamp = Box(new Vector3(15, 4, 0), size: 0.5f);
        onRamp.Constraints = (RigidbodyConstraints)112;

        Seconds(1.5f);

        // A box of size 0.5 rests with its centre 0.25 above the flat; the range allows for slight
        // sinking.
        Assert.InRange(onFlat.Position.Y, 0.2f, 0.27f);
        // The ramp rises 3 m over 10 m: at x = 15 its surface is at 1.5 m.
        float rampHeight = (onRamp.Position.X - 10f) * 0.3f;
        // The box may slide, so the height is taken at its present x. Lying flush on a slope of
        // 0.3, its centre is 0.25 × sqrt(1.09), about 0.26, above the surface.
        Assert.InRange(onRamp.Position.Y - rampHeight, 0.2f, 0.32f);
    }

    /// <summary>
    /// Three vertices allow indices 0 to 2, so the rows test one index above the range and one
    /// below it.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_mesh_with_bad_triangles_is_refused_with_the_object_named(int badIndex)
    {
        var mesh = new SceneObject("Broken").AddComponent<MeshCollider>();
        var vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        var error = Assert.Throws<ArgumentException>(() => mesh.SetMesh(vertices, new[] { 0, 1, badIndex }));
        Assert.Contains("Broken", error.Message);
        // Two indices do not make a whole triangle, which is refused even though both are in
        // range.
        Assert.Throws<ArgumentException>(() => mesh.SetMesh(vertices, new[] { 0, 1 }));
    }

    [Fact]
    public void A_still_collider_follows_its_object_when_moved()
    {
        // A ground 4 wide around the origin does not reach x = 10, so the box has nothing beneath
        // it until the ground is moved.
        var ground = Ground(width: 4f);
        var box = Box(new Vector3(10, 0.5f, 0));
        Seconds(0.5f);
        Assert.True(box.Position.Y < 0f, "with no ground under it the box falls");

        ground.Transform.Position = new Vector3(10, -5.5f, 0);
        box.Position = new Vector3(10, -2f, 0);
        // The box has been falling, and without this it would carry that speed into the second
        // drop.
        box.Velocity = Vector3.Zero;
        Seconds(1f);
        // The ground's top is 0.5 above its centre, at -5, and the box's centre rests another 0.5
        // higher, at -4.5.
        Assert.InRange(box.Position.Y, -4.55f, -4.45f);
    }

    [Fact]
    public void Colliders_leave_the_world_with_their_object_and_come_back_with_it()
    {
        var ground = Ground();
        var box = Box(new Vector3(0, 0.5f, 0));
        Seconds(0.5f);

        ground.SceneObject.SetActive(false);
        Assert.False(ground.IsInWorld);
        Seconds(0.5f);
        float fallen = box.Position.Y;
        // The box lay at about 0.5, so a height below -0.2 means it passed through the place where
        // the ground was.
        Assert.True(fallen < -0.2f);

        ground.SceneObject.SetActive(true);
        // Lifted above the ground before time runs on, because it has fallen below the surface by
        // now.
        box.Position = new Vector3(0, 2, 0);
        Seconds(1f);
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Colliders_of_a_removed_body_stay_where_they_are_and_a_new_body_takes_them_back()
    {
        Ground();
        var cart = Box(new Vector3(0, 3, 0));
        var collider = cart.GetComponent<BoxCollider>()!;
        Seconds(0.3f);
        // The cart is still in the air after 0.3 s, so this height is where its collider must hang
        // once the body is gone.
        float height = cart.Position.Y;

        EngineObject.DestroyImmediate(cart);
        Assert.True(collider.IsInWorld);
        Assert.Null(collider.AttachedRigidbody);
        var faller = Box(new Vector3(0, height + 3f, 0), size: 0.5f);
        Seconds(1.5f);
        // Half the cart's box, 0.5, plus half the faller, 0.25, puts the faller's centre 0.75
        // above the remembered height.
        Assert.InRange(faller.Position.Y, height + 0.7f, height + 0.8f); // resting on the box left behind

        var body = collider.SceneObject.AddComponent<Rigidbody>();
        Assert.Same(body, collider.AttachedRigidbody);
        Seconds(1.5f);
        // With a body again the collider falls the rest of the way and rests on the ground, its
        // centre 0.5 up.
        Assert.InRange(collider.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_copy_of_a_template_keeps_every_physics_setting()
    {
        var template = SceneObject.CreateTemplate("Crate");
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 1, 1);
        box.Center = new Vector3(0, 0.5f, 0);
        box.Friction = 0.1f;
        // The sensor sits on a child, so the copy has to carry over the hierarchy and tie the
        // child's collider to the body on the root.
        var trigger = template.CreateChild("Sensor").AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 3f;
        var body = template.AddComponent<Rigidbody>();
        body.Mass = 40f;
        body.Drag = 0.5f;
        body.Constraints = (RigidbodyConstraints)104;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        body.CenterOfMass = new Vector3(0, -0.25f, 0);

        var copy = EngineObject.Instantiate(template, new Vector3(0, 5, 0), Quaternion.Identity);

        var copiedBox = copy.GetComponent<BoxCollider>()!;
        var copiedBody = copy.GetComponent<Rigidbody>()!;
        var copiedTrigger = copy.GetComponentInChildren<SphereCollider>()!;
        Assert.Equal((new Vector3(2, 1, 1), new Vector3(0, 0.5f, 0), 0.1f), (copiedBox.Size, copiedBox.Center, copiedBox.Friction));
        Assert.Equal((40f, 0.5f, (RigidbodyConstraints)104, RigidbodyInterpolation.Interpolate), (copiedBody.Mass, copiedBody.Drag, copiedBody.Constraints, copiedBody.Interpolation));
        Assert.Equal(new Vector3(0, -0.25f, 0), copiedBody.CenterOfMass);
        Assert.True(copiedTrigger.IsTrigger);
        Assert.Equal(3f, copiedTrigger.Radius);
        // Both colliders must point at the copy's own body; a reference carried over from the
        // template would fail here.
        Assert.Same(copiedBody, copiedBox.AttachedRigidbody);
        Assert.Same(copiedBody, copiedTrigger.AttachedRigidbody);
        // The template itself stays out of the simulation: making a copy neither attaches its
        // collider nor puts it in the world.
        Assert.Null(box.AttachedRigidbody);
        Assert.False(box.IsInWorld);
    }
}
