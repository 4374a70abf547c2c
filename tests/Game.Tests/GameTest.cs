namespace Tidehaven.Tests;

/// <summary>
/// Runs the real game scene, from the boot scene on, without a window. A test first swaps in any small levels it needs, then
/// starts the game with a profile of its choice and plays it by pointer.
/// </summary>
public abstract class GameTest : WorldTest
{
    /// <summary>Open grass from -20 to 20 on both axes.</summary>
    protected const string Lawn = """
        ~~~~~~~~~~~
        ~ggggggggg~
        ~ggggggggg~
        ~ggggggggg~
        ~ggggggggg~
        ~gggg@gggg~
        ~ggggggggg~
        ~ggggggggg~
        ~ggggggggg~
        ~ggggggggg~
        ~~~~~~~~~~~
        """;

    private readonly Dictionary<string, GameLevelData> _swappedLevels = [];
    private GameProfile? _newGame;
    private GameLevel? _loadedLevel;
    private bool _isSteering;

    protected static Game Game => Game.Instance;
    protected static GameProfile Profile => Game._profile;
    protected static GameUI UI => GameUI.Instance;
    protected static Crew Crew => Game.Crew;
    protected static GamePlayer Player => Game.Player;
    protected static PlayerInventory Inventory => Player.Inventory;
    protected static CrewmateCharacter Body => Player.ControlledCharacter;
    protected static ExpeditionLevel Island => ExpeditionLevel.Current!;

    /// <summary>Whether the current level has raised <see cref="GameLevel.Loaded"/>.</summary>
    protected bool IsLoaded => _loadedLevel != null;

    /// <summary>Changes the game scene before it wakes, at every start.</summary>
    protected Action<SceneObject>? AdjustScene { get; set; }

    private static Vector2 ThumbRest => Screen.Size * new Vector2(0.5f, 0.25f);

    /// <summary>The registered data of a level, which for a swapped level is not the catalogue's.</summary>
    protected static GameLevelData Level(string name) => GameResources.Instance.GetData<GameLevelData>("LEVEL." + name)!;

    /// <summary>Marks every story scene and tutorial step as seen.</summary>
    protected static void SkipStory(GameProfile profile)
    {
        foreach (var flags in (GameProfileProgression[])[profile.CutsceneProgression, profile.TutorialProgression])
            Array.ForEach(flags.GetType().GetFields(), flag => flag.SetValue(flags, true));
    }

    /// <summary>Makes the crewmates residents and members of the party.</summary>
    protected static void Recruit(GameProfile profile, params CrewmateData[] crewmates)
    {
        foreach (var crewmate in crewmates.Prepend(Cast.Hero))
        {
            profile.Crew.Crewmates.GetOrAddRow(crewmate).IsResident = true;
            profile.Crew.PartyCrewmates.Add(crewmate);
        }
    }

    /// <summary>Puts the player on an island, with everything before it done.</summary>
    protected static void Reach(GameProfile profile, int chapter, int island)
    {
        profile.CurrentLevel = Levels.Island(chapter, island);
        profile.UnlockedExpeditionLevels = [.. Levels.IslandsPerChapter.Take(chapter - 1), island];
    }

    /// <summary>
    /// Swaps an island ("01.01") for a layout on a map. Sentences of its quest that the layout leaves out are never ticked.
    /// </summary>
    private protected void UseIsland(string name, Action<IslandBuilder>? lay = null, string map = Lawn, int objectives = 1)
    {
        var data = UseLevel(name, () => IslandBuilder.Build(name, objectives, island =>
        {
            island.Terrain(map, Biomes.Meadow);
            lay?.Invoke(island);
            while (island.Quest.Count < objectives)
                island.Quest.TickedByScene();
        }, needsCamp: false));
        data._gameLevelQuestInfos._objectivesDescriptions = [.. Enumerable.Range(1, objectives).Select(number => $"Objective {number}")];
    }

    /// <summary>Swaps any level for a tree whose root has its name.</summary>
    protected GameLevelData UseLevel(string name, Func<SceneObject> build)
    {
        var real = Levels.Named(name);
        var data = new GameLevelData
        {
            Name = name, _type = real.Type, _displayedName = name, _floorLevelCount = real.FloorLevelCount,
            _gameLevelReference = new(build),
        };
        data._gameLevelQuestInfos._gameLevelData = data;
        return _swappedLevels[name] = data;
    }

