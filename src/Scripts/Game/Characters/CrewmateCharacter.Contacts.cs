/*
 * Sorts each controller contact into ground, a pushable crewmate or a wall, by the tilt of the
 * surface and the collider that was hit. Ground contact samples a respawn point and clears
 * impulses, or plays the landing effects; a crewmate is shoved aside; a wall may throw the body
 * back. The last impulse frame and the last sample time are kept between contacts to limit how
 * often those steps run.
 */
namespace Tidehaven.Scripts;

public sealed partial class CrewmateCharacter
{
    private const float GroundNormalY = 0.75f;
    private const float RespawnSampleInterval = 0.2f;
    private const float RespawnSqrTolerance = 0.01f;
    /// <summary>
    /// Squared speed, about 7.75 units per second. TouchGround scales it by the squared frame time
    /// because it compares it with the distance moved in one frame.
    /// </summary>
    private const float HeavyLandingSqrSpeed = 60f;
    private const float WallBounce = 0.8f;
    private const float LedgeSlideSpeed = 2f;

    /// <summary>
    /// Several walls can be hit in one frame; only the first push counts, so a corner does not add
    /// impulses up.
    /// </summary>
    private int _latestImpulseFrame = -1;
    private float _latestSamplePositionForRespawnPositionTime = float.NegativeInfinity;

    /// <summary>The last safe ground on which the player walked.</summary>
    public Vector3 RespawnPosition { get; set; }

    public bool CanBePushed { get; set; } = true;

    protected override void OnControllerHit(in ControllerHit hit)
    {
        if (hit.Normal.Y > GroundNormalY)
            TouchGround();
        else if (ColliderToCharacters.TryGetValue(hit.Collider, out var other) && other.CanBePushed)
            PushAside(other, hit);
        else
            TouchWall(hit);
    }

    private void PushAside(CrewmateCharacter other, in ControllerHit hit)
    {
        // The floor of 0.1 lets even a sideways brush move the other body.
        var directness = MathF.Max(-Vector3.Dot(hit.Normal, Navigator.Motion.Normalized), 0.1f);
        other.Navigator.Motion -= hit.Normal * (directness * hit.MoveLength);
    }

    private void TouchWall(in ControllerHit hit)
    {
        if (_latestImpulseFrame == Time.Frame || GetWallPush(hit) is not { } push)
            return;
        Navigator.AddImpulse(hit.Normal * push);
        _latestImpulseFrame = Time.Frame;
    }

    private void TouchGround()
    {
        if (Navigator.IsGrounded)
        {
            SampleRespawnPosition();
            Navigator.ResetImpulse();
        }
        else if (Navigator.ActualMotion.LengthSquared() > HeavyLandingSqrSpeed * Time.Delta * Time.Delta)
        {
            if (!Navigator.IsMoving)
                CharacterAnimation.PlayFallRecover();
            FootstepSourceSFX.PlayLandSFX();
        }
    }

    private void SampleRespawnPosition()
    {
        if (Time.Now - _latestSamplePositionForRespawnPositionTime < RespawnSampleInterval || !GamePlayer.IsPlayer(this)
            || !Navigator.IsMoving || !Navigator.UseGravity || BuoyantCharacter.IsTouchingArea)
            return;

        // Stamped before the query, so a failed sample also waits out the interval.
        _latestSamplePositionForRespawnPositionTime = Time.Now;
        if (Navigation.Instance.SamplePosition(Transform.Position, out var ground, Navigator)
            && Vector3.DistanceSquared(ground.Position, Transform.Position) <= RespawnSqrTolerance)
            RespawnPosition = ground.Position;
    }

    /// <summary>The speed at which the body bounces off a wall in the air, or slides off a ledge that barely holds it.</summary>
    private float? GetWallPush(in ControllerHit hit)
    {
        if (Navigator.IsGrounded)
            return hit.Normal.Y < 0.3f && GroundBehaviourDetector.CurrentGroundHit is null
                ? MathF.Max(Navigator.ActualSpeed, LedgeSlideSpeed)
                : null;

        var isFalling = Navigator.UseGravity && !BuoyantCharacter.IsTouchingArea && !ParagliderCharacter.IsParagliding;
        // Flying straight into a wall at speed 5 gives -1 * -0.8 * 5 = 4, while skimming along it
        // gives 0.
        return hit.Normal.Y < 0.5f && isFalling ? Vector3.Dot(hit.MoveDirection, hit.Normal) * -WallBounce * Navigator.ActualSpeed : null;
    }
}
