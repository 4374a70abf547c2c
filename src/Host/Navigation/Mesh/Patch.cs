namespace Tidehaven.Host;

/// <summary>The opening from a patch into a neighbour. Its ends are left and right for somebody who leaves by it.</summary>
internal readonly record struct Portal(Patch To, Vector2 Left, Vector2 Right)
{
    public Vector2 Outward => new(Left.Y - Right.Y, Right.X - Left.X);
}

/// <summary>A point of the mesh and the patch it lies in.</summary>
internal readonly record struct NavSpot(Patch Patch, Vector3 Point);

/// <summary>One direction of a link: where it leaves the mesh and lands on it, and the true positions of those two ends.</summary>
internal sealed record Crossing
{
    public NavSpot From, To;
    public Vector3 Entry, Exit;
}

/// <summary>A rectangle of open cells, across which any straight line can be walked. Patches are the polygons of the mesh.</summary>
internal sealed class Patch(NavTile tile)
{
    public readonly NavTile Tile = tile;

    /// <summary>The south-west cell.</summary>
    public GridCell Corner;

    public int Number, Width, Depth, Area;
    public Extent Extent;

    /// <summary>The run of the tile's portals that lead out of this patch.</summary>
    public int FirstPortal, PortalCount;

    /// <summary>The first of the patches that can be reached from this one without leaving the tile.</summary>
    public Patch Region = null!;

    /// <summary>On a region's first patch: a step toward the patch that stands for everything connected to it.</summary>
    public Patch Joined = null!;

    /// <summary>How the current search got here.</summary>
    public Visit Visit;

    public ReadOnlySpan<Portal> Portals => Tile.Portals.Slice(FirstPortal, PortalCount);

    /// <summary>The same patch for all patches between which there is a path.</summary>
    public Patch Island => Region.Root();

    public Patch Root()
    {
        var patch = this;
        while (patch.Joined != patch) patch = patch.Joined = patch.Joined.Joined;
        return patch;
    }
}

/// <summary>The cheapest known way into a patch: through one of the previous patch's portals or over a link.</summary>
internal record struct Visit(int Search, float Cost, Vector2 Point, Patch? Previous, int Portal, Crossing? Crossing, bool IsClosed = false);
