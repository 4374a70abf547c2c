/*
 * Builds sound effects in code from layered tones and noise. A property creates its clip or takes
 * on first read and keeps them in its backing field, so later reads return the same objects. The
 * lambda only places layers in time; Synth then scales their sum, so gains matter relative to each
 * other and the last number sets the final peak, or the loudness of a loop. The name seeds the
 * random stream, so renaming a sound changes its noise.
 */
using static Tidehaven.Content.Synth;

namespace Tidehaven.Content;

/// <summary>
/// The sounds of work, reward and the interface. Every jingle is in C major, so that they agree when they overlap. They are heard
/// through groups that come out at full level, so a clip's peak is its peak at the speaker: the loudest stay a few decibels under
/// full scale, where the limiter leaves them alone unless several meet.
/// </summary>
public static partial class Sounds
{
    public static AudioClip[] Chop => field ??= Takes("Chop", 0.3f, 0.6f, s =>
    {
        s.Noise(0f, 2600f, 900f, 0.06f, 0.9f);
        s.Wood(0f, 230f, 0.2f);
        s.Glide(0f, 150f, 70f, 0.14f, 0.8f);
        // Three chips, one at a random moment in each third of the stretch, so they cannot bunch
        // up. The latest ends before 0.165 s; a layer running past 0.3 s would be cut off.
        s.Scatter(0.04f, 0.14f, 3, at => s.Noise(at, 1900f, 1500f, 0.025f, 0.25f));
    });

    public static AudioClip[] Mine => field ??= Takes("Mine", 0.35f, 0.55f, s =>
    {
        s.Bell(0f, 1480f, 0.2f, 0.6f);
        s.Noise(0f, 3400f, 1200f, 0.05f);
        s.Glide(0f, 190f, 95f, 0.1f, 0.8f);
        // The pitch comes from the synth's own seeded stream, so the splinters differ from one
        // another yet come out the same whenever the take is rebuilt.
        s.Scatter(0.07f, 0.24f, 4, at => s.Wood(at, s.Random.Range(700f, 1300f), 0.04f, 0.15f));
    });

    public static AudioClip[] Rustle => field ??= Takes("Rustle", 0.42f, 0.36f, s => s.Scatter(0f, 0.22f, 6, at => s.Noise(at, 3800f, 2400f, 0.13f, swell: 0.25f)));

    public static AudioClip[] Hammer => field ??= Takes("Hammer", 0.25f, 0.55f, s =>
    {
        s.Wood(0f, 340f, 0.16f);
        s.Bell(0f, 1900f, 0.07f, 0.22f);
        s.Noise(0f, 1700f, 700f, 0.035f, 0.6f);
    });

    public static AudioClip[] Dig => field ??= Takes("Dig", 0.42f, 0.5f, s =>
    {
        s.Noise(0f, 1700f, 500f, 0.17f, 0.8f, swell: 0.15f);
        s.Glide(0.03f, 125f, 60f, 0.16f, 1.3f);
        s.Scatter(0.17f, 0.33f, 5, at => s.Noise(at, 900f, 600f, 0.04f, 0.25f));
    });

    public static AudioClip[] Craft => field ??= Takes("Craft", 0.4f, 0.45f, s =>
    {
        s.Wood(0f, 520f, 0.09f);
        s.Wood(0.07f, 690f, 0.09f, 0.8f);
        // 1568 Hz is Note(31), a G, which keeps this bell in the key of the jingles.
        s.Bell(0.14f, 1568f, 0.22f, 0.35f);
    });

    public static AudioClip[] Eat => field ??= Takes("Eat", 0.4f, 0.4f, s => s.Scatter(0f, 0.28f, 2, at =>
    {
        s.Noise(at, 1900f, 800f, 0.07f, 0.6f);
        s.Glide(at, 310f, 190f, 0.1f);
    }));

    public static AudioClip[] Collect => field ??= Takes("Collect", 0.14f, 0.4f, s => s.Glide(0f, 520f, 1250f, 0.11f));
    public static AudioClip[] Spend => field ??= Takes("Spend", 0.14f, 0.35f, s => s.Wood(0f, 560f, 0.12f));

    public static AudioClip[] StepBuilt => field ??= [Clip("Step built", 0.8f, 0.5f, s => Run(0f, 0.09f, [7, 12, 16], (at, pitch) => s.Wood(at, pitch, 0.55f)))];

    public static AudioClip[] TileCleared => field ??=
    [
        Clip("Tile cleared", 1.1f, 0.6f, s =>
        {
            s.Noise(0f, 500f, 2800f, 0.45f, 0.35f, swell: 0.3f);
            s.Glide(0f, 140f, 55f, 0.3f);
            Run(0.15f, 0.07f, [7, 12, 14, 19], (at, pitch) => s.Pluck(at, pitch, 0.7f));
        }),
    ];

