namespace Tidehaven.Scripts;

public sealed partial class Game
{
    public const int SpawnHUBMinHourCondition = 8;

    private const int FirstIslandWithHubReturn = 4;
    private const int MinSecondsAway = 10;
    private const float LoadingFailureQuitDelay = 3f;

    private bool _loadingFailed;

    /// <summary>Raised just before the profile is written, for whatever is still on its way into it.</summary>
    public static event Action? Saving;

    /// <summary>Writes the profile. Unless forced, it skips a moment that the game could not resume from: a cinematic, a cave.</summary>
    public void SaveProfile(bool force = false) => TrySaveProfile(force);

    /// <summary>As <see cref="SaveProfile"/>, telling whether the file was written.</summary>
    private bool TrySaveProfile(bool force)
    {
        if (GameLevel.Current == null || _loadingFailed)
            return false;
        if (!force && (_dontSave || GameUI.Instance.InCinematicMode || GameLevel.Current is CaveLevel))
            return false;

        Log("Saving...");
        Saving?.Invoke();
        GameLevel.Current.SaveProfile();

        // Until the time away has been handed out, as when a cave that starts its run saves while it loads, the save keeps the
        // date of the last one: stamped now, the time away would never be read.
        if (IsInitialized)
            _profile.SaveDate.SaveNow();
        GameProfile.SaveFile(_profile);
        return true;
    }

    /// <summary>
    /// Dates the profile and the level's record now, in memory only, as a save would: a pause whose save was refused still
    /// marks the moment that play stopped, for the resume to measure from.
    /// </summary>
    private void DatePauseInMemory()
    {
        GameLevel.Current.OrNull()?.StampSaveDate();
        _profile.SaveDate.SaveNow();
    }

    /// <summary>Hands the time since the last save to everything that has timers.</summary>
    public void FastForwardData()
    {
        if (GameLevel.Current == null || !IsInitialized)
            return;
        FastForward(GameLevel.Current);
    }

    /// <summary>
    /// Hands the time since the last save out, to the level too when there is one. Between two levels the next one measures its
    /// own time away from its record as it loads.
    /// </summary>
    private void FastForward(GameLevel? level)
    {
        var elapsed = _profile.SaveDate.ElapsedSeconds;
        if (elapsed < MinSecondsAway)
        {
            _profile.SaveDate.Clear();
            return;
        }

        Log("Fast forwarding...");
        Log("Fast forwarding Hub...");
        _hub.FastForwardData(elapsed);
        if (level != null)
        {
            Log($"Fast forwarding GameLevel '{level.Name}'...");
            level.FastForwardData();
        }
        Log($"Fast forwarding GamePlayer '{_player.Name}'...");
        _player.FastForwardData(elapsed);
        Log("Fast forwarding IAPPacks...");
        _iapPacks.FastForwardData(elapsed);
        _profile.SaveDate.Clear();
        Log("Fast forwarding complete");
    }

    /// <summary>Behaves as if the player had just been away for this long.</summary>
    public void FastForwardTime(long seconds)
    {
        if (!IsInitialized)
            return;

        SaveDate.SecondsOffsetOnSave = -seconds;
        GameLevel.Current.OrNull()?.SaveProfile();
        _profile.SaveDate.SaveNow();
        SaveDate.SecondsOffsetOnSave = 0;
        FastForwardData();
    }

    /// <summary>Ends the game behind a black screen without letting the half-loaded state reach the save file.</summary>
    internal void FailLoading(Exception error)
    {
        _loadingFailed = _dontSave = true;
        Log($"An error occured during LoadProfile, exiting...\n{error.Message}\n{error.StackTrace}", LogType.Error);
        Host.Log.Exception(error);
        Routines.Run(QuitAfterFailure(), null, Segment.RealTime);
        GameUI.Instance.FadeScreenColor = Color.Black;
        Time.Scale = 0f;
    }

    private static IEnumerator<Wait> QuitAfterFailure()
    {
        yield return Wait.Seconds(LoadingFailureQuitDelay);
        Application.Quit(1);
    }

    private void LoadProfile()
    {
        Log("Loading Start");
        ReadSaveFile();
        DropUnknownIslands();
        OpenFirstIslands();
        _profile.Version = Application.Version;
        HandOutRecords();

        Log("Loading GameLevel...");
        GameLevelData.InitializePreloads();
        if (GameLevel.Current == null)
            LoadFirstLevel();
        else
            AdoptPlacedLevel(GameLevel.Current);
        Run(InitializeWhenLevelExists());
    }

