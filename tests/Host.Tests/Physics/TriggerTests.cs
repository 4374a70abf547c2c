/*
 * Checks when entering and leaving a trigger is reported, to whom and in what order. The
 * constructor puts a trigger zone and a character in the same place, each with a Listener that
 * writes to the shared list _heard. Hear steps the world, returns what was written and empties the
 * list, so each assertion sees only what happened since the last call. In an entry such as
 * zone+body the first name is the listener and the second is what entered; a minus marks leaving.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Host.Tests;

public class TriggerTests : WorldTest
{
    private readonly List<string> _heard = [];
    private readonly BoxCollider _zone;
    private readonly CharacterController _body;

    public TriggerTests()
    {
        _zone = Listen(Place("zone", Vector3.Zero)).AddComponent<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new Vector3(4)));
        _body = Listen(Place("body", Vector3.Zero, Characters)).AddComponent<CharacterController>();
    }

    [Fact]
    public void Both_objects_hear_once_of_each_entry_and_exit_even_on_disabled_components()
    {
        _body.GetComponent<Listener>()!.Enabled = false;
        // Three steps for one pair of messages show that staying inside isn't reported again.
        Assert.Equal("zone+body body+zone", Hear(3));

        _body.Transform.Position = new Vector3(1, 0, 0);
        Assert.Equal("", Hear());

        // The zone ends at x = 2 and the body has a radius of 0.4, so at 2.4 it has just left.
        // Moving both in one frame must still give one exit each.
        _body.Transform.Position = new Vector3(2.4f, 0, 0);
        _zone.Transform.Position = new Vector3(0, 0.1f, 0);
        Assert.Equal("zone-body body-zone", Hear(3));
    }

    [Fact]
    public void A_trigger_switched_off_and_on_reports_what_is_inside_again_at_the_next_step_and_no_exit()
    {
        Hear();
        _zone.Enabled = false;
        _zone.Enabled = true;
        // Toggling by itself reports nothing; messages come only from a step, and the renewed
        // contact counts as a fresh entry.
        Assert.Empty(_heard);
        Assert.Equal("zone+body body+zone", Hear(3));

        _body.SetActive(false);
        Assert.Equal("", Hear(2));
        _body.SetActive(true);
        Assert.Equal("zone+body body+zone", Hear(2));
    }

    [Fact]
    public void Growing_with_a_parent_resizing_and_changing_layer_all_raise_contacts()
    {
        var parent = Place("parent", new Vector3(2, 0, 0)).Transform;
        // Keeping the local pose moves the zone to the parent at x = 2, where it spans 0 to 4 and
        // still overlaps the body. At scale zero it has no extent and touches nothing.
        _zone.Transform.SetParent(parent, keepWorldPose: false);
        parent.LocalScale = Vector3.Zero;
        Assert.Equal("", Hear());

        parent.LocalScale = Vector3.One;
        Assert.Equal("zone+body body+zone", Hear());
        // At size 1 the zone spans only 1.5 to 2.5, out of the body's reach.
        _zone.Size = Vector3.One;
        Assert.Equal("zone-body body-zone", Hear());
        _zone.Size = new Vector3(4);
        Hear();
        _zone.Object.Layer = Layers.NameToLayer("UI");
        Assert.Equal("zone-body body-zone", Hear());
    }

    [Fact]
    public void Nothing_is_reported_while_time_or_the_simulation_is_stopped()
    {
        Time.Scale = 0;
        Assert.Equal("", Hear());
        (Time.Scale, Physics.IsSimulating) = (1, false);
        Assert.Equal("", Hear());
        Physics.IsSimulating = true;
        // The entry is delayed, not lost, while time or the simulation stands still.
        Assert.Equal("zone+body body+zone", Hear());
    }

    [Fact]
    public void A_pickup_that_switches_itself_off_is_not_taken_by_a_second_body()
    {
        Listen(Place("rival", Vector3.Right, Characters)).AddComponent<CharacterController>();
        // The zone goes inactive inside its first callback. The body already being handled still
        // gets its message, but the rival, also inside, must get none.
        _zone.GetComponent<Listener>()!.Then = () => _zone.SetActive(false);
        Assert.Equal("zone+body body+zone", Hear(2));
    }

    [Fact]
    public void A_body_without_collision_detection_mutes_its_triggers()
    {
        _body.SetActive(false);
        var item = Place("item", Vector3.Zero).AddComponent<RigidBody>(body => (body.IsKinematic, body.DetectCollisions) = (true, false));
        // The trigger belongs to a child, so the setting on the body has to reach colliders below
        // it. The child has no Listener, hence the single message later.
        item.Object.AddChild("pickup").AddComponent<BoxCollider>(box => box.IsTrigger = true);
        Assert.Equal("", Hear());

        item.DetectCollisions = true;
        Assert.Equal("zone+pickup", Hear());
    }

    private SceneObject Listen(SceneObject thing) => thing.AddComponent<Listener>(listener => listener.Heard = _heard).Object;

    /// <summary>
    /// Must be called before changing anything whose earlier messages shouldn't be mixed in, as it
    /// is the only place that clears the list.
    /// </summary>
    private string Hear(int frames = 1)
    {
        Step(frames);
        var heard = string.Join(' ', _heard);
        _heard.Clear();
        return heard;
    }

    private sealed class Listener : Component
    {
        public List<string> Heard = [];
        public Action? Then;

        protected override void OnTriggerExit(Collider other) => Heard.Add($"{Name}-{other.Name}");

        protected override void OnTriggerEnter(Collider other)
        {
            Heard.Add($"{Name}+{other.Name}");
            // Runs after the message is recorded, so an action that disables the object doesn't
            // hide the entry that set it off.
            Then?.Invoke();
        }
    }
}
