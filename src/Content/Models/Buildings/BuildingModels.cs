using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>The buildings of the islands. Fronts face -z.</summary>
public static class BuildingModels
{
    public static BuildingLook Storage => field ??= Shed("Storage", 4f, 3f, 4, front: 0.6f);
    public static BuildingLook Pantry => field ??= Shed("Pantry", 4f, 3f, 4, front: 0.6f);
    public static BuildingLook Workshop => field ??= Shed("Workshop", 3.6f, 3f, 4, front: -0.6f);
    public static BuildingLook Sawmill => field ??= Shed("Sawmill", 3.6f, 3f, 4, front: -0.6f);
    public static BuildingLook StoneCutter => field ??= Shed("Stone cutter", 3.6f, 3f, 4, front: -0.6f);
    public static BuildingLook Loom => field ??= Shed("Loom", 3.6f, 3f, 4, front: -0.6f);
    public static BuildingLook Kitchen => field ??= Shed("Kitchen", 5f, 2.6f, 4, front: 1f);
    public static BuildingLook Beacon => field ??= Shed("Beacon", 4f, 4f);
    public static BuildingLook TwinBeacon => field ??= Shed("Twin beacon", 4f, 4f);
    public static BuildingLook BalloonPad => field ??= Shed("Balloon pad", 5f, 5f, front: 2f);
    public static BuildingLook Harbour => field ??= Shed("Harbour", 5f, 4f);
    public static BuildingLook AerialPort => field ??= Shed("Aerial port", 5f, 5f);
    public static BuildingLook MineEntrance => field ??= Shed("Mine entrance", 5f, 4f);
    public static BuildingLook Winch => field ??= Shed("Winch", 3f, 3f);
    public static BuildingLook Hut => field ??= Shed("Hut", 4f, 4f);
    public static BuildingLook Watchtower => field ??= Shed("Watchtower", 4f, 4f);
    public static BuildingLook Windmill => field ??= Shed("Windmill", 4f, 4f);
    public static BuildingLook Raft => field ??= Deck("Raft", 4f, 7f);
    public static BuildingLook Sloop => field ??= Deck("Sloop", 4f, 7f);
    public static BuildingLook Cutter => field ??= Deck("Cutter", 4f, 7f);
    public static BuildingLook Footbridge => field ??= Deck("Footbridge", 3f, 10f);

    private static Mesh Wheel => field ??= Model("Wheel", m => m.Cylinder(0f, 0.5f, 0.15f, Palette.Steel, turn: (90f, 0f, 0f)));

    /// <summary>The part of a factory that spins about z while it works, and where it sits.</summary>
    public static (Mesh Mesh, Vector3 Pivot) MoverOf(Factory.Type type) => (Wheel, new(0.8f, 1.2f, -1.1f));

    private static BuildingLook Shed(string name, float width, float depth, int ranks = 1, float front = -1.3f)
    {
        var (middle, length) = ((front + depth / 2f) / 2f, depth / 2f - front);
        Mesh Stage(int stage) => Model(name, m =>
        {
            m.Box((0f, 0.15f, 0f), (width, 0.3f, depth), Palette.Wood);
            if (stage > 0) m.Box((0f, 0.3f + 0.25f * stage, middle), (width - 0.4f, 0.5f * stage, length), Palette.Wall);
            if (stage > 3) m.Prism((0f, 2.3f, middle), [(-width / 2f, 0f), (width / 2f, 0f), (0f, 1.2f)], length + 0.3f, Palette.Roof);
        });
        return new(new(width, depth), [.. Enumerable.Range(0, 4).Select(Stage)], [.. Enumerable.Repeat(Stage(4), ranks)]);
    }

    private static BuildingLook Deck(string name, float width, float length)
    {
        Mesh Stage(int stage) => Model(name, m =>
        {
            for (var i = 0; i < 2 * stage + 2; i++)
                m.Plank((0f, -0.15f, ((i + 0.5f) / 10f - 0.5f) * length), (width, 0.3f, length / 10.5f), Palette.Wood);
        });
        return new(new(width, length), [.. Enumerable.Range(0, 4).Select(Stage)], [Stage(4)]);
    }
}
