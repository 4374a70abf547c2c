/*
 * Lets the player pick up, move, turn, place or remove one building at a time, the target. A
 * target comes from a long press, which IsBuildingSelected starts and Update completes, or from
 * AddHousingBuilding. Assigning TargetBuilding gives the building its edit look and, if it was
 * already placed, takes its placement out of its row and frees its cells. Moves and turns snap the
 * target to the grid and refresh CanBePlaced. ValidateEdition, CancelEdition and DeleteBuilding
 * then settle what happens to the placement.
 */
namespace Tidehaven.Scripts;

public sealed partial class Housing
{
    public const int RenderQueueEditionTargetBuilding = 3011;
    public const int RenderQueueBlockedTargetBuilding = 3009;

    private const float LongPressSeconds = 1f;

    /// <summary>
    /// Holds the shared material that each renderer of the target had before the edit. It is empty
    /// while there is no target, so ShowTargetAsPlaceable then changes nothing.
    /// </summary>
    private readonly List<(MeshRenderer Renderer, Material Material)> _initialMaterials = [];
    private HousingBuilding? _targetBuilding;
    /// <summary>
    /// Negative while no long press is being timed.
    /// </summary>
    private float _startTimeClick = -1f;
    private RotationDegrees _editedRotation;
    private Vector2Int _newLeftBottomPos;
    /// <summary>
    /// The point last asked for, before snapping. RotateBuilding snaps from it again, so repeated
    /// turns do not drift away from where the player pointed.
    /// </summary>
    private Vector3 _lastMovePosition;

    /// <summary>The target was placed before this edit, and its placement is out of the record for now.</summary>
    private bool _isLifted;

    /// <summary>
    /// Raised once a new target has its edit look and has been lifted, but not when the target is
    /// cleared.
    /// </summary>
    public static event Library.EventHandler<Housing>? TargetChanged;

    public bool HasTarget => _targetBuilding != null;
    public bool CanBePlaced { get; set; }

    /// <summary>The building under the current press, while it may be picked up.</summary>
    public HousingBuilding? SelectedBuilding { get; set; }

    [Transient]
    public HousingBuilding? TargetBuilding
    {
        get => _targetBuilding;
        set
        {
            // The old target's materials go back first, because ApplyEditLook fills the same list
            // for the new one.
            RemoveEditLook();
            _targetBuilding = value;
            if (value == null)
                return;

            // The look has to come before the lift: Lift tests the fit, and that test sets the
            // render queue of the renderers listed here.
            ApplyEditLook(value);
            if (value.Placed)
                Lift(value);
            GameUI.Instance.UIHousingCatalog.Hide();
            GameUI.Instance.UIHousing.Show();
            TargetChanged?.Invoke(this);
        }
    }

    protected override void Update()
    {
        if (_startTimeClick <= 0f || Time.Now - _startTimeClick <= LongPressSeconds)
            return;
        // The pointer must still be over the building on which the press began.
        if (SelectedBuilding == null || BuildingAt(Input.PointerPosition) != SelectedBuilding)
            return;

        // Settles the previous target first. If it were replaced while lifted, its placement would
        // stay out of its row and its cells would stay free.
        CancelEdition();
        TargetBuilding = SelectedBuilding;
        _startTimeClick = -1f;
    }

    /// <summary>Creates a building on the ground nearest to where the camera looks; false when the camera looks at nothing.</summary>
    public bool AddHousingBuilding(HubBuildingData kind)
    {
        // The rig's pivot is the point the camera looks at, and faces the way the camera does.
        var sight = TargetCamera.Instance.TargetTransform;
        if (_grounds.Count == 0 || !Physics.Raycast(sight.Position, sight.Forward, out var hit, 100f))
            return false;

        var position = _grounds.MinBy(ground => Vector3.DistanceSquared(ground.Transform.Position, hit.Point))!.Transform.Position;
        // The setter neither lifts nor tests a building that was not placed before, so the turn is
        // reset here and MoveTargetTo makes the first test.
        _editedRotation = RotationDegrees.ZeroDegree;
        TargetBuilding = kind.InstantiateBuilding(position, Quaternion.Identity, ParentFor(kind));
        MoveTargetTo(position);
        return true;
    }

    /// <summary>
    /// The ray meets only the ground layer, so the target can be dragged across other buildings. A
    /// ray that misses leaves it where it is.
    /// </summary>
    public void MoveEdition(Vector2 screenPosition)
    {
        if (HasTarget && Physics.Raycast(RayThrough(screenPosition), out var hit, float.PositiveInfinity, Layer.MaskTerrainGround))
            MoveTargetTo(hit.Point);
    }

