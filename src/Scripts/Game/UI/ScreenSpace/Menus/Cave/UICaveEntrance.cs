/*
 * Serves as the cave's entrance screen and as its pause and checkpoint screen, depending on
 * whether the current level is a cave. OnEnable fills it in and wires the buttons, and OnDisable
 * unwires them. Entering and going on both pass through PayThen, which locks the buttons, takes
 * the ticket unless a video paid for it, and then runs the move itself. Refresh decides which of
 * the play, video and close buttons are shown.
 */
namespace Tidehaven.Scripts;

/// <summary>On an island, the way into the chapter's cave; inside the cave, the checkpoint and the way out.</summary>
public sealed class UICaveEntrance : UIMenu
{
    private const int CheckpointInterval = 5;
    private const int PartySize = 3;

    internal UICrewCrewmate[] _uiCrewCrewmates = [];
    internal SceneObject _refillTimer = null!;
    internal Label _refillTimerText = null!;
    internal Button _playButton = null!;
    internal Label _playButtonText = null!;
    internal Button _exitButton = null!;
    internal UIProgressBar _uiProgressBar = null!;
    internal UIAdButton _refillTicketButton = null!;
    internal Button _closeButton = null!;
    internal Label _ticketNumberText = null!;
    internal Label _titleCaveText = null!;
    internal SceneObject _labelCaveText = null!;
    internal List<UIInventoryItem> _uiCaveEntranceItems = [];

    private bool _isPaidByVideo;

    public override bool UsePopupAnimation => true;
    public Button CloseButton => _closeButton;

    private static Crew Crew => Game.Instance.Crew;
    private static PlayerInventory Inventory => Game.Instance.Player.Inventory;
    private static CaveLevel? Cave => GameLevel.Current as CaveLevel;
    private static BattleCharacter Fighter => Game.Instance.Player.ControlledCharacter!.BattleCharacter;

