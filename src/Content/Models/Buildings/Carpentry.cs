/*
 * Adds to MeshBuilder the parts that models are assembled from, such as posts, decks, doors,
 * windows and flags, along with the paints they wear. Corners, Row and Sides draw nothing
 * themselves: they work out positions and call back, and other methods place their pieces there.
 * Many methods open a local frame with m.At and release it on return, so their measurements are
 * relative to the given point. The paints are static and shared, so changing one recolours each
 * part that uses it.
 */
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

/// <summary>The carpentry that buildings, boats and props share. Whatever hangs on a wall faces -z.</summary>
internal static partial class Carpentry
{
    public static readonly Paint Timber = new(0x6B4028, 0xA86C3E), Boards = new(0x9C683A, 0xDAA462), Weathered = new(0x6E5A4E, 0xB5A088);
    public static readonly Paint Masonry = new(0x8E96AC, 0xCFD4E0), Bricks = new(0x9A4634, 0xDB8058), Earth = new(0x8E6440, 0xB08454);
    public static readonly Paint Blue = new(0x2468B8, 0x58B0F4), Teal = new(0x168088, 0x4CD8C4), Green = new(0x1F6A48, 0x48AC64);
    public static readonly Paint Yellow = new(0xE08E1E, 0xFFD04A), Plum = new(0x7A44A8, 0xC888EC), Pink = new(0xD8527E, 0xFF9CB8);
    public static readonly Paint Slate = new(0x414C6C, 0x8494BA), Copper = new(0xA8562C, 0xF2A060), Soot = new(0x1C162C, 0x3A3050);
    public static readonly Paint Lamplight = new Paint(0xFFB648, 0xFFF0A8).Glowing, Spring = new(0x2BB8DE, 0x6FDCEC);

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Yellow and
    /// Blue; above them it would copy paints that are not set yet.
    /// </summary>
    private static readonly Paint[] Festive = [Roof, Yellow, Blue, Cloth];

    extension(MeshBuilder m)
    {
        /// <summary>A box that stands on <paramref name="at"/>.</summary>
        public void Block(Xyz at, Xyz size, Paint paint, float bevel = 0f, float yaw = 0f) =>
            m.Box(at.Value + Vector3.Up * size.Value.Y / 2f, size, paint, bevel, (0f, yaw, 0f));

        /// <summary>A disc that faces -z and reaches back from <paramref name="at"/>.</summary>
        public void Roundel(Xyz at, float radius, float depth, Paint paint, int sides = 10) =>
            m.Cylinder(at, radius, depth, paint, sides: sides, turn: (90f, 0f, 0f), cap: paint);

        /// <summary>A hollow ring that stands on <paramref name="at"/>: rims, basins, hoops.</summary>
        public void Ring(Xyz at, float radius, float thickness, float height, Paint paint, int sides = 10, Xyz turn = default) => m.Lathe(
            at, [(radius, 0f), (radius, height), (radius - thickness, height), (radius - thickness, 0f), (radius, 0f)], paint, sides, turn);

        public void Log(Xyz from, Xyz to, float radius, Paint? paint = null) => m.Rod(from, to, radius, paint ?? Bark, cap: CutWood);

        public void Line(Xyz from, Xyz to, float radius = 0.035f) => m.Rod(from, to, radius, Rope, sides: 3);

        /// <summary>Visits the four corners of a rectangle around the origin.</summary>
        public void Corners(float halfWidth, float halfDepth, Action<float, float> place)
        {
            // The second value need not be a depth: Window uses it as y to set four panes upright.
            // Both corners at -halfDepth come first.
            for (int i = 0; i < 4; i++) place(i % 2 == 0 ? -halfWidth : halfWidth, i < 2 ? -halfDepth : halfDepth);
        }

        /// <summary>Visits the middles of equal shares of a length that is centred on 0.</summary>
        public void Row(int count, float length, Action<int, float> place)
        {
            // Four shares of a length of 8 give -3, -1, 1 and 3. A count of 0 calls nothing, which
            // Walling needs for very low walls.
            for (int i = 0; i < count; i++) place(i, ((i + 0.5f) / count - 0.5f) * length);
        }

