namespace Tidehaven.Host.Tests;

public sealed class MeshAheadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A reader that comes while the worker is still building waits for it: the build runs once, off this thread, and the reader
    /// gets what it made. The build is held until the reader waits.
    /// </summary>
    [Fact]
    public void A_reader_during_the_build_ahead_gets_the_workers_data_and_the_build_runs_once()
    {
        using var started = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        var (builds, builtOn, made) = (0, -1, new MeshData { Vertices = [Vector3.One], Indices = [0, 0, 0] });
        var mesh = new Mesh("Slow", () =>
        {
            Interlocked.Increment(ref builds);
            builtOn = Environment.CurrentManagedThreadId;
            started.Set();
            finish.Wait(Patience);
            return made;
        });

        mesh.BuildAhead();
        Assert.True(started.Wait(Patience));
        MeshData? read = null;
        var reader = new Thread(() => read = mesh.Data);
        reader.Start();
        Assert.True(SpinWait.SpinUntil(() => reader.ThreadState.HasFlag(ThreadState.WaitSleepJoin), Patience), "The reader waits");
        finish.Set();
        Assert.True(reader.Join(Patience));

        Assert.Same(made, read);
        Assert.Equal(1, builds);
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
        mesh.BuildAhead();
        Assert.Equal(1, builds);
    }

    /// <summary>A build that fails on the worker neither brings the program down nor is lost: the reader meets its error.</summary>
    [Fact]
    public void A_build_that_fails_ahead_fails_for_the_reader_without_running_again()
    {
        using var failing = new ManualResetEventSlim();
        var builds = 0;
        var mesh = new Mesh("Broken", () =>
        {
            Interlocked.Increment(ref builds);
            failing.Set();
            throw new InvalidOperationException("no triangles");
        });

        mesh.BuildAhead();
        Assert.True(failing.Wait(Patience));

        Assert.Equal("no triangles", Assert.Throws<InvalidOperationException>(() => mesh.Data).Message);
        Assert.Equal(1, builds);
    }
}
