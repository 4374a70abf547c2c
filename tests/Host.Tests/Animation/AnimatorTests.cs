/*
 * Runs the Animator on a small prop with two limbs and reads the outcome from their transforms and
 * from the states it reports. A test builds a controller, hands it to Run, then steps the world
 * and compares positions, state names or parameters. RunChain supplies a shared graph of three
 * states whose Reporter writes each entry and exit into _reports, and NameOf turns those hashes
 * back into names. Slide and Hold make clips whose position along x tells which clip is playing
 * and how far it has got.
 */
namespace Tidehaven.Host.Tests;

public sealed class AnimatorTests : WorldTest
{
    private readonly List<string> _reports = [];
    private readonly SceneObject _prop;
    private readonly Transform _arm;
    private readonly Transform _leg;

    public AnimatorTests()
    {
        _prop = SceneObject.Create("Prop");
        // The arm lies two levels down and starts one unit up, while the leg is a direct child at
        // the origin. Clips name both simply by node, and the arm's raised start shows whether
        // keys are added to the authored pose or replace it.
        _arm = _prop.AddChild("Body").AddChild("Arm", Vector3.Up).Transform;
        _leg = _prop.AddChild("Leg").Transform;
    }

    /// <summary>Slides both limbs along x from one place to another in a second.</summary>
    private static AnimationClip Slide(float from, float to, bool loops = false) =>
        new AnimationClip($"Slide{from}", 1f, loops).Move("Arm", (0f, from, 0f, 0f), (1f, to, 0f, 0f))
            .Move("Leg", (0f, from, 0f, 0f), (1f, to, 0f, 0f));

    /// <summary>
    /// Both ends are equal, so the pose stays constant, and looping keeps the clip from ending.
    /// </summary>
    private static AnimationClip Hold(float x) => Slide(x, x, loops: true);

    private Animator Run(AnimatorController controller) => _prop.AddComponent<Animator>(animator => animator.Controller = controller);

    /// <summary>Rest, then on "Go" a second each of One and Two, and back to rest.</summary>
    private Animator RunChain()
    {
        var controller = new AnimatorController("Chain").Trigger("Go").Float("Pace", 1f);
        var layer = controller.AddLayer("Base");
        var reporter = new Reporter(_reports);
        var rest = layer.State("Rest").With(reporter);
        // "Busy" is the state's tag and "Pace" the parameter that scales its speed. At a pace of
        // 0.25 the one-second clip takes four seconds.
        var one = layer.State("One", Slide(0f, 1f), "Busy", "Pace").With(reporter);
        var two = layer.State("Two", Slide(5f, 6f)).With(reporter);
        // With fades of zero length one state gives way to the next at once, so no test has to
        // allow for a blended pose.
        rest.To(one, 0f).When("Go");
        one.To(two, 0f).AtEnd();
        two.To(rest, 0f).AtEnd();
        return Run(controller);
    }

    [Fact]
    public void Keys_are_offsets_from_the_authored_pose_and_never_overshoot()
    {
        // The arm starts at height 1 and the keys add up to 2, so 3 is the peak. A smooth curve
        // through the two level keys at 0.1 and 0.8 could bulge above that. The track for
        // "Missing" matches no node and must do no harm.
        Run(AnimatorController.Playing(new AnimationClip("Jab", 1f).Move("Arm", (0f, 0f), (0.1f, 2f), (0.8f, 2f), (1f, 0f))
            .Move("Missing", (0f, 1f))));
        var highest = 0f;
        for (var frame = 0; frame < 70; frame++)
        {
            Step();
            highest = MathF.Max(highest, _arm.LocalPosition.Y);
        }

        Assert.Equal(3f, highest, 0.0001f);
        Assert.Equal(Vector3.Up, _arm.LocalPosition);
    }

