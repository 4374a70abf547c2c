/*
 * Builds the meshes for scenery and for whatever hides a locked tile, by handing Model a name and
 * a recipe that draws onto a MeshBuilder. The properties keep their mesh through field ??=, so a
 * recipe runs on the first read and later reads share the same object. The methods that take a
 * Paint keep nothing and build again when called, so a caller that wants one mesh many times has
 * to hold on to it. The recipes lean on the shapes in NatureParts, and heights below zero sink a
 * shape into the ground.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>Plants and stones that are only scenery, and what covers a locked tile.</summary>
public static class NatureModels
{
    public static readonly Paint Ochre = new(0x9A5438, 0xEDB074);
    public static readonly Paint Needles = new(0x1D5F48, 0x4FA85E);
    /// <summary>
    /// SupplyModels paints its jungle tree and the top of its vines with this too, so a change here
    /// recolours them along with Tangle, TreeFern and GiantFlower.
    /// </summary>
    public static readonly Paint JungleLeaves = new(0x14684A, 0x58D25C);

    public static Mesh Thicket => field ??= Model("Thicket", m =>
    {
        m.Box((0f, 0.1f, 0f), (4.9f, 0.6f, 4.9f), Palette.Thicket.Shaded(0.7f), 0.25f);
        m.OverCell(4, at => m.Mound(at, m.Vary(0.95f), m.Vary(1.45f, 0.25f), Palette.Thicket.Shaded(m.Vary(1f))));
    });

    public static Mesh Tangle => field ??= Model("Tangle", m =>
    {
        m.Box((0f, 0.1f, 0f), (4.9f, 0.6f, 4.9f), JungleLeaves.Shaded(0.5f), 0.25f);
        m.OverCell(3, at => m.Mound(at, m.Vary(1.2f), m.Vary(1.4f, 0.2f), JungleLeaves.Shaded(m.Vary(0.8f))));
        // The grid points come with a height of 0, so WithY lifts the four tufts up among the tops
        // of the mounds; left at 0 they would start buried inside them.
        m.OverCell(2, at => m.Fronds(at.WithY(1.1f), 5, 1.4f, 0.7f, JungleLeaves, 50f, segments: 3));
        m.Studs((0f, 1.2f, 0f), (2f, 0.7f, 2f), 3, 0.2f, 0xFF5C8A);
    });

    public static Mesh Snowdrift => field ??= Model("Snowdrift", m =>
    {
        // Smooth is state on the builder that later calls draw with. It is on for the snow and has
        // to be off again before the crystal, which would otherwise be drawn with it too.
        m.Smooth = true;
        m.Box((0f, 0.2f, 0f), (5.1f, 1.1f, 5.1f), new(0x8FB0E4, 0xDDE9FB), 0.4f);
        m.OverCell(3, at => m.Mound(at, m.Vary(1.25f), m.Vary(1.6f, 0.22f), new(0x9DBBEA, 0xFFFFFF), 0.06f));
        m.Smooth = false;
        m.Crystal((1.2f, 0.9f, -0.7f), 0.25f, 1.1f, Palette.Ice, (15f, 0f, -20f));
    });

    public static Mesh Poplar => field ??= Model("Poplar", m =>
    {
        m.Trunk(0.2f, 1.4f, Palette.Bark);
        m.Blob((0f, 2.7f, 0f), (0.85f, 1.9f, 0.85f), new(0x3C8A3A, 0xB4E05A), 0.08f);
    });

    public static Mesh Blossom => field ??= Model("Blossom", m =>
    {
        Paint petals = new(0xD8669A, 0xFFC9DC);
        m.Trunk(0.22f, 1.9f, Palette.Bark);
        m.Blob((0f, 2.7f, 0f), (1.25f, 1f, 1.25f), petals);
        m.Around(3, _ => m.Blob((0f, m.Vary(2.1f), 0.95f), 0.7f, petals, detail: 0));
    });

    /// <summary>
    /// PalmStem draws the stem while the arguments are evaluated and returns its end, here (0.9,
    /// 3.8, 0), where the nine fronds then start. A change of height or lean therefore moves the
    /// crown with it.
    /// </summary>
    public static Mesh Palm => field ??= Model("Palm", m => m.Fronds(m.PalmStem(3.8f, 0.9f, Palette.Wood), 9, 2.2f, 0.8f, new(0x2A9040, 0x7FDC55)));
    public static Mesh TreeFern => field ??= Model("Tree fern", m => m.Fronds(m.PalmStem(2.3f, 0.25f, Palette.DarkWood, 0.32f), 10, 2f, 0.65f, JungleLeaves, 50f, 110f));
    public static Mesh Agave => field ??= Model("Agave", m => m.Fronds(0f, 9, 1.1f, 0.36f, new(0x3E7F6E, 0x9AD2A0), 52f, 25f, 2));

    public static Mesh WindPine => field ??= Model("Wind pine", m =>
    {
        m.Tube([(0f, -0.2f, 0f), (0.1f, 1f, 0f), (0.6f, 2f, 0.1f), (1.3f, 2.9f, 0f)], 0.3f, Palette.Bark, 0.12f);
        m.Blob((1.5f, 3.1f, 0f), (1.35f, 0.5f, 1.05f), Needles);
        m.Blob((-0.1f, 2.1f, 0.2f), (0.9f, 0.4f, 0.75f), Needles, detail: 0);
    });

    public static Mesh Hoodoo => field ??= Model("Hoodoo", m =>
    {
        // The pairs are radius and height from the bottom up. The last radius is 0.5, not 0, so
        // the column stays open at 2.7; the cap drawn next reaches down to about 2.5 and hides
        // that.
        m.Lathe(0f, [(1f, -0.2f), (0.7f, 0.9f), (0.8f, 1.3f), (0.45f, 2.2f), (0.5f, 2.7f)], Ochre, 6, jitter: 0.12f);
        m.Blob((0.1f, 2.95f, 0f), (0.95f, 0.45f, 0.85f), Ochre.Shaded(0.9f), detail: 0);
    });

    public static Mesh BareTree => field ??= Model("Bare tree", m =>
    {
        m.Trunk(0.24f, 2.6f, Palette.DarkWood);
        m.Around(4, i =>
        {
            // Branch i starts 0.4 higher than the one before, from 1.2 up to 2.4 for i = 3, still
            // under the trunk's top at 2.6. A fifth would start at 2.8, in the air. The snow uses
            // the same 0.4 * i to stay on the branch's end.
            m.Tube([(0f, 1.2f + 0.4f * i, 0f), (0f, 1.7f + 0.4f * i, 0.7f), (0.1f, 2.4f + 0.4f * i, 1f)], 0.13f, Palette.DarkWood, 0.05f, 4);
            m.Blob((0.1f, 2.45f + 0.4f * i, 1f), (0.35f, 0.2f, 0.35f), Palette.Snow, detail: 0);
        });
    });

    public static Mesh IceSpire => field ??= Model("Ice spire", m =>
    {
        m.Mound(0f, 1.1f, 0.5f, Palette.Snow);
        m.Crystal(0f, 0.55f, 3.2f, Palette.Ice, (4f, 0f, 5f));
        m.Around(3, _ => m.Crystal((0f, 0f, 0.5f), 0.33f, m.Vary(1.6f, 0.3f), Palette.Ice, (18f, 0f, 0f)));
    });

    public static Mesh FallenLog => field ??= Model("Fallen log", m =>
    {
        m.Rod((-0.9f, 0.26f, 0f), (0.9f, 0.24f, 0.1f), 0.3f, Palette.Bark, 0.26f, 7, Palette.CutWood);
        m.Rod((0.2f, 0.4f, 0f), (0.45f, 0.8f, -0.15f), 0.1f, Palette.Bark, sides: 5, cap: Palette.CutWood);
    });

    public static Mesh Cairn => field ??= Model("Cairn", m =>
    {
        // The stones rise by 0.33 but are about 0.52 high, so they overlap and none floats. The
        // half width falls from 0.55 to 0.27 at i = 2; at i = 4 it would drop below zero, so the
        // pile can grow to four at most.
        for (int i = 0; i < 3; i++) m.Blob((m.Spread(0.05f), 0.18f + 0.33f * i, 0f), (0.55f - 0.14f * i, 0.26f, 0.5f - 0.13f * i), Palette.Rock, detail: 0);
    });

    public static Mesh GiantFlower => field ??= Model("Giant flower", m =>
    {
        m.Fronds(0f, 5, 1.2f, 0.7f, JungleLeaves, 25f, 50f, 3);
        m.Fronds((0f, 0.35f, 0f), 6, 0.85f, 0.65f, new(0xD42A62, 0xFF8A7A), 45f, 70f, 3);
        m.Blob((0f, 0.55f, 0f), 0.22f, Palette.Gold, detail: 0);
    });

    public static Mesh Reeds => field ??= Model("Reeds", m => m.Around(5, _ =>
    {
        // The head lies between 75% and 95% of the line from foot to tip, so it stays on the stem
        // however tall the tip comes out: with a tip at 1.3 it runs from 0.875 to 1.215.
        Vector3 foot = new(0f, -0.4f, 0.2f), tip = new(0f, m.Vary(1.3f, 0.25f), 0.45f);
        m.Rod(foot, tip, 0.04f, Palette.Leaves, sides: 3);
        m.Rod(Vector3.Lerp(foot, tip, 0.75f), Vector3.Lerp(foot, tip, 0.95f), 0.09f, Palette.DarkWood, sides: 4);
    }));

    public static Mesh LilyPads => field ??= Model("Lily pads", m =>
    {
        m.Around(3, _ => m.Disc((0f, 0.04f, 0.65f), m.Vary(0.45f, 0.25f), Palette.Leaves.At(0.7f), 7));
        m.Fronds((0f, 0.05f, 0.65f), 5, 0.32f, 0.22f, 0xFFC2DA, 45f, 10f, 2);
    });

    public static Mesh IceFloe => field ??= Model("Ice floe", m =>
        m.Lathe(0f, [(1.7f, -0.3f), (1.6f, 0.25f), (1.3f, 0.38f), (0f, 0.42f)], new(0x7FC4EC, 0xF4FAFF), 7, jitter: 0.16f));

    public static Mesh Cloud => field ??= Model("Cloud", m =>
    {
        for (int i = -2; i <= 2; i++) m.Ball((i * 1.1f, 0.5f - 0.25f * Math.Abs(i), m.Spread(0.4f)), m.Vary(1.5f - 0.35f * Math.Abs(i)), new(0xCFE4FA, 0xFFFFFF), 8);
    });

    public static Mesh Rockfall(Paint stone) => Model("Rockfall", m =>
    {
        m.Box((0f, 0.05f, 0f), (4.9f, 0.6f, 4.9f), stone.Shaded(0.62f), 0.25f);
        m.OverCell(3, at => m.Blob(at.WithY(0.55f), (m.Vary(1.15f), m.Vary(1.05f, 0.3f), m.Vary(1.15f)), stone.Shaded(m.Vary(0.92f)), 0.16f, 0));
        m.OverCell(2, at => m.Blob(at.WithY(1.1f), m.Vary(0.8f, 0.25f), stone, 0.16f, 0));
    });

    /// <summary>A stack of rock with turf on top, for standing in the sea or on a skyline.</summary>
    public static Mesh Crag(Paint stone, Paint turf) => Model("Crag", m =>
    {
        // The stone is left open at the top with a radius of 0.95. The turf starts at 2.05, inside
        // the stone, swells to 1.15 to overhang the rim and closes at a radius of 0; a first ring
        // above 2.3 would open a gap.
        m.Lathe(0f, [(1.5f, -1f), (1.25f, 0.8f), (1.32f, 1.2f), (0.95f, 2.3f)], stone, 7, jitter: 0.1f);
        m.Lathe(0f, [(0.9f, 2.05f), (1.15f, 2.25f), (0.95f, 2.5f), (0f, 2.62f)], turf, 7, jitter: 0.05f);
        m.Mound((1.5f, -0.2f, 0.6f), 0.8f, 1f, stone);
    });

    public static Mesh Boulder(Paint stone) => Model("Boulder", m => m.Mound(0f, 1.1f, 1.25f, stone, 0.2f));

    public static Mesh Shrub(Paint leaves, Paint blossom) => Model("Shrub", m =>
    {
        m.Mound(0f, 0.62f, 0.8f, leaves);
        m.Mound((0.55f, 0f, 0.2f), 0.42f, 0.55f, leaves);
        m.Studs((0.05f, 0.25f, 0f), (0.62f, 0.55f, 0.6f), 4, 0.11f, blossom);
    });

    public static Mesh Fern(Paint leaves) => Model("Fern", m => m.Fronds(0f, 7, 1.15f, 0.42f, leaves, 55f, 95f, 3));
    public static Mesh Toadstools(Paint cap) => Model("Toadstools", m => m.Around(3, i => m.Toadstool((0f, 0f, 0.3f), 0.65f - 0.15f * i, cap)));

    public static Mesh Stalagmites(Paint stone) => Model("Stalagmites", m => m.Around(3, i =>
        m.Lathe((0f, 0f, 0.45f), [(0.6f - 0.1f * i, -0.1f), (0.35f - 0.06f * i, 0.9f - 0.2f * i), (0f, 2.6f - 0.7f * i)], stone, 6, jitter: 0.15f)));
}