        /// <summary>Builds on each side of a rectangle as if it were the front, given that side's length.</summary>
        public void Sides(float width, float depth, Action<int, float> build) => m.Around(4, side =>
        {
            // With a width of 4 and a depth of 6, even sides stand 3 from the centre and are 4
            // long, odd ones stand 2 away and are 6 long. The frame is released before the next
            // side.
            using (m.At((0f, 0f, -(side % 2 == 0 ? depth : width) / 2f))) build(side, side % 2 == 0 ? width : depth);
        });

        /// <summary>Boards laid across x, with their top at <paramref name="at"/>; a share below 1 leaves the far ones out.</summary>
        public void Deck(Xyz at, float width, float depth, float share = 1f, float board = 0.55f)
        {
            // The board size is a target that gets adjusted to fill the depth: 3 / 0.55 rounds to
            // 5 boards, spaced 0.6 apart.
            int count = Math.Max(2, Maths.RoundToInt(depth / board));
            using var _ = m.At(at);
            m.Row(count, depth, (i, z) =>
            {
                // Row starts at -z, so the boards left out are those at +z: of 4 boards, a share
                // of 0.6 keeps 0, 1 and 2, as the limit is 2.4.
                if (i < count * share)
                    m.Box((m.Spread(0.04f), -0.07f, z), (width - 0.08f, 0.14f, depth / count - 0.07f), Boards.Shaded(m.Vary(0.95f, 0.1f)),
                        0f, (0f, m.Spread(0.9f), 0f));
            });
        }

        /// <summary>A mooring post with a turn of rope.</summary>
        public void Pile(float x, float z, float top = 0.55f, float foot = -2f)
        {
            m.Log((x, foot, z), (x + m.Spread(0.05f), top, z), 0.2f);
            m.Cylinder((x, top - 0.34f, z), 0.245f, 0.15f, Rope, sides: 6);
        }

        public void Railing(Xyz from, Xyz to, int posts, float height = 0.7f, Paint? paint = null)
        {
            var up = Vector3.Up * height;
            // Dividing by posts - 1 puts the first and last post on the two ends, so at least two
            // are needed; a single one would divide 0 by 0 and have no valid position.
            for (int i = 0; i < posts; i++)
                m.Block(Vector3.Lerp(from, to, i / (posts - 1f)), (0.15f, height + 0.12f, 0.15f), paint ?? Timber);
            m.Beam(from + up, to + up, 0.11f, paint ?? Boards);
        }

        public void Ladder(Xyz foot, Xyz top)
        {
            var side = Vector3.Right * 0.3f;
            m.Beam(foot - side, top - side, 0.1f, Wood);
            m.Beam(foot + side, top + side, 0.1f, Wood);
            float length = Vector3.Distance(foot, top);
            // A length of 2 gets rungs at 0.35, 0.8, 1.25 and 1.7. A ladder of 0.35 or less gets
            // none, so the division never meets a length of 0.
            for (float along = 0.35f; along < length; along += 0.45f)
                m.Box(Vector3.Lerp(foot, top, along / length), (0.6f, 0.08f, 0.08f), Boards, 0f);
        }

        public void Table(Xyz at, float width, float depth, float height = 0.8f)
        {
            using var _ = m.At(at);
            // The legs end 0.1 below the top and the boards are 0.14 thick, so the legs reach 0.04
            // into them and leave no gap.
            m.Corners(width / 2f - 0.18f, depth / 2f - 0.14f, (x, z) => m.Block((x, 0f, z), (0.18f, height - 0.1f, 0.18f), Timber));
            m.Deck((0f, height, 0f), width, depth, board: 0.42f);
        }

