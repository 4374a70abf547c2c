namespace Tidehaven.Host.Tests;

public class FrameCostsTests
{
    [Fact]
    public void Work_inside_other_work_counts_only_as_the_inner_kind_and_a_worker_keeps_its_own()
    {
        FrameCosts.Take();
        using (FrameCosts.Time(FrameCost.Copying))
        {
            Thread.Sleep(20);
            using (FrameCosts.Time(FrameCost.Painting))
                Thread.Sleep(40);
        }
        var worker = new Thread(() => { using (FrameCosts.Time(FrameCost.Painting)) Thread.Sleep(30); });
        worker.Start();
        worker.Join();

        Assert.InRange(FrameCosts.Seconds(FrameCost.Painting), 0.039, 0.060);
        Assert.InRange(FrameCosts.Seconds(FrameCost.Copying), 0.019, 0.035);
        Assert.Equal((1, 1, 0), (FrameCosts.Count(FrameCost.Painting), FrameCosts.Count(FrameCost.Copying), FrameCosts.Count(FrameCost.Compiling)));

        FrameCosts.Take();
        Assert.Equal((0.0, 0), (FrameCosts.Seconds(FrameCost.Painting), FrameCosts.Count(FrameCost.Painting)));
    }
}
