/*
 * Supplies a set of the UI's symbols as sprites, each composed in code from simple shapes and path
 * strings. A property draws its sprite on the first read and keeps it in its backing field, so
 * later reads share one instance. Shapes are listed from back to front, and many drawings rely on
 * a later shape to hide the end or seam of an earlier one, so their order matters. Coordinates lie
 * on a grid of about 64 units with y running down, and + joins shapes into one argument, for
 * instance to tilt them together.
 */
namespace Tidehaven.Content;

public static partial class Symbols
{
    /// <summary>
    /// A change here recolours the symbols that use the name; other browns, such as the crate's,
    /// are written out in place and stay as they are.
    /// </summary>
    private const string Timber = "#C98A4B";
    /// <summary>
    /// It paints more than tools: the house's chimney and the fountain's basin would change along
    /// with the hammer.
    /// </summary>
    private const string Steel = "#D5DEEA";

    // Money and energy.
    public static Sprite Coin => field ??= Draw(
        Disc(32, 32, 27, "#FFAE24"), Spot(32, 30, 23, "#FFD84A"), Spot(32, 31, 16, "#FFB627"),
        Patch("M32 19L36 27L44 28L38 34L40 43L32 39L24 43L26 34L20 28L28 27Z", "#FFF1A6"), Glint("M14 24Q17 15 25 12"));

    /// <summary>
    /// The bars are 12 high but only 10 apart (y 45, 35, 25, 15), so each covers the top 2 units of
    /// the one below, which is why they are listed from the bottom up.
    /// </summary>
    public static Sprite Coins => field ??= Draw(
        Box(26, 45, 33, 12, 5, "#FFAE24") + Box(24, 35, 33, 12, 5, "#FFC93A") + Box(27, 25, 33, 12, 5, "#FFAE24"),
        Box(24, 15, 33, 12, 5, "#FFD84A"), Disc(21, 42, 17, "#FFD84A"), Spot(21, 42, 9, "#FFAE24"), Glint("M11 37Q13 32 18 31"));

    /// <summary>
    /// Neck and bag meet along y 20 between x 24 and 40; the red band, from 21 to 43 and y 17 to
    /// 24, comes after them to cover that seam.
    /// </summary>
    public static Sprite Purse => field ??= Draw(
        Solid("M24 20L18 6Q32 11 46 6L40 20Z", "#D9A566"), Solid("M24 20H40Q60 36 56 50Q54 59 32 59Q10 59 8 50Q4 36 24 20Z", Timber),
        Box(21, 17, 22, 7, 3, "#EE4B42"), Disc(32, 42, 10, "#FFD84A"), Glint("M15 41Q16 35 21 31"));

    /// <summary>
    /// The facets are patches without an outline, so the last shape repeats the gem's contour with
    /// no fill to ink it over their edges. A change to the contour must be made in both places.
    /// </summary>
    public static Sprite Gem => field ??= Draw(
        Patch("M18 9H46L60 26L32 58L4 26Z", "#C24BE6"), Patch("M18 9H46L43 26H21Z", "#F3B8FF") + Patch("M21 26H43L32 58Z", "#DD72F7"),
        Patch("M4 26L18 9L21 26ZM60 26L46 9L43 26Z", "#E68AFF"), Patch("M43 26H60L32 58Z", "#9F36C7"),
        Solid("M18 9H46L60 26L32 58L4 26Z", "none"));

    public static Sprite Apple => field ??= Draw(
        Solid("M32 19C14 8 2 24 8 41C13 56 23 61 32 57C41 61 51 56 56 41C62 24 50 8 32 19Z", "#FF5A52"),
        Patch("M54 32Q50 54 33 53Q26 56 19 52Q26 59 32 55Q52 62 55 34Z", "#D93A40"), Line("M32 20Q32 11 27 6", Ink, 4.5f),
        Solid("M34 14Q37 2 51 4Q49 17 34 14Z", "#7FDB4A"), Glint("M14 32Q14 24 21 22"));

    /// <summary>
    /// The arcs of radius 6 join points 12 apart (y 26 to 38), so each is a half circle, and their
    /// direction bends them inwards as notches: the right one reaches x 53. Star and perforation
    /// sit inside the same tilt, so they turn with the ticket.
    /// </summary>
    public static Sprite Ticket => field ??= Draw(Tilted(-18,
        Solid("M5 17H59V26A6 6 0 0 0 59 38V47H5V38A6 6 0 0 0 5 26Z", "#FF9F43") + Line("M45 22V25M45 31V33M45 39V42", Ink, 2.5f)
        + Patch("M27 21L30 28L38 29L32 34L34 42L27 38L20 42L22 34L16 29L24 28Z", "#FFF3C4")));

