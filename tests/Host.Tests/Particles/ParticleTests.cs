/*
 * Runs particle systems in a stepped world and checks when they stop, how many particles live, and
 * what their collisions report. Timing and end of life must not depend on whether the scene is
 * presented, although particles are only counted when it is.
 */
namespace Tidehaven.Host.Tests;

public sealed class ParticleTests : WorldTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_one_shot_removes_itself_after_its_childs_last_particle_with_or_without_a_window(bool isPresented)
    {
        RenderScene.Current.IsPresented = isPresented;
        var template = new SceneObject("Puff");
        template.AddComponent<ParticleSystem>(puff =>
            (puff.Duration, puff.Lifetime, puff.Bursts, puff.StopAction) = (0.1f, 0.2f, [new(5)], ParticleStopAction.Destroy));
        // The smoke bursts at 0.5 and may live up to 1, so the effect ends at 1.5 whatever
        // lifetimes are drawn, well after the puff's own 0.3.
        template.AddChild("Smoke").AddComponent<ParticleSystem>(smoke =>
            (smoke.Lifetime, smoke.Bursts) = ((0.1f, 1f), [new(3, Time: 0.5f)]));
        var effect = Entity.Instantiate(template).GetComponent<ParticleSystem>()!;
        var stops = 0;
        effect.Stopped += () => stops++;
        // Both shared random states are compared at the end: effects must not draw from them, or
        // game logic would differ with the visuals.
        var randomState = (Rng.State, World.Random.State);

        Step();
        Assert.Equal(isPresented ? 5 : 0, effect.ParticleCount);
        // The variable is never reassigned; the comparison turns true when the component is
        // destroyed.
        AdvanceUntil(() => effect == null);

        Assert.InRange(Time.Now, 1.5f, 1.56f);
        Assert.Equal((1, randomState), (stops, (Rng.State, World.Random.State)));
    }

    [Fact]
    public void Rain_keeps_its_drops_when_emission_stops_and_ends_only_when_stopped()
    {
        RenderScene.Current.IsPresented = true;
        var rain =
            SceneObject.Create("Rain").AddComponent<ParticleSystem>(rain => (rain.Loop, rain.Rate, rain.Prewarm) = (true, 100f, true));
        Step();
        Assert.InRange(rain.ParticleCount, 90, 110);

        rain.EmissionEnabled = false;
        Advance(0.5f);
        Assert.InRange(rain.ParticleCount, 40, 65);
        Advance(1f);
        // A looping system with no drops left and emission off still counts as playing until Stop
        // is called.
        Assert.Equal((0, true), (rain.ParticleCount, rain.IsPlaying));

        rain.Stop();
        Step();
        Assert.False(rain.IsPlaying);
    }

    [Fact]
    public void Falling_particles_report_the_speed_of_their_hits()
    {
        Scenery.Floor(10f);
        var hits = new List<ParticleCollision>();
        // Falling 5 under gravity 10 takes one second and ends at sqrt(2 * 10 * 5) = 10, inside
        // the lifetime of 1.3.
        var drops = Scenery.Place("Drops", Vector3.Up * 5f).AddComponent<ParticleSystem>(drops =>
            (drops.Bursts, drops.Gravity, drops.Lifetime, drops.CollisionMask, drops.ReportsCollisions) = ([new(2)], 10f, 1.3f, ~0, true));
        drops.Collided += hits.AddRange;

        AdvanceUntil(() => !drops.IsPlaying);

        Assert.Equal(2, hits.Count);
        Assert.All(hits, hit => Scenery.AssertNear(Vector3.Down * 10f, hit.Velocity, 0.3f));
    }
}
