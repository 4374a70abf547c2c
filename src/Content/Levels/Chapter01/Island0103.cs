/*
 * Builds the third island around what the player can reach: the southern meadow, the land north of
 * the river, the western strip where John is stuck, and a stack in the north-east. Buildings are
 * priced so that each crossing can be paid for from the near side, and their handles feed the
 * tutorial chain. Lay places the crewmates before the scenes that capture them, and Arrival stages
 * the opening on a hull out at sea. Map letters and coordinates agree at five units per character
 * from @.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>Three pieces of land parted by channels, under a crag shaped like a gull. One chest has to wait for the paraglider.</summary>
internal sealed class Island0103() : IslandDesign(1, 3, "Gull Rock")
{
    // A shuts Andy in. John is marooned in the west, and the chest sits on the stack in the north-east.
    private const string Map = """
        ~~~~~~~2222~~~~~
        ~~~~~112222~~~~~
        ~~~~111>222~~11~
        ~~~~1^1111g..11~
        ~~~r1gggggggggg.
        ~.grgggggggggg.~
        .ggrggggggggg.~~
        ~..rgggggggg..~~
        ~~rrrrrrrrrrr~~~
        ~~~~gggggg111~~~
        ~~~.gggggg1g1~~~
        ~~~.ggggggAg1~~~
        ~~~.gggggg111~~~
        ~~~.gggggg.~~~~~
        ~~~~.g@gg.~~~~~~
        ~~~~~....~~~~~~~
        """;

    protected override string Quest => "Find the last of Lily's crew, and build a boat that holds everyone.";
    /// <summary>
    /// The meetings with Andy and John share the first objective, the boat is the second, and the
    /// third is left to a scene by TickedByScene.
    /// </summary>
    protected override string[] Objectives => ["Rescue Andy and John", "Build a bigger boat", "Sail home"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 120, Items.Wood * 30, Items.Rock * 20];

    protected override void Lay(IslandBuilder island)
    {
        island.Terrain(Map, Biomes.Chalk);
        island.Path((0, 1), (1.5f, 8), (3, 15), (3, 24));
        island.Path((3, 14.5f), (10, 14), (18, 15));
        island.Path((3, 36), (4, 40), (14, 41), (26, 44), (36, 46), (42, 44));
        island.Path((4, 40), (-4, 41), (-10, 40));
        island.Path((-4, 41), (-5, 52));
        Dress(island);

        // The southern meadow.
        var workshop = island.Workshop(at: (8.5f, 19.5f), Step(6, Items.Wood * 10));
        var storage = island.Storage("storage", at: (-4.5f, 12), accepts: [Items.Wood, Items.Rock, Items.Leaves],
            Step(8, Items.Wood * 10, Items.Rock * 6));
        // It stands south of the river, which crosses the map at z 30, and costs raw wood and rock
        // found on the same side. The footbridge needs 10 planks, so a sawmill on the far bank
        // could not pay for the way to itself.
        var sawmill = island.Sawmill(Items.Plank, at: (-6, 20.5f), Step(10, Items.Wood * 12, Items.Rock * 8));
        island.Camp(at: (-6.5f, 4.5f));
        island.Plant(Supplies.Oak, (5.5f, 6), (9, 6.5f), (12.5f, 5.5f), (7.3f, 3), (11, 2.4f), (6.5f, 9.5f));
        island.Grove(Supplies.Rock, at: (13, 25), count: 2);
        island.Grove(Supplies.Rock, at: (-11.5f, 12), count: 2);
        var hedge = island.Tiles('A', tools: 6, seconds: 8, reward: Items.Wood * 8);
        // The bridge sits on the r row, eight rows above @. The kitchen, the loom, the boat and
        // John are beyond it.
        var bridge = island.Footbridge("bridge", at: (3, 30), North, Step(20, Items.Plank * 10));

        // Under the cliff.
        var kitchen = island.Kitchen(at: (1.5f, 47), Step(8, Items.Wood * 8, Items.Rock * 6));
        // The loom needs planks from the southern sawmill and leaves from the bushes at (22,
        // 48.5). The boat's last step takes 12 rope, of which the marooned crate can supply 4, so
        // the other 8 have to be woven.
        var loom = island.Loom(Items.Rope, at: (12, 47.5f), Step(10, Items.Plank * 6, Items.Leaves * 6));
        island.Grove(Supplies.LeafBush, at: (22, 48.5f), count: 4);
        island.Grove(Supplies.AppleTree, at: (-9, 45), count: 2);
        island.Grove(Supplies.BerryBush, at: (-3, 36.5f), count: 2);
        island.Plant(Supplies.Oak, (15, 36), (18.6f, 36.5f), (22.2f, 36), (25.6f, 37.5f));
        // Unlike the footbridge, this crossing is paid for in tools and time rather than building
        // steps, so the tutorial tracks it with Clear. It spans the r column at x -15, the way to
        // John and the marooned crate.
        var causeway = island.Bridge(at: (-15, 40), tools: 8, seconds: 10);
        island.Crate("marooned", at: (-22, 45), Items.Rope * 4, Items.Apple * 6, Items.Gold * 40);

        // On top of it.
        island.Nest(at: (-5, 65));
        island.Nest(at: (11, 55));
        island.Chest("cliff", at: (19, 67), [Items.Gold * 60, Items.Crowbar * 2], meals: [Meals.Omelette]);
        // The stack is level 1 on the map and has no ramp, so it cannot be climbed from the beach
        // beside it. The paraglider is given to a scene on Island0104, which makes this a chest to
        // come back for. The handle is kept because the clue scene below shows it.
        var prize = island.Chest("stack", at: (37, 56), [Items.Gold * 250, Items.Gem * 8, Items.CaveTicket * 1]);

        var boat = island.Ship(BuildingModels.Cutter, at: (42, 47), South,
            new Errand("Big Boat", "Room for five sailors and one Andy.", "Sail home"),
            Step(20, Items.Wood * 24, Items.Rock * 10), Step(40, Items.Plank * 16), Step(60, Items.Rope * 12, Items.Plank * 6));

        var andy = island.LostCrewmate(Cast.Andy, at: (25, 20));
        var john = island.LostCrewmate(Cast.John, at: (-25, 40.5f));
        // Andy must be placed first, because the opening scene takes his character even though he
        // is ashore and the scene starts on the boat.
        Arrival(island, andy);
        var meetAndy = island.Story<Cutscene0103MeetAndy>(focus: (23, 17), cast: scene =>
        {
            scene._andy = andy;
            (scene._targetCutscene, scene._playerTargetCutscene) = (island.Marker((16.5f, 15.3f)), island.Marker((14, 14.2f), East));
        });
        var meetJohn = island.Story<Cutscene0103MeetJohn>(focus: (-20, 40), cast: scene =>
        {
            (scene._john, scene._andy) = (john, andy);
            (scene._targetCutscene, scene._playerTargetCutscene) = (island.Marker((-22, 40.5f)), island.Marker((-19.5f, 0, 39.5f), West));
        });
        // The trigger is 3 wide and 26 deep, a long strip at x 32 across the way east, so a player
        // walking to the boat at x 42 passes through it before leaving.
        island.Story<Cutscene0103ChestClue>(scene =>
        {
            (scene._lilyData, scene._chest, scene._cutsceneTrigger) = (Cast.Lily, prize, island.Zone((32, 46), width: 3, depth: 26));
            (scene._targetCutscenePlayer, scene._targetCutsceneCrewmate) = (island.Marker((34, 48.5f)), island.Marker((31.8f, 49.6f)));
            // This spot is level 2 on the map, one step higher than the stack the chest stands on,
            // so a glide from here goes downhill.
            scene._targetCliff = island.Marker((21, 60));
        });
        island.Story<Cutscene0103LeaveIsland>(scene =>
        {
            scene._andyData = Cast.Andy;
            scene._strongManTargetCutscene = island.Marker((43, 0, 39), South);
            scene._playerTargetCutscene = island.Marker((41, 0, 39.5f), South);
        });

        // See takes both meetings as one step. The farewell's handle is not kept, and
        // TickedByScene stands where the other islands of this chapter pass a scene or a port, so
        // the chain still has one link per objective.
        island.Quest.See(meetAndy, meetJohn).Build(boat).TickedByScene();
        island.Tutorial(hintsFullStores: true).Build(workshop).Clear(hedge).Build(storage).Build(sawmill).Build(bridge)
            .Clear(causeway).Build(kitchen).Build(loom).Build(boat).Leave(boat);
    }

    /// <summary>The opening, on a boat with open water ahead for as long as anybody cares to read.</summary>
    private static void Arrival(IslandBuilder island, RescuableCrewmate andy)
    {
        var look = BuildingModels.Sloop;
        // At x -42 the hull lies beyond the map's western edge, at x -30. It is a bare model under
        // a marker, not a Ship, so it has no errand and no building steps.
        var hull = island.Marker((-42, 0, 18)).Object.AddModel(look.Ranks[0]);
        // The deck is a separate floor cut to the sloop's footprint, giving the party something to
        // stand on. It is marked to be left out of the navigation mesh, as it is a stage and not
        // part of the island.
        var deck = hull.AddFloor(look.Footprint).Object;
        deck.AddComponent<NavigationNavMeshIgnore>();
        deck.AddComponent<PlatformGround>();
        island.Story<Cutscene0103Start>(scene =>
        {
            (scene._crewmateData, scene._crewmateData2, scene._crewmateData3) = (Cast.Lily, Cast.Troy, Cast.Nate);
            (scene._andyCharacter, scene._boat) = (andy.GetComponent<CrewmateCharacter>()!, hull.AddComponent<FloatingAnimation>());
            (scene._playerWarp01, scene._crewmateWarp01) = (Aboard(0.8f, 0.1f, West), Aboard(-0.8f, 0.5f, East));
            (scene._crewmateWarp201, scene._crewmateWarp301) = (Aboard(-0.7f, -2.1f, South), Aboard(0.7f, -2.1f, South));
            (scene._playerWarp02, scene._crewmateWarp02) = (island.Marker((0, 0)), island.Marker((1.8f, 2.2f), yaw: 215));
        });

        // Makes a place as a child of the hull, so x and z are measured from the boat and the
        // place moves with it when it floats. The two places ashore are island markers instead and
        // stay put.
        Transform Aboard(float x, float z, float yaw) => hull.AddChild("Place", (x, 0.05f, z), yaw).Transform;
    }

    private static void Dress(IslandBuilder island)
    {
        island.Prop(Chapter01Models.GullRock, at: (13.5f, 66), yaw: 50, radius: 2.6f);
        island.Prop(Chapter01Models.Windsock, at: (20.5f, 63), yaw: 180, radius: 0.2f);
        island.Prop(Chapter01Models.PebbleSign, at: (-23.5f, 36.5f), yaw: 20);
        island.Prop(PropModels.Tent, at: (-27, 43.5f), yaw: -20, radius: 1.2f);
        island.Prop(PropModels.Driftwood, at: (4, -4.5f), yaw: -25);
        island.Prop(PropModels.Sandcastle, at: (-3.5f, -6), yaw: 15, radius: 0.9f);
        island.Prop(PropModels.FishRack, at: (-28.5f, 38.5f), yaw: 30, radius: 0.8f);
        island.Prop(PropModels.Rowboat, at: (28.5f, 55.5f), yaw: 25, radius: 0.9f);
        island.Prop(PropModels.Signpost, at: (-1.5f, 24), radius: 0.2f);
        island.Prop(PropModels.Lantern, at: (39, 43.5f), radius: 0.2f);
        island.Prop(PropModels.Barrel, at: (44.5f, 47.5f), radius: 0.4f);
        Place[] gulls =
        [
            (-1.2f, -6.8f), (6.5f, -3), (7.6f, -4), (24, 24.5f), (29, 19), (34.5f, 55), (40, 57),
            (38.5f, 60), (26, 53.5f), (16, 59), (46, 50),
        ];
        // The product is taken modulo 140 before 50 is subtracted: x 24 gives 888, then 48, then
        // -2. Positive x lands from -50 up to 90. The remainder keeps the sign of x in C#, so the
        // gull at x -1.2 gets -94.4.
        foreach (var gull in gulls)
            island.Prop(Chapter01Models.Gull, gull, yaw: gull.X * 37f % 140f - 50f);
        foreach (var palm in (Place[])[(-15, 6), (-10, -1), (16, 1), (-31, 40), (34, 36), (46, 52)])
            island.Prop(NatureModels.Palm, palm, yaw: palm.X * 40f, radius: 0.3f);
        island.Prop(NatureModels.Reeds, at: (-4, 26.8f));
        island.Prop(NatureModels.Reeds, at: (11, 33.2f));
        island.Woods(at: (30, 23), count: 5);
        island.Woods(at: (-10, 58), count: 3);
        island.Woods(at: (6, 69), count: 3);
        island.SeaRocks((-18, -6), (-4, -15), (22, -5), (-34, 25), (-48, 31), (-47, 12), (29, 66), (50, 36));
    }
}
