/*
 * Turns clip tracks into writes on the objects at and below the root. Sample finds or creates a
 * slot per track and stores the track's value in a pose buffer; Blend and Add mix one buffer into
 * another, and Apply hands the result to the slots. Slots and buffers share one index, so buffers
 * grow with the slot list. Reset or Copy should fill a depth before Sample, which touches only the
 * slots its clip binds.
 */
namespace Tidehaven.Host;

/// <summary>
/// The channels that one animator drives, and a stack of pose buffers over them. A clip is bound when it is first played, and
/// poses stay Euler offsets until the very end, so a frame costs one quaternion per moving bone however many layers mix.
/// </summary>
internal sealed class AnimationRig(Transform root)
{
    private const int Unbound = -1;

    private readonly List<Slot> _slots = [];
    /// <summary>
    /// Entries are kept once made, so a track that found no target stays Unbound even if a matching
    /// object appears later.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly List<Vector3[]> _poses = [];

    /// <summary>Has a bone's rotation written every frame, even when no clip moves it.</summary>
    public void Pin(Transform bone) => _slots[SlotOf(bone, AnimationChannel.Rotation, null, null)].IsPinned = true;

    public void Reset(int depth)
    {
        var pose = Pose(depth);
        for (var i = 0; i < _slots.Count; i++)
            pose[i] = _slots[i].Neutral;
    }

    public void Copy(int from, int to) => Array.Copy(Pose(from), Pose(to), _slots.Count);

    public void Sample(AnimationClip clip, float time, int depth)
    {
        // Binding comes before the pose is fetched: SlotOf replaces the arrays in _poses when it
        // adds a slot, so a reference taken earlier would be stale and too short.
        if (!_bindings.TryGetValue(clip, out var slots))
            _bindings[clip] = slots = Bind(clip);
        var pose = Pose(depth);
        for (var i = 0; i < slots.Length; i++)
            if (slots[i] != Unbound)
                pose[slots[i]] = clip.Tracks[i].Sample(time);
    }

    public void Blend(int from, int onto, float weight, IReadOnlySet<string>? mask = null)
    {
        var (source, pose) = (Pose(from), Pose(onto));
        for (var i = 0; i < _slots.Count; i++)
        {
            var change = source[i] - pose[i];
            if (change == Vector3.Zero || !_slots[i].IsIn(mask))
                continue;
            // Take the short way round, or a finished somersault would unwind as it fades.
            if (_slots[i].Channel == AnimationChannel.Rotation)
                change -= 360f * Vector3.Round(change / 360f);
            // A rotation change of 350 degrees has become -10 here, so weight 0.5 moves the pose
            // by -5; a full 360 has become 0.
            pose[i] += change * weight;
        }
    }

    public void Add(int from, int onto, float weight, IReadOnlySet<string>? mask)
    {
        var (source, pose) = (Pose(from), Pose(onto));
        // Only the distance from neutral is added: a scale of 1.2 at weight 0.5 adds 0.1, not 0.6.
        for (var i = 0; i < _slots.Count; i++)
            if (_slots[i].IsIn(mask))
                pose[i] += (source[i] - _slots[i].Neutral) * weight;
    }

    public void Apply(int depth)
    {
        var pose = Pose(depth);
        for (var i = 0; i < _slots.Count; i++)
            _slots[i].Write(pose[i]);
    }

    /// <summary>Makes the next pose be written whole, whatever was written last.</summary>
    public void Invalidate()
    {
        // NaN equals nothing, itself included, so the comparison in Write cannot mistake the next
        // value for a repeat.
        foreach (var slot in _slots)
            slot.Written = new Vector3(float.NaN);
    }

    private Vector3[] Pose(int depth)
    {
        while (_poses.Count <= depth)
            _poses.Add(new Vector3[_slots.Count]);
        return _poses[depth];
    }

    private int[] Bind(AnimationClip clip)
    {
        var slots = new int[clip.Tracks.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var track = clip.Tracks[i];
            var node = track.Target.Length == 0 ? root : FindBelow(root, track.Target);
            slots[i] = node is null ? Unbound : SlotOf(node, track.Channel, track.PropertyName, track.Binder);
        }

        return slots;
    }

    private int SlotOf(Transform node, AnimationChannel channel, string? property, PropertyBinder? binder)
    {
        // Clips that drive the same channel of one node share a slot, which lets their values mix
        // and keeps the rest pose from being captured again after the rig has moved the node.
        var known = _slots.FindIndex(slot => ReferenceEquals(slot.Node, node) && slot.Channel == channel && slot.Property == property);
        if (known >= 0)
            return known;
        var accessors = binder?.Invoke(node);
        if (binder != null && accessors is null)
            return Unbound;

        var added = new Slot(node, channel, property, accessors);
        _slots.Add(added);
        // Existing buffers get the neutral value at the new index, so a clip bound halfway through
        // a frame leaves the mix in them intact.
        for (var i = 0; i < _poses.Count; i++)
            _poses[i] = [.. _poses[i], added.Neutral];
        return _slots.Count - 1;
    }

    /// <summary>
    /// Searches depth first in child order, leaving out the parent itself; with duplicate names, a
    /// deep match under the first child beats a direct second child.
    /// </summary>
    private static Transform? FindBelow(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if ((child.Object.Name == name ? child : FindBelow(child, name)) is { } found)
                return found;
        }

        return null;
    }

    private sealed class Slot(Transform node, AnimationChannel channel, string? property, (Func<float> Get, Action<float> Set)? accessors)
    {
        private readonly string _name = node.Object.Name;
        private readonly Vector3 _rest = channel == AnimationChannel.Scale ? node.LocalScale : node.LocalPosition;
        private readonly Quaternion _restRotation = node.LocalRotation;

        public Transform Node => node;
        public AnimationChannel Channel => channel;
        public string? Property => property;
        /// <summary>
        /// A property's reading at binding time is its neutral value, copied to three axes of which
        /// Write uses only X.
        /// </summary>
        public Vector3 Neutral { get; } = channel == AnimationChannel.Scale ? Vector3.One : new Vector3(accessors?.Get() ?? 0f);
        public Vector3 Written { get; set; } = new(float.NaN);
        public bool IsPinned { get; set; }

        public bool IsIn(IReadOnlySet<string>? mask) => mask is null || mask.Contains(_name);

        public void Write(Vector3 value)
        {
            // An unpinned slot whose value repeats is left alone, so changes made to the node
            // elsewhere last until the animated value moves.
            if ((value == Written && !IsPinned) || node.IsDestroyed)
                return;
            Written = value;
            switch (channel)
            {
                case AnimationChannel.Position:
                    node.LocalPosition = _rest + value;
                    break;
                case AnimationChannel.Rotation:
                    node.LocalRotation = _restRotation * Quaternion.Euler(value);
                    break;
                case AnimationChannel.Scale:
                    node.LocalScale = _rest * value;
                    break;
                default:
                    accessors?.Set(value.X);
                    break;
            }
        }
    }
}
