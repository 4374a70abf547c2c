namespace Tidehaven.Content;

/// <summary>
/// Lays an island out, one call per object, each with the triggers, spots, obstacles and ids that the game needs. An
/// island's layout runs once for each mode; what belongs to one mode only is built and dropped in the other.
/// </summary>
internal sealed partial class IslandBuilder
{
    private readonly string _name;
    private readonly bool _isPrestige;
    private readonly ExpeditionLevelModeInfo _modeInfo;

    /// <summary>The mode's playable objects.</summary>
    private readonly SceneObject _mode;

    /// <summary>What both modes share; built by the normal mode's pass.</summary>
    private readonly SceneObject _shared;

    /// <summary>The part of the shared world that never moves, and is merged into a few meshes.</summary>
    private readonly SceneObject _static;

    /// <summary>Scenes, actors, objectives and the tutorial, which the prestige mode does without.</summary>
    private readonly SceneObject _story;

    private readonly List<(string Name, Rect Area, float Height)> _claims = [];
    private readonly HashSet<string> _keys = [];

    /// <summary>Seeded by the island, so that both modes and every visit look the same.</summary>
    private readonly RandomStream _random;

    /// <summary>Things that fill whatever room the rest has left.</summary>
    private readonly List<Action> _fillers = [];

    private IslandBuilder(SceneObject root, IslandBuilder? normal)
    {
        _name = root.Name;
        _random = new RandomStream(StableHash.Of(_name));
        _isPrestige = normal is not null;
        _terrain = normal?._terrain;
        _shared = _isPrestige ? new SceneObject("Unused") : root.AddChild("World");
        _static = _shared.AddChild("Static");
        _mode = root.AddChild(_isPrestige ? "Prestige" : "Normal");
        _story = (_isPrestige ? _shared : _mode).AddChild("Story");
        Quest = new QuestPlan(_story.AddChild("Quest"));
        _modeInfo = _mode.AddComponent<ExpeditionLevelModeInfo>();
        _modeInfo._spawnTransform = _mode.AddChild("Spawn").Transform;
        _modeInfo._questTransform = (_isPrestige ? _mode.AddChild("Quest") : Quest.Anchor).Transform;
    }

    /// <summary>Builds the whole level. Mistakes in the layout are logged as errors that name the island and the object.</summary>
    public static SceneObject Build(string name, int objectives, Action<IslandBuilder> lay, bool needsCamp = true)
    {
        var root = new SceneObject(name);
        var level = root.AddComponent<ExpeditionLevel>();
        root.AddComponent<ExpeditionLevelGameStats>();

        var normal = new IslandBuilder(root, null).Run(lay, objectives);
        normal.Require(!needsCamp || normal._modeInfo._restingCamps.Count > 0, "there is no camp");
        var prestige = new IslandBuilder(root, normal).Run(lay, objectives);
        (level._normalLevelModeInfo, level._prestigeLevelModeInfo) = (normal._modeInfo, prestige._modeInfo);
        root.AddComponent<MapBuilder>(map => (map._staticTransform, map._meshCombiner) = (normal._static.Transform, Combiner));
        return root;
    }

    public static MeshCombiner Combiner => field ??= new SceneObject("Combined").AddComponent<MeshCombiner>();

    /// <summary>Whether this pass lays out the prestige mode, where no scene will ever clear an obstacle away.</summary>
    public bool IsPrestige => _isPrestige;

    /// <summary>The world position of a place.</summary>
    public Vector3 Locate(Place at) => new(at.X, at.Y ?? HeightAt(at.X, at.Z), at.Z);

    /// <summary>An empty object of this mode, for anything that the kit does not make.</summary>
    public SceneObject Add(string name, Place at, float yaw = 0f) => _mode.AddChild(name, Locate(at), yaw);

    private IslandBuilder Run(Action<IslandBuilder> lay, int objectives)
    {
        lay(this);
        _fillers.ForEach(fill => fill());
        if (!_isPrestige)
            Dress();
        Require(Quest.Count == objectives, $"the quest has {objectives} sentences but {Quest.Count} objectives");
        foreach (var group in _tileCells.Values.Distinct().Except(_laidTileGroups))
            Require(false, $"the map has tiles '{group}', but no call lays them");
        return this;
    }

    private void Require(bool isMet, string otherwise)
    {
        if (!isMet && !_isPrestige)
            Log.Error($"Island {_name}: {otherwise}.");
    }

    /// <summary>A saved object's id, which depends on its key and not on its place in the layout.</summary>
    private UniqueEGuid Id(string key)
    {
        Require(_keys.Add(key), $"the key '{key}' is used twice");
        return UniqueEGuid.FromKey($"{_name}/{key}");
    }

    private List<DataCount<ItemData>> Price(string owner, DataCount<ItemData>[] items)
    {
        Require(items.DistinctBy(pair => pair.Data).Count() == items.Length, $"'{owner}' lists an item twice");
        Require(items.All(pair => pair.Count > 0), $"'{owner}' asks for none of an item");
        return [.. items];
    }

    /// <summary>
    /// Reserves the ground under an object's triggers. A body has one target at a time, so triggers of different
    /// objects must not overlap.
    /// </summary>
    private void Claim(string name, Transform at, Vector2 size, Vector2 offset = default)
    {
        var extent = Vector2.Abs((at.Right * size.X).XZ) + Vector2.Abs((at.Forward * size.Y).XZ);
        var center = at.TransformPoint(new Vector3(offset.X, 0f, offset.Y));
        var area = AreaAround(center, extent);
        if (ClaimantOf(area, center.Y) is { } other)
            Require(false, $"{Describe(name, area)} is too close to {other}");
        _claims.Add((name, area, center.Y));
    }

    private string? ClaimantOf(Rect area, float height) =>
        _claims.Where(claim => claim.Area.Overlaps(area) && MathF.Abs(claim.Height - height) < 2f)
            .Select(claim => Describe(claim.Name, claim.Area)).FirstOrDefault();

    private static string Describe(string name, Rect area) =>
        FormattableString.Invariant($"'{name}' (x {area.Min.X:0.#}..{area.Max.X:0.#}, z {area.Min.Y:0.#}..{area.Max.Y:0.#})");

    private static Rect AreaAround(Vector3 center, Vector2 size) => new(center.X - size.X / 2f, center.Z - size.Y / 2f, size.X, size.Y);

    /// <summary>An object of this mode that needs level land under its footprint, and room around it.</summary>
    private SceneObject Stand(string name, Place at, Vector2 footprint, float margin, float yaw = 0f)
    {
        var standing = Add(name, at, yaw);
        Require(at.Y is not null
            || IsLevel(standing.Transform.Position, MathF.Max(footprint.X, footprint.Y) / 2f), $"'{name}' is not on level land");
        Claim(name, standing.Transform, footprint + new Vector2(2f * margin));
        if (!_isPrestige)
            Land.Clearing(standing.Transform.Position.XZ, footprint.Length() / 2f + 0.3f, worn: footprint.X > 2f);
        return standing;
    }
}
