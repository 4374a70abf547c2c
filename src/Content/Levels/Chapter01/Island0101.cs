/*
 * Lays out the first island by feeding an IslandBuilder a character map for the terrain, then
 * paths, supplies, props, buildings, barriers and cutscenes by coordinate. The coordinates fit the
 * map at five units per character, with @ at (0, 0), x growing to the right and z growing up the
 * page. Lay keeps the handles it must refer to again and finally threads them into two separate
 * chains, the quest and the tutorial. Whatever has no kept handle belongs to neither chain.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>Where the hero washes up: a first tree, a first tool, Lily behind the thicket, and a raft.</summary>
internal sealed class Island0101() : IslandDesign(1, 1, "Castaway Cove")
{
    // A shuts Lily into the gully; B blocks the ramp up to a chest.
    private const string Map = """
        ~~~11111~~~
        ~~2211111~~
        ~122111g11~
        ~121111g11~
        ~11^1ggA11~
        ~11B1ggg1~~
        ~.ggggggg.~
        ~.ggggggg.~
        ~~...@...~~
        ~~~~...~~~~
        """;

    protected override string Quest => "Free whoever is calling for help, and find a way off this island.";
    /// <summary>
    /// These three match the links of the quest chain at the end of Lay, in the same order: the
    /// meeting, the raft, the farewell. Adding or moving an objective means changing both.
    /// </summary>
    protected override string[] Objectives => ["Rescue the castaway", "Build a raft", "Set sail"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 50];

    protected override void Lay(IslandBuilder island)
    {
        island.Terrain(Map, Biomes.Meadow);
        island.Path((0, 3), (3, 8), (8, 13), (10, 17), (10, 24));
        island.Path((-3, 12), (-8, 11), (-10, 13));
        island.Grove(Supplies.Oak, at: (-3, 6), count: 5);
        island.Grove(Supplies.Oak, at: (-16, 8), count: 3);
        island.Grove(Supplies.Rock, at: (14, 10.5f), count: 3);
        island.Camp(at: (-9.5f, 5));

        island.Woods(at: (0, 27), count: 7);
        island.Woods(at: (17, 27), count: 5);
        island.Woods(at: (-13, 32), count: 3);
        island.Woods(at: (4, 37), count: 5);
        island.Prop(NatureModels.Palm, at: (-13, 0), yaw: 200, radius: 0.3f);
        island.Prop(NatureModels.Palm, at: (15, -0.5f), yaw: 120, radius: 0.3f);
        island.Prop(PropModels.Wreck, at: (-5, -4.5f), yaw: 65, footprint: PropModels.WreckFootprint);
        island.Prop(PropModels.Driftwood, at: (-2.5f, -1), yaw: 20);
        island.Prop(PropModels.Barrel, at: (8, -2.5f), radius: 0.4f);
        island.Prop(PropModels.Flotsam, at: (-1.5f, -7), yaw: -20);
        island.Prop(PropModels.Flotsam, at: (19, 3), yaw: 110);
        island.Prop(PropModels.Cargo, at: (-9.5f, -3), yaw: 25, radius: 0.9f);
        island.Prop(PropModels.Sandcastle, at: (11.5f, -3.5f), yaw: 15, radius: 0.6f);
        island.Prop(PropModels.Tent, at: (-17.5f, 2), yaw: -30, radius: 1.2f);
        island.Prop(PropModels.Signpost, at: (3.6f, 4), radius: 0.2f);
        island.Prop(PropModels.Lantern, at: (-0.9f, 16), radius: 0.2f);
        island.SeaRocks((-14, -9), (15, -10), (29, 12));

        var workshop = island.Workshop(at: (2, 17.5f), Step(6, Items.Wood * 10));
        // A is two columns right of @ and four rows above it, so it lies at (10, 20), and Lily
        // waits behind it at (10, 27). Moving the letter in the map means moving her, her scenes
        // and their markers too.
        var thicket = island.Tiles('A', tools: 5, seconds: 4);
        var storage =
            island.Storage("storage", at: (10, 5.5f), accepts: [Items.Wood, Items.Rock], Step(10, Items.Wood * 12, Items.Rock * 6));
        var raft = island.Ship(BuildingModels.Raft, at: (3, -4), South,
            new Errand("Raft", "It is mostly rope and hope, but it will get you to the next island.", "Set sail"),
            Step(14, Items.Wood * 20), Step(20, Items.Wood * 25, Items.Rock * 12));

        // B lies at (-10, 15), directly below the ramp at (-10, 20). Its handle is dropped, so
        // neither chain waits for it and the climb to the chest stays optional.
        island.Tiles('B', tools: 6, seconds: 6, reward: Items.Wood * 6);
        island.Chest("lookout", at: (-6, 31), [Items.Gold * 40, Items.Berry * 6]);

        var lily = island.LostCrewmate(Cast.Lily, at: (10, 27));
        island.Story<Cutscene0101Start>(scene =>
        {
            scene._lilyCharacter = lily.GetComponent<CrewmateCharacter>()!;
            scene._targetCutscene = island.Marker((10, 27), South);
        });
        var meeting = island.Story<Cutscene0101MeetLily>(focus: (10, 25), cast: scene =>
        {
            scene._lily = lily;
            scene._targetCutscene = island.Marker((10.5f, 18.5f));
            scene._playerTargetCutscene = island.Marker((8.3f, 16.5f));
        });
        island.Story<Cutscene0101LilyStorage>(scene =>
        {
            scene._lilyData = Cast.Lily;
            scene._lilyEndStorage = island.Marker((8.5f, 1.8f));
            scene._cameraDestination = island.Marker((9, 3));
        });
        var farewell = island.Story<Cutscene0101LeaveIsland>(focus: (3, -14), cast: scene =>
        {
            scene._lilyData = Cast.Lily;
            // The map's last row is at z -5, so these marks are out on the water and state their
            // height, 0, outright.
            scene._lilyTargetCutscene = island.Marker((3.9f, 0, -10.5f));
            scene._playerTargetCutscene = island.Marker((2.2f, 0, -10));
        });

        island.Quest.See(meeting).Build(raft).See(farewell);
        island.Tutorial().TeachWalking().Build(workshop).Clear(thicket).Build(storage).Build(raft).Leave(raft);
    }
}
