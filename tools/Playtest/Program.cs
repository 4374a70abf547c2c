/*
 * Runs the command named by the first argument and reports how it went. Main looks the name up in
 * Commands and passes the remaining words, wrapped in Arguments, to its Run, whose returned text
 * ends the OK line. A command fails by throwing PlaytestFailure, which becomes the FAILED line and
 * exit code 1.
 */
namespace Tidehaven.Playtest;

/// <summary>Plays, checks, photographs and measures the real game. The last line is the result, and the exit code is 0 when all is well.</summary>
internal static class Program
{
    /// <summary>
    /// The usage text is only printed, not checked against the options that Arguments is asked for,
    /// so the two are kept in step by hand.
    /// </summary>
    private static readonly (string Name, string Usage, Func<Arguments, string> Run)[] Commands =
    [
        ("play", "[--from PRESET] [--until LEVEL] [--seconds N] [--seed N] [--data DIR] [--window] [--full-screen] [--sound | --realtime] [--frames FILE] [--screens] [--film DIR] [--record DIR] [--verbose]", PlayCommand.Run),
        ("monkey", "[--from PRESET] --seed N --minutes M [--finish]", MonkeyCommand.Run),
        ("restarts", "[--from PRESET] [--until LEVEL] [--seed N] [--every SECONDS]", RestartsCommand.Run),
        ("kills", "[--count N]", KillsCommand.Run),
        ("damage", "[--count N] [--seed N]", DamageCommand.Run),
        ("check", "[--only LEVEL]", CheckCommand.Run),
        ("shots", "DIR [--only LEVEL|screens|models|clips|icon]", ShotsCommand.Run),
        ("bench", "[--start | --first-picture] [--navigation] [--scenes | --full-screen] [--realtime [--frames DIR]] [--sound]", BenchCommand.Run),
    ];

    private static int Main(string[] args)
    {
        // An unknown name, or no argument at all, finds the default tuple, whose Run is null, and
        // so ends in the usage and exit code 2.
        if (Commands.FirstOrDefault(command => command.Name == args.FirstOrDefault()).Run is not { } run)
        {
            foreach (var command in Commands) Console.Error.WriteLine($"usage: Playtest {command.Name} {command.Usage}");
            return 2;
        }

        try
        {
            Console.WriteLine($"OK: {run(new(args[1..]))}");
            return 0;
        }
        catch (PlaytestFailure failure)
        {
            Console.WriteLine($"FAILED: {failure.Message}");
            return 1;
        }
    }
}

internal sealed class PlaytestFailure(string message) : Exception(message);

/// <summary>The words after the command's name.</summary>
internal sealed class Arguments(string[] words)
{
    public string? First => words is [var first, ..] && !first.StartsWith("--") ? first : null;

    public bool Has(string option) => words.Contains($"--{option}");
    /// <summary>
    /// Null when the option is missing or is the last word. Without the Has check, a missing
    /// option's index of -1 would become 0 and pick the first word.
    /// </summary>
    public string? Text(string option) => Has(option) ? words.ElementAtOrDefault(Array.IndexOf(words, $"--{option}") + 1) : null;

    /// <summary>Whether "--only", when it is given, is the start of this name.</summary>
    public bool Includes(string name) => name.StartsWith(Text("only") ?? "", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The fallback serves only a missing option; "--seed x", or "--seed" as the last word, throws.
    /// </summary>
    public int Number(string option, int fallback) =>
        !Has(option) ? fallback : int.TryParse(Text(option), out int number) ? number : throw new PlaytestFailure($"--{option} needs a whole number.");
}
