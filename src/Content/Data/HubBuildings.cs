/*
 * Builds what can stand in the hub from meshes: data objects, icons, solid templates and, for the
 * unique buildings, one skin per rank. Each building or list kept with field is built on first
 * read and then reused, so a building and the skins that point back to it stay the same objects.
 * Special makes the unique buildings, while Placeable makes the house and the decorations; both
 * end in Found, which turns a mesh object into a HousingBuilding tied to its data. StarterHousing
 * then uses House to record the placements a new game begins with.
 */
using DecorationGroup = Tidehaven.Scripts.DecorationHubBuildingData.DecorationGroup;

namespace Tidehaven.Content;

/// <summary>Everything that can stand on the hub's grid: its unique buildings, the house and the decorations.</summary>
public static class HubBuildings
{
    /// <summary>How far in front of its wall a building's doorstep lies.</summary>
    internal const float DoorstepGap = 1.6f;

    /// <summary>
    /// Shared by the icons of the unique buildings, the house and the decorations, so a change here
    /// redraws them all.
    /// </summary>
    private static readonly Shot Facade = new(256, 160, 24) { Outline = 0.018f };

    /// <summary>
    /// The one building that passes an upgrade text; the other calls to Special leave that argument
    /// at its default.
    /// </summary>
    public static SpecialHubBuildingData TownHall => field ??= Special(
        "Townhall", "Town Hall", HubModels.TownHall, Rarity.Epic,
        "The heart of Tidehaven, and the only roof that fits everyone at once.",
        "The village's workshops gain a rank and learn new recipes.");

    public static SpecialHubBuildingData Shop => field ??= Special(
        "Shop", "Nate's Shop", HubModels.Shop, Rarity.Rare, "Chests, bargains and the occasional honest price.");

    public static SpecialHubBuildingData Laboratory => field ??= Special(
        "Laboratory", "Laboratory", HubModels.Laboratory, Rarity.Rare, "Better tools, bigger storages, and hardly any explosions.");

    public static SpecialHubBuildingData Joinery => field ??= Special(
        "Joinery", "Joinery", HubModels.Joinery, Rarity.Uncommon, "Turns any kind of log into boards and beams.");

    public static SpecialHubBuildingData SailLoft => field ??= Special(
        "SailLoft", "Sail Loft", HubModels.SailLoft, Rarity.Uncommon, "Twists, weaves and stitches whatever grows.");

    public static SpecialHubBuildingData Foundry => field ??= Special(
        "Foundry", "Foundry", HubModels.Foundry, Rarity.Uncommon, "Dresses stone and melts cave ore into ingots.");

    /// <summary>
    /// Only the house's own fields, its icon and its text are set here; Placeable adds the name,
    /// title, size and template. At 4 by 4 cells its solid box is 3.8 wide, 3 high and 3.8 deep.
    /// </summary>
    public static HouseHubBuildingData House => field ??= Placeable(
        new HouseHubBuildingData { _icon = HubModels.House.Icon(Facade), _crewmateCount = 1, _description = "A room for one resident." },
        "House", HubModels.House, new(4, 4));

    /// <summary>
    /// Reading this builds all six. All and Skins both start from it, so a new unique building must
    /// be listed here to reach them.
    /// </summary>
    public static IReadOnlyList<SpecialHubBuildingData> Specials => field ??= [TownHall, Shop, Laboratory, Joinery, SailLoft, Foundry];

