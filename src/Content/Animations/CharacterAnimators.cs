/*
 * Builds the animation graphs for characters and birds, and fits the character graph to each kind
 * of body. Asking for Person, Penguin or Slime runs Look, which uses the shared Graph and Actions;
 * the first request builds both and later ones reuse them, so a change to a state or transition
 * reaches all three kinds. BuildGraph declares the parameters first and then fills the layers,
 * handing one reporter to three of them. Nothing here sets a parameter: transitions wait for
 * outside code to do so, or for a clip to end. Bird has a separate graph of two states.
 */
using static Tidehaven.Library.CharacterAnimatorHash;
using Item = Tidehaven.Library.CharacterActionAnimations.Item;

namespace Tidehaven.Content;

/// <summary>The six-layer state graph that every character runs, and each kind of character's clips for it.</summary>
internal static class CharacterAnimators
{
    /// <summary>
    /// Ratio for the crafting clip alone; the other work clips take Clips.Impact or
    /// Clips.CutImpact.
    /// </summary>
    private const float BenchImpact = 0.95f;

    public static CharacterAnimationInfo Person => field ??= Look("Person", walkRate: 0.7f, runRate: 0.42f);

    public static CharacterAnimationInfo Penguin => field ??= Look("Penguin", walkRate: 0.9f, runRate: 0.7f,
        [.. MovingBy(Clips.PenguinWalk), (Clips.Sit, Clips.PenguinSit), (Clips.StandUp, Clips.PenguinStandUp)]);

    /// <summary>
    /// The graph's Idle state plays Clips.Standing while Look fills _baseIdle from Clips.Idle, so
    /// both are exchanged to keep a slime wobbling. The usual StandUp would begin with seated legs,
    /// a pose that SlimeRest never takes.
    /// </summary>
    public static CharacterAnimationInfo Slime => field ??= Look("Slime", walkRate: 0.7f, runRate: 0.45f,
    [
        .. MovingBy(Clips.SlimeHop), (Clips.Idle, Clips.SlimeIdle), (Clips.Standing, Clips.SlimeIdle), (Clips.Turning, Clips.SlimeIdle),
        (Clips.Sit, Clips.SlimeRest), (Clips.Stunned, Clips.SlimeRest), (Clips.StandUp, Clips.FallRecover),
    ]);

    public static AnimatorController Bird => field ??= BuildBirdGraph();

    private static AnimatorController Graph => field ??= BuildGraph();

    /// <summary>
    /// The same object goes into every look and also gives AddActions the clip for each state. It
    /// holds the usual clips: an exchange passed to Look reaches the override controller but not
    /// these items.
    /// </summary>
    private static CharacterActionAnimations Actions => field ??= new()
    {
        Light1 = Work(Clips.Swing), Light2 = Work(Clips.Swing), Light3 = Work(Clips.Swing),
        Heavy1 = Work(Clips.CutLeft, Clips.CutImpact), Heavy2 = Work(Clips.CutRight, Clips.CutImpact),
        Heavy3 = Work(Clips.CutDown, Clips.CutImpact),
        Accurate1 = Work(Clips.ShakeTree), Accurate2 = Work(Clips.Gather), Accurate3 = Work(Clips.Pry),
        UseItem = Work(Clips.Hammer), UseItemChannel = Clips.Hammer,
        ThrowItem = Work(Clips.Dig),
        Aerial = Work(Clips.Craft, BenchImpact),
        Spin = Work(Clips.Eat), SpinChannel = Clips.Eat,
        Ground = Work(Clips.LieDown), Roll = Work(Clips.GetUp),
        ThrowMagic = Work(Clips.Cast), ThrowMagicChannel = Clips.Cast, UseMagic = Work(Clips.Cast), UseMagicChannel = Clips.Cast,
        Jump = Work(Clips.Jump), JumpBack = Work(Clips.JumpBack), JumpAttack = Work(Clips.JumpAttack, Clips.CutImpact),
        Dash = Work(Clips.Dash), Charge = Work(Clips.Dash),
        LightHold = new(Clips.ToolHold), HeavyHold = new(Clips.ToolHold), AccurateHold = new(Clips.ToolHold),
        SpinHold = new(Clips.CastHold), GroundHold = new(Clips.CastHold), AerialHold = new(Clips.CastHold), CastHold = Clips.CastHold,
    };

