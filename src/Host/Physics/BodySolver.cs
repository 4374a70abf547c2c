/*
 * Step works out a body's new velocity and spin, gathers contacts, lets Resolve correct both by
 * impulses, then writes them back and moves the transform. The fields are working state for the
 * body in hand, so a solver can serve bodies in turn but not at once. Impulses are per unit of
 * mass, which is why Apply adds them directly to the velocity. The surroundings receive no push in
 * return.
 */
using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>
/// Moves one rigid body through a step. The body meets the world as a few balls (a box as one in each corner), and contacts are
/// found a step ahead, so nothing is fast enough to pass through a surface.
/// </summary>
internal sealed class BodySolver
{
    private const int Iterations = 6;
    private const float MinBounceSpeed = 1.5f;
    private const float AllowedOverlap = 0.005f;
    private const float MaxSpin = 12f;

    /// <summary>Spin lost per second on the ground, without which a round item would roll down every slope into the sea.</summary>
    private const float RollingResistance = 60f;

    /// <summary>The same for a box, low enough that it cannot balance on an edge.</summary>
    private const float TumblingResistance = 8f;

    /// <summary>
    /// Arm runs from the centre of mass to the touching point. Overlap is negative while there is
    /// still a gap. Push and Grip are running totals over the rounds of Resolve, not single
    /// impulses.
    /// </summary>
    private record struct Contact(Vector3 Arm, Vector3 Normal, float TargetSpeed, float Overlap, float Push = 0, Vector3 Grip = default);

    private readonly List<Contact> _contacts = [];
    private readonly List<(Vector3 Center, float Radius)> _balls = [];
    private Vector3 _velocity, _spin, _center;
    private float _inverseInertia, _spinResistance;

    /// <summary>
    /// The delta must be above zero, since FindContacts divides by it.
    /// </summary>
    public void Step(PhysicsSystem system, RigidBody body, float delta)
    {
        (_center, _inverseInertia) = body.MassLayout();
        var acceleration = body.Acceleration + (body.UseGravity ? system.Gravity : Vector3.Zero);
        // The lower limit stops a strong drag over a long step from reversing the motion.
        _velocity = (body.Velocity + acceleration * delta) * MathF.Max(1 - body.Drag * delta, 0);
        _spin =
            body.FreezeRotation ? default : Vector3.ClampLength(body.AngularVelocity, MaxSpin) * MathF.Max(1 - body.AngularDrag * delta, 0);

        _contacts.Clear();
        foreach (var collider in body.Colliders)
        {
            if (body.DetectCollisions && !collider.IsTrigger) FindContacts(system, body, collider, delta);
        }

        var pushOut = Resolve(body, delta);
        (body.Velocity, body.AngularVelocity, body.Acceleration) = (_velocity, _spin, Vector3.Zero);
        Advance(body.Transform, _velocity * delta + pushOut, _spin * delta);
    }

    private void FindContacts(PhysicsSystem system, RigidBody body, Collider own, float delta)
    {
        // No point of the collider can travel further in this step at the current speeds: the spin
        // counts with half the diagonal of its box.
        var lookAhead = (_velocity.Length() + _spin.Length() * own.Volume.Extent.Size.Length() * 0.5f) * delta + AllowedOverlap;
        FitBalls(own.Volume);
        var mask = Layers.CollisionMask(own.Object.Layer);
        foreach (var other in system.Find(own.Volume.Extent.Grown(lookAhead), mask, includeTriggers: false))
        {
            // Characters and freely moving bodies are passed over, so only fixed and kinematic
            // colliders hold the body.
            if (other is CharacterController || other.Body is { IsKinematic: false }) continue;
            foreach (var (center, radius) in _balls)
            {
                var gap = other.Volume.Separation(center, radius + lookAhead, out var normal) - radius;
                if (gap > lookAhead) continue;
                var arm = center - normal * radius - _center;
                var approach = -Vector3.Dot(_velocity, normal);
                var bounces = body.Bounciness > 0 && approach > MinBounceSpeed && approach * delta > gap;
                // Without a bounce, the body may close just the remaining gap: 0.05 units in 0.02
                // seconds allows an approach of 2.5. With a bounce, an approach of 6 and a
                // bounciness of 0.5 ask for a speed of 3 away from the surface.
                _contacts.Add(new Contact(arm, normal, bounces ? approach * body.Bounciness : -MathF.Max(gap, 0) / delta, -gap));
            }
        }
    }

