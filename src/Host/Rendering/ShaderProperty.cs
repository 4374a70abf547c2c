namespace Tidehaven.Host;

/// <summary>Ids of the properties that the stock world shaders read.</summary>
public static class ShaderProperty
{
    public static readonly int Color = Shader.PropertyId("_Color");
    public static readonly int Alpha = Shader.PropertyId("_Alpha");
    public static readonly int MainTexture = Shader.PropertyId("_MainTex");

    /// <summary>A colour laid over the surface by its own alpha.</summary>
    public static readonly int OverlayColor = Shader.PropertyId("_OverlayColor");

    public static readonly int SectionAltitude = Shader.PropertyId("_SectionAltitude");
    public static readonly int Invert = Shader.PropertyId("_Invert");

    /// <summary>How far the wind moves a vertex, per unit of its height.</summary>
    public static readonly int Sway = Shader.PropertyId("_Sway");

    /// <summary>How much of the fog reaches the surface; 1 unless set.</summary>
    public static readonly int Fog = Shader.PropertyId("_Fog");

    public static readonly int DeepColor = Shader.PropertyId("_DeepColor");
    public static readonly int MidColor = Shader.PropertyId("_MidColor");
    public static readonly int ShoreColor = Shader.PropertyId("_ShoreColor");
    public static readonly int FoamColor = Shader.PropertyId("_FoamColor");

    /// <summary>The drift of a water surface in units per second, along world X and Z.</summary>
    public static readonly int Flow = Shader.PropertyId("_Flow");
}
