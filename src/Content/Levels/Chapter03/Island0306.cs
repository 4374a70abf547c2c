/*
 * Lays out an island in two halves joined by a narrow causeway, which a crowd of penguins blocks
 * until it is fed. Lay places the landing, the crossroads and lake, the causeway and the rookery,
 * then wires up three cutscenes that share one guide penguin. Gather fills the crowd's landmark
 * with penguins and returns them, and the feeding scene splits that list into two sides. The quest
 * runs from the lake's gate to the feeding and on to the tower beyond the crowd. Map tiles are 5
 * units wide, with @ at (0, 0).
 */
using static Tidehaven.Content.Facing;

namespace Tidehaven.Content;

/// <summary>A causeway under frozen waves, packed with penguins, leads to their rookery. The fish are in a lake the other way.</summary>
internal sealed class Island0306() : IslandDesign(3, 6, "Penguin Causeway")
{
    // A leads up from the landing, B to the lake, and C to the rookery's hoard.
    private const string Map = """
        ~~122221~~~~~~~~~~~~
        ~1g****g1~~~~~~~~~~~
        ~1g****g1~~~~~~~~221
        ~1gg**gg1~~~~~~~1gg1
        ~1111B111~~~~~~11C11
        ~1gggggg11~~~~~ggggg
        ~1gggggggggggggggggg
        ~1gggggg1~~~~~~gggg.
        111A11111~~~~~~~...~
        11gAgggg11~~~~~~~~~~
        ~.gggggg.~~~~~~~~~~~
        ~.gg@ggg.~~~~~~~~~~~
        ~~gggg.~~~~~~~~~~~~~
        """;

    /// <summary>
    /// The middle of the crowd. z 25 is five rows above @, the one row of g tiles that links the
    /// two halves of the map. The landmark, the scene's focus and the jump targets are worked out
    /// from these two values and move with them; the waves and the guide's markers are plain
    /// numbers and do not.
    /// </summary>
    private const float CrowdX = 38f, CausewayZ = 25f;

    protected override string Quest => "The penguin knows a way through the storm. Unfortunately, so do all its relatives.";
    protected override string[] Objectives => ["Dig through to the fishing lake", "Move the penguins", "Build a lookout tower"];
    protected override DataCount<ItemData>[] Rewards => [Items.Gold * 450, Items.Crowbar * 2];

