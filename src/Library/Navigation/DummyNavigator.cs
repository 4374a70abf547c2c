/*
 * Satisfies code that needs a navigator while leaving its object where it is: orders to walk,
 * turn, warp or stop have empty bodies, and the state it reports is that of something at rest.
 */
namespace Tidehaven.Library;

/// <summary>A navigator for things that must have one and never move.</summary>
public sealed class DummyNavigator : Navigator
{
    /// <summary>
    /// These settings are only stored: a caller reads back what it has set, but nothing here acts
    /// on them.
    /// </summary>
    public override float MoveSpeed { get; set; }
    public override float TurnSpeed { get; set; }
    public override float SmoothRotationTime { get; set; }
    public override NavigatorSize Size { get; set; }
    public override bool IsFlying { get; set; }
    public override bool ForceHoldPosition { get; set; }
    public override Vector3 Motion { get; set; }

    /// <summary>
    /// Its own transform, so callers find a target that is already reached instead of null.
    /// </summary>
    public override Transform Target => Transform;
    public override Vector3 TargetPosition => Position;
    public override bool IsMoving => false;
    public override bool IsTurning => false;
    public override float ActualSpeed => 0f;

    public override void MoveTo(Transform target, bool usesPathfinding) { }
    public override void LookAt(Transform target, bool autoStop) { }
    public override void WarpTo(Vector3 position, Quaternion rotation, bool samplePosition) { }
    public override void Stop() { }
    public override void DepenetrateCharacter() { }
    public override Vector3 GetPredictedPosition(float time) => Vector3.Zero;
}
