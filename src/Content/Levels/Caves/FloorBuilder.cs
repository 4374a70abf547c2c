namespace Tidehaven.Content;

/// <summary>
/// Builds a cave floor from a map with one character per 3 x 3 cell:
/// <code>
/// # wall      . floor       @ where the party lands, with the way out on the cell below
/// o rock      O rock on the hole      Q ore on the hole      f m g spots for fuel, metal ore and gemstones
/// a b c the theme's monsters          C the stage's chest    2-9 markers for a scene
/// T torch     * crystals    ^ stalagmites    W the theme's wonder     L the wonder in a lake
/// ~ puddle    = | rails     K cart           B camp
/// </code>
/// Rocks side by side bar the crew's way until one is mined. Keep monsters three cells from the landing, where the player waits helpless.
/// </summary>
internal sealed class FloorBuilder
{
    private const float CellSize = 3f;

    /// <summary>What the terrain reports for cells off the map. No map may use it as a marker.</summary>
    private const char Bedrock = '1';

    /// <summary>The terrain is shrunk to the finer cells, which also keeps the near walls too low to hide anybody.</summary>
    private const float TerrainScale = CellSize / Terrain.CellSize, WallHeight = Terrain.LevelHeight * TerrainScale;

    private static readonly Vector2Int[] Sides = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    private readonly SceneObject _root, _static;
    private readonly CaveTheme _theme;
    private readonly int _tier;
    private readonly Terrain _terrain;
    private readonly RandomStream _random;

    public FloorBuilder(string name, string map, CaveTheme theme, int tier)
    {
        (_theme, _tier, _random) = (theme, tier, new RandomStream(StableHash.Of(name)));
        _root = new SceneObject(name);
        _static = _root.AddChild("Static");
        Floor = _root.AddComponent<CaveFloor>();
        _root.AddComponent<MapBuilder>(builder =>
            (builder._staticTransform, builder._meshCombiner) = (_static.Transform, IslandBuilder.Combiner));

        var marks = map.Where(mark => !char.IsWhiteSpace(mark)).Distinct().ToArray();
        _terrain = new Terrain(map, theme.Biome, string.Join(' ', marks.Select(mark => mark == '#' ? "#1" : $"{mark}g")), outside: Bedrock);
        _terrain.Clearing(new Vector2(0f, -3f), 4.5f);
        _root.Add(_terrain.Build()).Transform.LocalScale = new(TerrainScale);

        AddEntrance();
        foreach (var mark in marks)
        {
            foreach (var cell in _terrain.Cells(mark))
                Place(mark, cell);
        }

        AddBackdrop();
    }

    public CaveFloor Floor { get; }

    public T[] All<T>() where T : Component => _root.GetComponentsInChildren<T>();

    public T Story<T>(Action<T> cast) where T : Cutscene, new() => _root.AddChild(typeof(T).Name).AddComponent(cast);

    /// <summary>A pose on the cell that carries the mark, moved by an offset in units.</summary>
    public Transform Marker(char mark, float x = 0f, float z = 0f, float yaw = Facing.North) =>
        _root.AddChild("Marker", Centre(mark) + new Vector3(x, 0f, z), yaw).Transform;

    /// <summary>A band across the whole floor, from the marked cell northward, that tells a scene when the player is inside.</summary>
    public CutsceneTrigger ZoneFrom(char mark)
    {
        const float Reach = 60f;
        var zone = _root.AddChild("Zone", Centre(mark));
        zone.AddTrigger(new Vector2(Reach), new Vector2(0f, Reach / 2f));
        return zone.AddComponent<CutsceneTrigger>();
    }

    public CrewmateCharacter Actor(CrewmateData crewmate, char mark) => _root.AddCopy(crewmate._character, Centre(mark), Facing.South);

    private static Vector3 Centre(Vector2Int cell) => new(cell.X * CellSize, 0f, cell.Y * CellSize);

    private Vector3 Centre(char mark) => Centre(_terrain.Cells(mark).Single());

    private bool IsWall(Vector2Int cell) => _terrain.LevelOf(cell) > 0;

    private Vector3 Nudged(Vector3 at, float by) => at + new Vector3(_random.Range(-by, by), 0f, _random.Range(-by, by));

