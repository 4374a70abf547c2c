/*
 * Keeps lifetime totals in one GameProfile, fed from two sides: handlers add to it when game
 * events fire, and Update adds play time and the distance moved. Awake subscribes and OnDestroy
 * takes the same handlers back, so the two lists must stay in step. LoadProfile replaces the whole
 * record, and the public properties read through to whichever record is current. Chapter start
 * dates live there too, one slot per chapter, and day counts are worked out from them on request.
 */
namespace Tidehaven.Scripts;

/// <summary>The player's lifetime statistics, learnt from the game's events and from the body each frame.</summary>
public sealed class GameStats : Component
{
    /// <summary>
    /// Starts as an empty record so that events arriving before LoadProfile have somewhere to go;
    /// such counts are dropped when the loaded record takes its place.
    /// </summary>
    private GameProfile _profile = new();
    private GamePlayer _player = null!;

    public double PlayTime => _profile.PlayTime;
    /// <summary>
    /// Hands out the current record's own table, so a reference kept across LoadProfile goes on
    /// showing the old one.
    /// </summary>
    public IDataCountTable<ItemData> ItemsCollected => _profile.ItemsCollected;
    public IDataCountTable<ItemData> ItemsCrafted => _profile.ItemsCrafted;
    public IDataCountTable<MealData> MealsCooked => _profile.MealsCooked;
    public int FacebookPageVisited => _profile.FacebookPageVisited;
    public int HubBuildingBuiltCount => _profile.HubBuildingBuiltCount;
    public int ExpeditionBuildingBuiltCount => _profile.ExpeditionBuildingBuiltCount;
    public int TileUnlockedCount => _profile.TileUnlockedCount;
    public int OrderCompleted => _profile.OrderCompleted;
    public int ChestsOpened => _profile.ChestsOpened;
    public int TreesDepleted => _profile.TreesDepleted;
    public int MineralsDepleted => _profile.MineralsDepleted;
    public long GoldSpent => _profile.GoldSpent;
    public double WalkingDistance => _profile.WalkingDistance;
    public double SwimmingDistance => _profile.SwimmingDistance;
    public double ParaglidingDistance => _profile.ParaglidingDistance;

    protected override void Awake()
    {
        // These events belong to types, not instances, and so outlive this component. Without its
        // counterpart in OnDestroy, a subscription would hold the destroyed component in memory
        // and go on counting.
        PlayerInventory.ItemsCollected += OnItemsCollected;
        PlayerInventory.GoldSpent += OnGoldSpent;
        UIFacebookLink.Visited += OnPageVisited;
        Order.OrderClaimed += OnOrderClaimed;
        UIShopNateItem.ChestOpened += OnChestOpened;
        SupplyInteractable.Depleted += OnSupplyDepleted;
        Factory.ItemsCrafted += OnItemsCrafted;
        CookingPotInteractable.MealsCooked += OnMealsCooked;
        BuildingInteractable.Built += OnBuilt;
        TerraformableInteractable.TileUnlocked += OnTileUnlocked;
    }

    protected override void Start() => _player = Game.Instance.Player;

    protected override void Update()
    {
        if (_player.ControlledCharacter.OrNull() is { Navigator.IsMoving: true } body)
        {
            // Speed times frame time: 4 units a second over 0.02 s add 0.08. Just one total
            // receives it; swimming is tested first, and walking takes whatever is neither
            // swimming nor gliding.
            var distance = body.Navigator.ActualSpeed * Time.Delta;
            if (body.BuoyantCharacter.IsSwimming)
                _profile.SwimmingDistance += distance;
            else if (body.ParagliderCharacter.IsParagliding)
                _profile.ParaglidingDistance += distance;
            else
                _profile.WalkingDistance += distance;
        }
        // Stands outside the branch, so time spent standing still or without a body counts too.
        _profile.PlayTime += Time.Delta;
    }

    protected override void OnDestroy()
    {
        PlayerInventory.ItemsCollected -= OnItemsCollected;
        PlayerInventory.GoldSpent -= OnGoldSpent;
        UIFacebookLink.Visited -= OnPageVisited;
        Order.OrderClaimed -= OnOrderClaimed;
        UIShopNateItem.ChestOpened -= OnChestOpened;
        SupplyInteractable.Depleted -= OnSupplyDepleted;
        Factory.ItemsCrafted -= OnItemsCrafted;
        CookingPotInteractable.MealsCooked -= OnMealsCooked;
        BuildingInteractable.Built -= OnBuilt;
        TerraformableInteractable.TileUnlocked -= OnTileUnlocked;
    }

    public void LoadProfile(GameProfile record) => _profile = record;

