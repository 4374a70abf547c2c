/*
 * Brings a save older than 0.6 to the layout the later migrations expect, so it runs first. The
 * same text is read twice: once as the current profile and once into the nested Old classes, which
 * pick up the keys the current layout no longer has. Each old card slot is resolved to a data
 * asset and then turned into a row of the table for its kind. After that come the renamed flags,
 * some gifts and the reset of two hub timers.
 */
namespace Tidehaven.Scripts;

/// <summary>Turns the old card ranks into owned crewmates, meals, tools and buildings, and renames the cave scenes' flags.</summary>
[GameProfileMigrationVersion("0.6")]
public sealed class GameProfileMigration_0_6 : GameProfileMigration
{
    private const int GiftedCrowbars = 2;

    /// <summary>
    /// The names of these fields and of those in the nested classes must stay as they are, since
    /// they match the keys of the old text.
    /// </summary>
    public OldPlayer Player = new();
    public OldCutscenes CutsceneProgression = new();

    public override void Resolve(GameProfile profile)
    {
        var resources = GameResources.Instance;
        // Only the last segment of an old id is used, so an id of the form "A.B.Loom" is looked up
        // as "Loom".
        foreach (var slot in Player.CardRanks._slots)
            RecoverCard(profile, FindCard(slot._data._dataId.Split('.')[^1]), slot._count);

        profile.CutsceneProgression.CutsceneCave01Start = CutsceneProgression.Cutscene01CaveStart;
        profile.CutsceneProgression.CutsceneCave02Start = CutsceneProgression.Cutscene02CaveStart;
        profile.CutsceneProgression.CutsceneCave02SaveNate = CutsceneProgression.Cutscene02CaveSaveNate;

        profile.Player.Items.Add(resources.CrowbarItemData, GiftedCrowbars);
        foreach (var name in (string[])["Pie", "Toast", "BerryPie", "LayerCake"])
        {
            // A meal whose id is not registered is skipped, and one already recovered from a card
            // keeps its row.
            if (resources.GetData<MealData>(MealData.GetIdFromName(name)) is { } meal)
                profile.Player.Meals.GetOrAddRow(meal);
        }

        profile.Hub.OrderBoardProfile.TimeLeftToReset = 0f;
        profile.Hub.Shop.LastDailyShopReset.Clear();
    }

    private static IData? FindCard(string oldName)
    {
        // These names go straight to an id of a known kind, because the search by name below takes
        // the first match of whatever kind. "Swim" becomes the tool "SwimFins".
        var renamedId = oldName switch
        {
            "Loom" or "Sawmill" or "Storages" or "StoneCutter" or "Workshop" or "CookingPot" =>
                ExpeditionBuildingData.GetIdFromName(oldName),
            "Swim" => ToolData.GetIdFromName("SwimFins"),
            _ => null,
        };
        var resources = GameResources.Instance;
        return resources.GetData<IData>(renamedId) ?? (resources.TryGetDataFromName(oldName, out var card) ? card : null);
    }

    private static void RecoverCard(GameProfile profile, IData? card, int rank)
    {
        // The rank matters only for tools and buildings, where it overwrites the row's rank. A
        // card that was not found, or is of another kind, matches no case and is dropped.
        switch (card)
        {
            case CrewmateData crewmate:
                profile.Crew.Crewmates.GetOrAddRow(crewmate).IsResident = true;
                break;
            case MealData meal:
                profile.Player.Meals.GetOrAddRow(meal);
                break;
            case ToolData tool:
                profile.Player.Tools.GetOrAddRow(tool).UpgradeRank = rank;
                break;
            case ExpeditionBuildingData building:
                profile.Player.ExpeditionBuildings.GetOrAddRow(building).UpgradeRank = rank;
                break;
            case SpecialHubBuildingData building:
                profile.Hub.UnlockedSpecialHubBuildingDatas.GetOrAddRow(building).UpgradeRank = rank;
                break;
        }
    }

    public sealed class OldPlayer
    {
        public OldCardRanks CardRanks = new();
    }

    public sealed class OldCardRanks
    {
        public List<OldSlot> _slots = [];
    }

    public sealed class OldSlot
    {
        public OldReference _data = new();
        public int _count;
    }

    public sealed class OldReference
    {
        public string _dataId = "";
    }

    public sealed class OldCutscenes
    {
        public bool Cutscene01CaveStart;
        public bool Cutscene02CaveSaveNate;
        public bool Cutscene02CaveStart;
    }
}
