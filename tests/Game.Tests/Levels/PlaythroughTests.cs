/*
 * Plays one island from start to finish in a single long test, where each stage pays for the next.
 * Wood builds the workshop, the workshop makes the tool, the tool opens the tile to the lost
 * crewmate, and the chest's crowbar opens the crate. The kitchen, shrine and boat use up more wood
 * before he sails. Stages cannot be swapped freely, because the item counts asserted along the way
 * and at the end depend on their order. Gather, Approach and Cook wrap the moves that need waiting
 * or steering.
 */
namespace Tidehaven.Tests;

/// <summary>A small island played from an empty pack to its ship, with nothing but the joystick and the buttons it offers.</summary>
public sealed class PlaythroughTests : IslandTest
{
    /// <summary>
    /// Looked up on each use, because the island it belongs to exists only once the game has
    /// started.
    /// </summary>
    private static Factory Workshop => Island.Factories[0];
    private static CookingPotInteractable Pot => Island.CookingPotInteractable!;

    [Fact]
    public void Player_with_an_empty_pack_works_a_small_island_and_sails_away()
    {
        UseIsland("01.01", island =>
        {
            island.Supply(Supplies.Oak, at: (-9, 3));
            island.Supply(Supplies.Oak, at: (-14, -4));
            island.Supply(Supplies.BerryBush, at: (7, 4));
            island.Workshop(at: (11, -3), Cost(1, Items.Wood * 2), Cost(1, Items.Wood * 1));
            island.Kitchen(at: (-10, -11), Cost(1, Items.Wood * 1));
            island.Chest("chest", at: (-4, -6), [Items.Crowbar * 1]);
            island.Crate("crate", at: (5, -9), Items.Rock * 3);
            island.Landmark("shrine", at: (13, -12), new("Shrine", "A shrine.", "Offer", Items.Wood * 2));
            island.Ship(BuildingModels.Raft, at: (-2, -15), Facing.South, new("Boat", "A boat.", "Sail", Items.Wood * 1),
                Cost(1, Items.Wood * 1));
            island.Tiles('A', tools: 1, seconds: 3);
            island.LostCrewmate(Cast.Lily, at: (0, 19));
        }, Nook);
        UseIsland("01.02");
        StartGame();
        var cooked = 0;
        CookingPotInteractable.MealsCooked += (_, count) => cooked += count;

        Gather(new(-9f, 0f, 1.9f), Items.Wood, 6);

        // The site is recognised by what it will become. Passing true also finds a factory that is
        // still inactive, and Single fails if the island has more than one such site.
        var workshop = Island.BuildingInteractables.Single(site => site.Object.GetComponentInChildren<Factory>(true) != null);
        WalkTo(11f, -9f);
        Approach(workshop);
        AdvanceUntil(() => workshop.CurrentBuildStepIndex == 1, 15f);
        AdvanceUntil(() => workshop.IsBuilt, 15f);
        // The workshop took 2 wood for its first step and 1 for its second, out of 6.
        Assert.Equal(3, Held(Items.Wood));

        WalkTo(Workshop.Transform.Position);
        AdvanceUntil(() => Held(Items.Tool) == 1, 15f);
        WalkTo(4f, 0f);

        WalkTo(0f, 6.9f);
        // The one tool made in the workshop goes into this tile, which is why none is left at the
        // end.
        AdvanceUntil(() => Tile.IsUnlocked, 15f);
        AdvanceUntil(() => Crew.IsGuest(Cast.Lily), 12f);

        WalkTo(-4f, -2f);
        WalkTo(-4f, -4.7f);
        AdvanceUntil(() => Held(Items.Crowbar) == 1, 8f);

        WalkTo(5f, -5f);
        WalkTo(5f, -7.3f);
        TapOffer("Use x1");
        AdvanceUntil(() => Held(Items.Rock) == 3, 12f);

        Gather(new(7f, 0f, 2.9f), Items.Berry, 3);
        var kitchen = Island.BuildingInteractables.Single(site => site.Object.GetComponentInChildren<CookingPotInteractable>(true) != null);
        WalkTo(-4f, -3f);
        WalkTo(-10f, -16f);
        Approach(kitchen);
        AdvanceUntil(() => kitchen.IsBuilt, 15f);
        WalkTo(-11.5f, -13.3f);
        Cook();
        Assert.Equal(1, cooked);

        WalkTo(-6f, -13f);
        WalkTo(-7f, -2.9f);
        // Tops the wood up to 6, which has to cover the shrine (2), the dock (1) and setting sail
        // (1).
        Gather(new(-14f, 0f, -2.9f), Items.Wood, 6);
        WalkTo(8f, -14f);
        WalkTo(13f, -14.5f);
        TapOffer("Offer");
        Tap(UI.Landmark.UseButton.Button);
        Assert.True(Find<LandmarkInteractable>().IsActivated);

        // The ship is part of the building site that makes its dock, so the site is found by going
        // up from it.
        var dock = Island.ShipInteractable!.Object.GetComponentInParent<BuildingInteractable>()!;
        // The camera comes back to him first.
        Advance(1f);
        WalkTo(-2f, -10f);
        Approach(dock);
        AdvanceUntil(() => dock.IsBuilt, 15f);
        WalkTo(Island.ShipInteractable!.Transform.Position + Vector3.Forward * 4.5f);
        TapOffer("Sail");
        Tap(UI.Landmark.UseButton.Button);

        AwaitLevel("01.02");
        // The wood left is 6 - 2 - 1 - 1 = 2. The tool and the crowbar were used up, and the rock
        // from the crate comes along to the next island.
        Assert.Equal((2, 0, 0, 3, 3), (Held(Items.Wood), Held(Items.Tool), Held(Items.Crowbar), Held(Items.Rock), Held(Items.Berry)));
        Assert.Contains(Cast.Lily, Crew.PartyCrewmates);
    }

    /// <summary>Stops by a supply until the pack holds that many of its item.</summary>
    private void Gather(Vector3 spot, ItemData item, int count)
    {
        WalkTo(spot);
        AdvanceUntil(() => Held(item) >= count, 30f, $"{count} {item.Name}");
    }

    /// <summary>Steers at a building until it takes him in, and lets go of the stick.</summary>
    private void Approach(BuildingInteractable building)
    {
        // The condition also does the steering: the direction is worked out afresh on every check,
        // as he moves. Without LetGo afterwards he would keep walking.
        AdvanceUntil(() =>
        {
            Steer(building.Transform.Position - Body.Transform.Position);
            return building.PlayerIn;
        }, 8f, $"the player at {building.Object.Name}");
        LetGo();
    }

    private void Cook()
    {
        AdvanceUntil(() => Pot.IsPlaying, 5f);
        Advance(1f);
        var game = Find<UICookingMinigame>();
        // The tap counts wherever it lands, so only its moment matters. It waits until the cursor
        // is within 8 units of the middle of the success area.
        AdvanceUntil(() => MathF.Abs(game._cursor.RectTransform.WorldCenter.X - game._successArea.RectTransform.WorldCenter.X) < 8f);
        Tap(Screen.Size / 2f);
        Advance(0.5f);
        Tap(game._closeButton);
    }
}
