/*
 * Builds houses, round towers and pointed roofs from MeshBuilder primitives, at a given stage of
 * construction or decay. A Shell carries a house's measurements and paints, and House compares the
 * phase with thresholds to decide which parts stand. It works upward from the stone base through
 * posts and walls to Gables, which covers both halves of the roof with Slope. Plot covers the
 * ground before the frame is up, and Ruin makes a broken house from the same Shell. Nested m.At
 * frames, closed by using, keep the coordinates of each part local.
 */
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

/// <summary>
/// Open leaves three sides as bare frame: House then walls side 2 alone, with boards.
/// </summary>
internal enum Cladding { Plaster, Boards, Stone, Open }

/// <summary>Four walls under a pitched roof, whose gable faces the front unless it is turned side on.</summary>
internal sealed record Shell(float Width, float Depth, float Height, float Rise, Paint Roof, Cladding Cladding = Cladding.Plaster)
{
    /// <summary>
    /// The initializer runs when a shell is constructed, not when it is copied, so a with
    /// expression that changes Cladding keeps the old Wall unless it sets that too.
    /// </summary>
    public Paint Wall { get; init; } = Cladding switch
    {
        Cladding.Plaster => Palette.Wall,
        Cladding.Stone => Carpentry.Masonry,
        _ => Carpentry.Boards,
    };

    public bool SideOn { get; init; }
    public bool Thatched { get; init; }
}

// Walls and roofs, as they go up and as they fall down.
internal static partial class Carpentry
{
    /// <summary>
    /// Top of the stone base, where posts and walls start. Shell.Height is measured from the
    /// ground, so a wall is only Height - Sill tall.
    /// </summary>
    public const float Sill = 0.25f;
    private const float Eaves = 0.3f;

    extension(MeshBuilder m)
    {
        /// <summary>As much of a house as stands at the phase, without its door and front windows.</summary>
        public void House(Xyz at, Shell shell, Phase phase)
        {
            if (phase == Phase.Site) return;

            var (width, depth, height) = (shell.Width, shell.Depth, shell.Height);
            using var _ = m.At(at);
            m.Block(0f, (width + 0.3f, Sill, depth + 0.3f), Rock, 0.07f);
            // Closed walls hide the floor, so it is built only while they are missing or when the
            // house is open. At Footing the boards farthest from the front are still unlaid.
            if (phase < Phase.Walls || shell.Cladding == Cladding.Open)
                m.Deck((0f, Sill + 0.05f, 0f), width, depth, phase == Phase.Footing ? 0.6f : 1f);
            if (phase == Phase.Footing) return;

            m.Corners(width / 2f - 0.05f, depth / 2f - 0.05f, (x, z) => m.Block((x, Sill, z), (0.26f, height - Sill, 0.26f), Timber));
            // Each side is built in front coordinates, with the wall plane near z = 0. A side
            // without a wall gets a brace in both upper corners instead.
            m.Sides(width, depth, (side, length) =>
            {
                m.Box((0f, height - 0.1f, 0.03f), (length, 0.2f, 0.2f), Timber, 0f);
                if (phase >= Phase.Walls && (shell.Cladding != Cladding.Open || side == 2)) m.Walling(shell, length);
                else m.Mirrored(() =>
                    m.Beam((length / 2f - 0.05f, height - 0.65f, 0.05f), (length / 2f - 0.55f, height - 0.1f, 0.05f), 0.12f, Timber));
            });

            // Gables runs its ridge along z, so once turned it needs width and depth swapped to
            // cover the same ground: a 4 by 6 house goes in as 6 by 4.
            using (m.At((0f, height, 0f), (0f, shell.SideOn ? 90f : 0f, 0f)))
                m.Gables(shell.SideOn ? shell with { Width = depth, Depth = width } : shell, phase);
            if (phase >= Phase.Fitted && shell.Cladding != Cladding.Open && depth > 1.9f)
                m.Mirrored(() => m.Window((-width / 2f - 0.03f, height * 0.55f, 0f), shell.Roof, yaw: 90f));
        }

