namespace Tidehaven.Scripts;

/// <summary>Where gold or gems came from or went.</summary>
public enum ResourceOrigin
{
    Unknown,
    ChestLevel,
    TerraformableLevel,
    BuildingLevel,
    DailyQuest,
    OrderQuest,
    MainQuest,
    GameLevelQuest,
    AchievementQuest,
    PackShop,
    DailyShop,
    ChestShop,
    GoldShop,
    GemShop,
    BuildingUpgrade,
    ToolUpgrade,
    Housing,
    Recruitment,
}
