namespace Tidehaven.Host;

/// <summary>Plays clips into a mixer group. Disabling it silences everything it plays.</summary>
public sealed class AudioSource : Component
{
    private (AudioClip Clip, double StartTime)? _playing;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }
    public float Pitch { get; set; } = 1f;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    /// <summary>0 is heard everywhere alike; 1 fades with the distance from the listener.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>A positional sound is at full volume up to here.</summary>
    public float MinDistance { get; set; } = 6f;

    /// <summary>A positional sound is silent from here.</summary>
    public float MaxDistance { get; set; } = 26f;

    /// <summary>None plays straight into "Master".</summary>
    public AudioMixerGroup? Group { get; set; }

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the clip started by <see cref="Play"/> is waiting or sounding. One-shots do not count.</summary>
    public bool IsPlaying => _playing is var (clip, start) && (Loop || (Time.UnscaledNow - start) * Pitch < clip.Length);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Starts <see cref="Clip"/> after a delay in real seconds, cutting the clip started before.</summary>
    public void Play(float delay = 0f)
    {
        if (!IsActiveAndEnabled || Clip is null)
            return;
        _playing = (Clip, Time.UnscaledNow + delay);
        AudioOutput.Current.Release(this, includeOneShots: false);
        AudioOutput.Current.Start(new Sound(this, Clip, 1f, delay, IsOneShot: false));
    }

    /// <summary>Plays a clip on top of whatever is sounding.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled && clip is not null)
            AudioOutput.Current.Start(new Sound(this, clip, volumeScale, 0f, IsOneShot: true));
    }

    public void Stop()
    {
        _playing = null;
        AudioOutput.Current.Release(this, includeOneShots: true);
    }

    public Tween<float> TweenVolume(float end, float seconds) =>
        Tweens.To(() => Volume, value => Volume = value, end, seconds).Targeting(this);
}
