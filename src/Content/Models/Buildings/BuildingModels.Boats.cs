/*
 * Draws three boats at each phase of their building, from loose timber to full sail. A property
 * makes its look on first read and keeps it, so the drawing code runs once for each phase and not
 * for each frame. One lambda serves the phases of a boat: parts come in order of phase, and an
 * early return cuts off what is still to come. The sloop and the cutter take a Hull and share Mast
 * and Rigging, while the raft lays its own logs. Sails and stays meet the mast at MastZ.
 */
using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

// Boats have their origin in the middle of the deck, a unit above the water, and their bow toward +z.
public static partial class BuildingModels
{
    /// <summary>
    /// The mast, the yards and the upper ends of the stays use this z. The free corners of the
    /// sails and the lower ends of the stays are plain numbers, so they must be moved by hand if it
    /// changes.
    /// </summary>
    private const float MastZ = 1.8f;

    /// <summary>
    /// With the default last stage the raft has five stages, Site to Roofing, and one finished
    /// rank.
    /// </summary>
    public static BuildingLook Raft => field ??= BuildingLook.Of("Raft", 4f, 7f, (m, phase) =>
    {
        // The drifting logs, cask and plank belong to the bare site alone, and the return keeps
        // them out of the later phases.
        if (phase == Phase.Site)
        {
            m.Row(4, 3.6f, (_, x) =>
                m.Log((x + m.Spread(0.4f), -0.9f, m.Spread(0.8f) - 2f), (x + m.Spread(0.4f), -0.85f, m.Spread(1f) + 1.6f), 0.27f));
            m.Cask((1.2f, -1.3f, 2.6f), 1.2f, Roof, (35f, 40f, 0f));
            m.Plank((0f, -0.58f, -0.6f), (3.2f, 0.12f, 0.5f), Boards, (0f, 18f, 0f));
            m.Flag((-0.4f, -0.8f, 0.6f), 2f, Cloth);
            return;
        }

        m.Row(3, 6.6f, (i, z) =>
        {
            // A cask of size 1.15 is about 1.27 long, so starting it 0.68 back from z lays it
            // roughly centred under its cross log.
            m.Mirrored(() => m.Cask((1.5f, -0.88f, z - 0.68f), 1.15f, i == 1 ? Blue : Roof, (90f, 0f, 0f)));
            m.Log((-2f, -0.5f, z * 1.3f), (2f, -0.5f, z * 1.3f), 0.16f);
        });
        m.Row(7, 3.7f, (i, x) =>
        {
            // Footing shows logs 0, 3 and 6, the two outer ones and the middle. The return skips
            // one log and not the rest of the raft.
            if (phase == Phase.Footing && i % 3 != 0) return;

            // The bow end falls back by 0.4 for each unit from the middle: before the random
            // spread, a log at x = 1.5 ends at 2.9 and one at 0 ends at 3.5.
            m.Rod((x, -0.25f, -3.35f + m.Spread(0.12f)), (x, -0.25f, 3.5f - MathF.Abs(x) * 0.4f + m.Spread(0.1f)), 0.285f,
                Bark.Shaded(m.Vary(1.05f)), sides: 8, cap: CutWood);
            if (phase >= Phase.Walls) m.Row(2, 10f, (_, z) => m.Roundel((x, -0.25f, z - 0.2f), 0.315f, 0.16f, Rope, 6));
        });
        if (phase < Phase.Walls) return;

        m.Deck((0f, 0.06f, -0.7f), 2.7f, 3.3f);
        m.Corners(1.65f, 2.6f, (x, z) => m.Pile(x, z - 0.3f, 0.7f, -0.2f));
        m.Mirrored(() => m.Tube([(1.65f, 0.45f, -2.9f), (1.65f, 0.25f, -0.3f), (1.65f, 0.45f, 2.3f)], 0.045f, Rope, sides: 4));
        if (phase < Phase.Roofing) return;

        Mast(m, 4.5f);
        m.Mirrored(() => m.Line((1.65f, 0.6f, 2.3f), (0f, 4.2f, MastZ)));
        if (phase < Phase.Finished) return;

        // The turn lasts for this one statement, so the flag and the cargo below keep the raft's
        // own axes.
        using (m.At((0f, 4.1f, MastZ), (0f, 12f, 0f))) SquareSail(m, 3f, 2.1f, Roof);
        m.Flag((0f, 4.4f, MastZ), 0.7f, Yellow, 0.8f);
        m.Crate((-0.85f, 0f, 2.5f), 0.7f, 15f);
        m.Sack((0.8f, 0f, 2.6f));
        m.Lifebuoy((-1.85f, 0.25f, -0.3f), 90f);
    });

    /// <summary>
    /// Fitted as the last stage gives the rigging a phase of its own after the mast. The cutter
    /// gets both at Roofing.
    /// </summary>
    public static BuildingLook Sloop => field ??= BuildingLook.Of("Sloop", 4f, 7f, (m, phase) =>
    {
        new Hull(3.8f, 6.9f, 1.4f, Blue, Cloth).Build(m, phase);
        if (phase >= Phase.Roofing) Mast(m, 5.4f);
        if (phase >= Phase.Fitted) Rigging(m, 5.2f);
        if (phase < Phase.Finished) return;

        // The mainsail is a Jib whose tack lies on the mast. The boom below runs just under its
        // foot, so the two must move together.
        Jib(m, (0f, 5.2f, MastZ), (0f, 2.1f, MastZ), (2f, 2.2f, -0.6f), Cloth, Blue);
        m.Log((0f, 2.05f, MastZ), (2.05f, 2.15f, -0.7f), 0.08f, Wood);
        Jib(m, (0f, 4.8f, MastZ + 0.1f), (0f, 1.3f, 3.5f), (-1.6f, 1.5f, 1.9f), Yellow, Yellow);
        m.Flag((0f, 5.3f, MastZ), 0.7f, Roof, 0.9f);
        m.Coil((0f, 0f, 2.5f));
    }, lastStage: Phase.Fitted);

