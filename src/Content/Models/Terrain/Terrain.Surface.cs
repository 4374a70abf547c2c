/*
 * Surface makes the mesh that Build gives to the ground's collider: beach and plateau tops,
 * upright walls along the plateau outlines, and ramps with sides. Tops and walls come from the
 * same fields as the drawn land, and IsCovered and Fan serve both. Its heights follow the same
 * rules as HeightAt, so a change to one needs the other.
 */
namespace Tidehaven.Content;

// What bodies stand on and bump into: the landscape without its lips, bands and dressing.
public sealed partial class Terrain
{
    private MeshData Surface()
    {
        var mesh = new MeshBuilder(0);
        AddSquares(BeachSquares().Where(square => !IsCovered(square, 0)), BeachHeight);
        for (int level = 1; level <= _plateaus.Length; level++)
        {
            float top = level * LevelHeight, foot = FootOf(level);
            var (pieces, outline) = _plateaus[level - 1].Trace();
            AddSquares(pieces.Where(piece => !IsCovered(piece, level)), _ => top);
            foreach (var (from, to) in outline) AddFace(to.OnGround(top), from.OnGround(top), from.OnGround(foot), to.OnGround(foot));
        }

        foreach (var ramp in _ramps)
        {
            // The slope and its landing are one face each, with sides down to the sea floor so
            // that nothing slips beneath.
            foreach (var (from, to) in new[] { (ramp.Start, ramp.Crest), (ramp.Crest, ramp.End) })
            {
                Vector3 a = ramp.Point(from, -ramp.Left), b = ramp.Point(to, -ramp.Left), c = ramp.Point(to, ramp.Right), d = ramp.Point(from, ramp.Right);
                AddFace(a, b, c, d);
                AddFace(b, a, a.WithY(SeaFloor), b.WithY(SeaFloor));
                AddFace(d, c, c.WithY(SeaFloor), d.WithY(SeaFloor));
            }
        }

        return mesh.ToData();

        void AddFace(params Vector3[] corners) => Fan(mesh, corners, _ => Color.White);

        // Whole level squares in a row become one strip, which spares the physics most of the triangles.
        void AddSquares(IEnumerable<Vector2[]> pieces, Func<Vector2, float> height)
        {
            Vector3[]? strip = null;
            foreach (Vector3[] face in pieces.Select(piece => piece.Select(point => point.OnGround(height(point))).ToArray()))
            {
                // Merging relies on this corner order, with corner 1 one step further in z than
                // corner 0. A strip grows when its corner 1 is the next square's corner 0, and
                // stops once it is CellSize long or more.
                bool isLevelSquare = face.Length == 4 && face.All(corner => corner.Y == face[0].Y) && face[2] - face[0] == new Vector3(Field.Step, 0f, Field.Step)
                    && face[1].X == face[0].X && face[3].X == face[2].X;
                if (!isLevelSquare) AddFace(face);
                else if (strip?[1] == face[0] && strip[1].Z - strip[0].Z < CellSize) (strip[1], strip[2]) = (face[1], face[2]);
                else
                {
                    AddFace(strip ?? []);
                    strip = face;
                }
            }

            // The last strip is still pending here. With no strip the array is empty, and Fan
            // draws nothing.
            AddFace(strip ?? []);
        }
    }

    /// <summary>
    /// Out to 3.4 / 0.66, about 5.2 units, where the slope meets the sea floor.
    /// </summary>
    private IEnumerable<Vector2[]> BeachSquares() => _beach.Squares(-SeaFloor / BeachSlope);

    /// <summary>Whether the piece lies wholly under the next level up.</summary>
    private bool IsCovered(Vector2[] piece, int level) => level < _plateaus.Length && piece.All(point => _plateaus[level][point] < -0.4f);

    /// <summary>
    /// Level 2 starts at 2.8, sunk 0.2 into the level below so that no gap opens.
    /// </summary>
    private static float FootOf(int level) => level == 1 ? SeaFloor : (level - 1) * LevelHeight - 0.2f;

    /// <summary>
    /// Splits a piece into triangles around its first corner, so five corners give three. The piece
    /// must be convex.
    /// </summary>
    private static void Fan(MeshBuilder mesh, Vector3[] corners, Func<Vector3, Color> colorAt, Vector3? normal = null)
    {
        for (int i = 2; i < corners.Length; i++)
            mesh.Facet(corners[0], corners[i - 1], corners[i], colorAt(corners[0]), colorAt(corners[i - 1]), colorAt(corners[i]), normal);
    }
}
