/*
 * Exercises the crew editor and the cave entrance by dragging portraits and comparing the result
 * with the crew data. Slots and Reserve turn the open editor into strings of names, so one
 * comparison covers the whole layout. StartWithCrew sets up five crewmates with Andy as a guest,
 * and StartAtTheEntrance builds on it with a cave of 15 floors and a known number of tickets. The
 * same editor serves the normal, prestige and cave parties, and changes are checked in the crew
 * data once it closes.
 */
namespace Tidehaven.Tests;

public sealed class PartyTests : ScreenTest
{
    /// <summary>
    /// Single throws unless exactly one editor is open, so Slots, Reserve and Portrait work only
    /// between opening and closing it.
    /// </summary>
    private static UICrew Editor => UI.ActiveMenus.OfType<UICrew>().Single();
    private static UICaveEntrance Entrance => UI.CaveEntrance;

    /// <summary>
    /// One word for each slot from left to right, with "-" for an empty one. The tests split this
    /// on spaces, so names must not contain any.
    /// </summary>
    private static string Slots =>
        string.Join(" ", Editor._partySlots.Select(slot => slot.GetComponentInChildren<UICrewCrewmate>()?.Data.Name ?? "-"));

    private static string Reserve =>
        string.Join(" ", Editor._reserveArea.GetComponentsInChildren<UICrewCrewmate>().Select(card => card.Data.Name));

    /// <summary>
    /// Each case starts from "Hero Lily Andy - - -" with Troy and Mark in reserve. Mark on slot 1
    /// sends Lily to the reserve, and Lily on slot 0 changes places with Hero. Andy cannot be sent
    /// to the reserve here, so dropping him on Troy, or Troy on his slot 2, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Troy", "slot 3", "Hero Lily Andy Troy - -", "Mark")]
    [InlineData("Mark", "slot 1", "Hero Mark Andy - - -", "Troy Lily")]
    [InlineData("Lily", "slot 0", "Lily Hero Andy - - -", "Troy Mark")]
    [InlineData("Lily", "below the reserve", "Hero - Andy - - -", "Troy Mark Lily")]
    [InlineData("Mark", "Troy", "Hero Lily Andy - - -", "Mark Troy")]
    [InlineData("Lily", "outside", "Hero Lily Andy - - -", "Troy Mark")]
    [InlineData("Andy", "Troy", "Hero Lily Andy - - -", "Troy Mark")]
    [InlineData("Troy", "slot 2", "Hero Lily Andy - - -", "Troy Mark")]
    public void Dragged_portrait_lands_where_it_may_and_andy_the_guest_stays_aboard(string who, string where, string slots, string reserve)
    {
        StartWithCrew();
        Open(UI.CrewButton);
        // The last character of "slot 3" becomes the index 3. Any other word that is not a named
        // place is taken as the portrait to drop on.
        Drag(Middle(Portrait(who)), where switch
        {
            "outside" => Screen.Size * new Vector2(0.5f, 0.95f),
            "below the reserve" => Middle(Editor._reserveArea) - new Vector2(0f, 60f),
            _ when where.StartsWith("slot") => Middle(Editor._partySlots[where[^1] - '0']),
            _ => Middle(Portrait(where)),
        });

        Assert.Equal((slots, reserve), (Slots, Reserve));
        Assert.Equal(who, Editor._detailsCard.DisplayedName);
        // Even a refused drop must leave each portrait free to be pressed.
        Assert.All(Editor.GetComponentsInChildren<UICrewCrewmate>(), portrait => Assert.True(UIHitTest.CanPress(portrait.Toggle)));

        Close(Editor);
        // Both sides are sorted because only membership matters here. The order counts for the
        // first slot alone, whose crewmate becomes the body the player controls.
        Assert.Equal(slots.Split(' ').Where(name => name != "-").Order(), Crew.PartyCrewmates.Select(crewmate => crewmate.Name).Order());
        Assert.Equal(slots.Split(' ')[0], Body.Data.Name);
        AssertPlayerHasControl();
    }

    [Fact]
    public void Crewmate_put_in_the_prestige_party_is_gone_from_the_normal_editor()
    {
        StartWithCrew();
        Open(UI.CrewButton);
        Open(Editor._prestigeModeToggle);
        // Lily and Andy are missing from both strings because they belong to the normal party.
        // Hero is in both parties.
        Assert.Equal(("Hero - - - - -", "Troy Mark"), (Slots, Reserve));

        Drag(Middle(Portrait("Troy")), Middle(Editor._partySlots[1]));
        Open(Editor._prestigeModeToggle);
        Assert.Equal(("Hero Lily Andy - - -", "Mark"), (Slots, Reserve));
    }

    [Fact]
    public void Saved_party_too_large_for_the_slots_spills_into_the_reserve_unchanged()
    {
        StartWithCrew();
        foreach (var crewmate in Crew.Crewmates)
            Crew.SetIsInCaveParty(crewmate, true);
        Open(UI.CaveCrew);

        // Three of the five fit the cave's slots and two spill over. The saved party must still
        // count five, as opening the editor is not a change.
        Assert.Equal((3, 2), (Slots.Split(' ').Count(name => name != "-"), Reserve.Split(' ').Length));
        Assert.Equal(5, Profile.Crew.CavePartyCrewmates.Count);
    }

