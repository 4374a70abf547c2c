/*
 * Counts the units in a pile while drawing far fewer objects. Add and Remove go through
 * ChangeCount, which sets Percent only when the count crosses into another share, and that setter
 * spawns or unspawns one object. The jump routines fly a separate object and use the same path: an
 * arriving unit is counted on landing, a leaving one at take-off.
 */
namespace Tidehaven.Scripts;

/// <summary>A pile that only counts its units, and shows one object for each share of its maximum.</summary>
public sealed class PoolableObjectStack : Component
{
    internal PositionStack _positionStack = new();
    internal int _maxDataCount = 100;

    private readonly List<PoolableObject> _poolableObjects = [];
    private SceneObject? _lastObjectAdded;
    private float _percent;
    /// <summary>
    /// Units that each drawn object stands for. A maximum of 100 with 20 positions gives 5.
    /// </summary>
    private float _poolableObjectsPerVisibleObject = 1f;
    /// <summary>
    /// Units still in the air already take up space, so several jumps at once cannot overfill the
    /// pile.
    /// </summary>
    private int _addedItemsInFlight;
    private int _itemsCount;

    public bool IsFull => LeftSpace <= 0;
    public int LeftSpace => _maxDataCount - _itemsCount - _addedItemsInFlight;
    /// <summary>
    /// The next free position. At 5 units per object, 12 units give 2: positions 0 and 1 are
    /// filled, and the last 2 units are not drawn.
    /// </summary>
    public int TopIndex => Maths.FloorToInt(_itemsCount / _poolableObjectsPerVisibleObject);
    public Vector3 AddIndexPosition => _positionStack.GetLocalPosition(TopIndex);
    public Vector3 RemoveIndexPosition => _positionStack.GetLocalPosition(TopIndex - 1);

    /// <summary>The fill level shown. Each rise shows one more object and each drop one fewer.</summary>
    public float Percent
    {
        get => _percent;
        set
        {
            if (value == _percent)
                return;
            var hasRisen = value > _percent;
            _percent = Maths.Clamp01(value);
            if (hasRisen && _lastObjectAdded is not null)
            {
                // ChangeCount has already raised the count, so the position below the top is the
                // one just earned. Going from 4 to 5 units makes TopIndex 1 and fills position 0.
                _poolableObjects.Add(Spawn(_lastObjectAdded, Transform.TransformPoint(RemoveIndexPosition), Transform));
            }
            else if (!hasRisen && _poolableObjects.Count > 0)
            {
                _poolableObjects[^1].Unspawn();
                _poolableObjects.RemoveAt(_poolableObjects.Count - 1);
            }
        }
    }

    /// <summary>
    /// The cast keeps the fraction: 100 units over 30 positions give 3.33, not 3.
    /// </summary>
    protected override void Awake() => _poolableObjectsPerVisibleObject = _maxDataCount / (float)_positionStack.Capacity;

    public void Add(SceneObject model)
    {
        if (IsFull)
            return;
        // Must be set before the count changes, because the Percent setter spawns this model.
        _lastObjectAdded = model;
        ChangeCount(1);
    }

    public void Remove()
    {
        if (_itemsCount > 0)
            ChangeCount(-1);
    }

    public void RemoveAll()
    {
        while (_itemsCount > 0)
            Remove();
    }

    public RoutineHandle AddJumpTo(Transform source, SceneObject model, float jumpHeight = 0f, float duration = 0f) =>
        IsFull ? default : Run(JumpIn(source, model, jumpHeight, duration));

    public RoutineHandle RemoveJumpTo(Transform destination, float jumpHeight = 0f, float duration = 0f) =>
        _itemsCount < 1 ? default : Run(JumpOut(destination, jumpHeight, duration));

    /// <summary>
    /// Expects a change of 1 or -1, since one call shows or hides at most one object.
    /// </summary>
    private void ChangeCount(int change)
    {
        var previousTop = TopIndex;
        _itemsCount += change;
        if (TopIndex != previousTop)
            Percent = _itemsCount / (float)_maxDataCount;
    }

    private IEnumerator<Wait> JumpIn(Transform source, SceneObject model, float height, float duration)
    {
        _addedItemsInFlight++;
        var flying = Spawn(model, source.Position, null);
        yield return Jump(flying, Transform, AddIndexPosition, height, duration, null);
        flying.Unspawn();
        // The reservation is released before Add. With 99 of 100 units lying and this one in
        // flight, Add would otherwise find the pile full and drop it.
        _addedItemsInFlight--;
        Add(model);
    }

    private IEnumerator<Wait> JumpOut(Transform destination, float height, float duration)
    {
        // With too few units for a drawn object, the last added model flies from the add position
        // instead. That model exists, as units only arrive through Add.
        var top = _poolableObjects.Count > 0 ? _poolableObjects[^1].Model : null;
        var flying = Spawn(top?.Object ?? _lastObjectAdded!, top?.Position ?? Transform.Position + AddIndexPosition,
            Game.Instance.Transform);
        // Comes after the spawn, because it may unspawn the very object whose model and position
        // were just copied.
        Remove();
        yield return Jump(flying, destination, Vector3.Zero, height, duration, destination.Object);
        flying.Unspawn();
    }

    private static PoolableObject Spawn(SceneObject model, Vector3 position, Transform? parent) =>
        GameResources.Instance.PoolableObject.Spawn(model, position, Quaternion.Identity, parent);

    /// <summary>
    /// A height or duration of zero or less selects the shared default.
    /// </summary>
    private static RoutineHandle Jump(PoolableObject flying, Transform goal, Vector3 offset, float height, float duration,
        SceneObject? owner) =>
        AnimationUtils.JumpTo(
            flying.Transform, goal, offset, jumpHeight: height > 0f ? height : AnimationUtils.DefaultJumpHeight,
            duration: duration > 0f ? duration : AnimationUtils.DefaultDuration, routineOwner: owner);
}
