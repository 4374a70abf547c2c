/*
 * Drives a player-controlled body through running, falling, swimming, gliding, working and
 * changing bodies on a small simulated island, and checks the state left after a set stretch of
 * game time. A test calls Start first, which picks the island, starts the game and subscribes the
 * respawn counter. It then moves the body with Steer, WalkTo or a warp, lets time pass with
 * Advance, AdvanceUntil or Step, and asserts. Steering stays in force until LetGo, so tests that
 * must end at rest release it first.
 */
namespace Tidehaven.Tests;

public sealed class PlayerTests : GameTest
{
    private static readonly Vector3 OpenSea = new(34f, -1.5f, 0f);

    /// <summary>
    /// Stays at zero until the handler subscribed in Start raises it, so tests can demand exactly
    /// one respawn, not merely at least one.
    /// </summary>
    private int _respawns;

    private static Vector3 Position => Body.Transform.Position;

    /// <summary>
    /// The island is chosen before the game starts, and the profile is filled inside the StartGame
    /// callback, so Lily and the tools are in place when play begins. With no tools passed the body
    /// cannot swim or glide.
    /// </summary>
    private void Start(Action<IslandBuilder>? lay = null, params ToolData[] tools)
    {
        UseIsland("01.01", lay);
        StartGame(profile =>
        {
            Recruit(profile, Cast.Lily);
            Array.ForEach(tools, tool => profile.Player.Tools.GetOrAddRow(tool).UpgradeRank = 1);
        });
        GamePlayer.PlayerRespawned += _ => _respawns++;
    }

    private static bool IsIn(Character body, int layer, string state) =>
        body.CharacterAnimation.Animator.GetCurrentStateInfo(layer).IsName(state);

    [Fact]
    public void The_joystick_runs_the_body_at_full_speed_and_a_slight_push_only_turns_it()
    {
        Start();
        Steer(Vector3.Right);
        // The first second gets the body up to speed and is not measured. Only the second one
        // counts, in which it must cover 6 units, give or take 0.1.
        Advance(1f);
        var from = Position;
        Advance(1f);
        Assert.Equal(6f, Position.X - from.X, 0.1f);
        Assert.True(IsIn(Body, 0, "Move"));

        LetGo();
        from = Position;
        var input = Player.GetComponent<PlayerInput>()!;
        // Written straight to the input component, because the push must be a weak one: at a
        // length of 0.18 the body turns towards it but may drift less than 0.05 units in half a
        // second.
        input.MoveDirection = new Vector2(0f, -0.18f);
        Advance(0.5f);
        Assert.True(Vector3.Distance(from, Position) < 0.05f);
        Assert.True(Vector3.Angle(Body.Transform.Forward, input.GlobalMoveDirection) < 2f);
    }

    [Fact]
    public void A_body_that_falls_out_of_the_world_returns_once_to_its_last_safe_ground()
    {
        Start();
        WalkTo(new Vector3(6f, 0f, 0f));
        // The warp goes to the exact point given, far below the ground at a height of -59, and
        // must not be snapped back onto walkable ground, or nothing would fall.
        Body.Navigator.WarpTo(new Vector3(6f, -59f, 30f), Quaternion.Identity, samplePosition: false);
        Advance(3f);

        Assert.Equal(1, _respawns);
        // The safe ground is the spot walked to before the warp, not the starting point, which
        // lies 6 units away and so outside the 1.8 allowed.
        Assert.True(Vector3.Distance(new Vector3(6f, 0f, 0f), Position) < 1.8f);
        Assert.True(Vector3.Angle(Body.Transform.Forward, Vector3.Forward) < 6f);
    }

    [Fact]
    public void A_non_swimmer_drowns_and_wakes_up_on_shore_able_to_walk()
    {
        Start();
        Steer(Vector3.Right);
        // Walking right without the fins leads into the water. The wait ends at the respawn, and
        // steering is released at once so that the body does not walk straight back in.
        AdvanceUntil(() => _respawns == 1, 12f);
        LetGo();
        Advance(1.5f);

        // Both the base layer and the swimming layer must have returned to idle; a body stuck in a
        // swimming pose would fail here even if it stood on land.
        Assert.True(IsIn(Body, 0, "Idle") && IsIn(Body, 2, "SwimIdle"));
        WalkTo(new Vector3(10f, 0f, 0f));
        Assert.Equal(1, _respawns);
    }

