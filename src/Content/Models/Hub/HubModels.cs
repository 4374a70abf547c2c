namespace Tidehaven.Content;

/// <summary>The village's buildings, monuments and decorations. Fronts face -z.</summary>
public static partial class HubModels
{
    public static BuildingLook TownHall => field ??= Hall(nameof(TownHall), 8, 6, 4, 0xF06A48);
    public static BuildingLook Shop => field ??= Hall(nameof(Shop), 6, 4, 1, 0xFFB627);
    public static BuildingLook Laboratory => field ??= Hall(nameof(Laboratory), 6, 5, 1, 0x2BB5B0);
    public static BuildingLook Joinery => field ??= Hall(nameof(Joinery), 5, 4, 4, 0x7FB04A);
    public static BuildingLook SailLoft => field ??= Hall(nameof(SailLoft), 5, 4, 4, 0x3A9CEB);
    public static BuildingLook Foundry => field ??= Hall(nameof(Foundry), 5, 4, 4, 0x66718C);

    public static Mesh House => field ??= Cottage(nameof(House), 4, 4, 2f, 0xF06A48);
    public static Mesh Restaurant => field ??= Cottage(nameof(Restaurant), 6, 5, 2f, 0xF06A48);
    public static Mesh HarborOffice => field ??= Cottage(nameof(HarborOffice), 3, 3, 2f, 0xF06A48);
    public static Mesh Lighthouse => field ??= Cottage(nameof(Lighthouse), 3, 3, 2f, 0xF06A48);
    public static Mesh Stele => field ??= Block(nameof(Stele), 4f, 1.2f, 4f);
    public static Mesh OrderBoard => field ??= Block(nameof(OrderBoard), 2.4f, 2.4f, 0.6f);
    public static Mesh VisitorPad => field ??= Block(nameof(VisitorPad), 2.6f, 0.08f, 2.6f);
    public static Mesh IceFloe => field ??= Block(nameof(IceFloe), 4f, 2.5f, 4f);
    public static Mesh Well => field ??= Block(nameof(Well), 2f, 1f, 2f);
    public static Mesh PicketFence => field ??= Block(nameof(PicketFence), 2f, 1f, 1f);
    public static Mesh StoneWall => field ??= Block(nameof(StoneWall), 2f, 1f, 1f);
    public static Mesh Hedge => field ??= Block(nameof(Hedge), 2f, 1f, 1f);
    public static Mesh Stool => field ??= Block(nameof(Stool), 1f, 1f, 1f);
    public static Mesh Bench => field ??= Block(nameof(Bench), 2f, 1f, 1f);
    public static Mesh DeckChair => field ??= Block(nameof(DeckChair), 1f, 1f, 2f);
    public static Mesh BarrelTable => field ??= Block(nameof(BarrelTable), 1f, 1f, 1f);
    public static Mesh PicnicTable => field ??= Block(nameof(PicnicTable), 2f, 1f, 2f);
    public static Mesh ParasolTable => field ??= Block(nameof(ParasolTable), 2f, 1f, 2f);
    public static Mesh Torch => field ??= Block(nameof(Torch), 1f, 2f, 1f);
    public static Mesh StreetLamp => field ??= Block(nameof(StreetLamp), 1f, 2f, 1f);
    public static Mesh PaperLanterns => field ??= Block(nameof(PaperLanterns), 2f, 2f, 1f);
    public static Mesh BirdBath => field ??= Block(nameof(BirdBath), 1f, 1f, 1f);
    public static Mesh StoneFountain => field ??= Block(nameof(StoneFountain), 3f, 1f, 3f);
    public static Mesh WhaleFountain => field ??= Block(nameof(WhaleFountain), 3f, 1f, 3f);
    public static Mesh FlowerBed => field ??= Block(nameof(FlowerBed), 2f, 1f, 1f);
    public static Mesh Anchor => field ??= Block(nameof(Anchor), 1f, 1f, 1f);
    public static Mesh CrabStatue => field ??= Block(nameof(CrabStatue), 2f, 1f, 2f);

    private static BuildingLook Hall(string name, float width, float depth, int ranks, int roof) => new(
        new(width, depth),
        [.. Enumerable.Range(1, 4).Select(stage => Block($"{name}.Stage{stage}", width, stage * 0.6f, depth))],
        [.. Enumerable.Range(1, ranks).Select(rank => Cottage($"{name}.Rank{rank}", width, depth, 2f + rank * 0.5f, roof))]);

    private static Mesh Cottage(string name, float width, float depth, float height, int roof) => MeshBuilder.Model(name, m =>
    {
        m.Box((0, height / 2, 0), (width - 0.6f, height, depth - 0.6f), Palette.Wall);
        m.Prism((0, height, 0), [(-width / 2, 0), (width / 2, 0), (0, 1.6f)], depth, roof);
    });

    private static Mesh Block(string name, float width, float height, float depth) =>
        MeshBuilder.Model(name, m => m.Box((0, height / 2, 0), (width * 0.9f, height, depth * 0.9f), Palette.Wood));
}
