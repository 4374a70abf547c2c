/*
 * Builds particle templates on first use and keeps them, so later reads return the same instance.
 * Settings are laid down in layers: System creates the scene object with its colour and shrinking
 * curve, OneShot or Steady adds burst or looping defaults, and the template's own callback runs
 * last and overrides both. Bursts also get a pooling component, while steady effects are returned
 * as bare particle systems. Because the instances are shared, a change made to one shows to
 * whoever reads it afterwards.
 */
using System.Collections.Concurrent;

namespace Tidehaven.Content;

/// <summary>Particle templates: pooled bursts that the game spawns, and steady effects that levels copy.</summary>
public static partial class Effects
{
    /// <summary>How fast spouts and updrafts rise, for fitting their lifetime to a height.</summary>
    public const float SpoutSpeed = 9f;

    /// <summary>
    /// Keyed by colour, so things that share a colour share one template instead of building
    /// another at each request.
    /// </summary>
    private static readonly ConcurrentDictionary<int, PoolableParticleFX> ChipsByColor = [];
    private static readonly Curve Shrinking = Curve.Through((0f, 1f), (0.6f, 0.9f), (1f, 0f));
    /// <summary>
    /// Starts at 0.3 of full size, peaks at 30% of the particle's life and then dwindles to
    /// nothing, where Shrinking starts full and only falls.
    /// </summary>
    private static readonly Curve Puffing = Curve.Through((0f, 0.3f), (0.3f, 1f), (1f, 0f));

    /// <summary>
    /// The gravity of -1 replaces OneShot's 16, so the puff does not drop as splashes and chips do,
    /// which keep 16.
    /// </summary>
    public static PoolableParticleFX Poof => field ??= OneShot("Poof", 10, 0xFFFAF0, fx =>
        (fx.Size, fx.Speed, fx.Drag, fx.Gravity, fx.Radius, fx.SizeOverLife) = ((0.7f, 1.3f), (2.5f, 4.5f), 5f, -1f, 0.5f, Puffing));

    public static PoolableParticleFX BuildingHit => field ??= OneShot("Building hit", 6, 0xFFF0CE, fx =>
        (fx.Size, fx.Speed, fx.Drag, fx.Gravity, fx.SizeOverLife) = ((0.4f, 0.8f), (3f, 5f), 4f, -2f, Puffing));

    public static PoolableParticleFX Splash => field ??= OneShot("Splash", 14, 0xEAFBFF, fx =>
        (fx.Shape, fx.Radius, fx.Speed, fx.Size) = (EmitterShape.Cone, 0.4f, (4f, 7f), (0.2f, 0.45f)));

    public static ParticleSystem Campfire => field ??= Flames("Campfire", 14f);
    public static ParticleSystem CookingFire => field ??= Flames("Cooking fire", 30f);
    public static ParticleSystem Steam => field ??= Smoke("Steam", 0xFFFFFF);
    public static ParticleSystem BurntSmoke => field ??= Smoke("Burnt smoke", 0x40384A);

    public static ParticleSystem Sawdust => field ??= Steady("Sawdust", 16f, 0xF0CC8C, fx =>
        (fx.Sprite, fx.Speed, fx.Gravity, fx.Size, fx.Lifetime, fx.ConeAngle) = (ParticleSprites.Square, (2.5f, 4f), 12f, (0.1f, 0.18f), 0.6f, 45f));

    public static ParticleSystem TreasureGlow => field ??= Steady("Treasure glow", 5f, 0xFFF2A0, fx =>
        (fx.Sprite, fx.Radius, fx.Speed, fx.Size, fx.SizeOverLife) = (ParticleSprites.Sparkle, 1f, (0.5f, 1f), (0.4f, 0.7f), Puffing));

    public static ParticleSystem BeaconLight => field ??= Steady("Beacon light", 12f, 0xFFC860, fx =>
    {
        (fx.Sprite, fx.SharedMaterial, fx.Shape) = (ParticleSprites.Glow, Materials.Additive, EmitterShape.Sphere);
        (fx.Radius, fx.Speed, fx.Size, fx.Lifetime, fx.SizeOverLife) = (0.3f, 0.6f, (2.5f, 4.5f), 1.4f, Puffing);
    });

    /// <summary>
    /// No lifetime is set here, as it depends on the height wanted: a spout 4.5 units high needs
    /// 4.5 / SpoutSpeed = 0.5 seconds.
    /// </summary>
    public static ParticleSystem Spout => field ??= Steady("Spout", 70f, 0xDDF8FF, fx =>
        (fx.Radius, fx.ConeAngle, fx.Speed, fx.Size) = (0.7f, 5f, SpoutSpeed, (0.6f, 1.2f)));

