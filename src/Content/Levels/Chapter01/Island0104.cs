/*
 * Builds the fourth island as a climb in three stages: the shore, the quarry floor behind a
 * rockfall, and the heights reached by elevator. Stone blocks drive the order, since the cutter on
 * the quarry floor makes them and the winch, the port and the barge use them. Lay creates the
 * buildings and barriers, then passes the winch and port to Tell, which adds the scenes and the
 * quest chain; the tutorial chain is built last. Map letters and coordinates agree at five units
 * per character from @.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>An abandoned quarry. An elevator leads to the heights, where Marvin takes off and a big rock plugs the cave.</summary>
internal sealed class Island0104() : IslandDesign(1, 4, "Quarry Heights")
{
    // A closes the quarry floor and B a side cove; R is the big rock. The stack in the west is a glide away from Marvin's ledge.
    private const string Map = """
        ~~~~~~~~34443~~~
        ~~~~~~~3344433~~
        ~~~~~~223323332~
        ~11~~22223R3222~
        ~11~~222222222~~
        ~~~~~222222222~~
        ~~~.gg22222221~~
        ~~~.gggggggg121~
        ~~~1gggggggggBgg
        ~~~11gggggggg1g.
        ~~121111AA11111~
        ~~~11ggggggg12~~
        ~~~ggggggggg121~
        ~~~gggggggggg11~
        ~~~ggggggggg11~~
        ~~~~~~gg@gg1~~~~
        ~~~~~~~..g11~~~~
        """;

    /// <summary>
    /// This is the height of the ground marked 2 on the map, where the cave mouth stands. It has to
    /// follow the map if the heights are raised or lowered.
    /// </summary>
    private const float Heights = 2 * Terrain.LevelHeight;

    protected override string Quest => "See who lives on the heights and what lies under them, and ship some stone home.";
    protected override string[] Objectives => ["Meet the stranger on the heights", "Explore the cave", "Load the ship with stone"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 200, Items.StoneBlock * 20, Items.Crowbar * 1];

    protected override void Lay(IslandBuilder island)
    {
        // The legend pairs R with level 2, so the big rock's tile is level with the heights around
        // it. A and B stand on low ground and have no entry.
        island.Terrain(Map, Biomes.Quarry, legend: "R2");
        island.Path((0, 1), (1, 9), (2.5f, 17), (2.5f, 29), (5, 36));
        island.Path((0.5f, 5.5f), (-6, 4.8f), (-12, 3.5f));
        island.Path((3.5f, 32), (14, 33), (23, 35));
        island.Path((5, 46), (6, 50), (10, 53), (10, 58));
        island.Path((6, 50), (-3, 51), (-12, 53));
        Dress(island);

        // The shore.
        var workshop = island.Workshop(at: (-5.5f, 18.5f), Step(6, Items.Wood * 10, Items.Rock * 4));
        var storage =
            island.Storage("storage", at: (7.5f, 10), accepts: [Items.Rock, Items.Wood], Step(8, Items.Wood * 8, Items.Rock * 10));
        // The port takes 8 stone blocks to build and the barge 18 to fill, 26 in total. It stands
        // on the shore, but the cutter is beyond the rockfall, so it cannot be finished with
        // blocks cut here until the way is open.
        var port = island.Port(at: (-17, 7), mooring: (-20, -4), West,
            new Errand("Stone Barge", "The village could do with good cut stone. Fill the hold!", "Load the ship", Items.StoneBlock * 18),
            Step(25, Items.Wood * 20, Items.StoneBlock * 8));
        island.Camp(at: (-6, 10.5f));
        island.Plant(Supplies.Oak, (-12, 13.5f), (-15.5f, 14), (-19, 13.5f), (-22.5f, 14.5f), (-13, 17.3f), (-25, 11.5f));
        island.Plant(Supplies.Rock, (6.5f, 16), (10, 16.5f), (14, 15), (8, 19.6f), (12.2f, 19.8f), (15.5f, 18.5f));
        island.Plant(Supplies.Rock, (6, 3.5f), (9.8f, 4), (7.6f, 0.2f), (-3.5f, 2.2f));
        island.Grove(Supplies.CoconutPalm, at: (17, 10), count: 2);
        // A appears twice in the map, at (0, 25) and (5, 25), with the path running between at x
        // 2.5. The tutorial is given just the first element of this handle.
        var rockfall = island.Tiles('A', tools: 5, seconds: 8, reward: Items.Rock * 8, kind: TileKinds.Boulders);

        // The quarry floor.
        var cutter = island.StoneCutter(Items.StoneBlock, at: (12.5f, 38.5f), Step(10, Items.Wood * 10, Items.Rock * 12));
        var winch = island.Building("winch", "Elevator", BuildingModels.Winch, at: (-1, 39),
            Step(15, Items.Wood * 20), Step(25, Items.StoneBlock * 10));
        // The foot is on the quarry floor and the top on level 2 ground less than six units
        // further north. Passing the winch ties the lift to that building, whose second step needs
        // 10 stone blocks, so the cutter comes first.
        island.Elevator(foot: (5, 39.3f), top: (5, 45), after: winch);
        island.Kitchen(at: (-9.5f, 34.5f), Step(8, Items.Wood * 6, Items.Rock * 8));
        island.Grove(Supplies.BerryBush, at: (-17, 34), count: 3);
        island.Grove(Supplies.Rock, at: (18, 30.5f), count: 2);
        // This side cove is optional: the handle is dropped and neither chain mentions it. The
        // crate behind it holds 8 blocks, nearly the winch's 10.
        island.Tiles('B', tools: 6, seconds: 10, kind: TileKinds.Boulders);
        island.Crate("cove", at: (32, 35), Items.StoneBlock * 8, Items.Gold * 60, Items.Gem * 2);

        // The heights.
        var bigRock =
            island.Tiles('R', tools: 10, seconds: 75, reward: Items.Rock * 15, kind: new("Big rock", Chapter01Models.BigRock, 0xC3CCDA));
        // The cave sits in a pocket of level 2 ground with higher ground on both sides and behind,
        // and R fills the open end at (10, 60). Moving either one alone would leave the cave open
        // or out of reach.
        island.CaveEntrance(at: (10, Heights, 65.5f));
        island.Grove(Supplies.MossyRock, at: (20, 51), count: 4);
        island.Nest(at: (-4, 62));
        // Water surrounds this level 1 stack. Marvin's ledge is level 2 at x -14.5, and his scene
        // is given the paraglider, so the chest is reached after meeting him.
        island.Chest("stack", at: (-33, 58), [Items.Gold * 150, Items.Gem * 4, Items.Crowbar * 1]);

        Tell(island, winch, port);
        // The tutorial stops at the big rock. The port is left to the quest chain, which Tell has
        // already built by now.
        island.Tutorial().Build(workshop).Build(storage).Clear(rockfall[0]).Build(cutter).Build(winch).Clear(bigRock);
    }

    private static void Tell(IslandBuilder island, BuildingInteractableManual winch, PortInteractable port)
    {
        // Marvin's spot is written out again for the opening scene's marker, the meeting's focus
        // and its trigger zone. Change all of them together, or the meeting will start where he is
        // not standing.
        var marvin = island.Actor(Cast.Marvin, at: (-14.5f, 53), yaw: 230);
        // This is the centre of the R tile. One marker serves the opening as the cave and a later
        // scene as the obstacle, so it must follow the letter if the map changes.
        var rock = island.Marker((10, 60));
        island.Story<Cutscene0104Start>(scene =>
        {
            (scene._markData, scene._marvinTransform, scene._cave) = (Cast.Mark, island.Marker((-14.5f, 53)), rock);
            (scene._playerWarpPosition, scene._markWarpPosition) = (island.Marker((0, 0), yaw: 50), island.Marker((2.2f, 1.5f), yaw: 200));
        });
        var meeting = island.Story<Cutscene0104MeetMarvin>(focus: (-14.5f, 53), cast: scene =>
        {
            (scene._marvinCharacter, scene._tool) = (marvin, Tools.Paraglider);
            scene._cutsceneTrigger = island.Zone((-14.5f, 53), width: 6, depth: 7);
        });
        island.Story<Cutscene0104CaveEntrance>(scene =>
        {
            (scene._markData, scene._building, scene._obstacle) = (Cast.Mark, winch, rock);
            (scene._playerWarpPosition, scene._trigger) = (island.Marker((8, 53)), island.Zone((10, 55.5f), width: 11, depth: 6));
            (scene._markWarpPosition, scene._markPosition01) = (island.Marker((10.5f, 52.5f)), island.Marker((11, 55.5f)));
            scene._rewardTutorial = new(ChestType.NoChest, items: [Items.CaveTicket * 3]);
        });
        // This scene on leaving the cave is the quest's second link, so the cave counts as
        // explored on the way out. It also completes an objective of another quest, FirstBeacon.
        var daylight = island.Story<Cutscene0104CaveLeave>(focus: (10, 60), cast: scene =>
        {
            (scene._lilyData, scene._questObjectivesToComplete) = (Cast.Lily, [new(MainQuests.FirstBeacon, 0)]);
            (scene._playerWarpPosition, scene._lilyWarpPosition) = (island.Marker((8.6f, 55), South), island.Marker((11, 55.5f), South));
        });

        // Marvin waits for his cue at the origin, which is out of the picture from here.
        island.Story<Cutscene0104LeaveIsland>(scene =>
        {
            (scene._marvinData, scene._lighthouseTransform) = (Cast.Marvin, island.Marker((-17, 7)));
            scene._playerWarpPosition = island.Marker((-14.5f, 3.2f), South);
            (scene._marvinWarpPosition, scene._marvinStartPosition) = (island.Marker((0, 2.2f, 5.5f), West), island.Marker((-11.8f, 3.4f)));
        });
        // The three links answer the three objectives in order. The last waits for the port to be
        // activated, not merely built.
        island.Quest.See(meeting).See(daylight).Activate(port);
    }

    private static void Dress(IslandBuilder island)
    {
        island.Prop(Chapter01Models.StoneHead, at: (11.5f, 25), yaw: 15, scale: 0.9f);
        island.Prop(Chapter01Models.Crane, at: (-12, 25), yaw: -50);
        island.Prop(Chapter01Models.Crane, at: (15, 45), yaw: -70, radius: 0.9f);
        island.Prop(Chapter01Models.Windsock, at: (-15.5f, 57), radius: 0.2f);
        island.Prop(PropModels.Tent, at: (-10.5f, 58.5f), yaw: 25, radius: 1.2f);
        island.Prop(PropModels.Lantern, at: (6, 56.5f), radius: 0.2f);
        island.Prop(PropModels.Lantern, at: (14, 56.5f), radius: 0.2f);
        island.Boardwalk(new(-1f, 0f, -6f), new(-1f, 0f, -13f));
        // The cutter is used here as a plain prop at the end of the boardwalk, without errand or
        // steps, so it cannot be built or sailed like a Ship.
        island.Prop(BuildingModels.Cutter.Ranks[0], at: (-5.4f, -0.2f, -14.5f), South, radius: 2f);
        island.Prop(PropModels.Signpost, at: (6, 21), radius: 0.2f);
        // The yaw comes from z here, since one of these has x 0 and would get no turn from it: z
        // 25 gives 225 degrees. Moving a block north or south turns it.
        foreach (var blocks in (Place[])[(-23.5f, 6), (-7, 40), (0, 46), (20, 25)])
            island.Prop(Chapter01Models.CutBlocks, blocks, yaw: blocks.Z * 9f, radius: 1f);
        Place[] boulders =
        [
            (-5, 25), (-20, 25), (27, 40), (2, 57), (17, 66), (3, 68), (10, 73), (14, 0), (-22, 43), (21, 5), (30, 11), (-6, 46), (24, 56),
        ];
        foreach (var boulder in boulders)
            island.Prop(NatureModels.Boulder(Palette.Rock), boulder, yaw: boulder.X * 23f, radius: 0.9f);
        island.Prop(NatureModels.Cairn, at: (-30, 61), radius: 0.5f);
        foreach (var spires in (Place[])[(-16, 43), (27, 61), (25, 17), (13, -5), (-25, 28), (0, 69), (19, 70), (-12, 61)])
            island.Woods(spires, count: 3);
        island.SeaRocks((-12, -12), (30, -2), (-33, 20), (-26, 66), (-40, 48), (40, 42));
    }
}
