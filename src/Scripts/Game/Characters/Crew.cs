/*
 * Binds the saved record to the live roster and keeps the food and cave gauges. LoadProfile runs
 * first and in a fixed order: link the owned crewmates, repair the leaders, fill the parties, seat
 * the leaders, set the player's body, then clamp the food values. Add and AddHasResident extend
 * the record and the roster together through Link. The gauge setters clamp, store and show a value
 * in one go, and a change of food stage also refreshes the stats of the tracked crew. The
 * remaining queries draw on the roster or the normal party.
 */
namespace Tidehaven.Scripts;

/// <summary>The roster: who is owned, who walks in which party, whom the player drives, and how well fed they all are.</summary>
public partial class Crew : Component
{
    public class GameProfile
    {
        public float FoodEnergy = 1f;
        public float PrestigeFoodEnergy = 1f;
        public int FoodEnergyMaxStage = 1;
        public float CaveEnergy = 1f;
        public DataIdReference<CrewmateData> ControlledCharacter = new();
        public DataIdReference<CrewmateData> CaveControlledCharacter = new();
        public DataTable<CrewmateData, CrewmateData.GameProfile> Crewmates = new();
        public DataTable<CrewmateData> PartyCrewmates = new();
        public DataTable<CrewmateData> CavePartyCrewmates = new();
        public DataTable<CrewmateData> PrestigePartyCrewmates = new();
    }

    private const float CaveTicketRefillSeconds = 43200f;

    private readonly List<CrewmateData> _crewmates = [];
    /// <summary>
    /// Scratch list of GetBestCrewmatesPower, cleared on each call and kept to avoid allocating a
    /// new one.
    /// </summary>
    private readonly List<float> _sortedPowers = [];
    private GameProfile _profile = new();

    /// <summary>The owned crewmates, in the order they were met.</summary>
    public IReadOnlyList<CrewmateData> Crewmates => _crewmates;

    /// <summary>The food gauge of the mode being played.</summary>
    public float FoodEnergy
    {
        get => Game.Instance.PrestigeMode ? _profile.PrestigeFoodEnergy : _profile.FoodEnergy;
        set
        {
            var oldStage = FoodEnergyStage;
            // A ref to the field of the current mode lets one clamp and one write serve both
            // gauges.
            ref var gauge = ref Game.Instance.PrestigeMode ? ref _profile.PrestigeFoodEnergy : ref _profile.FoodEnergy;
            gauge = Math.Clamp(value, 0f, FoodEnergyMaxStage);
            UpdateUIFoodEnergyStage();
            // Stats are refreshed only when a whole stage is crossed. Going from 1.2 to 0.9
            // changes the stage from 2 to 1 and counts; going from 1.8 to 1.2 stays in stage 2 and
            // does not.
            if (FoodEnergyStage != oldStage)
                _crewmateAIs.ForEach(static ai => ai.Character.UpdateStats());
        }
    }

    /// <summary>
    /// A started stage counts in full: 0 gives 0, 0.1 gives 1, and 1.5 gives 2.
    /// </summary>
    public int FoodEnergyStage => Maths.CeilToInt(FoodEnergy);

    public int FoodEnergyMaxStage
    {
        get => _profile.FoodEnergyMaxStage;
        set
        {
            // At least one stage stays open. The gauge itself is not clamped again here, so after
            // lowering the maximum FoodEnergy has to be assigned once more, as LoadProfile does.
            _profile.FoodEnergyMaxStage = Math.Max(value, 1);
            GameUI.Instance.FoodEnergyBar.Max = _profile.FoodEnergyMaxStage;
        }
    }

    public float CaveEnergy
    {
        get => _profile.CaveEnergy;
        set
        {
            _profile.CaveEnergy = Maths.Clamp01(value);
            GameUI.Instance.CaveEnergyBar.Value = _profile.CaveEnergy;
            // An empty gauge starts the 12-hour refill, unless one is already running, so writing
            // zero repeatedly does not push it back.
            if (_profile.CaveEnergy <= 0f && Player.Inventory.CaveTicketRefillTimeLeft <= 0f)
                Player.Inventory.CaveTicketRefillTimeLeft = CaveTicketRefillSeconds;
        }
    }

