using Tidehaven.Desktop;
using static Tidehaven.Playtest.BenchTiming;

namespace Tidehaven.Playtest;

/// <summary>
/// The performance figures, as a table; run it on an idle machine. The bench measures in parts, each run alone by its flag, and
/// every part when no flag chooses one.
/// </summary>
internal static class BenchCommand
{
    internal enum Part { Start, Navigation, Scenes, RealTime, Sound }

    /// <summary>
    /// The parts in the order of a whole run, with the flags that choose them. The start comes first, while the process has done
    /// nothing but open its window and so stands for the game's own start; sound comes last, since its minutes of play would
    /// leave their garbage in the figures after it.
    /// </summary>
    private static readonly (Part Part, string[] Flags)[] Parts =
    [
        (Part.Start, ["start", "first-picture"]),
        (Part.Navigation, ["navigation"]),
        (Part.Scenes, ["scenes", "full-screen"]),
        (Part.RealTime, ["realtime"]),
        (Part.Sound, ["sound"]),
    ];

    public static string Run(Arguments arguments)
    {
        var chosen = Chosen(arguments);
        var table = new BenchTable();
        using var window = chosen.Contains(Part.Start) || chosen.Contains(Part.Scenes) ? new GameWindow(withSound: false) : null;
        foreach (var part in chosen)
        {
            switch (part)
            {
                case Part.Start:
                    StartBench.MeasureFirstPicture(window!, table);
                    if (!arguments.Has("first-picture")) StartBench.MeasureLevels(window!, table);
                    break;
                case Part.Navigation:
                    // The parts before leave pictures painting ahead and code compiling, which would count in its figures.
                    AwaitPaintingAhead();
                    AwaitCompiling();
                    NavigationBench.Measure(table);
                    break;
                case Part.Scenes when arguments.Has("full-screen"):
                    new SceneBench(window!, table).MeasureFullScreen();
                    break;
                case Part.Scenes:
                    new SceneBench(window!, table).Measure();
                    break;
                case Part.RealTime:
                    RealTimeBench.Measure(table, arguments.Text("frames"));
                    break;
                case Part.Sound:
                    SoundBench.Measure(table);
                    break;
            }
        }

        return table.Result();
    }

    /// <summary>The parts that the flags choose, in the order of a whole run; every part when they choose none.</summary>
    internal static Part[] Chosen(Arguments arguments) =>
        Parts.Where(part => part.Flags.Any(arguments.Has)).Select(part => part.Part).ToArray() is { Length: > 0 } chosen
            ? chosen
            : [.. Parts.Select(part => part.Part)];
}
