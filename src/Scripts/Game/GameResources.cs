/*
 * Holds the game's data assets and lets other code reach them by id, by the last part of an id, or
 * by role. The internal fields must be filled before OnAwake runs, because RefreshData builds the
 * id table and the derived properties from them once at that point. Later calls to RegisterData
 * add to the id table only, not to the typed lists or the derived properties. Lookups by id answer
 * null for something missing, so callers such as the save migrations decide themselves what to do
 * then.
 */
namespace Tidehaven.Scripts;

/// <summary>The registry of every data asset by id, and the assets, templates and looks that code needs by role.</summary>
public sealed class GameResources : Singleton<GameResources>
{
    private const int PreloadedImages = 30;
    private const int MaxSpawnedItems = 150;

    internal List<ChapterData> _chapterDatas = [];
    internal List<GameLevelData> _gameLevelDatas = [];
    internal List<CrewmateData> _crewmateDatas = [];
    internal List<ItemData> _itemDatas = [];
    internal List<MealData> _mealDatas = [];
    internal List<ExpeditionBuildingData> _expeditionBuildingDatas = [];
    internal List<HubBuildingData> _hubBuildingDatas = [];
    internal List<ToolData> _toolDatas = [];
    internal List<ToolSkinData> _toolSkinDatas = [];
    internal List<ExpeditionBuildingSkinData> _expeditionBuildingSkinDatas = [];
    internal List<HubBuildingSkinData> _hubBuildingSkinDatas = [];
    internal List<IAPPackData> _iapPackDatas = [];
    internal MadeItemData _toolData = null!;
    internal ToolData _rucksackData = null!;
    internal RawItemData _leaveData = null!;
    internal ExpeditionBuildingData _storageBuildingData = null!;
    internal SpecialHubBuildingData _townHallBuildingData = null!;
    internal List<GenericQuestData> _genericQuestDatas = [];
    internal List<AchievementQuestData> _achievementQuestDatas = [];
    internal PoolableObject _poolableObject = null!;
    internal ItemObject _itemObject = null!;
    internal EnergyOrb _energyOrb = null!;
    internal AudioClip _builtSFX = null!;
    internal AudioClip _uncoverBuildingSFX = null!;
    internal PoolableParticleFX _splashFX = null!;
    internal PoolableParticleFX _buildingFX = null!;
    internal UIPoolableImage _poolableImage = null!;
    internal Sprite _adIcon = null!;
    internal Sprite _coinSprite = null!;
    internal Sprite _gemSprite = null!;
    internal Color[] _crewmateStatRatingColors = [];
    internal Color[] _crewmateStatRatingBackgroundColors = [];
    internal Shader _toonShader = null!;
    internal Shader _alphaToonShader = null!;
    internal Shader _diffuseCrossSectionShader = null!;
    internal Shader _textCrossSectionShader = null!;
    internal Shader _spriteCrossSectionShader = null!;
    internal Shader _diffuseOverlayShader = null!;
    internal Shader _textOverlayShader = null!;
    internal Shader _spriteOverlayShader = null!;
    internal Shader _particlesAdditiveOverlayShader = null!;
    internal Material _uiGreyscaleMaterial = null!;
    internal Material _uiColorMaterial = null!;
    internal CharacterEmotes _characterEmotes = new();

    /// <summary>
    /// Keeps insertion order, which makes the first match in TryGetDataFromName predictable.
    /// </summary>
    private readonly OrderedDictionary<string, IData> _dataTable = [];

