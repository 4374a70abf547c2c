/*
 * Keeps a tile's two debts, the tools owed and the seconds of digging left, and opens the tile
 * once both are settled. LoadProfile fills them from the saved list and SaveProfile writes them
 * back; Awake has to come first, as it finds the popup that shows them and scales the duration.
 * RemoveTime lowers the seconds and hands over to FinishDigging, which unlocks at once or queues a
 * camera pan that will. PlayUnlock is the one way to the unlocked state: it frees the workers,
 * swaps the mesh, raises TileUnlocked and gives the reward.
 */
namespace Tidehaven.Scripts;

/// <summary>A cell that closes off part of the island until its tools are paid and it has been dug out.</summary>
public partial class TerraformableInteractable : Interactable
{
    public enum MeshType { DisappearOnUnlock, AppearOnUnlock }

    /// <summary>The neighbouring cells whose tiles must be unlocked first. Top is +z.</summary>
    [Flags]
    public enum RequiredTilesDirection : short { None = 0, Top = 1, Bottom = 2, Right = 4, Left = 8 }

    public const float Size = 5f;
    public const float MinDistanceToPlayCutscene = 10f;

    private const float NegligibleSeconds = 0.01f;
    private const float UnlockSeconds = 2f;

    internal string _name = "Vegetation";
    internal PoolableParticleFX _terraformingFX = null!;
    internal float _terraformingDuration = 1f;
    internal NavigationPositionGroup _navigationPositionGroup = null!;
    internal ToolData _shovelData = null!;
    internal SceneObject _tileMesh = null!;
    internal Collider _obstacleCollider = null!;
    internal MeshType _meshBehaviour;
    internal ItemData _toolData = null!;
    internal Sprite _gemIcon = null!;
    internal List<Animator> _unlockAnimators = [];
    internal List<TerraformableInteractable> _dependentTo = [];
    internal int _toolCost;
    internal RequiredTilesDirection _requireDirectionUnlocked;
    internal DataCount<ItemData>? _giveItem;
    internal AudioClip[] _spendingSounds = [];
    internal AudioClip[] _unlockTileSounds = [];
    internal AudioClip[] _terraformingHitSounds = [];
    internal AudioClip[] _collectingItemSounds = [];

    private Vector2Int? _coordinates;
    private ListAccessor<long> _savedState;
    private UIBuildTerraform _popup = null!;
    private EventTriggerListener _popupZone = null!;
    private float _etaTerraformingTime;
    /// <summary>
    /// Set once the pan is queued, so that further calls to FinishDigging do not queue another.
    /// </summary>
    private bool _awaitsPan;
    /// <summary>
    /// Reward items that have been thrown but not yet added to the pack.
    /// </summary>
    private int _rewardOwed;

    /// <summary>The flag is false for unlocks by loading, by story scenes and by the island's completion.</summary>
    public static event Library.EventHandler<TerraformableInteractable, bool>? TileUnlocked;

    /// <summary>The crew has just been found able to reach this tile.</summary>
    public event Library.EventHandler<TerraformableInteractable>? TileAccessible;

    public bool IsUnlocked { get; private set; }
    public float TerraformingTimeLeft { get; private set; }

    public int RequiredToolLeft
    {
        get;
        // Writes to the popup, so it cannot be used before Awake has found it.
        private set
        {
            field = value;
            _popup.SetItemCount(0, value);
        }
    }

    /// <summary>
    /// Worked out on the first read and then kept, so a tile moved later keeps its old cell until
    /// SnapToGrid is called.
    /// </summary>
    public Vector2Int Coordinates => _coordinates ??= CellOf(Transform.Position);
    public int ToolCost => _toolCost;
    public int ToolSpent => _toolCost - RequiredToolLeft;
    public float TerraformingDuration => _terraformingDuration;
    public float CurrentTerraformingTime => _terraformingDuration - TerraformingTimeLeft;
    public float TerraformingPercentage => CurrentTerraformingTime / _terraformingDuration;
    /// <summary>
    /// Also true while a dug-out tile waits for its camera pan, so it does not mean the same as
    /// IsUnlocked.
    /// </summary>
    public bool TerraformingIsFinished => RequiredToolLeft == 0 && TerraformingTimeLeft <= 0f;
    public bool CanTerraform => RequiredToolLeft == 0 && TerraformingTimeLeft > 0f;

    /// <summary>Seconds of digging per hit, whoever strikes.</summary>
    public float ShovelPower => WorkRules.SecondsPerHit(_shovelData);

    public int GemsNeeded => WorkRules.GemsToSkip(TerraformingTimeLeft);
    public bool IsAccessible => _navigationPositionGroup.IsAccessible;
    public NavigationPositionGroup NavPosGroup => _navigationPositionGroup;
    public SceneObject TileMesh => _tileMesh;

