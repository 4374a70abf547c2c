/*
 * Two breaks from work, Rest and Eat, each a coroutine that holds a place in a navigation group
 * until LeaveGroup. Both finish by waiting a frame and setting State, so neither can start and end
 * within one frame even when no place is free. Rest asks FindReasonToGetUp for the state to go to
 * next, while Eat goes back to Idle.
 */
namespace Tidehaven.Scripts;

// Resting and eating.
public partial class CrewmateAIExpedition
{
    private const float SqrSeatDistance = 0.05f;
    private const float SitSeconds = 2.5f;
    private const float RestPoll = 0.2f;

    private IEnumerator<Wait> Rest()
    {
        var next = StateType.Idle;
        if (Island.CurrentRestingCamp is { } camp && TakeSeat(camp) is { } seat)
        {
            var isSeated = false;
            while (true)
            {
                if (!isSeated && !Navigator.IsMoving)
                {
                    yield return Wait.Frames(2);
                    // Standing still does not prove he arrived: more than about 0.22 from the
                    // seat, the root of 0.05, he gives up and goes to Idle.
                    if (Vector3.DistanceSquared(Position, seat.Position) > SqrSeatDistance)
                        break;
                    yield return Wait.For(SitDown(seat));
                    isSeated = true;
                }
                // Asked on the way to the seat too, so he may turn to work without ever sitting
                // down.
                if (FindReasonToGetUp(out var hesitates) is { } work)
                {
                    if (hesitates)
                        yield return ReactionWait;
                    next = work;
                    break;
                }
                yield return Wait.Seconds(RestPoll);
            }

            if (isSeated)
                yield return Wait.For(StandUp());
            StopWalking();
            LeaveGroup();
        }
        yield return Wait.Frame;
        State = next;
    }

    private Transform? TakeSeat(RestingCamp camp)
    {
        ShowMessage(CrewmateMessages.Type.Rest, 0.4f);
        var seat = JoinGroup(camp.NavPosGroup);
        if (seat is null)
            Log.Warning("Add to restingCamp failed");
        else
            AI.MoveToDestination(seat.Position);
        return seat;
    }

    /// <summary>
    /// Urgent work and, unless he can craft, site work get him up at once; crafting, storing and
    /// collecting come after a pause. Order matters, because a check that succeeds also picks the
    /// target for its state, and the later ones are then not run.
    /// </summary>
    private StateType? FindReasonToGetUp(out bool hesitates)
    {
        hesitates = false;
        if (FindUrgentWork() is { } urgent)
            return urgent;
        var canCraft = CheckAndSetAutoCraftFactory();
        if (!canCraft && FindSiteWork() is { } site)
            return site;

        hesitates = true;
        return canCraft ? StateType.Crafting
            : CheckAndSetStorage(randomized: false) ? StateType.Storing
            : CheckAndSetSupply() ? StateType.Collecting
            : null;
    }

    private IEnumerator<Wait> SitDown(Transform seat)
    {
        LookAtTransformDirection(seat);
        while (Navigator.IsTurning)
            yield return Wait.Frame;
        SetSitting(true);
        Character.Object.Layer = Layer.CharacterPhysicPassCharacter;
        yield return Wait.Seconds(SitSeconds);
    }

    private IEnumerator<Wait> StandUp()
    {
        // The random start keeps seated crewmates from rising in step; with the wait below,
        // getting up takes 2.6 to 3.5 seconds.
        yield return Wait.Seconds(Rng.Range(0.1f, 1f));
        SetSitting(false);
        yield return Wait.Seconds(SitSeconds);
        Character.Object.Layer = Layer.CharacterPhysicDefault;
    }

    private IEnumerator<Wait> Eat()
    {
        ShowMessage(CrewmateMessages.Type.Eat, 1f);
        if (Island.CookingPotInteractable is { } pot && JoinGroup(pot.EatingNavPositionGroup) is { } spot)
        {
            AI.MoveToDestination(spot.Position);
            var isAtPot = false;
            while (true)
            {
                if (!Navigator.IsMoving && !IsAt(spot.Position))
                {
                    // Pushed off his spot, he walks back and must turn to the pot again before the
                    // next Feed.
                    isAtPot = false;
                    AI.MoveToDestination(spot.Position);
                }
                else if (!Navigator.IsMoving && !isAtPot)
                {
                    Navigator.LookAt(pot.Transform.Position, true);
                    yield return Wait.Seconds(0.3f);
                    isAtPot = true;
                }
                else if (Navigator.IsMoving && PathIsPartial)
                {
                    AI.MoveToDestination(spot.Position);
                }

                if (!ShouldSendCrewmateToEat || !pot.HasFood)
                    break;
                yield return isAtPot ? pot.Feed(AI) : Wait.Frame;
            }
            StopWalking();
            LeaveGroup();
            Character.CurrentAction = CrewmateCharacter.Action.None;
        }
        else
        {
            Log.Warning("No eating position available");
        }

        // Cleared on every way out, even with no spot or no food; as long as it is set, Craft
        // breaks off and sends him to Eating.
        RequestedToEat = false;
        yield return Wait.Frame;
        State = StateType.Idle;
    }
}