    /// <summary>Snaps the target to the grid around a point and tests whether it fits there.</summary>
    public void MoveTargetTo(Vector3 point)
    {
        _lastMovePosition = point;
        MoveAndSnapTargetBuilding(point, _editedRotation);
        TestTarget();
    }

    /// <summary>
    /// Finds the footprint's lowest corner, stores it for the fit test and puts the pivot in the
    /// middle of the cells. With a width of 3 and a point at x 10.3, the corner is 8.8 rounded to
    /// 9, the cells are 9 to 11 and the pivot is at 10. With a width of 2, the cells are 9 and 10
    /// and the pivot is at 9.5. The height is that of the highest cell covered.
    /// </summary>
    public Vector2Int MoveAndSnapTargetBuilding(Vector3 point, RotationDegrees rotation)
    {
        var (width, depth) = Footprint(_targetBuilding!.Data, rotation);
        var (x, z) = (Maths.RoundToInt(point.X - width / 2f), Maths.RoundToInt(point.Z - depth / 2f));
        _targetBuilding.Transform.Position = new Vector3(x + (width - 1) / 2f, HighestCell(x, z, width, depth), z + (depth - 1) / 2f);
        return _newLeftBottomPos = new Vector2Int(x, z);
    }

    /// <summary>
    /// Two-axis buildings switch between turns 0 and 1, four-axis ones go 0, 1, 2, 3 and back to 0,
    /// and others keep their turn. The target is then snapped and tested again, because an odd turn
    /// swaps width and depth and so covers other cells.
    /// </summary>
    public void RotateBuilding()
    {
        if (_targetBuilding == null)
            return;

        var turns = (int)_editedRotation;
        _editedRotation = (RotationDegrees)(_targetBuilding.Data.MovementRotationType switch
        {
            HubBuildingData.MovementRotation.MoveAndRotateTwoAxes => (turns + 1) % 2,
            HubBuildingData.MovementRotation.MoveAndRotateFourAxes => (turns + 1) % 4,
            _ => turns,
        });
        _targetBuilding.Transform.Rotation = ToQuaternion(_editedRotation);
        MoveTargetTo(_lastMovePosition);
    }

    /// <summary>Whether a press hit a building; on one that can be picked up, it also starts the long press.</summary>
    public bool IsBuildingSelected(Vector2 screenPosition)
    {
        var building = BuildingAt(screenPosition);
        // A press on the current target or on a Static building still returns true, but clears
        // SelectedBuilding, so that Update cannot pick anything up.
        var canLift = building != null && building != _targetBuilding
            && building.Data.MovementRotationType != HubBuildingData.MovementRotation.Static;
        SelectedBuilding = canLift ? building : null;
        if (canLift)
            _startTimeClick = Time.Now;
        return building != null;
    }

    public void ValidateEdition(out bool newBuilding)
    {
        newBuilding = true;
        if (!CanBePlaced || _targetBuilding is not { } building)
            return;

        // Read before SetDown, which marks the building as placed. Only a first placement raises
        // TotalCountPlaced; a move does not.
        newBuilding = !building.Placed;
        if (newBuilding)
            Analytics.Instance.HousingBuildingPlaced(building.Data.Id, ++GetOrAddRow(building.Data).TotalCountPlaced);
        else
            Analytics.Instance.HousingBuildingMoved(building.Data.Id);

        SetDown(building, new HousingBuildingInfo(_newLeftBottomPos.X, _newLeftBottomPos.Y, _editedRotation));
        Run(WarpCrewOutOfBuildings());
    }

    /// <summary>
    /// A target that was never placed is destroyed, and a lifted one returns to its old place. One
    /// that ValidateEdition has already set down only loses its edit look, as registering it again
    /// would duplicate its placement.
    /// </summary>
    public void CancelEdition()
    {
        if (_targetBuilding is not { } building)
            return;

        if (!building.Placed)
        {
            Destroy(building.Object);
        }
        else if (_isLifted)
        {
            // Info still holds the placement from before the edit, since moving and turning change
            // only the transform and the edit fields.
            building.Transform.Position = Pivot(building.Data, building.Info);
            building.Transform.Rotation = ToQuaternion(building.Info.RotatedDegrees);
            SetDown(building, building.Info);
        }

        TargetBuilding = null;
    }

    /// <summary>Puts the target back in reserve. A building that the village cannot do without only goes back to its place.</summary>
    public void DeleteBuilding()
    {
        if (_targetBuilding is not { Data.CanBeDeleted: true } building)
        {
            CancelEdition();
            return;
        }

        Analytics.Instance.HousingBuildingRemoved(building.Data.Id);
        // Lift has already removed the placement and freed the cells, so dropping the flag makes
        // the removal final. If it stayed set, SaveProfile would write a placement for the next
        // target even if that one had never been placed.
        _isLifted = false;
        TargetBuilding = null;
        Destroy(building.Object);
    }

