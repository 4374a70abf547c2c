using System.Diagnostics;
using Tidehaven.Desktop;
using static Tidehaven.Playtest.BenchTiming;

namespace Tidehaven.Playtest;

/// <summary>
/// The game's start: the seconds until its window first shows the game, then the slowest level to build, the memory that every
/// level leaves, what that memory is made of, and how much it grows over many more.
/// </summary>
internal static class StartBench
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>More colours than this on screen are a picture, not a blank or a plain fade with a spinner over it.</summary>
    private const int PictureColours = 50;

    /// <summary>A start that shows nothing for this long has failed, and the figure says so instead of waiting on.</summary>
    private static readonly TimeSpan FirstPictureGivenUp = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Seconds from this process's start until the window shows the game, with the game run in real time as the program runs it,
    /// though without sound. The process must have done nothing yet but open its window, so that it stands for the game's own start.
    /// </summary>
    public static void MeasureFirstPicture(GameWindow window, BenchTable table)
    {
        var folder = Directory.CreateTempSubdirectory("tidehaven-");
        var (shows, shownAt) = (false, double.PositiveInfinity);
        void Look() => shows |= window.CountColours(PictureColours + 1) > PictureColours;
        window.Drawn += Look;
        using (var world = new World(new() { DataFolder = folder.FullName, ScreenSizeToCome = () => window.ScreenSize }))
        {
            Boot.Start(world);
            window.Run(world, until: () =>
            {
                if (shows) shownAt = SinceStart();
                return shows || SinceStart() > FirstPictureGivenUp.TotalSeconds;
            });
        }

        window.Drawn -= Look;
        folder.Delete(recursive: true);
        table.AtMost("first picture", shownAt, "s", 2);
    }

    /// <summary>Visits every level; the game's own memory is measured before other measurements leave their garbage behind.</summary>
    public static void MeasureLevels(GameWindow window, BenchTable table)
    {
        using var sitting = Tour.Open(Levels.Hub, window, profile => profile.UnlockedExpeditionLevels = [.. Levels.IslandsPerChapter]);
        var stops = Levels.All.Where(level => level.Type != GameLevelType.Hub).ToArray();
        List<double> givingBack = [];
        Application.MemoryGivenBack += pause => givingBack.Add(pause.TotalMilliseconds);
        table.AtMost("slowest level to build", stops.Max(Visit) / 1000, "s", 0.7);
        table.AtMost("memory after every level", Environment.WorkingSet / Megabyte, "MB", 490);

        // The collection that each level runs before the screen clears, which the time to build it includes.
        givingBack.Sort();
        table.Inform($"  handing memory back, {givingBack.Count} times: median", givingBack.ElementAtOrDefault(givingBack.Count / 2), "ms");
        table.Inform("  handing memory back: slowest", givingBack.LastOrDefault(), "ms");
        if (MachineFacts.YoungestBudget is { } budget) table.Inform("  collector's budget for the youngest objects", budget / Megabyte, "MB");
        else table.Inform("  collector's budget for the youngest objects", "unknown");
        if (MachineFacts.LargestCache() is (int cacheLevel, long cacheBytes)) table.Inform($"  processor's largest cache, level {cacheLevel}", cacheBytes / Megabyte, "MB");
        else table.Inform("  processor's largest cache", "unknown");

        // What that memory is made of, so that growth can be told by name. The collection that finds what lives comes last.
        var (committed, gpu) = (GC.GetGCMemoryInfo().TotalCommittedBytes, window.GpuMemory);
        // Pictures painted ahead wait outside the managed heap, and count with it.
        var (live, parked) = (GC.GetTotalMemory(forceFullCollection: true), Texture.ParkedBytes);
        double before = live + parked;
        table.Inform("  managed heap: live objects", live / Megabyte, "MB");
        table.Inform("  managed heap: committed at the last collection", committed / Megabyte, "MB");
        table.Inform("  pictures painted ahead, outside it", parked / Megabyte, "MB");
        table.Inform($"  renderer: {gpu.Textures} textures", gpu.TextureBytes / Megabyte, "MB");
        table.Inform($"  renderer: {gpu.Meshes} meshes", gpu.MeshBytes / Megabyte, "MB");

        for (int i = 0; i < 50; i++) Visit(stops[^(1 + (49 - i) % stops.Length)] is var next && next == sitting.Level!.Data ? Levels.Hub : next);
        table.AtMost("growth over 50 more levels", (GC.GetTotalMemory(forceFullCollection: true) + Texture.ParkedBytes - before) / Megabyte, "MB", 5);

        double Visit(GameLevelData level) => Milliseconds(() =>
        {
            if (level.Type == GameLevelType.Cave) Game.Instance.LoadCaveLevel(level.ChapterNumber, 0);
            else Game.Instance.LoadLevel(level);
            if (!sitting.WaitUntil(() => sitting.Level?.Data == level, 30f)) sitting.Fail($"{level.Name} did not load");
            window.Draw();
        });
    }

    // The process's start is on the machine's clock, which the game's own clock need not follow.
#pragma warning disable RS0030
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
#pragma warning restore RS0030
}
