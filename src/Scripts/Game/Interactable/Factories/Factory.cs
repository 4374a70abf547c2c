/*
 * Keeps a factory's state and decides who may work at it. The craft interactable calls
 * CanInteract, OnBeginInteract and OnEndInteract for those who come and go, while a crewmate is
 * put to work through TryRegisterCrewmate. Both ways raise a worker flag in RegisterCharacter and
 * then start the craft routine, which runs until neither flag is up. Finished goods lie in
 * _storageOut, whose capacity follows from the building's upgrade rank.
 */
namespace Tidehaven.Scripts;

/// <summary>A machine that turns a recipe into its one product while the player or a crewmate stands at it.</summary>
public partial class Factory : EGuidBehaviour, ICrewmateAccessible, IUIFactoryTarget, IItemDataProvider
{
    public enum Type { Sawmill, Loom, StoneCutter, Workshop }

    /// <summary>
    /// Holds the output stock alone; the progress of a running cycle is not part of it.
    /// </summary>
    public class GameProfile : EGuidObject
    {
        public FactoryStorage.GameProfile StorageOut = new();
    }

    internal Type _type;
    internal FactoryStorage _storageOut = null!;
    internal MadeItemData _factoryProduct = null!;
    /// <summary>
    /// Upper limit for one batch; room and ingredients can lower it further.
    /// </summary>
    internal int _maxItemsCraftedAtOnce;
    internal DelegatePlayerHoldInteractable _craftInteractable = null!;
    internal Transform _crewmatePosTarget = null!;
    internal Collider _crewmateTrigger = null!;
    internal EnableOnPlayerTrigger _uiEnableOnPlayerTrigger = null!;
    internal SceneObject? _workingFX;
    internal AudioClip[] _craftingAudioClips = [];
    internal AudioClip[] _collectingAudioClips = [];
    internal ExpeditionBuildingData _buildingData = null!;
    internal List<FactoryRankModel> _factoryRankModels = [];

    private readonly FloatingNotice _notEnoughNotice = new();
    private UIFactoryPopup? _uiFactoryPopup;
    private Animator? _animator;
    private CrewmateAI? _workingCrewmateAI;
    /// <summary>
    /// Kept so that OnEndInteract can match the player by reference, even if he controls another
    /// body by then.
    /// </summary>
    private IInteractor? _playerInteractor;
    /// <summary>
    /// Starts at -1, which no clamped rank can equal, so the first RefreshRankModel always goes
    /// through.
    /// </summary>
    private int _upgradeRank = -1;
    private bool _playerWorks;
    private bool _crewmateWorks;

    /// <summary>The player paid that many of a recipe's item at the end of a cycle.</summary>
    public static event Library.EventHandler<Factory, ItemData, int>? ItemsSpended;

    /// <summary>A cycle ended: the product, the batch size and whether the player was working.</summary>
    public static event Library.EventHandler<ItemData, int, bool>? ItemsCrafted;

    /// <summary>A hub workshop finished this on its own: it counts as crafted, without the player at work.</summary>
    internal static void ReportCraftedAtHub(ItemData product, int count) => ItemsCrafted?.Invoke(product, count, false);

    /// <summary>
    /// Set from the rank by RefreshRankModel. The store works with its own copy, so after a change
    /// FactoryStorage.RefreshUpgradeRank must run before OutFull goes by the new figure.
    /// </summary>
    public int MaxOutputs { get; set; }
    public bool IsAccessible { get; set; }

    /// <summary>The assigned crewmate works alone, from what he carries.</summary>
    public bool CrewmateAutoWorks { get; set; }

    public AudioSourcePlus? AudioSourcePlus { get; private set; }

    /// <summary>
    /// Kept once found; while the search yields null, each read searches again.
    /// </summary>
    [Transient]
    public BuildingInteractable? LinkedBuildingInteractable => field ??= GetComponentInParent<BuildingInteractable>(true);

