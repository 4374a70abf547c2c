namespace Tidehaven.Scripts;

/// <summary>The root of the one loaded level: the hub, an island or a cave.</summary>
public abstract partial class GameLevel : Component
{
    private const float SettleSeconds = 0.5f;
    private const float FadeInSeconds = 0.3f;
    private const float SoundDelaySeconds = 0.25f;

    /// <summary>A fade this dark hides the world.</summary>
    private const float CoveredAlpha = 0.99f;

    /// <summary>The level's records are bound and the player is about to be placed.</summary>
    public static event Library.EventHandler<GameLevel>? Loading;

    /// <summary>The player is placed, the screen is clearing and time runs.</summary>
    public static event Library.EventHandler<GameLevel>? Loaded;

    public static event Library.EventHandler<GameLevel>? Unloaded;

    public static GameLevel? Current { get; private set; }

    public GameLevelData Data { get; private set; } = null!;
    public bool IsCompleted { get; protected set; }
    public GameLevelStartInfo StartInfo { get; private set; }
    public virtual string Id => "LEVEL." + Name;
    public virtual (Vector3 Position, Quaternion Rotation) SpawnTR => PoseOf(Transform);
    public virtual bool HoldBlackScreen => false;

    /// <summary>The crew's bodies are still being placed, in the first frames after loading.</summary>
    public virtual bool IsSpawningCrew => false;

    /// <summary>False for a second level, which removes itself.</summary>
    protected bool IsCurrent => ReferenceEquals(Current, this);

    protected NavPath NavPath { get; } = new();

    protected override void Awake()
    {
        if (Current != null)
        {
            Destroy(Object);
            return;
        }
        Object.Name = Object.Name.Replace("(Clone)", "");
        Current = this;
        Data = GameResources.Instance.GetData<GameLevelData>(Id) ?? throw new InvalidOperationException($"{Id} is not registered.");
        IsCompleted = Data.IsCompleted(Game.Instance.PrestigeMode);
        GameUI.Instance.FadeScreenColor = Color.Black;
    }

    protected override void Start()
    {
        GameUI.Instance.UpdateButtonsVisibility();
        if (ExpeditionLevel.GetLatestUnlockedLevel(false) is { } latest && Game.Instance.GameLevelHasAlreadyStarted(latest))
            GameUI.Instance.Quests.InstantiateGameLevelQuest(latest);
    }

    protected override void OnDestroy()
    {
        if (!IsCurrent)
            return;
        SaveProfile();
        if (!Game.IsPlaying)
            return;

        if (Game.HasInstance)
        {
            Game.Instance.Crew.UnspawnCrewmateAIs();
            Unloaded?.Invoke(this);
        }
        if (GameCamera.HasInstance)
            GameCamera.Instance.SetHighAngleShot(false, 0f, 0);
        if (GameUI.HasInstance)
            GameUI.Instance.CurrentObjective.Target = null;
    }

    /// <summary>
    /// Replaces the current level. The new one finishes loading over the next frames and then raises <see cref="Loaded"/>.
    /// </summary>
    public static void Load(GameLevelData data, GameProfile profile, GameLevelStartInfo startInfo)
    {
        if (Current != null)
            DestroyNow(Current.Object);
        Current = null;
        DownloadAndInstantiateAsync(data, profile, startInfo).ManageExceptions();
    }

    /// <summary>Writes what the level keeps outside its records into the profile.</summary>
    public virtual void SaveProfile()
    {
    }

    /// <summary>Dates the level's record now, as <see cref="SaveProfile"/> does, leaving the rest of the record as it is.</summary>
    public virtual void StampSaveDate()
    {
    }

    /// <summary>Overrides bind their records and call this last.</summary>
    public virtual void LoadProfile(GameProfile profile)
    {
        Loading?.Invoke(this);
        Game.Instance.Settings.SetChangingLevelSounds(false);

        // Behind the fade, so that the level's screens show their pictures when first opened. Pictures that fail to be named are
        // only painted when shown; the level still loads.
        Log.Guard(() => PaintingAhead.Current.PaintLevelAhead(LevelPictures.Of(Game.Instance, this)), this);
        Run(PlacePlayerAndFadeIn());
    }

    /// <summary>Applies the time since the level's own record was saved.</summary>
    public virtual void FastForwardData()
    {
    }

    public abstract bool ShouldCrewmateBeInstantiated(CrewmateData crewmateData);

    public bool HasPath(Navigator navigator, Vector3 targetPos) =>
        Navigation.Instance.CalculatePath(navigator, targetPos, NavPath) && NavPath.Status == NavPathStatus.Complete;

    protected static (Vector3 Position, Quaternion Rotation) PoseOf(Transform point) => (point.Position, point.Rotation);

    /// <summary>
    /// Hands back what building the level threw away, and has the window ready every way of drawing that the level can need. Both
    /// still the frame for a moment, which is seen unless the screen is black.
    /// </summary>
    protected static void ReadyDrawingAndGiveBackMemoryWhileCovered()
    {
        if (GameUI.Instance.FadeScreenColor.A < CoveredAlpha)
            return;
        RenderScene.Current.AskReadying();
        Application.GiveBackMemory();
    }

    /// <summary>Starts building, on worker threads, the meshes under <paramref name="root"/> that its first picture is sure to show.</summary>
    internal static void BuildMeshesAhead(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { IsBuiltAhead: true } mesh)
                mesh.BuildAhead();
        }
    }

    private IEnumerator<Wait> PlacePlayerAndFadeIn()
    {
        var (position, rotation) = StartInfo.GetPlayerSpawnTROverride?.Invoke() ?? SpawnTR;
        Game.Instance.Player.ControlledCharacter.Navigator.WarpTo(position, rotation, false);
        yield return Wait.Frames(3);
        TargetCamera.Instance.WarpToTargetPosition();

        // A cinematic that carries over from the last level owns the screen, fades included.
        if (GameUI.Instance.InCinematicMode)
        {
            ReadyDrawingAndGiveBackMemoryWhileCovered();
        }
        else
        {
            yield return Wait.Seconds(SettleSeconds);
            while (HoldBlackScreen)
                yield return Wait.Frame;
            ReadyDrawingAndGiveBackMemoryWhileCovered();
            yield return Wait.Frame;
            TargetCamera.Instance.WarpToTargetPosition();
            GameUI.Instance.FadeScreen(false, FadeInSeconds);
        }

        yield return Wait.Seconds(SoundDelaySeconds);
        Game.Instance.Settings.SetChangingLevelSounds(true);
        while (Time.Scale <= 0f)
            yield return Wait.Frame;
        Loaded?.Invoke(this);
    }
}
