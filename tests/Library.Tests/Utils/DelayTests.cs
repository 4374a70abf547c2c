/*
 * Runs delay components against the simulated clock, one in game time and one in real time; both
 * start counting as soon as they are added.
 */
namespace Tidehaven.Library.Tests;

public sealed class DelayTests : WorldTest
{
    [Fact]
    public void A_pending_delay_is_neither_restarted_nor_doubled()
    {
        var fired = new List<float>();
        var delay = SceneObject.Create("Delay").AddComponent<DelayAction>();
        delay.Action.Add(() => fired.Add(Time.Now));

        Advance(0.5f);
        // Asked again halfway: a restart would fire at 1.5 instead of 1, and a second delay would
        // put two entries in the list.
        delay.StartDelay();
        Advance(2f);

        Assert.Equal(1f, Assert.Single(fired), 0.05f);
        Assert.False(delay.IsRunning);
    }

    [Fact]
    public void A_real_time_activation_goes_ahead_while_the_game_is_paused()
    {
        Time.Scale = 0f;
        var target = SceneObject.Create("Target");
        SceneObject.Create("Delay").AddComponent<DelayActivation>(delay =>
            (delay.Target, delay.Delay, delay.UpdateSegment) = (target, 0.5f, Segment.RealTime));

        Advance(0.4f);
        // Nothing here switches the target off, so the component itself does so while it waits.
        Assert.False(target.ActiveSelf);
        Advance(0.2f);
        Assert.True(target.ActiveSelf);
    }
}
