using System.Diagnostics;
using Tidehaven.Desktop;
using static Tidehaven.Playtest.BenchTiming;

namespace Tidehaven.Playtest;

/// <summary>
/// The game's speed in its busiest scenes, the busiest island, the village and a cave, with a crew walking a wide circle: how
/// fast the game runs undrawn, what it allocates and collects, a save, and the frames drawn on each quality.
/// </summary>
internal sealed class SceneBench(GameWindow window, BenchTable table)
{
    private static readonly CrewmateData[] Party = [Cast.Andy, Cast.Troy, Cast.John];

    /// <summary>The qualities that the frames are drawn on, with the median frame that each allows in the window.</summary>
    private static readonly (GraphicsQualityType Quality, double Limit)[] Qualities = [(GraphicsQualityType.Low, 17), (GraphicsQualityType.Medium, 25)];

    public void Measure()
    {
        foreach (var (name, sitting) in Scenes())
        {
            using var _ = sitting;
            Begin(sitting);
            MeasureGame(name, sitting);
            var (medians, triangles, draws) = MeasureFrames(sitting);
            foreach (var ((quality, limit), median) in Qualities.Zip(medians)) table.AtMost($"{name}: median frame on {quality}", median, "ms", limit);
            table.AtMost($"{name}: most triangles in view", triangles, "", 80_000);
            table.AtMost($"{name}: most draws", draws, "", 300);
        }
    }

    /// <summary>Only the frames, drawn over the whole monitor, bars and all; the limits are the window's, so these are for comparison.</summary>
    public void MeasureFullScreen()
    {
        window.ToggleFullScreen();
        foreach (var (name, sitting) in Scenes())
        {
            using var _ = sitting;
            sitting.World.ScreenSize = window.ScreenSize;
            Begin(sitting);
            foreach (var (quality, median) in Qualities.Zip(MeasureFrames(sitting).Medians))
                table.Inform($"{name}: median frame on {quality.Quality} in full screen", median, "ms");
        }
    }

    /// <summary>Each scene, opened only once the one before is done with.</summary>
    private IEnumerable<(string Name, Sitting Sitting)> Scenes()
    {
        var busiest = Levels.All.Where(level => level.Type == GameLevelType.Expedition).MaxBy(level => level._gameLevelReference.Build().GetComponentsInChildren<Component>().Length)!;
        yield return ($"island {busiest.Name}", Tour.OpenUnfinished(busiest, window, Recruit));
        yield return ("hub", Tour.Open(Levels.Hub, window, Recruit));
        yield return ("cave", Tour.Open(Levels.Cave(2), window, Tour.FloorsOf(Levels.Cave(2)).ElementAt(3).Enter));
    }

    /// <summary>Settles the scene with every building built, and walks it for half a minute.</summary>
    private static void Begin(Sitting sitting)
    {
        Tour.Settle(sitting);
        foreach (var building in sitting.Level!.GetComponentsInChildren<BuildingInteractable>()) building.InstantBuild(raiseEvents: false);
        Roam(sitting, 30);
    }

    /// <summary>A minute of the game undrawn, with what it allocates and collects, and a save.</summary>
    private void MeasureGame(string name, Sitting sitting)
    {
        AwaitPaintingAhead();

        // The runtime compiles the hottest code again in stages over the first seconds of play, the middle stage slower than
        // either end; two minutes of play take it past them, so that the game's speed is measured as it goes on.
        Roam(sitting, 120);

        AwaitCompiling();
        const int Seconds = 60;
        var (bytes, collections, clock) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2), Stopwatch.StartNew());
        Roam(sitting, Seconds);
        table.AtLeast($"{name}: game seconds per second", Seconds / clock.Elapsed.TotalSeconds, "", 30);
        table.AtMost($"{name}: allocated per frame", (GC.GetAllocatedBytesForCurrentThread() - bytes) / (60.0 * Seconds), "bytes", 2048);
        table.AtMost($"{name}: full collections", GC.CollectionCount(2) - collections, "", 0);
        table.AtMost($"{name}: a save", Enumerable.Range(0, 9).Select(_ => Milliseconds(() => Game.Instance.SaveProfile(force: true))).Order().ElementAt(4), "ms", 10);
    }

    /// <summary>The median frame drawn on each of the qualities, and the most triangles and draws that any frame had.</summary>
    private (double[] Medians, int Triangles, int Draws) MeasureFrames(Sitting sitting)
    {
        var (triangles, draws) = (0, 0);
        var medians = Qualities.Select(quality =>
        {
            Game.Instance.Settings.SetGraphics(quality.Quality);
            List<double> frames = [];
            Roam(sitting, 6, () =>
            {
                frames.Add(Milliseconds(() => sitting.World.Step(draw: window.Draw)));
                (triangles, draws) = (Math.Max(triangles, window.Statistics.Triangles), Math.Max(draws, window.Statistics.Draws));
            });
            return frames.Order().ElementAt(frames.Count / 2);
        }).ToArray();
        return (medians, triangles, draws);
    }

    private static void Recruit(GameProfile profile)
    {
        foreach (var crewmate in Party)
        {
            profile.Crew.Crewmates.GetOrAddRow(crewmate).IsResident = true;
            profile.Crew.PartyCrewmates.Add(crewmate);
        }
    }

    /// <summary>Walks in a wide circle with a real drag, which costs the measurement nothing.</summary>
    private static void Roam(Sitting sitting, int seconds, Action? frame = null)
    {
        var stick = Screen.Size * new Vector2(0.3f, 0.2f);
        Input.Press(stick);
        for (int i = 0; i < seconds * 60; i++)
        {
            Input.Move(stick + new Vector2(MathF.Sin(i / 45f), MathF.Cos(i / 45f)) * 80f);
            if (frame is null) sitting.Frame();
            else frame();
        }

        Input.Release();
    }
}
