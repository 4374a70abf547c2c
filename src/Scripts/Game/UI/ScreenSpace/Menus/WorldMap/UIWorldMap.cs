namespace Tidehaven.Scripts;

/// <summary>The chart from which the player travels: a page per chapter, with its islands and its cave.</summary>
public sealed class UIWorldMap : UIMenu
{
    internal SnapPager _scrollSnap = null!;
    internal Label _currentChapterName = null!;
    internal List<UIWorldMapChapter> _chapters = [];
    internal UITutorialInteractive _tutorialInteractive = null!;

    private readonly List<UIWorldMapIsland> _uiWorldMapIslands = [];

    /// <summary>Set by a scene that only shows the map: until the map closes, picking a place closes it instead of travelling.</summary>
    public bool ForbidTravel { get; set; }

    private static int UnlockedChapterCount => Game.Instance.UnlockedExpeditionLevels.Count;

    protected override void Awake()
    {
        base.Awake();
        _scrollSnap.PageChanged.Add(RefreshCurrentChapterName);
        foreach (var chapter in _chapters)
            chapter.SetActive(true);
        _uiWorldMapIslands.AddRange(GetComponentsInChildren<UIWorldMapIsland>(true));
        SetIslandsActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshContent();

        var latest = ExpeditionLevel.GetLatestUnlockedLevel(false)!;
        var showsNewChapter = latest.ChapterLevelNumber == 1 && !Game.Instance.GameLevelHasAlreadyStarted(latest);
        var here = Game.Instance.CurrentLevel;
        _scrollSnap.Enabled = false;
        if (!showsNewChapter && here is { Type: GameLevelType.Expedition or GameLevelType.Hub })
            JumpToPage((here.Type == GameLevelType.Hub ? UnlockedChapterCount : here.ChapterNumber) - 1);
        _scrollSnap.Enabled = true;

        RefreshPagination();
        RefreshCurrentChapterName(_scrollSnap.CurrentPage);
        SetIslandsActive(true);
        if (!_tutorialInteractive.IsDone)
        {
            _tutorialInteractive.Steps[0].Target =
                GetUIWorldMapIsland(latest.ChapterNumber, latest.ChapterLevelNumber)?.Button.RectTransform;
            _tutorialInteractive.SetActive(true);
        }

        if (showsNewChapter)
            Run(ShowNewChapter());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ForbidTravel = false;
        SetIslandsActive(false);
    }

    /// <summary>
    /// The pictures of the pages that the map can open on from <paramref name="level"/>: its chapter's, or the latest unlocked
    /// one's, and for a new chapter the page before it, from which it slides in.
    /// </summary>
    public IEnumerable<Sprite> PicturesOnOpening(GameLevelData? level)
    {
        var latest = UnlockedChapterCount - 1;
        var newest = ExpeditionLevel.GetLatestUnlockedLevel(false);
        var showsNewChapter = newest is { ChapterLevelNumber: 1 } && !Game.Instance.GameLevelHasAlreadyStarted(newest);
        int[] pages = [level is { Type: GameLevelType.Expedition } ? level.ChapterNumber - 1 : latest, showsNewChapter ? latest - 1 : latest];
        return pages.Distinct().Where(page => page >= 0 && page < _chapters.Count)
            .SelectMany(page => _chapters[page].GetComponentsInChildren<Image>(includeInactive: true))
            .Select(image => image.Sprite).OfType<Sprite>();
    }

    public UIWorldMapIsland? GetUIWorldMapIsland(int chapterNumber, int chapterLevelNumber) =>
        _chapters.ElementAtOrDefault(chapterNumber - 1)?.UIWorldMapIslands.ElementAtOrDefault(chapterLevelNumber - 1);

    public void RefreshContent()
    {
        for (var i = 0; i < _chapters.Count; i++)
            _chapters[i].LockedUI.SetActive(i >= UnlockedChapterCount);
    }

    public void RefreshPagination()
    {
        var dots = _scrollSnap.Pagination!;
        var pageCount = _scrollSnap.Content.ChildCount;
        while (dots.ChildCount < pageCount)
            dots.GetChild(0).CloneBeside();
        for (var i = 0; i < dots.ChildCount; i++)
            dots.GetChild(i).SetActive(i < pageCount);
        _scrollSnap.UpdateLayout();
    }

    public void RefreshCurrentChapterName(int numberPage) => _currentChapterName.Text = _chapters[numberPage].Name;

    public IEnumerator<Wait> ShowNewChapter()
    {
        _scrollSnap.Enabled = false;
        JumpToPage(UnlockedChapterCount - 2);
        _scrollSnap.Enabled = true;
        yield return Wait.Seconds(0.5f);
        _scrollSnap.GoTo(UnlockedChapterCount - 1);
    }

    public IEnumerator<Wait> ShowNextIslandUnlocked()
    {
        var latest = ExpeditionLevel.GetLatestUnlockedLevel(false)!;
        if (GetUIWorldMapIsland(latest.ChapterNumber, latest.ChapterLevelNumber) is not { } island)
            yield break;

        Show();
        var blocker = UIUtils.CreateBlocker(this);

        // Let the island widgets refresh first, or they would undo the animation's start.
        yield return Wait.Frames(2);
        yield return Wait.For(island.PlayUnlockAnimation());
        Hide();
        Destroy(blocker);
    }

    /// <summary>Sails to a level, when that is allowed, and closes the map.</summary>
    internal void TravelTo(GameLevelData level, Func<(Vector3, Quaternion)>? spawnOverride = null)
    {
        if (!Enabled)
            return;

        // A completed island has no ship, so going there before the HUD has its map button would strand the player.
        var wouldStrand = level.IsCompleted(false) && !Game.Instance.CutsceneProgression.CutsceneHubDock;
        if (!ForbidTravel && !wouldStrand)
            Game.Instance.LoadLevel(level, new GameLevelStartInfo(GameLevelMode.Normal, spawnOverride));
        Hide();
    }

    private void JumpToPage(int page)
    {
        if (page < 0)
            return;

        _scrollSnap.StartingPage = page;
        _scrollSnap.GoTo(page);
    }

    private void SetIslandsActive(bool active)
    {
        foreach (var island in _uiWorldMapIslands)
            island.SetActive(active);
    }
}

/// <summary>One chapter's page of the world map.</summary>
public sealed class UIWorldMapChapter : Component
{
    internal List<UIWorldMapIsland> _uiWorldMapIslands = [];
    internal string _name = "";
    internal SceneObject _lockedUI = null!;

    public IReadOnlyList<UIWorldMapIsland> UIWorldMapIslands => _uiWorldMapIslands;
    public new string Name => _name;
    public SceneObject LockedUI => _lockedUI;
}
