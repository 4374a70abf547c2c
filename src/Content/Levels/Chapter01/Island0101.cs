using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>Where the hero washes up: a first tree, a first tool, Lily behind the thicket, and a raft.</summary>
internal sealed class Island0101() : IslandDesign(1, 1, "Castaway Cove")
{
    // A shuts Lily into the nook between the cliffs; B guards a chest on the eastern spit.
    private const string Map = """
        ~~1111111~~
        ~11111g11~~
        ~11111g11~~
        ~.1gggA1~~~
        ~.ggggg1~~~
        ~.gggggBgg~
        ~.ggggg1~.~
        ~~.g@g.~~~~
        ~~~....~~~~
        """;

    protected override string Quest => "Free whoever is calling for help, and find a way off this island.";
    protected override string[] Objectives => ["Rescue the castaway", "Build a raft", "Set sail"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 50];

    protected override void Lay(IslandBuilder island)
    {
        island.Terrain(Map, Biomes.Meadow);
        island.Path((0, 1), (0, 6), (5, 12), (10, 15), (10, 22));
        island.Grove(Supplies.Oak, at: (-6, 6), count: 5);
        island.Grove(Supplies.Rock, at: (-9, 15), count: 3);
        island.Grove(Supplies.Oak, at: (-1, 21), count: 2);
        island.Woods(at: (-8, 29), count: 8);
        island.Woods(at: (12, 39), count: 6);
        island.Camp(at: (-7, 0));
        island.Prop(PropModels.Wreck, at: (-5, -7), yaw: 65, radius: 1.2f);
        island.Prop(PropModels.Driftwood, at: (2.5f, -3), yaw: 20);
        island.Prop(PropModels.Barrel, at: (9.5f, -5), radius: 0.4f);
        island.SeaRocks((-15, -8), (16, -12), (27, 22));

        var workshop = island.Workshop(at: (-0.5f, 15.5f), Step(5, Items.Wood * 8));
        var thicket = island.Tiles('A', tools: 4, seconds: 4);
        var storage = island.Storage("storage", at: (7, 6.5f), accepts: [Items.Wood, Items.Rock], Step(8, Items.Wood * 10, Items.Rock * 4));
        var raft = island.Ship(BuildingModels.Raft, at: (5, -4), South,
            new Errand("Raft", "It is mostly rope and hope, but it will get you to the next island.", "Set sail"),
            Step(10, Items.Wood * 16), Step(14, Items.Wood * 20, Items.Rock * 10));

        island.Tiles('B', tools: 6, seconds: 6, reward: Items.Wood * 6);
        island.Chest("spit", at: (23, 10), [Items.Gold * 40, Items.Berry * 6]);

        var lily = island.LostCrewmate(Cast.Lily, at: (10, 27));
        island.Story<Cutscene0101Start>(scene => (scene._lilyCharacter, scene._targetCutscene) = (lily.Character, island.Marker((10, 27), South)));
        var meeting = island.Story<Cutscene0101MeetLily>(focus: (10, 25), cast: scene =>
        {
            scene._lily = lily;
            scene._targetCutscene = island.Marker((10.5f, 19));
            scene._playerTargetCutscene = island.Marker((9, 16.5f));
        });
        island.Story<Cutscene0101LilyStorage>(scene =>
        {
            scene._lilyData = Cast.Lily;
            scene._lilyEndStorage = island.Marker((6, 2.5f));
            scene._cameraDestination = island.Marker((6, 4));
        });
        var farewell = island.Story<Cutscene0101LeaveIsland>(focus: (5, -14), cast: scene =>
        {
            scene._lilyData = Cast.Lily;
            scene._lilyTargetCutscene = island.Marker((5.9f, 0, -9.5f));
            scene._playerTargetCutscene = island.Marker((4.2f, 0, -9));
        });

        island.Quest.See(meeting).Build(raft).See(farewell);
        island.Tutorial().TeachWalking().Build(workshop).Clear(thicket).Build(storage).Build(raft).Leave(raft);
    }
}
