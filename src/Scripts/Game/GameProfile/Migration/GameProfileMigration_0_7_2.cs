/*
 * Repairs the town hall of saves older than 0.7.2, using its own reading of the unlocked levels
 * and the hub from the save text. When a condition fails it changes nothing, yet the caller still
 * stamps the profile with 0.7.2, so the check is not repeated once that is saved.
 */
namespace Tidehaven.Scripts;

/// <summary>Gives players who had reached the end of chapter 3 the town hall rank that opens chapter 4.</summary>
[GameProfileMigrationVersion("0.7.2")]
public sealed class GameProfileMigration_0_7_2 : GameProfileMigration
{
    private const int TownHallRank = 4;
    private const float UpgradeSeconds = 14400f;

    public List<int> UnlockedExpeditionLevels = [];
    public OldHub Hub = new();

    public override void Resolve(GameProfile profile)
    {
        var townHall = GameResources.Instance.GetData<SpecialHubBuildingData>(SpecialHubBuildingData.GetIdFromName("Townhall"));
        // The third entry belongs to chapter 3 and must be at least 7: [9, 8, 7] passes, while [9,
        // 8, 6] and [9, 8] do not.
        if (UnlockedExpeditionLevels is not [_, _, >= 7, ..] || townHall is null
            || !Hub.UnlockedSpecialHubBuildingDatas.TryGetRow(townHall, out var row))
        {
            return;
        }

        // The row read from the file takes the place of the profile's current one, so the current
        // row is removed before this one is added.
        row.UpgradeRank = TownHallRank;
        profile.Hub.UnlockedSpecialHubBuildingDatas.Remove(townHall);
        profile.Hub.UnlockedSpecialHubBuildingDatas.Add(row);
        profile.Hub.TownHallUpgrader.UpgradeInProgress = false;
        // No upgrade is left running, and the timer is put back to 14400 seconds, which is 4
        // hours.
        profile.Hub.TownHallUpgrader.UpgradeTimeLeft = UpgradeSeconds;
    }

    public sealed class OldHub
    {
        public DataTable<SpecialHubBuildingData, SpecialHubBuildingData.GameProfile> UnlockedSpecialHubBuildingDatas = new();
    }
}
