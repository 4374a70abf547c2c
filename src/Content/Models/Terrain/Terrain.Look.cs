/*
 * Builds the meshes the player sees from the terrain's distance fields, where negative means
 * inside and zero is the edge. Path and Clearing only record shapes. Landscape turns these into
 * one worn field, then lays sand, levels, ramps and dressing into a single MeshBuilder. IceSheet
 * and Sea make meshes of their own, and Build passes all three on as functions to run later.
 * Heights here stay close to those of Surface and HeightAt, where bodies stand, so change them
 * together.
 */
namespace Tidehaven.Content;

public sealed partial class Terrain
{
    /// <summary>Sand is drawn a little below where bodies walk, so that the turf stands proud of it without being a step.</summary>
    private const float SandDrop = 0.13f;

    private readonly List<(Vector2[] Points, float Width)> _paths = [];
    private readonly List<(Vector2 Centre, float Radius, bool IsWorn)> _clearings = [];

    /// <summary>Wears a winding path through the points. It shows on level turf only.</summary>
    public Terrain Path(params (float X, float Z)[] points) => Path(1.7f, points);

    public Terrain Path(float width, params (float X, float Z)[] points)
    {
        Vector2[] line = [.. points.Select(point => new Vector2(point.X, point.Z))];
        // Each pass cuts the corners: a leg from (0, 0) to (4, 0) becomes (1, 0) and (3, 0), while
        // the line's two ends stay put. Three points become six, then twelve.
        for (int pass = 0; pass < 2; pass++)
            line = [line[0], .. line.Zip(line[1..]).SelectMany(leg => new[] { 0.25f, 0.75f }.Select(t => Vector2.Lerp(leg.First, leg.Second, t))), line[^1]];
        _paths.Add((line, width));
        return this;
    }

    /// <summary>Keeps a round patch free of flowers and pebbles, and by default wears it bare.</summary>
    public Terrain Clearing(Vector2 centre, float radius, bool worn = true)
    {
        _clearings.Add((centre, radius, worn));
        return this;
    }

    private MeshData Landscape()
    {
        var mesh = new MeshBuilder(_marks.Count);
        // Only the turf's grid is borrowed; its values are ignored. The field is made once because
        // each level and the scatter read it.
        var worn = _turf.Map((p, _) => WornDistance(p));
        AddBeach(mesh);
        for (int level = 0; level <= _plateaus.Length; level++) AddLevel(mesh, level, worn);
        _ramps.ForEach(ramp => AddRamp(mesh, ramp));
        AddScatter(mesh, worn);
        return mesh.ToData();
    }

    private Color TurfColor(Vector3 point) => Biome.Turf.At(0.55f + 0.55f * Wobble(point.XZ, 7f, 9));

    private void AddBeach(MeshBuilder mesh)
    {
        // The limit is 0.4 + 1.2 / 0.66, about 2.2 units out, where the beach lies near -1.46, so
        // the sand ends just under water. Squares at least 0.2 inside the turf at all corners are
        // hidden and skipped; the rest run on beneath its edge.
        foreach (var square in _beach.Squares(0.4f - WaterLevel / BeachSlope).Where(square => !IsCovered(square, 0) && square.Any(p => _turf[p] > -0.2f)))
            Fan(mesh, [.. square.Select(p => p.OnGround(MathF.Min(BeachHeight(p), -SandDrop)))], SandColor, Vector3.Up);

        Color SandColor(Vector3 point) => Biome.Sand.At(1f - Maths.InverseLerp(-0.3f, WaterLevel, point.Y) + 0.15f * Wobble(point.XZ, 4f, 8));
    }

