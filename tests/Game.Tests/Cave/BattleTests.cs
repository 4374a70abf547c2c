/*
 * Plays fights in the cave between the hero, his followers and one monster, then checks states,
 * damage, timing and pooled objects. Most tests call StartInArena, which lays out the Arena map
 * and enters the cave. They then place the fighters by hand and advance time until a state or an
 * event shows the outcome. Energy is shared by the crew, so a blow against the hero is read as a
 * drop in Crew.CaveEnergy.
 */
using State = Tidehaven.Scripts.BattleEnemyAI.StateType;

namespace Tidehaven.Tests;

/// <summary>
/// A map cell is 3 units wide and '@' is the origin: the monster stands five rows above it, hence z
/// = 15. The wall cells are centred at x = 3 and cover about 1.5 to 4.5.
/// </summary>
public class BattleTests : CaveTest
{
    /// <summary>The monster's home is at (0, 15), with a wall to its east.</summary>
    private const string Arena = """
        .......
        ....#..
        ...a#..
        ....#..
        .......
        .......
        .......
        ...@...
        .......
        """;

    private static BattleEnemyAI Brain => Enemy.GetComponent<BattleEnemyAI>()!;

    [Fact]
    public void An_enemy_strolls_around_its_home()
    {
        // Swaps the mark of the monster and opens the wall, so that nothing hems in its stroll.
        UseFloors(Arena.Replace('a', 'b').Replace('#', '.'));
        StartInCave();
        var (farthest, walked) = (0f, 0f);

        for (var (second, last) = (0, Enemy.Transform.Position); second < 30; (second, last) = (second + 1, Enemy.Transform.Position))
        {
            Advance(1f);
            // Adds the straight line covered in each second. A curved path is longer than that, so
            // the sum never overstates the walk.
            walked += Vector3.Distance(last, Enemy.Transform.Position);
            farthest = MathF.Max(farthest, Vector3.Distance(At(0f, 15f), Enemy.Transform.Position));
        }

        Assert.Equal(State.Patrol, Brain.State);
        Assert.InRange(farthest, 1f, 5.5f);
        Assert.True(walked > 5f);
    }

