/*
 * Keeps item objects in a flat array of slots, where adding Columns to a slot gives the next one
 * up in the same column. Put and Take fill and empty slots and keep Count in step, objects still
 * hopping in included. _topIndex is an upper bound: slots above it are empty, but it may itself
 * point at a hole. Objects leave from the top through Remove, or from any slot through
 * NotifyItemObjectRemoved, which leaves a hole that Settle may close later.
 */
namespace Tidehaven.Scripts;

/// <summary>A pile of real item objects, one to a slot, that settles when one is taken from the middle.</summary>
public sealed class ItemStack : Component, IItemObjectContainer
{
    private const float SettleDelay = 0.5f;
    private const float PickableDelay = 0.5f;
    private const float FallAcceleration = 20f;

    internal PositionStack _positionStack = new();
    internal bool _itemsArePickable;
    internal bool _itemsCanFall;

    private ItemObject?[] _itemObjects = [];
    private int _topIndex = -1;
    private RoutineHandle _checkFallRoutineHandle;

    public int Count { get; private set; }
    public bool IsEmpty => Count < 1;
    public int SpaceLeft => _positionStack.Capacity - Count;

    /// <summary>
    /// The array is sized once, while SpaceLeft reads the capacity anew, so the capacity must be
    /// set before this and stay unchanged.
    /// </summary>
    protected override void Awake() => _itemObjects = new ItemObject?[_positionStack.Capacity];

    public static void PlayFall(ItemObject itemObject, float targetY) => Routines.Run(Fall(itemObject, targetY), itemObject.Object);

    /// <summary>
    /// Room is checked before spawning; otherwise a full pile would leave a spawned object without
    /// a slot.
    /// </summary>
    public RoutineHandle AddJumpTo(Transform source, RawItemData itemData) =>
        SpaceLeft < 1 ? default : AddJumpTo(GameResources.Instance.ItemObject.Spawn(itemData, source.Position, Quaternion.Identity));

    public RoutineHandle AddJumpTo(ItemObject itemObject)
    {
        if (SpaceLeft < 1)
            return default;

        // The first free slot is a hole if there is one, and nothing below it in its column is free.
        var slot = Array.IndexOf(_itemObjects, null);
        // The slot is claimed before the hop begins, so a second call during the flight gets
        // another one. With slots 0 to 5 filled except 2, the object goes to 2.
        Put(itemObject, slot);
        itemObject.Transform.SetParent(Transform);
        return Run(JumpIn(itemObject, slot));
    }

    /// <summary>Takes the top object off the pile.</summary>
    public ItemObject? Remove()
    {
        if (IsEmpty)
            return null;

        // Ends because Count is above zero, so a slot at or below _topIndex is filled. If
        // _topIndex is 5 and slot 5 is a hole, slot 4 is taken and _topIndex becomes 3.
        while (_itemObjects[_topIndex] is null)
            _topIndex--;
        var itemObject = Take(_topIndex--);
        itemObject.Container = null;
        itemObject.Transform.SetParent(Game.Instance.Transform);
        return itemObject;
    }

    public RoutineHandle RemoveJumpTo(Transform target) => IsEmpty ? default : Run(JumpOut(target, unspawn: false));

    public RoutineHandle RemoveJumpToAndUnspawn(Transform target) => IsEmpty ? default : Run(JumpOut(target, unspawn: true));

    public void NotifyItemObjectRemoved(ItemObject itemObject)
    {
        if (Array.IndexOf(_itemObjects, itemObject) is not (>= 0 and var slot))
            return;
        Take(slot);
        // Removals during the delay share the pending pass, since Settle looks at every column
        // when it runs.
        if (_itemsCanFall && !_checkFallRoutineHandle.IsRunning)
            _checkFallRoutineHandle = Routines.After(SettleDelay, Settle, Object);
    }

    public void CheckFallOnColumn(int column)
    {
        // Packs the column downwards in one walk. With 4 columns and column 1 holding slots 1, 5
        // and 9, taking the object in 1 moves 5 to 1 and then 9 to 5. Each move is a Take and a
        // Put, so Count stays the same.
        var lowestFree = column;
        for (var slot = column; slot <= _topIndex; slot += _positionStack.Columns)
        {
            if (_itemObjects[slot] is not { } itemObject)
                continue;
            if (slot != lowestFree)
            {
                Put(Take(slot), lowestFree);
                PlayFall(itemObject, _positionStack.GetLocalPosition(lowestFree).Y);
            }

            lowestFree += _positionStack.Columns;
        }
    }

