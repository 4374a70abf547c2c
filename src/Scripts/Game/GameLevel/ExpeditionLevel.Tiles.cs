/*
 * Keeps the island's terraformable tiles both as a flat array and as a grid addressed by cell, and
 * ties each gridded tile to its saved state. InitializeTiles comes first: it collects the tiles,
 * snaps them, sets the bounds and fills the grid that the GetTile overloads read. LoadTiles then
 * relies on those bounds to check the record's layout, has LayOutTileStates rebuild it when it
 * differs, and hands each tile the shared state array with its own index.
 */
namespace Tidehaven.Scripts;

public sealed partial class ExpeditionLevel
{
    private const float CellSize = 5f;

    private TerraformableInteractable[] _terraformableInteractables = [];
    /// <summary>
    /// Until InitializeTiles finds tiles, this single empty cell matches the default bounds of (0,
    /// 0), so GetTile(0, 0) returns null instead of indexing out of range.
    /// </summary>
    private TerraformableInteractable?[,] _terraformableInteractables2D = new TerraformableInteractable?[1, 1];

    public IReadOnlyList<TerraformableInteractable> TerraformableInteractables => _terraformableInteractables;
    public IReadOnlyList<TerraformableInteractable> Tiles => _terraformableInteractables;
    public Vector2Int CoordinateMin { get; private set; }
    public Vector2Int CoordinateMax { get; private set; }
    /// <summary>
    /// Both bounds are inclusive, hence the added one: columns -2 to 3 make 6.
    /// </summary>
    public Vector2Int CoordinateSize => new(CoordinateMax.X - CoordinateMin.X + 1, CoordinateMax.Y - CoordinateMin.Y + 1);

    /// <summary>Snaps the tiles onto the grid and returns their bounds, in cells and in the world.</summary>
    public static (Vector2Int Min, Vector2Int Max, Vector3 WorldMin, Vector3 WorldMax) CalculateDimensions(
        TerraformableInteractable[] tiles)
    {
        var (min, max) = (new Vector2Int(int.MaxValue, int.MaxValue), new Vector2Int(int.MinValue, int.MinValue));
        foreach (var tile in tiles)
        {
            // Snapping precedes the reads below, so the bounds rest on the coordinates each tile
            // has after it.
            tile.SnapToGrid();
            min = new(Math.Min(min.X, tile.Coordinates.X), Math.Min(min.Y, tile.Coordinates.Y));
            max = new(Math.Max(max.X, tile.Coordinates.X), Math.Max(max.Y, tile.Coordinates.Y));
        }
        // A tile is centred on its coordinate, so the world edges lie half a cell further out:
        // columns -2 to 3 span -12.5 to 17.5.
        return (min, max, new Vector3(min.X - 0.5f, 0f, min.Y - 0.5f) * CellSize, new Vector3(max.X + 0.5f, 0f, max.Y + 0.5f) * CellSize);
    }

    /// <summary>
    /// Null means either a cell outside the bounds or a gap in the grid.
    /// </summary>
    public TerraformableInteractable? GetTile(int x, int y) =>
        x < CoordinateMin.X || x > CoordinateMax.X || y < CoordinateMin.Y || y > CoordinateMax.Y
            ? null
            : _terraformableInteractables2D[x - CoordinateMin.X, y - CoordinateMin.Y];

    public TerraformableInteractable? GetTile(Vector2Int cell) => GetTile(cell.X, cell.Y);

    /// <summary>
    /// World Z maps to the cell's Y. Rounding picks the cell whose centre is nearest: X = 12 gives
    /// 2.4, so column 2.
    /// </summary>
    public TerraformableInteractable? GetTile(Vector3 position) =>
        GetTile(Maths.RoundToInt(position.X / CellSize), Maths.RoundToInt(position.Z / CellSize));

    public void InitializeTiles()
    {
        _terraformableInteractables = [.. GetComponentsInChildren<TerraformableInteractable>()];
        if (_terraformableInteractables.Length == 0)
            return;

        (CoordinateMin, CoordinateMax, _, _) = CalculateDimensions(_terraformableInteractables);
        _terraformableInteractables2D = new TerraformableInteractable?[CoordinateSize.X, CoordinateSize.Y];
        foreach (var tile in _terraformableInteractables)
        {
            var (column, row) = (tile.Coordinates.X - CoordinateMin.X, tile.Coordinates.Y - CoordinateMin.Y);
            // The first tile found keeps the cell. A later one stays in the flat array, but
            // GetTile can't return it and LoadTiles gives it no state.
            if (_terraformableInteractables2D[column, row] is { } first)
                Log.Warning($"Overlaping tiles at ({column}, {row})", first);
            else
                _terraformableInteractables2D[column, row] = tile;
        }
    }

    /// <summary>Binds each tile to its element of the record's array, which must not be replaced while the island is loaded.</summary>
    public void LoadTiles(GameProfile record)
    {
        if (_terraformableInteractables.Length == 0)
            return;

        var size = CoordinateSize;
        // A new record has size zero and no states, so it is laid out here as well.
        if (record.CoordinateMin != CoordinateMin || record.CoordinateSize != size || record.RequiredToolLefts.Length != size.X * size.Y)
            LayOutTileStates(record);
        // The array is read from the record again because the layout step may have just replaced
        // it. Cells without a tile are skipped.
        for (var index = 0; index < record.RequiredToolLefts.Length; index++)
            GetTile(CellAt(index))?.LoadProfile(record.RequiredToolLefts, index);
    }

    /// <summary>
    /// Inverse of the row-by-row packing: with 6 columns, index 8 is column 2 of row 1, counted
    /// from CoordinateMin.
    /// </summary>
    private Vector2Int CellAt(int index) => new(CoordinateMin.X + index % CoordinateSize.X, CoordinateMin.Y + index / CoordinateSize.X);

    /// <summary>Lays the states out for the present grid; those of a grid of another shape follow their coordinates.</summary>
    private void LayOutTileStates(GameProfile record)
    {
        var (oldMin, oldSize, oldStates) = (record.CoordinateMin, record.CoordinateSize, record.RequiredToolLefts);
        // A size of zero means nothing was ever laid out, which is no error.
        if (oldSize != default)
            Log.Error("Inconsistent map data save, fixing it.");

        var states = new long[CoordinateSize.X * CoordinateSize.Y];
        for (var index = 0; index < states.Length; index++)
        {
            var cell = CellAt(index);
            var (oldColumn, oldRow) = (cell.X - oldMin.X, cell.Y - oldMin.Y);
            // The old width applies here: in a grid 4 wide, column 2 of row 1 is index 6. The
            // column check below matters because column 4 of row 0 would otherwise read the first
            // state of row 1.
            var oldIndex = oldRow * oldSize.X + oldColumn;
            // A tile the old grid didn't cover starts with its full tool cost and duration; a gap
            // it didn't cover stays 0.
            if (oldColumn >= 0 && oldColumn < oldSize.X && oldRow >= 0 && oldRow < oldSize.Y && oldIndex < oldStates.Length)
                states[index] = oldStates[oldIndex];
            else if (GetTile(cell) is { } tile)
                states[index] = TerraformableInteractable.Pack(tile.ToolCost, tile.TerraformingDuration);
        }
        (record.CoordinateMin, record.CoordinateSize, record.RequiredToolLefts) = (CoordinateMin, CoordinateSize, states);
    }
}
