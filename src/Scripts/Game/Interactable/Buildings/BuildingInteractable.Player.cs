/*
 * Handles the player's side of a building: the counters of missing items, the gem button that
 * skips the build time, and the panel near the building. Beginning an interaction shows the
 * counters and perhaps the button, and ending it takes both away. The button can also appear
 * during a visit, when the last items arrive and OnCollectFinished calls TrySetGemButton. The
 * panel follows its own trigger area and not the interaction.
 */
namespace Tidehaven.Scripts;

// What the player sees and is offered at a building.
public partial class BuildingInteractable
{
    private readonly ButtonSlot _uiGemButton = new();
    private readonly FloatingNotice _inProgressNotice = new();
    private readonly List<ItemData> _shownCounters = [];
    private IInteractor? _playerInteractor;
    /// <summary>
    /// Remembered apart from the panel so that OnEnable can restore the right state after the
    /// building was switched off.
    /// </summary>
    private bool _playerInTriggerUI;

    public bool PlayerIn => _playerInteractor is not null;

    public override bool CanInteract(IInteractor interactor) => interactor.TryGetComponent<CrewmateCharacter>(out _);

    public override void OnBeginInteract(IInteractor interactor)
    {
        if (!GamePlayer.IsPlayer(interactor))
            return;
        _playerInteractor = interactor;
        for (var i = 0; i < CurrentBuildStep.ItemsNeeded.Count; i++)
        {
            if (Missing(i) == 0)
                continue;
            _shownCounters.Add(CurrentBuildStep.ItemsNeeded[i].Data);
            ItemCounters.HoldAsCost(_shownCounters[^1]);
        }
        TrySetGemButton();
    }

    public override void OnEndInteract(IInteractor interactor)
    {
        // Crewmates interact here as well, and one who leaves must not clear what the player still
        // sees.
        if (!ReferenceEquals(interactor, _playerInteractor))
            return;
        _playerInteractor = null;
        // The step may have changed since he came, so release what was shown rather than what is needed now.
        _shownCounters.ForEach(ItemCounters.Release);
        _shownCounters.Clear();
        _uiGemButton.Withdraw();
    }

    /// <summary>
    /// The price is read at the click, so it matches the time left then and not when the button
    /// appeared.
    /// </summary>
    public void OnClickGemButton() => WorkRules.PayGems(GemsNeeded, ResourceOrigin.BuildingLevel, _uiGemButton, SkipStep);

    public void DisplayBuildingInProgressText()
    {
        // Outside the hub there is no limit to read, and the null falls to the general wording, as
        // do numbers above three.
        var subject = HubLevel.Current?.MaxBuildSameTimeHub switch
        {
            1 => "One building",
            2 => "Two buildings",
            3 => "Three buildings",
            _ => "Buildings",
        };
        _inProgressNotice.Show(subject + " already in progress", Player.ControlledCharacter.Transform.Position + Vector3.Up * 2f, 50f);
    }

    protected void SkipStep()
    {
        // The step may no longer be buildable when the payment comes through. The extra second
        // makes sure that the step ends; AddBuildTime cuts it back to the time really left.
        if (CanBuild)
            AddBuildTime(BuildTimeLeft + 1f, false);
    }

    private void TrySetGemButton()
    {
        if (!CanBuild || !WorkRules.OffersGemSkip(BuildTimeLeft, GemsNeeded))
            return;
        _uiGemButton.ShowGems(_gemIcon, GemsNeeded, OnClickGemButton);

        var tutorial = GameUI.Instance.ContextualButtons.BuildingSpendGemTutorial;
        // A player short of gems leaves the lesson open for a later visit, because it is not
        // marked as done here.
        if (tutorial.IsDone || Player.Inventory.Gem < GemsNeeded)
            return;
        // The lesson is given only on level 2 of chapter 1. Elsewhere, a player who can afford the
        // skip is taken to know it.
        if (GameLevel.Current?.Data is { ChapterNumber: 1, ChapterLevelNumber: 2 })
            Run(TeachGemSkip(tutorial));
        else
            tutorial.IsDone = true;
    }

    private IEnumerator<Wait> TeachGemSkip(UITutorialInteractive tutorial)
    {
        // Half a second of pause follows the calm moment, and if a cutscene has begun in that
        // pause, the wait starts over.
        do
        {
            yield return Wait.Until(Cutscene.CanStart);
            yield return Wait.Seconds(0.5f);
        }
        while (!Cutscene.CanStart());

        // The player may have left during the wait and taken the button with him. The lesson then
        // stays open.
        if (_uiGemButton.Button is not { } button || tutorial.IsDone)
            yield break;
        tutorial.Steps[0].Target = button.RectTransform;
        tutorial.SetActive(true);
    }

    private void UIEventTriggerListenerEnter(Collider other) => SetPlayerNear(other, true);

    private void UIEventTriggerListenerExit(Collider other) => SetPlayerNear(other, false);

    private void SetPlayerNear(Collider other, bool isNear)
    {
        if (GamePlayer.IsPlayer(other))
            _uiBuilding.Enabled = _playerInTriggerUI = isNear;
    }
}
