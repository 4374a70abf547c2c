using System.Diagnostics;

namespace Tidehaven.Playtest;

/// <summary>Kills a copy of the game that does nothing but save, again and again. The save must load every time.</summary>
internal static class KillsCommand
{
    private const string Ready = "saving";

    public static string Run(Arguments arguments)
    {
        if (arguments.Text("victim") is { } folder) SaveForEver(folder);

        int count = arguments.Number("count", 100);
        using var sitting = new Sitting();
        for (int i = 0; i < count; i++)
        {
            string[] command = [typeof(KillsCommand).Assembly.Location, "kills", "--victim", sitting.DataFolder];
            using var victim = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
            if (victim.StandardOutput.ReadLine() is var line and not Ready) throw new PlaytestFailure($"after {i} kills the game did not start: {line}");

            // A moment that no run repeats, so that the kills fall anywhere in the save.
#pragma warning disable RS0030
            Thread.Sleep(Random.Shared.Next(1, 40));
#pragma warning restore RS0030
            victim.Kill();
            victim.WaitForExit();
        }

        sitting.Open();
        return Directory.GetFiles(sitting.DataFolder, "*unreadable*").Length == 0 ? $"the save survived {count} kills" : throw new PlaytestFailure("a save was unreadable");
    }

    private static void SaveForEver(string folder)
    {
        using var sitting = new Sitting(dataFolder: folder);
        sitting.Open();
        Game.Instance.SaveProfile(force: true);
        Console.WriteLine(Ready);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 30;) Game.Instance.SaveProfile(force: true);
        throw new PlaytestFailure("nobody killed this copy");
    }
}