    [Fact]
    public void An_enemy_chases_only_whom_it_sees_and_gives_up_far_from_home()
    {
        StartInArena();
        Enemy.Navigator.WarpTo(At(0.6f, 15f), Quaternion.Identity, false);
        // The wall lies between the two, at x = 0.6 and x = 5.2, so the monster must stay on
        // patrol. The next spot, straight south of its home, has no wall in between.
        WarpTo(At(5.2f, 15f), Vector3.Zero);
        Advance(0.7f);
        Assert.Equal(State.Patrol, Brain.State);

        WarpTo(At(0f, 11.5f), Vector3.Zero);
        AdvanceUntil(() => Brain.State == State.Attack, 1f);
        // The hero is now 15 units from the monster's home. The monster has to follow more than 7
        // units before it gives up, and then walk back to within 1 unit.
        WarpTo(At(0f, 0f), At(0f, -3f));
        AdvanceUntil(() => Brain.State == State.Deaggro, 6f);
        Assert.True(Vector3.Distance(Enemy.Transform.Position, At(0f, 15f)) > 7f);

        AdvanceUntil(() => Brain.State == State.Patrol);
        Assert.InRange(Vector3.Distance(Enemy.Transform.Position, At(0f, 15f)), 0f, 1f);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(60)]
    [InlineData(240)]
    public void Each_blow_lands_once_at_any_frame_rate(int framesPerSecond)
    {
        StartInArena();
        Body.DisableInteractions = true;
        Advance(15f);
        FrameTime = MathF.Min(1f / framesPerSecond, World.MaxFrameTime);
        WarpTo(At(0f, 12f), Vector3.Zero);
        List<(float Time, float Cost)> blows = [];

        // A blow is any drop in energy since the previous frame. The loop ends after five blows,
        // or after 12 seconds of game time so that a monster that stops hitting fails the test
        // instead of hanging it.
        for (var (energy, end) = (1f, Time.Now + 12f); blows.Count < 5 && Time.Now < end; World.Advance(1f / framesPerSecond))
        {
            if (Crew.CaveEnergy < energy)
                blows.Add((Time.Now, energy - Crew.CaveEnergy));
            energy = Crew.CaveEnergy;
        }

        // The fourth blow finds him with no health left, which doubles its cost.
        Assert.Equal([0.01f, 0.01f, 0.01f, 0.02f, 0.02f], blows.Select(blow => MathF.Round(blow.Cost, 4)));
        // Five blows give four gaps, and the same bounds hold at 15, 60 and 240 frames per second.
        Assert.All(blows.Zip(blows[1..]), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 1.45f, 1.75f));
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 10)]
    public void The_player_fights_what_he_faces_and_a_higher_tier_takes_more_swings(int tier, int swings)
    {
        StartInArena();
        var (enemy, hits) = (Enemy, 0f);
        enemy.Tier = tier;
        enemy.Hit += (_, hit) => hits += hit.Damage;

        WarpTo(enemy.Transform.Position + At(0f, -1.5f), enemy.Transform.Position);
        AdvanceUntil(() => Body.CurrentAction == CrewmateCharacter.Action.Fighting);
        Assert.Equal(0.4f, Body.MoveSpeedMultiplier);
        // The local keeps its reference, so this comes true only because the equality of entities
        // treats a destroyed one as null.
        AdvanceUntil(() => enemy == null, 20f);

        // The case's number is compared with total damage, not with a count of hits. The last hit
        // may overshoot, but by less than one full hit: with a power of 2 against 5, the sum runs
        // 2, 4, 6 and stays under 7.
        Assert.InRange(hits, swings, swings + Body.ActualFightingPower - 0.01f);
        Assert.Equal((CrewmateCharacter.Action.None, 1f), (Body.CurrentAction, Body.MoveSpeedMultiplier));
    }

    [Fact]
    public void Hits_on_a_dead_enemy_change_nothing()
    {
        StartInArena();
        var (enemy, accepted) = (Enemy, 0);
        enemy.Hit += (_, _) => accepted++;

        // All three hits land before time moves on, so the second and third reach an enemy that is
        // already dead but not yet removed.
        for (var i = 0; i < 3; i++)
            enemy.OnHit(new BattleHitInfo(Body.BattleCharacter, 9f, 1, Vector3.Zero));
        Advance(0.3f);

        Assert.Equal(1, accepted);
        Assert.Single(Entity.FindObjects<PoolableParticleFX>(), effect => effect.Name.StartsWith(enemy._deathFX.Name));
    }

    [Fact]
    public void A_follower_is_stunned_for_three_seconds_by_monsters_and_never_by_friends()
    {
        StartInArena(Cast.Lily);
        var lily = Cast.Lily.InstantiatedCharacter!;

        lily.BattleCharacter.OnHit(new BattleHitInfo(Body.BattleCharacter, 9f, 1, Vector3.Zero));
        Assert.False(lily.BattleCharacter.IsStunned);
        lily.BattleCharacter.OnHit(new BattleHitInfo(Enemy, 9f, 1, Vector3.Zero));
        // 2.9 and then 0.2 seconds bracket the three-second stun from both sides.
        Advance(2.9f);
        Assert.False(lily.BattleCharacter.CanBeAttacked || lily.AI.Enabled);

        Advance(0.2f);
        Assert.True(lily.BattleCharacter.CanBeAttacked && lily.AI.Enabled);
        // Unlike a blow against the hero, one against a follower costs the crew no energy.
        Assert.Equal(1f, Crew.CaveEnergy);
    }

    [Fact]
    public void An_orb_settles_on_the_ground_before_it_can_be_taken_also_when_used_again()
    {
        StartInArena();
        Crew.CaveEnergy = 0.5f;

        // The second pass spawns after the first orb was deactivated, so the pool can hand out the
        // same one, and it must settle afresh. Each orb gives 0.05: 0.5 becomes 0.55, then 0.6.
        foreach (var expected in (float[])[0.55f, 0.6f])
        {
            var orb = Pool.Instance.Spawn(GameResources.Instance.EnergyOrb, Body.Transform.Position + Vector3.Up, Quaternion.Identity,
                Game.Transform);
            Advance(1.9f);
            Assert.InRange(orb.Transform.Position.Y, 0.2f, 1f);
            Advance(2f);
            // At 3.9 seconds the orb has still given nothing, although it lies by the hero. It is
            // taken between then and 4.5 seconds.
            Assert.Equal(expected - 0.05f, Crew.CaveEnergy, 0.001f);
            Advance(0.6f);
            Assert.Equal(expected, Crew.CaveEnergy, 0.001f);
            Assert.False(orb.Object.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_projectile_damages_the_first_wall_in_its_way_once_and_is_parked()
    {
        StartInArena();
        var wall = Floor.Object.AddChild("Wall", new Vector3(0f, 0f, 6f)).AddSolid(Vector2.One).Object.AddComponent<Damageable>();
        var template = new SceneObject("Dart") { Layer = Layer.CharacterPhysicDefault };
        template.AddTrigger(0.2f);
        template.AddComponent<Projectile>(dart =>
            (dart._bulletTrailRenderer, dart._hitFX) =
                (template.AddChild("Trail").AddComponent<TrailRenderer>(), template.AddCopy(Effects.Steam)));
        template.GetComponentInChildren<ParticleSystem>()!.SetActive(false);

        // The shot flies along the floor's forward axis, on which the wall stands 6 units out.
        var shot = Pool.Instance.Spawn(template.GetComponent<Projectile>()!, Body.Transform.Position, Floor.Transform.Rotation,
            Game.Transform);
        shot.Source = Body;
        AdvanceUntil(() => !shot.Object.ActiveInHierarchy);

        Assert.Equal(40, wall.HP);
    }

    /// <summary>
    /// The map must be set before the cave is entered, since entering builds the floor.
    /// </summary>
    private void StartInArena(params CrewmateData[] followers)
    {
        UseFloors(Arena);
        StartInCave(followers: followers);
    }
}
