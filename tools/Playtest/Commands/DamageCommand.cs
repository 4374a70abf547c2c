/*
 * Turns each seed into one damaged save, starts the game on it in a temporary folder and sorts
 * what happens into an Outcome. Try leads the way: PickVictim chooses the save, DamageBytes or
 * DamageValues spoils it, and Start steps the world and reports a fault if it hangs. One random
 * stream makes every choice for a seed, so the order of the draws is part of what a seed means. A
 * fault or an overwritten save throws, which ends the run and names the seed.
 */
using System.Text.Json.Nodes;

namespace Tidehaven.Playtest;

/// <summary>
/// Starts the game on saves that were damaged at random. It may play on, start anew or stop,
/// but it must never hang or leave the screen black, and never overwrite what it could not read.
/// </summary>
internal static class DamageCommand
{
    /// <summary>
    /// Up to 1200 frames for a first level to load, 120 more once it has, and then up to 1800 while
    /// the screen is still black.
    /// </summary>
    private const int PatienceFrames = 20 * 60;
    private const int ShownFrames = 2 * 60;
    private const int BlackScreenPatienceFrames = 30 * 60;

    private static readonly string[] Victims = ["0102", "Hub02", "0104", "01Cave", "0203", "0305"];

    // As a player might write them by hand: a few keys, no level named, the village still closed or not.
    private static readonly string[] HandWritten =
    [
        """{"Version":"1.0.0","UnlockedExpeditionLevels":[2],"UnlockedPrestigeLevels":[1],"Player":{"Gold":40,"Items":{"_slots":[{"_data":{"_dataId":"ITEM.Wood"},"_count":3}]}}}""",
        """{"Version":"1.0.0","UnlockedExpeditionLevels":[5,2],"DeepestCaveFloorsReached":[3],"Hub":{"IsUnlocked":true},"Crew":{"PartyCrewmates":{"_list":[{"_dataId":"CREW.Hero"}]}}}""",
    ];

    /// <summary>
    /// Kept as text and parsed anew for each use, because a JsonNode can have only one parent.
    /// </summary>
    private static readonly string[] Nonsense = ["null", "-1", "0", "2147483647", "-2147483648", "1e30", "\"NaN\"", "\"\"", "\"ITEM.Nothing\"", "[]", "[null]", "{}", "true", "false"];

    private enum Outcome { PlayedOn, StartedAnew, Stopped }

    public static string Run(Arguments arguments)
    {
        int first = arguments.Number("seed", 1);
        // Seeds run upwards from the first, so seed 7 with count 1 repeats the try of seed 7
        // alone.
        var outcomes = Enumerable.Range(first, arguments.Number("count", 500)).Select(Try).CountBy(outcome => outcome).OrderBy(tally => tally.Key);
        return string.Join(", ", outcomes.Select(tally => $"{tally.Value} {tally.Key.ToString().ToTitle().ToLowerInvariant()}"));
    }

