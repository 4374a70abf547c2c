/*
 * Keeps a table of packs on offer, with a countdown for each, beside a separate countdown to the
 * next popup. UpdateRegisteredPacks adds and removes packs by the player's place in the chapters,
 * and SetClaimed retires a pack for good. Update feeds both countdowns about once a second while a
 * level is present. When the popup countdown runs out, Tick starts Suggest, which waits for a calm
 * moment, shows a pack and sets the countdown again.
 */
namespace Tidehaven.Scripts;

/// <summary>Which offer packs are on display and for how long, and when the next one is suggested.</summary>
public sealed class IAPPacks : Component
{
    public sealed class GameProfile
    {
        /// <summary>
        /// Infinity means that no popup is planned: subtracting seconds leaves it infinite until a
        /// pack is registered or something else sets a time.
        /// </summary>
        public float NextIAPPackPopupSuggestionTimeLeft = float.PositiveInfinity;
        public DataTable<IAPPackData> ClaimedPacks = new();
        public DataTable<IAPPackData, IAPPackDataProfile> RegisteredPacks = new();
        public DataIdReference<IAPPackData> LastPopupPack;
    }

    public sealed class IAPPackDataProfile : IDataTableRow<IAPPackData>
    {
        public DataIdReference<IAPPackData> IAPPackData;
        /// <summary>
        /// Seconds left. It also falls for packs without a timeout, where HasTimedOut ignores it.
        /// </summary>
        public float Timer = -1f;

        public IAPPackData Data => IAPPackData.Data!;
        /// <summary>
        /// Zero itself still counts as running; only a value below zero ends a timed offer.
        /// </summary>
        public bool HasTimedOut => Data.HasTimeout && Timer < 0f;
    }

    public const float NextIAPPackPopupSuggestionTimeInit = 30f;

    private const float SuggestionInterval = 3600f;
    private const float NotRegistered = -100f;
    private const float CalmSeconds = 3f;

    private GameProfile _profile = new();
    private RoutineHandle _suggestion;
    private float _time;

    public IDataTable<IAPPackData, IAPPackDataProfile> RegisterPacks => _profile.RegisteredPacks;
    /// <summary>
    /// Looks at the first pack of the game's list alone, and does not ask whether it is registered.
    /// Null when the list is empty or that pack is claimed.
    /// </summary>
    public IAPPackData? CurrentPack => GameResources.Instance.IAPPackDatas is [var first, ..] && !IsAlreadyClaimed(first) ? first : null;

    [Transient]
    public float NextIAPPackPopupSuggestionTimeLeft
    {
        get => _profile.NextIAPPackPopupSuggestionTimeLeft;
        set => _profile.NextIAPPackPopupSuggestionTimeLeft = value;
    }