    public void SaveProfile(GameProfile profile)
    {
        profile.ItemDataIDs.Clear();
        profile.Values.Clear();
        foreach (var itemObject in _itemObjects.AsSpan(0, _topIndex + 1))
        {
            if (itemObject is not null && !profile.ItemDataIDs.Contains(itemObject.Data.Id))
                profile.ItemDataIDs.Add(itemObject.Data.Id);
            // Slots holding A, a hole, A and B give the IDs [A, B] and the values [1, 0, 1, 2].
            // Holes must be written too, because the position in Values is the slot.
            profile.Values.Add(itemObject is null ? 0 : profile.ItemDataIDs.IndexOf(itemObject.Data.Id) + 1);
        }
    }

    public void LoadProfile(GameProfile profile)
    {
        var resources = GameResources.Instance;
        // Expects an empty pile, since nothing is cleared first. Values beyond the capacity are
        // dropped, and a slot whose item is not found stays a hole.
        _topIndex = Math.Min(profile.Values.Count, _itemObjects.Length) - 1;
        for (var slot = 0; slot <= _topIndex; slot++)
        {
            if (resources.GetData<RawItemData>(profile.ItemDataIDs.ElementAtOrDefault(profile.Values[slot] - 1)) is not { } item)
                continue;
            var position = Transform.TransformPoint(_positionStack.GetLocalPosition(slot));
            var itemObject = resources.ItemObject.Spawn(item, position, Transform.Parent?.Rotation ?? Quaternion.Identity, Transform);
            // Set after spawning, because enabling the object sets IsPickable from its own
            // default.
            itemObject.IsPickable = _itemsArePickable;
            Put(itemObject, slot);
        }
    }

    /// <summary>
    /// The slot must be free: an object already there would be overwritten and still be counted.
    /// </summary>
    private void Put(ItemObject itemObject, int slot)
    {
        _itemObjects[slot] = itemObject;
        itemObject.Container = this;
        _topIndex = Math.Max(_topIndex, slot);
        Count++;
    }

    /// <summary>
    /// The slot must be filled. Container and _topIndex are left as they are, for the caller to
    /// deal with.
    /// </summary>
    private ItemObject Take(int slot)
    {
        var itemObject = _itemObjects[slot]!;
        _itemObjects[slot] = null;
        Count--;
        return itemObject;
    }

    private void Settle()
    {
        for (var column = 0; column < _positionStack.Columns; column++)
            CheckFallOnColumn(column);
    }

    private IEnumerator<Wait> JumpIn(ItemObject itemObject, int slot)
    {
        var wasPickable = itemObject.IsPickable;
        itemObject.IsPickable = false;
        yield return AnimationUtils.JumpTo(itemObject.Transform, Transform, _positionStack.GetLocalPosition(slot));
        yield return Wait.Seconds(PickableDelay);
        // The object may have been taken during the hop or the delay; its pickability is then no
        // longer this pile's to set.
        if (ReferenceEquals(itemObject.Container, this))
            itemObject.IsPickable = wasPickable || _itemsArePickable;
    }

    private IEnumerator<Wait> JumpOut(Transform target, bool unspawn)
    {
        // The callers check IsEmpty beforehand, because Remove gives null for an empty pile. The
        // object is unpickable during the hop, so that no carrier catches it on the way.
        var itemObject = Remove()!;
        var wasPickable = itemObject.IsPickable;
        itemObject.IsPickable = false;
        yield return AnimationUtils.JumpTo(itemObject.Transform, target, routineOwner: unspawn ? target.Object : null);
        if (unspawn)
            itemObject.Unspawn();
        else
            itemObject.IsPickable = wasPickable;
    }

    private static IEnumerator<Wait> Fall(ItemObject itemObject, float targetY)
    {
        var (transform, speed) = (itemObject.Transform, 0f);
        // Stops as soon as the object leaves its pile, so that a pickup hop is not disturbed.
        while (itemObject.Container is ItemStack && transform.LocalPosition.Y > targetY)
        {
            // Speed grows before the move: with frames of 0.05 s it is 1 and then 2, for drops of
            // 0.05 and 0.1. Max keeps the last step from passing targetY.
            speed += FallAcceleration * Time.Delta;
            transform.LocalPosition = transform.LocalPosition.WithY(MathF.Max(transform.LocalPosition.Y - speed * Time.Delta, targetY));
            yield return Wait.Frame;
        }
    }

    /// <summary>Each distinct item once, and for each slot its 1-based place in that list, or 0 for a hole.</summary>
    public sealed class GameProfile
    {
        public List<string> ItemDataIDs = [];
        public List<int> Values = [];
    }
}
