/*
 * Hands a nest's eggs to the player one at a time and then calls the bird back. Setting
 * IsBirdInNest to true restocks the nest; once it is false again, OnBeginInteract can start
 * HandOverEggs, which empties the nest, waits out the refill time and tells the bird to land.
 * _hasEgg carries the state between these steps, so that one stocking is handed out once.
 */
namespace Tidehaven.Scripts;

/// <summary>A nest whose eggs can be taken once its bird has been scared off.</summary>
public class BirdNestInteractable : Interactable, IItemDataProvider
{
    private const float SecondsPerEgg = 0.15f;

    internal RawItemData _itemData = null!;
    internal List<SceneObject> _eggs = [];
    internal Bird _bird = null!;
    internal float _refillTime;
    internal AudioClip[] _collectingItemsAudioClips = [];

    private bool _isBirdInNest;
    private bool _hasEgg;

    public ItemData ItemData => _itemData;

    public bool IsBirdInNest
    {
        get => _isBirdInNest;
        set
        {
            _isBirdInNest = value;
            if (!value)
                return;
            _eggs.ForEach(egg => egg.SetActive(true));
            _hasEgg = true;
        }
    }

    public override bool CanInteract(IInteractor interactor) =>
        !_isBirdInNest && _hasEgg && GameLevel.Current is not { IsCompleted: true }
        && interactor.TryGetComponent<IInventoryProvider>(out var provider) && provider.CanCollectItem(_itemData, out _);

    public override void OnBeginInteract(IInteractor interactor)
    {
        if (!_hasEgg || !GamePlayer.IsPlayer(interactor) || !interactor.TryGetComponent<IInventoryProvider>(out var provider))
            return;
        // Cleared before the routine starts, so that a second interaction during the handover
        // cannot spawn the same eggs again.
        _hasEgg = false;
        Run(HandOverEggs(provider.Inventory));
    }

    public override void OnEndInteract(IInteractor interactor) { }

    private IEnumerator<Wait> HandOverEggs(IInventory inventory)
    {
        foreach (var egg in _eggs)
        {
            var taken = ItemFlight.Spawn(_itemData, egg.Transform.Position, egg.Transform.Rotation);
            taken.UsePhysic = false;
            inventory.AddItemObject(taken, _collectingItemsAudioClips, false);
            egg.SetActive(false);
            yield return Wait.Seconds(SecondsPerEgg);
        }
        // Nothing is restocked here: the eggs return when IsBirdInNest is next set to true.
        yield return Wait.Seconds(_refillTime);
        _bird.Land();
    }
}
