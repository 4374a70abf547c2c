/*
 * Lays out a deserted camp, a tarn to the north of it and a statue terrace beyond, parted by tiles
 * that the player digs away. Lay places the areas in that order, then wires up the cutscenes and
 * the quest. The beacon and the storm are created before the scenes, since the closing scene is
 * handed both. Positions fit the map at 5 units a tile, with @ at (0, 0) and z growing up the map.
 */
namespace Tidehaven.Content;

/// <summary>The camp that Otzi's people left behind, a frozen tarn, and an avenue of totems up to the first twin.</summary>
internal sealed class Island0305() : IslandDesign(3, 5, "Cold Hearth")
{
    // A shuts the camp's back gate, B the ramp to the statue, and C the hunters' hollow.
    private const string Map = """
        ~~~~~~~~22222~~
        ~~~~~~~2111122~
        ~~~~~~~1111112~
        ~~~~~~11111111~
        ~~12211111^11~~
        ~11gg11111B111~
        ~1gggCgggggggg1
        ~11111g***gggg1
        ~~~~11g***gggg1
        ~~~111gggggggg1
        ~1111111A111111
        11gggg11A1gg111
        ~.gggggggggg.~~
        ~.gggggg@ggg.~~
        ~~~~ggggggg.~~~
        """;

    protected override string Quest => "Otzi's people once kept a statue here. Find it, and see what it does.";
    protected override string[] Objectives => ["Dig out the way to the statue", "Rebuild the statue", "Light it with moonstones"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 450, Items.Gem * 5];

