/*
 * Checks that keyboard keys steer the hero as the on-screen joystick does, by driving simulated
 * input and reading back the stick's direction, the body's real movement and the look of the ring.
 * Play sends key changes frame by frame, and Walk and AssertStill turn the body's change of
 * position into a speed, so they also move game time forward. The tests measure keys against a
 * thumb's drag, put blocks such as popups, fades and level trips in their way, and mix them with a
 * thumb, the glider and the walking hint. Keys stay down until a test releases them, so the order
 * of presses matters throughout.
 */
namespace Tidehaven.Tests;

public sealed class JoystickKeysTests : ScreenTest
{
    private static UIPlayerInput Joystick => UI.PlayerInput;
    private static PlayerInput Stick => Player.GetComponent<PlayerInput>()!;
    private static RectTransform Ring => Joystick._moveCursor.RectTransform;
    private static RectTransform Knob => Joystick._moveCursor._joystickCursor;
    /// <summary>
    /// Halfway across the screen and a quarter of the way up, where a press has to land for the
    /// joystick to take it.
    /// </summary>
    private static Vector2 Thumb => Screen.Size * new Vector2(0.5f, 0.25f);
    private static float Alpha => Joystick.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>Presses ("+W") and lets go ("-W") of keys, a frame apart.</summary>
    private void Play(string keys)
    {
        foreach (var token in keys.Split(' '))
        {
            // The sign is the first character and the rest must be a Key name: "+Up" presses
            // Key.Up, while an unknown name throws.
            var key = Enum.Parse<Key>(token[1..]);
            if (token[0] == '+')
                Input.PressKey(key);
            else
                Input.ReleaseKey(key);
            // A step after each token lets the game see the presses in order. With "+W +S" in one
            // frame there would be no later key to prefer.
            Step();
        }
    }

    /// <summary>The body's speed over the ground, in metres a second, over half a second.</summary>
    private Vector3 Walk()
    {
        // The speed is the change of position divided by the time: 3 metres in half a second gives
        // 6. The hero walks on during the call, so two calls in a row measure different stretches
        // of ground.
        var from = Body.Transform.Position;
        Advance(0.5f);
        return (Body.Transform.Position - from).Flat / 0.5f;
    }

    private void AssertStill(string when)
    {
        // The tolerance of 0.05 allows 2.5 centimetres of drift over the half second that Walk
        // takes.
        var walked = Walk();
        Assert.True(walked.Length() < 0.05f && !Player.MoveInputHeld, $"The hero walks at {walked} {when}");
    }

    /// <summary>
    /// The numbers are the expected direction, x to the right and y forward. In "+A +W +D" the
    /// later D beats A while W stays, which gives (1, 1). In "+W +S -S" the release of S hands the
    /// walk back to W, and in "+W +Up -Up" W alone still holds the direction.
    /// </summary>
    [Theory]
    [InlineData("+W", 0, 1)]
    [InlineData("+Up", 0, 1)]
    [InlineData("+S", 0, -1)]
    [InlineData("+Down", 0, -1)]
    [InlineData("+A", -1, 0)]
    [InlineData("+Left", -1, 0)]
    [InlineData("+D", 1, 0)]
    [InlineData("+Right", 1, 0)]
    [InlineData("+W +D", 1, 1)]
    [InlineData("+Up +Left", -1, 1)]
    [InlineData("+S +A", -1, -1)]
    [InlineData("+Down +Right", 1, -1)]
    [InlineData("+W +S", 0, -1)]
    [InlineData("+S +Up", 0, 1)]
    [InlineData("+Right +A", -1, 0)]
    [InlineData("+W +S -S", 0, 1)]
    [InlineData("+Left +D -D", -1, 0)]
    [InlineData("+W +Up -Up", 0, 1)]
    [InlineData("+W +D -W", 1, 0)]
    [InlineData("+A +W +D", 1, 1)]
    public void Keys_walk_as_a_full_drag_their_way_and_of_two_opposite_keys_the_later_one(string keys, int x, int y)
    {
        StartOnLawn();
        // Read before the thumb goes down, so that the last assertion can tell whether the ring is
        // at its resting place.
        var rest = Ring.AnchorMin;
        Input.Press(Thumb);
        Step();
        // Normalizing first makes a diagonal such as (1, 1) as long a drag as a straight one, a
        // full screen width.
        Input.Move(Thumb + Vector2.Normalize(new(x, y)) * Screen.Width);
        Advance(0.5f);
        // The direction is read first, then Walk runs for half a second with the finger still
        // down.
        var (dragged, draggedWalk) = (Stick.MoveDirection, Walk());
        Input.Release();
        // The hero comes to rest here, so the drag lends no speed to the keys' measurement.
        Advance(0.5f);

        Play(keys);
        Advance(0.5f);
        var (stick, walked) = (Stick.MoveDirection!.Value, Walk());
        // The direction must match almost exactly, the walk only within 0.2. The minimum of 5 is
        // needed as well, because two heroes standing still would also agree.
        Assert.True(Vector2.Distance(dragged!.Value, stick) < 1e-4f, $"Keys give {stick}, a drag {dragged}");
        Assert.True(Vector3.Distance(draggedWalk, walked) < 0.2f && walked.Length() > 5f, $"Keys walk {walked}, a drag {draggedWalk}");
        Assert.True(Player.MoveInputHeld);

        // The ring is a thumb's: it stays unseen where it rests, its knob in the middle.
        Assert.Equal((rest, new Vector2(0.5f), 0f), (Ring.AnchorMin, Knob.AnchorMin, Alpha));
    }

