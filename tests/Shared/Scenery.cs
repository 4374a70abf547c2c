/*
 * Builds the solid objects that tests stand on or run into. Place creates the object and sets its
 * position and layer; Block, Sheet and Obstacle add components to what it returns, while Floor and
 * Profile just choose the numbers for Block and Sheet. Ground pieces go on the Terrain.Ground
 * layer and carry a renderer beside their collider.
 */
namespace Tidehaven.Testing;

/// <summary>Plain solid things to walk on and into.</summary>
public static class Scenery
{
    public static readonly int Ground = Layers.NameToLayer("Terrain.Ground");
    public static readonly int Characters = Layers.NameToLayer("CharacterPhysic.Default");

    /// <summary>
    /// Two opposite corners give bounds of one unit a side, so a block's scale is also its size.
    /// </summary>
    private static readonly Mesh UnitBox = new("Unit box", new MeshData { Vertices = [new(-0.5f), new(0.5f)] });

    public static SceneObject Place(string name, Vector3 position, int layer = 0, Transform? parent = null)
    {
        var thing = SceneObject.Create(name, parent);
        thing.Transform.Position = position;
        thing.Layer = layer;
        return thing;
    }

    /// <summary>A box of ground. Its renderer is there for its bounds.</summary>
    public static BoxCollider Block(Vector3 center, Vector3 size, Transform? parent = null, float yaw = 0)
    {
        var block = Place("Block", center, Ground, parent);
        block.Transform.LocalScale = size;
        block.Transform.EulerAngles = new Vector3(0, yaw, 0);
        block.AddComponent<MeshRenderer>(renderer => renderer.Mesh = UnitBox);
        return block.AddComponent<BoxCollider>();
    }

    /// <summary>A square floor around the origin with its top at height 0.</summary>
    public static BoxCollider Floor(float size, Transform? parent = null) =>
        Block(new Vector3(0, -0.5f, 0), new Vector3(size, 1, size), parent);

    /// <summary>Ground with a profile along x, given as (x, height), that is the same at every z.</summary>
    public static MeshCollider Profile(params Vector2[] points) =>
        Sheet(points.Length, 11, (i, j) => new Vector3(points[i], j * 2 - 10));

    /// <summary>
    /// Vertices run row by row, so vertex i sits in column i % columns and row i / columns. It
    /// takes at least two columns and two rows to make a triangle.
    /// </summary>
    public static MeshCollider Sheet(int columns, int rows, Func<int, int, Vector3> vertexAt, Transform? parent = null)
    {
        var vertices = Enumerable.Range(0, columns * rows).Select(i => vertexAt(i % columns, i / columns));
        // Two triangles fill the cell that starts at vertex i. The last column is skipped because
        // i + 1 would wrap to the next row. With 3 columns and 2 rows, i is 0 or 1, and 0 gives
        // (0, 3, 1) and (1, 3, 4).
        var indices = Enumerable.Range(0, columns * (rows - 1)).Where(i => i % columns < columns - 1)
            .SelectMany(i => new[] { i, i + columns, i + 1, i + 1, i + columns, i + columns + 1 });
        var mesh = new Mesh("Sheet", new MeshData { Vertices = [.. vertices], Indices = [.. indices] });
        var sheet = Place("Sheet", Vector3.Zero, Ground, parent);
        sheet.AddComponent<MeshRenderer>(renderer => renderer.Mesh = mesh);
        return sheet.AddComponent<MeshCollider>(collider => collider.Mesh = mesh);
    }

    /// <summary>
    /// Stays on layer 0, so it does not count as ground.
    /// </summary>
    public static NavObstacle Obstacle(Vector3 center, Vector3 size) =>
        Place("Obstacle", center).AddComponent<NavObstacle>(obstacle => obstacle.Size = size);

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}");
}
