namespace Tidehaven.Content;

/// <summary>The game's sounds. Anything that repeats comes as a list of variants.</summary>
public static partial class Sounds
{
    public static AudioClip[] Chop => field ??= Knocks("Chop", 190f, noise: 0.5f);
    public static AudioClip[] Mine => field ??= Knocks("Mine", 1100f, noise: 0.4f);
    public static AudioClip[] Rustle => field ??= Knocks("Rustle", 500f, noise: 1f);
    public static AudioClip[] Hammer => field ??= Knocks("Hammer", 320f, noise: 0.3f);
    public static AudioClip[] Dig => field ??= Knocks("Dig", 110f, noise: 0.8f);
    public static AudioClip[] Craft => field ??= Knocks("Craft", 620f, noise: 0.3f);
    public static AudioClip[] Eat => field ??= Knocks("Eat", 260f, noise: 0.7f);
    public static AudioClip[] Wade => field ??= Knocks("Wade", 420f, noise: 0.9f);
    public static AudioClip[] Swim => field ??= Knocks("Swim", 240f, noise: 0.9f);
    public static AudioClip[] Collect => field ??= Knocks("Collect", 880f, noise: 0f);
    public static AudioClip[] Spend => field ??= Knocks("Spend", 520f, noise: 0f);
    public static AudioClip[] StepBuilt => field ??= [Built];
    public static AudioClip[] TileCleared => field ??= [Chime("Tile cleared", 392f, 523f, 659f)];
    public static AudioClip[] MealCooked => field ??= [Chime("Meal cooked", 784f, 1047f)];

    public static AudioClip Tap => field ??= Knocks("Tap", 740f, noise: 0.1f)[0];
    public static AudioClip ChestOpen => field ??= Chime("Chest open", 330f, 392f, 494f, 659f, 784f);
    public static AudioClip CrateOpen => field ??= Chime("Crate open", 196f, 392f, 587f);
    public static AudioClip Built => field ??= Chime("Built", 523f, 659f, 784f, 1047f);
    public static AudioClip UncoverBuilding => field ??= Chime("Uncover building", 262f, 392f, 523f);
    public static AudioClip LevelSwitch => field ??= Chime("Level switch", 587f, 440f);

    private static AudioClip[] Knocks(string name, float pitch, float noise) =>
    [
        .. Enumerable.Range(0, 3).Select(variant => new AudioClip(name, () =>
        {
            var random = new RandomStream(variant + 1);
            var hiss = 0f;
            return Render(0.2f, t =>
            {
                hiss += 0.2f * (random.Range(-1f, 1f) - hiss);
                return 0.5f * Maths.Lerp(Struck(pitch * (1f + 0.06f * variant), t, 28f), hiss * MathF.Exp(-24f * t), noise);
            });
        })),
    ];

    private static AudioClip Chime(string name, params float[] notes) =>
        new(name, () => Render(0.09f * notes.Length + 0.7f, t => notes.Select((note, i) => 0.22f * Struck(note, t - 0.09f * i, 7f)).Sum()));

    private static float Struck(float pitch, float t, float decay) => t < 0f ? 0f : MathF.Sin(MathF.Tau * pitch * t) * MathF.Exp(-decay * t);

    private static float[] Render(float seconds, Func<float, float> wave) =>
        [.. Enumerable.Range(0, (int)(seconds * AudioClip.SampleRate)).Select(i => wave(i / (float)AudioClip.SampleRate))];
}
