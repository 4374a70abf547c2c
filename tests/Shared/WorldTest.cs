// There is one world per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tidehaven.Testing;

/// <summary>Gives each test a fresh world and data folder, and fails it on any logged error that it did not take.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly List<LogEntry> _errors = [];

    protected WorldTest()
    {
        Log.Received += Record;
        World = new(new() { DataFolder = DataFolder, StartTime = new DateTime(2030, 1, 7, 9, 0, 0, DateTimeKind.Utc) });
    }

    protected World World { get; private set; }
    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("tidehaven-").FullName;
    protected List<LogEntry> Logged { get; } = [];
    protected float FrameTime { get; set; } = World.MaxFrameTime;

    public virtual void Dispose()
    {
        World.Dispose();
        Log.Received -= Record;
        Directory.Delete(DataFolder, recursive: true);
        Assert.True(_errors.Count == 0, string.Join("\n\n", _errors.Distinct().Take(3)));
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
    }

    protected void Advance(float seconds) => Step(Maths.RoundToInt(seconds / FrameTime));

    /// <summary>Steps until the condition holds, and fails when it does not within the time.</summary>
    protected void AdvanceUntil(
        Func<bool> condition, float seconds = 10f, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > seconds) Assert.Fail($"Still waiting after {seconds} s for {what}");
            Step();
        }
    }

    /// <summary>Quits, or is killed unless it <paramref name="quits"/>, and starts a new world on the same data folder, some time later.</summary>
    protected void RestartWorld(TimeSpan away = default, Func<WorldOptions, WorldOptions>? change = null, bool quits = true)
    {
        var options = World.Options with { StartTime = Clock.UtcNow + away };
        if (quits) World.Quit();
        else World.Dispose();
        World = new(change?.Invoke(options) ?? options);
    }

    /// <summary>The errors logged so far, which the test thereby expects.</summary>
    protected LogEntry[] TakeErrors()
    {
        LogEntry[] taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    private void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.IsError) _errors.Add(entry);
    }
}
