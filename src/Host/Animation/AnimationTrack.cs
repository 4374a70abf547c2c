namespace Tidehaven.Host;

/// <summary>A value at a fraction (0..1) of a clip. Written as a tuple: <c>(0.5f, x, y, z)</c>, or <c>(0.5f, v)</c> for all axes.</summary>
public readonly record struct AnimationKey(float Time, Vector3 Value)
{
    public static implicit operator AnimationKey((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new Vector3(key.X, key.Y, key.Z));

    public static implicit operator AnimationKey((float Time, Vector3 Value) key) => new(key.Time, key.Value);

    public static implicit operator AnimationKey((float Time, float Value) key) => new(key.Time, new Vector3(key.Value));
}

internal enum AnimationChannel { Position, Rotation, Scale, Property }

/// <summary>Finds the accessors of an animated number on the object that a track names.</summary>
internal delegate (Func<float> Get, Action<float> Set)? PropertyBinder(Transform target);

/// <summary>The keys of one channel of one named object, joined by a smooth curve that never overshoots them.</summary>
internal sealed class AnimationTrack
{
    private readonly AnimationKey[] _keys;
    private readonly Vector3[] _slopes;

    public AnimationTrack(string target, AnimationChannel channel, ReadOnlySpan<AnimationKey> keys, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        Target = target;
        Channel = channel;
        _keys = [.. keys];
        _slopes = new Vector3[keys.Length];
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException($"The keys of '{target}' are not in rising order.", nameof(keys));

        for (var i = 1; i < keys.Length - 1; i++)
            _slopes[i] = SlopeBetween(Rate(i - 1), Rate(i));
        if (loops && keys.Length > 1)
            _slopes[0] = _slopes[^1] = SlopeBetween(Rate(keys.Length - 2), Rate(0));
    }

    public string Target { get; }
    public AnimationChannel Channel { get; }
    public string? PropertyName { get; init; }
    public PropertyBinder? Binder { get; init; }

    public Vector3 Sample(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        var next = 1;
        while (_keys[next].Time < time)
            next++;
        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        return from.Value + (to.Value - from.Value) * (t * t * (3f - 2f * t))
            + (_slopes[next - 1] * rest - _slopes[next] * t) * (t * rest * span);
    }

    private Vector3 Rate(int key) => (_keys[key + 1].Value - _keys[key].Value) / (_keys[key + 1].Time - _keys[key].Time);

    private static Vector3 SlopeBetween(Vector3 before, Vector3 after) =>
        new(SlopeBetween(before.X, after.X), SlopeBetween(before.Y, after.Y), SlopeBetween(before.Z, after.Z));

    // The harmonic mean flattens the curve at every extreme, so a held pose really holds.
    private static float SlopeBetween(float before, float after) => before * after > 0f ? 2f * before * after / (before + after) : 0f;
}
