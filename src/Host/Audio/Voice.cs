namespace Tidehaven.Host;

/// <summary>A sound on its way through the mixer.</summary>
internal sealed class Voice(Sound sound)
{
    /// <summary>Samples over which a change of gain is spread, since a sudden one clicks.</summary>
    private const int RampLength = 128;

    // A one-shot keeps the pitch it began with, so that the next one on a shared source does not bend it.
    private readonly float _startPitch = sound.Source.Pitch;
    private int _silenceLeft = (int)(sound.Delay * AudioClip.SampleRate);
    private double _position;
    private Vector2? _lastGain;

    public Sound Sound => sound;
    public bool Loops => !sound.IsOneShot && sound.Source.Loop;

    /// <summary>A released voice fades out in the next buffer.</summary>
    public bool IsReleased { get; set; }

    /// <summary>Adds the next samples at a left and right gain; false once the voice is over.</summary>
    public bool AddTo(Span<float> stereo, Vector2 gain)
    {
        var samples = sound.Clip.Samples;
        var step = Math.Max(sound.IsOneShot ? _startPitch : sound.Source.Pitch, 0f);
        var startGain = _lastGain ?? gain;
        _lastGain = gain;
        var first = Math.Clamp(_silenceLeft, 0, stereo.Length / 2);
        _silenceLeft -= first;
        for (var frame = first; frame < stereo.Length / 2; frame++, _position += step)
        {
            if (_position >= samples.Length)
            {
                if (!Loops || samples.Length == 0)
                    return false;
                _position %= samples.Length;
            }
            var index = (int)_position;
            var next = index + 1 < samples.Length ? samples[index + 1] : Loops ? samples[0] : 0f;
            var level = frame < RampLength ? Vector2.Lerp(startGain, gain, (float)frame / RampLength) : gain;
            var value = level * float.Lerp(samples[index], next, (float)(_position - index));
            stereo[2 * frame] += value.X;
            stereo[2 * frame + 1] += value.Y;
        }
        return !IsReleased;
    }
}