    /// <summary>
    /// The three numbers are width, depth and cost: the Deck Chair's 1, 2, 120 make it one cell
    /// wide, two deep and 120 to buy.
    /// </summary>
    public static IReadOnlyList<DecorationHubBuildingData> Decorations => field ??=
    [
        Decoration(DecorationGroup.Fence, "Picket Fence", HubModels.PicketFence, 2, 1, 20,
            "Keeps nothing out, but looks very tidy doing it."),
        Decoration(DecorationGroup.Fence, "Hedge", HubModels.Hedge, 2, 1, 35, "A wall that grows. Trim on Tuesdays."),
        Decoration(DecorationGroup.Fence, "Stone Wall", HubModels.StoneWall, 2, 1, 50,
            "Every stone carried up from the beach by hand. Mostly Andy's."),
        Decoration(DecorationGroup.Chair, "Stool", HubModels.Stool, 1, 1, 30, "Three legs, so it never wobbles. Unlike the sitter."),
        Decoration(DecorationGroup.Chair, "Bench", HubModels.Bench, 2, 1, 80, "Room for two, or for Andy."),
        Decoration(DecorationGroup.Chair, "Deck Chair", HubModels.DeckChair, 1, 2, 120, "For watching other people work."),
        Decoration(DecorationGroup.Table, "Barrel Table", HubModels.BarrelTable, 1, 1, 60,
            "Was full of pickles. Is now full of character."),
        Decoration(DecorationGroup.Table, "Picnic Table", HubModels.PicnicTable, 2, 2, 150,
            "Seats the whole crew, if nobody brings elbows."),
        Decoration(DecorationGroup.Table, "Parasol Table", HubModels.ParasolTable, 2, 2, 250,
            "Shade, a seat and a place for a cold drink."),
        Decoration(DecorationGroup.Lamp, "Torch", HubModels.Torch, 1, 1, 40, "Keeps the dark at arm's length."),
        Decoration(DecorationGroup.Lamp, "Street Lamp", HubModels.StreetLamp, 1, 1, 120, "Proper lighting. Now it's a real village."),
        Decoration(DecorationGroup.Lamp, "Paper Lanterns", HubModels.PaperLanterns, 2, 1, 200, "Every evening is a little festival."),
        Decoration(DecorationGroup.Fountain, "Bird Bath", HubModels.BirdBath, 1, 1, 150, "The gulls have been asking for one."),
        Decoration(DecorationGroup.Fountain, "Stone Fountain", HubModels.StoneFountain, 3, 3, 600,
            "Toss in a coin. Nate will fish it out."),
        Decoration(DecorationGroup.Fountain, "Whale Fountain", HubModels.WhaleFountain, 3, 3, 1200,
            "He spouts on the hour, every hour."),
        Decoration(DecorationGroup.Ornament, "Flower Bed", HubModels.FlowerBed, 2, 1, 50, "Pip planted it. Pip talks to it."),
        Decoration(DecorationGroup.Ornament, "Anchor", HubModels.Anchor, 1, 1, 220,
            "From the first ship we lost. We keep it for luck."),
        Decoration(DecorationGroup.Ornament, "Crab Statue", HubModels.CrabStatue, 2, 2, 800,
            "In honour of the crab who ruled the beach before us."),
    ];

    /// <summary>
    /// Copies references, not buildings, so an entry here is the same object that its property
    /// returns.
    /// </summary>
    public static IReadOnlyList<HubBuildingData> All => field ??= [.. Specials, House, .. Decorations];

    /// <summary>
    /// A deferred query, so each enumeration walks the unique buildings again. The house and the
    /// decorations have no rank skins and are left out.
    /// </summary>
    public static IEnumerable<HubBuildingSkinData> Skins => Specials.SelectMany(building => building.RankSkins);

    /// <summary>A new game's two houses, either side of the plot that the placement tutorial fills.</summary>
    public static Housing.GameProfile StarterHousing()
    {
        // Both counts are written by hand and must agree with the registrations below: a third
        // house would need its own call and both counts at 3.
        var houses = new Housing.HousingBuildingProfile { HubBuildingData = House, CountBought = 2, TotalCountPlaced = 2 };
        // The houses share the second coordinate, 33, and lie 12 apart on the first, so moving
        // either one changes the plot between them.
        houses.RegisterBuildingInfo(House, new(-32, 33, Housing.RotationDegrees.ZeroDegree));
        houses.RegisterBuildingInfo(House, new(-20, 33, Housing.RotationDegrees.ZeroDegree));
        houses.Save();

        var housing = new Housing.GameProfile();
        housing.HousingBuildings.Add(houses);
        return housing;
    }

