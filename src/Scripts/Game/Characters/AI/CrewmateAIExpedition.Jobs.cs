/*
 * The five jobs are coroutines of one shape: secure a target, walk there, work until something
 * ends it, drop the target, wait a frame and set State. All but Craft look for a target themselves
 * if none was chosen beforehand. The target fields carry the plan between states: a CheckAndSet
 * call fills one, the job it belongs to drops it, and Store reads those still set to decide what
 * follows. Build and Terraform share GoToSite, which takes a place in a group, and WorkAtSite,
 * which gives it back.
 */
namespace Tidehaven.Scripts;

// The working states.
public partial class CrewmateAIExpedition
{
    private const float LongBuildSeconds = 180f;
    private const float SecondsBeforeNewOrder = 2f;

    private IEnumerator<Wait> Collect()
    {
        if (_targetSupply == null && !CheckAndSetSupply())
        {
            yield return Wait.Frame;
            State = StateType.Idle;
            yield break;
        }

        var orderTime = Approach();
        StateType next;
        while (true)
        {
            var supply = _targetSupply!;
            if (IsAt(AI.LatestDestinationPosition))
            {
                Navigator.Stop();
                Character.StrafingTarget = supply.Transform;
                // Gives his action a frame to start. If it is still None, he is sent to a slightly
                // different point, since GetInteractPosition has a random part.
                yield return Wait.Frame;
                if (Character.CurrentAction == CrewmateCharacter.Action.None)
                {
                    // He may have been in its trigger since before he was allowed to work there.
                    Character.TryUpdateCurrentInteractable();
                    Approach();
                }
            }
            else if (PathIsPartial || (Time.Now - orderTime > SecondsBeforeNewOrder && !Navigator.IsMoving && !supply.IsDepleted))
            {
                // A partial path is ordered again at once; a crewmate who merely stands short of
                // his goal gets 2 seconds first.
                orderTime = Approach();
            }

            if (!RequestedToEat && Character.Inventory.IsFull(supply.ItemData))
            {
                next = StateType.Idle;
                break;
            }
            if ((FindUrgentWork() ?? FindSiteWork()) is { } work)
            {
                next = work;
                break;
            }
            if (supply.IsDepleted)
            {
                Navigator.Stop();
                if (!CheckAndSetSupplyTargetedItem())
                {
                    next = StateType.Storing;
                    break;
                }
                yield return ReactionWait;
                Character.StrafingTarget = null;
                Approach();
                AnnounceGathering(supply.ItemData);
            }
            yield return Wait.Frame;
        }

        Character.StrafingTarget = null;
        (_targetSupply, _targetItemData) = (null, null);
        StopWalking();
        yield return Wait.Frame;
        // Goods in hand go to storage before any other job. If next was Building, Store takes it
        // up afterwards, as long as _targetBuilding is still set.
        State = !Character.Inventory.IsEmpty && CheckAndSetStorage(randomized: true) ? StateType.Storing : next;

        float Approach()
        {
            AI.MoveToDestination(GetInteractPosition(_targetSupply!));
            return Time.Now;
        }
    }

    private void AnnounceGathering(ItemData item)
    {
        // Rock and wood are recognised by displayed name, so renaming either silences its line.
        CrewmateMessages.Type? line = item switch
        {
            { Type: ItemType.MealIngredient } => CrewmateMessages.Type.SupplyFood,
            { Type: ItemType.RawMaterial, DisplayedName: "Rock" } => CrewmateMessages.Type.SupplyRock,
            { Type: ItemType.RawMaterial, DisplayedName: "Wood" } => CrewmateMessages.Type.SupplyWood,
            _ => null,
        };
        if (line is { } type)
            ShowMessage(type, 0.3f);
    }

    private IEnumerator<Wait> Store()
    {
        if (_targetStorage == null && !CheckAndSetStorage(randomized: true))
        {
            yield return Wait.Frame;
            State = StateType.Idle;
            yield break;
        }

        AI.MoveToDestination(_targetStorage!.Trigger.Transform.Position);
        while (true)
        {
            var storage = _targetStorage!;
            // A full storage counts as arrival: he stops where he is and looks for another instead
            // of walking the rest of the way.
            if (storage.IsCompletelyFull || IsAt(AI.LatestDestinationPosition))
            {
                Navigator.Stop();
                Navigator.LookAt(storage.Transform.Position, true);
                // Whatever he walked through on his way may still be his target.
                Character.TryUpdateCurrentInteractable();
                yield return Wait.Seconds(1f);
                if (Character.Inventory.IsEmpty || !CheckAndSetStorage(randomized: true))
                    break;
                // Later trips aim at the point of the trigger's bounds nearest to him, at the
                // storage's own height, and not at the trigger's position as the first one does.
                AI.MoveToDestination(_targetStorage!.Trigger.Bounds.ClosestPoint(Position).WithY(_targetStorage.Transform.Position.Y));
            }
            else if (PathIsPartial || !Navigator.IsMoving)
            {
                AI.MoveToDestination(storage.Trigger.Transform.Position);
            }
            yield return Wait.Frame;
        }

        _targetStorage = null;
        StopWalking();
        yield return Wait.Frame;
        // Work that was set aside keeps its target, so he goes back to it; a factory comes before
        // a building and a building before a tile.
        State = _targetFactory != null ? StateType.Crafting
            : _targetBuilding != null ? StateType.Building
            : _targetTile != null ? StateType.Terraforming
            : StateType.Idle;
    }

