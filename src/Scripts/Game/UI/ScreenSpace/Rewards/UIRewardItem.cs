namespace Tidehaven.Scripts;

/// <summary>One rewarded item: its picture, its count and, where there is room, its name.</summary>
public sealed class UIRewardItem : Component
{
    public const float AnimationTime = 0.3f;
    public const float DisplayTime = 0.7f;

    internal Label? _nameText;
    internal Label _countText = null!;
    internal Image _icon = null!;
    internal Image? _iconShadow;

    public void Initialize(ItemData data, int count)
    {
        _nameText?.Text = data.DisplayedName;
        _countText.Text = count.ToShortString();
        _icon.Sprite = data.Icon;
        _iconShadow?.Sprite = data.Icon;
    }

    public IEnumerator<Wait> Display()
    {
        yield return Transform.TweenScale(Vector3.One, AnimationTime).Eased(Ease.OutBack).RealTime().LinkedTo(Object);
        yield return Wait.Seconds(DisplayTime);
    }

    /// <summary>Shows a bundle's items on a row of widgets, and hides the widgets left over.</summary>
    public static void ShowAll(IReadOnlyList<UIRewardItem> widgets, Rewards rewards)
    {
        var shown = 0;
        foreach (var (widget, item) in widgets.Zip(rewards.Items ?? []))
        {
            widget.Initialize(item.Data, item.Count);
            widget.SetActive(true);
            shown++;
        }

        widgets.HideRowsFrom(shown);
    }
}
