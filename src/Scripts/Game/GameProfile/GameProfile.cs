using System.Diagnostics.CodeAnalysis;

namespace Tidehaven.Scripts;

/// <summary>
/// The player's whole progress, saved as one document with its keys in this order.
/// Each owner keeps its record by reference and changes it in place.
/// </summary>
public sealed class GameProfile
{
    public const string FileName = "profile";

    private const string OldestReadableVersion = "0.4";

    public SaveDate SaveDate;
    public string Version = "";
    public DataIdReference<GameLevelData> CurrentLevel;
    public DataTable<GameLevelData, ExpeditionLevel.GameProfile> ExpeditionLevels = new();
    public List<int> UnlockedExpeditionLevels = [1];
    public List<int> DeepestCaveFloorsReached = [];
    public CaveLevel.GameProfile CaveLevelInProgress = new();
    public GameLevelMode GameLevelMode;
    public DataTable<GameLevelData, ExpeditionLevel.GameProfile> PrestigeLevels = new();
    public List<int> UnlockedPrestigeLevels = [1];
    public PrestigeQuest.GameProfile PrestigeQuest = new();
    public GamePlayer.GameProfile Player = new();
    public Crew.GameProfile Crew = new();
    public Hub.GameProfile Hub = new();
    public GameStats.GameProfile GameStats = new();
    public CutsceneProgression CutsceneProgression = new();
    public TutorialProgression TutorialProgression = new();
    public GameNotification.GameProfile GameNotification = new();
    public UICraftReportPopup.GameProfile CraftReport = new();
    public IAPPacks.GameProfile IAPPacks = new();
    public ActiveNotificationBadges ActiveNotificationBadges = new();
    public bool SurveyDone;
    public SaveDate SurveyLastShowTime;
    public bool FacebookPopupShown;
    public bool GameCompletedPopupShown;
    public int AppRatingRequestIteration;
    public float AppRatingRequestTimeLeft;

    /// <summary>The profile of a new game.</summary>
    public static GameProfile? DefaultPlayerStart { get; set; }

    public static bool FileExists() => DataFiles.Exists(FileName);

    public static void DeleteFile() => DataFiles.Delete(FileName);

    public static void SaveFile(GameProfile profile) => DataFiles.WriteText(FileName, SaveJson.Serialize(profile));

    /// <summary>Reads and migrates the save file; a file that is damaged or too old gives false.</summary>
    public static bool TryLoadFile([NotNullWhen(true)] out GameProfile? profile)
    {
        profile = null;
        try
        {
            var json = DataFiles.ReadText(FileName);
            var saved = SaveJson.Deserialize<GameProfile>(json);
            if (VersionUtils.Compare(saved.Version, OldestReadableVersion) < 0)
            {
                Game.Log($"Version < {OldestReadableVersion} reset save");
                return false;
            }
            GameProfileMigration.CheckAndResolve(saved, json);
            profile = saved;
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    /// <summary>Copies a file that could not be read out of the next save's way, sparing earlier copies.</summary>
    internal static void KeepUnreadableFile()
    {
        var name = FileName + ".unreadable";
        for (var number = 2; DataFiles.Exists(name); number++)
            name = $"{FileName}.unreadable{number}";
        DataFiles.Copy(FileName, name);
    }
}
