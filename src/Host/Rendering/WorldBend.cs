namespace Tidehaven.Host;

/// <summary>Curves the drawn world down and away around a pivot, for cameras with an enabled <see cref="CameraBend"/>.</summary>
public sealed class WorldBend : Component
{
    /// <summary>The drop per unit of size and of squared distance. At full size the horizon stays just above the usual view.</summary>
    private const float DropPerSize = 0.0005f;

    public Transform? Pivot { get; set; }
    public float Size { get; set; }

    internal Bend Bend => new((Pivot.OrNull() ?? Transform).Position.XZ, Size * DropPerSize);

    protected override void OnEnable() => RenderScene.Current.WorldBend = this;

    protected override void OnDisable()
    {
        if (RenderScene.Current.WorldBend == this)
            RenderScene.Current.WorldBend = null;
    }
}

/// <summary>While enabled, the camera on the same object sees the world bent.</summary>
public sealed class CameraBend : Component;

/// <summary>
/// Lowers each point by <paramref name="Curvature"/> times its squared horizontal distance from <paramref name="Pivot"/>.
/// </summary>
public readonly record struct Bend(Vector2 Pivot, float Curvature)
{
    public Vector3 Apply(Vector3 point) => point.WithY(point.Y - Curvature * Vector2.DistanceSquared(point.XZ, Pivot));

    public Bounds Apply(in Bounds box)
    {
        if (Curvature == 0f)
            return box;
        var (offset, reach) = (Vector2.Abs(box.Center.XZ - Pivot), box.Size.XZ * 0.5f);
        var least = Curvature * Vector2.Max(offset - reach, Vector2.Zero).LengthSquared();
        var most = Curvature * (offset + reach).LengthSquared();
        return new Bounds(box.Center - Vector3.UnitY * ((least + most) * 0.5f), box.Size + Vector3.UnitY * MathF.Abs(most - least));
    }
}