    public Type FactoryType => _type;
    public int FactoryRankMax => _factoryRankModels.Count;
    public MadeItemData FactoryProduct => _factoryProduct;
    public ItemData ItemData => _factoryProduct;
    /// <summary>
    /// There is no input stock: ingredients come straight from the inventory of whoever pays in
    /// FinishCycle.
    /// </summary>
    public DataCountTable<ItemData>? ItemsIn => null;
    public DataCountTable<ItemData> ItemsOut => _storageOut.Items;
    public bool OutFull => _storageOut.IsFull;
    public Transform CrewmatePosTarget => _crewmatePosTarget;
    public Transform CraftTransform => _craftInteractable.Transform;
    public bool IsHidden => LinkedBuildingInteractable is { IsHidden: true };
    public Collider Trigger => _crewmateTrigger;

    /// <summary>The player is at work here and could use a hand.</summary>
    public bool CanCrewmateAICraft => _playerWorks && ProductHasRoom;

    /// <summary>The crewmate assigned here. Replacing him ends his work.</summary>
    public CrewmateAI? WorkingCrewmateAI
    {
        get => _workingCrewmateAI;
        set
        {
            // Assigning the same crewmate again leaves him at work. For another one, or null, the
            // flag drops before StopWork, so whatever that sets off already finds him not working.
            // The craft routine is not stopped here; it notices a missing worker on its next
            // frame.
            if (_workingCrewmateAI is { } old && !ReferenceEquals(old, value))
            {
                _crewmateWorks = false;
                old.Character.StopWork();
            }
            _workingCrewmateAI = value;
        }
    }

    private static PlayerInventory Pack => Game.Instance.Player.Inventory;
    private static CrewmateCharacter PlayerBody => Game.Instance.Player.ControlledCharacter;
    private bool PackHasRoom => Pack.CanCollect(_factoryProduct, out _);
    /// <summary>
    /// Either place is enough, so a full store does not stop a player whose pack can still take the
    /// product.
    /// </summary>
    private bool ProductHasRoom => !OutFull || PackHasRoom;

    protected override void Awake()
    {
        AudioSourcePlus = GetComponentInChildren<AudioSourcePlus>(true);
        _uiFactoryPopup = GetComponentInChildren<UIFactoryPopup>(true);
        _craftInteractable.Set(CanInteract, OnBeginInteract, OnEndInteract);
    }

    protected override void OnEnable() => _uiEnableOnPlayerTrigger.SetActive(true);

    protected override void Start()
    {
        // Must precede the store's refresh, which copies the MaxOutputs set here.
        RefreshRankModel();
        _storageOut.RefreshUpgradeRank();
        _uiFactoryPopup?.Initialize();
        _uiFactoryPopup?.StoragePopup.Initialize(_storageOut);
        // The animator is known only once the rank model has been chosen, so the animation is
        // brought in line with the routine last.
        SetAnimation(_craft.IsRunning);
    }

    protected override void OnDisable()
    {
        // PlayerBody is reached through the game instance, which may already be gone when the
        // scene closes.
        if (_playerWorks && Game.HasInstance)
            PlayerBody.StopWork();
        _playerWorks = false;
        _uiEnableOnPlayerTrigger.SetActive(false);
    }

    protected override void OnDestroy() => _crewmateWorks = false;

    public void LoadProfile(GameProfile profile) => _storageOut.LoadProfile(profile.StorageOut);

    public void SetIsAccessible() => IsAccessible = true;

    public bool InventoryCanMakeOneRecipe(IInventory inventory) => inventory.Holds(_factoryProduct.Recipe);

    /// <summary>Adds products made while the game was closed, as far as the store has room.</summary>
    public void AddOutput(int craftCount)
    {
        // With 70 of 100 in store and 40 made, 30 are added and the other 10 are dropped.
        ItemsOut.Add(_factoryProduct, Math.Min(craftCount, StoreRoom));
        _uiFactoryPopup?.Refresh();
    }

    public void Refresh()
    {
        _uiFactoryPopup?.Refresh();
        _storageOut.RefreshPiles();
    }

