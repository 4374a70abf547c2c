/*
 * Sorts the seconds spent on an unfinished island into active, away and wandering time and samples
 * the frame rate, all into one GameProfile. Update does the measuring, while Awake opens and
 * OnDestroy closes the event subscriptions. LoadProfile swaps in the saved record and, for a
 * completed island, also shuts recording down. SendExpeditionLevelStats only reads the record and
 * turns it into nested dictionaries for Analytics.
 */
namespace Tidehaven.Scripts;

/// <summary>Measures how the player spends an island, over all visits, and reports it once the island is completed.</summary>
public sealed partial class ExpeditionLevelGameStats : Component
{
    /// <summary>How long a pause may last and still count as being busy.</summary>
    private const float AttentionSpan = 3f;

    /// <summary>
    /// Unscaled time at which the latest load began; the next load overwrites it.
    /// </summary>
    private static float _startLoadingTime;

    internal float _calculateFPSInterval = 1f;
    internal float _criticalNumberOfFps = 30f;

    private GameProfile _profile = new();
    private float _lastActionTime;
    private float _lastMoveTime;
    private float _timeLeftToCalculateFPS;
    private int _framesCount;
    /// <summary>
    /// Sum of the window's per-frame rates, which _framesCount turns into a mean.
    /// </summary>
    private float _accum;

    protected override void Awake()
    {
        _timeLeftToCalculateFPS = _calculateFPSInterval;
        RegisterEvents();
    }

    protected override void Update()
    {
        // A missing level is turned away here as well as a completed one, so the frame rate and
        // activity figures stop growing at completion.
        if (ExpeditionLevel.Current is not { IsCompleted: false })
            return;
        MeasureFrameRate();
        MeasureActivity(Game.Instance.Player.ControlledCharacter);
    }

    protected override void OnDestroy() => UnregisterAllEvents();

    public void LoadProfile(GameProfile record)
    {
        _profile = record;
        if (ExpeditionLevel.Current is not { IsCompleted: true })
            return;
        // Both sources are cut: the events and, through Enabled, Update. OnDestroy unregisters
        // again later, so UnregisterAllEvents must bear a second call.
        UnregisterAllEvents();
        Enabled = false;
    }

    public void SendExpeditionLevelStats()
    {
        Dictionary<string, object> missingItems = [];
        foreach (var missing in _profile.NotEnoughResourcesToBuildDataCount)
            missingItems[missing.Data.DisplayedName] = missing.Count;

        Analytics.Instance.ExpeditionLevelStat(Name, new Dictionary<string, object>
        {
            ["TechnicalData"] = new Dictionary<string, object>
            {
                ["FpsCriticCount"] = _profile.FpsCriticCount,
                ["FpsAverage"] = _profile.FpsAverage,
                ["LoadingTimesAverage"] = _profile.LoadingTimes.DefaultIfEmpty().Average(),
            },
            ["TimePlayed"] = new Dictionary<string, object>
            {
                ["OnlineActiveTime"] = _profile.OnlineActiveTime,
                ["OnlineAwayTime"] = _profile.OnlineAwayTime,
                ["IdleTime"] = _profile.IdleTime,
                ["BuildingTime"] = _profile.BuildingTime,
                ["CollectingWoodTime"] = _profile.CollectingWoodTime,
                ["CollectingRockTime"] = _profile.CollectingRockTime,
                ["CollectingStorageTime"] = _profile.CollectingStorageTime,
                ["TerraformingTime"] = _profile.TerraformingTime,
                ["WanderingTime"] = _profile.WanderingTime,
                ["CookingTime"] = _profile.CookingTime,
            },
            ["Ressources"] = new Dictionary<string, object>
            {
                ["CookingCount"] = _profile.CookingCount,
                ["NotEnoughResourcesToTerraformCount"] = _profile.NotEnoughResourcesToTerraformCount,
                ["NotEnoughResourcesToBuildCount"] = missingItems,
            },
            ["RespawnCount"] = _profile.RespawnCount,
        });
    }

    /// <summary>A level starts loading before its statistics exist, so the game sets this up once.</summary>
    internal static void WatchLoadingTimes() => GameLevelData.Loading += _ => _startLoadingTime = Time.UnscaledNow;

    private void MeasureFrameRate()
    {
        _timeLeftToCalculateFPS -= Time.Delta;
        _framesCount++;
        // The scale turns scaled frame time back into a real rate: at double speed a Delta of 0.04
        // s gives 2 / 0.04 = 50 frames a second.
        _accum += Time.Scale / Time.Delta;
        if (_timeLeftToCalculateFPS > 0f)
            return;

        var fps = _accum / _framesCount;
        (_timeLeftToCalculateFPS, _framesCount, _accum) = (_calculateFPSInterval, 0, 0f);
        // A frame with zero Delta makes the sum infinite or NaN. Taking 0 keeps that out of the
        // saved average, which could never recover from a NaN, and the window isn't counted as
        // critical.
        if (!float.IsFinite(fps))
            fps = 0f;
        else if (fps < _criticalNumberOfFps)
            _profile.FpsCriticCount++;
        // Running mean, weighted by the windows so far. The numerator is evaluated first, with the
        // old count, and only then does ++ raise the divisor: a mean of 60 over 1 window and a new
        // 30 give (30 + 60 * 1) / 2 = 45.
        _profile.FpsAverage = (fps + _profile.FpsAverage * _profile.FpsCalculatedCount) / ++_profile.FpsCalculatedCount;
    }

    private void MeasureActivity(CrewmateCharacter body)
    {
        if (body.CurrentAction != CrewmateCharacter.Action.None)
        {
            _lastActionTime = Time.Now;
        }
        else if (body.Navigator.IsMoving)
        {
            _lastMoveTime = Time.Now;
            // Walking becomes wandering only once the last action lies more than 3 s back: work
            // that ends at second 10, then a walk until 15, gives about 2 s.
            if (Time.Now - _lastActionTime > AttentionSpan)
                _profile.WanderingTime += Time.Delta;
        }

        // The later of the two times decides, so wandering seconds are active ones too and mustn't
        // be added on top. Standing still from second 15 counts as active until 18, then as away.
        if (Time.Now - Math.Max(_lastActionTime, _lastMoveTime) > AttentionSpan)
            _profile.OnlineAwayTime += Time.Delta;
        else
            _profile.OnlineActiveTime += Time.Delta;
    }

    public sealed class GameProfile
    {
        public float OnlineActiveTime;
        public float OnlineAwayTime;
        public float IdleTime;
        public float CollectingWoodTime;
        public float CollectingRockTime;
        public float BuildingTime;
        public float TerraformingTime;
        public float CollectingStorageTime;
        public float WanderingTime;
        public float CookingTime;
        public float FpsAverage;
        public int CookingCount;
        public int NotEnoughResourcesToTerraformCount;
        public int RespawnCount;
        public int FpsCriticCount;
        /// <summary>
        /// The weight of FpsAverage; the two must be saved and loaded together, or the next window
        /// skews the mean.
        /// </summary>
        public int FpsCalculatedCount;
        public DataCountTable<ItemData> NotEnoughResourcesToBuildDataCount = new();
        /// <summary>
        /// Averaged on sending. An empty list is reported as 0, because DefaultIfEmpty supplies a
        /// single 0 where Average alone would throw.
        /// </summary>
        public List<float> LoadingTimes = [];
    }
}