    protected override void Awake()
    {
        base.Awake();
        _refillTicketButton.OnAdSuccess = () =>
        {
            // The flag need only last through the click: the click handler passes its value to
            // PayThen as an argument, so it is fixed before PayThen starts waiting.
            _isPaidByVideo = true;
            _playButton.Click();
            _isPaidByVideo = false;
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var level = GameLevel.Current!;
        var chapter = level.Data.ChapterNumber;
        var data = GameResources.Instance.GetCaveLevel(chapter)!;
        _refillTicketButton.Id = $"RV.CAVE_REFILL_TICKET.{level.Object.Name}";
        _titleCaveText.Text = data.DisplayedName;
        SetButtonsInteractable(true);
        ShowParty();
        SetEntranceItems(data.SuppliesInCave);
        Refresh();

        // At least floor 1, so that a chapter never entered gives stage 1 and a stage index of 0,
        // not -1.
        var deepest = Math.Max(Game.Instance.GetDeepestCaveFloorReached(chapter), 1);
        // Rounds up, so a stage begun counts as the current one. With 20 floors, 5 to a stage, and
        // floor 7 reached, this is stage 2 of 4, the bar stands at 0.35 and play starts at stage
        // index 1.
        var currentStage = Maths.CeilToInt((float)deepest / data.FloorPerStage);
        var stageCount = data.FloorLevelCount / data.FloorPerStage;
        _uiProgressBar.Initialize(stageCount, currentStage, (float)deepest / data.FloorLevelCount);

        var isInside = Cave != null;
        _labelCaveText.SetActive(!isInside);
        _exitButton.SetActive(isInside);
        _exitButton.Clicked.Add(ExitCave);
        _playButtonText.Text = isInside ? "Continue" : "Enter";
        // The stage count drops any remainder, so the stage is capped: with 22 floors, 5 to a
        // stage, floor 21 gives stage 5 of 4 and play starts at index 3.
        _playButton.Clicked.Add(isInside ? NextLevel : () => EnterCave(chapter, Math.Min(currentStage, stageCount) - 1));

        if (_refillTicketButton.Object.ActiveSelf)
            Analytics.Instance.TryAdRewardedSuggested(_refillTicketButton.Id);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _uiProgressBar.Close();
        // OnEnable adds the handlers anew each time, so any left here would run twice on the next
        // click and pay twice.
        _playButton.Clicked.RemoveAll();
        _exitButton.Clicked.RemoveAll();
    }

    public static bool IsCheckpoint(int floor) => floor % CheckpointInterval == 0;

    /// <summary>Makes up the first cave party: the hero, then guests, then residents.</summary>
    public void InitCrewParty()
    {
        var main = Game.Instance.Player.MainCharacterData;
        Crew.CaveControlledCrewmate = main;

        // The hero holds the first place, so two more can join. False sorts before true, which
        // puts guests ahead of residents: with one guest and three residents, the guest and the
        // first resident join, and the others are explicitly taken out.
        var members = 1;
        foreach (var crewmate in Crew.Crewmates.Where(crewmate => crewmate != main).OrderBy(crewmate => crewmate.IsResident))
        {
            var joins = members < PartySize && (crewmate.IsResident || Crew.IsGuest(crewmate));
            Crew.SetIsInCaveParty(crewmate, joins);
            members += joins ? 1 : 0;
        }

        Crew.ApplyParty();
    }

    public void CloseUI() => Hide();

    public void ChangeCrew()
    {
        // Not once the party is on its way, nor while the screen closes.
        if (Enabled && _closeButton.Interactable)
            Run(EditCrew());
    }

    public void EnterCave(int chapterNumber, int stageIndex)
    {
        // Must come before Hide, or closing this screen on the way into the cave would open the
        // landmark screen.
        if (ExpeditionLevel.Current?.BeaconInteractable is { } beacon)
            Hidden -= beacon.OpenLandmarkUI;

        Run(PayThen(!_isPaidByVideo, () =>
        {
            Game.Instance.LoadCaveLevel(chapterNumber, stageIndex);
            Hide();
            GameUI.Instance.Landmark.Enabled = false;
        }));
    }

    public void NextLevel() =>
        Run(PayThen(!_isPaidByVideo, () =>
        {
            Cave?.GoToNextFloor();
            Hide();
        }));

    public void ExitCave()
    {
        if (Cave is not { } cave)
            return;

        SetButtonsInteractable(false);
        Fighter.IsStunned = false;
        cave.ConfirmExit();
        Hide();
    }

    private void Refresh()
    {
        if (Inventory.CaveTicketRefillTimeLeft > 0f)
            _refillTimerText.Text = CountdownText.Of(TimeSpan.FromSeconds(Inventory.CaveTicketRefillTimeLeft), "min");

        // Inside, the way on opens at checkpoints only, where the party must choose between it and the exit.
        var (canGoOn, canClose) = (true, true);
        // Of 20 floors, floor 7 offers close and exit, floor 10 offers the way on and exit, and
        // floor 20 only the exit. A stunned fighter can neither go on nor close, whatever the
        // floor.
        if (Cave is { } cave)
        {
            var atCheckpoint = IsCheckpoint(cave.CurrentFloorLevel);
            canGoOn = atCheckpoint && !Fighter.IsStunned && cave.CurrentFloorLevel < cave.Data.FloorLevelCount;
            canClose = !atCheckpoint && !Fighter.IsStunned;
        }

        var hasTicket = Inventory.CaveTicketCount > 0;
        _ticketNumberText.Text = $"{Inventory.CaveTicketCount}";
        _refillTimer.SetActive(!hasTicket);
        _playButton.SetActive(canGoOn && hasTicket);
        _refillTicketButton.SetActive(canGoOn && !hasTicket);
        _closeButton.SetActive(canClose);
    }

    private void ShowParty()
    {
        // False sorts first, so the crewmate the player controls takes the first portrait.
        var party = Crew.CavePartyCrewmates.OrderBy(crewmate => crewmate != Crew.CaveControlledCrewmate).ToList();
        foreach (var (portrait, crewmate) in _uiCrewCrewmates.Zip(party))
        {
            portrait.SetActive(true);
            portrait.Data = crewmate;
            portrait.Refresh();
        }

        _uiCrewCrewmates.HideRowsFrom(party.Count);
    }

    private void SetEntranceItems(IReadOnlyList<ItemData> suppliesInCave)
    {
        foreach (var (i, cell) in _uiCaveEntranceItems.Index())
        {
            // Cells beyond the supply list are switched off, and supplies beyond the last cell are
            // not shown.
            cell.IsActive = i < suppliesInCave.Count;
            if (!cell.IsActive)
                continue;
            cell.LabelIsName = Cave == null;
            cell.Data = suppliesInCave[i];
            cell.Count = Inventory.Items.GetDataCount(suppliesInCave[i]);
        }
    }

    private void SetButtonsInteractable(bool interactable) =>
        _playButton.Interactable = _closeButton.Interactable = _exitButton.Interactable = _refillTicketButton.IsInteractable = interactable;

    private IEnumerator<Wait> PayThen(bool spendsTicket, Action go)
    {
        // Locked before the wait, so that a second tap cannot start another payment. OnEnable
        // unlocks the buttons the next time the screen opens.
        SetButtonsInteractable(false);
        yield return Wait.Frames(2);

        // Paid in the frame that the party sets off, so that no save holds a ticket spent on a way in not taken.
        if (spendsTicket && Inventory.CaveTicketCount > 0)
            Inventory.RemoveItems(GameResources.Instance.CaveTicketItemData, 1);
        // Full energy also lets the ticket countdown switch itself off, as it runs only while
        // energy is zero or less.
        Crew.CaveEnergy = 1f;
        Refresh();
        go();
    }

    private IEnumerator<Wait> EditCrew()
    {
        var editor = GameUI.Instance.CaveCrew;
        Hide();
        editor.Show();
        // The editor applies its changes as it closes, so showing this screen again runs OnEnable
        // and reads the new party.
        yield return Wait.Until(() => !editor.Enabled);
        Show();
    }
}
