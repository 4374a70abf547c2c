/*
 * Assembles the interface as one object tree and stores its parts in the GameUI component that
 * Build returns. The bars, HUD and screens hang under one screen canvas, where later siblings draw
 * over earlier ones, so the order in which Build creates its nodes is also their stacking order.
 * Parts that must rise above or sink below that canvas get a canvas and sorting order of their own
 * through NewCanvas or AddLayer. The screens come from their own builders; this class decides
 * where they hang.
 */
namespace Tidehaven.Content;

/// <summary>The UI root with the HUD and every screen, from back to front.</summary>
public static class GameUITemplate
{
    public const float CinematicBarHeight = 130;

    // Sorting orders under the UI camera: a backdrop dims the world's panels, but never a speech bubble.
    public const int PanelOrder = 1, AidArrowOrder = 2, BackdropOrder = 3, BubbleOrder = 4;

    // Sorting orders of what lies over the root canvas. Input blockers lie above them all.
    public const int CookingOrder = 100, TutorialPopupOrder = 500, CoachingOrder = 2000, FadeOrder = 20000;

    public static GameUI Build(ProfilePresetSource presets)
    {
        var root = new SceneObject("Game UI") { Layer = Layer.UI };
        // The interface's sounds are the player's own doing, and come out at full level.
        root.AddComponent<AudioSource>(source => (source.PlayOnEnable, source.Group) = (false, AudioMixer.Main.PlayerInteractions));
        var ui = root.AddComponent<GameUI>();
        root.AddComponent<UIBackKey>();
        // Hangs beside the canvases and not inside one, so what is put here is not scaled by a
        // CanvasScaler.
        ui._worldSpaceTransform = root.AddChild("World").Transform;
        ui._textPopupWorldspacePrefab = WorldPopups.FloatingText();
        ui._currencyIcon = FlyingIcon();
        AddBackdrop(ui);

        var canvas = root.Add(NewCanvas("Screen"));
        ui._cinematicCanvasGroup = AddCinematicBars(canvas);
        // The HUD's layer is created before the screens' layer so that an open screen covers the
        // HUD, even though the HUD's content is built after the screens.
        var hudLayer = canvas.AddNode("HUD layer").Fill();
        var screens = canvas.AddNode("Screens").Fill();
        AddMenus(ui, screens);
        AddPopups(ui, screens);
        // The settings screen is built inside the call because the HUD's gear button needs it as
        // its target; it is not stored in a GameUI field here.
        HudTemplate.Build(ui, hudLayer, SettingsScreen.Build(screens));

        var version = canvas.AddText("", TextLook.OutlinedSmall).Named("Version").Sized(300, 44).At(Edge.Bottom, 0, 4);
        version.Attach<VersionInfos>(label => label._text = version);

        // What is placed here during play lands above the screens and below the rewards and unlock
        // screens that follow.
        ui._screenSpaceTransform = canvas.AddNode("Made in play").Fill();
        ui._rewards = RewardsScreen.Build(canvas);
        ui._cardUnlock = CardUnlockScreen.Build(canvas);
        ui._unlockCrewmate = UnlockCrewmateScreen.Build(canvas);
        AddFade(ui, canvas);
        // Order 20002, one above the loading layer, so the commands stay reachable while the fade
        // is opaque.
        DebugScreen.Build(AddLayer(canvas, "Debug", FadeOrder + 2), presets);
        return ui;
    }

    /// <summary>A canvas that covers the window wherever it hangs in the scene, and is never smaller than the reference.</summary>
    public static RectTransform NewCanvas(string name, int sortingOrder = 0, CanvasMode mode = CanvasMode.Screen)
    {
        var root = RectTransform.Create(name);
        root.Object.Layer = Layer.UICinematic;
        root.Attach<Canvas>(canvas => (canvas.Mode, canvas.SortingOrder) = (mode, sortingOrder));
        root.Attach<CanvasScaler>(scaler => (scaler.ReferenceResolution, scaler.MatchMode) = (Theme.ReferenceSize, ScreenMatchMode.Expand));
        root.Attach<Raycaster>();
        return root;
    }

    private static void AddMenus(GameUI ui, Transform screens)
    {
        ui._observationMode = ObservationScreen.Build(screens);
        ui._uiHousingCatalog = HousingCatalogScreen.Build(screens);
        ui._uiHousing = HousingScreen.Build(screens);
        ui._uiBuildingCustomization = BuildingCustomizationScreen.Build(screens);
        ui._uiRecruitment = RecruitmentScreen.Build(screens);
        ui._factory = FactoryScreen.Build(screens);
        ui._landmark = LandmarkScreen.Build(screens);
        ui._worldMap = WorldMapScreen.Build(screens);
        ui._cardDeck = CardDeckScreen.Build(screens);
        ui._shopNate = ShopNateScreen.Build(screens);
    }