    protected override void Lay(IslandBuilder island)
    {
        island.Terrain(Map, Biomes.Snow);
        island.Weather(Effects.Snowfall);
        // The result is not kept, as no scene on this island is handed the storm.
        island.Storm();
        island.Floes((-6, -15), (4, -14), (19, -11), (30, -4), (33, 13), (46, 12), (43, 40), (30, 44), (62, 4), (-26, 30));

        // The landing.
        island.Path((0, -6), (0, 2), (-5, 6));
        island.Path((0, 2), (7, 1), (14, -1));
        island.Workshop(at: (4.5f, 8), Step(3, Items.Wood * 10));
        island.Storage("storage", at: (-7, -4), accepts: [Items.Wood, Items.Frostwood], Step(4, Items.Wood * 12));
        island.Camp(at: (4.8f, -3.2f));
        island.Grove(Supplies.SnowyOak, at: (14, 6), count: 5);
        island.Grove(Supplies.FrostPine, at: (-11, 4), count: 4);
        island.Lanterns((-1.6f, 4.5f), (10, 3), (-1.5f, 27.5f), (8, 31.5f), (-8, 41), (6, 52), (26, 27), (35, 28), (50, 28), (64, 27.5f));
        island.Tiles('A', tools: 6, seconds: 5);

        // The crossroads, and the lake behind it.
        island.Path((-5, 18), (-3, 24.5f), (5, 25), (60, 25));
        island.Path((5, 25), (5, 39));
        island.Sawmill(Items.FrostBoard, at: (-7.5f, 29.5f), Step(5, Items.Frostwood * 10));
        // Costs boards, so the sawmill comes first. The tower needs both products, 16 boards and
        // 10 felt in all.
        island.Loom(Items.Felt, at: (12.5f, 29.6f), Step(5, Items.FrostBoard * 5));
        island.Grove(Supplies.SnowCotton, at: (6, 21.5f), count: 4);
        island.Grove(Supplies.BerryBush, at: (-10, 21.5f), count: 2);
        // B is the tile at (5, 35), between the crossroads and the lake. The fishing holes lie
        // behind it, so it is the first step of the quest: without them there is no catch to feed
        // the crowd.
        var lake = island.Tiles('B', tools: 10, seconds: 8);
        foreach (var hole in new Place[] { (-3.5f, 45), (1, 42.5f), (0.5f, 49), (5.5f, 46), (9.5f, 50) })
            island.Supply(Supplies.FishingHole, hole);
        island.Kitchen(at: (13, 41.5f), Step(4, Items.Frostwood * 8));
        island.Grove(Supplies.FrostPine, at: (-10, 46), count: 3);
        island.Prop(SnowModels.FrozenFall, at: (-4, 0, 52.1f));
        island.Prop(PropModels.FishRack, at: (11.5f, 46), radius: 0.9f);
        island.Crate("tackle", at: (15, 49), Items.Gold * 120, Items.Gem * 3);

        // The causeway.
        foreach (var (x, scale) in new[] { (31f, 0.7f), (38.5f, 1.1f), (46f, 0.8f) })
            island.Prop(TwinBeaconModels.FrozenWave, at: (x, -1.2f, 33.5f), yaw: 10, scale: scale, radius: 2.5f * scale);
        // The 6 fish in the rookery's hoard lie beyond the crowd, so they cannot count towards
        // these 48.
        var fish = new Errand("Penguins", "They have no intention of moving. They do look hungry, though.", "Feed", Items.Fish * 48);
        var crowd = island.Landmark("penguins", at: (CrowdX, CausewayZ), fish, radius: 4f);
        // The landmark has to exist first, since the penguins are attached to it.
        var penguins = Gather(island, crowd.Object);

        // The rookery.
        var tower = island.Building("lookout", "Lookout Tower", BuildingModels.Watchtower, at: (69, 24),
            Step(8, Items.FrostBoard * 10), Step(10, Items.FrostBoard * 6, Items.Felt * 10));
        island.Prop(SnowModels.Igloo, at: (57, 30), yaw: 10, radius: 2.1f);
        island.Prop(SnowModels.SnowPenguin, at: (61.3f, 29.5f), radius: 0.8f);
        foreach (var nest in new Place[] { (55, 21.5f), (57, 19.5f), (59, 22), (61.5f, 20), (63, 22.5f), (53.5f, 27.5f), (70, 30.5f) })
            island.Prop(TwinBeaconModels.PebbleNest, nest);
        island.Grove(Supplies.FrostPine, at: (74.5f, 30), count: 2);
        island.Tiles('C', tools: 6, seconds: 5);
        island.Chest("hoard", at: (68.5f, 40.3f), [Items.Gold * 180, Items.Fish * 6]);
        foreach (var copse in new Place[] { (-19, 12), (-12, 15), (21, 13), (-15, 30), (-15, 43), (20, 36), (20, 50),
            (0, 56), (58, 36), (75, 37) })
            island.Woods(copse, count: 4);

        // One penguin serves all three scenes. It stands just west of the crowd, at the same point
        // that the second scene uses for its penguin start, so move both together.
        var guide = island.Penguin((33.6f, 26.2f), East);
        // Links two scenes: it is the guide's last position in the start scene and its warp in the
        // next one, so the penguin is found where it was left.
        var waiting = island.Marker((27.5f, 26.2f), West);
        island.Story<Cutscene0306Start>(scene =>
        {
            (scene._penguinCharacter, scene._penguinSquintEmoteClip, scene._penguinPosition03) = (guide, Clips.PenguinSquint, waiting);
            scene._playerWarp = island.Marker((0, 0));
            scene._penguinWarp = island.Marker((-2.5f, 2.5f), East);
            scene._penguinPosition01 = island.Marker((2.4f, 1.2f));
            scene._penguinPosition02 = island.Marker((14, -1));
        });
        island.Story<Cutscene0306FindPenguins>(scene =>
        {
            (scene._penguinCharacter, scene._penguinSquintEmoteClip, scene._penguinWarp) = (guide, Clips.PenguinSquint, waiting);
            (scene._penguins, scene._trigger) = (crowd, island.Zone((27, CausewayZ), width: 5, depth: 20));
            scene._playerPosition01 = island.Marker((33, 23.8f));
            // One marker is created and shared by both fields.
            scene._penguinPosition01 = scene._penguinStart = island.Marker((33.6f, 26.2f), East);
        });
        var feeding = island.Story<Cutscene0306FeedPenguins>(focus: (CrowdX, CausewayZ), cast: scene =>
        {
            (scene._penguinCharacter, scene._penguinSquintEmoteClip, scene._landmarkPenguins) = (guide, Clips.PenguinSquint, crowd);
            (scene._prefabContextualButton, scene._feedIcon) = (ContextualButtonsTemplate.Stack, Symbols.Fish);
            scene._splashFX = Effects.Plunge;
            // Splits the crowd by each penguin's offset from the landmark, positive z being the
            // north side. The full crowd of 16 gives 7 here: 3 from the middle row and 2 from each
            // outer row.
            scene._leftPenguins = penguins.FindAll(penguin => penguin.Transform.LocalPosition.Z > 0f);
            // Takes the rest, so a penguin is in exactly one list. The two that stand at z 0 fall
            // on this side, which makes 9.
            scene._rightPenguins = [.. penguins.Except(scene._leftPenguins)];
            scene._playerWarp = island.Marker((32.6f, 24.2f), East);
            scene._penguinWarp = island.Marker((34.2f, 26), East);
            scene._penguinPosition01 = island.Marker((44, CausewayZ));
            // Both targets are off the causeway and below it, at y -3.5: z 32.5 for the left list
            // and z 17 for the right one.
            scene._penguinJumpLeft = island.Marker((CrowdX - 1.5f, -3.5f, CausewayZ + 7.5f));
            scene._penguinJumpRight = island.Marker((CrowdX - 1.5f, -3.5f, CausewayZ - 8f));
        });
        // The tower comes last because it stands at x 69, beyond the crowd at x 38.
        island.Quest.Clear(lake).See(feeding).Build(tower);
    }