    public static AudioClip[] MealCooked => field ??=
    [
        Clip("Meal cooked", 0.8f, 0.5f, s =>
        {
            s.Bubble(0f, 420f);
            Run(0.05f, 0.09f, [19, 24], (at, pitch) => s.Bell(at, pitch, 0.6f));
        }),
    ];

    public static AudioClip Tap => field ??= Clip("Tap", 0.09f, 0.6f, s => s.Glide(0f, 820f, 480f, 0.07f));

    public static AudioClip ChestOpen => field ??= Clip("Chest open", 2.4f, 0.6f, s =>
    {
        Creak(s, 0f, 0.55f);
        s.Wood(0.62f, 150f, 0.2f);
        // The last bell starts at 0.7 + 6 × 0.085 = 1.21 s and rings until 2.31 s, so a longer run
        // also needs a clip longer than 2.4 s.
        Run(0.7f, 0.085f, [12, 16, 19, 21, 24, 28, 31], (at, pitch) => s.Bell(at, pitch, 1.1f, 0.5f));
    });

    public static AudioClip CrateOpen => field ??= Clip("Crate open", 1.3f, 0.6f, s =>
    {
        Creak(s, 0f, 0.22f);
        s.Noise(0.24f, 2400f, 600f, 0.12f);
        s.Wood(0.24f, 175f, 0.25f, 1.3f);
        Run(0.4f, 0.08f, [12, 19, 24], (at, pitch) => s.Bell(at, pitch, 0.7f, 0.5f));
    });

    public static AudioClip Built => field ??= Clip("Built", 1.6f, 0.6f, s =>
    {
        // Doubling the frequency lifts the notes an octave, as [12, 16, 19] would.
        Run(0f, 0.11f, [0, 4, 7], (at, pitch) => s.Wood(at, 2f * pitch, 0.35f));
        Run(0.36f, 0.018f, [-12, -5, 0, 4, 7], (at, pitch) => s.Pluck(at, pitch, 1.1f, 0.5f));
        s.Bell(0.36f, Note(24), 1.1f, 0.7f);
    });

    public static AudioClip ObjectiveDone => field ??= Clip("Objective done", 1.4f, 0.6f, s =>
    {
        Run(0f, 0.1f, [14, 16, 19, 24], (at, pitch) => s.Bell(at, pitch, 0.9f));
        // Starts with the fourth bell, at 3 × 0.1 = 0.3 s, so the chord and the top note arrive
        // together.
        Run(0.3f, 0.02f, [0, 7, 16], (at, pitch) => s.Pluck(at, pitch, 1f, 0.5f));
    });

    public static AudioClip UncoverBuilding => field ??= Clip("Uncover building", 1.2f, 0.55f, s =>
    {
        s.Noise(0f, 400f, 2200f, 0.6f, 0.5f, swell: 0.6f);
        Run(0.1f, 0.06f, [0, 2, 4, 7, 9, 12, 14, 16], (at, pitch) => s.Pluck(at, pitch, 0.6f, 0.7f));
    });

    public static AudioClip LevelSwitch => field ??= Clip("Level switch", 0.9f, 0.9f, s =>
    {
        s.Noise(0f, 1500f, 300f, 0.7f, 0.4f, swell: 0.3f);
        Run(0f, 0.12f, [19, 12], (at, pitch) => s.Wood(at, pitch, 0.6f));
    });

    public static AudioClip Shuffle => field ??= Clip("Shuffle", 0.25f, 0.5f, s => Run(0f, 0.06f, [12, 19], (at, pitch) => s.Wood(at, pitch, 0.15f)));
    /// <summary>
    /// 0.05 is a root-mean-square level here, not a peak. A bubble that starts just before 3 s runs
    /// on into the start of the loop.
    /// </summary>
    public static AudioClip Simmer => field ??= Loop("Simmer", 3f, 0.05f, s => s.Scatter(0f, 3f, 46, at => s.Bubble(at, 260f, s.Random.Range(0.3f, 1f))));

    /// <summary>A hinge, which sticks and slips faster and faster.</summary>
    private static void Creak(Synth s, float at, float length)
    {
        // The gap between knocks shrinks from 34 ms towards 11 ms while the pitch climbs from 380
        // towards 640 Hz: halfway through, 22.5 ms and 510 Hz. A knock lasts 25 ms, so the late
        // ones overlap.
        for (float t = 0f; t < length; t += Maths.Lerp(0.034f, 0.011f, t / length)) s.Wood(at + t, 380f + 260f * t / length, 0.025f, 0.3f);
    }
}
