/*
 * Goes through the game's content (sounds, models, registered data, story flags, saves and
 * templates) and hands a line of text to a callback wherever a rule is broken. Run is the way in:
 * it looks at sounds and models first, then opens the village and makes the remaining checks while
 * that is open. A finding does not stop the run, so one pass can list many. Catalogue finds the
 * sounds and models by reflection over static classes, so a new one is covered without being
 * listed here. Other checks read private fields and class names by reflection too, so a rename in
 * the game can change what they cover.
 */
using System.Reflection;

namespace Tidehaven.Playtest;

/// <summary>The rules for data, models, clips and sounds.</summary>
internal static partial class AssetChecks
{
    /// <summary>
    /// Tells a field declared nullable from one that is not, which the field's type alone does not
    /// show for reference types. It caches what it reads, so one instance serves all the fields
    /// that CheckData looks at.
    /// </summary>
    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>What the game asks the registry for by name rather than by reference.</summary>
    private static readonly (string Id, Type Kind)[] NamedIds =
    [
        ("ITEM.Rock", typeof(RawItemData)), ("ITEM.Tool", typeof(MadeItemData)), ("TOOL.SwimFins", typeof(ToolData)),
        ("SPECIALHUBBUILDING.Townhall", typeof(SpecialHubBuildingData)),
        .. ((string[])["Pie", "Toast", "BerryPie", "LayerCake"]).Select(name => (MealData.GetIdFromName(name), typeof(MealData))),
        .. ((string[])["Loom", "Sawmill", "Storages", "StoneCutter", "Workshop", "CookingPot"])
            .Select(name => (ExpeditionBuildingData.GetIdFromName(name), typeof(ExpeditionBuildingData))),
        ("LEVEL.Hub", typeof(GameLevelData)), ("LEVEL.01.Cave", typeof(GameLevelData)), ("LEVEL.02.Cave", typeof(GameLevelData)),
        ("LEVEL.03.Cave", typeof(GameLevelData)),
    ];

    /// <summary>The base clips that the character animator plays, and the action states that the game's code asks for.</summary>
    private static readonly string[] PlayedBaseClips =
    [
        "_baseSpawn", "_baseIdle", "_baseWalk", "_baseRun", "_baseStrafeLeft", "_baseStrafeRight", "_baseAscendSlope", "_baseDescendSlope",
        "_baseHurt", "_baseDie", "_baseStunned", "_baseFall", "_baseFallRecover", "_baseStandUp", "_baseSitIdle", "_baseSwimIdle",
        "_baseSwimMove", "_baseParaglide",
    ];

    /// <summary>
    /// Looked up through GetClip in a character's action table, whereas the base clips above are
    /// names of private fields.
    /// </summary>
    private static readonly string[] PlayedActions =
        ["Light1", "Heavy1", "Heavy2", "Heavy3", "Accurate1", "Accurate2", "Accurate3", "UseItem", "ThrowItem", "Aerial", "Spin", "Ground", "Roll"];

    /// <summary>The emotes that some lines of the story last only as long as.</summary>
    private static readonly string[] LineLongEmotes = ["Talk02", "Talk03", "Cheer01", "Cheer02", "HandWave02", "Thankful01"];

