namespace Tidehaven.Host;

/// <summary>Shows the children of <see cref="Content"/> as pages, side by side; a swipe turns one page.</summary>
public sealed class SnapPager : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SwipeShare = 0.12f;
    private const float EdgeGive = 0.3f;
    private const float SnapRate = 12f;

    private float _shownPage;
    private float _dragStartPage;
    private bool _isDragging;
    private bool _hasTurned;
    private int _laidOutPages;

    public RectTransform Content { get; set; } = null!;

    /// <summary>Optional: the toggle on child i of this node is on exactly while page i is current.</summary>
    public Transform? Pagination { get; set; }

    /// <summary>The page shown at the start, unless the pager has been turned by then.</summary>
    public int StartingPage { get; set; }

    public Signal<int> PageChanged { get; } = new();

    public int CurrentPage { get; private set; }
    public int PageCount => Content.ChildCount;

    public void Next() => GoTo(CurrentPage + 1);

    public void Previous() => GoTo(CurrentPage - 1);

    /// <summary>Scrolls to a page, or jumps there while the pager is disabled. A page that doesn't exist is ignored.</summary>
    public void GoTo(int page)
    {
        if (page < 0 || page >= PageCount) return;
        var isNew = page != CurrentPage;
        (CurrentPage, _hasTurned) = (page, true);
        if (!IsActiveAndEnabled) Show(page);
        RefreshDots();
        if (isNew) PageChanged.Invoke(page);
    }

    public void AddPage(Transform page)
    {
        page.SetParent(Content, keepWorldPose: false);
        UpdateLayout();
    }

    /// <summary>Takes a page out and hands it back without a parent.</summary>
    public Transform RemovePage(int index)
    {
        var page = Content.GetChild(index);
        page.SetParent(null, keepWorldPose: false);
        UpdateLayout();
        return page;
    }

    /// <summary>Gives every page the pager's size and its place in the row.</summary>
    public void UpdateLayout()
    {
        _laidOutPages = PageCount;
        for (var i = 0; i < PageCount; i++) (Content.GetChild(i) as RectTransform)?.Place(new(i, 0), new(i + 1, 1), default, default);
        if (CurrentPage >= PageCount) GoTo(PageCount - 1);
        Show(CurrentPage);
        RefreshDots();
    }

    public void OnBeginDrag(PointerEvent pointer) => (_isDragging, _dragStartPage) = (true, _shownPage);

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isDragging) return;
        var page = _dragStartPage + Pull(pointer);
        Show(Maths.Lerp(Math.Clamp(page, 0, Math.Max(PageCount - 1, 0)), page, EdgeGive));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_isDragging) return;
        _isDragging = false;
        if (Math.Abs(Pull(pointer)) > SwipeShare) GoTo(CurrentPage + Math.Sign(Pull(pointer)));
    }

    protected override void OnEnable() => UpdateLayout();

    protected override void Start()
    {
        if (!_hasTurned) GoTo(StartingPage);
        UpdateLayout();
    }

    protected override void OnDisable() => _isDragging = false;

    protected override void LateUpdate()
    {
        if (_laidOutPages != PageCount) UpdateLayout();
        if (_isDragging || _shownPage == CurrentPage) return;
        var page = Maths.Lerp(CurrentPage, _shownPage, MathF.Exp(-SnapRate * Time.UnscaledDelta));
        Show(Math.Abs(page - CurrentPage) < 0.001f ? CurrentPage : page);
    }

    /// <summary>How many pages forward the pointer has pulled.</summary>
    private float Pull(PointerEvent pointer) =>
        (RectTransform.ScreenToLocal(pointer.PressPosition).X - RectTransform.ScreenToLocal(pointer.Position).X) / RectTransform.Width;

    private void Show(float page)
    {
        _shownPage = page;
        Content.Place(new(-page, 0), new(1 - page, 1), default, default);
    }

    private void RefreshDots()
    {
        for (var i = 0; i < Pagination?.ChildCount; i++) Pagination.GetChild(i).GetComponent<Toggle>()?.SetSilently(i == CurrentPage);
    }
}
