/*
 * The popup finds its factory among its parents through IUIFactoryTarget and reads recipe, product
 * and progress from it. Initialize prepares the icons and labels once, and Refresh, which does
 * nothing before that or while disabled, writes them out with the current progress. Enabling
 * registers a HUD counter for each recipe line and for the product, and disabling releases the
 * same set, so the product must not change in between.
 */
namespace Tidehaven.Scripts;

/// <summary>What a <see cref="UIFactoryPopup"/> reads of its factory.</summary>
public interface IUIFactoryTarget
{
    MadeItemData FactoryProduct { get; }
    DataCountTable<ItemData>? ItemsIn { get; }
    DataCountTable<ItemData> ItemsOut { get; }
    bool OutFull { get; }

    /// <summary>How far the current craft has come, from 0 to 1.</summary>
    float Progress { get; }
}

/// <summary>A factory's recipe and progress. While it shows, the HUD keeps the counters of the recipe's items up.</summary>
public sealed class UIFactoryPopup : UIWorldspacePopup
{
    internal List<Image> _inputImages = [];
    internal List<Label> _inputTexts = [];
    internal List<SceneObject> _outputs = [];
    internal UIStoragePopup _storagePopup = null!;
    internal Image _progressBar = null!;

    private string[]? _inputLabels;
    /// <summary>
    /// True from a finished registration until its release, so that a disable without one before it
    /// releases nothing.
    /// </summary>
    private bool _holdsCounters;

    public IReadOnlyList<SceneObject> Outputs => _outputs;
    public UIStoragePopup StoragePopup => _storagePopup;

    private IUIFactoryTarget Target => field ??= GetComponentInParent<IUIFactoryTarget>(includeInactive: true)!;

    protected override void OnEnable()
    {
        base.OnEnable();

        var counters = GameUI.Instance.Items;
        foreach (var line in Target.FactoryProduct.Recipe)
        {
            var counter = counters.RegisterShow(line.Data);
            // The counter is shown in either case, but only a shortage is marked: 3 held of 5
            // needed gets the warning colours and the animation, 5 of 5 does not.
            if (Game.Instance.Player.Inventory.Items.GetDataCount(line.Data) >= line.Count)
                continue;
            counter.SetInsufficientColors(true);
            Routines.Run(counter.NotEnoughItemsAnim(), counter.Object);
        }

        counters.RegisterShow(Target.FactoryProduct);
        _holdsCounters = true;
        _storagePopup.Enabled = true;
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The HUD may already be gone when the scene is torn down, and then there is nothing to
        // release from.
        if (!_holdsCounters || !GameUI.HasInstance)
            return;

        _holdsCounters = false;
        foreach (var line in Target.FactoryProduct.Recipe)
            GameUI.Instance.Items.UnregisterShow(line.Data);
        GameUI.Instance.Items.UnregisterShow(Target.FactoryProduct);
    }

    public void Initialize()
    {
        var recipe = Target.FactoryProduct.Recipe;
        var color = _inputTexts[0].Color.ToHex(true);
        // The colour comes from the first text and is used for every label. The lists of images
        // and texts must each have at least as many entries as the recipe has lines, or the
        // indexing here and in Refresh throws.
        _inputLabels = [.. recipe.Select(line => $"<color={color}> {line.Count} </color>")];
        foreach (var (i, line) in recipe.Index())
            _inputImages[i].Sprite = line.Data.Icon;
    }

    public void Refresh()
    {
        if (!Enabled || _inputLabels is null)
            return;

        _progressBar.FillAmount = Target.Progress;
        for (var i = 0; i < _inputLabels.Length; i++)
            _inputTexts[i].Text = _inputLabels[i];
        _storagePopup.Refresh();
    }
}
