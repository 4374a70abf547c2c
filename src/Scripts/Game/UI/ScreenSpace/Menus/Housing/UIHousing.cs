using MovementRotation = Tidehaven.Scripts.HubBuildingData.MovementRotation;

namespace Tidehaven.Scripts;

/// <summary>The overlay shown while one building is being placed, moved or turned on the hub's grid.</summary>
public sealed class UIHousing : UIMenu
{
    /// <summary>Where the placement tutorial puts the first house; the hub keeps this plot clear.</summary>
    public static readonly Vector3 FirstHousePlot = new(-24.5f, 0f, 35f);

    private const int RoomsAfterFirstHouse = 3;

    internal UIHousingButton _uiHousingButtonTemplate = null!;
    internal Button _closeButton = null!;
    internal Button _returnButton = null!;
    internal Button _customizationButton = null!;
    internal Sprite _cancelIcon = null!;
    internal Sprite _validateIcon = null!;
    internal Sprite _rotateIcon = null!;
    internal Sprite _deleteIcon = null!;
    internal PointerListener _eventTrigger = null!;
    internal UITutorialInteractive _tutorial = null!;

    private readonly List<UIHousingButton> _uiHousingButtons = [];
    private UIHousingButton? _validateButton;
    private Housing _housing = null!;
    private ObservationMode _observationMode = null!;

    /// <summary>The press that is held on the view, if any.</summary>
    private PointerEvent? _pointerEventData;

    public override bool DisableMainCamera => false;
    public IReadOnlyList<UIHousingButton> Buttons => _uiHousingButtons;

    private static UIHousingCatalog Catalog => GameUI.Instance.UIHousingCatalog;
    private static bool ShopSceneIsDone => Game.Instance.CutsceneProgression.CutsceneHubShop;

    protected override void Awake()
    {
        base.Awake();
        _uiHousingButtonTemplate.SetActive(false);
        _observationMode = GetComponent<ObservationMode>()!;
        _observationMode.Enabled = Enabled;
        _observationMode.Scroll = ObservationMode.ScrollType.ScreenBorders;
        _eventTrigger.Down.Add(OnViewPressed);
        _eventTrigger.Up.Add(OnViewReleased);
    }

    protected override void OnEnable()
    {
        Catalog.Hide();
        base.OnEnable();
        Housing.TargetChanged += HousingTargetChanged;
        _closeButton.SetActive(ShopSceneIsDone);
        _returnButton.SetActive(ShopSceneIsDone);

        _housing = HubLevel.Current!.Housing;
        _housing.Enabled = true;
        _observationMode.Enabled = _tutorial.IsDone;
        InstantiateButtons();
        _housing.SetFadeVisibleAndForceHoldPositionOfCharacters(false, true);
        if (!_tutorial.IsDone)
            Run(TeachPlacing());
    }

    protected override void Update()
    {
        if (_housing == null || !_housing.Enabled)
            return;

        _validateButton?.Button.Interactable = _housing.CanBePlaced;
        _customizationButton.Interactable = _housing.CanBePlaced;
        if (_pointerEventData is { } pointer && (_housing.SelectedBuilding == null || _housing.SelectedBuilding == _housing.TargetBuilding))
            _housing.MoveEdition(pointer.Position);
        _observationMode.Scroll = _housing.HasTarget ? ObservationMode.ScrollType.ScreenBorders : ObservationMode.ScrollType.Drag;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Housing.TargetChanged -= HousingTargetChanged;
        _observationMode.Enabled = false;
        _pointerEventData = null;
        _housing.OrNull()?.Enabled = false;
    }

    public void HousingTargetChanged(Housing sender) => InstantiateButtons();