    [Fact]
    public void A_swimmer_floats_for_free_and_drowns_after_five_seconds_of_strokes()
    {
        Start(tools: Tools.SwimFins);
        Body.Navigator.WarpTo(OpenSea, Quaternion.Identity, samplePosition: false);
        // Six seconds is longer than the five seconds of stamina, so a float that cost anything
        // would show up as less than 5 or as a drowning.
        Advance(6f);
        Assert.Equal((true, 5f), (Body.BuoyantCharacter.IsSwimming, Body.StaminaCharacter.Stamina));
        Assert.Equal(Terrain.WaterLevel - 1f, Position.Y, 0.05f);

        Steer(Vector3.Forward);
        Advance(4.7f);
        // Swimming covers 4.8 units per second, so 4.7 seconds give about 22.6 units. No respawn
        // is allowed yet, and the next wait leaves 1.2 seconds more, which places the drowning
        // between 4.7 and 5.9 seconds.
        Assert.Equal(4.7f * 4.8f, Position.Z, 1f);
        Assert.Equal(0, _respawns);
        AdvanceUntil(() => _respawns == 1, 1.2f);
        Assert.Equal(5f, Body.StaminaCharacter.Stamina);
    }

    [Fact]
    public void Meeting_the_water_while_time_stands_still_leaves_the_body_sound()
    {
        Start(tools: Tools.SwimFins);
        Body.Navigator.WarpTo(OpenSea.WithY(6f), Quaternion.Identity, samplePosition: false);
        Advance(0.3f);
        Time.Scale = 0f;
        // With the time scale at zero the body is put under water and the water area is registered
        // by hand, so buoyancy first meets it in steps where no time passes. A position spoiled by
        // that would never settle at the float height asserted below.
        Body.Transform.Position = OpenSea.WithY(-2.5f);
        Step();
        Body.BuoyantCharacter.RegisterBuoyancyArea(Island.GetComponentInChildren<BuoyancyArea>()!);
        Step(3);
        Time.Scale = 1f;
        Advance(1f);

        Assert.Equal(Terrain.WaterLevel - 1f, Position.Y, 0.05f);
    }

    [Fact]
    public void Only_the_player_drowns()
    {
        Start();
        var lily = Cast.Lily.InstantiatedCharacter!;
        // Her AI is switched off so that she stays put. She then gets what drowns the player,
        // working buoyancy without the ability to swim and no stamina, yet must still be swimming
        // after three seconds.
        lily.AI.Enabled = false;
        (lily.BuoyantCharacter.Enabled, lily.BuoyantCharacter.CanSwim) = (true, false);
        (lily.StaminaCharacter.Enabled, lily.StaminaCharacter.Stamina) = (true, 0f);
        lily.Navigator.WarpTo(OpenSea, Quaternion.Identity, samplePosition: false);
        Advance(3f);

        Assert.Equal((0, true), (_respawns, lily.BuoyantCharacter.IsSwimming));
    }

    [Fact]
    public void The_glider_opens_over_a_drop_sinks_slowly_and_folds_when_stamina_runs_out()
    {
        Start(tools: Tools.Paraglider);
        Body.Navigator.WarpTo(new Vector3(-15f, 12f, 0f), Quaternion.Identity, samplePosition: false);
        Steer(Vector3.Right);
        AdvanceUntil(() => Body.ParagliderCharacter.IsParagliding, 0.5f);
        var height = Position.Y;
        Advance(4f);
        // Sinking 2 units in 4 seconds means half a unit per second, far slower than a fall.
        Assert.Equal(2f, height - Position.Y, 0.2f);
        Assert.True(IsIn(Body, 0, "Paraglide"));
        Assert.True(Body.ParagliderCharacter._paragliderSkinInstantiator.CurrentModel!.ActiveInHierarchy);

        // Four seconds have been glided since the opening, so folding within another 1.1 fits five
        // seconds of stamina. The later waits check that the body lands and that its stamina
        // refills to exactly 5.
        AdvanceUntil(() => !Body.ParagliderCharacter.IsParagliding, 1.1f);
        LetGo();
        AdvanceUntil(() => Body.Navigator.IsGrounded, 2f);
        AdvanceUntil(() => Body.StaminaCharacter.Stamina == 5f, 4f);
    }

