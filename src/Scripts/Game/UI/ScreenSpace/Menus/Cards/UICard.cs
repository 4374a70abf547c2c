/*
 * Presents one card's picture, name, background and rank, whatever kind of thing it stands for.
 * Set copies an ICard into the widgets and chooses the normal or greyed look; setting Category
 * picks the background. Rarity is only stored, and shows once Glow or ShowStars is called. Refresh
 * clears the glow again, and setting Rank calls it too, so Glow has to come after Rank.
 */
namespace Tidehaven.Scripts;

/// <summary>A card: the picture, name and rarity of a crewmate, tool, building, meal or skin.</summary>
public class UICard : Component
{
    private static readonly Color GreyedTint = new(0.4f, 0.4f, 0.4f, 1f);

    internal RectTransform _cardRect = null!;
    internal Image _background = null!;
    internal Image _illustration = null!;
    internal RectTransform _starsRect = null!;
    internal Label _nameText = null!;
    internal SceneObject[] _stars = [];
    internal Label _rankText = null!;
    internal SceneObject _rankUI = null!;

    /// <summary>One glow per rarity, from common to legendary.</summary>
    internal SceneObject[] _cardGlows = [];
    internal Sprite _backgroundCrewmate = null!, _backgroundTool = null!, _backgroundBuilding = null!, _backgroundFood = null!;

    public Rarity Rarity { get; set; }
    public string Description { get; private set; } = "";
    public MealData? MealData { get; set; }
    public CrewmateData? CrewmateData { get; set; }

    /// <summary>The card's place in the album.</summary>
    public int Order { get; set; }

    public RectTransform CardRect => _cardRect;
    public Image Background => _background;
    public Image Illustration => _illustration;
    public RectTransform StarsRect => _starsRect;
    public Label NameText => _nameText;
    public Label RankText => _rankText;
    public SceneObject RankUI => _rankUI;

    /// <summary>
    /// The picture lives in the image itself, so there is no second copy to keep in step.
    /// </summary>
    public Sprite? Preview
    {
        get => _illustration.Sprite;
        set => _illustration.Sprite = value;
    }

    public string DisplayedName
    {
        get => _nameText.Text;
        set => _nameText.Text = value;
    }

    public CardCategory Category
    {
        get;
        set
        {
            field = value;
            // A category without a background of its own keeps the sprite already shown.
            _background.Sprite = value switch
            {
                CardCategory.Character => _backgroundCrewmate,
                CardCategory.Tool or CardCategory.Skin => _backgroundTool,
                CardCategory.Building => _backgroundBuilding,
                CardCategory.Meal => _backgroundFood,
                _ => _background.Sprite,
            };
        }
    }

    public int Rank
    {
        get;
        set
        {
            field = value;
            _rankText.Text = FormatRank(value);
            // Any glow is lost here, even if the rank is the same as before.
            Refresh();
        }
    }

    /// <summary>Shows a card. A greyed one is a nameless silhouette.</summary>
    public void Set(ICard card, bool isGreyed)
    {
        Preview = card.Icon;
        Category = card.Category;
        // The scene object takes the name as well, also for a greyed card whose label is switched
        // off below.
        DisplayedName = Object.Name = card.DisplayedName;
        Description = card.Description;
        Rarity = card.Rarity;

        // Both looks write each of these properties, so a card that was greyed before can be set
        // again as a normal one.
        _background.Material = isGreyed ? GameResources.Instance.UIGreyscaleMaterial : null;
        _illustration.Material = isGreyed ? GameResources.Instance.UIColorMaterial : null;
        _illustration.Color = isGreyed ? GreyedTint : Color.White;
        _nameText.Enabled = !isGreyed;
    }

    /// <summary>Returns the card to its plain look, without any glow.</summary>
    public void Refresh()
    {
        // Assigning the property to itself runs its setter, which puts back the background sprite
        // for the category.
        Category = Category;
        _cardGlows.ShowFirst(0);
    }

    /// <summary>
    /// The rarity's number is the index into the glows, so their order must follow the enum. A
    /// rarity with no glow throws, and glows already lit stay lit until Refresh.
    /// </summary>
    public void Glow() =>
        (_cardGlows.ElementAtOrDefault((int)Rarity) ?? throw new ArgumentOutOfRangeException(nameof(Rarity))).SetActive(true);

    /// <summary>
    /// Set does not touch the stars, so this must be called after Rarity changes for them to match.
    /// </summary>
    public void ShowStars() => _stars.ShowFirst(Rarity.StarCount());

    /// <summary>
    /// Subclasses can override how the rank reads; the Rank setter uses the result as it is.
    /// </summary>
    protected virtual string FormatRank(int rank) => $"{rank}";
}
