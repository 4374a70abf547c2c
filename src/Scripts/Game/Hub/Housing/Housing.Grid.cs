/*
 * Keeps the grid of one-unit cells that decides where buildings fit. SurveyGrounds builds it from
 * the HousingGround children, and Scan gives each covered cell a height and marks it available
 * unless something stands on it. Placing and lifting buildings then switch availability through
 * SetAvailableValueCellsOfBuilding. CanPlaceBuilding reads the cells, shows the result with pooled
 * gizmos and sets the target's render queue. The survey has to run before any cell is read or
 * changed.
 */
namespace Tidehaven.Scripts;

public sealed partial class Housing
{
    public const int SizeGrid = 200;
    public const int NumberOfCellsGizmosInit = 10;

    private const int HalfGrid = SizeGrid / 2;
    private const float ScanHeight = 30f;
    private const float GroundTolerance = 0.05f;
    private const float LevelTolerance = 0.001f;

    private static readonly Color FreeCell = new(0f, 1f, 0f, 0.7f);
    private static readonly Color BlockedCell = new(1f, 0f, 0f, 0.7f);

    internal SpriteRenderer _cellGizmoTemplate = null!;
    internal Transform _gizmosParent = null!;

    private readonly List<SpriteRenderer> _cellsGizmos = [];
    private List<HousingGround> _grounds = [];
    /// <summary>
    /// Has no elements until SurveyGrounds sizes it, so looking up a cell inside the bounds before
    /// then throws.
    /// </summary>
    private Cell[,] _cells = new Cell[0, 0];

    /// <summary>
    /// Both limits are exclusive: -99 maps to index 1 and 99 to 199, while -100 and 100 are
    /// outside. Outside the grid the indexes are 0, which is no real answer, so check the result
    /// first.
    /// </summary>
    public static bool TryGetCellIndexes(int x, int z, out int i, out int j)
    {
        var inside = x is > -HalfGrid and < HalfGrid && z is > -HalfGrid and < HalfGrid;
        (i, j) = inside ? (x + HalfGrid, z + HalfGrid) : (0, 0);
        return inside;
    }

    public float GetCellHeight(int x, int z) => CellAt(x, z).Height;

