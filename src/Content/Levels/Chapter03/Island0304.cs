/*
 * Lays out a snowy island whose quest climbs from the shore over a middle terrace to a cave at the
 * summit. Lay works from south to north, then wires up two cutscenes and the quest. The ramp
 * tiles, the cave entrance and the second scene are kept in locals because the last statement
 * joins them into the quest. Positions fit the map at 5 units a tile, with @ at (0, 0) and z
 * growing up the map, so a change to the map means moving whatever stands on it.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>Terraces climb to a cave between the jaws of a beast of ice. A geyser throws the curious onto a sea stack.</summary>
internal sealed class Island0304() : IslandDesign(3, 4, "Frostjaw")
{
    // A and B block the feet of the two ramps.
    private const string Map = """
        ~~~~344443~~~~
        ~~~33444433~~~
        ~~3322222233~~
        ~~2222222223~~
        ~~2222222222~~
        ~~222222^222~~
        ~1222222B222~~
        ~11111111111~~
        ~11111111111~~
        ~11^1111111~~~
        111A111111~~~~
        1ggggggg**.~~~
        1ggggggg**gg22
        ~ggggggggggg22
        ~~~ggg@gg.~~~~
        ~~~~~~~~~~~~~~
        """;

    protected override string Quest => "Otzi says the statue runs on stones, and that the stones are in the big mouth.";
    /// <summary>
    /// The three lines match, in order, the Clear, Build and See calls that end Lay, so change both
    /// together.
    /// </summary>
    protected override string[] Objectives => ["Climb to the big mouth", "Shore up the cave", "Reach the bottom of the cave"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 450, Items.Gem * 5];

    protected override void Lay(IslandBuilder island)
    {
        // The legend pairs B with 1, the level of the tiles just south of it, because that ramp
        // starts on the middle terrace. A has no entry: its ramp starts from g.
        island.Terrain(Map, Biomes.Snow, legend: "B1");
        island.Weather(Effects.Snowfall);
        island.Floes((-5, -10), (1, -13), (6, -9.5f), (24, -6), (-21, -6), (29, 21), (34, 19), (-32, 33), (33, 42));
        island.SeaRocks((30, -3), (-29, -1), (-8, -15));

        // The shore.
        island.Path((0, 1), (-4, 5), (-13, 9), (-15, 15), (-15, 30), (-8, 32), (8, 33), (10, 38), (10, 50), (3, 52));
        island.Workshop(at: (-4, 13.5f), Step(3, Items.Wood * 10));
        island.Storage("storage", at: (-21.5f, 12), accepts: [Items.Wood, Items.Frostwood, Items.Ice], Step(4, Items.Wood * 12));
        island.Kitchen(at: (9.5f, 3.5f), Step(4, Items.Wood * 10, Items.Rock * 6));
        island.Storage("pantry", at: (19, 8), accepts: [Items.Fish, Items.Berry], Step(4, Items.Wood * 14));
        island.Camp(at: (-8.5f, 1.5f));
        island.Grove(Supplies.SnowyOak, at: (4, 11), count: 4);
        island.Grove(Supplies.SnowyRock, at: (-16, 4), count: 3);
        island.Grove(Supplies.BerryBush, at: (8, 16), count: 2);
        island.Supply(Supplies.FishingHole, at: (12, 13));
        // No ramp leads up to the stack. The foot at x 25 is on the last g column and the top at x
        // 30 on the first column of 2 tiles, five and six tiles east of @.
        island.Geyser(foot: (25, 7.5f), top: (30, 7.5f));
        island.Chest("stack", at: (34, 8.5f), [Items.Gold * 150, Items.Crowbar * 1], [Meals.Chowder]);
        var lowerRamp = island.Tiles('A', tools: 10, seconds: 8);

        // The middle terrace, where the props and blocks for the cave are made.
        island.Sawmill(Items.FrostBoard, at: (-4, 24), Step(5, Items.Wood * 12, Items.Rock * 6));
        // The cave takes 18 boards and 18 blocks. Both makers stand south of ramp B, so these can
        // be made before the summit is open.
        island.StoneCutter(Items.IceBlock, at: (8, 24), Step(5, Items.Frostwood * 12, Items.Rock * 6));
        island.Chest("terrace", at: (-21, 33), [Items.CaveTicket * 2, Items.Gold * 50]);
        island.Grove(Supplies.FrostPine, at: (-3, 35), count: 5);
        island.Grove(Supplies.Ice, at: (20, 31), count: 5);
        island.Grove(Supplies.Cloudberries, at: (-22, 26), count: 2);
        island.Grove(Supplies.SnowyRock, at: (17, 23), count: 3);
        island.Prop(SnowModels.FrozenFall, at: (-11, 3, 37.1f)).AddSolid(new Vector2(4.6f, 1.6f), new Vector2(0f, -0.5f));
        var upperRamp = island.Tiles('B', tools: 14, seconds: 12, reward: Items.Ice * 6);

        // The summit.
        var cave = island.CaveEntrance(at: (2, 58.5f),
            Step(8, Items.Frostwood * 20, Items.Rock * 14), Step(10, Items.FrostBoard * 18), Step(12, Items.IceBlock * 18));
        var jaws = island.Prop(SnowModels.IceJaws, at: (2, 59.5f));
        // Two solids, centred 4.4 to either side of the prop, leave the middle free, so the player
        // can walk between the jaws to the entrance at x 2.
        foreach (var side in new[] { -1f, 1f })
            jaws.AddSolid(new Vector2(2.2f, 5f), new Vector2(side * 4.4f, 0.8f));
        island.Chest("summit", at: (-5.5f, 54), [Items.CaveTicket * 2, Items.Gold * 50]);
        island.Prop(SnowModels.Sled, at: (9.5f, 56), yaw: -30, radius: 0.6f);
        island.Prop(SnowModels.KeepOutSign, at: (13, 50), yaw: 20);
        island.Grove(Supplies.Ice, at: (-12, 51), count: 3);
        island.Grove(Supplies.FrostPine, at: (18, 52), count: 3);

        foreach (var copse in new Place[] { (-28, 17), (-18, 44), (-6, 41), (21, 42), (-16, 61), (23, 60), (-7, 67), (12, 67), (35, 4) })
            island.Woods(copse, count: 8);

        island.Story<Cutscene0304Start>(scene =>
        {
            (scene._professorData, scene._otziData) = (Cast.Professor, Cast.Otzi);
            scene._playerWarp = island.Marker((0, 0));
            scene._professorWarp = island.Marker((-2.2f, 1.4f));
            scene._otziWarp = island.Marker((2, 2.6f), South);
            scene._cave = island.Marker((2, 58));
        });
        var back = island.Story<Cutscene0304CaveLeave>(focus: (2, 56), cast: scene =>
        {
            (scene._professorData, scene._otziData) = (Cast.Professor, Cast.Otzi);
            scene._playerWarp = island.Marker((1.5f, 51));
            scene._professorWarp = island.Marker((-0.6f, 52.6f));
            scene._otziWarp = island.Marker((4, 52.8f), South);
        });
        // The tiles of both ramps are merged into one Clear step, so the first objective covers
        // the two of them. The building is looked up from the cave entrance through its parents;
        // the ! only quiets the compiler, so a failed lookup would hand Build a null.
        island.Quest.Clear([.. lowerRamp, .. upperRamp]).Build(cave.GetComponentInParent<BuildingInteractableManual>(true)!).See(back);
    }
}