        /// <summary>One slope of a roof, from its ridge at the origin down toward +x. The upper courses are laid last.</summary>
        public void Slope(float angle, float length, float depth, Paint paint, bool thatched = false, float share = 1f)
        {
            using var _ = m.At(0f, (0f, 0f, -angle));
            // Rounding the counts and then dividing makes whole courses and tiles fill the slope
            // exactly: a length of 3 gives 5 courses of 0.6.
            int courses = Math.Max(2, Maths.RoundToInt(length / 0.66f)),
                tiles = Math.Max(2, Maths.RoundToInt(depth / (thatched ? 0.45f : 0.72f)));
            float step = length / courses, tile = depth / tiles;
            // Course 0 lies at the ridge, so a partial roof skips the first ones: 5 courses with a
            // share of 0.45 start at (int)2.75 = 2, which lays the lower three.
            for (int course = (int)(courses * (1f - share)); course < courses; course++)
            {
                var color = paint.At(1f - 0.5f * course / courses);
                // The 9 degrees turn against the slope and lift the lower edge of each course over
                // the next one.
                using var row = m.At(((course + 0.5f) * step, 0.14f, 0f), (0f, 0f, 9f));
                if (thatched)
                {
                    // A zigzag along the lower edge, from -depth / 2 to depth / 2 in half-tile
                    // steps. The two corners added below close the outline on the uphill side and
                    // must follow in that order.
                    var fringe = Enumerable.Range(0, 2 * tiles + 1).Select(i =>
                        (step * (i % 2 == 0 ? 0.45f : m.Vary(0.72f, 0.15f)), (i * tile - depth) / 2f));
                    m.Prism((0f, 0.04f, 0f), [.. fringe, (-0.6f * step, depth / 2f), (-0.6f * step, -depth / 2f)], 0.22f,
                        new(color, color.Shaded(0.88f)), (90f, 0f, 0f));
                    continue;
                }

                // Every other course starts with half a tile, so that the joints are staggered.
                for (float z = course % 2 * -tile / 2f; z < depth - 0.01f; z += tile)
                {
                    // Clamping cuts tiles off at the ends. At a depth of 3 with tiles of 0.75, odd
                    // courses start at -0.375 and so begin and end with half a tile.
                    var (from, to, shade) = (MathF.Max(z, 0f), MathF.Min(z + tile, depth), color.Shaded(m.Vary(1f, 0.06f)));
                    m.Box((m.Spread(0.035f), 0f, (from + to - depth) / 2f), (step * 1.15f, 0.12f, to - from - 0.015f),
                        new(shade, shade.Shaded(0.88f)), 0f);
                }
            }
        }

        /// <summary>A pointed roof in overlapping courses; with four sides it is square to the axes.</summary>
        public void Spire(Xyz at, float radius, float height, Paint paint, int sides = 8)
        {
            const int Courses = 3;
            for (int i = 0; i < Courses; i++)
            {
                // Each brim is a tenth of the radius wider than the top of the course below: 0.7
                // against 0.6 at a third of the height. Unless both 0.9 factors stay equal, the
                // overhang varies between courses.
                float from = (float)i / Courses, to = (i + 1f) / Courses, brim = radius * (1f - from * 0.9f);
                m.Lathe(at, [(0f, height * from), (brim, height * from - 0.06f), (brim, height * from + 0.05f),
                    (radius * (1f - to) * 0.9f, height * to)],
                    new(paint.At(0.55f + 0.2f * i), paint.At(0.35f + 0.25f * i)), sides);
            }
        }

        /// <summary>A round, tapering tower of stone, as high as it has been built at the phase.</summary>
        public void Tower(Xyz at, float radius, float top, float height, Paint paint, Phase phase = Phase.Finished)
        {
            // Reaches 1 at Walls and stays there; the 0.6 keeps the share above zero even for a
            // phase whose value is 0.
            float share = MathF.Min(1f, (0.6f + (int)phase) / (0.6f + (int)Phase.Walls));
            int courses = (int)MathF.Ceiling(height / 0.65f);
            int laid = Math.Max(1, (int)(courses * share));
            using var _ = m.At(at);
            if (phase < Phase.Walls) m.Crenels(laid * height / courses, Maths.Lerp(radius, top, (float)laid / courses), paint);
            for (int i = 0; i < laid; i++)
            {
                float size = Maths.Lerp(radius, top, (float)i / courses), step = height / courses;
                // Ten sides are 36 degrees apart, so 18 more per course sets its edges over the
                // middle of the faces below.
                using var course = m.At((0f, i * step, 0f), (0f, 18f * i, 0f));
                var color = paint.At(0.35f + 0.65f * i / courses);
                // A course narrows by only half its part of the taper, which leaves a ledge under
                // the next. From 2 to 1.6 in 8 courses, each part is 0.05 and the ledge 0.025.
                m.Cylinder(0f, size, step, new(color.Shaded(0.88f), color), size - (radius - top) / courses * 0.5f, 10);
                using (m.At(0f, (0f, 108f * i + 18f, 0f)))
                    m.Box((0f, step / 2f, size * 0.9f), (0.5f, step * 0.5f, 0.2f), color.Shaded(0.85f), 0f);
            }
        }

