/*
 * Exercises building placement in the village, from the catalogue where copies are bought, through
 * the overlay where one is moved, turned, stored or validated, to the rows that are saved. Tests
 * that work through the screens begin with OpenCatalog, then start an edit by tapping a catalogue
 * item, by holding the pointer on a standing building with Press, or by setting
 * Housing.TargetBuilding directly. DragTo moves the building being edited, and an overlay button
 * or method ends the edit. Results are compared on two sides that have to agree: the live
 * buildings returned by Placed, and the placements and reserve counts kept by Housing.
 */
using Placement = Tidehaven.Scripts.Housing.HousingBuildingInfo;
using Turn = Tidehaven.Scripts.Housing.RotationDegrees;

namespace Tidehaven.Tests;

public sealed class HousingTests : HubTest
{
    /// <summary>
    /// OpenCatalog stands the player here, so a house dropped on this spot lands on top of the
    /// body. The house test depends on that overlap.
    /// </summary>
    private static readonly Vector3 Meadow = new(-25f, 0f, 28f);

    private static HubBuildingData Bench => HubBuildings.Decorations.Single(kind => kind.Name == "Bench");
    private static UIHousingCatalog Catalog => UI.UIHousingCatalog;

    [Fact]
    public void Placements_are_packed_in_twelve_little_endian_bytes()
    {
        var row = new Housing.HousingBuildingProfile { HubBuildingData = Bench };
        // The values show byte order and sign: -2 becomes 254, 255, 255, 255, and 258, which is 1
        // * 256 + 2, becomes 2, 1, 0, 0. The rotation is stored as its number of quarter turns, 3,
        // and not as 270.
        row.RegisterBuildingInfo(Bench, new(-2, 258, Turn.TwoHundredsSeventyDegrees));
        row.Save();
        Assert.Equal([254, 255, 255, 255, 2, 1, 0, 0, 3, 0, 0, 0], row.HousingBuildingsInfoBytes);

        // Three extra bytes are too few for another twelve-byte placement, so Load has to ignore
        // them. It also has to replace the list already in memory, or the same placement would
        // appear twice.
        row.HousingBuildingsInfoBytes = [.. row.HousingBuildingsInfoBytes, 7, 7, 7];
        row.Load();
        Assert.Equal([new(-2, 258, Turn.TwoHundredsSeventyDegrees)], row.HousingBuildingInfos);
    }

    [Fact]
    public void A_house_is_bought_dragged_off_its_neighbour_placed_and_found_again()
    {
        OpenCatalog(gold: 1600);
        Tap(Catalog.Items[0].BuyButton);
        // One house uses up the gold, and the cost read afterwards is 1900: the price of the next
        // copy has gone up.
        Assert.Equal((0, 1900), (Inventory.Gold, HubBuildings.House.Cost));
        Tap(Catalog.Items[0].Button);

        // This point is too close to a house that already stands, so Validate must drop out of the
        // usable buttons while Cancel and Rotate stay.
        DragTo(new(-28f, 0f, 31.8f));
        Assert.False(Housing.CanBePlaced);
        Assert.Equal(
            ["Cancel", "Rotate"], UI.UIHousing.Buttons.Where(button => button.Button.Interactable).Select(button => button.LabelText));
        DragTo(Meadow);
        Tap("Validate");
        Close(Catalog);

        Assert.True(Cutscene.CanStart());
        // The house was validated on top of the player, so the body has to be moved out or it
        // would be shut in.
        Assert.True(Vector3.Distance(Body.Transform.Position, Meadow) > 1.5f, "the player was left inside the house");
        Restart();
        // After a restart the count can come only from the saved data: two houses stand at the
        // start, and the new one makes three.
        Assert.Equal(3, Housing.ResidentRoomCount);
        // Coordinates are saved as whole numbers, so the house may rest slightly off the point it
        // was dragged to.
        Assert.Contains(Placed(HubBuildings.House), house => Vector3.Distance(house.Transform.Position, Meadow) < 0.8f);
        // The nearest walkable point must lie well away from the centre, which shows that the
        // restored house blocks navigation too.
        Assert.True(Vector3.Distance(Navigation.Instance.SamplePosition(Meadow, Body.Navigator), Meadow) > 1.5f);
    }

    [Fact]
    public void A_purchase_leaves_no_other_row_for_sale_without_the_gold()
    {
        OpenCatalog(gold: 130);
        Tap(Catalog.Categories[2].Button);

        // This purchase takes 120 of the 130 gold. The next call goes straight to Buy, past the
        // disabled button, so the refusal has to come from the method itself.
        Tap(Catalog.Items[2].BuyButton);
        Catalog.Items[1].Buy();

        Assert.All(Catalog.Items, row => Assert.False(row.BuyButton.Interactable));
        Assert.Equal((10, 0), (Inventory.Gold, Housing.CountInReserve(Bench)));
    }

