/*
 * Sends one walker on 60 random trips over a drawn island and demands that it arrives each time.
 * Terrain supplies the ground, Navigation the path and the navigator the movement. Two frame rates
 * are tried, as the size of a step changes with them.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Tests;

public class TerrainWalkingTests : WorldTest
{
    private const string Map = """
        ~~~.ggggg.~~~
        ~.g11112211g.
        ~gg1>222211g.
        .g>1111^11<g.
        .gg11g111ggg~
        .ggg^ggrr**g.
        ~.ggg.~~r**..
        ~~..@.~~~..~~
        """;

    [Theory]
    [InlineData(60)]
    [InlineData(300)]
    public void A_walker_gets_to_every_reachable_place_of_an_island_over_ramps_rims_and_beaches(int frameRate)
    {
        FrameTime = 1f / frameRate;
        var terrain = new Terrain(Map, Biomes.Meadow);
        Navigation.Instance.Build(World.Add(terrain.Build()), IGroundBehaviour.Mask, null, -1);
        var body = Place("Walker", Vector3.Zero, Characters).AddComponent<CharacterController>();
        var walker =
            body.Object.AddComponent<CharacterControllerNavigator>(navigator => (navigator.CheckStuck, navigator.MoveSpeed) = (true, 6));
        walker.Stuck += _ => Log.Error($"Stuck at {walker.Position} on the way to {walker.TargetPosition}");
        // The frame rate doubles as the seed, so each case repeats its own trips exactly.
        var random = new RandomStream(frameRate);
        var levels = new HashSet<int>();

        for (var trip = 0; trip < 60; trip++)
        {
            var place = terrain.On(random.Range(terrain.Area.X, terrain.Area.XMax), random.Range(terrain.Area.Y, terrain.Area.YMax));
            // The path's last corner is the goal, so a drawn place that cannot be reached still
            // gives one that can.
            var goal = Navigation.Instance.CalculatePath(walker, place).Corners[^1];
            walker.MoveTo(goal, usesPathfinding: true);
            AdvanceUntil(() => !walker.IsMoving, 30);
            AssertNear(goal, walker.Position, 0.2f);
            levels.Add(Maths.RoundToInt(goal.Y / Terrain.LevelHeight));
        }

        // Guards against a run whose trips happened to miss one of the three heights.
        Assert.Equal([0, 1, 2], levels.Order());
    }
}
