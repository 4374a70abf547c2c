/*
 * Checks who keeps a place when guests, residents and leaders compete for the party and the cave
 * party. The tests start from a recruited crew, change it through Crew and, where bodies or later
 * changes depend on it, call ApplyParty before they check. The party holds six, of whom at most
 * five are guests; the cave party holds three, of whom at most two are guests. The leader keeps
 * his place when others are pushed out.
 */
namespace Tidehaven.Tests;

public sealed class CrewTests : IslandTest
{
    /// <summary>
    /// With Hero these five fill the party's six places.
    /// </summary>
    private static CrewmateData[] Residents => [Cast.Lily, Cast.Billy, Cast.Mark, Cast.Professor, Cast.Marvin];
    private static CrewmateData[] Strangers => [Cast.Troy, Cast.Andy, Cast.John, Cast.Kaya, Cast.Otzi, Cast.Meow];

    [Fact]
    public void Guest_forced_into_a_full_party_takes_the_last_place_but_never_the_leaders()
    {
        Begin(Residents);
        // Marvin was recruited last, so he would be the natural one to go. As he leads, the place
        // is taken from Professor instead.
        Crew.ControlledCrewmate = Cast.Marvin;
        Crew.ApplyParty();
        Advance(2f);

        Assert.False(Crew.AddInParty(Cast.Troy, prestigeMode: false, force: false));
        Assert.True(Crew.AddInParty(Cast.Troy, prestigeMode: false, force: true));

        // The sort moves Troy to the end and Hero just before him, so their real places do not
        // matter. It is stable, so the others keep their order.
        Assert.Equal([Cast.Lily, Cast.Billy, Cast.Mark, Cast.Marvin, Cast.Hero, Cast.Troy], Crew.PartyCrewmates.OrderBy(c => c == Cast.Troy)
            .ThenBy(c => c == Cast.Hero));
        Restart();
        // Six members make five AIs, because the one the player controls has none.
        Assert.Equal(5, Crew.CrewmateAIs.Count);
        Assert.Equal(Cast.Marvin, Body.Data);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sixth_guest_is_refused_and_nobody_loses_his_place(bool throughTheCave)
    {
        Begin(Residents);
        Assert.All(Strangers[..5], guest => Assert.True(Crew.AddInParty(guest, prestigeMode: false, force: true)));
        // A copy, so that a change made by the refused guest would show in the comparison below.
        var before = Crew.PartyCrewmates.ToArray();

        // Both ways in have to be refused by the party's limit of five, since the same message is
        // expected for either.
        Assert.False(throughTheCave ? Crew.AddGuestInCaveParty(Cast.Meow) : Crew.AddInParty(Cast.Meow, prestigeMode: false, force: true));

        Crew.ApplyParty();
        Assert.Equal(before, Crew.PartyCrewmates);
        Assert.False(Crew.GetIsInCaveParty(Cast.Meow));
        Assert.True(HasLogged("Maximum guest count exceeded (5 or more)"));
    }

    [Fact]
    public void Cave_guests_push_out_everybody_but_the_leader_and_a_third_is_refused()
    {
        Begin(Cast.Lily, Cast.Billy);
        Crew.SetIsInCaveParty(Cast.Lily, true);
        Crew.SetIsInCaveParty(Cast.Hero, true);
        Crew.ApplyParty();
        // Billy is not added to the cave party by hand; leading it is enough to give him a place
        // there.
        Crew.CaveControlledCrewmate = Cast.Billy;
        Crew.ApplyParty();

        var admitted = Strangers[..3].Select(guest =>
        {
            var isIn = Crew.AddGuestInCaveParty(guest);
            // Applied after every guest, so the next one is judged against a settled party. Troy
            // and Andy replace Lily and Hero, and John finds both guest places taken.
            Crew.ApplyParty();
            return isIn;
        }).ToList();

        Assert.Equal([true, true, false], admitted);
        Assert.Equal([Cast.Billy, Cast.Troy, Cast.Andy], Crew.CavePartyCrewmates);
        Assert.False(Crew.IsGuest(Cast.John));
        Assert.True(HasLogged("Maximum guest count exceeded (2 or more)"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_guest_hands_control_to_somebody_who_stays(bool allAtOnce)
    {
        UseIsland("01.01");
        StartGame(profile =>
        {
            // Andy has a row but is not recruited, which makes him a guest who leads.
            profile.Crew.Crewmates.GetOrAddRow(Cast.Andy);
            profile.Crew.ControlledCharacter = Cast.Andy;
            Recruit(profile);
        });
        Assert.Equal(Cast.Andy, Crew.PartyCrewmates[0]);

        if (allAtOnce)
            Crew.RemoveAllGuests();
        else
            Crew.RemoveGuest(Cast.Andy);
        Advance(2f);

        Assert.Equal([Cast.Hero], Crew.PartyCrewmates);
        Assert.Equal(Cast.Hero, Body.Data);
    }

    [Fact]
    public void Whole_party_can_be_swapped_at_once()
    {
        Begin(Residents);
        foreach (var leaver in Residents.Append(Cast.Hero))
            Crew.SetIsInParty(leaver, false, prestigeMode: false);
        foreach (var newcomer in Strangers)
        {
            // Residence comes first, as six guests would exceed the limit of five.
            Crew.AddHasResident(newcomer);
            Crew.SetIsInParty(newcomer, true, prestigeMode: false);
        }
        Crew.ControlledCrewmate = Cast.Troy;

        // Applied once, after everyone has been exchanged, so the party may stand empty in
        // between.
        Crew.ApplyParty();
        Advance(3f);

        // Troy leads and so has no AI, which leaves the other five.
        Assert.Equal(Strangers[1..], Crew.CrewmateAIs.Select(ai => ai.Character.Data));
        Assert.Equal(6, Entity.FindObjects<CrewmateCharacter>().Count());
    }

    [Fact]
    public void Loading_cuts_an_overfull_party_but_keeps_its_leader()
    {
        UseIsland("01.01");
        StartGame(profile =>
        {
            // Hero, five residents and Kaya make seven, one too many. Kaya leads, so Hero is the
            // one cut.
            Recruit(profile, [.. Residents, Cast.Kaya]);
            profile.Crew.ControlledCharacter = Cast.Kaya;
        });

        Assert.Equal([Cast.Kaya, .. Residents], Crew.PartyCrewmates);
        Assert.False(Crew.GetIsInParty(Cast.Hero, prestigeMode: false));
    }

    [Fact]
    public void Empty_cave_gauge_starts_the_ticket_clock_only_if_it_is_not_running()
    {
        Begin();
        Inventory.CaveTicketRefillTimeLeft = 100f;
        // A negative value is held at zero, and the clock already running keeps its 100 seconds.
        Crew.CaveEnergy = -1f;
        Assert.Equal((0f, 100f), (Crew.CaveEnergy, (float)Inventory.CaveTicketRefillTimeLeft));

        Inventory.CaveTicketRefillTimeLeft = 0f;
        // The gauge is already at zero, so setting it again has to start the clock even without a
        // change. It starts at 43200 seconds, twelve hours.
        Crew.CaveEnergy = 0f;
        Assert.Equal(43200f, (float)Inventory.CaveTicketRefillTimeLeft);
    }

    private void Begin(params CrewmateData[] crew)
    {
        UseIsland("01.01");
        StartGame(profile => Recruit(profile, crew));
    }
}
