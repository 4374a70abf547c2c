/*
 * Lays out the hub: its ground, buildings, decoration and story. Build shapes the terrain first,
 * then passes one HubBuilder through Raise, Dress, DressOutskirts and Tell before Finish yields
 * the object it returns. Raise comes before Tell, because the story scenes need the buildings that
 * it collects in a Buildings record. Positions are mostly pairs of x and z, with north towards
 * positive z; a third number in the middle sets the height. Several places are written out in more
 * than one method, so moving a building can mean moving what stands around it.
 */
namespace Tidehaven.Content;

/// <summary>
/// Tidehaven. The square with the stele lies at the origin, between the harbor to the south and the town hall under the cliff to the
/// north. Trades line the east side, and the houses have the north-western meadow.
/// </summary>
internal sealed partial class HubVillage() : LevelDesign("Hub", "Tidehaven")
{
    // h is housing ground. Streets, doorsteps and the scenes' markers are kept off it, so that nothing the player builds can block them.
    private const string Map = """
        ~~~~~~~~~11222~~~~
        ~~ggggg11112221~~~
        ~ghhhhhg111>221~~~
        ~ghhhhhg1111111~~~
        .ghhhhhg111^11g.~~
        .ghhhhhggggggggg.~
        .ghhhhhggggggggg.~
        ~.ggggggggggggggg.
        ~~.hhggggggghgggg.
        ~~.hhgggggggggggg.
        ~~~.hggggggggggg.~
        ~~~.hhhgg@gggggg.~
        ~~~~.hhhgggghggg.~
        ~~~~~.ggggghhgg.~~
        ~~~~~~.......g.~~~
        """;

    /// <summary>
    /// Dress puts a street lamp at each of these points and TellNights lights the night from them,
    /// so a change here moves both.
    /// </summary>
    private static readonly (float X, float Z)[] SquareLamps = [(-4.6f, 13.5f), (4.6f, 13.5f), (-4.2f, 0.6f), (4.2f, 0.6f)];

    /// <summary>
    /// Carries what the story scenes refer to from Raise to Tell. The sail loft, the foundry and
    /// the recruitment place are left out, as no scene uses them. Four members share one type, so
    /// arguments in the wrong order would still compile.
    /// </summary>
    private sealed record Buildings(
        BuildingInteractableAutomatic TownHall,
        TownHallUpgrader Upgrader,
        OrderBoardInteractable OrderBoard,
        BuildingInteractableAutomatic Shop,
        BuildingInteractableAutomatic Laboratory,
        BuildingInteractableAutomatic Joinery,
        DockInteractable Harbor,
        Stele Stele);

    public override SceneObject Build()
    {
        // The paths join at repeated points. The loop around the stele passes (3.5, 17) and (-3.5,
        // 17), where the north-eastern and north-western streets begin, and the street to the
        // north leaves the north-eastern one at (9, 17.5). Move such a point in both places, or
        // the streets come apart.
        var terrain = new Terrain(Map, Biomes.Meadow)
            .Clearing(new(0f, 6.5f), 7.5f)
            .Path(3f, (0f, -14f), (0.6f, -7f), (0f, 0f))
            .Path(3f, (3.5f, 11f), (3.5f, 17f), (0.5f, 20f), (-3.5f, 17f), (-3.5f, 11f))
            .Path((5f, 3f), (13.5f, 2.4f), (20f, 0f), (25f, -1.5f))
            .Path((19f, 0.5f), (19.5f, 8f), (24f, 11.5f))
            .Path((3.5f, 17f), (9f, 17.5f), (16f, 18f), (21f, 22f))
            .Path((9f, 17.5f), (10f, 24f), (10f, 31f))
            .Path((-5f, 6f), (-13.5f, 5.5f))
            .Path((-3.5f, 17f), (-11f, 19f), (-18f, 20.5f), (-24f, 22f));

        var hub = new HubBuilder(Name, terrain);
        // The player starts between the harbor at z = -15.5 and the stele at z = 10, close to the
        // street that joins them.
        hub.Level._spawnTransform = hub.Marker((0f, -8f));
        var buildings = Raise(hub);
        Dress(hub);
        DressOutskirts(hub);
        Tell(hub, buildings);
        return hub.Finish();
    }

