/*
 * Shows one crewmate's portrait, which the player can drag and other code can send gliding. Drag
 * events go on to the scroll view above it in either case, but they move the portrait only if
 * IsDraggable was set when the drag began. _startPosition is non-null just while such a drag is
 * under way, and goes to the UICrew given to Initialize when the drag ends. Drags and glides both
 * lift the portrait through Raise, which adds a canvas when needed and removes it at 0.
 */
namespace Tidehaven.Scripts;

/// <summary>A crewmate's portrait. In the party editor it can be dragged between the slots and the reserve.</summary>
public sealed class UICrewCrewmate : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float GlideDuration = 0.1f;
    private const int DraggedOrder = 1000;
    private const int GlidingOrder = 999;

    internal Toggle _toggle = null!;
    internal Image _icon = null!;
    internal ShapeGraphic _innerBackgroundImage = null!;
    internal Label _levelText = null!;
    internal Image _levelBackgroundImage = null!;
    internal Image _guestBackgroundImage = null!;
    internal SceneObject[] _stars = [];

    private UICrew? _crew;
    private Canvas? _canvas;
    private ScrollView? _scrollRect;
    private Vector3? _startPosition;

    public CrewmateData Data { get; set; } = null!;
    public bool IsDraggable { get; set; }
    public Toggle Toggle => _toggle;

    public bool ShowGuestLabel
    {
        get => _guestBackgroundImage.Object.ActiveSelf;
        set
        {
            _levelBackgroundImage.SetActive(false);
            _guestBackgroundImage.SetActive(value);
        }
    }

    public void Initialize(UICrew crew) => _crew = crew;

    public void Refresh()
    {
        _icon.Sprite = Data.Portrait;
        _levelText.Text = "1";
        _levelBackgroundImage.Color = _guestBackgroundImage.Color = Data.UIColor;
        _innerBackgroundImage.Gradient = new Gradient(Data.UIColor2, Data.UIColor);
        _stars.ShowFirst(Data.Rarity.StarCount());
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // The reserve still scrolls under a portrait that is being dragged.
        _scrollRect = GetComponentInParent<ScrollView>();
        _scrollRect?.OnBeginDrag(pointer);
        if (!IsDraggable)
            return;

        _startPosition = Transform.Position;
        _crew?.ShowDetails(Data);
        Raise(DraggedOrder);
    }

    public void OnDrag(PointerEvent pointer)
    {
        _scrollRect?.OnDrag(pointer);
        if (_startPosition is not null)
            Transform.Position = pointer.Position.ToVector3(0f);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _scrollRect?.OnEndDrag(pointer);
        if (_startPosition is not { } start)
            return;

        _startPosition = null;
        Transform.Position = pointer.Position.ToVector3(0f);
        // The portrait stays raised where it was dropped; in this class only the end of a glide
        // lowers it again.
        _crew?.OnEndDrag(this, start);
    }

    /// <summary>Glides over everything else to a place on the screen, and cannot be picked up on the way.</summary>
    public void GlideTo(Vector3 destination)
    {
        // A raised portrait glides even over a distance below 1, because the end of the glide
        // removes its canvas. Without a canvas, a move from 10 to 10.5 is skipped.
        if (_canvas is null && Vector3.Distance(destination, Transform.Position) < 1f)
            return;

        // Must come before the two lines below: killing a glide runs its OnKill handler, which
        // lowers the portrait and makes it draggable again.
        Transform.KillTweens();
        IsDraggable = false;
        Raise(GlidingOrder);
        var localDestination = Transform.Parent!.InverseTransformPoint(destination);
        Transform.TweenLocalPosition(localDestination, GlideDuration).LinkedTo(this).OnKill(() =>
        {
            Raise(0);
            IsDraggable = true;
            UILayout.MarkDirty(Transform.Parent as RectTransform);
        });
    }

    private void Raise(int sortingOrder)
    {
        if (sortingOrder > 0)
        {
            _canvas ??= Object.AddComponent<Canvas>(canvas => canvas.OverrideSorting = true);
            _canvas.SortingOrder = sortingOrder;
        }
        else if (_canvas != null)
        {
            // The field is cleared too, since both ??= above and the null test in GlideTo would
            // otherwise take the destroyed canvas for a live one.
            DestroyNow(_canvas);
            _canvas = null;
        }
    }
}
