/*
 * Defines the villagers' figures, the paints they share and the Person helper through which nearly
 * all of them are made. A figure is built when its property is first read and then kept, so
 * repeated reads cost nothing and yield one shared object. The dress callback describes the
 * clothes as a chain of FigureBuilder calls. Points given to OnHead are measured from the head's
 * centre, those given to OnBoth from the ground, and those given to Hat from the hat's band, so
 * numbers can't be carried from one to another unchanged. NateCap and FrozenOtzi are plain meshes
 * derived from the same material as their owners.
 */
namespace Tidehaven.Content;

/// <summary>The people of the story. Each has a silhouette of their own, since that is all that shows from the camera.</summary>
internal static partial class Figures
{
    /// <summary>
    /// Where a paint has two colours, the darker comes first and the lighter second. The recruits
    /// use these paints too, so a change here recolours them as well.
    /// </summary>
    private static readonly Paint Fair = new(0xF2AE8C, 0xFFD9B8), Tanned = new(0xD68E62, 0xF5BE8E);
    private static readonly Paint Brown = new(0xA5643E, 0xCE8E5E), Dark = new(0x74432B, 0xA56A44);
    private static readonly Paint Chestnut = new(0x54301C, 0x96592F), Ginger = new(0xD2561C, 0xFF9A3C), Blond = new(0xD9A232, 0xFFE27A);
    private static readonly Paint Raven = new(0x241C33, 0x4C4063), Silver = new(0x9EA3BD, 0xEDEEF7);
    private static readonly Paint Denim = 0x3F6FC4, White = Palette.Cloth;

    public static Figure Hero => field ??= Person("Hero", f => f
        .Body(Fair, 0xF04E3E, Denim).Belt().Scarf(White).Backpack(0xB9793F, 0x58B54C)
        .Head(Fair, Chestnut).Hair(Chestnut).Fringe(Chestnut, 32f)
        .OnHead(m =>
        {
            // Both tufts are rooted at y 0.4, under the scalp, whose top is 0.46 above the head's
            // centre, and taper as they sweep up to the left.
            m.Capsule((0.1f, 0.4f, 0.1f), (-0.16f, 0.58f, 0.3f), 0.19f, Chestnut, 0.05f, 10);
            m.Capsule((0.14f, 0.4f, -0.08f), (-0.2f, 0.64f, 0f), 0.18f, Chestnut, 0.04f, 10);
        }));

    public static Figure Lily => field ??= Person("Lily", girth: 0.92f, dress: f => f
        .Body(Fair, 0x25BDB0, White).Skirt(0x25BDB0, 0.32f, White).Buttons(White)
        .Head(Fair, Ginger, lashes: true).Hair(Ginger, side: -14f).Fringe(Ginger, -18f, 5)
        .OnHead(m => m.Blossom((0.33f, 0.38f, 0.23f), (32f, 0f, -38f), White))
        .OnBoth(Bones.Head, m =>
        {
            // These heights count from the ground: 1.5 is level with the head's centre, and x 0.52
            // is just outside its half-width of 0.5. The blossom above uses the head's own centre
            // and sits on one side only.
            m.Ball((0.52f, 1.5f, -0.16f), 0.09f, 0x25BDB0, 8);
            m.Capsule((0.66f, 1.42f, -0.2f), (0.72f, 1.14f, -0.2f), 0.17f, Ginger, 0.06f, 10);
        }));

    public static Figure Troy => field ??= Person("Troy", f => f
        .Body(Dark, 0xFFCB2E, 0x2E9E6B, White).Stripes(0xFF8A2A)
        .Head(Dark, Raven, nose: 1.2f).Hair(Raven)
        .Hat(m =>
        {
            m.Band(0xFFCB2E, thickness: 0.07f);
            m.Ball((0f, 0.36f, 0f), 0.33f, Raven);
            // Vary is called inside the callback, so it is asked afresh for each of the eight
            // curls, and they can differ in height and size.
            m.Around(8, _ => m.Ball((0f, m.Vary(0.27f), 0.36f), m.Vary(0.23f), Raven));
        }));