    [Theory]
    [InlineData("popup", false)]
    [InlineData("popup", true)]
    [InlineData("screen", false)]
    [InlineData("screen", true)]
    [InlineData("cinematic mode", false)]
    [InlineData("cinematic mode", true)]
    [InlineData("hidden HUD", false)]
    [InlineData("move input off", false)]
    [InlineData("move input off", true)]
    [InlineData("fade", false)]
    [InlineData("fade", true)]
    [InlineData("trip", false)]
    [InlineData("trip", true)]
    [InlineData("drowning", false)]
    [InlineData("drowning", true)]
    [InlineData("tutorial", false)]
    [InlineData("pause", false)]
    [InlineData("pause", true)]
    public void A_walking_key_down_as_a_block_ends_walks_within_a_frame(string block, bool isPressedDuring)
    {
        StartOnLawn(profile => profile.TutorialProgression.LeaveIslandTutorial = false);
        var tutorial = UI.ContextualButtons.LeaveIslandTutorial;
        var settings = UI.GetComponentInChildren<UISettings>(includeInactive: true)!;
        // A block that ends at once keeps this default. The others replace it inside their End
        // step, which is why the wait below reads the variable only after End has run.
        var isOver = () => true;
        // Within this method the name hides the Close helper that other tests call. It only starts
        // the hiding and leaves the waiting to isOver.
        void Close(UICanvas screen)
        {
            screen.Hide();
            isOver = () => !screen.IsShown;
        }

        (Action Begin, Action End) steps = block switch
        {
            "popup" => (settings.Show, () => Close(settings)),
            "screen" => (() => Open(UI.Quests), () => Close(UI.Quests)),
            "cinematic mode" => (() => UI.SetCinematicMode(true, isInstant: true), () => UI.SetCinematicMode(false, isInstant: true)),
            "hidden HUD" => (() => UI.IsHUDHidden = true, () => UI.IsHUDHidden = false),
            "move input off" => (() => Player.DisableMoveInput = true, () => Player.DisableMoveInput = false),
            "fade" => (() => UI.FadeScreen(true, 0.2f), () =>
            {
                UI.FadeScreen(false, 0.2f);
                isOver = () => UI.FadeScreenColor.A == 0f;
            }),
            "trip" => (() => Game.LoadLevel(Level("01.02")), () => isOver = () =>
                GameLevel.Current?.Data == Level("01.02") && UI.FadeScreenColor.A == 0f && !UI.QuestProgressionPopup.IsShown),
            "drowning" => (Body.BuoyantCharacter.Drown, () => isOver = () => UI.FadeScreenColor.A == 0f && UI.PlayerInput.Enabled),
            "tutorial" => (() =>
            {
                // The tutorial's first step needs something to point at, so it gets a button made
                // for the test before the tutorial is switched on.
                tutorial.Steps[0].Target = UI.ContextualButtons.SetGemButton(Symbols.Clock, 1, null).RectTransform;
                tutorial.SetActive(true);
            }, () => Follow(tutorial)),
            "pause" => (() => UI.IsTimePaused = true, () => UI.IsTimePaused = false),
            _ => throw new ArgumentException(block),
        };

        // Either the key is held from before the block and right through it, or it first goes down
        // in the middle of the block. In both cases it is never released.
        if (!isPressedDuring)
        {
            Input.PressKey(Key.W);
            Advance(0.5f);
            Assert.True(Player.MoveInputHeld);
        }
        steps.Begin();
        // The wait outlasts the fade's 0.2 seconds, so a key pressed during the block meets a
        // screen that is already dark.
        Advance(0.3f);
        if (isPressedDuring)
            Input.PressKey(Key.W);
        Advance(0.3f);

        // The respawn itself moves the drowned body.
        if (block == "drowning")
            Assert.False(Player.MoveInputHeld, "The keys walk under the block");
        else
            AssertStill("under the block");

        // For a trip or a drowning this only sets the condition to wait for, since the game ends
        // those by itself.
        steps.End();
        AdvanceUntil(isOver, 15f, $"the {block} to end");
        Step();
        // No new press is sent after the block, so the game has to notice that W is still held,
        // and do so within one frame.
        Assert.True(Player.MoveInputHeld && Stick.MoveDirection == Vector2.UnitY, $"The keys give {Stick.MoveDirection} a frame on");
        var walked = Walk();
        Assert.True(Vector3.Angle(walked, Camera.Main!.Transform.Forward.Flat) < 3f && walked.Length() > 5f, $"The hero walks {walked}");
    }

