/*
 * Keeps a registry of badge widgets by slash-separated key path and draws each one from the badges
 * stored with the game's profile. The static Show and Hide change the stored badges, then refresh
 * from the changed path upward. The nearest registered widget redraws itself and passes the
 * refresh on to its parent path, so one change reaches the whole chain above it and nothing beside
 * it. A path needs no widget of its own to be lit, and without a game instance every widget draws
 * as unlit.
 */
namespace Tidehaven.Scripts;

/// <summary>The dot or upgrade arrow that shows while any badge at or under this widget's path is lit.</summary>
public sealed class UINotificationBadge : Component
{
    private static readonly Dictionary<string, UINotificationBadge> Instances = [];
    private static readonly Dictionary<AchievementQuestData, string> AchievementKeyPaths = [];
    private static readonly Dictionary<QuestObjective.Type, string> DailyQuestKeyPaths = [];

    internal string _keyPath = "";
    internal SceneObject _dotUI = null!;
    internal SceneObject _upgradeUI = null!;

    public NotificationBadgeType Type { get; private set; }

    public string KeyPath
    {
        get => _keyPath;
        set
        {
            // Slashes at either end are dropped, so "/Crew/" and "Crew" claim the same entry.
            var path = value.Trim('/');
            // An unchanged path still goes on while this widget is unregistered; that is how Awake
            // registers a path already held in the field.
            if (path == _keyPath && IsRegistered)
                return;

            // This has to run before the field changes, because the old entry is looked up by the
            // old path.
            Unregister();
            _keyPath = path;
            if (path == "")
                return;

            // The first widget on a path keeps the entry. A duplicate is switched off but still
            // holds the path, and the refresh below then reaches the first widget.
            if (Instances.GetValueOrDefault(path).OrNull() is { } other)
            {
                Log.Error($"Key Path \"{path}\" must be unique...");
                Log.Error($"... duplicate found at {other.GetFullPath()}");
                SetActive(false);
            }
            else
                Instances[path] = this;
            Refresh(path);
        }
    }

    /// <summary>
    /// Compares the widget itself, since a duplicate has the same path without owning its entry.
    /// </summary>
    private bool IsRegistered => ReferenceEquals(Instances.GetValueOrDefault(_keyPath), this);

    // Widgets are created before the profile is loaded; they refresh again when they start and when it loads.
    private static ActiveNotificationBadges? Badges => Game.HasInstance ? Game.Instance.ActiveNotificationBadges : null;

    protected override void Awake() => KeyPath = _keyPath;

    protected override void Start()
    {
        if (_keyPath != "")
            Refresh();
    }

    protected override void OnDestroy() => Unregister();

    public static string GetCrewKeyPath() => "Crew";
    public static string GetHousingKeyPath() => "Housing";
    public static string GetToolKeyPath(ToolData tool) => $"CardDeck/Tool/{tool.Id}";
    public static string GetMealKeyPath(MealData meal) => $"CardDeck/Meal/{meal.Id}";
    public static string GetBuildingKeyPath(BuildingData building) => $"CardDeck/Building/{building.Id}";
    public static string GetCrewmateKeyPath(CrewmateData crewmate) => $"CardDeck/Crewmate/{crewmate.Id}";
    public static string GetShopDailyKeyPath() => "Shop/Daily";
    public static string GetShopFreeChestKeyPath() => "Shop/SmallChest";
    public static string GetQuestMainKeyPath() => "Quests/Main";
    public static string GetQuestGameLevelKeyPath(IQuestInfos quest) => $"Quests/{quest.Title}";

    // The quests ask for these two every time they check their progress.
    public static string GetQuestAchievementKeyPath(AchievementQuestData achievement) =>
        AchievementKeyPaths.GetValueOrDefault(achievement) ?? (AchievementKeyPaths[achievement] = $"Quests/Achievements/{achievement.Id}");

    public static string GetQuestDailyQuestKeyPath(QuestObjective.Type type) =>
        DailyQuestKeyPaths.GetValueOrDefault(type) ?? (DailyQuestKeyPaths[type] = $"Quests/Daily/{type}");

    /// <summary>
    /// "CardDeck/Tool/7" gives "CardDeck/Tool", then "CardDeck", then null, which ends the climb.
    /// </summary>
    public static string? GetParentKeyPath(string keyPath) => keyPath.LastIndexOf('/') is >= 0 and var slash ? keyPath[..slash] : null;

    public static void Show(string keyPath, NotificationBadgeType type = NotificationBadgeType.Dot)
    {
        // A badge already lit with the same type stops here, so repeated calls cost no redraw.
        if (!ActiveNotificationBadges.IsValid(keyPath) || Badges is not { } badges || badges.Contains(keyPath, type))
            return;
        badges.Add(keyPath, type);
        Refresh(keyPath);
    }

    public static void Hide(string keyPath)
    {
        if (Badges is not { } badges || !badges.Contains(keyPath))
            return;
        badges.Remove(keyPath);
        Refresh(keyPath);
    }

    /// <summary>Refreshes the nearest widget at or above the path, which goes on to those above it.</summary>
    public static void Refresh(string? keyPath)
    {
        // Levels without a widget are skipped. The loop stops at the first widget found because
        // that widget's own Refresh continues from its parent.
        for (; keyPath is not null; keyPath = GetParentKeyPath(keyPath))
        {
            if (Instances.GetValueOrDefault(keyPath).OrNull() is { } widget)
            {
                widget.Refresh();
                return;
            }
        }
    }

    /// <summary>Brings every widget in line with a profile that has just been loaded.</summary>
    public static void RefreshAll()
    {
        // The keys are copied because a refresh switches objects on, and a widget waking then
        // would add to the dictionary during the loop.
        foreach (var path in Instances.Keys.ToList())
            Refresh(path);
    }

    public void Show(NotificationBadgeType type) => Show(_keyPath, type);

    public void Hide() => Hide(_keyPath);

    public void Refresh()
    {
        var badge = Badges?.Get(_keyPath) ?? NotificationBadge.None;
        Type = badge.Type;
        _dotUI.SetActive(Type == NotificationBadgeType.Dot);
        _upgradeUI.SetActive(Type == NotificationBadgeType.Upgrade);
        SetActive(badge.IsActive);
        Refresh(GetParentKeyPath(_keyPath));
    }

    private void Unregister()
    {
        // Only the owner of the entry may remove it; otherwise destroying a duplicate would
        // unregister the first widget.
        if (IsRegistered)
            Instances.Remove(_keyPath);
    }
}
