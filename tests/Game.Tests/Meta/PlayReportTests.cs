/*
 * Plays through whole islands by walking, tapping and building, and checks what is reported as a
 * result. Each test sets up its islands, starts the game and acts as a player would, while
 * PublisherLog collects the events behind Reports. That log cuts off the value of an event, so the
 * expected lines hold names without the seconds or amounts after the equals sign.
 */
namespace Tidehaven.Tests;

/// <summary>What the player does on an island reaches analytics and the badges, from the place where it happens.</summary>
public sealed class PlayReportTests : IslandTest
{
    private readonly PublisherLog _publisher;

    // Only once the world runs: a kit made before it would be kept, changes and all, for every later run.
    public PlayReportTests() => _publisher = new();

    private IEnumerable<string> Reports => _publisher.Events;

    public override void Dispose()
    {
        // The log unsubscribes from the publisher before the base class takes the world down.
        _publisher.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_island_reports_its_first_visit_its_chest_and_crate_its_completion_and_a_return()
    {
        UseIsland("01.02", island =>
        {
            // The hut is the quest's one building, so finishing it later completes the island.
            island.Quest.Build(island.Building("hut", "Hut", BuildingModels.Hut, (-8f, 8f), new BuildCost(1f, [Items.Wood * 1])));
            island.Chest("chest", at: (0, 5), [Items.Gold * 300], [Meals.Omelette]);
            island.Crate("crate", at: (0, -5), Items.Gem * 2);
        });
        StartGame(profile =>
        {
            Reach(profile, 1, 2);
            // Cleared so that the meal badge checked below can only come from the chest.
            profile.ActiveNotificationBadges.Clear();
        });
        Assert.Contains("level started 2", Reports);
        Game.GameStats.StartChapter(1);

        Give(Items.Crowbar * 1);
        WalkTo(0f, -3.3f);
        TapOffer("Use x1");
        Advance(10f);
        // Crate and chest share one event name, so the identifier at the end tells which was
        // opened.
        Assert.Contains($"design Levels:ChestOpened:01.02:{Find<CrateInteractable>().EGuid}", Reports);
        Assert.Contains("resource Source 2 Gem Level ChestLevel:01.02", Reports);

        WalkTo(0f, 3.7f);
        Advance(10f);
        var chest = Find<ChestInteractable>();
        Assert.Contains($"design Levels:ChestOpened:01.02:{chest.EGuid}", Reports);
        Assert.Contains("resource Source 300 Coin Level ChestLevel:01.02", Reports);
        Assert.Contains("design MealAdded:MEAL.Omelette", Reports);
        // The omelette was in the chest, so opening it must also mark the meal as new.
        Assert.True(Game.ActiveNotificationBadges.Contains(UINotificationBadge.GetMealKeyPath(Meals.Omelette), NotificationBadgeType.Dot));

        Site.InstantBuild();
        Assert.Contains("design QuestCompleted:GameLevelQuest:01.02:1", Reports);
        Assert.Contains("level completed 2", Reports);
        Assert.Contains("design Checkpoint:IslandCompletedLifetime:2", Reports);
        // The rest of the line is data that varies with the run, so only its beginning is
        // compared.
        Assert.Contains(Reports, line => line.StartsWith("custom LevelStats:01.02 {\"TechnicalData\":"));
        Assert.Contains("design Checkpoint:IslandCompleted:Chapter_1:2:Day_0", Reports);

        TravelTo("01.01");
        TravelTo("01.02");
        // The second visit must add no further start; it is reported as a return instead.
        Assert.Equal(1, Reports.Count(line => line == "level started 2"));
        Assert.Contains("design Levels:Returned:01.02", Reports);
    }

    [Fact]
    public void The_first_ship_to_sail_ends_the_tutorial_and_reports_the_island_it_leaves()
    {
        UseIsland("01.01", island =>
            island.Ship(BuildingModels.Raft, at: (0, -15), Facing.South, new("Boat", "A boat.", "Sail", Items.Wood * 5), Cost(1, Items.Wood * 1)));
        // The ship needs a second island to sail to.
        UseIsland("01.02");
        StartGame();
        BuildEverything();
        // This pays for the sailing, which has its own price of 5 wood apart from the cost of
        // building the raft.
        Give(Items.Wood * 5);

        WalkTo(Island.ShipInteractable!.Transform.Position + Vector3.Forward * 4.5f);
        TapOffer("Sail");
        Tap(UI.Landmark.UseButton.Button);
        AwaitLevel("01.02");

        string[] departure =
        [
            "tutorial step completed", "level completed 1", "design Checkpoint:IslandCompletedLifetime:1",
            "design Checkpoint:IslandCompleted:Chapter_1:1:Day_0",
        ];
        // Filtering by the expected lines ignores other events but still fails if one of the four
        // is missing, repeated or out of order.
        Assert.Equal(departure, Reports.Where(departure.Contains));
        Assert.Contains(Reports, line => line.StartsWith("custom LevelStats:01.01 "));
    }
}