    protected override void Update()
    {
        _time += Time.Delta;
        if (_time < 1f)
            return;

        // The whole accumulated time is passed on, so 1.02 seconds count as 1.02. Time gathered
        // without a level is dropped by the reset below.
        if (GameLevel.Current != null)
            Tick(_time);
        _time = 0f;
    }

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        profile.RegisteredPacks.DropUnknownRows();
        // The list is copied first because Unregister removes rows from the very table being read.
        // Unknown rows must be gone by then, since Data expects its reference to resolve.
        foreach (var pack in profile.RegisteredPacks.Select(row => row.Data).Where(IsAlreadyClaimed).ToList())
            Unregister(pack);
    }

    /// <summary>Only the suggestion comes nearer while the game is closed; the offers themselves wait for the player.</summary>
    public void FastForwardData(float elapsedSeconds) =>
        NextIAPPackPopupSuggestionTimeLeft =
            MathF.Max(NextIAPPackPopupSuggestionTimeLeft - elapsedSeconds, NextIAPPackPopupSuggestionTimeInit);

    /// <summary>
    /// Needs a current level. Places compare by chapter first and level second, with both ends
    /// included: for a window from (1, 4) to (2, 3), (2, 1) lies inside and (1, 3) comes before it.
    /// </summary>
    public void UpdateRegisteredPacks(bool isNewLevel)
    {
        var here = (Game.Instance.CurrentChapter, GameLevel.Current!.Data.ChapterLevelNumber);
        foreach (var pack in GameResources.Instance.IAPPackDatas)
        {
            if (here.CompareTo(WindowStart(pack)) < 0)
                continue;

            if (here.CompareTo((pack._chapterNumberEnd, pack._chapterLevelNumberEnd)) > 0)
            {
                Unregister(pack);
            }
            else if (!_profile.RegisteredPacks.TryGetRow(pack, out var row))
            {
                // Claimed packs reach this too, as they have no row; Register turns them away.
                Register(pack);
            }
            else if (isNewLevel && pack.HasTimeout)
            {
                // Entering a new level gives a timed offer its full time again, even if it had run
                // out, and brings the next popup within 30 seconds.
                row.Timer = pack.TimeStayDisplayable;
                NextIAPPackPopupSuggestionTimeLeft = NextIAPPackPopupSuggestionTimeInit;
            }
        }

        GameUI.Instance.CurrentPacks.Refresh();
    }

    public void Register(IAPPackData pack)
    {
        // The popup time changes only when a row was really added. If several packs are added in
        // one pass, the last one decides it.
        if (!IsAlreadyClaimed(pack) && _profile.RegisteredPacks.TryAdd(new() { IAPPackData = pack, Timer = pack.TimeStayDisplayable }))
            NextIAPPackPopupSuggestionTimeLeft = pack._timeBeforeFirstShow;
    }

    public void Unregister(IAPPackData pack) => _profile.RegisteredPacks.Remove(pack);

    public bool IsAlreadyClaimed(IAPPackData pack) => _profile.ClaimedPacks.Contains(pack);

    public void SetClaimed(IAPPackData pack)
    {
        if (IsAlreadyClaimed(pack))
            return;

        // Must be asked before the pack joins the claimed ones, because CurrentPack turns null at
        // that point.
        if (pack == CurrentPack)
            NextIAPPackPopupSuggestionTimeLeft = SuggestionInterval;
        Unregister(pack);
        _profile.ClaimedPacks.Add(pack);
        GameUI.Instance.CurrentPacks.Refresh();
    }

    public float GetRemainingDisplayableTime(IAPPackData pack) =>
        _profile.RegisteredPacks.TryGetRow(pack, out var row) ? row.Timer : NotRegistered;

    /// <summary>
    /// MaxBy keeps the first of equal entries, so the reversal lets the pack registered last win
    /// when two windows start at the same place. Null when no offer is running.
    /// </summary>
    public IAPPackData? GetMostAdvancedPackDataRegistered() =>
        _profile.RegisteredPacks.Where(row => !row.HasTimedOut).Select(row => row.Data).Reverse().MaxBy(WindowStart);

    private static (int Chapter, int Level) WindowStart(IAPPackData pack) => (pack._chapterNumberStart, pack._chapterLevelNumberStart);

    private void Tick(float seconds)
    {
        for (var i = 0; i < _profile.RegisteredPacks.Count; i++)
        {
            // The step that crosses zero is the last for a timed pack: 0.4 seconds left becomes
            // about -0.6 and then stands still.
            if (_profile.RegisteredPacks[i] is { HasTimedOut: false } row)
                row.Timer -= seconds;
        }

        // At zero or below, a suggestion has already been started and sets the next time itself
        // when it ends.
        if (NextIAPPackPopupSuggestionTimeLeft <= 0f)
            return;

        NextIAPPackPopupSuggestionTimeLeft -= seconds;
        if (NextIAPPackPopupSuggestionTimeLeft > 0f)
            return;

        // No popup in a cave; it is tried again 30 seconds later. Elsewhere the running check
        // prevents a second routine when a newly registered pack has reset the countdown
        // meanwhile.
        if (GameLevel.Current is CaveLevel)
            NextIAPPackPopupSuggestionTimeLeft = NextIAPPackPopupSuggestionTimeInit;
        else if (!_suggestion.IsRunning)
            _suggestion = Run(Suggest());
    }

    private IEnumerator<Wait> Suggest()
    {
        static bool IsCalm() => GameLevel.Current != null && Cutscene.CanStart();

        // A calm start skips the wait entirely. Otherwise three unbroken calm seconds are needed,
        // and any disturbed frame puts the count back to three.
        for (var calmLeft = IsCalm() ? 0f : CalmSeconds; calmLeft > 0f; calmLeft = IsCalm() ? calmLeft - Time.Delta : CalmSeconds)
            yield return Wait.Frame;

        // Chosen only after the wait, during which a pack may have been claimed or timed out.
        if (GetPackForPopup() is { } pack)
        {
            _profile.LastPopupPack = pack;
            Instantiate(pack.UIPopup, GameUI.Instance.ScreenSpaceTransform);
        }

        NextIAPPackPopupSuggestionTimeLeft = SuggestionInterval;
    }

    /// <summary>
    /// Goes from the newest row to the oldest and passes over the pack shown last, so popups vary.
    /// With A, B and C running and C shown last, B is chosen, and C again after that. The oldest
    /// row may repeat, as nothing is left to try after it.
    /// </summary>
    private IAPPackData? GetPackForPopup()
    {
        for (var i = _profile.RegisteredPacks.Count - 1; i >= 0; i--)
        {
            if (_profile.RegisteredPacks[i] is { HasTimedOut: false } row && (i == 0 || row.Data != _profile.LastPopupPack.Data))
                return row.Data;
        }

        return null;
    }
}
