namespace Tidehaven.Scripts;

/// <summary>One needed item of a <see cref="UIBuildTerraform"/>. It disappears once none is missing.</summary>
public sealed class UIBuildTerraformItem : Component
{
    internal Image _iconImage = null!;
    internal Label _countText = null!;

    public Sprite? IconSprite
    {
        set => _iconImage.Sprite = value;
    }

    public int CountString
    {
        set
        {
            _countText.Text = value.ToShortString();
            SetActive(value > 0);
        }
    }
}
