using System.Diagnostics;

namespace Tidehaven.Playtest;

/// <summary>How the bench times work, and how it waits for the runtime and the painting thread to be done before it does.</summary>
internal static class BenchTiming
{
    public static double Milliseconds(Action work)
    {
        var clock = Stopwatch.StartNew();
        work();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// The runtime compiles the hottest code again on a thread of its own, and that code runs slower until it has: each part is
    /// measured once that thread has caught up.
    /// </summary>
    public static void AwaitCompiling()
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

    /// <summary>The game alone is measured, not the pictures that a level paints ahead beside it in its first seconds.</summary>
    public static void AwaitPaintingAhead() =>
        SpinWait.SpinUntil(() => !World.Exists || !PaintingAhead.Current.IsPainting, TimeSpan.FromSeconds(10));
}
