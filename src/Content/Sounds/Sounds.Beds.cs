/*
 * Synthesises the looping ambience for the parts of the world. Each clip is rendered the first
 * time it is read and then kept, so that first read bears the cost. A recipe scatters noise,
 * glides or bells at random times over the loop, with Surf, Gusts and Chirp as shared building
 * blocks.
 */
using static Tidehaven.Content.Synth;

namespace Tidehaven.Content;

// The quiet loop under each part of the world.
public static partial class Sounds
{
    /// <summary>
    /// Surf and Gusts scatter over this length themselves, so they suit only loops that are this
    /// long.
    /// </summary>
    private const float BedSeconds = 14f;

    /// <summary>Through "Background" and the master level, about -30 dB of full scale: plainly there, and well under the work.</summary>
    private const float BedLoudness = 0.1f;

    public static AudioClip SurfAndSongbirds => field ??= Loop("Surf and songbirds", BedSeconds, BedLoudness, s =>
    {
        Surf(s);
        s.Scatter(0f, BedSeconds, 4, at => Chirp(s, at, s.Random.Range(2600f, 3600f), 1.3f, s.Random.Range(2, 5)));
    });

    public static AudioClip HighWind => field ??= Loop("High wind", BedSeconds, BedLoudness, s =>
    {
        Gusts(s, 420f, width: 0.45f);
        // A single call at a fixed time, falling from 1900 to 1330.
        Chirp(s, 5f, 1900f, 0.7f, 2);
    });

    public static AudioClip ColdWind => field ??= Loop("Cold wind", BedSeconds, BedLoudness, s =>
    {
        // Higher and much narrower than the high wind, which brings the noise closer to a whistle.
        Gusts(s, 620f, width: 0.12f);
        s.Scatter(0f, BedSeconds, 5, at => s.Bell(at, Note(s.Random.Pick<int>([31, 33, 36, 38])), 1.2f, 0.25f));
    });

    public static AudioClip Rainforest => field ??= Loop("Rainforest", BedSeconds, BedLoudness, s =>
    {
        s.Scatter(0f, BedSeconds, 7, at => s.Noise(at, 900f, 1300f, 5f, 0.25f, swell: 0.5f));
        // An even chance decides whether a call rises to 1.6 times its pitch or falls to 0.7.
        s.Scatter(0f, BedSeconds, 6, at => Chirp(s, at, s.Random.Range(900f, 2400f), s.Random.Chance(0.5f) ? 1.6f : 0.7f, s.Random.Range(1, 6)));
        s.Scatter(0f, BedSeconds, 3, at => s.Noise(at, 5200f, 5400f, 2.5f, 0.08f, swell: 0.5f, width: 0.04f));
    });

    public static AudioClip RushingWater => field ??= Loop("Rushing water", 5f, BedLoudness, s =>
        s.Scatter(0f, 5f, 12, at => s.Noise(at, s.Random.Range(400f, 1500f), s.Random.Range(500f, 1300f), 3f, 0.4f, swell: 0.5f, width: 1.4f)));

    public static AudioClip Drips => field ??= Loop("Drips", BedSeconds, BedLoudness, s =>
    {
        s.Scatter(0f, BedSeconds, 5, at => s.Noise(at, 70f, 110f, 7f, 0.22f, swell: 0.5f, width: 0.4f));
        s.Scatter(0f, BedSeconds, 9, at =>
        {
            // Drawn once per drip, so its echoes repeat the same pitch, at loudness 1, 0.35, 0.12
            // and 0.04.
            float pitch = s.Random.Range(700f, 1300f);
            for (int echo = 0; echo < 4; echo++) s.Glide(at + 0.21f * echo, pitch, pitch * 1.7f, 0.09f, MathF.Pow(0.35f, echo));
        });
    });

    private static void Surf(Synth s) => s.Scatter(0f, BedSeconds, 3, at =>
    {
        s.Noise(at, 200f, 520f, 8f, 0.5f, swell: 0.4f, width: 1.3f);
        // The hiss of the breaking wave starts 2.4 seconds into the low roll and ends at 6, before
        // the roll's 8 are over.
        s.Noise(at + 2.4f, 1400f, 2400f, 3.6f, 0.2f, swell: 0.22f, width: 1.3f);
    });

    private static void Gusts(Synth s, float pitch, float width) =>
        s.Scatter(0f, BedSeconds, 6, at => s.Noise(at, pitch * s.Random.Range(0.6f, 1f), pitch * s.Random.Range(0.8f, 1.6f), 6f, s.Random.Range(0.3f, 0.6f), 0.5f, width));

    private static void Chirp(Synth s, float at, float pitch, float bend, int count)
    {
        // Notes last 0.12 and start 0.13 apart, so they never overlap; a bend above 1 makes each
        // rise, below 1 fall.
        for (int i = 0; i < count; i++) s.Glide(at + 0.13f * i, pitch, pitch * bend, 0.12f, 0.4f);
    }
}
