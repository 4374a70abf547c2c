namespace Tidehaven.Host.Tests;

/// <summary>
/// The painting thread runs urgent work before all that is painted ahead, and says when it has run out of work after painting
/// ahead, for the window to hand memory back.
/// </summary>
public sealed class PaintingThreadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task Urgent_work_runs_before_what_is_painted_ahead_and_running_out_of_work_after_painting_ahead_alone_is_told()
    {
        // Whatever other tests left queued is done first, and so is its telling.
        using (var drained = new ManualResetEventSlim())
        {
            PaintingThread.AfterPaintingAhead = drained.Set;
            await PaintingThread.Run(() => { }, isUrgent: false);
            Assert.True(drained.Wait(Patience));
        }
        var told = 0;
        PaintingThread.AfterPaintingAhead = () => Interlocked.Increment(ref told);
        try
        {
            using var release = new ManualResetEventSlim();
            List<string> order = [];
            Task[] queued =
            [
                PaintingThread.Run(() => release.Wait(Patience), isUrgent: false),
                .. Enumerable.Range(0, 3).Select(i => PaintingThread.Run(() => order.Add($"ahead {i}"), isUrgent: false)),
                PaintingThread.Run(() => order.Add($"urgent after {Volatile.Read(ref told)} told"), isUrgent: true),
            ];
            release.Set();
            await Task.WhenAll(queued);
            Assert.Equal(["urgent after 0 told", "ahead 0", "ahead 1", "ahead 2"], order);
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref told) == 1, Patience), "Running out of work was not told");

            // Once the thread waits for work again, urgent work alone has told nothing.
            var thread = (Thread?)null;
            await PaintingThread.Run(() => thread = Thread.CurrentThread, isUrgent: true);
            Assert.True(SpinWait.SpinUntil(() => thread!.ThreadState.HasFlag(ThreadState.WaitSleepJoin), Patience));
            Assert.Equal(1, Volatile.Read(ref told));
        }
        finally
        {
            PaintingThread.AfterPaintingAhead = null;
        }
    }
}
