/*
 * Joins a crewmate's authored card data with the state of the current run. Initialize resets that
 * state, and LoadProfile then attaches the saved row, which the residence and skin members read
 * and write directly. Spoken lines are drawn from one list per message type, with the last pick
 * remembered for each so that it is not repeated.
 */
namespace Tidehaven.Scripts;

/// <summary>One crewmate: card, ratings and lines. Unlike other assets it also holds its saved row and its body in the scene.</summary>
public sealed partial class CrewmateData : DataAsset, ICard, ISkinnableData<CrewmateSkinData>
{
    /// <summary>
    /// Sizes the array of last picks, which is indexed by message type. It relies on Eat having the
    /// highest value; a type added after it would fall outside the array.
    /// </summary>
    private const int MessageTypeCount = (int)CrewmateMessages.Type.Eat + 1;

    internal string _displayedName = "";
    internal string _description = "";
    internal CrewmateCharacter _character = null!;
    internal Sprite[] _preview = [];
    internal Sprite _portrait = null!;
    internal CrewmateSkinData _defaultSkin = null!;
    internal Color _uiColor = new(0f, 0f, 0f, 1f);
    internal Color _uiColor2 = new(0.5f, 0.5f, 0.5f, 1f);
    internal Rarity _rarity;
    internal Unlock _unlockType;
    internal Stats[] _statsPerRank = [new(), new(), new()];
    internal string[] _hungryMessages = [];
    internal string[] _buildMessages = [];
    internal string[] _longBuildMessages = [];
    internal string[] _supplyWoodMessages = [];
    internal string[] _supplyRockMessages = [];
    internal string[] _supplyFoodMessages = [];
    internal string[] _restMessages = [];
    internal string[] _eatMessages = [];

    /// <summary>
    /// Null means that no line is barred from the next draw, either because none was spoken yet or
    /// because a single line has just sat out a turn.
    /// </summary>
    private readonly int?[] _lastMessageIndices = new int?[MessageTypeCount];
    private readonly List<CrewmateSkinData> _unlockedSkinsBuffer = [];
    private GameProfile _profile = new();

    public enum Unlock
    {
        OnMeeting,
        GachaAfterMeeting,
        GachaOnly,
        Never,
        MainCharacter,
    }

    public override string Id => GetIdFromName(IdName);
    public string DisplayedName => _displayedName;
    public string Description => _description;
    public IReadOnlyList<Sprite> Previews => _preview;
    /// <summary>
    /// Needs at least one preview; an empty array throws here.
    /// </summary>
    public Sprite Icon => _preview[0];
    public Sprite Portrait => _portrait;
    public Color UIColor => _uiColor;
    public Color UIColor2 => _uiColor2;
    public Rarity Rarity => _rarity;
    public Unlock UnlockType => _unlockType;
    public IReadOnlyList<Stats> StatsPerRank => _statsPerRank;
    public CardCategory Category => CardCategory.Character;
    /// <summary>
    /// The default skin is the whole list, built anew on each read.
    /// </summary>
    public IReadOnlyList<CrewmateSkinData> RankSkins => [_defaultSkin];
    public IDataTable<CrewmateSkinData> UnlockedSkins => _profile.UnlockedSkins;

    /// <summary>The recruitment price in gold.</summary>
    public int Cost => _rarity switch
    {
        Rarity.Common => 200,
        Rarity.Uncommon => 400,
        Rarity.Rare => 700,
        Rarity.Epic => 1000,
        Rarity.Legendary => 1500,
        _ => throw new ArgumentOutOfRangeException(nameof(Rarity)),
    };

    public bool IsResident
    {
        get => _profile.IsResident;
        set => _profile.IsResident = value;
    }

    public CrewmateSkinData? SelectedSkin
    {
        get => _profile.SelectedSkin.Data;
        // A skin that is not unlocked is ignored silently, so call AddUnlockedSkin before
        // selecting it.
        set
        {
            if (UnlockedSkins.Contains(value))
                _profile.SelectedSkin = value;
        }
    }

    public static string GetIdFromName(string name) => "CREW." + name;

    /// <summary>Forgets everything an earlier run left on the asset.</summary>
    public void Initialize()
    {
        // Assets outlive a run, so a body, row or last line from the previous one would otherwise
        // carry over. The fresh row refers back to this crewmate.
        InstantiatedCharacter = null;
        _profile = new GameProfile { DataIdReference = this };
        Array.Clear(_lastMessageIndices);
    }

