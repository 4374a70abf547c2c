/*
 * Checks the life of objects in the world: the order of their hooks, destruction, pausing and
 * quitting, logging, cloning and reparenting. Witness components write each hook they get into the
 * shared Calls list, and Expect compares that list with one string and empties it, so each
 * expectation covers only what happened since the one before. Adding a tree wakes it at once,
 * while starts, updates and deferred destruction need a Step.
 */
namespace Tidehaven.Host.Tests;

public sealed class SceneTests : WorldTest
{
    private static readonly List<string> Calls = [];

    /// <summary>
    /// The list is static so that nested components can reach it, and it outlives a test; without
    /// clearing, the calls of one test would show up in the next.
    /// </summary>
    public SceneTests() => Calls.Clear();

    [Fact]
    public void A_tree_wakes_by_explicit_order_then_parents_first_and_starts_in_the_next_frame()
    {
        var root = new SceneObject("root");
        root.AddComponent<Witness>();
        root.AddChild("off").AddComponent<Witness>().Enabled = false;
        root.AddChild("early").AddComponent<EarlyWitness>();
        root.AddChild("hidden").AddComponent<Witness>().SetActive(false);
        Assert.Empty(Calls);

        World.Add(root);
        // "early" comes before its parent because of its order of -1. "off" is woken but not
        // enabled, since only its component is disabled, while "hidden" is on an inactive object
        // and is not even woken.
        Expect("early.Awake early.Enable root.Awake root.Enable off.Awake");
        Step();
        Expect("early.Start root.Start early.Update root.Update");
        Entity.Destroy(root);
        Step();
        // Destroy waits for the end of the frame, so the updates still run. Then the tree is
        // disabled and destroyed parents first, in the order in which children were added, no
        // longer by execution order. "hidden" never woke and so gets no Destroy.
        Expect("early.Update root.Update root.Disable early.Disable root.Destroy off.Destroy early.Destroy");
    }

    [Fact]
    public void An_object_destroyed_before_its_turn_gets_no_hooks_and_one_that_disables_itself_is_told()
    {
        var root = new SceneObject("root");
        var doomed = root.AddChild("doomed").AddComponent<Witness>();
        // The configuring callback runs before the component wakes, so Awoken is in place when
        // Awake calls it. The parent wakes first and destroys the child before the child's turn.
        root.AddComponent<Witness>(witness => witness.Awoken = () =>
        {
            Entity.DestroyNow(doomed.Object);
            witness.Enabled = false;
        });

        World.Add(root);
        Step();

        // Disabling itself inside Awake brings a Disable with no Enable before it, and neither
        // Start nor Update follows.
        Expect("root.Awake root.Disable");
        // The variable still holds a reference; comparison with null is what reports the destroyed
        // state, and use of the component throws.
        Assert.True(doomed == null);
        Assert.Throws<DestroyedException>(() => doomed!.Transform);
    }

    [Fact]
    public void A_run_closed_while_paused_is_resumed_before_its_quit_hooks_with_no_frame_between()
    {
        var root = new SceneObject("root");
        root.AddComponent<Witness>();
        World.Add(root);
        Step();
        World.SetPaused(true);
        // Drops the start, the update and the pause, so that the string below shows the quitting
        // alone. An Update in it would mean that a frame had slipped in.
        Calls.Clear();

        World.Quit();

        Expect("root.Resume root.Quit root.Disable root.Destroy");
    }