    public bool RequireDirectionUnlocked =>
        IsOpenTowards(RequiredTilesDirection.Bottom, 0, -1) && IsOpenTowards(RequiredTilesDirection.Top, 0, 1)
        && IsOpenTowards(RequiredTilesDirection.Right, 1, 0) && IsOpenTowards(RequiredTilesDirection.Left, -1, 0);

    public bool IsUnlockable => RequireDirectionUnlocked && _dependentTo.TrueForAll(static tile => tile.IsUnlocked);

    private static GamePlayer Player => Game.Instance.Player;

    protected override void Awake()
    {
        base.Awake();
        // Durations of a second or less stay the same in every chapter. Longer ones double with
        // each chapter, so 60 seconds become 240 in chapter 3.
        if (_terraformingDuration > 1f)
            _terraformingDuration *= WorkRules.ChapterScale;

        _popup = GetComponentInChildren<UIBuildTerraform>(true)!;
        _popup.Title = _name;
        _popup.ClearItems();
        _popup.AddItem(_toolData.Icon, _toolCost);
        _popupZone = GetComponentInChildren<EventTriggerListener>(true)!;
        _popupZone.Enter += OnPopupZoneEnter;
        _popupZone.Exit += OnPopupZoneExit;
        Game.Instance.Crew.PartyChanged += RefreshEstimate;
    }

    protected override void Start()
    {
        RefreshEstimate();
        if (_meshBehaviour == MeshType.AppearOnUnlock)
            Run(HideMeshOnceBaked());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _popupZone.Enter -= OnPopupZoneEnter;
        _popupZone.Exit -= OnPopupZoneExit;
        // Comes before the check for the game instance, because Game.Saving is static and would
        // otherwise hold on to the destroyed tile.
        SettleReward();
        if (!Game.HasInstance)
            return;
        Game.Instance.Crew.PartyChanged -= RefreshEstimate;
        ResetTerraformers();
    }

    /// <summary>
    /// Cells are centred on multiples of 5: an X of 12.4 gives 2.48 and cell 2, while 12.6 gives
    /// 2.52 and cell 3.
    /// </summary>
    public static Vector2Int CellOf(Vector3 position) => new(Maths.RoundToInt(position.X / Size), Maths.RoundToInt(position.Z / Size));

    /// <summary>Tools in the high half, the bits of the seconds in the low half.</summary>
    public static long Pack(int tools, float time) => (long)tools << 32 | BitConverter.SingleToUInt32Bits(time);

    /// <summary>
    /// Undoes Pack: 7 tools and 1 second are stored as 7 in the high half and the float bits
    /// 0x3F800000 in the low half. The shift brings the tools down, and the cast to uint cuts them
    /// off to leave the time.
    /// </summary>
    public static (int Tools, float Time) Unpack(long value) => ((int)(value >> 32), BitConverter.UInt32BitsToSingle((uint)value));

    public void SnapToGrid()
    {
        var cell = CellOf(Transform.LocalPosition);
        Transform.LocalPosition = new Vector3(cell.X * Size, Transform.LocalPosition.Y, cell.Y * Size);
        _coordinates = cell;
    }

    public void LoadProfile(IList<long> list, int index)
    {
        // Kept as a handle on the slot, so that SaveProfile writes back to where this was read.
        _savedState = new ListAccessor<long>(list, index);
        var (tools, time) = Unpack(_savedState);
        // Saved values above the present cost or the scaled duration are cut down to them.
        RequiredToolLeft = Math.Clamp(tools, 0, _toolCost);
        TerraformingTimeLeft = MathF.Min(time, _terraformingDuration);
        RefreshUITerraforming();
        // A tile saved as finished opens without animation or reward, since its reward was dealt
        // with before that save.
        if (TerraformingIsFinished)
            PlayUnlock(instant: true, giveReward: false);
    }

    /// <summary>
    /// A tile that was never loaded has no slot and is skipped. The 0.1 seconds written for a
    /// waiting tile lie above NegligibleSeconds, so after loading CanTerraform holds again and a
    /// single swing finishes it.
    /// </summary>
    public void SaveProfile()
    {
        // Saved as finished, a tile still waiting for its pan would load unlocked and never give its reward.
        if (_savedState.IsValid)
            _savedState.Set(Pack(RequiredToolLeft, TerraformingIsFinished && !IsUnlocked ? 0.1f : TerraformingTimeLeft));
    }

    /// <summary>Returns how many work spots were newly found reachable.</summary>
    public int UpdateAccessiblePositions(NavPath path)
    {
        var wasAccessible = IsAccessible;
        var found = _navigationPositionGroup.RefreshAccessiblePositions(ExpeditionLevel.Current!.SpawnTR.Position, path);
        // Raised only on the change from unreachable to reachable, not on each refresh.
        if (IsAccessible && !wasAccessible)
            TileAccessible?.Invoke(this);
        return found;
    }