    /// <summary>
    /// Calls the constructor directly, because the cap is supplied as LooseHat beside the dress
    /// instead of through Hat. Girth and Scale, which Person would pass on, are therefore given by
    /// hand.
    /// </summary>
    public static Figure Nate => field ??= new("Nate", Skeleton.Person(0.92f), f => f
        .Body(Fair, 0x3FA34D, 0x8A5A36).Front(White, 0.14f)
        .OnTrunk(m => m.Mirrored(() => m.Cone((0.14f, 0.97f, 0.29f), 0.075f, 0.15f, 0xE8403A, 6, (0f, 0f, 90f))))
        .Head(Fair, Blond.Shaded(0.8f), nose: 0.8f).Hair(Blond, volume: 1.05f).Fringe(Blond, 12f, 3))
    {
        Scale = 0.84f,
        LooseHat = MeshBuilder.Model("Worn cap", m => FigureBuilder.Wear(m, Cap, tilt: 6f)),
    };

    /// <summary>Nate's cap by itself, as it is found on the ground.</summary>
    public static Mesh NateCap => field ??= MeshBuilder.Model("Nate's cap", Cap);

    public static Figure Billy => field ??= Person("Billy", girth: 1.2f, dress: f => f
        .Body(Tanned, White, 0xF57F20, trousers: true, gloves: 0xC98B4A).Dungarees(0xF57F20)
        .Head(Tanned, Chestnut, 1.4f, 1.4f).Hair(Chestnut, volume: 1.05f).Moustache(Chestnut)
        .Hat(m =>
        {
            m.Crown(0xFFD226, 0.44f);
            m.Brim(0xFFD226, 0.6f);
            m.Peak(0xFFD226, 0.22f);
            // A ridge over the helmet: thin in x, and its top at 0.1 + 0.4 = 0.5 clears the 0.44
            // crown by 0.06. A taller crown would swallow it.
            m.Ball((0f, 0.1f, 0f), (0.1f, 0.4f, 0.52f), 0xFFB300, 12);
        }));

    public static Figure Andy => field ??= Person("Andy", girth: 1.45f, scale: 1.1f, dress: f => f
        .Body(Tanned, 0x2F8F4E, 0x4A4F6E, trousers: true).Stripes(0x1C5E3A).Belt()
        .Head(Tanned, Ginger.Shaded(0.75f), 1.3f, 1.7f).Hair(Ginger.Shaded(0.8f), volume: 1.05f).Beard(Ginger.Shaded(0.8f), 0.2f)
        .Hat(m =>
        {
            m.Crown(0xD8383A, 0.5f);
            m.Band(0xB82A34, thickness: 0.085f);
            // The bobble reaches down to 0.55 - 0.13 = 0.42, which sinks it into the 0.5 crown.
            m.Ball((0f, 0.55f, 0f), 0.13f, White);
        }));

    public static Figure John => field ??= Person("John", girth: 0.85f, scale: 1.06f, dress: f => f
        .Body(Fair, White, 0xC9A66B, sleeves: true).Stripes(0x3A86E0)
        .Head(Fair, Chestnut, 1.15f).Hair(Chestnut, volume: 1.05f)
        .OnHead(m => m.Rod((0.05f, -0.18f, 0.42f), (0.38f, -0.08f, 0.6f), 0.012f, 0x9BDB58, 0.035f, 5))
        .Hat(m =>
        {
            m.Brim(Palette.Straw, 0.82f, 0.07f);
            m.Pipe(Palette.Straw, 0.47f, 0.38f, 0.36f);
            // The pipe narrows from 0.47 at the foot to 0.38 at y 0.31, so at y 0.1 it is about
            // 0.44 wide. The ribbon takes that radius to hug it; move one and the other must
            // follow.
            m.Band(0x3A86E0, 0.44f, y: 0.1f);
        }, tilt: -5f));

    public static Figure Mark => field ??= Person("Mark", girth: 1.12f, dress: f => f
        .Body(Brown, 0x8E99B0, 0x7A5238, trousers: true, sleeves: true, gloves: 0x50485E).Dungarees(0x7A5238).Scarf(0xE8403A)
        .Head(Brown, Raven, 1.35f, 1.5f).Hair(Raven, side: -26f, volume: 1.05f).Moustache(Raven, -38f)
        .Hat(m =>
        {
            m.Crown(0x5C7FA8, 0.42f);
            m.Brim(0x47658C, 0.62f, -0.03f);
            // The lamp begins at z 0.34, inside the crown, which is about 0.46 deep at this
            // height, so its back end is hidden. The glowing lens closes the front at 0.56.
            m.Rod((0f, 0.2f, 0.34f), (0f, 0.2f, 0.56f), 0.13f, Palette.Gold, 0.16f, 10);
            m.Ball((0f, 0.2f, 0.56f), (0.13f, 0.13f, 0.05f), Paint.Flat(0xFFF7B8).Glowing);
        }));

