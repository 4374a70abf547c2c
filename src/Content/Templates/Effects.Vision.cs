namespace Tidehaven.Content;

// What the scenes of the storm need.
public static partial class Effects
{
    /// <summary>A diver's splash, which removes itself. It is made pitched by 90 degrees, so it bursts all around.</summary>
    public static ParticleSystem Plunge => field ??= Steady("Plunge", 0f, 0xEAFBFF, fx =>
    {
        (fx.Loop, fx.Duration, fx.Bursts, fx.StopAction) = (false, 0.1f, [new(22)], ParticleStopAction.Destroy);
        (fx.Shape, fx.Radius, fx.Speed, fx.Size) = (EmitterShape.Sphere, 0.4f, (3f, 6f), (0.25f, 0.6f));
        (fx.Lifetime, fx.Gravity) = ((0.5f, 0.8f), 10f);
    });

    /// <summary>The stars of the vision, which wait to be played.</summary>
    public static ParticleSystem Starfield => field ??= Steady("Starfield", 70f, 0xFFF2B8, fx =>
    {
        (fx.Sprite, fx.Shape, fx.BoxSize, fx.Wind) = (ParticleSprites.Sparkle, EmitterShape.Box, new(24f, 12f, 30f), new(0f, 0.3f, 0f));
        (fx.Size, fx.Speed, fx.Lifetime, fx.PlayOnEnable) = ((0.3f, 0.9f), 0f, (2f, 3.5f), false);
        fx.SizeOverLife = Curve.Through((0f, 0f), (0.4f, 1f), (1f, 0f));
    });
}