    private void Place(char mark, Vector2Int cell)
    {
        var at = Centre(cell);
        var byWall = at + 0.3f * Sides.Where(side => IsWall(cell + side))
            .Aggregate(Vector3.Zero, (sum, side) => sum + Centre(side) / CellSize);
        switch (mark)
        {
            case '#': AddWall(cell); break;
            case 'o': AddSupply(_root, _theme.Rock, Nudged(at, 0.25f)); break;
            case 'O': AddHole(at, _theme.Rock); break;
            case 'Q': AddHole(at, _theme.Ore); break;
            case 'f': AddSpot(_theme.Fuel, at); break;
            case 'm': AddSpot(_theme.Ore, at); break;
            case 'g': AddSpot(_theme.Gemstone, at); break;
            case >= 'a' and <= 'c': _root.AddAt(_theme.Monsters[mark - 'a'].Create(), at, _random.Range(90f, 270f)); break;
            case 'C': AddChest(at); break;
            case 'T': AddFire(CaveModels.Torch, byWall, radius: 0.25f, flameHeight: 1.9f); break;
            case 'B': AddFire(CaveModels.Camp, at, radius: 0.7f, flameHeight: 0.3f); break;
            case '*': AddProp(CaveModels.Crystals(_theme.Glow), byWall, radius: 0.7f); break;
            case '^': AddProp(_theme.Biome.Trees[0], byWall, radius: 0.6f); break;
            case 'W': AddWonder(at); break;
            case 'L': AddWonder(AddProp(CaveModels.Lake(_theme.Glow), at)); break;
            case '~': AddProp(CaveModels.Puddle(_theme.Glow), at); break;
            case '=' or '|': _static.AddModel(CaveModels.Rails, at, mark == '=' ? Facing.East : Facing.North); break;
            case 'K': AddCart(cell); break;
        }
    }

    /// <summary>The rim of a wall: rubble at its foot, boulders and crystals on top, and a core that monsters cannot see through.</summary>
    private void AddWall(Vector2Int cell)
    {
        var top = Centre(cell).WithY(WallHeight);
        var openSides = Sides.Where(side => !IsWall(cell + side)).ToArray();
        var crown = _random.Value < 0.2f ? CaveModels.Crystals(_theme.Glow) : CaveModels.Boulders(_theme.Biome.Cliff);
        AddProp(crown, Nudged(top, 0.4f), scale: _random.Range(0.65f, 0.95f));
        if (openSides.Length == 0)
            return;

        // It stands well above the rim, so that a follower's place in the formation is never found on top of the wall.
        var core = _root.AddChild("Wall", Centre(cell));
        core.Layer = Layer.ObstaclePhysicHigh;
        core.AddComponent<BoxCollider>(box => box.Size = new Vector3(2f, 6f * WallHeight, 2f));
        foreach (var side in openSides.Where(_ => _random.Value < 0.45f))
        {
            var foot = Centre(cell) + 0.68f * Centre(side) + _random.Range(-0.3f, 0.3f) * Centre(new Vector2Int(side.Y, side.X));
            if (_random.Value < 0.5f)
                AddProp(_theme.Biome.Shrubs[0], foot, scale: _random.Range(0.7f, 1.1f));
            else
                AddProp(CaveModels.Boulders(_theme.Biome.Cliff), foot, scale: 0.4f);
        }
    }

    /// <summary>
    /// Shapes in the dark beyond the walls, which also hide where the terrain ends. They are shaded, sized and spaced unevenly,
    /// so that the cells they stand on never show as a grid.
    /// </summary>
    private void AddBackdrop()
    {
        const int Margin = 3;
        var (min, max) = (Terrain.CellOf(_terrain.Area.Min + Vector2.One), Terrain.CellOf(_terrain.Area.Max - Vector2.One));
        Paint[] gloom = [_theme.Biome.Cliff.Shaded(0.6f), _theme.Biome.Cliff.Shaded(0.75f), _theme.Biome.Cliff.Shaded(0.9f)];
        var cells =
            from x in Enumerable.Range(min.X - Margin, max.X - min.X + 2 * Margin + 1)
            from z in Enumerable.Range(min.Y - Margin, max.Y - min.Y + 2 * Margin + 1)
            select new Vector2Int(x, z);
        foreach (var cell in cells.Where(cell => _terrain.MarkAt(cell) == Bedrock && _random.Value < 0.7f))
        {
            var stone = _random.Pick(gloom);
            var shape = _random.Value switch
            {
                < 0.45f => CaveModels.Boulders(stone),
                < 0.75f => CaveModels.Spires(stone),
                _ => CaveModels.Glints(_theme.Glow),
            };
            AddProp(shape, Nudged(Centre(cell).WithY(WallHeight), 1.3f), scale: _random.Range(0.6f, 1.45f));
        }
    }

