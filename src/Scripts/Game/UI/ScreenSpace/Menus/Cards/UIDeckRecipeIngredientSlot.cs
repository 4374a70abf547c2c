/*
 * Shows an ingredient by giving the icon and its shadow the same sprite, and switches the whole
 * slot off when there is nothing to show.
 */
namespace Tidehaven.Scripts;

/// <summary>One ingredient under a meal's card in the album.</summary>
public sealed class UIDeckRecipeIngredientSlot : Component
{
    internal Image ingredientImage = null!;
    internal Image shadowImage = null!;
    internal Label ingredientCountText = null!;

    public void SetIngredient(ItemData item, int count)
    {
        ingredientImage.Sprite = shadowImage.Sprite = item.Icon;
        ingredientCountText.Text = $"{count}";
        SetActive(true);
    }

    public void Clear() => SetActive(false);
}
