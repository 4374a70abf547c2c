/*
 * Keeps painted ground consistent cell by cell. Draw and Erase both go through Paint, which
 * changes one cell and then lets MendRim correct the rim in the eight around it. RimOf derives the
 * wanted pieces from the filled neighbours, and Place adds them under one parent object per cell.
 * The _tiles table mirrors the children of _rendererTransform, and ReadScene rebuilds it when
 * their number no longer matches.
 */
using CornerEdge = Tidehaven.Scripts.TileMeshData.CornerEdge;

namespace Tidehaven.Scripts;

/// <summary>Paints ground on a unit grid: a centre piece in each filled cell, and a closed rim in the empty cells around.</summary>
public sealed partial class TileMeshRenderer : Component
{
    private const CornerEdge Sides = TileMeshData.SpecialFullCornerEdge;

    /// <summary>For each flag, the step to the filled cell that causes it and, for a corner, the sides that cover it.</summary>
    private static readonly (CornerEdge Flag, int X, int Z, CornerEdge CoveredBy)[] Neighbours =
    [
        (CornerEdge.Upper, 0, -1, CornerEdge.None),
        (CornerEdge.Lower, 0, 1, CornerEdge.None),
        (CornerEdge.Left, 1, 0, CornerEdge.None),
        (CornerEdge.Right, -1, 0, CornerEdge.None),
        (CornerEdge.UpperLeft, 1, -1, CornerEdge.Upper | CornerEdge.Left),
        (CornerEdge.UpperRight, -1, -1, CornerEdge.Upper | CornerEdge.Right),
        (CornerEdge.LowerLeft, 1, 1, CornerEdge.Lower | CornerEdge.Left),
        (CornerEdge.LowerRight, -1, 1, CornerEdge.Lower | CornerEdge.Right),
    ];

    internal TileMeshData _tileMeshData = null!;
    internal Transform _rendererTransform = null!;

    private readonly Dictionary<(int X, int Z), TileMeshes> _tiles = [];
    private int _childRendererTransformCount;

    public void Draw(Vector3 position) => Paint(position, fill: true);

    public void Erase(Vector3 position) => Paint(position, fill: false);

    /// <summary>
    /// Cells are centred on whole coordinates and height is ignored: x 2.4 and z -0.7 fall in cell
    /// (2, -1).
    /// </summary>
    private static (int X, int Z) CellAt(Vector3 position) => (Maths.RoundToInt(position.X), Maths.RoundToInt(position.Z));

    /// <summary>
    /// Compares the identity, not the value, because the centre and the special piece of a fully
    /// enclosed empty cell have the same value.
    /// </summary>
    private bool IsFilled((int X, int Z) cell) => _tiles.GetValueOrDefault(cell)?.Meshes is [var only] && _tileMeshData.IsCenter(only.Id);

    private TileMeshes TileOf((int X, int Z) cell) => _tiles.GetValueOrDefault(cell) ?? (_tiles[cell] = new TileMeshes());

    private void Paint(Vector3 position, bool fill)
    {
        if (_rendererTransform.ChildCount != _childRendererTransformCount)
            ReadScene();
        var cell = CellAt(position);
        if (IsFilled(cell) != fill)
        {
            // Clears rim pieces when filling and the centre when erasing; an erased cell may then
            // need a rim itself.
            TileOf(cell).DestroyAllTileMesh();
            if (fill)
                Place(cell, _tileMeshData.Center);
            else
                MendRim(cell);
            foreach (var (_, x, z, _) in Neighbours)
                MendRim((cell.X + x, cell.Z + z));
        }
        // Taken last, since placing and removing change the number of children; an older count
        // would force a needless ReadScene at the next stroke.
        _childRendererTransformCount = _rendererTransform.ChildCount;
    }

    private void ReadScene()
    {
        _tiles.Clear();
        foreach (var child in _rendererTransform.Children)
        {
            var tile = TileOf(CellAt(child.Position));
            tile.MeshesParent = child.Object;
            tile.Meshes.AddRange(child.Children.Select(piece => _tileMeshData.GetTileMesh(piece.Object)));
        }
    }

    /// <summary>Gives an empty cell the pieces that its neighbours call for, keeping those that are already right.</summary>
    private void MendRim((int X, int Z) cell)
    {
        if (IsFilled(cell))
            return;
        var (tile, wanted) = (TileOf(cell), RimOf(cell));
        // Remove both tests and ticks off: pieces found in wanted stay, and what is left in wanted
        // is missing. A second copy of the same piece finds nothing to tick off and goes.
        foreach (var stale in tile.Meshes.FindAll(piece => !wanted.Remove(piece.Value)))
            tile.RemoveMesh(stale.Value);
        foreach (var value in wanted)
        {
            var (name, _, yaw) = Array.Find(TileMeshData.Specials, special => special.Value == value);
            Place(cell, name is null ? _tileMeshData.GetTemplate(value) : _tileMeshData.SpecialFull, name, yaw);
        }
    }

    private List<CornerEdge> RimOf((int X, int Z) cell)
    {
        var filled = Array.FindAll(Neighbours, step => IsFilled((cell.X + step.X, cell.Z + step.Z)));
        var sides = filled.Aggregate(CornerEdge.None, (all, step) => all | step.Flag) & Sides;
        // Sides are covered by None and pass. With filled cells at (0, -1), (1, 0) and (1, -1),
        // sides is Upper | Left, UpperLeft drops out as covered, and the two sides then become the
        // single value 10, the inner lower right corner.
        var pieces = filled.Where(step => (sides & step.CoveredBy) == 0).Select(step => step.Flag).ToList();

        // Sides that meet are one inner corner or special piece; a lone side and two opposite ones stay straight pieces.
        if ((sides & (CornerEdge.Upper | CornerEdge.Lower)) != 0 && (sides & (CornerEdge.Left | CornerEdge.Right)) != 0)
            pieces = [sides, .. pieces.Where(flag => (flag & Sides) == 0)];
        return pieces;
    }

    private void Place((int X, int Z) cell, SceneObject template, string? specialName = null, float yaw = 0f)
    {
        var tile = TileOf(cell);
        if (tile.MeshesParent is null)
        {
            // The parent sits at the cell's coordinates, from which ReadScene finds the cell
            // again.
            tile.MeshesParent = _rendererTransform.Object.AddChild(FormattableString.Invariant($"({cell.X}, {cell.Z})"));
            tile.MeshesParent.Transform.Position = new Vector3(cell.X, _rendererTransform.Position.Y, cell.Z);
        }
        var copy = Instantiate(template, tile.MeshesParent.Transform);
        if (specialName is not null)
        {
            // Renamed before GetTileMesh reads the name; otherwise the piece would be recorded as
            // SpecialULeft whatever its shape, and MendRim could take it for stale.
            copy.Name = specialName;
            copy.Transform.LocalRotation *= Quaternion.Euler(0f, yaw, 0f);
        }
        var piece = _tileMeshData.GetTileMesh(copy);
        tile.AddMesh(copy, piece.Id, piece.Value);
    }
}