    // The shortcuts.
    public static Sprite Quests => field ??= Draw(
        Box(11, 40, 42, 19, 6, "#FFF6DF"), Solid("M18 5H50Q53 5 53 8V47H18Q11 47 11 53V12Q11 5 18 5Z", "#F0603F"),
        Patch("M13 12Q13 7 19 7V45Q15 45 13 47Z", "#C9432F"), Line("M27 26L33 32L44 18", "#FFF", 5.5f),
        Solid("M36 52H45V62L40 59L36 62Z", "#FFD84A"));

    /// <summary>
    /// Each card has a tilt of its own, so that they fan apart; the star is joined to the front
    /// card and shares its angle.
    /// </summary>
    public static Sprite Album => field ??= Draw(
        Tilted(-16, Box(8, 9, 30, 42, 5, "#4FE0C8")),
        Tilted(12, Box(24, 9, 32, 44, 5, "#FFD84A") + Patch("M40 19L44 27L52 28L46 34L47 42L40 38L33 42L34 34L28 28L36 27Z", "#FFF")));

    /// <summary>
    /// The figure at the back comes first. Each cap of hair is cut to its head's width: the front
    /// disc, centred on x 23 with radius 14, spans 9 to 37, as the hair does. Moving or resizing a
    /// head means redrawing its hair.
    /// </summary>
    public static Sprite Crew => field ??= Draw(
        Solid("M32 52Q32 35 46 35Q60 35 60 52Z", "#4FE0C8") + Disc(45, 23, 11, "#FFD2A6"),
        Solid("M34 22Q34 10 45 10Q56 10 56 22Q46 21 42 16Q40 21 34 22Z", "#F58A34"),
        Solid("M4 58Q4 39 23 39Q42 39 42 58Z", "#F0603F") + Disc(23, 27, 14, "#FFD2A6"),
        Solid("M9 26Q8 11 23 11Q38 11 37 26Q28 25 24 19Q19 25 9 26Z", "#7A4B2E"), Spot(18, 31, 2, Ink) + Spot(28, 31, 2, Ink));

    /// <summary>
    /// The awning takes three passes: all white, then red on the first and third of four scallops,
    /// each 14 wide (4, 18, 32, 46, 60), then the contour alone, so the ink lies over the stripes.
    /// The first and last paths must stay the same.
    /// </summary>
    public static Sprite Shop => field ??= Draw(
        Box(10, 26, 44, 31, 3, "#FFF0CE"), Box(16, 37, 13, 20, 1, Timber) + Box(36, 37, 12, 10, 1, "#9FE0FF"),
        Patch("M11 8H53L60 25Q53 37 46 26Q39 37 32 26Q25 37 18 26Q11 37 4 25Z", "#FFF"),
        Patch("M11 8H22L18 26Q11 37 4 25ZM32 8H42L46 26Q39 37 32 26Z", "#F0603F"),
        Solid("M11 8H53L60 25Q53 37 46 26Q39 37 32 26Q25 37 18 26Q11 37 4 25Z", "none"));

    /// <summary>
    /// The folds at x 23 and 41 make three panels of 18 units, with the darker patch filling the
    /// middle one. The unfilled contour follows it to restore the edge, and the route and cross go
    /// on top.
    /// </summary>
    public static Sprite Map => field ??= Draw(
        Patch("M5 14L23 8L41 14L59 8V50L41 56L23 50L5 56Z", "#FFEBB8"), Patch("M23 8L41 14V56L23 50Z", "#EBCB8A"),
        Solid("M5 14L23 8L41 14L59 8V50L41 56L23 50L5 56Z", "none"), Line("M13 45L16 41M21 37L26 37M32 38L36 35", "#8F5F3E", 3.5f),
        Line("M42 20L52 31M52 20L42 31", "#EE4B42", 5));

    /// <summary>
    /// The chimney goes first because the roof must hide its foot: that ends at y 25, while the
    /// roof covers about 14 to 25.7 at x 42. The door's arc of radius 7 spans its width of 14,
    /// giving a round top that rises to y 36.
    /// </summary>
    public static Sprite House => field ??= Draw(
        Box(42, 9, 9, 16, 1, Steel), Solid("M12 28L32 13L52 28V57H12Z", "#FFF0CE"), Solid("M3 31L32 5L61 31L55 37L32 17L9 37Z", "#F0603F"),
        Solid("M25 57V43A7 7 0 0 1 39 43V57Z", Timber));

