namespace Tidehaven.Scripts;

/// <summary>
/// A story scene. It waits for its requirement and a free screen, takes control, plays its script once, and gives control back.
/// </summary>
public abstract partial class Cutscene : Component
{
    internal Transform? _questObjectiveCameraTarget;
    internal List<GenericQuestData> _questsToStart = [];

    /// <summary>Each pair's count is the index of the objective in its quest.</summary>
    internal List<DataCount<GenericQuestData>> _questObjectivesToComplete = [];

    /// <summary>Raised after a scene has played and set its flag, before its <see cref="OnEnd"/>.</summary>
    public static event Library.EventHandler<Cutscene>? Done;

    public Transform? QuestObjectiveCameraTarget => _questObjectiveCameraTarget;
    public IReadOnlyList<GenericQuestData> QuestsToStart => _questsToStart;
    public IReadOnlyList<DataCount<GenericQuestData>> QuestObjectivesToComplete => _questObjectivesToComplete;
    public RoutineHandle CoroutineHandle { get; private set; }
    public bool IsDone => Flags.GetIsDone(FlagName);

    /// <summary>When true, a requirement that fails as the level loads is not tested again during that visit.</summary>
    protected virtual bool MeetRequirementsTestedOnce => false;

    /// <summary>When true, the scene counts as done without playing.</summary>
    protected virtual bool IsObsolete => false;

    private string FlagName => GetType().Name;

    /// <summary>Whether anything may take over the screen now.</summary>
    public static bool CanStart() => !Game.Instance.Player.DisableMoveInput && !UI.IsHUDHidden && !UI.InCinematicMode;

    protected override void Start()
    {
        if (IsDone || IsObsolete)
            Conclude();
        else
            CoroutineHandle = Run(StartCutscene(false));
    }

    protected abstract bool MeetRequirements();

    /// <summary>The script. It is not bound to the scene's object, so it may outlive its level.</summary>
    protected virtual IEnumerator<Wait> OnCinematic()
    {
        yield break;
    }

    /// <summary>Runs once control is back and the flag is set.</summary>
    protected virtual IEnumerator<Wait> OnEnd()
    {
        yield break;
    }

    public virtual IEnumerator<Wait> StartCutscene(bool force)
    {
        if (!force && MeetRequirementsTestedOnce && !MeetRequirements())
            yield break;
        while (!force && !(CanStart() && MeetRequirements()))
            yield return Wait.Frame;

        Game.Log("Cutscene start: " + FlagName);
        UI.SetCinematicMode(true, false);
        yield return Wait.Frame;

        Game.Instance.Player.DisableMoveInput = true;
        yield return Routines.Run(OnCinematic());

        Game.Instance.Player.DisableMoveInput = false;
        PanBack();
        UI.SetCinematicMode(false, false);
        if (_registeredCharacters.Count > 0)
            ResetCharacters(false);
        RemoveButtonBar();
        Conclude();
        Done?.Invoke(this);
        Game.Log("Cutscene end: " + FlagName);
        yield return Routines.Run(OnEnd());

        Game.Instance.SaveProfile();
    }

    /// <summary>Sets the scene's flag. Only a scene that skips its script or outlives its level needs to do so itself.</summary>
    protected void MarkDone() => Flags.SetIsDone(FlagName, true);

    protected void CompleteQuestObjectives()
    {
        var quests = Game.Instance.Hub.Quests;
        foreach (var (quest, index) in _questObjectivesToComplete)
        {
            if (quests.GenericQuestObjectiveAlreadyCompleted(quest, index))
                continue;

            quests.CompleteGenericQuestObjective(quest, index);
            if (index >= 0 && index < quest.ObjectivesDescription.Count)
                UI.QuestProgressionPopup.ShowProgression(quest, index);
        }
    }

    protected void StartQuests()
    {
        foreach (var quest in _questsToStart)
            Game.Instance.Hub.Quests.StartNewGenericQuest(quest);
    }

    private void Conclude()
    {
        MarkDone();
        CompleteQuestObjectives();
        StartQuests();
    }
}
