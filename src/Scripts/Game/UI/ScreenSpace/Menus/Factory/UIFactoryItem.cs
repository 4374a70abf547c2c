/*
 * Shows one recipe with its duration and ingredients. Setting Data redraws the row, and setting a
 * Rank above 0 locks it. UIFactory switches the button on or off from IsLocked and the ingredients
 * held, and a click goes to UIFactory.Craft, which decides whether crafting starts.
 */
namespace Tidehaven.Scripts;

/// <summary>One recipe of a hub factory.</summary>
public sealed class UIFactoryItem : Component
{
    internal Image _icon = null!;
    internal Image _iconShadow = null!;
    internal Label _labelText = null!;
    internal Button _button = null!;
    internal UIItem _uiItem = null!;
    internal Label _levelText = null!;
    internal Label _durationText = null!;

    private readonly List<UIItem> _uiItems = [];
    private MadeItemData? _madeItemData;
    private int _rank;

    public Button Button => _button;
    public bool IsLocked => _rank > 0;

    public MadeItemData? Data
    {
        get => _madeItemData;
        set => Refresh(_madeItemData = value);
    }

    /// <summary>Setting the rank that the factory still needs locks the recipe.</summary>
    public int Rank
    {
        get => _rank;
        set
        {
            _rank = value;
            _levelText.SetParentActive(true);
            _levelText.Text = $"{value}";
        }
    }

    /// <summary>
    /// Data is read at the click, so the button follows a recipe assigned later.
    /// </summary>
    protected override void Awake() => _button.Clicked.Add(() => GameUI.Instance.Factory.Craft(Data));

    /// <summary>
    /// The ingredient widgets do not return when the row is enabled again; only another Refresh or
    /// DisplayIngredients brings them back.
    /// </summary>
    protected override void OnDisable() => _uiItems.DestroyRows();

    public void Refresh(MadeItemData? item)
    {
        _icon.SetActive(item is not null);
        _iconShadow.SetActive(item is not null);
        _icon.Sprite = _iconShadow.Sprite = item?.Icon;
        _labelText.Text = item?.DisplayedName ?? "";
        // A null item blanks the row: no icon, no name, no ingredients and a duration of "0m 0s".
        _durationText.Text = UIFactory.FormatDuration(item?.Duration ?? 0);
        DisplayIngredients(item);
    }

    public void DisplayIngredients(MadeItemData? item)
    {
        // The old widgets go first, or repeated refreshes would pile up ingredients.
        _uiItems.DestroyRows();
        _uiItem.SetActive(false);
        foreach (var (ingredient, count) in item?.Recipe ?? [])
        {
            var widget = _uiItem.CloneBeside();
            widget.Data = ingredient;
            widget.SetCountInstant(count);
            _uiItems.Add(widget);
        }
    }
}
