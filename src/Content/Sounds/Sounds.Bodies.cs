using static Tidehaven.Content.Synth;

namespace Tidehaven.Content;

// What bodies sound like on the ground, in the water, in the air and in a fight. Steps, landings and splashes go through "Npc", which
// comes out ten decibels under the work, so they are made that much louder.
public static partial class Sounds
{
    public static AudioClip[] GrassSteps => field ??= Steps("Grass step", s => s.Noise(0f, 2300f, 1200f, 0.09f, 0.35f, swell: 0.2f));
    public static AudioClip[] StoneSteps => field ??= Steps("Stone step", s => s.Noise(0f, 1700f, 1100f, 0.04f, 0.8f, width: 0.5f));
    public static AudioClip[] SnowSteps => field ??= Steps("Snow step", s => s.Scatter(0f, 0.09f, 7, at => s.Noise(at, 1500f, 900f, 0.025f, 0.6f)));
    public static AudioClip[] PlankSteps => field ??= Steps("Plank step", s => s.Wood(0f, 190f, 0.12f, 1.4f));
    public static AudioClip[] IceSteps => field ??= Steps("Ice step", s => s.Bell(0f, 2300f, 0.06f, 0.4f));

    public static AudioClip[] Landing => field ??= Takes("Landing", 0.25f, 0.9f, s =>
    {
        s.Glide(0f, 135f, 50f, 0.2f);
        s.Noise(0f, 900f, 300f, 0.13f, 0.35f);
    });

    public static AudioClip[] Wade => field ??= Takes("Wade", 0.3f, 0.7f, s =>
    {
        s.Noise(0f, 1200f, 2600f, 0.2f, 0.5f, swell: 0.2f);
        s.Scatter(0.02f, 0.18f, 3, at => s.Bubble(at, 750f, 0.5f));
    });

    public static AudioClip[] Swim => field ??= Takes("Swim", 0.55f, 0.7f, s =>
    {
        s.Noise(0f, 500f, 1300f, 0.45f, 0.5f, swell: 0.35f);
        s.Scatter(0.12f, 0.42f, 4, at => s.Bubble(at, 430f, 0.5f));
    });

    /// <summary>Steps in the spray at the foot of a geyser.</summary>
    public static AudioClip[] SpoutSteps => field ??= Takes("Spout step", 0.3f, 0.6f, s =>
    {
        s.Noise(0f, 2200f, 3400f, 0.22f, 0.45f, swell: 0.1f);
        s.Scatter(0f, 0.16f, 4, at => s.Bubble(at, 900f, 0.4f));
    });

    /// <summary>Steps in a rising draught, which tugs at the clothes.</summary>
    public static AudioClip[] GustSteps => field ??= Takes("Gust step", 0.35f, 0.5f, s => s.Noise(0f, 700f, 1900f, 0.3f, 0.6f, swell: 0.5f, width: 0.6f));

    public static AudioClip[] Canopy => field ??= Takes("Canopy", 0.7f, 0.45f, s =>
    {
        s.Noise(0f, 300f, 1400f, 0.16f, 0.6f, swell: 0.8f);
        s.Glide(0.14f, 170f, 85f, 0.16f, 1.4f);
        s.Noise(0.14f, 900f, 450f, 0.5f, 0.3f, swell: 0.1f);
    });

    public static AudioClip[] Ouch => field ??= Takes("Ouch", 0.28f, 0.5f, s =>
    {
        s.Noise(0f, 1100f, 400f, 0.06f, 0.6f);
        s.Glide(0f, 440f, 170f, 0.22f);
    });

    public static AudioClip[] Thwack => field ??= Takes("Thwack", 0.28f, 0.6f, s =>
    {
        s.Noise(0f, 3800f, 900f, 0.09f, 0.8f);
        s.Glide(0.01f, 260f, 85f, 0.16f, 1.2f);
        s.Glide(0.05f, 300f, 620f, 0.12f, 0.4f);
    });

    /// <summary>Gives a ground collider's object the sound of its footsteps.</summary>
    public static void SoundingLike(this SceneObject ground, AudioClip[] footsteps) =>
        ground.AddComponent<FootstepGroundSFX>(sound => (sound.AudioClips, sound.LandingAudioClips) = (footsteps, Landing));

    private static AudioClip[] Steps(string name, Action<Synth> surface) => Takes(name, 0.15f, 0.5f, s =>
    {
        s.Glide(0f, 130f, 80f, 0.07f, 0.6f);
        surface(s);
    });
}
