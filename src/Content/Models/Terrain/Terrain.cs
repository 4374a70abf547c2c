namespace Tidehaven.Content;

/// <summary>
/// Land from a map with one character per 5 x 5 cell, north up:
/// <code>
/// ~ sea      r river    . sand    g ground    * ice    @ the origin
/// 1-5 plateaus, 3 units a level               &lt; &gt; ^ v ramps, rising the way they point
/// </code>
/// Any other character is a mark on plain ground, unless the legend says what it stands on: "A1 B." puts A on level 1 and B on sand.
/// A beach reaches 3 units beyond its cell, so open water between shores takes three sea cells, or one river cell.
/// </summary>
public sealed partial class Terrain
{
    public const float CellSize = 5f, LevelHeight = 3f, WaterLevel = -1.2f;

    private const float BeachSlope = 0.66f, SeaFloor = -3.4f, Margin = 3 * CellSize;

    private readonly Dictionary<Vector2Int, char> _marks = [], _ground = [];
    private readonly List<Ramp> _ramps = [];
    private readonly Field _beach, _turf, _ice, _river;
    private readonly Field[] _plateaus;
    private readonly char _outside;

    /// <param name="outside">What lies beyond the map: the sea, or "1" for the solid rock around a cave floor.</param>
    public Terrain(string map, Biome biome, string legend = "", char outside = '~')
    {
        (Biome, _outside) = (biome, outside);
        Read(map, legend.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToDictionary(entry => entry[0], entry => entry[1]));
        Area = Rect.FromMinMax(
            (new Vector2(_marks.Keys.Min(cell => cell.X), _marks.Keys.Min(cell => cell.Y)) - new Vector2(0.5f)) * CellSize,
            (new Vector2(_marks.Keys.Max(cell => cell.X), _marks.Keys.Max(cell => cell.Y)) + new Vector2(0.5f)) * CellSize);
        FindRamps();

        _river = Softened(Region(cell => GroundOf(cell) == 'r'));
        var lowland = Region(cell => !IsWater(cell) && LevelOf(cell) == 0);
        _beach = Softened(lowland).Map((p, d) => MathF.Max(d - 1.3f + 0.9f * Wobble(p, 9f, 0), 1.35f - _river[p] + 0.3f * Wobble(p, 5f, 4)));
        _turf = Softened(Region(cell => !IsWater(cell) && GroundOf(cell) != '.'))
            .Map((p, d) => MathF.Max(d - 0.3f + 0.8f * Wobble(p, 6f, 1), _beach[p] + 0.35f));
        _ice = Region(cell => GroundOf(cell) == '*').Blurred(1).Map((p, d) => d - 0.2f + 0.3f * Wobble(p, 4f, 2));

        _plateaus = new Field[_ground.Keys.Append(new(int.MaxValue, 0)).Max(LevelOf)];
        for (int i = 0; i < _plateaus.Length; i++)
        {
            var (level, below) = (i + 1, _plateaus.ElementAtOrDefault(i - 1));
            Ramp[] climbing = [.. _ramps.Where(ramp => ramp.High == level * LevelHeight)];
            _plateaus[i] = Region(cell => LevelOf(cell) >= level).Blurred(3)
                .Map((p, d) => MathF.Max(d - 0.25f + 0.45f * Wobble(p, 5f, 2 + level), below?[p] + 0.3f ?? float.MinValue))
                // Rounding fills a notch, which would leave a step across the ramp inside it.
                .Map((p, d) =>
                {
                    foreach (var ramp in climbing) d = MathF.Max(d, ramp.DepthAt(p));
                    return d;
                });
        }
    }

    public Biome Biome { get; }

    /// <summary>The map's extent in x and z.</summary>
    public Rect Area { get; }

    public static Vector2Int CellOf(Vector2 point) => Vector2Int.Round(point / CellSize);

    /// <summary>The cells that carry the character, from the south-west on.</summary>
    public IEnumerable<Vector2Int> Cells(char mark) => _marks.Where(entry => entry.Value == mark).Select(entry => entry.Key).OrderBy(cell => (cell.Y, cell.X));

