/*
 * Sends game events to the SDK and logs each one. Some go to Publisher, an alias for the SDK's own
 * Analytics class, needed because this namespace has a class of that name. The others become
 * design events, with a colon-separated name and a number as value; Design sends them with a given
 * value and Timed with the seconds played. Update checks the play time each frame against the last
 * reported total, which is stored so that a restart does not report it again.
 */
using System.Runtime.CompilerServices;
using ZelvoGames.ZelvoTrundim;
using Publisher = ZelvoGames.ZelvoTrundim.Analytics;

namespace Tidehaven.Scripts;

/// <summary>Forwards every event to the publisher's SDK, and reports a milestone for each minute played.</summary>
public sealed class ZelvoAnalytics : Analytics
{
    private const string SentPlayTimeKey = "SentPlayTime";
    private const int MilestoneSeconds = 60;

    /// <summary>
    /// Null until the first read, so the per-frame check in Update does not go to Preferences each
    /// time.
    /// </summary>
    private long? _lastPlayTime;

    private long SentPlayTime
    {
        get => _lastPlayTime ??= ReadSeconds(SentPlayTimeKey);
        // Updates the cached and the stored number together; Update would repeat a milestone if
        // the cache stayed behind.
        set => WriteSeconds(SentPlayTimeKey, (_lastPlayTime = value).Value);
    }

    protected override void Update()
    {
        // The next milestone counts from the total last reported, not from a whole minute. After a
        // report at 120 the next comes at 180; if the total has jumped to 200 by then, one event
        // with 200 is sent and the next is due at 260.
        if (GetTotalGameplayTime() is var total && total >= SentPlayTime + MilestoneSeconds)
            PlaytimeReached(total);
    }

    /// <summary>The island's number counted through all chapters, or -1.</summary>
    public static int GetAbsoluteLevelNumber(int levelNumber, int chapterNumber)
    {
        var counts = GameResources.Instance.ExpeditionLevelCounts;
        // The chapter checks come before the lookup, so a chapter outside the list gives -1
        // instead of an index error.
        var exists = levelNumber > 0 && chapterNumber > 0 && chapterNumber <= counts.Count && levelNumber <= counts[chapterNumber - 1];
        // Adds the islands of all earlier chapters. With counts 3, 5 and 4, level 2 of chapter 3
        // is 3 + 5 + 2 = 10, while level 4 of chapter 1 does not exist and gives -1.
        return exists ? counts.Take(chapterNumber - 1).Sum() + levelNumber : -1;
    }

    public override void TutorialStepStarted(int stepIndex)
    {
        // The game counts steps from 0, the reported number from 1.
        Publisher.TutorialStepStarted(stepIndex + 1);
        Log(nameof(TutorialStepStarted), "", stepIndex + 1);
    }

    public override void TutorialStepCompleted()
    {
        Publisher.TutorialStepCompleted();
        Log(nameof(TutorialStepCompleted), "");
    }

    public override void LevelStarted(int levelNumber, int chapterNumber)
    {
        Publisher.LevelStarted(GetAbsoluteLevelNumber(levelNumber, chapterNumber));
        Log(nameof(LevelStarted), "", LevelText(levelNumber, chapterNumber));
    }

    public override void LevelCompleted(int levelNumber, int chapterNumber)
    {
        // This call carries no level, so the design event below names the island and has the days
        // since the first session as its value.
        Publisher.LevelCompleted();
        var days = Game.Instance.GameStats.GetDaysSinceFirstSession();
        Design($"Checkpoint:IslandCompletedLifetime:{GetAbsoluteLevelNumber(levelNumber, chapterNumber)}", days,
            [LevelText(levelNumber, chapterNumber), days]);
    }

    public override void ExpeditionLevelStat(string levelName, IReadOnlyDictionary<string, object> stats)
    {
        Publisher.CustomEvent("LevelStats:" + levelName, stats);
        // The stats are logged as formatted JSON, so Describe gets a text here and not a map.
        Log(nameof(ExpeditionLevelStat), "LevelStats:" + levelName, levelName, JsonUtils.Format(Json.Serialize(stats)));
    }

    public override void QuestCompleted(string id, string type, int value = -1)
    {
        // Without a value the name has one segment fewer: type "Daily" and id "fish" give
        // QuestCompleted:Daily:fish, and a value of 3 adds ":3". A real value of -1 would read as
        // none.
        if (value == -1)
            Design($"QuestCompleted:{type}:{id}", 0f, [id, type]);
        else
            Design($"QuestCompleted:{type}:{id}:{value}", 0f, [id, type, value]);
    }

