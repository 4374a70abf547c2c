namespace Tidehaven.Content;

// The land and what dresses it.
internal sealed partial class IslandBuilder
{
    private const float SeaLevel = Content.Terrain.WaterLevel;

    private Terrain? _terrain;
    private Light _sun = null!;

    public Terrain Land => _terrain ?? throw new InvalidOperationException($"Island {_name} must lay its terrain first.");

    /// <summary>
    /// The island's first call: land, sea, light and camera bounds from a map (see <see cref="Content.Terrain"/>), with
    /// capital letters for groups of <see cref="Tiles"/>. The player starts at the origin, facing north.
    /// </summary>
    public void Terrain(string map, Biome biome, string legend = "")
    {
        _terrain ??= new Terrain(map, biome, legend);
        for (var group = 'A'; group <= 'Z'; group++)
        {
            foreach (var cell in Land.Cells(group))
                _tileCells[cell] = group;
        }

        if (!_isPrestige)
            _shared.Add(Land.Build()).Transform.Find("Ice")?.Object.AddComponent<SlippyGround>();
        _sun = _shared.AddLighting(biome);
        _shared.AddCameraBounds(Land);
        var sea = _shared.AddSea(Land);
        if (biome.IsSnowy)
            sea._staminaDecrease = 2f;
        _claims.Add(("the spawn point", new Rect(-1.6f, -2.4f, 3.2f, 3.4f), 0f));
    }

    /// <summary>A worn path through the points, which groves keep clear of.</summary>
    public void Path(params (float X, float Z)[] points)
    {
        if (!_isPrestige)
            Land.Path(points);
        foreach (var (from, to) in points.Zip(points.Skip(1), (a, b) => (Locate(a), Locate(b))))
        {
            var steps = Maths.CeilToInt(Vector3.Distance(from, to));
            _keptClear.AddRange(Enumerable.Range(0, steps + 1).Select(i => Vector3.Lerp(from, to, i / (float)steps)));
        }
    }

    /// <summary>
    /// A model that is only scenery, solid within the radius if it has one, or within a footprint (its size in the model's own
    /// x and z, turned with it) for a long one. On a tile's cell it is hidden until the tile is cleared; elsewhere it is merged
    /// with the rest and can never change.
    /// </summary>
    public SceneObject Prop(Mesh mesh, Place at, float yaw = 0f, float scale = 1f, float radius = 0f, Vector2 footprint = default)
    {
        var position = Locate(at);
        var isHidden = IsUnderTile(position);
        var prop = (isHidden ? _mode : _static).AddChild(mesh.Name, position);
        prop.AddModel(mesh, yaw: yaw, scale: scale);
        if (isHidden)
            prop.AddComponent<HiddenByTerraformable>();
        if (radius > 0f)
            prop.AddSolid(radius);
        if (footprint != default)
            prop.AddSolid(footprint * scale).Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        _planted.Add((position, MathF.Max(radius, footprint.Length() * scale / 2f)));
        return prop;
    }

    /// <summary>The biome's own trees, which cannot be felled, grouped like a grove. Fewer grow where there is no room.</summary>
    public void Woods(Place at, int count) => _fillers.Add(() =>
    {
        var center = Locate(at);
        foreach (var position in Spiral(center).Where(position => HasRoom(position, center, radius: 0.1f)).Take(count))
            Prop(_random.Pick(Land.Biome.Trees), position, _random.Range(0f, 360f), _random.Range(0.9f, 1.25f), radius: 0.35f);
    });

    /// <summary>Stacks of rock standing in the sea.</summary>
    public void SeaRocks(params (float X, float Z)[] places)
    {
        foreach (var (x, z) in places)
            Prop(Land.Biome.SeaRock, (x, SeaLevel - 0.3f, z), _random.Range(0f, 360f), _random.Range(0.6f, 1f), radius: 1f);
    }

    /// <summary>A plank walk with level top between two points at its height.</summary>
    public void Boardwalk(Vector3 from, Vector3 to, float width = 3f)
    {
        var length = Vector3.Distance(from, to);
        var walk = _static.AddChild("Boardwalk", from + Vector3.Up * 0.02f, Quaternion.LookRotation((to - from).Flat).EulerAngles.Y);
        walk.AddFloor(new Vector2(width, length), new Vector2(0f, length / 2f));
        // The planks lie askew, and would dip into level ground.
        walk.AddModel(PropModels.Jetty, Vector3.Up * 0.07f).Transform.LocalScale = new Vector3(width / 3f, 1f, length / JettyLength);
    }

    private float HeightAt(float x, float z) => Land.HeightAt(x, z);

    private bool IsLevel(Vector3 position, float radius) =>
        Land.IsFlat(position.XZ, radius) && MathF.Abs(HeightAt(position.X, position.Z) - position.Y) < 0.1f;

    /// <summary>Strews shrubs over whatever turf is still empty.</summary>
    private void Dress()
    {
        const float AreaPerAttempt = 22f;
        // A log lying about would be taken for dropped wood.
        Mesh[] shrubs = [.. Land.Biome.Shrubs.Where(shrub => shrub != NatureModels.FallenLog)];
        var area = Land.Area;
        for (var i = 0; i < area.Width * area.Height / AreaPerAttempt; i++)
        {
            var position = Land.On(_random.Range(area.Min.X, area.Max.X), _random.Range(area.Min.Y, area.Max.Y));
            if (Land.MarkAt(CellOf(position.X, position.Z)) is not ('.' or '*' or '~' or 'r') && !IsUnderTile(position)
                && HasRoom(position, position, -0.3f))
                Prop(_random.Pick(shrubs), position, _random.Range(0f, 360f), _random.Range(0.7f, 1f));
        }
    }
}
