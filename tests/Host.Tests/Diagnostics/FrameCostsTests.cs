/*
 * Checks how FrameCosts shares out time between nested kinds of work and between threads. TimeBy
 * replaces the clock with a variable that the test moves by hand, so the figures are exact and no
 * real time has to pass.
 */
using System.Diagnostics;

namespace Tidehaven.Host.Tests;

public class FrameCostsTests
{
    private static readonly long Millisecond = Stopwatch.Frequency / 1000;

    [Fact]
    public void Work_inside_other_work_counts_only_as_the_inner_kind_and_a_worker_keeps_its_own()
    {
        long now = 0;
        using var _ = FrameCosts.TimeBy(() => now);
        FrameCosts.Clear();
        // Painting interrupts Copying, whose share is what lies around it: 20 + 5 = 25
        // milliseconds, against 40 for the inner work.
        using (FrameCosts.Time(FrameCost.Copying))
        {
            now += 20 * Millisecond;
            using (FrameCosts.Time(FrameCost.Painting))
                now += 40 * Millisecond;
            now += 5 * Millisecond;
        }

        var worker = (Seconds: 0.0, Count: 0);
        var thread = new Thread(() =>
        {
            long workerNow = 0;
            using var _ = FrameCosts.TimeBy(() => workerNow);
            using (FrameCosts.Time(FrameCost.Painting))
                workerNow += 30 * Millisecond;
            // The worker has to read its figures itself, since they belong to the thread that
            // asks.
            worker = (FrameCosts.Seconds(FrameCost.Painting), FrameCosts.Count(FrameCost.Painting));
        });
        thread.Start();
        thread.Join();

        Assert.Equal((0.030, 1), worker);
        // The worker's 30 milliseconds are not added here: Painting stays at 40.
        Assert.Equal((0.040, 0.025), (FrameCosts.Seconds(FrameCost.Painting), FrameCosts.Seconds(FrameCost.Copying)));
        Assert.Equal((1, 1, 0), (FrameCosts.Count(FrameCost.Painting), FrameCosts.Count(FrameCost.Copying), FrameCosts.Count(FrameCost.Compiling)));

        FrameCosts.Clear();
        Assert.Equal((0.0, 0), (FrameCosts.Seconds(FrameCost.Painting), FrameCosts.Count(FrameCost.Painting)));
    }
}
