namespace Tidehaven.Library;

/// <summary>An axis-aligned box, fixed where it is created, in which characters can be sent to random places.</summary>
public sealed class NavigationArea : Component
{
    internal Vector3 _boundsSize;

    private Bounds _bounds;

    protected override void Awake() => _bounds = new Bounds(Transform.Position, _boundsSize);

    public Vector3 GetRandomPositionInArea()
    {
        Vector3 min = _bounds.Min, max = _bounds.Max;
        return new Vector3(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));
    }
}
