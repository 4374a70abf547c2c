/*
 * Builds each sprite on first read by joining SVG fragments into one text for Sprite.FromSvg;
 * `field ??=` then keeps the result, so later reads return the same sprite. Most properties go
 * through Draw, which names the sprite after the calling property, and on to Paint, which adds the
 * root element with the shared ink stroke. Rays calls Paint itself for a larger size, and Waves
 * calls FromSvg directly because its canvas is not square. The shape helpers only return markup.
 * Fragments paint in argument order, later ones over earlier ones, so reordering them changes the
 * picture.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Content;

/// <summary>
/// The UI's symbols: small drawings on a 64 unit square, outlined in ink. This file has the signs; the other has the things.
/// </summary>
public static partial class Symbols
{
    /// <summary>
    /// The same colour as Theme.Ink, held as text because it is pasted into SVG attributes. Change
    /// both together, or symbols and plates will have different outlines.
    /// </summary>
    private const string Ink = "#2B2140";

    /// <summary>
    /// Both bars share one path, so all the ink lies beneath all the white. Two Stroke calls would
    /// run the second bar's ink across the first.
    /// </summary>
    public static Sprite Close => field ??= Draw(Stroke("M15 15L49 49M49 15L15 49", "#FFF", 11));
    public static Sprite Check => field ??= Draw(Stroke("M12 34L26 48L52 17", "#7FDB4A", 11));
    public static Sprite WhiteCheck => field ??= Draw(Stroke("M12 34L26 48L52 17", "#FFF", 11));
    public static Sprite Plus => field ??= Draw(Stroke("M32 12V52M12 32H52", "#FFF", 12));
    public static Sprite Minus => field ??= Draw(Stroke("M12 32H52", "#FFF", 12));
    public static Sprite Next => field ??= Draw(Stroke("M24 12L44 32L24 52", "#FFF", 11));
    /// <summary>
    /// Next mirrored about x = 32: 24 becomes 40 and 44 becomes 20.
    /// </summary>
    public static Sprite Back => field ??= Draw(Stroke("M40 12L20 32L40 52", "#FFF", 11));
    public static Sprite ArrowRight => field ??= Draw(Solid("M7 23H32V9L58 32L32 55V41H7Z", "#FFF"));
    public static Sprite ArrowDown => field ??= Draw(Solid("M23 6H41V31H55L32 58L9 31H23Z", "#FFD84A"), Glint("M28 12V33"));
    public static Sprite Upgrade => field ??= Draw(Solid("M22 57H42V35H56L32 6L8 35H22Z", "#7FDB4A"), Glint("M21 29L31 17"));
    public static Sprite Download => field ??=
        Draw(Stroke("M9 43V54H55V43", "#FFF", 6), Solid("M25 5H39V24H50L32 44L14 24H25Z", "#6FD0FF"));

    /// <summary>
    /// The arrowhead comes last so that it covers the round end of the arc.
    /// </summary>
    public static Sprite Rotate => field ??= Draw(Stroke("M49 41A19 19 0 1 1 43 19", "#FFF", 8), Solid("M54 7L57 31L33 28Z", "#FFF"));

    public static Sprite Refresh => field ??= Draw(
        Stroke("M12 27A21 21 0 0 1 44 16M52 37A21 21 0 0 1 20 48", "#FFF", 7), Solid("M54 6L57 27L36 25ZM10 58L7 37L28 39Z", "#FFF"));

    public static Sprite Info => field ??= Draw(Disc(32, 32, 27, "#4FB3F5"), Spot(32, 18, 4.5f, "#FFF"), Line("M32 30V47", "#FFF", 8));
    public static Sprite Alert => field ??= Draw(Solid("M32 7L59 55H5Z", "#FFC93A"), Line("M32 24V37", Ink, 6), Spot(32, 46, 3.4f, Ink));

    public static Sprite Question => field ??= Draw(
        Disc(32, 32, 27, "#8B7CC0"), Line("M23 24C23 12 42 13 41 24C41 31 32 30 32 38", "#FFF", 7), Spot(32, 49, 4, "#FFF"));

    public static Sprite Star => field ??=
        Draw(Solid(StarPath, "#FFD23F"), Patch("M32 35L46 53L43 38L54 26Z", "#FFAE24"), Glint("M28 23L32 15"));
    public static Sprite EmptyStar => field ??= Draw(Solid(StarPath, "#6B5E8C"));

    public static Sprite Heart => field ??= Draw(
        Solid("M32 56C2 36 2 11 19 10C26 10 30 14 32 19C34 14 38 10 45 10C62 11 62 36 32 56Z", "#FF5A6E"), Glint("M14 25Q14 18 20 17"));

    public static Sprite Bolt => field ??= Draw(Solid("M39 4L11 36H28L23 60L53 25H35Z", "#FFE14D"), Glint("M21 31L31 19"));

    /// <summary>
    /// The shackle is painted first and ends at y = 29, below the box's top edge at 27, so the body
    /// hides its open ends.
    /// </summary>
    public static Sprite Lock => field ??= Draw(
        Stroke("M21 29V21A11 11 0 0 1 43 21V29", "#DDE4EE", 6), Box(11, 27, 42, 31, 7, "#FFC93A"), Spot(32, 39, 4.5f, Ink),
        Line("M32 41V49", Ink, 4), Glint("M18 35V41"));

    public static Sprite Clock => field ??= Draw(
        Box(26, 3, 12, 8, 2, "#FF6B57"), Disc(32, 35, 25, "#4FB3F5"), Spot(32, 35, 18, "#FFF"), Line("M32 23V35L41 40", Ink, 4.5f));

    /// <summary>
    /// The grey shade stops 2 units inside the box (x 7 to 57 in a box from 5 to 59), just where
    /// the inner half of the 4 unit outline ends. Drawn any wider, it would paint over the ink.
    /// </summary>
    public static Sprite Video => field ??= Draw(
        Box(5, 12, 54, 41, 10, "#FFF"), Patch("M7 43H57Q56 51 49 51H15Q8 51 7 43Z", "#DCE3F2"), Solid("M26 21L44 32L26 43Z", "#FF6B57"));

    public static Sprite Pin => field ??= Draw(
        Solid("M32 60C22 46 12 36 12 24A20 20 0 0 1 52 24C52 36 42 46 32 60Z", "#FF5F52"), Disc(32, 24, 8, "#FFF"));

    public static Sprite Gear => field ??= Draw(
        Solid("M27 5H37L39 13L43 15L50 11L57 20L51 26V31L59 36L55 46L47 45L43 49L44 57L34 60L30 52L25 51L19 57L10 50"
            + "L14 43L12 38L4 35L6 24L14 24L17 19L14 12L22 7L26 12Z", "#DDE4EE"),
        Disc(32, 32, 9, "#7C88A3"));

    public static Sprite Sound => field ??= Draw(
        Solid("M6 24H17L32 10V54L17 40H6Z", "#6FD0FF"), Line("M41 24Q47 32 41 40M49 16Q61 32 49 48", Ink, 5));

    public static Sprite Vibration => field ??= Draw(
        Box(19, 6, 26, 52, 6, "#8B7CC0"), Patch("M24 13H40V46H24Z", "#BFEBFF"),
        Line("M10 20L5 28L10 36L5 44M54 20L59 28L54 36L59 44", Ink, 4));

    public static Sprite Picture => field ??= Draw(
        Box(5, 10, 54, 44, 7, "#9FE0FF"), Spot(45, 23, 6, "#FFE14D"),
        Solid("M7 50L23 26L35 42L42 36L57 50Q56 54 52 54H12Q8 54 7 50Z", "#6FCB4A"));

    public static Sprite Chat => field ??= Draw(
        Solid("M16 9H48Q59 9 59 20V34Q59 45 48 45H30L16 58V45Q5 45 5 34V20Q5 9 16 9Z", "#FFF"),
        Spot(19, 27, 4, "#3A9CEB"), Spot(32, 27, 4, "#3A9CEB"), Spot(45, 27, 4, "#3A9CEB"));

    /// <summary>Points up; the fingertip is near the top, left of the middle.</summary>
    public static Sprite Hand => field ??= Draw(
        Solid("M21 34V9A5.5 5.5 0 0 1 32 9V23Q39 19 41 26Q48 23 49 30Q57 28 56 37Q56 47 50 54H25Q17 47 10 36Q12 27 21 37Z", "#FFF"),
        Line("M32 24V32M41 27V34M49 31V36", Ink, 2.5f), Box(23, 52, 29, 9, 3, "#4FB3F5"));

    // Plain white shapes, to be tinted.
    public static Sprite Glow => field ??= Draw(Fade, "<circle cx='32' cy='32' r='32' fill='url(#fade)' stroke='none'/>");
    public static Sprite Sparkle => field ??= Draw(Patch("M32 2Q35 29 62 32Q35 35 32 62Q29 35 2 32Q29 29 32 2Z", "#FFF"));

    /// <summary>
    /// Twelve wedges, one every 30 degrees, each 9 units wide at the rim. The gradient is centred
    /// on the point they turn about, so each one fades outward alike.
    /// </summary>
    public static Sprite Rays => field ??= Paint(nameof(Rays), 512, Fade + Around(12, _ => Patch("M32 32L27.5 0H36.5Z", "url(#fade)")));

    /// <summary>
    /// Dots grow and brighten clockwise from the top: the first has radius 3 at 22% opacity, the
    /// last 6.5 at 99%.
    /// </summary>
    public static Sprite Spinner => field ??= Draw(Around(8, i => $"<g opacity='{(i + 2) * 11}%'>{Spot(32, 9, 3 + i * 0.5f, "#FFF")}</g>"));

    /// <summary>A slanted streak of light.</summary>
    public static Sprite Streak => field ??= Draw(Patch("M24 0H46L26 64H4ZM52 0H60L40 64H32Z", "#FFF"));

    /// <summary>The tail of a speech bubble, open at the top.</summary>
    public static Sprite Tail => field ??= Draw(Patch("M10 0V14L24 56L54 14V0Z", "#FFF"), Line("M8 15L24 57L56 15", Ink, 6));

    /// <summary>The point under a cream panel, in the colour of its lip.</summary>
    public static Sprite Pointer => field ??= Draw(Patch("M8 22V33L32 58L56 33V22Z", "#D9B583"), Line("M6 33L32 59L58 33", Ink, 7));

    /// <summary>
    /// Repeats the geometry of Lock in white and without the glint; a change of shape belongs in
    /// both.
    /// </summary>
    public static Sprite PlainLock => field ??= Draw(
        Stroke("M21 29V21A11 11 0 0 1 43 21V29", "#FFF", 6), Box(11, 27, 42, 31, 7, "#FFF"), Spot(32, 39, 4.5f, Ink),
        Line("M32 41V49", Ink, 4));

    /// <summary>A tall pattern of ripples for the backdrop of full screens.</summary>
    public static Sprite Waves => field ??= Sprite.FromSvg(nameof(Waves),
        "<svg xmlns='http://www.w3.org/2000/svg' width='270' height='640' stroke-linecap='round'>"
        + string.Concat(
            Enumerable.Range(0, 80).Select(i => Line($"M{i % 5 * 68 - i / 5 % 2 * 34} {i / 5 * 40 + 18}q8 9 16 0q8 9 16 0", "#FFF", 3)))
        + "</svg>", 540, 1280);

    /// <summary>
    /// Shared by Star and EmptyStar, so the two have the same silhouette and can be swapped in
    /// place.
    /// </summary>
    private const string StarPath = "M32 5L41 22L60 25L46 39L49 58L32 49L15 58L18 39L4 25L23 22Z";

    /// <summary>
    /// Must be in the same SVG body as any shape filled with url(#fade), since the reference is
    /// looked up by id within the document. White throughout; only the opacity falls, from full at
    /// the centre to .55 at 45% of the radius and 0 at 32 units.
    /// </summary>
    private const string Fade = "<radialGradient id='fade' gradientUnits='userSpaceOnUse' cx='32' cy='32' r='32'>"
        + "<stop stop-color='#FFF'/><stop offset='.45' stop-color='#FFF' stop-opacity='.55'/>"
        + "<stop offset='1' stop-color='#FFF' stop-opacity='0'/></radialGradient>";

    /// <summary>
    /// Takes up to six fragments; unused ones are empty and add nothing. The compiler fills in the
    /// name from the calling property, so a seventh positional string would silently become the
    /// name instead of being drawn.
    /// </summary>
    private static Sprite Draw(
        string a, string b = "", string c = "", string d = "", string e = "", string f = "", [CallerMemberName] string name = "") =>
        Paint(name, 256, string.Concat(a, b, c, d, e, f));

    /// <summary>
    /// Shapes that set no stroke of their own inherit this 4 unit ink line, half of it outside
    /// their edge. Keep outlined shapes at least 2 units inside the 64 unit square, or the ink is
    /// cut off.
    /// </summary>
    private static Sprite Paint(string name, int pixels, string body) => Sprite.FromSvg(name,
        $"<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64' stroke='{Ink}' stroke-width='4' stroke-linejoin='round' "
        + $"stroke-linecap='round'>{body}</svg>", pixels);

    /// <summary>
    /// Turns each part about the centre (32, 32), so a part is drawn as if at the top. The division
    /// is in whole numbers: 8 parts step by exactly 45 degrees, but 7 would land on 51, 102 and
    /// 154.
    /// </summary>
    private static string Around(int count, Func<int, string> part) =>
        string.Concat(Enumerable.Range(0, count).Select(i => $"<g transform='rotate({360 * i / count} 32 32)'>{part(i)}</g>"));

    /// <summary>
    /// SVG applies the list from right to left: the body turns about the centre, shrinks to 92%,
    /// then shifts. The centre ends up at (31.44, 33.44).
    /// </summary>
    private static string Tilted(int degrees, string body) =>
        $"<g transform='translate(2 4) scale(.92) rotate({degrees} 32 32)'>{body}</g>";

    // Outlined shapes.
    private static string Solid(string path, string fill) => $"<path d='{path}' fill='{fill}'/>";
    private static string Disc(int x, int y, int radius, string fill) => $"<circle cx='{x}' cy='{y}' r='{radius}' fill='{fill}'/>";
    /// <summary>
    /// The wider ink line goes down first and shows 4 units on each side of the colour, matching
    /// the outline of solid shapes. A width of 11 gets ink 19 wide, so paths need more room to the
    /// edge than solid shapes do.
    /// </summary>
    private static string Stroke(string path, string color, float width) => Line(path, Ink, width + 8) + Line(path, color, width);

    private static string Box(int x, int y, int width, int height, int radius, string fill) =>
        $"<rect x='{x}' y='{y}' width='{width}' height='{height}' rx='{radius}' fill='{fill}'/>";

    // Details without an outline.
    private static string Patch(string path, string fill) => $"<path d='{path}' fill='{fill}' stroke='none'/>";
    private static string Glint(string path) => $"<g opacity='.75'>{Line(path, "#FFF", 3.5f)}</g>";

    /// <summary>
    /// Invariant formatting keeps the decimal point: under a culture with decimal commas, a radius
    /// of 4.5 would be written 4,5, which is not a valid SVG length. Disc and Box take whole
    /// numbers and do not need this.
    /// </summary>
    private static string Spot(int x, int y, float radius, string fill) =>
        FormattableString.Invariant($"<circle cx='{x}' cy='{y}' r='{radius}' fill='{fill}' stroke='none'/>");

    /// <summary>
    /// Sets fill to none, because SVG otherwise fills even an open path with black.
    /// </summary>
    private static string Line(string path, string color, float width) =>
        FormattableString.Invariant($"<path d='{path}' fill='none' stroke='{color}' stroke-width='{width}'/>");
}