    [Fact]
    public void Copies_come_up_one_after_another_and_a_long_press_lifts_one_to_be_turned_or_stored()
    {
        OpenCatalog(gold: 160);
        Tap(Catalog.Categories[2].Button);
        Tap(Catalog.Items[1].BuyButton);
        Tap(Catalog.Items[1].BuyButton);
        Tap(Catalog.Items[1].Button);
        DragTo(new(-23f, 0f, 30.7f));
        Tap("Rotate");
        Tap("Validate");
        // Validating the first bench brings up the second from the reserve, which keeps the
        // overlay open. Cancel then sends that copy back, leaving one standing.
        Assert.True(UI.UIHousing.Enabled);
        Tap("Cancel");
        var bench = Assert.Single(Placed(Bench));
        var saved = Assert.Single(Housing.BuildingsProfiles[Bench].HousingBuildingInfos);
        Assert.Equal(Turn.NinetyDegrees, saved.RotatedDegrees);

        // The hold needed to lift a building lies between the two presses: 0.8 seconds must do
        // nothing and 1.2 seconds must lift it.
        Press(bench, seconds: 0.8f);
        Assert.False(Housing.HasTarget);
        Press(bench, seconds: 1.2f);
        Tap("Rotate");
        DragTo(Meadow + Vector3.Left * 3f);
        Tap("Cancel");
        // Cancel has to undo the turn and the move together, in the saved placement and in the
        // object on the ground.
        Assert.Equal([saved], Housing.BuildingsProfiles[Bench].HousingBuildingInfos);
        Assert.Equal(90f, bench.Transform.EulerAngles.Y, 0.01f);

        Press(bench, seconds: 1.2f);
        Tap("Store");
        Assert.Equal(2, Housing.CountInReserve(Bench));
        // Storing must also free the ground, so the old coordinates and rotation have to be
        // accepted again.
        Assert.True(Housing.CanPlaceBuilding(saved.CoordX, saved.CoordZ, saved.RotatedDegrees, Bench, false));
    }

    [Fact]
    public void A_house_that_is_in_the_air_when_the_game_closes_keeps_its_place()
    {
        OpenCatalog(gold: 0);
        // The house is lifted and never validated. Its saved placement must survive the lift, or
        // the restart would bring back one house instead of two.
        Press(Placed(HubBuildings.House)[0], seconds: 1.2f);
        Assert.True(Housing.HasTarget);

        Restart();

        Assert.Equal(2, Placed(HubBuildings.House).Count);
    }

    [Fact]
    public void A_building_that_the_village_needs_cannot_be_stored()
    {
        OpenCatalog(gold: 0);
        var shop = Assert.Single(Placed(HubBuildings.Shop));

        Housing.TargetBuilding = shop;
        Assert.DoesNotContain(UI.UIHousing.Buttons, button => button.LabelText == "Store");
        // With no Store button to tap, the method is called directly to prove that it refuses by
        // itself. The step then gives a destruction time to show.
        UI.UIHousing.DeleteBuilding();
        Step();

        Assert.False(shop.IsDestroyed);
        Assert.Equal(1, Housing.BuildingsProfiles[HubBuildings.Shop].Count);
    }

