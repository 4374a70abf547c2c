using System.Text.Json.Nodes;

namespace Tidehaven.Playtest;

/// <summary>
/// Starts the game on saves that were damaged at random. It may play on, start anew or stop,
/// but it must never hang, and never overwrite what it could not read.
/// </summary>
internal static class DamageCommand
{
    private const int PatienceFrames = 20 * 60;

    private static readonly string[] Victims = ["0102", "Hub02", "0104", "01Cave", "0203", "0305"];
    private static readonly string[] Nonsense = ["null", "-1", "0", "2147483647", "-2147483648", "1e30", "\"NaN\"", "\"\"", "\"ITEM.Nothing\"", "[]", "[null]", "{}", "true"];

    private enum Outcome { PlayedOn, StartedAnew, Stopped }

    public static string Run(Arguments arguments)
    {
        int first = arguments.Number("seed", 1);
        var outcomes = Enumerable.Range(first, arguments.Number("count", 500)).Select(Try).CountBy(outcome => outcome).OrderBy(tally => tally.Key);
        return string.Join(", ", outcomes.Select(tally => $"{tally.Value} {tally.Key.ToString().ToTitle().ToLowerInvariant()}"));
    }

    private static Outcome Try(int seed)
    {
        var dice = new RandomStream(seed);
        string json = Presets.Json(dice.Pick(Victims))!, what = "bytes";
        byte[] damaged = dice.Chance(0.25f) ? DamageBytes(DataFiles.Compress(json), dice) : DataFiles.Compress(DamageValues(json, dice, out what));
        var folder = Directory.CreateTempSubdirectory("tidehaven-");
        string path = Path.Combine(folder.FullName, Sitting.SaveFile);
        File.WriteAllBytes(path, damaged);

        try
        {
            var outcome = Start(folder.FullName, new(JsonNode.Parse(json)!["SaveDate"]!["Ticks"]!.GetValue<long>(), DateTimeKind.Utc))
                ?? throw new PlaytestFailure($"seed {seed} ({what}): the game hangs");
            bool isKept = folder.GetFiles("profile*").Any(file => File.ReadAllBytes(file.FullName).SequenceEqual(damaged));
            return outcome == Outcome.PlayedOn || isKept ? outcome : throw new PlaytestFailure($"seed {seed} ({what}): the damaged save was overwritten");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Outcome? Start(string folder, DateTime time)
    {
        var world = new World(new() { DataFolder = folder, StartTime = time });
        int loadedAt = PatienceFrames;
        GameLevel.Loaded += _ => loadedAt = Math.Min(loadedAt, Time.Frame);
        Boot.Start(world);
        while (Time.Frame < loadedAt + 120 && world.ExitCode is null) world.Step();

        Outcome? outcome = world.ExitCode is not null ? Outcome.Stopped
            : loadedAt == PatienceFrames ? null
            : Directory.GetFiles(folder, "*unreadable*").Length > 0 ? Outcome.StartedAnew
            : Outcome.PlayedOn;
        world.Quit();
        return outcome;
    }

    private static byte[] DamageBytes(byte[] bytes, RandomStream dice)
    {
        if (dice.Chance(0.4f)) return bytes[..dice.Range(0, bytes.Length)];
        for (int flips = dice.Range(1, 5); flips > 0; flips--) bytes[dice.Range(0, bytes.Length)] ^= (byte)dice.Range(1, 256);
        return bytes;
    }

    private static string DamageValues(string json, RandomStream dice, out string what)
    {
        var root = JsonNode.Parse(json)!;
        var victim = dice.Pick([.. Below(root).Where(node => !node.GetPath().Contains("Progression."))]);

        // Mostly a value of the right kind, since a wrong kind is simply refused.
        var candidates = Nonsense.Select(text => JsonNode.Parse(text)).Where(value => dice.Chance(0.15f) || value?.GetValueKind() == victim.GetValueKind()).ToArray();
        var nonsense = candidates.Length > 0 ? dice.Pick(candidates) : null;
        what = $"{victim.GetPath()} = {nonsense?.ToJsonString() ?? "null"}";
        victim.ReplaceWith(nonsense);
        return root.ToJsonString();
    }

    private static IEnumerable<JsonNode> Below(JsonNode node) =>
        (node as JsonArray ?? (node as JsonObject)?.Select(member => member.Value) ?? []).OfType<JsonNode>().SelectMany(child => Below(child).Prepend(child));
}
