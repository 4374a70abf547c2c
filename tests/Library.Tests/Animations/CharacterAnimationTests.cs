/*
 * Tests how CharacterAnimation drives an animator graph for actions, gait and emotes, how the head
 * follows a target, and how combo steps map to states. The constructor builds one body with a
 * Mover as its source of movement and a small graph from Graph, adds it to the world and runs a
 * frame. Tests then set the Mover or call Play, Stop or CrossFade, move time on with Advance, and
 * read limb positions or animator parameters. Arm and Leg share one clip, so a difference between
 * them shows which layer is in charge.
 */
using Hash = Tidehaven.Library.CharacterAnimatorHash;
using Kind = Tidehaven.Library.CharacterActionAnimation;

namespace Tidehaven.Library.Tests;

public sealed class CharacterAnimationTests : WorldTest
{
    private readonly Mover _mover;
    private readonly CharacterAnimation _animation;
    private readonly CharacterHeadAnimation _gaze;
    private readonly Transform _arm, _leg, _head;

    /// <summary>A character whose two-second swing has both limbs furthest out, at x = 1, a quarter of the way through.</summary>
    public CharacterAnimationTests()
    {
        var swing = new AnimationClip("Swing", 2f);
        foreach (var limb in new[] { "Arm", "Leg" })
            swing.Move(limb, (0f, 0f), (0.25f, 1f), (1f, 0f));
        var info = new CharacterAnimationInfo
        {
            _animatorOverrideController = Graph(swing),
            _baseIdle = new AnimationClip("Idle", 1f),
            _baseCharacterActions = new() { Light1 = new(swing, 0.25f) { PauseProceduralAnimations = true } },
            _walkToRunAnimationMovementSpeedTransition = new Vector2(2f, 6f),
            _runAnimationSpeedMultiplier = 0.5f,
        };

        var body = new SceneObject("Body");
        (_arm, _leg, _head) = (body.AddChild("Arm").Transform, body.AddChild("Leg").Transform, body.AddChild("Head").Transform);
        _mover = body.AddComponent<Mover>();
        body.AddComponent<Animator>();
        body.AddComponent<ClipPlayer>();
        _animation = body.AddComponent<CharacterAnimation>(animation => animation.AnimationInfo = info);
        _gaze = body.AddComponent<CharacterHeadAnimation>(gaze => gaze._headTransform = _head);
        World.Add(body);
        Step();
    }

    /// <summary>
    /// Signed difference from zero, so a yaw slightly to the other side compares as a small
    /// negative angle and not as nearly 360.
    /// </summary>
    private float HeadYaw => Maths.DeltaAngle(0f, _head.EulerAngles.Y);

    [Fact]
    public void An_action_shows_its_blow_at_the_end_of_each_cycle_whatever_its_duration()
    {
        // The repeated 0.3 checks that playing the same action at the same duration starts it
        // afresh.
        foreach (var duration in new[] { 1f, 0.3f, 0.3f, 5f })
        {
            _animation.Play(Kind.Light, duration);
            Advance(duration - 0.05f);
            var before = _arm.LocalPosition.X;
            Advance(0.05f);
            // The blow sits at a quarter of the clip, so that quarter is stretched or squeezed to
            // fill the duration. The arm is still rising 0.05 seconds earlier and reaches 1 just
            // at the end.
            Assert.Equal(1f, _arm.LocalPosition.X, 0.0001f);
            Assert.True(before < _arm.LocalPosition.X);
        }
    }

    [Fact]
    public void An_action_moves_to_the_upper_body_while_the_character_walks()
    {
        _animation.Play(Kind.Light, 1f);
        Advance(0.5f);
        Assert.Equal(_arm.LocalPosition.X, _leg.LocalPosition.X);

        _mover.IsMoving = true;
        Advance(0.5f);
        Assert.Equal(1f, _arm.LocalPosition.X, 0.001f);
        // The arm finishes its swing on time, while the leg has been given back to the lower body
        // and rests at 0.
        Assert.Equal(0f, _leg.LocalPosition.X);
    }

