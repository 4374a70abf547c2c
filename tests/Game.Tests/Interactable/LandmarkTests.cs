/*
 * Exercises the places that the player activates through the landmark panel, such as shrines,
 * ships, balloons, ports and beacons, and also the cave entrance. The usual path is to walk up,
 * tap the contextual offer, which opens the panel, and tap the panel's use button; some tests call
 * Activate directly instead. Buildable landmarks must be finished with BuildEverything before they
 * can be used. Restarts in between show which results were saved, and the panel's layout and the
 * return of control are checked as well.
 */
namespace Tidehaven.Tests;

public sealed class LandmarkTests : IslandTest
{
    private static readonly Errand Voyage = new("Boat", "A boat.", "Sail", Items.Wood * 5);

    [Fact]
    public void Landmark_takes_everything_at_once_or_nothing_and_stays_activated()
    {
        UseIsland("01.01", island =>
            island.Landmark("shrine", at: (0, 6), new("Shrine", "A shrine.", "Offer", Items.Wood * 5, Items.Rock * 2)));
        StartGame();
        // The shrine wants 5 wood and 2 rocks. With 7 and 1 the button must stay dead and nothing
        // be taken; one more rock makes it usable and leaves 7 - 5 = 2 wood and 2 - 2 = 0 rocks.
        Give(Items.Wood * 7, Items.Rock * 1);

        WalkTo(0f, 4.5f);
        TapOffer("Offer");
        Assert.False(UI.Landmark.UseButton.interactable);
        UI.Landmark.Hide();
        Give(Items.Rock * 1);
        Advance(1f);
        TapOffer("Offer");
        Tap(UI.Landmark.UseButton.Button);
        // Follows the tap at once, so the payment and the activation must both have been saved by
        // then.
        Restart();

        Assert.Equal((2, 0), (Held(Items.Wood), Held(Items.Rock)));
        Assert.True(Find<LandmarkInteractable>().IsActivated);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void Thumb_put_down_as_the_panel_closes_walks_once_the_camera_is_back(float delay)
    {
        UseIsland("01.01", island => island.Landmark("shrine", at: (0, 6), new("Shrine", "A shrine.", "Offer")));
        StartGame();
        WalkTo(0f, 4.5f);
        TapOffer("Offer");
        Advance(0.5f);

        UI.Landmark.Hide();
        Advance(delay);
        var start = Body.Transform.Position;
        // Steers left in every one of 75 frames, as a held thumb would. Input may go unheeded
        // while the camera returns, but more than 1 unit must be covered by the end, without the
        // thumb being lifted and put down again.
        for (var frame = 0; frame < 75; frame++)
        {
            Steer(Vector3.Left);
            Step();
        }

        Assert.True(start.X - Body.Transform.Position.X > 1f, $"The player stands at {Body.Transform.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Panel_leaves_room_for_needs_only_when_there_are_some(bool hasNeeds)
    {
        UseIsland("01.01", island => island.Landmark("shrine", at: (0, 6),
            hasNeeds ? new("Shrine", "A shrine.", "Offer", Items.Wood * 5) : new("Shrine", "A shrine.", "Offer")));
        StartGame();
        WalkTo(0f, 4.5f);
        TapOffer("Offer");
        Advance(1f);

        var panel = UI.Landmark;
        // Distance from the top of the use button up to the top of the panel's lower content,
        // which is where the needs are listed. It must exceed 15 percent of the screen height when
        // there are needs, for example 150 of 1000, and must not when there are none.
        var room = Top(panel._botContentCanvasGroup.RectTransform) - Top(panel.UseButton.RectTransform);
        var needs = panel.GetComponentsInChildren<UILandmarkItem>().ToList();
        // The count is tested first, so needs[0] is not read from an empty list when the landmark
        // asks for nothing.
        Assert.Equal(hasNeeds, needs.Count == 1 && Bottom(needs[0].RectTransform) > Top(panel.UseButton.RectTransform));
        Assert.Equal(hasNeeds, room > Screen.Height * 0.15f);
        Assert.True(Bottom(panel.UseButton.RectTransform) > 0f);

        static float Top(RectTransform rect) => Corners(rect).Max(corner => corner.Y);
        static float Bottom(RectTransform rect) => Corners(rect).Min(corner => corner.Y);
        static Vector3[] Corners(RectTransform rect)
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            return corners;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ship_takes_its_fare_once_and_carries_the_party_to_the_next_island(bool quitsBeforeItLeaves)
    {
        UseIsland("01.01", island => island.Ship(BuildingModels.Raft, at: (0, -15), Facing.South, Voyage, Cost(1, Items.Wood * 1)));
        UseIsland("01.02");
        StartGame(profile => Recruit(profile, Cast.Lily, Cast.Troy, Cast.Andy));
        BuildEverything();
        // Exactly one fare. If a quit kept the payment but forgot the voyage, the second SetSail
        // would have no wood to pay with.
        Give(Items.Wood * 5);

        SetSail();
        if (quitsBeforeItLeaves)
        {
            Restart();
            SetSail();
        }
        Assert.False(UI.Landmark.Enabled);

        var ship = Island.ShipInteractable!.Transform;
        var berth = ship.Position;
        // Waits until the ship is well clear of its berth, so that crewmates left standing on the
        // shore would fail the 3 unit check below.
        AdvanceUntil(() => Vector3.Distance(ship.Position, berth) > 8f, 15f);
        Assert.All(Crew.PartyCrewmates, crewmate =>
            Assert.True(Vector3.Distance(crewmate.InstantiatedCharacter!.Transform.Position, ship.Position) < 3f));

        AwaitLevel("01.02");
        // Walking on arrival shows that the player has control on the new island, before the party
        // and the stores are compared.
        WalkTo(0f, 4f);
        Assert.Equal((0, 3, 0.5f), (Held(Items.Wood), Crew.CrewmateAIs.Count, Crew.FoodEnergy));
        Assert.Equal([2], Game.UnlockedExpeditionLevels);
    }

    [Fact]
    public void Ship_waits_for_a_lost_crewmate()
    {
        UseIsland("01.01", island =>
        {
            island.Ship(BuildingModels.Raft, at: (0, -15), Facing.South, Voyage, Cost(1, Items.Wood * 1));
            island.Tiles('A', 1, 1);
            // A map row is 5 units deep, with the player's @ at the origin. The tile A, two rows
            // up, lies at z = 10, and z = 19 falls in the nook's upper cell, around z = 20, so the
            // crewmate is cut off until the tile is raised.
            island.LostCrewmate(Cast.Lily, at: (0, 19));
        }, Nook);
        StartGame();
        BuildEverything();

        WalkTo(Island.ShipInteractable!.Transform.Position + Vector3.Forward * 4.5f);

        // The ship is built and the player stands at the usual boarding spot, so the missing
        // crewmate is what holds back the offer; the popup must say so.
        Assert.Empty(Offers);
        Assert.Contains(Entity.FindObjects<UITextPopup>(), text => text.Text == "Missing survivors");
    }

    [Fact]
    public void Activated_balloon_and_ports_send_their_craft_off_for_good_and_a_beacon_reloads_lit()
    {
        var (errand, cost) = (new Errand("Goal", "A goal.", "Go"), Cost(1, Items.Wood * 1));
        UseIsland("01.01", island =>
        {
            island.Balloon(at: (-10, 10), errand, cost);
            island.AerialPort(at: (0, 10), errand, cost);
            island.Port(at: (16, 10), mooring: (30, 10), Facing.East, errand, cost);
            island.Beacon(BuildingModels.Beacon, at: (-10, -10), errand, cost);
        });
        StartGame();
        BuildEverything();
        static SceneObject[] Craft() =>
            [Find<BalloonInteractable>()._balloon, .. Island.GetComponentsInChildren<PortInteractable>().Select(port => port.Ship)];
        // ToList fixes the positions now. A lazy query would read them after the craft had moved,
        // and every difference below would come out as zero.
        var moorings = Craft().Select(craft => craft.Transform.Position).ToList();

        foreach (var landmark in Island.LandmarkInteractables)
            landmark.Activate();
        Advance(5f);
        // Rounding the unit vector keeps just the main direction: (0.1, 0.99, 0) becomes (0, 1,
        // 0). The balloon and the aerial port's craft must rise, and the ship must head east.
        var moves = Craft().Zip(moorings, (craft, mooring) => Vector3Int.Round((craft.Transform.Position - mooring).Normalized));
        Assert.Equal([new(0, 1, 0), new(0, 1, 0), new(1, 0, 0)], moves);
        Assert.False(Island.BeaconInteractable!._beaconGameObjectsFX[0].ActiveSelf);

        Restart();
        // Craft looks the objects up again, because the ones found before the restart belong to
        // the earlier session.
        Assert.All(Craft(), craft => Assert.False(craft.ActiveSelf));
        Assert.True(Island.BeaconInteractable!._beaconGameObjectsFX[0].ActiveInHierarchy);
    }

    [Fact]
    public void Cave_shows_itself_on_the_map_once_and_opens_when_the_player_stops_in_its_mouth()
    {
        UseIsland("01.04", island => island.CaveEntrance(at: (0, 10)));
        StartGame(profile => Reach(profile, 1, 4));
        AdvanceUntil(() => UI.WorldMap.Enabled, 4f);
        Assert.Equal(1, Game.GetDeepestCaveFloorReached(1));

        Restart();
        Advance(3f);
        WalkTo(Find<CaveEntranceInteractable>().Transform.Position);

        AdvanceUntil(() => UI.CaveEntrance.Enabled, 1f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.3f, false)]
    [InlineData(1f, false)]
    public void Cave_mouth_counts_down_to_the_next_ticket_while_the_party_has_no_energy_left(float energy, bool shows)
    {
        UseIsland("01.04", island => island.CaveEntrance(at: (0, 10)));
        StartGame(profile =>
        {
            Reach(profile, 1, 4);
            (profile.DeepestCaveFloorsReached, profile.Crew.CaveEnergy) = ([3], energy);
            // 3:25:40 is 3 * 3600 + 25 * 60 + 40 = 12340 seconds.
            profile.Player.CaveTicketRefillTimeLeft = TimeSpan.Parse("3:25:40").TotalSeconds;
            profile.Player.Items.Clear();
        });
        Advance(1f);
        var countdown = Find<UICaveEntranceTimer>()._closedEtaDuration;
        Assert.Equal(shows, countdown.Enabled);
        Assert.Equal(shows ? 1f : 0f, countdown.GetComponent<CanvasGroup>()!.Alpha);
        if (!shows)
            return;

        Assert.Equal("3h 25m", countdown.ProgressTxt);
        // The icon's fill is the remaining share of the whole refill time, so multiplying gives
        // the seconds left. The range allows up to 10 seconds to have run off the 12340 since the
        // start; the text stays at 3h 25m down to 12300.
        Assert.InRange(countdown._progressIcon!.FillAmount * PlayerInventory.CaveTicketRefillTime, 12330f, 12340f);
        Crew.CaveEnergy = 1f;
        Advance(0.5f);
        Assert.False(countdown.Enabled);
    }

    private void SetSail()
    {
        // Reads the ship's position at each call, since the test calls this again after a restart.
        // Forward is +z, so a ship at z = -15 is boarded from z = -10.5, on its landward side.
        WalkTo(Island.ShipInteractable!.Transform.Position + Vector3.Forward * 4.5f);
        TapOffer("Sail");
        Tap(UI.Landmark.UseButton.Button);
    }
}
