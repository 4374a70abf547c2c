/*
 * Checks when routines start, wait, resume and end, alone, bound to an owner or awaiting one
 * another. Most tests start a routine, move the world by frames with Step or by seconds with
 * Advance, and then read the handle and the _steps counter that the routine bodies raise.
 */
namespace Tidehaven.Host.Tests;

public sealed class RoutineTests : WorldTest
{
    private int _steps;
    private bool _cleanedUp;

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("kill by object", false)]
    [InlineData("disable", true)]
    public void A_bound_routine_ends_with_its_object_but_not_with_its_component(string what, bool goesOn)
    {
        var owner = SceneObject.Create("owner").AddComponent<Runner>();
        var handle = owner.Run(Count());
        // Run carries the routine to its first wait at once, before a frame has passed.
        Assert.Equal(1, _steps);

        if (what == "deactivate") owner.SetActive(false);
        if (what == "destroy") Entity.DestroyNow(owner.Object);
        if (what == "kill by object") Routines.Kill(owner);
        if (what == "disable") owner.Enabled = false;
        Step(2);

        // A surviving routine counts 1 at its start and 1 in each of two frames, making 3. An
        // ended one stays at 1, and its finally block has run.
        Assert.Equal((goesOn, !goesOn, goesOn ? 3 : 1), (handle.IsRunning, _cleanedUp, _steps));
    }

    [Fact]
    public void A_waiter_resumes_in_the_frame_in_which_a_routine_of_a_later_segment_ends()
    {
        int resumedAt = 0;
        var awaited = Routines.After(Wait.Frames(3), () => { }, segment: Segment.LateUpdate);
        // Waits in the default segment for a routine of LateUpdate; resuming only in the next
        // frame would give 4 instead of 3.
        Routines.After(awaited, () => resumedAt = Time.Frame);

        Step(5);

        Assert.Equal(3, resumedAt);
    }

    [Fact]
    public void Killing_a_waiter_spares_what_it_awaits_and_a_failure_frees_its_waiters()
    {
        var failing = Routines.After(1f, () => throw new InvalidOperationException());
        // Had the killed waiter run, _steps would be 101. Killing it must also leave the awaited
        // routine running, or the second waiter would not get its turn after the failure.
        Routines.After(failing, () => _steps += 100).Kill();
        Routines.After(failing, () => _steps++);
        Assert.True(failing.IsRunning);

        Advance(1f);

        Assert.Equal(1, _steps);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_hold_that_is_not_yielded_still_keeps_the_routine_waiting()
    {
        var handle = Routines.Run(Steps());

        Advance(0.9f);
        Assert.True(handle.IsRunning);
        Advance(0.1f);
        Assert.False(handle.IsRunning);

        static IEnumerator<Wait> Steps()
        {
            // The hold lasts 1 second and outweighs the shorter 0.2 seconds yielded below, so the
            // routine still runs at 0.9.
            Routines.Hold(Routines.After(1f, () => { }));
            yield return Wait.Seconds(0.2f);
        }
    }

    [Fact]
    public void A_routine_that_kills_itself_runs_to_its_next_wait()
    {
        Routines.Run(Steps());
        Step(2);

        Assert.Equal(1, _steps);

        IEnumerator<Wait> Steps()
        {
            // Killing does not cut the body short: the next line still counts, and only what
            // follows the yield is dropped.
            Routines.Current.Kill();
            _steps++;
            yield return Wait.Frame;
            _steps++;
        }
    }

    [Fact]
    public void While_time_is_stopped_only_frames_real_time_and_tasks_go_on()
    {
        Time.Scale = 0f;
        var game = Routines.After(0.5f, () => { });
        var real = Routines.After(0.5f, () => { }, segment: Segment.RealTime);
        var task = Delay();
        Routines.Run(Count(), segment: Segment.SlowUpdate);

        Advance(0.99f);

        // Count begins at 1 and adds one at each resumption, so 8 means that SlowUpdate resumed it
        // seven times although game time stood still.
        Assert.Equal((true, false, true, 8), (game.IsRunning, real.IsRunning, task.IsCompleted, _steps));

        static async Task Delay() => await Tasks.Delay(0.5f);
    }

    private IEnumerator<Wait> Count()
    {
        // The loop has no end of its own, so the finally block runs only when the enumerator is
        // disposed, which is how ending the routine from outside shows.
        try
        {
            for (_steps = 1; ; _steps++) yield return Wait.Frame;
        }
        finally
        {
            _cleanedUp = true;
        }
    }

    private sealed class Runner : Component;
}
