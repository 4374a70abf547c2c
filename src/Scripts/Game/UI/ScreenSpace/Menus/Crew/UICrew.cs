/*
 * Keeps one portrait for each crewmate and sorts them between party slots, where null means empty,
 * and an ordered reserve. OnEnable makes or updates the portraits, puts the leader in the first
 * slot and calls Refresh, which brings both lists into line with the saved party and then places
 * the portraits. The same code edits the cave party or one of two island parties, chosen by
 * _isCave and _prestigeMode. ApplyParty runs on closing and before a change of mode, and takes the
 * leader from the slots.
 */
namespace Tidehaven.Scripts;

/// <summary>
/// The party editor. Drags change the saved party at once; the bodies on the island follow when the editor closes,
/// and whoever is in the first occupied slot becomes the one the player drives.
/// </summary>
public sealed partial class UICrew : UIMenu
{
    internal RectTransform[] _partySlots = [];
    internal UICrewCrewmate _crewmateTemplate = null!;
    internal RectTransform _partyArea = null!;
    internal RectTransform _reserveArea = null!;
    internal Toggle _prestigeModeToggle = null!;
    internal AudioSource _modeChangedSFX = null!;
    internal UICrewmateCard _detailsCard = null!;
    internal bool _isCave;
    internal UITutorialInteractive? _tutorialInteractive;
    internal CrewmateData? _andyData;

    private readonly List<UICrewCrewmate> _reserveCrewmates = [];
    private readonly Dictionary<CrewmateData, UICrewCrewmate> _crewmateTable = [];
    /// <summary>
    /// Runs parallel to _partySlots: an index here is the slot the portrait sits in.
    /// </summary>
    private UICrewCrewmate?[] _partyCrewmates = [];
    private LayoutGroup _reserveLayoutGroup = null!;
    private CrewmateData? _previewedCrewmateData;
    private bool _prestigeMode;

    public override bool UsePopupAnimation => true;

    public CrewmateData ControlledCrewmate
    {
        get => (_isCave ? Crew.CaveControlledCrewmate : Crew.ControlledCrewmate)!;
        set
        {
            if (_isCave)
            {
                Crew.CaveControlledCrewmate = value;
                return;
            }

            // The leader belongs to both saved parties; once replaced, he stays only in the one being edited.
            Crew.SetIsInParty(ControlledCrewmate, false, !_prestigeMode);
            // Assigned only now, because the call above must still read the outgoing leader.
            Crew.ControlledCrewmate = value;
        }
    }

    private static Crew Crew => Game.Instance.Crew;

    protected override void Awake()
    {
        base.Awake();
        _partyCrewmates = new UICrewCrewmate?[_partySlots.Length];
        _reserveLayoutGroup = _reserveArea.GetComponentInChildren<LayoutGroup>(includeInactive: true)!;
        _crewmateTemplate.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _prestigeMode = Game.Instance.PrestigeMode;
        _prestigeModeToggle.IsOn = _prestigeMode;
        GameUI.Instance.CrewButton.SetActive(true);
        UINotificationBadge.Hide(UINotificationBadge.GetCrewKeyPath());

        // Each crewmate needs a portrait before the calls below, which look them up in the table
        // without checking that they are there.
        foreach (var crewmate in Crew.Crewmates)
            SetUpPortrait(crewmate);
        PutLeaderFirst();
        Refresh();
        ShowDetails(ControlledCrewmate);

        if (!_isCave && _tutorialInteractive is { IsDone: false } && Crew.PartyCrewmates.Count >= 2)
            Run(TeachSwapping(_tutorialInteractive));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The screen can also be disabled while the game shuts down, when there may be no game
        // instance left for ApplyParty to work on.
        if (Game.IsPlaying && Game.HasInstance)
            ApplyParty();
        // Forgotten so that the next opening fills the details card again, even for the same
        // crewmate.
        _previewedCrewmateData = null;
    }

    /// <summary>Puts every portrait where the saved party says it belongs.</summary>
    public void Refresh()
    {
        // Party members without a slot are collected first and seated after the loop, so they can
        // use slots that Withdraw empties later in it. Members who already have a slot keep it,
        // which preserves the arrangement made by dragging.
        var joiners = new List<UICrewCrewmate>();
        foreach (var crewmate in Crew.Crewmates.Where(IsUsable))
        {
            var portrait = _crewmateTable[crewmate];
            portrait.Toggle.Interactable = true;
            if (IsInEditedParty(crewmate))
            {
                if (SlotOf(portrait) < 0)
                    joiners.Add(portrait);
            }
            else if (IsInOtherParty(crewmate) && crewmate != ControlledCrewmate)
                Withdraw(portrait);
            else if (!_reserveCrewmates.Contains(portrait))
            {
                // A guest reaches the reserve only by being pushed out of a slot, never by being left out of the party.
                Withdraw(portrait);
                if (crewmate.IsResident)
                    _reserveCrewmates.Add(portrait);
            }
        }

        foreach (var portrait in joiners)
        {
            _reserveCrewmates.Remove(portrait);
            // If no slot is free, the portrait goes to the reserve list and so stays visible.
            if (GetFirstPartySlotIndex(isEmpty: true) is >= 0 and var slot)
                _partyCrewmates[slot] = portrait;
            else
                _reserveCrewmates.Add(portrait);
        }

        PlacePortraits();
    }

    /// <summary>
    /// Reads as (portrait is null) == isEmpty, so one search finds either the first empty or the
    /// first occupied slot. It gives -1 if there is none, which callers must check.
    /// </summary>
    public int GetFirstPartySlotIndex(bool isEmpty, int startIndex = 0) =>
        Array.FindIndex(_partyCrewmates, startIndex, portrait => portrait is null == isEmpty);