    /// <summary>The crowd goes with its landmark. The prestige mode has no scene to move it, so there it leaves room.</summary>
    private static List<SceneObject> Gather(IslandBuilder island, SceneObject landmark)
    {
        var random = new RandomStream(6);
        // Three rows 1.4 apart in x, with 6 penguins in the middle row and 5 in the outer ones.
        // Subtracting 2.5 or 2 centres a row: the middle one spans z -3.375 to 3.375, the outer
        // ones -2.7 to 2.7. The jitter touches x alone. The query is lazy and draws random numbers
        // as it runs, so enumerate it once; a second pass would give other spots.
        var spots = from row in Enumerable.Range(-1, 3)
                    from rank in Enumerable.Range(0, row == 0 ? 6 : 5)
                    select new Vector3(row * 1.4f + random.Range(-0.2f, 0.2f), 0f, (rank - (row == 0 ? 2.5f : 2f)) * 1.35f);
        if (!island.IsPrestige)
        {
            // A depth of 20 reaches far past the causeway, which is one tile or 5 units wide, so
            // nobody can slip round the ends of the crowd.
            landmark.AddSolid(new Vector2(3.8f, 20f));
            landmark.AddModel(TwinBeaconModels.PackIce, (0f, -1.2f, -7.5f));
        }

        // In prestige mode z > 2 keeps 4 of the 16: 2.025 and 3.375 in the middle row, and 2.7 in
        // both outer rows. They stand along the north edge and leave the rest of the causeway
        // open. The 2.025 passes narrowly: with a spacing of 1.33 it would be 1.995 and drop out.
        // Yaw and scale are drawn for kept penguins only, so the filter also shifts the later
        // jitter.
        return
        [
            .. spots.Where(spot => !island.IsPrestige || spot.Z > 2f)
                .Select(spot => landmark.AddAt(Figures.Penguin.Build(), spot, random.Range(170f, 280f)).Scaled(random.Range(0.8f, 1.1f))),
        ];
    }
}