    private void AddLevel(MeshBuilder mesh, int level, Field worn)
    {
        var region = level == 0 ? _turf : _plateaus[level - 1];
        float top = level * LevelHeight;
        var (pieces, outline) = region.Trace();
        var colorAt = level > 0 && Biome.Rooftop is { } rooftop ? _ => rooftop : (Func<Vector3, Color>)TurfColor;
        Cover(pieces, top, colorAt);
        // The larger of two distances is negative only where both are, so paths stop 0.15 short of
        // the level's edge: -1 on a path but -0.1 from the rim gives 0.05, which stays turf. The
        // lift keeps the surfaces from flickering through each other.
        Cover(worn.Map((p, d) => MathF.Max(d, region[p] + 0.15f)).Trace().Pieces, top + 0.025f, p => Biome.Path.At(0.5f + 0.6f * Wobble(p.XZ, 2.5f, 7)));

        // Each ring is how far out it stands, its height, and how rough it is.
        (float Out, float Y, float Rough)[] lip = level == 0 ? [(0f, 0f, 0f), (0.2f, -0.03f, 0f), (0.34f, -0.2f, 0f)] : [(0f, 0f, 0f), (0.26f, -0.12f, 0f), (0.28f, -0.5f, 0.05f)];
        (float Out, float Y, float Rough)[] rock = [(0.28f, -0.5f, 0.05f), (-0.1f, -0.55f, 0.1f), (0.12f, -1.3f, 0.22f), (-0.05f, -1.9f, 0.22f), (0.3f, -3.05f, 0.2f), (0.5f, -4.6f, 0.2f)];
        foreach (var (from, to) in outline)
        {
            // The exact comparison holds because the first ring has no drop and no roughness, so
            // its height is top itself.
            Band(lip[0], lip[1], p => p.Y == top ? colorAt(p) : Color.Lerp(colorAt(p), Biome.Lip, 0.45f));
            Band(lip[1], lip[2], p => p.Y > top - 0.15f ? Color.Lerp(colorAt(p), Biome.Lip, 0.45f) : Biome.Lip);
            // Four bands reach 3.05 down, just past the level below. A first-level cliff near the
            // beach's edge or beyond it takes a fifth, from 3 down to about -1.6, to end under the
            // water at -1.2. Turf has only its lip, which ends below the drawn sand.
            int bands = level == 0 ? 0 : level == 1 && _beach[from] > -1f ? 5 : 4;
            for (int i = 0; i < bands; i++)
            {
                float tone = (i % 2 == 0 ? 0.45f : 0.85f) - 0.06f * i + mesh.Spread(0.06f);
                Band(rock[i], rock[i + 1], _ => Biome.Cliff.At(tone));
            }

            void Band((float, float, float) upper, (float, float, float) lower, Func<Vector3, Color> color) =>
                Fan(mesh, [Ring(to, upper), Ring(from, upper), Ring(from, lower), Ring(to, lower)], color);
        }

        // A vertex depends only on the outline point and the ring, so neighbouring segments meet
        // without cracks. For the same reason the first rock ring repeats a plateau's last lip
        // ring; change both together.
        Vector3 Ring(Vector2 point, (float Out, float Y, float Rough) ring) =>
            (point + region.Outward(point) * (ring.Out + ring.Rough * Wobble(point, 1.7f, (int)(ring.Y * 9f))))
            .OnGround(top + ring.Y + ring.Rough * Wobble(point, 4f, (int)(ring.Y * 5f)));

        void Cover(List<Vector2[]> region, float height, Func<Vector3, Color> color)
        {
            foreach (var piece in region.Where(piece => !IsCovered(piece, level))) Fan(mesh, [.. piece.Select(p => p.OnGround(height))], color, Vector3.Up);
        }
    }

    private void AddRamp(MeshBuilder mesh, Ramp ramp)
    {
        int steps = Maths.RoundToInt(ramp.Length);
        // Stations are one unit apart up the slope, then one long step crosses the landing. A
        // one-cell ramp has Length 5, so they run from -3.4 to 1.6, then to 4.2.
        float[] stations = [.. Enumerable.Range(0, steps + 1).Select(i => ramp.Start + ramp.Length * i / steps), ramp.End];
        foreach (var (from, to) in stations.Zip(stations[1..]))
        {
            Vector3 a = ramp.Point(from, -ramp.Left), b = ramp.Point(to, -ramp.Left), c = ramp.Point(to, ramp.Right), d = ramp.Point(from, ramp.Right);
            Fan(mesh, [a, b, c, d], TurfColor);
            Flank(b, a, -ramp.Across.OnGround());
            Flank(d, c, ramp.Across.OnGround());
            if (to == ramp.End) continue;

            // Treads of trodden earth, each behind a half-buried log.
            var lift = Vector3.Up * 0.03f;
            Fan(mesh, [ramp.Point(from, -1.2f) + lift, ramp.Point(to, -1.2f) + lift, ramp.Point(to, 1.2f) + lift, ramp.Point(from, 1.2f) + lift], _ => Biome.Path.Middle);
            mesh.Rod(ramp.Point(to - 0.4f, mesh.Vary(-1.4f)), ramp.Point(to - 0.4f + mesh.Spread(0.1f), mesh.Vary(1.4f)), 0.13f, Palette.Wood, sides: 5, cap: Palette.CutWood);
        }

        // The skirt ends 1.5 below the ramp's foot, so that no gap shows under it. From level 0
        // that is also below the water at -1.2.
        void Flank(Vector3 first, Vector3 second, Vector3 outward)
        {
            var lip = outward * 0.2f + Vector3.Down * 0.4f;
            Fan(mesh, [first, second, second + lip, first + lip], _ => Biome.Lip);
            Fan(mesh, [first + lip, second + lip, (second + outward * 0.5f).WithY(ramp.Low - 1.5f), (first + outward * 0.5f).WithY(ramp.Low - 1.5f)],
                p => Biome.Cliff.At((p.Y - ramp.Low + 1f) / LevelHeight));
        }
    }

