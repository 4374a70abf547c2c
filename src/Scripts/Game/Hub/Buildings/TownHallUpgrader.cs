/*
 * Runs one town hall upgrade at a time, from payment to new ranks. CollectItems takes the items
 * and starts Countdown, which drains the time kept in GameProfile until OnUpgradeFinished applies
 * the step. FastForwardData takes off time spent away, and OnClickGemButton buys off the rest. The
 * hall's Rank selects the step, so raising it moves UpgradeStep on to the next one. LoadProfile
 * must come before Start, which resumes a saved upgrade and brings the other buildings' ranks into
 * line.
 */
namespace Tidehaven.Scripts;

/// <summary>The town hall's timed upgrades, each of which also raises other hub buildings and gives skins.</summary>
public sealed class TownHallUpgrader : Component
{
    public sealed class GameProfile
    {
        public bool UpgradeInProgress;
        /// <summary>
        /// The -1 means not yet set; Start puts the next step's duration here while no upgrade is
        /// running.
        /// </summary>
        public float UpgradeTimeLeft = -1f;
    }

    public sealed class TownHallUpgradeStep
    {
        /// <summary>
        /// In seconds, like the time left that it is copied into.
        /// </summary>
        internal int _duration;
        internal List<DataCount<ItemData>> _itemsNeeded = [];
        internal List<SpecialHubBuildingData> _upgradingSpecialBuildingRewards = [];
        internal List<SkinData> _upgradingSkinRewards = [];

        public int Duration => _duration;
        public IReadOnlyList<DataCount<ItemData>> ItemsNeeded => _itemsNeeded;
        public IReadOnlyList<SpecialHubBuildingData> UpgradingSpecialBuildingRewards => _upgradingSpecialBuildingRewards;
        public IReadOnlyList<SkinData> UpgradingSkinRewards => _upgradingSkinRewards;
    }

    private const float MinimumSkippableSeconds = 10f;
    private const float RefusalInterval = 1.5f;

    internal UIBuildTerraform _uiUpgradeDuration = null!;
    internal EventTriggerListener _eventTriggerListener = null!;
    internal SpecialHubBuildingData _townHallData = null!;
    internal List<TownHallUpgradeStep> _upgradeSteps = [];
    internal ContextualButtonsInteractable _contextualButtonsInteractable = null!;
    internal Sprite _infoIcon = null!;
    internal Sprite _gemIcon = null!;

    private GameProfile _profile = new();
    /// <summary>
    /// Negative infinity lets the first refusal through, however early it comes.
    /// </summary>
    private float _lastTimeTextPopup = float.NegativeInfinity;
    private RoutineHandle _countdown;

    public SpecialHubBuildingData Data => _townHallData;
    public int Rank => _townHallData.UpgradeRank;
    /// <summary>
    /// Index of the step that leads on from the current rank: at rank 1 it is 0, at rank 3 it is 2.
    /// </summary>
    public int NextUpgradeIndex => Rank - 1;
    /// <summary>
    /// Index of the step that led to the current rank; at rank 1 it is -1, as no step is finished.
    /// </summary>
    public int CurrentUpgradeIndex => Rank - 2;
    /// <summary>
    /// Throws at rank 0 and at the top rank, where the index falls outside the list, so test Rank
    /// and AtRankMax first.
    /// </summary>
    public TownHallUpgradeStep UpgradeStep => _upgradeSteps[NextUpgradeIndex];
    public bool AtRankMax => NextUpgradeIndex >= _upgradeSteps.Count;
    /// <summary>
    /// The order matters: the first two tests keep UpgradeStep from being read without a valid
    /// index.
    /// </summary>
    public bool CanUpgrade => Rank > 0 && !AtRankMax && Inventory.Holds(UpgradeStep.ItemsNeeded);
    public int GemsNeeded => HubPrices.GemsToSkip(UpgradeTimeLeft);
    public float UpgradeTimeLeft => _profile.UpgradeTimeLeft;
    public bool UpgradeInProgress => _profile.UpgradeInProgress;

    private static PlayerInventory Inventory => Game.Instance.Player.Inventory;

    protected override void Awake()
    {
        _eventTriggerListener.Enter += OnVisitorEntered;
        _eventTriggerListener.Exit += OnVisitorLeft;

        _contextualButtonsInteractable.RegisterButton(new()
        {
            Icon = _infoIcon,
            Description = "Info",
            IsDisplayed = () => !UpgradeInProgress && Game.Instance.CutsceneProgression.CutsceneHubLaboratory,
            OnClick = OpenInfoUI,
        });
        _contextualButtonsInteractable.RegisterButton(new()
        {
            Icon = _gemIcon,
            IsDisplayed = CanDisplayGemButton,
            CountDisplayed = () => GemsNeeded,
            OnClick = OnClickGemButton,
            Type = UIContextualButtons.Type.Gem,
        });
        _contextualButtonsInteractable.SetActive(true);
    }

