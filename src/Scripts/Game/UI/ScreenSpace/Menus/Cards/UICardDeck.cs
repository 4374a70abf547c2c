/*
 * Builds the album's cards when the menu opens and destroys them when it closes, so that ownership
 * is read afresh each time. AddCards makes the cards for one category and gives each a sort order;
 * OnEnable then arranges them, and ShowTab leaves only the current category active. Clicking an
 * owned card calls FocusCard, which fills a large view from that card. The chosen tab is kept
 * while the menu is closed.
 */
namespace Tidehaven.Scripts;

/// <summary>The album: every card of the game in four tabs, the owned ones first and in the order they were found.</summary>
public sealed class UICardDeck : UIMenu
{
    /// <summary>The same numbers as the <see cref="CardCategory"/> that each tab lists.</summary>
    public enum TabType { Crewmate = 10, Tool = 20, Building = 30, Meal = 40 }

    public readonly record struct Tab(TabType Type, Toggle Toggle, Sprite Icon);

    /// <summary>
    /// Added to the index of cards not owned, which sorts them behind the owned ones as long as a
    /// category has at most 1000 of those.
    /// </summary>
    private const int UnownedOrder = 1000;
    private const float FocusDuration = 0.1f;

    internal Label _titleText = null!;
    internal Image _titleIcon = null!;
    internal ScrollView _scrollRect = null!;
    internal UICard _template = null!;
    internal SceneObject _focusedCardUI = null!;
    internal UICard _focusedCard = null!;
    internal UICrewmateCard _focusedCrewmateCard = null!;
    internal CanvasGroup _focusedCanvasGroup = null!;
    internal Label _cardDescriptionText = null!;
    internal SceneObject _mealCardRecipeUI = null!;
    internal UIDeckRecipeIngredientSlot[] _ingredientSlots = [];
    internal List<Tab> _tabs = [];

    private readonly List<UICard> _cards = [];
    private UICard? _deckUICardFocused;
    private Tween? _focusTween;
    private TabType _currentTabType = TabType.Crewmate;

    /// <summary>
    /// Tab is a struct, so a type missing from the list gives an empty Tab with a null Toggle, not
    /// an error here. The list needs an entry for each type that is shown.
    /// </summary>
    private Tab CurrentTab => _tabs.Find(tab => tab.Type == _currentTabType);

