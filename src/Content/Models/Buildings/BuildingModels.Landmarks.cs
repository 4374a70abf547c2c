/*
 * Draws the landmarks, each at its building phases and at one finished rank. A property makes its
 * look on first read and keeps it. Its lambda is run anew for each phase and must draw the whole
 * picture for that phase, so most parts are guarded by a comparison that relies on the order of
 * Phase. Plot, House and Tower are handed the phase as well. The two beacons stand on Steps, and
 * the aerial port and the watchtower on a Trestle. Heights and edges are plain numbers that have
 * to agree from one part to the next.
 */
using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

// What an island's story asks to be built or mended.
public static partial class BuildingModels
{
    /// <summary>
    /// Fitted as the last stage lets the crown stand dark for one phase before Finished lights it.
    /// </summary>
    public static BuildingLook Beacon => field ??= BuildingLook.Of("Beacon", 4f, 4f, (m, phase) =>
    {
        Steps(m, phase);
        // The base in Steps is 0.3 and 0.25 high, so the tower starts at 0.55.
        m.Tower((0f, 0.55f, 0f), 1.35f, 0.95f, 4.4f, Sand, phase);
        // The fallen light has the same profile as the one set up at Fitted, only tipped over, so
        // a change of shape belongs in both.
        if (phase == Phase.Site) m.Lathe((0f, 1.3f, -0.2f), [(0.3f, 0f), (0.72f, 0.65f), (0f, 1.6f)], Slate, 6, (-15f, 0f, 35f));
        // The doorway is soot black until Walls, when the teal door takes its place.
        if (phase > Phase.Site) m.Door((0f, 0.55f, -1.27f), phase < Phase.Walls ? Soot : Teal, 0.85f);
        if (phase < Phase.Walls) return;

        // The gallery rises 0.62 from 4.7 to 5.32, and the gold crown starts at 5.3 so that it
        // sinks slightly into it.
        m.Lathe((0f, 4.7f, 0f), [(0.95f, 0f), (1.5f, 0.4f), (1.5f, 0.62f), (0f, 0.62f)], Masonry);
        m.Cylinder((0f, 4.2f, 0f), 1.1f, 0.25f, Teal, sides: 10);
        if (phase < Phase.Roofing) return;

        m.Around(4, _ => m.Tube([(0.9f, 5.3f, 0.9f), (1f, 6f, 1f), (0.72f, 6.6f, 0.72f), (0.4f, 6.9f, 0.4f)], 0.2f, Gold, 0.06f, 4));
        m.Cylinder((0f, 5.3f, 0f), 0.4f, 0.3f, Gold, 0.75f);
        if (phase < Phase.Fitted) return;

        // Equality is enough because the beacon has a single rank. With more ranks, Rank2 would
        // come out dark.
        bool lit = phase == Phase.Finished;
        m.Lathe((0f, 5.5f, 0f), [(0.3f, 0f), (0.72f, 0.65f), (0f, 1.6f)], lit ? Flame : Slate, 6);
        m.Star((0f, 3.2f, -1.14f), 0.48f, lit ? Lamplight : Slate, 4, 0.4f, 0.25f);
        // The bowls stand from Fitted and end at 0.9. The fires start at 0.85, just inside the
        // rim, and need the light to be lit.
        m.Corners(1.55f, 1.55f, (x, z) =>
        {
            m.Cylinder((x, 0.3f, z), 0.2f, 0.6f, Masonry, 0.32f, 6);
            if (lit) m.Fire((x, 0.85f, z), 0.7f);
        });
    }, lastStage: Phase.Fitted);