    [Fact]
    public void Stopping_ends_the_action_and_leaves_no_trigger_to_cut_the_next_one_short()
    {
        _animation.Play(Kind.Light, 1f);
        Advance(0.5f);
        _animation.Stop(isInterruption: false);
        Advance(0.3f);
        Assert.False(_animation.Animator.GetBool(Hash.IsActing) || _animation.IsProceduralAnimationsPaused);

        // Nothing is playing at this Stop, and no time passes between these four calls. An end or
        // interrupt trigger left set by either Stop would throw the last action back to rest
        // before its blow.
        _animation.Stop(isInterruption: false);
        _animation.Play(Kind.Light, 1f);
        _animation.Stop(isInterruption: true);
        _animation.Play(Kind.Light, 1f);
        Advance(1f);
        Assert.Equal(1f, _arm.LocalPosition.X, 0.001f);
    }

    /// <summary>
    /// Speed is divided by scale, then placed between 2 and 6. At speed 4 the run share is (4 - 2)
    /// / 4 = 0.5, and the rate blends 4 with its run value 4 * 0.5 = 2 into 3. Speed 8 at scale 2
    /// counts as 4 and gives the same.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 1f)]
    [InlineData(4f, 1f, 0.5f, 3f)]
    [InlineData(8f, 1f, 1f, 4f)]
    [InlineData(8f, 2f, 0.5f, 3f)]
    public void The_gait_follows_the_speed_at_the_character_s_own_scale(float speed, float scale, float run, float rate)
    {
        (_mover.MoveSpeed, _mover.Transform.LocalScale) = (speed, new Vector3(scale));
        Advance(1f);

        Assert.Equal(run, _animation.Animator.GetFloat(Hash.MoveLerp), 0.01f);
        Assert.Equal(rate, _animation.Animator.GetFloat(Hash.MoveSpeed), 0.03f);
    }

    [Fact]
    public void An_emote_lasts_its_clip_and_its_idle_frame_and_a_new_one_releases_the_old()
    {
        var wave = new AnimationClip("Wave", 2f).Move("Arm", (0f, 3f));
        var first = _animation.CrossFade(wave, 0.3f);
        Advance(1f);
        var second = _animation.CrossFade(wave, 0.3f);
        Assert.False(first.IsRunning);

        // The second emote outlasts its two-second clip: it still runs at 2.2 seconds and has
        // ended by 2.45, with the arm back at rest.
        Advance(2.2f);
        Assert.True(second.IsRunning);
        Advance(0.25f);
        Assert.False(second.IsRunning);
        Assert.Equal(Vector3.Zero, _arm.LocalPosition);
    }

    /// <summary>
    /// A bearing of 45 is met in full and 80 is held at the neck's limit, but 100 is too far round,
    /// so the head looks ahead instead of straining to the limit.
    /// </summary>
    [Theory]
    [InlineData(45f, 45f)]
    [InlineData(80f, 52.7f)]
    [InlineData(100f, 0f)]
    public void The_head_turns_to_a_target_as_far_as_the_neck_allows(float bearing, float expected)
    {
        LookAt(bearing);

        Assert.Equal(expected, HeadYaw, 0.5f);
    }

    [Fact]
    public void The_head_lets_go_during_a_pause_and_for_good_when_its_target_is_destroyed()
    {
        var target = LookAt(45f);
        // The pause lasts only for this one Advance, and the target survives it: the head drops to
        // 0 and then finds its way back to 45 unasked.
        using (_animation.ProceduralAnimationsPauser)
            Advance(2f);
        Assert.Equal(0f, HeadYaw, 0.5f);
        Advance(2f);
        Assert.Equal(45f, HeadYaw, 0.5f);

        Entity.DestroyNow(target);
        Advance(2.1f);
        Assert.Null(_gaze.HeadTrackingTarget);
        Assert.Equal(0f, HeadYaw, 0.01f);
    }

