/*
 * Opens each screen once and checks that its pictures were ready before it was shown. The test
 * starts a level with a crew and a pack offer, lets Settle draw until the work done ahead is
 * finished, and clears the frame costs. It then opens the screen, lists active pictures still
 * unpainted, draws thirty frames and reads the costs. Draw fills the one draw list that Settle
 * also watches, so both see the same pictures on their way.
 */
namespace Tidehaven.Tests;

/// <summary>The first opening of each screen, drawn as a window draws it: its pictures were painted ahead, off the main thread.</summary>
public sealed class FirstOpeningTests : ScreenTest
{
    /// <summary>A frame may copy about this many pictures' worth of milliseconds into the atlas itself.</summary>
    private const double CopyingPerFrame = 0.004;

    private const int FramesShown = 30;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Painting aside keeps the list from painting on the thread that draws, which is the behaviour
    /// under test.
    /// </summary>
    private readonly UIDrawList _list = new() { PaintsAside = true };

    private static IAPPackData Offer => Packs.All[1];

    /// <summary>
    /// Every picture shown is painted ahead but those of what the player has not got, and backdrops, which would hold megabytes
    /// for what may never show: they are painted on the painting thread when shown, and drawn without until then.
    /// </summary>
    [Theory]
    [InlineData("album")]
    [InlineData("quests")]
    [InlineData("backpack")]
    [InlineData("settings")]
    [InlineData("world map")]
    [InlineData("card reveal")]
    [InlineData("pack offer")]
    [InlineData("cave entrance")]
    [InlineData("cooking")]
    [InlineData("crew")]
    public void A_screens_first_opening_finds_its_pictures_painted_and_paints_nothing_on_the_main_thread(string screen)
    {
        RenderScene.Current.IsPresented = true;
        StartOnLawn(
            profile =>
            {
                // The crew and the registered offer are in the profile before the level starts, so
                // their pictures are among those it can paint ahead.
                Recruit(profile, Cast.Andy, Cast.Troy);
                profile.IAPPacks.RegisteredPacks.TryAdd(new() { IAPPackData = Offer, Timer = Offer.TimeStayDisplayable });
            },
            screen == "cooking" ? island => island.Kitchen(at: (1.5f, 8), Cost(1, Items.Wood * 1)) : null);
        Settle();

        // Cleared after settling and before opening, so that the costs counted below belong to the
        // opening and the frames that follow it.
        FrameCosts.Clear();
        var opened = Open(screen);
        // Gathered before the frames below are drawn, since those frames could get a late picture
        // painted and hide that it was missing.
        string[] unpainted =
        [
            .. opened.GetComponentsInChildren<Image>().Where(image => image.IsActiveAndEnabled)
                .Select(image => image.Sprite?.Texture).OfType<Texture>().Where(texture => !texture.IsPainted)
                .Except(LeftToTheirShowing()).Select(texture => texture.Name).Distinct(),
        ];
        for (var i = 0; i < FramesShown; i++) World.Step(FrameTime, Draw);

        Assert.Empty(unpainted);
        Assert.Equal(0, FrameCosts.Count(FrameCost.Painting));
        // The limit covers all frames together: 30 frames at 0.004 come to 0.12 seconds, so one
        // slower frame passes if the others make up for it.
        Assert.InRange(FrameCosts.Seconds(FrameCost.Copying), 0, CopyingPerFrame * FramesShown);
    }

    /// <summary>
    /// Lists the pictures allowed to be unpainted: icons of characters outside the crew, icons of
    /// items of which none are held, and textures with more pixels than the limit for painting
    /// ahead. It reads the game as it stands, so it must run after the screen has opened; in the
    /// cooking case the coconuts are then held and their icon is expected to be painted.
    /// </summary>
    private static IEnumerable<Texture> LeftToTheirShowing() =>
    [
        .. Cast.All.Except(Crew.Crewmates).Select(stranger => stranger.Icon.Texture),
        .. GameResources.Instance.ItemDatas.Where(item => Inventory.Items.GetDataCount(item) == 0).Select(item => item.Icon.Texture),
        .. UI.GetComponentsInChildren<Image>(includeInactive: true).Select(image => image.Sprite?.Texture).OfType<Texture>()
            .Where(texture => texture.Width * texture.Height > PaintingAhead.MostPixels),
    ];

    /// <summary>Draws until what the level paints ahead, and the letters, are painted and placed.</summary>
    private void Settle()
    {
        // One frame is drawn before the letters are asked for, so the list has already met the
        // canvases.
        World.Step(FrameTime, Draw);
        _list.PaintLettersAhead();
        // Painting runs on another thread, so the wait is bounded by real time and not by game
        // time. Each try also draws a frame, because pictures on their way arrive through drawing.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            World.Step(FrameTime, Draw);
            return !PaintingAhead.Current.IsPainting && _list.PicturesOnTheirWay == 0;
        }, Patience));
        World.Step(FrameTime, Draw);
    }

    /// <summary>
    /// Opens the named screen and returns the component whose pictures are examined. Screens with a
    /// button in the HUD are tapped open; the others are shown directly and given two steps. The
    /// crew screen is the default case.
    /// </summary>
    private Component Open(string screen)
    {
        switch (screen)
        {
            case "album":
                Tap(UI.AlbumButton);
                return UI.CardDeck;
            case "quests":
                Tap(UI.QuestsButton);
                return UI.Quests;
            case "backpack":
                Tap(UI.Items._inventoryButton);
                return UI.Inventory;
            case "settings":
                Tap(UI._hud.GetComponentsInChildren<Button>().Single(button => button.Name == "Settings"));
                return UI.GetComponentInChildren<UISettings>()!;
            case "world map":
                UI.WorldMap.Show();
                Step(2);
                return UI.WorldMap;
            case "card reveal":
                UI.CardUnlock.DisplayCard(Cast.Mark);
                Step(2);
                return UI.CardUnlock;
            case "pack offer":
                var offer = Entity.Instantiate(Offer.UIPopup, UI.ScreenSpaceTransform).GetComponent<UIPackPopup>()!;
                offer.Show();
                Step(2);
                return offer;
            case "cave entrance":
                UI.CaveEntrance.Show();
                Step(2);
                return UI.CaveEntrance;
            case "cooking":
                BuildEverything();
                Give(Items.Coconut * 4);
                // Building the kitchen and handing out coconuts bring new pictures, so settling
                // and clearing are repeated here. The walk to the pot is what opens this screen,
                // and it belongs to the measured part.
                Settle();
                FrameCosts.Clear();
                WalkTo(0f, 5.7f);
                AdvanceUntil(() => Find<UICookingMinigame>().Enabled);
                return Find<UICookingMinigame>();
            default:
                Tap(UI.CrewButton);
                return UI.Crew;
        }
    }

    /// <summary>
    /// Refills the list from scratch each frame, with the canvases of the cameras first and those
    /// of the screen after them.
    /// </summary>
    private void Draw()
    {
        _list.Clear();
        _list.BeginFrame();
        foreach (var camera in RenderScene.Current.Cameras) _list.AddCanvases(camera);
        _list.AddScreenCanvases();
    }
}