    /// <summary>
    /// The flap repeats the top curve of the bag so that their edges coincide; reshape both
    /// together. The green roll behind is 56 wide against the bag's 42, so 7 units show on either
    /// side.
    /// </summary>
    public static Sprite Backpack => field ??= Draw(
        Stroke("M25 13Q25 5 32 5Q39 5 39 13", "#FFD84A", 1), Box(4, 33, 56, 20, 6, "#3E9C46"),
        Solid("M11 28Q11 11 32 11Q53 11 53 28V52Q53 59 46 59H18Q11 59 11 52Z", "#7FD04F"),
        Solid("M11 28Q11 11 32 11Q53 11 53 28Q53 37 44 37H20Q11 37 11 28Z", "#A5E86B"), Box(26, 30, 12, 15, 3, "#FFD84A"));

    public static Sprite Exit => field ??= Draw(
        Stroke("M12 8V57M36 8V57M12 18H36M12 32H36M12 46H36", "#E0AE6C", 4), Solid("M44 44H54V26H62L49 8L36 26H44Z", "#7FDB4A"));

    /// <summary>
    /// The handle starts at (42, 42), about 21.2 from the lens's centre and so just within its
    /// radius of 22; the disc drawn next hides that end.
    /// </summary>
    public static Sprite Spyglass => field ??= Draw(
        Stroke("M42 42L55 55", Timber, 8), Disc(27, 27, 22, "#FFC93A"), Disc(27, 27, 14, "#BFEBFF"), Glint("M19 26Q20 20 26 19"));

    public static Sprite Cave => field ??= Draw(
        Solid("M3 56L10 26L24 9L42 11L55 28L61 56Z", "#9AA6BD"), Patch("M42 13L53 29L58 54H46L44 30Z", "#77839E"),
        Solid("M19 56Q18 29 32 29Q46 29 45 56Z", "#3B3057"), Glint("M16 28L25 17"));

    /// <summary>
    /// The hull comes after the mast and starts at y 43, one unit above the mast's foot, so no gap
    /// shows between them.
    /// </summary>
    public static Sprite Ship => field ??= Draw(
        Line("M30 5V44", Ink, 4), Solid("M34 7Q54 20 54 37H34Z", "#FFF") + Solid("M26 15Q14 25 12 37H26Z", "#F0603F"),
        Solid("M5 43H59Q56 58 44 58H20Q8 58 5 43Z", Timber), Line("M16 50H48", "#F0CC8C", 2.5f));

    // Work.
    public static Sprite Hammer => field ??=
        Draw(Tilted(38, Box(27, 20, 10, 44, 4, Timber) + Box(13, 3, 38, 20, 5, Steel) + Glint("M20 10H34")));

    public static Sprite Pickaxe => field ??= Draw(Tilted(38,
        Box(27, 10, 10, 54, 4, Timber) + Solid("M4 23Q14 4 32 4Q50 4 60 23Q46 16 32 17Q18 16 4 23Z", Steel) + Glint("M21 11Q27 9 33 9")));

    public static Sprite Axe => field ??= Draw(Tilted(30,
        Box(30, 2, 10, 61, 4, Timber) + Solid("M43 9V24H28L13 32Q4 17 13 2L28 9Z", Steel) + Glint("M15 11Q13 17 15 23")));

    /// <summary>
    /// The numbers describe an upright shovel, from y 0 to 66; the tilt is applied to the whole, so
    /// edit the shapes as if it stood straight.
    /// </summary>
    public static Sprite Shovel => field ??= Draw(Tilted(40,
        Box(28, 3, 8, 36, 2, Timber) + Box(22, 0, 20, 8, 4, "#F0603F") + Solid("M19 36H45V48Q44 60 32 66Q20 60 19 48Z", Steel)
            + Glint("M25 42V50")));

    public static Sprite Crowbar => field ??=
        Draw(Stroke("M9 55L16 53L44 15Q50 7 55 14Q58 19 53 25", "#F0603F", 6), Line("M9 55L15 53", Steel, 6));

    /// <summary>
    /// The fruit reaches down to y 37 and the basket's front starts at 32, so drawing the basket
    /// later makes the fruit look as if it lies inside.
    /// </summary>
    public static Sprite Basket => field ??= Draw(
        Stroke("M14 32Q14 8 32 8Q50 8 50 32", "#E0AE6C", 3), Disc(25, 29, 8, "#FF5A52") + Disc(39, 29, 8, "#FFD84A"),
        Solid("M6 32H58L51 57H13Z", Timber), Line("M14 44H50M24 36L26 53M40 36L38 53", "#8F5F3E", 2.5f));

