/*
 * Gives navigation tests a Level root for geometry and a factory for controller-driven walkers;
 * anything that paths must respect has to hang under Level before BuildNavigation runs.
 */
namespace Tidehaven.Library.Tests;

/// <summary>A level to build on, and characters to walk in it.</summary>
public abstract class WalkerTest : WorldTest
{
    protected WalkerTest() => Level = SceneObject.Create("Level").Transform;

    protected Transform Level { get; }

    protected void BuildNavigation() => Navigation.Instance.Build(Level, IGroundBehaviour.Mask, null, -1);

    protected static CharacterControllerNavigator Walker(Vector3 position)
    {
        var body = Scenery.Place("Walker", position, Scenery.Characters);
        body.AddComponent<CharacterController>();
        var navigator = body.AddComponent<CharacterControllerNavigator>();
        body.AddComponent<GroundBehaviourDetector>();
        return navigator;
    }

    protected void WalkTo(Navigator walker, Vector3 goal, float seconds = 10)
    {
        walker.MoveTo(goal, usesPathfinding: true);
        AdvanceUntil(() => !walker.IsMoving, seconds);
        // Stopping is not enough: a walker that gave up more than 0.11 away fails here.
        Scenery.AssertNear(goal, walker.Position, 0.11f);
    }
}
