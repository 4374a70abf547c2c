/*
 * Creates the stock shaders once, as shared static instances, and gathers them in All, which
 * Shader.Find searches by exact name. A shader's kind, blend and flags also decide its render
 * queue and whether it can hide things from sight lines. Where no blend is given, it is opaque.
 */
namespace Tidehaven.Host;

/// <summary>The stock shaders. Their names tell the families apart: "Text", "Sprite", "Particles" and "Additive".</summary>
public static class Shaders
{
    /// <summary>What the name of every text shader contains.</summary>
    public const string TextFamily = "Text";

    public static readonly Shader Toon = new("Toon", ShaderKind.Toon);
    /// <summary>
    /// Same kind as Toon, but its blend moves it from queue 2000 to 3000 and makes IsSolid false,
    /// so RenderScene.Cover passes over it.
    /// </summary>
    public static readonly Shader AlphaToon = new("Toon/Alpha", ShaderKind.Toon, BlendMode.Alpha);
    public static readonly Shader Unlit = new("Unlit", ShaderKind.Unlit);
    public static readonly Shader Water = new("Water", ShaderKind.Water);
    public static readonly Shader Sprite = new("Sprite", ShaderKind.Unlit, BlendMode.Alpha);
    public static readonly Shader Particles = new("Particles", ShaderKind.Unlit, BlendMode.Alpha);
    public static readonly Shader Additive = new("Particles/Additive", ShaderKind.Unlit, BlendMode.Additive);
    public static readonly Shader Text = new("Text", ShaderKind.Unlit, BlendMode.Alpha);
    public static readonly Shader Grading = new("Grading", ShaderKind.Grading);

    public static readonly Shader ToonCrossSection = new("Toon/CrossSection", ShaderKind.Toon) { IsCrossSection = true };
    public static readonly Shader TextCrossSection = new("Text/CrossSection", ShaderKind.Unlit, BlendMode.Alpha) { IsCrossSection = true };
    public static readonly Shader SpriteCrossSection =
        new("Sprite/CrossSection", ShaderKind.Unlit, BlendMode.Alpha) { IsCrossSection = true };

    /// <summary>
    /// Opaque by blend, yet IsOnTop puts it in the transparent queue and keeps it from counting as
    /// solid cover.
    /// </summary>
    public static readonly Shader ToonOverlay = new("Toon/Overlay", ShaderKind.Toon) { IsOnTop = true };
    public static readonly Shader TextOverlay = new("Text/Overlay", ShaderKind.Unlit, BlendMode.Alpha) { IsOnTop = true };
    public static readonly Shader SpriteOverlay = new("Sprite/Overlay", ShaderKind.Unlit, BlendMode.Alpha) { IsOnTop = true };
    public static readonly Shader AdditiveOverlay =
        new("Particles/Additive/Overlay", ShaderKind.Unlit, BlendMode.Additive) { IsOnTop = true };

    /// <summary>
    /// Must stay below the shaders it lists: static initialisers run in textual order, so a field
    /// declared further down would still be null here and Shader.Find would fail on it. A shader
    /// left out cannot be found by name.
    /// </summary>
    internal static readonly Shader[] All =
    [
        Toon, AlphaToon, Unlit, Water, Sprite, Particles, Additive, Text, Grading,
        ToonCrossSection, TextCrossSection, SpriteCrossSection, ToonOverlay, TextOverlay, SpriteOverlay, AdditiveOverlay,
    ];
}
