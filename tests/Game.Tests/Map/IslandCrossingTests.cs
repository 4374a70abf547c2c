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
                ai.MoveToDestination(goal.WithX(3 * i - 3));
            }

            AdvanceUntil(() => crew.TrueForAll(ai => Vector3.Distance(ai.Transform.Position, ai.LatestDestinationPosition) < 0.2f), 40);
            Assert.All(crew, ai => Assert.Equal(goal.Y, ai.Transform.Position.Y, 0.1f));
        }
    }
}