    /// <summary>A stone owl that bears the light on its head.</summary>
    public static BuildingLook TwinBeacon => field ??= BuildingLook.Of("Twin beacon", 4f, 4f, (m, phase) =>
    {
        var stone = new Paint(0x56688F, 0xB4C6E4);
        // One paint serves the breast marks, the pupils and the crystal, so they all turn from
        // slate to glowing at Finished.
        var light = phase == Phase.Finished ? new Paint(0x38C8FF, 0xE0FFFF).Glowing : Slate;
        Steps(m, phase);
        m.Mirrored(() => m.Block((0.55f, 0.55f, -1.05f), (0.7f, 0.35f, 0.7f), Yellow, 0.12f));
        // The profile closes at the middle, so the stump looks whole from above while nothing
        // stands on it. The jitter roughens it at the bare site only.
        m.Lathe((0f, 0.55f, 0f), [(1f, 0f), (1.35f, 0.9f), (0f, 1f)], stone, 8, jitter: phase == Phase.Site ? 0.12f : 0f);
        // The upper body begins at 1.45, which is 0.55 + 0.9, with the stump's own radius of 1.35,
        // so the two join without a step.
        if (phase >= Phase.Footing) m.Lathe((0f, 1.45f, 0f), [(1.35f, 0f), (1.35f, 0.9f), (1f, 2f), (0f, 2f)], stone, 8);
        if (phase >= Phase.Frame) m.Mirrored(() => m.Blob((1.35f, 2.2f, 0f), (0.42f, 1.25f, 0.85f), Slate, 0.04f, turn: (0f, 0f, 10f)));
        if (phase >= Phase.Frame)
            m.Row(3, 1.65f, (_, y) =>
                m.Prism((0f, 1.95f + y, -1.22f), [(-0.45f, 0.2f), (0f, 0f), (0.45f, 0.2f), (0f, -0.25f)], 0.2f, light));
        // The head is missing at Footing and Frame: it has left the ground but is not yet up. The
        // braces also end its tilted or raised frame, so what follows is again measured from the
        // ground.
        if (phase is Phase.Site or >= Phase.Walls)
        {
            // The head lies where it fell until it can be hoisted back.
            using var head = phase == Phase.Site ? m.At((0.2f, 1.9f, 0.1f), (22f, 15f, -24f), 0.85f) : m.At((0f, 4.2f, 0f));
            m.Box(0f, (2.5f, 1.8f, 2f), stone, 0.45f);
            m.Cone((0f, -0.1f, -0.95f), 0.3f, 0.65f, Yellow, 4, (-125f, 0f, 0f));
            m.Mirrored(() =>
            {
                m.Roundel((0.55f, 0.12f, -1.08f), 0.52f, 0.3f, Snow);
                // The pupil is set 0.06 further forward than the white, or it would be hidden in
                // it.
                m.Roundel((0.55f, 0.12f, -1.14f), 0.3f, 0.1f, light, 8);
                m.Cone((0.9f, 0.6f, -0.4f), 0.42f, 0.95f, stone, 4, (0f, 0f, -28f));
            });
        }

        // The head is 1.8 high about 4.2, so its top is at 5.1, where the gold seat starts.
        if (phase >= Phase.Roofing) m.Cylinder((0f, 5.1f, 0f), 0.45f, 0.45f, Gold, 0.8f);
        if (phase >= Phase.Fitted) m.Lathe((0f, 5.5f, 0f), [(0.3f, 0f), (0.62f, 0.6f), (0f, 1.5f)], light, 6);
        // The sparks alternate between 5.9 and 6.4, because i % 2 is worked out before it is
        // multiplied by 0.5.
        if (phase == Phase.Finished) m.Around(6, i => m.Blob((0f, 5.9f + i % 2 * 0.5f, 1.2f), (0.16f, 0.3f, 0.16f), light, 0f, 0));
    }, lastStage: Phase.Fitted);

