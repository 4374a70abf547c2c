namespace Tidehaven.Scripts;

/// <summary>A table of item counts, and the hop by which world objects get into it. Unless narrowed, it has room for everything.</summary>
public abstract class Inventory<T>(T owner) : IInventory where T : IInventoryProvider
{
    private const float CollectingSoundCooldown = 0.05f;
    private const float NormalSoundCooldown = 0.15f;

    public T Owner { get; } = owner;
    public IDataCountTable<ItemData> Items => ItemsInternal;

    protected abstract DataCountTable<ItemData> ItemsInternal { get; }

    public virtual bool CanCollect(ItemData itemData, out int countCanCollect)
    {
        countCanCollect = int.MaxValue;
        return true;
    }

    public virtual int AddItems(ItemData itemData, int count, bool force = false) => AddItems(itemData, count, ItemsInternal, force);

    public virtual RoutineHandle AddItemObject(ItemObject itemObject, bool force = false) => Pull(itemObject, null, force, counts: true);

    public virtual RoutineHandle AddItemObject(ItemObject itemObject, AudioClip[] collectingItemsAudioClips, bool force = false) =>
        Pull(itemObject, collectingItemsAudioClips, force, counts: true);

    /// <summary>The hop alone, for objects whose worth has already been granted.</summary>
    public virtual RoutineHandle JumpToObject(ItemObject itemObject, AudioClip[] collectingItemsAudioClips, bool force = false) =>
        Pull(itemObject, collectingItemsAudioClips, force, counts: false);

    public virtual int RemoveItems(ItemData itemData, int count) => RemoveItems(itemData, count, ItemsInternal);

    public virtual void ClearItems() => ItemsInternal.Clear();

    protected virtual int RemoveItems(ItemData itemData, int count, DataCountTable<ItemData> items)
    {
        items.Remove(itemData, count);
        return Math.Max(count, 0);
    }

    protected int AddItems(ItemData itemData, int count, DataCountTable<ItemData> items, bool force) =>
        force ? items.Add(itemData, count)
        : CanCollect(itemData, out var room) ? items.Add(itemData, Math.Min(count, room))
        : 0;

    private RoutineHandle Pull(ItemObject itemObject, AudioClip[]? sounds, bool force, bool counts) =>
        force || CanCollect(itemObject.Data, out _) ? Routines.Run(Flight(itemObject, sounds, force, counts)) : default;

    // Bound to no object: the item is counted even if its carrier goes away in mid-hop.
    private IEnumerator<Wait> Flight(ItemObject itemObject, AudioClip[]? sounds, bool force, bool counts)
    {
        itemObject.IsPickable = false;
        var (goal, tumble) = (Owner.CollectTransform, Rng.Rotation);
        yield return AnimationUtils.JumpTo(itemObject.Transform, goal, endLocalRotation: tumble, routineOwner: goal.Object);

        var speaker = sounds is null ? null : Game.Instance.Player.ControlledCharacter.OrNull()?.AudioSourcePlus;
        if (speaker is not null)
        {
            (speaker.Cooldown, speaker.AudioClips) = (CollectingSoundCooldown, sounds!);
            speaker.PlayRandomized();
        }

        itemObject.Unspawn();
        if (counts)
            CountLanded(itemObject.Data, force);
        speaker?.Cooldown = NormalSoundCooldown;
    }

    private void CountLanded(ItemData itemData, bool force)
    {
        try
        {
            AddItems(itemData, 1, force);
        }
        catch (NullReferenceException)
        {
            // A flight can outlast the level or the HUD that it would report to; the unit is then let go.
        }
    }
}
