/*
 * Keeps one counter per item id, cloned from a template when first needed, and decides when it is
 * visible. Add and Remove renew a counter's remaining time, while RegisterShow holds it open until
 * UnregisterShow. Show starts at most one routine per counter; ShowWhileWanted then slides it in,
 * waits until neither time nor holders are left, and fades it out.
 */
namespace Tidehaven.Scripts;

/// <summary>The HUD's row of item counters. Each shows while its count changes or something nearby asks for it.</summary>
public sealed class UIItems : Component
{
    public const float ShowDuration = 1f;

    internal Button _inventoryButton = null!;
    internal UIItem _itemTemplate = null!;

    private readonly Dictionary<string, ItemInfo> _itemInfos = [];
    private bool _isInitialized;

    protected override void Awake()
    {
        _inventoryButton.Clicked.Add(() => GameUI.Instance.Inventory.Show());
        _itemTemplate.SetActive(false);
    }

    protected override void Start() => _isInitialized = true;

    /// <summary>
    /// Null until the item has first been added or registered; a counter that exists may still be
    /// hidden.
    /// </summary>
    public UIItem? Get(ItemData data) => _itemInfos.GetValueOrDefault(data.Id)?.Item;

    /// <summary>Keeps the counter on screen until the matching <see cref="UnregisterShow"/>.</summary>
    public UIItem RegisterShow(ItemData data)
    {
        var info = GetOrCreateItemInfo(data);
        info.ShowCount++;
        Show(info);
        info.Item.SetInsufficientColors(false);
        // Ends a roll in progress and rewrites the label even when the count is unchanged, which
        // the Count setter would skip. This also replaces the text left by SetFullFeedback.
        info.Item.SetCountInstant(info.Item.Count);
        return info.Item;
    }

    public void UnregisterShow(ItemData data)
    {
        // The check keeps the number of holders from going below zero, where a later RegisterShow
        // would no longer hold the counter.
        if (_itemInfos.TryGetValue(data.Id, out var info) && info.ShowCount > 0)
            info.ShowCount--;
    }

    public void Add(ItemData data, int count)
    {
        var info = GetOrCreateItemInfo(data);
        // Before Start the count is set, not added to, and the counter stays hidden, so filling
        // the row at load does not flash it on screen.
        if (!_isInitialized)
        {
            info.Item.SetCountInstant(count);
            return;
        }

        Show(info);
        info.Item.Count += count;
        info.Item.SetInsufficientColors(false);
    }

    public void Remove(ItemData data, int count)
    {
        if (!_itemInfos.TryGetValue(data.Id, out var info))
        {
            Log.Warning($"No item {data.Id} to be removed");
            return;
        }

        Show(info);
        // The setter stops at zero, so removing 5 from 3 leaves 0.
        info.Item.Count -= count;
    }

    public void Clear()
    {
        // The routines animate the counters, so they stop before the counters are destroyed.
        Routines.Kill(Object);
        foreach (var info in _itemInfos.Values)
            Destroy(info.Item.Object);
        _itemInfos.Clear();
    }

    private ItemInfo GetOrCreateItemInfo(ItemData data)
    {
        if (_itemInfos.TryGetValue(data.Id, out var info))
            return info;

        var item = Instantiate(_itemTemplate, _itemTemplate.Transform.Parent, keepWorldPose: false);
        item.Data = data;
        item.SetActive(false);
        return _itemInfos[data.Id] = new ItemInfo(item);
    }

    private void Show(ItemInfo info)
    {
        info.TimeLeft = ShowDuration;
        // A routine already running sees the renewed time by itself; a second one would animate
        // the same counter against it.
        if (!info.Routine.IsRunning)
            info.Routine = Run(ShowWhileWanted(info));
    }

    private static IEnumerator<Wait> ShowWhileWanted(ItemInfo info)
    {
        var item = info.Item;
        var rect = item.RectTransform;
        // Show may be called during the fade-out, when the routine still counts as running and no
        // new one starts. Checking again here brings the counter back.
        while (info.IsWanted)
        {
            // The counter that appears latest goes to the end of the row.
            rect.SiblingIndex = rect.Parent!.ChildCount - 1;
            item.SetActive(true);
            item.CanvasGroup.TweenAlpha(1f, 0.1f).From(0f).LinkedTo(item.Object);

            // The slide must end where the layout puts the counter, even when no layout pass has run since it appeared.
            yield return Wait.Frame;
            UILayout.RebuildNow((RectTransform)rect.Parent);
            var x = rect.AnchoredPosition.X;
            rect.TweenAnchoredPositionX(x, UIItem.AnimTime).From(x + UIItem.AnimAmplitude).LinkedTo(item.Object);

            while (info.IsWanted)
            {
                // Time stands still while the counter is held or its number is rolling, so the
                // final number stays readable for the full ShowDuration.
                if (info.ShowCount <= 0 && !item.IsAnimationRunning)
                    info.TimeLeft -= Time.Delta;
                yield return Wait.Frame;
            }

            // Not waited for, so the rise and the fade below play together.
            rect.TweenLocalPositionY(30f, 0.2f).Relative().LinkedTo(item.Object);
            yield return item.CanvasGroup.TweenAlpha(0f, 0.2f).LinkedTo(item.Object);
            item.SetActive(false);
        }
    }

    private sealed class ItemInfo(UIItem item)
    {
        public UIItem Item => item;
        public float TimeLeft { get; set; }
        public int ShowCount { get; set; }
        public RoutineHandle Routine { get; set; }
        public bool IsWanted => ShowCount > 0 || TimeLeft > 0f;
    }
}
