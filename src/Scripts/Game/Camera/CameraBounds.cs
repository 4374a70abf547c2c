namespace Tidehaven.Scripts;

/// <summary>A flat rectangle, as wide and long as its local scale, that the observing camera may look at.</summary>
public sealed class CameraBounds : Component
{
    private Bounds _bounds;

    public Bounds Bounds
    {
        get
        {
            if (Transform.HasChanged)
                _bounds = new Bounds(Transform.Position, Transform.LocalScale.Flat);
            Transform.HasChanged = false;
            return _bounds;
        }
    }

    /// <summary>The position on the highest rectangle that contains it, or else the nearest point of any rectangle.</summary>
    public static Vector3 GetClosestPoint(IReadOnlyList<CameraBounds> list, Vector3 position)
    {
        var (best, bestDistance) = (position.Flat, float.PositiveInfinity);
        for (var i = 0; i < list.Count; i++)
        {
            var point = list[i].Bounds.ClosestPoint(position);
            var distance = Vector2.DistanceSquared(position.XZ, point.XZ);
            if (distance < bestDistance || (distance < float.Epsilon && point.Y > best.Y))
                (best, bestDistance) = (point, distance);
        }
        return best;
    }
}
