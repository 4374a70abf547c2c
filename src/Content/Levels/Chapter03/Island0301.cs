/*
 * Sets up a snowy island in two halves, with a creek between them that needs a bridge, and stages
 * the meeting with a recluse on the far side. Lay gives the map to the builder, furnishes both
 * halves and then casts three scenes. The buried belongings are gathered into one list that two of
 * the scenes share. The quest runs from the bridge to the meeting and on to the thanks.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>A frozen pond, a creek too cold to wade, and beyond it the hermit's house with her furniture under the drifts.</summary>
internal sealed class Island0301() : IslandDesign(3, 1, "Grumble Point")
{
    // A closes the pass to the pond, B the eastern spit; each H hides one of the hermit's belongings.
    private const string Map = """
        ~~~~~~~2332~~~~
        ~~~~~11222221~~
        ~~~~11HgggH11~~
        ~~~~1gggggggH1~
        ~~~~1HgggggH11~
        ~~~~~.ggggg.~~~
        ~~~rrrrrrrrrr~~
        ~121ggggggg.~~~
        122gggggggg11~~
        11ggg***ggg111~
        1gggg****ggBggg
        ~11ggg**gg111g.
        ~~1111A111~1~~~
        ~~1gggggg11~~~~
        ~~ggggggggg~~~~
        ~~ggg@ggg.~~~~~
        ~~~g~~~~~~~~~~~
        """;

    protected override string Quest => "The professor's sister knows these islands. Find her, and get on her good side.";
    protected override string[] Objectives => ["Bridge the icy creek", "Call on the hermit", "Dig out her belongings"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 300, Items.Gem * 3];

    protected override void Lay(IslandBuilder island)
    {
        island.Terrain(Map, Biomes.Snow);
        island.Weather(Effects.Snowfall);
        island.Floes((-9, -14), (1, -9.5f), (-3, -13), (5, -13), (14, -9), (27, 0), (-23, 2), (36, 44), (-14, 53), (41, 38));
        island.SeaRocks((-1, -17), (-22, -8));

        // The landing.
        island.Path((0, 1), (4, 6), (5, 12), (5, 19));
        island.Workshop(at: (-3, 9), Step(3, Items.Wood * 10));
        island.Storage("storage", at: (13, 8.5f), accepts: [Items.Wood, Items.Rock], Step(4, Items.Wood * 10, Items.Rock * 6));
        island.Camp(at: (-7, 1));
        island.Grove(Supplies.SnowyOak, at: (-11, 7), count: 4);
        island.Grove(Supplies.SnowyOak, at: (8, 1), count: 3);
        island.Grove(Supplies.SnowyRock, at: (16, 2), count: 3);
        island.Prop(SnowModels.Sled, at: (3.6f, -2), yaw: 60, radius: 0.6f);
        island.Prop(SnowModels.KeepOutSign, at: (7.4f, 11), yaw: 15);
        // The quest does not track this pass, but it has to be dug all the same: A, at (5, 15), is
        // the gap in the ridge between landing and pond, and the bridge needs goods from beyond
        // it.
        island.Tiles('A', tools: 6, seconds: 5);

        // The pond.
        island.Path((10, 34), (14, 37), (15, 41));
        island.Prop(SnowModels.Snowman, at: (6, 27), yaw: 20, radius: 0.6f);
        island.Sawmill(Items.FrostBoard, at: (-2, 37.5f), Step(5, Items.Wood * 12, Items.Rock * 8));
        island.Kitchen(at: (-10, 24), Step(4, Items.Frostwood * 8, Items.Rock * 4));
        island.Chest("pond", at: (7, 39), [Items.Gold * 60, Items.Cloudberry * 6], [Meals.Sorbet]);
        island.Grove(Supplies.FrostPine, at: (-10, 32), count: 4);
        island.Grove(Supplies.FrostPine, at: (22, 34), count: 4);
        island.Grove(Supplies.Cloudberries, at: (-18, 26), count: 3);
        island.Grove(Supplies.BerryBush, at: (-2, 20), count: 2);
        island.Grove(Supplies.SnowyOak, at: (20, 23), count: 3);
        // The second step asks for 16 frost boards, which the sawmill by the pond makes, so that
        // mill has to be built first. The bridge lies on the r row of the map, nine rows above the
        // @, hence z = 45.
        var bridge = island.Footbridge("bridge", at: (15, 45), North, Step(5, Items.Frostwood * 14),
            Step(7, Items.FrostBoard * 16, Items.Rock * 6));

        island.Tiles('B', tools: 6, seconds: 5, reward: Items.Wood * 8);
        island.Chest("spit", at: (41, 25), [Items.Gold * 120, Items.Crowbar * 2]);
        island.Prop(NatureModels.IceSpire, at: (45, 26), radius: 0.8f);

        // The hermit's yard.
        island.Path((15, 50), (14, 56), (15, 62));
        var house = island.Prop(SnowModels.HermitHouse, at: (15, 65));
        house.AddSolid(new Vector2(6f, 4.4f));
        // Placed by its own coordinates, with the height of 6.6 in the middle, and not as a part
        // of the house. If the house moves from (15, 65), this has to move by the same amount.
        island.Add("Chimney", at: (17, 6.6f, 65.6f)).AddCopy(Effects.Steam);
        island.Prop(SnowModels.KeepOutSign, at: (11.5f, 51.5f), yaw: -10);
        island.Prop(SnowModels.KeepOutSign, at: (18.5f, 52.5f), yaw: 30);
        island.Prop(PropModels.Lantern, at: (11.3f, 62.4f));
        island.Prop(PropModels.Barrel, at: (19.2f, 63.4f), radius: 0.45f);
        island.Grove(Supplies.SnowyOak, at: (6, 52), count: 3);
        island.Grove(Supplies.Cloudberries, at: (23, 52), count: 2);
        island.Tiles('H', tools: 4, seconds: 5);
        // Zip pairs the five H cells with the models one by one and stops at the shorter list, so
        // another H needs another model to hide something. The list is filled here once; left as a
        // lazy query, it would run Bury again on each pass and bury everything anew.
        List<HiddenByTerraformable> belongings = [.. island.Land.Cells('H').Zip(SnowModels.Belongings, Bury)];

        // Each place falls on a digit cell, clear of the g cells where the player walks: (-8, 15)
        // rounds to two cells left of the @ and three up, which is a 1.
        Place[] copses = [(-8, 15), (16, 16), (-19, 36), (-20, 20), (32, 32), (2, 69), (-4, 60), (15, 72), (27, 70), (35, 66)];
        foreach (var copse in copses)
            island.Woods(copse, count: 8);

        // The start scene warps her to this same spot, (13, 57), so the two places have to agree.
        var hermit = island.Actor(Cast.Hermit, at: (13, 57));
        island.Story<Cutscene0301Start>(scene =>
        {
            (scene._professorData, scene._hermitData) = (Cast.Professor, Cast.Hermit);
            scene._cameraWarpPosition = island.Marker((10, 29));
            scene._playerWarpPosition = island.Marker((0, 0));
            scene._professorWarpPosition = island.Marker((2.2f, 0.8f), South);
            scene._hermitWarpPosition = island.Marker((13, 57), South);
            scene._hermitPosition01 = island.Marker((15, 61.5f));
        });
        var thanks = island.Story<Cutscene0301HermitQuest>(focus: (25, 60), cast: scene =>
        {
            (scene._professorData, scene._hermitData, scene._stuffs) = (Cast.Professor, Cast.Hermit, belongings);
            scene._playerWarpPosition = island.Marker((14.5f, 58));
            scene._professorWarpPosition = island.Marker((17, 58.4f));
            scene._hermitWarpPosition = island.Marker((14.4f, 61), South);
        });
        // Created after thanks, though it plays first, because it takes that scene as a reference.
        // Its last position for the hermit, (14.4, 61), is also where the thanks scene warps her,
        // so change both together.
        var meeting = island.Story<Cutscene0301MeetHermit>(focus: (15, 62), cast: scene =>
        {
            (scene._professorData, scene._hermitData, scene._hermitCharacter) = (Cast.Professor, Cast.Hermit, hermit);
            (scene._hermitQuestCutscene, scene._lookingPositions) = (thanks, belongings);
            scene._trigger = island.Zone((15, 59.5f), width: 9, depth: 6);
            scene._playerWarpPosition = island.Marker((14.5f, 58));
            scene._professorWarpPosition = island.Marker((17, 58.4f));
            scene._hermitWarpPosition = island.Marker((15, 63.4f));
            scene._hermitPosition01 = island.Marker((14.4f, 61), South);
        });
        // See is called twice, so that the meeting and the thanks stand for the second and third
        // objectives.
        island.Quest.Build(bridge).See(meeting).See(thanks);

        // The hermit walks to the object itself, so its model stands a step ahead of it.
        HiddenByTerraformable Bury(Vector2Int cell, Mesh mesh)
        {
            var spot = island.Add(mesh.Name, island.Land.Centre(cell) + Vector3.Back);
            spot.AddModel(mesh, (0f, 0f, 1.8f), yaw: 15).AddSolid(0.7f);
            // The scenes get this component, and the model and its solid hang on the same object,
            // so moving the spot moves them all.
            return spot.AddComponent<HiddenByTerraformable>();
        }
    }
}
