/*
 * Measures the live particles and turns each into a quad or a small mesh. Positions are held in
 * world space or relative to the object, as IsInWorldSpace says, and are brought into the world
 * here only in the second case. Drawing changes no particle: curves over life are evaluated afresh
 * from its age.
 */
using System.Runtime.InteropServices;

namespace Tidehaven.Host;

public sealed partial class ParticleSystem
{
    /// <summary>Whether the system is part of a screen. It is then measured in canvas units and drawn over the UI.</summary>
    public bool IsInScreen { get; private set; }

    public override Texture? Texture => Mesh is null ? Sprite.Texture : null;

    /// <summary>The box around the emitter.</summary>
    public override Bounds Bounds =>
        new Bounds(Vector3.Zero, Shape == EmitterShape.Box ? BoxSize : new Vector3(2f * Radius)).Transformed(Transform.LocalToWorld);

    public override Bounds? DrawnBounds
    {
        get
        {
            if (_particles.Count == 0)
                return null;
            var (min, max, size) = (_particles[0].Position, _particles[0].Position, 0f);
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
                (min, max, size) =
                    (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position), MathF.Max(size, particle.Size));
            // Before SizeOverLife, a size of 0.4 with a Stretch of 2 puts a corner about 0.45 from
            // the centre, so a margin of 0.8 covers every turn.
            var margin = new Vector3(size * MathF.Max(Stretch, 1f));
            var box = Bounds.FromMinMax(min - margin, max + margin);
            return IsInWorldSpace ? box : box.Transformed(Transform.LocalToWorld);
        }
    }

    public override void Generate(GeometryBatch batch, in CameraView view)
    {
        // World-space particles took on the object's scale in NewParticle; using it again here
        // would count it twice.
        var (matrix, scale) = IsInWorldSpace ? (Matrix4x4.Identity, 1f) : (Transform.LocalToWorld, MathF.Abs(Transform.LossyScale.X));
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var position = Vector3.Transform(particle.Position, matrix);
            var size = particle.Size * scale * (SizeOverLife?.Evaluate(life) ?? 1f);
            var color = ColorOverLife is null ? particle.Color : particle.Color * ColorOverLife.Evaluate(life);
            if (Mesh is not null)
            {
                batch.AddMesh(
                    Mesh.Data, position, Quaternion.CreateFromAxisAngle(particle.SpinAxis, particle.Angle * Maths.Deg2Rad), size, color);
                continue;
            }
            var (right, up) = Facing == ParticleFacing.Ground ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
            var (sine, cosine) = MathF.SinCos(particle.Angle * Maths.Deg2Rad);
            if (Facing == ParticleFacing.Velocity)
            {
                // The stored velocity leaves out the wind, so it is added to get the heading. The
                // quad's long side then follows that heading as seen in the view: motion straight
                // along right gives sine 1 and cosine 0. This replaces the particle's own angle.
                var velocity = Vector3.TransformNormal(particle.Velocity + Wind, matrix);
                (sine, cosine) = MathF.SinCos(MathF.Atan2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up)));
            }
            var half = 0.5f * size;
            batch.AddQuad(position, (right * cosine - up * sine) * half, (right * sine + up * cosine) * (half * Stretch), color, Sprite);
        }
    }
}
