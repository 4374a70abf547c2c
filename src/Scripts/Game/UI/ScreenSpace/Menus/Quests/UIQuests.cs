/*
 * Builds the quest book and keeps its pages, bookmarks and pagination dots in step. Page i and
 * bookmark i belong together and the pager uses the same index, so code that adds or removes a
 * page has to treat its bookmark alike. AddPage inserts both at a place worked out from the sizes
 * of the two page lists, which relies on main quests standing before islands. Opening the book
 * refreshes its pages, and OnPageChanged moves the bookmarks and marks the quest in view as read.
 */
namespace Tidehaven.Scripts;

/// <summary>The quest book: main quest pages first, then island pages, then the achievements and the daily quests.</summary>
public sealed class UIQuests : UIMenu
{
    public const float RaisedBookmarkY = -195f;
    public const float LoweredBookmarkY = -245f;

    public static readonly Color HighlightColor = new(1f, 0.8666667f, 0f, 1f);
    public static readonly string HighlightColorHex = HighlightColor.ToHex(true);

    internal SnapPager _scrollSnap = null!;
    internal Transform _paginationPages = null!;
    internal UIQuestBookmark _questBookmark = null!;

    /// <summary>Child i is the bookmark of child i of <see cref="_content"/>.</summary>
    internal Transform _bookmarksParent = null!;
    internal Transform _disableBookmarksParent = null!;
    internal Transform _content = null!;
    internal UIAchievementQuest _uiAchievementQuest = null!;
    internal UIDailyQuest _uiDailyQuest = null!;
    internal UIGameLevelQuest _uiGameLevelQuestTemplate = null!;
    internal UIGenericQuest _uiGenericQuestTemplate = null!;

    private readonly List<UIQuestBookmark> _questBookMarks = [];
    private readonly List<UIGameLevelQuest> _uiGameLevelQuests = [];
    private readonly List<UIGenericQuest> _uiGenericQuests = [];
    private RectTransform? _lastBookmark;
    private bool _uiInitialized;

    public override bool UsePopupAnimation => true;
    public UIAchievementQuest UIAchievementQuest => _uiAchievementQuest;
    public UIDailyQuest UIDailyQuest => _uiDailyQuest;

    protected override void OnEnable()
    {
        base.OnEnable();
        // On the first opening Start has yet to set up the achievements, and it does this refresh
        // itself.
        if (_uiInitialized)
            Refresh();
        MatchDotsToPages();
        OnPageChanged(_scrollSnap.CurrentPage);
    }

    protected override void Start()
    {
        _scrollSnap.PageChanged.Add(OnPageChanged);
        // Comes before the refresh, which fills only achievement slots that already exist.
        _uiAchievementQuest.Initialize();
        _uiInitialized = true;
        Refresh();

        _scrollSnap.StartingPage = 0;
        foreach (var page in _content.Children)
            page.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // With either instance gone, as can happen during shutdown, the pager is left alone.
        if (!Game.HasInstance || !GameUI.HasInstance)
            return;
        _scrollSnap.GoTo(0);
        OnPageChanged(_scrollSnap.CurrentPage);
    }

    protected override void OnDestroy() => _scrollSnap.PageChanged.Remove(OnPageChanged);

    public static string Highlight(string text) => $"<color={HighlightColorHex}>{text}</color>";

    public void Refresh()
    {
        _uiGenericQuests.ForEach(page => page.Refresh());
        _uiAchievementQuest.Refresh();
        _uiDailyQuest.Refresh();
        _uiGameLevelQuests.ForEach(page => page.Refresh());
    }

    /// <summary>Adds a main quest's page, unless it has one or is complete.</summary>
    public UIGenericQuest? InstantiateGenericQuest(GenericQuestData quest)
    {
        if (_uiGenericQuests.Exists(page => page.GenericQuestData == quest) || Game.Instance.Hub.Quests.GenericQuestIsCompleted(quest))
            return null;

        // The number of main pages is the index just after them: with two, the new page takes
        // index 2 and the islands move up by one.
        var page = AddPage(_uiGenericQuestTemplate, quest, _uiGenericQuests.Count);
        page.GenericQuestData = quest;
        _uiGenericQuests.Add(page);
        return page;
    }

    public void RefreshGenericQuest(GenericQuestData? quest) => FindPage(quest)?.Refresh();

    public void RemoveGenericQuestPage(GenericQuestData quest)
    {
        if (FindPage(quest) is not { } page)
            return;

        // At once, because the next quest may start in this same frame and counts the pages to find its place.
        if (_questBookMarks.Find(candidate => candidate.QuestInfos?.Id == quest.Id) is { } bookmark)
        {
            _questBookMarks.Remove(bookmark);
            DestroyNow(bookmark.Object);
        }

        _uiGenericQuests.Remove(page);
        DestroyNow(page.Object);
        Run(TurnToFirstBookmark());
    }