    private static GamePlayer Player => Game.Instance.Player;

    /// <summary>Binds the record, repairing whatever in it does not add up.</summary>
    public void LoadProfile(GameProfile profile)
    {
        var step = 0;
        void NextStep() => Game.Log($"Loading Crew ► {++step}/8");

        NextStep();
        _profile = profile;
        // The player must already have a body: its crewmate is the main character and the fallback
        // for the repairs below.
        var body = Player.ControlledCharacter;
        var main = body.Data;
        _crewmates.Clear();
        // Link takes it for granted that a row's crewmate exists, so rows without one have to go
        // first.
        profile.Crewmates.DropUnknownRows();
        foreach (var row in profile.Crewmates)
            Link(row);
        // Guarantees that the roster is not empty and that the fallback leader is owned.
        Add(main);

        NextStep();
        if (!Owns(profile.ControlledCharacter.Data))
            profile.ControlledCharacter = new(main);

        NextStep();
        // Enters the leader in the saved normal and prestige tables, so it must follow the repair
        // of his reference and come before the parties are loaded.
        ControlledCrewmate = ControlledCrewmate;
        if (!Owns(profile.CaveControlledCharacter.Data))
            profile.CaveControlledCharacter = new(main);

        NextStep();
        _party.Load(profile.PartyCrewmates, _crewmates, _ => true);
        _prestigeParty.Load(profile.PrestigePartyCrewmates, _crewmates, crewmate => crewmate.IsResident);
        // Has to come after the normal party, because IsGuest looks the crewmate up in that
        // party's saved table.
        _caveParty.Load(profile.CavePartyCrewmates, _crewmates, crewmate => crewmate.IsResident || IsGuest(crewmate));

        NextStep();
        // Loading can drop the leader again, as one too many in roster order or, in the prestige
        // party, for not being a resident. He is seated here in any case, if need be in place of
        // the first member.
        _party.MakeRoomFor(ControlledCrewmate);
        _prestigeParty.MakeRoomFor(ControlledCrewmate);

        NextStep();
        // The main character keeps the body he already has; any other leader gets a new one at the
        // world origin, and the old body is destroyed.
        if (ControlledCrewmate == main)
            main.InstantiatedCharacter = body;
        else
            ReplacePlayerBody(ControlledCrewmate, Vector3.Zero, Quaternion.Identity);

        NextStep();
        foreach (var crewmate in _crewmates)
        {
            // Owned crewmates of these two unlock types are made residents on loading if the
            // record does not say so yet. Those who already are get skipped, because
            // AddHasResident reports an unlock and shows a badge each time.
            if (crewmate is { IsResident: false, UnlockType: CrewmateData.Unlock.OnMeeting or CrewmateData.Unlock.MainCharacter })
                AddHasResident(crewmate);
        }

        NextStep();

        // Cooking a meal opens the stage of its rank, so no stage lies beyond the best meal.
        FoodEnergyMaxStage = Math.Min(profile.FoodEnergyMaxStage, GameResources.Instance.MealDatas.Select(meal => meal.Rank).DefaultIfEmpty(1).Max());
        // Runs the loaded gauge through its setter, which clamps it to the maximum just set and
        // fills the bar.
        FoodEnergy = FoodEnergy;
    }

    /// <summary>Makes the crewmate owned, without touching any party.</summary>
    public void Add(CrewmateData crewmateData)
    {
        if (Owns(crewmateData))
            return;
        // The row goes into the record as well as the roster, so the new crewmate is saved along
        // with the others.
        var row = new CrewmateData.GameProfile { DataIdReference = new(crewmateData) };
        _profile.Crewmates.Add(row);
        Link(row);
    }

