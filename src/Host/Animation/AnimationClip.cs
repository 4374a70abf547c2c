namespace Tidehaven.Host;

/// <summary>A call to a method, by name, on the animator's object (or else its nearest parent that has one).</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);

/// <summary>
/// Keyed motion for objects below an animator, found by name ("" is the animator's own object). Key times are fractions of
/// the clip. Transform keys are relative to the authored pose, so one clip fits every build; whatever a clip leaves
/// unkeyed shows the layers below it.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loops = false)
    {
        if (!float.IsFinite(length) || length <= 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip needs a finite length above zero.");
        Name = name;
        Length = length;
        IsLooping = loops;
    }

    public float Length { get; }
    public bool IsLooping { get; }
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The names of the objects that the clip animates.</summary>
    public IEnumerable<string> Targets => Tracks.Select(track => track.Target).Distinct();

    internal List<AnimationTrack> Tracks { get; } = [];

    /// <summary>Keys an offset from the authored local position.</summary>
    public AnimationClip Move(string target, params ReadOnlySpan<AnimationKey> keys) => Add(target, AnimationChannel.Position, keys);

    /// <summary>Keys Euler angles, in degrees, on top of the authored local rotation.</summary>
    public AnimationClip Rotate(string target, params ReadOnlySpan<AnimationKey> keys) => Add(target, AnimationChannel.Rotation, keys);

    /// <summary>Keys a factor on the authored local scale.</summary>
    public AnimationClip Scale(string target, params ReadOnlySpan<AnimationKey> keys) => Add(target, AnimationChannel.Scale, keys);

    /// <summary>Keys the absolute value of a number on a component, such as a canvas group's alpha.</summary>
    public AnimationClip Property<T>(
        string target, string property, Func<T, float> get, Action<T, float> set, params ReadOnlySpan<AnimationKey> keys)
        where T : class
    {
        Tracks.Add(new AnimationTrack(target, AnimationChannel.Property, keys, IsLooping)
        {
            PropertyName = property,
            Binder = node => node.Object.GetComponent<T>() is { } owner ? (() => get(owner), value => set(owner, value)) : null,
        });
        return this;
    }

    /// <summary>Calls a method whenever playback passes the given fraction of the clip.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        _events.Add(new AnimationEvent(time, method, argument));
        return this;
    }

    internal override float GetLength(Animator animator) => animator.Resolve(this).Length;

    internal override AnimationClip GetLeadingClip(Animator animator) => animator.Resolve(this);

    internal override void Sample(Animator animator, float time, int depth)
    {
        var clip = animator.Resolve(this);
        animator.Rig.Sample(clip, clip.IsLooping ? time - MathF.Floor(time) : time, depth);
    }

    private AnimationClip Add(string target, AnimationChannel channel, ReadOnlySpan<AnimationKey> keys)
    {
        Tracks.Add(new AnimationTrack(target, channel, keys, IsLooping));
        return this;
    }
}