    public static void Run(Action<string> report)
    {
        CheckSounds(report);
        foreach (var (name, mesh) in Catalogue.Of<Mesh>())
        {
            // A NaN or infinite coordinate makes the squared length NaN or infinite too, so one
            // test covers the whole vector.
            if (mesh.Indices.Length == 0 || mesh.Vertices.Any(vertex => !float.IsFinite(vertex.LengthSquared()))) report($"the model {name} is empty or broken");
        }

        // Stays open until the method returns, so the checks below run inside a live game.
        using var sitting = Tour.Open(Levels.Hub);
        var registry = GameResources.Instance;
        Sprite[] icons = [.. registry.ItemDatas.Select(item => item.Icon), .. registry.MealDatas.Select(meal => meal.Icon)];
        // Must list items and meals in the same order as the icons above, because Zip pairs the
        // two arrays by position alone.
        IData[] pictured = [.. registry.ItemDatas, .. registry.MealDatas];
        // The pixels are turned into text because strings are grouped by their content. Two
        // separate textures with the same pixels therefore count as twins, not only one texture
        // used twice.
        foreach (var twins in pictured.Zip(icons).GroupBy(pair => Convert.ToBase64String(pair.Second.Texture.Pixels)).Where(group => group.Count() > 1))
            report($"{string.Join(" and ", twins.Select(pair => pair.First.Id))} share an icon");

        // Badges are lit by comparing the starts of ids.
        IEnumerable<IData>[] categories = [registry.CrewmateDatas, registry.MealDatas, registry.ToolDatas, registry.ExpeditionBuildingDatas, registry.AchievementQuestDatas];
        foreach (string[] ids in categories.Select(category => category.Select(data => data.Id).Order(StringComparer.Ordinal).ToArray()))
        {
            // Comparing neighbours is enough once the ids are in ordinal order: whatever sorts
            // between an id and a longer one starting with it must start with it as well. Of "A",
            // "AB" and "AC", "A" is reported against "AB" only, and against "AC" once "AB" is
            // gone. Two equal ids are caught too, since a string starts with itself.
            foreach (var (first, next) in ids.Zip(ids.Skip(1)).Where(pair => pair.Second.StartsWith(pair.First, StringComparison.Ordinal)))
                report($"the id {first} is the start of {next}");
        }

        CheckFlags(report);
        CheckNames(registry, report);
        CheckData(registry, report);
        CheckSaves(registry, report);
        CheckTemplates(report);
    }

    /// <summary>Every sound is heard and none clips.</summary>
    private static void CheckSounds(Action<string> report)
    {
        foreach (var (name, clip) in Catalogue.Of<AudioClip>())
        {
            // A clip without samples gets a peak of 0 here instead of making Max throw, and is
            // then reported as too quiet.
            float peak = clip.Samples.Select(MathF.Abs).DefaultIfEmpty().Max();
            if (!(peak is > 0.01f and < 1f)) report($"the sound {name} peaks at {peak}");
            // Needed besides the peak, because Max passes over NaN when there are other numbers:
            // samples of 0.5 and NaN peak at 0.5, which is within bounds.
            if (clip.Samples.Any(sample => !float.IsFinite(sample))) report($"the sound {name} is broken");
        }
    }

