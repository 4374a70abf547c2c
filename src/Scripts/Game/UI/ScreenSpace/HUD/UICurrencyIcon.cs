namespace Tidehaven.Scripts;

/// <summary>A coin or gem on its way to its counter.</summary>
public sealed class UICurrencyIcon : Component
{
    internal Image _image = null!;

    public Sprite Sprite
    {
        set => _image.Sprite = value;
    }
}
