namespace Tidehaven.Content;

// Tiles to dig and gaps to bridge.
internal sealed partial class IslandBuilder
{
    private const float Cell = TerraformableInteractable.Size;

    /// <summary>How far a tile's trigger reaches beyond its obstacle.</summary>
    private const float TileReach = 1f;

    private static readonly Vector2Int[] Sides = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    private readonly OrderedDictionary<Vector2Int, char> _tileCells = [];
    private readonly HashSet<char> _laidTileGroups = [];

    /// <summary>
    /// Lays a tile on every cell of the map that has the capital letter. Each costs the tools, then the seconds of
    /// digging (doubled with every chapter); the crew helps only with 5 seconds or more.
    /// </summary>
    public TerraformableInteractable[] Tiles(
        char group, int tools, float seconds, DataCount<ItemData>? reward = null, TileKind? kind =
            null, TerraformableInteractable[]? after = null)
    {
        Require(_tileCells.ContainsValue(group) && _laidTileGroups.Add(group), $"tiles '{group}' are not on the map, or are laid twice");
        kind ??= TileKinds.Of(Land.Biome);
        return [.. _tileCells.Where(pair => pair.Value == group).Select(pair => CoveredTile(pair.Key))];

        TerraformableInteractable CoveredTile(Vector2Int cell)
        {
            var tile = Tile(cell, kind, tools, seconds, after);
            tile._giveItem = reward;
            var cover = tile._tileMesh.AddChild("Cover");
            cover.AddModel(kind.Cover, yaw: 90f * (cell.X + 2 * cell.Y));
            tile._unlockAnimators = [cover.AddRestingAnimator(PropAnimators.TileCover)];

            // The beach and the shallows lie outside the cell, and would lead around the tile.
            foreach (var side in Sides.Where(side => IsSea(cell + side)))
            {
                var outward = new Vector2(side.X, side.Y);
                tile._obstacleCollider.Object.AddSolid(new Vector2(Cell), outward * Cell);
                var fringe = (outward * (Cell * 0.7f)).OnGround(0f);
                var sunk = HeightAt(cell.X * Cell + fringe.X, cell.Y * Cell + fringe.Z) - tile.Transform.Position.Y;
                cover.AddModel(kind.Cover, fringe.WithY(sunk - 0.15f), scale: 0.65f);
            }
            return tile;
        }
    }

    /// <summary>A plank deck over the sea cell at the place, which rises once it has been paid and worked like any tile.</summary>
    public TerraformableInteractable Bridge(Place at, int tools, float seconds, TerraformableInteractable[]? after = null)
    {
        var cell = CellOf(at.X, at.Z);
        Require(IsSea(cell), $"the bridge in cell {cell} is not over water");
        var tile = Tile(cell, TileKinds.Bridge, tools, seconds, after);
        tile._meshBehaviour = TerraformableInteractable.MeshType.AppearOnUnlock;
        tile._tileMesh.AddModel(TileKinds.Bridge.Cover);
        tile._tileMesh.AddFloor(new Vector2(Cell));

        // Ramps carry the way over the beach, up to the edge of the gap.
        foreach (var side in Sides.Where(side => !IsSea(cell + side)))
        {
            var outward = new Vector3(side.X, 0f, side.Y);
            Boardwalk(CenterOf(cell) + outward * (Cell / 2f), CenterOf(cell) + outward * (Cell / 2f + 3f), width: 4.6f);
        }
        return tile;
    }

    private static Vector2Int CellOf(float x, float z) => TerraformableInteractable.CellOf(new Vector3(x, 0f, z));

    private Vector3 CenterOf(Vector2Int cell) => new(cell.X * Cell, Land.LevelOf(cell) * Content.Terrain.LevelHeight, cell.Y * Cell);

    private bool IsSea(Vector2Int cell) => Land.IsWater(cell);

    private bool IsUnderTile(Vector3 position) => _tileCells.ContainsKey(CellOf(position.X, position.Z));

    private TerraformableInteractable Tile(Vector2Int cell, TileKind kind, int tools, float seconds, TerraformableInteractable[]? after)
    {
        Require(tools >= 1, $"the tile in cell {cell} costs no tools, so the crew would dig it out of turn");
        var site = _mode.AddChild($"Tile {cell.X},{cell.Y}", CenterOf(cell));
        // The tutorial's arrow hovers at a fixed height above the trigger's object.
        var trigger = site.AddChild("Reach", Vector3.Down * 1.4f).AddTrigger(new Vector2(Cell + 2f * TileReach), height: 4.4f);
        site.AddVoice();
        site.AddNearZone(new Vector2(Cell + 3.6f));
        site.AddAt(WorldPopups.BuildPanel(Symbols.Shovel), (0f, 3f, 0f));

        var spots = from side in Sides
                    from along in new[] { -1.4f, 0f, 1.4f }
                    select new Vector2(side.X, side.Y) * (Cell / 2f + TileReach - 0.05f) + new Vector2(side.Y, side.X) * along;
        return site.AddComponent<TerraformableInteractable>(tile =>
        {
            (tile._name, tile._toolCost, tile._terraformingDuration, tile._dependentTo) = (kind.Name, tools, seconds, [.. after ?? []]);
            (tile._shovelData, tile._toolData, tile._gemIcon, tile._terraformingFX) =
                (Tools.Shovel, Items.Tool, Symbols.Shovel, Effects.Chips(kind.Debris));
            (tile._trigger, tile._navigationPositionGroup) = (trigger, site.AddSpots(spots));
            tile._tileMesh = site.AddChild("Mesh");
            tile._obstacleCollider = site.AddSolid(new Vector2(Cell));
            (tile._spendingSounds, tile._terraformingHitSounds) = (Sounds.Spend, Sounds.Dig);
            (tile._unlockTileSounds, tile._collectingItemSounds) = (Sounds.TileCleared, Sounds.Collect);
        });
    }
}
