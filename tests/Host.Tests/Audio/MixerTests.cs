/*
 * Checks the sound mixer by pulling samples out of AudioOutput.Current, as an audio device would.
 * The shared clip is one second of a constant level, so the last stereo frame divided by that
 * level gives the gain on each side. Calls to Mix also move the sounds forward, which is why the
 * order and length of the AssertHeard calls matter within a test.
 */
namespace Tidehaven.Host.Tests;

public sealed class MixerTests : WorldTest
{
    /// <summary>
    /// Low enough that the few sounds layered in these tests stay clear of the limiter and their
    /// gains simply add up.
    /// </summary>
    private const float Level = 0.1f;

    private static readonly AudioClip Second = new("Second", () => [.. Enumerable.Repeat(Level, AudioClip.SampleRate)]);

    private readonly AudioSource _source;

    public MixerTests()
    {
        _source = SceneObject.Create("Source").AddComponent<AudioSource>(source => source.Clip = Second);
        // Without a connected output nothing would be mixed, so each test starts with one.
        AudioOutput.Current.IsConnected = true;
    }

    /// <summary>
    /// Decibels add up before they become a gain: -10 and 10 make 0, a gain of 1, and -20 makes
    /// 0.1. With -80 on either side the result is too small for the tolerance to tell from silence.
    /// A source outside the group ignores the group's level but still obeys the master.
    /// </summary>
    [Theory]
    [InlineData(-10f, 10f, true, 1f)]
    [InlineData(-20f, 0f, true, 0.1f)]
    [InlineData(-80f, 10f, true, 0f)]
    [InlineData(-10f, -80f, true, 0f)]
    [InlineData(-20f, -80f, false, 0.1f)]
    public void Levels_add_up_in_decibels_from_the_group_to_the_master(float master, float rewards, bool isInGroup, float gain)
    {
        AudioMixer.Main.SetVolume("Master", master);
        AudioMixer.Main.SetVolume("Rewards", rewards);
        _source.Group = isInGroup ? AudioMixer.Main.Rewards : null;
        _source.Play();

        AssertHeard(gain, gain);
    }

    [Fact]
    public void Play_cuts_the_last_sound_while_one_shots_layer_until_the_source_is_disabled()
    {
        _source.Play();
        _source.PlayOneShot(Second, 0.5f);
        _source.PlayOneShot(Second, 0.25f);
        _source.Play();
        // The second Play replaces the first while both one-shots go on: 1 + 0.5 + 0.25. Had the
        // first survived, the sum would be 2.75.
        AssertHeard(1.75f, 1.75f);

        _source.Enabled = false;
        AssertHeard(0f, 0f);
    }

    [Fact]
    public void Delay_pitch_and_looping_decide_when_a_clip_sounds()
    {
        (_source.Pitch, _source.Pan) = (2f, -1f);
        // At double pitch the clip lasts half a second, so it sounds from 0.25 to 0.75. The three
        // readings fall at 0.24, 0.74 and 0.76, and the pan keeps it all on the left.
        _source.Play(delay: 0.25f);
        AssertHeard(0f, 0f, after: 0.24f);
        AssertHeard(1f, 0f, after: 0.5f);
        AssertHeard(0f, 0f, after: 0.02f);

        _source.Loop = true;
        _source.Play();
        // This is more than three times the half second the clip lasts, so only looping can still
        // be heard.
        AssertHeard(1f, 0f, after: 1.7f);
    }

    [Fact]
    public void A_positional_sound_fades_out_with_distance_from_the_listener()
    {
        var listener = SceneObject.Create("Listener").AddComponent<AudioListener>();
        _source.SpatialBlend = 1f;
        _source.Play();
        AssertHeard(1f, 1f);

        listener.Transform.Position = Vector3.Forward * _source.MaxDistance;
        AssertHeard(0f, 0f);
    }

    [Fact]
    public void A_heap_of_sounds_never_clips()
    {
        for (var i = 0; i < 100; i++)
            _source.PlayOneShot(Second);

        // The sum would be 100 times 0.1, far beyond the ceiling. From the first sample on the
        // limiter must hold it just below, without turning it down further than 0.01.
        Assert.All(Mix(0.01f), sample => Assert.InRange(sample, AudioOutput.LimiterCeiling - 0.01f, AudioOutput.LimiterCeiling));
    }

    [Fact]
    public void Without_an_output_nothing_is_synthesised()
    {
        AudioOutput.Current.IsConnected = false;
        // Any attempt to make the samples throws, so the test notices work done for a sound nobody
        // can hear.
        _source.Clip = new AudioClip("Costly", () => throw new InvalidOperationException("Synthesised."));

        _source.Play();
        Step();

        AssertHeard(0f, 0f);
    }

    [Fact]
    public void A_sound_played_is_synthesised_ahead_on_another_thread_and_mixed_as_made()
    {
        int? madeOn = null;
        using var made = new ManualResetEventSlim();
        _source.Clip = new AudioClip("Ahead", () =>
        {
            madeOn = Environment.CurrentManagedThreadId;
            made.Set();
            return [.. Enumerable.Repeat(Level, AudioClip.SampleRate)];
        });
        _source.Play();

        // Nothing has been mixed yet, so the samples can only come from the work done ahead. The
        // wait ends after ten seconds so that a missing thread fails the test and does not hang
        // it.
        Assert.True(made.Wait(TimeSpan.FromSeconds(10)), "The sound was not made ahead.");
        Assert.NotEqual(Environment.CurrentManagedThreadId, madeOn);
        AssertHeard(1f, 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_whose_synthesis_fails_is_logged_once_and_stays_silent_while_the_others_play_on(bool failsAhead)
    {
        using var tried = new ManualResetEventSlim();
        var broken = new AudioClip("Broken", () =>
        {
            tried.Set();
            throw new InvalidOperationException("No samples.");
        });
        // Either the thread ahead or the one that mixes meets the failure first.
        if (!failsAhead)
            Assert.Equal(0f, broken.Length);
        SceneObject.Create("Other").AddComponent<AudioSource>(source => source.Clip = broken).Play();
        _source.Play();
        Assert.True(tried.Wait(TimeSpan.FromSeconds(10)), "The sound was never synthesised.");

        // Several buffers meet the broken clip again, yet only one error may be logged, and the
        // working source must stay at full gain.
        for (var buffer = 0; buffer < 5; buffer++)
            AssertHeard(1f, 1f);
        Step();

        var error = Assert.Single(TakeErrors());
        Assert.Equal(("InvalidOperationException: No samples.", "on Broken"), (error.Message, error.Stack.Split('\n')[0]));
        Assert.Empty(broken.Samples);
    }

    [Fact]
    public void An_output_disconnected_lets_go_of_the_sounds_it_held()
    {
        _source.Play();
        AudioOutput.Current.IsConnected = false;
        AudioOutput.Current.IsConnected = true;

        // The clip has most of its second left, so silence after reconnecting means that the sound
        // was dropped and not merely paused.
        AssertHeard(0f, 0f);
    }

    private static float[] Mix(float seconds)
    {
        // Left and right samples alternate, hence twice the number of frames.
        var stereo = new float[2 * (int)(seconds * AudioClip.SampleRate)];
        AudioOutput.Current.Mix(stereo);
        return stereo;
    }

    private static void AssertHeard(float left, float right, float after = 0.01f)
    {
        // Only the last frame is compared, so after is the time that passes before listening.
        var stereo = Mix(after);
        Assert.Equal(left, stereo[^2] / Level, 0.001f);
        Assert.Equal(right, stereo[^1] / Level, 0.001f);
    }
}
