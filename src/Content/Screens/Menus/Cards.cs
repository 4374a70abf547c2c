/*
 * Builds the card widgets in code and fills the fields of their UICard components. Build and
 * BuildCrewmate both go through Face, which draws the frame, glows, picture, name, stars and rank
 * at a scale taken from the width. BuildCrewmate then swaps in its own rank strip and adds five
 * rating rows. The four background sprites are drawn from SVG at first use and shared by later
 * cards.
 */
namespace Tidehaven.Content;

/// <summary>The card widgets that the album, the party editor and the reward screens share.</summary>
public static class Cards
{
    public const float Width = 300, Height = 400;

    /// <summary>
    /// Face makes one glow per entry in this order, so an index into _cardGlows is an index into
    /// this array. Reordering it changes which colour a given index lights.
    /// </summary>
    private static readonly int[] GlowColors = [0xE8F0FF, 0x9BE85A, 0x6FD0FF, 0xE68AFF, 0xFFD84A];

    /// <summary>
    /// The field keyword keeps the sprite after the first read. Face reads all four properties, so
    /// the first card built pays for drawing them.
    /// </summary>
    private static Sprite CrewmateBackground => field ??= Background("Crewmate", "#8FE0FF", "#3A9CEB", "#2670BD");
    private static Sprite ToolBackground => field ??= Background("Tool", "#FFDD8A", "#FF9F43", "#C96A1B");
    private static Sprite BuildingBackground => field ??= Background("Building", "#C2F28A", "#58BC4A", "#2F8A3E");
    private static Sprite MealBackground => field ??= Background("Meal", "#FFC4C9", "#F5708A", "#BC3F66");

    /// <summary>A card of the given width; its height follows.</summary>
    public static UICard Build(SceneEntity parent, float width = Width) =>
        Face(parent.AddNode("Card").Sized(width, width * Height / Width).Attach<UICard>(), width);

    /// <summary>A crewmate's card with the five ratings beside it.</summary>
    public static UICrewmateCard BuildCrewmate(SceneEntity parent)
    {
        // At 3 to 4, a width of 330 gives a card 440 high, which is the height of the whole
        // widget.
        const float cardWidth = 330;
        var card = Face(parent.AddNode("Crewmate card").Sized(860, 440).Attach<UICrewmateCard>(), cardWidth);
        // Pinned places the centre, so half the width brings the card's left side flush with the
        // widget's left edge.
        card._cardRect.Pinned(Edge.Left, cardWidth / 2);
        card.Category = CardCategory.Character;

        var status = card._cardRect.AddShape(Tone.Gold.Bottom, outline: 5).Named("Status").Sized(200, 58).Pinned(Edge.Top, 14, -4);
        // This has to come after Face: the strip takes over the _rankText and _rankUI that Face
        // set, and Face's round rank plate stays hidden.
        card._rankText = status.AddText("Rank 1", TextLook.OutlinedSmall).Fill(34, 0, 12, 2);
        card._iconFlowerImage = status.AddIcon(Symbols.Flower, 76).Pinned(Edge.Left, 2);
        (card._statusLabelImage, card._rankUI) = (status, status.Object);

        var list = card.AddNode("Ratings").Fill(cardWidth + 26, 0, 0, 0).AsColumn(10, align: Edge.Center);
        card._stats = list.Attach<UICrewmateStats>(stats =>
        {
            stats._miningStat = Rating(list, Symbols.Pickaxe, "Mining");
            stats._choppingStat = Rating(list, Symbols.Axe, "Chopping");
            stats._gatheringStat = Rating(list, Symbols.Basket, "Gathering");
            stats._buildingStat = Rating(list, Symbols.Hammer, "Building");
            stats._craftingStat = Rating(list, Symbols.Anvil, "Crafting");
        });
        return card;
    }

