using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>The islands' furniture. Fronts face -z.</summary>
public static class PropModels
{
    public static Mesh ChestBase => field ??= Block("Chest", (0f, 0.35f, 0f), (1.5f, 0.7f, 1f));
    public static Mesh ChestLid => field ??= Block("Chest lid", (0f, 0.15f, -0.5f), (1.5f, 0.3f, 1f));
    public static Mesh CrateBase => field ??= Block("Crate", (0f, 0.6f, 0f), (1.5f, 1.2f, 1.5f));
    public static Mesh CrateLid => field ??= Block("Crate lid", 0f, (1.6f, 0.15f, 1.6f));
    public static Mesh Pallet => field ??= Block("Pallet", (0f, 0.1f, 0f), (1.8f, 0.2f, 1.8f));
    public static Mesh Campfire => field ??= Block("Campfire", (0f, 0.15f, 0f), (1f, 0.3f, 1f));
    public static Mesh SeatMat => field ??= Model("Seat mat", m => m.Cylinder(0f, 0.45f, 0.04f, Palette.Straw));
    public static Mesh WorkMat => field ??= Model("Work mat", m => m.Cylinder(0f, 0.9f, 0.04f, Palette.Straw, sides: 14));
    public static Mesh Nest => field ??= Model("Nest", m => m.Cylinder(0f, 0.5f, 0.6f, Palette.Straw, top: 0.7f));
    public static Mesh Jetty => field ??= Block("Jetty", (0f, -0.15f, 2.5f), (3f, 0.3f, 5f));
    public static Mesh Gangplank => field ??= Block("Gangplank", (0f, -0.04f, 0.75f), (3.4f, 0.1f, 1.5f));
    public static Mesh BridgeTile => field ??= Block("Bridge", (0f, -0.15f, 0f), (5f, 0.3f, 5f));
    public static Mesh Balloon => field ??= Model("Balloon", m => m.Ball((0f, 5f, 0f), 2.6f, Palette.Roof));
    public static Mesh CargoShip => field ??= Block("Cargo ship", (0f, 0.5f, 0f), (3.5f, 2f, 9f));
    public static Mesh Airship => field ??= Model("Airship", m => m.Ball(0f, (1.8f, 1.8f, 4f), Palette.Cloth));
    public static Mesh ElevatorPlatform => field ??= Block("Elevator platform", (0f, -0.15f, 0f), (4f, 0.3f, 4f));
    public static Mesh ElevatorPost => field ??= Block("Elevator post", (0f, 0.5f, 0f), (0.4f, 1f, 0.4f));
    public static Mesh GeyserVent => field ??= Model("Geyser vent", m => m.Torus(0f, 1.4f, 0.2f, Palette.Rock));
    public static Mesh Signpost => field ??= Block("Signpost", (0f, 0.8f, 0f), (0.2f, 1.6f, 0.2f));
    public static Mesh Barrel => field ??= Model("Barrel", m => m.Cylinder(0f, 0.45f, 1.1f, Palette.Wood));
    public static Mesh Lantern => field ??= Block("Lantern", (0f, 0.9f, 0f), (0.2f, 1.8f, 0.2f));
    public static Mesh Tent => field ??= Model("Tent", m => m.Prism(0f, [(-1.3f, 0f), (1.3f, 0f), (0f, 2f)], 2.6f, Palette.Cloth));
    public static Mesh Fence => field ??= Block("Fence", (0f, 0.5f, 0f), (2f, 1f, 0.15f));
    public static Mesh Driftwood => field ??= Block("Driftwood", (0f, 0.1f, 0f), (1.8f, 0.2f, 0.4f));
    public static Mesh Wreck => field ??= Block("Wreck", (0f, 0.4f, 0f), (2f, 0.9f, 5f));

    private static Mesh Block(string name, Xyz at, Xyz size) => Model(name, m => m.Box(at, size, Palette.Wood));
}
