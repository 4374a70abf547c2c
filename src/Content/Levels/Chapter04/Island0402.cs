/*
 * Lays out a jungle island by calling an island builder. Lay sets the terrain, the water and the
 * path, calls Dress for the scenery, places buildings, groves and barriers from the shore inland,
 * and ends with Tell. Two results travel between the methods: the tiles marked B and the ice
 * house, which Tell needs for the quest. Positions are in world units, while the map is in cells
 * of 5 units counted from the '@', so moving a map letter means moving what was placed beside it.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>
/// The melons grow on a mesa across a gorge. The only way there is to walk to the head of the rapids and ride them down to a
/// hidden cove, where a geyser waits; the way home is by glider.
/// </summary>
internal sealed class Island0402() : IslandDesign(4, 2, "Melon Gorge")
{
    // A and B close the trail to the head of the gorge, and C a nook beside it.
    private const string Map = """
        ~~~~~~~33333~~~~~
        ~~~~~22333332~~~~
        ~~~1222222222~~~~
        ~11ggg1rrrr222~~~
        1gCggggrrrr2222~~
        ~11gggggrr22222~~
        ~~11BB11rr222222~
        ~.ggggg1rr222222~
        .gggggg1rr222222~
        .gggggg1rr222222~
        ~.ggggg1rrrgg222~
        ~~11A111rrrggg22~
        ~.ggggg1rrrggg2~~
        .gggggg1rr11111~~
        .gggggg1rr111~~~~
        .gggggggrr11~~~~~
        ~.ggggggrr1~~~~~~
        ~~.ggg@grr~~~~~~~
        ~~~~....rr~~~~~~~
        """;

    /// <summary>
    /// The two r columns lie 2 and 3 cells east of the '@', at x 10 and 15, so the middle of the
    /// channel is 12.5 and its width 10. Afloat puts a marker 0.1 above the water level.
    /// </summary>
    private const float RiverX = 12.5f, Afloat = Terrain.WaterLevel + 0.1f;

    protected override string Quest => "The cook dreams of watermelon ice cream. Ride the rapids to the melon patch, and keep things cool.";
    /// <summary>
    /// These lines match the steps that Tell chains for the quest, in the same order: Clear, Build,
    /// See. Adding or moving a step means changing both places.
    /// </summary>
    protected override string[] Objectives => ["Reach the head of the gorge", "Build the ice house", "Bring the cook watermelons"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 700, Items.BasaltTile * 20, Items.Gem * 5];

    protected override void Lay(IslandBuilder island)
    {
        island.Terrain(Map, Biomes.Jungle);
        // The brooks come down on either side of RiverX and end at z 70, inside the wide pool
        // where the river has already begun at z 73.
        island.Brook(10, fromZ: 84, toZ: 70, width: 3);
        island.Brook(16.5f, fromZ: 84, toZ: 70, width: 2.4f);
        island.River(RiverX, fromZ: 73, toZ: 63, width: 10, speed: 3);
        // These rapids stop at z 34 and the next ones start at z 20. Nothing is laid in between,
        // because there the channel is a cell wider and opens on the cove to the east. Closing the
        // gap would run the rapids straight past the landing.
        island.Rapids(RiverX, fromZ: 63, toZ: 34, width: 10);
        island.Rapids(RiverX, fromZ: 20, toZ: 6, width: 10);
        island.River(RiverX, fromZ: 6, toZ: -12, width: 10);
        // Threads the gaps in two walls: A at (-10, 30), then the two B cells at x -10 and -5,
        // hence x -7.5 from z 52 to 61. It ends at the edge of the pool, where the ride begins.
        island.Path((0, 1), (-5, 9), (-9, 19), (-10, 34), (-10, 42), (-7.5f, 52), (-7.5f, 61), (-2, 66), (3, 66));
        Dress(island);

        // The river mouth.
        island.Workshop(at: (-17, 21), Step(4, Items.Wood * 12));
        island.Storage("storage", at: (-3, 22), accepts: [Items.Basalt, Items.Bamboo, Items.Wood], Step(5, Items.Wood * 14));
        // Bamboo grows on the shore, but the basalt tiles and bamboo panels are made by the stone
        // cutter and the sawmill beyond A, so this building near the beach draws the player up the
        // trail and back.
        var iceHouse = island.Building("ice house", "Ice House", BuildingModels.Hut, at: (-12, 7),
            Step(10, Items.Bamboo * 24), Step(12, Items.BasaltTile * 16), Step(12, Items.BambooPanel * 14));
        island.Camp(at: (-3, 14.5f));
        island.Grove(Supplies.JungleTree, at: (-22, 13), count: 4);
        island.Grove(Supplies.Bamboo, at: (-22, 26), count: 2);
        island.Tiles('A', tools: 6, seconds: 7, reward: Items.Bamboo * 6);

        // The bamboo trail.
        island.StoneCutter(Items.BasaltTile, at: (-4, 38.5f), Step(7, Items.Basalt * 12, Items.Bamboo * 10));
        // Costs 5 basalt tiles, so the stone cutter comes before it. That one takes 12 basalt,
        // which grows a little further along the same trail.
        island.Sawmill(Items.BambooPanel, at: (-16.5f, 48), Step(7, Items.BasaltTile * 5, Items.Wood * 10));
        island.Grove(Supplies.Basalt, at: (-2, 47), count: 4);
        island.Grove(Supplies.Bamboo, at: (-19, 39), count: 6);
        // The map has two B cells, so this returns an array, and the quest's first step is given
        // the whole of it.
        var trailhead = island.Tiles('B', tools: 7, seconds: 10, reward: Items.Basalt * 6);

        // The head of the gorge.
        island.Kitchen(at: (-9.5f, 69), Step(5, Items.Basalt * 8));
        island.Grove(Supplies.BananaPlant, at: (-14, 62), count: 2);
        // Clearing C gives no reward of its own. The crate in the cell behind it, at x -25, takes
        // that part.
        island.Tiles('C', tools: 6, seconds: 8);
        island.Crate("nook", at: (-25.2f, 65), Items.Gold * 200, Items.Gem * 4, Items.BambooPanel * 6);

        // The cove and the mesa.
        island.Geyser(foot: (30, 33.5f), top: (30, 41));
        // Stands on level 2, as does the geyser's top at z 41. The cove below ends at the cell
        // edge at z 37.5, so anything meant for the mesa on this side has to stay north of that.
        island.Grove(Supplies.Watermelons, at: (27, 48), count: 6);
        island.Chest("mesa", at: (38, 52), [Items.Gold * 300, Items.Crowbar * 1], meals: [Meals.MelonPunch]);

        Tell(island, trailhead, iceHouse);
    }

    /// <summary>
    /// Runs last because it needs objects made in Lay. Inside, the landmark comes before the
    /// delivery scene that refers to it, and that scene before the quest that ends with it.
    /// </summary>
    private static void Tell(IslandBuilder island, TerraformableInteractable[] trailhead, BuildingInteractableManual iceHouse)
    {
        island.Actor(Cast.Cook, at: (3.5f, 8.2f), yaw: 200);
        // The landmark, the chopping block and the melon's marker in the delivery scene share the
        // point (1, 5) and have to move together. The radius of 2 reaches past the block's 0.6,
        // which leaves room to stand beside it.
        var block = island.Landmark("cook", at: (1, 5), radius: 2,
            errand: new("The Cook", "Green outside, red inside, and heavy all the way through.", "Give melons", Items.Watermelon * 15));
        island.Prop(Chapter04Models.ChoppingBlock, at: (1, 5), radius: 0.6f);

        island.Story<Cutscene0402Start>(scene =>
        {
            (scene._cook, scene._watermelon, scene._watermelonSpawn01) = (Cast.Cook, Items.Watermelon, island.Marker((10, Afloat, 6)));
            (scene._playerWarp, scene._cookWarp) = (island.Marker((3, 1)), island.Marker((4.6f, 3)));
        });
        // Unlike the opening scene, this one is kept, because the quest's last step waits for it.
        // Its focus is near the melon grove on the mesa, while its markers are down by the
        // chopping block.
        var delivery = island.Story<Cutscene0402FindWatermelon>(focus: (30, 47), cast: scene =>
        {
            (scene._cook, scene._cookLandmark, scene._watermelon) = (Cast.Cook, block, Items.Watermelon);
            (scene._playerWarp, scene._cookWarp) = (island.Marker((-0.8f, 4.6f)), island.Marker((2.6f, 5.6f)));
            (scene._watermelonSpawn01, scene._questObjectivesToComplete) = (island.Marker((1, 0.8f, 5)), [new(MainQuests.GrandFeast, 1)]);
        });
        island.Quest.Clear(trailhead).Build(iceHouse).See(delivery);
    }

    private static void Dress(IslandBuilder island)
    {
        island.Weather(Effects.Petals);
        island.Scenery(Chapter04Models.Stall, at: (2.5f, 10.5f), size: (3.6f, 1.6f));
        island.Prop(Chapter04Models.RiverGate, at: (RiverX, Terrain.WaterLevel, 58));
        island.Prop(Chapter04Models.RiverGate, at: (RiverX, Terrain.WaterLevel, 46));
        island.Prop(PropModels.Signpost, at: (1, 68.5f), radius: 0.2f);
        // The last two torches stand at x 24, on the bank of the cove, and mark the landing for
        // someone coming down the river.
        island.Torches((5.2f, 10), (3, 63.5f), (3, 69), (24, 36), (24, 25));
        island.Prop(Chapter04Models.Macaw, at: (-6, 0), yaw: 20, radius: 0.3f);
        island.Prop(Chapter04Models.Macaw, at: (35, 43), yaw: 30, radius: 0.3f);

        // The cook's fishing landing: a dugout drawn up on the beach, a drying rack, and melons waiting by the stall.
        island.Prop(PropModels.Rowboat, at: (-5, -5.5f), yaw: 25, radius: 1f);
        island.Prop(PropModels.FishRack, at: (-8, 5), yaw: 15, radius: 0.6f);
        island.Prop(PropModels.Driftwood, at: (3.5f, -5), yaw: -40);
        island.Prop(ItemModels.Watermelon, at: (-0.4f, 10.4f), yaw: 30);
        island.Prop(ItemModels.Watermelon, at: (0.1f, 11.5f), yaw: 110, scale: 0.85f);
        // The cast gives the bracketed list a type, which foreach cannot infer, and turns the
        // tuples into places. The yaw follows from the position: z 40 gives 280 degrees, and the
        // two pillars at z 30 both get 210.
        foreach (var pillar in (Place[])[(-15, 30), (-5, 30), (5, 52), (5, 40), (36, 27), (21, 53)])
            island.Prop(Chapter04Models.Pillar, pillar, yaw: pillar.Z * 7f, radius: 0.7f);
        island.Waterside((21, 34), (21, 26), (5, 71), (20, 69), (7.8f, -3));
        island.Giants((-20, 30), (-20, 55), (-22, 70), (-5, 76), (2, 81), (23, 81), (13, 86), (30, 66), (37, 60), (44, 46), (43, 33), (24, 13));
        foreach (var thicket in (Place[])[(5, 24), (5, 45), (-27, 44), (27, 60), (28, 72), (33, 19), (42, 39), (-10, 76), (-1, 55), (-27, 17)])
            island.Woods(thicket, count: 4);
        island.SeaRocks((26, -2), (-22, -5), (-37, 32), (44, 12), (52, 62), (-33, 55));
    }
}