    [Fact]
    public void Changing_bodies_swaps_their_places_and_hands_over_the_abilities()
    {
        Start(tools: Tools.Paraglider);
        var (hero, lily) = (Body, Cast.Lily.InstantiatedCharacter!);
        WalkTo(new Vector3(8f, 0f, 8f));
        var heroPlace = Position;
        // Assigning the character starts the swap, which takes time: move input is blocked at once
        // and must be free again within a second. The hero walked off beforehand so that the two
        // places differ clearly.
        Player.ControlledCharacter = lily;
        Assert.True(Player.DisableMoveInput);
        AdvanceUntil(() => !Player.DisableMoveInput, 1f);

        Assert.True(Vector3.Distance(heroPlace, lily.Transform.Position) < 0.2f);
        Assert.Equal((true, false, 6f), (lily.ParagliderCharacter.Enabled, lily.AI.Enabled, lily.MoveSpeed));
        Assert.Equal((false, true), (hero.ParagliderCharacter.Enabled, hero.AI.Enabled));
        Assert.Same(lily.CameraTrackingTransform, TargetCamera.Instance.TrackedTargetTransform);
    }

    /// <summary>
    /// Pace divides the cycle: mining takes 0.75 seconds at pace 1 and 0.75 / 1.5 = 0.5 at pace
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(CrewmateCharacter.Action.Mining, 1f, 0.75f)]
    [InlineData(CrewmateCharacter.Action.Mining, 1.5f, 0.5f)]
    [InlineData(CrewmateCharacter.Action.Build, 1f, 0.89f)]
    [InlineData(CrewmateCharacter.Action.Fighting, 1f, 0.45f)]
    public void Work_lands_one_hit_per_cycle_with_its_tool_in_hand(CrewmateCharacter.Action action, float pace, float period)
    {
        Start();
        List<float> hits = [];
        Body.ActionAnimationHit += _ => hits.Add(Time.Now);
        (Body.ActionSpeedMultiplier, Body.CurrentAction) = (pace, action);
        // Three hits are awaited but only the gap between the second and third is measured, so the
        // time needed to start the action does not count.
        AdvanceUntil(() => hits.Count == 3, 4f);
        var tool = Body.CurrenToolSkinInstantiator!.CurrentModel!;
        Assert.True(tool.ActiveInHierarchy);
        Assert.Equal(period, hits[2] - hits[1], 0.04f);

        // Clearing the action must stop the hits at three, hide the tool and bring the fourth
        // animator layer back to rest.
        Body.CurrentAction = CrewmateCharacter.Action.None;
        Advance(2f);
        Assert.Equal((3, false, true), (hits.Count, tool.ActiveInHierarchy, IsIn(Body, 3, "Rest")));
    }

    [Fact]
    public void A_hold_spot_waits_for_the_thumb_to_rest_and_lets_go_when_it_moves_again()
    {
        Start(island =>
        {
            var site = island.Add("Spot", (6f, 0f));
            site.AddTrigger(3f);
            site.AddComponent<DelegatePlayerHoldInteractable>().ConfirmDuration = 0.5f;
        });
        var spot = Island.GetComponentInChildren<DelegatePlayerHoldInteractable>()!;
        var isHeld = false;
        spot.Set((_, who) => who.IsPlayer(), (_, _) => isHeld = true, (_, _) => isHeld = false);
        WalkTo(new Vector3(6f, 0f, 0f));
        // The hold is confirmed after 0.5 seconds at rest, so it must still be open at 0.4 and
        // done at 0.6.
        Advance(0.4f);
        Assert.False(isHeld);
        Advance(0.2f);
        Assert.True(isHeld);

        Steer(Vector3.Forward);
        Step(2);
        Assert.False(isHeld);
    }

    [Fact]
    public void A_range_lets_its_targets_go_last_first_and_finds_them_again_on_a_rescan()
    {
        Start();
        List<string> heard = [];
        Body.ActionRange.TargetEntered += (_, target) => heard.Add("+" + target.Name);
        Body.ActionRange.TargetExited += (_, target) => heard.Add("-" + target.Name);
        foreach (var name in new[] { "A", "B" })
        {
            var thing = Island.Object.AddChild(name, Body.ActionRange.Transform.Position);
            thing.AddTrigger(0.5f);
            thing.AddComponent<ActionRangeTarget>();
            // Two steps let each target be noticed before the next one exists, which fixes the
            // order of entry that the reversed exits are compared with.
            Step(2);
        }

        Body.ActionRange.SetActive(false);
        Body.ActionRange.SetActive(true);
        // Switching off reports the exits at once, in reverse order. Switching on reports nothing
        // until steps have run, which is why the targets are counted only after two more.
        Assert.Equal(["+A", "+B", "-B", "-A"], heard);
        Step(2);
        Assert.Equal(2, Body.ActionRange.Targets.Count);
    }
}