    protected override void Start()
    {
        _uiUpgradeDuration.Title = _townHallData.DisplayedName;
        _uiUpgradeDuration.ShowProgress = true;

        if (!AtRankMax && Rank > 0)
        {
            _uiUpgradeDuration.MaxProgressValue = UpgradeStep.Duration;
            if (!UpgradeInProgress)
                _profile.UpgradeTimeLeft = UpgradeStep.Duration;
        }

        // Works the other buildings' ranks out anew from the finished steps. Below rank 2 no step
        // is finished, so there is nothing to hand on.
        if (Rank >= 2)
        {
            foreach (var building in GameResources.Instance.SpecialHubBuilding.Where(other => other.Id != _townHallData.Id))
                UpdateBuildingRank(building);
        }

        // A saved upgrade must resume even when no time has passed since it was saved.
        FastForwardData(0);
    }

    protected override void OnDestroy()
    {
        // The UI may be gone already when the scene is torn down.
        if (GameUI.HasInstance)
            GameUI.Instance.QuestsButton.SetActive(false);
    }

    public void LoadProfile(GameProfile profile) => _profile = profile;

    public void RefreshInteraction() => _contextualButtonsInteractable.RefreshInteraction();

    public void CollectItems()
    {
        if (!CanUpgrade || UpgradeInProgress)
            return;

        Inventory.Spend(UpgradeStep.ItemsNeeded);
        // Flag and time must be set before the countdown starts, as its loop ends at once when no
        // upgrade is in progress.
        _profile.UpgradeInProgress = true;
        _profile.UpgradeTimeLeft = UpgradeStep.Duration;
        _uiUpgradeDuration.MaxProgressValue = UpgradeStep.Duration;
        _uiUpgradeDuration.SetProgress(UpgradeStep.Duration, false);
        _uiUpgradeDuration.Enabled = true;
        StartCountdown();
    }

    public void FastForwardData(int elapsedSeconds)
    {
        if (!UpgradeInProgress)
            return;

        // No step is left to finish at the top rank, so a saved flag is simply cleared.
        if (AtRankMax)
        {
            _profile.UpgradeInProgress = false;
            return;
        }

        // Time beyond the end is lost: 5000 s away with 100 s left finish this one step, and the
        // next must be paid for first.
        RemoveUpgradeTime(elapsedSeconds);
        if (UpgradeTimeLeft <= 0f)
            OnUpgradeFinished();
        else
            StartCountdown();
    }

    /// <summary>The rank that the finished steps give a building, also one that was built after them.</summary>
    public int GetRankBuildingShouldHave(SpecialHubBuildingData building) => building.Id == _townHallData.Id
        ? Rank
        : 1 + _upgradeSteps.Take(CurrentUpgradeIndex + 1).Count(step => step.UpgradingSpecialBuildingRewards.Contains(building));

    public void OpenInfoUI()
    {
        // At the limit of simultaneous constructions the panel stays shut and a popup gives the
        // reason.
        if (HubLevel.Current!.CurrentBuildingConstructionCount >= HubLevel.Current.MaxBuildSameTimeHub)
        {
            DisplayCantUpgradeText();
            return;
        }

        var ui = GameUI.Instance;
        ui.IsHUDHidden = true;
        ui.TownHallUpgrader.Show();
        ui.TownHallUpgrader.SetPanel(this);
    }

    public bool CanDisplayGemButton()
    {
        // Until the shop opens there is nowhere to send a player who is short of gems.
        if (!Game.Instance.CutsceneProgression.CutsceneHubShop && Inventory.Gem < GemsNeeded)
            return false;
        return UpgradeInProgress && UpgradeTimeLeft > MinimumSkippableSeconds;
    }

    public void OnClickGemButton()
    {
        // Also stops a second click from paying again after the first has brought the time to zero
        // but before Countdown has finished the upgrade.
        if (!UpgradeInProgress || UpgradeTimeLeft <= 0f)
            return;

        if (Inventory.Gem < GemsNeeded)
        {
            GameUI.Instance.Shop.Show();
            return;
        }

        // Gems go first because their price is worked out from the time left, which the next step
        // sets to zero. The running Countdown then sees the zero and completes the upgrade.
        using (Analytics.SetResourceOrigin(ResourceOrigin.BuildingLevel))
            Inventory.RemoveGems(GemsNeeded);
        RemoveUpgradeTime(UpgradeTimeLeft);
    }

