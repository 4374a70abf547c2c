namespace Tidehaven.Content;

/// <summary>Builds one sound from layers: struck and plucked tones, glides and bursts of filtered noise. Times are in seconds.</summary>
public sealed class Synth
{
    private const float Rate = AudioClip.SampleRate;
    private const float Attack = 0.003f;
    private const float LoudestLoopPeak = 0.9f;

    private readonly float[] _samples;
    private readonly float _tuning;
    private readonly bool _loops;

    private Synth(float seconds, int seed, float tuning, bool loops) =>
        (_samples, Random, _tuning, _loops) = (new float[(int)(seconds * Rate)], new(seed), tuning, loops);

    public RandomStream Random { get; }

    /// <summary>A sound that is made when it is first heard, scaled to its peak.</summary>
    public static AudioClip Clip(string name, float seconds, float peak, Action<Synth> layers) => Make(name, seconds, peak, layers, 0, loops: false);

    /// <summary>Three takes, each tuned a little differently, for a sound that repeats.</summary>
    public static AudioClip[] Takes(string name, float seconds, float peak, Action<Synth> layers) =>
        [.. Enumerable.Range(0, 3).Select(take => Make(name, seconds, peak, layers, take, loops: false))];

    /// <summary>
    /// Whatever runs past the end wraps round to the start, so that there is no seam. A steady sound is heard by its loudness rather
    /// than by its peaks, so it is scaled to a root-mean-square level, though never so far that a peak would clip.
    /// </summary>
    public static AudioClip Loop(string name, float seconds, float loudness, Action<Synth> layers) => Make(name, seconds, loudness, layers, 0, loops: true);

    /// <summary>The frequency so many semitones above middle C.</summary>
    public static float Note(int semitones) => 261.63f * MathF.Pow(2f, semitones / 12f);

    /// <summary>A sine that slides from one pitch to another as it dies away: thumps, pops, bubbles and birds.</summary>
    public void Glide(float at, float from, float to, float length, float gain = 1f)
    {
        float phase = 0f;
        Add(at, length, gain, t => MathF.Sin(phase += MathF.Tau * _tuning * from * MathF.Pow(to / from, t) / Rate) * Fall(t));
    }

    /// <summary>A struck wooden bar.</summary>
    public void Wood(float at, float pitch, float length, float gain = 1f) => Partials(at, pitch, length, gain, (1f, 1f), (3.9f, 0.3f), (9.2f, 0.06f));

    /// <summary>Struck metal or glass, whose overtones are out of tune with it.</summary>
    public void Bell(float at, float pitch, float length, float gain = 1f) => Partials(at, pitch, length, gain, (1f, 1f), (2.76f, 0.28f), (5.4f, 0.1f));

    /// <summary>A plucked string: noise going round a delay that dulls it.</summary>
    public void Pluck(float at, float pitch, float length, float gain = 1f)
    {
        float dull = 0f;
        float[] ring = [.. Enumerable.Range(0, (int)(Rate / (pitch * _tuning))).Select(_ => dull += 0.3f * (Random.Range(-1f, 1f) - dull))];
        float offset = ring.Average();
        int i = 0;
        Add(at, length, 2f * gain, t => ((ring[i % ring.Length] = (ring[i % ring.Length] + ring[++i % ring.Length]) / 2f) - offset) * Fall(t));
    }

    /// <summary>Notes one after another, in semitones above middle C.</summary>
    public static void Run(float at, float gap, int[] notes, Action<float, float> play)
    {
        for (int i = 0; i < notes.Length; i++) play(at + i * gap, Note(notes[i]));
    }

    /// <summary>Noise around a pitch that may sweep. The swell is the share of its length that it takes to build up.</summary>
    public void Noise(float at, float from, float to, float length, float gain = 1f, float swell = 0f, float width = 1f)
    {
        float low = 0f, band = 0f;
        Add(at, length, gain, t =>
        {
            float cutoff = MathF.Min(MathF.Tau * _tuning * Maths.Lerp(from, to, t) / Rate, 0.9f);
            low += cutoff * band;
            band += cutoff * (Random.Range(-1f, 1f) - low - width * band);
            float envelope = t < swell ? Maths.SmoothStep(0f, 1f, t / swell) : swell > 0f ? Maths.SmoothStep(1f, 0f, (t - swell) / (1f - swell)) : Fall(t);
            return band * MathF.Sqrt(width / cutoff) * envelope;
        });
    }

    /// <summary>Calls back at random moments of a stretch: grit, bubbles, drips.</summary>
    public void Scatter(float from, float to, int count, Action<float> play)
    {
        for (int i = 0; i < count; i++) play(Maths.Lerp(from, to, (i + Random.Value) / count));
    }

    public void Bubble(float at, float pitch, float gain = 1f)
    {
        pitch *= Random.Range(0.75f, 1.35f);
        Glide(at, pitch, pitch * 1.9f, 0.07f, gain);
    }

    private static AudioClip Make(string name, float seconds, float level, Action<Synth> layers, int take, bool loops) => new(name, () =>
    {
        var synth = new Synth(seconds, StableHash.Of(name) + take, take switch { 1 => 0.93f, 2 => 1.08f, _ => 1f }, loops);
        layers(synth);
        float highest = synth._samples.Max(MathF.Abs);
        float scale = loops ? MathF.Min(level / MathF.Sqrt(synth._samples.Average(sample => sample * sample)), LoudestLoopPeak / highest) : level / highest;
        return [.. synth._samples.Select((sample, i) => sample * scale * (loops ? 1f : Maths.Clamp01((synth._samples.Length - i) / (0.02f * Rate))))];
    });

    private static float Fall(float t) => MathF.Exp(-4f * t) * (1f - t);

    private void Partials(float at, float pitch, float length, float gain, params (float Ratio, float Gain)[] partials)
    {
        foreach (var (ratio, share) in partials.Where(partial => pitch * partial.Ratio < Rate / 4f))
            Glide(at, pitch * ratio, pitch * ratio, length / MathF.Sqrt(ratio), gain * share);
    }

    /// <summary>Mixes in a wave that is asked for each sample in turn, with its progress from 0 to 1.</summary>
    private void Add(float at, float length, float gain, Func<float, float> wave)
    {
        int first = (int)(at * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count && (_loops || first + i < _samples.Length); i++)
            _samples[(first + i) % _samples.Length] += gain * MathF.Min(i / (Attack * Rate), 1f) * wave((float)i / count);
    }
}
