namespace Tidehaven.Content;

/// <summary>What a cave's floors are made of: its look, its three minerals and the monsters that its maps call a, b and c.</summary>
internal sealed record CaveTheme(
    Biome Biome, Paint Glow, Mesh Wonder, SupplyKind Rock, SupplyKind Fuel, SupplyKind Ore, SupplyKind Gemstone, Monster[] Monsters);

/// <summary>A chapter's cave. Its floors come in stages of five, each ending on a safe floor with a chest.</summary>
internal abstract class CaveDesign(int chapter, string title, int floors) : LevelDesign(Levels.CaveName(chapter), title)
{
    protected abstract CaveTheme Theme { get; }

    public sealed override SceneObject Build()
    {
        var root = new SceneObject(Name);
        root.AddLighting(Theme.Biome);
        root.AddChild("Lantern").AddComponent<Lantern>().Object.AddComponent<Light>(light =>
            (light.Kind, light.Color, light.Range) = (LightKind.Point, new(0.95f, 0.68f, 0.3f), 15f));
        Lay(root.AddComponent<CaveLevel>());
        return root;
    }

    public override void Describe(GameLevelData data)
    {
        base.Describe(data);
        data._floorLevelCount = floors;
        data._suppliesInCave = [Theme.Fuel.Item, Theme.Ore.Item, Theme.Gemstone.Item];
    }

    /// <summary>Fills in the floors, in the order of their bands, and the stages.</summary>
    protected abstract void Lay(CaveLevel cave);

    /// <summary>A floor that may be picked for the numbers of its band. See <see cref="FloorBuilder"/> for the map.</summary>
    protected CaveFloor Floor(string name, (int From, int To) band, string map, Action<FloorBuilder>? story = null)
    {
        var floor = Room(name, map, story);
        floor._level = new(band.From, band.To);
        return floor;
    }

    /// <summary>A floor that only a stage names.</summary>
    protected CaveFloor Room(string name, string map, Action<FloorBuilder>? story = null)
    {
        var builder = new FloorBuilder(name, map, Theme, chapter);
        story?.Invoke(builder);
        return builder.Floor;
    }

    /// <summary>A stage with the chance that a spot of each kind holds its mineral. A later visit's chest pays a handful of each.</summary>
    protected CaveLevel.Stage Stage(CaveFloor safeFloor, (float Fuel, float Ore, float Gemstone) rates, float rocks, float monsters,
        DataCount<ItemData>[] reward, CrewmateData[]? crewmates = null) => new()
    {
        SafeFloor = safeFloor,
        StageReward = new(ChestType.NoChest, crewmates, reward),
        AlreadyCompletedStageReward = new(ChestType.NoChest,
            items: [Items.Gold * (75 * chapter), Theme.Fuel.Item * 10, Theme.Ore.Item * 10, Theme.Gemstone.Item * 5]),
        SupplySpawnRates =
        [
            new() { Supply = Theme.Fuel.Item, SpawnRate = rates.Fuel },
            new() { Supply = Theme.Ore.Item, SpawnRate = rates.Ore },
            new() { Supply = Theme.Gemstone.Item, SpawnRate = rates.Gemstone },
        ],
        RockSpawnRate = rocks,
        MonsterSpawnRate = monsters,
    };
}