    /// <summary>The shared graph with some clips exchanged. A rate is gait cycles per unit travelled.</summary>
    public static CharacterAnimationInfo Look(string name, float walkRate, float runRate,
        params (AnimationClip Usual, AnimationClip Own)[] clips)
    {
        // Rate times speed gives cycles per second: at 2 units a second, a walkRate of 0.7 plays
        // 1.4 cycles. Slopes share the walking rate, and swimming uses 0.24 whatever the look.
        return new CharacterAnimationInfo
        {
            Name = name,
            _animatorOverrideController = Graph.WithClips(name, clips),
            _walkAnimationSpeedMultiplier = walkRate,
            _slopeAnimationSpeedMultiplier = walkRate,
            _runAnimationSpeedMultiplier = runRate,
            _swimAnimationSpeedMultiplier = 0.24f,
            _walkToRunAnimationMovementSpeedTransition = new Vector2(2.6f, 4.2f),
            _baseCharacterActions = Actions,
            _baseAttackLightCount = 1,
            _baseAttackHeavyCount = 3,
            _baseAttackAccurateCount = 3,
            _baseSpawn = Own(Clips.Spawn), _baseIdle = Own(Clips.Idle), _baseWalk = Own(Clips.Walk), _baseRun = Own(Clips.Run),
            _baseStrafeLeft = Own(Clips.StrafeLeft), _baseStrafeRight = Own(Clips.StrafeRight),
            _baseAscendSlope = Own(Clips.Ascend), _baseDescendSlope = Own(Clips.Descend),
            _baseHurt = Own(Clips.Hurt), _baseDie = Own(Clips.Die), _baseStunned = Own(Clips.Stunned),
            _baseFall = Own(Clips.Fall), _baseFallRecover = Own(Clips.FallRecover), _baseStandUp = Own(Clips.StandUp),
            _baseSitIdle = Own(Clips.Sit),
            _baseSwimIdle = Own(Clips.SwimIdle), _baseSwimMove = Own(Clips.SwimMove), _baseParaglide = Own(Clips.Paraglide),
        };

        // Array.Find gives a default pair when nothing matches; its Own is null, so the usual clip
        // stands. Matching relies on the properties of Clips returning the same cached object each
        // time. If a clip is listed twice, the first pair wins.
        AnimationClip Own(AnimationClip usual) => Array.Find(clips, pair => pair.Usual == usual).Own ?? usual;
    }

    /// <summary>Exchanges every way of walking for one gait.</summary>
    public static IEnumerable<(AnimationClip Usual, AnimationClip Own)> MovingBy(AnimationClip gait) =>
        new[] { Clips.Walk, Clips.Run, Clips.Ascend, Clips.Descend, Clips.WalkBack, Clips.StrafeLeft, Clips.StrafeRight }
            .Select(usual => (usual, gait));

    // Work clips aim the head themselves.
    private static Item Work(AnimationClip clip, float ratio = Clips.Impact) => new(clip, ratio) { PauseProceduralAnimations = true };

