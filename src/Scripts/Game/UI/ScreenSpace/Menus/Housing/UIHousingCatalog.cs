/*
 * Lists building kinds by tab, sells them and brings those in reserve up for placement.
 * ShowCategories rebuilds the tabs, and opening a tab rebuilds the grid with one UIHousingItem per
 * matching kind. A tapped row goes through Take and ShowHousing to Housing, which keeps the
 * reserve, while a purchase is handled by the row, which then calls RefreshItems. Tab 0 holds the
 * crewmate houses and the decoration groups follow, so the order of the AddCategory calls must
 * match the indices that ShowItems uses.
 */
using BuildingCategory = Tidehaven.Scripts.HubBuildingData.BuildingCategory;
using DecorationGroup = Tidehaven.Scripts.DecorationHubBuildingData.DecorationGroup;

namespace Tidehaven.Scripts;

/// <summary>Where houses and decorations are bought, and taken out of reserve to be placed.</summary>
public sealed class UIHousingCatalog : UIMenu
{
    private static readonly Vector2 GridPosition = new(0f, -124f);

    internal PointerListener _eventTrigger = null!;
    internal Transform _category = null!;
    internal Button _returnButton = null!;
    internal UIHousingCategory _categoryBuildingTemplate = null!;
    internal RectTransform _uiHousingItemsGrid = null!;
    internal UITutorialInteractive _tutorialInteractive = null!;
    internal UITutorialInteractive _tutorialInteractive2 = null!;
    internal Sprite _crewmateHouseIcon = null!;
    internal Sprite _fenceIcon = null!;
    internal Sprite _chairIcon = null!;
    internal Sprite _tableIcon = null!;
    internal Sprite _lampIcon = null!;
    internal Sprite _fountainIcon = null!;
    internal Sprite _ornamentIcon = null!;

    private readonly List<UIHousingCategory> _categoryBuildings = [];
    private readonly List<UIHousingItem> _uiHousingItems = [];
    private ObservationMode _observationMode = null!;
    private RectTransform? _instantiateGrid;

    public override bool DisableMainCamera => false;
    public IReadOnlyList<UIHousingCategory> Categories => _categoryBuildings;
    public IReadOnlyList<UIHousingItem> Items => _uiHousingItems;

    private static Housing Housing => HubLevel.Current!.Housing;

    protected override void Awake()
    {
        base.Awake();
        _returnButton.Clicked.Add(ShowCategories);
        _observationMode = GetComponent<ObservationMode>()!;
        _observationMode.Enabled = Enabled;
        _eventTrigger.Down.Add(OnViewPressed);
        _eventTrigger.Up.Add(OnViewReleased);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCategories();
        Housing.SetFadeVisibleAndForceHoldPositionOfCharacters(false, true);

        // Needs ShowCategories to have run just before, and at least one crewmate house to be
        // listed, as the lesson uses the first row. The second tutorial waits for a later opening,
        // once the first is done.
        if (!_tutorialInteractive.IsDone)
            TeachBuying(_uiHousingItems[0]);
        else if (!_tutorialInteractive2.IsDone)
            _tutorialInteractive2.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _observationMode.Enabled = false;
    }

    public void ShowCategories()
    {
        // OnDisable switched this off, so it has to be switched on at each opening.
        _observationMode.Enabled = true;
        _observationMode.Scroll = ObservationMode.ScrollType.Drag;

        _categoryBuildings.DestroyRows();
        _categoryBuildingTemplate.SetActive(false);
        AddCategory(_crewmateHouseIcon, () => ShowItems(BuildingCategory.CrewmateHouse));
        // Indexed by the group's numeric value, so the order must match DecorationGroup; a new
        // group needs an icon here or the lookup runs out of range.
        Sprite[] icons = [_fenceIcon, _chairIcon, _tableIcon, _lampIcon, _fountainIcon, _ornamentIcon];
        foreach (var group in Enum.GetValues<DecorationGroup>())
            AddCategory(icons[(int)group], () => ShowItems(group));

        _category.SetActive(true);
        ShowItems(BuildingCategory.CrewmateHouse);
    }

    public void ShowItems(BuildingCategory category) => ShowItems(0, kind => kind.Category == category);

