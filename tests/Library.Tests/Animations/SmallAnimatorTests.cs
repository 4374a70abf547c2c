/*
 * Tests small animation helpers one by one: jumps and flights to a goal, an animator that switches
 * itself off, numbered events, material fades and waiting for a state to end. Every test starts
 * with a fresh _thing to animate, and the movement tests aim it at _goal. Time is moved on with
 * Advance, and some tests slow or stop Time.Scale to show which durations run in real time.
 */
namespace Tidehaven.Library.Tests;

public sealed class SmallAnimatorTests : WorldTest
{
    private readonly SceneObject _thing;
    private readonly Transform _goal;

    public SmallAnimatorTests() => (_thing, _goal) = (SceneObject.Create("Thing"), SceneObject.Create("Goal").Transform);

    [Fact]
    public void A_jump_peaks_above_the_halfway_point_and_lands_on_a_goal_that_has_moved()
    {
        _goal.Position = new Vector3(4f, 0f, 0f);
        var jump = AnimationUtils.JumpTo(_thing.Transform, _goal, Vector3.Forward, endLocalScale: new Vector3(2f));
        Advance(0.25f);
        // The landing point is the goal plus the forward offset, (4, 0, 1), so halfway along the
        // ground is (2, 0, 0.5), with the peak about 3 above it.
        Assert.True(Vector3.Distance(new Vector3(2f, 3f, 0.5f), _thing.Transform.Position) < 0.15f);

        _goal.SetPositionAndRotation(new Vector3(0f, 0f, 9f), Quaternion.Euler(0f, 90f, 0f));
        AdvanceUntil(() => !jump.IsRunning, 0.3f);
        // The offset turns with the goal: at 90 degrees forward becomes (1, 0, 0), which added to
        // (0, 0, 9) gives (1, 0, 9).
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 9f), _thing.Transform.Position) < 0.001f);
        Assert.Equal(90f, _thing.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(new Vector3(2f), _thing.Transform.LocalScale);
    }

    [Fact]
    public void A_flight_ends_where_it_is_when_its_goal_is_destroyed()
    {
        var flight = AnimationUtils.MoveToWithImpulse(_thing.Transform, Vector3.Up * 8f, _goal);
        Advance(0.25f);
        Entity.DestroyNow(_goal.Object);
        Step();

        Assert.False(flight.IsRunning);
        // The height stays near 4, where the flight was when its goal vanished; it neither snaps
        // to the old goal nor throws.
        Assert.Equal(4f, _thing.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// A negative pause never ends. A pause of 0.5 is still on after 0.4 seconds and over after
    /// 0.6, though game time stands still throughout.
    /// </summary>
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0.5f, true)]
    public void A_resting_animator_switches_itself_off_for_good_or_for_a_while(float pause, bool wakes)
    {
        var controller = new AnimatorController("Prop");
        controller.AddLayer("Base").State("Rest").With(new SetDisableStateMachine { _durationMinMax = new(pause) });
        var animator = _thing.AddComponent<Animator>(a => (a.Controller, a.UpdateMode) = (controller, AnimatorUpdateMode.UnscaledTime));
        Time.Scale = 0f;
        Advance(0.4f);
        Assert.False(animator.Enabled);

        Advance(0.2f);
        Assert.Equal(wakes, animator.Enabled);
    }

    /// <summary>
    /// A lone entry passes the shared 3 even when it asks for its own 7; with two entries its own
    /// number counts, but only if asked for.
    /// </summary>
    [Theory]
    [InlineData(1, true, 3)]
    [InlineData(2, true, 7)]
    [InlineData(2, false, 3)]
    public void An_event_passes_its_own_number_only_when_it_asks_to_and_is_not_alone(int entries, bool usesOwn, int expected)
    {
        var relay = _thing.AddComponent<AnimationEventUtils>();
        relay._globalIntData = 3;
        relay._intEvents =
            [.. Enumerable.Range(0, entries).Select(_ => new AnimationEventUtils.Entry<int> { UseDifferentData = usesOwn, Data = 7 })];
        List<int> heard = [];
        relay._intEvents[0].Event.Add(heard.Add);
        relay.InvokeAllIntEvents();
        // There is no entry 5: the call logs the one error expected below, throws nothing and
        // reaches no listener.
        relay.InvokeIntEventAt(5);

        Assert.Equal([expected], heard);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_material_fade_touches_only_its_own_image_and_switches_itself_off()
    {
        var shared = new Material(Shaders.Sprite);
        shared.SetFloat("_Intensity", 0f);
        var image = RectTransform.Create("Image", null).Object.AddComponent<Image>(picture => picture.Material = shared);
        var fader = image.Object.AddComponent<MaterialPropertyAnimator>(fade => (fade._propertyName, fade._fadeSpeed) = ("_Intensity", 2f));
        World.Add(image.Object);
        fader.FadeFloat(1f);
        Advance(0.55f);

        // At speed 2 the fade from 0 to 1 takes 0.5 seconds. The image ends with a value of its
        // own, while the shared material keeps 0.
        Assert.Equal((1f, 0f, false), (image.Material!.GetFloat("_Intensity"), shared.GetFloat("_Intensity"), fader.Enabled));
    }

    [Fact]
    public void Waiting_for_a_state_takes_its_length_in_real_time_and_can_be_cancelled()
    {
        var animator = _thing.AddComponent<Animator>(a => a.Controller = AnimatorController.Playing(new AnimationClip("Clip", 1f)));
        Time.Scale = 0.5f;
        using var cancellation = new CancellationTokenSource();
        // Both waits start together, so cancelling one shows that the other carries on.
        var (waiting, cancelled) = (animator.WaitForStateEndAsync(), animator.WaitForStateEndAsync(cancellation.Token));
        Advance(0.9f);
        cancellation.Cancel();
        Step();
        Assert.Equal((false, true), (waiting.IsCompleted, cancelled.IsCanceled));

        Advance(0.2f);
        // About 1.1 real seconds have passed but only some 0.55 of game time, so the one-second
        // wait must count real time.
        Assert.True(waiting.IsCompletedSuccessfully);
        Assert.Contains(Logged, entry => entry.Message.EndsWith("waited time will be wrong"));
    }
}
