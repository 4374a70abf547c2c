/*
 * Adds to MeshBuilder the shapes that the plant and stone recipes share, so a recipe calls them as
 * m.Trunk or m.Fronds. Several boil down to one Lathe, whose pairs are radius and height from the
 * bottom up; others loop over leaves, rods or blobs. Where a shape needs its own axes it opens
 * m.At with using, so the placement lasts only until the scope ends. PalmStem and OverCell give
 * positions back to the recipe, one as its result and one through a callback.
 */
namespace Tidehaven.Content;

/// <summary>Shapes that several plants and stones share.</summary>
public static class NatureParts
{
    extension(MeshBuilder m)
    {
        /// <summary>A tapering trunk that flares at its roots.</summary>
        public void Trunk(float radius, float height, Paint bark) =>
            m.Lathe(0f, [(radius * 1.55f, -0.15f), (radius * 1.1f, 0.3f), (radius * 0.9f, height * 0.6f), (radius * 0.75f, height)], bark, 7, jitter: 0.08f);

        public void Stump(float radius, Paint bark)
        {
            // Trunk puts its second ring at 0.3 and its third at 60% of the height. A height of
            // 0.5 brings the two level; anything lower would turn the profile back down.
            m.Trunk(radius * 1.1f, 0.5f, bark);
            m.Disc((0f, 0.49f, 0f), radius * 0.86f, Palette.CutWood.Top, 7);
        }

        /// <summary>Tiers of a conifer from a height up, each with a cap of snow when there is any.</summary>
        public void Boughs(float from, float radius, int tiers, Paint needles, Paint? snow = null, float lean = 0f, int fallen = 0)
        {
            // Starting at fallen leaves out the lowest tiers and keeps the rest at their own
            // height and size. With 4 tiers and fallen = 1, the first one drawn sits 0.78 above
            // from.
            for (int i = fallen; i < tiers; i++)
            {
                float size = radius * (1f - 0.72f * i / tiers);
                using var _ = m.At((lean * i * i, from + i * 0.78f, 0f), (m.Spread(4f), m.Spread(180f), m.Spread(4f)));
                m.Lathe(0f, [(0f, 0.15f), (size, 0f), (size * 0.55f, 0.6f), (0f, 1.45f)], needles.Shaded(0.9f + 0.07f * i), 8, jitter: 0.1f);
                if (snow is { } cap) m.Lathe(0f, [(size * 0.8f, 0.34f), (size * 0.56f, 0.68f), (0f, 1.52f)], cap, 8, jitter: 0.14f);
            }
        }

        /// <summary>A ringed, curving stem; returns where its crown sits.</summary>
        public Vector3 PalmStem(float height, float lean, Paint bark, float radius = 0.26f)
        {
            const int Rings = 6;
            for (int i = 0; i < Rings; i++) m.Rod(Along(i - 0.1f), Along(i + 1), radius * (0.85f - 0.04f * i), bark, radius * (1.1f - 0.05f * i), 6);
            return Along(Rings);

            // The lean grows with the square of the ring, so the stem starts out upright: halfway
            // up it has moved only a quarter of lean. At the last ring this gives (lean, height,
            // 0).
            Vector3 Along(float ring) => new(lean * ring * ring / (Rings * Rings), height * ring / Rings, 0f);
        }

        public void Fronds(Xyz at, int count, float length, float width, Paint paint, float rise = 35f, float bend = 95f, int segments = 4)
        {
            for (int i = 0; i < count; i++)
                m.Leaf(at, 360f * i / count + m.Spread(12f), m.Vary(length), width, paint, rise + (i % 2 == 0 ? 14f : -6f), bend, segments);
        }

        /// <summary>Small balls dotted over the upper side of a bush: berries, blossom.</summary>
        public void Studs(Xyz centre, Xyz spread, int count, float radius, Paint paint)
        {
            for (int i = 0; i < count; i++)
            {
                // Steps of 137.5 degrees, the golden angle, keep the studs from lining up. The
                // tilt is divided by count, so with 4 studs it runs 12, 26.5, 41 and 55.5 degrees,
                // and another count shifts all but the first.
                var outward = Quaternion.Euler(-12f - 58f * i / count, 137.5f * i, 0f) * Vector3.Forward;
                m.Blob(centre.Value + outward * spread.Value, m.Vary(radius), paint, 0f, 0);
            }
        }

        public void Crystal(Xyz at, float radius, float height, Paint paint, Xyz turn = default) =>
            m.Lathe(at, [(radius * 0.75f, -0.2f), (radius, height * 0.72f), (0f, height)], paint, 5, turn);

        public void Toadstool(Xyz at, float size, Paint cap)
        {
            using var _ = m.At(at, (m.Spread(10f), 0f, m.Spread(10f)), size);
            m.Lathe(0f, [(0.2f, -0.05f), (0.14f, 0.6f)], Palette.Cloth, 5);
            m.Lathe(0f, [(0f, 0.55f), (0.52f, 0.5f), (0.4f, 0.8f), (0f, 0.95f)], cap, 7);
            m.Around(3, _ => m.Disc((0f, 0.875f, 0.24f), 0.09f, Color.White, 5, (22f, 0f, 0f)));
        }

        /// <summary>Visits a jittered grid that covers one map cell.</summary>
        public void OverCell(int perSide, Action<Vector3> place)
        {
            float step = Terrain.CellSize / perSide;
            // Offsets are counted in steps from the middle and scaled last: 4 a side gives -1.5,
            // -0.5, 0.5 and 1.5. The 2f matters, as whole division would push an even grid off
            // centre.
            for (int i = 0; i < perSide * perSide; i++)
                place(new Vector3(i % perSide - (perSide - 1) / 2f + m.Spread(0.15f), 0f, i / perSide - (perSide - 1) / 2f + m.Spread(0.15f)) * step);
        }

        /// <summary>A faceted lump without an underside, sunk into the ground.</summary>
        public void Mound(Xyz at, float radius, float height, Paint paint, float jitter = 0.14f) => m.Lathe(
            at, [(radius * 0.9f, -0.2f), (radius, height * 0.35f), (radius * 0.66f, height * 0.8f), (0f, height)], paint, 7,
            (m.Spread(8f), m.Spread(180f), m.Spread(8f)), jitter);
    }
}
