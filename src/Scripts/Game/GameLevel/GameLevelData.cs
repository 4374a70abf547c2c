using System.Globalization;

namespace Tidehaven.Scripts;

/// <summary>One level: the hub ("Hub"), an island ("01.03") or a cave ("02.Cave"). Its numbers are read from its name.</summary>
public sealed class GameLevelData : Asset, IData, IComparable<GameLevelData>
{
    internal GameLevelType _type;
    internal AssetReference _gameLevelReference = null!;
    internal string _displayedName = "";
    internal int _floorLevelCount;
    internal int _floorPerStage = 5;
    internal List<ItemData> _suppliesInCave = [];
    internal GameLevelQuestInfos _gameLevelQuestInfos = new();

    private int _chapterNumber = -1;
    private int _chapterLevelNumber = -1;

    /// <summary>Raised just before a level is made from its data.</summary>
    public static event Library.EventHandler<GameLevelData>? Loading;

    public string Id => field ??= "LEVEL." + Name;
    public GameLevelType Type => _type;
    public string DisplayedName => _displayedName;
    public int FloorLevelCount => _floorLevelCount;
    public int FloorPerStage => _floorPerStage;
    public IReadOnlyList<ItemData> SuppliesInCave => _suppliesInCave;
    public GameLevelQuestInfos GameLevelQuestInfos => _gameLevelQuestInfos;

    /// <summary>-1 for the hub.</summary>
    public int ChapterNumber
    {
        get
        {
            TryInitializeNumbers();
            return _chapterNumber;
        }
    }

    /// <summary>The island's number in its chapter; -1 for the hub and the caves.</summary>
    public int ChapterLevelNumber
    {
        get
        {
            TryInitializeNumbers();
            return _chapterLevelNumber;
        }
    }

    public bool IsUnlocked =>
        !IsIsland || Game.Instance.UnlockedExpeditionLevels.ElementAtOrDefault(ChapterNumber - 1) >= ChapterLevelNumber;

    private bool IsIsland => _type == GameLevelType.Expedition;

    public static void InitializePreloads() => ContentService.BackgroundPriority = ThreadPriority.BelowNormal;

    public bool IsCompleted(bool prestigeMode) =>
        IsIsland && Game.Instance.IsExpeditionLevelCompleted(ChapterNumber, ChapterLevelNumber, prestigeMode);

    /// <summary>Islands compare in story order; anything else compares equal.</summary>
    public int CompareTo(GameLevelData? other) =>
        IsIsland && other is { IsIsland: true }
            ? (ChapterNumber, ChapterLevelNumber).CompareTo((other.ChapterNumber, other.ChapterLevelNumber))
            : 0;

    public GameLevel Instantiate()
    {
        Loading?.Invoke(this);
        var loading = ContentService.Current.Load(_gameLevelReference);
        var level =
            loading.Result?.GetComponent<GameLevel>() ?? throw new InvalidOperationException($"{Id} could not be made. {loading.Error}");

        // What the first picture is sure to show is built on worker threads while the level wakes behind the black screen.
        GameLevel.BuildMeshesAhead(level.Object);

        // The host only logs a hook that fails, and a level that woke halfway would drop the records of the objects it missed.
        string? failure = null;
        Log.Received += NoteFailure;
        World.Current.Add(level);
        Log.Received -= NoteFailure;
        return failure is null ? level : throw new InvalidOperationException(failure);

        void NoteFailure(LogEntry entry) => failure ??= entry.Level == LogLevel.Exception ? entry.Message : null;
    }

    public void TryInitializeNumbers()
    {
        if (_chapterNumber >= 0 || _type is not (GameLevelType.Expedition or GameLevelType.Cave))
            return;

        switch (Array.ConvertAll(Name.Split('.'), part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0))
        {
            case [>= 1 and var chapter, >= 1 and var island] when IsIsland:
                (_chapterNumber, _chapterLevelNumber) = (chapter, island);
                break;
            case [>= 1 and var chapter, _] when !IsIsland:
                _chapterNumber = chapter;
                break;
            default:
                Log.Error($"<color=orange><b>{_type}Level '{Name}' has a wrong name format.</b></orange>");
                break;
        }
    }
}
