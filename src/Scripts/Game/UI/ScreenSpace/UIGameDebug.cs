/*
 * Offers shortcuts of two kinds. The commands for energy, items, time and levels act on the
 * running game. The preset commands and DeleteSave go through ReplaceSaveWith instead, which
 * rewrites the stored save and quits, so their effect shows only at the next start. Several
 * commands depend on the kind of the current level and do something else, or nothing, in another.
 */
namespace Tidehaven.Scripts;

/// <summary>The development build's page of test commands.</summary>
public sealed class UIGameDebug : UIDebugPanel
{
    private const int Plenty = 999;
    private const float MaxSpeed = 8f;

    internal ProfilePresetSource _presets = null!;

    private static Crew Crew => Game.Instance.Crew;
    private static PlayerInventory Inventory => Game.Instance.Player.Inventory;

    [Debug]
    public void FillEnergy()
    {
        // Food energy goes to its current maximum and cave energy to 1. In a level that is neither
        // an expedition nor a cave, nothing happens.
        if (GameLevel.Current is ExpeditionLevel)
            Crew.FoodEnergy = Crew.FoodEnergyMaxStage;
        else if (GameLevel.Current is CaveLevel)
            Crew.CaveEnergy = 1f;
    }

    [Debug]
    public void EmptyEnergy()
    {
        // Unlike FillEnergy, this has an effect everywhere: any level that isn't a cave, the hub
        // included, empties the food energy.
        if (GameLevel.Current is CaveLevel)
            Crew.CaveEnergy = 0f;
        else
            Crew.FoodEnergy = 0f;
    }

    [Debug] public void UpgradeEnergyStage() => Crew.UpgradeFoodEnergyStage(Crew.FoodEnergyMaxStage + 1);

    /// <summary>
    /// The sum grows with what is held: 0 gold becomes 1000, and 500 becomes 500 + 6000 = 6500.
    /// </summary>
    [Debug] public void AddGold() => Inventory.AddGold(10 * Inventory.Gold + 1000);

    [Debug] public void AddGems() => Inventory.AddGems(60);

    [Debug] public void AddTool() => Inventory.AddItems(GameResources.Instance.ToolData, Plenty, force: false);

    [Debug]
    public void AddItems() => AddPlenty(force: true, ItemType.RawMaterial, ItemType.MadeMaterial, ItemType.Crowbar, ItemType.CaveTicket);

    [Debug] public void AddCaveItems() => AddPlenty(force: false, ItemType.Fuel, ItemType.Ore, ItemType.Gemstone);

    [Debug]
    public void AddIngredients()
    {
        // An ingredient that several meals share is added once for each of them.
        foreach (var ingredient in GameResources.Instance._mealDatas.SelectMany(meal => meal.Ingredients))
            Inventory.AddItems(ingredient.Data, ingredient.Count, force: false);
    }

    [Debug("+5min")] public void Add5Min() => Game.Instance.FastForwardTime(300);

    [Debug("+30min")] public void Add30Min() => Game.Instance.FastForwardTime(1800);

    /// <summary>
    /// Goes 1, 2, 4, 8 and back to 1, since 16 would pass MaxSpeed. A scale of 0 stays 0.
    /// </summary>
    [Debug] public void ChangeSpeed() => Time.Scale = Time.Scale * 2f > MaxSpeed ? 1f : Time.Scale * 2f;

    [Debug]
    public void UnlockAll()
    {
        if (GameLevel.Current is not ExpeditionLevel island)
        {
            Log.Warning("Can only use UnlockAll on Expedition Levels");
            return;
        }

        Run(island.UnlockAll(false));
        // Runs one second after the unlocking has started, whether or not that routine has ended,
        // and is tied to the island's object.
        Routines.After(1f, island.UpdateAccessibleInteractables, island.Object);
    }

