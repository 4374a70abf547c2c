namespace Tidehaven.Content;

// What grows, lies and nests on the island.
internal sealed partial class IslandBuilder
{
    /// <summary>The gap between plants, wide enough for the crew to pass.</summary>
    private const float GroveGap = 1.9f;

    private readonly List<(Vector3 Position, float Radius)> _planted = [];

    /// <summary>Points along paths, and where actors will stand.</summary>
    private readonly List<Vector3> _keptClear = [];

    /// <summary>One supply, exactly there. On a tile's cell it stays hidden until the tile is cleared.</summary>
    public SupplyInteractable Supply(SupplyKind kind, Place at, int tier = 1)
    {
        var position = Locate(at);
        _planted.Add((position, kind.Look.Radius * 0.8f));
        return _mode.AddAt(kind.Create(tier, variant: _planted.Count), position);
    }

    /// <summary>A stand of supplies, each exactly there. Keep them 3.3 apart for the crew to pass between them.</summary>
    public void Plant(SupplyKind kind, params Place[] places) => Array.ForEach(places, at => Supply(kind, at));

    /// <summary>
    /// Supplies grouped around the place. They are planted last, on level land that everything else has left free, and
    /// all under tiles or all in the open, as the place itself is.
    /// </summary>
    public void Grove(SupplyKind kind, Place at, int count, int tier = 1) => _fillers.Add(() =>
    {
        var center = Locate(at);
        var planted = 0;
        foreach (var position in Spiral(center).Where(position => HasRoom(position, center, kind.Look.Radius * 0.8f)).Take(count))
        {
            Supply(kind, (position.X, position.Z), tier);
            planted++;
        }
        Require(planted == count,
            FormattableString.Invariant($"the {kind.Name} grove at ({at.X}, {at.Z}) has room for {planted} of {count}"));
    });

    public BirdNestInteractable Nest(Place at, int eggs = 3, float refillSeconds = 45f)
    {
        var site = Stand("Nest", at, new Vector2(1.4f), margin: 1f);
        site.AddComponent<HiddenByTerraformable>();
        site.AddModel(PropModels.Nest);
        site.AddSolid(0.5f);

        var home = site.AddChild("Home", new Vector3(0f, 0.6f, 0f));
        home.AddTrigger(1.5f);
        var scare = site.AddHiddenChild("Scare");
        scare.AddTrigger(4.5f);
        var bird = site.Add(CharacterTemplates.Bird());
        var nest = home.AddComponent<BirdNestInteractable>(nest =>
        {
            (nest._itemData, nest._refillTime, nest._collectingItemsAudioClips) = (Items.Egg, refillSeconds, Sounds.Collect);
            nest._eggs = [.. Ring(eggs, 0.3f).Select(spot => home.AddCopy(Items.Egg.Model, (spot.X, 0.1f, spot.Y)).Scaled(0.55f).Hidden())];
        });
        (nest._bird, bird._birdNestInteractable, bird._eventTriggerListener) = (bird, nest, scare.AddComponent<EventTriggerListener>());
        return nest;
    }

    private static IEnumerable<Vector2> Ring(int count, float radius) =>
        Enumerable.Range(0, count).Select(i => (Quaternion.Euler(0f, 360f * i / count, 0f) * Vector3.Forward).XZ * radius);

    /// <summary>Points ever farther from the centre, in a sunflower's pattern.</summary>
    private static IEnumerable<Vector3> Spiral(Vector3 center)
    {
        const float GoldenAngle = 137.5f;
        return Enumerable.Range(0, 400)
            .Select(i => center + Quaternion.Euler(0f, GoldenAngle * i, 0f) * Vector3.Forward * (0.45f * MathF.Sqrt(i)));
    }

    private bool HasRoom(Vector3 position, Vector3 center, float radius)
    {
        var isHidden = IsUnderTile(center);
        return _planted.TrueForAll(other => Vector3.Distance(other.Position, position) >= other.Radius + radius + GroveGap)
            && _keptClear.TrueForAll(point => Vector3.Distance(point, position) >= radius + 1.3f)
            && ClaimantOf(AreaAround(position, new Vector2(2f * radius + 1.4f)), position.Y) is null
            && IsLevel(position, radius + 0.8f)
            && Ring(8, isHidden ? 0.8f : radius + 2f).All(offset => IsUnderTile(position + offset.OnGround(0f)) == isHidden)
            && !IsCutOff(center, position);
    }

    /// <summary>A grove does not jump a strait, a cliff or a line of tiles.</summary>
    private bool IsCutOff(Vector3 from, Vector3 to) => Enumerable.Range(1, 8).Select(i => Vector3.Lerp(from, to, i / 8f))
        .Any(point => IsUnderTile(point) != IsUnderTile(from) || MathF.Abs(HeightAt(point.X, point.Z) - from.Y) > 0.5f);
}