    /// <summary>
    /// Puts up the buildings with their prices and returns those that the story needs. The town
    /// hall call yields three things at once: the building, its upgrader and the order board.
    /// </summary>
    private static Buildings Raise(HubBuilder hub)
    {
        // The story cannot go on without the town hall and the laboratory, so they cost only what grows on the hub itself.
        var (townHall, upgrader, board) = hub.TownHall(
            at: (0.5f, 24.5f), boardAt: (6.8f, 21.5f), new(10f, [Items.Wood * 20, Items.Rock * 10]),
            Upgrade(minutes: 2, Items.Plank * 30, Items.StoneBlock * 20, Items.Coal * 10, Items.CopperOre * 5),
            Upgrade(minutes: 30, Items.Beam * 10, Items.Brick * 40, Items.CopperIngot * 5, Items.Ruby * 3),
            Upgrade(minutes: 120, Items.FrostBoard * 50, Items.Sail * 10, Items.IronIngot * 5, Items.SilverIngot * 3));
        var laboratory = hub.Laboratory((-13.5f, 10f), new(15f, [Items.Wood * 30, Items.Rock * 20]));
        var shop = hub.Shop((13.5f, 6.5f), new(1800f, [Items.Wood * 20]));

        // The joinery is kept in a variable because CutsceneHubStart shows it; the two factories
        // below are built for their effect on the hub alone.
        var joinery = hub.Factory(
            HubBuildings.Joinery, HubModels.Joinery, Symbols.Axe, (24f, 15.5f), new(20f, [Items.Wood * 40, Items.Plank * 20]),
            (Items.Plank, 1), (Items.Beam, 1), (Items.PineBoard, 2), (Items.FrostBoard, 3), (Items.BambooPanel, 4));
        hub.Factory(
            HubBuildings.SailLoft, HubModels.SailLoft, Symbols.Ship, (26f, 2.5f), new(30f, [Items.Plank * 30, Items.Rope * 15]),
            (Items.Rope, 1), (Items.Sail, 1), (Items.Canvas, 2), (Items.Felt, 3), (Items.Net, 4));
        hub.Factory(
            HubBuildings.Foundry, HubModels.Foundry, Symbols.Anvil, (21f, 26.5f), new(45f, [Items.StoneBlock * 30, Items.Coal * 10]),
            (Items.StoneBlock, 1), (Items.CopperIngot, 1), (Items.Brick, 2), (Items.IronIngot, 2), (Items.SilverIngot, 3),
            (Items.BasaltTile, 4));

        hub.Recruitment((8.5f, -5f));
        // The harbor and the stele are created while the record is being filled, after all the
        // other buildings. The arguments follow the record's order: shop, laboratory, joinery.
        return new(townHall, upgrader, board, shop, laboratory, joinery, hub.Harbor((0f, -15.5f), pierSections: 2), hub.Stele((0f, 10f)));
    }

    /// <summary>
    /// Turns minutes into seconds, so the three steps of the town hall last 120, 1800 and 7200.
    /// Each step names the same three factories as its rewards, whatever its price.
    /// </summary>
    private static TownHallUpgrader.TownHallUpgradeStep Upgrade(int minutes, params DataCount<ItemData>[] items) => new()
    {
        _duration = minutes * 60,
        _itemsNeeded = [.. items],
        _upgradingSpecialBuildingRewards = [HubBuildings.Joinery, HubBuildings.SailLoft, HubBuildings.Foundry],
    };

