/*
 * Keeps three parties, normal, prestige and cave, each as a saved table of who should be in it and
 * a member list of who is. Simple edits touch the table alone; ApplyParty then works out the
 * difference, updates the lists, spawns or removes bodies and finally puts the player into the
 * current leader. AddInParty writes both at once for a newcomer, after MakeRoom has evicted a
 * resident if needed. SeeOff removes guests and picks new leaders before reconciling. Assigning a
 * leader also enters him in the matching saved tables, and ApplyParty relies on that.
 */
namespace Tidehaven.Scripts;

// The three parties, their guests and their leaders.
public partial class Crew
{
    /// <summary>A party: the saved table says who should be in it, and the member list follows at the next reconcile.</summary>
    private sealed class Party(int capacity)
    {
        public readonly int Capacity = capacity;
        public readonly List<CrewmateData> Members = [];

        public DataTable<CrewmateData> Saved { get; private set; } = new();
        public bool IsFull => Members.Count >= Capacity;

        /// <summary>One place is always kept for somebody who is not a guest.</summary>
        public int MaxGuests => Capacity - 1;

        /// <summary>
        /// Fills the member list in roster order. Whoever finds the party full or may not stay is
        /// struck from the saved table too, so list and table agree: with seven saved and a
        /// capacity of 6, the seventh in roster order goes. The loop walks the roster, so removing
        /// from the table does not disturb it.
        /// </summary>
        public void Load(DataTable<CrewmateData> saved, List<CrewmateData> roster, Func<CrewmateData, bool> mayStay)
        {
            Saved = saved;
            Members.Clear();
            foreach (var crewmate in roster.Where(saved.Contains))
            {
                if (!IsFull && mayStay(crewmate))
                    Members.Add(crewmate);
                else
                    saved.Remove(crewmate);
            }
        }

        /// <summary>
        /// Seats a leader whom Load has dropped. In a full party the first member gives up his
        /// place, so the count stays within capacity. Needs Load to have run, since the first check
        /// trusts the table to match the list.
        /// </summary>
        public void MakeRoomFor(CrewmateData leader)
        {
            if (Saved.Contains(leader))
                return;
            Saved.Add(leader);
            if (!IsFull)
            {
                Members.Add(leader);
                return;
            }
            Saved.Remove(Members[0]);
            Members[0] = leader;
        }

        public void Set(CrewmateData crewmate, bool isMember)
        {
            if (isMember)
                Saved.Add(crewmate);
            else
                Saved.Remove(crewmate);
        }
    }

    public const int PartyCapacity = 6;
    public const int CavePartyCapacity = 3;

    private readonly Party _party = new(PartyCapacity);
    private readonly Party _prestigeParty = new(PartyCapacity);
    private readonly Party _caveParty = new(CavePartyCapacity);

    /// <summary>Reconciling added somebody to a party or took somebody out.</summary>
    public event Action? PartyChanged;

    public IReadOnlyList<CrewmateData> PartyCrewmates => _party.Members;
    public IReadOnlyList<CrewmateData> PrestigePartyCrewmates => _prestigeParty.Members;
    public IReadOnlyList<CrewmateData> CavePartyCrewmates => _caveParty.Members;

    public CrewmateData ControlledCrewmate
    {
        get => _profile.ControlledCharacter.Data!;
        // Does more than store: the leader is entered in both the normal and the prestige table.
        // Assigning the property to itself is therefore a way to make sure he is in them.
        set
        {
            _profile.ControlledCharacter = new(value);
            _profile.PartyCrewmates.Add(value);
            _profile.PrestigePartyCrewmates.Add(value);
        }
    }

    public CrewmateData CaveControlledCrewmate
    {
        get => _profile.CaveControlledCharacter.Data!;
        set
        {
            _profile.CaveControlledCharacter = new(value);
            _profile.CavePartyCrewmates.Add(value);
        }
    }

    public CrewmateData CurrentControlledCrewmate
    {
        get => InCave ? CaveControlledCrewmate : ControlledCrewmate;
        set
        {
            if (InCave)
                CaveControlledCrewmate = value;
            else
                ControlledCrewmate = value;
        }
    }

    private static bool InCave => GameLevel.Current is CaveLevel;

    public IReadOnlyList<CrewmateData> GetPartyCrewmates(bool prestigeMode) => PartyOf(prestigeMode).Members;

