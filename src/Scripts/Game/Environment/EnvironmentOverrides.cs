namespace Tidehaven.Scripts;

/// <summary>Swaps a level's materials and recolours its ground tiles, as for a snowy variant of shared scenery.</summary>
/// <remarks>It goes before the tiles, which pick their sprites as they are created.</remarks>
[ExecutionOrder(-1)]
public sealed class EnvironmentOverrides : Component
{
    internal MaterialOverride[] _overrides = [];
    internal Color _groundTileOverrideColor;
    internal Sprite[] _groundTileOverrideSprites = [];

    protected override void Awake()
    {
        if (Transform.Parent is not { } root)
        {
            Log.Warning("EnvironmentOverrides script must have a parent game object.");
            Destroy(this);
            return;
        }
        while (root.Parent is { } parent)
            root = parent;

        var replacements = _overrides.ToDictionary(entry => entry.Original, entry => entry.New);
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SharedMaterial = replacements.GetValueOrDefault(renderer.SharedMaterial, renderer.SharedMaterial);

        var color = _groundTileOverrideColor;
        if (new Vector4(color.R, color.G, color.B, color.A).LengthSquared() < 1e-10f)
            return;
        foreach (var tile in root.GetComponentsInChildren<RandomizeTile>())
        {
            tile.GetComponent<SpriteRenderer>()!.Color = color;
            if (_groundTileOverrideSprites.Length > 0)
                tile.TileSprites = _groundTileOverrideSprites;
        }
    }

    /// <summary>A material and its replacement.</summary>
    public readonly record struct MaterialOverride(Material Original, Material New);
}
