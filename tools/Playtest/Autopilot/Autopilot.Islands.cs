namespace Tidehaven.Playtest;

// An island is played from the outside in: whatever is open first, and what ends the island last.
internal sealed partial class Autopilot
{
    private const int MealsPerCooking = 4;

    private bool _hasCooked;

    private void PlayIsland(ExpeditionLevel island)
    {
        if (island.IsCompleted)
        {
            // The last scenes of an island start once it is complete.
            Stand(3f);
            OpenMap(NextStop());
            return;
        }

        var objectives = island.GetComponentsInChildren<GameLevelObjectiveBuilding>().SelectMany(objective => objective._buildingsToUnlock).ToHashSet();
        var buildings = island.BuildingInteractables.Where(building => building is { IsBuilt: false, IsActiveAndEnabled: true, IsHidden: false }).ToArray();
        bool busy = FollowArrow(island)
            || island.ChestInteractables.Any(OpenChest)
            || island.GetComponentsInChildren<CrateInteractable>().Any(OpenCrate)
            || FeedCrew(island)
            || buildings.Where(building => !objectives.Contains(building)).Any(Build)
            || island.Tiles.OrderBy(tile => !tile.CanTerraform).ThenBy(tile => Vector3.Distance(tile.Transform.Position, Here)).Any(Clear)
            || island.GetComponentsInChildren<Cutscene>().Any(WalkInto)
            || buildings.Where(objectives.Contains).Any(Build)
            || (WantsToDescend() && EnterCave(island))
            || (island.ChestInteractables.Any(chest => !chest.AlreadyOpen && chest.Trigger.IsActiveAndEnabled) && SlipPastCrew(island))
            || island.LandmarkInteractables.Any(Activate);
        if (busy) return;

        Begin($"finding nothing to do for \"{UI.CurrentObjective.Target.OrNull()?.Description}\": {string.Join("; ", Obstacles(island))}");
        Wander();
    }

    /// <summary>Why nothing can be done, for the report of a stall.</summary>
    private IEnumerable<string> Obstacles(ExpeditionLevel island)
    {
        return
        [
            .. island.BuildingInteractables.Where(building => building is { IsBuilt: false, IsHidden: false }).Select(building => Why(building, Missing(building))),
            .. island.Tiles.Where(tile => tile is { IsUnlocked: false, IsUnlockable: true }).Select(tile => Why(tile, [new(tile._toolData, tile.RequiredToolLeft)])),
            .. island.LandmarkInteractables.Where(landmark => landmark is { IsActivated: false, IsActiveAndEnabled: true }).Select(landmark => Why(landmark, landmark.ItemsNeeded)),
        ];

        string Why(Interactable target, IEnumerable<DataCount<ItemData>> cost) => $"{target.Name} " + (
            !target.IsActiveAndEnabled ? "is switched off"
            : cost.Where(need => !CanObtain(need.Data, need.Count)).Select(need => need.Data.Name).FirstOrDefault() is { } item ? $"needs {item}, which has no source in reach"
            : "is out of reach or does not answer");
    }

    /// <summary>Back to firm ground after a fall or a swim, and off any spot that keeps a supply from growing back.</summary>
    private void Wander()
    {
        var home = _level!.SpawnTR.Position;
        if (Body.BuoyantCharacter.IsSwimming) HeadFor(Navigation.Instance.SamplePosition(Here, Body.Navigator), 3f);
        else if (RouteTo(home) is null) HeadFor(home, 2f);
        else Push(_whim.InsideUnitCircle.OnGround(), 0.2f);
        Stand(1.5f);
    }

    /// <summary>
    /// Gets out from among crewmates who crowd round the player, before a landmark can take him off the island with a chest
    /// left shut. Standing still, they cut themselves out of the navigation mesh, so that in a narrow place such as a boat's
    /// berth nothing beyond them seems to be in reach; the player walks through them, though. True when that opened a way.
    /// </summary>
    private bool SlipPastCrew(ExpeditionLevel island)
    {
        var home = island.SpawnTR.Position;
        bool isCrowded = Entity.FindObjects<CrewmateCharacter>().Any(mate => mate != Body && Vector3.Distance(mate.Transform.Position, Here) < 2.5f);
        if (!isCrowded || IsShunned(island) || Body.BuoyantCharacter.IsSwimming || RouteTo(home) is not null) return false;

        Begin("slipping past the crew");
        foreach (var turn in Enumerable.Range(0, 8).OrderBy(_ => _whim.Value))
        {
            var start = Here;
            Push(Quaternion.Euler(0f, 45f * turn, 0f) * Vector3.Forward, 0.8f);
            Stand(0.3f);
            if (RouteTo(home) is not null) return true;
            HeadFor(start, 1f);
        }

        Shun(island, 30f);
        return false;
    }

