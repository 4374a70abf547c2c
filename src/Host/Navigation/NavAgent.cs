namespace Tidehaven.Host;

/// <summary>Steers its object along the mesh to a destination by itself, without physics.</summary>
public sealed class NavAgent : Component
{
    /// <summary>An agent this close to the mesh counts as on it.</summary>
    private const float MeshReach = 1.5f;

    private const float ReplanInterval = 0.5f;

    private readonly NavPath _path = new();
    private Vector3? _destination;
    private int _corner;
    private float _replanTime;

    public int AgentType { get; set; }
    public int AreaMask { get; set; } = NavSettings.AllAreas;
    public float Radius { get; set; } = 0.4f;
    public float Speed { get; set; } = 3.5f;

    /// <summary>In degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>A halted agent keeps its path and goes on when released.</summary>
    public bool IsHalted { get; set; }

    public bool IsOnMesh => IsActiveAndEnabled && NavMesh.SamplePosition(Transform.Position, out _, MeshReach, Filter);
    public NavPathStatus PathStatus => _path.Status;

    public float RemainingDistance
    {
        get
        {
            var (length, from) = (0f, Transform.Position);
            for (var i = _corner; i < _path.Corners.Count; from = _path.Corners[i++]) length += Vector3.Distance(from, _path.Corners[i]);
            return length;
        }
    }

    private NavFilter Filter => new(AgentType, AreaMask);

    /// <summary>Plans a path at once, and says whether there is one.</summary>
    public bool SetDestination(Vector3 destination)
    {
        (_destination, _corner, _replanTime) = (destination, 1, Time.Now + ReplanInterval);
        return NavMesh.CalculatePath(Transform.Position, destination, Filter, _path);
    }

    /// <summary>Shifts the agent, as far as the mesh allows.</summary>
    public void Move(Vector3 offset)
    {
        // In strides too short to get across anything that keeps an agent's radius clear.
        var strides = Maths.CeilToInt(offset.Length() / HeightField.CellSize);
        for (var i = 0; i < strides; i++) PlaceOnMesh(Transform.Position + offset / strides);
    }

    /// <summary>Puts the agent on the mesh at a position and drops its path; false if there is no mesh there.</summary>
    public bool Warp(Vector3 position)
    {
        DropPath();
        Transform.Position = position;
        return PlaceOnMesh(position);
    }

    protected override void OnDisable() => DropPath();

    protected override void Update()
    {
        if (IsHalted || _destination is not { } destination || _corner >= _path.Corners.Count) return;

        // Halfway over a link there is no mesh to plan from.
        if (Time.Now >= _replanTime && NavMesh.SamplePosition(Transform.Position, out _, 0.1f, Filter)) SetDestination(destination);

        var start = Transform.Position;
        var position = start;
        for (var stride = Speed * Time.Delta; stride > 0 && _corner < _path.Corners.Count;)
        {
            var distance = Vector3.Distance(position, _path.Corners[_corner]);
            position = Vector3.MoveTowards(position, _path.Corners[_corner], stride);
            if (distance <= stride) _corner++;
            stride -= distance;
        }

        var overGround =
            NavMesh.SamplePosition(position, out var ground, MeshReach, Filter) && (ground.Position - position).Flat.Length() < 0.01f;
        Transform.Position = overGround ? position.WithY(ground.Position.Y) : position;
        if ((position - start).Flat.Normalized is var heading && heading != Vector3.Zero)
        {
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, Quaternion.LookRotation(heading), AngularSpeed * Time.Delta);
        }
    }

    private bool PlaceOnMesh(Vector3 position)
    {
        if (!NavMesh.SamplePosition(position, out var hit, MeshReach, Filter)) return false;
        Transform.Position = hit.Position;
        return true;
    }

    private void DropPath()
    {
        _destination = null;
        _path.Clear();
    }
}
