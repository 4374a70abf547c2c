/*
 * Checks that time away from the game is credited once, and in the right amount, to the cave
 * ticket, the offers, the order board and the island's crew. Some tests hand seconds straight to
 * Island.FastForwardCrewmates and check the arithmetic; others move Clock while the game is paused
 * or closed. After a load the crew's hours wait until ExpeditionLevel.AccessiblesUpdated reports
 * what is in reach, and many tests save, close or kill the game inside that wait. StartWithCrew
 * switches the crew's AI off, so that progress comes from time away, and Ledger compares the
 * timers with the clock.
 */
namespace Tidehaven.Tests;

public class TimeAwayTests : GameTest
{
    /// <summary>
    /// The A cell is the ground that the digging test turns into a tile through island.Tiles('A',
    /// ...). StartWithCrew picks this map when it is given more than one crewmate.
    /// </summary>
    private const string WithTile = """
        ~~~~~~~~~~~
        ~ggggggggg~
        ~ggggggggg~
        ~ggggggggg~
        ~ggggggggg~
        ~gggg@gggA~
        ~ggggggggg~
        ~ggggggggg~
        ~ggggggggg~
        ~ggggggggg~
        ~~~~~~~~~~~
        """;

    private static readonly BuildCost Cheap = new(1, [Items.Wood * 1]);
    /// <summary>
    /// Like Cheap it asks for one Wood, which is why Supplied can mark the delivery as complete
    /// with [1].
    /// </summary>
    private static readonly BuildCost Long = new(10000, [Items.Wood * 1]);

    /// <summary>
    /// Build time is stored as work, not seconds. Multiplying or dividing by the first crewmate's
    /// speed converts between the two, so the expected numbers don't depend on who was recruited.
    /// </summary>
    private static float BuildingSpeed => Crew.CrewmateAIs[0].Character.ActualBuildingAverageSpeed;

    /// <summary>
    /// The ten seconds are a threshold and not a deduction: 9 s give nothing, but 10 s give the
    /// full 10. A clock set back by an hour must not lengthen the countdown either.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 10)]
    [InlineData(3600, 3600)]
    [InlineData(-3600, 0)]
    public void Ten_seconds_away_or_more_run_the_ticket_clock_down_and_a_clock_set_back_gives_nothing(int away, int credited)
    {
        UseIsland("01.01");
        StartGame(profile => profile.Player.Items.Clear());
        var before = Inventory.CaveTicketRefillTimeLeft;

        Minimise(TimeSpan.FromSeconds(away));
        Game.FastForwardData();

        Assert.Equal(credited, before - Inventory.CaveTicketRefillTimeLeft, 0.01f);
    }

    [Fact]
    public void Time_spent_minimised_counts_when_the_game_is_closed_from_there()
    {
        UseIsland("01.01");
        StartGame(profile => profile.Player.Items.Clear());
        var before = Inventory.CaveTicketRefillTimeLeft;

        // The game is paused before the clock jumps and is not resumed before Restart, so the hour
        // has to be picked up by closing and loading alone.
        World.SetPaused(true);
        Clock.Offset += TimeSpan.FromHours(1);
        Restart();

        // Loading again plays a few seconds of its own.
        Assert.Equal(3600f, before - Inventory.CaveTicketRefillTimeLeft, 10f);
    }

    [Fact]
    public void Building_is_paid_from_the_highest_food_stage_down()
    {
        StartWithCrew(island => island.Building("hut", "Hut", BuildingModels.Hut, (12, 12), Long), food: 2.5f, Cast.Lily);
        var hut = Supplied(Island.BuildingInteractables[0], seconds: 300);
        Assert.Null(Island.CookingPotInteractable);

        // Without a pot the stages are the crew's own. 90 s at x1.25 and 180 s at x1 leave 7.5 s of work, which take 10 s at x0.75.
        Island.FastForwardCrewmates(1000);

        Assert.True(hut.IsBuilt);
        // 90 + 180 + 10 = 280 s were used of the 1000 on offer. The other 720 s cost no food: the
        // last stage lost just 10 of its 180 s, which leaves 170/180.
        Assert.True(HasLogged("\n1 buildings, 280/1000 sec"));
        Assert.Equal(170f / 180f, Crew.FoodEnergy, 0.001f);
    }

