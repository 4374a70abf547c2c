/*
 * Records each time memory is given back, along with what the game looked like at that moment, and
 * compares the record with what a test expects. The constructor prepares two islands and the cave
 * floors, then listens to Application.MemoryGivenBack and writes one line per event: level, cave
 * floor, whether the screen was black and whether the map was built. Taken returns the lines and
 * empties the list, so each check covers only what happened since the last one. Because whole
 * lists are compared, a second hand-back fails a test just as a missing one does.
 */
namespace Tidehaven.Tests;

/// <summary>What building a level throws away is handed back to the system while the screen is black, and never in play.</summary>
public sealed class MemoryTests : CaveTest
{
    private readonly List<string> _givenBack = [];

    public MemoryTests()
    {
        UseIsland("01.01");
        UseIsland("01.02");
        UseFloors("""
            ......
            ..@...
            ......
            """);
        // The text is put together inside the event, since the level, the fade and the builder
        // will all have changed by the time a test looks. Having no builder at all counts as still
        // building.
        Application.MemoryGivenBack += _ => _givenBack.Add(
            $"{GameLevel.Current?.Name}{(CaveLevel.Current is { } cave ? $" floor {cave.CurrentFloorLevel}" : "")}"
            + $" {(UI.FadeScreenColor.A >= 0.99f ? "behind black" : "IN VIEW")}"
            + $" {(MapBuilder.Current is { IsBuilding: false } ? "built" : "STILL BUILDING")}");
    }

    [Fact]
    public void Every_way_into_a_level_hands_memory_back_once_it_is_built_and_before_the_screen_clears()
    {
        StartGame(profile =>
        {
            Reach(profile, 1, 2);
            profile.Crew.CavePartyCrewmates.Add(Cast.Hero);
        });
        Assert.Equal(["01.02 behind black built"], Taken());

        TravelTo("01.01");
        Assert.Equal(["01.01 behind black built"], Taken());

        Game.LoadCaveLevel(1, stageIndex: 0);
        AwaitLevel("01.Cave");
        Assert.Equal(["01.Cave floor 1 behind black built"], Taken());

        Cave.GoToNextFloor();
        AwaitFloor(2);
        Assert.Equal(["01.Cave floor 2 behind black built"], Taken());
    }

    [Fact]
    public void A_floor_that_takes_long_to_build_hands_memory_back_only_once_it_is_built()
    {
        StartGame(profile =>
        {
            Reach(profile, 1, 2);
            profile.Crew.CavePartyCrewmates.Add(Cast.Hero);
        });
        Game.LoadCaveLevel(1, stageIndex: 0);
        AwaitLevel("01.Cave");
        Taken();

        // The flags are static and keep their values between tests, so both are set before the
        // floor starts to build.
        Cave.Floors[0].Object.AddComponent<HeldBuild>();
        (HeldBuild.IsHeld, HeldBuild.IsReached) = (true, false);
        Cave.GoToNextFloor();
        AdvanceUntil(() => HeldBuild.IsReached);

        // Whatever restarts time meanwhile, as a card shown without stopping it does, must not end the wait for the build.
        Time.Scale = 1f;
        Advance(3f);
        // Three seconds on, the build is still held, so nothing may have been handed back and the
        // screen must be fully black.
        Assert.Empty(Taken());
        Assert.Equal(1f, UI.FadeScreenColor.A);

        HeldBuild.IsHeld = false;
        AdvanceUntil(HasControl);
        Assert.Equal(["01.Cave floor 2 behind black built"], Taken());
    }

    [Fact]
    public void Play_never_hands_memory_back()
    {
        StartGame(profile => Reach(profile, 1, 2));
        Taken();

        // The stick turns by one radian every 60 frames, so these 1800 frames lead him round in
        // circles almost five times.
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            Steer(new Vector3(MathF.Sin(frame / 60f), 0f, MathF.Cos(frame / 60f)));
            Step();
        }
        LetGo();
        Game.SaveProfile(force: true);
        Advance(5f);

        Assert.Empty(Taken());
    }

    private string[] Taken()
    {
        string[] taken = [.. _givenBack];
        _givenBack.Clear();
        return taken;
    }

    /// <summary>A part of the floor whose preparation lasts until the test lets it go.</summary>
    private sealed class HeldBuild : Component, IMapBuilderAgent
    {
        public static bool IsHeld { get; set; }
        public static bool IsReached { get; set; }

        /// <summary>
        /// The body first runs when the builder steps it, so IsReached tells the test that the
        /// build has really got this far. It then yields a frame at a time until IsHeld is cleared.
        /// </summary>
        public IEnumerator<Wait> Build()
        {
            IsReached = true;
            while (IsHeld)
                yield return Wait.Frame;
        }
    }
}
