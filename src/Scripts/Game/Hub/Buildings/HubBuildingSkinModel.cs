namespace Tidehaven.Scripts;

/// <summary>One look of a special building; it brings the building's buttons to its own doorstep.</summary>
public sealed class HubBuildingSkinModel : Component
{
    internal Transform _interactionCircle = null!;

    private HubBuildingSkinInstantiator? _hubBuildingSkinInstantiator;

    protected override void Awake() => _hubBuildingSkinInstantiator = GetComponentInParent<HubBuildingSkinInstantiator>(true);

    protected override void OnEnable() => _hubBuildingSkinInstantiator?.SetInteractionCirclePos(_interactionCircle.Position);
}

/// <summary>Marks the doorstep of an upgraded building's model.</summary>
public sealed class HubUpgradeModel : Component
{
    internal Transform _interactionCircle = null!;

    public Transform InteractionCircle => _interactionCircle;
}
