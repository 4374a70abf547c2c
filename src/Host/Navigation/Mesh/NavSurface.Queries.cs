namespace Tidehaven.Host;

internal sealed partial class NavSurface
{
    /// <summary>Found points stay this far inside their patch, so that none lies on the line between two.</summary>
    private const float Inset = 0.001f;

    /// <summary>The nearest point within a distance and a horizontal reach, on one island if that is given.</summary>
    public NavSpot? Nearest(Vector3 position, float maxDistance, float reach, in NavFilter filter, Patch? island = null)
    {
        const float TileWidth = NavTile.Size * HeightField.CellSize;
        if (_tiles.Length == 0 || !float.IsFinite(position.LengthSquared())) return null;
        var (column, row) = Grid.Field.ColumnOf(position.XZ);
        int homeX = Math.Clamp(column / NavTile.Size, 0, _tilesWide - 1), homeZ = Math.Clamp(row / NavTile.Size, 0, _tilesDeep - 1);

        NavSpot? best = null;
        var rings = Math.Max(_tilesWide, _tilesDeep);
        for (var ring = 0; ring < rings && (ring - 1) * TileWidth < MathF.Min(maxDistance, reach); ring++)
        {
            for (var z = -ring; z <= ring; z++)
            for (var x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
            {
                if (TileOrNone(homeX + x, homeZ + z) is not { } tile) continue;
                var corner = Grid.Field.ToWorld(tile.X * NavTile.Size, tile.Z * NavTile.Size);
                var away = Vector2.Distance(position.XZ, Vector2.Clamp(position.XZ, corner, corner + new Vector2(TileWidth)));
                if (away > maxDistance || away > reach) continue;

                foreach (var patch in tile.Patches)
                {
                    var offset = position - Vector3.ClampNative(position, patch.Extent.Min, patch.Extent.Max);
                    if (offset.LengthSquared() > maxDistance * maxDistance || offset.XZ.LengthSquared() > reach * reach) continue;
                    if (!filter.Allows(patch.Area) || (island is not null && patch.Island != island)) continue;
                    var point = PointIn(patch, position.XZ);
                    var distance = Vector3.Distance(position, point);
                    if (distance <= maxDistance) (best, maxDistance) = (new NavSpot(patch, point), distance);
                }
            }
        }

        return best;
    }

    /// <summary>The point of a patch that is horizontally nearest to a position, at the height of the ground.</summary>
    public Vector3 PointIn(Patch patch, Vector2 position)
    {
        var point = Vector2.Clamp(position, patch.Extent.Min.XZ + new Vector2(Inset), patch.Extent.Max.XZ - new Vector2(Inset));
        var (x, z) = Grid.Field.ColumnOf(point);
        var (cell, end) = Grid.Field.CellsAt(x, z);
        while (cell + 1 < end && PatchNumbers[cell] != patch.Number) cell++;
        return new Vector3(point.X, Grid.HeightAt(cell, (point - Grid.Field.ToWorld(x + 0.5f, z + 0.5f)) / HeightField.CellSize), point.Y);
    }

    /// <summary>
    /// A walker who stands in the middle of a round hole made it and may leave it on any side. This finds the nearest way out
    /// onto an island, which matters where the hole closes a passage.
    /// </summary>
    public NavSpot? WayOutOfOwnHole(Vector3 position, Patch island)
    {
        const float OffCenter = 0.15f;
        NavSpot? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var carving in _carvings.Values)
        {
            if (carving.Footprint is not { Radius: > 0 } hole || Vector2.Distance(hole.Center.XZ, position.XZ) > OffCenter) continue;
            if (MathF.Abs(hole.Center.Y - position.Y) > hole.Half.Y + OffCenter) continue;
            foreach (var cell in carving.Cells)
            {
                for (var side = 0; side < 4 && Grid.IsCarvedOnce(cell.Index); side++)
                {
                    var outside = cell.Beside(Grid, side);
                    if (TileAt(outside.X, outside.Z).PatchOf(outside.Index) is not { } patch || patch.Island != island) continue;
                    var point = PointIn(patch, position.XZ);
                    var distance = Vector3.Distance(position, point);
                    if (distance < bestDistance) (best, bestDistance) = (new NavSpot(patch, point), distance);
                }
            }
        }

        return best;
    }
}
