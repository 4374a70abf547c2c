namespace Tidehaven.Host;

public enum NavObstacleShape { Box, Capsule }

/// <summary>Cuts its outline, grown by the agent's radius, out of the navigation meshes while it is active and enabled.</summary>
public sealed class NavObstacle : Component
{
    private Action? _onMoved;
    private NavSystem? _system;

    public NavObstacleShape Shape { get; set => Change(ref field, value); }
    public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>Of a box.</summary>
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Of a capsule, which always stands upright.</summary>
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>Of a capsule.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    /// <summary>What the obstacle carves at this moment, if anything.</summary>
    internal Footprint? Footprint
    {
        get
        {
            if (_system is null) return null;
            var center = Transform.TransformPoint(Center);
            var scale = Vector3.Abs(Transform.LossyScale);
            return Shape == NavObstacleShape.Box
                ? new Footprint(center, Size * scale * 0.5f, Transform.Rotation, 0)
                : new Footprint(center, new Vector3(0, Height * scale.Y * 0.5f, 0), Quaternion.Identity,
                    Radius * MathF.Max(scale.X, scale.Z));
        }
    }

    protected override void OnEnable()
    {
        _system = NavSystem.Current;
        _system.Obstacles.Add(this);
        Transform.Moved += _onMoved ??= NoteChange;
        NoteChange();
    }

    protected override void OnDisable()
    {
        NoteChange();
        Transform.Moved -= _onMoved;
        _system?.Obstacles.Remove(this);
        _system = null;
    }

    private void NoteChange() => _system?.NoteChange(this);

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        NoteChange();
    }
}

/// <summary>The shape of an obstacle in the world: a box, with its sides pushed out by a radius.</summary>
internal readonly record struct Footprint(Vector3 Center, Vector3 Half, Quaternion Rotation, float Radius)
{
    public Extent Extent
    {
        get
        {
            var reach = BoxVolume.Reach(Half, Rotation) + new Vector3(Radius, 0, Radius);
            return new Extent(Center - reach, Center + reach);
        }
    }

    public float DistanceFrom(Vector2 point)
    {
        var local = Vector3.Transform(new Vector3(point.X - Center.X, 0, point.Y - Center.Z), Quaternion.Conjugate(Rotation));
        return Vector3.MaxNative(Vector3.Abs(local) - Half, Vector3.Zero).Length() - Radius;
    }
}