        /// <summary>An arched door whose sill is at <paramref name="at"/>.</summary>
        public void Door(Xyz at, Paint paint, float scale = 1f)
        {
            using var _ = m.At(at, scale: scale);
            // Each layer is thicker than the one before, 0.16, 0.22 and 0.235, so that the leaf
            // and its centre line stand out instead of sharing a surface with the frame.
            m.Prism(0f, Arch(0.55f, 1.55f), 0.16f, Timber);
            m.Prism(0f, Arch(0.42f, 1.42f), 0.22f, paint);
            m.Block(0f, (0.035f, 1.4f, 0.235f), paint.Shaded(0.7f));
            m.Box((0.22f, 0.65f, -0.13f), 0.12f, Gold, 0f);
        }

        public void Window(Xyz at, Paint? shutters = null, bool flowers = false, float yaw = 0f, float scale = 1f)
        {
            using var _ = m.At(at, (0f, yaw, 0f), scale);
            m.Box(0f, (0.74f, 0.78f, 0.12f), Timber, 0f);
            // The height of a pane picks its shade: the lower ones at y = -0.155 take 0.19 of the
            // paint, the upper ones 0.81.
            m.Corners(0.145f, 0.155f, (x, y) => m.Disc((x, y, -0.07f), 0.165f, Lamplight.At(0.5f + y * 2f), 4, (-90f, 0f, 0f)));
            // One board behind the frame serves as both shutters: it is 1.16 wide against 0.74, so
            // 0.21 shows on each side.
            if (shutters is { } paint) m.Box(0f, (1.16f, 0.68f, 0.08f), paint, 0f);
            if (!flowers) return;

            m.Box((0f, -0.48f, -0.14f), (0.86f, 0.2f, 0.26f), Green, 0f);
            m.Row(3, 0.84f, (i, x) => m.Blob((x, -0.33f, -0.17f), 0.14f, i == 1 ? Yellow : Pink, detail: 0));
        }

        public void Porthole(Xyz at, float radius = 0.3f, float yaw = 0f, Paint? rim = null)
        {
            using var _ = m.At(at, (0f, yaw, 0f));
            m.Roundel((0f, 0f, -0.08f), radius, 0.2f, rim ?? Timber, 8);
            // The glass lies 0.015 in front of the rim's face, because two surfaces at the same
            // depth would flicker.
            m.Disc((0f, 0f, -0.095f), radius * 0.7f, Lamplight.Middle, 8, (-90f, 0f, 0f));
        }

        public void Chimney(Xyz at, float height, Paint? paint = null, float width = 0.55f)
        {
            using var _ = m.At(at);
            m.Block(0f, (width, height, width), paint ?? Masonry);
            m.Block((0f, height, 0f), (width + 0.18f, 0.2f, width + 0.18f), paint ?? Masonry);
            m.Disc((0f, height + 0.21f, 0f), width * 0.55f, Soot.Top, 4);
        }

        /// <summary>Striped cloth that slopes from <paramref name="at"/> down toward -z and ends in a scalloped hem.</summary>
        public void Awning(Xyz at, float width, float reach, Paint stripe, float drop = 0.4f)
        {
            // Doubling and adding 1 makes the count odd, so both outer strips wear the stripe
            // colour: a width of 3 gives 7 strips.
            int count = (int)(width / 0.9f) * 2 + 1;
            float half = width / count / 2f;
            using var _ = m.At(at);
            m.Row(count, width, (i, x) =>
            {
                var color = (i % 2 == 0 ? stripe : Cloth).At(0.85f);
                m.Beam((x, 0f, 0f), (x, -drop, -reach), 2f * half, Paint.Flat(color), 0.07f);
                m.Prism((x, 0.03f - drop, -reach), [(-half, 0f), (-half, -0.18f), (0f, -0.32f), (half, -0.18f), (half, 0f)], 0.06f, color);
            });
        }

        public void Flag(Xyz at, float height, Paint paint, float size = 1f)
        {
            var top = at.Value + Vector3.Up * height;
            m.Rod(at, top, 0.05f, Timber, sides: 4);
            m.Blob(top, 0.11f, Gold, 0f, 0);
            // u runs from the pole to the tip. The cloth narrows from 0.56 to 0.084 on the way,
            // and the wave starts at sin(0) = 0, which keeps it attached to the pole.
            m.Sheet((u, v) =>
                top + size * new Vector3(u * 0.95f, -0.38f + (v - 0.5f) * 0.56f * (1f - 0.85f * u), MathF.Sin(u * 6f) * 0.1f), 4, 1, paint);
        }

