namespace Tidehaven.Library;

/// <summary>Plays a random clip of a list at a random pitch and pan, at most once per cooldown.</summary>
public sealed class AudioSourcePlus : Component
{
    public AudioClip[]? AudioClips;
    public bool PlayOnEnable;
    public bool PlayOneShot;
    public Vector2 Delay;
    public Vector2 Pitch = Vector2.One;
    public Vector2 StereoPan;
    public float Cooldown = 0.15f;

    private readonly AudioClip[] _singleAudioClip = new AudioClip[1];
    private float _lastPlayTime = float.NegativeInfinity;
    private AudioSource? _audioSource;

    /// <summary>The source used by components without one of their own.</summary>
    public static AudioSource? DefaultAudioSource { get; set; }

    /// <summary>The first clip. Setting it replaces the whole list.</summary>
    public AudioClip? AudioClip
    {
        get => AudioClips is [var first, ..] ? first : null;
        set
        {
            _singleAudioClip[0] = value!;
            AudioClips = _singleAudioClip;
        }
    }

    protected override void Awake() => FindSource();

    protected override void OnEnable()
    {
        ResetCooldown();
        if (PlayOnEnable)
            PlayRandomized();
    }

    public void ResetCooldown() => _lastPlayTime = float.NegativeInfinity;

    /// <summary>Plays a clip. The volume scale only counts for one-shots; a pitch of NaN is drawn from <see cref="Pitch"/>.</summary>
    public void PlayRandomized(float volumeScale = 1f, float pitch = float.NaN)
    {
        if (AudioClips is not { Length: > 0 } clips || Time.Now - _lastPlayTime < Cooldown || FindSource() is not { } source)
            return;
        source.Clip = clips[Rng.Range(0, clips.Length)];
        source.Pitch = float.IsNaN(pitch) ? Rng.Range(Pitch.X, Pitch.Y) : pitch;
        source.Pan = Rng.Range(StereoPan.X, StereoPan.Y);
        if (PlayOneShot)
            source.PlayOneShot(source.Clip, volumeScale);
        else
            source.Play(Delay.LengthSquared() < 1e-10f ? 0f : Rng.Range(Delay.X, Delay.Y));
        _lastPlayTime = Time.Now;
    }

    // The shared source may be set after this component is created, so a missing one is looked for again at each play.
    private AudioSource? FindSource()
    {
        if (_audioSource == null)
        {
            _audioSource = GetComponent<AudioSource>() ?? DefaultAudioSource.OrNull();
            _audioSource?.PlayOnEnable = false;
        }
        return _audioSource;
    }
}