    public static Sprite Anvil => field ??= Draw(
        Solid("M4 16H59V28Q45 30 43 41L52 48V55H16V48L25 41Q24 33 18 31Q7 28 4 16Z", "#9AA6BD"), Glint("M16 22H50"));

    public static Sprite Pot => field ??= Draw(
        Stroke("M24 17Q19 12 24 7M40 17Q35 12 40 7", "#FFF", 2), Solid("M9 31H55Q60 58 32 58Q4 58 9 31Z", "#6B6490"),
        Box(4, 24, 56, 10, 5, "#9AA6BD"), Glint("M16 41Q17 48 23 50"));

    /// <summary>
    /// The liquid reuses the glass's lower corners, and its surface ends on the sloping sides: at y
    /// 38 the right side is 13/25 of the way from x 39 to 55, about 47.
    /// </summary>
    public static Sprite Flask => field ??= Draw(
        Solid("M25 9H39V25L55 50Q58 58 49 58H15Q6 58 9 50L25 25Z", "#E6F7FF"),
        Solid("M17 38H47L55 50Q58 58 49 58H15Q6 58 9 50Z", "#7FDB4A"),
        Box(21, 4, 22, 8, 3, Timber), Spot(27, 49, 3, "#FFF") + Spot(38, 46, 2, "#FFF"));

    /// <summary>
    /// Bristles end at y 26 and the handle begins at 34; the steel band, from 24 to 36, bridges
    /// that gap and overlaps both.
    /// </summary>
    public static Sprite Brush => field ??= Draw(Tilted(40,
        Box(27, 34, 10, 29, 5, Timber) + Solid("M17 3H47V26H17Z", "#D35BF0") + Box(15, 24, 34, 12, 3, Steel) + Glint("M24 9V18")));

    public static Sprite Crate => field ??= Draw(
        Box(7, 9, 50, 48, 4, "#E0AE6C"), Box(16, 18, 32, 30, 0, "#B57C45"), Solid("M16 41L41 18H48V25L23 48H16Z", "#E0AE6C"));

    public static Sprite Clipboard => field ??= Draw(
        Box(10, 9, 44, 51, 6, Timber), Patch("M17 17H47V53H17Z", "#FFFAEC"), Box(22, 4, 20, 12, 4, Steel),
        Line("M21 28L24 31L29 25M21 43L24 46L29 40", "#52BC3A", 3), Line("M34 28H43M34 43H43", "#94704F", 3));

    public static Sprite Bed => field ??= Draw(
        Box(11, 23, 17, 12, 5, "#FFF"), Solid("M26 26H50Q59 26 59 36V42H8V35H26Z", "#4FB3F5"), Stroke("M7 16V53M7 44H57V53", Timber, 3));

    /// <summary>
    /// The tail's point at x 44 lies under the body, which reaches 49, so the tail has to come
    /// first.
    /// </summary>
    public static Sprite Fish => field ??= Draw(
        Solid("M44 32L60 17V47Z", "#3A9CEB"), Solid("M4 32Q14 14 29 15Q44 17 49 32Q44 47 29 49Q14 50 4 32Z", "#6FD0FF"),
        Spot(17, 29, 3, Ink), Line("M27 24Q32 32 27 40", Ink, 2.5f));

    // Prizes.
    public static Sprite Chest => field ??= Draw(
        Solid("M6 31Q6 10 20 10H44Q58 10 58 31Z", "#D9964F") + Box(6, 31, 52, 25, 3, "#B5733A"),
        Solid("M15 56V12H22V56ZM42 56V12H49V56Z", "#FFD84A"), Box(26, 25, 12, 15, 3, "#FFE98A"));

    /// <summary>
    /// The ribbon is one strip over lid and box, 19 + 39 = 58, which is also the box's bottom (30 +
    /// 28). It comes last so that the lid's edge does not cut it.
    /// </summary>
    public static Sprite Gift => field ??= Draw(
        Solid("M32 19Q12 20 15 9Q23 0 32 19Q41 0 49 9Q52 20 32 19Z", "#FFD84A"), Box(10, 30, 44, 28, 3, "#C24BE6"),
        Box(6, 19, 52, 13, 3, "#E68AFF"), Box(27, 19, 10, 39, 0, "#FFD84A"));