    public bool CanInteract(IInteractable sender, IInteractor interactor)
    {
        if (!Enabled)
            return false;
        // Among the others only the assigned crewmate may begin, and only to help a working player
        // whose product has room or to work alone.
        if (!GamePlayer.IsPlayer(interactor))
            return (CanCrewmateAICraft || CrewmateAutoWorks) && interactor.TryGetComponent<CrewmateAI>(out var ai)
                && ai == WorkingCrewmateAI;

        // The test for the player has side effects: a refusal shows what is missing, and both
        // notices can appear at once.
        var hasRecipe = InventoryCanMakeOneRecipe(Pack);
        if (hasRecipe && ProductHasRoom)
            return true;
        if (!hasRecipe)
            _notEnoughNotice.Show("Not enough items", PlayerBody.Transform.Position + Vector3.Up * 4f);
        // Without the ingredients, a full pack is reported here even if the store still has space.
        if (!PackHasRoom)
            ItemCounters.ShowFull(_factoryProduct);
        return false;
    }

    public void OnBeginInteract(IInteractable sender, IInteractor interactor)
    {
        // Only the player is registered here; a crewmate's flag is raised in TryRegisterCrewmate
        // when he stands still.
        if (GamePlayer.IsPlayer(interactor))
        {
            _playerInteractor = interactor;
            RegisterCharacter(PlayerBody);
            _storageOut.TryCollect();
            _uiFactoryPopup?.SetScaleUp(true);
        }
        // Craft quits at once without a worker, so the flag has to be up before this point.
        if (HasWorker)
            StartCrafting();
    }

    public void OnEndInteract(IInteractable sender, IInteractor interactor)
    {
        if (interactor is not CrewmateCharacter body)
            return;
        // Compared with the remembered interactor, not with the body the player controls now.
        if (ReferenceEquals(interactor, _playerInteractor))
        {
            _playerInteractor = null;
            _playerWorks = false;
            body.StopWork();
            _uiFactoryPopup?.SetScaleUp(false);
        }
        // If a crewmate's flag is still up, the running cycle goes on without the player.
        if (!HasWorker)
            StopCrafting();
    }

    /// <summary>Puts the assigned crewmate to work once he stands at his spot.</summary>
    public bool TryRegisterCrewmate(CrewmateCharacter body)
    {
        // Turns away a crewmate who is still walking, one who is not assigned here, and one with
        // neither a player to help nor leave to work alone.
        if (body.Navigator.IsMoving || body.AI != WorkingCrewmateAI || !(_playerWorks || CrewmateAutoWorks))
            return false;
        RegisterCharacter(body);
        StartCrafting();
        return true;
    }

    private void RegisterCharacter(CrewmateCharacter body)
    {
        if (GamePlayer.IsPlayer(body))
            _playerWorks = true;
        else
            _crewmateWorks = true;
        // Applies to the player and crewmates alike: the body is marked as working and faces its
        // strafing towards the bench.
        body.CurrentAction = CrewmateCharacter.Action.Factoring;
        body.StrafingTarget = CraftTransform;
    }

    private void RefreshRankModel()
    {
        // Ranks count from 1 but models from 0, and rank 0 shares the first model: ranks 0 and 1
        // give index 0, rank 3 gives index 2. At least one model must be listed.
        var rank = Math.Clamp(_buildingData.UpgradeRank, 0, FactoryRankMax);
        if (rank == _upgradeRank)
            return;
        _upgradeRank = rank;
        // Takes the rank itself, not the model index.
        MaxOutputs = Capacity(_type, rank, Game.Instance.CurrentLevel);
        var index = Math.Max(rank - 1, 0);
        _animator = _factoryRankModels[index].Animator;
        _factoryRankModels.ShowOnly(index);
    }

    /// <summary>
    /// The arms are tried from the top, so a Loom gets 100 at any rank. A Sawmill of rank 2 gets
    /// 500. A Workshop of rank 1 gets 200 in chapter 1, level 2, and 500 when there is no level,
    /// since null matches neither pattern.
    /// </summary>
    internal static int Capacity(Type type, int rank, GameLevelData? level) => (type, rank) switch
    {
        (Type.Loom, _) => 100,
        (Type.Workshop, <= 1) => level switch
        {
            { ChapterNumber: 1, ChapterLevelNumber: 1 } => 100,
            { ChapterNumber: 1, ChapterLevelNumber: 2 } => 200,
            _ => 500,
        },
        (Type.Workshop, 2) => 1000,
        (Type.Workshop, 3) => 1200,
        (Type.Workshop, _) => 1400,
        (_, <= 1) => 100,
        (_, 2) => 500,
        (_, 3) => 600,
        _ => 700,
    };
}
