namespace Tidehaven.Content;

/// <summary>
/// The program's icon, for the window's title bar, the task bar and the window switcher: a round badge of the first island, a
/// palm on a sandy hump under the sun over the sea, outlined in ink like the UI's symbols. Below <see cref="PlainBelow"/> pixels
/// it is a plainer drawing with bolder shapes and no small details, which would only blur into each other there.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes that desktops ask for, in pixels.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256];

    private const int PlainBelow = 48;
    private const string Ink = "#2B2140";

    /// <summary>
    /// The icon at <paramref name="size"/> pixels square, as RGBA with straight alpha, painted when its pixels are first read.
    /// It reads nothing of the game, so any thread may paint it.
    /// </summary>
    public static Texture At(int size) => Sprite.FromSvg($"Icon {size}", Drawing(size), size).Texture;

    /// <summary>
    /// The badge on a 64 unit square. Its rim is a band of gold between rings of ink; the plain drawings keep the band and the
    /// outer ring at about a pixel each, a little less at the smallest size so as to leave the picture room, and drop the inner ring.
    /// </summary>
    private static string Drawing(int size)
    {
        var plain = size < PlainBelow;
        var pixel = 64.0 / size;
        var (ink, gold) = size <= 16 ? (0.8 * pixel, 1.1 * pixel) : plain ? (1.1 * pixel, 1.3 * pixel) : (2.2, 3.6);
        var inner = 32 - ink - gold - (plain ? 0 : 1.6);
        return "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64' stroke-linejoin='round' stroke-linecap='round'>"
            + Defs
            + $"<clipPath id='inside'><circle cx='32' cy='32' r='{Number(inner + .2)}'/></clipPath>"
            + $"<circle cx='32' cy='32' r='{Number(32 - ink / 2)}' fill='{Ink}'/>"
            + $"<circle cx='32' cy='32' r='{Number(32 - ink - gold / 2)}' fill='none' stroke='url(#rim)' stroke-width='{Number(gold)}'/>"
            + (plain ? "" : "<path d='M10 22A24 24 0 0 1 22 10' fill='none' stroke='#FFF6C8' stroke-width='1.4'/>")
            + $"<g clip-path='url(#inside)'>{(plain ? Plain : Detailed)}</g></svg>";
    }

    private const string Defs = "<defs>"
        + "<linearGradient id='rim' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFD84A'/>"
        + "<stop offset='1' stop-color='#FF9F2E'/></linearGradient>"
        + "<linearGradient id='sky' x1='0' y1='0' x2='0' y2='1'><stop offset='.12' stop-color='#4FC0FF'/>"
        + "<stop offset='.42' stop-color='#A5E6FF'/><stop offset='.64' stop-color='#FFF2C8'/></linearGradient>"
        + "<linearGradient id='day' x1='0' y1='0' x2='0' y2='1'><stop offset='.15' stop-color='#5CC6FF'/>"
        + "<stop offset='.62' stop-color='#C4F0FF'/></linearGradient>"
        + "<linearGradient id='sea' x1='0' y1='0' x2='0' y2='1'><stop offset='.65' stop-color='#2BB8DE'/>"
        + "<stop offset='.95' stop-color='#1C85D1'/></linearGradient>"
        + "<linearGradient id='sand' x1='0' y1='0' x2='0' y2='1'><stop offset='.6' stop-color='#F8E3A6'/>"
        + "<stop offset='.76' stop-color='#DDB878'/></linearGradient>"
        + "<linearGradient id='grass' x1='0' y1='0' x2='0' y2='1'><stop offset='.55' stop-color='#9BDB58'/>"
        + "<stop offset='.64' stop-color='#86CB4A'/></linearGradient>"
        + "<linearGradient id='trunk' x1='0' y1='0' x2='1' y2='0'><stop offset='.4' stop-color='#9A6438'/>"
        + "<stop offset='.5' stop-color='#D9A566'/></linearGradient>"
        + "</defs>";

    // From 48 pixels: a halo round the sun, glints on the sea, a lapping edge, a lip to the grass, rings on the trunk and coconuts.
    private static string Detailed =>
        "<rect width='64' height='64' fill='url(#sky)'/>"
        + "<circle cx='42.5' cy='23.5' r='12' fill='#FFF3B0' opacity='.8'/>"
        + $"<circle cx='42.5' cy='23.5' r='8' fill='#FFD23F' stroke='{Ink}' stroke-width='1.8'/>"
        + "<path d='M46.5 20.5Q48.5 23.5 46.5 27.5' fill='none' stroke='#FFAE24' stroke-width='2'/>"
        + "<path d='M38.5 19.5Q40.3 17.8 42.5 17.8' fill='none' stroke='#FFF8D8' stroke-width='1.6'/>"
        + $"<path d='M0 41.5H64V64H0Z' fill='url(#sea)' stroke='{Ink}' stroke-width='1.8'/>"
        + "<path d='M18 53.5H23M41 54.5H47M48.5 46.5H52.5' fill='none' stroke='#BFF3EE' stroke-width='1.5'/>"
        + $"<path d='M13 46Q15 37.5 27 37H37Q49 37.5 51 46Q32 49.5 13 46Z' fill='url(#sand)' stroke='{Ink}' stroke-width='1.8'/>"
        + "<path d='M12.5 48.6Q32 52.6 51.5 48.6' fill='none' stroke='#FFF' stroke-width='1.6' opacity='.9'/>"
        + "<path d='M17 41.5Q18.5 35.5 28 35H36Q45.5 35.5 47 41.5Q40 40 32 40.8Q24 40 17 41.5Z' fill='url(#grass)' "
        + $"stroke='{Ink}' stroke-width='1.6'/>"
        + "<path d='M19.5 40.6Q25.5 39.5 32 40.2Q38.5 39.5 44.5 40.6' fill='none' stroke='#4F9636' stroke-width='1.2'/>"
        + Palm();

    // Below 48 pixels: the sun, the sea round a small hump and a palm of four fat fronds, in flat colours that stand apart, and
    // without outlines, which would fill it.
    private static string Plain =>
        "<rect width='64' height='64' fill='url(#day)'/>"
        + "<circle cx='43' cy='22' r='9' fill='#FFD23F' stroke='#FFA21F' stroke-width='2.4'/>"
        + "<path d='M0 42H64V64H0Z' fill='#1F95D8'/>"
        + "<path d='M13 49Q16 38 28 37.5H36Q48 38 51 49Z' fill='#F4D791'/>"
        + "<path d='M16.5 42.5Q20 35.5 29 35.5H35Q44 35.5 47.5 42.5Q32 40 16.5 42.5Z' fill='#6FC043'/>"
        + "<path d='M31 40Q31 30 26 22' fill='none' stroke='#7A4B2E' stroke-width='5.2'/>"
        + Frond(26, 22, 195, 17, 8, "#2A8040", "none", 0)
        + Frond(26, 22, 350, 18, 8, "#2A8040", "none", 0)
        + Frond(26, 22, 248, 13, 8, "#3A9E45", "none", 0)
        + Frond(26, 22, 302, 15, 8, "#3A9E45", "none", 0);

    private static string Palm()
    {
        const string TrunkPath = "M30.5 40Q31 29 26 21.5";
        const double Outline = 1.6;
        return $"<path d='{TrunkPath}' fill='none' stroke='{Ink}' stroke-width='{Number(3.4 + 2 * Outline)}'/>"
            + $"<path d='{TrunkPath}' fill='none' stroke='url(#trunk)' stroke-width='3.4'/>"
            + "<path d='M29.6 36H32M29.4 32H31.8M28.6 28H30.9M27.3 24.6H29.4' fill='none' stroke='#7A4B2E' stroke-width='.9'/>"
            + Frond(26, 21.5, 160, 12, 6, "#3FA845", Ink, Outline)
            + Frond(26, 21.5, 20, 12, 6, "#3FA845", Ink, Outline)
            + Frond(26, 21.5, 192, 16, 7, "#4FB444", Ink, Outline)
            + Frond(26, 21.5, 340, 17, 7, "#4FB444", Ink, Outline)
            + Frond(26, 21.5, 224, 14, 6.5, "#6CCB4C", Ink, Outline)
            + Frond(26, 21.5, 302, 14, 6.5, "#6CCB4C", Ink, Outline)
            + Frond(26, 21.5, 264, 10, 5.5, "#8ADB55", Ink, Outline)
            + $"<circle cx='28' cy='23.8' r='1.9' fill='#7A4B2E' stroke='{Ink}' stroke-width='1.1'/>"
            + $"<circle cx='24.5' cy='24.2' r='1.8' fill='#8F5F3E' stroke='{Ink}' stroke-width='1.1'/>";
    }

    /// <summary>
    /// A palm frond from a crown, leaving at <paramref name="degrees"/> (0 east, counting clockwise on screen) and drooping
    /// towards its tip on the side away from the sky.
    /// </summary>
    private static string Frond(double x, double y, double degrees, double length, double width, string fill, string stroke, double outline)
    {
        var pointsLeft = degrees is > 90 and < 270;
        var turn = pointsLeft ? 180 - degrees : degrees;
        var mirror = pointsLeft ? "scale(-1 1)" : "";
        var (l, w) = (length, width);
        var leaf = $"M0 0C{Number(l * .3)} {Number(-w)} {Number(l * .75)} {Number(-w * .9)} {Number(l)} {Number(w * .55)}"
            + $"C{Number(l * .65)} {Number(w * .05)} {Number(l * .3)} {Number(w * .35)} 0 0Z";
        var rib = $"M{Number(l * .12)} {Number(-w * .12)}Q{Number(l * .55)} {Number(-w * .45)} {Number(l * .9)} {Number(w * .3)}";
        var midrib = stroke == "none" ? "" : $"<path d='{rib}' fill='none' stroke='#2A8040' stroke-width='1' opacity='.7'/>";
        return $"<g transform='translate({Number(x)} {Number(y)}) {mirror} rotate({Number(turn)})'>"
            + $"<path d='{leaf}' fill='{fill}' stroke='{stroke}' stroke-width='{Number(outline)}'/>{midrib}</g>";
    }

    private static string Number(double value) => Math.Round(value, 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
