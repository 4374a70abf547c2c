/*
 * Checks how bodies respond to volumes and surfaces: water priority, ice, fog and respawn
 * triggers. The tests build on the bare floor of DeviceTest, adding trigger boxes with Zone or ice
 * with LayIce, and then advance the world so that physics can report contacts. Cork records its
 * entries and exits, so the order of events can be compared as one string.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Tests;

public sealed class VolumeTests : DeviceTest
{
    [Fact]
    public void An_object_heeds_the_volume_of_highest_priority_and_among_equals_the_first()
    {
        var cork = Place("Cork", Vector3.Up * 20).AddComponent<SphereCollider>().Object.AddComponent<Cork>();
        // With two colliders the cork touches each area twice, yet each change must be reported
        // once.
        cork.Object.AddComponent<BoxCollider>();
        BuoyancyArea sea = Water("sea", 1), bay = Water("bay", 1), stream = Water("stream", 2);

        stream.SetActive(false);
        sea.Transform.Position += Vector3.Right * 9;
        Step();
        cork.Enabled = false;
        // The sea comes first and the equal bay changes nothing. The stream outranks both until it
        // is switched off, the sea takes over again, and moving it away leaves the bay. Disabling
        // the cork brings the last exit.
        Assert.Equal("+sea -sea +stream -stream +sea -sea +bay -bay", string.Join(' ', cork.Events));
        // The box is centred at height 20 and is 2 high, so its top is at 21.
        Assert.Equal(21, bay.SurfaceY);

        BuoyancyArea Water(string name, int priority)
        {
            var area = Zone(Vector3.Up * 20, new Vector3(2)).Object.AddComponent<BuoyancyArea>(water => water._priority = priority);
            area.Name = name;
            Step();
            return area;
        }
    }

    [Fact]
    public void The_player_slides_on_over_ice_where_a_crewmate_stops_dead()
    {
        LayIce();
        Player.GetComponent<PlayerInput>()!.Enabled = false;
        var mate = Crewmate(new Vector3(0, 0, 3));
        foreach (var body in new[] { Hero, mate })
        {
            body.Navigator.MoveTo(body.Transform.Position + Vector3.Right * 12, usesPathfinding: false);
        }
        Advance(1);
        Hero.Navigator.Stop();
        mate.Navigator.Stop();
        var (heroX, mateX) = (Hero.Transform.Position.X, mate.Transform.Position.X);

        Advance(2);
        Assert.True(Hero.Transform.Position.X > heroX + 2);
        // Exact equality on purpose: the crewmate may not drift at all after Stop.
        Assert.Equal(mateX, mate.Transform.Position.X);
    }

    [Fact]
    public void A_body_that_the_player_leaves_on_ice_can_walk_again_and_stopped_time_gives_no_wild_slide()
    {
        // The ice is met while frames take no time, the case in which a speed worked out from
        // distance over time could blow up.
        Time.Scale = 0;
        LayIce();
        Step(2);
        Time.Scale = 1;
        Step(5);
        var body = Hero;
        Assert.True(body.Navigator.IgnoreMotion);
        AssertNear(Vector3.Zero, body.Navigator.ActualMotion.Flat);

        Player.ControlledCharacter = null;
        Step(2);
        Assert.False(body.Navigator.IgnoreMotion);
        Player.ControlledCharacter = body;
        Step(2);
        Assert.True(body.Navigator.IgnoreMotion);
    }

    [Theory]
    [InlineData(1f, 0.4375f)]
    [InlineData(-1f, 0.25f)]
    [InlineData(-5f, 0.25f)]
    [InlineData(9f, 1f)]
    public void Fog_thins_as_the_player_goes_down_through_it(float height, float alpha)
    {
        // The fog spans heights 0 to 4. At height 1 the player is a quarter of the way up, so
        // alpha is 0.25 + 0.75 * 0.25 = 0.4375; below and above the box it stays at 0.25 and 1.
        var fog = Zone(new Vector3(40, 2, 0), new Vector3(4)).Object.AddComponent<MeshRenderer>();
        fog.Object.AddComponent<FogTransition>(transition => transition._opacityMultiplierWhenPlayerInFog = 0.25f);
        Hero.Navigator.UseGravity = false;
        foreach (var y in new[] { 2, height })
        {
            Hero.Navigator.Position = new Vector3(40, y, 0);
            Step(5);
        }

        Assert.Equal(alpha, fog.Material.Color.A, 1e-4f);
    }

    [Fact]
    public void A_crewmate_who_falls_into_a_respawn_trigger_is_put_back_at_his_destination()
    {
        BuildNavigation();
        // The trigger spans heights -8 to -4, so the crewmate starts above it and has to fall in.
        Zone(new Vector3(40, -6, 0), new Vector3(9, 4, 9)).Object.AddComponent<ForceCharacterRespawnTrigger>();
        var mate = Crewmate(new Vector3(40, 0, 0));
        mate.AI.LatestDestinationPosition = new Vector3(5, 0, 5);

        Advance(4);
        AssertNear(new Vector3(5, 0, 5), mate.Transform.Position);
    }

    /// <summary>
    /// The top lies at 0.02, just above height 0, and the sheet reaches 14 to each side, beyond the
    /// 12 that bodies are sent.
    /// </summary>
    private static void LayIce() => Block(new Vector3(0, -0.48f, 0), new Vector3(28, 1, 28)).Object.AddComponent<SlippyGround>();

    private sealed class Cork : BuoyantObject
    {
        public List<string> Events { get; } = [];

        protected override void OnBuoyancyAreaEnter(BuoyancyArea area) => Events.Add($"+{area.Name}");
        protected override void OnBuoyancyAreaExit(BuoyancyArea area) => Events.Add($"-{area.Name}");
    }
}