    [Fact]
    public void What_another_thread_logs_reaches_the_run_s_listeners_even_when_the_run_ends_before_its_next_frame()
    {
        World.Add(new SceneObject("root")).AddComponent<LogListener>();
        Step();

        var worker = new Thread(() => Log.Info("from a worker"));
        worker.Start();
        worker.Join();
        // The worker has ended, yet nothing was heard: its entry is kept back for the world's own
        // thread. Quit must deliver it before it disables the listener, which unsubscribes in
        // OnDisable.
        Assert.Empty(Calls);
        World.Quit();

        Expect("heard from a worker");
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var root = new SceneObject("root");
        root.AddComponent<Witness>(witness => witness.Awoken = () => throw new InvalidOperationException("broken"));
        root.AddChild("child").AddComponent<Witness>();

        World.Add(root);

        // The parent throws in its Awake, and the child must still be woken and enabled after it.
        Assert.Contains("child.Enable", Calls);
        Assert.Contains("broken", Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void Acting_on_a_destroyed_object_is_logged_and_dropped_but_destroying_one_twice_in_a_frame_is_not()
    {
        var doomed = SceneObject.Create("doomed");
        var witness = doomed.AddComponent<Witness>();
        Entity.Destroy(doomed);
        // The witness's object is the doomed one, so this is a second request for the same object
        // before the first is carried out, and it logs nothing.
        Entity.Destroy(witness.Object);
        Step();
        Assert.Empty(TakeErrors());

        doomed.SetActive(false);
        witness.SetActive(true);
        Entity.Destroy(witness);
        Entity.DestroyNow(doomed);
        Entity.Destroy(null);

        // The four calls on the destroyed object or its component log one error each; destroying
        // null logs none.
        Assert.Equal(4, TakeErrors().Count(error => error.Message.StartsWith("doomed (")));
        Assert.Equal("Awake Enable Start Update Disable Destroy", string.Join(' ', Calls.Select(call => call.Split('.')[1])));
    }

    [Theory]
    [InlineData("once")]
    [InlineData("twice")]
    [InlineData("with its parent")]
    public void The_world_lets_go_of_a_destroyed_object_however_it_went(string how)
    {
        // The object is made and doomed in a method of its own. One second is more than the 0.5 of
        // the delayed request, so that request has also come due.
        var gone = Doom(how);
        Advance(1f);
        GC.Collect();
        // The second collection takes what only a pending finalizer still held after the first.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive);
    }

    /// <summary>Out of the test's own frame, so that only the world can still hold the object.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Doom(string how)
    {
        var parent = SceneObject.Create("parent");
        var doomed = how == "with its parent" ? parent.AddChild("doomed") : SceneObject.Create("doomed");
        // With its parent, the child has a request still pending for 0.5 seconds when the parent
        // takes it along at once; that leftover request must not keep it alive.
        Entity.Destroy(doomed, how == "with its parent" ? 0.5f : 0f);
        Entity.Destroy(how == "twice" ? doomed : parent);
        return new(doomed);
    }

    [Fact]
    public void A_clone_remaps_inner_references_keeps_outer_ones_and_forgets_run_state()
    {
        var outside = SceneObject.Create("outside").Transform;
        var original = SceneObject.Create("original").AddComponent<Linked>();
        var inner = original.Object.AddChild("inner").AddComponent<Linked>();
        original._links = [new(inner.Transform), new(outside)];
        // Bind names its target, which lets the clone point it at its own inner object. The plain
        // delegate added next is not carried over to the clone.
        original.Rung.Bind(inner, target => target.Ring());
        original.Rung.Add(original.Ring);
        original.Ring();

        var clone = Entity.Instantiate(original);
        clone.Rung.Invoke();

        var clonedInner = clone.Transform.GetChild(0);
        Assert.Equal("original(Clone)", clone.Name);
        Assert.Equal([clonedInner, outside], clone._links.Select(link => link.Target));
        Assert.Same(inner.Transform, original._links[0].Target);
        // The clone starts at 0 although the original had rung once. Invoking its signal rings
        // only the cloned inner object; had the added delegate been copied as it is, the original
        // would stand at 2.
        Assert.Equal((0, 1, 1, 0), (clone.Rings, clonedInner.GetComponent<Linked>()!.Rings, original.Rings, inner.Rings));
    }

    [Fact]
    public void A_reparented_child_keeps_its_world_pose_and_outlives_its_old_parent()
    {
        var parent = SceneObject.Create("parent").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1f, 2f, 3f), new(0f, 90f, 0f), new(2f));
        var child = parent.Object.AddChild("child", Vector3.Forward).Transform;

        child.SetParent(null);
        Entity.DestroyNow(parent.Object);

        // Forward is one unit on Z; the parent doubles it and turns it onto X, so the child stands
        // at (1 + 2, 2, 3). Once detached, it has to take over the turn and the scale as its own.
        Assert.True(Vector3.Distance(new(3f, 2f, 3f), child.Position) < 1e-4f);
        Assert.Equal((new Vector3(0f, 90f, 0f), new Vector3(2f)), (child.EulerAngles, child.LocalScale));
    }

    [Fact]
    public void A_slow_display_runs_several_short_frames_and_drops_the_rest()
    {
        int draws = 0;
        World.Advance(0.5f, () => draws++);

        // Six frames make 0.1 seconds of game time, 1/60 each, and are drawn once. The other 0.4
        // seconds are dropped from game time but still count in RealNow.
        Assert.Equal((6, 1), (Time.Frame, draws));
        Assert.Equal(0.1f, Time.Now, 4);
        Assert.Equal(0.5f, Time.RealNow, 4);
    }

    private static void Expect(string calls)
    {
        Assert.Equal(calls, string.Join(' ', Calls));
        Calls.Clear();
    }

    private class Witness : Component
    {
        public Action? Awoken;

        protected override void OnEnable() => Calls.Add($"{Name}.Enable");
        protected override void Start() => Calls.Add($"{Name}.Start");
        protected override void Update() => Calls.Add($"{Name}.Update");
        protected override void OnDisable() => Calls.Add($"{Name}.Disable");
        protected override void OnDestroy() => Calls.Add($"{Name}.Destroy");
        protected override void OnPause(bool paused) => Calls.Add($"{Name}.{(paused ? "Pause" : "Resume")}");
        protected override void OnQuit() => Calls.Add($"{Name}.Quit");

        protected override void Awake()
        {
            Calls.Add($"{Name}.Awake");
            // Runs after the call is recorded, so "Awake" is listed even when the action throws.
            Awoken?.Invoke();
        }
    }

    [ExecutionOrder(-1)]
    private sealed class EarlyWitness : Witness;

    /// <summary>Hears the log while it is enabled, as the log file does.</summary>
    private sealed class LogListener : Component
    {
        /// <summary>
        /// Subscribing here and unsubscribing in OnDisable keeps the static event from holding on
        /// to a handler after the test's world has ended.
        /// </summary>
        protected override void OnEnable() => Log.Received += Hear;
        protected override void OnDisable() => Log.Received -= Hear;
        private static void Hear(LogEntry entry) => Calls.Add($"heard {entry.Message}");
    }

    private sealed record Link(Transform Target);

    private sealed class Linked : Component
    {
        internal List<Link> _links = [];

        public Signal Rung { get; } = new();
        public int Rings { get; private set; }

        public void Ring() => Rings++;
    }
}