    public void AddHasResident(CrewmateData crewmateData)
    {
        Add(crewmateData);
        if (!_profile.Crewmates.TryGetRow(crewmateData, out var row))
        {
            Log.Warning($"Add of {crewmateData.DisplayedName} failed");
            return;
        }
        row.IsResident = true;
        Analytics.Instance.CrewmateUnlocked(crewmateData.Id);
        UINotificationBadge.Show(UINotificationBadge.GetCrewmateKeyPath(crewmateData), NotificationBadgeType.Dot);
    }

    public void UpgradeFoodEnergyStage(int newStage) => FoodEnergyMaxStage = newStage;

    public void UpdateUIFoodEnergyStage() => GameUI.Instance.FoodEnergyBar.Value = FoodEnergy;

    /// <summary>The summed multipliers of the normal party's best at a stat, the player not counted.</summary>
    public float GetBestCrewmatesPower(StatType statType, int crewmatesCount)
    {
        _sortedPowers.Clear();
        foreach (var crewmate in _party.Members)
        {
            // A member without a body on the level still counts; only the one whose body the
            // player drives is left out.
            if (crewmate.InstantiatedCharacter is not { } body || !GamePlayer.IsPlayer(body))
                _sortedPowers.Add(CrewmateCharacter.GetStatsMultiplier(crewmate.GetStatRating(statType)));
        }
        _sortedPowers.Sort();

        var sum = 0f;
        // Sorted upwards, the best stand at the end. With powers 1, 1.2 and 1.5 and a count of 2,
        // the loop starts at index 1 and returns 2.7. A count above the list's length starts at 0
        // and sums them all.
        for (var i = Math.Max(_sortedPowers.Count - crewmatesCount, 0); i < _sortedPowers.Count; i++)
            sum += _sortedPowers[i];
        return sum;
    }

    /// <summary>Draws who comes to the recruitment post next.</summary>
    public bool TryGetNewVisitorData([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CrewmateData? visitorData)
    {
        // Gacha-only crewmates can come without having been met, others only once they are owned.
        // Residents are left out, and with nobody left the method returns false.
        var candidates = _crewmates.Where(met => met.UnlockType is not (CrewmateData.Unlock.Never or CrewmateData.Unlock.MainCharacter))
            .Concat(GachaOnlyCrewmates).Where(crewmate => !crewmate.IsResident).ToList();
        visitorData = candidates.Count > 0 ? candidates.GetRandom() : null;
        return visitorData is not null;
    }

    /// <summary>
    /// A set, because a gacha-only crewmate who is already owned appears in both sources. Residents
    /// are included here.
    /// </summary>
    public HashSet<CrewmateData> GetCrewmatesAvailableForGatcha() =>
        [.. _crewmates.Where(crewmate => crewmate.UnlockType != CrewmateData.Unlock.Never), .. GachaOnlyCrewmates];

    private static IEnumerable<CrewmateData> GachaOnlyCrewmates =>
        GameResources.Instance.CrewmateDatas.Where(crewmate => crewmate.UnlockType == CrewmateData.Unlock.GachaOnly);

    private bool Owns(CrewmateData? crewmate) => crewmate is not null && _crewmates.Contains(crewmate);

    private void Link(CrewmateData.GameProfile row)
    {
        // Expects a row whose crewmate is known; LoadProfile drops the others beforehand. The
        // crewmate gets his row before he is listed, so whoever reads the roster finds him loaded.
        var crewmate = row.DataIdReference.Data!;
        crewmate.LoadProfile(row);
        _crewmates.Add(crewmate);
    }
}

public static class CrewmateDataExtender
{
    /// <summary>Whether the player drives this crewmate on the kind of level that is loaded.</summary>
    public static bool IsControlled(this CrewmateData crewmateData) => Game.Instance.Crew.CurrentControlledCrewmate == crewmateData;
}