    protected override void Lay(IslandBuilder island)
    {
        // No legend is passed: A, B and C lie level with the g tiles next to them, so no letter
        // needs a height of its own.
        island.Terrain(Map, Biomes.Snow);
        island.Weather(Effects.Snowfall);
        island.Floes((-9, -14.5f), (3, -14), (9, -17), (-30, -11), (27, -8), (-42, -3), (-30, 32), (-14, 63), (30, 62));

        // The deserted camp.
        island.Path((0, -6), (0, 7));
        island.Path((0, -1), (-12, -1), (-22, 2));
        island.Prop(TwinBeaconModels.HideTent, at: (-4.8f, 4.6f), yaw: -10, radius: 1.7f);
        island.Prop(TwinBeaconModels.HideTent, at: (-8.6f, 3.2f), yaw: -25, scale: 0.7f, radius: 1.2f);
        island.Prop(TwinBeaconModels.PaintedStone, at: (5.6f, 5.4f), yaw: 20, radius: 1.5f);
        island.Prop(TwinBeaconModels.HideTent, at: (12, 10), yaw: 15, radius: 1.7f);
        island.Prop(TwinBeaconModels.ColdHearth, at: (-3.2f, 0.8f), radius: 0.7f);
        island.Prop(SnowModels.Sled, at: (3.4f, -4.5f), yaw: 60);
        island.Prop(PropModels.FishRack, at: (7.5f, -5.5f), yaw: 15, radius: 0.9f);
        island.Workshop(at: (-17, 8), Step(3, Items.Wood * 10));
        island.Storage("storage", at: (11.5f, 1), accepts: [Items.Wood, Items.Rock], Step(4, Items.Wood * 12));
        island.Camp(at: (-5.5f, -5.2f));
        island.Grove(Supplies.SnowyOak, at: (-26, 5), count: 6);
        island.Grove(Supplies.SnowyRock, at: (-15, -4.5f), count: 4);
        // A covers two tiles, at (0, 10) and (0, 15), which is why the camp's path stops at z 7
        // and the next one begins at z 18. The result is dropped: this gate bars the way but is no
        // step of the quest.
        island.Tiles('A', tools: 6, seconds: 5);

        // Around the tarn.
        island.Path((0, 18), (0, 21), (10, 23), (10, 42));
        island.Sawmill(Items.FrostBoard, at: (17.5f, 34), Step(5, Items.Frostwood * 10, Items.Rock * 8));
        // Costs frost boards, so the sawmill has to be working first. The beacon later takes 18
        // blocks and 16 boards over its three steps.
        island.StoneCutter(Items.IceBlock, at: (17.5f, 25), Step(5, Items.FrostBoard * 5, Items.Ice * 8));
        island.Kitchen(at: (-7.5f, 21.5f), Step(4, Items.Frostwood * 8));
        island.Grove(Supplies.FrostPine, at: (25, 30), count: 5);
        island.Grove(Supplies.Ice, at: (-1, 28), count: 5);
        island.Grove(Supplies.BerryBush, at: (3, 35), count: 2);
        island.Grove(Supplies.Cloudberries, at: (-3, 35), count: 2);
        // C is the tile at (-15, 35), on the way west to the hunters' chest. It is a side trip, as
        // neither the tiles nor the chest enter the quest.
        island.Tiles('C', tools: 5, seconds: 5, reward: Items.Frostwood * 6);
        island.Chest("hunters", at: (-27, 36), [Items.Gold * 160, Items.Crowbar * 1]);
        island.Prop(TwinBeaconModels.HideTent, at: (-22.5f, 40), radius: 1.7f);
        // B is the tile at (10, 40), the foot of the ramp to the statue. The tiles are kept for
        // the first step of the quest, since the beacon stands beyond them.
        var gate = island.Tiles('B', tools: 10, seconds: 8);

        // The terrace of the statue.
        var moonlight = new Errand("Owl Statue", "Its eyes are two hollows, just the size for the stones from the cave.", "Light",
            Items.Moonstone * 6);
        // The building steps and the errand ask for different things: the steps take blocks,
        // boards and rock, the errand the 6 moonstones. No chest or reward on this island lists
        // moonstones; the errand's text sends the player to the cave for them.
        var beacon = island.Beacon(BuildingModels.TwinBeacon, at: (10, 58), moonlight,
            Step(8, Items.IceBlock * 8, Items.Rock * 10), Step(10, Items.FrostBoard * 10),
            Step(12, Items.IceBlock * 10, Items.FrostBoard * 6));
        island.Prop(TwinBeaconModels.Sanctum, at: (10, 58), scale: 0.8f);
        // Five totems stand around the statue and the top of its ramp. The last, at (3.5, 19), is
        // far to the south, just past the camp's back gate.
        foreach (var totem in new Place[] { (4.8f, 60), (15.2f, 60), (3, 53.5f), (17.5f, 53), (14.5f, 48.5f), (3.5f, 19) })
            island.Prop(TwinBeaconModels.Totem, totem, radius: 0.5f);
        foreach (var copse in new Place[] { (-35, 12), (-17, 26), (-20, 16), (24, 14), (-17, 44), (-4, 47), (-2, 54), (3, 44),
            (18, 43), (21, 51), (11, 66), (-33, 35) })
            island.Woods(copse, count: 5);

        // Created ahead of the scenes because the lighting scene takes it as its environment
        // trigger.
        var storm = island.Storm();
        island.Story<Cutscene0305Start>(scene =>
        {
            (scene._otziData, scene._beacon) = (Cast.Otzi, beacon.Building.Transform);
            scene._playerWarp = island.Marker((0, 0));
            scene._otziWarp = island.Marker((2.3f, 1.4f));
        });
        // The result is kept for the quest, unlike that of the start scene. One beacon fills two
        // of the scene's fields. The markers gather the cast south of the statue at z 58, except
        // for the penguin's warp, which is behind it at z 60.9.
        var lighting = island.Story<Cutscene0305TwinBeacon>(focus: (10, 58), cast: scene =>
        {
            (scene._professorData, scene._hermitData, scene._otziData) = (Cast.Professor, Cast.Hermit, Cast.Otzi);
            (scene._penguinCharacterPrefab, scene._penguinSquintEmoteClip) = (IslandBuilder.PenguinTemplate, Clips.PenguinSquint);
            (scene._beacon, scene._beaconLandmark, scene._environmentTrigger) = (beacon, beacon, storm);
            // Completes index 0 of the twin beacon quest. The island with the second statue
            // completes index 1, so the two numbers must stay different.
            scene._questObjectivesToComplete = [new(MainQuests.TwinBeacons, 0)];
            scene._playerWarp = island.Marker((9.6f, 51.4f));
            scene._professor = island.Marker((12, 51.2f));
            scene._hermitWarp = island.Marker((7, 52.6f));
            scene._otziWarp = island.Marker((8.2f, 49.8f));
            scene._playerPosition01 = island.Marker((10, 54.6f));
            scene._penguinWarp = island.Marker((11, 60.9f));
            scene._penguinPosition01 = island.Marker((12.3f, 54.4f));
        });
        // Follows the order of the Objectives strings: the gate, then the beacon, then the
        // lighting.
        island.Quest.Clear(gate).Build(beacon).See(lighting);
    }
}
