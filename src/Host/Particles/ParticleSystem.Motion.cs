/*
 * Creates particles and moves them. Emit calls NewParticle, which draws a place and direction from
 * the emitter's shape and the rest from the spreads. Advance calls Move before it emits, so a new
 * particle first moves in the following step. Move hands the hits that TryBounce gathered to
 * Collided once all particles are done. The draws share one stream, so changing their order
 * changes how every later particle looks.
 */
using System.Runtime.InteropServices;

namespace Tidehaven.Host;

public sealed partial class ParticleSystem
{
    private const float PrewarmStep = 0.1f;

    /// <summary>Slower hits than this only bring a particle to rest.</summary>
    private const float RestingSpeed = 0.5f;

    private readonly List<Particle> _particles = [];
    private List<ParticleCollision>? _collisions;
    private RandomStream? _random;

    /// <summary>The particles being moved; none in a run without a window.</summary>
    public int ParticleCount => _particles.Count;

    /// <summary>
    /// When this is false, Emit adds no particles but still sets the remaining life, so the system
    /// stops at the same time either way.
    /// </summary>
    private bool IsSimulated => ReportsCollisions || RenderScene.Current.IsPresented;
    private bool IsInWorldSpace => UsesWorldSpace && !IsInScreen;

    // A stream of its own, so that showing particles changes no other draw of the run.
    private RandomStream Random =>
        _random ??= new RandomStream(StableHash.Of(Name) ^ Time.Frame ^ (int)(Transform.Position.Length() * 1000f));

    private float Draw(Spread spread) => Random.Range(spread.Min, spread.Max);

    private Particle NewParticle()
    {
        var (position, direction) = NewPlace();
        var particle = new Particle
        {
            Position = position,
            Velocity = direction * Draw(Speed),
            SpinAxis = Mesh is null ? Vector3.UnitY : RandomDirection(-1f),
            Color = ColorVariety is null ? StartColor : StartColor * ColorVariety.Evaluate(Draw((0f, 1f))),
            Lifetime = Draw(Lifetime),
            Size = Draw(Size),
            Angle = Draw(Angle),
            Spin = Draw(Spin),
            Phase = Draw((0f, MathF.Tau)),
        };
        // The object's place, turn and scale are applied once, at birth, so its later movement
        // leaves these particles alone.
        if (IsInWorldSpace)
        {
            var matrix = Transform.LocalToWorld;
            particle.Position = Vector3.Transform(position, matrix);
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, matrix);
            particle.Size *= MathF.Abs(Transform.LossyScale.X);
        }
        return particle;
    }

    private (Vector3 Position, Vector3 Direction) NewPlace()
    {
        // The limit is the lowest height of a unit direction: a cone of 25 degrees gives about
        // 0.906, which keeps directions within 25 degrees of straight up.
        var lowest = Shape switch { EmitterShape.Sphere => -1f, EmitterShape.Hemisphere => 0f, _ => MathF.Cos(ConeAngle * Maths.Deg2Rad) };
        var direction = RandomDirection(lowest);
        var (sine, cosine) = MathF.SinCos(Draw((0f, MathF.Tau)));
        var level = new Vector3(cosine, 0f, sine);
        // The roots keep the filling even. A draw of 0.25 lands at half the radius, which encloses
        // a quarter of a disc; a ball needs 0.125 for the same.
        return Shape switch
        {
            EmitterShape.Cone => (level * Radius * MathF.Sqrt(Draw((0f, 1f))), direction),
            EmitterShape.Ring => (level * Radius, level),
            EmitterShape.Box => (BoxSize * new Vector3(Draw((-0.5f, 0.5f)), Draw((-0.5f, 0.5f)), Draw((-0.5f, 0.5f))), direction),
            _ => (direction * Radius * MathF.Cbrt(Draw((0f, 1f))), direction),
        };
    }

    /// <summary>An even draw from the unit directions whose height is at least <paramref name="lowest"/>.</summary>
    private Vector3 RandomDirection(float lowest)
    {
        // Slices of equal height cover equal areas of a sphere, so an even draw of height favours
        // no direction.
        var height = Draw((lowest, 1f));
        var (sine, cosine) = MathF.SinCos(Draw((0f, MathF.Tau)));
        var reach = MathF.Sqrt(MathF.Max(1f - height * height, 0f));
        return new Vector3(cosine * reach, height, sine * reach);
    }

    private void Move(float seconds)
    {
        if (_particles.Count == 0)
            return;
        // Exponential decay makes drag independent of frame length: two steps of 0.1 seconds keep
        // the same share as one of 0.2.
        var keptSpeed = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Velocity = particle.Velocity * keptSpeed - Vector3.UnitY * (Gravity * seconds);
            // Wind and wander shift the position but never enter the velocity, so they neither
            // build up nor suffer drag.
            var next = particle.Position + (particle.Velocity + Wind + Wander(particle)) * seconds;
            // After a bounce the particle stays where it was for this step and leaves with its new
            // velocity in the next.
            if (CollisionMask == 0 || !IsInWorldSpace || !TryBounce(ref particle, next))
                particle.Position = next;
        }
        // Removal waits for the loop to end, because the list must not change size while its span
        // is in use.
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (_collisions is { Count: > 0 })
        {
            Collided?.Invoke(_collisions);
            _collisions.Clear();
        }
    }

    private Vector3 Wander(in Particle particle) =>
        Flutter == 0f
            ? Vector3.Zero
            : Flutter * Vector3.Sin(new Vector3(2.3f, 1.7f, 1.9f) * particle.Age + new Vector3(1f, 2f, 3f) * particle.Phase);

    private bool TryBounce(ref Particle particle, Vector3 next)
    {
        if (!Physics.Linecast(particle.Position, next, out var hit, CollisionMask))
            return false;
        // Recorded before the reflection, so listeners get the velocity of arrival.
        if (ReportsCollisions && particle.Velocity.Length() > RestingSpeed)
            (_collisions ??= []).Add(new ParticleCollision(hit.Point, particle.Velocity));
        particle.Velocity = Vector3.Reflect(particle.Velocity, hit.Normal) * Bounce;
        particle.Spin *= Bounce;
        return true;
    }
}
