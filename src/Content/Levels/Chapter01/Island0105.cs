/*
 * Sets up one island: its terrain, workplaces, supplies, scenery, cutscenes and quest. Lay works
 * on the builder it is handed, starting with the terrain, then the paths and the scenery from
 * Dress, then the glades and the hill from south to north. The bridge and the beacon are kept in
 * locals because the quest chain at the end refers to both and the beacon scene to one. The static
 * Beacon point is shared with Dress, so that the ring of stones stays centred on the building.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>Deep woods around an ancient tree, and beyond a channel the hill with the ruined beacon.</summary>
internal sealed class Island0105() : IslandDesign(1, 5, "Beacon Woods")
{
    // A and B are the undergrowth between the two glades, through which the player picks his own way; C hides a dell.
    private const string Map = """
        ~~~~~~~~1111~~~
        ~~~~~~~111111~~
        ~~~~~~~111111~~
        ~~~~~~~111111~~
        ~~~~~~~g1^11g~~
        ~~~~~~~ggggg~~~
        ~~~~~rrrrrrrrr~
        ~~~1ggggggggg~~
        ~111gggggggggg~
        1gg1ggggggggggg
        1ggCgggggggggg1
        1.g1ggggggggg11
        ~11111BBB111121
        ~~121gAAAggg121
        ~~11gggggggg11~
        ~~1ggggggggg1~~
        ~~11ggg@ggg11~~
        ~~~~g....gg~~~~
        """;

    /// <summary>
    /// Y holds the island's z coordinate here. Changing this point moves the building and its
    /// stones, but the path's end at (11, 71) and the beacon scene's markers are literals and have
    /// to be moved by hand.
    /// </summary>
    private static readonly Vector2 Beacon = new(11.5f, 74f);

    protected override string Quest => "Find the monument that Marvin flew into, and make it whole again.";
    protected override string[] Objectives => ["Bridge the channel", "Rebuild the beacon", "Set the last stones"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 300, Items.Gem * 5, Items.Plank * 20];

    protected override void Lay(IslandBuilder island)
    {
        // Places below fit the map if a cell is 5 units square, @ is (0, 0) and z grows towards
        // the top row. C, for instance, is 4 columns left of @ and 6 rows above it, so it lies at
        // (-20, 30), where the side path arrives.
        island.Terrain(Map, Biomes.Woodland);
        island.Path((0, 1), (0.5f, 7), (0, 12), (0, 24), (2, 30), (8, 36), (10, 45));
        island.Path((1, 28), (-8, 30.5f), (-18, 30));
        island.Path((10, 55), (10, 66), (11, 71));
        Dress(island);

        // The landing glade.
        island.Workshop(at: (-9.5f, 9), Step(6, Items.Wood * 12));
        island.Storage("storage", at: (12, 13), accepts: [Items.Wood, Items.Rock, Items.Leaves], Step(8, Items.Wood * 16));
        island.Camp(at: (-7, 0.5f));
        island.Plant(Supplies.Oak, (5, 4.5f), (8.6f, 6), (12.2f, 6.6f), (15.8f, 6.4f), (7.2f, 1.2f), (-3.3f, 5), (-15, 3.5f));
        island.Plant(Supplies.Oak, (11, 2.8f), (14.6f, 1.5f), (19.4f, 6.5f), (4.6f, 8.4f), (-13, -0.5f));
        island.Grove(Supplies.MossyRock, at: (19.5f, 14), count: 2);
        // The letter selects the cells marked with it in Map, so the two must change together. A's
        // cells lie at z 15 and B's at z 20, one belt behind the other, and the crate at (5, 20)
        // sits in B's eastern cell.
        island.Tiles('A', tools: 3, seconds: 5, reward: Items.Leaves * 5);
        island.Tiles('B', tools: 4, seconds: 8, reward: Items.Wood * 6);
        island.Crate("undergrowth", at: (5, 20), Items.Rock * 15, Items.Plank * 6, Items.Gold * 40);

        // The elder tree's glade.
        island.Sawmill(Items.Plank, at: (10, 29.5f), Step(10, Items.Wood * 16, Items.Rock * 6));
        // Costs planks, so the sawmill has to be running first.
        island.Loom(Items.Rope, at: (17.5f, 42.5f), Step(10, Items.Plank * 6));
        island.Kitchen(at: (-5.5f, 35), Step(8, Items.Wood * 8, Items.Rock * 6));
        island.Plant(Supplies.Oak, (18.5f, 31), (22, 32.5f), (25.5f, 31), (20.5f, 27.5f), (29, 32.5f));
        island.Plant(Supplies.Oak, (18.5f, 35), (24.3f, 27), (32.5f, 35));
        island.Grove(Supplies.LeafBush, at: (26, 39), count: 4);
        island.Grove(Supplies.AppleTree, at: (-13, 36), count: 3);
        island.Grove(Supplies.BerryBush, at: (-7, 26.5f), count: 2);
        island.Nest(at: (-12, 44));
        island.Tiles('C', tools: 6, seconds: 10);
        island.Chest("dell", at: (-27, 34), [Items.Gold * 150, Items.Gem * 3, Items.Crowbar * 2]);
        // Crosses the r row at z 50. The stone cutter stands beyond it, so the blocks for the
        // beacon's errand cannot be cut until the bridge is open.
        var bridge = island.Bridge(at: (10, 50), tools: 10, seconds: 20);

        // The hill.
        island.StoneCutter(Items.StoneBlock, at: (21, 67), Step(10, Items.Plank * 6, Items.Rock * 8));
        island.Grove(Supplies.MossyRock, at: (2, 66), count: 3);
        island.Grove(Supplies.MossyRock, at: (17, 55), count: 2);
        // The three steps add up to 30 wood, 12 rock, 24 planks and 10 ropes, and the errand asks
        // for 16 stone blocks on top.
        var beacon = island.Beacon(BuildingModels.Beacon, at: (Beacon.X, Beacon.Y),
            new Errand("Beacon", "Its crown has gaps in just the shape of the quarry's blocks.", "Set the stones", Items.StoneBlock * 16),
            Step(20, Items.Wood * 30, Items.Rock * 12), Step(35, Items.Plank * 16), Step(45, Items.Plank * 8, Items.Rope * 10));

        island.Story<Cutscene0105Start>(scene =>
        {
            (scene._markData, scene._andyData, scene._axeData) = (Cast.Mark, Cast.Andy, Tools.Axe);
            (scene._playerWarpPosition, scene._markWarpPosition) = (island.Marker((0, 0)), island.Marker((1.8f, 0)));
            scene._markPosition01 = island.Marker((1.6f, 2.6f));
        });
        // The player's markers lead from (9.5, 66.5), outside the stone ring, to (10.3, 70.6),
        // which is about 3.6 from the beacon and so inside the ring's radius of 5.8.
        island.Story<Cutscene0105Beacon>(scene =>
        {
            (scene._lilyData, scene._beacon, scene._beaconLandmark) = (Cast.Lily, beacon, beacon);
            (scene._playerWarpPosition, scene._lilyWarpPosition) = (island.Marker((9.5f, 66.5f)), island.Marker((11.8f, 66.2f)));
            (scene._playerPosition01, scene._lilyPosition01) = (island.Marker((10.3f, 70.6f)), island.Marker((12.6f, 69.6f)));
            scene._questObjectivesToComplete = [new(MainQuests.FirstBeacon, 1)];
        });
        island.Story<Cutscene0105LeaveIsland>();
        // Three steps in the order of the three Objectives texts, so reorder both together. The
        // beacon appears twice, once for building it and once for its errand.
        island.Quest.Clear(bridge).Build(beacon).Activate(beacon);
    }

    private static void Dress(IslandBuilder island)
    {
        island.Prop(Chapter01Models.ElderTree, at: (1, 42.5f), yaw: 20, radius: 2.4f);
        // Gives seven stones, at -105, -65, -25, 15, 55, 95 and 135 degrees. The remaining 120
        // degrees, centred on 195, stay open towards low z, where the path comes up.
        for (var bearing = -105f; bearing <= 135f; bearing += 40f)
        {
            // Bearing 0 points along +z, and XZ drops the height so that the offset can be added
            // to the flat point. At 15 degrees the offset is about (1.5, 5.6), which puts the
            // stone near (13, 79.6).
            var spot = Beacon + (Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward).XZ * 5.8f;
            island.Prop(Chapter01Models.StandingStone, at: (spot.X, spot.Y), yaw: bearing, radius: 0.6f);
        }

        island.Prop(NatureModels.FallenLog, at: (4, -5.5f), yaw: 70, radius: 0.6f);
        island.Prop(NatureModels.FallenLog, at: (-29.5f, 29.5f), yaw: 20, radius: 0.6f);
        island.Prop(BuildingModels.Cutter.Ranks[0], at: (-5, -0.3f, -13), yaw: 255, radius: 2f);
        island.Prop(PropModels.Barrel, at: (-4, -6.5f), radius: 0.4f);
        island.Prop(PropModels.Signpost, at: (-2.5f, 10.5f), radius: 0.2f);
        // The cast gives the list a type, which foreach needs, and turns the tuples into Place
        // values. Yaw is computed from X, so the layout comes out the same on each run: X 3 gives
        // 150 degrees.
        foreach (var ring in (Place[])[(-2.6f, 40), (4.6f, 40), (3, 38.3f), (-24.5f, 36), (-30, 33), (2.8f, -1.5f), (14, 36)])
            island.Prop(NatureModels.Toadstools(Palette.Roof), ring, yaw: ring.X * 50f, scale: 1.3f);
        foreach (var pads in (Place[])[(3, Terrain.WaterLevel, 50), (16, Terrain.WaterLevel, 50.5f), (22, Terrain.WaterLevel, 49.5f)])
            island.Prop(NatureModels.LilyPads, pads);
        Place[] copses =
        [
            (-23, 8), (-21, -1), (-11, 20), (14, 20), (23, 20), (26, 8), (22, -1), (34, 27), (-21, 42),
            (-32, 39), (23, 76), (0, 74), (12, 81),
        ];
        foreach (var copse in copses)
            island.Woods(copse, count: 5);
        foreach (var tree in (Place[])[(-14, -5), (11, -5), (15, -4), (-6, 45), (-15, 45.5f), (26, 45), (0, 56), (24, 59)])
            island.Prop(Chapter01Models.Birch, tree, yaw: tree.X * 40f, radius: 0.3f);
        island.SeaRocks((-16, -13), (18, -12), (37, 4), (-9, 60), (34, 66), (0, 85));
    }
}