    public static BuildingLook BalloonPad => field ??= BuildingLook.Of("Balloon pad", 5f, 5f, (m, phase) =>
    {
        m.Plot(5f, 5f, phase);
        if (phase >= Phase.Footing) m.Row(3, 6f, (_, x) => m.Block((x, 0f, 0f), (0.35f, 0.17f, 4.7f), Timber));
        // Half the deck is laid at Frame and all of it from Walls on.
        if (phase >= Phase.Frame) m.Deck((0f, 0.3f, 0f), 4.8f, 4.8f, phase == Phase.Frame ? 0.5f : 1f);
        // The back posts are 1.8 tall and the front ones 1. The side bunting slopes from 1.7 to 1
        // to match them.
        if (phase >= Phase.Roofing) m.Corners(2.2f, 2.2f, (x, z) => m.Pile(x, z, z > 0f ? 1.8f : 1f, 0f));
        if (phase < Phase.Finished) return;

        m.Ring((0f, 0.3f, 0f), 1.8f, 0.28f, 0.02f, Roof, 16);
        m.Bunting((-2.2f, 1.7f, 2.2f), (2.2f, 1.7f, 2.2f));
        m.Mirrored(() => m.Bunting((2.2f, 1.7f, 2.2f), (2.2f, 1f, -2.2f), 0.1f));
        m.Sack((-1.7f, 0.3f, -1.9f));
        m.Coil((1.7f, 0.3f, -1.8f));
    });

    public static BuildingLook Harbour => field ??= BuildingLook.Of("Harbour", 5f, 4f, (m, phase) =>
    {
        m.Plot(5f, 4f, phase);
        if (phase >= Phase.Footing) m.Deck((0f, 0.16f, 0f), 4.9f, 3.9f, phase == Phase.Footing ? 0.6f : 1f);
        // The house gets the phase and grows by itself. The details below are fixed to its
        // finished front, so they wait for Finished.
        m.House((-0.9f, 0f, 0.3f), new(2.5f, 2.6f, 2.2f, 1.2f, Blue, Cladding.Boards) { Wall = Cloth }, phase);
        if (phase >= Phase.Roofing) m.Crane((1.6f, 0.15f, 0.3f), 3.8f, 1.5f, -65f);
        if (phase < Phase.Finished) return;

        m.Door((-1.35f, Sill, -1.02f), Roof);
        m.Lifebuoy((-0.25f, 1.3f, -1.1f));
        m.Porthole((-0.9f, 2.6f, -1.06f), rim: Gold);
        m.Flag((-0.9f, 3.4f, 1.2f), 1.1f, Roof);
        m.Crate((1.1f, 0.15f, -1.2f), 0.8f, 12f);
        m.Cask((1.95f, 0.15f, -1.3f), 0.85f);
    });

    public static BuildingLook AerialPort => field ??= BuildingLook.Of("Aerial port", 5f, 5f, (m, phase) =>
    {
        m.Plot(5f, 5f, phase);
        // The platform is at 3.2 and its railing at 1.6 + 0.3 = 1.9 from the middle. The ring and
        // the lamps repeat those numbers and must follow them.
        Trestle(m, phase, 2f, 1.6f, 3.2f, Yellow);
        if (phase < Phase.Finished) return;

        m.Ring((0f, 3.2f, 0f), 1.3f, 0.25f, 0.03f, Roof, 12);
        m.Corners(1.9f, 1.9f, (x, z) => m.Lamp((x, 4.2f, z)));
        m.Bunting((-1.9f, 3f, -2.1f), (1.9f, 3f, -2.1f));
        m.Crate((-0.8f, 0f, -0.6f), 1f, 10f);
        m.Cask((0.6f, 0f, 0f));
        m.Rod((-2.2f, 0f, -2.2f), (-2.2f, 2.2f, -2.2f), 0.06f, Cloth, sides: 4);
        // Three short cones make one windsock. Piece i narrows from 0.24 - 0.05i to 0.19 - 0.05i
        // and drops by 0.05, so each begins with the width and height at which the last one ended.
        m.Row(3, 0.9f, (i, x) => m.Rod((x - 1.9f, 2.1f - 0.05f * i, -2.2f), (x - 1.6f, 2.05f - 0.05f * i, -2.2f), 0.24f - 0.05f * i,
            i == 1 ? Cloth : Roof, 0.19f - 0.05f * i));
    });

