namespace Tidehaven.Library;

/// <summary>Clears a trail when disabled, so that a reused object draws no streak from its old place.</summary>
public sealed class AutoClearTrail : Component
{
    private TrailRenderer _trailRenderer = null!;

    protected override void Awake() => _trailRenderer = GetComponent<TrailRenderer>()!;

    protected override void OnDisable() => _trailRenderer.Clear();
}