    /// <summary>Gives an island's quest a page, taking over that of a completed island if there is one.</summary>
    public void InstantiateGameLevelQuest(GameLevelData? level)
    {
        if (level == null || GetUIGameLevelQuest(level) != null)
            return;

        var page = _uiGameLevelQuests.Find(candidate => candidate.IsCompleted());
        if (page is null)
        {
            // Goes after the existing main and island pages: with two of the former and one of the
            // latter, at index 3.
            page = AddPage(_uiGameLevelQuestTemplate, level.GameLevelQuestInfos, _uiGenericQuests.Count + _uiGameLevelQuests.Count);
            _uiGameLevelQuests.Add(page);
        }

        // Must come before SetLevelData, because it puts out the dot of the quest the page still
        // holds. A new page holds none, so nothing happens.
        page.MarkAsRead();
        page.SetLevelData(level);
    }

    public UIGameLevelQuest? GetUIGameLevelQuest(GameLevelData level) => _uiGameLevelQuests.Find(page => page.LevelData == level);

    /// <summary>Turns to the page after the island's own.</summary>
    public void GameLevelQuestCompleted(GameLevelData level) =>
        _scrollSnap.GoTo(_uiGenericQuests.Count + _uiGameLevelQuests.FindIndex(page => page.LevelData == level) + 1);

    /// <summary>
    /// Accepts a page or its bookmark, since the two share a sibling index.
    /// </summary>
    public void GoToBookmarkPage(SceneObject bookmarkOrPage) => _scrollSnap.GoTo(bookmarkOrPage.Transform.SiblingIndex);

    /// <summary>
    /// Leaving _bookmarksParent shifts the bookmarks behind this one down by an index. Being
    /// inactive, it can be picked up again by AddPage.
    /// </summary>
    public void DisableBookmark(SceneObject bookmark)
    {
        bookmark.Transform.SetParent(_disableBookmarksParent, keepWorldPose: false);
        bookmark.SetActive(false);
    }

    private UIGenericQuest? FindPage(GenericQuestData? quest) =>
        quest == null ? null : _uiGenericQuests.Find(page => page.GenericQuestData?.Id == quest.Id);

    private T AddPage<T>(T template, IQuestInfos quest, int index) where T : Component
    {
        var page = Instantiate(template, _content, keepWorldPose: false);
        page.Transform.SiblingIndex = index;

        var bookmark = _questBookMarks.Find(candidate => !candidate.Object.ActiveSelf) ?? CreateBookmark(quest);
        bookmark.QuestInfos = quest;
        // A reused bookmark may still sit under the parent for disabled ones, so it is moved back
        // before it gets its index.
        bookmark.Transform.SetParent(_bookmarksParent, keepWorldPose: false);
        // The same index as the page, or turning to this page would raise another page's bookmark.
        bookmark.Transform.SiblingIndex = index;
        bookmark.SetActive(true);

        _scrollSnap.UpdateLayout();
        return page;
    }

    private UIQuestBookmark CreateBookmark(IQuestInfos quest)
    {
        var bookmark = Instantiate(_questBookmark, _bookmarksParent, keepWorldPose: false);
        bookmark.GetComponentInChildren<UINotificationBadge>(includeInactive: true)!.KeyPath =
            UINotificationBadge.GetQuestGameLevelKeyPath(quest);
        _questBookMarks.Add(bookmark);
        return bookmark;
    }

    private void MatchDotsToPages()
    {
        // The first dot is the template for new ones, so one must exist. Surplus dots are hidden,
        // not destroyed, and serve again when pages are added.
        while (_paginationPages.ChildCount < _content.ChildCount)
            _paginationPages.GetChild(0).CloneBeside();
        for (var i = 0; i < _paginationPages.ChildCount; i++)
            _paginationPages.GetChild(i).SetActive(i < _content.ChildCount);
        _scrollSnap.UpdateLayout();
    }

    private IEnumerator<Wait> TurnToFirstBookmark()
    {
        // A frame's delay lets a page that is added right after the removal be part of the layout.
        yield return Wait.Frame;
        _scrollSnap.UpdateLayout();
        if (_questBookMarks.Count > 0)
            GoToBookmarkPage(_questBookMarks[0].Object);
    }

    private void OnPageChanged(int page)
    {
        // If the page has not changed, the same bookmark is lowered and then raised; the second
        // Slide kills the first one's tween, so it ends up raised.
        if (_lastBookmark != null)
            Slide(_lastBookmark, LoweredBookmarkY);
        _lastBookmark = (RectTransform)_bookmarksParent.GetChild(page);
        Slide(_lastBookmark, RaisedBookmarkY);
        // Pages that carry no UIQuestPage are passed over, as is any page change while the book is
        // disabled.
        if (Enabled)
            _content.GetChild(page).GetComponent<UIQuestPage>()?.MarkAsRead();
    }

    private static void Slide(RectTransform bookmark, float y)
    {
        // Otherwise two tweens could pull the same bookmark towards different heights.
        bookmark.KillTweens();
        bookmark.TweenAnchoredPositionY(y, 0.33f).LinkedTo(bookmark);
    }
}
