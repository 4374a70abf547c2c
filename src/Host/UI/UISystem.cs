/*
 * Holds the registered canvases, the controls being animated and the layout roots waiting for a
 * rebuild. BeginFrame refits the canvases when the window size has changed, and AfterLateUpdate
 * steps the animated controls and then runs the queued layouts. A root's IsLayoutQueued flag keeps
 * it from being queued twice. Roots inside a dormant screen wait in a list of their own until
 * NoteScreenAppeared is called.
 */
namespace Tidehaven.Host;

/// <summary>Keeps the live canvases in drawing order, fits them to the window and runs the layouts that were asked for.</summary>
internal sealed class UISystem : WorldSystem
{
    private const int MaxLayoutPasses = 8;

    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<RectTransform> _dirty = [];
    private readonly List<RectTransform> _hidden = [];
    private readonly List<Control> _animated = [];
    private Vector2 _screenSize;
    private bool _isOrderStale;
    private bool _hasScreenAppeared;

    public static UISystem Current => World.Current.System<UISystem>();

    /// <summary>The canvases that sort by themselves, back to front.</summary>
    public List<Canvas> SortedCanvases
    {
        // Rebuilt on the first read after an invalidation, by insertion. Canvases with equal keys
        // keep the order of registration, as the comparison is strict: with keys 1 and 3 in place,
        // a key of 2 steps past the 3 and goes in at index 1. The list returned is the cached one,
        // so callers must not change it.
        get
        {
            if (!_isOrderStale) return _sorted;
            _isOrderStale = false;
            _sorted.Clear();
            foreach (var canvas in _canvases)
            {
                if (!canvas.SortsItself) continue;
                var index = _sorted.Count;
                while (index > 0 && _sorted[index - 1].SortKey.CompareTo(canvas.SortKey) > 0) index--;
                _sorted.Insert(index, canvas);
            }
            return _sorted;
        }
    }

    public void Register(Canvas canvas, bool isLive)
    {
        if (isLive) _canvases.Add(canvas);
        else _canvases.Remove(canvas);
        InvalidateOrder();
    }

    public void InvalidateOrder() => _isOrderStale = true;

    public void NoteScreenAppeared() => _hasScreenAppeared = true;

    /// <summary>Controls have no update of their own: only the few whose look is changing cost anything.</summary>
    public void Animate(Control control)
    {
        if (!_animated.Contains(control)) _animated.Add(control);
    }

    public void QueueLayout(RectTransform root)
    {
        if (root.IsLayoutQueued) return;
        root.IsLayoutQueued = true;
        _dirty.Add(root);
    }

    protected internal override void BeginFrame()
    {
        if (_screenSize == Screen.Size) return;
        _screenSize = Screen.Size;
        // FitScreen must not register or remove a canvas, since that would change the list during
        // this loop.
        foreach (var canvas in _canvases) canvas.FitScreen();
    }

    protected internal override void AfterLateUpdate()
    {
        // A control stays listed for as long as its Animate returns true. This comes before the
        // layouts so that those it queues run in the same frame.
        _animated.RemoveAll(static control => !control.Animate());
        RunLayouts();
    }

    private void RunLayouts()
    {
        if (_hasScreenAppeared)
        {
            _hasScreenAppeared = false;
            // The roots are only queued again here. Run checks each one anew, and puts it back if
            // its own screen is still dormant.
            _dirty.AddRange(_hidden);
            _hidden.Clear();
        }

        // Resizing a rectangle can dirty the groups inside it, so go on until things settle.
        for (var pass = 0; pass < MaxLayoutPasses && _dirty.Count > 0; pass++)
        {
            // Run may append to the list, so a pass covers only the roots present at its start and
            // leaves later ones for the next pass. What remains after the last pass stays queued
            // for the next frame.
            var count = _dirty.Count;
            for (var i = 0; i < count; i++) Run(_dirty[i]);
            _dirty.RemoveRange(0, count);
        }
    }

    private void Run(RectTransform root)
    {
        if (root.IsDestroyed) return;
        if (IsInHiddenScreen(root))
        {
            // IsLayoutQueued stays true while the root waits here, so further requests do not add
            // it again.
            _hidden.Add(root);
            return;
        }
        if (root.Object.ActiveInHierarchy) UILayout.RebuildChain(root);
        // Cleared only after the rebuild, so a root that is marked during its own rebuild is not
        // queued once more. An inactive root loses its request here; UIComponent marks its
        // rectangle again when enabled.
        root.IsLayoutQueued = false;
    }

    private static bool IsInHiddenScreen(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (node is RectTransform { Group.IsDormant: true }) return true;
        return false;
    }
}
