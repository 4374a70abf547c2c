/*
 * Builds the visiting balloon, cargo ship and airship, each once on first read. Both flying craft
 * get their gas bag from Envelope, which shapes it about an upright axis; the airship builds its
 * bag in a frame tipped on its side. The ship and the airship's gondola start from a finished Hull
 * and add fittings in the hull's frame.
 */
using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.MeshBuilder;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

// The craft that call at the islands' ports. Bows point toward +z.
public static partial class PropModels
{
    public static Mesh Balloon => field ??= Model("Balloon", m =>
    {
        // Goes up the outside, over the rim and down to a floor at 0.2, so the basket has a wall
        // with thickness and can be seen into.
        m.Lathe(0f, [(0f, 0f), (0.9f, 0f), (1.1f, 1f), (0.95f, 1f), (0.85f, 0.2f), (0f, 0.2f)], Straw, 8);
        m.Ring((0f, 0.95f, 0f), 1.18f, 0.26f, 0.18f, Timber, 8);
        m.Around(4, _ =>
        {
            // Runs from the basket's rim, about 1.02 from the axis, to about 0.88 at height 2.9,
            // next to the mouth of the bag at 0.85.
            m.Line((0.72f, 1f, 0.72f), (0.62f, 2.9f, 0.62f), 0.05f);
            m.Sack((0f, 0.25f, 1.15f), 0.75f);
        });
        m.Fire((0f, 2.2f, 0f), 0.8f);
        m.Cylinder((0f, 2.05f, 0f), 0.2f, 0.25f, Copper, 0.32f, 6);
        m.Ring((0f, 2.75f, 0f), 0.95f, 0.15f, 0.25f, Blue, 12);
        Envelope(m, [(0.85f, 2.9f), (1.7f, 3.9f), (2.4f, 5f), (2.55f, 5.9f), (2.25f, 6.9f), (1.4f, 7.65f), (0f, 7.95f)],
            [Roof, Cloth, Yellow, Cloth]);
        m.Dome((0f, 7.8f, 0f), (0.7f, 0.25f, 0.7f), Blue, 12);
    });

    public static Mesh CargoShip => field ??= Model("Cargo ship", m =>
    {
        // Puts y = 0 at deck level for the whole recipe, so everything below is placed by its
        // height above the deck.
        using var deck = m.At((0f, 1.1f, 0f));
        new Hull(3.9f, 9f, 1.6f, Teal, Cloth).Build(m, Phase.Finished);
        m.House((0f, 0f, -3f), new(2.4f, 2f, 1.7f, 0.7f, Roof), Phase.Finished);
        // The house is centred at z -3 and 2 deep, so its door is just proud of the wall at -2,
        // facing the bow, and the porthole sits on the wall at -4.
        m.Door((0f, Sill, -1.98f), Teal, 0.8f);
        m.Porthole((0f, 1f, -4.03f), rim: Gold);
        m.Rod((0f, 0f, 1f), (0f, 6f, 1f), 0.2f, Wood, 0.11f);
        using (m.At((0f, 5.4f, 1f), (0f, 30f, 0f))) BuildingModels.SquareSail(m, 3.8f, 2.9f, Yellow);
        m.Flag((0f, 5.9f, 1f), 0.8f, Roof);
        m.Bunting((0f, 5.8f, 1f), (0f, 2.6f, -2f));
        m.Line((0f, 5.8f, 1f), (0f, 1.1f, 4.5f));
        m.Corners(0.8f, 0.5f, (x, z) => m.Crate((x, 0f, z - 0.5f), m.Vary(0.9f), m.Spread(10f)));
        m.Crate((-0.7f, 0.9f, -0.5f), 0.75f, 25f);
        m.Mirrored(() =>
        {
            m.Cask((0.55f, 0f, 2.3f), 0.9f);
            m.Lifebuoy((1.95f, 0f, -0.6f), 90f);
        });
    });

    public static Mesh Airship => field ??= Model("Airship", m =>
    {
        // Tips the upright axis onto +z. Inside this block a larger y means nearer the bow: the
        // gold cap at 3.55 is the nose and the fins at negative y are the tail. The block closes
        // before the gondola, which must stay level.
        using (m.At((0f, 1f, 0f), (90f, 0f, 0f)))
        {
            Envelope(m, [(0f, -4f), (0.8f, -3.2f), (1.5f, -1.7f), (1.75f, 0f), (1.65f, 1.7f), (1.15f, 3.1f), (0f, 3.9f)], [Cloth, Blue]);
            m.Cone((0f, 3.55f, 0f), 0.55f, 0.55f, Gold, 12);
            m.Row(2, 6.8f, (i, y) => m.Ring((0f, y - 0.1f, 0f), 1.58f + 0.14f * i, 0.2f, 0.2f, Timber, 12));
            m.Around(4, _ => m.Prism(0f, [(1.2f, -2f), (2f, -3.2f), (1.9f, -4f), (0.3f, -3.6f)], 0.12f, Roof));
        }

        using var gondola = m.At((0f, -1.5f, 0f), scale: 0.7f);
        new Hull(2.8f, 5.6f, 0.8f, Wood, Roof).Build(m, Phase.Finished);
        // Spreads outward on the way up. In the gondola's scale of 0.7 the top ends come to about
        // 0.04 in the model, level with the lower flanks of the bag.
        m.Corners(1.15f, 1.6f, (x, z) => m.Line((x, 0.4f, z - 0.3f), (x * 1.4f, 2.2f, z * 1.5f), 0.06f));
        m.Mirrored(() =>
        {
            m.Beam((1.2f, 0.2f, -1.5f), (2.2f, 0.4f, -1.5f), 0.2f, Timber);
            m.Capsule((2.2f, 0.4f, -1.9f), (2.2f, 0.4f, -1.1f), 0.32f, Copper);
            m.Star((2.2f, 0.4f, -2.3f), 0.9f, Boards, 3, 0.25f);
        });
    });

    /// <summary>A gas bag about y, sewn from bulging gores in alternating colours.</summary>
    private static void Envelope(MeshBuilder m, (float Radius, float Y)[] profile, Paint[] colors)
    {
        // Both callers pass a number of colours that divides twelve, so the pattern closes where
        // the last gore meets the first. The colour list must not be empty, as its length is the
        // divisor.
        const int Gores = 12;
        m.Around(Gores, gore => m.Sheet((u, v) =>
        {
            // The sheet has one row per step of the profile, so this product is a whole number
            // apart from rounding error. Rounding keeps a value such as 1.9999 from picking the
            // point before.
            var (radius, y) = profile[Maths.RoundToInt(v * (profile.Length - 1))];
            // One gore covers 30 degrees. The sine adds 2 percent to the radius at its middle and
            // nothing at its edges, so neighbours bulge but still meet along the seam.
            return (Quaternion.Euler(0f, 360f * u / Gores,
                0f) * Vector3.Forward * radius * (1f + 0.02f * MathF.Sin(u * MathF.PI))).WithY(y);
        }, 2, profile.Length - 1, colors[gore % colors.Length]));
    }
}
