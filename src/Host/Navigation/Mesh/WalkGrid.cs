namespace Tidehaven.Host;

/// <summary>The cells of a height field as one agent type sees them: which lead to which, and which it has room to stand in.</summary>
internal sealed class WalkGrid
{
    public const int East = 0, North = 1, West = 2, South = 3;
    public const int None = -1;

    /// <summary>From a cell's middle to its corner. Growing obstacles by this much keeps all of an open cell clear of them.</summary>
    private const float HalfDiagonal = HeightField.CellSize * 0.7072f;

    private const float HeightTolerance = 0.01f;

    private readonly int[] _neighbours;
    private readonly bool[] _roomy;
    private readonly ushort[] _carvings;

    public WalkGrid(HeightField field, NavAgentType agent)
    {
        (Field, Agent) = (field, agent);
        _neighbours = new int[field.Floors.Length * 4];
        _carvings = new ushort[field.Floors.Length];
        _roomy = new bool[field.Floors.Length];
        Array.Fill(_neighbours, None);

        var minNormalY = MathF.Cos(agent.MaxSlope * Maths.Deg2Rad) - 1e-3f;
        for (var cell = 0; cell < _roomy.Length; cell++) _roomy[cell] = field.Floors[cell].NormalY >= minNormalY && CanStep(cell, cell);
        Connect();

        var scratch = new bool[_roomy.Length];
        for (var margin = 0f; margin < agent.Radius; margin += HeightField.CellSize)
        {
            Erode(_roomy, scratch, East, West);
            Erode(scratch, _roomy, North, South);
        }
    }

    public HeightField Field { get; }
    public NavAgentType Agent { get; }

    public int Neighbour(int cell, int side) => _neighbours[cell * 4 + side];
    public bool IsOpen(int cell) => _roomy[cell] && _carvings[cell] == 0;

    /// <summary>Adds the cells of the mesh that an obstacle keeps the agent out of.</summary>
    public void Cover(in Footprint footprint, List<GridCell> cells)
    {
        var margin = Agent.Radius + HalfDiagonal;
        var extent = footprint.Extent;
        var (firstX, firstZ) = Field.ColumnOf(extent.Grown(margin).Min.XZ);
        var (lastX, lastZ) = Field.ColumnOf(extent.Grown(margin).Max.XZ);
        for (var z = Math.Max(firstZ, 0); z <= Math.Min(lastZ, Field.Depth - 1); z++)
        for (var x = Math.Max(firstX, 0); x <= Math.Min(lastX, Field.Width - 1); x++)
        {
            if (footprint.DistanceFrom(Field.ToWorld(x + 0.5f, z + 0.5f)) >= margin) continue;
            for (var (cell, end) = Field.CellsAt(x, z); cell < end; cell++)
            {
                var y = Field.Floors[cell].Y;
                if (_roomy[cell] && y <= extent.Max.Y + 0.1f && y + Agent.Height > extent.Min.Y) cells.Add(new GridCell(cell, x, z));
            }
        }
    }

    /// <summary>Counts one more obstacle on a cell, and says whether that closed it.</summary>
    public bool Carve(int cell) => _carvings[cell]++ == 0;

    /// <summary>Counts one obstacle fewer on a cell, and says whether that opened it.</summary>
    public bool Restore(int cell) => --_carvings[cell] == 0;

    public bool IsCarvedOnce(int cell) => _carvings[cell] == 1;

    /// <summary>The height of the ground at an offset from a cell's middle, given in cells.</summary>
    public float HeightAt(int cell, Vector2 offset) =>
        Field.Floors[cell].Y + Rise(cell, East, West) * offset.X + Rise(cell, North, South) * offset.Y;

    // The gentler of the two sides is the slope; the other may be a step.
    private float Rise(int cell, int ahead, int behind)
    {
        var floors = Field.Floors;
        return MathF.MinMagnitude(floors[Neighbour(cell, ahead)].Y - floors[cell].Y, floors[cell].Y - floors[Neighbour(cell, behind)].Y);
    }

    private void Connect()
    {
        for (var z = 0; z < Field.Depth; z++)
        for (var x = 0; x < Field.Width; x++)
        {
            for (var (cell, end) = Field.CellsAt(x, z); cell < end; cell++)
            {
                if (!_roomy[cell]) continue;
                if (x + 1 < Field.Width) Connect(cell, East, Field.CellsAt(x + 1, z));
                if (z + 1 < Field.Depth) Connect(cell, North, Field.CellsAt(x, z + 1));
            }
        }
    }

    private void Connect(int cell, int side, (int First, int End) column)
    {
        for (var other = column.First; other < column.End; other++)
        {
            if (_roomy[other] && CanStep(cell, other)) (_neighbours[cell * 4 + side], _neighbours[other * 4 + side + 2]) = (other, cell);
        }
    }

    private bool CanStep(int from, int to)
    {
        ref readonly Floor a = ref Field.Floors[from], b = ref Field.Floors[to];
        var top = a.Top > b.Top ? a.Top : b.Top;
        var lowestFloor = top - Agent.StepHeight - HeightTolerance;
        var lowestCeiling = top + Agent.Height - HeightTolerance;
        return a.Y >= lowestFloor && b.Y >= lowestFloor && a.Ceiling >= lowestCeiling && b.Ceiling >= lowestCeiling;
    }

    private void Erode(bool[] before, bool[] after, int side, int opposite)
    {
        for (var cell = 0; cell < before.Length; cell++)
        {
            int a = Neighbour(cell, side), b = Neighbour(cell, opposite);
            after[cell] = before[cell] && a != None && b != None && before[a] && before[b];
        }
    }
}

/// <summary>A cell together with its column.</summary>
internal readonly record struct GridCell(int Index, int X, int Z)
{
    public GridCell Beside(WalkGrid grid, int side) =>
        new(grid.Neighbour(Index, side), X + (side == WalkGrid.East ? 1 : side == WalkGrid.West ? -1 : 0),
            Z + (side == WalkGrid.North ? 1 : side == WalkGrid.South ? -1 : 0));
}