    /// <summary>
    /// Numbered states start at 1, and a negative step or a count of no clips still gives the
    /// first. Accurate stays within three states even with five clips, and Roll ignores the step.
    /// </summary>
    [Theory]
    [InlineData(Kind.Light, -3, 3, "Light1")]
    [InlineData(Kind.Heavy, 5, 0, "Heavy1")]
    [InlineData(Kind.Heavy, 5, 2, "Heavy2")]
    [InlineData(Kind.Accurate, 8, 5, "Accurate3")]
    [InlineData(Kind.Spin, 1, 0, "SpinChannel")]
    [InlineData(Kind.Roll, 4, 0, "Roll")]
    public void A_combo_step_picks_its_state(Kind action, int step, int clips, string state)
    {
        var info = new CharacterAnimationInfo { _baseAttackLightCount = clips, _baseAttackHeavyCount = clips,
            _baseAttackAccurateCount = clips };

        Assert.Equal(Animator.Hash(state), info.GetIDAttack(action, step));
    }

    [Fact]
    public void A_channel_keeps_its_own_clip_but_borrows_the_timing_of_its_action()
    {
        var actions = new CharacterActionAnimations { SpinChannel = new AnimationClip("Channel", 1f) };

        // Timing and clip are looked up separately: the channel's timing is the Spin entry itself,
        // while its clip is its own. A state without an entry gets the shared Empty and not null,
        // but an unknown clip name does give null.
        Assert.Same(actions.Spin, actions.GetInfo(Hash.SpinChannel));
        Assert.Same(actions.SpinChannel, actions.GetClip("SpinChannel"));
        Assert.Same(CharacterActionAnimations.Empty, actions.GetInfo(Hash.CastHold));
        Assert.Null(actions.GetClip("Empty"));
    }

    /// <summary>
    /// Puts a target five units away at the given bearing in degrees around the vertical axis, then
    /// waits two seconds for the head to settle.
    /// </summary>
    private SceneObject LookAt(float bearing)
    {
        var target = SceneObject.Create("Target");
        target.Transform.Position = Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward * 5f;
        _gaze.SetHeadTrackingTarget(target.Transform);
        Advance(2f);
        return target;
    }

    private static AnimatorController Graph(AnimationClip swing)
    {
        // These names must match the ones behind the CharacterAnimatorHash values, through which
        // the tests read the parameters.
        var graph = new AnimatorController("Character").Float("ActionSpeed", 1f).Float("MoveLerp").Float("MoveSpeed")
            .Bool("IsActing").Trigger("ActionEnd").Trigger("ActionInterrupt");
        // Empty layers fill the lower indexes so that Actions lands exactly at BaseActionsLayer.
        for (var layer = 0; layer < CharacterStateMachine.BaseActionsLayer; layer++)
            graph.AddLayer($"Layer {layer}", weight: 0f);
        var actions = graph.AddLayer("Actions");
        var rest = actions.State("Rest").With(new CharacterStateMachine());
        var light = actions.State("Light1", swing, "Action", "ActionSpeed").With(new CharacterStateMachine());
        light.To(rest).When("ActionEnd");
        light.To(rest).When("ActionInterrupt");
        // Repeats the Actions layer for the arm alone and starts at weight 0, so it has no effect
        // until it is raised for a walking character.
        graph.AddMirror("Upper body", actions, 0f, ["Arm"]);
        return graph;
    }

    /// <summary>
    /// Only speed and moving can be set; turning, falling and slope stay neutral so that they
    /// cannot disturb the gait.
    /// </summary>
    private sealed class Mover : Component, ICharacterAnimationTarget
    {
        public float MoveSpeed { get; set; }
        public bool IsMoving { get; set; }
        public bool IsTurning => false;
        public bool IsFalling => false;
        public bool UsesGroundSlope => false;
        public float GroundSlope => 0f;
    }
}
