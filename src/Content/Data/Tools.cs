/*
 * Defines the eight tools as shared objects, made once when the class is initialised. Each field
 * goes through Tool, which turns a list of titles into ranks with one icon and one skin apiece.
 * Five tools get their titles from Forged, and the other three list their own. Initialisers run
 * from top to bottom, so the metals and the shots must stay above the tools, and All below them.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Content;

/// <summary>The player's tools. Rank c suits chapter c, so each upgrade is paid in the goods of the chapter before.</summary>
public static class Tools
{
    /// <summary>
    /// In order of rank: Forged keeps this order, so the first metal names rank 1, and the length,
    /// 4, becomes the forged tools' _rankMax.
    /// </summary>
    private static readonly string[] Metals = ["Stone", "Iron", "Steel", "Golden"];
    private static readonly Shot SideOn = new(Size: 256, Yaw: -70f, Pitch: 10f, Roll: 40f);
    private static readonly Shot FaceOn = SideOn with { Yaw = -20f };
    private static readonly Shot FromAbove = new(Size: 256, Pitch: 50f);
    private static readonly Shot Upright = new(Size: 256);

    /// <summary>
    /// Three costs serve four ranks, one for each step up: 20 planks, then 40 pine boards, then 60
    /// frost boards.
    /// </summary>
    public static readonly ToolData Axe = Tool(Forged("Axe"), ToolModels.Axe, SideOn, Rarity.Common,
        "Turns trees into wood and wood into plans.", "Fells tougher trees faster.",
        [Items.Plank * 20, Items.PineBoard * 40, Items.FrostBoard * 60]);

    public static readonly ToolData Pickaxe = Tool(Forged("Pickaxe"), ToolModels.Pickaxe, SideOn, Rarity.Common,
        "Rocks are only stubborn until they meet it.", "Breaks harder rock and ore faster.",
        [Items.Rock * 20, Items.IronOre * 10, Items.SilverOre * 15]);

    public static readonly ToolData Hammer = Tool(Forged("Hammer"), ToolModels.Hammer, SideOn, Rarity.Common,
        "Every building starts with a sore thumb.", "The whole crew builds twice as fast.",
        [Items.StoneBlock * 20, Items.Brick * 40, Items.IceBlock * 60]);

    public static readonly ToolData Shovel = Tool(Forged("Shovel"), ToolModels.Shovel, FaceOn, Rarity.Common,
        "There is always a way through. Sometimes it needs digging.", "The whole crew clears land twice as fast.",
        [Items.Tool * 20, Items.Sandstone * 100, Items.Ice * 150]);

    public static readonly ToolData Sword = Tool(Forged("Sword"), ToolModels.Sword, SideOn, Rarity.Uncommon,
        "For cave dwellers who won't take a hint.", "Hits deeper monsters harder and takes less from them.",
        [Items.CopperOre * 10, Items.IronOre * 15, Items.SilverOre * 20]);

    public static readonly ToolData SwimFins = Tool(
        ["Swim Fins", "Snapper Fins", "Dolphin Fins", "Mermaid Fins"], ToolModels.SwimFins, FromAbove,
        Rarity.Uncommon, "Silly on land, splendid in the water.", "Swim faster and further.",
        [Items.Rope * 20, Items.Canvas * 30, Items.Felt * 40]);

    public static readonly ToolData Paraglider = Tool(
        ["Paraglider", "Gull Wing", "Albatross Wing", "Storm Rider"], ToolModels.Paraglider, Upright,
        Rarity.Rare, "Step off a cliff and mean it.", "Glide faster and further.",
        [Items.Rope * 30, Items.Canvas * 40, Items.Felt * 50]);

    public static readonly ToolData Rucksack = Tool(
        ["Satchel", "Rucksack", "Trekking Pack", "Bottomless Bag"], ToolModels.Rucksack, Upright,
        Rarity.Common, "Nobody asks how a thousand logs fit in it.", "Carry more of everything.",
        [Items.Leaves * 60, Items.Flax * 120, Items.SnowCotton * 180]);

    /// <summary>
    /// Takes the references as they stand when this line runs; a tool declared below it would enter
    /// the list as null.
    /// </summary>
    public static IReadOnlyList<ToolData> All { get; } = [Axe, Pickaxe, Hammer, Shovel, Sword, SwimFins, Paraglider, Rucksack];

    private static string[] Forged(string kind) => [.. Metals.Select(metal => $"{metal} {kind}")];

    /// <summary>
    /// The compiler fills in name with the field being initialised, so Axe gets skins AxeRank1 to
    /// AxeRank4. Renaming a field changes these names too.
    /// </summary>
    private static ToolData Tool(
        string[] titles, Func<int, Mesh> modelOfRank, Shot shot, Rarity rarity, string description, string upgrade,
        List<DataCount<ItemData>> upgradeCosts, [CallerMemberName] string name = "")
    {
        var tool = new ToolData
        {
            Name = name, _displayName = titles, _description = description, _upgradeDescription = upgrade,
            _itemsToUpgrade = upgradeCosts, _rankMax = titles.Length, _rarity = rarity,
        };
        for (var rank = 1; rank <= titles.Length; rank++)
        {
            var model = modelOfRank(rank);
            tool._rankIcons.Add(model.Icon(shot));
            // The icon is read back as _rankIcons[^1], so it has to be added first. A skin's
            // rarity follows its rank and not the tool's own rarity: rank 1 casts from 0 and rank
            // 4 from 3.
            tool._rankSkins.Add(new()
            {
                Name = $"{name}Rank{rank}", _toolData = tool, _displayName = titles[rank - 1], _description = description,
                _model = model.ToObject(), _icon = tool._rankIcons[^1], _rarity = (Rarity)(rank - 1),
            });
        }
        return tool;
    }
}
