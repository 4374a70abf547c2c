/*
 * Connects special hub buildings to the skin flow of SkinInstantiator through their saved row in
 * the hub. Awake publishes this instance on the building's data and registers the customise
 * button. Once the first skin is in place, OnSkinChanged plays a picked or reset skin's effect at
 * once, but hands an upgrade to the camera, which runs ShowUpgrade as a pan step.
 */
namespace Tidehaven.Scripts;

/// <summary>Shows the skin of a special hub building, offers to customise it, and makes a show of every change.</summary>
public sealed class HubBuildingSkinInstantiator : SkinInstantiator<SpecialHubBuildingData, HubBuildingSkinData>
{
    private const float UpgradeViewingTime = 2.5f;

    internal SpecialHubBuildingData _specialBuildingData = null!;
    internal ContextualButtonsInteractable? _contextualButtonsInteractable;
    internal Sprite _customizationIcon = null!;

    private HousingBuilding? _housingBuilding;

    public override SpecialHubBuildingData Data => _specialBuildingData;
    public override IDataTable<HubBuildingSkinData>? UnlockedSkins => Row?.UnlockedSkins;

    protected override int UpgradeRankIndex => Math.Max(Data.UpgradeRank - 1, 0);

    protected override HubBuildingSkinData? SelectedSkin
    {
        get => Row?.SelectedSkin.Data;
        set => Row?.SelectedSkin = value;
    }

    /// <summary>
    /// Looked up on each use, so a building unlocked later is noticed without any refresh.
    /// </summary>
    private SpecialHubBuildingData.GameProfile? Row =>
        Game.Instance.Hub.UnlockedSpecialHubBuildingDatas.TryGetRow(Data, out var row) ? row : null;

    protected override void Awake()
    {
        Data.HubBuildingSkinInstantiator = this;
        _housingBuilding = GetComponentInParent<HousingBuilding>();
        _contextualButtonsInteractable?.RegisterButton(new()
        {
            Icon = _customizationIcon,
            Description = "Customize",
            IsDisplayed = () => _housingBuilding && Game.Instance.CutsceneProgression.CutsceneHubShop && HasDataInProfile(),
            OnClick = () => GameUI.Instance.UIBuildingCustomization.HousingBuilding = _housingBuilding,
        });
    }

    protected override void OnDestroy()
    {
        // Another instance may have registered itself in the meantime, and its reference must
        // survive this one's end.
        if (ReferenceEquals(Data.HubBuildingSkinInstantiator, this))
            Data.HubBuildingSkinInstantiator = null;
    }

    public void SetInteractionCirclePos(Vector3 position) => _contextualButtonsInteractable?.Transform.Position = position;

    protected override bool HasDataInProfile() => Row is not null;

    protected override void OnSkinChanged(bool applyToSelection, bool selectedSkinReset)
    {
        // Start applies the first skin before setting IsInitialized, so merely loading a building
        // plays no effect.
        if (!IsInitialized)
            return;
        if (applyToSelection || selectedSkinReset)
        {
            GameFX.PlayWipStepShow(Object, PreviousModel, CurrentModel!);
            return;
        }

        // An upgrade: the old look stays up until the camera is there to see it change.
        PreviousModel?.SetActive(true);
        CurrentModel!.SetActive(false);
        // The pan step may run after yet another skin change, so it gets the models of this change
        // and not whatever the properties hold by then.
        var (previous, current) = (PreviousModel, CurrentModel);
        GameCamera.Instance.AddPanStep(Transform, () => ShowUpgrade(previous, current), false);
    }

    private IEnumerator<Wait> ShowUpgrade(SceneObject? previous, SceneObject current)
    {
        GameFX.PlayWipStepShow(Object, previous, current);
        // Keeps the step running so that the effect can be watched.
        yield return Wait.Seconds(UpgradeViewingTime);
    }
}