    private bool FollowArrow(ExpeditionLevel island) => island.Tutorial?.CurrentStep switch
    {
        TutorialBuildingStep step => Build(step._building),
        TutorialTerraformableStep step => Clear(step._terraformable),
        TutorialChestStep step => OpenChest(step._chest),
        TutorialCrateStep step => OpenCrate(step._crate),
        _ => false,
    };

    private bool OpenChest(ChestInteractable chest)
    {
        if (chest.AlreadyOpen || !CanReach(chest.Trigger)) return false;
        Begin($"opening {chest.Name}");
        if (Visit(chest)) Stand(4f);
        return true;
    }

    private bool OpenCrate(CrateInteractable crate)
    {
        if (crate.AlreadyOpen || Held(crate._crowbarData) < crate.CrowbarsNeeded || !CanReach(crate.Trigger)) return false;
        Begin($"prising open {crate.Name}");
        if (Visit(crate) && PressOffer()) Stand(3f);
        return true;
    }

    private static IEnumerable<DataCount<ItemData>> Missing(BuildingInteractable building) =>
        building.CurrentBuildStep.ItemsNeeded.Select(need => new DataCount<ItemData>(need.Data, building.GetItemCount(need.Data)));

    private bool Build(BuildingInteractable building)
    {
        if (building.IsBuilt || !CanAfford(Missing(building)) || !CanReach(building.Trigger)) return false;
        if (Fetch(Missing(building), building.Name)) return true;

        Begin($"building {building.Name}");
        int step = building.CurrentBuildStepIndex;
        if (Visit(building) && !StandWhileChanging(() => building.BuildTimeLeft + building.CurrentCountItems, () => building.IsBuilt || building.CurrentBuildStepIndex != step))
            Shun(building.Trigger, 3f);
        return true;
    }

    private bool Clear(TerraformableInteractable tile)
    {
        if (tile.IsUnlocked || !tile.IsUnlockable || !CanObtain(tile._toolData, tile.RequiredToolLeft) || !CanReach(tile.Trigger)) return false;
        if (Fetch([new(tile._toolData, tile.RequiredToolLeft)], tile.Name)) return true;

        Begin($"clearing {tile.Name}");
        if (Visit(tile) && !StandWhileChanging(() => tile.TerraformingTimeLeft + tile.RequiredToolLeft, () => tile.IsUnlocked)) Shun(tile.Trigger, 3f);
        return true;
    }

    private bool Activate(LandmarkInteractable landmark)
    {
        bool isWaiting = landmark is ShipInteractable ship ? !ship.IsLeaving && ExpeditionLevel.Current!.CrewmateCharacters.Count == 0 : !landmark.IsActivated;
        var cost = landmark.IsActivated ? [] : landmark.ItemsNeeded;
        if (!isWaiting || !CanAfford(cost) || !CanReach(landmark.Trigger)) return false;
        if (Fetch(cost, landmark.Name)) return true;

        Begin($"using {landmark.Name}");
        if (Visit(landmark) && PressOffer()) Stand(1f);
        return true;
    }

    /// <summary>Stands for a moment in the zone of a scene that has not played; whether it starts is the scene's business.</summary>
    private bool WalkInto(Cutscene scene)
    {
        // The cook's zone is his garden, where there is nothing to be had but a scolding.
        if (scene.IsDone || IsShunned(scene) || scene is Cutscene0401MeetCook) return false;

        var zones = scene.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            .Select(field => (field.GetValue(scene) as CutsceneTrigger).OrNull()?.GetComponent<Collider>());
        if (zones.OfType<Collider>().Select(SpotIn).FirstOrDefault(spot => spot is not null) is not { } spot) return false;

        Begin($"looking into {scene.GetType().Name}");
        GoTo(spot);
        Stand(1f);
        Shun(scene, 120f);
        return true;
    }

    /// <summary>Cooks once on each visit, when the crew has gone hungry.</summary>
    private bool FeedCrew(ExpeditionLevel island)
    {
        if (_hasCooked || Game.Crew.FoodEnergy > 0f || island.CookingPotInteractable.OrNull()?.GetComponentInChildren<CookingGameInteractable>() is not { } stove)
            return false;

        var cost = GameResources.Instance.MealDatas.Where(meal => Game.Player.Inventory.Meals.ContainsData(meal))
            .Select(meal => meal.Ingredients.Select(need => new DataCount<ItemData>(need.Data, need.Count * MealsPerCooking)))
            .FirstOrDefault(CanAfford);
        if (cost is null || !CanReach(stove.Trigger)) return false;
        if (Fetch(cost, "the pot")) return true;

        Begin("going to cook");
        _hasCooked = Visit(stove);
        Stand(1.5f);
        return true;
    }
}
