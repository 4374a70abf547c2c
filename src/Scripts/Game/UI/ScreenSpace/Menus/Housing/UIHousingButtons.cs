namespace Tidehaven.Scripts;

/// <summary>A tab of the housing catalog.</summary>
public sealed class UIHousingCategory : Component
{
    internal Button _button = null!;
    internal Image _icon = null!;

    /// <summary>Its colour animation marks the open tab.</summary>
    internal ColorOverTime _highlight = null!;

    public Button Button => _button;
    public Image Icon => _icon;

    public bool IsSelected
    {
        get => _highlight.Object.ActiveSelf;
        set => _highlight.SetActive(value);
    }
}

/// <summary>An action of the housing edit overlay.</summary>
public sealed class UIHousingButton : Component
{
    internal Image _icon = null!;
    internal Label _label = null!;
    internal Button _button = null!;

    public Sprite? IconSprite { get => _icon.Sprite; set => _icon.Sprite = value; }
    public string LabelText { get => _label.Text; set => _label.Text = value; }
    public Button Button => _button;
}
