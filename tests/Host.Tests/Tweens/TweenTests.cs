/*
 * Plays tweens on one box and compares the values they reach with hand-worked ones. Time moves
 * only through Advance or a single World.Step, so each expected value follows from the durations
 * given. Callbacks append to _calls, which shows both which of them ran and in what order.
 */
namespace Tidehaven.Host.Tests;

public sealed class TweenTests : WorldTest
{
    private readonly Transform _box;
    private readonly List<string> _calls = [];

    public TweenTests() => _box = SceneObject.Create("box").Transform;

    [Fact]
    public void A_from_value_shows_at_once_and_the_move_begins_after_the_delay()
    {
        _box.TweenPositionX(10f, 1f).From(2f).Delayed(1f).Eased(Ease.Linear).OnComplete(() => _calls.Add("complete")).OnKill(() => _calls.Add("kill"));
        Assert.Equal(2f, _box.Position.X);

        // The delay takes 1 s of the 1.5, leaving half of the move: 2 + (10 - 2) * 0.5 = 6.
        Advance(1.5f);
        Assert.Equal(6f, _box.Position.X, 2);
        Advance(0.6f);
        Assert.Equal(10f, _box.Position.X);
        Assert.Equal(["complete", "kill"], _calls);
    }

    [Fact]
    public void A_linked_tween_dies_unfinished_with_its_object_and_frees_its_waiter()
    {
        var tween = _box.TweenPositionX(10f, 1f).LinkedTo(_box).OnComplete(() => _calls.Add("complete"));
        Routines.After(tween, () => _calls.Add("resumed"));

        // Switching the object off ends the tween before any time has passed, so the box stays at
        // 0. The routine waiting for it must still resume, though OnComplete is not called.
        _box.SetActive(false);
        Advance(2f);

        Assert.Equal(["resumed"], _calls);
        Assert.Equal(0f, _box.Position.X);
    }

    [Theory]
    [InlineData(false, 1f, "complete kill")]
    [InlineData(true, 0.5f, "kill")]
    public void A_tween_linked_for_its_objects_life_plays_on_while_that_is_off_and_dies_only_with_it(bool destroy, float reached,
        string calls)
    {
        var value = 0f;
        Tweens.Value(0f, 1f, 1f, played => value = played).Eased(Ease.Linear).LinkedTo(_box, killedOnDeactivation: false)
            .OnComplete(() => _calls.Add("complete")).OnKill(() => _calls.Add("kill"));
        // Half of a linear second brings the value to 0.5. It stays there if the object is
        // destroyed, and goes on to 1 if the object is only off.
        Advance(0.5f);

        _box.SetActive(false);
        if (destroy) Entity.DestroyNow(_box.Object);
        Advance(1f);

        Assert.Equal(reached, value, 3);
        Assert.Equal(calls.Split(' '), _calls);
    }

    [Fact]
    public void Completing_a_sequence_by_target_runs_its_children_in_order()
    {
        Tweens.Sequence()
            .Append(_box.TweenPositionX(1f, 1f).OnComplete(() => _calls.Add("first")))
            .Join(_box.TweenScale(2f, 0.5f))
            .AppendCallback(() => _calls.Add("between"))
            .Append(_box.TweenPositionX(3f, 1f).Relative())
            .Targeting(this);
        Advance(0.25f);

        // Completing at 0.25 s must run the rest in order: the relative move starts from where the
        // first one ended, so X is 1 + 3 = 4.
        Tweens.Kill(this, complete: true);

        Assert.Equal(["first", "between"], _calls);
        Assert.Equal((4f, 2f), (_box.Position.X, _box.LocalScale.X));
    }

    [Fact]
    public void A_looping_sequence_calls_back_once_a_loop_and_a_yoyo_comes_home()
    {
        // The callback opens each loop, so 2.5 s hold three calls, at 0, 1 and 2 s. The yoyo goes
        // up in one second and is back at 0 after two.
        Tweens.Sequence().AppendCallback(() => _calls.Add("tick")).AppendInterval(1f).Looped(-1);
        _box.TweenPositionY(5f, 1f).Looped(2, LoopType.Yoyo);

        Advance(2.5f);

        Assert.Equal((3, 0f), (_calls.Count, _box.Position.Y));
    }

    [Fact]
    public void A_tween_without_duration_shows_before_the_frame_is_drawn_even_when_time_is_stopped()
    {
        Time.Scale = 0f;
        // The tween is made while the step is running, so its value has to be applied within that
        // same step for the draw callback to see it.
        Routines.After(Wait.Frame, () => _box.TweenPositionX(3f, 0f));
        float drawn = 0f;

        World.Step(draw: () => drawn = _box.Position.X);

        Assert.Equal(3f, drawn);
    }

    [Fact]
    public void A_jump_lands_on_a_target_that_moves_and_punches_and_shakes_leave_no_trace()
    {
        var target = SceneObject.Create("target").Transform;
        // The target arrives at Z 8 halfway through the jump, so a landing point fixed at the
        // start would miss it.
        target.TweenPositionZ(8f, 0.5f);
        _box.TweenJump(target, Vector3.Up, 2f, 1, 1f);
        Advance(1.1f);

        _box.PunchScale(Vector3.One, 0.5f);
        _box.ShakePosition(0.5f);
        Advance(0.6f);

        Assert.Equal((new Vector3(0f, 1f, 8f), Vector3.One), (_box.Position, _box.LocalScale));
    }
}