    /// <summary>
    /// The way out, on the cell south of the landing. The rope ladder hangs to one side of the landing's line, so that on a floor
    /// turned with its south to the camera it does not stand over the party.
    /// </summary>
    private void AddEntrance()
    {
        const float LadderAside = 1.4f;
        var site = _root.AddChild("Entrance", Vector3.Back * CellSize);
        site.AddTrigger(new Vector2(2.4f, 2f), new Vector2(0f, -0.2f));
        site.AddComponent<CaveFloorEntrance>(entrance =>
            (entrance._elevator, entrance._rope, entrance._exitCaveIcon) =
                (site.AddModel(CaveModels.Lift), site.AddModel(CaveModels.Ladder, (LadderAside, 0f, -0.4f), yaw: -20f), Symbols.Exit));
    }

    private void AddHole(Vector3 at, SupplyKind cover)
    {
        // Cracks give the way down away to a sharp eye.
        AddProp(CaveModels.Cracks(_theme.Biome.Cliff), at);
        var hole = _root.AddChild("Hole", at);
        hole.AddTrigger(0.6f);
        hole.AddModel(CaveModels.Hole(_theme.Biome.Cliff));
        hole.AddComponent<CaveHole>();
        AddSupply(_root, cover, at)._endStep.GetComponent<Renderer>()!.Enabled = false;
    }

    private void AddSpot(SupplyKind kind, Vector3 at)
    {
        var spot = _root.AddChild("Spot", Nudged(at, 0.25f));
        var candidate = AddSupply(spot, kind, Vector3.Zero);
        candidate.SetActive(false);
        spot.AddComponent<CaveSupplySpawner>(spawner => (spawner._itemType, spawner._supplyInteractables) = (kind.Item.Type, [candidate]));
    }

    private SupplyInteractable AddSupply(SceneObject parent, SupplyKind kind, Vector3 at)
    {
        var supply = parent.AddAt((kind with { Health = 6, RefillSeconds = float.PositiveInfinity }).Create(_tier, _random.Range(0, 1000)),
            at);

        // The layer on which holes look for their cover and followers for work.
        supply.Object.Layer = Layer.CharacterHitEffectTrigger;
        return supply;
    }

    private void AddChest(Vector3 at)
    {
        _static.AddModel(CaveModels.Dais, at);
        Containers.CaveChest(_root.AddChild("Chest", at));
    }

    private void AddCart(Vector2Int cell)
    {
        var yaw = _terrain.MarkAt(cell + Sides[0]) == '=' || _terrain.MarkAt(cell + Sides[2]) == '=' ? Facing.East : Facing.North;
        _static.AddModel(CaveModels.Rails, Centre(cell), yaw);
        _static.AddModel(CaveModels.Cart(_theme.Glow), Centre(cell), yaw).AddSolid(new Vector2(1.3f, 1.8f), height: 1.3f);
    }

    private void AddWonder(Vector3 at) =>
        AddLamp(AddProp(_theme.Wonder, at, radius: 1f), _theme.Glow.Middle.WithAlpha(1f).Shaded(0.55f), 3.5f);

    private void AddFire(Mesh holder, Vector3 at, float radius, float flameHeight)
    {
        AddLamp(AddProp(holder, at, radius), new Color(0.9f, 0.5f, 0.16f), flameHeight + 1f);
        _root.AddCopy(Effects.Campfire, at.WithY(flameHeight));
    }

    private void AddLamp(Vector3 above, Color color, float height) => _root.AddChild("Lamp", above.WithY(height))
        .AddComponent<Light>(light => (light.Kind, light.Color, light.Range) = (LightKind.Point, color, 8f));

    private Vector3 AddProp(Mesh mesh, Vector3 at, float radius = 0f, float scale = 1f)
    {
        var prop = _static.AddModel(mesh, at, _random.Range(0f, 360f), scale);
        if (radius > 0f)
            prop.AddSolid(radius);
        return at;
    }
}