    /// <summary>
    /// A footprint fits when each of its cells is available and level with the highest one. With
    /// heights 0, 0 and 0.5, the two lower cells fail even if they are free. The loops do not stop
    /// at the first failure, so that each cell gets its own colour.
    /// </summary>
    public bool CanPlaceBuilding(int cornerX, int cornerZ, RotationDegrees rotation, HubBuildingData kind, bool showCells)
    {
        var (width, depth) = Footprint(kind, rotation);
        var height = HighestCell(cornerX, cornerZ, width, depth);
        // Hides gizmos left over from an earlier, larger footprint.
        HideAllCellGizmos();
        EnsureCellGizmos(width * depth);

        var fits = true;
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < depth; j++)
            {
                var cell = CellAt(cornerX + i, cornerZ + j);
                var passes = cell.Available && MathF.Abs(cell.Height - height) < LevelTolerance;
                fits &= passes;
                if (!showCells)
                    continue;

                // Numbers the cells column by column: in a footprint 2 wide and 3 deep, i 1 and j
                // 2 give gizmo 5.
                var gizmo = _cellsGizmos[i * depth + j];
                gizmo.Transform.Position = new Vector3(cornerX + i, height + GroundTolerance, cornerZ + j);
                gizmo.Color = passes ? FreeCell : BlockedCell;
                gizmo.SetActive(true);
            }
        }

        ShowTargetAsPlaceable(fits);
        return fits;
    }

    /// <summary>
    /// Cells outside the grid are skipped and reported in one error, while those inside are still
    /// changed.
    /// </summary>
    public void SetAvailableValueCellsOfBuilding(int cornerX, int cornerZ, RotationDegrees rotation, HubBuildingData kind, bool value)
    {
        var (width, depth) = Footprint(kind, rotation);
        var overhangs = false;
        for (var x = cornerX; x < cornerX + width; x++)
        {
            for (var z = cornerZ; z < cornerZ + depth; z++)
            {
                if (TryGetCellIndexes(x, z, out var i, out var j))
                    _cells[i, j].Available = value;
                else
                    overhangs = true;
            }
        }

        if (overhangs)
            Log.Error(kind.DisplayedName + " is out of bounds of grid");
    }

    public void HideAllCellGizmos()
    {
        foreach (var gizmo in _cellsGizmos)
            gizmo.SetActive(false);
    }

    public void LogCells()
    {
        for (var i = 0; i < SizeGrid; i++)
        {
            for (var j = 0; j < SizeGrid; j++)
            {
                var (height, available) = _cells[i, j];
                Log.Info($"Cell[{i},{j}], Pos: {i - HalfGrid}; {j - HalfGrid}, Height: {height}, Available: {available}");
            }
        }
    }

    /// <summary>
    /// A quarter or three-quarter turn swaps the sides: a size of 3 by 2 covers 2 by 3 cells at
    /// turn 1.
    /// </summary>
    private static (int Width, int Depth) Footprint(HubBuildingData kind, RotationDegrees rotation) =>
        (int)rotation % 2 == 1 ? (kind.Size.Y, kind.Size.X) : (kind.Size.X, kind.Size.Y);

    /// <summary>
    /// Turns a corner cell back into the building's position: corner x 4 gives 5 for a width of 3
    /// and 4.5 for a width of 2. The height comes from the corner cell alone, which is enough where
    /// the footprint is level.
    /// </summary>
    private Vector3 Pivot(HubBuildingData kind, HousingBuildingInfo info)
    {
        var (width, depth) = Footprint(kind, info.RotatedDegrees);
        return new Vector3(info.CoordX + (width - 1) / 2f, GetCellHeight(info.CoordX, info.CoordZ), info.CoordZ + (depth - 1) / 2f);
    }

    /// <summary>
    /// Outside the grid this gives height 0 and not available, so a footprint that sticks out does
    /// not fit.
    /// </summary>
    private Cell CellAt(int x, int z) => TryGetCellIndexes(x, z, out var i, out var j) ? _cells[i, j] : default;

    private float HighestCell(int cornerX, int cornerZ, int width, int depth)
    {
        var height = float.NegativeInfinity;
        // One counter walks both axes: with a depth of 3, i 5 is column 1, row 2.
        for (var i = 0; i < width * depth; i++)
            height = MathF.Max(height, GetCellHeight(cornerX + i / depth, cornerZ + i % depth));
        return height;
    }

    /// <summary>
    /// Starts from a new array in which no cell is available, so cells outside the grounds stay
    /// blocked and earlier claims by buildings are lost.
    /// </summary>
    private void SurveyGrounds()
    {
        _cells = new Cell[SizeGrid, SizeGrid];
        _grounds = [.. GetComponentsInChildren<HousingGround>()];
        _grounds.ForEach(Scan);
        EnsureCellGizmos(NumberOfCellsGizmosInit);
    }

    private void Scan(HousingGround ground)
    {
        var position = ground.Transform.Position;
        // A ground of size 10 centred on x 20 starts at 15 and covers cells 15 to 24.
        var start = position - new Vector3(ground.Size / 2, 0f, ground.Size / 2);
        for (var x = 0; x < ground.Size; x++)
        {
            for (var z = 0; z < ground.Size; z++)
            {
                if (!TryGetCellIndexes((int)start.X + x, (int)start.Z + z, out var i, out var j))
                {
                    Log.Warning($"The ground ({position.X}, _ , {position.Z}) has some cells out of bounds.");
                    // Gives up on the whole ground at the first cell outside, which keeps the
                    // warning to one. The cells not yet scanned stay unavailable.
                    return;
                }

                _cells[i, j] = new Cell(position.Y, !IsObstructed(start + new Vector3(x, 0f, z)));
            }
        }
    }

    private static bool IsObstructed(Vector3 cell)
    {
        // The box falls from 30 above the cell to 1 below it. A hit up to 0.05 above the cell is
        // taken for the ground itself; anything higher may obstruct it.
        var from = cell + ScanHeight * Vector3.Up;
        var mask = Layer.MaskObstaclePhysicAll | Layer.MaskTerrainGround;
        if (!Physics.BoxCast(from, new Vector3(0.5f), Vector3.Down, out var hit, Quaternion.Identity, ScanHeight + 1f, mask)
            || hit.Point.Y <= cell.Y + GroundTolerance)
            return false;

        // Buildings block their cells through their placement, so that moving one frees them.
        return (Layer.MaskTerrainGround & 1 << hit.Collider.Object.Layer) != 0 || !hit.Collider.GetComponentInParent<HousingBuilding>();
    }

    /// <summary>
    /// Only adds what is missing, so gizmos are reused from one test to the next.
    /// </summary>
    private void EnsureCellGizmos(int count)
    {
        while (_cellsGizmos.Count < count)
        {
            var gizmo = Instantiate(_cellGizmoTemplate, _gizmosParent);
            gizmo.SetActive(false);
            _cellsGizmos.Add(gizmo);
        }
    }
}
