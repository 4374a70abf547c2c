using Tidehaven.Desktop;

namespace Tidehaven.Playtest;

/// <summary>Photographs every screen and popup in a game that is well under way, in a short and a tall window.</summary>
public static partial class ScreenShots
{
    private const float SettleSeconds = 1.2f;
    private const float PatienceSeconds = 20f;

    private static readonly (string Name, Vector2Int Size)[] Windows = [("9x16", new(540, 960)), ("9x21", new(540, 1260))];

    private static Game Game => Game.Instance;
    private static GameUI UI => GameUI.Instance;

    /// <summary>With a window, writes two pictures per screen. Returns what went wrong: errors, and texts that do not fit.</summary>
    public static List<string> Take(GameWindow? window, string folder, Func<string, bool>? wanted = null)
    {
        var problems = new List<string>();
        foreach (var stage in Stages.Where(stage => wanted?.Invoke(stage.Name) ?? true))
            Photograph(stage, window, folder, problem => problems.Add($"{stage.Name}: {problem}"));
        return [.. problems.Distinct()];
    }

    private static void Photograph(Stage stage, GameWindow? window, string folder, Action<string> report)
    {
        var data = Directory.CreateTempSubdirectory("tidehaven-");
        Log.Received += ReportError;
        try
        {
            var noon = new DateTime(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);
            using var world = new World(new() { DataFolder = data.FullName, StartTime = noon, IsDevelopmentBuild = stage.IsDevelopmentBuild });
            GameWindow.Present(world);
            StartGame(stage);
            stage.Open();
            Pass(SettleSeconds);
            foreach (var (name, size) in Windows)
            {
                world.ScreenSize = size;
                Pass(0.1f);
                window?.SaveScreenshot(Path.Combine(folder, $"screen-{stage.Name}-{name}.png"));
                foreach (var label in UI.GetComponentsInChildren<Label>().Where(label => IsSeen(label) && label.Overflows))
                    report($"\"{label.Text}\" does not fit {label.Object.Path}");
            }
        }
        catch (Exception error)
        {
            report(error.ToString());
        }
        finally
        {
            Log.Received -= ReportError;
            data.Delete(recursive: true);
        }

        void ReportError(LogEntry entry)
        {
            if (entry.IsError)
                report(entry.ToString());
        }
    }

    private static void StartGame(Stage stage)
    {
        var profile = SeasonedProfile();
        profile.CurrentLevel = Levels.Named(stage.Level);
        stage.Prepare?.Invoke(profile);

        var isLoaded = false;
        GameLevel.Loaded += _ => isLoaded = true;
        Boot.Start(World.Current, () => GameScene.Build(profile));
        PassUntil(() => isLoaded);

        // The quests catch up with a story that was never played, and announce it.
        var calmSince = Time.Now;
        PassUntil(() =>
        {
            UI.Quests.Hide();
            UI.QuestProgressionPopup.Continue = true;
            calmSince = UI.IsHUDHidden ? Time.Now : calmSince;
            return Time.Now - calmSince > SettleSeconds;
        });
        FillPockets();
    }

    /// <summary>A player in the second chapter: a village rebuilt, a crew of eight, full pockets and an offer running.</summary>
    private static GameProfile SeasonedProfile()
    {
        var profile = NewGame.Profile();
        profile.SaveDate.SaveNow();
        foreach (var flags in (GameProfileProgression[])[profile.CutsceneProgression, profile.TutorialProgression])
            Array.ForEach(flags.GetType().GetFields(), flag => flag.SetValue(flags, true));
        (profile.UnlockedExpeditionLevels, profile.DeepestCaveFloorsReached) = ([5, 2], [7]);
        (profile.SurveyDone, profile.FacebookPopupShown) = (true, true);

        CrewmateData[] crew = [Cast.Hero, Cast.Lily, Cast.Andy, Cast.Troy, Cast.Mark, Cast.John, Cast.Juno, Cast.Barnacle];
        foreach (var (i, crewmate) in crew.Index())
        {
            profile.Crew.Crewmates.GetOrAddRow(crewmate).IsResident = true;
            if (i < 4)
                profile.Crew.PartyCrewmates.Add(crewmate);
            if (i < 3)
                profile.Crew.CavePartyCrewmates.Add(crewmate);
        }

        foreach (var kind in HubBuildings.Specials)
        {
            profile.Hub.Buildings.Add(new() { EGuid = UniqueEGuid.FromKey($"Hub/{kind.Name}"), BuildTimeLeft = 0f });
            profile.Hub.UnlockedSpecialHubBuildingDatas.GetOrAddRow(kind).UpgradeRank = 1;
        }

        (profile.Player.Gold, profile.Player.Gem) = (12450, 37);
        return profile;
    }

    /// <summary>In play, so that the statistics behind the achievements and the daily offers count it all.</summary>
    private static void FillPockets()
    {
        DataCount<ItemData>[] pockets =
        [
            Items.Wood * 320, Items.Rock * 148, Items.Leaves * 61, Items.Tool * 24, Items.Plank * 45, Items.Rope * 9, Items.Berry * 18,
            Items.Coconut * 6, Items.Coal * 12, Items.CopperOre * 7, Items.Amethyst * 3, Items.Pinewood * 96, Items.Crowbar * 2,
        ];
        foreach (var item in pockets)
            Game.Player.Inventory.AddItems(item.Data, item.Count);
        Game.IAPPacks.Register(Packs.All[1]);
        UI.CurrentPacks.Refresh();
        Pass(3f);
    }

    private static bool IsSeen(Label label)
    {
        for (var node = label.Transform; node != null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Alpha: 0f })
                return false;
        }

        return label.Enabled;
    }

    private static void Pass(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += World.MaxFrameTime)
            World.Current.Step();
    }

    private static void PassUntil(Func<bool> condition)
    {
        for (var passed = 0f; !condition(); passed += World.MaxFrameTime)
        {
            if (passed > PatienceSeconds)
                throw new TimeoutException("The screen never came up.");
            World.Current.Step();
        }
    }

    /// <summary>One picture: where it is taken, and how its screen is brought up.</summary>
    private sealed record Stage(string Name, Action Open, string Level = "Hub", Action<GameProfile>? Prepare = null)
    {
        public bool IsDevelopmentBuild { get; init; }
    }
}
