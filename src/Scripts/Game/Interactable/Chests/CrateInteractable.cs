/*
 * Opens a crate for one of three payments and throws its content to the player. Beginning the
 * interaction offers the crowbar button or else the video and gem buttons, and all three ways end
 * in Open. Open marks the profile, books the scaled counts in _loot and starts Opening, which
 * walks the character to the lid, has it pried off and throws the entries out. LoadProfile must
 * come before that, as Open refuses without a profile. The popup runs apart from this, on the
 * trigger events hooked up in Awake.
 */
namespace Tidehaven.Scripts;

/// <summary>A nailed-up box that opens for a crowbar, a video or a gem.</summary>
public class CrateInteractable : EGuidInteractable
{
    public class GameProfile : EGuidObject
    {
        public bool AlreadyOpen;
    }

    private const int FullReward = 100;
    private const float LidReach = 1f;
    private const float LidSpeed = 10f;

    private static int? _remoteRewardMultiplier;

    internal List<DataCount<ItemData>> _items = [];
    internal UICratePopup _uiCratePopup = null!;
    internal ItemData _crowbarData = null!;
    internal Sprite _crowbarIcon = null!;
    internal EventTriggerListener _eventTriggerListener = null!;
    internal ParticleSystem? _lightsFX;
    internal RigidBody _lidRigidbody = null!;
    internal AudioClip _openChestAudioClip = null!;
    internal AudioClip[] _collectingItemsAudioClips = [];

    private readonly ButtonSlot _uiRVButton = new();
    private readonly ButtonSlot _uiGemButton = new();
    private readonly ButtonSlot _uiCrowbarButton = new();
    private readonly Loot _loot = new();
    private GameProfile? _profile;

    /// <summary>Scales every crate's counts, in percent.</summary>
    public static int RemoteRewardMultiplier
    {
        get => _remoteRewardMultiplier ?? FullReward;
        set => _remoteRewardMultiplier = value;
    }

    public int ItemsCount => _items.Count;
    public int GemsNeeded => 1;
    public int CrowbarsNeeded => 1;
    public bool AlreadyOpen => _profile is { AlreadyOpen: true };