    private static T Face<T>(T card, float width) where T : UICard
    {
        // Sizes multiplied by this are written for a card 300 wide; at 450 it is 1.5, so the 236
        // picture becomes 354.
        var unit = width / Width;
        var frame = card._cardRect = card.AddNode("Frame").Sized(width, Height * unit);
        // The glows are added before the background so that they lie behind it; at over twice the
        // card's width they show around its edges.
        card._cardGlows = [.. GlowColors.Select(color => Glow(frame, Color.Hex(color), width))];

        card._background = frame.AddIcon(CrewmateBackground).Named("Background").Fill();
        (card._backgroundCrewmate, card._backgroundTool) = (CrewmateBackground, ToolBackground);
        (card._backgroundBuilding, card._backgroundFood) = (BuildingBackground, MealBackground);
        card._illustration = frame.AddIcon(null, 236 * unit).Named("Illustration").Pinned(Edge.Center, 0, 42 * unit);
        card._nameText = frame.AddText("", TextLook.Outlined.Sized(36 * unit)).Band(Edge.Bottom, 56 * unit, 30 * unit, 20 * unit);

        card._starsRect = frame.AddStars(5, 48 * unit, out var stars).Pinned(Edge.Bottom, 0, 104 * unit);
        card._stars = [.. stars.Select(star => star.Hidden().Object)];

        var rank = frame.AddPlate(Tone.Gold, Theme.Round, 0, 5).Named("Rank").Sized(64 * unit).Pinned(Edge.TopLeft, 26, -26).Hidden();
        (card._rankUI, card._rankText) = (rank.Object, rank.AddText("1", TextLook.Outlined.Sized(36 * unit)).Fill());
        return card;
    }

    private static SceneObject Glow(RectTransform frame, Color color, float width)
    {
        // Halo and rays share one hidden node, so a single switch shows both.
        var glow = frame.AddNode("Glow").Hidden();
        glow.AddIcon(Symbols.Glow, width * 2.3f, color.WithAlpha(0.8f));
        glow.AddRays(width * 2.5f, color);
        return glow.Object;
    }

    private static UICrewmateStat Rating(RectTransform list, Sprite icon, string name)
    {
        var row = list.AddWell(26).Named(name).Sized(400, 78).AsRow(12, new Insets(14, 0));
        var stat = row.Attach<UICrewmateStat>();
        row.AddIcon(icon, 62);
        row.AddText(name, TextLook.Body, TextAlign.Left).Flex();
        // The old rating and the arrow start hidden. The order of the calls makes the full row
        // read old rating, arrow, new rating.
        stat._previousRatingText = row.AddText("F", TextLook.Heading.Sized(40)).Hidden();
        stat._arrow = row.AddIcon(Symbols.ArrowRight, 36).Hidden().Object;
        stat._backgroundImage = row.AddShape(Color.White, 20, 4).Sized(76, 62);
        stat._ratingText = stat._backgroundImage.AddText("F", TextLook.Heading.Sized(44)).Fill(0, 0, 0, 4);
        return stat;
    }

    /// <summary>A cream frame around a sunburst, over a darker band for the name.</summary>
    private static Sprite Background(string name, string light, string deep, string band)
    {
        // Twelve rays 30 degrees apart close the circle. Their hub at 150, 160 is also the
        // gradient's centre, 0.5 of 300 and 0.4 of 400.
        var rays = string.Concat(Enumerable.Range(0, 12).Select(i =>
            $"<path d='M150 160L116 -120H184Z' transform='rotate({i * 30} 150 160)' fill='#FFF' opacity='0.16'/>"));
        // 390 by 520 is 1.3 times the view box in both directions, so the art is not stretched.
        return Sprite.FromSvg($"{name} card", $"""
            <svg xmlns='http://www.w3.org/2000/svg' width='300' height='400' viewBox='0 0 300 400'>
              <defs>
                <radialGradient id='sky' cx='0.5' cy='0.4' r='0.62'>
                  <stop offset='0' stop-color='{light}'/><stop offset='1' stop-color='{deep}'/>
                </radialGradient>
                <clipPath id='window'><rect x='17' y='17' width='266' height='358' rx='22'/></clipPath>
              </defs>
              <rect x='3' y='3' width='294' height='394' rx='34' fill='#D9B583' stroke='#2B2140' stroke-width='6'/>
              <rect x='6' y='6' width='288' height='379' rx='31' fill='#FFF8E6'/>
              <g clip-path='url(#window)'>
                <rect width='300' height='400' fill='url(#sky)'/>{rays}
                <path d='M0 306Q150 286 300 306V400H0Z' fill='{band}' stroke='#2B2140' stroke-width='4'/>
              </g>
              <rect x='17' y='17' width='266' height='358' rx='22' fill='none' stroke='#2B2140' stroke-width='4'/>
            </svg>
            """, 390, 520);
    }
}