    public void ShowDetails(CrewmateData crewmateData)
    {
        if (crewmateData == _previewedCrewmateData)
            return;
        _previewedCrewmateData = crewmateData;
        _detailsCard.SetCrewmateData(crewmateData);
    }

    public void SetUIPrestigeMode() => SetUIPrestigeMode(_prestigeModeToggle.IsOn, playSFX: true);

    public void SetUIPrestigeMode(bool value, bool playSFX)
    {
        if (value == _prestigeMode)
            return;

        if (playSFX)
            _modeChangedSFX.Play();
        // Must run before the mode changes: the outgoing leader is taken out of the party not
        // being edited, and _prestigeMode decides which one that is.
        ApplyParty();
        _prestigeMode = value;
        _previewedCrewmateData = null;
        ShowDetails(ControlledCrewmate);
        PutLeaderFirst();
        Refresh();
    }

    private static bool IsUsable(CrewmateData crewmate) => crewmate.IsResident || Crew.IsGuest(crewmate);

    private bool IsInEditedParty(CrewmateData crewmate) =>
        _isCave ? Crew.GetIsInCaveParty(crewmate) : Crew.GetIsInParty(crewmate, _prestigeMode);

    private bool IsInOtherParty(CrewmateData crewmate) => !_isCave && Crew.GetIsInParty(crewmate, !_prestigeMode);

    private void SetInEditedParty(UICrewCrewmate portrait, bool value)
    {
        if (_isCave)
            Crew.SetIsInCaveParty(portrait.Data, value);
        else
            Crew.SetIsInParty(portrait.Data, value, _prestigeMode);
    }

    private int SlotOf(UICrewCrewmate portrait) => Array.IndexOf(_partyCrewmates, portrait);

    private void ApplyParty()
    {
        // With slot 0 empty and slot 1 taken, the crewmate in slot 1 becomes leader. With all
        // slots empty, the leader stays as he was.
        if (GetFirstPartySlotIndex(isEmpty: false) is >= 0 and var slot)
            ControlledCrewmate = _partyCrewmates[slot]!.Data;
        Crew.ApplyParty();
    }

    /// <summary>Makes the crewmate's card the first time, labels and refreshes it, and withdraws it if it cannot be picked.</summary>
    private void SetUpPortrait(CrewmateData crewmate)
    {
        // The portrait is reused on later openings, so its toggle handler is added only once.
        if (!_crewmateTable.TryGetValue(crewmate, out var portrait))
        {
            portrait = _crewmateTable[crewmate] = _crewmateTemplate.CloneBeside();
            portrait.Data = crewmate;
            portrait.IsDraggable = true;
            portrait.Initialize(this);
            portrait.Toggle.Changed.Add(isOn =>
            {
                if (isOn)
                    ShowDetails(crewmate);
            });
        }

        portrait.ShowGuestLabel = Crew.IsGuest(crewmate);
        portrait.Refresh();
        if (!IsUsable(crewmate))
            Withdraw(portrait);
    }

    private void Withdraw(UICrewCrewmate portrait)
    {
        // Cleared from the slots and the reserve alike, so that a hidden portrait holds no place
        // in either.
        if (SlotOf(portrait) is >= 0 and var slot)
            _partyCrewmates[slot] = null;
        _reserveCrewmates.Remove(portrait);
        portrait.SetActive(false);
    }

    private void PutLeaderFirst()
    {
        var leader = _crewmateTable[ControlledCrewmate];
        // A leader already seated swaps with the first slot: A, B, L becomes L, B, A. One without
        // a slot replaces whoever is first, who is then in neither list until Refresh finds him a
        // place, so Refresh must follow.
        if (SlotOf(leader) is >= 0 and var slot)
            _partyCrewmates[slot] = _partyCrewmates[0];
        _reserveCrewmates.Remove(leader);
        _partyCrewmates[0] = leader;
    }

    private void PlacePortraits()
    {
        foreach (var (portrait, slot) in _partyCrewmates.Zip(_partySlots))
        {
            portrait?.Transform.SetParent(slot, keepWorldPose: false);
            portrait?.Transform.LocalPosition = Vector3.Zero;
            portrait?.SetActive(true);
        }

        foreach (var (i, portrait) in _reserveCrewmates.Index())
        {
            portrait.Transform.SetParent(_reserveLayoutGroup.Transform, keepWorldPose: false);
            // The reserve's list order becomes the sibling order, which the layout group follows.
            portrait.Transform.SiblingIndex = i;
            portrait.SetActive(true);
        }
    }

    private IEnumerator<Wait> TeachSwapping(UITutorialInteractive tutorial)
    {
        // The tutorial shows the first two slots, and talks about Andy.
        var leader = _partyCrewmates[0];
        // Only the arrangement changes here, not who is in the party. Slot 0 is untouched, so the
        // swap cannot itself end the wait below.
        if (Array.FindIndex(_partyCrewmates, portrait => portrait?.Data == _andyData) is >= 2 and var andySlot)
        {
            (_partyCrewmates[1], _partyCrewmates[andySlot]) = (_partyCrewmates[andySlot], _partyCrewmates[1]);
            Refresh();
        }

        tutorial.SetActive(true);
        yield return Wait.Seconds(2f);
        // Ends when the tutorial is closed or somebody else takes the first slot. Only in the
        // second case is it still open and moved on to its next step.
        yield return Wait.Until(() => !tutorial.Object.ActiveSelf || _partyCrewmates[0] != leader);
        if (tutorial.Object.ActiveSelf)
            tutorial.GoToNextStep();
    }
}
