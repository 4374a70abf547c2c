namespace Tidehaven.Scripts;

/// <summary>Moves the island buildings to their new table and grants the storage upgrade that the laboratory now teaches.</summary>
[GameProfileMigrationVersion("0.6.7")]
public sealed class GameProfileMigration_0_6_7 : GameProfileMigration
{
    public OldPlayer Player = new();

    public override void Resolve(GameProfile profile)
    {
        var buildings = profile.Player.ExpeditionBuildings;
        foreach (var row in Player.UnlockedExpeditionBuildingDatas.Where(row => row.Data is not null))
            buildings.TryAdd(row);

        if (!profile.TutorialProgression.UILaboratory01)
            return;
        var storages = buildings.GetOrAddRow(GameResources.Instance.StorageBuildingData);
        storages.UpgradeRank = Math.Max(storages.UpgradeRank, 2);
    }

    public sealed class OldPlayer
    {
        public DataTable<ExpeditionBuildingData, ExpeditionBuildingData.GameProfile> UnlockedExpeditionBuildingDatas = new();
    }
}
