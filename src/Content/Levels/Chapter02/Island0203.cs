/*
 * Sets out a climb from a shore over two heights split by a gorge, ending in a sunken hollow
 * inside a mountain. Lay goes through the shore, the climb, the forecourt and the hollow in the
 * order of play, and each stage is closed off by something the player must clear or build. The
 * bridge, the rubble in the mouth, the mountain roof and the creature are held in locals for the
 * cutscenes and the quest. Since the hollow lies lower than its entrance, a geyser provides the
 * way out.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>A climb above the fog to a mountain with a cat's face, and a leap into the void behind its teeth.</summary>
internal sealed class Island0203() : IslandDesign(2, 3, "Howling Hollow")
{
    // A blocks the climb from the shore; B is the rubble in the cat's mouth.
    private const string Map = """
        ~~~~~~~~~333333~~
        ~~~~~~~~33....33~
        ~~~~~~~~3......3~
        ~~~~~~~~3......3~
        ~~~~~~~~33....33~
        ~~~~~~~~33222233~
        ~~222~~~3333B333~
        ~222222~22222222~
        2222222~222222222
        ~222222~2222222~~
        ~~11^11~~~222~~~~
        ~1111111~~~~~~~~~
        11^111111~~~~11~~
        11A1ggg11~~~1111~
        ~1gggggggg.~~11~~
        .ggggggggg.~~~~~~
        .gg@gggggg.~~~~~~
        ~.gggggg..~~~~~~~
        ~~.....~~~~~~~~~~
        """;

    /// <summary>
    /// Created on the first read and cached in the backing field. The copy overrides turf, lip,
    /// haze and sun, and whatever is not named here keeps the value from Biomes.Crags.
    /// </summary>
    private static Biome Heath => field ??= Biomes.Crags with
    {
        Turf = new(0x8FA866, 0xB4BC7C),
        Lip = Color.Hex(0x667A4C),
        Haze = Color.Hex(0xD8D4F0),
        Sun = new(0.40f, 0.32f, 0.24f),
    };

    protected override string Quest => "Something is howling in the mountain. It may know where Nate went.";
    protected override string[] Objectives => ["Bridge the gorge", "Open the cavern's mouth", "Leap in and face the monster"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 350, Items.Crowbar * 1];

    protected override void Lay(IslandBuilder island)
    {
        // B needs its level stated because it stands in for a digit between cells of level 2 and
        // walls of level 3. A is not listed, and the cell in front of it is plain g ground.
        island.Terrain(Map, Heath, "B2");
        island.FogBelow(level: 2);
        island.Buttes((-23, 27, 1.1f), (33, 23, 0.8f), (70, 28, 1.2f), (14, 60, 1.4f), (-12, 58, 1f));
        island.Clouds(4.5f, (19, 51), (28, 29), (58, 29), (-22, 36), (68, 48), (18, 68));

        // The shore.
        island.MooredBalloon(at: (6.5f, 5));
        island.Path((0, 1), (-2.5f, 6), (-5, 11));
        island.Camp(at: (-7, 0));
        island.Workshop(at: (13, 12.5f), Step(4, Items.Wood * 14));
        island.Storage("shore", at: (15, 4), accepts: [Items.Wood, Items.Rock], Step(3, Items.Wood * 12));
        island.Kitchen(at: (6, -3), Step(4, Items.Rock * 10));
        island.Storage("pantry", at: (15, -3), accepts: [Items.Berry, Items.Mushroom], Step(3, Items.Wood * 10));
        island.Grove(Supplies.AutumnOak, at: (26, 6), count: 6);
        island.Grove(Supplies.Rock, at: (3, 11), count: 2);
        island.Grove(Supplies.BerryBush, at: (-8, 6), count: 2);
        // A's cell at (-5, 15) lies directly before the ^ at (-5, 20), so the ramp cannot be
        // reached from the shore until it is cleared.
        island.Tiles('A', tools: 12, seconds: 8);

        // The climb.
        island.Path((-5, 25), (0, 25), (5, 26));
        // The path resumes at z 35 after stopping at z 26, which leaves out the second ramp at (5,
        // 30).
        island.Path((5, 35), (7, 39), (14, 40));
        island.Grove(Supplies.DryBush, at: (15, 23), count: 5);
        island.Woods(at: (-13, 19), count: 3);
        island.Sawmill(Items.PineBoard, at: (1.5f, 44), Step(5, Items.Pinewood * 12, Items.Rock * 6));
        island.Loom(Items.Rope, at: (10.5f, 44.2f), Step(5, Items.PineBoard * 5));
        island.Storage("heights", at: (-2, 36.5f), accepts: [Items.Pinewood, Items.Leaves], Step(4, Items.Pinewood * 10));
        // Pines, sawmill and loom must stay west of the gorge at x 17.5, because their products
        // pay for the bridge that crosses it.
        island.Grove(Supplies.Pine, at: (-10, 41), count: 5, tier: 2);
        // Centred on the one-cell gorge, which runs from x 17.5 to 22.5. The middle number is the
        // deck's height, given outright because there is no ground beneath. Both steps together
        // take 42 boards and 32 ropes.
        var bridge = island.Footbridge("bridge", at: (20, 6, 37.5f), East,
            Step(12, Items.PineBoard * 28), Step(16, Items.Rope * 32, Items.PineBoard * 14));

        // The forecourt, and a stack to glide down to.
        island.Path((26, 37.5f), (36, 39), (44, 42), (45, 46));
        island.Camp(at: (56, 40));
        island.Grove(Supplies.Mushrooms, at: (31, 44), count: 3);
        island.Prop(PropModels.Signpost, at: (40.5f, 44.5f), yaw: -15);
        island.Prop(Chapter02Models.FishBones, at: (48.5f, 44), yaw: 30);
        island.Prop(Chapter02Models.Windsock, at: (43, 30));
        island.Woods(at: (63, 42), count: 2);
        // The stack's cells have level 1 and the forecourt's level 2, so the player can glide down
        // to it from there.
        island.Chest("stack", at: (53, 16), [Items.Gold * 200, Items.Gem * 3]);
        island.Woods(at: (56, 20), count: 2);

        island.Drifts(Chapter02Models.Heather, 5,
            (-2, -5), (-12, 2), (24, 0), (-11, 24), (7, 21), (14, 27), (13, 34), (-8, 35), (6, 49),
            (29, 34), (38, 44), (46, 37), (52, 44), (48, 13));
        island.Drifts(Chapter02Models.Scree, 3, (4, -9), (-8, -7), (0, 20), (40, 35), (60, 36), (37, 54), (42, 61), (54, 70), (31, 65));

        // The hollow. A geyser is the way back up.
        var mouth = island.Tiles('B', tools: 16, seconds: 14);
        // The mouth's offset of 2.5 counts from the centre: 42.5 + 2.5 = 45, the x of B's cell.
        // Shift the mountain without adjusting it and the opening no longer meets the rubble.
        // Height 0 sets the roof from the hollow's floor and not from the level 2 ledge.
        var mountain = island.MountainRoof(
            at: (42.5f, 0, 65.5f), width: 32, depth: 29, height: 9, shell: Chapter02Models.CatMountain(38, 34, mouthX: 2.5f));
        // The ledge behind the mouth ends at z 57.5 and no ramp leads up to it. The foot at z 61
        // is on the hollow's floor and the top at z 55 on the ledge.
        island.Geyser(foot: (49, 61), top: (49, 55));
        island.Gloom(mountain, (44.5f, 72.5f), (34, 72.5f));
        island.Prop(Chapter02Models.CatBasket, at: (37.5f, 74), radius: 1.2f);
        island.Prop(Chapter02Models.Yarn, at: (43, 74.5f), radius: 0.5f);
        island.Prop(Chapter02Models.FishBones, at: (34.5f, 70), yaw: -25);
        island.Prop(Chapter02Models.FishBones, at: (46, 69), yaw: 140);
        island.Prop(Chapter02Models.Geode, at: (30, 69), radius: 1f);
        island.Prop(Chapter02Models.Geode, at: (55, 66), scale: 0.8f, radius: 0.8f);
        island.Prop(NatureModels.Stalagmites(NatureModels.Ochre), at: (34.5f, 61), radius: 0.6f);
        // The cast turns the number into a Paint, since Glowing is a member of that type.
        island.Prop(NatureModels.Toadstools(((Paint)0x6FF0B0).Glowing), at: (34, 75.5f), scale: 1.6f);
        island.Prop(NatureModels.Toadstools(((Paint)0x6FF0B0).Glowing), at: (46, 76), scale: 1.3f);
        island.Chest("hoard", at: (50, 74), [Items.Gold * 120, Items.CaveTicket * 1]);

        var meow = island.Actor(Cast.Meow, at: (40, 71.5f), yaw: 120);
        island.Story<Cutscene0203Start>(scene =>
        {
            (scene._kayaData, scene._meowData, scene._mountainTrigger) = (Cast.Kaya, Cast.Meow, mountain);
            scene._playerWarpPosition = island.Marker((0, 0));
            scene._kayaWarpPosition = island.Marker((1.8f, 2));
            scene._helpPosition = island.Marker((45, 53.5f));
        });
        var meeting = island.Story<Cutscene0203MeetMeow>(focus: (45, 48), cast: scene =>
        {
            (scene._kayaData, scene._lilyData, scene._meowData, scene._meowCharacter) = (Cast.Kaya, Cast.Lily, Cast.Meow, meow);
            // Taken as centred, the zone covers x 33.5 to 45.5 and z 64.5 to 74.5. It includes the
            // creature at (40, 71.5) but not the drop near z 57.5, so landing in the hollow does
            // not yet touch it.
            scene._cutsceneTrigger = island.Zone((39.5f, 69.5f), width: 12, depth: 10);
            scene._playerWarpPosition = island.Marker((39, 67));
            scene._kayaWarpPosition = island.Marker((36.8f, 68.8f));
            scene._lilyWarpPosition = island.Marker((41.5f, 66.5f));
            scene._lilyPosition01 = island.Marker((41.8f, 70.2f));
        });

        // The order is that of the terrain: the gorge comes before the mouth, and the mouth before
        // the hollow where the meeting takes place.
        island.Quest.Build(bridge).Clear(mouth).See(meeting);
    }
}