    [Fact]
    public void Work_goes_on_hungry_until_the_time_is_used_up()
    {
        StartWithCrew(island =>
        {
            island.Building("hut", "Hut", BuildingModels.Hut, (12, 12), Long);
            island.Building("mill", "Mill", BuildingModels.Hut, (-12, 12), Long);
        }, food: 1f, Cast.Lily);
        var (first, second) =
            (Supplied(Island.BuildingInteractables[0], seconds: 1000), Supplied(Island.BuildingInteractables[1], seconds: 50));

        Island.FastForwardCrewmates(400);

        // The first food stage works at x0.75, the same pace as hunger, so the 400 s do 180 x 0.75
        // + 220 x 0.75 = 300 s of work. The first hut goes from 1000 to 700 and the second keeps
        // its 50, because a lone crewmate finishes one building before the next.
        Assert.Equal(
            (700f, 50f, 0f), (MathF.Round(first.BuildTimeLeft / BuildingSpeed, 2), second.BuildTimeLeft / BuildingSpeed, Crew.FoodEnergy));
        Assert.True(HasLogged("\nNo time left"));
    }

    [Fact]
    public void Only_the_three_best_diggers_count()
    {
        StartWithCrew(island => island.Tiles('A', tools: 1, seconds: 1000), food: 0f, Cast.Lily, Cast.Troy, Cast.Andy, Cast.John);
        var tile = Island.Tiles[0];
        tile.LoadProfile([TerraformableInteractable.Pack(0, 1000f)], 0);
        var speeds = Crew.CrewmateAIs.Select(ai => ai.Character.ActualTerraformingAverageSpeed).ToList();

        Island.FastForwardCrewmates(100);

        // The sum less the slowest speed is the three best of four. With no food they dig at x0.75
        // for 100 s.
        Assert.Equal(1000f - (speeds.Sum() - speeds.Min()) * 0.75f * 100, tile.TerraformingTimeLeft, 0.01f);
    }

    [Fact]
    public void What_is_gathered_is_dealt_out_over_the_storages_that_have_room()
    {
        StartWithCrew(island =>
        {
            island.Storage("near", (-12, 12), [Items.Wood], Cheap);
            island.Storage("far", (12, 12), [Items.Wood], Cheap);
            foreach (var x in (int[])[-12, 12])
            {
                // Four wood every 20 s is 0.2 a second for each oak, hence the 0.4 for both.
                var oak = island.Supply(Supplies.Oak, (x, -12));
                (oak._baseDrop, oak._refillTime) = (4, 20f);
            }
            island.Supply(Supplies.Rock, (0, -12));
        }, food: 0f, Cast.Lily);
        BuildEverything();
        var (near, far) = (Island.Storages[0], Island.Storages[1]);
        near.AddItem(Items.Wood, near.CurrentCapacity - 3);

        // One crewmate for two oaks halves their 0.4 a second; hungry, 50 s yield 7.5. Nothing takes the rock.
        Island.FastForwardCrewmates(50);

        // The 7.5 come out as 7 whole pieces: 3 fill the room left in the near storage and 4 go on
        // to the far one. Had the rock taken a share of the crewmate's time, there would be less
        // wood.
        Assert.Equal((near.CurrentCapacity, 4), (near.Items.TotalDataCount, far.Items.TotalDataCount));
    }

    /// <summary>
    /// Five minutes make 50, even though the crew has no food, so hunger doesn't slow a factory.
    /// From 95 the room ends at 100 and the rest is not made. A stock of 130, already over the
    /// limit, is neither added to nor cut back.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 50)]
    [InlineData(95, 300, 100)]
    [InlineData(130, 300, 130)]
    public void A_factory_crafts_ten_a_minute_into_the_room_it_has(int held, int seconds, int afterwards)
    {
        StartWithCrew(island => island.Loom(Items.Rope, (12, 12), Cheap), food: 0f, Cast.Lily);
        BuildEverything();
        var loom = Island.Factories[0];
        // Put straight into the saved record, which lets the stock start above the limit.
        Game.Levels[0].Factories[0].StorageOut.Items.Add(Items.Rope, held);

        Island.FastForwardCrewmates(seconds);

        Assert.Equal((afterwards, 0f), (loom.ItemsOut.GetDataCount(Items.Rope), Crew.FoodEnergy));
    }

