/*
 * Adds hat parts and trimmings to whichever MeshBuilder it is called on, so that a hat is made by
 * calling several in turn. Lathe profiles are pairs of radius and height, with the band at y 0 and
 * the front toward +z.
 */
namespace Tidehaven.Content;

/// <summary>Headgear, each piece standing on the band that sits round the crown.</summary>
internal static class Hats
{
    /// <summary>
    /// Only the upper points follow the height; the rim stays at 0.51 so that bands and brims still
    /// fit.
    /// </summary>
    public static void Crown(this MeshBuilder m, Paint paint, float height = 0.4f) =>
        m.Lathe(0f, [(0.44f, -0.02f), (0.51f, 0f), (0.49f, height * 0.38f), (0.39f, height * 0.74f), (0.21f, height * 0.95f),
            (0f, height)], paint, 16);

    /// <summary>A brim whose edge lies above its band or, with a negative lift, droops.</summary>
    public static void Brim(this MeshBuilder m, Paint paint, float radius, float lift = 0f) =>
        m.Lathe(0f, [(0.3f, -0.02f), (radius - 0.03f, lift - 0.025f), (radius, lift), (radius - 0.03f, lift + 0.03f), (0.4f, 0.05f)],
            paint, 18);

    public static void Band(this MeshBuilder m, Paint paint, float radius = 0.49f, float thickness = 0.05f, float y = 0.06f) =>
        m.Torus((0f, y, 0f), radius, thickness, paint, 16);

    public static void Peak(this MeshBuilder m, Paint paint, float length = 0.27f) =>
        m.Ball((0f, 0.02f, 0.45f), (0.34f, 0.04f, length), paint, 12);

    /// <summary>
    /// Height must exceed 0.05 for the wall to rise, and the closed top ends 0.01 above it.
    /// </summary>
    public static void Pipe(this MeshBuilder m, Paint paint, float radius, float top, float height) =>
        m.Lathe(0f, [(radius, 0f), (top, height - 0.05f), (top - 0.03f, height), (top - 0.08f, height + 0.005f), (0f, height + 0.01f)],
            paint, 16);

    public static void Plume(this MeshBuilder m, Xyz at, Paint paint, float roll = 0f)
    {
        using var _ = m.At(at, (0f, 0f, roll));
        m.Ball((0f, 0.14f, -0.04f), (0.075f, 0.22f, 0.12f), paint, 8, (-20f, 0f, 0f));
        m.Ball((0f, 0.26f, -0.24f), (0.085f, 0.13f, 0.24f), paint, 8, (-12f, 0f, 0f));
    }

    /// <summary>
    /// Petals lie flat round the y axis, so a turn of 90 degrees about x makes the flower face
    /// forward.
    /// </summary>
    public static void Blossom(this MeshBuilder m, Xyz at, Xyz turn, Paint petals)
    {
        using var _ = m.At(at, turn);
        m.Around(5, _ => m.Ball((0f, 0f, 0.095f), (0.066f, 0.035f, 0.08f), petals, 6));
        m.Ball((0f, 0.025f, 0f), 0.055f, Palette.Gold, 6);
    }
}
