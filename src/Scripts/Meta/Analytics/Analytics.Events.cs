/*
 * Lists the events that an adapter has to report. Game code calls the public ones directly. The
 * two protected ones are reached through the public ResourceChanged and TryAdRewardedSuggested of
 * this class, which first add the origin or apply the time limit.
 */
namespace Tidehaven.Scripts;

public abstract partial class Analytics
{
    /// <summary>
    /// The index counts from 0; ZelvoAnalytics adds 1 before sending it.
    /// </summary>
    public abstract void TutorialStepStarted(int stepIndex);
    public abstract void TutorialStepCompleted();
    public abstract void LevelStarted(int levelNumber, int chapterNumber);
    public abstract void LevelCompleted(int levelNumber, int chapterNumber);
    public abstract void LevelReturned(string levelName);
    public abstract void ExpeditionLevelStat(string levelName, IReadOnlyDictionary<string, object> stats);
    public abstract void GameCompleted();
    public abstract void LevelChestOpened(string levelName, string id);
    public abstract void CheckpointReached(string id, int value, int chapterNumber, int daysInChapter);
    public abstract void CrewmateGuest(string crewmateName);
    public abstract void CrewmateUnlocked(string crewmateName);
    public abstract void ToolUpgraded(string id, int rank, int chapterNumber);
    public abstract void MealAdded(string id, int chapterNumber);
    public abstract void BuildingUpgraded(string id, int rank, int chapterNumber);
    /// <summary>
    /// A value of -1 means that there is none. C# takes a default from the static type of the call,
    /// so the overrides must repeat the same one.
    /// </summary>
    public abstract void QuestCompleted(string id, string type, int value = -1);
    public abstract void TownHallOrderCompleted();
    public abstract void ShopChestOpened(string id);
    public abstract void SaveCorrupted();
    public abstract void HousingBuildingPlaced(string buildingId, int totalCountPlaced);
    public abstract void HousingBuildingMoved(string buildingId);
    public abstract void HousingBuildingRemoved(string buildingId);
    public abstract void CDNDownloadShown();
    public abstract void CDNDownloadStarted();
    public abstract void CDNDownloadCompleted();

    /// <summary>
    /// The amount is signed: below zero means spent.
    /// </summary>
    protected abstract void ResourceChanged(string currency, float amount, string type, ResourceOrigin origin, string levelName);
    protected abstract void AdRewardedSuggested(string placement);
}
