using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Tidehaven.Playtest;

/// <summary>
/// Times every frame that a sitting shows, as the player has it: the real time since the one before, the world's work, the
/// drawing and the first-time work in it, the collections that ran, and what was going on. A sitting that draws nothing shows
/// every frame. The rows are kept in memory and written as a table of tab-separated values when the recorder is disposed.
/// </summary>
internal sealed class FrameRecorder : IDisposable
{
    public const string FrameColumn = "frame_ms", LevelColumn = "level", OpenPlayColumn = "open_play";

    public static readonly string[] Columns =
    [
        "seconds", FrameColumn, "update_ms", "draw_ms", "painting_ms", "copying_ms", "uploading_ms", "compiling_ms", "jit_ms", "driver_ms", "steps",
        "gen0", "gen1", "gen2", "gc_pause_ms", LevelColumn, "scene", "screens", OpenPlayColumn,
    ];

    private const string SceneStarts = "Cutscene start: ", SceneEnds = "Cutscene end: ";

    /// <summary>A fade this faint no longer hides the game.</summary>
    private const float ClearFade = 0.01f;

    private const int FirstCapacity = 1 << 14;

    private readonly record struct Row(
        double Seconds, double Frame, double Update, double Draw, double Painting, double Copying, double Uploading, double Compiling,
        double Jit, double Driver, int Steps, int Gen0, int Gen1, int Gen2, double Pause, string Level, string Scene, string Screens, bool IsOpenPlay);

    private readonly Sitting _sitting;
    private readonly string? _path;
    private readonly Func<long> _clock;
    private readonly Func<TimeSpan> _jitted;
    private readonly long _start;
    private readonly List<UIMenu> _menus = [];
    private Row[] _rows = new Row[FirstCapacity];
    private int _count, _steps, _gen0 = GC.CollectionCount(0), _gen1 = GC.CollectionCount(1), _gen2 = GC.CollectionCount(2);
    private long _shownAt, _enteredAt, _work, _drawing, _driving, _leftAt;
    private TimeSpan _paused = GC.GetTotalPauseDuration(), _jittedAtShowing, _jittedAtLeaving, _jittedAside;
    private string _scene = "", _screens = "";

    /// <param name="path">Where the table goes; without one, the rows are only kept.</param>
    /// <param name="clock">What the recorder times by, in stopwatch ticks: the machine's stopwatch unless a test hands it another.</param>
    /// <param name="jitted">
    /// The time that the runtime has spent compiling code for the main thread: the runtime's own count unless a test hands in another.
    /// </param>
    public FrameRecorder(Sitting sitting, string? path = null, Func<long>? clock = null, Func<TimeSpan>? jitted = null)
    {
        (_clock, _jitted) = (clock ?? Stopwatch.GetTimestamp, jitted ?? (static () => JitInfo.GetCompilationTime(currentThread: true)));
        _jittedAtShowing = _jitted();
        (_sitting, _path, _start) = (sitting, path, _clock());
        _shownAt = _start;
        Draw = () =>
        {
            var started = _clock();
            sitting.Window!.Draw();
            _drawing += _clock() - started;
        };
        sitting.Recorder = this;
        Log.Received += OnLog;
        FrameCosts.Clear();
    }

    /// <summary>Draws the sitting's window, timed.</summary>
    public Action Draw { get; }

    public int Count => _count;

    /// <summary>Call after each step of the world, saying whether it was shown.</summary>
    public void Stepped(bool shown)
    {
        var now = _clock();
        (_work, _steps) = (_work + now - _enteredAt, _steps + 1);
        if (!shown) return;

        var (gen0, gen1, gen2, paused) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());
        var jitted = _jitted();
        var level = _sitting.Level?.Name ?? "";
        var ui = GameUI.HasInstance ? GameUI.Instance : null;
        var isOpenPlay = level.Length > 0 && _scene.Length == 0 && ui is { InCinematicMode: false, FadeScreenColor.A: < ClearFade };
        if (_count == _rows.Length) Array.Resize(ref _rows, 2 * _count);

