/*
 * Copies the game's data, prefabs, clips, sprites, colours, materials and shaders from the content
 * catalogues into the fields of one GameResources object. Fill is the entry point: it loads the
 * catalogue lists through ListData, sets the individually named entries itself, then leaves
 * interface and shader entries to SetLooks. Nothing is returned; the result lives in the object
 * passed in, whose earlier values in these fields are overwritten.
 */
namespace Tidehaven.Content;

/// <summary>Fills the game's registry from the catalogues.</summary>
internal static class Registry
{
    /// <summary>From F to S.</summary>
    private static readonly (int Text, int Background)[] RatingColors =
    [
        (0x66718C, 0xE1E6EE), (0x94704F, 0xF0E0C4), (0x2F8A35, 0xCDF2B0), (0x1B8088, 0xB5F2E6), (0x2670BD, 0xBDE4FF), (0x8A2FB0, 0xF0CCFF),
        (0xB8600C, 0xFFE36B),
    ];

    public static void Fill(GameResources resources)
    {
        ListData(resources);
        resources._toolData = Items.Tool;
        resources._rucksackData = Tools.Rucksack;
        resources._leaveData = Items.Leaves;
        resources._storageBuildingData = IslandBuildings.Storages;
        resources._townHallBuildingData = HubBuildings.TownHall;

        resources._poolableObject = ItemShells.Poolable;
        resources._itemObject = ItemShells.Item;
        resources._energyOrb = CaveTemplates.EnergyOrb;
        resources._builtSFX = Sounds.Built;
        resources._uncoverBuildingSFX = Sounds.UncoverBuilding;
        resources._splashFX = Effects.Splash;
        resources._buildingFX = Effects.BuildingHit;
        resources._characterEmotes = Clips.Emotes;
        SetLooks(resources);
    }

    /// <summary>
    /// Spreads each catalogue into a new collection, in catalogue order, so an entry added to a
    /// catalogue is picked up without a change here.
    /// </summary>
    private static void ListData(GameResources resources)
    {
        resources._chapterDatas = [.. Chapters.All];
        resources._gameLevelDatas = [.. Levels.All];
        resources._crewmateDatas = [.. Cast.All];
        resources._itemDatas = [.. Items.All];
        resources._mealDatas = [.. Meals.All];
        resources._expeditionBuildingDatas = [.. IslandBuildings.All];
        resources._hubBuildingDatas = [.. HubBuildings.All];
        resources._toolDatas = [.. Tools.All];
        // These skins are flattened out of the tools, tool by tool. Two tools with 3 and 2 rank
        // skins would give 5 entries, the first tool's three in front.
        resources._toolSkinDatas = [.. Tools.All.SelectMany(tool => tool.RankSkins)];
        resources._expeditionBuildingSkinDatas = [.. IslandBuildings.All.SelectMany(building => building.RankSkins)];
        resources._hubBuildingSkinDatas = [.. HubBuildings.Skins];
        resources._iapPackDatas = [.. Packs.All];
        resources._genericQuestDatas = [.. MainQuests.All];
        resources._achievementQuestDatas = [.. Achievements.All];
    }

    private static void SetLooks(GameResources resources)
    {
        // Built in code here and not taken from a catalogue. Its image ignores raycasts, so an
        // icon in flight does not swallow a tap meant for a button beneath it.
        var flyingIcon = new SceneObject("Flying icon", new RectTransform());
        flyingIcon.AddComponent<Image>(image => image.RaycastTarget = false).Sized(84f);
        resources._poolableImage = flyingIcon.AddComponent<UIPoolableImage>();

        resources._adIcon = Symbols.Video;
        resources._coinSprite = Symbols.Coin;
        resources._gemSprite = Symbols.Gem;
        // Both colour lists come from the one table, so an index means the same rating in each:
        // index 0 pairs text 0x66718C with background 0xE1E6EE. Add or reorder ratings in the
        // table only.
        resources._crewmateStatRatingColors = [.. RatingColors.Select(rating => Color.Hex(rating.Text))];
        resources._crewmateStatRatingBackgroundColors = [.. RatingColors.Select(rating => Color.Hex(rating.Background))];
        resources._uiGreyscaleMaterial = UIMaterials.Greyscale;
        resources._uiColorMaterial = UIMaterials.FlatTint;

        resources._toonShader = Shaders.Toon;
        resources._alphaToonShader = Shaders.AlphaToon;
        resources._diffuseCrossSectionShader = Shaders.ToonCrossSection;
        resources._textCrossSectionShader = Shaders.TextCrossSection;
        resources._spriteCrossSectionShader = Shaders.SpriteCrossSection;
        resources._diffuseOverlayShader = Shaders.ToonOverlay;
        resources._textOverlayShader = Shaders.TextOverlay;
        resources._spriteOverlayShader = Shaders.SpriteOverlay;
        resources._particlesAdditiveOverlayShader = Shaders.AdditiveOverlay;
    }
}