    public static BuildingLook Cutter => field ??= BuildingLook.Of("Cutter", 4f, 7f, (m, phase) =>
    {
        new Hull(3.9f, 6.9f, 1.4f, Roof, Yellow).Build(m, phase);
        if (phase < Phase.Roofing) return;

        Mast(m, 6.2f);
        Rigging(m, 5f);
        // The profile runs out, up, over the rim and back to the middle at 0.2, which makes an
        // open tub. It sits just above the stays' top at 5.
        m.Lathe((0f, 5.1f, MastZ), [(0f, 0f), (0.42f, 0f), (0.55f, 0.5f), (0.45f, 0.5f), (0f, 0.2f)], Wood, 8);
        if (phase < Phase.Finished) return;

        using (m.At((0f, 4.8f, MastZ), (0f, 12f, 0f))) SquareSail(m, 3.6f, 2.5f, Teal);
        m.Flag((0f, 6.1f, MastZ), 0.7f, Yellow);
        m.Mirrored(() =>
        {
            // The side slides toward the middle line as z leaves 0.6: at z = -1.2 the port is at
            // -1.74 and not at -1.83.
            m.Row(3, 3.6f, (_, z) => m.Porthole((-1.83f + MathF.Abs(z - 0.6f) * 0.05f, -0.25f, z - 0.7f), 0.2f, 90f, Gold));
            m.Block((1.55f, 0f, -3.2f), (0.14f, 1.1f, 0.14f), Timber);
            m.Lamp((1.55f, 1.3f, -3.2f));
        });
        m.Cask((0f, 0f, 2.5f), 0.7f);
    });

    /// <summary>A striped sail that bellies toward +z from its yard at the origin.</summary>
    internal static void SquareSail(MeshBuilder m, float width, float height, Paint stripe)
    {
        // An odd count puts plain cloth on both outer stripes.
        const int Stripes = 5;
        m.Log((-width / 2f - 0.2f, 0f, 0.15f), (width / 2f + 0.2f, 0f, 0.15f), 0.09f, Wood);
        m.Log((-width / 2f - 0.1f, -height, 0.15f), (width / 2f + 0.1f, -height, 0.15f), 0.06f, Wood);
        for (int i = 0; i < Stripes; i++)
            m.Sheet((u, v) => Cloth((i + u) / Stripes, v), 1, 4, Paint.Flat((i % 2 == 0 ? Palette.Cloth : stripe).Top));

        // The sine is 0 at the top and the foot, so both edges stay at z = 0.17 by their spars.
        // The middle swells to 0.72 and the sides to 0.42. This local name hides the palette's
        // Cloth, which is why the loop above writes Palette.Cloth.
        Vector3 Cloth(float u, float v) =>
            new((u - 0.5f) * width, -v * height, 0.17f + MathF.Sin(v * MathF.PI) * (0.25f + 0.3f * MathF.Sin(u * MathF.PI)));
    }

    /// <summary>
    /// A three-cornered sail in five bands that rise from the foot to the head, where the last one
    /// closes to a point.
    /// </summary>
    private static void Jib(MeshBuilder m, Xyz head, Xyz tack, Xyz clew, Paint paint, Paint band)
    {
        const int Bands = 5;
        for (int i = 0; i < Bands; i++) m.Sheet((u, v) => Cloth(u, (i + v) / Bands), 3, 1, Paint.Flat((i % 2 == 1 ? band : paint).Top));

        // At v = 0 the point runs from tack to clew, and at v = 1 it is the head whatever u is.
        // The belly is 0.45 at the middle of the foot and fades to nothing at the head and along
        // both sides.
        Vector3 Cloth(float u, float v) =>
            Vector3.Lerp(Vector3.Lerp(tack, clew, u), head, v) + new Vector3(0f, 0f, MathF.Sin(u * MathF.PI) * (1f - v) * 0.45f);
    }

    /// <summary>
    /// The height must clear what is tied to the mast: the sloop passes 5.4 for stays that meet at
    /// 5.2.
    /// </summary>
    private static void Mast(MeshBuilder m, float height)
    {
        m.Rod((0f, 0f, MastZ), (0f, height, MastZ), 0.17f, Wood, 0.1f, cap: CutWood);
        m.Cylinder((0f, 0f, MastZ), 0.28f, 0.35f, Timber, 0.22f, 6);
    }

    /// <summary>
    /// The height is where the stays meet on the mast, and must stay below the mast's own. The
    /// lifebuoys hang at a fixed height.
    /// </summary>
    private static void Rigging(MeshBuilder m, float height)
    {
        m.Line((0f, 1.15f, 3.5f), (0f, height, MastZ));
        m.Mirrored(() =>
        {
            m.Line((1.8f, 0.45f, 0.9f), (0f, height, MastZ));
            m.Lifebuoy((1.86f, 0.2f, -2.3f), 84f);
        });
    }
}
