/*
 * Adds small props to MeshBuilder: casks, crates, fires, a crane and the like, for the building
 * models to set about. Most open a frame with At, draw around their own origin, and close the
 * frame when the method returns, so the caller's place, turn and size act on the whole prop.
 * Rubble and Coil open no frame and add their offsets to the given point. Spread and Vary make
 * some props differ from one call to the next.
 */
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

// The things that stand about where people work.
internal static partial class Carpentry
{
    /// <summary>
    /// The props share the caller's builder, so a prop drawn inside an open frame is placed within
    /// it, as the crane does with its crate.
    /// </summary>
    extension(MeshBuilder m)
    {
        // The origin is the middle of the bottom, and at size 1 the cask is 1.1 tall and 0.45 in
        // radius at its widest. Without a paint it is plain wood.
        public void Cask(Xyz at, float size = 1f, Paint? paint = null, Xyz turn = default)
        {
            using var _ = m.At(at, turn, size);
            m.Lathe(0f, [(0f, 0f), (0.35f, 0f), (0.45f, 0.36f), (0.45f, 0.74f), (0.36f, 1.1f), (0.3f, 1.1f), (0.3f, 1.03f)], paint ?? Wood,
                8);
            // The lid lies 0.06 below the rim and is a little wider than the 0.3 opening, so no
            // gap shows.
            m.Disc((0f, 1.04f, 0f), 0.31f, Boards.Top, 8);
            // The hoops follow the bulge about 0.02 outside it. At height 0.2 the wood is at 0.406
            // and the hoop at 0.425, so a new bulge needs new hoops.
            m.Lathe(0f, [(0.425f, 0.2f), (0.465f, 0.33f)], Slate, 8);
            m.Lathe(0f, [(0.465f, 0.77f), (0.435f, 0.9f)], Slate, 8);
        }

        public void Crate(Xyz at, float size = 0.7f, float yaw = 0f)
        {
            using var _ = m.At(at, (0f, yaw, 0f), size);
            m.Block(0f, (0.92f, 0.96f, 0.92f), Boards);
            m.Corners(0.42f, 0.42f, (x, z) => m.Block((x, 0f, z), (0.17f, 1f, 0.17f), Timber));
            // The slanting brace is 0.97 deep and the body 0.92, so it stands out by 0.025 at
            // front and back.
            m.Box((0f, 0.5f, 0f), (1.15f, 0.15f, 0.97f), Timber, 0f, (0f, 0f, 45f));
        }

        public void Sack(Xyz at, float size = 1f)
        {
            // The tilt and turn are random, so sacks side by side do not look alike, and a caller
            // cannot choose the way one faces.
            using var _ = m.At(at, (m.Spread(6f), m.Spread(90f), m.Spread(6f)), size);
            m.Lathe(0f, [(0f, 0f), (0.3f, 0f), (0.36f, 0.25f), (0.28f, 0.52f), (0.1f, 0.66f), (0.19f, 0.8f), (0f, 0.76f)], Rope, 6);
        }

        /// <summary>Three logs lying along z.</summary>
        public void Logs(Xyz at, float length, float radius = 0.2f, float yaw = 0f)
        {
            using var _ = m.At(at, (0f, yaw, 0f));
            m.Row(3, 2.9f * radius, (i, x) =>
            {
                // The middle log rides at 2.5 radii on the two outer ones at 0.9. The shift slides
                // each along z so that the ends are uneven.
                float y = radius * (i == 1 ? 2.5f : 0.9f), shift = m.Spread(0.1f);
                m.Log((x, y, shift - length / 2f), (x, y, shift + length / 2f), radius);
            });
        }

        // A count of 0 draws nothing, which callers use once the stones are gone. The heap is 0.6
        // as deep as it is wide, and the stones' centres lie low enough to sink them a little into
        // the ground.
        public void Rubble(Xyz at, float spread, int count, Paint paint, float size = 0.26f)
        {
            for (int i = 0; i < count; i++)
                m.Blob(at.Value + new Vector3(m.Spread(spread), size * 0.4f, m.Spread(spread * 0.6f)), m.Vary(size, 0.35f), paint,
                    detail: 0);
        }

        public void Coil(Xyz at, float radius = 0.36f)
        {
            m.Ring(at, radius, radius * 0.55f, 0.12f, Rope, 8);
            // The second ring starts at 0.12, the thickness of the first, and is smaller and a
            // little off centre, as loose rope would lie.
            m.Ring(at.Value + new Vector3(0.03f, 0.12f, 0f), radius * 0.88f, radius * 0.45f, 0.12f, Rope, 8);
        }

