/*
 * Plays one bundle as a single routine. BeginOpen picks the chest, activates the object and starts
 * Open, which builds the popups and cards and then waits for each stage in turn: chest, items,
 * tools, skins, crewmates, clearing away. Items pass through _pendingItems, which is emptied one
 * by one as their popups come up, or all at once when the game saves. The save listener lives only
 * while the object is enabled, so the object must be active before the queue is filled.
 */
namespace Tidehaven.Scripts;

/// <summary>Opens a reward bundle: a chest, then each item as it is granted, then the cards. It runs on real time.</summary>
public sealed class UIRewards : Component
{
    public const float SpaceBetweenPopups = 500f;
    private const float OpenChestHeight = -3.25f;

    internal UIRewardItem _prefabPopup = null!;
    internal UICard _cardTemplate = null!;
    internal SceneObject[] _chestPrefabs = [];
    internal Transform _popupsTransform = null!;
    internal CanvasGroup _gridCanvasGroup = null!;
    internal Label _continueText = null!;
    internal Button _continueButton = null!;

    private readonly List<UIRewardItem> _itemPopups = [];
    private readonly List<UICard> _cards = [];
    /// <summary>
    /// Items owed but not yet in the inventory, in the order of their popups. It stays empty when
    /// they were paid beforehand.
    /// </summary>
    private readonly Queue<DataCount<ItemData>> _pendingItems = [];
    /// <summary>
    /// Null for a bundle without a chest, by which ClearAway chooses between ending at once and
    /// shrinking everything away.
    /// </summary>
    private SceneObject? _chest;

    public bool IsOpening => Object.ActiveSelf;

    private static PlayerInventory Inventory => Game.Instance.Player.Inventory;
    private static Image WorldFade => GameCamera.Instance.OverlayObjectsFade;

    protected override void OnEnable() => Game.Saving += GrantPendingItems;

    protected override void OnDisable() => Game.Saving -= GrantPendingItems;

    /// <summary>Plays the sequence, which grants the bundle, or only shows its items when they were handed over already.</summary>
    public RoutineHandle BeginOpen(Rewards rewards, bool itemsPaid = false)
    {
        // Chosen before anything is switched on, so an unknown type throws with the HUD and the
        // player's movement untouched.
        var chest = rewards.Type switch
        {
            ChestType.NoChest => null,
            ChestType.SmallChest => _chestPrefabs[0],
            ChestType.Chest => _chestPrefabs[1],
            ChestType.LargeChest => _chestPrefabs[2],
            _ => throw new ArgumentOutOfRangeException(nameof(rewards), rewards.Type, "Unknown chest type"),
        };
        SetActive(true);
        return Run(Open(rewards, chest, itemsPaid), Segment.RealTime);
    }

    /// <summary>A save must never hold the price without the goods, so it hands over the items not shown yet.</summary>
    private void GrantPendingItems()
    {
        // The popups still to come play on as usual afterwards, with nothing left to grant.
        while (_pendingItems.Count > 0)
            GrantNextItem();
    }

    private IEnumerator<Wait> Open(Rewards rewards, SceneObject? chestTemplate, bool itemsPaid)
    {
        var ui = GameUI.Instance;
        var player = Game.Instance.Player;
        // Remembered so that a bundle opened while the HUD was hidden or movement was off leaves
        // them that way.
        var (hudWasHidden, moveWasDisabled) = (ui.IsHUDHidden, player.DisableMoveInput);
        _continueText.Enabled = _continueButton.Enabled = GetComponent<Raycaster>()!.Enabled = false;
        _gridCanvasGroup.Alpha = 0f;
        ui.IsHUDHidden = true;
        player.DisableMoveInput = true;

        // From here to the first yield nothing can come between: the items are queued and the
        // visitor is booked before the animation gives a save its chance.
        CreatePopups(rewards.Items ?? [], itemsPaid);
        CreateCards([.. rewards.Crewmates ?? [], .. rewards.Tools ?? [], .. rewards.Skins ?? []]);
        var (post, visitor) = BookVisitor(rewards.Crewmates);
        // A fade still running would compete with the new one for the same alpha.
        WorldFade.KillTweens();
        Play(WorldFade.TweenAlpha(0.5f, 0.5f), WorldFade);

        if (chestTemplate != null)
            yield return Wait.For(OpenChest(chestTemplate));
        yield return Wait.For(GrantItems());
        yield return Wait.For(GrantCards(rewards.Tools, tool => Inventory.AddTool(tool, 1)));
        yield return Wait.For(GrantCards(rewards.Skins, skin => Inventory.TryAddSkin(skin, true)));
        yield return Wait.For(GrantCrewmates(rewards.Crewmates, post, visitor));
        yield return Wait.For(ClearAway());

        ui.IsHUDHidden = hudWasHidden;
        player.DisableMoveInput = moveWasDisabled;
        SetActive(false);
    }

    private void CreatePopups(IEnumerable<DataCount<ItemData>> items, bool paid)
    {
        foreach (var (i, item) in items.Index())
        {
            var popup = Instantiate(_prefabPopup, _popupsTransform, keepWorldPose: false);
            popup.Initialize(item.Data, item.Count);
            popup.SetActive(true);
            popup.Transform.LocalScale = Vector3.Zero;
            // Popups stand side by side: the third, with index 2, lies 1000 to the right of the
            // first.
            popup.Transform.LocalPosition += Vector3.Right * (SpaceBetweenPopups * i);
            _itemPopups.Add(popup);
            if (!paid)
                _pendingItems.Enqueue(item);
        }
    }

