/*
 * Carries a chest from its saved flag to the payout. LoadProfile has to come first, since
 * CanInteract and Open refuse while there is no profile. Open sets the flag and books the whole
 * content in _loot before the Opening routine starts, so the routine just decides when each part
 * is handed over: items entry by entry through ThrowOut, then the meals. What is still owed at
 * destruction goes to Settle, which pays if the game is playing.
 */
namespace Tidehaven.Scripts;

/// <summary>A chest that opens once, when the player walks into it, and showers him with items and meal cards.</summary>
public class ChestInteractable : EGuidInteractable
{
    public class GameProfile : EGuidObject
    {
        public bool AlreadyOpen;
    }

    internal const float LidSeconds = 1.5f;

    public static readonly int InstantOpenTrigger = Animator.Hash("InstantOpen");

    internal List<MealData> _mealDatas = [];
    internal List<DataCount<ItemData>> _items = [];
    internal ParticleSystem? _lightsFX;
    internal Animator _animator = null!;
    internal AudioClip _openChestAudioClip = null!;
    internal AudioClip[] _collectingItemsAudioClips = [];

    private readonly Loot _loot = new();
    private GameProfile? _profile;
    private RoutineHandle _opening;

    /// <summary>
    /// False also while no profile is loaded, so false alone does not mean that the chest can be
    /// opened.
    /// </summary>
    public bool AlreadyOpen => _profile is { AlreadyOpen: true };
    public bool IsOpening => _opening.IsRunning;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _loot.Settle();
    }

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        if (!AlreadyOpen)
            return;
        if (_lightsFX != null)
            Destroy(_lightsFX.Object);
        _animator.SetTrigger(InstantOpenTrigger);
        _animator.Enabled = true;
    }

    public override bool CanInteract(IInteractor interactor) => _profile is { AlreadyOpen: false } && GamePlayer.IsPlayer(interactor);

    public override void OnBeginInteract(IInteractor interactor) => Open();

    public override void OnEndInteract(IInteractor interactor) { }

    public void Open()
    {
        // An open chest stays the player's target, and his interaction begins again after every pause.
        if (_profile is not { AlreadyOpen: false })
            return;
        Analytics.Instance.LevelChestOpened(GameLevel.Current!.Object.Name, _profile.EGuid.ToString());
        // Set before the routine runs, so a second call during the opening stops at the check
        // above and cannot book the loot twice.
        _profile.AlreadyOpen = true;
        _loot.Owe(_items, _mealDatas);
        _animator.Enabled = true;
        _opening = Run(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        AudioSourcePlus.PlayAnyNow([_openChestAudioClip]);
        yield return Wait.Seconds(LidSeconds);
        for (var i = 0; i < _items.Count; i++)
        {
            ThrowOut(i);
            yield return Wait.Seconds(0.5f);
        }

        if (_mealDatas.Count > 0)
        {
            yield return Wait.Seconds(2.5f);
            // Paid before the cards are shown, so the meals do not depend on the display.
            _loot.PayMeals();
            GameUI.Instance.CardUnlock.TryDisplayCards(_mealDatas, out _, true);
        }
        yield return Wait.Frame;
        _lightsFX.OrNull()?.Stop();
    }

    private void ThrowOut(int index)
    {
        var (item, count) = (_items[index].Data, _items[index].Count);
        var isCurrency = item.Type is ItemType.GoldCoin or ItemType.Gem;
        // Currency is paid as one sum after 2 seconds, as the number of objects thrown may differ
        // from the amount. Other items pay 1 per landing: a count of 3 throws 3 objects, and each
        // adds one.
        if (isCurrency)
            Routines.After(2f, () => _loot.Pay(index, count), Object);

        var objects = isCurrency ? GameResources.GetSpawnedItemCount(count, item.Type) : count;
        Action? landed = isCurrency ? null : () => _loot.Pay(index, 1);
        for (var i = 0; i < objects; i++)
            Run(Loot.Fountain(Transform, item, objects, _collectingItemsAudioClips, force: !isCurrency, landed));
    }
}
