/*
 * Queues crafts for one workshop and turns them into items as time is taken off. StartCraftingItem
 * charges the recipe and appends a CraftInProgress to the GameProfile; RemoveTimeLeft, also
 * reached through FastForward, walks that list from the front and passes finished entries to
 * Deliver. The record can do this without the component, which needs LoadProfile before its queue
 * is read or changed.
 */
namespace Tidehaven.Scripts;

/// <summary>A hub workshop. Its queue lives in the hub's record, so it keeps crafting while the player is elsewhere.</summary>
public sealed class FactoryHub : Component
{
    public sealed class CraftInProgress
    {
        public DataIdReference<MadeItemData> CraftData;
        /// <summary>
        /// Falls to zero or below when the craft is finished, and stays there until a later
        /// RemoveTimeLeft delivers it.
        /// </summary>
        public float TimeLeft;

        public MadeItemData? Data => CraftData.Data;
        public float CraftingTimeLeft { get => TimeLeft; set => TimeLeft = value; }
    }

    public sealed class GameProfile : IDataTableRow<HubBuildingData>
    {
        public DataIdReference<SpecialHubBuildingData> DataIdReference;
        public List<CraftInProgress> CraftsInProgress = [];

        public SpecialHubBuildingData Data => DataIdReference.Data!;
        HubBuildingData IDataTableRow<HubBuildingData>.Data => Data;

        public void FastForward(float elapsedTime) => RemoveTimeLeft(elapsedTime);

        /// <summary>Delivers finished crafts and runs the first unfinished one; whole spare seconds carry over to the next.</summary>
        public void RemoveTimeLeft(float time)
        {
            for (var i = 0; i < CraftsInProgress.Count; i++)
            {
                var craft = CraftsInProgress[i];
                if (craft.TimeLeft <= 0f)
                {
                    // Leaves the queue before delivery, so a craft whose item can't be resolved or
                    // added is dropped rather than tried again.
                    CraftsInProgress.RemoveAt(i);
                    Deliver(craft.Data);
                    continue;
                }

                (craft.TimeLeft, time) = (craft.TimeLeft - time, time - craft.TimeLeft);
                // With 10 s to spend, a craft with 3 s left ends at -7 and passes 7 s on. An
                // unfinished craft leaves time at zero or below, which ends the loop; a spare of
                // 0.5 s is dropped.
                if (time < 1f)
                    break;
            }
        }

        private void Deliver(MadeItemData? item)
        {
            // Nothing is reported unless the inventory took the item.
            if (item is null || Game.Instance.Player.Inventory.AddItems(item, 1, false) == 0)
                return;
            GameUI.Instance.CraftReportPopup.Register(Data, item, 1);
            Factory.ReportCraftedAtHub(item, 1);
        }
    }

    internal BuildingInteractableAutomatic _linkedBuildingInteractable = null!;
    internal ContextualButtonsInteractable _contextualButtonsInteractable = null!;
    internal Transform _playerSpawnPos = null!;
    internal Sprite _factoryIcon = null!;
    internal List<DataCount<MadeItemData>> _madeMaterialUnlockAtFactoryRank = [];

    private GameProfile _profile = null!;

    public SpecialHubBuildingData Data => _linkedBuildingInteractable.SpecialHubBuildingData!;
    public BuildingInteractableAutomatic LinkedBuildingInteractable => _linkedBuildingInteractable;
    public Transform PlayerSpawnPos => _playerSpawnPos;
    public IReadOnlyList<DataCount<MadeItemData>> MadeMaterialUnlockAtFactoryRank => _madeMaterialUnlockAtFactoryRank;
    public IReadOnlyList<CraftInProgress> CraftsInProgress => _profile.CraftsInProgress;

    protected override void Awake() => _contextualButtonsInteractable.RegisterPlainButton(_factoryIcon, "Use", Open);

    public void LoadProfile(GameProfile profile) => _profile = profile;

    public void Open() => GameUI.Instance.Factory.CurrentFactoryHub = this;

    public CraftInProgress StartCraftingItem(MadeItemData item)
    {
        // The whole recipe is paid on queueing, even if other crafts are still ahead.
        Game.Instance.Player.Inventory.Spend(item.Recipe);
        var craft = new CraftInProgress { CraftData = item, TimeLeft = item.Duration };
        _profile.CraftsInProgress.Add(craft);
        return craft;
    }

    /// <summary>
    /// Gives back the full recipe however far the craft has come. Call it only for a craft that is
    /// still queued, since the refund doesn't depend on the removal having found it.
    /// </summary>
    public void CancelCraftingItem(CraftInProgress craft)
    {
        RemoveCraftingItem(craft);
        foreach (var (ingredient, count) in craft.Data!.Recipe)
            Game.Instance.Player.Inventory.AddItems(ingredient, count, false);
    }

    /// <summary>
    /// Takes the craft out without a refund; CancelCraftingItem adds that.
    /// </summary>
    public void RemoveCraftingItem(CraftInProgress craft) => _profile.CraftsInProgress.Remove(craft);
}
