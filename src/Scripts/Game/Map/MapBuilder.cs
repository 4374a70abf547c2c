namespace Tidehaven.Scripts;

/// <summary>A part of a map that has something of its own to prepare while the map is built.</summary>
public interface IMapBuilderAgent
{
    IEnumerator<Wait> Build();
}

/// <summary>Prepares a map before play: builds its navigation, merges its static meshes and lets its agents prepare.</summary>
[ExecutionOrder(-100)]
public sealed class MapBuilder : Component
{
    /// <summary>Nothing below this height is walkable.</summary>
    private const float MinAltitude = -1f;

    internal MeshCombiner _meshCombiner = null!;
    internal Transform _staticTransform = null!;

    private MeshCombiner _meshCombinerInstance = null!;
    private Transform? _hiddenByTerraformables;
    private bool _hasStoppedTime;

    /// <summary>The builder of the map being played; null when there is none.</summary>
    public static MapBuilder Current { get; private set; } = null!;

    /// <summary>The root of everything that never moves, hides or changes.</summary>
    public Transform StaticTransform => _staticTransform;

    public bool DontCombine { get; set; }
    public bool IsBuilding { get; private set; }

    /// <summary>Where static objects move to that must stay hidden until their tile is cleared.</summary>
    public Transform HiddenByTerraformablesTransform => _hiddenByTerraformables ??= CreateChild("[HiddenByTerraformables]");

    protected override void Awake()
    {
        Current = this;
        _meshCombinerInstance = Instantiate(_meshCombiner, Transform);
        _meshCombinerInstance.Name = _meshCombiner.Name;
        _meshCombinerInstance.SearchRoots = [_staticTransform.Object];
        Run(Build(), Segment.RealTime);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null!;
        IsBuilding = false;
        if (_hasStoppedTime) SetTimeStopped(false);
        if (Navigation.HasInstance) Navigation.Instance.Clear();
    }

    /// <summary>A build that fails still ends, and gives time back, so that nothing waits on it behind a black screen.</summary>
    private IEnumerator<Wait> Build()
    {
        IsBuilding = true;
        try
        {
            yield return Wait.Frames(2);
            Navigation.Instance.Build(Object, Layer.MaskNavMeshBuilding, slowGroundSources: null, MinAltitude);
            yield return Wait.Frame;

            SetTimeStopped(true);
            if (!DontCombine && !_meshCombinerInstance.IsCombined) _meshCombinerInstance.CombineAll();
            while (_meshCombinerInstance.IsCombining) yield return Wait.Frame;
            foreach (var agent in GetComponentsInChildren<IMapBuilderAgent>()) yield return Run(agent.Build());
        }
        finally
        {
            if (_hasStoppedTime) SetTimeStopped(false);
            IsBuilding = false;
        }
    }

    private void SetTimeStopped(bool stopped)
    {
        _hasStoppedTime = stopped;
        Time.Scale = stopped ? 0f : 1f;
        Physics.IsSimulating = !stopped;
    }

    private Transform CreateChild(string name)
    {
        var child = SceneObject.Create(name).Transform;
        child.SetParent(Transform);
        return child;
    }
}
