/*
 * The panel has three modes, items, progress and lock, and SetMode switches between them for the
 * ShowProgress and ShowLock setters. Owners push values in through SetProgress, AddItem and
 * SetItemCount, while Update eases the fill and the width towards TargetFill and TargetWidth,
 * which are worked out afresh on each read. Enabling skips the easing and jumps straight to both
 * targets. The first item cell is the template itself, which the code that adds and clears items
 * has to respect.
 */
namespace Tidehaven.Scripts;

/// <summary>The panel over a building site or a locked tile: the items it needs, its progress, or why it is locked.</summary>
public sealed class UIBuildTerraform : UIWorldspacePopup
{
    public enum FormatType { Value, TimeSpan, ETATimeSpan }

    private const float LongProgress = 30f;
    private const float LongProgressWidth = 450f;
    private const float TwoCellWidth = 350f;
    private const float CellWidth = 105f;
    private static readonly Color FlashColor = new(0f, 0.58f, 1f, 1f);

    internal Label _titleText = null!;
    internal Image _progressBarFillImage = null!;
    internal Image _progressBarFillFlashImage = null!;
    internal Label _progressBarValueText = null!;
    internal SceneObject _progressBar = null!;
    internal RectTransform _itemsContainer = null!;
    internal UIBuildTerraformItem _item = null!;
    internal Image _iconImage = null!;
    internal Sprite _lockSprite = null!;
    internal Label _lockText = null!;

    private readonly List<UIBuildTerraformItem> _items = [];
    private (float Width, Sprite? Icon)? _authored;
    /// <summary>
    /// Holds the format beside the number, so a change of format rewrites the text even when the
    /// number stays the same. It is null until the first SetProgress, which therefore always
    /// writes.
    /// </summary>
    private (FormatType Format, int Value)? _writtenProgress;
    private float _progressValue;
    private float _smoothProgressFillVelocity;
    private float _smoothWidthVelocity;

    public FormatType FormatProgress { get; set; }
    public float MaxProgressValue { get; set; } = 100f;

    public string Title
    {
        get => _titleText.Text;
        set => _titleText.Text = value;
    }

    public bool ShowProgress
    {
        get => _progressBar.ActiveSelf;
        set => SetMode(progress: value, locked: false);
    }

    public bool ShowLock
    {
        get => _lockText.Object.ActiveSelf;
        set => SetMode(progress: false, locked: value);
    }

    public bool ShowProgressValue
    {
        get => _progressBarValueText.Object.ActiveSelf;
        set => _progressBarValueText.SetActive(value);
    }

    // Owners set the panel up before it has ever been active, so the authored look is taken on first use.
    private (float Width, Sprite? Icon) Authored => _authored ??= (RectTransform.Width, _iconImage.Sprite);

    /// <summary>
    /// The progress value is what is still missing, so the fill is its complement: 25 missing of
    /// 100 gives 0.75. A maximum of zero or less counts as done and also avoids the division.
    /// </summary>
    private float TargetFill => MaxProgressValue > 0f ? 1f - _progressValue / MaxProgressValue : 1f;

    private float TargetWidth
    {
        get
        {
            var defaultWidth = Authored.Width;
            if (ShowProgress)
                return MaxProgressValue < LongProgress ? defaultWidth : LongProgressWidth;
            // Two cells fit the authored width, and beyond that each one adds to it: 4 items give
            // 350 + 2 * 105 = 560.
            return ShowLock || _items.Count <= 2 ? defaultWidth : TwoCellWidth + (_items.Count - 2) * CellWidth;
        }
    }

    protected override void OnEnable()
    {
        // Leftover velocity from the last showing would push the first eased frames away from the
        // values set here.
        _smoothProgressFillVelocity = _smoothWidthVelocity = 0f;
        SetFill(TargetFill);
        SetWidth(TargetWidth);
        base.OnEnable();
    }

    protected override void Update()
    {
        SetFill(Maths.SmoothDamp(_progressBarFillImage.FillAmount, TargetFill, ref _smoothProgressFillVelocity, 0.1f));

        var target = TargetWidth;
        if (RectTransform.Width == target)
            return;
        var width = Maths.SmoothDamp(RectTransform.Width, target, ref _smoothWidthVelocity, 0.5f);
        // Smoothing only creeps towards its target, so the last 0.1 is closed in one step. The
        // exact comparison above then holds, and the width is left alone until the target changes.
        SetWidth(MathF.Abs(width - target) < 0.1f ? target : width);
    }

