/*
 * Builds a snow island in three stages, landing, lake and cliff, through which penguins lead the
 * player from scene to scene. Lay gives the map to the builder, furnishes each stage, and then
 * places three penguins that the scenes share: the scout, the guide that takes over from it, and
 * the one that is stuck. Two dug passes and a winch gate the way up. The quest counts the passes
 * as one goal, then the winch, then the rescue.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>A penguin leads the way over a frozen lake, through a whale's ribs and up a cliff, to an igloo that is snowed shut.</summary>
internal sealed class Island0302() : IslandDesign(3, 2, "Waddle Lake")
{
    // A and B close the passes to and from the lake. On the cliff, P shuts the penguin in and Q hides its hoard.
    private const string Map = """
        ~~23332~~~~~~~
        ~2211122~~~~~~
        ~2211122222~~~
        ~122P222112~~~
        ~111111Q112~~~
        ~~11111222~~~~
        ~.gggg1221~~~~
        ~.gggggg1~~~~~
        ~1gggggg11~~~~
        111B1111221~~~
        ~.gg***ggg11~~
        ~.g*****ggg1~~
        ~.gg****ggg11~
        ~~.ggg11A1111~
        ~~~~11gggggg1~
        ~~~~~1gggggggg
        ~~~~~~ggg@gggg
        ~~~~~~~~~~ggg~
        ~~~~~~~~~~~~~~
        """;

    protected override string Quest => "One of the professor's monsters wants something from you. Follow it.";
    protected override string[] Objectives => ["Dig a way across the lake", "Build the cliff winch", "Free the penguin"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 320, Items.Crowbar * 1];

    protected override void Lay(IslandBuilder island)
    {
        // The legend gives P and Q the 1 of the ledge around them, while A and B have no entry.
        // Counted from the @, five units to a cell, P lies at (-25, 65) and Q at (-10, 60).
        island.Terrain(Map, Biomes.Snow, legend: "P1 Q1");
        island.Weather(Effects.Snowfall);
        island.Floes((-6, -10.5f), (-13, -10), (-2, -15), (20, -14), (-29, 3), (-34, 6), (-49, 24), (-48, 48), (10, 47), (6, 52));
        island.SeaRocks((-23, -5), (26, -6));

        // The landing.
        island.Path((0, 1), (-3, 6), (-5, 11), (-5, 20), (-7, 23));
        island.Workshop(at: (4, 9), Step(3, Items.Wood * 10));
        island.Storage("storage", at: (-13, 8.5f), accepts: [Items.Wood, Items.Ice], Step(4, Items.Wood * 12));
        island.Camp(at: (8, -4.5f));
        island.Grove(Supplies.SnowyOak, at: (13, 3), count: 5);
        island.Grove(Supplies.SnowyRock, at: (-10, 1), count: 3);
        island.Prop(SnowModels.TrailFlag, at: (-2.4f, 11.5f));
        island.Prop(SnowModels.Sled, at: (-3.5f, -1.8f), yaw: -50, radius: 0.6f);
        var firstPass = island.Tiles('A', tools: 8, seconds: 6);

        // The lake.
        island.Prop(SnowModels.FrozenFall, at: (-15, 0, 32.1f)).AddSolid(new Vector2(4.6f, 1.6f), new Vector2(0f, -0.5f));
        island.Kitchen(at: (-1, 28.5f), Step(4, Items.Wood * 10, Items.Rock * 6));
        island.Storage("pantry", at: (-34, 22), accepts: [Items.Fish, Items.Berry], Step(5, Items.Wood * 14, Items.Rock * 6));
        island.Chest("lake", at: (-24, 15), [Items.Gold * 60, Items.Fish * 6], [Meals.GrilledFish]);
        island.Supply(Supplies.FishingHole, at: (-22, 26));
        island.Supply(Supplies.FishingHole, at: (-16, 21));
        island.Supply(Supplies.FishingHole, at: (-27, 22.5f));
        island.Grove(Supplies.BerryBush, at: (3, 22), count: 3);
        island.Grove(Supplies.SnowyOak, at: (-29, 16), count: 2);
        island.Prop(SnowModels.TrailFlag, at: (-27, 31.5f));
        island.Prop(PropModels.FishRack, at: (-8, 31), radius: 0.6f);
        var secondPass = island.Tiles('B', tools: 8, seconds: 6, reward: Items.Ice * 6);

        // The whale's grave, under the cliff.
        island.Path((-30, 30), (-30, 41), (-28, 45));
        // Each rib is a little larger than the one before: the scale runs 1, 1.06 and 1.12. The
        // 38.5 in the formula is the first entry of the array, so the two have to change together.
        foreach (var z in new[] { 38.5f, 40.3f, 42.1f })
            island.Prop(SnowModels.RibArch, at: (-30, z), scale: 1f + (z - 38.5f) / 30f);
        island.StoneCutter(Items.IceBlock, at: (-17, 44), Step(5, Items.Wood * 12, Items.Rock * 8));
        island.Grove(Supplies.Ice, at: (-22, 41), count: 2);
        island.Grove(Supplies.Ice, at: (-10, 42), count: 2);
        island.Grove(Supplies.SnowyRock, at: (-35, 43), count: 2);
        // The last step asks for 16 ice blocks, the product of the stone cutter above, so that has
        // to be built first.
        var winch = island.Building("winch", "Winch", BuildingModels.Winch, at: (-33.5f, 49),
            Step(6, Items.Wood * 16, Items.Rock * 10), Step(6, Items.Ice * 18, Items.Wood * 10), Step(8, Items.IceBlock * 16));
        // The elevator waits for the winch, and with it everything on the ledge. Its ends lie on
        // either side of the cliff edge at z = 52.5.
        island.Elevator(foot: (-25.5f, 50), top: (-25.5f, 56), after: winch);

        // The penguins' ledge.
        island.Path((-25.5f, 57), (-25, 70));
        // The quest does not list this tile, but the igloo's pocket has no other opening: P has 2
        // cells on both sides, and the stuck penguin stands behind it at (-24.3, 70.3).
        island.Tiles('P', tools: 12, seconds: 10);
        island.Prop(SnowModels.Igloo, at: (-24, 75), yaw: 10, radius: 2.2f);
        island.Prop(SnowModels.SnowPenguin, at: (-29, 74), yaw: -15, radius: 0.7f);
        island.Prop(SnowModels.SnowPenguin, at: (-19.5f, 73), yaw: 35, scale: 0.75f, radius: 0.5f);
        island.Grove(Supplies.SnowyOak, at: (-33, 56), count: 3);
        island.Grove(Supplies.Cloudberries, at: (-18, 57), count: 2);
        island.Tiles('Q', tools: 5, seconds: 5);
        island.Crate("hoard", at: (-2, 63), Items.Gold * 150, Items.Fish * 10);

        // The places fall on digit cells. Up on the ledge, where 1 is the floor, they fall on 2 or
        // 3 instead, so the trees do not block the way.
        Place[] copses =
            [(5, 15), (13, 16), (-19, 9), (-38, 35), (-3, 36), (9, 27), (-7, 51), (-37, 71), (-14, 69), (-25, 80), (-33, 65), (-17, 65)];
        foreach (var copse in copses)
            island.Woods(copse, count: 8);

        var (scout, guide, stuck) = (island.Penguin((-8, 24)), island.Penguin((-23, 60.5f)), island.Penguin((-24.3f, 70.3f)));
        // The guide starts switched off, which leaves the scout by the lake and the stuck one as
        // the penguins in view at first. The three later scenes refer to the guide, so it has to
        // exist before they are cast.
        guide.SetActive(false);
        island.Story<Cutscene0302Start>(scene =>
        {
            (scene._professorData, scene._penguinCharacterPrefab) = (Cast.Professor, IslandBuilder.PenguinTemplate);
            scene._penguinSquintEmoteClip = Clips.PenguinSquint;
            scene._playerWarpPosition = island.Marker((0, 0));
            scene._professorWarpPosition = island.Marker((2.4f, 0));
            scene._penguinWarpPosition = island.Marker((-1.5f, 3.5f), South);
            scene._penguinWarpPosition2 = island.Marker((-8, 5), East);
            scene._penguinEscapeDirection = island.Marker((-5, 11));
            scene._professorEscapeDirection = island.Marker((14, -6));
        });
        island.Story<Cutscene0302PathHint>(scene =>
        {
            (scene._penguinCharacter, scene._penguin2Character, scene._penguinSquintEmoteClip) = (scout, guide, Clips.PenguinSquint);
            // This strip lies just beyond the A pass, whose cell ends at z = 17.5, and is wider
            // than one cell, so the player walks into it on coming out.
            scene._cutsceneTrigger = island.Zone((-5, 19.5f), width: 9, depth: 2);
            scene._playerWarpPosition = island.Marker((-6, 21.5f));
            scene._penguinEscapeDirection = island.Marker((-29, 30));
        });
        island.Story<Cutscene0302SavePenguinHint>(scene =>
        {
            (scene._penguinCharacter, scene._stuckPenguinCharacter) = (guide, stuck);
            (scene._penguinEmotePanickedBounce, scene._penguinEmoteCry) = (Clips.PenguinPanickedBounce, Clips.PenguinCry);
            // The elevator sets the player down at (-25.5, 56), and this zone begins a step
            // further on, before the snow at P.
            scene._cutsceneTrigger = island.Zone((-25, 59), width: 12, depth: 3);
            scene._playerWarpPosition = island.Marker((-25.5f, 59));
        });
        var rescue = island.Story<Cutscene0302SavePenguin>(focus: (-25, 68), cast: scene =>
        {
            (scene._professorData, scene._penguinCharacter, scene._stuckPenguinCharacter) = (Cast.Professor, guide, stuck);
            // The component is added while the scene is cast, so the cast has to run just once; a
            // second run would add a second component to the penguin.
            scene._stuckPenguinRescuableCharacter = stuck.Object.AddComponent<RescuableCharacter>();
            scene._penguinEmoteHappyBounce = Clips.PenguinHappyBounce;
            scene._playerWarpPosition = island.Marker((-26, 66.8f));
            scene._professorWarpPosition = island.Marker((-39, 61));
            scene._penguinCharacterPosition1 = island.Marker((-23.8f, 68));
            scene._professorPosition01 = island.Marker((-23.8f, 68.5f));
        });
        // The spreads join both sets of tiles into one Clear, so the two passes make up the first
        // objective together. Two Clear calls would make four goals against three texts.
        island.Quest.Clear([.. firstPass, .. secondPass]).Build(winch).See(rescue);
    }
}