    private static Outcome Try(int seed)
    {
        var dice = new RandomStream(seed);
        var (victim, json) = PickVictim(dice);
        string what = "bytes";
        // One save in five is spoiled after compression. The others are spoiled as JSON and then
        // compressed, so they still unpack and parse, and the damage reaches the code that reads
        // the values.
        byte[] damaged = dice.Chance(0.2f) ? DamageBytes(DataFiles.Compress(json), dice) : DataFiles.Compress(DamageValues(json, dice, out what));
        var folder = Directory.CreateTempSubdirectory("tidehaven-");
        string path = Path.Combine(folder.FullName, Sitting.SaveFile);
        File.WriteAllBytes(path, damaged);

        try
        {
            // The clock starts at the date in the undamaged save, so a damaged date cannot move
            // it. A save without a date, such as the hand-written ones, starts on the first
            // morning.
            var saved = JsonNode.Parse(json)!["SaveDate"]?["Ticks"]?.GetValue<long>() is { } ticks ? new DateTime(ticks, DateTimeKind.Utc) : Sitting.FirstMorning;
            var outcome = Start(folder.FullName, saved, out string? fault);
            if (fault is not null) throw new PlaytestFailure($"seed {seed} ({victim}, {what}): {fault}");
            // The damaged bytes may survive under any name that starts with profile, so setting
            // the file aside is enough. A game that played on may have saved over them.
            bool isKept = folder.GetFiles("profile*").Any(file => File.ReadAllBytes(file.FullName).SequenceEqual(damaged));
            return outcome == Outcome.PlayedOn || isKept ? outcome : throw new PlaytestFailure($"seed {seed} ({victim}, {what}): the damaged save was overwritten");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (string Name, string Json) PickVictim(RandomStream dice)
    {
        if (dice.Chance(0.25f))
        {
            int hand = dice.Range(0, HandWritten.Length);
            return ($"hand-written save {hand + 1}", HandWritten[hand]);
        }

        string preset = dice.Pick(Victims);
        return (preset, Presets.Json(preset)!);
    }

    private static Outcome Start(string folder, DateTime time, out string? fault)
    {
        var world = new World(new() { DataFolder = folder, StartTime = time });
        int loadedAt = -1;
        // Only the first level to load sets the frame; later ones leave it, so the time shown is
        // counted once.
        GameLevel.Loaded += _ => loadedAt = loadedAt < 0 ? Time.Frame : loadedAt;
        Boot.Start(world);
        while (world.ExitCode is null && (loadedAt < 0 ? Time.Frame < PatienceFrames : Time.Frame < loadedAt + ShownFrames)) world.Step();

        // A story scene may hold the screen black for a while, but not for good.
        for (int frames = 0; world.ExitCode is null && loadedAt >= 0 && IsBlack && frames < BlackScreenPatienceFrames; frames++) world.Step();

        // Stopping is an allowed outcome, so an exit code rules out both kinds of hang.
        fault = world.ExitCode is not null ? null
            : loadedAt < 0 ? "the game hangs: no level ever finished loading"
            : IsBlack ? $"the game hangs on a black screen ({GameLevel.Current.OrNull()?.Name ?? "no level"})"
            : null;
        var outcome = world.ExitCode is not null ? Outcome.Stopped
            : Directory.GetFiles(folder, "*unreadable*").Length > 0 ? Outcome.StartedAnew
            : Outcome.PlayedOn;
        world.Quit();
        return outcome;
    }

    private static bool IsBlack => GameLevel.Current == null || GameUI.Instance.FadeScreenColor.A >= 0.99f;

    private static byte[] DamageBytes(byte[] bytes, RandomStream dice)
    {
        // The cut always drops at least one byte and may leave an empty file.
        if (dice.Chance(0.4f)) return bytes[..dice.Range(0, bytes.Length)];
        // The mask runs from 1 to 255 and is never 0, so each flip changes its byte: 0x41 with
        // mask 0x01 becomes 0x40.
        for (int flips = dice.Range(1, 5); flips > 0; flips--) bytes[dice.Range(0, bytes.Length)] ^= (byte)dice.Range(1, 256);
        return bytes;
    }

    private static string DamageValues(string json, RandomStream dice, out string what)
    {
        var root = JsonNode.Parse(json)!;
        // One to three damages, each done to the tree that the one before left.
        what = string.Join("; ", Enumerable.Range(0, dice.Range(1, 4)).Select(_ => Damage(root, dice)).ToArray());
        return root.ToJsonString();
    }

    private static string Damage(JsonNode root, RandomStream dice)
    {
        // Half the time a walk down from the top, so that the short lists beside the big tables are hit as often as those.
        var nodes = Below(root).Where(IsFair).ToArray();
        var victim = dice.Chance(0.5f) ? Wander(root, dice) : dice.Pick(nodes);
        // Taken before the change, since a node that is removed or replaced no longer has its
        // place in the tree.
        string path = victim.GetPath();
        if (victim is JsonArray list && dice.Chance(0.7f))
            return $"{path} {DamageList(list, dice)}";
        if (victim.Parent is JsonObject parent && dice.Chance(0.1f))
        {
            parent.Remove(victim.GetPropertyName());
            return $"{path} removed";
        }

        // Mostly a value of the right kind, since a wrong kind is simply refused.
        var candidates = Nonsense.Select(text => JsonNode.Parse(text)).Where(value => dice.Chance(0.15f) || value?.GetValueKind() == victim.GetValueKind()).ToArray();
        // With no candidate left the value becomes null.
        var nonsense = candidates.Length > 0 ? dice.Pick(candidates) : null;
        victim.ReplaceWith(nonsense);
        return $"{path} = {nonsense?.ToJsonString() ?? "null"}";
    }

    private static JsonNode Wander(JsonNode root, RandomStream dice)
    {
        // Each step down ends the walk with a chance of 0.4, so where the tree is deep enough 40%
        // stop at the first level and 24% at the second.
        var node = root;
        while (Children(node).Where(IsFair).ToArray() is { Length: > 0 } children)
        {
            node = dice.Pick(children);
            if (dice.Chance(0.4f)) break;
        }

        return node;
    }

    // Story flags are left alone: a scene played again is no damage.
    private static bool IsFair(JsonNode node) => !node.GetPath().Contains("Progression");

    /// <summary>Empties the list, slips a null into it, or sets one of its entries to the zero of its kind: 0, "", false, or a record of those.</summary>
    private static string DamageList(JsonArray list, RandomStream dice)
    {
        // An empty list draws only 1 or 2, as emptying it would change nothing.
        switch (list.Count == 0 ? dice.Range(1, 3) : dice.Range(0, 3))
        {
            case 0:
                list.Clear();
                return "emptied";
            case 1:
                // The position may equal the count, which puts the null at the end.
                int at = dice.Range(0, list.Count + 1);
                list.Insert(at, null);
                return $"with null at {at}";
            default:
                if (list.Count == 0)
                {
                    list.Add(0);
                    return "with 0 added";
                }
                int index = dice.Range(0, list.Count);
                list[index] = Zero(list[index]);
                return $"with [{index}] = {list[index]?.ToJsonString() ?? "null"}";
        }
    }

    /// <summary>
    /// Builds new nodes and keeps a record's keys: an item slot with a count of 3 keeps its count,
    /// now 0. A list inside a record becomes empty.
    /// </summary>
    private static JsonNode? Zero(JsonNode? node) => node switch
    {
        JsonObject record => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, Zero(member.Value)))),
        JsonArray => new JsonArray(),
        JsonValue value => value.GetValueKind() switch
        {
            System.Text.Json.JsonValueKind.String => JsonValue.Create(""),
            System.Text.Json.JsonValueKind.Number => JsonValue.Create(0),
            System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => JsonValue.Create(false),
            _ => null,
        },
        _ => null,
    };

    /// <summary>
    /// Null entries are dropped and a plain value has no children, so neither walk ever lands on a
    /// null.
    /// </summary>
    private static IEnumerable<JsonNode> Children(JsonNode node) =>
        (node as JsonArray ?? (node as JsonObject)?.Select(member => member.Value) ?? []).OfType<JsonNode>();

    /// <summary>
    /// Leaves out the node itself and gives each child before what lies below it.
    /// </summary>
    private static IEnumerable<JsonNode> Below(JsonNode node) => Children(node).SelectMany(child => Below(child).Prepend(child));
}
