namespace Tidehaven.Host;

/// <summary>The materials that graphics understand.</summary>
public static class UIMaterials
{
    internal static readonly int Intensity = Shader.PropertyId("_Intensity");
    internal static readonly Shader GreyscaleShader = new("UI/Greyscale", ShaderKind.UI, BlendMode.Alpha);
    internal static readonly Shader FlatTintShader = new("UI/FlatTint", ShaderKind.UI, BlendMode.Alpha);
    internal static readonly Shader BlurShader = new("UI/Blur", ShaderKind.UI, BlendMode.Alpha);

    public static Material Greyscale { get; } = new(GreyscaleShader);

    /// <summary>The sprite's silhouette in the graphic's colour.</summary>
    public static Material FlatTint { get; } = new(FlatTintShader);

    /// <summary>Shows the 3D view blurred by its "_Intensity", 0 to 1. Each user animates its own copy.</summary>
    public static Material NewBlur() => new(BlurShader);
}
