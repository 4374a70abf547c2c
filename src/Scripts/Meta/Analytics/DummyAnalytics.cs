/*
 * Writes each event to the log under the name of the method that reported it, with its arguments
 * in brackets, and sends nothing. The overrides pass their arguments to Fake, which hands them to
 * Analytics.Log; that method adds the "Fake " mark when this adapter is the active instance.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Scripts;

/// <summary>The development adapter: each event is only a line in the log.</summary>
public sealed class DummyAnalytics : Analytics
{
    /// <summary>
    /// Logs the index as given, while ZelvoAnalytics logs it plus 1.
    /// </summary>
    public override void TutorialStepStarted(int stepIndex) => Fake([stepIndex]);
    public override void TutorialStepCompleted() => Fake([]);
    public override void LevelStarted(int levelNumber, int chapterNumber) => Fake([levelNumber, chapterNumber]);
    /// <summary>
    /// Adds the days since the first session, which ZelvoAnalytics also sends, so Game.Instance and
    /// its GameStats must exist by then.
    /// </summary>
    public override void LevelCompleted(int levelNumber, int chapterNumber) =>
        Fake([levelNumber, chapterNumber, Game.Instance.GameStats.GetDaysSinceFirstSession()]);
    public override void LevelReturned(string levelName) => Fake([levelName]);
    /// <summary>
    /// The map reaches Describe unserialized, so entries time = 12 and fish = 3 are logged as
    /// (time: 12, fish: 3).
    /// </summary>
    public override void ExpeditionLevelStat(string levelName, IReadOnlyDictionary<string, object> stats) => Fake([levelName, stats]);
    public override void GameCompleted() => Fake([]);
    public override void LevelChestOpened(string levelName, string id) => Fake([levelName, id]);
    public override void CheckpointReached(string id, int value, int chapterNumber, int daysInChapter) =>
        Fake([id, value, chapterNumber, daysInChapter]);
    public override void CrewmateGuest(string crewmateName) => Fake([crewmateName]);
    public override void CrewmateUnlocked(string crewmateName) => Fake([crewmateName]);
    public override void ToolUpgraded(string id, int rank, int chapterNumber) => Fake([id, rank, chapterNumber]);
    public override void MealAdded(string id, int chapterNumber) => Fake([id, chapterNumber]);
    public override void BuildingUpgraded(string id, int rank, int chapterNumber) => Fake([id, rank, chapterNumber]);
    /// <summary>
    /// Logs -1 too when no value was given.
    /// </summary>
    public override void QuestCompleted(string id, string type, int value = -1) => Fake([id, type, value]);
    public override void TownHallOrderCompleted() => Fake([]);
    public override void ShopChestOpened(string id) => Fake([id]);
    public override void SaveCorrupted() => Fake([]);
    public override void HousingBuildingPlaced(string buildingId, int totalCountPlaced) => Fake([buildingId, totalCountPlaced]);
    public override void HousingBuildingMoved(string buildingId) => Fake([buildingId]);
    public override void HousingBuildingRemoved(string buildingId) => Fake([buildingId]);
    public override void CDNDownloadShown() => Fake([]);
    public override void CDNDownloadStarted() => Fake([]);
    public override void CDNDownloadCompleted() => Fake([]);

    /// <summary>
    /// The amount keeps its sign here, and the origin is logged by its enum name.
    /// </summary>
    protected override void ResourceChanged(string currency, float amount, string type, ResourceOrigin origin, string levelName) =>
        Fake([currency, amount, type, origin, levelName]);

    protected override void AdRewardedSuggested(string placement) => Fake([placement]);

    /// <summary>
    /// The compiler fills in methodName with the calling member, so each override must call this
    /// directly; a helper in between would log its own name. LevelStarted(2, 3) gives "Fake
    /// LevelStarted(2, 3)", and the empty event name keeps it on one line.
    /// </summary>
    private static void Fake(object[] args, [CallerMemberName] string methodName = "") => Log(methodName, "", args);
}