    private void ReadSaveFile()
    {
        if (!GameProfile.FileExists())
            return;
        if (GameProfile.TryLoadFile(out var saved))
        {
            _profile = saved;
            return;
        }
        GameProfile.KeepUnreadableFile();
        Log("Save file could not be read. Restarting a new profile.", LogType.Warning);
        Analytics.Instance.SaveCorrupted();
    }

    private void DropUnknownIslands()
    {
        var islands = _profile.ExpeditionLevels;
        if (islands.LastOrDefault(island => island is { Data: null }) is { } unknown)
            Log($"GameLevel id '{unknown.GameLevelData.Id}' not found in GameResources.", LogType.Warning);
        islands.DropUnknownRows();
    }

    /// <summary>Every chapter reached, and the first at least, has its first island open, so there is always an island to start on.</summary>
    private void OpenFirstIslands()
    {
        foreach (var unlocked in (List<int>[])[_profile.UnlockedExpeditionLevels, _profile.UnlockedPrestigeLevels])
        {
            for (var chapter = Math.Max(unlocked.Count, 1); chapter >= 1; chapter--)
                unlocked.RaiseChapterEntry(chapter, 1);
        }
    }

    private void HandOutRecords()
    {
        Log("Loading ActiveNotificationBadges...");
        _profile.ActiveNotificationBadges.Initialize();
        UINotificationBadge.RefreshAll();
        Log("Loading GameNotification...");
        _gameNotification.LoadProfile(_profile.GameNotification);
        Log("Loading CraftReport...");
        GameUI.Instance.CraftReportPopup.LoadProfile(_profile.CraftReport);
        Log("Loading Player...");
        _player.LoadProfile(_profile.Player);
        Log("Loading Crew...");
        _crew.LoadProfile(_profile.Crew);
        Log("Loading GameStats");
        _gameStats.LoadProfile(_profile.GameStats);
        Log("Loading IAPPacks");
        _iapPacks.LoadProfile(_profile.IAPPacks);
        Log("Loading Hub...");
        _hub.LoadProfile(_profile.Hub);
    }

    private void LoadFirstLevel()
    {
        var level = FinishInterruptedDeparture(CurrentLevel ?? GameLevel.GetNextLevel(), out var leftGuestsBehind);
        if (_profile.UnlockedExpeditionLevels is [>= FirstIslandWithHubReturn, ..]
            && Clock.UtcNow.Ticks - _profile.SaveDate.Ticks >= SpawnHUBMinHourCondition * TimeSpan.TicksPerHour)
        {
            Log($"Last login was {SpawnHUBMinHourCondition}h+ ago, loading HUB");
            level = GameResources.Instance.HubLevelData;
        }

        LoadLevel(level, new GameLevelStartInfo(_profile.GameLevelMode));
        if (leftGuestsBehind && HubLevel.Current != null)
            _crew.RemoveAllGuests();

        // The game may have been saved between an island's completion and the unlock of the next.
        if (ExpeditionLevel.GetLatestUnlockedLevel(false) is { } latest && latest.IsCompleted(false)
            && GameLevel.GetNextExpeditionLevel(latest) is { } next && next != latest)
        {
            SetExpeditionLevelUnlocked(next.ChapterNumber, next.ChapterLevelNumber, false);
        }
    }

    /// <summary>A completed island has no ship, so until the world map is there the player could never leave it.</summary>
    private GameLevelData? FinishInterruptedDeparture(GameLevelData? level, out bool leftGuestsBehind)
    {
        leftGuestsBehind = false;
        while (!CutsceneProgression.CutsceneHubDock && level is not null && level.IsCompleted(false))
        {
            if (level is { ChapterNumber: 1, ChapterLevelNumber: 3 })
                leftGuestsBehind = CutsceneProgression.Cutscene0103LeaveIsland = true;
            level = GameLevel.GetNextLevel(level, false);
        }
        return level;
    }

    private void AdoptPlacedLevel(GameLevel level)
    {
        _profile.CurrentLevel = level.Data;
        level.LoadProfile(_profile);
        if (MapBuilder.Current != null)
            MapBuilder.Current.DontCombine = true;
    }

    private IEnumerator<Wait> InitializeWhenLevelExists()
    {
        while (GameLevel.Current == null || _loadingFailed)
            yield return Wait.Frame;

        Log("Loading Complete");
        IsInitialized = true;
        FastForwardData();
    }
}
