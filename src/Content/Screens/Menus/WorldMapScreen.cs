/*
 * Builds the full-screen map: a pager with one page per chapter, and outside it the page buttons,
 * the home island and a tutorial step. AddChapter works out the island positions and layers each
 * page from the back: sea, question marks, islands, fog. AddIsland starts from AddPlace, which
 * also makes home, and adds the number, chest count, halo and the dashes to the island before.
 * AddCave hangs a cave on a chapter's fourth island. Chapter and island numbers count from one,
 * array indexes from zero.
 */
namespace Tidehaven.Content;

/// <summary>A sea chart per chapter, its islands strung along a zigzag route, with home always in the corner.</summary>
internal static class WorldMapScreen
{
    private const int CaveIsland = 4;
    private const float RouteHeight = 1040;
    /// <summary>
    /// Cut from each end of a route, measured from the island's centre, so that the dashes stop
    /// short of the pictures.
    /// </summary>
    private const float IslandClearance = 135;

    /// <summary>
    /// The number of names sets the number of pages. SeaTints and Levels.IslandsPerChapter are read
    /// at the same index, so a new name needs an entry in both or the lookup goes out of range.
    /// </summary>
    private static readonly string[] ChapterNames = ["Sunny Shallows", "Windy Crags", "Frozen Reach", "Emerald Wilds"];
    private static readonly int[] SeaTints = [0x78E6D9, 0x2F7FC4, 0xD4EEFF, 0x2BC9A4];

