/*
 * Runs the game on a small drawn island with a raised plateau and checks the devices that lift
 * characters. One test sends three crewmates up, down and up again; the other walks the player
 * into a geyser or wind and watches which footstep clips are in use. UseIsland has to come before
 * StartGame in both.
 */
namespace Tidehaven.Tests;

public sealed class IslandCrossingTests : GameTest
{
    private const string Cliff = """
        ~~~~~~~
        ~22222~
        ~22222~
        ~ggggg~
        ~ggggg~
        ~gg@gg~
        ~~~~~~~
        """;

    [Theory]
    [InlineData(true, 60)]
    [InlineData(true, 144)]
    [InlineData(false, 60)]
    [InlineData(false, 144)]
    public void The_crew_can_use_the_geysers_and_elevators_that_islands_are_given(bool byGeyser, int frameRate)
    {
        UseIsland("01.01", island => _ = byGeyser ? (Component)island.Geyser((0, 9), (0, 15)) : island.Elevator((0, 9), (0, 15)), Cliff);
        StartGame(profile => Recruit(profile, Cast.Lily, Cast.Troy, Cast.Nate));
        FrameTime = 1f / frameRate;
        var crew = Entity.FindObjects<CrewmateAI>().Where(ai => ai.Enabled).ToList();
        Assert.Equal(3, crew.Count);

        foreach (var goal in new Vector3[] { new(0, 6, 20), new(0, 0, 2), new(0, 6, 20) })
        {
            foreach (var (i, ai) in crew.Index())
            {
                ai.Controller = null;
                // Indices 0, 1 and 2 give X of -3, 0 and 3, so the mates do not compete for one
                // spot.
                ai.MoveToDestination(goal.WithX(3 * i - 3));
            }

            AdvanceUntil(() => crew.TrueForAll(ai => Vector3.Distance(ai.Transform.Position, ai.LatestDestinationPosition) < 0.2f), 40);
            // Arrival is measured against each mate's own destination, so the height is checked
            // separately against the goal: 6 on the plateau, 0 below.
            Assert.All(crew, ai => Assert.Equal(goal.Y, ai.Transform.Position.Y, 0.1f));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Steps_are_heard_at_the_foot_of_a_geyser_or_a_rising_wind_and_the_ground_again_after(bool geyser)
    {
        UseIsland("01.01", island => _ = geyser ? (object)island.Geyser((0, 6), (0, 15)) : island.Wind((0, 6), 8f), Cliff);
        StartGame();
        var steps = Body.FootstepSourceSFX._footstepsAudioSourcePlus;
        var ground = steps.AudioClips;
        // Inactive areas are searched too, as the column may not be active yet.
        var column = Island.GetComponentsInChildren<BuoyancyArea>(true).Single(area => area.Buoyancy != BuoyancyArea.BuoyancyType.Swim);
        AdvanceUntil(() => column.IsActiveAndEnabled, 30);

        AdvanceUntil(() =>
        {
            Steer(Vector3.Forward);
            return steps.AudioClips != ground;
        }, 5);
        LetGo();
        // Two filled sets show that the change was not merely to or from nothing.
        Assert.NotEmpty(ground!);
        Assert.NotEmpty(steps.AudioClips!);
        Assert.Same(column.FootstepSFX, steps.AudioClips);

        Body.Navigator.WarpTo(Vector3.Zero, Quaternion.Identity, samplePosition: true);
        AdvanceUntil(() => steps.AudioClips == ground, 5);
    }
}