    public void SetLockMessage(string text) => _lockText.Text = text;

    /// <summary>Shows what is still missing: an amount, or seconds.</summary>
    public void SetProgress(float value, bool flash = false)
    {
        _progressValue = value;

        // Timed steps call this every frame, and the text changes once a second at most.
        var whole = FormatProgress == FormatType.Value ? Maths.CeilToInt(value) : (int)value;
        if (_writtenProgress != (FormatProgress, whole))
            _progressBarValueText.Text = FormatValue(whole);
        _writtenProgress = (FormatProgress, whole);

        if (!flash || !Enabled)
            return;
        // Completing the old flash puts the resting colour back before the next line reads it as
        // the end colour. Otherwise a flash started during another would end on a tint.
        _progressBarFillFlashImage.KillTweens(complete: true);
        _progressBarFillFlashImage.TweenColor(_progressBarFillFlashImage.Color, 0.3f).From(FlashColor).Eased(Ease.InQuart);
    }

    public void AddItem(Sprite? icon, int count)
    {
        // The first item takes the template cell and later ones are clones of it.
        var cell = _items.Count == 0 ? _item : Instantiate(_item, _itemsContainer, keepWorldPose: false);
        cell.IconSprite = icon;
        cell.CountString = count;
        _items.Add(cell);
    }

    public void SetItemCount(int index, int count)
    {
        // Index 0 may be set without AddItem, because the template cell is then adopted as the
        // first. Any other index must have been added before, or the list throws.
        if (index == 0 && _items.Count == 0)
            _items.Add(_item);
        _items[index].CountString = count;
    }

    public void ClearItems()
    {
        // The template leaves the list before the rows are destroyed, as the next AddItem needs it
        // again.
        _items.Remove(_item);
        _items.DestroyRows();
    }

    public void SetActiveItems(bool active)
    {
        _item.SetActive(active);
        foreach (var cell in _items)
            cell.SetActive(active);
    }

    /// <summary>
    /// Each call sets all parts, so the last setter wins: ShowLock = false also hides the progress
    /// bar and brings the items back.
    /// </summary>
    private void SetMode(bool progress, bool locked)
    {
        // Read before the sprite is replaced below, or a panel locked on first use would record
        // the lock as its authored icon.
        var authoredIcon = Authored.Icon;
        _progressBar.SetActive(progress);
        _lockText.SetActive(locked);
        _itemsContainer.SetActive(!progress && !locked);
        _iconImage.Sprite = locked ? _lockSprite : authoredIcon;
        _iconImage.Color = locked ? _lockText.Color : Color.White;
    }

    /// <summary>
    /// Takes whole units. 3725 gives "1h 02min 05s" as TimeSpan and "1h 02min" as ETATimeSpan, and
    /// 125 gives "2min 05s" and "3min", since the ETA counts the started minute as a full one. The
    /// hour cases must stay ahead of the minute cases: exactly one hour has a Minutes part of 0 and
    /// would otherwise match the case for under a minute.
    /// </summary>
    private string FormatValue(int value) =>
        (FormatProgress, TimeSpan.FromSeconds(value)) switch
        {
            (FormatType.Value, _) => $"{value}",
            (FormatType.TimeSpan, { TotalHours: >= 1 } time) => $"{(int)time.TotalHours:0}h {time.Minutes:00}min {time.Seconds:00}s",
            (FormatType.TimeSpan, { Minutes: < 1 } time) => $"{time.Seconds:0}s",
            (FormatType.TimeSpan, var time) => $"{time.Minutes:0}min {time.Seconds:00}s",
            (_, { TotalHours: >= 1 } time) => $"{(int)time.TotalHours:0}h {time.Minutes:00}min",
            (_, { Minutes: < 1 }) => "< 1min",
            (_, var time) => $"{time.Minutes + 1:0}min",
        };

    private void SetFill(float fill) => _progressBarFillImage.FillAmount = _progressBarFillFlashImage.FillAmount = fill;

    private void SetWidth(float width) => RectTransform.SizeDelta = RectTransform.SizeDelta with { X = width };
}
