/*
 * Defines the wind streaks and vapour as particle systems that are built on first read and then
 * shared, so changing a returned one affects its other users.
 */
namespace Tidehaven.Content;

// The air of the rocky islands.
public static partial class Effects
{
    /// <summary>Streaks of wind, for <see cref="IslandBuilder.Weather"/>.</summary>
    public static ParticleSystem Gusts => field ??= Steady("Gusts", 7f, 0xFFFFFF, fx =>
    {
        (fx.Shape, fx.BoxSize, fx.Wind, fx.Flutter) = (EmitterShape.Box, new(50f, 16f, 60f), new(11f, 0f, -1.5f), 0.8f);
        (fx.Size, fx.Lifetime, fx.Facing, fx.Stretch) = ((0.06f, 0.1f), 1.6f, ParticleFacing.Velocity, 26f);
        // Streaks grow from nothing, peak at 40% of their life and shrink away, so none pops in or
        // out.
        fx.SizeOverLife = Curve.Through((0f, 0f), (0.4f, 1f), (1f, 0f));
    });

    public static ParticleSystem Vapour => field ??= Steady("Vapour", 3f, 0xFFFFFF, fx =>
    {
        (fx.Radius, fx.Speed, fx.Size, fx.Lifetime, fx.Wind) = (1.8f, (0.6f, 1.1f), (0.9f, 1.6f), 2.8f, new(0.5f, 0f, 0f));
        (fx.StartColor, fx.SizeOverLife) = (Color.White.WithAlpha(0.45f), Curve.Through((0f, 0.2f), (0.5f, 1f), (1f, 0f)));
    });
}
