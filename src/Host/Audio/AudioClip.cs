namespace Tidehaven.Host;

/// <summary>A mono sound, synthesised when it is first heard.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, Func<float[]> synthesise)
    {
        Name = name;
        _samples = new Lazy<float[]>(synthesise);
    }

    /// <summary>Values from -1 to 1 at <see cref="SampleRate"/>.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>The length in seconds. Asking for it synthesises the sound.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