    public static BuildingLook MineEntrance => field ??= BuildingLook.Of("Mine entrance", 5f, 4f, (m, phase) =>
    {
        m.Blob((0f, 1.2f, 0.55f), (2.1f, 2.4f, 1.4f), Rock, 0.08f);
        m.Mirrored(() => m.Blob((1.65f, 0.6f, -0.3f), (0.85f, 1.6f, 1.25f), Rock, 0.1f));
        m.Blob((-0.3f, 3.25f, 0.55f), (1.2f, 0.45f, 0.9f), Masonry, detail: 0);
        // No hole is cut in the rock. The dark arch is a solid that stands out in front of it.
        m.Prism((0f, 0f, -0.7f), Arch(1.05f, 2.35f), 1.2f, Paint.Flat(Soot.Foot).Glowing);
        m.Blob((0f, 2.45f, -0.45f), (1.45f, 0.6f, 0.95f), Rock, 0.05f);
        // The count falls 6, 4, 2, 0 from Site to Walls, and Max holds it at 0 from then on.
        m.Rubble((0f, 0.1f, -1.45f), 0.8f, Math.Max(0, 6 - 2 * (int)phase), Rock, 0.5f);
        // The heap that blocks the way is 1.4 high at Site and 0.6 at Footing, and is gone once
        // the frame goes up.
        if (phase <= Phase.Footing) m.Blob((0f, 0.8f, -1.3f), (1f, phase == Phase.Site ? 1.4f : 0.6f, 0.55f), Masonry, 0.2f);
        if (phase >= Phase.Frame) m.Mirrored(() => m.Beam((1.1f, 0f, -1.5f), (0.98f, 2.2f, -1.45f), 0.34f, Wood));
        if (phase >= Phase.Walls) m.Plank((0f, 2.25f, -1.48f), (2.9f, 0.38f, 0.46f), Wood);
        if (phase < Phase.Roofing) return;

        m.Row(2, 0.7f, (_, z) => m.Block((0f, 0f, z - 1.65f), (1.3f, 0.07f, 0.2f), Timber));
        m.Mirrored(() => m.Block((0.4f, 0.07f, -1.62f), (0.09f, 0.08f, 0.75f), Steel));
        if (phase < Phase.Finished) return;

        m.Mirrored(() => m.Lamp((1.35f, 1.7f, -1.72f)));
        using (m.At((0f, 2.75f, -1.1f), (0f, 90f, 0f))) m.Slope(25f, 0.8f, 2.9f, Roof);
        // Each crystal stands 0.25 further out, 0.2 lower and 0.15 shorter than the last, and the
        // lean goes from 10 through -15 to -40 degrees.
        for (int i = 0; i < 3; i++)
            m.Crystal((1.3f + 0.25f * i, 2.1f - 0.2f * i, -0.2f), 0.22f, 1f - 0.15f * i, Plum.Glowing, (-10f, 0f, 10f - 25f * i));
    });

    public static BuildingLook Winch => field ??= BuildingLook.Of("Winch", 3f, 3f, (m, phase) =>
    {
        m.Plot(3f, 3f, phase);
        m.House(0f, new(2.3f, 1.8f, 2.5f, 0.8f, Yellow, Cladding.Open), phase);
        if (phase < Phase.Walls) return;

        m.Log((0f, 1.1f, -1.15f), (0f, 1.1f, 0.85f), 0.14f);
        // This wedge on the floor carries the front end of the axle, which would otherwise hang
        // free.
        m.Prism((0f, Sill, -0.85f), [(-0.55f, 0f), (0.55f, 0f), (0f, 1.1f)], 0.18f, Timber);
        if (phase < Phase.Finished) return;

        m.Row(5, 1.3f, (_, z) => m.Roundel((0f, 1.1f, z - 0.1f), m.Vary(0.45f, 0.05f), 0.23f, Rope, 8));
        m.Wheel((0f, 1.1f, -1.15f), 0.75f, Roof, 0.28f);
        m.Star((0.85f, 0.7f, -0.98f), 0.4f, Iron, 8, 0.72f);
        // The rope starts at x = 0.4, close to the windings' radius of about 0.45, so it seems to
        // come off the drum.
        m.Line((0.4f, 1.1f, 0f), (0f, 3.1f, 0f), 0.06f);
    });