    /// <summary>Makes an object something that stands on the grid: solid to walk into, to press on and to path around.</summary>
    internal static HousingBuilding Found(SceneObject building, HubBuildingData kind)
    {
        // A little narrower than its cells, so that neighbours and presses tell buildings apart.
        var size = new Vector3(kind.Size.X - 0.2f, kind is DecorationHubBuildingData ? 1.4f : 3f, kind.Size.Y - 0.2f);
        // Raised by half its height so that the box rests on the building's origin: one 3 high is
        // centred at 1.5, a decoration's 1.4 at 0.7.
        var walls = building.AddChild("Walls", new(0, size.Y / 2, 0));
        walls.Layer = Layers.NameToLayer("ObstaclePhysic.High");
        // The collider and the obstacle below take the same size, so paths bend around the very
        // volume that blocks movement.
        walls.AddComponent<BoxCollider>(box => box.Size = size);
        walls.AddComponent<NavObstacle>(obstacle => (obstacle.Shape, obstacle.Size) = (NavObstacleShape.Box, size));
        return building.AddComponent<HousingBuilding>(housing => housing._data = kind);
    }

    /// <summary>
    /// Works in two passes, because each skin reads the building's name, size and icons and keeps a
    /// reference to it. The number of meshes in look.Ranks sets the top rank, and there must be at
    /// least one, since the template is made from the first.
    /// </summary>
    private static SpecialHubBuildingData Special(
        string name, string title, BuildingLook look, Rarity rarity, string description, string upgrade = "")
    {
        // The casts drop fractions, so a footprint of 4.9 would count as 4 cells.
        var building = new SpecialHubBuildingData
        {
            Name = name,
            Size = new((int)look.Footprint.X, (int)look.Footprint.Y),
            _displayName = title,
            _description = description,
            _upgradeDescription = upgrade,
            _rarity = rarity,
            _rankMax = look.Ranks.Length,
            _rankIcons = [.. look.Ranks.Select(mesh => mesh.Icon(Facade))],
        };
        // Meshes count from 0 and ranks from 1, hence i + 1 here and rank - 1 for the icon in
        // Skin.
        building._rankSkins = [.. look.Ranks.Select((mesh, i) => Skin(building, i + 1, mesh))];
        // Found reads Size for the walls, so this must follow the initialiser above. The placed
        // template shows the rank 1 mesh.
        building.HousingBuildingTemplate = Found(look.Ranks[0].ToObject(), building);
        return building;
    }

    /// <summary>
    /// Makes the look of a single rank: rank 2 of the Shop is named Shop02 and takes the icon at
    /// index 1. The model gets a doorstep and a skin component but no walls, since Found is not
    /// called on it.
    /// </summary>
    private static HubBuildingSkinData Skin(SpecialHubBuildingData building, int rank, Mesh mesh)
    {
        var model = mesh.ToObject();
        // The front faces negative z. For a building 4 deep, the doorstep lies at -2 - 1.6 = -3.6.
        var doorstep = model.AddChild("Doorstep", new(0, 0, -building.Size.Y / 2f - DoorstepGap));
        model.AddComponent<HubBuildingSkinModel>(skin => skin._interactionCircle = doorstep.Transform);
        return new()
        {
            Name = $"{building.Name}{rank:D2}",
            _data = building,
            _displayName = $"{building.DisplayedName}, rank {rank}",
            _description = building.Description,
            _model = model,
            _icon = building._rankIcons[rank - 1],
            _rarity = building.Rarity,
        };
    }

    /// <summary>
    /// Fills in the group, cost, icon and text, then leaves to Placeable what decorations share
    /// with the house.
    /// </summary>
    private static DecorationHubBuildingData Decoration(
        DecorationGroup group, string title, Mesh mesh, int width, int depth, int cost, string description) =>
        Placeable(new DecorationHubBuildingData { _icon = mesh.Icon(Facade), _group = group, _cost = cost, _description = description },
            title, mesh, new(width, depth));

    /// <summary>
    /// Returns the object it was given, under its own type, so callers need no cast. The name is
    /// the title without its spaces, Picnic Table becoming PicnicTable, so rewording a title also
    /// changes the name.
    /// </summary>
    private static T Placeable<T>(T kind, string title, Mesh mesh, Vector2Int size) where T : HubBuildingData
    {
        (kind.Name, kind._displayName, kind.Size) = (title.Replace(" ", ""), title, size);
        // Has to come after Size is set, because Found measures the walls by it.
        kind.HousingBuildingTemplate = Found(mesh.ToObject(), kind);
        return kind;
    }
}