    /// <summary>A scene's flag is its class name, and a flag without its scene is never set.</summary>
    private static void CheckFlags(Action<string> report)
    {
        // The class is sought by its full name in Cutscene's own namespace, so a scene in another
        // namespace would leave its flag reported.
        foreach (var flag in typeof(CutsceneProgression).GetFields().Where(flag => typeof(Cutscene).Assembly.GetType($"{typeof(Cutscene).Namespace}.{flag.Name}") is null))
            report($"the story flag {flag.Name} has no scene");
        foreach (var scene in typeof(Cutscene).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Cutscene)) && !type.IsAbstract))
        {
            // A field of the right name but not a bool is reported in the same words as a missing
            // one.
            if (typeof(CutsceneProgression).GetField(scene.Name) is not { FieldType: var kind } || kind != typeof(bool)) report($"the scene {scene.Name} has no story flag");
        }
    }

    private static void CheckNames(GameResources registry, Action<string> report)
    {
        // IsInstanceOfType is false for null as well as for an object of another type, so a
        // missing id and an id held by the wrong kind of data both end up here.
        foreach (var (id, kind) in NamedIds.Where(named => !named.Kind.IsInstanceOfType(registry.GetData<IData>(named.Id))))
            report($"the game asks for {id}, but no {kind.Name} has that id");

        // Chapters and islands count from 1 but the list from 0. With counts of 5 and 6, this asks
        // for islands 1 to 5 of chapter 1 and 1 to 6 of chapter 2.
        for (var chapter = 1; chapter <= registry.ExpeditionLevelCounts.Count; chapter++)
        {
            for (var island = 1; island <= registry.ExpeditionLevelCounts[chapter - 1]; island++)
                if (registry.GetExpeditionLevel(chapter, island) is null) report($"chapter {chapter} has no island {island}");
        }

        // The loop above goes only as far as each chapter's own count, so a chapter of three
        // islands passes there and is caught here if it has a cave.
        foreach (var cave in registry.GameLevelDatas.Where(level => level.Type == GameLevelType.Cave && registry.GetExpeditionLevel(level.ChapterNumber, 4) is null))
            report($"{cave.Id} leads back to an island 4 that chapter {cave.ChapterNumber} lacks");
        foreach (var type in (ItemType[])[ItemType.GoldCoin, ItemType.Gem, ItemType.Crowbar, ItemType.CaveTicket])
        {
            // Both none and several are wrong. A made item of the same type is not counted.
            if (registry.ItemDatas.Count(item => item is RawItemData && item.Type == type) != 1) report($"there must be exactly one raw item of type {type}");
        }
    }

    /// <summary>Every data asset is filled in, has as many looks and names as ranks, and refers only to what the registry holds.</summary>
    private static void CheckData(GameResources registry, Action<string> report)
    {
        IData[] all =
        [
            .. registry._chapterDatas, .. registry._gameLevelDatas, .. registry._crewmateDatas, .. registry._itemDatas, .. registry._mealDatas,
            .. registry._expeditionBuildingDatas, .. registry._hubBuildingDatas, .. registry._toolDatas, .. registry._toolSkinDatas,
            .. registry._expeditionBuildingSkinDatas, .. registry._hubBuildingSkinDatas, .. registry._iapPackDatas, .. registry._genericQuestDatas,
            .. registry._achievementQuestDatas, .. registry._crewmateDatas.Select(crewmate => crewmate._defaultSkin),
        ];
        // Each asset gets three tests: its own fields, the rules for its kind in Shape, and the
        // data that it refers to.
        foreach (var data in all)
        {
            // Reflection does not return a base class's private fields from the derived type, so
            // the chain is climbed one class at a time up to DataAsset. DeclaredOnly keeps an
            // inherited protected field from being read twice.
            for (var type = data.GetType(); type != typeof(DataAsset) && type is not null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Where(field => field.Name[0] == '_'))
                {
                    var value = field.GetValue(data);
                    // A field declared nullable may be null. Value types are passed over, nullable
                    // ones included.
                    if (value is null && !field.FieldType.IsValueType && Nullability.Create(field).ReadState == NullabilityState.NotNull) report($"{data.Id}: {field.Name} is not set");
                    if (value is "" && field.Name is "_displayName" or "_displayedName" or "_description" or "_title" or "_packName") report($"{data.Id}: {field.Name} is empty");
                }
            }

            foreach (var problem in Shape(data)) report($"{data.Id}: {problem}");
            // Compares by reference: another object with the same id is reported just as an
            // unknown id is. Crewmate skins are exempt from this lookup, though the default ones
            // are in the list above and have their own fields checked.
            foreach (var used in Reach.All<IData>(data, typeof(DataAsset)).Where(used => used is not CrewmateSkinData && registry.GetData<IData>(used.Id) != used))
                report($"{data.Id} uses {used.Id}, which the registry does not know as such");
        }
    }

    /// <summary>A save names its data by id, so every id in the new game's profile and in the debug screen's saves must be known.</summary>
    private static void CheckSaves(GameResources registry, Action<string> report)
    {
        // The resource name loses its folder and extension to become the preset's name, so
        // "Presets/Hub01.json" would give "Hub01". The new game's profile is serialised first, so
        // that it can be searched as text like the rest.
        var saves = typeof(Presets).Assembly.GetManifestResourceNames().Where(name => name.StartsWith("Presets/", StringComparison.Ordinal))
            .Select(name => Path.GetFileNameWithoutExtension(name)!).Append(Presets.CrowdedVillage)
            .Select(name => (Name: $"the preset {name}", Json: Presets.Json(name)!))
            .Prepend(("the new game", SaveJson.Serialize(NewGame.Profile())));
        foreach (var (name, json) in saves)
        {
            // Searches the text instead of loading the save, so an id is found wherever it stands
            // in quotes, as a key or as a value. Each unknown id is reported once per save.
            foreach (var id in SavedId().Matches(json).Select(match => match.Groups[1].Value).Distinct().Where(id => !registry.ContainsData(id)))
                report($"{name} names {id}, which nothing has as its id");
        }
    }

    /// <summary>
    /// Group 1 is the whole id without its quotes, such as ITEM.Rock. Only the prefixes listed here
    /// are recognised, so ids of a new kind go unchecked until their prefix is added.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("\"((?:ITEM|MEAL|TOOL|CREW|LEVEL|CHAPTER|QUEST|ACHIEVEMENTQUEST|IAPPACK|EXPEDITIONBUILDING|SPECIALHUBBUILDING|DECORATIONBUILDING|HOUSEBUILDING)\\.[^\"]+)\"")]
    private static partial System.Text.RegularExpressions.Regex SavedId();

    private static IEnumerable<string> Shape(IData data)
    {
        // Pairs the number of ranks with the lengths of the lists that must match it: a tool of 3
        // ranks needs 3 skins, 3 icons and 3 names. Other kinds of data give no counts and skip
        // the test below.
        var (ranks, counts) = data switch
        {
            ToolData tool => (tool._rankMax, (int[])[tool._rankSkins.Count, tool._rankIcons.Count, tool._displayName.Length]),
            ExpeditionBuildingData building => (building._rankMax, [building._rankSkins.Count, building._rankIcons.Count]),
            SpecialHubBuildingData building => (building._rankMax, [building._rankSkins.Count, building._rankIcons.Count]),
            _ => (0, []),
        };
        // The test for fewer than one rank is not redundant: 0 ranks with empty lists would
        // otherwise agree.
        if (counts.Length > 0 && (ranks < 1 || counts.Any(count => count != ranks))) yield return $"{ranks} ranks, but {string.Join(", ", counts)} looks and names";
        // The first rank costs nothing to reach, so 4 ranks need 3 sets of costs.
        if (data is ILaboratoryUpgradableData upgradable && upgradable.ItemsToUpgrade.Count != upgradable.RankMax - 1) yield return "its upgrade costs do not match its ranks";

        switch (data)
        {
            case CrewmateData crewmate when crewmate._preview.Length == 0 || crewmate._statsPerRank.Length != 3:
                yield return "a crewmate needs a card picture and three ranks of ratings";
                break;
            case MealData meal when meal.Rank is < 1 or > 4 || meal.EnergyValue <= 0f || meal.Ingredients.Count == 0 || meal.Ingredients.Any(need => need.Data is null || need.Count < 1):
                yield return "a meal needs a rank from 1 to 4, energy and ingredients";
                break;
            case MadeItemData made when made._recipe.Count == 0 || made._duration <= 0:
                yield return "a made item needs a recipe and a time";
                break;
        }
    }

    /// <summary>The templates that the game copies when it needs them, with their clips and the receivers of their clips' events.</summary>
    private static void CheckTemplates(Action<string> report)
    {
        // Shells and birds are given their item, model and nest by whoever takes them out.
        (SceneEntity, bool Complete)[] templates =
        [
            .. Cast.All.Select(crewmate => (crewmate._character.Object, true)), (CharacterTemplates.Penguin().Object, true),
            (CharacterTemplates.InvisibleSpeaker().Object, true), (CaveTemplates.EnergyOrb.Object, true), (Effects.Splash.Object, true),
            (Effects.BuildingHit.Object, true), (Effects.Poof.Object, true),
            .. typeof(Monsters).GetProperties().Select(kind => (((Monster)kind.GetValue(null)!).Create().Object, true)),
            (CharacterTemplates.Bird().Object, false), (ItemShells.Item.Object, false), (ItemShells.Poolable.Object, false),
        ];
        foreach (var (template, complete) in templates)
        {
            LevelChecks.CheckReferences(template, report, complete);
            // Inactive parts are included, so an animator on a part that starts switched off is
            // checked as well.
            foreach (var animator in template.GetComponentsInChildren<Animator>(includeInactive: true)) CheckLook(template, animator, report);
        }

        var emotes = typeof(CharacterEmotes).GetProperties().Select(emote => (emote.Name, Clip: (AnimationClip?)emote.GetValue(Clips.Emotes))).ToArray();
        foreach (var (name, _) in emotes.Where(emote => emote.Clip is null)) report($"the emote {name} has no clip");
        // A missing clip fails this pattern too, so a line-long emote without one is reported both
        // here and above.
        foreach (var (name, clip) in emotes.Where(emote => LineLongEmotes.Contains(emote.Name) && emote.Clip is not { Length: >= 2f and <= 3f }))
            report($"the emote {name} lasts {clip?.Length} s, but a line waits as long as it plays");
        foreach (var twins in emotes.Where(emote => emote.Clip is not null).GroupBy(emote => emote.Clip!.Name).Where(group => group.Count() > 1))
            report($"the emotes {string.Join(" and ", twins.Select(emote => emote.Name))} share a clip's name, which the clip player keys its states by");
    }

    /// <summary>A character's clip table has every clip that it is asked for. Its animator's clips are looked over as every other's.</summary>
    private static void CheckLook(SceneEntity template, Animator animator, Action<string> report)
    {
        var who = template.Name;
        var info = animator.GetComponent<CharacterAnimation>()?._characterAnimationInfo;
        // Null when the animator has no CharacterAnimation beside it or that has no clip table;
        // the character rules below are then skipped.
        if (info is not null)
        {
            // Each name must be that of a non-public field declared in CharacterAnimationInfo.
            // Renaming one there without changing the list makes GetField return null, and the
            // check then throws instead of reporting.
            foreach (var name in PlayedBaseClips.Where(name => typeof(CharacterAnimationInfo).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(info) is null))
                report($"{who} has no clip for {name}");
            foreach (var name in PlayedActions.Where(name => info._baseCharacterActions.GetClip(name) is null)) report($"{who} has no clip for the action {name}");
            if (info._baseAttackAccurateCount != 3) report($"{who} must have three accurate actions, or it shakes trees for all of them");
            // True also for a character that is no BattleEnemy at all; only an enemy marked as
            // flying may move without steps.
            var treads = template.GetComponent<BattleEnemy>() is not { _isFlying: true };
            // A missing walk or run is passed over here, as the base clips above have already
            // reported it.
            foreach (var gait in (AnimationClip?[])[info._baseWalk, info._baseRun])
                if (treads && gait is not null && !gait.Events.Any(clipEvent => clipEvent.Method == "Step")) report($"{who} walks silently in {gait.Name}");
        }
    }
}