    protected override void Awake()
    {
        base.Awake();
        _eventTriggerListener.Enter += OnPopupZoneEnter;
        _eventTriggerListener.Exit += OnPopupZoneExit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _eventTriggerListener.Enter -= OnPopupZoneEnter;
        _eventTriggerListener.Exit -= OnPopupZoneExit;
        _loot.Settle();
    }

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        // An opened crate is hidden altogether when its profile is loaded, so no lid or light has
        // to be restored.
        if (AlreadyOpen)
            SetActive(false);
    }

    /// <summary>
    /// The product is divided as a float, so the fraction reaches the rounding: 3 at 90 percent is
    /// 270 / 100 = 2.7 and gives 3. A small count can vanish: 1 at 40 percent is 0.4 and gives 0,
    /// which Pay ignores.
    /// </summary>
    public DataCount<ItemData> GetItem(int index) =>
        new(_items[index].Data, Maths.RoundToInt(_items[index].Count * RemoteRewardMultiplier / (float)FullReward));

    public override bool CanInteract(IInteractor interactor) => _profile is { AlreadyOpen: false } && GamePlayer.IsPlayer(interactor);

    public override void OnBeginInteract(IInteractor interactor)
    {
        if (AlreadyOpen)
            return;
        // With a crowbar in hand the video and the gem are not offered at all.
        if (Game.Instance.Player.Inventory.Items.GetDataCount(_crowbarData) >= CrowbarsNeeded)
        {
            TrySetCrowbarButton();
            return;
        }
        TrySetRVButton();
        TrySetGemButton();
    }

    public override void OnEndInteract(IInteractor interactor) => WithdrawButtons();

    public void TrySetCrowbarButton() => _uiCrowbarButton.ShowNeutral(_crowbarIcon, $"Use x{CrowbarsNeeded}", OnClickCrowbarButton);

    public void TrySetRVButton()
    {
        var contents = string.Join('.', _items.Select(pair => pair.Data.Name));
        _uiRVButton.ShowVideo(_crowbarIcon, $"RV.CRATE.{GameLevel.Current!.Object.Name}.{contents}.{EGuid}", OnAdSuccessRVButton);
    }

    public void TrySetGemButton() => _uiGemButton.ShowGems(_crowbarIcon, GemsNeeded, OnClickGemButton);

    public void OnClickCrowbarButton()
    {
        Game.Instance.Player.Inventory.RemoveItems(_crowbarData, CrowbarsNeeded);
        Open();
    }

    public void OnAdSuccessRVButton() => Open();

    public void OnClickGemButton() => WorkRules.PayGems(GemsNeeded, ResourceOrigin.ChestLevel, _uiGemButton, Open);

    public void Open()
    {
        // Open is also reached by callback from the video and gem buttons, when the crate may
        // already be open or destroyed. The buttons go first, so they disappear even if the check
        // below refuses.
        WithdrawButtons();
        if (_profile is not { AlreadyOpen: false } || IsDestroyed)
            return;
        Analytics.Instance.LevelChestOpened(GameLevel.Current!.Object.Name, _profile.EGuid.ToString());
        _uiCratePopup.SetActive(false);
        _profile.AlreadyOpen = true;
        // Owe reads the sequence at once, which fixes the debt at the multiplier of this moment.
        _loot.Owe(Enumerable.Range(0, ItemsCount).Select(GetItem), []);
        Run(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        var player = Game.Instance.Player;
        var body = player.ControlledCharacter;
        var navigator = body.Navigator;
        var lid = _lidRigidbody.GetComponent<Collider>()!;
        var isStuck = false;
        void OnStuck(Navigator _) => isStuck = true;
        // The lid's nearest point to the character, worked out afresh on each call because he
        // moves.
        Vector3 Grip() => lid.ClosestPoint(body.Transform.Position);

        player.DisableMoveInput = true;
        navigator.Stuck += OnStuck;
        // Remembered so that the finally block can put back the navigator's own setting.
        var checkedStuck = navigator.CheckStuck;
        try
        {
            navigator.CheckStuck = true;
            navigator.MoveTo(Transform, true);
            // The walk ends on arrival, when stuck, or within reach of the lid. Squares are
            // compared, height left out: offsets of 0.6 and 0.6 give 0.72, which is not above 1,
            // so he stops.
            while (navigator.IsMoving && !isStuck && Vector3Utils.SqrDistanceXZ(body.Transform.Position, Grip()) > LidReach * LidReach)
                yield return Wait.Frame;
            navigator.Stop();
            yield return body.UseCrowbar(Transform);
        }
        finally
        {
            navigator.Stuck -= OnStuck;
            navigator.CheckStuck = checkedStuck;
            // During a cinematic the input stays disabled, and a player or HUD that is gone is
            // left alone.
            if (player && GameUI.HasInstance && !GameUI.Instance.InCinematicMode)
                player.DisableMoveInput = false;
        }

        var grip = Grip();
        _lidRigidbody.IsKinematic = false;
        // The push points from the character to the grip, so the lid flies away from him, at the
        // same speed whatever the distance.
        _lidRigidbody.AddVelocityAt((grip - body.Transform.Position).Normalized * LidSpeed, grip);
        AudioSourcePlus.PlayAnyNow([_openChestAudioClip]);
        yield return Wait.Seconds(ChestInteractable.LidSeconds);

        for (var i = 0; i < ItemsCount; i++)
        {
            ThrowOut(i);
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Frame;
        _lightsFX.OrNull()?.Stop();
        yield return Wait.Seconds(5f);
        _lidRigidbody.SetActive(false);
    }

    private void ThrowOut(int index)
    {
        // Counted again from the current multiplier, but Pay caps the sum at what Open booked, and
        // any rest waits for Settle.
        var pair = GetItem(index);
        // The whole entry is paid at once after 2 seconds; the thrown objects are for show and pay
        // nothing when they land.
        Routines.After(2f, () => _loot.Pay(index, pair.Count), Object);
        var objects = GameResources.GetSpawnedItemCount(pair.Count, pair.Data.Type);
        for (var i = 0; i < objects; i++)
            Run(Loot.Fountain(Transform, pair.Data, objects, _collectingItemsAudioClips, force: true));
    }

    private void WithdrawButtons()
    {
        _uiRVButton.Withdraw();
        _uiGemButton.Withdraw();
        _uiCrowbarButton.Withdraw();
    }

    private void OnPopupZoneEnter(Collider other)
    {
        if (GamePlayer.IsPlayer(other) && !AlreadyOpen)
            _uiCratePopup.Enabled = true;
    }

    private void OnPopupZoneExit(Collider other)
    {
        // Not tied to AlreadyOpen, unlike entering, so leaving hides the popup in either case.
        if (GamePlayer.IsPlayer(other))
            _uiCratePopup.Enabled = false;
    }
}
