/*
 * Defines the water effects, petals and fireworks. The properties build their system once and
 * share it, while Firework builds a new one per call because its colour and period vary. Most go
 * through OverArea, which sets common defaults before the effect's own settings.
 */
namespace Tidehaven.Content;

// Running water, and the air of the jungle.
public static partial class Effects
{
    /// <summary>Streaks that slide along a river; its wind is the flow.</summary>
    public static ParticleSystem Ripples => field ??= OverArea("Ripples", 0xE8FFFA, fx =>
        (fx.Facing, fx.Size, fx.Lifetime) = (ParticleFacing.Velocity, (0.09f, 0.17f), (0.7f, 1f)));

    public static ParticleSystem Whitecaps => field ??= OverArea("Whitecaps", 0xFFFFFF, fx =>
        (fx.BoxSize, fx.Wind, fx.Gravity, fx.Size, fx.Lifetime) = (new(2.6f, 0f, 0.4f), new(0f, 2.2f, -3.5f), 8f, (0.35f, 0.75f), 0.6f));

    /// <summary>
    /// A null SizeOverLife drops the Puffing curve that OverArea sets, so no size curve applies.
    /// Speed and gravity come from Chapter04Models, so changing those constants changes this water
    /// too.
    /// </summary>
    public static ParticleSystem FallingWater => field ??= OverArea("Falling water", 0xFFFFFF, fx =>
    {
        (fx.Facing, fx.Size, fx.Stretch, fx.SizeOverLife) = (ParticleFacing.Velocity, (0.12f, 0.26f), 7f, null);
        (fx.Wind, fx.Gravity) = (Vector3.Back * Chapter04Models.LeapSpeed, Chapter04Models.FallGravity);
    });

    public static ParticleSystem Spray => field ??= OverArea("Spray", 0xF4FFFF, fx =>
        (fx.Wind, fx.Flutter, fx.Size, fx.Lifetime) = (new(0f, 0.9f, -1.1f), 0.8f, (0.7f, 1.6f), (0.7f, 1.2f)));

    /// <summary>Weather: a few bright petals, always on their way down from the canopy.</summary>
    public static ParticleSystem Petals => field ??= OverArea("Petals", 0xFFFFFF, fx =>
    {
        (fx.BoxSize, fx.Rate, fx.Wind, fx.Flutter) = (new(44f, 2f, 56f), 5f, new(0.6f, -1.4f, 0f), 1.2f);
        (fx.Size, fx.Stretch, fx.Spin, fx.Lifetime, fx.SizeOverLife) = ((0.14f, 0.2f), 1.7f, (-160f, 160f), 10f, null);
        fx.ColorVariety = new(Color.Hex(0xFF5C8A), Color.Hex(0xFFD84A));
    });

    /// <summary>A firework that bursts in one place over and over.</summary>
    public static ParticleSystem Firework(int color, float everySeconds) => Steady("Firework", 0f, color, fx =>
    {
        (fx.Shape, fx.Duration, fx.Bursts, fx.Sprite) = (EmitterShape.Sphere, everySeconds, [new(60)], ParticleSprites.Sparkle);
        (fx.Speed, fx.Drag, fx.Gravity, fx.Size, fx.Lifetime) = ((6f, 8f), 2.4f, 2.5f, (0.6f, 1f), (1f, 1.5f));
    });

    /// <summary>
    /// Gives an effect a box emitter, prewarming and the Puffing size curve.
    /// </summary>
    private static ParticleSystem OverArea(string name, int color, Action<ParticleSystem> shape) => Steady(name, 16f, color, fx =>
    {
        (fx.Shape, fx.Prewarm, fx.SizeOverLife) = (EmitterShape.Box, true, Puffing);
        // Has to come last, so that an effect can replace a default, as Petals does with its own
        // Rate and a null size curve.
        shape(fx);
    });
}
