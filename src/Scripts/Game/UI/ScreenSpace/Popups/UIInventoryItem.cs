namespace Tidehaven.Scripts;

/// <summary>One cell of an item grid: filled with an icon and a count or name, or empty.</summary>
public sealed class UIInventoryItem : Component
{
    internal Image _icon = null!;
    internal Image _iconShadow = null!;
    internal Label _labelText = null!;
    internal SceneObject _activeUI = null!;
    internal SceneObject _inactiveUI = null!;

    /// <summary>Takes effect at the next change of <see cref="Data"/> or <see cref="Count"/>.</summary>
    public bool LabelIsName { get; set; }

    public ItemData? Data
    {
        get;
        set
        {
            field = value;
            _icon.Sprite = _iconShadow.Sprite = value?.Icon;
            WriteLabel();
        }
    }

    public int Count
    {
        get;
        set
        {
            field = value;
            WriteLabel();
        }
    }

    public bool IsActive
    {
        get => _activeUI.ActiveSelf;
        set
        {
            _activeUI.SetActive(value);
            _inactiveUI.SetActive(!value);
        }
    }

    /// <summary>Sets item and count, and costs nothing when neither has changed.</summary>
    public void Show(ItemData data, int count)
    {
        if (data != Data)
            Data = data;
        if (count != Count)
            Count = count;
    }

    private void WriteLabel() => _labelText.Text = LabelIsName ? Data?.DisplayedName ?? "" : Count.ToShortString();
}