    /// <summary>
    /// The chapter stands before the value in the name, unlike in the parameters: id "dock", value
    /// 4, chapter 2 and day 5 give Checkpoint:dock:Chapter_2:4:Day_5.
    /// </summary>
    public override void CheckpointReached(string id, int value, int chapterNumber, int daysInChapter) =>
        Timed($"Checkpoint:{id}:Chapter_{chapterNumber}:{value}:Day_{daysInChapter}", [id, value, chapterNumber, daysInChapter]);

    /// <summary>
    /// The event's value is the chapter, not the play time; the rank is part of the name.
    /// </summary>
    public override void ToolUpgraded(string id, int rank, int chapterNumber) =>
        Design($"ToolUpgraded:{id}:{rank}", chapterNumber, [id, rank, chapterNumber]);

    public override void BuildingUpgraded(string id, int rank, int chapterNumber) =>
        Design($"BuildingUpgraded:{id}:{rank}", chapterNumber, [id, rank, chapterNumber]);

    public override void HousingBuildingPlaced(string buildingId, int totalCountPlaced) =>
        Timed($"Housing:BuildingPlaced:{buildingId}:{totalCountPlaced}", [buildingId, totalCountPlaced]);

    public override void LevelReturned(string levelName) => Timed($"Levels:Returned:{levelName}", [levelName]);
    public override void GameCompleted() => Timed("GameCompleted", []);
    public override void LevelChestOpened(string levelName, string id) => Timed($"Levels:ChestOpened:{levelName}:{id}", [levelName, id]);
    public override void CrewmateGuest(string crewmateName) => Timed($"Crewmate:Guest:{crewmateName}", [crewmateName]);
    public override void CrewmateUnlocked(string crewmateName) => Timed($"Crewmate:Unlocked:{crewmateName}", [crewmateName]);
    public override void MealAdded(string id, int chapterNumber) => Design($"MealAdded:{id}", chapterNumber, [id, chapterNumber]);
    public override void TownHallOrderCompleted() => Timed("TownHall:Completed", []);
    public override void ShopChestOpened(string id) => Timed($"Shop:ChestOpened:{id}", [id]);
    public override void SaveCorrupted() => Design("SaveCorrupted", 0f, []);
    public override void HousingBuildingMoved(string buildingId) => Timed($"Housing:BuildingMoved:{buildingId}", [buildingId]);
    public override void HousingBuildingRemoved(string buildingId) => Timed($"Housing:BuildingRemoved:{buildingId}", [buildingId]);
    public override void CDNDownloadShown() => Timed("CDN:DownloadShown", []);
    public override void CDNDownloadStarted() => Timed("CDN:DownloadStarted", []);
    public override void CDNDownloadCompleted() => Timed("CDN:DownloadCompleted", []);

    protected override void ResourceChanged(string currency, float amount, string type, ResourceOrigin origin, string levelName)
    {
        // The sign becomes the flow and the amount is sent without it: -25 is a Sink of 25. Zero
        // counts as a Source.
        var (flow, itemId) = (amount < 0f ? ResourceFlowType.Sink : ResourceFlowType.Source, $"{origin}:{levelName}");
        ZelvoTrundim.Instance.TrackResourceEvent(flow, currency, Math.Abs(amount), type, itemId);
        Log(nameof(ResourceChanged), "", flow, currency, Math.Abs(amount), type, itemId);
    }

    protected override void AdRewardedSuggested(string placement)
    {
        Publisher.SuggestedRewardedAd(placement, AdPlacementType.Default);
        Log(nameof(AdRewardedSuggested), "", placement);
    }

    /// <summary>
    /// Shows the absolute number, then chapter and level in two digits, such as "10 (03.02)"; the
    /// first part is -1 for an unknown level.
    /// </summary>
    private static string LevelText(int levelNumber, int chapterNumber) =>
        $"{GetAbsoluteLevelNumber(levelNumber, chapterNumber)} ({chapterNumber:00}.{levelNumber:00})";

    /// <summary>
    /// Events must call this or Timed directly, because methodName is taken from the calling
    /// member.
    /// </summary>
    private static void Design(string eventName, float value, object[] args, [CallerMemberName] string methodName = "")
    {
        ZelvoTrundim.Instance.TrackDesignEvent(eventName, value);
        Log(methodName, eventName, args);
    }

    /// <summary>A design event whose value is the time played so far.</summary>
    private void Timed(string eventName, object[] args, [CallerMemberName] string methodName = "") =>
        Design(eventName, GetTotalGameplayTime(), args, methodName);

    private void PlaytimeReached(long seconds)
    {
        // Stored before sending, so an exception from the SDK cannot make Update report the same
        // milestone on every frame.
        SentPlayTime = seconds;
        Design($"PlaytimeReached:{seconds}", 0f, [seconds]);
    }
}