    public static Sprite Trophy => field ??= Draw(
        Stroke("M17 13H8Q7 29 21 30M47 13H56Q57 29 43 30", "#FFAE24", 2), Box(27, 36, 10, 14, 0, "#FFAE24"),
        Solid("M16 6H48V22Q48 40 32 40Q16 40 16 22Z", "#FFD84A"), Box(17, 48, 30, 11, 3, Timber), Glint("M23 13V24"));

    public static Sprite Crown => field ??= Draw(
        Solid("M10 52L4 17L20 29L32 9L44 29L60 17L54 52Z", "#FFD84A"), Patch("M11 44H53L52 50H12Z", "#FFAE24"), Spot(32, 35, 5, "#EE4B72"));

    /// <summary>
    /// The red header traces the page's own top corners, 7 units in from x 7 and 57, so a change to
    /// the page's corners or width needs the same change there.
    /// </summary>
    public static Sprite Calendar => field ??= Draw(
        Box(7, 11, 50, 47, 7, "#FFF"), Solid("M7 26V18Q7 11 14 11H50Q57 11 57 18V26Z", "#F0603F"), Stroke("M20 7V14M44 7V14", Steel, 2),
        Line("M22 41L30 49L43 34", "#52BC3A", 6));

    public static Sprite Flag => field ??= Draw(
        Solid("M15 10Q26 4 36 11Q46 17 57 11V36Q46 42 36 36Q26 29 15 35Z", "#F0603F"), Stroke("M13 7V57", "#E0AE6C", 3));

    /// <summary>
    /// The callback ignores its argument, so the petals are alike. A petal ends at y 28 and the
    /// middle disc begins at 22, which lets the middle cover their inner ends.
    /// </summary>
    public static Sprite Flower => field ??= Draw(Around(5, _ => Disc(32, 16, 12, "#FF9AC1")), Disc(32, 32, 10, "#FFD84A"));

    public static Sprite Island => field ??= Draw(
        Solid("M4 56Q12 42 32 42Q52 42 60 56Z", "#F8E3A6"), Stroke("M31 45Q29 32 34 20", Timber, 3),
        Solid("M34 19Q20 16 11 28Q10 10 30 12Q26 4 18 4Q34 0 37 11Q56 5 58 25Q48 16 39 19Q48 24 46 35Q40 24 34 19Z", "#6FCB4A"));

    // Decorations.
    public static Sprite Fence => field ??= Draw(
        Box(3, 24, 58, 8, 2, Timber) + Box(3, 41, 58, 8, 2, Timber), Solid("M10 57V17L18 8L26 17V57ZM38 57V17L46 8L54 17V57Z", "#FFF0CE"));

    public static Sprite Chair => field ??=
        Draw(Stroke("M18 8V57M46 8V57", Timber, 3), Box(15, 9, 34, 15, 4, "#E0AE6C"), Box(10, 34, 44, 11, 5, "#F0603F"));
    public static Sprite Table => field ??= Draw(Stroke("M17 30L13 54M47 30L51 54M16 43H48", Timber, 3), Box(4, 18, 56, 13, 4, "#E0AE6C"));

    /// <summary>
    /// The post starts at y 36, behind the shade that ends at 38, and the cap overlaps the shade's
    /// top by one unit, so the parts join without gaps.
    /// </summary>
    public static Sprite Lamp => field ??= Draw(
        Stroke("M32 36V57M24 57H40", "#6B6490", 3), Solid("M19 17H45L41 38H23Z", "#FFE98A"), Solid("M14 18L32 4L50 18Z", "#6B6490"),
        Glint("M27 24L28 31"));

    /// <summary>
    /// The pillar runs down to y 43 and the basin, drawn after it, begins at 40 and hides its foot.
    /// </summary>
    public static Sprite Fountain => field ??= Draw(
        Stroke("M32 30V14Q30 5 21 8Q13 12 12 28M32 14Q34 5 43 8Q51 12 52 28", "#6FD0FF", 3), Box(26, 27, 12, 16, 2, Steel),
        Solid("M5 40H59Q57 58 44 58H20Q7 58 5 40Z", Steel), Line("M14 46H50", "#6FD0FF", 3));

    /// <summary>
    /// The leaves meet at (32, 36), behind the rim that spans y 34 to 43; the rim also covers the
    /// pot's top edge at 40, so it has to stay last.
    /// </summary>
    public static Sprite Ornament => field ??= Draw(
        Solid("M32 36Q10 30 11 13Q26 14 32 30Q36 8 53 7Q56 28 32 36Z", "#6FCB4A"), Solid("M17 40H47L43 59H21Z", "#E07A4A"),
        Box(13, 34, 38, 9, 3, "#F59A64"));
}