    [Fact]
    public void Guest_left_out_of_the_cave_party_reaches_the_reserve_only_when_pushed_out_of_a_slot()
    {
        StartWithCrew();
        foreach (var crewmate in Crew.Crewmates)
            Crew.SetIsInCaveParty(crewmate, crewmate == Cast.Hero || crewmate == Cast.Lily || crewmate == Cast.Troy);
        Open(UI.CaveCrew);
        // Andy is in neither string: a guest outside the party is not offered as a choice.
        Assert.Equal(("Hero Lily Troy", "Mark"), (Slots, Reserve));
        Close(Editor);

        Crew.SetIsInCaveParty(Cast.Troy, false);
        Crew.SetIsInCaveParty(Cast.Andy, true);
        Open(UI.CaveCrew);
        Assert.Equal(("Hero Lily Andy", "Mark Troy"), (Slots, Reserve));
        Drag(Middle(Portrait("Mark")), Middle(Editor._partySlots[2]));
        // Andy takes the place in the reserve that Mark left, and he is still there after the
        // editor has been closed and opened again.
        Assert.Equal(("Hero Lily Mark", "Andy Troy"), (Slots, Reserve));

        Close(Editor);
        Open(UI.CaveCrew);
        Assert.Equal(("Hero Lily Mark", "Andy Troy"), (Slots, Reserve));
    }

    [Fact]
    public void Crew_tutorial_ends_when_another_crewmate_takes_the_lead()
    {
        StartWithCrew(profile => profile.TutorialProgression.UICrew01 = false);
        Open(UI.CrewButton);
        Advance(2f);
        // While the tutorial is pending Andy stands second, ahead of Lily, unlike in the other
        // tests. The editor cannot be closed until the lead has changed.
        Assert.Equal("Hero Andy Lily - - -", Slots);
        Assert.False(UIHitTest.CanPress(CloseButton(Editor)));

        Drag(Middle(Portrait("Andy")), Middle(Editor._partySlots[0]));
        Assert.True(Game.TutorialProgression.UICrew01);
        Close(Editor);
        Assert.Equal(Cast.Andy, Body.Data);
        AssertPlayerHasControl();
    }

    [Fact]
    public void First_cave_party_takes_guests_before_residents_and_can_be_changed_at_the_entrance()
    {
        StartAtTheEntrance(tickets: 1);
        // Of five crewmates three fit, and Andy the guest goes before the residents Troy and Mark.
        // Sorting keeps the check free of slot order.
        Assert.Equal(["Andy", "Hero", "Lily"], Crew.CavePartyCrewmates.Select(crewmate => crewmate.Name).Order());

        Open(Captioned(Entrance, "Change"));
        Drag(Middle(Portrait("Mark")), Middle(Editor._partySlots[0]));
        Close(Editor);
        Assert.Equal(Cast.Mark, Entrance._uiCrewCrewmates[0].Data);

        Advance(0.5f);
        Close(Entrance);
        AssertPlayerHasControl();
    }

    /// <summary>
    /// The start is the last stop at or below the deepest floor, with stops five floors apart: 12
    /// gives 10 and 7 gives 5. A depth of 16, past the cave's 15 floors, still gives 10.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(2, 12, 10)]
    [InlineData(2, 16, 10)]
    [InlineData(0, 7, 5)]
    public void Entering_starts_at_the_deepest_stage_and_only_the_ticket_button_spends_a_ticket(int tickets, int deepest, int floorIndex)
    {
        StartAtTheEntrance(tickets, deepest);
        Crew.CaveEnergy = 0.2f;
        Assert.Equal(["5", "10", "15"], Texts(Entrance._uiProgressBar));
        Assert.Equal((tickets > 0, tickets == 0), (Entrance._playButton.Object.ActiveSelf, Entrance._refillTimer.ActiveSelf));

        // Without one, the refill delivers a ticket while the screen is up.
        if (tickets == 0)
            Give(Items.CaveTicket * 1);
        // One ticket is left in each case. The play button takes one of two even when tapped
        // twice, and the refill button leaves the delivered one alone.
        DoubleTap(tickets > 0 ? Entrance._playButton : Entrance._refillTicketButton.GetComponent<Button>()!);
        AdvanceUntil(() => !Entrance.Enabled);

        Assert.Equal((1, 1f, floorIndex), (Held(Items.CaveTicket), Crew.CaveEnergy, Profile.CaveLevelInProgress.CurrentFloorLevelIndex));
    }

    private static UICrewCrewmate Portrait(string name) =>
        Editor.GetComponentsInChildren<UICrewCrewmate>().Single(card => card.Data.Name == name);

    private void StartWithCrew(Action<GameProfile>? edit = null) => StartOnLawn(profile =>
    {
        Recruit(profile, Cast.Lily, Cast.Andy, Cast.Troy, Cast.Mark);
        profile.Crew.Crewmates[Cast.Andy].IsResident = false;
        profile.Crew.PartyCrewmates.Remove(Cast.Troy);
        profile.Crew.PartyCrewmates.Remove(Cast.Mark);
        // The caller's edit runs last, so it can override the crew set up above.
        edit?.Invoke(profile);
    });

    private void StartAtTheEntrance(int tickets, int deepest = 1)
    {
        UseLevel("01.Cave", () => throw new InvalidOperationException("The test ends before the cave loads."))._floorLevelCount = 15;
        StartWithCrew(profile =>
        {
            profile.DeepestCaveFloorsReached = [deepest];
            profile.Player.Items.Clear();
        });
        Give(Items.CaveTicket * tickets);
        // The first cave party has to be chosen before the screen opens and shows it.
        Entrance.InitCrewParty();
        Open(Entrance);
    }
}