    [Fact]
    public void A_look_picked_during_an_edit_returns_to_that_edit_only_with_the_crew_still_hidden()
    {
        OpenCatalog(gold: 0);
        var (hall, picker) = (Assert.Single(Placed(HubBuildings.TownHall)), UI.UIBuildingCustomization);

        Housing.TargetBuilding = hall;
        UI.UIHousing.ShowHousingCustomization();
        AdvanceUntil(() => picker.Enabled);
        Tap(Assert.Single(picker.GetComponentsInChildren<UIBuildingCustomizationItem>()).Button);
        Close(picker);

        // Closing the picker must resume the same edit, with the crew still hidden until the
        // catalogue is closed too.
        Assert.True(UI.UIHousing.Enabled && !Body.FX.IsVisible);
        Assert.Same(hall, Housing.TargetBuilding);
        Tap("Validate");
        Close(Catalog);
        Assert.True(Body.FX.IsVisible && Cutscene.CanStart());

        // Opened by the building's own button, it no longer leads back to the edit.
        picker.HousingBuilding = hall;
        Advance(0.5f);
        Close(picker);
        Assert.True(!UI.UIHousing.Enabled && Body.FX.IsVisible);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_corner_buttons_wait_for_the_shop_scene_and_only_a_building_with_looks_offers_the_brush(bool shopSceneDone, bool isHall)
    {
        OpenCatalog(gold: 1600);
        Flags.CutsceneHubShop = shopSceneDone;
        // The two branches supply both kinds of target: the town hall, which has looks to choose
        // from, and a newly bought house, which has none.
        if (isHall)
        {
            Housing.TargetBuilding = Assert.Single(Placed(HubBuildings.TownHall));
        }
        else
        {
            Tap(Catalog.Items[0].BuyButton);
            Tap(Catalog.Items[0].Button);
        }

        Advance(0.5f);
        var overlay = UI.UIHousing;
        Assert.True(overlay.Enabled);
        // Close and return depend on the flag alone, while the brush also needs the hall. With the
        // scene done and a house as target, the expected result is (true, true, false).
        Assert.Equal(
            (shopSceneDone, shopSceneDone, shopSceneDone && isHall),
            (UIHitTest.CanPress(overlay._closeButton), UIHitTest.CanPress(overlay._returnButton), UIHitTest.CanPress(overlay._customizationButton)));
    }

    [Fact]
    public void The_back_button_puts_a_new_house_back_in_the_reserve_and_reopens_the_catalog()
    {
        OpenCatalog(gold: 1600);
        Tap(Catalog.Items[0].BuyButton);
        Tap(Catalog.Items[0].Button);
        Advance(0.5f);

        Tap(UI.UIHousing._returnButton);
        Advance(0.5f);

        Assert.Equal((false, true, false), (UI.UIHousing.Enabled, Catalog.Enabled, Housing.HasTarget));
        // The paid copy must be neither placed nor lost: two houses stand as before and one waits
        // in the reserve.
        Assert.Equal((2, 1), (Placed(HubBuildings.House).Count, Housing.CountInReserve(HubBuildings.House)));
    }

    [Fact]
    public void Closing_an_edit_puts_the_building_back_and_leaves_the_village_to_the_crew()
    {
        OpenCatalog(gold: 0);
        Flags.CutsceneHubShop = true;
        var house = Placed(HubBuildings.House)[0];
        var home = house.Transform.Position;
        Press(house, seconds: 1.2f);
        DragTo(Meadow);

        Tap(UI.UIHousing._closeButton);
        Advance(0.5f);

        // Unlike the back button, closing leaves the catalogue shut as well, and the house returns
        // to exactly where it stood.
        Assert.Equal((false, false, false), (UI.UIHousing.Enabled, Catalog.Enabled, Housing.HasTarget));
        Assert.True(Body.FX.IsVisible && Cutscene.CanStart());
        Assert.Equal(home, house.Transform.Position);
    }

    [Fact]
    public void The_brush_places_the_building_and_opens_its_looks_alone_with_the_building_in_view()
    {
        OpenCatalog(gold: 0);
        var hall = Assert.Single(Placed(HubBuildings.TownHall));
        Housing.TargetBuilding = hall;
        Advance(0.5f);

        Tap(UI.UIHousing._customizationButton);
        AdvanceUntil(() => UI.UIBuildingCustomization.Enabled);
        Advance(1f);

        // The picker has to be the sole active menu, with neither the overlay nor the catalogue
        // left open beneath it.
        Assert.Equal([UI.UIBuildingCustomization], UI.ActiveMenus);
        Assert.Equal(hall, UI.UIBuildingCustomization.HousingBuilding);
        var spot = OnScreen(hall.Transform.Position);
        // Clamping leaves a point unchanged when it is already inside the rectangle, so equality
        // means that the hall is on screen.
        Assert.True(spot == Vector2.Clamp(spot, Vector2.Zero, new(Screen.Width, Screen.Height)), $"the hall is out of view, at {spot}");
    }

    [Fact]
    public void The_brush_waits_like_validate_for_a_place_where_the_building_fits()
    {
        OpenCatalog(gold: 0);
        var hall = Assert.Single(Placed(HubBuildings.TownHall));
        Housing.TargetBuilding = hall;
        Advance(0.5f);

        // The flag is forced instead of dragging the hall to a bad spot, and two steps let the
        // button follow it. The direct call below then has to be refused without losing the
        // target.
        Housing.CanBePlaced = false;
        Step(2);
        Assert.False(UIHitTest.CanPress(UI.UIHousing._customizationButton));
        UI.UIHousing.ShowHousingCustomization();
        Advance(0.5f);

        Assert.Equal((true, false, hall), (UI.UIHousing.Enabled, UI.UIBuildingCustomization.Enabled, Housing.TargetBuilding));
        UI.UIHousing.CancelEdition();
        Assert.Equal(1, Housing.BuildingsProfiles[HubBuildings.TownHall].Count);
    }

    [Fact]
    public void The_catalog_stays_open_when_the_camera_looks_at_nothing()
    {
        OpenCatalog(gold: 1600);
        Tap(Catalog.Items[0].BuyButton);
        // With the colliders off, the camera has no ground to find and the new house gets no
        // position. The catalogue must then stay open instead of giving way to an edit without a
        // target.
        foreach (var collider in Entity.FindObjects<Collider>())
            collider.Enabled = false;

        Tap(Catalog.Items[0].Button);

        Assert.True(Catalog.Enabled);
        Assert.False(Housing.HasTarget);
    }

    [Fact]
    public void A_copy_that_cannot_come_up_after_a_validation_leaves_the_catalog_open_on_its_group()
    {
        OpenCatalog(gold: 160);
        Tap(Catalog.Categories[2].Button);
        Tap(Catalog.Items[1].BuyButton);
        Tap(Catalog.Items[1].BuyButton);
        Tap(Catalog.Items[1].Button);
        DragTo(new(-23f, 0f, 30.7f));
        // The colliders go off after the first bench has its position, so it can still be
        // validated, but the second copy has nowhere to come up.
        foreach (var collider in Entity.FindObjects<Collider>())
            collider.Enabled = false;

        Tap("Validate");

        Assert.Equal((false, true, false), (UI.UIHousing.Enabled, Catalog.Enabled, Housing.HasTarget));
        Assert.Equal((1, 1), (Placed(Bench).Count, Housing.CountInReserve(Bench)));
        Assert.Contains(Catalog.Items, row => row.HubBuildingData == Bench);
    }

    [Fact]
    public void Saved_placements_that_no_longer_fit_go_back_to_the_reserve()
    {
        // The first two placements are one unit apart and cannot both stand, and the last two are
        // not accepted either. Of four benches one remains, so three return to the reserve.
        Placement[] placements =
            [new(-26, 27, Turn.ZeroDegree), new(-25, 27, Turn.ZeroDegree), new(0, 0, Turn.ZeroDegree), new(99, 99, Turn.ZeroDegree)];
        StartOnHub(profile =>
        {
            // CountBought has to cover the four placements, because the reserve is what was bought
            // less what stands. Save must run before the hub starts, since loading reads the
            // packed bytes.
            var row = new Housing.HousingBuildingProfile { HubBuildingData = Bench, CountBought = placements.Length };
            Array.ForEach(placements, placement => row.RegisterBuildingInfo(Bench, placement));
            row.Save();
            profile.Hub.Housing.HousingBuildings.Add(row);
        });

        Assert.Equal(3, Housing.CountInReserve(Bench));
        Assert.Equal(new(-24.5f, 0f, 27f), Assert.Single(Placed(Bench)).Transform.Position);
    }

    private static List<HousingBuilding> Placed(HubBuildingData kind) =>
        [.. Village.GetComponentsInChildren<HousingBuilding>().Where(building => building.Data == kind)];

    private static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreenPoint(point).XY;

    /// <summary>
    /// Starts a fresh hub, adds the gold and moves the player to Meadow before opening the
    /// catalogue. The waits let the village settle before the tap and the catalogue finish opening
    /// before a test uses its rows.
    /// </summary>
    private void OpenCatalog(int gold)
    {
        StartOnHub();
        Inventory.AddGold(gold, true, 0f);
        Body.Navigator.WarpTo(Meadow, Quaternion.Identity, true);
        Advance(2f);
        Tap(UI.HousingButton);
        Advance(1.5f);
    }

    /// <summary>
    /// The wait comes first because the screen point is worked out from where the camera is at that
    /// moment; a camera still moving would send the press elsewhere. The pointer goes down at the
    /// destination itself and is held for three steps.
    /// </summary>
    private void DragTo(Vector3 point)
    {
        Advance(1f);
        Input.Press(OnScreen(point));
        Step(3);
        Input.Release();
        Step(2);
    }

    /// <summary>
    /// Aims half a unit above the building's origin, so that the press meets its body and not the
    /// ground at its foot. The length of the hold decides whether it is lifted.
    /// </summary>
    private void Press(HousingBuilding building, float seconds)
    {
        Advance(1f);
        Input.Press(OnScreen(building.Transform.Position + 0.5f * Vector3.Up));
        Advance(seconds);
        Input.Release();
        Step(2);
    }
}
