namespace Tidehaven.Host;

/// <summary>A mono sound, synthesised when it is first heard, or ahead of that on another thread once it is played.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;
    private int _isMadeAhead;

    /// <summary>The synthesis may run on any thread, so it must read nothing that the game changes, and no random stream of the run.</summary>
    public AudioClip(string name, Func<float[]> synthesise)
    {
        Name = name;
        _samples = new Lazy<float[]>(() => Synthesise(synthesise));
    }

    /// <summary>Values from -1 to 1 at <see cref="SampleRate"/>; none for a sound whose synthesis failed.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>
    /// Starts synthesising the sound on another thread, unless that has begun, so that the mix that first hears it waits less.
    /// </summary>
    public void MakeSamplesAhead()
    {
        if (_samples.IsValueCreated || Interlocked.Exchange(ref _isMadeAhead, 1) == 1)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(static samples => _ = samples.Value, _samples, preferLocal: false);
    }

    /// <summary>The length in seconds. Asking for it synthesises the sound.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>
    /// Runs once, on whichever thread first wants the samples. A failure is logged there and leaves the sound silent, so that the
    /// mixer, which asks on every buffer, neither hears it again nor loses the other sounds of the buffer to it.
    /// </summary>
    private float[] Synthesise(Func<float[]> synthesise)
    {
        try
        {
            return synthesise();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            return [];
        }
    }
}