    private void CreateCards(ICard[] cards)
    {
        foreach (var data in cards)
        {
            var card = Instantiate(_cardTemplate, _gridCanvasGroup.Transform, keepWorldPose: false);
            card.Set(data, isGreyed: false);
            card.Transform.LocalScale = new Vector3(1.3f);
            card.RankUI.SetActive(false);
            _cards.Add(card);
        }
    }

    private IEnumerator<Wait> OpenChest(SceneObject template)
    {
        _chest = Instantiate(template, GameCamera.Instance.OverlayObjectsTransform, keepWorldPose: false);
        var chest = _chest.Transform;
        chest.LocalScale = Vector3.Zero;
        _chest.SetActive(true);
        yield return Play(chest.TweenScale(Vector3.One, 0.4f).Eased(Ease.OutBack), chest);

        // The animator starts only when the chest has grown to full size. It then gets 1.2 seconds
        // before the chest moves to its lower place.
        _chest.GetComponentInChildren<Animator>()!.Enabled = true;
        yield return Wait.Seconds(1.2f);
        yield return Play(chest.TweenLocalPositionY(OpenChestHeight, 0.5f).Eased(Ease.OutCubic), chest);
    }

    private IEnumerator<Wait> GrantItems()
    {
        for (var i = 0; i < _itemPopups.Count; i++)
        {
            yield return SlideStripTo(i);
            GrantNextItem();
            yield return Wait.For(_itemPopups[i].Display());
        }

        // Goes one slot further than needed to pass the last popup. With three popups the strip
        // moves from -1000 to -2000, which leaves the last one 1000 to the left of where it was
        // shown.
        yield return SlideStripTo(_itemPopups.Count + 1);
    }

    private void GrantNextItem()
    {
        // An empty queue is normal here: the items were paid beforehand, or a save has already
        // taken them.
        if (_pendingItems.TryDequeue(out var item))
            Inventory.AddItems(item.Data, item.Count, force: true);
    }

    private static IEnumerator<Wait> GrantCards<T>(IReadOnlyList<T>? cards, Action<T> grant) where T : class, ICard
    {
        if (cards is null)
            yield break;
        // All the cards are granted in one go before the reveal, so a save made during it holds
        // them all. When there is nothing to display, the routine doesn't wait.
        foreach (var card in cards)
            grant(card);
        if (GameUI.Instance.CardUnlock.TryDisplayCards(cards, out var reveal, stopTime: true))
            yield return reveal;
    }

    /// <summary>
    /// The hub's current visitor already stands at the recruitment post, which plays her arrival itself. She is booked there
    /// as the bundle opens, so that a save at any point of it already holds her.
    /// </summary>
    private static (RecruitmentInteractable? Post, CrewmateData? Visitor) BookVisitor(IReadOnlyList<CrewmateData>? crewmates)
    {
        var post = (GameLevel.Current as HubLevel)?.RecruitmentInteractable;
        // With no post or no visitor this compares with null, which matches no crewmate. A visitor
        // found here therefore proves that there is a post, on which the null-forgiving uses below
        // and in GrantCrewmates rest.
        var visitor = crewmates?.LastOrDefault(crewmate => crewmate == post?.CurrentVisitorData);
        if (visitor != null)
            post!.Book(visitor);
        return (post, visitor);
    }

    private static IEnumerator<Wait> GrantCrewmates(
        IReadOnlyList<CrewmateData>? crewmates, RecruitmentInteractable? post, CrewmateData? visitor)
    {
        // The visitor's card is revealed with the others, but her grant is left out, as
        // BookVisitor has already seen to it. Her unlocking at the post comes last.
        yield return Wait.For(GrantCards(crewmates, crewmate =>
        {
            if (crewmate != visitor)
                Game.Instance.Crew.AddHasResident(crewmate);
        }));

        if (visitor != null)
            yield return post!.Unlock(visitor);
    }

    private IEnumerator<Wait> ClearAway()
    {
        foreach (var popup in _itemPopups)
            popup.Transform.SetParent(_gridCanvasGroup.Transform, keepWorldPose: false);

        WorldFade.KillTweens();
        if (_chest == null)
            WorldFade.Color = WorldFade.Color.WithAlpha(0f);
        else
        {
            foreach (var shown in _itemPopups.Concat<Component>(_cards))
                Play(shown.Transform.TweenScale(Vector3.Zero, 0.5f), shown);
            Play(WorldFade.TweenAlpha(0f, 0.5f), WorldFade);
            // Only the chest is waited for. The popups, the cards and the fade started just before
            // take the same half second, so they are done when it is.
            yield return Play(_chest.Transform.TweenScale(Vector3.Zero, 0.5f).Eased(Ease.InCubic), _chest.Transform);
            Destroy(_chest);
            _chest = null;
        }

        _itemPopups.DestroyRows();
        _cards.DestroyRows();
    }

    private Tween SlideStripTo(int popupIndex)
    {
        // For index 2 the strip goes to x -1000, which cancels that popup's own offset of 1000 and
        // brings it to the first one's place.
        var end = _popupsTransform.LocalPosition.WithX(-SpaceBetweenPopups * popupIndex);
        return Play(_popupsTransform.TweenLocalPosition(end, 0.25f).Eased(Ease.OutCubic), _popupsTransform);
    }

    /// <summary>
    /// Tweens of this class go through here to run on real time and to be tied to the object they
    /// move.
    /// </summary>
    private static Tween Play(Tween tween, Component moved) => tween.RealTime().LinkedTo(moved.Object);
}