    /// <summary>
    /// Starts a new game, or the save in the data folder, and waits for its level. The story is skipped unless asked for.
    /// </summary>
    protected void StartGame(Action<GameProfile>? edit = null, bool withStory = false)
    {
        BeginStart(edit, withStory);
        AwaitLevel();
    }

    /// <summary>As <see cref="StartGame"/>, without running a frame.</summary>
    protected void BeginStart(Action<GameProfile>? edit = null, bool withStory = false)
    {
        _newGame = NewGame.Profile();

        // As if just saved, so that a profile far into the game is not sent to the hub for a long absence.
        _newGame.SaveDate.SaveNow();
        if (!withStory)
            SkipStory(_newGame);
        edit?.Invoke(_newGame);
        BootWorld();
    }

    /// <summary>Closes the game as the window's button does and opens it again later (or, with a negative time, earlier).</summary>
    protected void Restart(TimeSpan away = default)
    {
        BeginRestart(away);
        AwaitLevel();
    }

    /// <summary>As <see cref="Restart"/>, without running a frame. Unless it <paramref name="quits"/>, the game is killed, without its quit save.</summary>
    protected void BeginRestart(TimeSpan away = default, bool quits = true)
    {
        RestartWorld(away, quits: quits);
        BootWorld();
    }

    protected void Minimise(TimeSpan away)
    {
        World.SetPaused(true);
        Clock.Offset += away;
        World.SetPaused(false);
    }

    /// <summary>Waits until a level, or the named one, has loaded and the screen has cleared.</summary>
    protected void AwaitLevel(string? name = null)
    {
        AdvanceUntil(() => IsLoaded && (name ?? _loadedLevel!.Name) == _loadedLevel!.Name, 15f, $"level {name} to load");
        Advance(0.1f);
    }

    protected void TravelTo(string name)
    {
        Game.LoadLevel(Level(name));
        AwaitLevel(name);
    }

    /// <summary>Holds the joystick toward a direction in the world, until <see cref="LetGo"/>.</summary>
    protected void Steer(Vector3 direction)
    {
        if (!_isSteering)
        {
            Input.Press(ThumbRest);
            Step();
        }
        _isSteering = true;
        var onScreen = Quaternion.Euler(0f, -Camera.Main!.Transform.EulerAngles.Y, 0f) * direction.Flat.Normalized;
        Input.Move(ThumbRest + onScreen.XZ * Screen.Width / 4f);
    }

    protected void LetGo()
    {
        _isSteering = false;
        Input.Release();
        Step(2);
    }

    /// <summary>Steers straight to a point and stops there.</summary>
    protected void WalkTo(Vector3 target, float within = 0.4f, float seconds = 15f)
    {
        AdvanceUntil(() =>
        {
            Steer(target - Body.Transform.Position);
            return (target - Body.Transform.Position).Flat.Length() <= within;
        }, seconds, $"the player to reach {target}");
        LetGo();
    }

    /// <summary>Waits until a finger could press the control, then taps its middle.</summary>
    protected void Tap(Control control)
    {
        AdvanceUntil(() => UIHitTest.CanPress(control), 5f, $"{control.Name} to be pressable");
        Tap(control.RectTransform.WorldCenter.XY);
    }

    protected void Tap(Vector2 pixel)
    {
        Input.Tap(pixel);
        Step(2);
    }

    protected bool HasLogged(string text) => Logged.Exists(entry => entry.Message.Contains(text));

    private void BootWorld()
    {
        (_loadedLevel, _isSteering) = (null, false);
        GameLevel.Loaded += level => _loadedLevel = level;
        Boot.Start(World, () =>
        {
            var scene = GameScene.Build(_newGame!);
            var resources = scene.GetComponentInChildren<GameResources>(true)!;
            resources._gameLevelDatas = resources._gameLevelDatas.ConvertAll(level => _swappedLevels.GetValueOrDefault(level.Name, level));
            foreach (var place in scene.GetComponentsInChildren<UIWorldMapIsland>(true))
                place._gameLevelData = _swappedLevels.GetValueOrDefault(place._gameLevelData.Name, place._gameLevelData);
            AdjustScene?.Invoke(scene);
            return scene;
        });
    }
}