    /// <summary>
    /// Takes digging time off for a swing or a skip, stopping at zero, and finishes the tile when
    /// practically none is left. It returns the seconds asked for, even if fewer remained.
    /// </summary>
    public float RemoveTime(float seconds, bool isFastForward)
    {
        TerraformingTimeLeft = MathF.Max(TerraformingTimeLeft - seconds, 0f);
        if (TerraformingTimeLeft < WorkRules.MinSecondsForVideo)
            _videoButton.Withdraw();
        // A remainder of a hundredth of a second or less counts as done, so that rounding cannot
        // demand one more swing.
        if (TerraformingTimeLeft <= NegligibleSeconds)
            FinishDigging(isFastForward);
        RefreshUITerraforming();
        _gemButton.Button?.RefreshCount(GemsNeeded);
        return seconds;
    }

    public void PlayUnlock(bool instant, bool giveReward)
    {
        if (IsUnlocked)
            return;
        // Read before the steps below, which may end his interaction and clear the field.
        var playerWasIn = _playerInteractor is not null;
        ResetTerraformers();
        Game.Instance.Crew.PartyChanged -= RefreshEstimate;
        Enabled = false;
        _obstacleCollider.SetActive(false);
        WithdrawSkips();
        if (instant)
            ShowUnlocked();
        else
            AnimateUnlock();

        RequiredToolLeft = 0;
        TerraformingTimeLeft = 0f;
        IsUnlocked = true;
        // Read before the event is raised: should a listener complete the island because of this
        // very tile, its reward is still given.
        var isCompleted = ExpeditionLevel.Current is { IsCompleted: true };
        TileUnlocked?.Invoke(this, giveReward);
        // An animated unlock gives the reward whatever the flag says; giveReward decides only for
        // an instant one. On a completed island there is none.
        if (!isCompleted && (!instant || giveReward))
            UnlockReward(instant);
        if (!isCompleted && playerWasIn)
            Haptics.Medium();
        Run(AfterUnlock());
    }

    public void ShowTerraformingValues()
    {
        Log.Info("SHOW");
        Log.Info(FormattableString.Invariant($"_requiredToolLeft : {RequiredToolLeft} || _terraformingTimeLeft : {TerraformingTimeLeft}"));
        Log.Info("END");
    }

    public void RefreshUITerraforming()
    {
        _popup.ShowProgress = RequiredToolLeft < 1;
        WorkRules.ShowProgress(_popup, _etaTerraformingTime, _terraformingDuration, TerraformingTimeLeft, ShovelPower, flash: true);
    }

    /// <summary>
    /// A side that is not required passes without a lookup. A required side with no tile on it
    /// counts as closed.
    /// </summary>
    private bool IsOpenTowards(RequiredTilesDirection direction, int x, int y) =>
        (_requireDirectionUnlocked & direction) == 0
        || ExpeditionLevel.Current?.GetTile(Coordinates.X + x, Coordinates.Y + y) is { IsUnlocked: true };

    private void RefreshEstimate()
    {
        // Until this has run the estimate is 0, which makes the popup treat the job as short and
        // count hits instead of time.
        _etaTerraformingTime =
            WorkRules.Estimate(_terraformingDuration, ShovelPower, Player.ControlledCharacter.ActualTerraformingAverageSpeed);
        RefreshUITerraforming();
    }

    private void FinishDigging(bool isFastForward)
    {
        TerraformingTimeLeft = 0f;
        var distance = Vector3.Distance(Player.ControlledCharacter.Transform.Position, _tileMesh.Transform.Position);
        // Duration and limit grow with the chapter alike: in chapter 2, 200 seconds become 400
        // against a limit of 360, so the pan is used if the player is more than 10 units away.
        // Shorter jobs open without it at any distance.
        if (isFastForward || _terraformingDuration < WorkRules.PanDuration || distance <= MinDistanceToPlayCutscene)
        {
            PlayUnlock(isFastForward, giveReward: true);
        }
        else if (!_awaitsPan && !IsUnlocked)
        {
            _awaitsPan = true;
            GameCamera.Instance.AddPanStep(Transform, PanCutscenePlayUnlock, false);
        }
    }

    private IEnumerator<Wait> PanCutscenePlayUnlock()
    {
        // The tile can be destroyed while its pan waits for its turn.
        if (IsDestroyed)
            yield break;
        PlayUnlock(instant: false, giveReward: true);
        // Holds the camera long enough for the 2 seconds that the unlock animation is given.
        yield return Wait.Seconds(2.5f);
    }