        public void Lifebuoy(Xyz at, float yaw = 0f)
        {
            // The quarter turn about x stands the flat ring upright. Lowering it by half its 0.14
            // thickness centres it on the given point.
            using var _ = m.At(at, (90f, yaw, 0f));
            m.Ring((0f, -0.07f, 0f), 0.38f, 0.19f, 0.14f, Cloth, 8);
            m.Around(4, _ => m.Box((0f, 0f, 0.27f), (0.2f, 0.17f, 0.21f), Roof, 0f));
        }

        public void Anvil(Xyz at)
        {
            using var _ = m.At(at);
            // The block is 0.4 high, which is where the iron's profile starts.
            m.Log(0f, (0f, 0.4f, 0f), 0.32f);
            m.Prism((0f, 0.4f, 0f),
                [(-0.25f, 0f), (0.25f, 0f), (0.12f, 0.16f), (0.5f, 0.38f), (-0.32f, 0.38f), (-0.32f, 0.24f), (-0.12f, 0.16f)], 0.28f, Iron);
        }

        public void Fire(Xyz at, float size = 1f)
        {
            using var _ = m.At(at, scale: size);
            m.Lathe(0f, [(0f, 0f), (0.26f, 0.2f), (0.2f, 0.5f), (0f, 1f)], Flame, 5, jitter: 0.15f);
            // Three small tongues lean by 16 degrees around the main one, and their random heights
            // keep two fires from matching.
            m.Around(3, _ => m.Lathe((0f, 0f, 0.14f), [(0f, 0f), (0.17f, 0.2f), (0f, m.Vary(0.6f, 0.2f))], Flame, 4, (16f, 0f, 0f)));
        }

        public void Hearth(Xyz at, float radius)
        {
            using var _ = m.At(at);
            m.Disc((0f, 0.06f, 0f), radius, Soot.Top, 8);
            // There are eight stones of one size whatever the radius, so a much larger hearth than
            // the kitchen's 0.8 would show gaps.
            m.Around(8, _ => m.Blob((0f, 0.1f, radius), (0.28f, 0.2f, 0.2f), Rock, detail: 0));
        }

        /// <summary>A post with a jib toward +x, from which a crate hangs.</summary>
        public void Crane(Xyz at, float height, float reach, float yaw = 0f)
        {
            using var _ = m.At(at, (0f, yaw, 0f));
            m.Block(0f, (0.7f, 0.3f, 0.7f), Rock);
            m.Block(0f, (0.3f, height, 0.3f), Timber);
            // The jib tilts up by 0.5 from its tail to its tip, and runs 0.15 past the point where
            // the rope hangs.
            m.Beam((-0.45f, height - 0.35f, 0f), (reach + 0.15f, height + 0.15f, 0f), 0.22f, Yellow);
            m.Beam((0f, height - 1.2f, 0f), (reach * 0.6f, height - 0.05f, 0f), 0.14f, Timber);
            m.Wheel((0f, 1f, -0.24f), 0.36f, Roof);
            m.Line((reach, height, 0f), (reach, height - 1f, 0f));
            // A crate of size 0.6 hung at height - 1.6 has its top at height - 1, just where the
            // rope ends. A crane under 1.6 would push it into the ground.
            m.Crate((reach, height - 1.6f, 0f), 0.6f, 20f);
        }

        /// <summary>An anchor that stands on its crown, flat in x and y, 1.4 tall.</summary>
        public void Anchor(Xyz at, Paint paint, Xyz turn = default, float size = 1f)
        {
            using var _ = m.At(at, turn, size);
            m.Block(0f, (0.16f, 1.1f, 0.16f), paint);
            m.Box((0f, 0.92f, 0f), (0.66f, 0.13f, 0.18f), paint, 0f);
            m.Ring((0f, 1.24f, -0.06f), 0.19f, 0.09f, 0.12f, paint, 6, (90f, 0f, 0f));
            // Half an arm is drawn from x = 0 outward, and its mirror image meets it inside the
            // shank.
            m.Mirrored(() => m.Prism(0f, [(0f, -0.04f), (0.32f, 0.06f), (0.48f, 0.3f), (0.56f, 0.28f), (0.48f, 0.62f), (0.25f, 0.38f),
                (0.33f, 0.35f), (0.24f, 0.2f), (0f, 0.15f)], 0.18f, paint));
        }
    }
}
