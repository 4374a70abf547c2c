/*
 * Builds the village scene under one root object on a given terrain. The constructor sets up the
 * level, light, sea, camera bounds and housing ground; the public methods then add the contents,
 * and Finish returns the root. Locate turns places into world positions for them. Props go under
 * the static group, markers and scenes under the story group, and most other things straight under
 * the root.
 */
namespace Tidehaven.Content;

/// <summary>Lays the village out, giving each thing the triggers, panels and ids that the game needs.</summary>
internal sealed partial class HubBuilder
{
    private const char BuildableMark = 'h';

    private readonly SceneObject _root;
    private readonly Terrain _terrain;

    /// <summary>What never moves, and is merged into a few meshes.</summary>
    private readonly SceneObject _static;

    private readonly SceneObject _story;
    /// <summary>
    /// Runs on across calls to Supplies, so each new supply gets its own variant number, starting
    /// at 1. Adding one early shifts the variants of those after it.
    /// </summary>
    private int _supplyCount;

    /// <param name="terrain">Cells marked 'h' are housing ground.</param>
    public HubBuilder(string name, Terrain terrain)
    {
        (_root, _terrain) = (new SceneObject(name), terrain);
        Level = _root.AddComponent<HubLevel>();
        _static = _root.AddChild("Static");
        _story = _root.AddChild("Story");
        Day = _root.AddLighting(terrain.Biome).Object;
        _root.Add(terrain.Build());
        _root.AddSea(terrain);
        _root.AddCameraBounds(terrain);
        LayHousingGround();
    }

    public HubLevel Level { get; }

    /// <summary>The daylight, which the stele's scenes swap for <see cref="Night"/>.</summary>
    public SceneObject Day { get; }

    /// <summary>Moonlight, with the lanterns lit around the given point.</summary>
    public static SceneObject Night(Vector3 centre, params (float X, float Z)[] lanterns)
    {
        // Made without a parent, since a static method knows no village, so the caller has to keep
        // the returned object. It knows no terrain either: the lanterns' height of 2.6 is
        // absolute.
        var night = new SceneObject("Night");
        night.AddLighting(Biomes.Night);
        HubEffects.Fireflies(night, centre + 1.8f * Vector3.Up);
        foreach (var (x, z) in lanterns)
        {
            night.AddChild("Lamplight", new(x, 2.6f, z))
                .AddComponent<Light>(light => (light.Kind, light.Color, light.Range) = (LightKind.Point, new(0.6f, 0.4f, 0.16f), 8.5f));
        }

        return night;
    }

    public SceneObject Finish()
    {
        // Call this once, since another call would add a second MapBuilder and combiner. The
        // combiner sits on an object of its own, outside the root.
        _root.AddComponent<MapBuilder>(map =>
            (map._staticTransform, map._meshCombiner) = (_static.Transform, new SceneObject("Combined").AddComponent<MeshCombiner>()));
        return _root;
    }

    /// <summary>
    /// A height given in the place is used as it stands, even 0; just a missing one falls back to
    /// the ground. Y is therefore measured from zero and not from the terrain.
    /// </summary>
    public Vector3 Locate(Place at) => new(at.X, at.Y ?? _terrain.HeightAt(at.X, at.Z), at.Z);

    public SceneObject Add(string name, Place at, float yaw = 0f) => _root.AddChild(name, Locate(at), yaw);

    public Transform Marker(Place at, float yaw = Facing.North) => _story.AddChild("Marker", Locate(at), yaw).Transform;

    public T Story<T>(Action<T> cast) where T : Component, new() => _story.AddChild(typeof(T).Name).AddComponent(cast);

    /// <summary>Scenery. With a radius it stops bodies.</summary>
    public SceneObject Prop(Mesh mesh, Place at, float yaw = 0f, float radius = 0f, float scale = 1f)
    {
        var prop = _static.AddModel(mesh, Locate(at), yaw, scale);
        if (radius > 0f)
            prop.AddSolid(radius);
        return prop;
    }

    /// <summary>Trees and the like, each turned and sized a little differently.</summary>
    public void Plant(Mesh mesh, float radius, params (float X, float Z)[] places)
    {
        // The variation comes from the position, so a layout looks the same each time. At (4, 5)
        // the yaw is 603 % 360 = 243 and the scale 0.9 + 17 % 3 * 0.1 = 1.1. The scale stays from
        // 0.9 to just under 1.2; the yaw may be negative, because % keeps the sign.
        foreach (var (x, z) in places)
            Prop(mesh, (x, z), yaw: (x * 37f + z * 91f) % 360f, radius, scale: 0.9f + MathF.Abs(x * 3f + z) % 3f * 0.1f);
    }

    public void Supplies(SupplyKind kind, params (float X, float Z)[] places)
    {
        foreach (var place in places)
            _root.AddAt(kind.Create(1, variant: ++_supplyCount), Locate(place));
    }

    /// <summary>
    /// The key both names the object and makes its id, so two chests must not share one.
    /// </summary>
    public void Chest(string key, Place at, params DataCount<ItemData>[] items) => Containers.Chest(Add(key, at), Id(key), [.. items], []);

    /// <summary>Where residents like to stroll.</summary>
    public void Promenade(Place at, float width, float depth) =>
        Add("Promenade", at).AddComponent<NavigationArea>(area => area._boundsSize = new(width, 0f, depth));

    /// <summary>
    /// Equal keys give equal ids, and renaming the village or a key gives a different one.
    /// </summary>
    private UniqueEGuid Id(string key) => UniqueEGuid.FromKey($"{_root.Name}/{key}");

    private void LayHousingGround()
    {
        var grounds = _root.AddChild("Housing ground");
        // One plot for each marked cell, placed at height 0 whatever the terrain's height there.
        foreach (var cell in _terrain.Cells(BuildableMark))
            grounds.AddChild("Plot", new(cell.X * Terrain.CellSize, 0f, cell.Y * Terrain.CellSize)).AddComponent<HousingGround>();

        var marker = new SceneObject("Cell").AddComponent<SpriteRenderer>(sprite => sprite.Sprite = HubParts.CellMarker);
        // Brings the sprite to a width of one unit: 128 pixels at 100 per unit measure 1.28, and a
        // scale of 100 / 128 = 0.78 makes that 1. The turn below lays it flat on the ground.
        marker.Transform.LocalScale = new(HubParts.CellMarker.PixelsPerUnit / HubParts.CellMarker.Size.X);
        marker.Transform.LocalEulerAngles = new(90f, 0f, 0f);
        // Housing gets its parents and its cell template here but starts disabled, so it has to be
        // enabled before it runs.
        _root.AddComponent<Housing>(housing =>
        {
            (housing._decorParent, housing._essentialBuildingsParent) =
                (_root.AddChild("Decor").Transform, _root.AddChild("Houses").Transform);
            (housing._gizmosParent, housing._cellGizmoTemplate, housing.Enabled) = (_root.AddChild("Cells").Transform, marker, false);
        });
    }
}
