/*
 * Show stores the count and capacity, and Update eases the bar towards their ratio while the cell
 * is enabled. Enabling empties the bar first, so it grows anew.
 */
namespace Tidehaven.Scripts;

/// <summary>One stored item: its count, and a bar that grows from empty each time the panel opens.</summary>
public sealed class UIStoragePopupItem : Component
{
    internal Image _icon = null!;
    internal Image _progressBar = null!;
    internal Label _progressText = null!;

    private float _smoothTargetFillAmountVelocity;

    public int CountMax { get; set; }

    public int Count
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            WriteCount();
        }
    }

    public Sprite? Icon
    {
        get => _icon.Sprite;
        set => _icon.Sprite = value;
    }

    protected override void OnEnable()
    {
        _progressBar.FillAmount = 0f;
        _smoothTargetFillAmountVelocity = 0f;
        // A first count of 0 equals the field's default and is skipped by the setter, so the text
        // is written here as well.
        WriteCount();
    }

    protected override void Update()
    {
        // 30 of 120 gives 0.25, and a capacity of 0 gives an empty bar instead of a division by
        // zero.
        var target = CountMax > 0 ? (float)Count / CountMax : 0f;
        _progressBar.FillAmount = Maths.SmoothDamp(_progressBar.FillAmount, target, ref _smoothTargetFillAmountVelocity, 0.2f);
    }

    public void Show(int count, int capacity) => (CountMax, Count) = (capacity, count);

    private void WriteCount() => _progressText.Text = $"{Count}";
}
