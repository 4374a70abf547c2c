using System.Runtime.InteropServices;
using static Tidehaven.Host.WalkGrid;

namespace Tidehaven.Host;

/// <summary>A square of the mesh, which is cut into patches afresh whenever carving touches it.</summary>
internal sealed class NavTile(NavSurface surface, int tileX, int tileZ)
{
    /// <summary>In columns.</summary>
    public const int Size = 32;

    private readonly WalkGrid _grid = surface.Grid;

    // For each cell, its patch's number within its tile; 0 for none. All tiles share the array.
    private readonly ushort[] _numbers = surface.PatchNumbers;
    private readonly int _endX = Math.Min((tileX + 1) * Size, surface.Grid.Field.Width);
    private readonly int _endZ = Math.Min((tileZ + 1) * Size, surface.Grid.Field.Depth);

    // Patch objects are kept for reuse, so the list may be longer than the count.
    private readonly List<Patch> _patches = [];
    private readonly List<Portal> _portals = [];
    private int _patchCount;

    public int X => tileX;
    public int Z => tileZ;
    public bool IsStale { get; set; }
    public bool HasStalePortals { get; set; }
    public ReadOnlySpan<Patch> Patches => CollectionsMarshal.AsSpan(_patches)[.._patchCount];
    public ReadOnlySpan<Portal> Portals => CollectionsMarshal.AsSpan(_portals);
    public List<Patch> Regions { get; } = [];

    /// <summary>The regions that lead into regions of the tiles to the east and north.</summary>
    public List<(Patch Mine, Patch Theirs)> Borders { get; } = [];

    public Patch? PatchOf(int cell) => _numbers[cell] == 0 ? null : _patches[_numbers[cell] - 1];

    /// <summary>Covers the open cells with rectangles, each as wide and then as deep as it can be.</summary>
    public void Cut()
    {
        var field = _grid.Field;
        _patchCount = 0;
        for (var z = tileZ * Size; z < _endZ; z++)
        {
            _numbers.AsSpan(field.CellsAt(tileX * Size, z).First..field.CellsAt(_endX - 1, z).End).Clear();
        }

        for (var z = tileZ * Size; z < _endZ; z++)
        for (var x = tileX * Size; x < _endX; x++)
        {
            for (var (cell, end) = field.CellsAt(x, z); cell < end; cell++)
            {
                if (_numbers[cell] == 0 && _grid.IsOpen(cell)) Grow(new GridCell(cell, x, z));
            }
        }
    }

    /// <summary>Finds the portals of every patch. The neighbouring tiles must have been cut.</summary>
    public void FindPortals()
    {
        _portals.Clear();
        foreach (var patch in Patches)
        {
            patch.FirstPortal = _portals.Count;
            var corner = ScanSide(patch.Corner, patch.Depth, West, North);
            corner = ScanSide(corner, patch.Width, North, East);
            corner = ScanSide(corner, patch.Depth, East, South);
            ScanSide(corner, patch.Width, South, West);
            patch.PortalCount = _portals.Count - patch.FirstPortal;
        }
    }

    public void FindRegions()
    {
        foreach (var patch in Patches) patch.Joined = patch;
        foreach (var patch in Patches)
        {
            foreach (var portal in patch.Portals)
            {
                if (portal.To.Tile == this) portal.To.Root().Joined = patch.Root();
            }
        }

        Regions.Clear();
        foreach (var patch in Patches)
        {
            patch.Region = patch.Root();
            if (patch.Region == patch) Regions.Add(patch);
        }
    }

    /// <summary>The neighbouring tiles must know their regions.</summary>
    public void FindBorders()
    {
        Borders.Clear();
        foreach (var patch in Patches)
        {
            foreach (var portal in patch.Portals)
            {
                var border = (patch.Region, portal.To.Region);
                if (portal.To.Tile.X + portal.To.Tile.Z > tileX + tileZ && !Borders.Contains(border)) Borders.Add(border);
            }
        }
    }

    private void Grow(GridCell corner)
    {
        if (_patchCount == _patches.Count) _patches.Add(new Patch(this) { Number = _patchCount + 1 });
        var patch = _patches[_patchCount++];
        var floors = _grid.Field.Floors;
        var area = floors[corner.Index].Area;
        var width = FreeRun(corner.Index, _endX - corner.X, area);
        var (depth, low, high) = (0, float.PositiveInfinity, float.NegativeInfinity);
        var rowStart = corner.Index;
        do
        {
            for (int i = 0, cell = rowStart; i < width; i++, cell = _grid.Neighbour(cell, East))
            {
                _numbers[cell] = (ushort)patch.Number;
                (low, high) = (float.MinNative(low, floors[cell].Y), float.MaxNative(high, floors[cell].Y));
            }

            depth++;
            rowStart = _grid.Neighbour(rowStart, North);
        }
        while (corner.Z + depth < _endZ && FreeRun(rowStart, width, area) == width);

        Vector2 min = _grid.Field.ToWorld(corner.X, corner.Z), max = _grid.Field.ToWorld(corner.X + width, corner.Z + depth);
        (patch.Corner, patch.Width, patch.Depth, patch.Area) = (corner, width, depth, area);
        patch.Extent =
            new Extent(new Vector3(min.X, low - HeightField.CellSize, min.Y), new Vector3(max.X, high + HeightField.CellSize, max.Y));
    }

    // An open cell always has all four neighbours, since erosion has taken those at any edge.
    private int FreeRun(int cell, int limit, int area)
    {
        var length = 0;
        for (; length < limit && _numbers[cell] == 0 && _grid.IsOpen(cell) && _grid.Field.Floors[cell].Area == area; length++)
        {
            cell = _grid.Neighbour(cell, East);
        }

        return length;
    }

    /// <summary>Walks clockwise along one side of a patch, adding a portal for each neighbour, and returns the last cell.</summary>
    private GridCell ScanSide(GridCell first, int length, int outward, int along)
    {
        var beyond = first.Beside(_grid, outward);
        var tile = surface.TileAt(beyond.X, beyond.Z);
        var next = first.Beside(_grid, along);
        var stride = new Vector2(next.X - first.X, next.Z - first.Z);
        var start = new Vector2(first.X + beyond.X + 1, first.Z + beyond.Z + 1) * 0.5f - stride * 0.5f;

        int cell = first.Index, runStart = 0, runNumber = 0;
        for (var i = 0; i <= length; i++)
        {
            var number = i < length ? _numbers[_grid.Neighbour(cell, outward)] : 0;
            if (number != runNumber)
            {
                if (runNumber != 0) _portals.Add(new Portal(tile._patches[runNumber - 1], PointAt(runStart), PointAt(i)));
                (runStart, runNumber) = (i, number);
            }

            if (i + 1 < length) cell = _grid.Neighbour(cell, along);
        }

        return new GridCell(cell, first.X + (int)stride.X * (length - 1), first.Z + (int)stride.Y * (length - 1));

        Vector2 PointAt(int index) => _grid.Field.ToWorld(start.X + stride.X * index, start.Y + stride.Y * index);
    }
}
