namespace Tidehaven.Scripts;

/// <summary>The centre of the game scene: owns the profile and the long-lived components, and runs the game from start to quit.</summary>
public sealed partial class Game : Singleton<Game>
{
    public const string LogPrefix = "GAME ► ";
    public const float AutoSaveDelayInSeconds = 60f;

    private const int FrameRate = 300;
    private const string StoragesAreFull = "StoragesAreFull";

    internal GamePlayer _player = null!;
    internal Crew _crew = null!;
    internal GameStats _gameStats = null!;
    internal IAPPacks _iapPacks = null!;
    internal Hub _hub = null!;
    internal GameNotification _gameNotification = null!;
    internal AidArrow _aidArrow = null!;

    /// <summary>Authored as the profile of a new game; from the start on, the working profile.</summary>
    internal GameProfile _profile = new();

    private float _lastestAutoSaveTime;
    private bool _dontSave;
    private AudioSource _audioSource = null!;

    /// <summary>False while the application is paused and once it quits, so that teardown does not react as play would.</summary>
    public static bool IsPlaying { get => field && !World.Current.IsTearingDown; private set; } = true;

    public bool IsInitialized { get; private set; }
    public Settings Settings { get; private set; } = null!;
    public bool UsesSave => true;
    public bool ShowLogs => true;
    public bool SkipRestartAtHUB => false;
    public GamePlayer Player => _player;
    public Crew Crew => _crew;
    public GameStats GameStats => _gameStats;
    public IAPPacks IAPPacks => _iapPacks;
    public Hub Hub => _hub;
    public GameNotification GameNotification => _gameNotification;
    public AidArrow AidArrow => _aidArrow;
    public CutsceneProgression CutsceneProgression => _profile.CutsceneProgression;
    public TutorialProgression TutorialProgression => _profile.TutorialProgression;
    public ActiveNotificationBadges ActiveNotificationBadges => _profile.ActiveNotificationBadges;

    protected override void OnAwake()
    {
        GameProfile.DefaultPlayerStart = _profile;
        Settings = GetComponent<Settings>()!;
        _audioSource = GetComponent<AudioSource>()!;
        Haptics.Initialize();
        Application.TargetFrameRate = FrameRate;
        Application.VerticalSync = false;
        Tweens.SetCapacity(tweens: 500, sequences: 200);
        ExpeditionLevelGameStats.WatchLoadingTimes();
    }

    protected override void Start()
    {
        _profile = SaveJson.Copy(_profile);
        Analytics.Instance.Initialize();
        try
        {
            LoadProfile();
        }
        catch (Exception error)
        {
            FailLoading(error);
            throw new GameLoadingException(error.Message, error);
        }

        // Every start pushes the reminder back, so it only fires after a whole day without play.
        Notification.Instance.RemoveScheduled(StoragesAreFull);
        Notification.Instance.Schedule("Storages are full", "Come check the progress we have made!", TimeSpan.FromDays(1), StoragesAreFull);
    }

    protected override void Update()
    {
        UpdatePrompts();
        if (Time.Now < _lastestAutoSaveTime + AutoSaveDelayInSeconds)
            return;
        _lastestAutoSaveTime = Time.Now;
        SaveProfile();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!IsInitialized)
            return;
        if (isPaused)
        {
            // A scene or a cave refuses the save, and the file keeps its older state; the resume still measures from now.
            if (!StopPlaying("Application paused"))
                DatePauseInMemory();
            return;
        }
        IsPlaying = true;
        Log("Application resumed");

        // In the middle of a trip, as while a level downloads, the long-lived parts still take the time spent minimised.
        FastForward(GameLevel.Current);
    }

    protected override void OnQuit()
    {
        if (IsInitialized)
            StopPlaying("Application quit");
    }

    public static void Log(string message, LogType logType = LogType.Log) => PrefixedLog.Write(LogPrefix, message, logType);

    public void Quit(bool dontSave = false)
    {
        _dontSave |= dontSave;
        Application.Quit();
    }

    /// <summary>Saves, unless something refuses it, before teardown stops reacting as play would. Tells whether it saved.</summary>
    private bool StopPlaying(string reason)
    {
        Log(reason);
        var saved = TrySaveProfile(force: false);
        IsPlaying = false;
        return saved;
    }
}
