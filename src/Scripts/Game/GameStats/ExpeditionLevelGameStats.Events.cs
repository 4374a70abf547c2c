/*
 * Gathers play statistics by listening to static events of the island, the player and the
 * buildings, and adding what they report to the shared _profile record. Most handlers only
 * accumulate seconds or counts, so the totals cover as long as the object is registered. The two
 * registration methods mirror each other, and an event added to one belongs in the other as well.
 */
namespace Tidehaven.Scripts;

public sealed partial class ExpeditionLevelGameStats
{
    /// <summary>
    /// The events are static and hold on to this object, so until this is called it stays in memory
    /// and goes on writing to its profile.
    /// </summary>
    public void UnregisterAllEvents()
    {
        ExpeditionLevel.DataFastForwarded -= OnFastForwarded;
        SupplyInteractable.CollectEnded -= OnCollectEnded;
        BuildingInteractableManual.PlayerBuildStopped -= OnBuildStopped;
        BuildingInteractableManual.ResourcesLacked -= OnMaterialsLacked;
        TerraformableInteractable.PlayerTerraformStopped -= OnTerraformStopped;
        TerraformableInteractable.ResourcesLacked -= OnToolsLacked;
        Storage.PlayerCollectStopped -= OnStorageLeft;
        UICookingMinigame.CookingEnded -= OnCookingEnded;
        GamePlayer.PlayerRespawned -= OnRespawned;
        GameLevel.Loaded -= OnLevelLoaded;
    }

    /// <summary>
    /// Must run once per registration period, since a second subscription would count every event
    /// twice.
    /// </summary>
    private void RegisterEvents()
    {
        ExpeditionLevel.DataFastForwarded += OnFastForwarded;
        SupplyInteractable.CollectEnded += OnCollectEnded;
        BuildingInteractableManual.PlayerBuildStopped += OnBuildStopped;
        BuildingInteractableManual.ResourcesLacked += OnMaterialsLacked;
        TerraformableInteractable.PlayerTerraformStopped += OnTerraformStopped;
        TerraformableInteractable.ResourcesLacked += OnToolsLacked;
        Storage.PlayerCollectStopped += OnStorageLeft;
        UICookingMinigame.CookingEnded += OnCookingEnded;
        GamePlayer.PlayerRespawned += OnRespawned;
        GameLevel.Loaded += OnLevelLoaded;
    }

    private void OnFastForwarded(ExpeditionLevel island, float seconds) => _profile.IdleTime += seconds;

    private void OnBuildStopped(BuildingInteractable building, float seconds) => _profile.BuildingTime += seconds;

    /// <summary>
    /// Adds up the missing amount per item, whichever building asked for it.
    /// </summary>
    private void OnMaterialsLacked(BuildingInteractable building, ItemData item, int count) =>
        _profile.NotEnoughResourcesToBuildDataCount.Add(item, count);

    private void OnTerraformStopped(TerraformableInteractable tile, float seconds) => _profile.TerraformingTime += seconds;

    private void OnToolsLacked(TerraformableInteractable tile, int count) => _profile.NotEnoughResourcesToTerraformCount += count;

    private void OnStorageLeft(Storage storage, float seconds) => _profile.CollectingStorageTime += seconds;

    private void OnRespawned(GamePlayer player) => _profile.RespawnCount++;

    /// <summary>
    /// Appends one entry per loaded level. _startLoadingTime has to be set before the load begins,
    /// and unscaled time keeps a paused or slowed game from distorting the difference.
    /// </summary>
    private void OnLevelLoaded(GameLevel level) => _profile.LoadingTimes.Add(Time.UnscaledNow - _startLoadingTime);

    private void OnCollectEnded(SupplyInteractable supply, CrewmateCharacter.Action action, float seconds)
    {
        // Time spent on any other action is not recorded.
        if (action == CrewmateCharacter.Action.WoodCutting)
            _profile.CollectingWoodTime += seconds;
        else if (action == CrewmateCharacter.Action.Mining)
            _profile.CollectingRockTime += seconds;
    }

    private void OnCookingEnded(float seconds)
    {
        // Count and time grow together, so their quotient is the average length of a cooking
        // session.
        _profile.CookingCount++;
        _profile.CookingTime += seconds;
    }
}
