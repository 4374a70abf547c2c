/*
 * Looks up each property name once, when the static fields are initialised, and keeps the integer
 * id, so that code setting shader values need not pass strings around. Each field carries the name
 * of its property without the leading underscore, and the string has to match the name in the
 * shader exactly.
 */
namespace Tidehaven.Library;

/// <summary>Ids of the shader properties used across the game.</summary>
public static class ShaderHash
{
    public static readonly int Alpha = Shader.PropertyId("_Alpha");
    public static readonly int Grayscale = Shader.PropertyId("_Grayscale");
    public static readonly int Intensity = Shader.PropertyId("_Intensity");
    /// <summary>
    /// ColorGrading sets this one globally, not on a single material.
    /// </summary>
    public static readonly int MaskTex = Shader.PropertyId("_MaskTex");
    public static readonly int MainTex = Shader.PropertyId("_MainTex");
    public static readonly int Mode = Shader.PropertyId("_Mode");
    public static readonly int OverlayColor = Shader.PropertyId("_OverlayColor");
    public static readonly int Position = Shader.PropertyId("_Position");
    public static readonly int Ramp = Shader.PropertyId("_Ramp");
    public static readonly int Radius = Shader.PropertyId("_Radius");
    public static readonly int RimColor = Shader.PropertyId("_RimColor");
    public static readonly int RimFade = Shader.PropertyId("_RimFade");
    public static readonly int Tint = Shader.PropertyId("_Tint");
    public static readonly int TintColor = Shader.PropertyId("_TintColor");
    public static readonly int DstBlend = Shader.PropertyId("_DstBlend");
    public static readonly int SrcBlend = Shader.PropertyId("_SrcBlend");
    public static readonly int ZWrite = Shader.PropertyId("_ZWrite");
}
