/*
 * Keeps a walk grid cut into square tiles of patches, and brings them up to date when obstacles or
 * links change. NoteChange and NoteLinkChange only record that something changed. Refresh does the
 * work in a fixed order: it recarves the grid, rebuilds the tiles that this made stale and then
 * joins their regions into islands. The constructor marks each tile stale, so the first Refresh
 * builds the whole mesh, and a query made before it finds no patches.
 */
namespace Tidehaven.Host;

/// <summary>The mesh of one agent type, kept in step with the obstacles and links.</summary>
internal sealed partial class NavSurface
{
    /// <summary>How far from the mesh a link's end may be. It spans the hole of a walker who stands right on it.</summary>
    private const float LinkReach = 1.25f;

    // What one obstacle has taken out of this mesh.
    private sealed class Carving
    {
        public readonly List<GridCell> Cells = [];
        public Footprint? Footprint;
        public bool IsPending;
    }

    private readonly NavTile[] _tiles;
    private readonly int _tilesWide, _tilesDeep;
    private readonly Dictionary<NavObstacle, Carving> _carvings = new(ReferenceEqualityComparer.Instance);
    private readonly List<NavObstacle> _pending = [];
    private readonly List<NavTile> _staleTiles = [];
    private readonly List<NavTile> _tilesToLink = [];
    /// <summary>
    /// Entries are reused from one refresh to the next, so only the first _crossingCount are
    /// current.
    /// </summary>
    private readonly List<Crossing> _crossings = [];
    private int _crossingCount;
    private bool _islandsAreStale;

    public NavSurface(WalkGrid grid)
    {
        // A tile reads Grid and PatchNumbers while it is constructed, so both must be set before
        // the loop below.
        Grid = grid;
        PatchNumbers = new ushort[grid.Field.Floors.Length];
        // Rounds up, so that a partial tile covers the remainder: 70 columns give (70 + 31) / 32 =
        // 3 tiles.
        _tilesWide = (grid.Field.Width + NavTile.Size - 1) / NavTile.Size;
        _tilesDeep = (grid.Field.Depth + NavTile.Size - 1) / NavTile.Size;
        _tiles = new NavTile[_tilesWide * _tilesDeep];
        for (var i = 0; i < _tiles.Length; i++) MarkStale(_tiles[i] = new NavTile(this, i % _tilesWide, i / _tilesWide));
    }

    public WalkGrid Grid { get; }
    public ushort[] PatchNumbers { get; }
    /// <summary>
    /// The span looks straight into the list, so it must not be held across a Refresh, which may
    /// add to the list.
    /// </summary>
    public ReadOnlySpan<Crossing> Crossings => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_crossings)[.._crossingCount];

    public NavTile TileAt(int x, int z) => _tiles[z / NavTile.Size * _tilesWide + x / NavTile.Size];
    public void NoteLinkChange() => _islandsAreStale = true;

    public void NoteChange(NavObstacle obstacle)
    {
        if (!_carvings.TryGetValue(obstacle, out var carving)) _carvings[obstacle] = carving = new Carving();
        if (!carving.IsPending) _pending.Add(obstacle);
        carving.IsPending = true;
    }

    /// <summary>Works in every change noted since the last call.</summary>
    public void Refresh(List<NavLink> links)
    {
        foreach (var obstacle in _pending) Recarve(obstacle);
        _pending.Clear();
        if (_staleTiles.Count > 0) RebuildTiles();
        if (_islandsAreStale) FindIslands(links);
    }

    private void Recarve(NavObstacle obstacle)
    {
        var carving = _carvings[obstacle];
        var footprint = obstacle.Footprint;
        carving.IsPending = false;
        if (obstacle.IsDestroyed) _carvings.Remove(obstacle);
        if (footprint == carving.Footprint) return;

        // The old cells go back before the new ones are taken. A tile goes stale only where
        // Restore or Carve returns true.
        foreach (var cell in carving.Cells)
        {
            if (Grid.Restore(cell.Index)) MarkStale(TileAt(cell.X, cell.Z));
        }

        carving.Cells.Clear();
        carving.Footprint = footprint;
        if (footprint is not null) Grid.Cover(footprint.Value, carving.Cells);
        foreach (var cell in carving.Cells)
        {
            if (Grid.Carve(cell.Index)) MarkStale(TileAt(cell.X, cell.Z));
        }
    }

    private void MarkStale(NavTile tile)
    {
        if (!tile.IsStale) _staleTiles.Add(tile);
        tile.IsStale = true;
    }

    private void RebuildTiles()
    {
        // The passes can't be merged: portals read the patch numbers of neighbouring tiles, and
        // borders read their regions. The four neighbours are relinked too, since their portals
        // point to patches that have just been cut anew.
        foreach (var tile in _staleTiles)
        {
            tile.Cut();
            foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 0), (0, 1), (-1, 0), (0, -1)])
            {
                if (TileOrNone(tile.X + x, tile.Z + z) is not { HasStalePortals: false } touched) continue;
                touched.HasStalePortals = true;
                _tilesToLink.Add(touched);
            }
        }

        foreach (var tile in _tilesToLink) tile.FindPortals();
        // Regions follow only portals inside their own tile, so a neighbour that was not cut keeps
        // its regions.
        foreach (var tile in _staleTiles) tile.FindRegions();
        foreach (var tile in _tilesToLink)
        {
            tile.FindBorders();
            tile.IsStale = tile.HasStalePortals = false;
        }

        _staleTiles.Clear();
        _tilesToLink.Clear();
        _islandsAreStale = true;
    }

    /// <summary>Joins regions into islands, after which one comparison tells whether a goal can be reached.</summary>
    private void FindIslands(List<NavLink> links)
    {
        // Undoes earlier joins, which would otherwise outlast a removed link. Resetting the
        // regions is enough, because Island starts from Region.
        foreach (var tile in _tiles)
        {
            foreach (var region in tile.Regions) region.Joined = region;
        }

        foreach (var tile in _tiles)
        {
            foreach (var (mine, theirs) in tile.Borders) theirs.Root().Joined = mine.Root();
        }

        _crossingCount = 0;
        var anywhere = new NavFilter(Grid.Agent.Id);
        foreach (var link in links)
        {
            if (link.Ends is not var (a, b)) continue;
            // Both ends must find a patch, or the link adds neither crossing nor join. The search
            // reads finished tiles, which is why Refresh rebuilds them first.
            if (Nearest(a, LinkReach, LinkReach, anywhere) is not { } start || Nearest(b, LinkReach, LinkReach, anywhere) is not { } end)
            {
                continue;
            }
            AddCrossing(start, end, a, b);
            AddCrossing(end, start, b, a);
            end.Patch.Island.Joined = start.Patch.Island;
        }

        _islandsAreStale = false;
    }

    private void AddCrossing(NavSpot from, NavSpot to, Vector3 entry, Vector3 exit)
    {
        if (_crossingCount == _crossings.Count) _crossings.Add(new Crossing());
        var crossing = _crossings[_crossingCount++];
        (crossing.From, crossing.To, crossing.Entry, crossing.Exit) = (from, to, entry, exit);
    }

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison per axis checks both
    /// limits: -1 becomes 4294967295.
    /// </summary>
    private NavTile? TileOrNone(int x, int z) => (uint)x < _tilesWide && (uint)z < _tilesDeep ? _tiles[z * _tilesWide + x] : null;
}
