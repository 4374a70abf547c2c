/*
 * Lays out a mountain island that is climbed in stages, and ties its digging, building and scenes
 * into one quest. Lay hands the letter map to the builder first, because later calls look up its
 * cells by letter, and then furnishes the ground from the landing to the summit. The tunnel tiles,
 * the beacon and the lighting scene stay in locals until the last line chains them into the quest.
 * Goods made on one stage are asked for on the next.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>The second beacon stands above the clouds: through the mountain, past the hot springs and up two geysers.</summary>
internal sealed class Island0205() : IslandDesign(2, 5, "Cloudtop Beacon")
{
    // A shuts Meow's tunnel; the two B make the long way round, by the coast.
    private const string Map = """
        ~~~~~~~~~~~~~~~444~~~
        ~~~~~~~~~~~~~~44444~~
        ~~~~~~~~~~~~~~44444~~
        ~~~~~~~~~~~~~2444442~
        ~~~~~~~~~~~~222222222
        ~~~~~~~~~~~2222222222
        ~~2222222~~2222222222
        ~21111111112gggg222~~
        ~11.....11gggggggg2~~
        ~11.......gggggggg.~~
        ~11A111111gggggggg.~~
        ~1ggg11111111gggg.~~~
        .gggggggg111111B11~~~
        .ggggggggg11gggg11~~~
        .gg@ggggggBggggg1~~~~
        ~.ggggggg1111111~~~~~
        ~~......~~~~~~~~~~~~~
        """;

    /// <summary>
    /// The first read copies Biomes.Crags with another sun and haze, and the backing field keeps
    /// that copy for later reads. The shared biome itself is left as it was.
    /// </summary>
    private static Biome Evening => field ??= Biomes.Crags with { Sun = new(0.52f, 0.35f, 0.16f), Haze = Color.Hex(0xF4DCC8) };

    protected override string Quest => "Nate swears there is a second beacon here. Reach it and light it.";
    protected override string[] Objectives => ["Dig out Meow's shortcut", "Rebuild the beacon", "Light the beacon"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 500, Items.Gem * 5, Items.Crowbar * 1];

    protected override void Lay(IslandBuilder island)
    {
        // Places count from the @ in the map, five units to a cell, x to the right and z up the
        // rows. The A is four rows above the @ in the same column, so it lies at (0, 20); the B
        // cells lie at (35, 0) and (60, 10). Moving the @ would shift the places below against the
        // ground.
        island.Terrain(Map, Evening);
        island.Weather(Effects.Gusts);
        island.FogBelow(level: 4);
        island.Buttes((-22, 20, 0.9f), (40, 56, 1.5f), (90, 26, 0.8f), (88, 62, 1.9f), (74, -8, 0.7f));
        island.Clouds(10.5f, (48, 62), (52, 72), (77, 76), (82, 70), (83, 58));

        // The landing.
        island.MooredBalloon(at: (-7, 7));
        island.Path((0, 1), (0.5f, 8), (0, 16));
        island.Path((2, 0.5f), (14, 2), (24, 0.5f), (31, 0));
        island.Camp(at: (-5.5f, -3));
        island.Workshop(at: (8, 8.5f), Step(4, Items.Wood * 14));
        island.Storage("landing", at: (17, 8.5f), accepts: [Items.Wood], Step(3, Items.Wood * 10));
        island.Grove(Supplies.AutumnOak, at: (26, 6), count: 4);
        island.Grove(Supplies.AutumnOak, at: (20, -4), count: 2);
        island.Grove(Supplies.BerryBush, at: (9, -4), count: 3);
        island.Prop(Chapter02Models.FishBones, at: (-3, 15), yaw: 40);

        // The wind that carries balloons up here turns a wheel and tugs a kite over the landing.
        island.WindWheel(at: (-3, 4.5f));
        island.Kite(at: (4, -2.5f));
        island.Prop(PropModels.Flotsam, at: (1, -9.5f));
        island.Prop(PropModels.Rowboat, at: (-9, -8), yaw: -50, radius: 1);
        island.Woods(at: (12, 16), count: 3);
        island.Woods(at: (-10, 24), count: 4);
        island.Woods(at: (41, 9), count: 4);
        island.Woods(at: (68, 5), count: 3);

        // The long way.
        island.Tiles('B', tools: 6, seconds: 5, reward: Items.Sandstone * 4);
        island.Path((39, 0), (52, 1.5f), (60, 6));
        island.Prop(Chapter02Models.Arch, at: (41, 0), yaw: East);
        island.Crate("coast", at: (49, 5), Items.Gold * 200, Items.Canvas * 5);
        island.Nest(at: (54.5f, 5.5f));

        // The shortcut.
        var tunnel = island.Tiles('A', tools: 10, seconds: 8);
        // Measured from its centre, the roof covers x from -4 to 32 and z from 19 to 36, enough
        // for the passage floor below it. The same object goes to the gloom and, as its trigger,
        // to the opening scene, so a change here touches all of them.
        var mountain = island.MountainRoof(at: (14, 27.5f), width: 36, depth: 17, shell: Chapter02Models.Mountain(38, 18, 10));
        island.Prop(Chapter02Models.Geode, at: (0, 30.5f), radius: 1f);
        island.Gloom(mountain, (3.5f, 31.5f), (13.5f, 31.5f), (26, 26.8f));
        island.Prop(Chapter02Models.Yarn, at: (6, 31), radius: 0.5f);
        island.Prop(NatureModels.Stalagmites(NatureModels.Ochre), at: (21, 31), radius: 0.6f);
        island.Chest("tunnel", at: (16.5f, 30.3f), [Items.Gold * 150, Items.Crowbar * 1]);
        island.Supply(Supplies.Mushrooms, at: (10.5f, 30.5f));

        // The springs.
        island.Path((33, 25), (44, 24), (53, 26), (55, 31));
        island.Kitchen(at: (39.5f, 29), Step(4, Items.Sandstone * 10));
        island.Storage("pantry", at: (40, 21), accepts: [Items.Berry, Items.Mushroom], Step(3, Items.Wood * 10));
        // The sawmill on the shoulder asks for 4 bricks and the beacon for 30, so this stone
        // cutter has to work before either can be finished.
        island.StoneCutter(Items.Brick, at: (60, 25.5f), Step(5, Items.Sandstone * 12, Items.Wood * 6));
        island.Storage("springs", at: (52, 19.5f), accepts: [Items.Sandstone], Step(3, Items.Sandstone * 10));
        island.Grove(Supplies.Sandstone, at: (66, 18), count: 4, tier: 2);
        // The array names its element type so that a pair such as (48, 32) converts to a Place.
        // Spring and vapour use the same spot, which keeps them together when a spring is moved.
        foreach (var (at, yaw) in new (Place, float)[] { ((48, 32), 0f), ((69, 29), 40f) })
        {
            island.Prop(Chapter02Models.HotSpring, at, yaw, radius: 3f);
            island.Add("Vapour", at).AddCopy(Effects.Vapour, Vector3.Up);
        }
        // Foot and top lie on either side of the cliff edge at z = 37.5: g cells below, 2 cells
        // above.
        island.Geyser(foot: (56, 34), top: (56, 40.5f));

        // The shoulder.
        island.Path((56, 41), (63, 42.5f), (70, 45.5f));
        island.Sawmill(Items.PineBoard, at: (58, 48), Step(5, Items.Pinewood * 12, Items.Brick * 4));
        island.Storage("shoulder", at: (77, 47), accepts: [Items.Pinewood, Items.Flax], Step(3, Items.Pinewood * 10));
        island.Camp(at: (67, 38));
        island.Grove(Supplies.Pine, at: (47, 45), count: 5, tier: 2);
        island.Grove(Supplies.Flax, at: (80, 40), count: 4);
        island.Geyser(foot: (70, 49), top: (70, 55.5f));

        // The summit.
        var beacon = island.Beacon(BuildingModels.Beacon, at: (65, 66),
            new Errand("Beacon", "It stands again. Stock it with kindling, and it will never go out.",
                "Light", Items.Flax * 20, Items.Pinewood * 15),
            Step(12, Items.Brick * 20), Step(14, Items.PineBoard * 18), Step(14, Items.Brick * 10, Items.PineBoard * 8));
        // Multiplying by x gives each stone its own turn without a second list: 58.5 makes 2340
        // degrees, which is 180 after six full turns, and 59 makes 200.
        foreach (var at in new Place[] { (58.5f, 61), (59, 66), (61, 70.5f), (69, 70.5f), (71.5f, 66), (74, 61.5f) })
            island.Prop(Chapter02Models.Menhir, at, yaw: 40f * at.X, radius: 0.6f);
        island.Prop(Chapter02Models.Bunting, at: (65, 71.3f));
        island.Kite(at: (76, 65));
        island.Drifts(Chapter02Models.Heather, 4,
            (2, -4), (4, 14), (15, -3), (27, 14), (52, 11), (46, -5), (46, 19),
            (50, 39), (62, 39), (66, 50), (82, 50), (58, 56), (65, 55), (75, 59));
        island.Drifts(Chapter02Models.Scree, 3, (7, -10), (23, 15), (33, -5), (61, 32), (72, 22), (8, 25), (42, 42));

        island.Story<Cutscene0205Start>(scene =>
        {
            (scene._kayaData, scene._meowData, scene._mountainTrigger) = (Cast.Kaya, Cast.Meow, mountain);
            (scene._beacon, scene._pathClue) = (island.Marker((65, 66)), island.Marker((0, 17)));
            scene._playerWarpPosition = island.Marker((0, 0));
            scene._kayaWarpPosition = island.Marker((-2, 1.8f));
            scene._meowWarpPosition = island.Marker((0.5f, 14), South);
            scene._meowPosition01 = island.Marker((2, 3.2f));
        });
        var lighting = island.Story<Cutscene0205Beacon>(focus: (65, 66), cast: scene =>
        {
            (scene._kayaData, scene._meowData, scene._beacon, scene._beaconLandmark) = (Cast.Kaya, Cast.Meow, beacon, beacon);
            scene._playerWarpPosition = island.Marker((63.5f, 60));
            scene._kayaWarpPosition = island.Marker((61.2f, 61.5f));
            scene._meowWarpPosition = island.Marker((72, 56.5f), West);
            scene._playerPosition01 = island.Marker((64.4f, 63));
            scene._meowPosition01 = island.Marker((66.6f, 60.4f));
            scene._questObjectivesToComplete = [new(MainQuests.MissingShopkeeper, 1)];
        });
        island.Story<Cutscene0205LeaveIsland>(scene => scene._kaya = Cast.Kaya);

        // The chain follows the order of Objectives: clear the tunnel, build the beacon, see it
        // lit. A change to one needs the same change in the other.
        island.Quest.Clear(tunnel).Build(beacon).See(lighting);
    }
}