    private static void AddPopups(GameUI ui, Transform screens)
    {
        ui._inventory = InventoryScreen.Build(screens);
        ui._quests = QuestsScreen.Build(screens);
        ui._laboratory = LaboratoryScreen.Build(screens);
        ui._orderBoard = OrderBoardScreen.Build(screens);
        ui._townHallUpgrader = TownHallUpgraderScreen.Build(screens);
        ui._caveEntrance = CaveEntranceScreen.Build(screens);
        // One builder is run twice, and the flag tells the cave's crew screen from the ordinary
        // one.
        ui._crew = CrewScreen.Build(screens, isCave: false);
        ui._caveCrew = CrewScreen.Build(screens, isCave: true);
        ui._shop = ShopScreen.Build(screens);
        ui._uiMenuPopupPackConfirmation = PackPopups.Confirmation();
        ui._questProgressionPopup = QuestProgressionScreen.Build(screens);
        ui._craftReportPopup = SmallPopups.CraftReport(screens);
        ui._teleportConfirmationPopup = SmallPopups.Teleport(screens);
        ui._appRatingRequestPopup = SmallPopups.Rating(screens);
        ui._surveyPopup = SmallPopups.Survey(screens);
        ui._facebookPopup = SmallPopups.Community(screens);
        ui._gameCompletedPopup = SmallPopups.GameCompleted(screens);
    }

    private static void AddBackdrop(GameUI ui)
    {
        // Camera mode lets the backdrop sort among the world's panels: at order 3 it covers panels
        // at 1 and arrows at 2, and stays under bubbles at 4.
        var canvas = ui.Object.Add(NewCanvas("Backdrop", BackdropOrder, CanvasMode.Camera));
        ui._screenSpaceUICameraCanvas = canvas.GetComponent<Canvas>()!;
        var blur = canvas.AddSheet(Color.White).Named("Blur");
        (blur.Material, blur.Enabled) = (UIMaterials.NewBlur(), false);
        ui._blur = blur.Attach<UIBlur>();
        // Added after the blur, so it tints the blurred picture; zero alpha leaves it invisible
        // until something raises it.
        ui._popupBackgroundFade = canvas.AddSheet(Theme.Backdrop.WithAlpha(0)).Named("Dim");
    }

    /// <summary>
    /// Both bars share one group, so a single alpha, zero at first, shows or hides them together.
    /// </summary>
    private static CanvasGroup AddCinematicBars(RectTransform canvas)
    {
        var bars = canvas.AddNode("Cinematic bars").Fill();
        bars.AddSheet(Theme.Backdrop).Band(Edge.Top, CinematicBarHeight);
        bars.AddSheet(Theme.Backdrop).Band(Edge.Bottom, CinematicBarHeight);
        return bars.Grouped(0);
    }

    /// <summary>The fade, and over it what a player must still see and press while a level loads.</summary>
    private static void AddFade(GameUI ui, RectTransform canvas)
    {
        ui._fade = AddLayer(canvas, "Fade", FadeOrder).Attach<Image>(fade => fade.Color = Color.Black.WithAlpha(0)).Catching();
        var above = AddLayer(canvas, "Loading", FadeOrder + 1);
        ui._loadingSpinner = above.AddIcon(Symbols.Spinner, 130, Color.White.WithAlpha(0)).Named("Spinner")
            .Pinned(Edge.BottomRight, -130, 130)
            .Attach<UILoadingSpinner>(spinner => spinner.Enabled = false);

        var track = above.AddBar(Tone.Navigate, out var fill).Named("Download").Sized(760, 68).At(Edge.Bottom, 0, 320);
        track.Grouped(0);
        fill.FillAmount = 0;
        var text = track.AddText("", TextLook.OutlinedSmall).Fill();
        ui._loadingBar = track.Attach<UILoadingBar>(bar => (bar._fillImage, bar._text, bar.Enabled) = (fill, text, false));
        ui._assetDownloadPopup = SmallPopups.Download(above);
        ui._errorPopup = SmallPopups.Error(above);
    }

    /// <summary>
    /// A nested canvas normally sorts with its parent; OverrideSorting makes the given order count
    /// instead. The layer's own Raycaster lets its contents receive touches.
    /// </summary>
    private static RectTransform AddLayer(RectTransform canvas, string name, int sortingOrder)
    {
        var layer = canvas.AddNode(name).Fill();
        layer.Attach<Canvas>(own => (own.OverrideSorting, own.SortingOrder) = (true, sortingOrder));
        layer.Attach<Raycaster>();
        return layer;
    }

    /// <summary>
    /// Made without a parent, so it belongs to no canvas and is not part of the visible tree;
    /// GameUI only holds it by reference.
    /// </summary>
    private static UICurrencyIcon FlyingIcon()
    {
        var image = RectTransform.Create("Flying currency").Sized(84).Attach<Image>();
        return image.Attach<UICurrencyIcon>(icon => icon._image = image);
    }
}
