/*
 * Moves a character over slopes, steps, walls and pits and checks where it ends up and whether it
 * kept the ground. Body places the character and settles it with one small move; Walk then drives
 * it in frame-sized moves that also press it down, and returns the number of airborne frames.
 * HitRecorder sits on the same object and notes each contact together with the grounded state at
 * that moment. Several tests run at 60 and 300 frames a second, because results must not depend on
 * the size of a move.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Host.Tests;

public class CharacterControllerTests : WorldTest
{
    private const float Speed = 6f;

    [Theory]
    [InlineData(10, 60)]
    [InlineData(30, 300)]
    [InlineData(44, 60)]
    [InlineData(44, 300)]
    public void Walks_up_and_down_a_slope_without_leaving_the_ground_and_does_not_creep_on_it(float degrees, int frameRate)
    {
        var rise = 6 * MathF.Tan(degrees * Maths.Deg2Rad);
        Profile(new(-5, 0), new(0, 0), new(6, rise), new(12, rise));
        var body = Body(new Vector3(-2, 0, 0.3f));

        // Five units from x = -2 lead to x = 3, the middle of the ramp. This and the later
        // positions also show that slopes don't slow the horizontal movement.
        Assert.Equal(0, Walk(body, Vector3.Right, 5, frameRate));
        var halfway = body.Transform.Position;
        for (var i = 0; i < 300; i++) body.Move(Vector3.Down * Speed / frameRate);
        // Exact equality is meant: even a tiny slip per frame would add up over 300 downward
        // moves.
        Assert.Equal(halfway, body.Transform.Position);

        Assert.Equal(0, Walk(body, Vector3.Right, 5, frameRate));
        AssertNear(new Vector3(8, rise, 0.3f), body.Transform.Position, 0.06f);
        Assert.Equal(0, Walk(body, Vector3.Left, 10, frameRate));
        AssertNear(new Vector3(-2, 0, 0.3f), body.Transform.Position, 0.06f);
    }

    [Theory]
    [InlineData(50, 60)]
    [InlineData(65, 300)]
    [InlineData(85, 60)]
    public void Slides_along_a_slope_that_is_too_steep_instead_of_climbing_it(float degrees, int frameRate)
    {
        Profile(new(-5, 0), new(0, 0), new(3 / MathF.Tan(degrees * Maths.Deg2Rad), 3), new(12, 3));
        var body = Body(new Vector3(-1, 0, -5));

        Assert.Equal(0, Walk(body, new Vector3(1, 0, 1).Normalized, 10, frameRate));
        // A round foot of radius 0.4 touching floor and slope at once stands 0.4 * tan(angle / 2)
        // before the bend, about 0.19 at 50 degrees. Along the slope nothing is lost: -5 + 10 *
        // 0.707 = 2.07.
        AssertNear(new Vector3(-0.4f * MathF.Tan(degrees / 2 * Maths.Deg2Rad), 0, 2.07f), body.Transform.Position, 0.08f);
    }

    [Theory]
    [InlineData(0.1f, 60, true)]
    [InlineData(0.3f, 300, true)]
    [InlineData(0.4f, 60, true)]
    [InlineData(0.4f, 300, true)]
    [InlineData(0.45f, 60, false)]
    [InlineData(0.6f, 300, false)]
    public void Climbs_a_step_only_up_to_its_step_offset(float height, int frameRate, bool climbs)
    {
        Floor(30);
        Block(new Vector3(5, height / 2, 0), new Vector3(10, height, 10));
        var body = Body(new Vector3(-2, 0, 0));

        Assert.Equal(0, Walk(body, Vector3.Right, 4, frameRate));
        // Four units from x = -2 end at x = 2 on top of the block; a body that can't climb stops
        // its radius of 0.4 short of the face at x = 0.
        AssertNear(climbs ? new Vector3(2, height, 0) : new Vector3(-0.4f, 0, 0), body.Transform.Position, 0.06f);
    }

    [Fact]
    public void Loses_the_ground_off_an_edge_and_hears_of_the_landing_while_still_airborne()
    {
        var floor = Profile(new(-20, -18), new(20, -18));
        Block(new Vector3(-5, -0.5f, 0), new Vector3(10, 1, 10));
        var body = Body(new Vector3(-1, 0, 0));
        var hits = body.Object.AddComponent<HitRecorder>().Hits;
        Walk(body, Vector3.Right, 2, 60);
        Assert.False(body.IsGrounded);

        // Drops the contacts of the walk, so that the landing alone is left to count.
        hits.Clear();
        // Ten moves of 2.7 cover 27, more than the fall of 18, so the loop ends by landing.
        for (var i = 0; i < 10 && !body.IsGrounded; i++) body.Move(Vector3.Down * 2.7f);

        var (hit, wasGrounded) = Assert.Single(hits);
        // The callback runs inside Move, before the grounded state changes; listeners can thus
        // tell a landing from an ordinary step.
        Assert.False(wasGrounded);
        Assert.Equal((floor, Vector3.Down, 2.7f), (hit.Collider, hit.MoveDirection, hit.MoveLength));
        AssertNear(Vector3.Up, hit.Normal);
        AssertNear(new Vector3(1, -18, 0), body.Transform.Position);
    }

    [Fact]
    public void Makes_the_tiniest_move_and_is_stopped_by_the_thinnest_wall()
    {
        Floor(30);
        Block(new Vector3(3, 1, 0), new Vector3(0.001f, 2, 10));
        var body = Body(Vector3.Zero);

        body.Move(new Vector3(0.00001f, 0, 0));
        // No smallest distance may be swallowed, or slow movement at high frame rates would stall.
        Assert.Equal(0.00001f, body.Transform.Position.X);
        // One move of 20 crosses a wall 0.001 thick, so checking only the end position would miss
        // it.
        body.Move(Vector3.Right * 20);
        AssertNear(new Vector3(2.6f, 0, 0), body.Transform.Position);
    }

    /// <summary>
    /// The rock spans x = 8 to 12. A body at 7.8 is pushed back to 7.6 and one at 11.2 out through
    /// the nearer side to 12.4, each a radius from the face; the first case is lifted out of the
    /// floor.
    /// </summary>
    [Theory]
    [InlineData(3f, -0.7f, 3f, 0f)]
    [InlineData(7.8f, 0f, 7.6f, 0f)]
    [InlineData(11.2f, 0f, 12.4f, 0f)]
    public void Recovers_from_being_put_into_the_ground_or_a_rock(float x, float y, float expectedX, float expectedY)
    {
        Profile(new(-20, 0), new(20, 0));
        Block(new Vector3(10, 2, 0), new Vector3(4, 4, 6));
        var body = Body(Vector3.Zero);

        // Setting the position ignores collisions; the small move after it is what pushes the body
        // out.
        body.Transform.Position = new Vector3(x, y, 0);
        body.Move(Vector3.Down * 0.01f);
        AssertNear(new Vector3(expectedX, expectedY, 0), body.Transform.Position);
    }

    [Fact]
    public void Passes_triggers_and_foreign_layers_and_goes_round_another_character()
    {
        Floor(30);
        Block(new Vector3(1, 1, 0), Vector3.One).IsTrigger = true;
        Block(new Vector3(2, 1, 0), Vector3.One).Object.Layer = Layers.NameToLayer("NavMeshOnly");
        var other = Body(new Vector3(4, 0, 0));
        var body = Body(Vector3.Zero);
        var hits = body.Object.AddComponent<HitRecorder>().Hits;

        Walk(body, Vector3.Right, 3.2f, 60);
        // Reaching 3.2 shows that neither the trigger at 1 nor the block on the other layer at 2
        // held it back. It now stands 0.8 from the other character, the sum of two radii.
        AssertNear(new Vector3(3.2f, 0, 0), body.Transform.Position);
        for (var i = 0; i < 40; i++)
        {
            Walk(body, Vector3.Right, 0.1f, 60);
            Assert.True(Vector3.Distance(body.Transform.Position, other.Transform.Position) > 0.74f);
        }

        Assert.Contains(hits, contact => contact.Hit.Collider == other);
        Assert.True(body.Transform.Position.X > 5);
    }

    [Fact]
    public void Never_gets_through_or_up_the_walls_of_a_jagged_pit()
    {
        var random = new RandomStream(3);
        // The inner vertices lie between 0 and 0.7 and the outer rings at 5, all jittered
        // sideways. Uneven creases are where a body could be squeezed through the surface or
        // ratchet up a wall.
        Sheet(15, 15, (i, j) => new Vector3(i - 7 + random.Range(-0.3f, 0.3f),
            Math.Max(Math.Abs(i - 7), Math.Abs(j - 7)) > 4 ? 5 : random.Range(0f, 0.7f), j - 7 + random.Range(-0.3f, 0.3f)));
        var body = Body(new Vector3(0, 1, 0));

        for (var i = 0; i < 400; i++)
        {
            Walk(body, random.InsideUnitCircle.OnGround().Normalized, 4, i % 4 == 0 ? 300 : 60);
            Assert.InRange(body.Transform.Position.Y, -0.01f, 1.3f);
        }
    }

    private static CharacterController Body(Vector3 position)
    {
        var body = Place("Body", position, Characters).AddComponent<CharacterController>();
        // Gives the body one contact check before the test begins, so its first measured move
        // doesn't start from an unsettled state.
        body.Move(Vector3.Down * 0.01f);
        return body;
    }

    /// <summary>Moves as a walker does, pressed down at its own speed, and counts the frames spent off the ground.</summary>
    private static int Walk(CharacterController body, Vector3 direction, float distance, int frameRate)
    {
        var airborne = 0;
        // At 60 frames a second 5 units make 50 moves of 0.1. Each also goes 0.1 down, enough to
        // follow any descent below 45 degrees.
        for (var left = Maths.RoundToInt(distance / Speed * frameRate); left > 0; left--)
        {
            body.Move((direction + Vector3.Down) * Speed / frameRate);
            if (!body.IsGrounded) airborne++;
        }

        return airborne;
    }

    private sealed class HitRecorder : Component
    {
        public List<(ControllerHit Hit, bool WasGrounded)> Hits { get; } = [];

        protected override void OnControllerHit(in ControllerHit hit) => Hits.Add((hit, GetComponent<CharacterController>()!.IsGrounded));
    }
}
