/*
 * Lays out a terraced island by calling an island builder in the order of the climb. Lay sets the
 * terrain, the water and the path, has Dress add the scenery, then fills the shore, two terraces
 * and the summit, where the materials of one stage pay for the way to the next. Tell receives the
 * winch, adds the cook and two scenes, and chains the quest. For the last step it calls Feast,
 * which builds the celebration and returns the bell. The delivery scene has to exist before the
 * quest and the feast, since both use it.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>
/// The last island: a terraced mountain with a golden pineapple on its summit. Its gorge cannot be swum up, so the way winds
/// around by the terraces; the way back is a leap from the twin falls and a ride down the rapids, to the feast.
/// </summary>
internal sealed class Island0403() : IslandDesign(4, 3, "Pineapple Crown")
{
    // A, B and C each close a flight of steps. The ledge by the plunge pool is reached from above.
    private const string Map = """
        ~~~~~~~~~5555~~~~~
        ~~~~~~~~555555~~~~
        ~~~~~~~45555554~~~
        ~~~~~~455555554~~~
        ~~~~~44^44444444~~
        ~~~~~34C444444444~
        ~~~~~344444444444~
        ~~~~2221rrrrr2222~
        ~~~22221rrrrr22222
        ~~~2222222rr222222
        ~~12222222rr22222~
        ~111^12222rr2222~~
        ~111B11111rr11~~~~
        ~111111111rr11~~~~
        ~~11111111rr1~~~~~
        ~.ggg^ggg1rr1~~~~~
        .ggggAggg1rr1~~~~~
        .gggggggggrr1~~~~~
        .gggggggggrr~~~~~~
        ~.ggggggggrr~~~~~~
        ~~..gggg@grr~~~~~~
        ~~~~......rr~~~~~~
        """;

    /// <summary>
    /// The r columns lie 2 and 3 cells east of the '@', so the middle of the channel is at x 12.5.
    /// Afloat is 0.1 below the water level, for something that lies low in the water.
    /// </summary>
    private const float RiverX = 12.5f, Afloat = Terrain.WaterLevel - 0.1f;

    protected override string Quest => "One ingredient to go, and it grows at the very top. Climb the mountain, then call everyone to the feast!";
    /// <summary>
    /// In step with the quest chain in Tell, which runs Build, See, Activate. The order and the
    /// number of lines have to agree with it.
    /// </summary>
    protected override string[] Objectives => ["Build the elevator", "Bring the cook pineapples", "Ring the dinner bell"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 1500, Items.Gem * 30, Items.Crowbar * 3];

    protected override void Lay(IslandBuilder island)
    {
        // The legend gives the level of a letter's cell: B lies among the 1 cells and C among the
        // 4 cells. A is not listed and stands among g cells. A letter moved to another terrace
        // needs its level changed here too.
        island.Terrain(Map, Biomes.Jungle, legend: "B1 C4");
        // Both brooks cross the summit and drop over the cliff edge at z 67.5 into the pool. They
        // end at z 60, just past z 63 where the river starts, so the water has no break.
        island.Brook(7, fromZ: 91, toZ: 60, width: 3);
        island.Brook(18, fromZ: 91, toZ: 60, width: 3);
        island.River(RiverX, fromZ: 63, toZ: 57, width: 10, speed: 3);
        island.Rapids(RiverX, fromZ: 57, toZ: 11, width: 10);
        island.River(RiverX, fromZ: 11, toZ: -12, width: 10);
        island.Rainbow(new(RiverX, 3, 62), radius: 8.5f);
        // The path is laid in six pieces. The breaks fall on what the player has to open or build:
        // A and its steps at z 20 to 25, B and its steps at z 40 to 45, the footbridge, the
        // elevator, and C and its steps at z 75 to 80. Moving one of these means moving the ends
        // of two pieces.
        island.Path((0, 1), (-6, 4), (-14, 11), (-15, 17));
        island.Path((-15, 29), (-17, 33), (-20, 36));
        island.Path((-20, 49), (-14, 51), (-4, 50), (6, 50));
        island.Path((19, 50), (27, 53), (31, 58));
        island.Path((31, 69), (24, 72), (2, 71), (-4, 72));
        island.Path((-4, 85), (3, 85), (RiverX, 85));
        Dress(island);

        // The shore.
        island.Workshop(at: (-24, 20.5f), Step(4, Items.Wood * 14));
        island.Storage("storage", at: (-7, 22), accepts: [Items.Bamboo, Items.Wood, Items.Vine, Items.Basalt], Step(5, Items.Bamboo * 14));
        island.Kitchen(at: (-17, 2), Step(5, Items.Bamboo * 10));
        island.Camp(at: (-20, 11));
        island.Grove(Supplies.JungleTree, at: (-31, 15), count: 4);
        island.Grove(Supplies.Bamboo, at: (-28, 7), count: 5);
        island.Grove(Supplies.BananaPlant, at: (-10, -1), count: 2);
        island.Tiles('A', tools: 6, seconds: 7, reward: Items.Bamboo * 6);

        // The first terrace.
        island.Sawmill(Items.BambooPanel, at: (-10, 37), Step(6, Items.Bamboo * 16, Items.Wood * 8));
        // The nets from here and the panels from the sawmill pay for the footbridge on the next
        // terrace. The loom's own 12 vines grow close by, so this stage can supply itself.
        island.Loom(Items.Net, at: (-28.5f, 37), Step(6, Items.Vine * 12, Items.Bamboo * 8));
        island.Grove(Supplies.Vines, at: (-30, 44), count: 3);
        island.Grove(Supplies.Bamboo, at: (1, 35), count: 4);
        island.Tiles('B', tools: 8, seconds: 10, reward: Items.Vine * 8);

        // The second terrace, on both sides of the gorge.
        island.Footbridge("bridge", at: (RiverX, 50), East, Step(8, Items.Net * 10), Step(10, Items.BambooPanel * 12));
        island.Grove(Supplies.Vines, at: (-20, 58), count: 3);
        // Stands east of the river, as does the basalt grove, so making tiles for the winch calls
        // for the footbridge first.
        island.StoneCutter(Items.BasaltTile, at: (27, 47), Step(7, Items.Basalt * 12));
        island.Grove(Supplies.Basalt, at: (40, 56), count: 5);
        // Kept in a variable because both the elevator and the quest depend on it. Its two steps
        // take 22 basalt tiles together.
        var winch = island.Building("winch", "Elevator", BuildingModels.Winch, at: (37, 63.5f),
            Step(12, Items.BasaltTile * 14), Step(14, Items.BasaltTile * 8, Items.Vine * 6));
        // Goes from level 2 at z 64.3 to level 4 at z 70. The cliff is at the cell edge at z 67.5,
        // so the two ends must stay on their own sides of it.
        island.Elevator(foot: (31, 64.3f), top: (31, 70), after: winch);
        // The ledge is the pocket of level 1 cells at x -5, between the level 2 terrace and the
        // pool, which is why no piece of the path leads to it.
        island.Crate("ledge", at: (-5, 62.5f), Items.Gold * 300, Items.Gem * 8);

        // The summit.
        island.Tiles('C', tools: 10, seconds: 15);
        island.Grove(Supplies.Pineapples, at: (RiverX, 87), count: 3);
        island.Grove(Supplies.Pineapples, at: (23, 89), count: 3);
        island.Chest("summit", at: (1.5f, 90), [Items.Gold * 500, Items.Gem * 10], meals: [Meals.SunriseTart]);

        Tell(island, winch);
    }

    private static void Tell(IslandBuilder island, BuildingInteractableManual winch)
    {
        island.Actor(Cast.Cook, at: (4.8f, 7.6f), yaw: 210);
        // Shares the point (2, 6) with the chopping block and with the pineapple's marker, which
        // is set 0.8 high. Move the three together.
        var block = island.Landmark("cook", at: (2, 6), radius: 1.7f,
            errand: new("The Cook", "The king of fruit lives at the top of the mountain.", "Give pineapples", Items.Pineapple * 15));
        island.Prop(Chapter04Models.ChoppingBlock, at: (2, 6), radius: 0.6f);

        island.Story<Cutscene0403Start>(scene =>
        {
            (scene._cook, scene._pineapple, scene._pineappleSpawn01) = (Cast.Cook, Items.Pineapple, island.Marker((10, Afloat, 6)));
            (scene._playerWarp, scene._cookWarp) = (island.Marker((3, 1)), island.Marker((4.6f, 3)));
        });
        // Kept because the quest waits for it and Feast ties the celebration to it. The focus at z
        // 88 is beside the summit groves, while the markers are down at the block.
        var delivery = island.Story<Cutscene0403FindPineapple>(focus: (RiverX, 88), cast: scene =>
        {
            (scene._cook, scene._cookLandmark, scene._pineapple) = (Cast.Cook, block, Items.Pineapple);
            (scene._playerWarp, scene._pineappleSpawn01) = (island.Marker((0.6f, 7.4f)), island.Marker((2, 0.8f, 6)));
            // Island0402 completes number 1 of the same main quest, so the 2 keeps the two
            // deliveries apart.
            scene._questObjectivesToComplete = [new(MainQuests.GrandFeast, 2)];
        });
        // C# evaluates the chain up to See before it runs Feast, so the feast is laid out after
        // everything else on the island. The bell it returns becomes the third step.
        island.Quest.Build(winch).See(delivery).Activate(Feast(island, delivery));
    }

    /// <summary>The table, the fireworks and the bell that ends the voyage, all of which wait for the cook's last scene.</summary>
    private static LandmarkInteractable Feast(IslandBuilder island, Cutscene delivery)
    {
        // The fireworks, the solid table and the bell hang from this one hidden object, so showing
        // it brings them in together.
        var feast = island.StoryProp(Chapter04Models.Feast, at: (-4, 13.5f)).Hidden();
        // Claims 8 by 3 units while the table is still out of sight. That leaves about half a unit
        // around the solid part of 7 by 1.9.
        island.Reserve("the feast", at: (-4, 13.5f), size: (8, 3));
        feast.AddSolid(new Vector2(7f, 1.9f));
        // Positions are relative to the table. The periods of 1.9, 2.3 and 2.9 seconds share no
        // short multiple: started together, the first two next coincide after 43.7 seconds, so the
        // bursts do not fall into step.
        feast.AddCopy(Effects.Firework(0xFF5C8A, everySeconds: 1.9f), (-2f, 7f, 2f));
        feast.AddCopy(Effects.Firework(0xFFD84A, everySeconds: 2.3f), (4f, 8.5f, 3f));
        feast.AddCopy(Effects.Firework(0x7FE8FF, everySeconds: 2.9f), (9f, 6.5f, 0f));

        var bell = island.Landmark("bell", at: (-3.5f, 8.5f), radius: 1.7f,
            errand: new("The Grand Feast", "Every beacon is lit and every plate is full. Call the crew!", "Ring the bell"));
        // The landmark is placed in world terms and then hung under the feast, so it shares its
        // hidden state. This has to come before the next line, which reads the bell's position
        // relative to the feast: 0.5 east and 5 south of the table.
        bell.Transform.SetParent(feast.Transform);
        var frame = feast.AddModel(Chapter04Models.DinnerBell, bell.Transform.LocalPosition);
        frame.AddSolid(0.5f);

        // The component holds both the scene and the hidden feast, which is how the celebration
        // comes to follow that scene.
        delivery.Object.AddComponent<CutsceneCelebration>(party =>
            (party._cutscene, party._decorations, party._newcomer) = (delivery, feast, Cast.Cook));
        return bell;
    }

    private static void Dress(IslandBuilder island)
    {
        island.Weather(Effects.Petals);
        island.Scenery(Chapter04Models.Stall, at: (3.5f, 11.5f), size: (3.6f, 1.6f));
        island.Scenery(Chapter04Models.Idol, at: (RiverX, 94), size: (6, 6));
        island.Prop(Chapter04Models.RiverGate, at: (RiverX, Terrain.WaterLevel, 17));
        island.Prop(Chapter04Models.RiverGate, at: (RiverX, Terrain.WaterLevel, 34));
        // The boulders sit at the heads of the two brooks, which start at z 91, and cover the ends
        // of the water.
        foreach (var spring in (Place[])[(7, 91.5f), (18, 91.5f)])
            island.Prop(NatureModels.Boulder(Biomes.Jungle.Cliff), spring, scale: 1.6f, radius: 1.4f);
        // Two torches flank the west end of the footbridge, 3 units either side of its line at z
        // 50. The last two stand 2.9 either side of RiverX on the summit.
        island.Torches((6, 11), (-9, 12), (5, 47), (5, 53), (20, 53), (9.6f, 90), (15.4f, 90));

        // The feast's guests land between torches, under a tree fern and a giant flower.
        island.Torches((-3.2f, -4), (3.2f, -4));
        island.Prop(NatureModels.TreeFern, at: (7, -1.5f), yaw: 40, radius: 0.3f);
        island.Prop(NatureModels.GiantFlower, at: (-6.5f, -3.5f), yaw: 200);
        island.Prop(Chapter04Models.Macaw, at: (-4, -1), yaw: 20, radius: 0.3f);
        island.Prop(Chapter04Models.Macaw, at: (RiverX, 76), yaw: 15, radius: 0.3f);
        // Turned by X here, because Z would give the pairs at 54 and at 97 the same angle. The X
        // values all differ: -8 gives -56 degrees and 6 gives 42.
        foreach (var pillar in (Place[])[(-19, 30), (-24, 51), (-8, 54), (0, 54), (26, 76), (1, 77), (6, 97), (19, 97), (RiverX, 100)])
            island.Prop(Chapter04Models.Pillar, pillar, yaw: pillar.X * 7f, radius: 0.7f);
        island.Waterside((7.8f, -3), (0, 66), (21, 61));
        island.Giants((-34, 31), (21, 27), (24, 38), (-15, 65), (-13, 79), (38, 75), (31, 82), (30, 91), (5, 23), (-35, 46));
        foreach (var thicket in (Place[])[(-8, 45), (2, 45), (20, 20), (-11, 59), (35, 47), (22, 79), (-11, 71), (24, 96), (1, 95), (-35, 18)])
            island.Woods(thicket, count: 4);
        island.SeaRocks((24, -3), (-30, -7), (32, 18), (44, 36), (-32, 66), (-20, 92), (42, 92));
    }
}