    public void SetFadeVisibleAndForceHoldPositionOfCharacters(bool fadeVisible, bool forceHoldPosition)
    {
        foreach (var body in CrewBodies())
        {
            body.FX.FadeVisible(fadeVisible);
            body.Navigator.ForceHoldPosition = forceHoldPosition;
        }
    }

    /// <summary>
    /// Copies the bodies into a list, which lets WarpCrewOutOfBuildings walk it over several
    /// frames. Crewmates without a body are left out.
    /// </summary>
    private static List<CrewmateCharacter> CrewBodies() =>
        [.. Game.Instance.Crew.Crewmates.Select(crewmate => crewmate.InstantiatedCharacter.OrNull()).OfType<CrewmateCharacter>()];

    private static Ray RayThrough(Vector2 screenPosition) => TargetCamera.Instance.MainCamera.ScreenPointToRay(screenPosition);

    private static HousingBuilding? BuildingAt(Vector2 screenPosition) =>
        Physics.Raycast(RayThrough(screenPosition), out var hit, float.PositiveInfinity, Layer.MaskObstaclePhysicAll)
            ? hit.Collider.GetComponentInParent<HousingBuilding>()
            : null;

    private static IEnumerator<Wait> WarpCrewOutOfBuildings()
    {
        foreach (var body in CrewBodies())
        {
            if (body == null)
                continue;

            // A standing crewmate carves a hole of its own, which would hide whether the ground under it is walkable.
            body.Navigator.Carve = false;
            yield return Wait.Frame;
            // The body may have been destroyed during the wait.
            if (body == null)
                continue;

            var position = body.Transform.Position;
            var walkable = Navigation.Instance.SamplePosition(position, NavigatorSize.Small, false, 20f);
            // Only the horizontal distance counts, so a difference in height alone does not cause
            // a warp.
            if (Vector2.Distance(position.XZ, walkable.XZ) > 0.01f)
                body.Navigator.WarpTo(position, body.Transform.Rotation, true);
            body.Navigator.Carve = true;
        }
    }

    /// <summary>
    /// Frees the building's own cells before the test, as it would otherwise block itself. If its
    /// row holds no placement at that corner, nothing is freed and the building does not count as
    /// lifted.
    /// </summary>
    private void Lift(HousingBuilding building)
    {
        if (!GetOrAddRow(building.Data).TryUnregisterBuildingInfo(building.Info.CoordX, building.Info.CoordZ, out var info))
            return;

        SetAvailableValueCellsOfBuilding(info.CoordX, info.CoordZ, info.RotatedDegrees, building.Data, true);
        _isLifted = true;
        _editedRotation = info.RotatedDegrees;
        _newLeftBottomPos = new Vector2Int(info.CoordX, info.CoordZ);
        _lastMovePosition = building.Transform.Position;
        TestTarget();
    }

    /// <summary>
    /// Clearing CanBePlaced keeps a second ValidateEdition from registering the same placement
    /// twice.
    /// </summary>
    private void SetDown(HousingBuilding building, HousingBuildingInfo info)
    {
        _isLifted = false;
        CanBePlaced = false;
        GetOrAddRow(building.Data).RegisterBuildingInfo(building.Data, info);
        Occupy(building, info);
    }

    private void TestTarget() =>
        CanBePlaced = CanPlaceBuilding(_newLeftBottomPos.X, _newLeftBottomPos.Y, _editedRotation, _targetBuilding!.Data, true);

    private void ApplyEditLook(HousingBuilding building)
    {
        foreach (var renderer in building.Renderers)
        {
            // The shared material is noted before the shader changes, so that RemoveEditLook can
            // restore it.
            _initialMaterials.Add((renderer, renderer.SharedMaterial));
            renderer.Material.Shader = GameResources.Instance.GetOverlayShader(renderer.Material.Shader);
        }

        ShowTargetAsPlaceable(true);
    }

    private void ShowTargetAsPlaceable(bool placeable)
    {
        foreach (var (renderer, _) in _initialMaterials)
            renderer.Material.RenderQueue = placeable ? RenderQueueEditionTargetBuilding : RenderQueueBlockedTargetBuilding;
    }

    private void RemoveEditLook()
    {
        foreach (var (renderer, material) in _initialMaterials)
            renderer.SharedMaterial = material;
        _initialMaterials.Clear();
    }
}