    public DataTable<CrewmateData> GetProfilePartyCrewmates(bool prestigeMode) => PartyOf(prestigeMode).Saved;

    /// <summary>
    /// Answers from the saved table, so after an edit it can be ahead of the member list and the
    /// bodies until the next reconcile.
    /// </summary>
    public bool GetIsInParty(CrewmateData crewmateData, bool prestigeMode) => PartyOf(prestigeMode).Saved.Contains(crewmateData);

    public bool GetIsInCaveParty(CrewmateData crewmateData) => _caveParty.Saved.Contains(crewmateData);

    /// <summary>Changes the saved party only; the bodies follow at the next <see cref="ApplyParty"/>.</summary>
    public void SetIsInParty(CrewmateData crewmateData, bool value, bool prestigeMode) => PartyOf(prestigeMode).Set(crewmateData, value);

    public void SetIsInCaveParty(CrewmateData crewmateData, bool value) => _caveParty.Set(crewmateData, value);

    /// <summary>
    /// Looks at the normal party even for cave guests, because AddGuestInCaveParty enters a guest
    /// in both.
    /// </summary>
    public bool IsGuest(CrewmateData crewmateData) => !crewmateData.IsResident && _party.Saved.Contains(crewmateData);

    /// <summary>
    /// Makes the crewmate owned and a member at once. With <paramref name="force"/>, a resident gives up his place if need be.
    /// </summary>
    public bool AddInParty(CrewmateData crewmateData, bool prestigeMode, bool force)
    {
        // Ownership comes first and is kept even if the party then turns him away.
        Add(crewmateData);
        var party = PartyOf(prestigeMode);
        if (party.Saved.Contains(crewmateData))
            return true;

        var body = crewmateData.InstantiatedCharacter;
        if (party.IsFull && !force)
        {
            // Without a place in the party, a body already standing on the level fades out and is
            // destroyed.
            if (body != null)
                Run(FadeAway(body));
            return false;
        }
        if (RefusesGuest(party))
            return false;

        // Room is made before the newcomer is entered, because MakeRoom reconciles, and with him
        // already in the table that pass would try to seat him itself.
        MakeRoom(party, ControlledCrewmate);
        party.Saved.Add(crewmateData);
        // He may still be listed if his removal was saved but not yet reconciled; adding him again
        // would use up two places.
        if (!party.Members.Contains(crewmateData))
            party.Members.Add(crewmateData);
        if (body != null)
        {
            // The body he was met in is kept: it joins the tracked AIs and moves under the game
            // object, so it no longer hangs on its former parent.
            Track(body);
            body.Transform.SetParent(Game.Instance.Transform);
        }
        return true;
    }

    /// <summary>Takes a guest into both the cave party and the normal one, or into neither.</summary>
    public bool AddGuestInCaveParty(CrewmateData crewmateData)
    {
        Add(crewmateData);
        if (_caveParty.Saved.Contains(crewmateData))
            return true;
        // Both parties are asked before either is changed, so a refusal leaves no guest in just
        // one of them. A guest already in the normal party needs no second place there.
        if (RefusesGuest(_caveParty) || (!_party.Saved.Contains(crewmateData) && RefusesGuest(_party)))
            return false;

        MakeRoom(_caveParty, CaveControlledCrewmate);
        _caveParty.Saved.Add(crewmateData);
        // Forced, as a resident may have to yield. A guest already in the normal party makes this
        // return true at once.
        return AddInParty(crewmateData, prestigeMode: false, force: true);
    }

    /// <summary>Brings the member lists, the bodies on the level and the player's body in line with the saved parties.</summary>
    public void ApplyParty()
    {
        // These assignments look idle, but their setters put the leaders back into the saved
        // tables in case an edit took them out.
        ControlledCrewmate = ControlledCrewmate;
        CaveControlledCrewmate = CaveControlledCrewmate;
        // The lists of all three parties are updated wherever the player is, but bodies follow
        // only for the kind of level that is loaded.
        ApplyPartyFor(_party, ControlledCrewmate, movesBodies: !InCave);
        ApplyPartyFor(_prestigeParty, ControlledCrewmate, movesBodies: !InCave);
        ApplyPartyFor(_caveParty, CaveControlledCrewmate, movesBodies: InCave);
        // Comes last, since the passes above may just have spawned the leader's body, and the
        // player can then step into it.
        HandPlayerTo(CurrentControlledCrewmate);
    }

