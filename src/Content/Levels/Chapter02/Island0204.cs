/*
 * Prepares a quarry island whose quest runs from a landslide to a cargo port and then to a scene
 * at a cave. Lay places the landing with the port, the eastern bench and its knoll, and last the
 * cutting that leads to the cave. The moored balloon, the port, the landslide and the cave are
 * kept in locals: the closing scene takes the balloon, the port and the cave's position, and the
 * quest takes the landslide and the port. Stories and quest must therefore follow the objects they
 * name.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>An old quarry. Its tracks run under Mark's landslide to the cave, and its port sends the stone home by air.</summary>
internal sealed class Island0204() : IslandDesign(2, 4, "Rubble Quarry")
{
    // A is the landslide in the cutting.
    private const string Map = """
        ~~~~~3333333~~~~~
        ~~~~33222224433~~
        ~~~222ggggg44222~
        ~~2221ggggg442222
        ~221111AA11442222
        ~211111AA1133111~
        ~11gg1gggg111111~
        11gggggggggg>111~
        1gggggggggggg111~
        ~.ggggggggggg11~~
        ~.ggggggggggg.~~~
        ~.gggg@gggg..~~~~
        ~~...gggggg.~~~~~
        ~~~~~......~~~~~~
        """;

    /// <summary>
    /// Made once, on the first read, and reused from the backing field. Turf and sand differ from
    /// Biomes.Crags, which is copied and not altered.
    /// </summary>
    private static Biome Quarry => field ??= Biomes.Crags with { Turf = new(0x9CA650, 0xC8B45C), Sand = new(0xC8845C, 0xEBB888) };

    protected override string Quest => "Nate is somewhere under this island. Dig your way to him.";
    protected override string[] Objectives => ["Clear the landslide", "Load the aerial port's airship", "Find Nate in the cave"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 400, Items.Gem * 5];

    protected override void Lay(IslandBuilder island)
    {
        // A fills four cells, two by two. At 5 units a cell with @ as (0, 0), they cover x 2.5 to
        // 12.5 and z 27.5 to 37.5, which closes the whole width of the cutting.
        island.Terrain(Map, Quarry);
        island.Weather(Effects.Gusts);
        island.Buttes((-38, 6, 0.8f), (45, 0, 0.7f), (-28, 48, 1.2f), (57, 24, 1f));

        // The landing.
        var balloon = island.MooredBalloon(at: (-6, 5));
        // Bricks are needed three times, 18 and 12 for building and 15 for the errand, 45 in all.
        // The 20 boards come from the eastern bench, so the port cannot be finished from the
        // landing alone.
        var port = island.AerialPort(at: (-14.5f, 7),
            new Errand("Aerial Port", "The village can always use good stone. Load the airship and send it home.",
                "Send cargo", Items.Brick * 15, Items.Sandstone * 30),
            Step(12, Items.Brick * 18, Items.Wood * 20), Step(14, Items.Brick * 12, Items.PineBoard * 20));
        island.Path((0, 1), (4, 7), (7, 13), (7.5f, 26));
        // Ends at x 26, just before the > cell at (30, 20) where the ground rises to the eastern
        // bench.
        island.Path((7, 15), (18, 19.5f), (26, 20));
        island.Camp(at: (10, -3));
        island.Workshop(at: (-1, 19), Step(4, Items.Wood * 14));
        island.Storage("storage", at: (-9, 19.5f), accepts: [Items.Wood, Items.Sandstone], Step(3, Items.Wood * 12));
        // Should stay on the landing: its bricks go into the port and into the sawmill on the
        // bench.
        island.StoneCutter(Items.Brick, at: (14, 11.5f), Step(5, Items.Sandstone * 12, Items.Wood * 6));
        island.Kitchen(at: (15, 4), Step(4, Items.Sandstone * 10));
        island.Storage("pantry", at: (24, 5.5f), accepts: [Items.Berry, Items.Carrot], Step(3, Items.Wood * 10));
        island.Grove(Supplies.AutumnOak, at: (-19, 17), count: 6);
        island.Grove(Supplies.Sandstone, at: (24, 13), count: 3, tier: 2);
        island.Grove(Supplies.BerryBush, at: (-13, 0), count: 2);
        island.Grove(Supplies.Carrots, at: (1, 11), count: 2);
        island.Prop(Chapter02Models.MineCart, at: (12, 24), yaw: 50, radius: 0.9f);
        island.Prop(Chapter02Models.Derrick, at: (18, 26), yaw: 20);
        island.Prop(Chapter02Models.Geode, at: (-4, 28));
        island.Prop(Chapter02Models.Sandbags, at: (-9.5f, 2.5f));
        island.Woods(at: (-17, 32), count: 6);

        // Turning the blocks by 7 degrees per unit of X varies them without random numbers, so the
        // quarry looks the same on each run. X 20 gives 140 degrees and X -3 gives -21.
        foreach (var at in new Place[] { (-3, -5), (-20, 3), (20, 23), (2.5f, 25), (19, 40), (-5, 41) })
            island.Prop(Chapter02Models.Blocks, at, yaw: 7f * at.X, radius: 1.1f);
        island.Prop(PropModels.Cargo, at: (-9, -4.5f), radius: 0.8f);
        island.Prop(Chapter02Models.Bunting, at: (-8, 11.5f), yaw: 10);
        island.Drifts(Chapter02Models.Scree, 4, (2, -7), (11, 18), (-14, -5), (15, 30), (-2, 33), (22, -3), (36, 25), (45, 24), (-14, 41));
        island.Drifts(Chapter02Models.Gorse, 3, (4, -4), (-4, 14), (-10, 29), (17, 17), (44, 30), (-25, 22));

        // The eastern bench, and the crystal knoll above it.
        island.Sawmill(Items.PineBoard, at: (40, 22.5f), Step(5, Items.Pinewood * 12, Items.Brick * 4));
        island.Grove(Supplies.Pine, at: (39, 14), count: 4, tier: 2);
        // Leads from the bench, level 1, to the knoll, level 2, as the map shows no ramp between
        // them. The sandstone of tier 3 and the crate are reached this way.
        island.Geyser(foot: (42, 29.5f), top: (42, 35.5f));
        island.Grove(Supplies.Sandstone, at: (47, 38), count: 3, tier: 3);
        island.Crate("knoll", at: (38, 41), Items.Gold * 180, Items.Ruby * 2);
        island.Prop(Chapter02Models.Geode, at: (37, 45.5f), scale: 1.5f, radius: 1.4f);
        island.Prop(Chapter02Models.Geode, at: (43, 45), radius: 1f);

        // The cutting and the pit head.
        var landslide = island.Tiles('A', tools: 7, seconds: 8, reward: Items.Sandstone * 4);
        // Lays five pieces, at z 18, 23, 28, 33 and 38. The third and fourth lie within the
        // landslide's cells, so the track passes beneath it, and x 7.5 is the middle of A's two
        // columns.
        for (var z = 18f; z < 40f; z += 5f)
            island.Prop(Chapter02Models.Rails, at: (7.5f, z));
        // On the same x as the rails and beyond the landslide, so the cave stays out of reach
        // until the cutting is cleared. Only its position is used later, as the closing scene's
        // focus.
        var cave = island.CaveEntrance(at: (7.5f, 43.6f));
        island.Chest("miner's tickets", at: (14.5f, 44), [Items.CaveTicket * 5]);
        island.Prop(Chapter02Models.MineCart, at: (0.5f, 44.5f), yaw: 100, radius: 0.9f);
        island.Prop(PropModels.Lantern, at: (4f, 41.5f));
        island.Prop(PropModels.Lantern, at: (11f, 41.5f));
        island.Prop(Chapter02Models.Geode, at: (19.5f, 45), radius: 1f);
        island.Prop(Chapter02Models.Geode, at: (12, 50), scale: 1.6f);
        island.Prop(Chapter02Models.Derrick, at: (1, 50), yaw: -15);

        island.Story<Cutscene0204Start>(scene =>
        {
            (scene._kayaData, scene._markData, scene._entrancePosition) = (Cast.Kaya, Cast.Mark, island.Marker((7.5f, 39.5f)));
            scene._playerWarpPosition = island.Marker((0, 0));
            scene._kayaWarpPosition = island.Marker((-1.6f, 2));
            scene._marWarpPosition = island.Marker((7, 12), South);
            scene._markPosition01 = island.Marker((2.4f, 2));
        });
        // The focus follows the cave if that is moved, while the warp markers are literals near
        // the landing. The scene thus starts from the cave but puts its cast close to the balloon
        // at (-6, 5).
        var capture = island.Story<Cutscene0204CaveLeave>(focus: cave.Transform.Position, cast: scene =>
        {
            (scene._lilyData, scene._kayaData, scene._nateData) = (Cast.Lily, Cast.Kaya, Cast.Nate);
            (scene._aerialPort, scene._balloon) = (port, balloon);
            scene._playerWarpPosition = island.Marker((2, 0));
            scene._lilyWarpPosition = island.Marker((5.4f, 1.6f));
            scene._kayaWarpPosition = island.Marker((4.6f, -1.2f));
            scene._nateWarpPosition = island.Marker((3.2f, 3.2f), South);
            scene._natePositionBis01 = island.Marker((-2.5f, 3.2f));
            scene._endCutscenePosition01 = island.Marker((-5, -2));
            scene._questObjectivesToComplete = [new(MainQuests.MissingShopkeeper, 0)];
        });

        // The port counts once, for its errand, and has no separate building step, though its two
        // steps must be paid for first. The three entries follow the order of the Objectives
        // texts.
        island.Quest.Clear(landslide).Activate(port).See(capture);
    }
}