/// <summary>Finds what the content's static catalogues hold.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Reflection shows a static class as both abstract and sealed, which is how the catalogues are
    /// picked out; nested ones are left out. Sorting by name keeps reports in a steady order. A
    /// property that holds several values yields each under the same name.
    /// </summary>
    public static IEnumerable<(string Name, T Value)> Of<T>() where T : class =>
        from type in typeof(Items).Assembly.GetTypes().OrderBy(type => type.Name, StringComparer.Ordinal)
        where type is { IsAbstract: true, IsSealed: true, IsNested: false }
        from property in type.GetProperties(BindingFlags.Public | BindingFlags.Static)
        where Holds<T>(property.PropertyType)
        from value in Unpack<T>(property.GetValue(null))
        select ($"{type.Name}.{property.Name}", value);

    /// <summary>
    /// Matches exact types, and lets the two looks through only when models are wanted, since those
    /// carry meshes inside them. A new type that wraps meshes has to be added both here and in
    /// Unpack.
    /// </summary>
    private static bool Holds<T>(Type type) =>
        type == typeof(T) || type == typeof(T[]) || (typeof(T) == typeof(Mesh) && (type == typeof(SupplyLook) || type == typeof(BuildingLook)));

    /// <summary>
    /// An array of any class matches the object[] case, because arrays of reference types are
    /// covariant. OfType then drops nulls, so an empty property or stage yields nothing rather than
    /// a null for the caller to trip on.
    /// </summary>
    private static IEnumerable<T> Unpack<T>(object? value) => (value switch
    {
        SupplyLook supply => [.. supply.Stages, supply.End],
        BuildingLook building => [.. building.Stages, .. building.Ranks],
        object[] many => many,
        _ => (object?[])[value],
    }).OfType<T>();
}
