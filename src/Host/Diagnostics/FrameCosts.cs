using System.Diagnostics;

namespace Tidehaven.Host;

/// <summary>The kinds of first-time work that the host does within a frame, which the frame recorder tells apart.</summary>
public enum FrameCost
{
    /// <summary>Making a picture's pixels: an icon from its drawing, a portrait from its model, a glyph from its outline.</summary>
    Painting,

    /// <summary>Copying pictures into the UI's atlas, and taking back those parked after painting ahead.</summary>
    Copying,

    /// <summary>Handing textures, atlas pages and meshes to the graphics card.</summary>
    Uploading,

    /// <summary>The driver building a shader program or one of its variants.</summary>
    Compiling,
}

/// <summary>
/// Time spent on each <see cref="FrameCost"/>, kept by every thread for itself, so that the main thread's figures are what its
/// frames waited for and a worker's painting never counts there. Work timed inside other work counts only as the inner kind.
/// Each thread times by the machine's stopwatch unless it is handed a clock of its own.
/// </summary>
public static class FrameCosts
{
    private static readonly int Kinds = Enum.GetValues<FrameCost>().Length;

    [ThreadStatic] private static long[]? t_ticks;
    [ThreadStatic] private static int[]? t_counts;
    [ThreadStatic] private static long t_nested;
    [ThreadStatic] private static Func<long>? t_clock;

    /// <summary>Times the work until the result is disposed: <c>using var _ = FrameCosts.Time(FrameCost.Painting);</c></summary>
    public static Timing Time(FrameCost cost) => new(cost, Now, t_nested);

    /// <summary>The seconds this thread has spent on <paramref name="cost"/> since its figures were last cleared.</summary>
    public static double Seconds(FrameCost cost) => (double)(t_ticks?[(int)cost] ?? 0) / Stopwatch.Frequency;

    /// <summary>How many pieces of <paramref name="cost"/> this thread has done since its figures were last cleared.</summary>
    public static int Count(FrameCost cost) => t_counts?[(int)cost] ?? 0;

    /// <summary>Starts this thread's figures again from nothing.</summary>
    public static void Clear()
    {
        if (t_ticks is null) return;
        Array.Clear(t_ticks);
        Array.Clear(t_counts!);
    }

    /// <summary>Has this thread time by <paramref name="clock"/>, in stopwatch ticks, until the result is disposed.</summary>
    internal static IDisposable TimeBy(Func<long> clock)
    {
        var before = t_clock;
        t_clock = clock;
        return new ClockHandedBack(before);
    }

    private static long Now => t_clock?.Invoke() ?? Stopwatch.GetTimestamp();

    public readonly struct Timing : IDisposable
    {
        private readonly FrameCost _cost;
        private readonly long _start;
        private readonly long _nestedBefore;

        internal Timing(FrameCost cost, long start, long nestedBefore) => (_cost, _start, _nestedBefore) = (cost, start, nestedBefore);

        public void Dispose()
        {
            var whole = Now - _start;
            (t_ticks ??= new long[Kinds])[(int)_cost] += whole - (t_nested - _nestedBefore);
            (t_counts ??= new int[Kinds])[(int)_cost]++;
            t_nested = _nestedBefore + whole;
        }
    }

    private sealed class ClockHandedBack(Func<long>? before) : IDisposable
    {
        public void Dispose() => t_clock = before;
    }
}
