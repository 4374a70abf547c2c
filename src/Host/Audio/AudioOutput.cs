namespace Tidehaven.Host;

/// <summary>One request to play a clip.</summary>
public readonly record struct Sound(AudioSource Source, AudioClip Clip, float VolumeScale, float Delay, bool IsOneShot);

/// <summary>Mixes what the sources play into stereo samples. Until something connects to it, sounds cost nothing.</summary>
public sealed class AudioOutput : WorldSystem
{
    private const int MaxVoices = 32;

    /// <summary>Louder sums than this are rounded off instead of clipped.</summary>
    public const float LimiterKnee = 0.7f;

    /// <summary>What the limiter never goes past: -1 dB of full scale, which leaves the device's converter room to spare.</summary>
    public const float LimiterCeiling = 0.89f;

    /// <summary>How far to a side a positional sound can be panned.</summary>
    private const float MaxSpatialPan = 0.6f;

    private readonly List<Voice> _voices = [];

    /// <summary>Raised for each sound that starts, whether or not anything is connected.</summary>
    public event Action<Sound>? Started;

    public static AudioOutput Current => World.Current.System<AudioOutput>();

    /// <summary>Set by whatever is going to call <see cref="Mix"/>. Cleared, it lets go of the sounds that it held.</summary>
    public bool IsConnected
    {
        get;
        set
        {
            field = value;
            if (!value)
                _voices.Clear();
        }
    }

    internal AudioListener? Listener { get; set; }
    internal Dictionary<AudioMixerGroup, float> Levels { get; } = [];

    /// <summary>Fills a buffer with the next left and right samples, interleaved, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.AddTo(stereo, voice.IsReleased ? Vector2.Zero : GainOf(voice.Sound)))
                _voices.RemoveAt(i);
        }
        foreach (ref var sample in stereo)
        {
            var excess = MathF.Abs(sample) - LimiterKnee;
            if (excess > 0f)
                sample = MathF.CopySign(LimiterKnee + (LimiterCeiling - LimiterKnee) * MathF.Tanh(excess / (LimiterCeiling - LimiterKnee)), sample);
        }
    }

    internal void Start(in Sound sound)
    {
        Started?.Invoke(sound);
        if (!IsConnected)
            return;
        if (_voices.Count >= MaxVoices && _voices.FindIndex(static voice => !voice.Loops) is >= 0 and var oldest)
            _voices.RemoveAt(oldest);
        _voices.Add(new Voice(sound));
        sound.Clip.MakeSamplesAhead();
    }

    internal void Release(AudioSource source, bool includeOneShots)
    {
        foreach (var voice in _voices)
            voice.IsReleased |= ReferenceEquals(voice.Sound.Source, source) && (includeOneShots || !voice.Sound.IsOneShot);
    }

    private Vector2 GainOf(in Sound sound)
    {
        var source = sound.Source;
        var (gain, pan) = (source.Mute ? 0f : source.Volume * sound.VolumeScale, source.Pan);
        for (var group = source.Group ?? AudioMixer.Main.Master; group is not null; group = group.Parent)
        {
            var decibels = Levels.GetValueOrDefault(group);
            gain *= decibels <= AudioMixer.MutedDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
        }
        if (source.SpatialBlend > 0f && Listener is not null)
        {
            var offset = source.Transform.Position - Listener.Transform.Position;
            var nearness = 1f - Maths.InverseLerp(source.MinDistance, source.MaxDistance, offset.Length());
            gain *= Maths.Lerp(1f, nearness * nearness, source.SpatialBlend);
            pan += source.SpatialBlend * MaxSpatialPan
                * Vector3.Dot(offset, Listener.Transform.Right) / MathF.Max(offset.Length(), source.MinDistance);
        }
        return gain * Vector2.Clamp(new Vector2(1f - pan, 1f + pan), Vector2.Zero, Vector2.One);
    }
}
