/*
 * Checks how an interactor picks its target among overlapping triggers. A walker moves along Z
 * past spheres whose targets write a plus when an interaction begins and a minus when it ends. The
 * targets share one list, so the order of its entries shows how one target hands over to the next.
 */
namespace Tidehaven.Library.Tests;

public sealed class InteractionTests : WorldTest
{
    private readonly SimpleInteractor _walker;
    private readonly List<string> _calls = [];

    public InteractionTests()
    {
        _walker = SceneObject.Create("walker").AddComponent<SimpleInteractor>();
        _walker.Object.Layer = Layers.NameToLayer("CharacterPhysic.Default");
        _walker.Object.AddComponent<CharacterController>();
    }

    [Fact]
    public void Walking_through_overlapping_triggers_keeps_a_target_until_it_is_left_or_outranked()
    {
        Place("tree", z: 5f, radius: 3f);
        Place("rock", z: 8f, radius: 4f);
        Place("bush", z: 9f, radius: 4f);
        Place("enemy", z: 11f, radius: 0.5f, priority: 1);

        WalkTo(20f);

        // Leaving out the walker's own width, tree spans 2 to 8, rock 4 to 12, bush 5 to 13 and
        // enemy 10.5 to 11.5. At 8 the bush wins as the latest entered, though the rock's centre
        // is nearer. The enemy's higher priority interrupts it, and the bush returns afterwards.
        Assert.Equal("+tree -tree +bush -bush +enemy -enemy +bush -bush", string.Join(' ', _calls));
    }

    [Fact]
    public void A_target_that_changes_its_mind_or_is_disabled_gives_way_and_pausing_keeps_the_target()
    {
        var (tree, rock) = (Place("tree", z: 4f, radius: 3f), Place("rock", z: 6f, radius: 3f));
        WalkTo(5f);

        tree.Offer(false);
        // The tree is willing again, but the rock has equal priority and is already the target, so
        // it stays.
        tree.Offer(true);
        _walker.DisableInteractions = true;
        rock.Enabled = false;
        _walker.DisableInteractions = false;

        Assert.Equal("+tree -tree +rock -rock +tree", string.Join(' ', _calls));
        Assert.False(rock.Trigger.Enabled);
    }

    private Target Place(string name, float z, float radius, int priority = 0)
    {
        var target = SceneObject.Create(name);
        target.Transform.Position = new(0f, 1f, z);
        target.AddComponent<SphereCollider>(trigger => (trigger.Radius, trigger.IsTrigger) = (radius, true));
        return target.AddComponent<Target>(t => (t.Calls, t.Rank) = (_calls, priority));
    }

    private void WalkTo(float z)
    {
        // The move comes before the frame step in each round, and 0.1 is small enough not to jump
        // over the enemy's sphere, which is 1 across.
        for (; _walker.Transform.Position.Z < z; Step()) _walker.GetComponent<CharacterController>()!.Move(Vector3.Forward * 0.1f);
    }

    private sealed class Target : Interactable
    {
        public List<string> Calls = [];
        public int Rank;

        private bool _willing = true;

        public override int Priority => Rank;

        public override bool CanInteract(IInteractor interactor) => _willing;
        public override void OnBeginInteract(IInteractor interactor) => Calls.Add($"+{Name}");
        public override void OnEndInteract(IInteractor interactor) => Calls.Add($"-{Name}");

        public void Offer(bool willing)
        {
            // The flag has to change first, because the notification makes the interactor ask
            // CanInteract again.
            _willing = willing;
            NotifyCanInteractChanged();
        }
    }
}