    private void FitBalls(Volume volume)
    {
        _balls.Clear();
        _spinResistance = volume is BoxVolume ? TumblingResistance : RollingResistance;
        switch (volume)
        {
            case RoundVolume round:
                _balls.Add((round.Core.A, round.Radius));
                // A sphere's core has both ends in one place, and a second ball there would only
                // double its contact.
                if (round.Core.A != round.Core.B) _balls.Add((round.Core.B, round.Radius));
                break;
            case BoxVolume box:
                var radius = Smallest(box.Half) * 0.5f;
                for (var corner = 0; corner < 8; corner++) _balls.Add((box.Corner(corner, radius), radius));
                break;
            default:
                // Any other shape is stood for by one ball at the centre of its box, as wide as
                // the shortest side.
                _balls.Add((volume.Extent.Center, Smallest(volume.Extent.Size) * 0.5f));
                break;
        }
    }

    /// <summary>Applies the contacts to the velocities and returns the shift that works the body out of any overlap.</summary>
    private Vector3 Resolve(RigidBody body, float delta)
    {
        var contacts = CollectionsMarshal.AsSpan(_contacts);
        // Correcting one contact disturbs the others, so the rounds repeat to bring them into
        // agreement.
        for (var i = 0; i < Iterations; i++)
        {
            var isPressed = false;
            foreach (ref var contact in contacts)
            {
                var lacking = contact.TargetSpeed - Vector3.Dot(VelocityAt(contact.Arm), contact.Normal);
                // The limit is on the total, so a later round can take back an earlier push, yet a
                // contact never pulls. A total of 2 with a correction of -3 becomes 0, and -2 is
                // applied.
                var push = MathF.Max(contact.Push + lacking / Give(contact.Arm, contact.Normal), 0);
                Apply(contact.Normal * (push - contact.Push), contact.Arm);

                var slip = Vector3.ProjectOnPlane(VelocityAt(contact.Arm), contact.Normal);
                // Friction works against the sliding, and its total is bounded by this round's
                // push, so the push has to be settled first.
                var grip = Vector3.ClampLength(contact.Grip - slip / Give(contact.Arm, slip.Normalized), push * body.Friction);
                Apply(grip - contact.Grip, contact.Arm);
                (contact.Push, contact.Grip) = (push, grip);
                isPressed |= push > 0;
            }

            // Each round takes its share, so a resistance of 60 over 0.02 seconds removes at most
            // 1.2 of spin in all.
            if (isPressed) _spin = Vector3.MoveTowards(_spin, Vector3.Zero, _spinResistance * delta / Iterations);
        }

        var pushOut = Vector3.Zero;
        foreach (var contact in contacts)
        {
            // What earlier contacts already shift along this normal is subtracted. Four corners
            // sunk 0.025 into a floor thus lift a box by 0.02 once, not four times.
            pushOut += contact.Normal * MathF.Max(contact.Overlap - AllowedOverlap - Vector3.Dot(pushOut, contact.Normal), 0);
        }

        return Vector3.ClampLength(pushOut, body.MaxDepenetrationVelocity * delta);
    }

    private void Advance(Transform transform, Vector3 shift, Vector3 turn)
    {
        const float Unnoticeable = 1e-5f;
        var angle = turn.Length();
        if (angle > Unnoticeable)
        {
            var rotation = Quaternion.CreateFromAxisAngle(turn / angle, angle);
            // The turn is about the centre of mass, so a transform whose origin lies elsewhere has
            // to swing around it.
            transform.Position = _center + shift + Vector3.Transform(transform.Position - _center, rotation);
            transform.Rotation = Quaternion.Normalize(rotation * transform.Rotation);
        }
        else if (shift.Length() > Unnoticeable)
        {
            transform.Position += shift;
        }
    }

    private Vector3 VelocityAt(Vector3 arm) => _velocity + Vector3.Cross(_spin, arm);

    /// <summary>The speed that a point gains along a direction from one unit of impulse.</summary>
    private float Give(Vector3 arm, Vector3 direction) => 1 + _inverseInertia * Vector3.Cross(arm, direction).LengthSquared();

    /// <summary>
    /// Both velocities change at once, so the next contact in the same round already sees the
    /// effect.
    /// </summary>
    private void Apply(Vector3 impulse, Vector3 arm)
    {
        _velocity += impulse;
        _spin += Vector3.Cross(arm, impulse) * _inverseInertia;
    }

    private static float Smallest(Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));
}
