using Tidehaven.Desktop;

namespace Tidehaven.Playtest;

/// <summary>The game as a player has it: started on a data folder, run frame by frame, closed and opened again. Any logged error fails it.</summary>
internal sealed class Sitting : IDisposable
{
    public const string SaveFile = "profile";

    public static readonly DateTime FirstMorning = new(2030, 1, 7, 9, 0, 0, DateTimeKind.Utc);

    private readonly bool _ownsFolder;
    private System.Diagnostics.Stopwatch _clock = new();
    private double _openedAt;
    private LogEntry? _error;
    private int _seed;

    /// <param name="dataFolder">Without one, a temporary folder is used and removed afterwards.</param>
    public Sitting(int seed = 1, string? dataFolder = null, GameWindow? window = null)
    {
        (_seed, _ownsFolder, Window) = (seed, dataFolder is null, window);
        DataFolder = Directory.CreateDirectory(dataFolder ?? Directory.CreateTempSubdirectory("tidehaven-").FullName).FullName;
        Log.Received += OnLog;
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public string DataFolder { get; }
    public string SavePath => Path.Combine(DataFolder, SaveFile);
    public GameWindow? Window { get; }

    /// <summary>Whether every frame is drawn in the window, not only the pictures that are asked for.</summary>
    public bool IsWatched { get; set; }

    /// <summary>
    /// Whether frames keep to the clock, as they must for the sound to be heard as it is meant and for frames to be timed as a
    /// player has them. The clock starts from the frame after it is set.
    /// </summary>
    public bool IsInRealTime
    {
        get;
        set => (field, _openedAt, _clock) = (value, Seconds, System.Diagnostics.Stopwatch.StartNew());
    }

    /// <summary>Times the frames, while there is one.</summary>
    public FrameRecorder? Recorder { get; set; }
    public bool IsDevelopmentBuild { get; init; }
    public World World { get; private set; } = null!;

    /// <summary>Seconds played, over all restarts.</summary>
    public double Seconds { get; private set; }

    /// <summary>The level that has finished loading and not yet gone.</summary>
    public GameLevel? Level { get => field.OrNull(); private set; }

    /// <summary>Where the player is, for messages.</summary>
    public string Place => Level is not { } level
        ? "between levels"
        : $"{level.Name}{(level is CaveLevel cave ? $" floor {cave.CurrentFloorLevel}" : "")} at {Game.Instance.Player.ControlledCharacter.Transform.Position:F1}";

    /// <summary>Puts a preset into the data folder as its save.</summary>
    public void Install(string preset) =>
        InstallJson(Presets.Json(preset) ?? Shortcut.Json(preset) ?? throw new PlaytestFailure($"There is no preset or island {preset}."));

    public void InstallJson(string save) => DataFiles.Replace(SavePath, DataFiles.Compress(save));

    /// <summary>Starts the game and runs it until its level has loaded. A kept save goes on from the time at which it was written.</summary>
    public void Open(DateTime? time = null, Func<SceneObject>? gameScene = null)
    {
        World = new(new()
        {
            DataFolder = DataFolder, Seed = _seed++, StartTime = time ?? FirstMorning, IsDevelopmentBuild = IsDevelopmentBuild,
        });
        Level = null;
        if (time is null && LastSaved() is { } saved) Clock.Offset = saved - FirstMorning;
        if (Window is not null) GameWindow.Present(World);
        GameLevel.Loaded += level => Level = level;
        (_openedAt, _clock) = (Seconds, System.Diagnostics.Stopwatch.StartNew());
        Recorder?.Restarted();
        Boot.Start(World, gameScene);
        if (!WaitUntil(() => Level is not null, 30f)) Fail("the first level never finished loading");
    }

    /// <summary>Closes the window, lets some time go by, and starts the game again.</summary>
    public void Reopen(TimeSpan away = default)
    {
        var time = Clock.UtcNow + away;
        World.Quit();
        FailOnError();
        Open(time);
    }

    public void Frame()
    {
        // Kept to the clock, a slow screen draws only the frames that it has time for, and a long stall is not made up for. The
        // first frame is always drawn, since that connects the speaker before anything starts to sound.
        var behind = _clock.Elapsed.TotalSeconds - (Seconds - _openedAt);
        if (behind > 0.2) (_openedAt, behind) = (Seconds - _clock.Elapsed.TotalSeconds, 0);
        var shows = IsWatched && (!IsInRealTime || behind < World.MaxFrameTime || Seconds == _openedAt);
        Recorder?.Entered();
        World.Step(draw: shows ? Recorder?.Draw ?? Window!.Draw : null);
        Recorder?.Stepped(shown: shows || !IsWatched);
        Seconds += World.MaxFrameTime;
        if (IsInRealTime && TimeSpan.FromSeconds(Seconds - _openedAt) - _clock.Elapsed is { Ticks: > 0 } early) Thread.Sleep(early);
        FailOnError();
        if (World.ExitCode is not null) Fail("the game quit by itself");
        Recorder?.Left();
        Stepped?.Invoke();
    }

    public void Wait(float seconds) => WaitUntil(() => false, seconds);

    /// <summary>False when the time ran out first.</summary>
    public bool WaitUntil(Func<bool> condition, float seconds)
    {
        for (double end = Seconds + seconds; !condition(); Frame())
        {
            if (Seconds >= end) return false;
        }

        return true;
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    public void Fail(string reason) => throw new PlaytestFailure($"{(World.Exists ? Place : "while quitting")}, {Seconds / 60:F1} min in: {reason}");

    public void Dispose()
    {
        World?.Dispose();
        Log.Received -= OnLog;
        if (_ownsFolder) Directory.Delete(DataFolder, recursive: true);
    }

    private static DateTime? LastSaved()
    {
        try
        {
            return SaveJson.Deserialize<GameProfile>(DataFiles.ReadText(SaveFile)).SaveDate.Ticks is > 0 and var ticks ? new(ticks, DateTimeKind.Utc) : null;
        }
        catch (Exception exception) when (exception is SystemException or System.Text.Json.JsonException)
        {
            // A missing or damaged save is the game's own business.
            return null;
        }
    }

    private void OnLog(LogEntry entry) => _error ??= entry.IsError ? entry : null;

    private void FailOnError()
    {
        if (_error is not { } error) return;
        _error = null;
        Console.WriteLine(string.Join('\n', error.ToString().Split('\n').Take(14)));
        Fail($"the game logged \"{error.Message.Split('\n')[0]}\"");
    }
}
