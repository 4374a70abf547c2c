/*
 * Builds an island whose quest leads through a blocked cavern into a valley and up to a wrecked
 * balloon. Lay sets terrain, weather and backdrop, then furnishes the landing, the cavern and the
 * heights in the order the player reaches them. The mountain roof, the crew member, the two
 * workplaces and the balloon building are kept in locals, because the cutscenes and the quest
 * refer to them. The stories are therefore registered after these objects, and the quest chain
 * comes last, as it joins stories and buildings.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>A boulder corks the mountain where Kaya sheltered; her balloon lies on the heights behind it.</summary>
internal sealed class Island0201() : IslandDesign(2, 1, "Windfall Crag")
{
    // A is the big rock in the cavern's mouth; B hides a chest in the western nook.
    private const string Map = """
        ~~~2222222~~~~~~~~~
        ~~21111111g...~111~
        ~~21....11gggg11111
        ~~11......gggg>1111
        ~111....11gggg11111
        ~11111A111gggg2111~
        ~1g11ggg11111122~~~
        1ggg1gggggg111~~~~~
        1gggBggggggg.~~~~~~
        ~1111ggggggg.~~~~~~
        ~~.ggggggggg.~~~~~~
        ~~.ggg@gggg.~~~~~~~
        ~~~.gggggg.~~~~~~~~
        ~~~~.....~~~~~~~~~~
        """;

    protected override string Quest => "Somebody is shouting inside that mountain. Get them out.";
    protected override string[] Objectives => ["Break the big rock", "Build the sawmill and loom", "Rebuild Kaya's balloon"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 250, Items.Crowbar * 1];

    protected override void Lay(IslandBuilder island)
    {
        // With cells 5 units square and @ as (0, 0), A lies 6 rows above @ at (0, 30), which is
        // also the focus of the meeting scene. Moving a letter in the map means moving such
        // literals too.
        island.Terrain(Map, Biomes.Crags);
        island.Weather(Effects.Gusts);
        island.Buttes((-27, -3, 0.8f), (38, 12, 1f), (44, 17, 0.6f), (-24, 52, 1.2f), (68, 50, 0.9f));

        // The landing.
        island.Path((0, 1), (1.5f, 8), (0, 16), (0, 26));
        island.Camp(at: (-6, -3.5f));
        island.Workshop(at: (7, 18), Step(4, Items.Wood * 12, Items.Rock * 6));
        island.Storage("storage", at: (7.5f, 8), accepts: [Items.Wood, Items.Rock], Step(4, Items.Wood * 14));
        island.Kitchen(at: (-8, 3.6f), Step(4, Items.Rock * 10));
        island.Storage("pantry", at: (17, 3), accepts: [Items.Berry, Items.Mushroom], Step(3, Items.Wood * 10));
        island.Grove(Supplies.AutumnOak, at: (18, 14), count: 6);
        island.Grove(Supplies.Rock, at: (-4, 12), count: 3);
        island.Grove(Supplies.BerryBush, at: (8, -2), count: 3);
        island.Prop(Chapter02Models.Windsock, at: (-3, 7.5f));
        island.Prop(Chapter02Models.Sandbags, at: (3.5f, 24));
        island.Woods(at: (-17, 10), count: 3);
        island.Woods(at: (-15, 29), count: 4);
        island.Woods(at: (-19, 40), count: 3);
        island.Woods(at: (13, 26), count: 2);
        island.Woods(at: (0, 55), count: 6);
        island.Woods(at: (60, 38), count: 2);
        island.Prop(PropModels.Rowboat, at: (-3, -9.5f), yaw: 70, radius: 1);
        island.Prop(PropModels.Cargo, at: (5.5f, -8), radius: 0.8f);
        island.Drifts(Chapter02Models.Gorse, 4, (-13, -2), (4, 2), (12, -5), (-4, 20), (12, 22), (-9, 27), (25, 25), (46, 36), (57, 50));
        island.Drifts(Chapter02Models.Scree, 3, (-4, 25), (5, 25), (-19, 3), (24, 0), (10, -10), (33, 50));
        // B's cell at (-10, 15) closes a pocket of low ground between about x -27 and -13. The
        // chest and the mushrooms below belong behind it, so keep their places within that pocket.
        island.Tiles('B', tools: 6, seconds: 4, reward: Items.Rock * 6);
        island.Chest("nook", at: (-20, 22), [Items.Gold * 120, Items.Mushroom * 6], [Meals.MushroomSoup]);
        island.Grove(Supplies.Mushrooms, at: (-23, 17), count: 2);

        // The cavern.
        var mountain = island.MountainRoof(at: (2, 39.5f), width: 30, depth: 18, shell: Chapter02Models.Mountain(30, 20, 11));
        // Clearing this rock opens the cavern, and the cavern opens east along z 40 into the
        // valley, where the pine and flax grow. Whatever the player needs to break the rock must
        // therefore be obtainable on the landing.
        island.Tiles('A', tools: 18, seconds: 16, reward: Items.Rock * 10, kind: new("Big rock", Chapter02Models.BigRock, 0xC3CCDA));
        island.Prop(PropModels.Tent, at: (-8.5f, 44), yaw: -20, radius: 1.3f);
        island.Gloom(mountain, (-5.5f, 45.5f), (6.5f, 43));
        island.Prop(Chapter02Models.Geode, at: (5.5f, 46), scale: 0.8f, radius: 0.8f);
        island.Prop(NatureModels.Stalagmites(NatureModels.Ochre), at: (6, 34.5f), radius: 0.6f);
        island.Supply(Supplies.Mushrooms, at: (-10, 39));
        island.Supply(Supplies.Mushrooms, at: (-6.5f, 36));
        island.Supply(Supplies.Mushrooms, at: (1.5f, 45.5f));

        // The hidden valley, and the heights where the balloon came down.
        island.Path((18, 40), (28, 39.5f), (36, 40));
        // The paths leave a gap between x 36 and 45 for the > cell at (40, 40), where the ground
        // rises from the valley to the heights.
        island.Path((45, 40), (49, 38.5f));
        // The order of building follows from the costs: the sawmill's boards pay for the loom, and
        // the balloon then takes 30 boards and 40 canvas.
        var sawmill = island.Sawmill(Items.PineBoard, at: (21.5f, 45), Step(7, Items.Pinewood * 18, Items.Rock * 8));
        var loom = island.Loom(Items.Canvas, at: (31, 45), Step(7, Items.PineBoard * 8));
        island.Storage("valley", at: (21.5f, 34.5f), accepts: [Items.Pinewood, Items.Flax], Step(4, Items.Pinewood * 10));
        island.Grove(Supplies.Pine, at: (32, 33), count: 5);
        island.Grove(Supplies.Flax, at: (52, 32), count: 6);
        island.Prop(Chapter02Models.SnaggedPine, at: (45, 47), radius: 0.4f);
        island.Prop(Chapter02Models.Sandbags, at: (47, 43));
        island.Prop(Chapter02Models.Windsock, at: (59, 46));
        var harbour = island.Building("balloon", "Balloon", Chapter02Models.CrashedBalloon, at: (53, 44),
            Step(22, Items.PineBoard * 30, Items.Canvas * 40, Items.Rock * 20));
        // Hangs a second model on the finished state, so it belongs to the rebuilt balloon and not
        // to the wreck. Its height of 0.2 is the middle of the bobbing range from 0.1 to 0.3.
        harbour.Finished().AddModel(Chapter02Models.Balloon, (0f, 0.2f, 0f))
            .AddComponent<FloatingAnimation>(bob => (bob._minY, bob._maxY) = (0.1f, 0.3f));

        var kaya = island.LostCrewmate(Cast.Kaya, at: (-2.5f, 42));
        // Repeats the building's place, as does the farewell's focus, so the three have to move
        // together. Both later scenes receive this marker.
        var balloon = island.Marker((53, 44));
        island.Story<Cutscene0201Start>(scene =>
        {
            (scene._lilyData, scene._mountainTrigger) = (Cast.Lily, mountain);
            // The ! only silences the compiler. If the crew member had no such component, the
            // scene would be handed null here without an error.
            scene._kayaCharacter = kaya.GetComponent<CrewmateCharacter>()!;
            scene._playerWarpPosition = island.Marker((0, 0));
            scene._lilyWarpPosition = island.Marker((2.2f, 1.2f), South);
            // A's cell reaches from z 27.5 to 32.5, so this point lies just behind the rock,
            // inside the cavern.
            scene._helpPosition = island.Marker((0, 33.2f));
        });
        var meeting = island.Story<Cutscene0201MeetKaya>(focus: (0, 30), cast: scene =>
        {
            (scene._kaya, scene._mountainTrigger, scene._balloon) = (kaya, mountain, balloon);
            // The two yaws differ by 180 degrees, so the pair face each other. From (-1, 22.5) to
            // (0.8, 25) the direction is about 36 degrees, close to the 35 given.
            scene._playerWarpPosition = island.Marker((-1, 22.5f), 35);
            scene._kayaWarpPosition = island.Marker((0.8f, 25), 215);
        });
        var farewell = island.Story<Cutscene0201LeaveIsland>(focus: (53, 44), cast: scene =>
        {
            (scene._kayaData, scene._harbour, scene._balloon) = (Cast.Kaya, harbour, balloon);
            scene._playerWarpPosition = island.Marker((50.5f, 39));
            scene._kayaDataWarpPosition = island.Marker((53.2f, 38.8f));
        });

        // The first step waits for the meeting scene and not for the rock, whose handle is not
        // kept. Likewise the balloon is not listed as a building; the farewell scene, which holds
        // it, ends the chain.
        island.Quest.See(meeting).Build(sawmill, loom).See(farewell);
    }
}
