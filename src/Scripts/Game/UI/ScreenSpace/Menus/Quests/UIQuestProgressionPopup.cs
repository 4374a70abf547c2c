/*
 * Presents progress on a quest as a timed routine. Present waits until a cutscene could start,
 * fills the popup, ticks the objective, grows the reward if the quest is complete, hides the popup
 * and may go on to the world map. Its timed waits run through Pause and the reward's tween has a
 * private target, so setting Continue can end either.
 */
namespace Tidehaven.Scripts;

/// <summary>Ticks an objective that has just been completed, and reveals the reward when that finished the quest.</summary>
public sealed class UIQuestProgressionPopup : UIMenu
{
    // The first islands end in a story scene of their own.
    private const int FirstIslandWithCompletionPopup = 4;

    internal Label _titleText = null!;
    internal UIQuestObjective[] _uiQuestObjectives = [];
    internal UIRewardItem[] _uiRewardItems = [];
    internal RectTransform _uiRewardBackground = null!;
    internal SceneObject _rewardParticles = null!;
    internal AudioClip _audioClip = null!;

    private readonly object _displayPopupTweenTarget = new();

    public override bool UsePopupAnimation => true;

    /// <summary>Set by a tap: it cuts the current wait short.</summary>
    public bool Continue
    {
        get;
        set
        {
            field = value;
            if (value)
                Tweens.Complete(_displayPopupTweenTarget);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _uiRewardBackground.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _uiRewardBackground.SetActive(false);
        _rewardParticles.SetActive(false);
    }

    /// <summary>Presentations queue by themselves: each waits for the HUD, which the one before it hides.</summary>
    public RoutineHandle ShowProgression(IQuestInfos questInfos, int objectiveIndex) => Routines.Run(Present(questInfos, objectiveIndex));

    private IEnumerator<Wait> Present(IQuestInfos quest, int objectiveIndex)
    {
        // Yields before the first test, so at least one frame passes even when nothing is in the
        // way.
        do
            yield return Wait.Frame;
        while (!Cutscene.CanStart());

        // Completing the quest on levels 1 to 3 of chapter 1 shows nothing here, not even the
        // tick.
        if (quest.IsCompleted && GameLevel.Current is ExpeditionLevel
            { Data: { ChapterNumber: 1, ChapterLevelNumber: < FirstIslandWithCompletionPopup } })
            yield break;

        Show();
        // Drops a tap left over from before this popup.
        Continue = false;
        AudioSourcePlus.DefaultAudioSource?.PlayOneShot(_audioClip);
        Fill(quest, objectiveIndex);

        yield return Wait.For(Pause(1f));
        _uiQuestObjectives[objectiveIndex].PlayCheckMarkAnimation();
        if (quest.IsCompleted)
        {
            yield return Wait.For(Pause(1f));
            yield return _uiRewardBackground.TweenScale(Vector3.One, 0.5f).Targeting(_displayPopupTweenTarget);
            _rewardParticles.SetActive(true);
        }

        yield return Wait.For(Pause(4f));
        Hide();

        // The map follows only a completed island quest, once CutsceneHubDock is true and if the
        // next level is not the hub.
        if (quest is GameLevelQuestInfos { IsCompleted: true } island && Game.Instance.CutsceneProgression.CutsceneHubDock
            && GameLevel.GetNextLevel(island.GameLevelData, false) != GameResources.Instance.HubLevelData)
            yield return Wait.For(GameUI.Instance.WorldMap.ShowNextIslandUnlocked());
    }

    private void Fill(IQuestInfos quest, int objectiveIndex)
    {
        _titleText.Text = quest.Title;
        // Active but scaled to zero, the reward stays unseen until Present grows it, which it does
        // only for a completed quest.
        _uiRewardBackground.SetActive(true);
        _uiRewardBackground.LocalScale = Vector3.Zero;
        UIRewardItem.ShowAll(_uiRewardItems, quest.Rewards);
        foreach (var (i, line) in _uiQuestObjectives.Index())
        {
            // The objective being presented starts unticked even if the quest already records it
            // as done, so that its tick can be animated.
            var wasDone = i != objectiveIndex && (quest.ObjectivesCompleted?.ElementAtOrDefault(i) ?? false);
            // A tween still running from an earlier popup would overwrite the fill set next.
            line.CompleteCheckMarkImage.KillTweens();
            line.CompleteCheckMarkImage.FillAmount = wasDone ? 1f : 0f;
            line.Sentence.Text = quest.ObjectivesDescription.ElementAtOrDefault(i) ?? "";
            line.SetActive(i < quest.ObjectivesDescription.Count);
        }
    }

    private IEnumerator<Wait> Pause(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds && !Continue; elapsed += Time.Delta)
            yield return Wait.Frame;
        // Cleared so that the tap that ended this pause does not end the next one too.
        Continue = false;
    }
}