    private static void Dress(HubBuilder hub)
    {
        // These oaks and the rocks below back the rule in Raise that the town hall and the
        // laboratory cost only what the hub itself provides. Keep both kinds if the supplies are
        // moved.
        hub.Supplies(Supplies.Oak, (-8f, 23.5f), (-10.5f, 27.5f), (-7f, 29f), (-10f, 33f));
        hub.Supplies(Supplies.Rock, (6.5f, 29f), (14f, 29.5f), (14.5f, 25.5f));
        hub.Chest("salvage", (-5.6f, 20.5f), Items.Wood * 10, Items.Rock * 5);
        hub.Chest("lighthouse", (15.5f, 46f), Items.Gold * 200, Items.Gem * 3);

        // The restaurant and the harbor office are rectangular, so they get a box that blocks
        // walkers and cuts a hole in the navigation mesh, in place of the radius given to rounder
        // props.
        hub.Prop(HubModels.Restaurant, (21f, -7.5f)).AddSolid(new Vector2(5.8f, 4.8f));
        hub.Prop(HubModels.HarborOffice, (-5.5f, -11f)).AddSolid(new Vector2(2.8f));
        hub.Prop(HubModels.Lighthouse, (17f, 51f), radius: 1.5f);
        hub.Prop(HubModels.Well, (-8.5f, 15.5f), radius: 1f);
        hub.Prop(BuildingModels.Windmill.Ranks[0], (-1f, 42f), radius: 1.8f);
        // The middle number is the height, set by hand because the ship lies off the pier and not
        // on land.
        hub.Prop(BuildingModels.Cutter.Ranks[0], (4f, -0.2f, -24.5f), Facing.South);
        hub.Prop(PropModels.Signpost, (2.8f, -6.5f), radius: 0.2f);
        hub.Prop(HubModels.Anchor, (3.2f, -13.6f), yaw: 25f, radius: 0.4f);
        hub.Prop(HubModels.ParasolTable, (26f, -7f), radius: 0.8f);
        // The paving shares the stele's position in Raise, so the two must move together.
        hub.Prop(PropModels.Paving, (0f, 10f));
        hub.Prop(PropModels.Garland, (0.3f, -4.2f));
        hub.Prop(PropModels.Garland, (10f, 26.5f));
        hub.Prop(HubModels.PaperLanterns, (18.6f, -3.6f), yaw: 30f);
        hub.Prop(HubModels.BirdBath, (-7f, -1.2f), radius: 0.4f);
        hub.Prop(HubModels.Bench, (-7.6f, 9.6f), Facing.West, radius: 0.5f);
        hub.Prop(HubModels.Bench, (7.6f, 9.6f), Facing.East, radius: 0.5f);
        foreach (var lamp in SquareLamps)
            hub.Prop(HubModels.StreetLamp, lamp, radius: 0.2f);
        // The cast gives the list a type, which foreach cannot work out from the brackets alone.
        foreach (var bed in ((float, float)[])[(-3.2f, -5.5f), (-2.6f, 20.6f), (3.6f, 20.6f), (-9.2f, 7.8f)])
            hub.Prop(HubModels.FlowerBed, bed);

        hub.Plant(PropModels.Barrel, 0.45f, (-3.2f, -12.6f), (5f, -14.2f), (17.4f, 6f), (29.6f, 3f), (27.6f, 15f));
        hub.Plant(PropModels.Driftwood, 0f, (-21f, -12f), (28f, -11f), (-44f, 28f), (39f, 12f));
        hub.Plant(NatureModels.Palm, 0.35f,
            (-10f, -11.5f), (-15.5f, -10.5f), (11.5f, -14.5f), (24.5f, -14f), (30f, -4f), (33f, 8f), (35f, 18f), (-29f, 1f), (-35f, 12f),
            (-41f, 22f));
        hub.Plant(NatureModels.Blossom, 0.4f,
            (-8.2f, 1.5f), (8.4f, 14.5f), (-19f, 15.5f), (-28.5f, 20f), (-27f, 50f), (4f, 36.5f), (22f, 40f));
        hub.Plant(NatureModels.Poplar, 0.4f,
            (-20f, 9f), (-15f, 16.5f), (-34f, 20f), (-40f, 31f), (-40f, 39f), (-34f, 50f), (-20f, 50f), (-10.5f, 40f), (-10.5f, 45f),
            (-5f, 36f), (-5f, 49f), (2f, 53f), (16.5f, 36.5f), (25f, 46f), (28.5f, 22f), (27f, 29f), (30f, 11f));
        // The shrub model is made once, with these colours, and then serves all ten positions.
        hub.Plant(NatureModels.Shrub(Palette.Leaves, 0xFF8FB0), 0f,
            (-4.8f, 26f), (5.6f, 25.5f), (-17.5f, 6.5f), (9.6f, 7f), (6f, -9.5f), (-7.8f, -9.5f), (22.5f, 6f), (-22f, 19f), (0f, 36f),
            (20f, 45f));
        // The turn is worked out from x, so the rocks look different yet stay the same on each
        // run: x = 28 gives 196 degrees, x = -26 gives -182.
        foreach (var (x, z) in ((float, float)[])[(-26f, -15f), (28f, -20f), (43f, 0f), (-42f, 6f)])
            hub.Prop(Biomes.Meadow.SeaRock, (x, Terrain.WaterLevel, z), yaw: x * 7f);

        hub.Promenade((0f, 2f), 12f, 8f);
        hub.Promenade((0f, 16.5f), 14f, 3f);
        hub.Promenade((14f, 0f), 10f, 3f);
        hub.Promenade((-12f, 4f), 8f, 2f);
        hub.Promenade((-18f, 20f), 12f, 3f);
    }