    public static BuildingLook Hut => field ??= BuildingLook.Of("Hut", 4f, 4f, (m, phase) =>
    {
        m.Plot(4f, 4f, phase);
        m.House((0f, 0f, 0.15f), new(3.1f, 2.9f, 1.95f, 1.35f, Straw) { Thatched = true }, phase);
        if (phase < Phase.Finished) return;

        // The front wall is at 0.15 - 2.9 / 2 = -1.3, and the door is set 0.02 before it. If the
        // house moves or changes depth, the door and windows must be moved by hand.
        m.Door((-0.7f, Sill, -1.32f), Roof);
        m.Window((0.65f, 1.25f, -1.32f), Green, flowers: true);
        m.Porthole((0f, 2.4f, -1.36f));
        m.Chimney((0.85f, 2.3f, 0.7f), 1.1f);
        m.Block((-0.7f, 0f, -1.65f), (1.1f, 0.14f, 0.5f), Masonry, 0.05f);
    });

    public static BuildingLook Watchtower => field ??= BuildingLook.Of("Watchtower", 4f, 4f, (m, phase) =>
    {
        m.Plot(4f, 4f, phase);
        Trestle(m, phase, 1.5f, 1f, 3.2f, Boards);
        // The posts rise 2.1 from the platform at 3.2 and end at 5.3, where the roof starts.
        if (phase >= Phase.Roofing) m.Corners(1.1f, 1.1f, (x, z) => m.Block((x, 3.2f, z), (0.18f, 2.1f, 0.18f), Timber));
        if (phase < Phase.Finished) return;

        m.Spire((0f, 5.3f, 0f), 2.1f, 1.3f, Roof, 4);
        m.Flag((0f, 6.4f, 0f), 1f, Yellow);
        m.Lamp((-1.3f, 4.7f, -1.3f));
        m.Rod((0.3f, 4.1f, -0.7f), (0.8f, 4.4f, -1.7f), 0.1f, Gold, 0.19f, cap: Glass);
    });

    public static BuildingLook Windmill => field ??= BuildingLook.Of("Windmill", 4f, 4f, (m, phase) =>
    {
        m.Plot(4f, 4f, phase);
        if (phase == Phase.Site) return;

        m.Cylinder((0f, 0f, 0.2f), 1.7f, 0.3f, Rock, sides: 10);
        // The tower stands on the 0.3 footing and is 3.7 high, so the cap sits at 4.
        m.Tower((0f, 0.3f, 0.2f), 1.5f, 1.05f, 3.7f, Wall, phase);
        if (phase >= Phase.Roofing) m.Spire((0f, 4f, 0.2f), 1.5f, 1.6f, Roof, 10);
        if (phase < Phase.Finished) return;

        m.Door((0f, 0.3f, -1.22f), Blue, 0.9f);
        m.Porthole((-1.2f, 2.4f, 0.2f), yaw: 90f);
        m.Sack((-1.3f, 0f, -1.3f));
        m.Sack((1.2f, 0f, -1.4f), 1.2f);
        // The hub's frame lasts to the end of the lambda, so anything placed from the ground has
        // to be drawn before this.
        using var hub = m.At((0f, 3.95f, -1.5f), (10f, 0f, 0f));
        m.Roundel((0f, 0f, -0.2f), 0.26f, 1f, Gold, 8);
        for (int i = 0; i < 4; i++)
        {
            // Each sail turns within the hub's frame, to 35, 125, 215 and 305 degrees. Its frame
            // closes at the end of the pass, or the turns would add up.
            using var sail = m.At(0f, (0f, 0f, 35f + 90f * i));
            m.Block(0f, (0.14f, 2.35f, 0.14f), Timber);
            m.Row(3, 1.7f, (panel, y) => m.Box((0.4f, 1.4f + y, 0.02f), (0.7f, 0.52f, 0.05f), panel == 2 ? Blue.Top : Cloth.Top, 0f));
        }
    });