    public char MarkAt(Vector2Int cell) => _marks.GetValueOrDefault(cell, _outside);
    public bool IsWater(Vector2Int cell) => GroundOf(cell) is '~' or 'r';

    /// <summary>A ramp counts as the level of its foot.</summary>
    public int LevelOf(Vector2Int cell) =>
        GroundOf(cell) is >= '1' and <= '9' and var digit ? digit - '0' : Rise(GroundOf(cell)) is { } up ? LevelOf(cell - up) : 0;

    public Vector3 Centre(Vector2Int cell) => On(cell.X * CellSize, cell.Y * CellSize);

    /// <summary>The point on the ground.</summary>
    public Vector3 On(float x, float z) => new(x, HeightAt(x, z), z);

    public float HeightAt(float x, float z)
    {
        // Called for every vertex of the land, so it takes no closures.
        var point = new Vector2(x, z);
        int level = 0;
        foreach (var plateau in _plateaus) level += plateau[point] < 0f ? 1 : 0;
        float height = level > 0 ? level * LevelHeight : BeachHeight(point);
        foreach (var ramp in _ramps) height = MathF.Max(height, ramp.HeightAt(point));
        return height;
    }

    /// <summary>Where the water begins, going from a point on land in a direction.</summary>
    public Vector3 Shore(Vector2 from, Vector2 direction)
    {
        while (HeightAt(from.X, from.Y) > WaterLevel && Surroundings.Contains(from)) from += direction.Normalized * 0.1f;
        return from.OnGround(WaterLevel);
    }

    /// <summary>Whether the ground is level and dry for a radius around the point.</summary>
    public bool IsFlat(Vector2 point, float radius) =>
        HeightAt(point.X, point.Y) is var height and >= 0f && Enumerable.Range(0, 8)
            .Select(i => point + (Quaternion.Euler(0f, 45f * i, 0f) * Vector3.Forward).XZ * radius)
            .All(rim => MathF.Abs(HeightAt(rim.X, rim.Y) - height) < 0.05f);

    /// <summary>
    /// The children are "Ground" and, where the map has any, "Ice", each with its collider, and "Sea", which is only a look. The
    /// looks are built ahead, once the level is made, so paths and clearings laid after this call still show in them.
    /// </summary>
    public SceneObject Build()
    {
        var root = new SceneObject("Terrain");
        var bounds = Bounds.FromMinMax(Surroundings.Min.OnGround(SeaFloor), Surroundings.Max.OnGround(_plateaus.Length * LevelHeight + 1f));
        AddSolid(new("Ground", Landscape, bounds) { IsBuiltAhead = true, IsSightBuiltAhead = true }, Surface(), Biome.Footsteps);
        if (_ground.ContainsValue('*')) AddSolid(new("Ice", IceSheet, bounds) { IsBuiltAhead = true }, IceSheet(), Sounds.IceSteps);
        if (Biome.Water is { } water)
            root.AddModel(new("Sea", Sea, new(Area.Center.OnGround(WaterLevel), new(600f, 1f, 600f))) { IsBuiltAhead = true }, material: water);
        root.AddComponent<AudioSource>(bed => (bed.Clip, bed.Loop, bed.PlayOnEnable, bed.Group) = (Biome.Ambience, true, true, AudioMixer.Main.Background));
        return root;

        void AddSolid(Mesh look, MeshData surface, AudioClip[] footsteps)
        {
            var solid = root.AddModel(look);
            solid.Layer = Layers.NameToLayer("Terrain.Ground");
            solid.AddComponent<MeshCollider>(collider => collider.Mesh = new(look.Name, surface));
            solid.SoundingLike(footsteps);
        }
    }

    private Rect Surroundings => new(Area.Min - new Vector2(Margin), Area.Size + new Vector2(2f * Margin));

    private char GroundOf(Vector2Int cell) => _ground.GetValueOrDefault(cell, _outside);
    private float BeachHeight(Vector2 point) => Maths.Clamp(-BeachSlope * _beach[point], SeaFloor, 0f);
    private Field Region(Func<Vector2Int, bool> isMember) => Field.ToCells(Surroundings, isMember);

