/*
 * Turns progression calls into text events, which ZelvoTrundim.Track formats with the invariant
 * culture, logs and passes to its listeners. The level's number is remembered between calls, so a
 * level's start must be reported before its completion.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZelvoGames.ZelvoTrundim;

public enum AdPlacementType
{
    HighValue,
    Default,
    User,
}

/// <summary>The publisher's progression events.</summary>
public static class Analytics
{
    private static int _currentLevel;

    /// <summary>
    /// The assignment inside the text stores the level as it is reported: LevelStarted(7) makes the
    /// next LevelCompleted send "level completed 7".
    /// </summary>
    public static void LevelStarted(int levelId) => ZelvoTrundim.Instance.Track($"level started {_currentLevel = levelId}");
    public static void LevelCompleted() => ZelvoTrundim.Instance.Track($"level completed {_currentLevel}");
    public static void TutorialStepStarted(int step) => ZelvoTrundim.Instance.Track($"tutorial step started {step}");
    public static void TutorialStepCompleted() => ZelvoTrundim.Instance.Track($"tutorial step completed");

    public static void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        ZelvoTrundim.Instance.Track($"custom {eventName} {Json.Serialize(parameters)}");

    public static void SuggestedRewardedAd(string placementName, AdPlacementType adPlacementType) =>
        ZelvoTrundim.Instance.Track($"suggested {placementName} {adPlacementType}");
}

public static class Json
{
    /// <summary>
    /// Without this, a NaN or infinite parameter would make serialization throw; with it, they are
    /// written as strings such as "NaN".
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static string Serialize(object value) => JsonSerializer.Serialize(value, Options);
}