    private static AnimatorController BuildGraph()
    {
        // ActionSpeed starts at 1 because the action states take their speed from it; at 0 they
        // would stand frozen until something set it.
        var graph = new AnimatorController("Character")
            .Float(nameof(ActionSpeed), 1f).Float(nameof(MoveLerp)).Float(nameof(MoveSpeed)).Float(nameof(GroundSlope))
            .Float(nameof(AnimatorHash.StrafingX)).Float(nameof(AnimatorHash.StrafingZ))
            .Trigger(nameof(ActionInterrupt)).Trigger(nameof(ActionEnd))
            .Trigger(nameof(Hurt)).Trigger(nameof(FallRecover)).Trigger(nameof(Die))
            .Bool(nameof(IsActing)).Bool(nameof(IsHoldingAction)).Bool(nameof(IsMoving)).Bool(nameof(IsTurning))
            .Bool(nameof(IsFalling)).Bool(nameof(IsSitting)).Bool(nameof(IsParagliding)).Bool(nameof(IsStunned));

        var reporter = new CharacterStateMachine();
        AddLocomotion(graph.AddLayer("Base"), reporter);
        AddStrafing(graph.AddLayer("Strafing", weight: 0f));
        AddSwimming(graph.AddLayer("Swimming", weight: 0f));
        var actions = graph.AddLayer("Actions");
        AddActions(actions, reporter);
        // Takes the layer that AddActions has just filled and limits it to the upper body. Like
        // Strafing and Swimming it starts at weight 0, so it shows nothing until its weight is
        // raised.
        graph.AddMirror("UpperBodyActions", actions, weight: 0f, Bones.UpperBody);
        AddHurt(graph.AddLayer("Additive", additive: true), reporter);
        return graph;
    }

    private static void AddLocomotion(AnimatorLayer layer, StateBehaviour reporter)
    {
        // This blend sits inside the walk-to-run blend. With MoveLerp and GroundSlope both at 0.5,
        // the mix is half Run, a quarter Walk and a quarter Ascend; with MoveLerp at 1 the slope
        // no longer counts.
        var walking = new MotionBlend(nameof(GroundSlope), (-1f, Clips.Descend), (0f, Clips.Walk), (1f, Clips.Ascend));
        var idle = layer.State("Idle", Clips.Standing);
        var move = layer.State("Move", new MotionBlend(nameof(MoveLerp), (0f, walking), (1f, Clips.Run)),
            speedParameter: nameof(MoveSpeed));
        var turn = layer.State("Turn", Clips.Turning);
        var fall = layer.State(nameof(Fall), Clips.Fall);
        var recover = layer.State(nameof(FallRecover), Clips.FallRecover);
        var sit = layer.State("Sit", Clips.Sit);
        var standUp = layer.State("StandUp", Clips.StandUp);
        var stunned = layer.State("Stunned", Clips.Stunned);
        var glide = layer.State("Paraglide", Clips.Paraglide);
        var spawn = layer.State(nameof(Spawn), Clips.Spawn).With(reporter);
        // Reachable from any state, and no transition leads out, so the layer stays here once it
        // is entered.
        layer.FromAny(layer.State(nameof(Die), Clips.Die), 0.1f).When(nameof(Die));

        // Sit, Paraglide, Stunned and Spawn are left out and end only by their own exits or by
        // Die. A seated character that is stunned must first have IsSitting cleared; this loop
        // then catches it in StandUp.
        foreach (var state in new[] { idle, move, turn, fall, recover, standUp })
        {
            state.To(glide, 0.2f).When(nameof(IsParagliding));
            state.To(stunned, 0.2f).When(nameof(IsStunned));
            state.To(recover, 0.05f).When(nameof(FallRecover));
            state.To(sit, 0.4f).When(nameof(IsSitting));
        }

        foreach (var state in new[] { idle, move, turn })
        {
            // A slow fade, so that stepping off a kerb shows next to nothing of the fall.
            state.To(fall, 0.4f).When(nameof(IsFalling));
        }

        // A runner leaving a ledge has IsMoving and IsFalling both set. Without the second
        // condition Fall would hand straight back to Move, and Move to Fall again.
        foreach (var state in new[] { idle, turn, fall, recover, standUp })
            state.To(move, 0.12f).When(nameof(IsMoving)).When(nameof(IsFalling), false);
        // These clips play once, so their states leave by themselves at 95% of the length:
        // StandUp, at 1.3 seconds, goes after about 1.24.
        foreach (var state in new[] { recover, standUp, spawn })
            state.To(idle).AtEnd(0.95f);
        idle.To(turn).When(nameof(IsTurning));
        turn.To(idle).When(nameof(IsTurning), false);
        move.To(idle).When(nameof(IsMoving), false);
        fall.To(idle, 0.1f).When(nameof(IsFalling), false);
        glide.To(idle, 0.2f).When(nameof(IsParagliding), false);
        sit.To(standUp).When(nameof(IsSitting), false);
        // The stunned poses are built on the seated one, so recovery goes through StandUp, as it
        // does from Sit.
        stunned.To(standUp).When(nameof(IsStunned), false);
    }

