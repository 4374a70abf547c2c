/*
 * One of the two Initialize overloads binds a storage or a factory's store, and BuildCells then
 * sets up one cell per item. Refresh writes counts and capacity into the cells, and the owner
 * calls it after a change. TriggerHandler, added to the trigger's object in Awake, enables the
 * popup when the player enters and disables it when the player leaves. For a storage, enabling
 * also registers HUD counters for its items, which disabling releases.
 */
namespace Tidehaven.Scripts;

/// <summary>What a storage, or a factory's output store, holds of its capacity. It shows while the player is near.</summary>
public sealed class UIStoragePopup : UIWorldspacePopup
{
    internal Collider _triggerCollider = null!;
    internal UIStoragePopupItem _templateItem = null!;

    private readonly List<UIStoragePopupItem> _items = [];
    private Storage? _target;
    private FactoryStorage? _targetFactory;
    private bool _holdsCounters;

    protected override void Awake()
    {
        base.Awake();
        _triggerCollider.Object.AddComponent<TriggerHandler>(handler => handler.Target = this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
        // Records whether this enabling registers counters. A storage bound later, while the popup
        // is open, leaves it false, so disabling does not release what was never registered.
        _holdsCounters = _target != null;
        foreach (var item in _target?.AcceptedItems ?? [])
            GameUI.Instance.Items.RegisterShow(item);
        EnableCells(true);
    }

    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_holdsCounters || !GameUI.HasInstance)
            return;

        _holdsCounters = false;
        foreach (var item in _target!.AcceptedItems)
            GameUI.Instance.Items.UnregisterShow(item);
        EnableCells(false);
    }

    public void Initialize(Storage storage)
    {
        _target = storage;
        BuildCells([.. storage.AcceptedItems]);
    }

    public void Initialize(FactoryStorage factoryStorage)
    {
        _targetFactory = factoryStorage;
        BuildCells([factoryStorage.CraftOut]);
    }

    public void Refresh()
    {
        if (_target != null)
        {
            // Cell and item are matched by index alone, so the accepted items must keep the order
            // and number they had in Initialize.
            for (var i = 0; i < _target.AcceptedItems.Count; i++)
                _items[i].Show(_target.Items.GetDataCount(_target.AcceptedItems[i]), _target.CurrentCapacity);
        }
        else if (_targetFactory != null)
            _items[0].Show(_targetFactory.Items.GetDataCount(_targetFactory.CraftOut), _targetFactory.MaxOutputs);
    }

    private void BuildCells(ItemData[] items)
    {
        foreach (var (i, item) in items.Index())
            _items.TakeRow(i, _templateItem).Icon = item.Icon;
        // A second Initialize with fewer items leaves cells over: going from 3 items to 2 hides
        // the third.
        _items.HideRowsFrom(items.Length);
        _templateItem.SetActive(false);
        Refresh();
        // New cells take on the popup's present state, since it may be open already.
        EnableCells(Enabled);
    }

    private void EnableCells(bool enabled)
    {
        foreach (var cell in _items)
            cell.Enabled = enabled;
    }

    /// <summary>Sits on the trigger volume and shows the panel while the player is inside.</summary>
    public sealed class TriggerHandler : Component
    {
        public UIStoragePopup Target = null!;

        protected override void OnTriggerEnter(Collider other)
        {
            // Other colliders pass through the volume too, and only the player's may open the
            // panel.
            if (GamePlayer.IsPlayer(other))
                Target.Enabled = true;
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (GamePlayer.IsPlayer(other))
                Target.Enabled = false;
        }

        /// <summary>
        /// Closes the panel when the volume is switched off with the player still inside, without
        /// relying on an exit event.
        /// </summary>
        protected override void OnDisable() => Target.Enabled = false;
    }
}