        // A younger generation's count includes the older generations' collections, which are told apart here.
        _rows[_count++] = new(
            Milliseconds(now - _start) / 1000, Milliseconds(now - _shownAt), Milliseconds(_work - _drawing), Milliseconds(_drawing),
            Cost(FrameCost.Painting), Cost(FrameCost.Copying), Cost(FrameCost.Uploading), Cost(FrameCost.Compiling),
            (jitted - _jittedAtShowing - _jittedAside).TotalMilliseconds, Milliseconds(_driving), _steps,
            gen0 - _gen0 - (gen1 - _gen1), gen1 - _gen1 - (gen2 - _gen2), gen2 - _gen2, (paused - _paused).TotalMilliseconds,
            level, _scene, ScreensOf(ui), isOpenPlay);
        FrameCosts.Clear();
        (_shownAt, _work, _drawing, _driving, _steps, _jittedAside) = (now, 0, 0, 0, 0, default);
        (_gen0, _gen1, _gen2, _paused, _jittedAtShowing) = (gen0, gen1, gen2, paused, jitted);
    }

    /// <summary>Call when a frame's step is over: what happens until the next begins is the sitting's drivers' work.</summary>
    public void Left() => (_leftAt, _jittedAtLeaving) = (_clock(), _jitted());

    /// <summary>
    /// Call when a frame's step begins. What the drivers did since the last one, which no player's game does, counts in the frame
    /// that it delays, with whatever it caused; but code compiled for the drivers does not count as the game's.
    /// </summary>
    public void Entered()
    {
        _enteredAt = _clock();
        if (_leftAt == 0) return;
        (_driving, _jittedAside, _leftAt) = (_driving + _enteredAt - _leftAt, _jittedAside + _jitted() - _jittedAtLeaving, 0);
    }

    /// <summary>Call when the game starts again: the time until its first frame is the game's own starting.</summary>
    public void Restarted() => _leftAt = 0;

    public void Dispose()
    {
        Log.Received -= OnLog;
        if (ReferenceEquals(_sitting.Recorder, this)) _sitting.Recorder = null;
        if (_path is not null) Write(_path);
    }

    /// <summary>The frames' whole times in milliseconds, whether each was in a level and in open play.</summary>
    public IEnumerable<(double Milliseconds, bool IsInLevel, bool IsOpenPlay)> Frames =>
        _rows.Take(_count).Select(row => (row.Frame, row.Level.Length > 0, row.IsOpenPlay));

    private void Write(string path)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine(string.Join('\t', Columns));
        foreach (var row in _rows.AsSpan(0, _count))
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{row.Seconds:F3}\t{row.Frame:F2}\t{row.Update:F2}\t{row.Draw:F2}\t{row.Painting:F2}\t{row.Copying:F2}\t{row.Uploading:F2}\t{row.Compiling:F2}\t{row.Jit:F2}\t{row.Driver:F2}\t{row.Steps}\t{row.Gen0}\t{row.Gen1}\t{row.Gen2}\t{row.Pause:F2}\t{row.Level}\t{row.Scene}\t{row.Screens}\t{(row.IsOpenPlay ? 1 : 0)}"));
        }
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Cost(FrameCost cost) => FrameCosts.Seconds(cost) * 1000;

    /// <summary>The open screens' names, made again only when they change.</summary>
    private string ScreensOf(GameUI? ui)
    {
        if (ui?.ActiveMenus is not HashSet<UIMenu> open) return "";
        var same = open.Count == _menus.Count;
        foreach (var menu in open) same &= _menus.Contains(menu);
        if (same) return _screens;

        _menus.Clear();
        _menus.AddRange(open);
        return _screens = string.Join('+', _menus.Select(menu => menu.Name).Order(StringComparer.Ordinal));
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Message.IndexOf(SceneStarts, StringComparison.Ordinal) is >= 0 and var start) _scene = entry.Message[(start + SceneStarts.Length)..];
        else if (entry.Message.Contains(SceneEnds, StringComparison.Ordinal)) _scene = "";
    }
}