    private static void AddStrafing(AnimatorLayer layer)
    {
        // At -0.2 this is half WalkBack and half Walk. StrafingX then mixes the result with a
        // sideways clip: at 0.5, half of it and half StrafeRight.
        var lengthways = new MotionBlend(nameof(AnimatorHash.StrafingZ), (-0.4f, Clips.WalkBack), (0f, Clips.Walk));
        var anyWay = new MotionBlend(nameof(AnimatorHash.StrafingX), (-1f, Clips.StrafeLeft), (0f, lengthways), (1f, Clips.StrafeRight));
        var rest = layer.State("Rest");
        var strafe = layer.State("Strafe", anyWay, speedParameter: nameof(MoveSpeed));
        // Fallen has no clip and no exit, so strafing can't resume after Die even if IsMoving is
        // still set.
        layer.FromAny(layer.State("Fallen"), 0.1f).When(nameof(Die));
        rest.To(strafe).When(nameof(IsMoving));
        strafe.To(rest).When(nameof(IsMoving), false);
    }

    private static void AddSwimming(AnimatorLayer layer)
    {
        var tread = layer.State("SwimIdle", Clips.SwimIdle);
        var swim = layer.State("SwimMove", Clips.SwimMove, speedParameter: nameof(MoveSpeed));
        layer.FromAny(layer.State("Drown", Clips.Drown), 0.1f).When(nameof(Die));
        tread.To(swim, 0.3f).When(nameof(IsMoving));
        swim.To(tread, 0.3f).When(nameof(IsMoving), false);
    }

    private static void AddActions(AnimatorLayer layer, StateBehaviour reporter)
    {
        var rest = layer.State("Rest").With(reporter);
        layer.FromAny(rest, 0.1f).When(nameof(Die));
        foreach (var name in CharacterActionAnimations.StateNames)
        {
            // The suffix decides how a state ends. A name such as LightHold waits for
            // ActionInterrupt or ActionEnd, while one such as Light1 or SpinChannel also returns
            // to Rest when its clip runs out.
            var isHold = name.EndsWith("Hold", StringComparison.Ordinal);
            var tag = isHold ? nameof(ActionHold) : nameof(CharacterAnimatorHash.Action);
            var state = layer.State(name, Actions.GetClip(name), tag, nameof(ActionSpeed)).With(reporter);
            state.To(rest, 0.1f).When(nameof(ActionInterrupt));
            state.To(rest, 0.25f).When(nameof(ActionEnd));
            if (!isHold)
                state.To(rest).AtEnd();
        }
    }

    private static void AddHurt(AnimatorLayer layer, StateBehaviour reporter)
    {
        var blank = layer.State(nameof(Blank)).With(reporter);
        var hurt = layer.State(nameof(Hurt), Clips.Hurt);
        // With restarts, a second hit during the 0.35-second flinch begins it again.
        layer.FromAny(hurt, 0.03f, restarts: true).When(nameof(Hurt));
        hurt.To(blank, 0.05f).AtEnd();
    }

    private static AnimatorController BuildBirdGraph()
    {
        const string isFlying = "IsFlying";
        var graph = new AnimatorController("Bird").Bool(isFlying);
        var layer = graph.AddLayer("Base");
        var (perch, fly) = (layer.State("Perch", Clips.BirdPerch), layer.State("Fly", Clips.BirdFly));
        perch.To(fly, 0.08f).When(isFlying);
        fly.To(perch, 0.25f).When(isFlying, false);
        return graph;
    }
}