    public IReadOnlyList<ChapterData> ChapterDatas => _chapterDatas;
    public IReadOnlyList<GameLevelData> GameLevelDatas => _gameLevelDatas;
    public IReadOnlyList<CrewmateData> CrewmateDatas => _crewmateDatas;
    public IReadOnlyList<ItemData> ItemDatas => _itemDatas;
    public IReadOnlyList<MealData> MealDatas => _mealDatas;
    public IReadOnlyList<ExpeditionBuildingData> ExpeditionBuildingDatas => _expeditionBuildingDatas;
    public IReadOnlyList<HubBuildingData> HubBuildingDatas => _hubBuildingDatas;
    public IReadOnlyList<ToolData> ToolDatas => _toolDatas;
    public IReadOnlyList<IAPPackData> IAPPackDatas => _iapPackDatas;
    public IReadOnlyList<AchievementQuestData> AchievementQuestDatas => _achievementQuestDatas;
    public MadeItemData ToolData => _toolData;
    public ToolData RucksackData => _rucksackData;
    public RawItemData LeaveData => _leaveData;
    public ExpeditionBuildingData StorageBuildingData => _storageBuildingData;
    public SpecialHubBuildingData TownHallBuildingData => _townHallBuildingData;
    public PoolableObject PoolableObject => _poolableObject;
    public ItemObject ItemObject => _itemObject;
    public EnergyOrb EnergyOrb => _energyOrb;
    public AudioClip BuiltSFX => _builtSFX;
    public AudioClip UncoverBuildingSFX => _uncoverBuildingSFX;
    public PoolableParticleFX SplashFX => _splashFX;
    public PoolableParticleFX BuildingFX => _buildingFX;
    public UIPoolableImage PoolableImage => _poolableImage;
    public Sprite AdIcon => _adIcon;
    public Sprite CoinSprite => _coinSprite;
    public Sprite GemSprite => _gemSprite;
    public Shader ToonShader => _toonShader;
    public Shader AlphaToonShader => _alphaToonShader;
    public Material UIGreyscaleMaterial => _uiGreyscaleMaterial;
    public Material UIColorMaterial => _uiColorMaterial;
    public CharacterEmotes CharacterEmotes => _characterEmotes;

    public IReadOnlyList<SpecialHubBuildingData> SpecialHubBuilding { get; private set; } = [];

    /// <summary>Entry c - 1 is the number of islands of chapter c.</summary>
    public IReadOnlyList<int> ExpeditionLevelCounts { get; private set; } = [];

    /// <summary>
    /// This and the item properties below are null until RefreshData has run, and remain so if no
    /// asset of the wanted type is listed.
    /// </summary>
    public GameLevelData HubLevelData { get; private set; } = null!;
    public ItemData GoldCoinItemData { get; private set; } = null!;
    public ItemData GemItemData { get; private set; } = null!;
    public ItemData CrowbarItemData { get; private set; } = null!;
    public ItemData CaveTicketItemData { get; private set; } = null!;

    protected override bool UseDontDestroyOnLoad => true;

    protected override void OnAwake()
    {
        // Comes first so that the table is ready before anything else here runs; the image
        // template is optional and is preloaded only when set.
        RefreshData();
        if (_poolableImage != null)
            Pool.Instance.Preload(_poolableImage, PreloadedImages, forceActivate: true, maxCumulation: -1);
    }

    /// <summary>
    /// Gives null for a null id, an unknown id and an asset of another kind alike. Asking for a
    /// MealData with a tool's id therefore looks the same as asking for a missing meal.
    /// </summary>
    public T? GetData<T>(string? id) where T : class, IData =>
        id is not null && _dataTable.TryGetValue(id, out var data) ? data as T : null;

    /// <summary>
    /// Unlike GetData, this says nothing about the asset's kind.
    /// </summary>
    public bool ContainsData(string? id) => id is not null && _dataTable.ContainsKey(id);

    /// <summary>Finds the first asset whose id ends in this segment, whatever its kind.</summary>
    public bool TryGetDataFromName(string name, out IData? data)
    {
        // Walks the table in order and splits each id, so it costs far more than GetData. The
        // comparison is exact, including case. Level ids end in a number, so "02" fits both
        // LEVEL.01.02 and LEVEL.02.02 and the one registered first is returned. Without a match
        // the default entry has a null value, which becomes false.
        data = _dataTable.FirstOrDefault(entry => entry.Key.Split('.')[^1] == name).Value;
        return data is not null;
    }

    public void RegisterData(IData data)
    {
        // The first asset keeps a contested id; the later one is logged and stays out of the
        // table.
        if (!_dataTable.TryAdd(data.Id, data))
            Game.Log($"Two data assets have the id '{data.Id}'.", LogType.Error);
    }

    /// <summary>
    /// Both numbers are padded to two digits, so chapter 1, level 2 is looked up as LEVEL.01.02.
    /// The result is null when there is no such level, which lets a caller probe for the next one.
    /// </summary>
    public GameLevelData? GetExpeditionLevel(int chapterNumber, int chapterLevelNumber) =>
        GetData<GameLevelData>($"LEVEL.{chapterNumber:D2}.{chapterLevelNumber:D2}");

    /// <summary>
    /// Chapter 3 is looked up as LEVEL.03.Cave.
    /// </summary>
    public GameLevelData? GetCaveLevel(int chapterNumber) => GetData<GameLevelData>($"LEVEL.{chapterNumber:D2}.Cave");