    /// <summary>Fishing and bathing on the beaches, and the miller's field on the cliff.</summary>
    private static void DressOutskirts(HubBuilder hub)
    {
        // This boat is afloat, its origin 0.2 below the water's surface. The next one lies on the
        // beach and gives no height.
        hub.Prop(PropModels.Rowboat, (-3.9f, Terrain.WaterLevel - 0.2f, -26f), yaw: 170f);
        hub.Prop(PropModels.Rowboat, (-17f, -15.5f), yaw: 230f, radius: 0.9f);
        hub.Prop(PropModels.FishRack, (-12.5f, -13.6f), yaw: 10f, radius: 0.6f);
        hub.Prop(PropModels.Sandcastle, (9f, -17.5f), yaw: 20f, radius: 0.6f);
        hub.Prop(HubModels.ParasolTable, (15.5f, -16.5f), radius: 0.8f);
        // The two deck chairs stand 1.9 units either side of the parasol table at x = 15.5 and are
        // turned in opposite directions.
        hub.Prop(HubModels.DeckChair, (13.6f, -17.2f), yaw: 10f, radius: 0.5f);
        hub.Prop(HubModels.DeckChair, (17.4f, -17f), yaw: -15f, radius: 0.5f);
        hub.Prop(PropModels.Tent, (35f, 1f), yaw: 35f, radius: 1.3f);
        hub.Prop(HubModels.PicnicTable, (-18.5f, 12.5f), yaw: 20f, radius: 0.9f);
        hub.Plant(PropModels.Cargo, 0.9f, (6.2f, -15.8f), (17.6f, 8.4f), (24.8f, 27.5f));
        hub.Plant(PropModels.Flotsam, 0f, (-27f, -5f), (37f, 20f), (-38f, 11f));
        hub.Plant(PropModels.Haystack, 0.9f, (-4.6f, 44f), (2.6f, 45.5f));
        hub.Plant(PropModels.Lantern, 0.2f, (17.8f, 20.8f), (21.6f, 4.6f), (-13f, 21.6f));
        foreach (var patch in ((float, float)[])[(-5.5f, 39.6f), (-1.2f, 47.5f), (24.5f, 21.5f)])
            hub.Prop(PropModels.VegetablePatch, patch);
        // Sets seven pieces in a row, at x = -6, -4 and so on up to 6. Steps of 2 are exact in a
        // float, so the last piece is not lost to rounding.
        for (var x = -6f; x <= 6f; x += 2f)
            hub.Prop(PropModels.Fence, (x, 33.8f));
    }
}