    public static ParticleSystem Updraft => field ??= Steady("Updraft", 14f, 0xFFFFFF, fx =>
        (fx.ConeAngle, fx.Speed, fx.Size, fx.Facing, fx.Stretch) = (1f, SpoutSpeed, 0.14f, ParticleFacing.Velocity, 9f));

    public static ParticleSystem Foam => field ??= Steady("Foam", 10f, 0xFFFFFF, fx =>
        (fx.Shape, fx.Facing, fx.Size, fx.Lifetime, fx.SizeOverLife) = (EmitterShape.Box, ParticleFacing.Ground, (0.3f, 0.7f), 0.9f, Puffing));

    public static ParticleSystem Snowfall => field ??= Snow("Snowfall", 40f, new(0.5f, -3f, 0f));
    public static ParticleSystem Blizzard => field ??= Snow("Blizzard", 150f, new(-5f, -7f, -1f));

    /// <summary>What flies off a thing of this colour when it is struck.</summary>
    public static PoolableParticleFX Chips(int color) => ChipsByColor.GetOrAdd(color, _ => OneShot("Chips", 7, color, fx =>
        (fx.Sprite, fx.Spin, fx.Angle) = (ParticleSprites.Square, (-400f, 400f), (0f, 90f))));

    /// <summary>
    /// With a lifetime of 0.6 seconds, the rate sets how full the fire looks: 14 a second keeps
    /// about 8 particles alive, 30 about 18.
    /// </summary>
    private static ParticleSystem Flames(string name, float rate) => Steady(name, rate, 0xFFFFFF, fx =>
    {
        (fx.Radius, fx.ConeAngle, fx.Speed, fx.Size, fx.Lifetime) = (0.3f, 8f, (1f, 1.8f), (0.35f, 0.6f), 0.6f);
        fx.ColorOverLife = new(Color.Hex(0xFFE45C), Color.Hex(0xFF5A2A));
    });

    /// <summary>
    /// Steady turns looping on before this callback turns it off, so the smoke is a single puff: 16
    /// a second for 0.5 seconds, about 8 particles.
    /// </summary>
    private static ParticleSystem Smoke(string name, int color) => Steady(name, 16f, color, fx =>
        (fx.Loop, fx.Duration, fx.Radius, fx.Speed, fx.Size, fx.SizeOverLife) = (false, 0.5f, 0.4f, (1.5f, 2.5f), (0.6f, 1f), Puffing));

    /// <summary>
    /// The lifetime is the time to fall 15 units at the wind's downward speed: 5 seconds for
    /// Snowfall at -3, about 2.1 for Blizzard at -7. The wind's Y must therefore be negative; zero
    /// would give an infinite lifetime.
    /// </summary>
    private static ParticleSystem Snow(string name, float rate, Vector3 wind) => Steady(name, rate, 0xFFFFFF, fx =>
    {
        (fx.Shape, fx.BoxSize, fx.Wind, fx.Flutter) = (EmitterShape.Box, new(44f, 2f, 56f), wind, 0.6f);
        (fx.Size, fx.Lifetime, fx.Prewarm) = ((0.12f, 0.26f), 15f / -wind.Y, true);
    });

    private static PoolableParticleFX OneShot(string name, int count, int color, Action<ParticleSystem> shape) => System(name, color, fx =>
    {
        (fx.Duration, fx.Bursts, fx.Shape) = (0.1f, [new(count)], EmitterShape.Hemisphere);
        (fx.Lifetime, fx.Speed, fx.Size, fx.Gravity) = ((0.4f, 0.65f), (3f, 6f), (0.16f, 0.3f), 16f);
        shape(fx);
    }).Object.AddComponent<PoolableParticleFX>();

    private static ParticleSystem Steady(string name, float rate, int color, Action<ParticleSystem> shape) => System(name, color, fx =>
    {
        (fx.Loop, fx.Rate, fx.Shape) = (true, rate, EmitterShape.Cone);
        shape(fx);
    });

    private static ParticleSystem System(string name, int color, Action<ParticleSystem> shape) => new SceneObject(name).AddComponent<ParticleSystem>(fx =>
    {
        (fx.StartColor, fx.SizeOverLife) = (Color.Hex(color), Shrinking);
        shape(fx);
    });
}