    private void AddScatter(MeshBuilder mesh, Field worn)
    {
        for (int i = 0; i < _marks.Count * 4; i++)
        {
            var point = Area.Min + Area.Size * new Vector2(mesh.Random.Value, mesh.Random.Value);
            // IsFlat samples up to nine heights, so the two field lookups go first. It also
            // refuses heights below 0, which keeps the sloping beach bare.
            if (worn[point] < 0.3f || _ice[point] < 0.5f || !IsFlat(point, 0.6f) || _clearings.Any(c => Vector2.Distance(c.Centre, point) < c.Radius)) continue;

            var at = On(point.X, point.Y);
            if (at.Y > 0f && Biome.Rooftop is not null) continue;
            // The strip from 0.4 inside the turf's edge to 0.8 outside it stays empty, so nothing
            // straddles the lip.
            if (at.Y > 0f || _turf[point] < -0.4f) mesh.Add(mesh.Random.Pick(Biome.Scatter), at, (0f, mesh.Spread(180f), 0f), mesh.Vary(1f, 0.25f));
            else if (_turf[point] > 0.8f) mesh.Add(mesh.Random.Pick(Biome.Flotsam), at.WithY(-SandDrop), (0f, mesh.Spread(180f), 0f));
        }
    }

    /// <summary>
    /// Signed distance to the nearest worn ground, negative on it. Taking the smallest merges
    /// overlapping paths and clearings. A path of width 1.7 is worn out to 0.95 from its line,
    /// before the noise frays it by about 0.2.
    /// </summary>
    private float WornDistance(Vector2 point)
    {
        float distance = Field.Reach;
        foreach (var (centre, radius, isWorn) in _clearings)
        {
            if (isWorn) distance = MathF.Min(distance, Vector2.Distance(centre, point) - radius);
        }

        foreach (var (line, width) in _paths)
        {
            for (int i = 1; i < line.Length; i++)
            {
                var leg = line[i] - line[i - 1];
                var nearest = line[i - 1] + leg * Maths.Clamp01(Vector2.Dot(point - line[i - 1], leg) / leg.LengthSquared());
                distance = MathF.Min(distance, Vector2.Distance(point, nearest) - width / 2f - 0.1f);
            }
        }

        return distance + 0.2f * Wobble(point, 3f, 6);
    }

    /// <summary>
    /// Build uses this for both the look and the collider, so a change of shape also moves what
    /// bodies stand on. At 0.04 the sheet clears the turf at 0 and worn earth at 0.025.
    /// </summary>
    private MeshData IceSheet()
    {
        var mesh = new MeshBuilder(0);
        foreach (var piece in _ice.Trace().Pieces)
            Fan(mesh, [.. piece.Select(p => p.OnGround(0.04f))], p => Palette.Ice.At(0.9f + 0.22f * _ice[p.XZ] + 0.35f * Wobble(new(p.X + p.Z, (p.X - p.Z) * 0.2f), 2.2f, 3)));
        return mesh.ToData();
    }

    /// <summary>A grid that is fine around the land and coarse toward the horizon; each vertex knows its distance to the shore.</summary>
    private MeshData Sea()
    {
        const float Fine = 2f * Field.Step;
        float[] xs = Lines(Surroundings.X, Surroundings.XMax), zs = Lines(Surroundings.Y, Surroundings.YMax);
        Vector2[] points = [.. from z in zs from x in xs select new Vector2(x, z)];
        // Distance from the waterline, whichever shore is nearer. Sand dips under 1.2 / 0.66,
        // about 1.8, beyond the beach's edge, hence the shift. Subtraction binds before ??, so a
        // map with no plateau falls back to Field.Reach.
        float[] distances = [.. points.Select(p => MathF.Min(_beach[p] + WaterLevel / BeachSlope, _plateaus.FirstOrDefault()?[p] - 0.3f ?? Field.Reach))];
        return new()
        {
            Vertices = [.. points.Select(p => p.OnGround(WaterLevel))],

            // A river counts as farther from its banks than it is, or it would be all foam.
            UVs = [.. points.Zip(distances, (p, distance) => new Vector2(distance + 0.9f * Maths.InverseLerp(4f, 1f, _river[p]), 0f))],
            Indices =
            [
                .. from z in Enumerable.Range(0, zs.Length - 1)
                from x in Enumerable.Range(0, xs.Length - 1)
                let a = z * xs.Length + x
                let corners = new[] { a, a + xs.Length, a + xs.Length + 1, a, a + xs.Length + 1, a + 1 }
                where corners.Any(corner => distances[corner] > -0.8f)
                from corner in corners
                select corner,
            ],
        };

        // The values must rise, because neighbours in the list form the grid's squares; hence the
        // reversed gaps below min.
        static float[] Lines(float min, float max)
        {
            float[] beyond = [5f, 11f, 18f, 26f, 36f, 48f, 64f, 90f, 130f, 200f];
            var fine = Enumerable.Range(0, Maths.RoundToInt((max - min) / Fine) + 1).Select(i => min + i * Fine);
            return [.. beyond.Reverse().Select(gap => min - gap), .. fine, .. beyond.Select(gap => max + gap)];
        }
    }
}