    private static Sprite Route => field ??= Sprite.FromSvg("Route", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 16" width="200" height="16">
          <path d="M8 8H196" stroke="#FFF" stroke-width="12" stroke-linecap="round" stroke-dasharray="20 34"/>
        </svg>
        """);

    public static UIWorldMap Build(Transform parent)
    {
        var (screen, _, body, title, _) = parent.AddFullScreen<UIWorldMap>("World Map");
        screen._currentChapterName = title;

        var pager = screen._scrollSnap = body.AddPager().Fill(-Theme.Margin, -10, -Theme.Margin, 240);
        screen._chapters = [.. ChapterNames.Select((name, i) => AddChapter(pager.Content, i + 1, name))];

        body.AddPageDots(pager).Sized(220, 40).Pinned(Edge.BottomRight, -300, 110);
        body.AddIconButton(Symbols.Back, Tone.Wood, 120).Pinned(Edge.BottomRight, -490, 110).OnClick(pager, static it => it.Previous());
        body.AddIconButton(Symbols.Next, Tone.Wood, 120).Pinned(Edge.BottomRight, -110, 110).OnClick(pager, static it => it.Next());
        // Home hangs on the body, not on a page, so it stays put while the chapters scroll.
        AddPlace(body, Levels.Hub, MapModels.Hub).Pinned(Edge.BottomLeft, 190, 150);

        screen._tutorialInteractive = screen.AddTutorial("UIWorldMap01");
        screen._tutorialInteractive.AddStep(null, "Your friends are out there.\nTap the island to set sail!");
        return screen;
    }

    private static UIWorldMapChapter AddChapter(Transform pages, int number, string name)
    {
        var page = pages.AddNode(name).Fill().Attach<UIWorldMapChapter>(chapter => chapter._name = name);
        page.Object.AddComponent<PaintedWithLevel>();
        page.AddShape(Color.Hex(SeaTints[number - 1]).WithAlpha(0.42f), Theme.PanelRadius).Named("Sea").Fill(18, 10, 18, 10);

        var count = Levels.IslandsPerChapter[number - 1];
        // Even indexes go to x = -280 and odd ones to x = 120, while y climbs evenly around 20.
        // Five islands get the heights -500, -240, 20, 280 and 540; with three or fewer the climb
        // shrinks to 0.8, giving -396, 20 and 436. A chapter needs at least two islands, because
        // the step divides by count - 1.
        var spots = Enumerable.Range(0, count)
            .Select(i => new Vector2(i % 2 == 0 ? -280 : 120, 20 + RouteHeight * ((float)i / (count - 1) - 0.5f) * (count > 3 ? 1f : 0.8f)))
            .ToArray();
        foreach (var spot in spots)
        {
            page.AddShape(Color.White.WithAlpha(0.16f)).Named("Uncharted").Sized(170, 90).Pinned(Edge.Center, spot.X, spot.Y - 20)
                .AddText("?", TextLook.Heading.In(Color.White.WithAlpha(0.6f))).Fill();
        }

        page._uiWorldMapIslands = [.. spots.Select((spot, i) => AddIsland(page, number, i + 1, spot, i > 0 ? spots[i - 1] : null))];

        // Added last so that it covers the sea and the islands of a locked chapter.
        var fog = page.AddShape(Theme.Backdrop.WithAlpha(0.5f), Theme.PanelRadius).Named("Locked").Fill(18, 10, 18, 10);
        fog.AddIcon(Symbols.Lock, 240).Pinned(Edge.Center, 0, 110);
        fog.AddParagraph("Uncharted waters.\nRelight a beacon to find the way.", TextLook.Outlined).Sized(900, 160)
            .Pinned(Edge.Center, 0, -110);
        page._lockedUI = fog.Object;
        return page;
    }

    private static UIWorldMapIsland AddIsland(Component page, int chapter, int number, Vector2 spot, Vector2? previous)
    {
        var island = AddPlace(page, Levels.Island(chapter, number), MapModels.Island(chapter, number)).Pinned(Edge.Center, spot.X, spot.Y);

        // The route runs up the middle, so the number and the chests keep to the outer side.
        var outward = MathF.Sign(spot.X);
        island._islandNumberText = island._button.AddText("", TextLook.Title.Sized(68)).Sized(90, 96).Pinned(Edge.Top, outward * 105, -60);

        // Needs the _labelCanvasGroup that AddPlace has set: the pill hangs on the label and so
        // fades along with it.
        var chests =
            island._labelCanvasGroup!.AddPill(Symbols.Chest, out _, out island._crateText, 140, 46).Pinned(Edge.Top, outward * 125, 30);
        island._crateText.Text = "?";
        island._treasureChests = chests.Object;

        var halo = island.AddIcon(Symbols.Glow, 400, Color.Clear).Named("Halo");
        // Moved to the front of the child list so that the glow lies behind the picture and label
        // that AddPlace has already added.
        halo.Transform.SiblingIndex = 0;
        island._colorOverTime = halo.Pulsing(Theme.Highlight.WithAlpha(0.25f), Theme.Highlight);

        if (previous is { } from)
        {
            // Positions are relative to this island, so minus half of way is the midpoint to the
            // island before. From (-280, -500) to (120, -240) way is (400, 260), about 477 long:
            // the strip is centred at (-200, -130), is 477 - 270 = 207 long and turns by about 33
            // degrees. Dividing by Deg2Rad makes degrees out of radians.
            var way = spot - from;
            var dash = island._dashToIsland = island.AddNode("Route").Sized(way.Length() - 2 * IslandClearance, 16)
                .Pinned(Edge.Center, -way.X / 2, -way.Y / 2).Turned(MathF.Atan2(way.Y, way.X) / Maths.Deg2Rad).Attach<Image>();
            dash.Sprite = Route;
        }

        if (number == CaveIsland)
            island._cave = AddCave(island, chapter);
        return island;
    }

    /// <summary>
    /// The label gets a canvas group apart from the one on the whole place, so it can fade while
    /// the picture stays.
    /// </summary>
    private static UIWorldMapIsland AddPlace(Component parent, GameLevelData level, Mesh model)
    {
        var place = parent.AddNode(level.Name).Sized(280, 250).Attach<UIWorldMapIsland>(widget => widget._gameLevelData = level);
        place.Grouped();

        var touch = place.AddCatcher();
        place._island = touch.AddIcon(model.Icon(MapModels.Aerial), 290);
        place._button = touch.AsButton().KeepingColour();

        var label = place.AddPlate(Tone.Cream, 24, 6, 5).Named("Label").Sized(320, 64).Pinned(Edge.Bottom, 0, -6);
        place._displayedNameText = label.AddText("", TextLook.Heading.Sized(32)).Fill(10, 0, 10, 6);
        place._labelCanvasGroup = label.Grouped();
        place._geolocation = place.AddIcon(Symbols.Pin, 96).Pinned(Edge.Top, 70, -10).Moving(UIMotion.Kind.Bob, 10).Object;
        return place;
    }

    private static UIWorldMapCave AddCave(Component island, int chapter)
    {
        // The fourth island has index 3 and so x = 120; 275 more puts the cave at x = 395 on the
        // page, on the outer side.
        var cave = island.AddNode("Cave").Sized(200, 180).Pinned(Edge.Center, 275, 170).Attach<UIWorldMapCave>();
        var picture = cave.AddIcon(MapModels.Cave(chapter).Icon(MapModels.Aerial), 190);
        (cave._islandCanvasGroup, cave._button) = (picture.Grouped(), picture.AsButton());

        var label = cave.AddPlate(Tone.Night, 24, 6, 5).Named("Label").Sized(250, 58).Pinned(Edge.Bottom, -8, -8);
        cave._nameText = label.AddText("", TextLook.OutlinedSmall).Fill(8, 0, 8, 6);
        cave._nameCanvasGroup = label.Grouped();
        cave.AddPill(Symbols.Pickaxe, out _, out cave._deepestFloorText, 170, 46).Pinned(Edge.Bottom, 10, -66);
        return cave;
    }
}