    [Debug]
    public void NextLevel()
    {
        var game = Game.Instance;
        // A cave moves on by floors, through its own method. Elsewhere the next level is worked
        // out from the current one and the prestige mode, and assigned to the game.
        if (GameLevel.Current is CaveLevel cave)
            cave.GoToNextFloor();
        else
            game.CurrentLevel = GameLevel.GetNextLevel(game.CurrentLevel, game.PrestigeMode);
    }

    /// <summary>
    /// Outside a cave the cast gives null and nothing happens.
    /// </summary>
    [Debug] public void NextSaveFloor() => (GameLevel.Current as CaveLevel)?.GoToNextSaveFloor();

    [Debug]
    public async Task TestNotificationPermission()
    {
        Log.Info("TestNotificationPermission Start");
        // The await is inside the message, so this line is written only when the request has been
        // answered.
        Log.Info($"TestNotificationPermission End, granted: {await Notification.Instance.RequestPermission()}");
    }

    [Debug] public void TestNotificationIn5Sec() => Notification.Instance.Schedule("Title", "Message", TimeSpan.FromSeconds(5), null);

    /// <summary>
    /// The names from here on must be ones that the preset source's Create accepts, as nothing
    /// checks them in between.
    /// </summary>
    [Debug] public void LoadSaveStart0102() => LoadPreset("0102");
    [Debug] public void LoadSaveStartHub01() => LoadPreset("Hub01");
    [Debug] public void LoadSaveStart0103() => LoadPreset("0103");
    [Debug] public void LoadSaveStartHub02() => LoadPreset("Hub02");
    [Debug] public void LoadSaveStart0104() => LoadPreset("0104");
    [Debug] public void LoadSaveStart0105() => LoadPreset("0105");
    [Debug] public void LoadSaveStart01Cave() => LoadPreset("01Cave");
    [Debug] public void LoadSaveStart0201() => LoadPreset("0201");
    [Debug] public void LoadSaveStart0202() => LoadPreset("0202");
    [Debug] public void LoadSaveStart0203() => LoadPreset("0203");
    [Debug] public void LoadSaveStart0204() => LoadPreset("0204");
    [Debug] public void LoadSaveStart0205() => LoadPreset("0205");
    [Debug] public void LoadSaveStart0301() => LoadPreset("0301");
    [Debug] public void LoadSaveStart0302() => LoadPreset("0302");
    [Debug] public void LoadSaveStart0303() => LoadPreset("0303");
    [Debug] public void LoadSaveStart0304() => LoadPreset("0304");
    [Debug] public void LoadSaveStart0305() => LoadPreset("0305");
    [Debug] public void LoadSaveStart0306() => LoadPreset("0306");
    [Debug] public void LoadSaveStart0307() => LoadPreset("0307");
    [Debug] public void LoadHousingPerfs() => LoadPreset("HousingPerfs");

    [Debug] public void DeleteSave() => ReplaceSaveWith(null);

    /// <summary>Wipes the save and the preferences, leaves the given save (if any) for the next start, and quits.</summary>
    public static void ReplaceSaveWith(GameProfile? gameProfile)
    {
        // The order matters. The old file goes first, so that the deletion can't take the new save
        // with it, and the game quits without saving, or its running profile would be written over
        // the new one.
        GameProfile.DeleteFile();
        Preferences.DeleteAll();
        if (gameProfile is not null)
            GameProfile.SaveFile(gameProfile);
        Game.Instance.Quit(dontSave: true);
    }

    /// <summary>
    /// The preset is made before ReplaceSaveWith is entered, so a failure in Create leaves the
    /// present save alone.
    /// </summary>
    private void LoadPreset(string name) => ReplaceSaveWith(_presets.Create(name));

    private static void AddPlenty(bool force, params ItemType[] types)
    {
        // Adds 999 of each item whose type is in the list, and passes force on unchanged.
        foreach (var item in GameResources.Instance._itemDatas.Where(item => types.Contains(item.Type)))
            Inventory.AddItems(item, Plenty, force);
    }
}