    private IEnumerator<Wait> Build()
    {
        var next = StateType.Idle;
        if ((_targetBuilding != null || CheckAndSetBuilding()) && _targetBuilding is { } building
            && GoToSite(building, building.NavPositionGroup))
        {
            ShowMessage(building.BuildTimeLeft >= LongBuildSeconds ? CrewmateMessages.Type.LongBuild : CrewmateMessages.Type.Build, 0.5f);
            yield return Wait.For(WorkAtSite(CrewmateCharacter.Action.Build, () =>
            {
                // Also sets next for the code after the wait, so the reason for leaving becomes
                // the next state; a finished building leaves it Idle.
                next = FindUrgentWork() ?? StateType.Idle;
                return next == StateType.Idle && !building.IsDone && building.CanBuild;
            }));
        }
        ForgetBuilding();
        yield return Wait.Frame;
        State = next;
    }

    private IEnumerator<Wait> Terraform()
    {
        var next = StateType.Idle;
        if ((_targetTile != null || CheckAndSetTile()) && _targetTile is { } tile && GoToSite(tile, tile.NavPosGroup))
        {
            yield return Wait.For(WorkAtSite(CrewmateCharacter.Action.Terraforming, () =>
            {
                // A building that needs him outranks the tile. Only the tile is forgotten below,
                // so Build finds _targetBuilding already set.
                next = FindUrgentWork() ?? (CheckAndSetBuilding() ? StateType.Building : StateType.Idle);
                return next == StateType.Idle && tile.CanTerraform;
            }));
        }
        ForgetTile();
        yield return Wait.Frame;
        State = next;
    }

    /// <summary>
    /// On true he holds a spot in the group, and the caller must run WorkAtSite to give it back; on
    /// false there is nothing to release.
    /// </summary>
    private bool GoToSite(Component site, NavigationPositionGroup group)
    {
        if (JoinGroup(group) is not { } spot)
        {
            Log.Warning($"{_state} state, no position available in NavigationPositionGroup of {site.Object.Name}");
            return false;
        }
        AI.MoveToDestination(spot.Position);
        return true;
    }

    /// <summary>Stays for as long as the site keeps him at the action and nothing better turns up.</summary>
    private IEnumerator<Wait> WorkAtSite(CrewmateCharacter.Action action, Func<bool> shouldStay)
    {
        while (true)
        {
            if (!Navigator.IsMoving)
            {
                // He may have been in its trigger since before he was allowed to work there.
                if (Character.CurrentAction != action)
                    Character.TryUpdateCurrentInteractable();
                // Once he stands still, the action has two frames to show up. If it does not, he
                // leaves without asking shouldStay, and the caller's next stays as it was.
                yield return Wait.Frames(2);
                if (Character.CurrentAction != action)
                    break;
            }
            // Asked while he walks too, so he can drop a site before reaching it.
            if (!shouldStay())
                break;
            yield return Wait.Frame;
        }
        LeaveGroup();
        StopWalking();
    }

    private IEnumerator<Wait> Craft()
    {
        if (_targetFactory is { } factory && FactoryIsFreeForMe)
        {
            // Claims the factory before the walk; the check at the end of the loop stops the job
            // if another AI takes his place.
            factory.WorkingCrewmateAI = AI;
            var workPosition = GoToWork();
            var hasRegistered = false;
            while (true)
            {
                if (!IsAt(workPosition))
                {
                    // Pushed away from the spot, he has to register again on his return.
                    hasRegistered = false;
                    if (PathIsPartial || !Navigator.IsMoving)
                        workPosition = GoToWork();
                }
                else if (!hasRegistered)
                {
                    Navigator.Stop();
                    Navigator.LookAt(factory.CraftTransform.Position, true);
                    Character.TryUpdateCurrentInteractable();
                    hasRegistered = factory.TryRegisterCrewmate(Character);
                    if (!hasRegistered)
                        break;
                }
                if (RequestedToEat || factory.WorkingCrewmateAI != AI || !(factory.CanCrewmateAICraft || factory.CrewmateAutoWorks))
                    break;
                yield return Wait.Frame;
            }
            StopWalking();
            Character.CurrentAction = CrewmateCharacter.Action.None;
        }

        ForgetFactory();
        yield return Wait.Frame;
        State = RequestedToEat ? StateType.Eating : StateType.Idle;

        Vector3 GoToWork()
        {
            var spot = _targetFactory!.CrewmatePosTarget.Position;
            // The order may settle on a walkable point beside the spot; comparing against the spot
            // itself, the loop might then never see him arrive.
            AI.MoveToDestination(spot);
            // An order to go where he already stands is ignored, and leaves some older destination behind.
            return IsAt(spot) ? spot : AI.LatestDestinationPosition;
        }
    }
}