    [Fact]
    public void A_fast_forwarded_animator_passes_through_every_state_in_one_frame()
    {
        var animator = RunChain();
        // One and Two last two seconds together, which at this speed is a hundredth of a second. A
        // single frame therefore has to go through the whole chain and report each state in order,
        // not jump to the last.
        animator.Speed = 200f;
        animator.SetTrigger("Go");
        Step();

        Assert.Equal(["+Rest", "-Rest", "+One", "-One", "+Two", "-Two", "+Rest"], _reports.Select(NameOf));
        // The transition used the trigger up. Were it still set, Rest would lead straight into One
        // again.
        Assert.False(animator.GetBool("Go"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_keeps_triggers_and_plays_for_later()
    {
        var animator = RunChain();
        animator.Play("One");
        Advance(0.5f);
        animator.Enabled = false;
        animator.SetTrigger("Go");
        animator.Play("Two");
        // An unknown state must not displace the request for Two that is already waiting.
        animator.Play("No such state");
        Advance(3f);
        Assert.Equal(0.5f, _leg.LocalPosition.X, 0.01f);

        animator.Enabled = true;
        Step();
        // The leg at 5 is the start of Two, so the play asked for while disabled takes effect in
        // the first frame.
        Assert.Equal(5f, _leg.LocalPosition.X, 0.01f);
        // Two ends after one second and leads to Rest, where the trigger set while disabled is
        // still waiting and starts One.
        Advance(1.2f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("One"));
    }

    /// <summary>
    /// Switching the object off and on starts the graph again at Rest, whether or not the animator
    /// itself was enabled at the time. Only KeepStateOnDisable leaves it in One. Pace survives in
    /// all three cases.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Rest")]
    [InlineData(true, false, "Rest")]
    [InlineData(false, true, "One")]
    public void Reactivation_restarts_the_graph_but_keeps_the_parameters(bool asleep, bool keepsState, string expected)
    {
        var animator = RunChain();
        animator.KeepStateOnDisable = keepsState;
        // The slow pace stretches One to four seconds, so it is still playing after the one second
        // below and has not moved on by itself.
        animator.SetFloat("Pace", 0.25f);
        animator.Play("One");
        Advance(1f);
        animator.Enabled = !asleep;
        _prop.SetActive(false);
        _prop.SetActive(true);
        animator.Enabled = true;
        Step();

        Assert.True(animator.GetCurrentStateInfo(0).IsName(expected));
        Assert.Equal(0.25f, animator.GetFloat("Pace"));
    }

    [Fact]
    public void Fading_onto_the_playing_state_restarts_it_and_reports_it_even_in_mid_fade()
    {
        var animator = RunChain();
        animator.SetFloat("Pace", 0.5f);
        Step();
        // Each fade lasts a second but gets only a tenth of it, so from the second pass on a fade
        // interrupts an unfinished one. The coming state must still read time 0, with a length of
        // 2 because the one-second clip runs at half pace.
        for (var cycle = 0; cycle < 6; cycle++)
        {
            animator.CrossFade("One", 1f);
            Assert.Equal(new AnimatorStateInfo(Animator.Hash("One"), Animator.Hash("Busy"), 0f, 2f, 1f, 0.5f),
                animator.GetNextStateInfo(0));
            Advance(0.1f);
        }

        Advance(1f);
        Assert.False(animator.IsInTransition(0));
        // Six fades give six entries. Each new one ends the One before it, which makes five exits,
        // and the last One is still playing 1.1 seconds into its two.
        Assert.Equal(6, _reports.Count(report => NameOf(report) == "+One"));
        Assert.Equal(5, _reports.Count(report => NameOf(report) == "-One"));
    }

    [Fact]
    public void Layers_override_mirror_under_a_mask_and_add()
    {
        var controller = new AnimatorController("Layers").Float("Mix", 0.5f);
        controller.AddLayer("Base").State("Blend", new MotionBlend("Mix", (0f, Hold(0f)), (1f, Hold(2f))));
        var actions = controller.AddLayer("Actions", weight: 0f);
        actions.State("Rest");
        actions.State("Act", Hold(10f));
        // The mirror repeats the Actions layer at full weight on the arm alone, so Act reaches the
        // arm while Actions itself still has weight 0.
        controller.AddMirror("Upper", actions, 1f, ["Arm"]);
        controller.AddLayer("Extra", weight: 0f, additive: true).State("Nudge", Hold(100f));
        var animator = Run(controller);
        // Mix at 0.5 lies halfway between the clips held at 0 and 2, which gives 1 for both limbs.
        Expect(1f, 1f);
        animator.Play("Act");
        Expect(10f, 1f);
        animator.SetLayerWeight(1, 1f);
        animator.SetLayerWeight(3, 0.5f);
        // Layer 1 now brings the leg to 10 as well, and the additive layer 3 puts half of 100 on
        // top: 10 + 50 = 60.
        Expect(60f, 60f);

        void Expect(float arm, float leg)
        {
            Step();
            Assert.Equal((arm, leg), (_arm.LocalPosition.X, _leg.LocalPosition.X));
        }
    }

    [Fact]
    public void Events_reach_methods_by_name_once_per_pass_unless_their_layer_is_covered()
    {
        var ear = _prop.AddComponent<Ear>();
        var controller = new AnimatorController("Events");
        controller.AddLayer("Walk").State("Walk", Hold(0f).Event(0f, nameof(Ear.Hear), 1).Event(0.5f, nameof(Ear.Hear), 2));
        controller.AddLayer("Swim", weight: 0f).State("Swim", Slide(0f, 4f).Event(1f, nameof(Ear.Hear), 9));
        var animator = Run(controller);
        // Walk lasts a second and loops, so 1.9 seconds hold two passes with events at 0 and 0.5:
        // 1, 2, 1, 2. Once Swim covers it at full weight, Walk stays unheard, and Swim, which does
        // not loop, adds a single 9 at its end.
        Advance(1.9f);
        animator.SetLayerWeight(1, 1f);
        animator.Play("Swim");
        Advance(3f);

        Assert.Equal([1, 2, 1, 2, 9], ear.Heard);
    }

    [Fact]
    public void The_clip_player_lies_over_exchanged_clips_and_gives_the_pose_back()
    {
        var usual = Hold(1f);
        // The controller is built with the usual clip, but the override swaps in one held at 2, so
        // 2 is the pose to which the limbs return.
        Run(AnimatorController.Playing(usual).WithClips("Own", (usual, Hold(2f))));
        var player = _prop.AddComponent<ClipPlayer>();
        player.AddState(new AnimationClip("Wave", 1f).Move("Arm", (0f, 0f), (1f, 8f)), "Wave").Speed = 2f;
        player.CrossFade("Wave", 0.1f);
        Advance(0.25f);
        // At double speed a quarter of a second reaches the middle of the wave, which is 4. The
        // leg has no track in Wave and keeps the 2 of the graph beneath.
        Assert.Equal(4f, _arm.LocalPosition.X, 0.01f);
        Assert.Equal(2f, _leg.LocalPosition.X);

        player.StopAll();
        Advance(0.2f);
        Assert.Equal(2f, _arm.LocalPosition.X);
    }

    [Fact]
    public void Unscaled_animators_fade_interface_nodes_while_time_stands_still()
    {
        var group = RectTransform.Create("Panel", _prop.Transform).Object.AddComponent<CanvasGroup>();
        var fade = new AnimationClip("Fade", 1f)
            .Property<CanvasGroup>("Panel", "Alpha", g => g.Alpha, (g, alpha) => g.Alpha = alpha, (0f, 1f), (1f, 0f));
        Run(AnimatorController.Playing(fade)).UpdateMode = AnimatorUpdateMode.UnscaledTime;
        Time.Scale = 0f;
        Advance(0.5f);

        Assert.Equal(0.5f, group.Alpha, 0.01f);
    }

    [Fact]
    public void A_running_graph_allocates_nothing()
    {
        var controller = new AnimatorController("Busy").Trigger("Go").Float("Mix", 0.5f);
        var layer = controller.AddLayer("Base");
        // The transition may restart the state it is already in, so each trigger in Churn sets off
        // a real change of state and the measured run is not idle.
        layer.FromAny(layer.State("Blend", new MotionBlend("Mix", (0f, Hold(0f)), (1f, Slide(1f, 2f)))), restarts: true).When("Go");
        var animator = Run(controller);
        // The first run lets buffers grow and code get compiled, so that only the steady state is
        // measured.
        Churn();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Churn()
        {
            for (var i = 0; i < 50; i++)
            {
                animator.SetTrigger("Go");
                // The animator is advanced directly, which keeps the rest of a world frame out of
                // the count.
                animator.Advance(0.06f);
            }
        }
    }

    /// <summary>
    /// The first character is the sign and the rest a hash, which is compared with those of the
    /// three chain states. A report from another state makes First throw.
    /// </summary>
    private static string NameOf(string report) =>
        report[0] + new[] { "Rest", "One", "Two" }.First(name => report[1..] == $"{Animator.Hash(name)}");

    private sealed class Reporter(List<string> reports) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, in AnimatorStateInfo state, int layer) =>
            reports.Add($"+{state.ShortNameHash}");

        public override void OnStateExit(Animator animator, in AnimatorStateInfo state, int layer) =>
            reports.Add($"-{state.ShortNameHash}");
    }

    private sealed class Ear : Component
    {
        public List<int> Heard { get; } = [];

        public void Hear(int what) => Heard.Add(what);
    }
}
