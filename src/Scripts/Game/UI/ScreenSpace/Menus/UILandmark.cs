/*
 * Shows a landmark's texts, its use button and a list of needed items, all supplied from outside.
 * AddItem clones a row for each requirement and reveals the list, which otherwise stays hidden.
 * OnEnable plays the entrance, and OnDisable removes the rows and the use button's handlers, so
 * the caller must supply both again for each showing.
 */
namespace Tidehaven.Scripts;

/// <summary>What a landmark needs before it can be activated. The landmark fills it and decides what its buttons do.</summary>
public sealed class UILandmark : UIMenu
{
    internal Transform _content = null!;
    internal ButtonPlus _useButton = null!;
    internal UILandmarkItem _uiLandmarkItem = null!;
    internal Label _title = null!;
    internal Label _description = null!;
    internal Label _useText = null!;
    internal Label _itemsHint = null!;
    internal RectTransform _upContent = null!;
    internal CanvasGroup _botContentCanvasGroup = null!;

    private readonly List<UILandmarkItem> _uiLandmarkItems = [];
    private Vector2 _initPosUpContent;

    public override bool DisableMainCamera => false;
    public ButtonPlus UseButton => _useButton;
    public Label Title => _title;
    public Label Description => _description;
    public Label UseText => _useText;

    protected override void Awake()
    {
        base.Awake();
        // Keeps the resting position before the first DropIn moves the content, so that each
        // entrance can end at the same place.
        _initPosUpContent = _upContent.AnchoredPosition;
        _uiLandmarkItem.SetActive(false);
        ShowNeeds(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HubScreens.DropIn(_upContent, _initPosUpContent);
        _botContentCanvasGroup.Alpha = 0f;
        _botContentCanvasGroup.TweenAlpha(1f, 1f);
        _useButton.Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _uiLandmarkItems.DestroyRows();
        ShowNeeds(false);
        // Handlers left here would pile up, and the next landmark's button would also run the
        // previous one's action.
        _useButton.onClick.RemoveAll();
    }

    public void AddItem(DataCount<ItemData> dataCount, Action onPreviewClick)
    {
        ShowNeeds(true);
        var row = Instantiate(_uiLandmarkItem, _content, false);
        // The template was made inactive in Awake, so its copy has to be switched on.
        row.SetActive(true);
        row.SetUI(dataCount, onPreviewClick);
        _uiLandmarkItems.Add(row);
    }

    private void ShowNeeds(bool on)
    {
        _content.SetActive(on);
        _itemsHint.SetActive(on);
    }
}

/// <summary>One requirement of a landmark; tapping it shows where the item is found.</summary>
public sealed class UILandmarkItem : Component
{
    internal Image _itemIcon = null!;
    internal Image _itemIconShadow = null!;
    internal Label _resourcesText = null!;
    internal Button _button = null!;
    internal Image _preview = null!;

    /// <summary>
    /// Meant for one call per fresh row: each call adds another click handler.
    /// </summary>
    public void SetUI(DataCount<ItemData> dataCount, Action onPreviewClick)
    {
        var held = HubScreens.Held(dataCount.Data);
        _itemIcon.Sprite = _itemIconShadow.Sprite = dataCount.Data.Icon;
        _resourcesText.Text = $"{held}/{dataCount.Count}";
        // White marks a shortage: 3 held of 5 reads "3/5" in white, while 5 of 5 keeps the colour
        // set on the template.
        if (held < dataCount.Count)
            _resourcesText.Color = Color.White;

        _preview.SetActive(true);
        _button.Interactable = true;
        _button.Clicked.Add(onPreviewClick);
    }
}