    // The navigation mesh is baked two frames into the level, and has to see the ground that will appear here.
    private IEnumerator<Wait> HideMeshOnceBaked()
    {
        yield return Wait.Frames(2);
        yield return Wait.EndOfFrame;
        // A tile unlocked in the meantime, for instance by loading, keeps its ground visible.
        if (!IsUnlocked)
            _tileMesh.SetActive(false);
    }

    private void ShowUnlocked()
    {
        _tileMesh.SetActive(_meshBehaviour == MeshType.AppearOnUnlock);
        _tileMesh.Transform.LocalScale = Vector3.One;
        _tileMesh.Transform.LocalPosition = Vector3.Zero;
    }

    private void AnimateUnlock()
    {
        if (_meshBehaviour == MeshType.AppearOnUnlock)
        {
            // Has to come first, since it resets the local position and would undo the lowering.
            // The ground then rises from a height of -1.5 to 0 in half a second.
            ShowUnlocked();
            _tileMesh.Transform.Position = _tileMesh.Transform.Position.WithY(-1.5f);
            _tileMesh.Transform.TweenPositionY(0f, 0.5f).LinkedTo(_tileMesh);
            return;
        }

        foreach (var animator in _unlockAnimators)
        {
            animator.Enabled = true;
            animator.SetTrigger(AnimatorHash.Unlock);
        }
        Routines.After(UnlockSeconds, () => _tileMesh.SetActive(false), Object);
        AudioSourcePlus.PlayAnyNow(_unlockTileSounds);
    }

    private IEnumerator<Wait> AfterUnlock()
    {
        const float PopupLinger = 0.5f;
        yield return Wait.Seconds(PopupLinger);
        _popup.SetActive(false);
        yield return Wait.Seconds(UnlockSeconds - PopupLinger);
        // By now 2 seconds have passed, the time after which AnimateUnlock switches off a
        // vanishing mesh, so the level looks again at what can be reached.
        ExpeditionLevel.Current?.UpdateAccessibleInteractables();
    }

    private void UnlockReward(bool instant)
    {
        if (_giveItem is not { Data: { } item, Count: var count })
            return;
        // An instant unlock has no flight to wait for, so nothing is ever owed.
        if (instant)
        {
            Player.Inventory.AddItems(item, count, false);
            return;
        }
        // The tile is saved as open while its reward is still in the air, so whatever has not landed is paid before any save.
        _rewardOwed = count;
        Game.Saving += SettleReward;
        for (var i = 0; i < count; i++)
            Run(ThrowReward(item));
    }

    private IEnumerator<Wait> ThrowReward(ItemData item)
    {
        var push = Rng.InsideUnitCircle * 3f;
        var thrown = ItemFlight.Throw(item, TriggerPosition + Vector3.Up, new Vector3(push.X, 15f, push.Y));
        yield return Wait.Seconds(1f);
        if (thrown)
        {
            thrown.UsePhysic = false;
            if (Player.Inventory.CanCollect(item, out _))
                yield return Player.Inventory.JumpToObject(thrown, _collectingItemSounds);
            else
                Player.Inventory.AddItemObject(thrown, _collectingItemSounds, false);
        }
        // Paid even if the thrown object is gone, so the reward does not hang on what is seen. If
        // a save comes after 2 of 5 items have landed, it adds the other 3, and the later landings
        // find nothing owed.
        PayReward(1);
    }

    /// <summary>Adds up to <paramref name="count"/> of what the reward still owes; a full pack forgoes it.</summary>
    private void PayReward(int count)
    {
        count = Math.Min(count, _rewardOwed);
        if (count < 1)
            return;
        // Lowered before the items are added, so that a save set off by adding them could not pay
        // the same ones twice.
        _rewardOwed -= count;
        if (_rewardOwed == 0)
            Game.Saving -= SettleReward;
        Player.Inventory.AddItems(_giveItem!.Value.Data, count, false);
    }

    /// <summary>
    /// Runs before a save and on destruction. PayReward cuts int.MaxValue down to what is still
    /// owed, so a repeated call adds nothing.
    /// </summary>
    private void SettleReward()
    {
        Game.Saving -= SettleReward;
        if (Game.HasInstance && Game.IsPlaying)
            PayReward(int.MaxValue);
    }

    private void OnPopupZoneEnter(Collider other) => SetPlayerNear(other, true);

    private void OnPopupZoneExit(Collider other) => SetPlayerNear(other, false);

    private void SetPlayerNear(Collider other, bool isNear)
    {
        // An unlocked tile is disabled, so walking in or out no longer touches its popup, which
        // AfterUnlock puts away.
        if (Enabled && GamePlayer.IsPlayer(other) && IsUnlockable)
            _popup.Enabled = isNear;
    }
}