    /// <summary>
    /// Shifted by one because tab 0 is the houses: group 2 lights tab 3.
    /// </summary>
    public void ShowItems(DecorationGroup group) =>
        ShowItems((int)group + 1, kind => kind is DecorationHubBuildingData decoration && decoration.Group == group);

    /// <summary>
    /// Brings a building up for placement, which swaps this screen for the edit overlay; false when none could be created.
    /// </summary>
    public bool ShowHousing(HubBuildingData kind) => Housing.HasHousingItemInReserve(kind) && Housing.AddHousingBuilding(kind);

    public void RefreshItems()
    {
        foreach (var row in _uiHousingItems)
            row.Refresh();
    }

    public void Exit()
    {
        // While the edit overlay has this screen hidden, a call here must not release the
        // characters.
        if (!Enabled)
            return;

        Hide();
        // Done here and not in OnDisable, because the edit overlay also hides this screen and the
        // characters must stay held during an edit.
        Housing.SetFadeVisibleAndForceHoldPositionOfCharacters(true, false);
    }

    public void InstantiateItemsGrid(Transform parent, out UIHousingItem itemTemplate)
    {
        // The rows are cloned inside the grid and are destroyed with it, so the list only needs
        // clearing.
        if (_instantiateGrid != null)
            Destroy(_instantiateGrid.Object);
        _uiHousingItems.Clear();

        _instantiateGrid = Instantiate(_uiHousingItemsGrid, parent, false);
        _instantiateGrid.SetActive(true);
        _instantiateGrid.AnchoredPosition = GridPosition;
        // The argument true also finds a template that is inactive.
        itemTemplate = _instantiateGrid.GetComponentInChildren<UIHousingItem>(true)!;
        itemTemplate.SetActive(false);
        _returnButton.SetActive(true);
    }

    public void UpdateCategoryButtonsColor(int indexActiveCategory)
    {
        for (var i = 0; i < _categoryBuildings.Count; i++)
            _categoryBuildings[i].IsSelected = i == indexActiveCategory;
    }

    private void AddCategory(Sprite icon, Action onClick)
    {
        var category = _categoryBuildingTemplate.CloneBeside();
        category.Icon.Sprite = icon;
        category.Button.Clicked.Add(onClick);
        _categoryBuildings.Add(category);
    }

    private void ShowItems(int categoryIndex, Func<HubBuildingData, bool> belongs)
    {
        // Has to come first: it empties the row list and supplies the template that the loop
        // clones.
        InstantiateItemsGrid(_category, out var template);
        UpdateCategoryButtonsColor(categoryIndex);
        foreach (var kind in GameResources.Instance.HubBuildingDatas.Where(belongs))
        {
            var row = template.CloneBeside();
            row.HubBuildingData = kind;
            row.Icon.Sprite = kind.Icon;
            row.Button.Clicked.Add(() => Take(kind));
            _uiHousingItems.Add(row);
        }
    }

    private void Take(HubBuildingData kind)
    {
        // The result of ShowHousing is not needed: if nothing could be brought up, the catalog
        // simply stays open.
        if (Enabled)
            ShowHousing(kind);
    }

    // The first house is a gift.
    private void TeachBuying(UIHousingItem house)
    {
        // Added before the refresh, so that the row finds the price covered and enables its buy
        // button. With 0 gold and a cost of 100, the player now holds exactly 100.
        HubScreens.Inventory.AddGold(house.HubBuildingData.Cost, true, 0f);
        house.Refresh();
        // The lesson points first at buying the house, then at the row's own button, which works
        // only once one is in reserve.
        _tutorialInteractive.Steps[0].Target = house.BuyButton.RectTransform;
        _tutorialInteractive.Steps[1].Target = house.Button.RectTransform;
        _tutorialInteractive.SetActive(true);
    }

    private void OnViewPressed(PointerEvent pointer)
    {
        // Housing is switched on only for a press that hits a building; OnViewReleased switches it
        // off again.
        if (Enabled && Housing.IsBuildingSelected(pointer.Position))
            Housing.Enabled = true;
    }

    private static void OnViewReleased(PointerEvent pointer)
    {
        // If the press has led to an edit, Housing must stay on, because the overlay's Update does
        // nothing without it. The level is tested first, as the Housing property reads it
        // unchecked.
        if (HubLevel.Current == null || GameUI.Instance.UIHousing.Enabled)
            return;

        Housing.Enabled = false;
        Housing.SelectedBuilding = null;
    }
}
