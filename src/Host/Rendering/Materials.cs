namespace Tidehaven.Host;

/// <summary>The stock shared materials. Copy one before changing it.</summary>
public static class Materials
{
    public static readonly Material Toon = new(Shaders.Toon);

    /// <summary>Toon that fades by vertex alpha, tint alpha and "_Alpha".</summary>
    public static readonly Material Translucent = new(Shaders.AlphaToon);

    /// <summary>Toon that sways in the wind, the more the higher a vertex is in its model.</summary>
    public static readonly Material Foliage = new Material(Shaders.Toon, "Foliage").With(ShaderProperty.Sway, 0.025f);

    /// <summary>Opaque and at full colour whatever the light.</summary>
    public static readonly Material Glow = new(Shaders.Unlit, "Glow");

    /// <summary>Unlit and out of the fog's reach.</summary>
    public static readonly Material Sky = new Material(Shaders.Unlit, "Sky").With(ShaderProperty.Fog, 0f);

    /// <summary>Unlit, two-sided and translucent: sprites, lines, trails, mist and ground markers.</summary>
    public static readonly Material Sprite = new(Shaders.Sprite);

    public static readonly Material Particles = new(Shaders.Particles);
    public static readonly Material Additive = new(Shaders.Additive);

    /// <summary>A warm, calm sea.</summary>
    public static readonly Material Water = WaterOf(Color.Hex(0x1C85D1), Color.Hex(0x2BB8DE), Color.Hex(0x78E6D9));

    /// <summary>
    /// Water for a mesh whose UV X is the distance to the shore. <paramref name="flow"/> is a river's world (X, Z) velocity.
    /// </summary>
    public static Material WaterOf(Color deep, Color mid, Color shore, Color? foam = null, Vector2 flow = default)
    {
        var water = new Material(Shaders.Water)
            .With(ShaderProperty.DeepColor, deep)
            .With(ShaderProperty.MidColor, mid)
            .With(ShaderProperty.ShoreColor, shore)
            .With(ShaderProperty.FoamColor, foam ?? Color.White);
        water.SetVector(ShaderProperty.Flow, new Vector4(flow, 0f, 0f));
        return water;
    }
}
