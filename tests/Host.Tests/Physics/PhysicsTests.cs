/*
 * Covers queries against colliders and the motion of rigid bodies. The query tests never step the
 * world, so colliders must be found where they were just created or moved. The body tests advance
 * time, using Item to make a ball or a box of equal thickness, and judge the bodies by position
 * and remaining speed.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Host.Tests;

public class PhysicsTests : WorldTest
{
    [Fact]
    public void A_ray_finds_the_nearest_solid_of_its_mask_in_the_frame_it_was_made_or_moved()
    {
        var slope = Profile(new(-4, -4), new(4, 4));
        var crate = Block(new Vector3(1, 5, 0), Vector3.One, yaw: 30);
        var post = Place("Post", new Vector3(1, 8, 0)).AddComponent<CapsuleCollider>();
        // The trigger hangs above everything else on the ray's way, so any hit on it would show as
        // a shorter distance.
        Block(new Vector3(1, 12, 0), Vector3.One).IsTrigger = true;
        var sky = new Vector3(1, 20, 0);

        Assert.True(Physics.Raycast(sky, Vector3.Down, out var hit));
        Assert.Equal((post, 11f), (hit.Collider, MathF.Round(hit.Distance, 2)));
        Assert.True(Physics.Raycast(sky, Vector3.Down, out hit, mask: 1 << Ground));
        AssertNear(sky.WithY(5.5f), hit.Point);
        // The segment ends at 5.6, just above the crate's top at 5.5.
        Assert.False(Physics.Linecast(sky, sky.WithY(5.6f), out _, 1 << Ground));

        crate.Transform.Position += Vector3.Right * 3;
        // With the crate moved aside in the same frame, the ray must go on to the slope, where y =
        // x gives height 1.
        Assert.True(Physics.Raycast(sky, Vector3.Down, out hit, mask: 1 << Ground));
        Assert.Equal(slope.Id, hit.ColliderId);
        AssertNear(new Vector3(1, 1, 0), hit.Point);
        AssertNear(new Vector3(-1, 1, 0).Normalized, hit.Normal);
    }

    /// <summary>
    /// The box reaches 0.5 to each side. At x = 0.6 it overlaps the block that starts at 1; at 0.5
    /// it only shares the edge, which doesn't count, and it lands on the floor. At 7.2 it still
    /// covers the top of the boulder at 7.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0.6f, 2f)]
    [InlineData(0.5f, 0f)]
    [InlineData(7.2f, 1f)]
    public void A_box_cast_downward_lands_on_the_highest_thing_under_it(float x, float height)
    {
        Profile(new(-20, 0), new(-1, 0), new(20, 0));
        Block(new Vector3(2, 1, 0), new Vector3(2));
        Place("Boulder", new Vector3(7, 0, 0)).AddComponent<SphereCollider>(sphere => sphere.Radius = 1);

        Assert.True(Physics.BoxCast(new Vector3(x, 30, 0), new Vector3(0.5f), Vector3.Down, out var hit, Quaternion.Identity, 31));
        Assert.Equal(height, hit.Point.Y, 0.02f);
    }

    [Fact]
    public void A_sphere_overlap_includes_triggers_and_stops_at_the_end_of_the_buffer()
    {
        var near = Block(new Vector3(1.4f, 0, 0), Vector3.One);
        var trigger = Block(Vector3.Zero, new Vector3(9));
        trigger.IsTrigger = true;
        var corner = Block(new Vector3(1.4f, 1.4f, 0), Vector3.One);

        var buffer = new Collider[6];
        // The box begins at 0.9 and is inside the radius of 1. The corner box is left out because
        // its nearest point is about 1.27 away, though its bounds on each axis are closer.
        Assert.Equal([near, trigger], buffer[..Physics.OverlapSphere(Vector3.Zero, 1, buffer)]);
        Assert.Equal(1, Physics.OverlapSphere(Vector3.Zero, 1, new Collider[1]));
        AssertNear(new Vector3(0.9f, 0.9f, 0), corner.ClosestPoint(Vector3.Zero));
        // A point inside the collider is its own closest point.
        Assert.Equal(Vector3.One, trigger.ClosestPoint(Vector3.One));
    }

    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 60)]
    [InlineData(false, 300)]
    public void Thrown_items_bounce_on_thin_sloping_ground_and_come_to_rest(bool round, int frameRate)
    {
        FrameTime = 1f / frameRate;
        Sheet(21, 21, (i, j) => new Vector3(i * 4 - 40, (i * 4 - 40) * 0.1f, j * 4 - 40));
        var random = new RandomStream(1);
        var items = Enumerable.Range(0, 20).Select(_ => Item(round, new Vector3(0, 3, 0))).ToList();
        foreach (var item in items)
        {
            // Pushing at a point off the centre adds spin as well as speed.
            item.AddVelocityAt(random.InsideUnitCircle.OnGround(-5) * 4, item.Transform.Position + random.OnUnitSphere * 0.1f);
        }

        // Some item must be seen moving up, so that coming to rest without any bounce fails the
        // test.
        AdvanceUntil(() => items.Exists(item => item.Velocity.Y > 1.5f), 1);
        Advance(9);
        Assert.All(items, item =>
        {
            // Subtracting x * 0.1 leaves the height above the slope. A resting item has its centre
            // about 0.25 up; one that fell through would be far below, and a box balanced on its
            // edge about 0.355.
            Assert.InRange(item.Transform.Position.Y - item.Transform.Position.X * 0.1f, 0.23f, 0.35f);
            Assert.True(item.Velocity.LengthSquared() < 0.1f && item.AngularVelocity.LengthSquared() < 0.1f);
        });
    }

    [Fact]
    public void A_kinematic_body_hangs_still_and_takes_a_push_in_the_frame_it_is_released()
    {
        var item = Item(round: true, Vector3.Zero);
        item.IsKinematic = true;
        // This push must be lost, not stored: after release the body travels 2 in a second, not
        // 11, and falls 4.9.
        item.AddVelocity(Vector3.Right * 9);
        Step(5);
        Assert.Equal(Vector3.Zero, item.Transform.Position);

        item.IsKinematic = false;
        item.AddVelocity(Vector3.Right * 2);
        Advance(1);
        AssertNear(new Vector3(2, -4.9f, 0), item.Transform.Position, 0.1f);
    }

    private static RigidBody Item(bool round, Vector3 position)
    {
        var item = Place("Item", position, Layers.NameToLayer("FXPhysic"));
        if (round) item.AddComponent<SphereCollider>(sphere => sphere.Radius = 0.25f);
        else item.AddComponent<BoxCollider>(box => box.Size = new Vector3(0.5f));
        return item.AddComponent<RigidBody>();
    }
}