    protected override void Awake()
    {
        base.Awake();
        foreach (var tab in _tabs)
        {
            tab.Toggle.Changed.Add(isOn =>
            {
                // The tab being switched off reports a change too; only the one switched on may
                // choose what is listed.
                if (isOn)
                    ShowTab(tab.Type);
            });
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var resources = GameResources.Instance;
        var inventory = Game.Instance.Player.Inventory;
        AddCards(resources.CrewmateDatas, [.. Game.Instance.Crew.Crewmates], UINotificationBadge.GetCrewmateKeyPath);
        AddCards(resources.ToolDatas, [.. inventory.Tools.Select(row => row.Data)], UINotificationBadge.GetToolKeyPath);
        AddCards(resources.ExpeditionBuildingDatas, [.. inventory.ExpeditionBuildings.Select(row => row.Data)],
            UINotificationBadge.GetBuildingKeyPath);
        AddCards(resources.MealDatas, [.. inventory.Meals.Select(row => row.Data)], UINotificationBadge.GetMealKeyPath);

        _template.SetActive(false);
        // Places are given out from the lowest up, so moving a later card does not shift those
        // already placed. Orders repeat between categories, which does no harm as one category is
        // visible at a time.
        foreach (var (place, card) in _cards.OrderBy(card => card.Order).Index())
            card.Transform.SiblingIndex = place;

        // Set silently so that the toggle does not call ShowTab itself; the next line does so even
        // if the toggle was already on.
        CurrentTab.Toggle.SetSilently(true);
        ShowTab(_currentTabType);
        _scrollRect.TweenVerticalPosition(1f, 0.2f);
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _cards.DestroyRows();
    }

    public void ShowTab(TabType type)
    {
        // An unknown type throws here, before the current tab has changed.
        _titleText.Text = type switch
        {
            TabType.Crewmate => "Characters",
            TabType.Tool => "Tools",
            TabType.Building => "Buildings",
            TabType.Meal => "Meals",
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        _currentTabType = type;
        _titleIcon.Sprite = CurrentTab.Icon;
        // The enums are compared by number, so a TabType value must stay equal to the CardCategory
        // it lists.
        _cards.ForEach(card => card.SetActive((int)card.Category == (int)type));
    }

    public void Refresh() => _cards.ForEach(card => card.Refresh());

    /// <summary>Shows a card large, with its description and its ratings or recipe.</summary>
    public void FocusCard(UICard card, bool isFade)
    {
        // Remembered so that HideUpgradeFocus can open the same card again.
        _deckUICardFocused = card;
        _cardDescriptionText.Text = card.Description;
        _focusedCardUI.SetActive(true);
        // Crewmates have a large card of their own; the other kinds share one, together with the
        // recipe panel.
        _focusedCrewmateCard.SetActive(card.CrewmateData != null);
        _focusedCard.SetActive(card.CrewmateData == null);
        _mealCardRecipeUI.SetActive(card.CrewmateData == null);

        if (card.CrewmateData is { } crewmate)
        {
            _focusedCrewmateCard.SetCrewmateData(crewmate);
            _focusedCrewmateCard.Rank = 1;
        }
        else
        {
            (_focusedCard.Category, _focusedCard.Preview, _focusedCard.DisplayedName) = (card.Category, card.Preview, card.DisplayedName);
            _focusedCard.Refresh();
            // Tools and buildings have no meal data, so this empties the slots that an earlier
            // meal may have filled.
            DisplayIngredients(card.MealData);
        }

        // Two focus tweens at once would both write the scale and alpha.
        _focusTween?.Kill();
        _focusTween = Tweens.Sequence()
            .Append(_focusedCard.CardRect.TweenScale(Vector3.One, FocusDuration).From(new Vector3(0.8f)))
            .Join(_focusedCanvasGroup.TweenAlpha(1f, FocusDuration).From(0f));
        // Completing the sequence jumps to full scale and alpha, so the unfaded case ends in the
        // same state as the faded one.
        if (!isFade)
            _focusTween.Complete();
    }

    /// <summary>The panel goes at once, faded or not.</summary>
    public void HideFocus(bool isFade)
    {
        // Killed first, or a fade-in still running would raise the alpha again after it is set to
        // 0.
        _focusTween?.Kill();
        _mealCardRecipeUI.SetActive(false);
        _focusedCanvasGroup.Alpha = 0f;
        _focusedCardUI.SetActive(false);
        Refresh();
    }

    /// <summary>Goes back to the plain view of the card last focused.</summary>
    public void HideUpgradeFocus(bool isFade)
    {
        Refresh();
        if (_deckUICardFocused != null)
            FocusCard(_deckUICardFocused, isFade: false);
    }

    public void DisplayIngredients(MealData? meal)
    {
        foreach (var (i, slot) in _ingredientSlots.Index())
        {
            // Without a meal the comparison is with null and so false, which clears each slot.
            // With two ingredients and three slots, the third is cleared.
            if (i < meal?.Ingredients.Count)
                slot.SetIngredient(meal.Ingredients[i].Data, meal.Ingredients[i].Count);
            else
                slot.Clear();
        }
    }

    /// <summary>
    /// The order of the owned list is the order shown, so callers must pass it as the items were
    /// found.
    /// </summary>
    private void AddCards<T>(IReadOnlyList<T> all, List<T> owned, Func<T, string> badgePath) where T : class, ICard
    {
        foreach (var (i, data) in all.Index())
        {
            // Cloning works from the template whether it is active or not, as ShowTab later sets
            // the active state of each card.
            var card = _template.CloneBeside();
            // The position in the owned list, or -1 when the player does not have it; this one
            // number drives the grey look, the order and the click.
            var ownedAs = owned.IndexOf(data);
            card.Set(data, isGreyed: ownedAs < 0);
            // Each cast gives null for other kinds of data, and FocusCard relies on that to choose
            // its view.
            card.CrewmateData = data as CrewmateData;
            card.MealData = data as MealData;
            // The third item found gets 2, while an unowned one at index 4 gets 1004.
            card.Order = ownedAs < 0 ? UnownedOrder + i : ownedAs;
            _cards.Add(card);

            // The badge may be inactive at this point and would otherwise not be found.
            var badge = card.GetComponentInChildren<UINotificationBadge>(includeInactive: true)!;
            badge.KeyPath = badgePath(data);
            // Cards not owned get no click handler, so clicking one does not reveal its name or
            // description.
            if (ownedAs < 0)
                continue;
            card.GetComponentInChildren<Button>()!.Clicked.Add(() =>
            {
                FocusCard(card, isFade: true);
                // Opening the card counts as having seen it, which clears a dot; badges of other
                // types stay.
                if (badge.Type == NotificationBadgeType.Dot)
                    badge.Hide();
            });
        }
    }
}
