namespace Tidehaven.Scripts;

public sealed partial class ExpeditionLevel
{
    /// <summary>Tiles with less work left than this are the player's alone.</summary>
    private const float MinCrewTerraformingTime = 5f;

    private const float SupplyReach = 3f;
    private const float BuildingReach = 5f;
    private const int TestsPerFrame = 10;

    private RoutineHandle _reachabilityPass;
    private bool _accessibleInteractablesUpdated;

    /// <summary>Raised at the end of each reachability pass.</summary>
    public static event Library.EventHandler<ExpeditionLevel>? AccessiblesUpdated;

    public RestingCamp? CurrentRestingCamp { get; private set; }

    /// <summary>Marks, over several frames, everything the crew can now walk to from the spawn point. A mark is never taken back.</summary>
    public void UpdateAccessibleInteractables()
    {
        if (Data.IsCompleted(Game.Instance.PrestigeMode))
            return;
        _reachabilityPass.Kill();
        _reachabilityPass = Run(MarkReachableObjects());
    }

    public void RefreshCurrentRestingCamp(RestingCamp restingCamp)
    {
        if (restingCamp == CurrentRestingCamp)
            return;
        CurrentRestingCamp.OrNull()?.NavPosGroup.RemoveAll();
        CurrentRestingCamp = restingCamp;
    }

    private IEnumerator<Wait> MarkReachableObjects()
    {
        // Someone standing in a gap must not make everything behind it look unreachable.
        SetBodiesCarve(false);
        yield return Wait.Frames(2);

        // Every tenth single test ends a frame; a group ends one each time its newly reached positions bring the count to ten.
        var tests = 0;
        foreach (var (count, isGroup) in TestEveryObject())
        {
            tests += count;
            if (isGroup ? tests < TestsPerFrame : tests % TestsPerFrame != 0)
                continue;
            if (isGroup)
                tests -= TestsPerFrame;
            yield return Wait.Frame;
        }

        AccessiblesUpdated?.Invoke(this);
        SetBodiesCarve(true);
        _accessibleInteractablesUpdated = true;
    }

    /// <summary>Tests one object per step and yields how much that counts towards the frame's share.</summary>
    private IEnumerable<(int Count, bool IsGroup)> TestEveryObject()
    {
        foreach (var supply in _supplyInteractables.Where(NeedsTest))
            yield return (Test(supply, SupplyReach), false);
        foreach (var building in _buildingInteractables.Where(building => !building.IsHidden && building.Enabled))
            yield return (building.UpdateAccessiblePositions(NavPath), true);
        foreach (var storage in _storages.Where(NeedsTest))
            yield return (Test(storage, BuildingReach), false);
        foreach (var factory in _factories.Where(NeedsTest))
            yield return (Test(factory, BuildingReach), false);
        foreach (var tile in _terraformableInteractables.Where(tile =>
            tile.Enabled && tile.TerraformingTimeLeft >= MinCrewTerraformingTime))
            yield return (tile.UpdateAccessiblePositions(NavPath), true);
        if (CookingPotInteractable != null)
            yield return (CookingPotInteractable.UpdateAccessiblePositions(NavPath), true);

        var hasCamp = false;
        foreach (var camp in RestingCamps.Reverse().Where(camp => camp.Enabled))
        {
            var newSeats = camp.UpdateAccessiblePositions(NavPath);
            if (camp.IsAccessible && !hasCamp)
            {
                RefreshCurrentRestingCamp(camp);
                hasCamp = true;
            }
            yield return (newSeats, true);
        }
    }

    private static bool NeedsTest(ICrewmateAccessible target) => !target.IsHidden && target.Enabled && !target.IsAccessible;

    private int Test(ICrewmateAccessible target, float reach)
    {
        var navigation = Navigation.Instance;
        if (navigation.SamplePosition(target.Trigger.Transform.Position, out var nearest, NavigatorSize.Small, false, reach)
            && navigation.CalculatePath(nearest.Position, SpawnTR.Position, NavPath, NavigatorSize.Small, false)
            && NavPath.Status == NavPathStatus.Complete)
        {
            target.SetIsAccessible();
        }
        return 1;
    }

    private void SetBodiesCarve(bool carve)
    {
        var game = Game.Instance;
        CrewmateCharacter[] bodies =
            [game.Player.ControlledCharacter, .. _crewmateCharacters, .. game.Crew.CrewmateAIs.Select(ai => ai.Character)];
        foreach (var body in bodies.Where(body => body != null))
            body.Navigator.Carve = carve;
    }
}