    /// <summary>Rounds corners, and fills the notches of a staircase of cells without thinning narrow land.</summary>
    private static Field Softened(Field region)
    {
        Field light = region.Blurred(3), heavy = light.Blurred(7);
        return light.Map((p, d) => MathF.Min(d, heavy[p]));
    }

    /// <summary>Noise of about -1 to 1.</summary>
    private static float Wobble(Vector2 point, float wavelength, int seed) => 4f * (Maths.Noise(point.X / wavelength + 17.3f * seed, point.Y / wavelength + 0.37f) - 0.5f);

    private static Vector2Int? Rise(char ground) => ground switch { '^' => new(0, 1), 'v' => new(0, -1), '>' => new(1, 0), '<' => new(-1, 0), _ => null };

    private void Read(string map, Dictionary<char, char> legend)
    {
        string[] rows = map.Split('\n');
        int originRow = Array.FindIndex(rows, row => row.Contains('@'));
        if (originRow < 0) throw new ArgumentException("The map has no @ for its origin.", nameof(map));

        foreach (var (z, row) in rows.Index())
        {
            foreach (var (x, mark) in row.Index().Where(at => at.Item != ' '))
            {
                var cell = new Vector2Int(x - rows[originRow].IndexOf('@'), originRow - z);
                _marks[cell] = mark;
                _ground[cell] = legend.GetValueOrDefault(mark, mark);
            }
        }

        if (!legend.ContainsKey('@') && MarkAt(new(-1, 0)) is '.' or '~' && MarkAt(new(1, 0)) is '.' or '~') _ground[default] = '.';
    }

    private void FindRamps()
    {
        foreach (var (foot, ground) in _ground)
        {
            if (Rise(ground) is not { } up || GroundOf(foot - up) == ground) continue;

            var head = foot;
            while (GroundOf(head + up) == ground) head += up;
            if (LevelOf(head + up) <= LevelOf(foot)) throw new ArgumentException($"The ramp in cell {foot} leads to nothing higher.");

            // A ramp reaches into a neighbouring cliff or ramp, so that no crack opens between them.
            var right = new Vector2Int(up.Y, -up.X);
            _ramps.Add(new((Vector2)foot * CellSize, up, Vector2.Distance(foot, head) * CellSize + CellSize,
                LevelOf(foot) * LevelHeight, LevelOf(head + up) * LevelHeight, Width(foot - right), Width(foot + right)));

            float Width(Vector2Int side) => GroundOf(side) == ground ? CellSize / 2f : LevelOf(side) > LevelOf(foot) ? 3.4f : 2.1f;
        }
    }

    /// <summary>A slope from its first cell on, with a landing that overlaps the plateau's uneven edge.</summary>
    private sealed record Ramp(Vector2 FirstCell, Vector2 Up, float Length, float Low, float High, float Left, float Right)
    {
        public float Start => -CellSize / 2f - 0.9f;
        public float Crest => Start + Length;
        public float End => Crest + 2.6f;
        public Vector2 Across => new(Up.Y, -Up.X);

        public Vector3 Point(float along, float across) =>
            (FirstCell + Up * along + Across * across).OnGround(Maths.Lerp(Low, High + 0.01f, (along - Start) / Length));

        /// <summary>How far inside the lane up the slope the point lies; negative outside it.</summary>
        public float DepthAt(Vector2 point) =>
            MathF.Min(Length / 2f - MathF.Abs(Vector2.Dot(point - FirstCell, Up) - (Start + Crest) / 2f),
                2f - MathF.Abs(Vector2.Dot(point - FirstCell, Across)));

        public float HeightAt(Vector2 point)
        {
            float along = Vector2.Dot(point - FirstCell, Up), across = Vector2.Dot(point - FirstCell, Across);
            return along.InRange(Start, End) && across.InRange(-Left, Right) ? Point(along, across).Y : float.MinValue;
        }
    }
}
