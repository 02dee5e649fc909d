/*
 * Checks the scene queries (rays, sphere casts, overlaps and point tests) and the layer rules that
 * keep colliders apart. Most tests place a few colliders at round coordinates and query them
 * without running a step, so new colliders must be visible to queries at once. Expected distances
 * follow from the collider faces. The layer test is the one that runs the simulation, letting a
 * box fall through a slab.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.PhysicsWorld;

public sealed class QueryTests : PhysicsFixture
{
    /// <summary>
    /// Walls are 1 m thick and centred on the X axis, so a ray from the origin along +X meets each
    /// one at x − 0.5.
    /// </summary>
    private static BoxCollider Wall(string name, float x, int layer = 0, bool trigger = false)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(x, 0, 0);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 4, 4);
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// The walls stand in the order Mist (trigger), Near (layer 3), Far. Ignoring triggers drops
    /// Mist, and the mask ~(1 &lt;&lt; 3) drops Near as well, which leaves Far. No wall is on layer
    /// 5, so the last case hits nothing.
    /// </summary>
    public static TheoryData<int, QueryTriggerInteraction, string?> RayCases => new()
    {
        { Physics.AllLayers, QueryTriggerInteraction.UseGlobal, "Mist" },
        { Physics.AllLayers, QueryTriggerInteraction.Ignore, "Near" },
        { ~(1 << 3), QueryTriggerInteraction.Ignore, "Far" },
        { 1 << 5, QueryTriggerInteraction.Collide, null },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void A_ray_stops_at_the_nearest_collider_its_mask_and_trigger_rule_allow(int mask, QueryTriggerInteraction triggers, string? expected)
    {
        Wall("Mist", 2f, trigger: true);
        Wall("Near", 5f, layer: 3);
        Wall("Far", 10f);

        // The direction is deliberately not of unit length: the distance must still come out in
        // metres, 4.5 for Near, and not in multiples of the vector.
        bool hit = Physics.Raycast(Vector3.Zero, new Vector3(3, 0, 0), out var result, 100f, mask, triggers);

        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, result.Collider.Name);
        float face = result.Collider.Transform.Position.X - 0.5f;
        Assert.Equal(face, result.Distance, 3);
        Assert.Equal(new Vector3(face, 0, 0), result.Point);
        Assert.Equal(-1f, result.Normal.X, 3);
    }

    [Fact]
    public void A_ray_shorter_than_the_gap_misses_and_a_body_is_reported_with_its_collider()
    {
        var box = Box(new Vector3(6, 0, 0));
        box.UseGravity = false;
        // The box's near face is at 6 − 0.5 = 5.5, so a reach of 5 falls short and a reach of 6
        // gets there.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 5f));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 6f));
        Assert.Same(box, hit.Rigidbody);
        Assert.Same(box.Transform, hit.Transform);
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_ball_first_touches()
    {
        Ground();
        Assert.True(Physics.SphereCast(new Vector3(0, 5, 0), 0.5f, -Vector3.UnitY, out var hit, 10f));
        // The distance is the travel of the ball's centre: from y = 5 down to 0.5, where its
        // underside meets the slab. The hit point lies on the slab, and a reach of 4 ends too
        // early.
        Assert.Equal(4.5f, hit.Distance, 2);
        Assert.Equal(0f, hit.Point.Y, 2);
        Assert.True(hit.Normal.Y > 0.99f);
        Assert.False(Physics.SphereCast(new Vector3(0, 5, 0), 0.5f, -Vector3.UnitY, out _, 4f));
    }

    [Fact]
    public void Overlap_sphere_finds_each_touching_collider_once()
    {
        Ground();
        var near = Box(new Vector3(1, 0.5f, 0));
        Box(new Vector3(8, 0.5f, 0));

        var found = Physics.OverlapSphere(new Vector3(0, 0.5f, 0), 1f);

        // The first box begins 0.5 m from the centre and the second 7.5 m away. Names are sorted
        // so the test does not depend on the order of the results.
        Assert.Equal(new[] { "Box", "Ground" }, found.Select(c => c.Name).OrderBy(n => n));
        var results = new Collider[1];
        // This ball's lowest point is at y = 0.3, clear of the ground, so the box is the only
        // match and fits the array of one.
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(1, 0.5f, 0), 0.2f, results));
        Assert.Same(near.GetComponent<Collider>(), results[0]);
    }

    [Fact]
    public void The_point_test_picks_the_front_most_collider_covering_the_point()
    {
        var background = new SceneObject("BG");
        background.Transform.Position = new Vector3(0, 0, 5);
        background.AddComponent<BoxCollider>().Size = new Vector3(20, 12, 0.1f);
        var arrow = new SceneObject("UI-arrow-right");
        arrow.Transform.Position = new Vector3(6, -3, 1);
        arrow.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.1f);

        // The arrow covers x 5.5 to 6.5 and y −3.5 to −2.5. The background covers the point too,
        // but the arrow's smaller Z puts it in front.
        Assert.Equal("UI-arrow-right", Physics.OverlapPoint2D(new Vector2(6.2f, -2.8f))?.Name);
        Assert.Equal("BG", Physics.OverlapPoint2D(new Vector2(0, 0))?.Name);
        Assert.Null(Physics.OverlapPoint2D(new Vector2(30, 0)));
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        Ground().SceneObject.Layer = 2;
        var box = Box(new Vector3(0, 2, 0));
        box.SceneObject.Layer = 4;
        Physics.IgnoreLayerCollision(2, 4);
        // Asked with the layers swapped, since the rule belongs to the pair and not to an order.
        Assert.True(Physics.GetIgnoreLayerCollision(4, 2));

        Seconds(1.5f);

        // A box held by the slab would rest at y = 0.5; free fall for 1.5 s takes it about 11 m
        // down.
        Assert.True(box.Position.Y < -2f);
    }
}