    /// <summary>
    /// Keeps the given row itself rather than a copy, so later changes to residence and skins land
    /// in the caller's object.
    /// </summary>
    public void LoadProfile(GameProfile row) => _profile = row;

    public void LoadProfile(GameProfile row, CrewmateCharacter character) => (_profile, InstantiatedCharacter) = (row, character);

    public void AddUnlockedSkin(CrewmateSkinData skin) => _profile.UnlockedSkins.Add(skin);

    public CrewmateSkinData? GetSelectedSkinData() => SelectedSkin;

    /// <summary>
    /// Crewmate skins do not depend on an upgrade rank, so the rank is fixed at 1.
    /// </summary>
    public IReadOnlyList<CrewmateSkinData> UpdateUnlockedSkins() => RankSkins.UnlockUpTo(1, _unlockedSkinsBuffer);

    /// <summary>
    /// Reads the first entry of StatsPerRank whatever the card's rank, and rates a stat type
    /// outside the six as F.
    /// </summary>
    public CrewmateStatRating GetStatRating(StatType statType) => statType switch
    {
        StatType.Mining => _statsPerRank[0].MiningPower,
        StatType.Chopping => _statsPerRank[0].ChoppingPower,
        StatType.Gathering => _statsPerRank[0].GatheringPower,
        StatType.Building => _statsPerRank[0].BuildingPower,
        StatType.Crafting => _statsPerRank[0].CraftingPower,
        StatType.Fighting => _statsPerRank[0].FightingPower,
        _ => CrewmateStatRating.F,
    };

    /// <summary>One of the crewmate's own lines, never the same twice in a row; null leaves the word to the shared lines.</summary>
    public string? GetRandomNewMessage(CrewmateMessages.Type type)
    {
        var lines = type switch
        {
            CrewmateMessages.Type.Hungry => _hungryMessages,
            CrewmateMessages.Type.Build => _buildMessages,
            CrewmateMessages.Type.LongBuild => _longBuildMessages,
            CrewmateMessages.Type.SupplyWood => _supplyWoodMessages,
            CrewmateMessages.Type.SupplyRock => _supplyRockMessages,
            CrewmateMessages.Type.SupplyFood => _supplyFoodMessages,
            CrewmateMessages.Type.Rest => _restMessages,
            CrewmateMessages.Type.Eat => _eatMessages,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        if (lines.Length == 0)
            return null;

        // A reference into the array, so each assignment to last below is also what the next call
        // will see.
        ref var last = ref _lastMessageIndices[(int)type];
        if (last is null)
        {
            last = Rng.Range(0, lines.Length);
        }
        else if (lines.Length == 1)
        {
            // With a single line, every second call returns null: the line is spoken, skipped,
            // then spoken again.
            last = null;
        }
        else
        {
            // Draws from one line fewer, then steps over the last one, which keeps the others
            // equally likely without a redraw. With four lines and last at 1, the picks 0, 1 and 2
            // become 0, 2 and 3.
            var pick = Rng.Range(0, lines.Length - 1);
            last = pick >= last ? pick + 1 : pick;
        }
        return last is { } index ? lines[index] : null;
    }

    /// <summary>The six work ratings at one card rank.</summary>
    public sealed class Stats
    {
        /// <summary>
        /// A rating left unset on the asset stays at D, not at the F that GetStatRating gives for
        /// other stat types.
        /// </summary>
        public CrewmateStatRating MiningPower = CrewmateStatRating.D;
        public CrewmateStatRating ChoppingPower = CrewmateStatRating.D;
        public CrewmateStatRating GatheringPower = CrewmateStatRating.D;
        public CrewmateStatRating BuildingPower = CrewmateStatRating.D;
        public CrewmateStatRating CraftingPower = CrewmateStatRating.D;
        public CrewmateStatRating FightingPower = CrewmateStatRating.D;
    }

    /// <summary>The saved row of an owned crewmate.</summary>
    public sealed class GameProfile : DataRow<CrewmateData>
    {
        public bool IsResident;
        public DataIdReference<CrewmateSkinData> SelectedSkin;
        public DataTable<CrewmateSkinData> UnlockedSkins = new();
    }
}
