namespace Tidehaven.Desktop;

/// <summary>
/// The variants of the world shader: what the driver builds a program's code for, which variants a renderer's draws fall into,
/// and which of them this window has had built. The first draw in a variant is counted and timed as the driver's building.
/// </summary>
internal sealed class WorldVariants(FrameStatistics statistics)
{
    /// <summary>The switches of world.vert and world.frag; each is defined under its name in capitals.</summary>
    [Flags]
    public enum Features
    {
        None = 0, Depth = 1, Unlit = 2, Water = 4, Shadows = 8, Lamps = 16, Textured = 64, Sways = 256,
    }

    /// <summary>How the stencil is used by a draw. The world's pass always tests it, so that a silhouette changes no other draw.</summary>
    public enum Stencil { Off, Writes, Keeps, Silhouette }

    /// <summary>
    /// What the driver builds a program's code for at its first draw: the program, the picture's formats, blending, depth and stencil
    /// state, the shape of the texture, whose sides the sampling code treats differently when they are powers of two, and whether
    /// the clip plane that cuts a model is on.
    /// </summary>
    public readonly record struct Variant(
        Features Features, TargetKind Target, bool Blends, bool WritesDepth, Stencil Stencil, int TextureShape, bool Clips = false);

    /// <summary>The lighting that a world pass can have, each with or without shadows and lamps.</summary>
    public static readonly Features[] Lightings = [0, Features.Shadows, Features.Lamps, Features.Shadows | Features.Lamps];

    private readonly Dictionary<Features, GlProgram> _programs = [];
    private readonly HashSet<Variant> _built = [];

    public GlProgram ProgramFor(Features features)
    {
        if (_programs.TryGetValue(features, out var program))
            return program;
        var defines = features.ToString().ToUpperInvariant().Split(", ");
        return _programs[features] = new GlProgram("world.vert", "world.frag", defines, "uTexture", "uShadowMap");
    }

    public bool IsBuilt(in Variant variant) => _built.Contains(variant);

    /// <summary>
    /// If the draw that follows is the first in its variant, marks the variant built, counts it, and times that draw as the driver's
    /// building; otherwise returns nothing to time.
    /// </summary>
    public FrameCosts.Timing? TimeFirstDraw(in Variant variant)
    {
        if (!_built.Add(variant))
            return null;
        statistics.CountVariant();
        return FrameCosts.Time(FrameCost.Compiling);
    }

    public static Texture? TextureOf(Renderer renderer) =>
        renderer is GeneratedRenderer generated ? generated.Texture : renderer.SharedMaterial.MainTexture;

    /// <summary>The features of a renderer's draw in a pass, with its own shader or the <paramref name="shader"/> given.</summary>
    public static Features FeaturesOf(Renderer renderer, Features pass, Shader? shader = null)
    {
        shader ??= renderer.SharedMaterial.Shader;
        var features = Sways(renderer) ? Features.Sways : 0;
        if (pass == Features.Depth)
            return features | pass;
        if (TextureOf(renderer) is not null)
            features |= Features.Textured;
        var lighting = renderer.ReceivesShadows && !shader.IsOnTop ? pass : pass & ~Features.Shadows;
        return features | shader.Kind switch
        {
            ShaderKind.Toon => lighting,
            ShaderKind.Water => lighting | Features.Water,
            _ => Features.Unlit,
        };
    }

    public static Stencil StencilOf(bool isWorld, bool blends) => !isWorld ? Stencil.Off : blends ? Stencil.Keeps : Stencil.Writes;

    /// <summary>
    /// The shaders that a renderer can be drawn with in a pass, with whether each blends: its own, and, in the world, the one that
    /// cuts it away, as the game cuts a building going up or a cliff that the camera goes into.
    /// </summary>
    public static IEnumerable<(Shader Shader, bool Blends)> ShadingsOf(Renderer renderer, bool isWorld)
    {
        var shader = renderer.SharedMaterial.Shader;
        foreach (var blends in BlendingsOf(renderer))
            yield return (shader, blends);
        if (isWorld && CutOf(renderer) is { } cut)
            yield return (cut, cut.Blend != BlendMode.Opaque || DrawQueue.AlphaOf(renderer) < 1f);
    }

    /// <summary>
    /// The shader that cuts a renderer away, picked by its own shader's family as the game picks it, for anything not cut yet but
    /// characters, which are never cut.
    /// </summary>
    public static Shader? CutOf(Renderer renderer) => renderer.SharedMaterial.Shader switch
    {
        _ when renderer is SkinnedMeshRenderer => null,
        { IsCrossSection: true } => null,
        { Name: var name } when name.Contains(Shaders.TextFamily) => Shaders.TextCrossSection,
        { Name: var name } when name.Contains("Sprite") || name.Contains("Particles") => Shaders.SpriteCrossSection,
        _ => Shaders.ToonCrossSection,
    };

    /// <summary>Whether a renderer is drawn blending, as its shader has it or while it fades, as characters do.</summary>
    private static IEnumerable<bool> BlendingsOf(Renderer renderer)
    {
        var blends = renderer.SharedMaterial.Shader.Blend != BlendMode.Opaque || DrawQueue.AlphaOf(renderer) < 1f;
        yield return blends;
        if (!blends && renderer is SkinnedMeshRenderer)
            yield return true;
    }

    /// <summary>A fading character still hides its own far side.</summary>
    public static bool WritesDepth(in DrawItem item) => !item.Blends || item.Renderer is SkinnedMeshRenderer;

    /// <summary>Which sides of a texture are powers of two.</summary>
    public static int ShapeOf(Texture? texture) =>
        texture is null ? 0 : (int.IsPow2(texture.Width) ? 1 : 0) | (int.IsPow2(texture.Height) ? 2 : 0);

    public static bool Sways(Renderer renderer) => renderer.Resolve(ShaderProperty.Sway).X != 0f;
}