    /// <summary>How many objects fly out of a chest that gives this many items. Large heaps of gold are thinned out.</summary>
    public static int GetSpawnedItemCount(int count, ItemType itemType)
    {
        // The divisor grows from 1 to 2 as the count nears 150 and then stays at 2. So 75 coins
        // give 75 / 1.5 = 50 objects, 150 give 75, and 300 give 150.
        if (itemType == ItemType.GoldCoin)
            count = Maths.RoundToInt(count / (1f + Maths.Clamp01(count / (float)MaxSpawnedItems)));
        // The cap holds for every item type: 200 of another item give 150 objects, and 1000 coins
        // are halved to 500 and then cut to 150.
        return Math.Min(count, MaxSpawnedItems);
    }

    /// <summary>
    /// The rating's numeric value indexes both arrays, so each needs an entry for every rating in
    /// use, in the order of the enum.
    /// </summary>
    public (Color Text, Color Background) GetCrewmateStatRatingColor(CrewmateStatRating rating) =>
        (_crewmateStatRatingColors[(int)rating], _crewmateStatRatingBackgroundColors[(int)rating]);

    /// <summary>
    /// Chosen by words in the shader's name, with text tested first; a name that fits neither test
    /// gets the diffuse variant.
    /// </summary>
    public Shader GetCrossSectionShader(Shader replacedShader) =>
        IsText(replacedShader) ? _textCrossSectionShader
        : IsSprite(replacedShader) ? _spriteCrossSectionShader
        : _diffuseCrossSectionShader;

    /// <summary>
    /// The additive test has to stand before the sprite test, because IsSprite also accepts names
    /// with "Particles". An additive particle shader would otherwise get the plain sprite overlay.
    /// </summary>
    public Shader GetOverlayShader(Shader replacedShader) =>
        IsText(replacedShader) ? _textOverlayShader
        : replacedShader.Name.Contains("Additive") ? _particlesAdditiveOverlayShader
        : IsSprite(replacedShader) ? _spriteOverlayShader
        : _diffuseOverlayShader;

    private static bool IsText(Shader shader) => shader.Name.Contains("Text");

    private static bool IsSprite(Shader shader) => shader.Name.Contains("Sprite") || shader.Name.Contains("Particles");

    private void RefreshData()
    {
        // Emptying the table first means a second run does not report every asset as a duplicate.
        _dataTable.Clear();
        // Done before registration, so the table is built from crewmates that are already
        // initialized.
        foreach (var crewmate in _crewmateDatas)
            crewmate.Initialize();

        // The order matters twice: for a shared id the earlier list wins, and a search by name
        // returns the earlier match.
        IData[] assets =
        [
            .. _crewmateDatas, .. _itemDatas, .. _mealDatas, .. _expeditionBuildingDatas, .. _hubBuildingDatas, .. _toolDatas,
            .. _toolSkinDatas, .. _expeditionBuildingSkinDatas, .. _hubBuildingSkinDatas, .. _chapterDatas, .. _gameLevelDatas,
            .. _iapPackDatas, .. _genericQuestDatas, .. _achievementQuestDatas,
        ];
        foreach (var asset in assets)
            RegisterData(asset);

        GoldCoinItemData = ItemOfType(ItemType.GoldCoin);
        GemItemData = ItemOfType(ItemType.Gem);
        CrowbarItemData = ItemOfType(ItemType.Crowbar);
        CaveTicketItemData = ItemOfType(ItemType.CaveTicket);
        SpecialHubBuilding = [.. _hubBuildingDatas.OfType<SpecialHubBuildingData>()];
        HubLevelData = _gameLevelDatas.FindLast(level => level.Type == GameLevelType.Hub)!;
        ExpeditionLevelCounts = CountIslands();
    }

    /// <summary>
    /// If several items share a type, the last one listed is taken.
    /// </summary>
    private ItemData ItemOfType(ItemType type) => _itemDatas.FindLast(item => item.Type == type)!;

    private List<int> CountIslands()
    {
        List<int> counts = [];
        // Chapters below 1 are left out because chapter c is stored at entry c - 1. The figure
        // comes from the level's number within its chapter rather than from a tally of assets.
        foreach (var level in _gameLevelDatas.Where(level => level is { Type: GameLevelType.Expedition, ChapterNumber: >= 1 }))
            counts.RaiseChapterEntry(level.ChapterNumber, level.ChapterLevelNumber);
        return counts;
    }
}