    [Fact]
    public void A_thumb_on_the_joystick_outdoes_held_keys_and_losing_the_window_lets_them_go()
    {
        StartOnLawn();
        var right = Camera.Main!.Transform.Right.Flat;
        Play("+D");
        Advance(0.5f);
        // The dot product with the camera's right is the sideways part of the speed: positive for
        // D, negative for the thumb's drag to the left below.
        Assert.True(Vector3.Dot(Walk(), right) > 5f && Player.MoveInputHeld);

        Input.Press(Thumb);
        Step();
        Input.Move(Thumb - new Vector2(Screen.Width / 2f, 0f));
        Advance(0.5f);
        // W goes down while the thumb steers, and D has been held since the start. Neither may
        // show until the thumb lifts, when together they give a diagonal.
        Play("+W");
        Advance(0.2f);
        Assert.True(Vector3.Dot(Walk(), right) < -5.5f, "The thumb steers against the keys");
        Input.Release();
        Advance(0.5f);
        var walked = Walk();
        // The camera's forward gets shorter when flattened if the camera looks down, so it is
        // normalized to weigh as much as right in the diagonal.
        Assert.True(Vector3.Angle(walked, right + Camera.Main.Transform.Forward.Flat.Normalized) < 3f && Player.MoveInputHeld,
            $"The keys walk {walked} once the thumb lifts");

        Input.ReleaseKeys();
        Advance(0.3f);
        AssertStill("once the window has let the keys go");
        // With the keys gone the stick reports a zero direction, not null.
        Assert.Equal((Vector2.Zero, new Vector2(0.5f), 0f), (Stick.MoveDirection, Knob.AnchorMin, Alpha));
    }

    [Fact]
    public void A_key_held_over_a_drop_opens_the_glider()
    {
        StartOnLawn(profile => profile.Player.Tools.GetOrAddRow(Tools.Paraglider).UpgradeRank = 1);
        // The body is put at a height of 12 without being moved to a sampled position, so it is in
        // the air when the key goes down.
        Body.Navigator.WarpTo(new Vector3(-15f, 12f, 0f), Quaternion.Identity, samplePosition: false);
        Play("+Right");
        AdvanceUntil(() => Body.ParagliderCharacter.IsParagliding, 0.5f);
        Play("-Right");
        AdvanceUntil(() => !Body.ParagliderCharacter.IsParagliding, 0.5f);
    }

    [Fact]
    public void Keys_leave_the_walking_hint_on_show_and_count_as_busy_to_it()
    {
        StartOnLawn(lay: island => island.Tutorial().TeachWalking());
        // The hint comes up after IdleTimeCondition seconds without input, and the extra second is
        // slack.
        AdvanceUntil(() => Joystick.DisplayTutorial, TutorialJoystick.IdleTimeCondition + 1f);
        var rest = Ring.AnchorMin;
        Play("+W");
        Step();
        Assert.False(Joystick.DisplayTutorial);
        // The knob stays in the middle as in the other tests, but alpha is 1 here: the ring
        // remains in view while walking is being taught.
        Assert.Equal((rest, new Vector2(0.5f), 1f), (Ring.AnchorMin, Knob.AnchorMin, Alpha));

        // Up and back, for longer than the hint waits.
        Advance(2f);
        // W is still down, so S wins as the later key and the hero walks back over the same
        // ground.
        Play("+S");
        Advance(2f);
        Assert.False(Joystick.DisplayTutorial);
        Play("-S -W");
        // The two checks stand 0.2 seconds either side of the limit, counted from the release of
        // W. A wait that had started while the keys were down would bring the hint up too early
        // for the first.
        Advance(TutorialJoystick.IdleTimeCondition - 0.2f);
        Assert.False(Joystick.DisplayTutorial);
        Advance(0.4f);
        Assert.True(Joystick.DisplayTutorial);
    }
}
