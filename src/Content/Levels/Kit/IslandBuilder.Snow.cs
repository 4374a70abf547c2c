namespace Tidehaven.Content;

// What the frozen islands share.
internal sealed partial class IslandBuilder
{
    /// <summary>What scenes copy when they need a penguin for a moment.</summary>
    public static Character PenguinTemplate => field ??= CharacterTemplates.Penguin();

    public Character Penguin(Place at, float yaw = Facing.South) => Figure(PenguinTemplate, at, yaw);

    /// <summary>Scenery that bobs on the sea.</summary>
    public void Adrift(Mesh mesh, float x, float z, float yaw = 0f, float scale = 1f) =>
        _shared.AddChild(mesh.Name, (x, SeaLevel, z), yaw).AddModel(mesh, scale: scale)
            .AddComponent<FloatingAnimation>(bob => bob._loopDuration = _random.Range(1.6f, 3f));

    public void Floes(params (float X, float Z)[] places)
    {
        foreach (var (x, z) in places)
            Adrift(NatureModels.IceFloe, x, z, _random.Range(0f, 360f), _random.Range(0.5f, 1.1f));
    }
}