    public static Figure Professor => field ??= Person("Professor", girth: 0.92f, dress: f =>
    {
        Paint violet = new(0x7A4FC0, 0xC9A2FF);
        f.Body(Fair, White, 0x4A4F6E, sleeves: true, trousers: true, gloves: 0x6FE0C8).Skirt(White, 0.22f).Front(0x8E5BE0, 0.11f)
            .Head(Fair, violet.Shaded(0.8f), 0.9f, lashes: true).Hair(violet, 40f, -8f).Glasses(0x4A3A78)
            .OnHead(m =>
            {
                m.Ball((0f, 0.62f, -0.14f), (0.28f, 0.25f, 0.28f), violet, 12);
                // The pencil crosses x 0 at about y 0.67, which takes it through the bun centred
                // at 0.62.
                m.Rod((-0.42f, 0.56f, -0.14f), (0.44f, 0.78f, -0.14f), 0.032f, 0xFFCB2E, cap: 0xFF8FA0);
            });
    });

    public static Figure Marvin => field ??= Person("Marvin", f => f
        .Body(Tanned, 0x45B4F2, 0xEAD09A, sleeves: true, trousers: true).Belt().Scarf(0xFF7A3C, flying: true)
        .Head(Tanned, Blond.Shaded(0.8f)).Hair(0xA8693A, 30f, -34f, -50f, 1.1f).Glasses(Palette.Gold, Palette.Glass, 46f, 1.16f)
        .OnBoth(Bones.Head, m =>
        {
            m.Ball((0.53f, 1.42f, 0f), (0.09f, 0.17f, 0.17f), White);
            m.Ball((0.58f, 1.62f, -0.22f), (0.04f, 0.26f, 0.12f), White, 8, (-58f, 0f, -18f));
        }));

    public static Figure Kaya => field ??= Person("Kaya", girth: 0.92f, dress: f => f
        .Body(Brown, 0xC93A86, White, sleeves: true, trousers: true).Skirt(0xC93A86, 0.36f).Buttons(Palette.Gold).Belt()
        .Head(Brown, Raven, 0.9f, lashes: true).Hair(Raven, side: -18f).Fringe(Raven, -40f, 3)
        .Plait(Raven, Palette.Gold, new(0.38f, -0.3f, -0.2f), new(0.05f, -0.16f, -0.03f))
        .Hat(m =>
        {
            // Raises and shrinks the whole hat until the callback ends. The brim's 0.7, for
            // example, comes out as 0.7 * 0.78 = 0.55.
            using var _ = m.At((0f, 0.16f, 0f), scale: 0.78f);
            m.Brim(0x6A2A78, 0.7f, 0.08f);
            m.Pipe(0x7E3490, 0.42f, 0.5f, 0.72f);
            m.Band(Palette.Gold, 0.42f, 0.07f, 0.14f);
        }, tilt: 12f));

    public static Figure Hermit => field ??= Person("Hermit", girth: 1.18f, scale: 0.93f, dress: f => f
        .Body(Fair, 0x4E6AD0, 0x4A4F6E, sleeves: true, gloves: 0xD8383A).Skirt(0x4E6AD0, 0.2f, White).Buttons(Palette.Wood)
        .Head(Fair, Silver.Shaded(0.8f), 1.4f, 1.5f).Hair(0x4E6AD0, 44f, -60f, -70f, 1.18f).Fringe(Silver, 0f, 3)
        .Plait(Silver, 0xD8383A, new(0.3f, -0.44f, 0.3f), new(0f, -0.12f, 0.02f), 2)
        .Plait(Silver, 0xD8383A, new(-0.3f, -0.44f, 0.3f), new(0f, -0.12f, 0.02f), 2)
        .OnHead(m =>
        {
            // Hair in the coat's colour forms the hood, and this capsule draws it out to a point
            // behind.
            m.Capsule((0f, 0.32f, -0.25f), (0f, 0.6f, -0.52f), 0.24f, 0x4E6AD0, 0.05f, 10);
            // Sets fourteen balls of trim round the hood's opening, from -130 to 130 degrees with
            // 0 at the top. The 100 degrees left open at the bottom make room for the beard's
            // plaits. Turning about z keeps them all at z 0.27.
            for (var angle = -130f; angle <= 130f; angle += 20f)
                m.Ball(Quaternion.Euler(0f, 0f, angle) * new Vector3(0f, 0.49f, 0.27f), m.Vary(0.125f), White, 8);
        }));

