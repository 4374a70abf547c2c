namespace Tidehaven.Host;

/// <summary>A mono sound, synthesised when it is first heard, or ahead of that on another thread once it is played.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;
    private int _isPrepared;

    /// <summary>The synthesis may run on any thread, so it must read nothing that the game changes, and no random stream of the run.</summary>
    public AudioClip(string name, Func<float[]> synthesise)
    {
        Name = name;
        _samples = new Lazy<float[]>(synthesise);
    }

    /// <summary>Values from -1 to 1 at <see cref="SampleRate"/>.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>
    /// Starts synthesising the sound on another thread, unless that has begun, so that the mix that first hears it waits less. Its
    /// failure is thrown where the samples are first asked for.
    /// </summary>
    public void PrepareAhead()
    {
        if (_samples.IsValueCreated || Interlocked.Exchange(ref _isPrepared, 1) == 1)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(static samples =>
        {
            try
            {
                _ = samples.Value;
            }
            catch (Exception)
            {
            }
        }, _samples, preferLocal: false);
    }

    /// <summary>The length in seconds. Asking for it synthesises the sound.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
