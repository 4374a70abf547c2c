/*
 * Creates an island of stacked terraces where the player works upwards and finally glides across a
 * gap to a separate stack. Lay places the shore, the middle terrace, the top and the stack in that
 * order, then the cutscenes and the quest. A geyser, a blocked stair and an updraft link the
 * heights one after another, so where a supply stands decides when it can be used. AddFan ties the
 * updraft to the finished windmill, which is why it is called with the building's handle and
 * before the stack is furnished.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>Windy terraces above a geyser. Nate's cap lies on a sea stack that only the great fan's updraft reaches.</summary>
internal sealed class Island0202() : IslandDesign(2, 2, "Whistling Steps")
{
    // A chokes the stair to the top terrace; B guards the eastern ledge.
    private const string Map = """
        ~~~3333~~~~~~44~~
        ~~333333~~~~4444~
        ~333333333~~4444~
        ~333333333~~4444~
        ~3333^3333~~~~~~~
        ~~333A33222~~~~~~
        ~2222222222223~~~
        2222222222222B222
        ~222222222222322~
        ~~~222gggg222~~~~
        ~~.ggggggggggg.~~
        ~.ggggggggggggg.~
        ~.gggggg@ggggg.~~
        ~~..ggggggggg.~~~
        ~~~~.......~~~~~~
        """;

    /// <summary>
    /// Built on the first read and then kept in the property's backing field, so later reads return
    /// the same object. The with expression changes a copy and leaves Biomes.Crags as it is.
    /// </summary>
    private static Biome Prairie => field ??= Biomes.Crags with { Turf = new(0x9CBC4E, 0xC4D662), Lip = Color.Hex(0x708E36) };

    protected override string Quest => "Climb the terraces and look for any trace of Nate.";
    protected override string[] Objectives => ["Clear the way to the top", "Build the windmill", "Glide to the sea stack"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 300, Items.Gem * 3];

    protected override void Lay(IslandBuilder island)
    {
        // The last argument gives the ground level under the letters, which hide the digit that
        // would otherwise state it. Both are set to 2, matching the terrace cells in front of
        // them.
        island.Terrain(Map, Prairie, "A2 B2");
        island.Weather(Effects.Gusts);
        island.Buttes((-44, 10, 0.9f), (41, 6, 0.7f), (44, 44, 1.3f), (-42, 52, 1.4f), (10, 66, 1.2f));

        // The shore.
        island.MooredBalloon(at: (7, 5.5f));
        island.Path((0, 1), (-2, 6), (-3, 11));
        island.Camp(at: (-6.5f, -2.5f));
        island.Workshop(at: (-13, 8), Step(4, Items.Wood * 14));
        island.Storage("shore", at: (-15, 0.5f), accepts: [Items.Wood], Step(3, Items.Wood * 10));
        // No sandstone grove stands on the shore. The stone comes from the middle terrace, so the
        // kitchen has to wait for a first trip up the geyser.
        island.Kitchen(at: (16, 7), Step(4, Items.Wood * 8, Items.Sandstone * 6));
        island.Storage("pantry", at: (16, -0.5f), accepts: [Items.Apple, Items.Carrot], Step(3, Items.Wood * 10));
        island.Grove(Supplies.AutumnOak, at: (-24, 5), count: 6);
        island.Grove(Supplies.AppleTree, at: (25, 6), count: 2);
        island.Grove(Supplies.Carrots, at: (6, -3.5f), count: 3);
        // The map has no ^ between the shore and the terrace, so this lift joins them. Its foot is
        // on a g cell and its top, 6.5 further along z, is on a cell of level 2.
        island.Geyser(foot: (-3, 14), top: (-3, 20.5f));
        island.Prop(PropModels.Signpost, at: (0.5f, 11.5f));

        island.Prop(PropModels.Haystack, at: (10.5f, -6), radius: 0.9f);
        island.Prop(PropModels.Flotsam, at: (-2, -9.5f));
        island.Prop(PropModels.FishRack, at: (-13, -8), yaw: 15);

        // The middle terrace.
        island.Path((-3, 21), (-9, 23), (-15, 27), (-15, 32));
        island.Path((-3, 21), (8, 22.5f), (20, 25));
        island.StoneCutter(Items.Brick, at: (-24, 28.5f), Step(5, Items.Sandstone * 12, Items.Wood * 6));
        island.Loom(Items.Canvas, at: (4, 28.5f), Step(5, Items.Brick * 5, Items.Wood * 8));
        island.Storage("terrace", at: (-6, 28.5f), accepts: [Items.Sandstone, Items.Flax], Step(4, Items.Sandstone * 10));
        island.Grove(Supplies.Sandstone, at: (-27, 21), count: 4, tier: 2);
        island.Grove(Supplies.Flax, at: (15, 29), count: 3);
        island.Grove(Supplies.Flax, at: (14, 18), count: 3);
        island.WindWheel(at: (9, 35));
        island.WindWheel(at: (-38, 26));
        island.Kite(at: (-18, 16));
        // B's cell is at (25, 25), between the terrace and its eastern ledge. The chest at (32,
        // 24) and the nest lie on the far side.
        island.Tiles('B', tools: 6, seconds: 4, reward: Items.Sandstone * 6);
        island.Chest("ledge", at: (32, 24), [Items.Gold * 150, Items.Carrot * 6], [Meals.CarrotStew]);
        island.Nest(at: (38, 25));
        island.Kite(at: (35, 20));

        // The top.
        var stair = island.Tiles('A', tools: 14, seconds: 12);
        // Starts at z 45, past the ^ cell at (-15, 40) that follows A's cell at (-15, 35). The
        // middle terrace's path stops short of A at z 32.
        island.Path((-15, 45), (-8, 45.5f), (2, 46), (6, 50));
        island.Prop(Chapter02Models.Bunting, at: (-15, 45.5f));
        island.Sawmill(Items.PineBoard, at: (-17, 52.5f), Step(5, Items.Pinewood * 12, Items.Brick * 4));
        // The island's pine grove is up here, so the 32 boards for the windmill depend on stair A
        // being cleared. The sawmill also costs brick, which is cut on the terrace below.
        island.Grove(Supplies.Pine, at: (-28, 48), count: 5, tier: 2);
        island.WindWheel(at: (-21, 60));
        island.WindWheel(at: (-13, 59));
        island.WindWheel(at: (-34, 42));
        island.Prop(Chapter02Models.Windsock, at: (5.5f, 41));
        var windmill = island.Building("windmill", "Windmill", BuildingModels.Windmill, at: (-5, 51.5f),
            Step(12, Items.Brick * 26), Step(12, Items.PineBoard * 24), Step(14, Items.Canvas * 28, Items.PineBoard * 8));
        AddFan(island, windmill);

        island.Prop(PropModels.Haystack, at: (0.5f, 51), radius: 0.9f);
        island.Drifts(Chapter02Models.Poppies, 5,
            (2, -4), (2, 14), (-8, 13), (-12, 19), (5, 20), (-4, 34), (-6, 41), (-23, 40), (-9, 57), (21, 55), (30, 45), (34, 53));
        island.Drifts(Chapter02Models.Gorse, 3, (-22, -4), (24, -1), (-33, 29), (1, 41), (21, 45), (-20, 18));

        // The stack.
        island.Prop(Chapter02Models.AbandonedStall, at: (29.5f, 54.5f), yaw: 20, radius: 1f);
        island.Kite(at: (32, 57));
        island.Woods(at: (27, 60), count: 3);
        island.Crate("stock", at: (34, 48), Items.Gold * 120, Items.Brick * 6);
        // One zone serves as the cap's place and as the clue scene's input. If it is centred on
        // its place, it spans x 24 to 30 and z 48.5 to 54.5.
        var cap = island.Zone((27, 51.5f), width: 6, depth: 6);
        // Model and glow hang on the zone's own object, so they move with it. The clue scene's
        // focus and markers are separate literals and do not.
        cap.Object.AddModel(Figures.NateCap, yaw: 215, scale: 1.5f);
        cap.Object.AddCopy(Effects.TreasureGlow);

        island.Story<Cutscene0202Start>(scene =>
        {
            scene._kayaData = Cast.Kaya;
            scene._playerWarpPosition = island.Marker((0, 0));
            scene._kayaWarpPosition = island.Marker((4.4f, 2.5f), West);
            scene._kayaPosition01 = island.Marker((1.6f, 2.2f));
        });
        var clue = island.Story<Cutscene0202HatClue>(focus: (27, 51.5f), cast: scene =>
        {
            (scene._kayaData, scene._lilyData, scene._nateCap) = (Cast.Kaya, Cast.Lily, cap);
            scene._playerWarpPosition = island.Marker((25.5f, 48.8f));
            scene._kayaWarpPosition = island.Marker((24, 51.5f), East);
            scene._lilyWarpPosition = island.Marker((28, 46.5f));
            scene._lilyPosition01 = island.Marker((28.4f, 50.8f));
        });

        // Clearing the stair comes first because the windmill stands above it, and the clue last
        // because the cap lies beyond the updraft that the windmill brings.
        island.Quest.Clear(stair).Build(windmill).See(clue);
    }

    /// <summary>The finished windmill drives a fan under the gap, whose updraft carries a glider to the stack's height.</summary>
    private static void AddFan(IslandBuilder island, BuildingInteractableManual windmill)
    {
        // Left out of the parenting below, so the boom stands from the start and shows where the
        // fan will go. It begins at x 7.5, the edge of the top terrace.
        var boom = island.Add("Great fan", (7.5f, 9, 50));
        boom.AddModel(Chapter02Models.FanBoom);
        // The gap between terrace and stack runs from x 7.5 to 17.5, so 12.5 is its middle.
        var axle = island.Add("Fan", (12.5f, 8.5f, 50));
        axle.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        axle.AddModel(Chapter02Models.WindWheel, scale: 1.5f).AddComponent<Animator>().Controller = PropAnimators.Spin;
        // Parenting to the finished state makes fan and updraft arrive only with the completed
        // windmill. The wind rises from 5 to 15.5, past the fan at 8.5, and its width of 7 leaves
        // 1.5 free on either side of the gap.
        foreach (var part in (SceneObject[])[axle, island.Wind(foot: (12.5f, 5, 50), height: 10.5f, width: 7)])
            part.Transform.SetParent(windmill.Finished().Transform);
    }
}
