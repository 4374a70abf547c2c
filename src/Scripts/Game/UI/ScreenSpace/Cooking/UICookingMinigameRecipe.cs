namespace Tidehaven.Scripts;

/// <summary>One meal in the cooking queue, with a star for each rank above the first.</summary>
public sealed class UICookingMinigameRecipe : Component
{
    internal Image _icon = null!;
    internal Image _starTemplate = null!;
    internal Image _background = null!;

    private readonly List<Image> _stars = [];

    public Image Background => _background;
    public CanvasGroup CanvasGroup => GetComponent<CanvasGroup>()!;

    public MealData MealData
    {
        set
        {
            _icon.Sprite = value.Icon;
            if (_stars.Count == 0)
                _stars.Add(_starTemplate);
            for (var i = 0; i < value.Rank - 1; i++)
                _stars.TakeRow(i, _starTemplate);
            _stars.HideRowsFrom(Math.Max(value.Rank - 1, 0));
        }
    }
}
