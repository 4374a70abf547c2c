namespace Tidehaven.Content;

/// <summary>The lights of the stele and of the village at night.</summary>
internal static class HubEffects
{
    /// <summary>The colour of each chapter's beacon.</summary>
    public static readonly Color[] ChapterColors = [Color.Hex(0xFFD84A), Color.Hex(0xFF6A4A), Color.Hex(0x6FD8FF), Color.Hex(0x7FFF8A)];

    private static readonly Color Mystic = Color.Hex(0x9FE8FF);
    private static readonly Curve Swell = Curve.Through((0f, 0.3f), (0.2f, 1f), (1f, 0f));

    /// <summary>The column of light that wakes the stele.</summary>
    public static ParticleSystem Activation => field ??= Column(nameof(Activation), Mystic);

    /// <summary>The same column, in the colour of the chapter that it opens.</summary>
    public static ParticleSystem Portal(int chapter) => Column($"Portal {chapter}", ChapterColors[chapter - 1]);

    /// <summary>A steady flame in one of the stele's bowls.</summary>
    public static ParticleSystem Flame(SceneObject parent, Vector3 at, Color color, float size)
    {
        var flame = Emitter(parent.AddChild("Flame", at), color, rate: 26f, size, lifetime: 0.7f);
        (flame.Radius, flame.ConeAngle, flame.Speed) = (0.12f, 8f, (1f, 1.8f));
        return flame;
    }

    /// <summary>Motes that ripple out from the stele while the Oracle speaks.</summary>
    public static ParticleSystem Voice(SceneObject parent, Vector3 at)
    {
        var voice = Emitter(parent.AddChild("Voice", at), Mystic, rate: 30f, size: 0.55f, lifetime: 1.6f);
        (voice.Shape, voice.Radius, voice.Speed, voice.Sprite) = (EmitterShape.Ring, 0.8f, 1.4f, ParticleSprites.Sparkle);
        return voice;
    }

    public static ParticleSystem Fireflies(SceneObject parent, Vector3 at)
    {
        var swarm = Emitter(parent.AddChild("Fireflies", at), Color.Hex(0xE8FF8A), rate: 14f, size: 0.35f, lifetime: 4f);
        (swarm.Shape, swarm.BoxSize, swarm.Flutter) = (EmitterShape.Box, new(26f, 2.5f, 34f), 0.8f);
        (swarm.PlayOnEnable, swarm.Prewarm) = (true, true);
        return swarm;
    }

    // The scenes lay these on their back when they raise them, so the parts are tipped forward to stand upright.
    private static ParticleSystem Column(string name, Color color)
    {
        var root = Emitter(new SceneObject(name), color, rate: 0f, size: 1f, lifetime: 1f);
        var upright = root.Object.AddChild("Upright");
        upright.Transform.LocalEulerAngles = new(90f, 0f, 0f);

        var rays = Emitter(upright.AddChild("Rays"), color, rate: 90f, size: 0.6f, lifetime: 1.3f);
        (rays.Radius, rays.ConeAngle, rays.Speed, rays.Facing, rays.Stretch) = (2.4f, 0f, (5f, 10f), ParticleFacing.Velocity, 5f);
        var sparks = Emitter(upright.AddChild("Sparks"), Color.White, rate: 40f, size: 0.6f, lifetime: 1.4f);
        (sparks.Shape, sparks.Radius, sparks.Speed, sparks.Sprite) = (EmitterShape.Ring, 2.2f, (1f, 3f), ParticleSprites.Sparkle);
        return root;
    }

    private static ParticleSystem Emitter(SceneObject owner, Color color, float rate, float size, float lifetime) =>
        owner.AddComponent<ParticleSystem>(system =>
        {
            (system.Loop, system.PlayOnEnable, system.Rate, system.Lifetime) = (true, false, rate, lifetime);
            (system.StartColor, system.Size, system.SizeOverLife) = (color, (size * 0.7f, size), Swell);
            (system.Sprite, system.SharedMaterial) = (ParticleSprites.Glow, Materials.Additive);
        });
}