        /// <summary>Bare earth, pegged out with string, and the first materials; the pegs go when the frame stands.</summary>
        public void Plot(float width, float depth, Phase phase)
        {
            if (phase >= Phase.Frame) return;

            m.Block((0f, -0.2f, 0f), (width - 0.2f, 0.25f, depth - 0.2f), Earth, 0.1f);
            m.Sides(width - 0.3f, depth - 0.3f, (_, length) =>
            {
                m.Log((length / 2f, 0f, 0f), (length / 2f + m.Spread(0.06f), 0.65f, m.Spread(0.06f)), 0.1f, Wood);
                m.Rod((-length / 2f, 0.45f, 0f), (length / 2f, 0.45f, 0f), 0.03f, Cloth, sides: 3);
            });
            if (phase > Phase.Site) return;

            m.Logs((-width * 0.18f, 0.05f, depth * 0.12f), 1.3f, yaw: 70f);
            for (int i = 0; i < 3; i++)
                m.Plank((width * 0.18f, 0.11f + 0.12f * i, -depth * 0.15f), (1.3f, 0.11f, 0.36f), Boards, (0f, 22f * i - 20f, 0f));
            m.Flag((width * 0.22f, 0f, depth * 0.25f), 1.6f, Roof, 0.8f);
        }

        /// <summary>What the years leave of a house: broken walls, a gable, part of the roof fallen in, and weeds.</summary>
        public void Ruin(Xyz at, Shell shell)
        {
            var (width, depth, height) = (shell.Width, shell.Depth, shell.Height);
            var (wall, roof) = (Faded(shell.Wall, 0.15f), Faded(shell.Roof, 0.3f));
            using var _ = m.At(at);
            m.Block(0f, (width + 0.3f, Sill, depth + 0.3f), Rock, 0.07f);
            m.Block((0f, Sill, 0f), (width - 0.2f, 0.02f, depth - 0.2f), Earth);
            m.Sides(width, depth, (side, length) =>
            {
                float half = length / 2f, tall = height * (side == 0 ? 0.6f : side == 2 ? 1.15f : 0.85f);
                (float, float)[] Stump(float reach, float top) =>
                    [(half, 0f), (half, top), (half - reach * 0.35f, top * 1.05f), (half - reach * 0.45f, top * 0.7f),
                        (half - reach * 0.75f, top * 0.62f), (half - reach * 0.8f, top * 0.3f), (half - reach, top * 0.25f),
                            (half - reach, 0f)];
                // Stump outlines a broken wall from the +x corner inward. In front the two pieces
                // cover 0.35 and 0.33 of the length and leave the middle free for the door;
                // elsewhere 0.66 and 0.33 nearly meet in a low notch.
                m.Prism((0f, Sill, 0.1f), Stump(length * (side == 0 ? 0.35f : 0.66f), tall), 0.3f, wall);
                m.Prism((0f, Sill, 0.1f), Stump(length * 0.33f, tall * 0.6f), 0.3f, wall, (0f, 180f, 0f));
                m.Beam((half, Sill, 0f), (half + m.Spread(0.15f), tall + 0.6f, m.Spread(0.15f)), 0.28f, Weathered);
                m.Blob((half - 0.3f, tall * 0.85f, 0.05f), (0.5f, 0.5f, 0.35f), Leaves, detail: 0);
                m.Blob((half - 0.5f, 0.35f, -0.05f), (0.65f, 0.55f, 0.45f), Leaves, detail: 0);
                m.Rubble((-half * 0.3f, Sill, 0.3f), 0.5f, 3, wall);
            });
            m.Door((0f, Sill, -depth / 2f), Soot, 0.95f);
            using (m.At((width * 0.05f, Sill + depth * 0.42f, depth * 0.36f), (8f, 105f, 0f)))
                m.Slope(35f, depth * 0.68f, width * 0.45f, roof);
            m.Beam((width * 0.42f, height * 0.9f, depth * 0.4f), (width * 0.2f, Sill, -depth * 0.3f), 0.2f, Weathered);
            m.Beam((-width * 0.48f, height * 0.6f, 0f), (-width * 0.15f, Sill, -depth * 0.35f), 0.2f, Weathered);
            m.Fronds((width * 0.3f, Sill, -depth * 0.1f), 6, 1f, 0.4f, Leaves, 55f, segments: 3);
        }