    public static Figure Otzi => field ??= Person("Otzi", girth: 1.32f, scale: 1.05f, dress: f =>
    {
        Paint hide = new(0xB8772E, 0xEDB455), mane = new(0x3A2A26, 0x6E5040);
        f.Body(Tanned, hide, hide, White).Skirt(hide, 0.34f, White).Scarf(White)
            .OnTrunk(m =>
                m.Around(7, i => m.Ball((0f, i % 2 == 0 ? 0.7f : 0.86f, i % 2 == 0 ? 0.305f : 0.28f), (0.06f, 0.05f, 0.03f), mane, 6)))
            .Head(Tanned, mane, 1.7f, 2.4f).Hair(mane, 32f, -12f, -55f).Beard(mane, 0.24f)
            .Tufts(mane, 0.34f, (75f, 15f), (-75f, 15f), (110f, -10f), (-110f, -10f), (150f, 10f), (-150f, 10f), (55f, 42f), (-55f, 42f),
                (180f, 40f))
            .OnHead(m =>
            {
                m.Ball((0f, 0.6f, 0f), (0.14f, 0.2f, 0.14f), mane);
                // The bone runs through the topknot, and the mirrored capsules at x 0.32 overlap
                // its ends to form the knobs.
                m.Rod((-0.3f, 0.62f, 0f), (0.3f, 0.62f, 0f), 0.05f, White);
                m.Mirrored(() => m.Capsule((0.32f, 0.57f, 0f), (0.32f, 0.67f, 0f), 0.07f, White));
            });
    });

    /// <summary>Otzi as he is found: caught in mid-shout, and blue with cold.</summary>
    public static Mesh FrozenOtzi => field ??= new Mesh("Frozen Otzi", () =>
    {
        var statue = Otzi.Posed(Clips.Emotes.Exclamation01, 0.6f).Data;
        // Mixes each vertex colour half and half with the ice, so his own colours still show
        // through: a channel of 0.8 against 0.6 becomes 0.7. The shape stays as the pose left it.
        statue.Colors = Array.ConvertAll(statue.Colors, color => Color.Lerp(color, Palette.Ice.Middle, 0.5f));
        return statue;
    });

    public static Figure Cook => field ??= Person("Cook", girth: 1.4f, dress: f => f
        .Body(Dark, 0xFF6F61, 0x2E9E6B).Front(White, 0.23f).Skirt(White, 0.34f).Scarf(0x8ADB55)
        .Head(Dark, Raven, 1.5f, 1.3f).Hair(Raven, volume: 1.05f).Moustache(Raven, 22f)
        .Hat(m =>
        {
            m.Pipe(White, 0.45f, 0.4f, 0.42f);
            // Six puffs on a circle of 0.29 have centres 0.29 apart, less than twice their 0.25
            // radius, so they merge into one ring. The ball below fills the middle.
            m.Around(6, _ => m.Ball((0f, 0.52f, 0.29f), 0.25f, White));
            m.Ball((0f, 0.6f, 0f), 0.27f, White);
            m.Blossom((0.32f, 0.14f, 0.33f), (90f, 45f, 0f), 0xFF4F7B);
        }));

    /// <summary>
    /// Girth goes into the skeleton and moves the hips and shoulders sideways without changing any
    /// height, whereas Scale is set on the finished figure. Andy's girth of 1.45 puts his shoulders
    /// at 0.03 + 0.27 * 1.45 = 0.42, against 0.3 for an average build.
    /// </summary>
    private static Figure Person(string name, Action<FigureBuilder> dress, float girth = 1f, float scale = 1f) =>
        new(name, Skeleton.Person(girth), dress) { Scale = scale };

    private static void Cap(MeshBuilder m)
    {
        // Set before the shapes are added, and set here because NateCap runs this method on a bare
        // builder with no figure round it.
        m.Smooth = true;
        m.Crown(0x2F7FF0);
        m.Peak(0xFFCB2E, 0.36f);
        m.Ball((0f, 0.41f, 0f), 0.06f, 0xFFCB2E, 6);
        m.Ball((0f, 0.19f, 0.45f), (0.12f, 0.11f, 0.04f), White, 8, (-20f, 0f, 0f));
    }
}
