/*
 * Holds what the adapters share: the seconds played, the stack that tells what a currency change
 * was for, the limit on video offers and the log format. The time played is a stored base plus the
 * seconds since the last load, so it is saved on pause or quit and loaded again on resume.
 */
using System.Globalization;

namespace Tidehaven.Scripts;

/// <summary>Reports what the player does, through whichever adapter the scene carries, and counts the seconds played.</summary>
public abstract partial class Analytics : Singleton<Analytics>
{
    public const string CurrentGameplayTimeKey = "CurrentGameplayTime";

    private const float SuggestionInterval = 600f;

    private static readonly Stack<ResourceOrigin> ResourceOrigins = [];
    private static readonly ResourceOriginSetter ResourceOriginSetterInternal = new();

    private readonly Dictionary<string, float> _adRewardedSuggestedLastSentTable = [];
    /// <summary>
    /// The base read at the last load, not the live total.
    /// </summary>
    private long _currentGameplayTime;
    private long _gameplayResumedTimestamp;
    private bool _isPaused;

    protected override bool UseDontDestroyOnLoad => true;

    private static long UnixSeconds => (Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    protected override void Start() => LoadGameplayTime();

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveGameplayTime();
        else
            LoadGameplayTime();
        _isPaused = paused;
    }

    protected override void OnQuit()
    {
        // A pause has already saved. With base 50, a resume at second 1000 and a pause at 1030, 80
        // is stored; saving again on a quit at 1100 would store 150 and count the time in the
        // background.
        if (!_isPaused)
            SaveGameplayTime();
    }

    public virtual void Initialize() => LoadGameplayTime();

    /// <summary>
    /// Needs a load first: with the timestamp still 0, the result would be the seconds since 1970.
    /// </summary>
    public long GetTotalGameplayTime() => _currentGameplayTime + (UnixSeconds - _gameplayResumedTimestamp);

    /// <summary>Gold and gem changes are reported under this origin until the scope is disposed. The innermost scope wins.</summary>
    public static IDisposable SetResourceOrigin(ResourceOrigin origin)
    {
        // The returned object is shared and its Dispose pops whatever is on top, so scopes must be
        // disposed once each and in reverse order, as nested using blocks do.
        ResourceOrigins.Push(origin);
        return ResourceOriginSetterInternal;
    }

    /// <summary>
    /// The range patterns rest on the declaration order of ResourceOrigin. A member inserted
    /// between DailyQuest and AchievementQuest, for instance, counts as "Quest".
    /// </summary>
    public static string GetResourceOriginType(ResourceOrigin origin) => origin switch
    {
        >= ResourceOrigin.ChestLevel and <= ResourceOrigin.BuildingLevel => "Level",
        >= ResourceOrigin.DailyQuest and <= ResourceOrigin.AchievementQuest => "Quest",
        >= ResourceOrigin.PackShop and <= ResourceOrigin.GemShop => "Shop",
        ResourceOrigin.BuildingUpgrade or ResourceOrigin.ToolUpgrade => "Upgrade",
        ResourceOrigin.Housing => "Housing",
        ResourceOrigin.Recruitment => "Crew",
        _ => "Unknown",
    };

    public void ResourceChanged(string currency, float amount, string levelName)
    {
        // With no open scope, origin becomes the enum's zero value, Unknown.
        ResourceOrigins.TryPeek(out var origin);
        ResourceChanged(currency, amount, GetResourceOriginType(origin), origin, levelName);
    }

    /// <summary>Reports that a video is on offer, at most once in ten minutes per placement.</summary>
    public void TryAdRewardedSuggested(string placement)
    {
        // A refused call leaves the stored time alone, so repeated calls cannot push the next
        // report back: sent at 100, refused at 699, sent again at 700.
        if (_adRewardedSuggestedLastSentTable.TryGetValue(placement, out var lastSent) && Time.UnscaledNow - lastSent < SuggestionInterval)
            return;
        _adRewardedSuggestedLastSentTable[placement] = Time.UnscaledNow;
        AdRewardedSuggested(placement);
    }

    public static void Log(string message, LogType logType = LogType.Log) => PrefixedLog.Write("ANALYTICS ► ", message, logType);

    public static void Log(string methodName, string eventName, params object[] args)
    {
        var call = $"{(Instance is DummyAnalytics ? "Fake " : "")}{methodName}({string.Join(", ", args.Select(Describe))})";
        Log(string.IsNullOrEmpty(eventName) ? call : $"{call}\n{eventName}");
    }

    /// <summary>A stored number of seconds; anything that is not an integer reads as 0.</summary>
    protected static long ReadSeconds(string key) =>
        long.TryParse(Preferences.GetString(key, "0"), CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;

    protected static void WriteSeconds(string key, long seconds) =>
        Preferences.SetString(key, seconds.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Nested maps are written out entry by entry; the invariant culture keeps 0.5 from turning
    /// into "0,5" on some devices.
    /// </summary>
    private static string? Describe(object argument) => argument is IReadOnlyDictionary<string, object> map
        ? $"({string.Join(", ", map.Select(entry => $"{entry.Key}: {Describe(entry.Value)}"))})"
        : Convert.ToString(argument, CultureInfo.InvariantCulture);

    /// <summary>
    /// Moves the base and the start of counting together; changing only one would count seconds
    /// twice or lose them.
    /// </summary>
    private void LoadGameplayTime() =>
        (_currentGameplayTime, _gameplayResumedTimestamp) = (ReadSeconds(CurrentGameplayTimeKey), UnixSeconds);

    private void SaveGameplayTime()
    {
        WriteSeconds(CurrentGameplayTimeKey, GetTotalGameplayTime());
        Preferences.Save();
    }

    private sealed class ResourceOriginSetter : IDisposable
    {
        public void Dispose() => ResourceOrigins.TryPop(out _);
    }
}
