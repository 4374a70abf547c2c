/*
 * Lays two shores with open water between them, a glacier behind the far one, and a story that
 * ends with a man thawed out of the ice. Lay gives the map to the builder, furnishes it from south
 * to north, and chains the pier sections and the glacier blocks so that each one waits for the one
 * before. The frozen man and his crystals are built once and then handed to both later scenes. The
 * quest counts the pier, the hut and those two scenes.
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>A pier across the narwhals' sound leads to a glacier, in whose heart a man and a mammoth stand frozen.</summary>
internal sealed class Island0303() : IslandDesign(3, 3, "Narwhal Sound")
{
    // A cuts the guide penguin off, B guards a chest, and M and N are the two blocks of the mountain.
    private const string Map = """
        ~~~~~~~233332~~
        ~~~~~~22333332~
        ~~~~~12gggggg2~
        ~~~~~12gggggg2~
        ~~~~~11gggggg1~
        ~~~~~~1111N111~
        ~~~~~~1111M11~~
        ~~~~~~11gggg1~~
        ~~~~~11ggggg11~
        ~~122111A11121~
        11111ggggggg11~
        1ggBg**gggggg~~
        ~111gggggggg~~~
        ~~~~ggggg~~~~~~
        ~~~~~~~~~~~~~~~
        ~~~~~~~~~~~~~~~
        ~~~~~~~~~~~~~~~
        ~121gggg~~~~~~~
        ~11ggggg~~~~~~~
        ~1gggg@gg~~~~~~
        ~~gggg~~~~~~~~~
        """;

    protected override string Quest => "The penguins have found something in the glacier, and they don't like the look of it.";
    protected override string[] Objectives => ["Lay a pier across the sound", "Build a warming hut", "Thaw what the penguin found"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 350, Items.Gem * 3];

    protected override void Lay(IslandBuilder island)
    {
        island.Terrain(Map, Biomes.Snow);
        island.Weather(Effects.Snowfall);
        island.Floes((-13, 19), (-17, 23), (14, 21), (22, 24), (19, 8), (10, -11), (-5, -15), (38, 31), (-24, 27));
        // The pier runs along x = 0 through the water between z 15 and 25, and the narwhals there
        // keep clear of it, at x 7, -7 and 11. The fourth lies south of the map's last row.
        island.Adrift(SnowModels.Narwhal, 7, 19.5f, yaw: 60);
        island.Adrift(SnowModels.Narwhal, -7, 21, yaw: -50);
        island.Adrift(SnowModels.Narwhal, 11, 17.5f, yaw: 75, scale: 0.55f);
        island.Adrift(SnowModels.Narwhal, 3.5f, -10.5f, yaw: 70);

        // The southern islet and the pier.
        island.Path((0, 1), (0, 10));
        island.Workshop(at: (-8.5f, 8), Step(3, Items.Wood * 10));
        island.Storage("storage", at: (-9, -3.5f), accepts: [Items.Wood, Items.Leaves], Step(4, Items.Wood * 12));
        island.Grove(Supplies.SnowyOak, at: (-16, 1), count: 4);
        island.Grove(Supplies.SnowyRock, at: (8, 0), count: 2);
        island.Camp(at: (4.6f, 7.5f));
        // Each section fills one of the three water rows between the shores, at z 15, 20 and 25,
        // and the later two name the one before them in after, so the pier grows from the near
        // shore. A wider sound would need another link here and in the quest's Clear.
        var near = island.Bridge(at: (0, 15), tools: 5, seconds: 5);
        var middle = island.Bridge(at: (0, 20), tools: 5, seconds: 5, after: [near]);
        var far = island.Bridge(at: (0, 25), tools: 6, seconds: 5, after: [middle]);

        // The glacier's foot.
        island.Path((0, 30), (5, 35), (10, 42), (10, 54), (19, 59), (20, 76));
        // Felt is asked for by the kitchen (4) and by the hut's second step (14), so the loom
        // comes before both.
        island.Loom(Items.Felt, at: (17, 43.5f), Step(5, Items.Wood * 12, Items.Rock * 6));
        island.Kitchen(at: (2, 44), Step(5, Items.Wood * 12, Items.Felt * 4));
        var hut = island.Building("hut", "Warming Hut", BuildingModels.Hut, at: (26.5f, 39.5f),
            Step(6, Items.Wood * 18, Items.Rock * 8), Step(8, Items.Felt * 14));
        island.Grove(Supplies.SnowCotton, at: (14, 35), count: 5);
        island.Grove(Supplies.SnowyRock, at: (21, 34), count: 2);
        island.Grove(Supplies.SnowyOak, at: (-6, 34), count: 3);
        island.Grove(Supplies.BerryBush, at: (8, 31), count: 2);
        island.Supply(Supplies.FishingHole, at: (-3, 39.5f));
        island.Tiles('B', tools: 6, seconds: 5);
        island.Chest("cove", at: (-23, 41), [Items.Gold * 120, Items.CaveTicket * 1, Items.Crowbar * 1]);
        // The quest does not track this block, but the path runs through it at (10, 50), and the
        // guide, the court and the glacier lie beyond.
        island.Tiles('A', tools: 10, seconds: 9);

        // The court before the mountain, and the hollow within.
        island.Grove(Supplies.FrostBush, at: (24, 55.5f), count: 3);
        island.Grove(Supplies.FrostBush, at: (6, 56), count: 2);
        island.Prop(SnowModels.TrailFlag, at: (23, 61.3f));
        // Tiles returns a collection, and [0] takes its one entry, since the map holds a single M.
        // Without an M this would throw; a second M would be laid but not passed to the scene.
        var outer = island.Tiles('M', tools: 12, seconds: 10, kind: TileKinds.Glacier)[0];
        // N lies right behind M, at (20, 70) against (20, 65), and waits for it through after.
        // Both have to go before the hollow is open.
        var inner = island.Tiles('N', tools: 12, seconds: 10, kind: TileKinds.Glacier, after: [outer])[0];
        island.Prop(SnowModels.FrozenMammoth, at: (27.5f, 85.5f), yaw: 30, radius: 2.4f);
        island.Prop(SnowModels.FrozenFall, at: (11, 0, 87.1f)).AddSolid(new Vector2(4.6f, 1.6f), new Vector2(0f, -0.5f));
        island.Prop(NatureModels.IceSpire, at: (14.2f, 77.6f), scale: 1.15f, radius: 0.7f);
        island.Prop(PropModels.Tent, at: (6, 76), yaw: -30, radius: 1.3f);
        island.Prop(PropModels.Lantern, at: (5, 85));
        island.Prop(PropModels.Lantern, at: (16.5f, 83));
        island.Grove(Supplies.FrostBush, at: (30, 77), count: 2);
        island.Grove(Supplies.SnowyOak, at: (18, 85.5f), count: 2);

        var gift = new Errand("Frozen Man", "He will wake up cold and cross. A fire and a soft bed might help.", "Thaw",
            Items.Wood * 40, Items.Leaves * 36);
        var landmark = island.Landmark("frozen man", at: (23.5f, 80), gift, radius: 3f);
        // Man and crystals are two models on the landmark's object, so they move with it. Each has
        // its own variable because the scenes take them apart.
        var frozenMan = landmark.Object.AddModel(Figures.FrozenOtzi, (0f, 0.45f, 0f), South + 20, scale: 1.1f);
        var crystals = landmark.Object.AddModel(SnowModels.IcePrison, yaw: 20);

        Place[] copses = [(-21, 7), (-20, 35), (-15, 47), (20, 50), (1, 52), (8, 67), (28, 67), (0, 79), (15, 92), (33, 88), (14, 69)];
        foreach (var copse in copses)
            island.Woods(copse, count: 8);

        var guide = island.Penguin((15, 58.5f));
        var lookout = island.Penguin((5, 49.5f));
        // The lookout gets its component here, while the guide gets one inside the cast of the
        // find scene below.
        lookout.Object.AddComponent<RescuableCharacter>();
        island.Story<Cutscene0303Start>(scene =>
        {
            (scene._professorData, scene._penguinCharacterPrefab) = (Cast.Professor, IslandBuilder.PenguinTemplate);
            (scene._sittingPepenguinCharacter, scene._penguinSquintEmoteClip) = (lookout, Clips.PenguinSquint);
            scene._playerWarp = island.Marker((0, 0));
            scene._professorWarp = island.Marker((2.4f, 0.3f));
            scene._professorPosition01 = island.Marker((12, 1.5f), East);
            scene._penguinWarp = island.Marker((-6.5f, 3), East);
            scene._penguinPosition01 = island.Marker((-2, 1.6f));
        });
        var find = island.Story<Cutscene0303FindIceMan>(focus: (12, 53), cast: scene =>
        {
            (scene._professorData, scene._penguinCharacter) = (Cast.Professor, guide);
            // This cast also changes the world: it adds a component to the guide, and the next
            // line gives the crystals their solid. Until it has run, neither is there, and a
            // second run would add both again.
            scene._rescuableCharacter = guide.Object.AddComponent<RescuableCharacter>();
            (scene._iceMan, scene._iceCollider) = (frozenMan.Transform, crystals.AddSolid(1.3f).Transform);
            (scene._montainBlock01, scene._montainBlock02) = (outer, inner);
            (scene._prefabContextualButton, scene._digIcon) = (ContextualButtonsTemplate.Stack, Symbols.Shovel);
            (scene._penguinSquintEmoteClip, scene._penguinEmoteHappyBounce) = (Clips.PenguinSquint, Clips.PenguinHappyBounce);
            scene._playerWarp = island.Marker((12.5f, 57));
            scene._professorWarp = island.Marker((10, 54));
            // The player's three positions lead through the glacier along the column of the two
            // blocks: in front of M, on M's own cell, and in the hollow past N.
            scene._playerPosition01 = island.Marker((19.5f, 61.3f));
            scene._playerPosition02 = island.Marker((20, 66.3f));
            scene._playerPosition03 = island.Marker((20.6f, 78.8f));
            scene._professorPosition01 = island.Marker((19.8f, 82));
            scene._penguinPosition01 = island.Marker((21.5f, 60.5f));
            scene._penguinPosition02 = island.Marker((22.6f, 77));
            scene._penguinPosition03 = island.Marker((25.8f, 76.8f));
        });

        // Everybody runs far enough west for the ice to leave the picture before its tenant walks in.
        var thaw = island.Story<Cutscene0303MeetOtzi>(focus: (23.5f, 80), cast: scene =>
        {
            (scene._professorData, scene._hermitData, scene._icemanData) = (Cast.Professor, Cast.Hermit, Cast.Otzi);
            (scene._iceManLandmark, scene._icemanMeshOfLandmark, scene._iceCrystalsMeshOfLandmark) = (landmark, frozenMan, crystals);
            // The same spot as the player's last position in the find scene, so move the two
            // together.
            scene._playerWarp = island.Marker((20.6f, 78.8f));
            scene._professorWarp = island.Marker((9.5f, 84.3f), East);
            scene._hermitWarp = island.Marker((20, 82));
            scene._icemanWarp = island.Marker((15, 79.6f), West);
            scene._playerPosition01 = island.Marker((9, 80.5f));
            scene._hermitPosition01 = island.Marker((7, 82.8f));
            scene._icemanPosition01 = island.Marker((11.8f, 81.3f));
        });
        // See takes both scenes in one call, so finding the man and thawing him share the third
        // objective, just as the pier sections share the first. Splitting a call would give more
        // goals than Objectives has texts.
        island.Quest.Clear(near, middle, far).Build(hut).See(find, thaw);
    }
}
