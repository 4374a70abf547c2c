/*
 * Lays out a mountain island that rises from the shore over a river and two ramps to a statue at
 * the summit. Lay places the areas from south to north, then wires up the cutscenes and the quest,
 * which ends back on the shore at the harbour. The closing vision is handed the beacon, the storm,
 * extra particles and six floating stones. RuneStone makes each of these as a pair: the stone
 * lying in the snow and the pose it takes in the air. Map tiles are 5 units wide, with @ at (0,
 * 0).
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>Across the meltwater and up two terraces, to the ring of fallen rune stones around the second twin.</summary>
internal sealed class Island0307() : IslandDesign(3, 7, "Storm's Eye")
{
    // A and B block the two ramps. The stack in the east is reached by the geyser.
    private const string Map = """
        ~~~~33333~~~~~
        ~~~3322233~~~~
        ~~~3222223~~~~
        ~~~2222222~~~~
        ~~~2222222~~~~
        ~~122222^22~~~
        ~1111122B22~~~
        ~1111111111~~~
        ~1111111111~~~
        111^1111111~~~
        111A1ggggg.~~~
        ~.ggggg**gg11~
        ~.ggggggggg11~
        rrrrrrrrrrrrrr
        ~.ggggggggg.~~
        ~.gggg@gggg.~~
        ~~~.gggggg~~~~
        """;

    /// <summary>
    /// Summit is the height of the 2 tiles under the statue, written out as a number, so it must be
    /// changed by hand if the statue moves to another level. It is needed wherever a place has
    /// three numbers, the middle one being the height.
    /// </summary>
    private const float Summit = 6f, BeaconZ = 67f;

    protected override string Quest => "The storm circles this mountain. Whatever can end it is at the top.";
    protected override string[] Objectives => ["Rebuild the second statue", "Calm the storm", "Build a harbour for the way home"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 600, Items.Gem * 10];

    protected override void Lay(IslandBuilder island)
    {
        // B sits at the foot of the second ramp, on the lower terrace, and so is given level 1. A
        // starts from g and has no entry.
        island.Terrain(Map, Biomes.Snow, legend: "B1");
        island.Floes((-8, -15), (3, -14), (-22, -14), (-27, -10), (35, -3), (31, 36), (-34, 45), (-24, 66), (25, 68));

        // The shore.
        island.Path((0, -6), (0, 5));
        island.Path((0, 1), (-13, -1));
        island.Workshop(at: (-9.5f, 3.6f), Step(3, Items.Wood * 10));
        island.Storage("storage", at: (8, 3.4f), accepts: [Items.Wood, Items.Rock], Step(4, Items.Wood * 12));
        island.Camp(at: (-5, -5));
        island.Grove(Supplies.SnowyOak, at: (-19, 1), count: 5);
        island.Grove(Supplies.SnowyRock, at: (18, 2), count: 3);
        // Stands on the shore yet is the last step of the quest. Its 6 felt come from the loom on
        // the lower terrace, so the player has to climb first and then return.
        var harbour = island.Building("harbour", "Harbour", BuildingModels.Harbour, at: (10, -5),
            Step(8, Items.FrostBoard * 8, Items.Felt * 6));
        island.Prop(PropModels.Rowboat, at: (15.5f, -6.5f), yaw: 40, radius: 1f);
        // The map's r row crosses the whole island at z 10, so the way north depends on this
        // bridge.
        island.Bridge(at: (0, 10), tools: 6, seconds: 5);

        // The hot spring's shelf.
        island.Path((0, 15), (-8, 18), (-15, 21));
        island.Sawmill(Items.FrostBoard, at: (-2, 23.5f), Step(5, Items.Frostwood * 10, Items.Rock * 6));
        island.Grove(Supplies.FrostPine, at: (-19, 17), count: 4);
        island.Grove(Supplies.Ice, at: (9, 22), count: 5);
        island.Geyser(foot: (19.5f, 17.5f), top: (25, 17.5f));
        island.Chest("stack", at: (29, 18.5f), [Items.Gold * 200, Items.Gem * 4]);
        // Neither this gate nor B is a step of the quest, although the way to the statue leads
        // through both.
        island.Tiles('A', tools: 8, seconds: 6);

        // The lower terrace.
        island.Path((-15, 34), (-8, 35), (5, 35.5f), (10, 41));
        // This and the loom cost boards, so the sawmill on the shelf below has to be built before
        // them.
        island.StoneCutter(Items.IceBlock, at: (-8.5f, 40.5f), Step(5, Items.FrostBoard * 4, Items.Ice * 8));
        island.Loom(Items.Felt, at: (16.5f, 35), Step(5, Items.FrostBoard * 4));
        island.Kitchen(at: (-21, 39), Step(4, Items.Frostwood * 8));
        island.Grove(Supplies.SnowCotton, at: (8, 31), count: 3);
        island.Grove(Supplies.BerryBush, at: (-17, 45), count: 2);
        island.Grove(Supplies.Ice, at: (2, 39), count: 3);
        island.Grove(Supplies.FrostPine, at: (-4, 31), count: 3);
        island.Tiles('B', tools: 10, seconds: 8);

        // The summit.
        island.Path((10, 53), (8, 56), (1, 59));
        // The 6 felt here and the 6 for the harbour make 12 to weave in all.
        var offering = new Errand("Twin Statue", "It looks frozen to the core. Wrap it up warm, and give it a fire.", "Wake",
            Items.Felt * 6, Items.Frostwood * 15);
        var beacon = island.Beacon(BuildingModels.TwinBeacon, at: (0, BeaconZ), offering,
            Step(8, Items.IceBlock * 8), Step(12, Items.IceBlock * 6, Items.FrostBoard * 8));
        island.Prop(TwinBeaconModels.Sanctum, at: (0, BeaconZ - 1));
        foreach (var totem in new Place[] { (-4.6f, 71.5f), (4.6f, 71.5f), (13.5f, 54.5f), (-7, 57), (4.5f, 54) })
            island.Prop(TwinBeaconModels.Totem, totem, radius: 0.5f);
        foreach (var copse in new Place[] { (-28, 27), (-23, 31), (-12, 52), (-3, 51), (-14, 60), (14, 61), (19, 47), (-8, 75), (8, 75) })
            island.Woods(copse, count: 4);
        island.Lanterns((-3.2f, 3.5f), (3, 15), (-11.5f, 21), (-11.5f, 36.5f), (1, 33.5f), (13, 41), (5.5f, 59.5f));

        // Has to come before the vision scene, which uses it both as a trigger and as the source
        // of its first snowfall.
        var storm = island.Storm();
        island.Story<Cutscene0307Start>(scene =>
        {
            (scene._penguinCharacterPrefab, scene._penguinSquintEmoteClip) = (IslandBuilder.PenguinTemplate, Clips.PenguinSquint);
            scene._twinBeacon = beacon;
            scene._playerWarp = island.Marker((0, 0));
            scene._penguinWarp = island.Marker((1, 5), South);
            scene._penguinPosition01 = island.Marker((2.2f, 1.2f));
            scene._penguinPosition02 = island.Marker((-13, -1));
        });
        var vision = island.Story<Cutscene0307TwinBeacon>(focus: (0, BeaconZ), cast: scene =>
        {
            (scene._professorData, scene._hermitData, scene._otziData) = (Cast.Professor, Cast.Hermit, Cast.Otzi);
            (scene._penguinCharacterPrefab, scene._penguinSquintEmoteClip) = (IslandBuilder.PenguinTemplate, Clips.PenguinSquint);
            (scene._beacon, scene._beaconLandmark, scene._environmentTrigger) = (beacon, beacon, storm);
            scene._questObjectivesToComplete = [new(MainQuests.TwinBeacons, 1)];
            // Takes the first particle system that the storm starts, so the storm's list must not
            // be empty, and its order matters.
            scene._snowFallParticle01 = storm._environmentTrigger._particleSystemsToStartEmitting[0];
            // Snowfall is added here, not next to the terrain, because the scene needs a handle on
            // it.
            scene._snowFallParticle02 = island.Weather(Effects.Snowfall);
            scene._starsParticle = island.Add("Stars", (0, Summit + 6, BeaconZ - 3)).AddCopy(Effects.Starfield);
            // Makes six stones, three to a side. The bearings mirror each other, but RuneStone
            // adds 10 to them, so -55 and 55 end up at -45 and 65 and the finished ring is not
            // symmetrical.
            scene._cutsceneObjects = [.. new[] { -135f, -95f, -55f, 55f, 95f, 135f }.Select(bearing => RuneStone(island, bearing))];
            scene._statusWarp = island.Marker((0, Summit + 5.4f, BeaconZ));
            scene._playerWarp = island.Marker((-0.5f, 60.5f));
            scene._playerPosition01 = island.Marker((-0.5f, 63.4f));
            scene._playerPosition02 = island.Marker((-0.5f, 61.6f), East);
            scene._penguinWarp = island.Marker((3.2f, 66), South);
            scene._penguinPosition01 = island.Marker((1.8f, 61));
            scene._penguinPosition02 = island.Marker((1.5f, 62.4f), West);
            scene._penguinPosition03 = island.Marker((1, 69.8f));
            // Given a height of its own, half a unit above the summit.
            scene._penguinPosition04 = island.Marker((-1.5f, Summit + 0.5f, BeaconZ + 0.6f));
            scene._professorWarp = island.Marker((10, 48.5f));
            scene._hermitWarp = island.Marker((9, 46.5f));
            scene._otziWarp = island.Marker((10.5f, 44));
            scene._professorPosition01 = island.Marker((2.2f, 61));
            scene._hermitPosition01 = island.Marker((-3.2f, 62));
            scene._otziPosition01 = island.Marker((0.3f, 58.4f));
            scene._hermitPosition02 = island.Marker((-1.2f, 61.5f));
        });
        // The vision sits between the two buildings because it needs the finished statue; the
        // harbour for the way home follows it.
        island.Quest.Build(beacon).See(vision).Build(harbour);
    }

    /// <summary>A stone that lies in the snow at a bearing from the statue, and stands in the air during the vision.</summary>
    private static CutsceneFloatingObject RuneStone(IslandBuilder island, float bearing)
    {
        // Turns the forward vector by the bearing, then stretches it to 6.2. The centre is 1 unit
        // south of the beacon, at z 66, the same point as the sanctum.
        var spot = new Vector3(0f, Summit, BeaconZ - 1f) + Quaternion.Euler(0f, bearing + 10f, 0f) * Vector3.Forward * 6.2f;
        var stone = island.Add("Rune stone", spot + 0.35f * Vector3.Up);
        stone.AddModel(TwinBeaconModels.RuneStone);
        // A tilt of 70 degrees lays the stone almost flat. Its yaw follows the bearing, 135 giving
        // 45, so the stones lie at different angles.
        stone.Transform.LocalRotation = Quaternion.Euler(70f, bearing / 3f, 0f);
        island.Marker(spot);
        // Measured from the spot in the snow. Stones further round the ring float lower: 6 -
        // 135/50 is 3.3, while 6 - 55/50 is 4.9. Taking the absolute value keeps the left and
        // right sides at equal heights.
        var afloat = island.Marker(spot + Vector3.Up * (6f - MathF.Abs(bearing) / 50f));
        // The sign of the bearing is kept here, so stones on opposite sides lean opposite ways:
        // about -16.9 degrees at 135 and 16.9 at -135.
        afloat.LocalRotation = Quaternion.Euler(10f, 20f, -bearing / 8f);
        // Hands over the lying stone together with the pose it is to take.
        return new() { _object = stone.Transform, _newTR = afloat };
    }
}
