/*
 * Runs one question from showing to answer. Either Teleport overload writes the text and starts
 * Ask with a function that will find the place of arrival. Ask waits until a button sets the
 * flags, loads the hub if the player agreed, then hides and destroys the popup. The arrival
 * functions look at the level that is current when they are called, not at the one where the
 * question was put.
 */
namespace Tidehaven.Scripts;

/// <summary>Asks before taking the player to a hub building, or to the factory that makes an item.</summary>
public sealed class UITeleportConfirmationPopup : UIMenu
{
    private const string Announcement = "You are going to be teleported to :";
    private const float ArrivalDistance = 5.75f;

    internal Label _text = null!;
    internal Button _confirmButton = null!;
    internal Button _closeButton = null!;

    /// <summary>
    /// Means answered, not agreed: both buttons set it, and _teleport tells the two answers apart.
    /// </summary>
    private bool _isConfirmed;
    private bool _teleport;

    /// <summary>Raised when the popup closes without a trip.</summary>
    public event Action? Canceled;

    public override bool UsePopupAnimation => true;

    protected override void Awake()
    {
        base.Awake();
        _confirmButton.Clicked.Add(ConfirmTeleport);
        _closeButton.Clicked.Add(CancelTeleport);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Closing by another way than the confirm button counts as a refusal too, since _teleport
        // is then still false.
        if (GameUI.HasInstance && !_teleport)
            Canceled?.Invoke();
        // Cleared only after the check above has read _teleport.
        _isConfirmed = _teleport = false;
    }

    public void Teleport(GameLevelData data, BuildingInteractable buildingInteractable)
    {
        // The building itself may be gone by the time the hub asks, so it is found again by name.
        var name = buildingInteractable.Object.Name;
        _text.Text = $"{Announcement} {name}";
        Run(Ask(() => BuildingArrival(data.Type, name), afterAFrame: false));
    }

    public void Teleport(MadeItemData madeItemData)
    {
        // In the hub this does nothing: no popup is shown and Canceled isn't raised.
        if (GameLevel.Current is HubLevel)
            return;

        GameUI.Instance.Landmark.Enabled = false;
        _text.Text = $"{Announcement}\n {madeItemData.DisplayedName}'s factory";
        Run(Ask(() => FactoryArrival(madeItemData), afterAFrame: true));
    }

    public void ConfirmTeleport() => (_isConfirmed, _teleport) = (true, true);

    public void CancelTeleport() => (_isConfirmed, _teleport) = (true, false);

    private IEnumerator<Wait> Ask(Func<(Vector3, Quaternion)?> arrival, bool afterAFrame)
    {
        if (afterAFrame)
            yield return Wait.Frame;
        Show();
        yield return Wait.Until(() => _isConfirmed);

        var hub = GameResources.Instance.HubLevelData;
        // The place is looked up when the level load asks for it, not at the moment of the answer.
        // When the lookup gives null, the player arrives at the current level's own spawn point.
        if (_teleport)
            Game.Instance.LoadLevel(hub, new(GameLevelMode.Normal, () => arrival() ?? GameLevel.Current!.SpawnTR));
        Hide();
        Destroy(Object);
    }

    /// <summary>
    /// Gives null unless the current level is a hub or an expedition of the wanted type and holds a
    /// building of that name. Inactive buildings count, and the first match wins.
    /// </summary>
    private static (Vector3, Quaternion)? BuildingArrival(GameLevelType levelType, string buildingName)
    {
        var level = GameLevel.Current;
        if (levelType is not (GameLevelType.Expedition or GameLevelType.Hub) || level?.Data.Type != levelType)
            return null;

        var buildings = level.GetComponentsInChildren<BuildingInteractable>(includeInactive: true);
        return buildings.FirstOrDefault(building => building.Object.Name == buildingName) is { } match ? InFrontOf(match) : null;
    }

    /// <summary>
    /// Takes the first factory whose unlock list holds the item. Besides finding the place it
    /// starts the guidance: a built factory gets the arrow at once, an unbuilt one a camera pan
    /// with the arrow as its follow-up.
    /// </summary>
    private static (Vector3, Quaternion)? FactoryArrival(MadeItemData item)
    {
        var factory = HubLevel.Current?.HubFactories
            .FirstOrDefault(candidate => candidate.MadeMaterialUnlockAtFactoryRank.Any(recipe => recipe.Data == item));
        if (factory?.LinkedBuildingInteractable is not { } building)
            return null;

        if (building.IsBuilt)
            Routines.Run(PointAt(building), building.Object);
        else
            GameCamera.Instance.AddPanStep(building.Transform, () => PointAt(building), false);
        return InFrontOf(building);
    }

    /// <summary>
    /// A building at z 10 that faces along +z gives an arrival at z 4.25. The rotation is the
    /// building's own, so the player looks towards it.
    /// </summary>
    private static (Vector3, Quaternion) InFrontOf(Component building) =>
        (building.Transform.Position - building.Transform.Forward * ArrivalDistance, building.Transform.Rotation);

    private static IEnumerator<Wait> PointAt(BuildingInteractable building)
    {
        var arrow = Game.Instance.AidArrow;
        arrow.SetTargetTileArrow(building.Transform, yOffset: 1f);
        arrow.TutorialText = building.IsBuilt ? "Craft!" : "Build!";
        yield return Wait.Seconds(0.99f);
        // The arrow belongs to the game, not to this routine, so its target and text are both
        // cleared after use.
        arrow.SetTargetTileArrow(null);
        arrow.TutorialText = "";
    }
}