    /// <summary>Records the first entry into a chapter.</summary>
    public void StartChapter(int chapterNumber)
    {
        var dates = _profile.ChaptersStartDate;
        // A chapter already listed keeps its first date. Zero and negative numbers also end here,
        // since Count is at least 0.
        if (chapterNumber <= dates.Count)
            return;
        // Fills the slots of skipped chapters so that the index stays chapter - 1. With one date
        // stored, entering chapter 4 adds two unset entries and puts the date at index 3; a later
        // entry into chapter 2 leaves its slot unset.
        while (dates.Count < chapterNumber - 1)
            dates.Add(default);
        // UTC keeps the day counts free of time zone and daylight saving shifts.
        dates.Add(new SaveDate { Ticks = Clock.UtcNow.Ticks });
    }

    /// <summary>Whole days since the chapter was first entered, or -1.</summary>
    public int GetDaysInChapter(int chapterNumber) =>
        chapterNumber >= 1 && chapterNumber <= _profile.ChaptersStartDate.Count
            ? TimeSpan.FromTicks(Clock.UtcNow.Ticks - _profile.ChaptersStartDate[chapterNumber - 1].Ticks).Days
            : -1;

    /// <summary>
    /// Takes chapter 1's date as the first session. An empty list and an unset first slot, left
    /// when a later chapter was entered first, both give -1. Only full days count: 47 hours after
    /// the entry the result is 1.
    /// </summary>
    public int GetDaysSinceFirstSession() => _profile.ChaptersStartDate is [{ IsSet: true }, ..] ? GetDaysInChapter(1) : -1;

    private void OnItemsCollected(ItemData item, int count) => _profile.ItemsCollected.Add(item, count);

    private void OnGoldSpent(int count) => _profile.GoldSpent += count;

    private void OnPageVisited() => _profile.FacebookPageVisited++;

    private void OnOrderClaimed(Order order) => _profile.OrderCompleted++;

    private void OnChestOpened(bool isFree) => _profile.ChestsOpened++;

    /// <summary>
    /// byPlayer is ignored, so crafts not made by the player count as well.
    /// </summary>
    private void OnItemsCrafted(ItemData item, int count, bool byPlayer) => _profile.ItemsCrafted.Add(item, count);

    private void OnMealsCooked(MealData meal, int count) => _profile.MealsCooked.Add(meal, count);

    private void OnSupplyDepleted(SupplyInteractable supply, CrewmateCharacter body, CrewmateCharacter.Action action)
    {
        // Supplies used up by other bodies are left out; below, actions besides wood cutting and
        // mining add nothing either.
        if (!body.IsPlayer())
            return;
        if (action == CrewmateCharacter.Action.WoodCutting)
            _profile.TreesDepleted++;
        else if (action == CrewmateCharacter.Action.Mining)
            _profile.MineralsDepleted++;
    }

    private void OnBuilt(BuildingInteractable building, GameLevelType levelType)
    {
        // Every level type but Hub counts as an expedition, so a newly added type lands there
        // until it gets its own branch.
        if (levelType == GameLevelType.Hub)
            _profile.HubBuildingBuiltCount++;
        else
            _profile.ExpeditionBuildingBuiltCount++;
    }

    private void OnTileUnlocked(TerraformableInteractable tile, bool giveReward)
    {
        if (giveReward)
            _profile.TileUnlockedCount++;
    }

    public sealed class GameProfile
    {
        /// <summary>
        /// Double, because small frame times vanish in a large float: from 524,288 s on, about 146
        /// hours, neighbouring floats lie 0.0625 apart and adding 0.016 changes nothing.
        /// </summary>
        public double PlayTime;
        /// <summary>
        /// Slot chapter - 1 holds that chapter's first entry; an unset slot marks a chapter that
        /// was skipped.
        /// </summary>
        public List<SaveDate> ChaptersStartDate = [];
        public DataCountTable<ItemData> ItemsCollected = new();
        public DataCountTable<ItemData> ItemsCrafted = new();
        public DataCountTable<MealData> MealsCooked = new();
        public int FacebookPageVisited;
        public int HubBuildingBuiltCount;
        public int ExpeditionBuildingBuiltCount;
        public int TileUnlockedCount;
        public int OrderCompleted;
        public int TreesDepleted;
        public int MineralsDepleted;
        public int ChestsOpened;
        /// <summary>
        /// Long, since a lifetime sum can pass the int limit of 2,147,483,647.
        /// </summary>
        public long GoldSpent;
        public double WalkingDistance;
        public double SwimmingDistance;
        public double ParaglidingDistance;
    }
}
