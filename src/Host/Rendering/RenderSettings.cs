/*
 * Holds the ambient colours, fog and shared textures of one world behind static members. Each
 * member goes through Values to the State system of World.Current, so the same property can read
 * differently once another world becomes current. State's field initialisers supply the values
 * that hold until something is set.
 */
namespace Tidehaven.Host;

/// <summary>The ambient light and the linear fog of the running world.</summary>
public static class RenderSettings
{
    public static readonly Color DaySky = new(0.62f, 0.70f, 0.86f);
    public static readonly Color DayEquator = new(0.62f, 0.62f, 0.76f);
    public static readonly Color DayGround = new(0.55f, 0.48f, 0.50f);

    public static Color AmbientSkyColor { get => Values.Sky; set => Values.Sky = value; }
    public static Color AmbientEquatorColor { get => Values.Equator; set => Values.Equator = value; }
    public static Color AmbientGroundColor { get => Values.Ground; set => Values.Ground = value; }
    public static bool Fog { get => Values.Fog; set => Values.Fog = value; }
    public static Color FogColor { get => Values.FogColor; set => Values.FogColor = value; }

    /// <summary>The distance from the camera at which fog begins.</summary>
    public static float FogStartDistance { get => Values.FogStart; set => Values.FogStart = value; }

    /// <summary>
    /// Where the linear fog is complete: with the starting values of 95 and 190, a surface at 142.5
    /// is half fogged.
    /// </summary>
    public static float FogEndDistance { get => Values.FogEnd; set => Values.FogEnd = value; }

    /// <summary>
    /// Looked up on each access and not kept in a static field, which would go on pointing at an
    /// earlier world's values.
    /// </summary>
    private static State Values => World.Current.System<State>();

    /// <summary>Sets a texture that every material can read.</summary>
    public static void SetGlobalTexture(int id, Texture texture) => Values.Textures[id] = texture;

    /// <summary>
    /// Null when no texture has been set under the id in the current world.
    /// </summary>
    public static Texture? GetGlobalTexture(int id) => Values.Textures.GetValueOrDefault(id);

    private sealed class State : WorldSystem
    {
        public readonly Dictionary<int, Texture> Textures = [];
        public Color Sky = DaySky;
        public Color Equator = DayEquator;
        public Color Ground = DayGround;
        public Color FogColor = Color.Hex(0xA9DDF7);
        public bool Fog;
        public float FogStart = 95f;
        public float FogEnd = 190f;
    }
}