    public void InstantiateButtons()
    {
        DestroyButtons();
        // Like the close button, the other ways out wait until the shop scene has been played; only a one-of-a-kind building has looks.
        _customizationButton.SetActive(ShopSceneIsDone && _housing.TargetBuilding?.Data is SpecialHubBuildingData);
        if (_housing.TargetBuilding?.Data is not { } kind)
            return;

        // The story needs its first house, so there is no backing out of placing that one.
        var mayBackOut = ShopSceneIsDone || _housing.ResidentRoomCount >= RoomsAfterFirstHouse;
        if (mayBackOut)
            AddButton("Cancel", _cancelIcon, CancelEdition);
        if (kind.MovementRotationType is MovementRotation.MoveAndRotateTwoAxes or MovementRotation.MoveAndRotateFourAxes)
            AddButton("Rotate", _rotateIcon, _housing.RotateBuilding);
        _validateButton = AddButton("Validate", _validateIcon, ValidateEdition);
        // Storing puts a building back in the catalog's reserve, and the catalog holds no one-of-a-kind building: one stored would
        // vanish with its services until the village next loads, with no screen to set it down again. Houses stay where their
        // residents live, so only decorations are stored.
        if (mayBackOut && kind.CanBeDeleted)
            AddButton("Store", _deleteIcon, DeleteBuilding);
    }

    public void DestroyButtons()
    {
        _uiHousingButtons.DestroyRows();
        _validateButton = null;
    }

    public void ValidateEdition()
    {
        if (_housing.TargetBuilding?.Data is not { } kind || !_housing.CanBePlaced)
            return;

        _housing.ValidateEdition(out var wasNew);
        if (wasNew && Catalog.ShowHousing(kind))
            return;

        BackToCatalog();
        if (kind is DecorationHubBuildingData decoration)
            Catalog.ShowItems(decoration.Group);
    }

    public void CancelEdition()
    {
        _housing.CancelEdition();
        BackToCatalog();
    }

    public void DeleteBuilding()
    {
        _housing.DeleteBuilding();
        BackToCatalog();
    }

    public void ReturnToHousingCatalog() => CancelEdition();

    /// <summary>
    /// Closes the edit for good. It puts the building back as Cancel does, but without Cancel's way back into the catalog, which
    /// would leave the catalog open over a crew that is free to move again.
    /// </summary>
    public void Exit()
    {
        _housing.CancelEdition();
        EndInteractions();
        Hide();
        _housing.SetFadeVisibleAndForceHoldPositionOfCharacters(true, false);
    }

    /// <summary>
    /// Sets the building down and dresses it; closing the looks brings its edit back. Like Validate, this needs a place where it
    /// fits, else the building would be left standing with its placement lifted out of the record. Unlike Validate, it does not
    /// go back through the catalog: the catalog's own view would hold the camera away from the building while its looks are
    /// picked, and the edit that follows hides the catalog again at once.
    /// </summary>
    public void ShowHousingCustomization()
    {
        if (_housing.TargetBuilding is not { } building || !_housing.CanBePlaced)
            return;

        _housing.ValidateEdition(out _);
        EndInteractions();
        Hide();
        var picker = GameUI.Instance.UIBuildingCustomization;
        picker.HousingBuilding = building;
        picker.SetEvent();
    }

    public void EndInteractions()
    {
        _housing.TargetBuilding = null;
        _housing.HideAllCellGizmos();
        DestroyButtons();
    }

    private void BackToCatalog()
    {
        Hide();
        Catalog.Show();
        EndInteractions();
    }

    private UIHousingButton AddButton(string label, Sprite icon, Action onClick)
    {
        var button = _uiHousingButtonTemplate.CloneBeside();
        button.LabelText = label;
        button.IconSprite = icon;
        button.Button.Clicked.Add(onClick);
        _uiHousingButtons.Add(button);
        return button;
    }

    private IEnumerator<Wait> TeachPlacing()
    {
        yield return Wait.Frame;
        if (!_housing.HasTarget)
            yield break;

        GameCamera.Instance.To(0.5f, FirstHousePlot, float.NaN, float.NaN, float.NaN, float.NaN);
        _housing.MoveTargetTo(FirstHousePlot);
        if (!_housing.CanBePlaced)
        {
            _tutorial.IsDone = true;
            yield break;
        }

        _tutorial.Steps[0].Target = _validateButton!.RectTransform;
        _tutorial.SetActive(true);
    }

    private void OnViewPressed(PointerEvent pointer)
    {
        if (!Enabled)
            return;

        _pointerEventData = pointer;
        _housing.IsBuildingSelected(pointer.Position);
    }

    private void OnViewReleased(PointerEvent pointer)
    {
        _pointerEventData = null;
        _housing.OrNull()?.SelectedBuilding = null;
    }
}