    private void StartCountdown()
    {
        // A second routine beside the first would take the same time off twice.
        if (!_countdown.IsRunning)
            _countdown = Run(Countdown());
    }

    private IEnumerator<Wait> Countdown()
    {
        var elapsed = new FrameTimeBank();
        // Disabling the component ends the loop, and the time left stays in the record.
        while (Enabled && UpgradeInProgress)
        {
            RemoveUpgradeTime(elapsed.Withdraw());
            if (UpgradeTimeLeft <= 0f)
            {
                OnUpgradeFinished();
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private void RemoveUpgradeTime(float seconds)
    {
        // Capped at what is left, so the time stops at exactly 0: 10 s taken from 4 s remove 4.
        _profile.UpgradeTimeLeft -= MathF.Min(seconds, UpgradeTimeLeft);
        // Rounded up, so 0.2 s still shows as 1 and zero appears only at the end.
        _uiUpgradeDuration.SetProgress(Maths.CeilToInt(UpgradeTimeLeft), false);
    }

    private void OnUpgradeFinished()
    {
        if (!AtRankMax)
            Upgrade(UpgradeStep);

        _uiUpgradeDuration.Enabled = false;
        _profile.UpgradeInProgress = false;
        // The rank has risen by now, so UpgradeStep is the following step and its duration is made
        // ready. AtRankMax is asked again because this upgrade may have been the last.
        _profile.UpgradeTimeLeft = AtRankMax ? 0f : UpgradeStep.Duration;
        // Comes last, since the buttons decide from UpgradeInProgress whether to show.
        RefreshInteraction();
    }

    /// <summary>
    /// Takes the step as an argument, because raising the hall's rank changes what UpgradeStep
    /// returns while this step's rewards are still to be given.
    /// </summary>
    private void Upgrade(TownHallUpgradeStep step)
    {
        var hub = Game.Instance.Hub;
        hub.UpgradeSpecialHubBuilding(_townHallData);
        foreach (var building in step.UpgradingSpecialBuildingRewards)
            hub.UpgradeSpecialHubBuilding(building);
        foreach (var skin in step.UpgradingSkinRewards)
            Inventory.TryAddSkin(skin, false);
    }

    private void UpdateBuildingRank(SpecialHubBuildingData building)
    {
        var previousRank = building.UpgradeRank;
        // A building below rank 1 is left alone rather than raised to the rank its steps would
        // give.
        if (previousRank < 1)
            return;

        // If steps 0 and 2 reward the building and the hall is at rank 3, only steps 0 and 1 are
        // finished: 1 + 1 = rank 2.
        Game.Instance.Hub.UnlockedSpecialHubBuildingDatas[building].UpgradeRank = GetRankBuildingShouldHave(building);
        if (building.UpgradeRank > previousRank)
            building.UpdateUnlockedSkins();
    }

    private void DisplayCantUpgradeText()
    {
        // Repeated attempts within 1.5 s don't pile up popups.
        if (Time.Now - _lastTimeTextPopup < RefusalInterval)
            return;

        var busy = HubLevel.Current!.MaxBuildSameTimeHub switch
        {
            1 => "One building",
            2 => "Two buildings",
            3 => "Three buildings",
            _ => "Buildings",
        };
        var ui = GameUI.Instance;
        var position = Game.Instance.Player.ControlledCharacter.Transform.Position + 2f * Vector3.Up;
        var popup = Pool.Instance.Spawn(ui.TextPopupWorldspacePrefab, position, Quaternion.Identity, ui.WorldSpaceTransform);
        popup.Text = busy + " already in progress";
        popup.TextColor = Color.White;
        popup.FontSize = 50;
        popup.Animation = UITextPopup.AnimationType.Soft;
        popup.Display(1f);
        _lastTimeTextPopup = Time.Now;
    }

    private void OnVisitorEntered(Collider other)
    {
        // The bar appears only during an upgrade, but leaving hides it in either case, which also
        // covers the one CollectItems switched on.
        if (UpgradeInProgress && GamePlayer.IsPlayer(other))
            _uiUpgradeDuration.Enabled = true;
    }

    private void OnVisitorLeft(Collider other)
    {
        if (GamePlayer.IsPlayer(other))
            _uiUpgradeDuration.Enabled = false;
    }
}
