/*
 * Builds the second island from the landing northwards: terrain and scenery first, then the
 * landing, the orchard beyond the pass, the boat, and the story. Handles flow from top to bottom,
 * since the crate, workshop, hedges and boat are captured by later scenes and by the tutorial
 * chain. Rescues places the crewmates and returns the scenes that the quest waits for, while Dress
 * adds scenery that nothing refers to again. As the coordinates fit the map at five units per
 * character from @, a letter and the things behind it have to move together.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>A hook of land around a lagoon, with a galleon stranded on its headland. It teaches crates, cooking and long builds.</summary>
internal sealed class Island0102() : IslandDesign(1, 2, "Galleon Point")
{
    // A shuts Troy in, B leads from the landing to the orchard, and C to Nate's beach, off which lies an islet to swim to.
    private const string Map = """
        ~~~~~~~~~~~~~~~.g.~
        ~~~~~~~~~~~~~~~..~~
        ~~~~~11122211~~~~~~
        ~~~11122222111~~~~~
        ~~111gggggg111~~~~~
        ~~11ggggggggg1g..~~
        ~~11gggggggggCgg.~~
        ~~~1ggggggggg1g.~~~
        ~~111ggggg...11~~~~
        ~11111B111~~~1~~~~~
        ~1g1gggg11~~~~~~~~~
        ~1gAggggg~~~~~~~~~~
        ~111ggggg~~~~~~~~~~
        ~~.gggggg~~~~~~~~~~
        ~~.ggg@g.~~~~~~~~~~
        ~~~.....~~~~~~~~~~~
        """;

    protected override string Quest => "Find Lily's friends, and put the boat back together.";
    /// <summary>
    /// The first objective covers two meetings, because Rescues returns both scenes as one array
    /// for a single See. The boat and the farewell supply the other two.
    /// </summary>
    protected override string[] Objectives => ["Rescue Troy and Nate", "Repair the boat", "Sail to the village"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 80, Items.Wood * 20, Items.Rock * 10];

    protected override void Lay(IslandBuilder island)
    {
        island.Terrain(Map, Biomes.Meadow);
        island.Path((0, 1), (-0.5f, 8), (0.5f, 15), (0, 22), (0, 31), (5, 36), (15, 37), (24, 38), (33, 40), (41, 40));
        island.Path((0.5f, 14.5f), (-6, 14.5f), (-13, 15));
        island.Path((24, 38), (25, 30));
        Dress(island);

        // The landing.
        var crate = island.Crate("landing", at: (4.2f, 3.5f), Items.Wood * 12, Items.Gem * 3);
        // The landing crate holds 12 wood, enough for this 10 with 2 to spare, which is why the
        // tutorial opens the crate first.
        var workshop = island.Workshop(at: (-6.5f, 19.5f), Step(5, Items.Wood * 10));
        var storage =
            island.Storage("storage", at: (6.5f, 13.5f), accepts: [Items.Wood, Items.Rock], Step(8, Items.Wood * 10, Items.Rock * 5));
        island.Camp(at: (-7, 0.5f));
        island.Plant(Supplies.Oak, (-3.8f, 6.5f), (-7.3f, 6.8f), (-10.8f, 7), (-9.3f, 10), (-14.3f, 5.5f));
        island.Grove(Supplies.Rock, at: (9.5f, 6.5f), count: 2);
        island.Supply(Supplies.Rock, at: (4.5f, 19.5f));
        var troysHedge = island.Tiles('A', tools: 4, seconds: 4);
        // B is five rows above @, at (0, 25). The kitchen at z 39 and the sawmill at z 43 lie
        // beyond it, so whatever the tutorial asks for earlier has to be payable from the
        // landing's own crate, oaks and rocks.
        var pass = island.Tiles('B', tools: 6, seconds: 8, reward: Items.Coconut * 4);

        // The orchard.
        var kitchen = island.Kitchen(at: (-4, 39), Step(6, Items.Wood * 6, Items.Rock * 6));
        // It is priced in raw wood and rock because the boat wants 12 + 20 = 32 planks and no
        // crate, chest or reward on this island holds any. A price in planks would leave no way
        // here to make the first one.
        var sawmill = island.Sawmill(Items.Plank, at: (17, 43), Step(10, Items.Wood * 16, Items.Rock * 10));
        island.Grove(Supplies.BerryBush, at: (4, 40.5f), count: 3);
        island.Grove(Supplies.CoconutPalm, at: (-5, 46), count: 3);
        island.Plant(Supplies.Oak, (9.5f, 42.5f), (6.5f, 45.5f), (10.2f, 46.3f), (5, 50), (9, 50.2f));
        island.Grove(Supplies.Rock, at: (28, 44.5f), count: 3);
        island.Nest(at: (15, 50));
        island.Crate("orchard", at: (0.5f, 50), Items.Berry * 9, Items.Rock * 10, Items.Gold * 30);
        var natesHedge = island.Tiles('C', tools: 10, seconds: 10);
        // The islet's g is ten columns right of @ and fourteen rows above it, about (50, 70), with
        // water between it and the main land. The swim fins go to the scene where Nate is met, so
        // this chest comes after him.
        island.Chest("islet", at: (49, 68), [Items.Gold * 100, Items.Gem * 2, Items.Crowbar * 1]);

        // Only the second step is long enough to be offered for a gem; the third is the one to leave to the crew.
        var boat = island.Ship(BuildingModels.Sloop, at: (25, 32), South,
            new Errand("Boat", "Patched, pegged and very nearly watertight. Nate knows the way to the village.", "Set sail"),
            Step(10, Items.Wood * 30), Step(40, Items.Plank * 12, Items.Rock * 16), Step(175, Items.Plank * 20));

        // The arguments do real work: Rescues places Troy and Nate and adds their scenes while
        // this chain is being built, and the farewell is created inline for the last link.
        // Dropping the call would remove the crewmates as well as the objective.
        island.Quest.See(Rescues(island, crate)).Build(boat).See(island.Story<Cutscene0102LeaveIsland>(focus: (25, 19), cast: scene =>
        {
            scene._nateData = Cast.Nate;
            // At z 24 these marks are in the lagoon, south of the beach where the boat stands, so
            // they give height 0 themselves.
            scene._businessmanTargetCutscene = island.Marker((26, 0, 24));
            scene._playerTargetCutscene = island.Marker((24, 0, 24.5f));
        }));
        island.Story<Cutscene0102BuildWorkshop>(scene =>
        {
            (scene._lilyData, scene._workshopBuilding) = (Cast.Lily, workshop);
            scene._targetCutscene = island.Marker((-4.2f, 15.6f));
            scene._playerTargetCutscene = island.Marker((-3.6f, 13));
        });

        var plan = island.Tutorial(hintsHunger: true).Open(crate).Build(workshop).Clear(troysHedge).Build(storage).Clear(pass)
            .Build(kitchen).Clear(natesHedge).Build(sawmill).Build(boat).Leave(boat);
        // The three popups are added to the tutorial's own object, next to the component that
        // holds them. That component also receives the boat, whose steps of 40 and 175 are the
        // long ones on this island.
        var lessons = plan.Tutorial.Object;
        lessons.AddComponent<TutorialMap02>(popups =>
        {
            popups._hungerTutorialPopup = lessons.Add(TutorialPopups.Hunger());
            popups._cookingPotTutorialPopup = lessons.Add(TutorialPopups.CookingPot());
            popups._longBuildTutorialPopup = lessons.Add(TutorialPopups.LongBuild());
            popups._boat = boat;
        });
    }

    /// <summary>
    /// Adds three scenes but returns two. The opening scene is left out because the quest must wait
    /// for the meetings alone; it takes the crate and Troy's character, so Troy has to be placed
    /// before it.
    /// </summary>
    private static Cutscene[] Rescues(IslandBuilder island, CrateInteractable crate)
    {
        var troy = island.LostCrewmate(Cast.Troy, at: (-20, 20));
        var nate = island.LostCrewmate(Cast.Nate, at: (43, 42));
        island.Story<Cutscene0102Start>(scene =>
        {
            (scene._lilyData, scene._troyCharacter, scene._crateTutorial) = (Cast.Lily, troy.GetComponent<CrewmateCharacter>()!, crate);
            scene._lilyStartPosition = island.Marker((-1f, 2.6f), yaw: 160);
            scene._rewardTutorial = new(ChestType.NoChest, items: [Items.Crowbar * 3]);
        });
        return
        [
            island.Story<Cutscene0102MeetTroy>(focus: (-18, 17), cast: scene =>
            {
                scene._troy = troy;
                (scene._targetCutscene, scene._playerTargetCutscene) = (island.Marker((-11.5f, 15)), island.Marker((-9, 13.8f), West));
            }),
            island.Story<Cutscene0102MeetNate>(focus: (40, 41), cast: scene =>
            {
                (scene._nate, scene._tool) = (nate, Tools.SwimFins);
                (scene._targetCutscene, scene._playerTargetCutscene) = (island.Marker((43, 41)), island.Marker((40.5f, 39.8f), East));
            }),
        ];
    }

    private static void Dress(IslandBuilder island)
    {
        island.Prop(Chapter01Models.Galleon, at: (11, 23.5f), yaw: 112);
        island.Prop(Chapter01Models.Luggage, at: (45.5f, 43.5f), yaw: 25, radius: 1.1f);
        island.Prop(Chapter01Models.Luggage, at: (40.5f, 45), yaw: -15, scale: 0.8f, radius: 0.9f);
        island.Prop(PropModels.Wreck, at: (4, -6), yaw: -60, footprint: PropModels.WreckFootprint);
        island.Prop(PropModels.Driftwood, at: (-3, -4.5f), yaw: 30);
        island.Prop(Chapter01Models.Luggage, at: (-7, -0.75f, -10), yaw: 40, scale: 0.6f, radius: 0.6f);
        island.Prop(Chapter01Models.Gull, at: (-0.5f, -7.5f), yaw: -30);
        island.Prop(PropModels.Flotsam, at: (-4.5f, -7), yaw: 50);
        island.Prop(PropModels.Cargo, at: (14, 32.5f), yaw: 20, radius: 1.1f);
        island.Prop(PropModels.VegetablePatch, at: (-9, 32));
        island.Prop(PropModels.Signpost, at: (2.6f, 32), radius: 0.2f);
        island.Prop(PropModels.Lantern, at: (28, 31), radius: 0.2f);
        // A place with two numbers is x and z; with three, the middle one is the height. The three
        // barrels at -1.7 lie over water on the map and are sunk to float there, while the others
        // stand on land.
        Place[] barrels = [(8.5f, -1), (-2, -1.7f, -13), (21, 30.5f), (20, 31.3f), (48, 40), (46.5f, -1.7f, 53), (50, -1.7f, 57.5f)];
        foreach (var barrel in barrels)
            island.Prop(PropModels.Barrel, barrel, radius: 0.4f);
        // The yaw is worked out from x, giving varied headings that stay the same on each run: x
        // 12 gives 480, which is 120 degrees. Moving a palm sideways therefore turns it too.
        foreach (var palm in (Place[])[(-17, 3), (-12, -4), (12, 1), (49, 44), (52, 71), (46, 70)])
            island.Prop(NatureModels.Palm, palm, yaw: palm.X * 40f, radius: 0.3f);
        Place[] copses = [(-22, 26), (-13, 27), (-17, 38), (-15, 48), (-8, 55), (2, 57), (12, 56), (22, 54), (32, 51), (36, 29)];
        foreach (var copse in copses)
            island.Woods(copse, count: 5);
        foreach (var shrub in (Place[])[(-24, 10), (-19, 9), (-16, 11), (-25, 16), (-6, 25), (5, 26), (36, 34), (-2, -2.5f)])
            island.Prop(NatureModels.Shrub(Palette.Leaves, 0xFF8FB0), shrub, yaw: shrub.X * 31f, scale: 1.3f);
        island.SeaRocks((-22, -8), (-9, -15), (17, -6), (19, 8), (34, 16), (56, 58), (40, 62));
    }
}