    public void RemoveGuest(CrewmateData crewmateData)
    {
        if (IsGuest(crewmateData))
            SeeOff([crewmateData]);
    }

    public void RemoveAllGuests() => SeeOff(_crewmates.FindAll(crewmate => !crewmate.IsResident));

    private Party PartyOf(bool prestigeMode) => prestigeMode ? _prestigeParty : _party;

    /// <summary>
    /// A party with a free place never refuses. A full party of 6 refuses at five guests, because
    /// the sixth place is the reserved one; with four, a resident can still be evicted. In the cave
    /// party of 3 the limit is two.
    /// </summary>
    private bool RefusesGuest(Party party)
    {
        if (!party.IsFull || party.Members.Count(IsGuest) < party.MaxGuests)
            return false;
        Log.Warning($"Maximum guest count exceeded ({party.MaxGuests} or more)");
        return true;
    }

    // Never the leader: reconciling would only put him back, on top of the newcomer.
    private void MakeRoom(Party party, CrewmateData leader)
    {
        // Picks the resident who stands last in the list. If only the leader and guests remain,
        // nothing is found and the loop ends with the party still full.
        while (party.IsFull && party.Members.FindLast(member => member != leader && !IsGuest(member)) is { } evicted)
        {
            party.Saved.Remove(evicted);
            // Shrinks the member list; without it the party would stay full and the same resident
            // would be found again.
            ApplyParty();
        }
    }

    private void ApplyPartyFor(Party party, CrewmateData leader, bool movesBodies)
    {
        var members = party.Members;
        // Both differences are gathered into new lists before any change, so members can be edited
        // while they are walked. The leader is left out of both: he may not leave, and he joins by
        // the rule below.
        var leaving = _crewmates.FindAll(crewmate => crewmate != leader && members.Contains(crewmate) && !party.Saved.Contains(crewmate));
        var joining = _crewmates.FindAll(crewmate => crewmate != leader && !members.Contains(crewmate) && party.Saved.Contains(crewmate));
        if (!members.Contains(leader))
            joining.Insert(0, leader);
        // Drops joiners from the back until the rest fit. With a capacity of 6, five members
        // staying and three joining, 8 is two too many, so the last two wait. They remain in the
        // saved table and may get in at a later reconcile. The leader, first in line, is not
        // dropped.
        while (members.Count + joining.Count - leaving.Count > party.Capacity && joining is [.., var last] && last != leader)
            joining.Remove(last);

        foreach (var (index, crewmate) in leaving.Index())
        {
            members.Remove(crewmate);
            RefreshBody(crewmate, index);
        }
        foreach (var (index, crewmate) in joining.Index())
        {
            members.Add(crewmate);
            RefreshBody(crewmate, index);
        }
        // Raised once per party, after its list is final, and not at all when nothing changed.
        if (leaving.Count + joining.Count > 0)
            PartyChanged?.Invoke();

        void RefreshBody(CrewmateData crewmate, int index)
        {
            if (!movesBodies || GameLevel.Current is not { } level)
                return;
            // The level decides, not membership: someone who has left the party keeps his body if
            // the level still wants him there.
            if (level.ShouldCrewmateBeInstantiated(crewmate))
                SpawnCrewmateAI(crewmate, index, leader);
            else
                UnspawnCrewmateAI(crewmate);
        }
    }

    private void SeeOff(List<CrewmateData> guests)
    {
        foreach (var guest in guests)
        {
            _party.Saved.Remove(guest);
            _caveParty.Saved.Remove(guest);
        }
        // With nobody owned there is no one to lead, and the fallback to the first crewmate below
        // would throw.
        if (_crewmates.Count == 0)
        {
            Log.Warning("All crewmates are removed.");
            return;
        }

        // Prefers a remaining member of the party, then anyone owned who is not being seen off. If
        // all of them are leaving, the first owned crewmate leads, even though he is on the list.
        CrewmateData Successor(Party party) => party.Members.Concat(_crewmates).Except(guests).FirstOrDefault() ?? _crewmates[0];
        if (guests.Contains(ControlledCrewmate))
            ControlledCrewmate = Successor(_party);
        if (guests.Contains(CaveControlledCrewmate))
            CaveControlledCrewmate = Successor(_caveParty);
        // New leaders must be set by now: ApplyParty re-enters the current leaders in the saved
        // tables and would bring a departing guest straight back.
        ApplyParty();
    }
}
