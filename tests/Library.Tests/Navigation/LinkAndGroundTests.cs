/*
 * Tests how walkers cross links between separate pieces of ground and how moving ground carries
 * them. TwoShores builds two floors with a gap from X 8 to 16, bakes the navigation and joins them
 * by a link from 7 to 17. The Ferry on that link stands in for a real crossing: it keeps the
 * cancel callback, waits a second, puts the walker at the exit and counts exits. The platform and
 * belt tests need no navigation and place walkers on the ground directly.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Library.Tests;

public class LinkAndGroundTests : WalkerTest
{
    private static readonly Vector3 FarShore = new(26, 0, 4);

    [Theory]
    [InlineData(60)]
    [InlineData(300)]
    public void A_walker_goes_round_a_carved_obstacle_over_a_link_and_onto_a_platform_that_carries_it(int frameRate)
    {
        FrameTime = 1f / frameRate;
        var ferry = TwoShores();
        // The obstacle is added after TwoShores has built the navigation, so it has to be cut out
        // of the finished mesh. It spans Z from -4 to 4 on a floor that reaches 8, which leaves a
        // way round it.
        Block(new Vector3(-2, 1, 0), new Vector3(1, 2, 8), Level).Object.AddComponent<NavObstacle>();
        var platform = Block(FarShore, new Vector3(3, 0.2f, 3)).Object.AddComponent<PlatformGround>();
        var walker = Walker(new Vector3(-6, 0, 0));

        walker.MoveTo(FarShore, usesPathfinding: true);
        AdvanceUntil(() => ferry.Exits == 1 && !walker.IsMoving);
        // The platform is 0.2 thick and centred at height 0, so its top, where the walker stands,
        // is at 0.1.
        AssertNear(FarShore.WithY(0.1f), walker.Position, 0.11f);
        Assert.False(walker.UseGravity);

        var offset = walker.Position - platform.Transform.Position;
        foreach (var stop in new[] { new Vector3(26, 10, 12), FarShore })
        {
            // The tween takes 2 seconds and the 2.2 that follow let it finish. The walker has to
            // keep his offset through a climb of 10 as well as a sideways move, with gravity off.
            platform.Transform.TweenPosition(stop, 2).Eased(Ease.InOutCubic);
            Advance(2.2f);
            AssertNear(stop + offset, walker.Position);
        }

        walker.MoveTo(new Vector3(-6, 0, 0), usesPathfinding: true);
        AdvanceUntil(() => ferry.Exits == 2 && !walker.IsMoving);
        AssertNear(new Vector3(-6, 0, 0), walker.Position, 0.11f);
        Assert.True(walker.UseGravity && !platform.HasCharacter);
    }

    [Theory]
    [InlineData("cancel", 1)]
    [InlineData("new order", 1)]
    [InlineData("disable", 2)]
    public void An_interrupted_crossing_is_undone_and_the_walker_is_not_sent_on(string cause, int exits)
    {
        var ferry = TwoShores();
        var walker = Walker(Vector3.Zero);
        walker.MoveTo(FarShore, usesPathfinding: true);
        // The ferry's coroutine is an iterator, so its body, which stores the callback, runs when
        // the crossing is actually under way.
        AdvanceUntil(() => ferry.Cancel is not null);

        if (cause == "cancel") ferry.Cancel!();
        else if (cause == "new order") walker.UsesPathfinding = true;
        else ferry.Enabled = false;
        // Two seconds outlast the ferry's wait of one, so a coroutine left running would have put
        // the walker at X 17.
        Advance(2);
        // OnLinkExited runs for a broken-off crossing too, and twice when the link is disabled, so
        // an override has to cope with being called again.
        Assert.Equal(exits, ferry.Exits);
        Assert.InRange(walker.Position.X, 5, 8);
    }

    [Fact]
    public void Walking_through_a_links_end_is_no_crossing_and_a_link_without_an_end_removes_itself()
    {
        var ferry = TwoShores();
        // This walk passes through the trigger around the link's start but does not lead over the
        // link, so touching the zone must not begin a crossing.
        WalkTo(Walker(new Vector3(7, 0, -5)), new Vector3(7, 0, 5));
        Assert.Null(ferry.Cancel);

        var loose = Place("Loose", Vector3.Zero).AddComponent<NavLink>().Object.AddComponent<Ferry>();
        Step();
        Assert.True(loose.IsDestroyed);
        Assert.Contains(Logged, entry => entry.Message.Contains("OffMeshLink not connected. Destroying it..."));
    }

    [Fact]
    public void A_rider_is_registered_once_with_the_platform_it_is_on_and_gets_gravity_back_when_that_is_destroyed()
    {
        var first = Floor(4).Object.AddComponent<PlatformGround>();
        var second = Block(new Vector3(4, -0.5f, 0), new Vector3(4, 1, 4)).Object.AddComponent<PlatformGround>();
        var rider = Walker(Vector3.Zero);
        // Small changes of height, up to 0.25 above the platform, leave the rider aboard. They
        // must not register him a second time either, since a leftover entry would keep
        // HasCharacter true on the first platform after he moves to the other.
        foreach (var height in new[] { 0f, 0.25f, 0.15f })
        {
            rider.Position = new Vector3(0, height, 0);
            Step(2);
            Assert.False(rider.UseGravity);
        }

        rider.Position = new Vector3(4, 0, 0);
        Advance(0.5f);
        Assert.Equal((false, true, false), (first.HasCharacter, second.HasCharacter, rider.UseGravity));
        Entity.DestroyNow(second.Object);
        Advance(0.5f);
        Assert.True(rider.Position.Y < -1);
    }

    [Fact]
    public void A_rider_whose_platform_is_destroyed_under_him_is_carried_by_the_one_he_lands_on_straight_after()
    {
        var first = Floor(4).Object.AddComponent<PlatformGround>();
        var second = Block(new Vector3(4, -0.5f, 0), new Vector3(4, 1, 4)).Object.AddComponent<PlatformGround>();
        var rider = Walker(Vector3.Zero);
        Advance(0.5f);

        Entity.DestroyNow(first.Object);
        // Two frames are enough for the loss of the platform to be noticed but not for a long
        // fall, so the landing comes while the rider is barely off the old one.
        Step(2);
        rider.Position = new Vector3(4, 0, 0);
        Advance(0.5f);
        Assert.Equal((true, false), (second.HasCharacter, rider.UseGravity));

        second.Transform.Position += Vector3.Up * 2;
        Step();
        // After a single frame the rider is already 2 higher, so he moves along with the platform
        // and does not catch up later.
        AssertNear(new Vector3(4, 2, 0), rider.Position, 0.05f);
    }

    [Fact]
    public void A_belt_pushes_along_its_own_axis_until_the_walker_is_off_it()
    {
        // The plain floor lies 0.01 below the belt's top, so the belt is what the walker touches
        // first, and he steps off it without a fall.
        Block(new Vector3(0, -0.51f, 0), new Vector3(30, 1, 30));
        Block(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), yaw: 90).Object.AddComponent<ConveyorBeltGround>();
        var walker = Walker(Vector3.Zero);

        Advance(1);
        AssertNear(Vector3.Right, walker.Position, 0.05f);
        Advance(3);
        // The belt moves him 1 unit a second along its forward axis, which the yaw of 90 turns to
        // X. It ends at X 2, so after 4 seconds he stands there and not at 4.
        AssertNear(Vector3.Right * 2, walker.Position, 0.05f);
    }

    private Ferry TwoShores()
    {
        Floor(16, Level);
        Block(new Vector3(24, -0.5f, 0), new Vector3(16, 1, 16), Level);
        // The build comes after both floors, because ground added later would not be in the mesh.
        BuildNavigation();
        return Place("Ferry", Vector3.Zero).AddComponent<NavLink>(link => (link.StartPoint, link.EndPoint) = (End(7), End(17)))
            .Object.AddComponent<Ferry>();

        static Transform End(float x) =>
            Place("End", new Vector3(x, 0, 0)).AddComponent<SphereCollider>(zone => (zone.IsTrigger, zone.Radius) = (true, 1)).Transform;
    }

    private sealed class Ferry : NavigationOffMeshLink
    {
        public Action? Cancel;
        public int Exits;

        protected override IEnumerator<Wait> OnLinkEnteredCoroutine(
            CharacterControllerNavigator navigator, Transform entryTransform, Transform exitTransform, Action cancelCallback)
        {
            Cancel = cancelCallback;
            yield return Wait.Seconds(1);
            navigator.Position = exitTransform.Position;
        }

        protected override void OnLinkExited(CharacterControllerNavigator navigator, Transform entryTransform, Transform exitTransform) =>
            Exits++;
    }
}
