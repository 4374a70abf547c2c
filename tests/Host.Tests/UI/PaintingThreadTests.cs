namespace Tidehaven.Host.Tests;

/// <summary>The painting thread says when it has run out of work after painting ahead, for the window to hand memory back.</summary>
public sealed class PaintingThreadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task Running_out_of_work_after_painting_ahead_is_told_once_and_urgent_work_alone_tells_nothing()
    {
        // Whatever other tests left queued is done first, and so is its telling.
        using (var drained = new ManualResetEventSlim())
        {
            PaintingThread.HasPaintedAhead = drained.Set;
            await PaintingThread.Run(() => { }, isUrgent: false);
            Assert.True(drained.Wait(Patience));
        }
        var told = 0;
        PaintingThread.HasPaintedAhead = () => Interlocked.Increment(ref told);
        try
        {
            using var release = new ManualResetEventSlim();
            Task[] ahead = [PaintingThread.Run(() => release.Wait(Patience), isUrgent: false), .. Enumerable.Range(0, 3)
                .Select(_ => PaintingThread.Run(() => Assert.Equal(0, Volatile.Read(ref told)), isUrgent: false))];
            var urgent = PaintingThread.Run(() => { }, isUrgent: true);
            release.Set();
            await Task.WhenAll([.. ahead, urgent]);
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref told) == 1, Patience), "Running out of work was not told");

            await PaintingThread.Run(() => { }, isUrgent: true);
            Thread.Sleep(100);
            Assert.Equal(1, Volatile.Read(ref told));
        }
        finally
        {
            PaintingThread.HasPaintedAhead = null;
        }
    }
}
