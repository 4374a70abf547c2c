/*
 * Lays out a jungle island split by a river, where the player bridges the water, builds an
 * elevator and brings bananas from above the falls to a cook. Lay sets the terrain and water,
 * calls Dress for scenery, places the areas in the order they open up, and passes the bridge and
 * the winch to Tell. Tell adds the cook, his errand and the cutscenes, and joins them with those
 * two buildings into the quest. Map tiles are 5 units wide, with @ at (0, 0).
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>A river splits the jungle below a tall waterfall. The cook gardens on its west bank; the bananas grow above the falls.</summary>
internal sealed class Island0401() : IslandDesign(4, 1, "Banana Falls")
{
    // A closes the cook's clearing, B the last climb, and C a dell on the east bank. The stack in the west is a glide from the top.
    private const string Map = """
        ~~~~~~44444~~~~~~
        ~~~~~4444444~~~~~
        ~~~~33344433333~~
        ~~~3333333333333~
        ~~~3333333333333~
        22~~3333333333^2~
        22~~3333333322B2~
        ~~~1111rrr122222~
        ~~gggggrrrg22222~
        ~.ggggggrggggggg~
        ~.ggggggrggggggg.
        ~~ggggggrggggggg.
        ~~11AA1grgggg1C1~
        ~.ggggggrggg1ggg1
        .gggggggr.g.1ggg~
        .gggggggr..~~...~
        ~.ggg@g.r~~~~~~~~
        ~~~.....r~~~~~~~~
        """;

    /// <summary>
    /// RiverX is the map's r column, three tiles east of @, so the map and this value must agree.
    /// Top is the height of the 3 tiles above the falls. Afloat is 0.05 under the water level, so
    /// that things placed there sit slightly in the water. As these are constants, the Terrain
    /// values they use must be constants too.
    /// </summary>
    private const float RiverX = 15f, Top = 3 * Terrain.LevelHeight, Afloat = Terrain.WaterLevel - 0.05f;

    protected override string Quest => "Somebody is cooking in this jungle. Find out what he is missing, and fetch it from above the falls.";
    protected override string[] Objectives => ["Bridge the river", "Build the elevator", "Bring bananas to the stranger"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 600, Items.BambooPanel * 20, Items.Crowbar * 2];

    protected override void Lay(IslandBuilder island)
    {
        // The second climb starts from the 2 tiles that the elevator reaches, hence B2.
        island.Terrain(Map, Biomes.Jungle, legend: "B2");
        // The brook runs over the high ground, where the map shows 3 and 4 and no r. It ends at z
        // 40 and the river starts at z 42, so the two overlap at the foot of the falls and leave
        // no gap.
        island.Brook(RiverX, fromZ: 76, toZ: 40, width: 4.5f);
        island.River(RiverX, fromZ: 42, toZ: -8, width: 5);
        island.Rainbow(new(RiverX, -0.5f, 41), radius: 6.5f);
        // This path stops at x 9, and the one on the east bank starts at x 22, both at z 26.5. The
        // footbridge fills the space between, so the three move together.
        island.Path((0, 1), (-1, 9), (-2.5f, 16), (-2.5f, 24), (3, 27), (9, 26.5f));
        island.Path((3, 27), (2, 33), (-4, 35));
        island.Path((22, 26.5f), (30, 28), (40, 30), (42, 32));
        island.Path((42, 41), (45, 46));
        island.Path((45, 60), (38, 62), (26, 60), (6, 59), (-3, 58));
        Dress(island);

        // The landing.
        island.Workshop(at: (4.5f, 12.5f), Step(4, Items.Wood * 12));
        island.Storage("storage", at: (-9, 4.5f), accepts: [Items.Bamboo, Items.Wood, Items.Vine], Step(5, Items.Bamboo * 14));
        island.Camp(at: (6, 4));
        island.Grove(Supplies.JungleTree, at: (-9, 13), count: 4);
        island.Grove(Supplies.Bamboo, at: (-18, 9), count: 6);
        island.Tiles('A', tools: 5, seconds: 5, reward: Items.Bamboo * 6);

        // The cook's clearing.
        island.Sawmill(Items.BambooPanel, at: (-11, 27), Step(6, Items.Bamboo * 16, Items.Wood * 8));
        // The second step takes 12 panels, so the sawmill has to stand on this side of the river.
        var bridge = island.Footbridge("bridge", at: (RiverX, 26.5f), East, Step(8, Items.Bamboo * 18), Step(10, Items.BambooPanel * 12));

        // The east bank.
        island.Loom(Items.Net, at: (27, 21), Step(6, Items.BambooPanel * 6, Items.Vine * 10));
        island.Kitchen(at: (26.5f, 33), Step(5, Items.Bamboo * 10));
        var winch = island.Building("winch", "Elevator", BuildingModels.Winch, at: (36, 34),
            Step(10, Items.BambooPanel * 14), Step(14, Items.Net * 12));
        // Tied to the winch, which must be laid first. It lifts from the g tiles at z 34.3 to the
        // 2 tiles at z 40, where the path to the last climb begins.
        island.Elevator(foot: (42, 34.3f), top: (42, 40), after: winch);
        island.Grove(Supplies.Vines, at: (48, 28), count: 4);
        island.Grove(Supplies.Bamboo, at: (36, 25), count: 2);
        island.Grove(Supplies.CoconutPalm, at: (24, 12), count: 2);
        island.Tiles('C', tools: 7, seconds: 8);
        island.Chest("dell", at: (45, 10), [Items.Gold * 250, Items.Crowbar * 1], meals: [Meals.BananaSplit]);

        // Above the falls.
        island.Tiles('B', tools: 8, seconds: 12, reward: Items.Vine * 8);
        // Both banana groves grow on the 3 tiles, so the cook's errand leads over the bridge, up
        // the elevator and through B.
        island.Grove(Supplies.BananaPlant, at: (23, 56), count: 3);
        island.Grove(Supplies.BananaPlant, at: (7, 63), count: 4);
        island.Crate("stack", at: (-22.5f, 52), Items.Gold * 200, Items.Gem * 6);

        // Comes last because the quest needs the bridge and the winch.
        Tell(island, bridge, winch);
    }

    private static void Tell(IslandBuilder island, BuildingInteractableManual bridge, BuildingInteractableManual winch)
    {
        var cook = island.Actor(Cast.Cook, at: (3.2f, 36.6f), yaw: 220);
        // The landmark is where the 24 bananas are handed over; the chopping block below stands on
        // the same spot and gives it a shape.
        var basket = island.Landmark("cook", at: (6.5f, 33), radius: 2,
            errand: new("A Hungry Stranger", "He keeps sighing about something yellow and bendy.", "Give bananas", Items.Banana * 24));
        island.Prop(Chapter04Models.ChoppingBlock, at: (6.5f, 33), radius: 0.6f);

        island.Story<Cutscene0401Start>(scene =>
        {
            (scene._banana, scene._cameraPosition01) = (Items.Banana, island.Marker((RiverX, 0, 4)));
            (scene._cameraPosition02, scene._cameraPosition03) = (island.Marker((RiverX, 4, 44)), island.Marker((-5, 36)));
            (scene._bananaSpawn01, scene._bananaSpawn02) = (island.Marker((RiverX, Afloat, 22)), island.Marker((RiverX, Top + 0.1f, 57)));
            // Close to where the 3 tiles end above the pool. It has the same x and height as the
            // second spawn at z 57, so the line between them follows the brook to the edge.
            scene._bananaJump = island.Marker((RiverX, Top, 46.5f));
        });
        // The zone is 14 by 11 around the stall and takes in both the cook and his landmark. The
        // scene is a hint along the way, so its result is not kept for the quest.
        island.Story<Cutscene0401SecretIngredient>(scene =>
        {
            (scene._cook, scene._banana, scene._trigger) = (Cast.Cook, Items.Banana, island.Zone((4, 35.5f), width: 14, depth: 11));
            (scene._playerWarp, scene._bananaSpawn01) = (island.Marker((5.8f, 35)), island.Marker((13.8f, Afloat, 41)));
        });
        // The trigger zone lies inside the garden fence, while the protection warp at (-1, 34) is
        // outside it, east of the opening.
        var meeting = island.Story<Cutscene0401MeetCook>(focus: (6.5f, 33), cast: scene =>
        {
            (scene._cook, scene._cookCharacter, scene._cookLandmark) = (Cast.Cook, cook, basket);
            (scene._trigger, scene._playerProtectionWarp) = (island.Zone((-8.3f, 36), width: 7, depth: 7), island.Marker((-1, 34), East));
            (scene._playerWarp, scene._cookWarp) = (island.Marker((4.8f, 32.5f)), island.Marker((2.6f, 33.8f)));
            scene._questObjectivesToComplete = [new(MainQuests.GrandFeast, 0)];
        });
        // Matches the three Objectives in order. The meeting comes last, since the bananas grow
        // beyond both buildings.
        island.Quest.Build(bridge).Build(winch).See(meeting);
    }

    private static void Dress(IslandBuilder island)
    {
        island.Weather(Effects.Petals);
        island.Scenery(Chapter04Models.Stall, at: (3.5f, 39.5f), size: (3.6f, 1.6f));
        // Not solid, so the player can walk in; the walls below make the fence instead. The garden
        // covers x -12 to -4 and z 32 to 40, and the walls follow those edges, so resize them
        // together.
        island.Scenery(Chapter04Models.Garden, at: (-8, 36), size: (8, 8), isSolid: false);
        island.Wall((-8, 40), width: 8, depth: 0.2f);
        island.Wall((-8, 32), width: 8, depth: 0.2f);
        island.Wall((-12, 36), width: 0.2f, depth: 8);
        // The east side is two short walls, at z 37.6 to 40 and 32 to 34.4. The 3.2 units between
        // them are the way in, where the path from the bridge ends.
        island.Wall((-4, 38.8f), width: 0.2f, depth: 2.4f);
        island.Wall((-4, 33.2f), width: 0.2f, depth: 2.4f);
        island.Torches((0.5f, 39), (9, 29.5f), (21, 29.5f));
        island.Prop(Chapter04Models.Macaw, at: (-3.5f, 0.5f), yaw: 10, radius: 0.3f);

        // The landing beach: palms leaning over the sand, and what the river brought down.
        foreach (var palm in (Place[])[(-8.5f, -4), (-12, -1.5f), (8, -4.5f)])
            island.Prop(NatureModels.Palm, palm, yaw: palm.X * 40f, radius: 0.3f);
        island.Prop(PropModels.Driftwood, at: (-3, -6), yaw: 25);
        island.Prop(PropModels.Flotsam, at: (4, -7.5f), yaw: -30);
        island.Prop(Chapter04Models.Macaw, at: (19.5f, 51), yaw: 30, radius: 0.3f);
        // The yaw is worked out from x, so the pillars face different ways without a list of
        // angles: x -9 gives -63 degrees, x 42 gives 294. Moving a pillar sideways also turns it.
        foreach (var pillar in (Place[])[(-9, 20), (4.5f, 20), (42, 14.5f), (49, 14), (10.5f, 66)])
            island.Prop(Chapter04Models.Pillar, pillar, yaw: pillar.X * 7f, radius: 0.7f);
        island.Waterside((9.5f, 44), (20.5f, 44), (12.8f, 14), (17.2f, 8), (12.8f, 2), (17.2f, 35));
        island.Giants((-14, 20), (-6, 45), (3, 46), (26, 46), (34, 14), (-3, 65), (31, 68), (44, 68), (6, 76), (23, 76), (15, 79), (51, 47));
        foreach (var thicket in (Place[])[(-17, 33), (0, 52), (33, 55), (34, 44), (50, 63), (-22, 8), (2, 70), (25, 68), (50, 35), (-2, 45)])
            island.Woods(thicket, count: 4);
        island.SeaRocks((27, -4), (-22, -6), (-28, 30), (62, 40), (-16, 72), (38, 1));
    }
}
