/*
 * Tops up saves older than 0.6.5 with things a current game takes for granted. It works on the
 * profile as the 0.6 migration left it, so crewmates, tools and town hall ranks recovered there
 * are already in place. The default start profile must be set beforehand, as the houses come from
 * it.
 */
namespace Tidehaven.Scripts;

/// <summary>Adds what this version made part of every game: the rucksack, two houses and a town hall rank per chapter.</summary>
[GameProfileMigrationVersion("0.6.5")]
public sealed class GameProfileMigration_0_6_5 : GameProfileMigration
{
    private const int StartingHouses = 2;

    public override void Resolve(GameProfile profile)
    {
        var resources = GameResources.Instance;
        profile.Player.Tools.TryAdd(new() { DataIdReference = resources.RucksackData, UpgradeRank = 1 });

        var housing = profile.Hub.Housing;
        // Counts houses bought over all house rows. One house is below 2, so the whole table,
        // other housing included, gives way to the default one.
        if (housing.HousingBuildings.Where(row => row.Data is HouseHubBuildingData).Sum(row => row.CountBought) < StartingHouses)
        {
            housing.HousingBuildings.Clear();
            // Rows are copied because owners change them in place, which would otherwise alter the
            // default profile too.
            foreach (var row in GameProfile.DefaultPlayerStart!.Hub.Housing.HousingBuildings)
                housing.HousingBuildings.Add(SaveJson.Copy(row));
        }

        if (profile.UnlockedExpeditionLevels.Count is (2 or 3) and var chapters)
        {
            var townHall = profile.Hub.UnlockedSpecialHubBuildingDatas.GetOrAddRow(resources.TownHallBuildingData);
            // With 3 chapters unlocked, rank 1 becomes 3 while rank 4 stays.
            townHall.UpgradeRank = Math.Max(townHall.UpgradeRank, chapters);
        }

        profile.ActiveNotificationBadges.Clear();
    }
}