        /// <summary>The ragged, hollow top of a tower that is broken off or not yet finished.</summary>
        private void Crenels(float y, float radius, Paint paint)
        {
            m.Disc((0f, y + 0.01f, 0f), radius * 0.75f, paint.Foot.Shaded(0.6f));
            m.Around(10, i =>
            {
                // Places 4 and 5 stay empty as a breach, and blocks grow with distance from it:
                // before variation 0.37 at place 6 and 1.05 at place 0.
                if (i is < 4 or > 5) m.Block((0f, y, radius * 0.8f), (radius * 0.56f, m.Vary(0.2f + 0.17f * Math.Abs(i - 5), 0.4f), 0.34f), paint);
            });
        }

        private void Walling(Shell shell, float length)
        {
            float height = shell.Height - Sill;
            if (shell.Cladding is Cladding.Boards or Cladding.Open)
            {
                // Rounding down gives boards of at least 0.42: a height of 2.15 makes 5 of 0.43.
                // Below 0.42 the count is 0 and Row calls nothing, so the division by count is not
                // reached.
                int count = (int)(height / 0.42f);
                m.Row(count, height, (_, y) =>
                    m.Box((0f, Sill + height / 2f + y, 0.07f), (length, height / count, 0.12f), shell.Wall.Top.Shaded(m.Vary(1f, 0.06f)),
                        0f));
                return;
            }

            m.Block((0f, Sill, 0.1f), (length, height, 0.2f), shell.Wall);
            // Multiples of 0.382 without their whole part scatter the stones in height: 0, 0.382,
            // 0.764, 0.146. The 0.6 and 0.7 taken off keep them clear of the wall's edges.
            if (shell.Cladding == Cladding.Plaster) m.Block((0f, Sill, 0.04f), (length, 0.18f, 0.18f), Timber);
            else m.Row((int)(length * 1.5f), length - 0.7f, (i, x) =>
                m.Block((x, Sill + 0.08f + i * 0.382f % 1f * (height - 0.6f), 0f), (0.46f, 0.25f, 0.08f),
                    shell.Wall.At(0.15f + i % 2 * 0.3f)));
        }

        private void Gables(Shell shell, Phase phase)
        {
            var (half, depth, rise) = (shell.Width / 2f, shell.Depth, shell.Rise);
            // Half the width plus the overhang, measured along the slope: a half width of 2 and a
            // rise of 2 give 45 degrees and 2.24 / 0.707, about 3.17.
            float angle = MathF.Atan2(rise, half), length = (half + Eaves * 0.8f) / MathF.Cos(angle);
            bool covered = phase >= Phase.Fitted;
            if (phase >= Phase.Walls)
                m.Row(2, 2f * depth - 0.4f, (_, z) => m.Prism((0f, 0f, z), [(-half, 0f), (half, 0f), (0f, rise)], 0.2f, shell.Wall.Top));
            m.Row(2, 2f * depth - 0.1f, (_, z) => m.Block((0f, 0f, z), (0.16f, rise, 0.16f), Timber));

            using var apex = m.At((0f, rise, 0f));
            float ridge = depth / 2f + Eaves + 0.05f;
            m.Rod((0f, 0.14f, -ridge), (0f, 0.14f, ridge), covered ? 0.19f : 0.11f, covered ? shell.Roof.Shaded(0.82f) : Timber);
            m.Mirrored(() =>
            {
                // Once covered, only the two end rafters are built, moved out under the eaves. The
                // count must stay above 1, because the spacing divides by rafters - 1.
                int rafters = covered ? 2 : 4;
                for (int i = 0; i < rafters; i++)
                {
                    float z = Maths.Lerp(-1f, 1f, i / (rafters - 1f)) * (depth / 2f + (covered ? Eaves - 0.06f : 0f));
                    m.Beam((0f, 0f, z), (length * MathF.Cos(angle), -length * MathF.Sin(angle), z), 0.16f, covered ? Timber : Wood, 0.22f);
                }

                // Slope takes degrees, while the angle here is in radians. From Roofing until
                // Fitted only the lower courses are laid.
                if (phase >= Phase.Roofing)
                    m.Slope(angle / Maths.Deg2Rad, length, depth + 2f * Eaves, shell.Roof, shell.Thatched, covered ? 1f : 0.45f);
            });
        }
    }

    private static Paint Faded(Paint paint, float share) =>
        new(Color.Lerp(paint.Foot, Weathered.Foot, share), Color.Lerp(paint.Top, Weathered.Top, share));
}