        public void Bunting(Xyz from, Xyz to, float sag = 0.25f)
        {
            var span = to.Value - from;
            int count = Math.Max(3, (int)(span.Length() / 0.55f));
            m.Tube([from, Hang(0.25f), Hang(0.5f), Hang(0.75f), to], 0.025f, Rope, sides: 3);
            for (int i = 0; i < count; i++)
            {
                Vector3[] corners = [Hang((i + 0.1f) / count), Hang((i + 0.9f) / count), Hang((i + 0.5f) / count) + Vector3.Down * 0.42f];
                // The triangle is listed in both windings, so that the flag shows from either
                // side.
                m.Part(corners, [0, 1, 2, 2, 1, 0], Festive[i % Festive.Length].Top);
            }

            // A parabola that is 0 at both ends: at t = 0.5 the factor 4 * 0.25 is 1, so the drop
            // in the middle equals sag.
            Vector3 Hang(float t) => from + span * t + Vector3.Down * (4f * sag * t * (1f - t));
        }

        /// <summary>A lit lantern around its centre.</summary>
        public void Lamp(Xyz at, float size = 1f)
        {
            using var _ = m.At(at, scale: size);
            m.Cylinder((0f, -0.24f, 0f), 0.2f, 0.07f, Slate, sides: 4);
            m.Cylinder((0f, -0.18f, 0f), 0.17f, 0.36f, Lamplight, 0.24f, 4);
            m.Cone((0f, 0.18f, 0f), 0.3f, 0.2f, Slate, 4);
        }

        // Odd corners are pulled in to radius * inner. Five points make ten corners 36 degrees
        // apart, and the first, at angle 0, points up.
        public void Star(Xyz at, float radius, Paint paint, int points = 5, float inner = 0.5f, float depth = 0.12f) => m.Prism(
            at,
            [
                .. from i in Enumerable.Range(0, points * 2)
                let reach = i % 2 == 0 ? radius : radius * inner
                select (MathF.Sin(MathF.PI * i / points) * reach, MathF.Cos(MathF.PI * i / points) * reach),
            ],
            depth, paint);

        /// <summary>A spoked wheel that faces -z.</summary>
        public void Wheel(Xyz at, float radius, Paint rim, float overhang = 0f)
        {
            using var _ = m.At(at);
            m.Ring((0f, 0f, -0.08f), radius, radius * 0.22f, 0.16f, rim, 10, (90f, 0f, 0f));
            // Three bars through the hub make six spokes. Without overhang they end at 0.9 of the
            // radius, within the rim, which begins at 0.78.
            for (int i = 0; i < 3; i++) m.Box(0f, (1.8f * radius + 2f * overhang, 0.1f, 0.1f), Boards, 0f, (0f, 0f, 60f * i));
            m.Roundel((0f, 0f, -0.12f), radius * 0.24f, 0.24f, Gold, 6);
        }

        /// <summary>What tells the upper ranks of any building from afar: a blue pennant, then a golden one and a star.</summary>
        public void Honours(Phase phase, Xyz flag, Xyz star)
        {
            if (phase >= Phase.Rank3) m.Flag(flag, 1.1f, phase == Phase.Rank4 ? Gold : Blue);
            if (phase == Phase.Rank4) m.Star(star, 0.42f, Gold);
        }
    }

    /// <summary>
    /// The outline runs counterclockwise from the lower left. Its sides are straight up to height -
    /// 0.8 * half, which is 1.084 for 0.42 and 1.42, so the height must exceed 0.8 * half.
    /// </summary>
    public static (float X, float Y)[] Arch(float half, float height) =>
        [(-half, 0f), (half, 0f), (half, height - half * 0.8f), (half * 0.55f, height - half * 0.2f), (0f, height),
            (-half * 0.55f, height - half * 0.2f), (-half, height - half * 0.8f)];
}
