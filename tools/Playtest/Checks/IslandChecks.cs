/*
 * Works out how far an island can be opened, in rounds: OpenWhatCanBePaid gathers the kinds of
 * item within reach and opens the jobs they pay for, and Run repeats it until a round opens
 * nothing. The set of available items is shared by the rounds and only grows. Whatever Unfinished
 * still lists is then reported, for an item that nothing yields or a trigger out of reach.
 * RunCompleted and RunPrestige open the level on an edited profile instead, and CheckWalkable only
 * tries to leave the spawn point.
 */
namespace Tidehaven.Playtest;

/// <summary>Opens an island region by region, with an empty pack, and reports whatever is left out of reach or cannot be paid.</summary>
internal static class IslandChecks
{
    public static void Run(GameLevelData level, Action<string> report)
    {
        if (level.GameLevelQuestInfos.ObjectivesDescription.Count == 0) report("the quest has no objective, so the island counts as completed");
        using var sitting = Tour.OpenUnfinished(level, edit: profile => profile.Player.Tools.GetOrAddRow(Tools.Paraglider).UpgradeRank = 1);
        var island = ExpeditionLevel.Current!;
        LevelChecks.CheckReferences(island, report);
        LevelChecks.CheckIds(island, report);
        if (!LevelChecks.IsOnMesh(island.SpawnTR.Position, 1f)) report("the spawn point is not walkable");

        HashSet<ItemData> available = [];
        while (OpenWhatCanBePaid(island, new(sitting), available)) sitting.Wait(3f);

        var walker = new Autopilot(sitting);
        foreach (var (target, cost) in Unfinished(island))
        {
            // Cave items count as obtainable, since no island source has to yield them. A job
            // lacking only those goes on to the test of reach.
            string[] lacking = [.. cost.Where(item => !available.Contains(item) && !item.Type.IsCaveItem()).Select(item => item.Name)];
            if (lacking.Length > 0) report($"{target.Name} needs {string.Join(" and ", lacking)}, which nothing in reach yields");
            else if (!walker.CanReach(target.Trigger)) report($"{target.Name} never comes into reach");
        }

        // A supply that the crew has just emptied has no trigger, and was plainly within reach.
        var standing = island.SupplyInteractables.Where(supply => !supply.IsDepleted);
        Interactable[] extras = [.. island.ChestInteractables, .. island.GetComponentsInChildren<CrateInteractable>(), .. standing];
        foreach (var extra in extras.Where(extra => !walker.CanReach(extra.Trigger))) report($"{extra.Name} at {extra.Transform.Position:F0} never comes into reach");
        foreach (var storage in island.Storages.Where(storage => !storage.IsAccessible)) report($"the crew cannot reach {storage.LinkedBuildingInteractable?.Name}");
        if (island.CurrentRestingCamp == null) report("the crew cannot reach a camp");
        // An island without a pot passes, as the pattern matches only a pot that exists.
        if (island.CookingPotInteractable is { EatingNavPositionGroup.IsAccessible: false }) report("the crew cannot reach the pot's table");
    }

    /// <summary>
    /// Marks the objectives as done with one flag each, so three descriptions give three times
    /// true. CheckWalkable takes over the sitting and disposes of it.
    /// </summary>
    public static void RunCompleted(GameLevelData level, Action<string> report) => CheckWalkable(report, Tour.Open(level, edit: profile =>
        profile.ExpeditionLevels.Add(new()
        {
            GameLevelData = level,
            GameLevelQuest = { ObjectivesIsCompleted = [.. level.GameLevelQuestInfos.ObjectivesDescription.Select(_ => true)] },
        })));

    public static void RunPrestige(GameLevelData level, Action<string> report) => CheckWalkable(report, Tour.Open(level, edit: profile =>
        (profile.GameLevelMode, profile.UnlockedPrestigeLevels) = (GameLevelMode.Prestige, [.. profile.UnlockedExpeditionLevels])));

    private static void CheckWalkable(Action<string> report, Sitting sitting)
    {
        using var _ = sitting;
        Tour.Settle(sitting);
        var (body, thumb) = (Game.Instance.Player.ControlledCharacter.Transform, new Thumb(sitting));
        var start = body.Position;
        // Up to 60 frames forward, then up to 60 to the right, so a wall ahead alone is no
        // failure. Two units from the start end the walk early.
        for (int frame = 0; frame < 120 && Vector3.Distance(start, body.Position) < 2f; frame++)
        {
            thumb.Steer(frame < 60 ? Vector3.Forward : Vector3.Right);
            sitting.Frame();
        }

        // A fall also covers distance, so the height is tested too: dropping 5 units passes the
        // first test but fails the second.
        if (Vector3.Distance(start, body.Position) < 2f || body.Position.Y < start.Y - 1f) report("the player cannot walk away from the spawn point");
    }

    /// <summary>
    /// Costs name kinds of item only, without amounts. The list is filled at the call, so a job
    /// opened later stays in a list already taken.
    /// </summary>
    private static IEnumerable<(Interactable Target, IEnumerable<ItemData> Cost)> Unfinished(ExpeditionLevel island) =>
    [
        .. island.BuildingInteractables.Where(building => !building.IsBuilt)
            .Select(building => ((Interactable)building, building.BuildSteps.SelectMany(step => step.ItemsNeeded).Select(need => need.Data))),
        .. island.Tiles.Where(tile => !tile.IsUnlocked).Select(tile => ((Interactable)tile, (IEnumerable<ItemData>)[tile._toolData])),
        .. island.LandmarkInteractables.Where(landmark => landmark && landmark.IsActiveAndEnabled)
            .Select(landmark => ((Interactable)landmark, landmark.ItemsNeeded.Select(need => need.Data))),
    ];

    private static bool OpenWhatCanBePaid(ExpeditionLevel island, Autopilot walker, HashSet<ItemData> available)
    {
        foreach (var source in island.ItemDataProviders.OfType<Interactable>())
        {
            // Reach is tested last, and so only for items not yet available.
            if (((IItemDataProvider)source).ItemData is { } item && !available.Contains(item) && walker.CanReach(source.Trigger)) available.Add(item);
        }

        foreach (var factory in island.Factories)
        {
            // A product counts at once, so factories later in the list and the jobs below can use
            // it in the same round.
            if (factory.FactoryProduct.Recipe.All(need => available.Contains(need.Data)) && walker.CanReach(factory._craftInteractable.Trigger))
                available.Add(factory.FactoryProduct);
        }

        // The array fixes the round's jobs before the first is opened, so reach is judged on the
        // island as the round found it. Jobs excluded here are still judged by Run.
        var payable = Unfinished(island)
            .Where(job => job.Target is not (ShipInteractable or TerraformableInteractable { IsUnlockable: false }))
            .Where(job => job.Cost.All(item => available.Contains(item) || item.Type.IsCaveItem()) && walker.CanReach(job.Target.Trigger))
            .ToArray();
        foreach (var (target, _) in payable)
        {
            // Each branch must make Unfinished drop the target, or the rounds would never end; a
            // landmark drops out by being inactive.
            if (target is BuildingInteractable building) building.InstantBuild();
            else if (target is TerraformableInteractable tile) tile.PlayUnlock(instant: true, giveReward: false);
            else target.SetActive(false);
        }

        return payable.Length > 0;
    }
}
