/*
 * Checks how sounds are triggered by driving components in a simulated world and listening at the
 * audio output. The constructor subscribes the list that the tests read, so a sound counts as
 * heard when the output raises Started, not when a play method is called. Clip sets hold a single
 * clip, which leaves a random choice one outcome and lets the clip's name tell which set was used.
 */
namespace Tidehaven.Library.Tests;

public sealed class SoundTests : WorldTest
{
    private readonly List<Sound> _heard = [];

    public SoundTests() => AudioOutput.Current.Started += _heard.Add;

    [Fact]
    public void A_source_plays_once_per_cooldown_unless_reset()
    {
        var source = Source();
        source.AudioClips = Clips("Chop");

        source.PlayRandomized();
        Advance(0.1f);
        source.PlayRandomized();
        Assert.Single(_heard);

        source.ResetCooldown();
        source.PlayRandomized(1f, 1.5f);
        Assert.Equal((2, 1.5f), (_heard.Count, _heard[1].Source.Pitch));
    }

    [Fact]
    public void Sounds_without_a_source_stay_silent_until_the_shared_one_exists()
    {
        var early = SceneObject.Create("Early").AddComponent<AudioSourcePlus>(early => early.AudioClips = Clips("Click"));
        var unlisted = SceneObject.Create("Unlisted").AddComponent<AudioPlayer>(player =>
            (player.AudioClip, player.OutputAudioMixerGroup) = (early.AudioClip, AudioMixer.Main.Npc));
        // No time passes between this call and the later one that is heard, so an attempt with
        // nowhere to play must not start the cooldown.
        early.PlayRandomized();
        unlisted.PlayOneShot();
        Assert.Empty(_heard);

        AudioSourcePlus.DefaultAudioSource = SceneObject.Create("Shared").AddComponent<AudioSource>();
        early.PlayRandomized();
        Assert.Same(AudioSourcePlus.DefaultAudioSource, Assert.Single(_heard).Source);
    }

    [Fact]
    public void Footsteps_take_the_latest_set_of_the_highest_priority()
    {
        var steps = Source();
        var walker = steps.Object.AddComponent<FootstepSourceSFX>(feet =>
            (feet._footstepsAudioSourcePlus, feet._landingAudioSourcePlus) = (steps, Source()));
        var (grass, water) = (Clips("Grass"), Clips("Water"));
        var deck = SceneObject.Create("Deck").AddComponent<FootstepGroundSFX>(deck => deck.AudioClips = Clips("Deck"));
        var handler = deck.CreateHandler(walker.Object);
        void Expect(string? clip, Action act)
        {
            act();
            Assert.Equal(clip, steps.AudioClip?.Name);
        }

        Expect("Grass", () => walker.RegisterFootstepSFX(grass, 0));
        Expect("Water", () => walker.RegisterFootstepSFX(water, 10));
        // Grass is already registered, so the 100 is ignored and it stays at 0. That is why the
        // deck can win once the water is gone, and why a single unregistration is enough to remove
        // the grass.
        Expect("Water", () => walker.RegisterFootstepSFX(grass, 100));
        // The deck loses to water at 10 although it came later, yet beats grass at 0, so its own
        // priority is at least 0 and below 10.
        Expect("Water", () => handler.OnEnter(deck));
        Expect("Deck", () => walker.UnregisterFootstepSFX(water));
        Expect("Grass", () => handler.OnExit(deck));
        Expect(null, () => walker.UnregisterFootstepSFX(grass));
    }

    [Fact]
    public void Particles_sound_by_the_square_of_their_speed_when_they_hit()
    {
        Scenery.Floor(10f);
        var source = Source();
        (source.AudioClips, source.PlayOneShot, source.Transform.Position) = (Clips("Pebble"), true, Vector3.Up * 1.25f);
        source.Object.AddComponent<ParticleSystem>(pebbles =>
            (pebbles.Bursts, pebbles.Gravity, pebbles.CollisionMask) = ([new(1)], 10f, ~0));
        source.Object.AddComponent<AudioFromParticleCollision>();

        AdvanceUntil(() => _heard.Count > 0);

        // A fall of 1.25 under gravity 10 gives a squared speed of 2 * 10 * 1.25 = 25, and the
        // expected volume is a hundredth of that.
        Assert.Equal(0.25f, _heard[0].VolumeScale, 0.02f);
    }

    private static AudioClip[] Clips(string name) => [new AudioClip(name, () => [])];

    private static AudioSourcePlus Source() =>
        SceneObject.Create("Source").AddComponent<AudioSource>().Object.AddComponent<AudioSourcePlus>();
}
