/*
 * Lets animation events, which can name a method and an index, fire signals that were set up as
 * data. There is one list of plain signals and one for each argument type, and the methods for the
 * typed lists go through InvokeAt, which picks the argument. The methods that fire a whole list
 * call the single version for each index in order. An index outside its list is logged and
 * ignored.
 */
namespace Tidehaven.Library;

/// <summary>Relays a clip's events to authored signals, with or without an argument.</summary>
public sealed class AnimationEventUtils : Component
{
    internal Signal[] _events = [];
    internal bool _useGlobalIntData = true;
    internal int _globalIntData;
    internal Entry<int>[] _intEvents = [];
    internal bool _useGlobalFloatData = true;
    internal float _globalFloatData;
    internal Entry<float>[] _floatEvents = [];
    internal bool _useGlobalStringData = true;
    internal string? _globalStringData;
    internal Entry<string?>[] _stringEvents = [];
    internal bool _useGlobalObjectData = true;
    internal Entity? _globalObjectData;
    internal Entry<Entity?>[] _objectEvents = [];

    public void InvokeEventAt(int index)
    {
        if (IsListed(_events, index))
            _events[index].Invoke();
    }

    public void InvokeIntEventAt(int index) => InvokeAt(_intEvents, index, _useGlobalIntData, _globalIntData);

    public void InvokeFloatEventAt(int index) => InvokeAt(_floatEvents, index, _useGlobalFloatData, _globalFloatData);

    public void InvokeStringEventAt(int index) => InvokeAt(_stringEvents, index, _useGlobalStringData, _globalStringData);

    public void InvokeObjectEventAt(int index) => InvokeAt(_objectEvents, index, _useGlobalObjectData, _globalObjectData);

    /// <summary>
    /// An empty list fires nothing and logs nothing, unlike a single call with index 0.
    /// </summary>
    public void InvokeAllEvents() => InvokeAll(_events, InvokeEventAt);

    public void InvokeAllIntEvents() => InvokeAll(_intEvents, InvokeIntEventAt);

    public void InvokeAllFloatEvents() => InvokeAll(_floatEvents, InvokeFloatEventAt);

    public void InvokeAllStringEvents() => InvokeAll(_stringEvents, InvokeStringEventAt);

    public void InvokeAllObjectEvents() => InvokeAll(_objectEvents, InvokeObjectEventAt);

    private static void InvokeAt<T>(Entry<T>[] entries, int index, bool useGlobalData, T globalData)
    {
        if (!IsListed(entries, index))
            return;
        var entry = entries[index];
        // A lone entry gets the shared value whatever the flags say. With two or more, an entry
        // gets its own Data if sharing is off for the list or the entry has UseDifferentData set;
        // otherwise it gets the shared value.
        entry.Event.Invoke(entries.Length < 2 || (useGlobalData && !entry.UseDifferentData) ? globalData : entry.Data);
    }

    private static void InvokeAll(Array entries, Action<int> invokeAt)
    {
        for (var i = 0; i < entries.Length; i++)
            invokeAt(i);
    }

    private static bool IsListed(Array entries, int index)
    {
        var isListed = index >= 0 && index < entries.Length;
        // Logged, not thrown, so a bad index in a clip does not break off the caller.
        if (!isListed)
            Log.Exception(new ArgumentOutOfRangeException(nameof(index), index, "No animation event is listed at this index."));
        return isListed;
    }

    public sealed class Entry<T>
    {
        public bool UseDifferentData;
        public T Data = default!;
        public Signal<T> Event = new();
    }
}
