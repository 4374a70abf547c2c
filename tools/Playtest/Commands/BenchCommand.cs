using System.Diagnostics;
using Tidehaven.Desktop;

namespace Tidehaven.Playtest;

/// <summary>The performance figures, as a table. Run it on an idle machine.</summary>
internal static class BenchCommand
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>More colours than this on screen are a picture, not a blank or a plain fade with a spinner over it.</summary>
    private const int PictureColours = 50;

    private const string FirstPicture = "first picture";
    private const double FirstPictureLimit = 2;

    /// <summary>A start that shows nothing for this long has failed, and the figure says so instead of waiting on.</summary>
    private static readonly TimeSpan FirstPictureGivenUp = TimeSpan.FromSeconds(30);

    private static readonly CrewmateData[] Party = [Cast.Andy, Cast.Troy, Cast.John];

    /// <summary>
    /// Played in real time from their starts, each in a process of its own, so that their first-time moments are timed as a player
    /// has them: the 2-1 scene, the village's first visit, a cave's first floor, and every HUD screen's first opening.
    /// </summary>
    private static readonly (string Name, string Preset)[] RealTimePlays = [("island 2-1", "0201"), ("village", "Hub01"), ("cave", "01Cave")];

    private const int RealTimeSeconds = 90;
    private const double RealTimeMedianLimit = 25, Percentile99Limit = 50, LongestOpenPlayLimit = 3;
    private const int OverTwiceMedianLimit = 3;

    public static string Run(Arguments arguments)
    {
        int misses = 0;
        if (arguments.Has("sound"))
        {
            MeasureSound();
            return Result();
        }

        if (arguments.Has("realtime"))
        {
            MeasureRealTime();
            return Result();
        }

        // This process has done nothing yet but open its window, so it stands for the game's own start.
        using var window = new GameWindow(withSound: false);
        Print(FirstPicture, MeasureFirstPicture(window), "s", FirstPictureLimit);
        if (arguments.Has("first-picture"))
            return Result();

        // Only the frames, drawn over the whole monitor, bars and all.
        var isFullScreen = arguments.Has("full-screen");
        if (isFullScreen)
        {
            window.ToggleFullScreen();
            MeasureScenes();
            return Result();
        }

        // The scenes alone, to compare their frames between two builds quickly.
        if (arguments.Has("scenes"))
        {
            MeasureScenes();
            return Result();
        }

        // The game's own memory is measured first, before the other measurements leave their garbage behind.
        MeasureTravel();
        AwaitPaintingAhead();
        AwaitCompiling();
        foreach (var (name, value, unit, limit) in NavigationBench.Measure()) Print(name, value, unit, limit);

        MeasureScenes();

        MeasureRealTime();

        // Last, since its minutes of play would leave their garbage in the memory figures.
        MeasureSound();
        return Result();

        void MeasureScenes()
        {
            var busiest = Levels.All.Where(level => level.Type == GameLevelType.Expedition).MaxBy(level => level._gameLevelReference.Build().GetComponentsInChildren<Component>().Length)!;
            MeasureScene($"island {busiest.Name}", Tour.OpenUnfinished(busiest, window, Recruit));
            MeasureScene("hub", Tour.Open(Levels.Hub, window, Recruit));
            MeasureScene("cave", Tour.Open(Levels.Cave(2), window, Tour.FloorsOf(Levels.Cave(2)).ElementAt(3).Enter));
        }

        void MeasureRealTime()
        {
            var folder = arguments.Text("frames") is { } kept ? Directory.CreateDirectory(kept) : Directory.CreateTempSubdirectory("tidehaven-frames-");
            foreach (var (name, preset) in RealTimePlays)
            {
                var table = Path.Combine(folder.FullName, $"{preset}.tsv");
                PlayAside(preset, table);
                var figures = FrameFigures.Of(table);
                Print($"{name}: median frame in real time", figures.Median, "ms", RealTimeMedianLimit);
                Print($"{name}: 99th percentile frame", figures.Percentile99, "ms", Percentile99Limit);
                Print($"{name}: longest open-play frame, in medians", figures.LongestOpenPlayMultiple, "", LongestOpenPlayLimit);
                Print($"{name}: open-play frames over twice the median", figures.OpenPlayOverTwiceMedian, "", OverTwiceMedianLimit);
            }
            if (!arguments.Has("frames")) folder.Delete(recursive: true);
        }

        void MeasureSound()
        {
            foreach (var (name, value, unit, low, high) in SoundBench.Measure()) Print(name, value, unit, high, between: low);
        }

        string Result() => misses == 0 ? "every figure is within its limit" : throw new PlaytestFailure($"{misses} figures miss their limit");

        void Print(string name, double value, string unit, double limit, bool isFloor = false, double? between = null)
        {
            bool missed = isFloor ? value < limit : value > limit || value < between;
            misses += missed ? 1 : 0;
            string bound = between is { } low ? $"from {low} to {limit}" : $"{(isFloor ? "at least" : "at most")} {limit}";
            Console.WriteLine($"{name,-52}{value,12:0.###} {unit,-6} {bound}{(missed ? "   MISSED" : "")}");
        }

        // A figure without a limit of its own, which tells what another is made of.
        void Inform(string name, double value, string unit) => InformOf(name, $"{value,12:0.###} {unit,-6}");
        static void InformOf(string name, string value) => Console.WriteLine($"{name,-52}{value,-19} for information");

        // The runtime compiles the hottest code again on a thread of its own, and that code runs slower until it has: each part
        // is measured once that thread has caught up.
        static void AwaitCompiling()
        {
            var clock = Stopwatch.StartNew();
            var (count, steadySince) = (System.Runtime.JitInfo.GetCompiledMethodCount(), TimeSpan.Zero);
            while (clock.Elapsed < TimeSpan.FromSeconds(20) && clock.Elapsed - steadySince < TimeSpan.FromSeconds(0.5))
            {
                Thread.Sleep(50);
                var now = System.Runtime.JitInfo.GetCompiledMethodCount();
                if (now != count) (count, steadySince) = (now, clock.Elapsed);
            }
        }

        void MeasureScene(string name, Sitting sitting)
        {
            using var _ = sitting;
            if (isFullScreen) sitting.World.ScreenSize = window.ScreenSize;
            Tour.Settle(sitting);
            foreach (var building in sitting.Level!.GetComponentsInChildren<BuildingInteractable>()) building.InstantBuild(raiseEvents: false);
            Roam(sitting, 30);
            if (isFullScreen)
            {
                MeasureFrames(name, sitting);
                return;
            }

            AwaitPaintingAhead();
            Settle(sitting);

            AwaitCompiling();
            const int Seconds = 60;
            var (bytes, collections, clock) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2), Stopwatch.StartNew());
            Roam(sitting, Seconds);
            Print($"{name}: game seconds per second", Seconds / clock.Elapsed.TotalSeconds, "", 30, isFloor: true);
            Print($"{name}: allocated per frame", (GC.GetAllocatedBytesForCurrentThread() - bytes) / (60.0 * Seconds), "bytes", 2048);
            Print($"{name}: full collections", GC.CollectionCount(2) - collections, "", 0);
            Print($"{name}: a save", Enumerable.Range(0, 9).Select(_ => Milliseconds(() => Game.Instance.SaveProfile(force: true))).Order().ElementAt(4), "ms", 10);
            MeasureFrames(name, sitting);
        }

        // The runtime compiles the hottest code again in stages over the first seconds of play, the middle stage slower than
        // either end; two minutes of play take it past them, so that the game's speed is measured as it goes on.
        static void Settle(Sitting sitting) => Roam(sitting, 120);

        // The game alone is measured, not the pictures that a level paints ahead beside it in its first seconds.
        static void AwaitPaintingAhead() =>
            SpinWait.SpinUntil(() => !World.Exists || !SpritePreparation.Current.IsPainting, TimeSpan.FromSeconds(10));

        void MeasureFrames(string name, Sitting sitting)
        {
            var (triangles, draws) = (0, 0);
            foreach (var (quality, limit) in new[] { (GraphicsQualityType.Low, 17), (GraphicsQualityType.Medium, 25) })
            {
                Game.Instance.Settings.SetGraphics(quality);
                List<double> frames = [];
                Roam(sitting, 6, () =>
                {
                    frames.Add(Milliseconds(() => sitting.World.Step(draw: window.Draw)));
                    (triangles, draws) = (Math.Max(triangles, window.Statistics.Triangles), Math.Max(draws, window.Statistics.Draws));
                });
                var median = frames.Order().ElementAt(frames.Count / 2);

                // The limits are the window's; full screen draws more pixels, for comparison only.
                if (isFullScreen) Inform($"{name}: median frame on {quality} in full screen", median, "ms");
                else Print($"{name}: median frame on {quality}", median, "ms", limit);
            }

            if (isFullScreen) return;
            Print($"{name}: most triangles in view", triangles, "", 80_000);
            Print($"{name}: most draws", draws, "", 300);
        }

        void MeasureTravel()
        {
            using var sitting = Tour.Open(Levels.Hub, window, profile => profile.UnlockedExpeditionLevels = [.. Levels.IslandsPerChapter]);
            var stops = Levels.All.Where(level => level.Type != GameLevelType.Hub).ToArray();
            List<double> givingBack = [];
            Application.MemoryGivenBack += pause => givingBack.Add(pause.TotalMilliseconds);
            Print("slowest level to build", stops.Max(Visit) / 1000, "s", 0.7);
            Print("memory after every level", Environment.WorkingSet / Megabyte, "MB", 490);

            // The collection that each level runs before the screen clears, which the time to build it includes.
            givingBack.Sort();
            Inform($"  handing memory back, {givingBack.Count} times: median", givingBack.ElementAtOrDefault(givingBack.Count / 2), "ms");
            Inform("  handing memory back: slowest", givingBack.LastOrDefault(), "ms");
            if (MachineFacts.YoungestBudget is { } budget) Inform("  collector's budget for the youngest objects", budget / Megabyte, "MB");
            else InformOf("  collector's budget for the youngest objects", "unknown");
            if (MachineFacts.LargestCache() is (int cacheLevel, long cacheBytes)) Inform($"  processor's largest cache, level {cacheLevel}", cacheBytes / Megabyte, "MB");
            else InformOf("  processor's largest cache", "unknown");

            // What that memory is made of, so that growth can be told by name. The collection that finds what lives comes last.
            var (committed, gpu) = (GC.GetGCMemoryInfo().TotalCommittedBytes, window.GpuMemory);
            // Pictures painted ahead wait outside the managed heap, and count with it.
            var (live, parked) = (GC.GetTotalMemory(forceFullCollection: true), Texture.ParkedBytes);
            double before = live + parked;
            Inform("  managed heap: live objects", live / Megabyte, "MB");
            Inform("  managed heap: committed at the last collection", committed / Megabyte, "MB");
            Inform("  pictures painted ahead, outside it", parked / Megabyte, "MB");
            Inform($"  renderer: {gpu.Textures} textures", gpu.TextureBytes / Megabyte, "MB");
            Inform($"  renderer: {gpu.Meshes} meshes", gpu.MeshBytes / Megabyte, "MB");

            for (int i = 0; i < 50; i++) Visit(stops[^(1 + (49 - i) % stops.Length)] is var next && next == sitting.Level!.Data ? Levels.Hub : next);
            Print("growth over 50 more levels", (GC.GetTotalMemory(forceFullCollection: true) + Texture.ParkedBytes - before) / Megabyte, "MB", 5);

            double Visit(GameLevelData level) => Milliseconds(() =>
            {
                if (level.Type == GameLevelType.Cave) Game.Instance.LoadCaveLevel(level.ChapterNumber, 0);
                else Game.Instance.LoadLevel(level);
                if (!sitting.WaitUntil(() => sitting.Level?.Data == level, 30f)) sitting.Fail($"{level.Name} did not load");
                window.Draw();
            });
        }
    }

    /// <summary>The autopilot plays a preset in real time in another process, opening each HUD screen once, and writes its frames.</summary>
    private static void PlayAside(string preset, string table)
    {
        string[] command =
        [
            typeof(BenchCommand).Assembly.Location, "play", "--from", preset, "--realtime", "--screens", "--seconds", $"{RealTimeSeconds}", "--frames", table,
        ];
        using var play = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
        var output = play.StandardOutput.ReadToEnd();
        play.WaitForExit();
        if (play.ExitCode != 0) throw new PlaytestFailure($"playing {preset} in real time failed: {output.TrimEnd().Split('\n')[^1]}");
    }

    /// <summary>
    /// Seconds from this process's start until the window shows the game, with the game run in real time as the program runs it,
    /// though without sound.
    /// </summary>
    private static double MeasureFirstPicture(GameWindow window)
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
        return shownAt;
    }

    // The process's start is on the machine's clock, which the game's own clock need not follow.
#pragma warning disable RS0030
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
#pragma warning restore RS0030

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

    private static double Milliseconds(Action work)
    {
        var clock = Stopwatch.StartNew();
        work();
        return clock.Elapsed.TotalMilliseconds;
    }
}
