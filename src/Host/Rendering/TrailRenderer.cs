namespace Tidehaven.Host;

/// <summary>A ribbon that its object leaves behind, newest point first.</summary>
public sealed class TrailRenderer : LineRenderer
{
    private readonly List<float> _birthTimes = [];

    public TrailRenderer() => EndTaper = 0f;

    /// <summary>Seconds that a point lasts.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public float MinPointDistance { get; set; } = 0.1f;
    public bool IsEmitting { get; set; } = true;

    public void Clear()
    {
        Points.Clear();
        _birthTimes.Clear();
    }

    // A clone starts with no trail of its own.
    protected override void Awake() => Clear();

    protected override void LateUpdate()
    {
        while (Points.Count > 0 && Time.Now - _birthTimes[^1] > Lifetime)
        {
            Points.RemoveAt(Points.Count - 1);
            _birthTimes.RemoveAt(_birthTimes.Count - 1);
        }
        if (IsEmitting && (Points.Count == 0 || Vector3.Distance(Points[0], Transform.Position) >= MinPointDistance))
        {
            Points.Insert(0, Transform.Position);
            _birthTimes.Insert(0, Time.Now);
        }
    }
}