    [Fact]
    public void The_crew_eats_whole_meals_for_the_energy_it_used()
    {
        StartWithCrew(island =>
        {
            island.Kitchen((-12, 12), Cheap);
            island.Building("hut", "Hut", BuildingModels.Hut, (12, 12), Long);
        }, food: 1f, Cast.Lily);
        var pot = Island.CookingPotInteractable!;
        // The kitchen has to stand before its table is laid, so it is built at once and given two
        // frames. The hut, second in laying order, is then the work that uses up the energy.
        pot.LinkedBuildingInteractable!.InstantBuild();
        Step(2);
        pot.AddToTable(Meals.BerryPie, 4);
        pot.Refresh();
        Supplied(Island.BuildingInteractables[1], seconds: 1000);

        // 135 s use 0.75 of the second stage, which two pies of 0.6 more than refill.
        Island.FastForwardCrewmates(135);

        // One pie gives 0.6, short of the 0.75 used, so a second is eaten whole and two of four
        // remain. The 0.45 left over is not stored: the energy stops at 2.
        Assert.Equal((2, 2f), (pot.MealsCount, Crew.FoodEnergy));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(-2, false)]
    public void The_time_the_game_was_closed_reaches_the_island_once_it_knows_what_is_in_reach(int hours, bool isFilled)
    {
        StartWithForestAndStorage();

        Restart(TimeSpan.FromHours(hours));

        Assert.Equal(isFilled, Island.Storages[0].IsFull(Items.Wood));
        Assert.Equal(isFilled ? 7200f : 0f, Game.Levels[0].ExpeditionLevelStats.IdleTime);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    public void Hours_away_outlast_a_save_before_the_island_knows_what_is_in_reach_and_are_worked_once(int frames, bool isKilled)
    {
        StartWithForestAndStorage();

        LoadUntilTheWait(TimeSpan.FromHours(2), frames);
        if (isKilled)
            Game.SaveProfile();
        // After a kill nothing is written on the way out, so the two hours can survive only
        // through the save made just before.
        Restart(kill: isKilled);
        // This opening brings no absence of its own. If the hours were still on record they would
        // be worked again, and the sums below would come to about 14400 instead of 7200.
        Restart();

        Assert.InRange(SecondsWorkedAway(), 7200, 7230);
        Assert.InRange(Game.Levels[0].ExpeditionLevelStats.IdleTime, 7200f, 7230f);
    }

    [Fact]
    public void Hours_away_that_a_save_dated_the_island_back_by_leave_its_record_once_worked()
    {
        StartWithForestAndStorage();

        LoadUntilTheWait(TimeSpan.FromHours(2), frames: 1);
        Game.SaveProfile();
        // A save during the wait must not lose the pending hours, so it dates the island 7200 s
        // into the past, where the next load would find them. Once the crew has worked them the
        // date has to move up to now, or they would count twice.
        Assert.InRange(Game.Levels[0].SaveDate.ElapsedSeconds, 7200, 7201);
        AdvanceUntil(() => HasLogged("Fast forwarding Crewmates..."));

        Assert.InRange(Game.Levels[0].SaveDate.ElapsedSeconds, 0, 5);
    }

    public static TheoryData<int, bool, Ending> SpellsInTheWait()
    {
        var cases = new TheoryData<int, bool, Ending>();
        foreach (var frames in (int[])[0, 1, 3])
        foreach (var underScene in (bool[])[false, true])
        foreach (var ending in Enum.GetValues<Ending>())
            cases.Add(frames, underScene, ending);
        return cases;
    }

    /// <summary>
    /// An hour minimised while two hours away still wait for the island to know what is in reach, however it ends: in the first,
    /// a middle and the last frame of that wait, which lasts four frames here.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpellsInTheWait))]
    public void Hours_away_and_a_minimised_spell_in_their_wait_are_worked_once(int frames, bool underScene, Ending ending)
    {
        StartWithForestAndStorage();
        // Both countdowns get a million seconds, far more than the three hours spent here, so
        // neither reaches zero and the time used is a plain difference.
        Profile.Player.Items.Clear();
        (Inventory.CaveTicketRefillTimeLeft, Game.IAPPacks.NextIAPPackPopupSuggestionTimeLeft) = (1e6f, 1e6f);
        // Opened after the countdowns are set, because its fields take their starting values when
        // it is created.
        var ledger = new Ledger();

        LoadUntilTheWait(TimeSpan.FromHours(2), frames);
        UI.SetCinematicMode(underScene, true);
        World.SetPaused(true);
        Clock.Offset += TimeSpan.FromHours(1);
        // Here the spell is credited on resuming and the ledger is checked before the game closes,
        // so the second check shows that reopening adds nothing. The other two endings reach the
        // reopening while still paused.
        if (ending == Ending.ResumeThenClose)
        {
            World.SetPaused(false);
            UI.SetCinematicMode(false, true);
            AwaitTheCrewsWork();
            ledger.AssertBalanced();
        }
        ReopenAndAwaitTheCrewsWork(kill: ending == Ending.KillWhileMinimised);

        ledger.AssertBalanced();
        if (ending != Ending.KillWhileMinimised)
            Assert.InRange(SecondsWorkedAway(), 10800, 10830);
    }

    [Fact]
    public void An_hour_minimised_while_the_next_island_downloads_reaches_the_timers_once()
    {
        var sizeQuery = new ContentOperation<long>();
        ContentService.Current = new HeldSizeQuery(sizeQuery);
        UseIsland("01.01");
        UseIsland("02.01");
        StartGame(profile =>
        {
            profile.Player.Items.Clear();
            profile.UnlockedExpeditionLevels = [5, 1];
            profile.ExpeditionLevels.Add(new() { GameLevelData = Levels.Island(2, 1), GameLevelQuest = new() { ObjectivesIsCompleted = [false] } });
            // Dates the record of island 2-1 to the start of the test, so the hour minimised on
            // the way there falls within its time away and shows up as idle time at the end.
            profile.ExpeditionLevels[^1].SaveDate.SaveNow();
        });

        // The offers of the next chapter would restart their countdown.
        foreach (var pack in GameResources.Instance.IAPPackDatas)
            Game.IAPPacks.SetClaimed(pack);
        (Inventory.CaveTicketRefillTimeLeft, Game.IAPPacks.NextIAPPackPopupSuggestionTimeLeft) = (1e6f, 1e6f);
        var ledger = new Ledger();

        Game.LoadLevel(Level("02.01"));
        // With no current level the old island is gone and the next is held up by the size query,
        // so the hour passes while there is no island to receive it.
        AdvanceUntil(() => GameLevel.Current == null);
        Minimise(TimeSpan.FromHours(1));
        ledger.AssertBalanced(onIsland: false);

        sizeQuery.Status = DownloadStatus.Succeeded;
        AwaitLevel("02.01");
        AdvanceUntil(() => !Island.IsWaitingToWorkTimeAway);
        ledger.AssertBalanced(onIsland: false);
        Assert.InRange(Game.Levels.Single(island => island.Data.Name == "02.01").ExpeditionLevelStats.IdleTime, 3600f, 3610f);
    }

    /// <summary>Keeps the next level waiting on the size of its download until the test answers.</summary>
    private sealed class HeldSizeQuery(ContentOperation<long> query) : InstalledContent
    {
        public override ContentOperation<long> GetDownloadSize(string label) => query;
    }

    [Fact]
    public void A_finished_island_keeps_none_of_its_time_away_for_a_crew_that_will_not_come()
    {
        StartWithForestAndStorage();
        Game.SetExpeditionLevelUnlocked(1, 2, false);
        Island.SetComplete();
        Advance(1f);

        Restart(TimeSpan.FromHours(2));
        Game.SaveProfile();

        Assert.True(HasLogged("GameLevel is completed"));
        // On an unfinished island a save this early would date the record back by the two hours.
        // Here no crew will work them off, so the date has to be now.
        Assert.Equal(0, Game.Levels[0].SaveDate.ElapsedSeconds);
    }

    [Fact]
    public void A_faked_absence_reaches_the_player_and_the_island_once_and_writes_no_file()
    {
        UseIsland("01.01");
        StartGame(profile => profile.Player.Items.Clear());
        var before = Inventory.CaveTicketRefillTimeLeft;

        Game.FastForwardTime(300);
        Game.FastForwardData();

        // 300 and not 600: the two calls together may credit the absence once. Clock itself has
        // not moved, and after a real save the profile's date shows no trace of the faked time.
        Assert.Equal(300f, before - Inventory.CaveTicketRefillTimeLeft, 0.01f);
        Assert.Equal((300f, false), (Game.Levels[0].ExpeditionLevelStats.IdleTime, GameProfile.FileExists()));
        Game.SaveProfile();
        Assert.Equal(0, Profile.SaveDate.ElapsedSeconds);
    }

    /// <summary>
    /// The first ending lets the game credit the spell while it runs, the second leaves that to
    /// closing and loading, and the third gives the game no chance to save on the way out.
    /// </summary>
    public enum Ending { ResumeThenClose, CloseWhileMinimised, KillWhileMinimised }

    public static TheoryData<bool, bool, bool, Ending> MinimisedSpells()
    {
        var cases = new TheoryData<bool, bool, bool, Ending>();
        foreach (var underScene in (bool[])[false, true])
        foreach (var savedSince in (bool[])[false, true])
        foreach (var savedInWait in (bool[])[false, true])
        foreach (var ending in Enum.GetValues<Ending>())
            cases.Add(underScene, savedSince, savedInWait, ending);
        return cases;
    }

    /// <summary>
    /// Two hours away, an hour minimised, and the play in between reach every timer exactly once, however the spell ends: the
    /// cave ticket and the offer countdown run down by all the time since the start, and the hub's order board (shut, so
    /// it only moves with time away) and the island's crew by all of it that was not played.
    /// </summary>
    [Theory]
    [MemberData(nameof(MinimisedSpells))]
    public void An_hour_minimised_reaches_every_timer_once(bool underScene, bool savedSince, bool savedInWait, Ending ending)
    {
        StartWithForestAndStorage();
        Profile.Player.Items.Clear();
        (Inventory.CaveTicketRefillTimeLeft, Game.IAPPacks.NextIAPPackPopupSuggestionTimeLeft) = (1e6f, 1e6f);
        var ledger = new Ledger();

        LoadUntilTheWait(TimeSpan.FromHours(2), frames: 1);
        if (savedInWait)
            Game.SaveProfile();
        // This log line marks the moment the two hours are worked. The save chosen by savedInWait
        // falls before it and the one chosen by savedSince after it.
        AdvanceUntil(() => HasLogged("Fast forwarding Crewmates..."));
        if (savedSince)
            Game.SaveProfile();
        // Thirty seconds of play are well over the ledger's tolerance of 3 s, so play that is lost
        // or counted twice shows up.
        Advance(30f);
        if (underScene)
            UI.SetCinematicMode(true, true);

        World.SetPaused(true);
        Clock.Offset += TimeSpan.FromHours(1);
        if (ending == Ending.ResumeThenClose)
        {
            World.SetPaused(false);
            Step(2);
            ledger.AssertBalanced();
            UI.SetCinematicMode(false, true);
            Step();
        }
        ReopenAndAwaitTheCrewsWork(kill: ending == Ending.KillWhileMinimised);

        ledger.AssertBalanced();
    }

    /// <summary>What each timer should have used up since the ledger was opened.</summary>
    private sealed class Ledger
    {
        private readonly DateTime _opened = Clock.UtcNow;
        private readonly double _ticket = Inventory.CaveTicketRefillTimeLeft;
        private readonly double _packs = Game.IAPPacks.NextIAPPackPopupSuggestionTimeLeft;
        private readonly double _board = Game.Hub.OrderBoard.TimeLeftToReset;
        private readonly double _played = Game.GameStats.PlayTime;
        private readonly double _idle = Game.Levels[0].ExpeditionLevelStats.IdleTime;

        /// <summary>
        /// The ticket and the offers run all the time, so what they used must equal the time since
        /// opening. The board and the crew move only with time away, so played time is added: after
        /// 10800 s away and 40 s played, 10800 + 40 matches 10840. Play that a kill drops from
        /// PlayTime must therefore return as time away. With onIsland false the crew's entry is the
        /// elapsed time itself, which leaves the crew out of the check.
        /// </summary>
        public void AssertBalanced(bool onIsland = true)
        {
            var since = (Clock.UtcNow - _opened).TotalSeconds;
            var played = Game.GameStats.PlayTime - _played;
            var used = new[]
            {
                _ticket - Inventory.CaveTicketRefillTimeLeft,
                _packs - Game.IAPPacks.NextIAPPackPopupSuggestionTimeLeft,
                _board - Game.Hub.OrderBoard.TimeLeftToReset + played,
                onIsland ? Game.Levels[0].ExpeditionLevelStats.IdleTime - _idle + played : since,
            };
            Assert.All(used, seconds => Assert.InRange(seconds, since - 3, since + 3));
        }
    }

    /// <summary>Opens the game again, or after a kill, and waits until the crew has worked whatever time away it was handed.</summary>
    private void ReopenAndAwaitTheCrewsWork(bool kill)
    {
        // Only begins the restart, so that the listener below is attached before the island takes
        // its first look. A pass that came earlier would be missed and the wait would not end.
        BeginRestart(kill: kill);
        AwaitTheCrewsWork();
    }

    /// <summary>Waits for the island's first look at what is in reach, after which the crew works its time away.</summary>
    private void AwaitTheCrewsWork()
    {
        var passes = 0;
        ExpeditionLevel.AccessiblesUpdated += _ => passes++;
        AdvanceUntil(() => passes > 0);
        Step(2);
    }

    /// <summary>
    /// One oak and one wood storage give the crew something to gather while away, and the storage
    /// has to be built before it can take anything.
    /// </summary>
    private void StartWithForestAndStorage()
    {
        StartWithCrew(island =>
        {
            island.Storage("storage", (12, 12), [Items.Wood], Cheap);
            island.Supply(Supplies.Oak, (-18, -18));
        }, food: 0f, Cast.Lily);
        BuildEverything();
    }

    /// <summary>All the seconds away that the crew has worked, by what it logged of each spell.</summary>
    private int SecondsWorkedAway() =>
        Logged.Sum(entry => System.Text.RegularExpressions.Regex.Match(entry.Message, @"elapsed (\d+) sec") is { Success: true } match ? int.Parse(match.Groups[1].Value) : 0);

    /// <summary>Opens the game again after an absence and stops a few frames after the island has loaded, while its time away waits.</summary>
    private void LoadUntilTheWait(TimeSpan away, int frames)
    {
        BeginRestart(away);
        var (loaded, passes) = (false, 0);
        GameLevel.Loading += _ => loaded = true;
        ExpeditionLevel.AccessiblesUpdated += _ => passes++;
        AdvanceUntil(() => loaded);
        Step(frames);
        // Guards the callers: if the wait ever became shorter than the frames asked for, their
        // saves and kills would come after it and no longer test it.
        Assert.Equal(0, passes);
    }

    /// <summary>Delivers the items and leaves as much work as the first crewmate does in the time at the normal pace.</summary>
    private static BuildingInteractable Supplied(BuildingInteractable building, float seconds)
    {
        // The values go into the island's own saved record and are loaded from there, so the
        // record and the building agree.
        var record = Game.Levels[0].Buildings.Single(record => record.EGuid.Guid == building.EGuid.Guid);
        (record.CurrentCountItemsNeeded, record.BuildTimeLeft) = ([1], seconds * BuildingSpeed);
        building.LoadProfile(record);
        Assert.True(building.CanBuild);
        return building;
    }

    /// <summary>The crew stands still, so that only the time away gets anything done.</summary>
    private void StartWithCrew(Action<IslandBuilder> lay, float food, params CrewmateData[] crew)
    {
        UseIsland("01.01", lay, crew.Length > 1 ? WithTile : Lawn);
        StartGame(profile =>
        {
            Recruit(profile, crew);
            profile.Crew.FoodEnergyMaxStage = 3;
        });
        // The AIs exist once the game has started. Switched off they still count as crew for time
        // away. Food is set last, so that the start cannot use any of it.
        foreach (var ai in Crew.CrewmateAIs)
            ai.Enabled = false;
        Crew.FoodEnergy = food;
    }

    private void BuildEverything()
    {
        // The result of UpdateAccessibleInteractables arrives later through the event, so the
        // listener is attached first and the helper waits until the new buildings are known to be
        // in reach.
        var passes = 0;
        ExpeditionLevel.AccessiblesUpdated += _ => passes++;
        foreach (var building in Island.BuildingInteractables)
            building.InstantBuild();
        Island.UpdateAccessibleInteractables();
        AdvanceUntil(() => passes > 0);
    }
}