    public static BuildingLook Footbridge => field ??= BuildingLook.Of("Footbridge", 3f, 10f, (m, phase) =>
    {
        m.Corners(1.4f, 4.75f, (x, z) => m.Pile(x, z, 1.2f));
        if (phase == Phase.Site) return;

        m.Mirrored(() => m.Log((1f, -0.33f, -5f), (1f, -0.33f, 5f), 0.2f));
        if (phase >= Phase.Frame) m.Corners(1.4f, 1.6f, (x, z) => m.Pile(x, z, 1f));
        // The deck grows by 0.22 a phase: 0.22 at Footing, 0.88 at Roofing. Min caps the 1.32 of
        // Finished at 1.
        m.Deck(0f, 2.9f, 10f, MathF.Min(1f, (int)phase * 0.22f));
        if (phase < Phase.Finished) return;

        // Each rope reaches 1.58 either way from its middle, half of 9.5 / 3, so the three meet
        // end to end at the same height.
        m.Mirrored(() => m.Row(3, 9.5f, (_, z) => m.Tube([(1.4f, 0.8f, z - 1.58f), (1.4f, 0.58f, z - 0.6f), (1.4f, 0.58f, z + 0.6f),
            (1.4f, 0.8f, z + 1.58f)], 0.07f, Rope, sides: 4)));
        // One lamp stands at each end, on opposite sides, above the end piles at z = 4.75.
        m.Row(2, 19f, (i, z) => m.Lamp((i == 0 ? -1.4f : 1.4f, 1.44f, z)));
    });

    /// <summary>A monument's stepped base, strewn with its own fallen stones until they are used again.</summary>
    private static void Steps(MeshBuilder m, Phase phase)
    {
        m.Block(0f, (3.9f, 0.3f, 3.9f), Rock, 0.1f);
        m.Block((0f, 0.3f, 0f), (3f, 0.25f, 3f), Masonry, 0.08f);
        // Each of the four sides has three stones at Site and one at Footing, so 12 lie about,
        // then 4, then none.
        if (phase <= Phase.Footing) m.Around(4, _ => m.Rubble((0.9f, 0.35f, 1.45f), 0.5f, phase == Phase.Site ? 3 : 1, Masonry, 0.36f));
        // The ladder's top follows the work, from 2.1 at Footing to 4.2 at Roofing, and the ladder
        // is taken away at Fitted.
        if (phase is >= Phase.Footing and <= Phase.Roofing) m.Ladder((-0.95f, 0.3f, -1.8f), (-0.75f, 1.4f + 0.7f * (int)phase, -0.95f));
    }

    /// <summary>Four braced legs under a railed platform, with a ladder up the front.</summary>
    private static void Trestle(MeshBuilder m, Phase phase, float foot, float top, float height, Paint rail)
    {
        if (phase == Phase.Site) return;

        // The railing runs 0.3 outside the tops of the legs, and the deck and the ladder are
        // measured from it too.
        float edge = top + 0.3f;
        m.Around(4, _ =>
        {
            m.Block((foot, 0f, foot), (0.7f, 0.4f, 0.7f), Rock, 0.08f);
            // This return ends one turn of Around and not the method, so the deck and ladder need
            // their own test below.
            if (phase < Phase.Frame) return;

            m.Beam((foot, 0.3f, foot), (top, height - 0.1f, top), 0.3f, Timber);
            // The mirrored braces cross on one face, and the four turns give every face its cross.
            m.Mirrored(() => m.Beam((foot * 0.96f, 0.6f, foot * 0.96f), (-top, height - 0.4f, top), 0.14f, Wood));
            if (phase >= Phase.Roofing) m.Railing((-edge, height, edge), (edge, height, edge), 4, paint: rail);
        });
        if (phase < Phase.Walls) return;

        m.Deck((0f, height, 0f), 2f * edge + 0.3f, 2f * edge + 0.3f);
        m.Ladder((0f, 0f, -foot - 0.4f), (0f, height + 0.2f, -edge - 0.15f));
    }
}
