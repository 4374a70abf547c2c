namespace Tidehaven.Library;

/// <summary>A hole whose covering ground is left out of the navigation meshes.</summary>
public sealed class NavigationNavMeshPit : Component
{
    /// <summary>How much longer and wider than the pit its ground is, in world units.</summary>
    private const float Overhang = 0.5f;

    internal Transform _groundTransform = null!;
    internal Transform _obstacleTransform = null!;

    public Transform GroundTransform => _groundTransform;
    public Transform ObstacleTransform => _obstacleTransform;

    protected override void Awake()
    {
        var scale = Transform.LocalScale;
        _groundTransform.GetComponent<BoxCollider>()!.Size = new Vector3(1 + Overhang / scale.X, 1, 1 + Overhang / scale.Z);
    }
}
