/*
 * Draws one achievement from its row and handles the claim. Initialize stores the row and derives
 * what is on show from it, so Refresh only has to run it again to pick up new progress. A claim
 * goes to the hub's quests, after which the slot drops to the bottom and the coin animation plays.
 */
namespace Tidehaven.Scripts;

/// <summary>One achievement: the goal of its current level, the progress towards it, and its reward.</summary>
public sealed class UIAchievementSlot : Component
{
    private const int CoinsPerLevel = 5;

    internal QuestEmblem _icon = null!;
    internal Label _descriptionTxt = null!;
    internal Label _requestCountTxt = null!;
    internal UIRewardItem _uiRewardItem = null!;
    internal Label _rewardTitleText = null!;
    internal Image _progressionFill = null!;
    internal Button _claimButton = null!;
    internal SceneObject _allDoneUI = null!;
    internal Button _achievementButton = null!;
    internal SceneObject _previewImage = null!;
    internal Transform _currencyIconTransform = null!;

    private IDataCount<AchievementQuestData>? _achievementQuestData;

    public bool AllDone { get; private set; }
    public Transform CurrencyIconTransform => _currencyIconTransform;

    protected override void Awake()
    {
        _claimButton.Clicked.Add(CompleteAchievementQuest);
        _achievementButton.Clicked.Add(UIFacebookLink.Open);
        _achievementButton.Clicked.Add(Refresh);
    }

    /// <summary>Shows an achievement at its saved level, which is the row's count.</summary>
    public void Initialize(IDataCount<AchievementQuestData> row)
    {
        _achievementQuestData = row;
        var objectives = row.Data.QuestObjectives;
        // The count is a level that starts at 1, and one past the last objective means finished.
        // With three objectives, count 2 shows objectives[1]; count 4 sets AllDone and is held at
        // level 3, so the last goal and its reward stay on show.
        AllDone = row.Count > objectives.Count;
        var level = Math.Min(row.Count, objectives.Count);
        var objective = objectives[level - 1];
        var (current, target) = Quests.GetAchievementObjectiveValues(objective);
        // NaN counts as no progress, and a surplus is cut to the target: 12 of 10 reads 10 / 10
        // and fills the bar.
        current = double.IsNaN(current) ? 0 : Math.Min(current, target);

        var offersCommunityPage = objective.ObjectiveType == QuestObjective.Type.Facebook && current < target;
        _achievementButton.Interactable = offersCommunityPage;
        _previewImage.SetActive(offersCommunityPage);

        _icon.Show(objective);
        _descriptionTxt.Text = string.Format(row.Data.Description, UIQuests.Highlight(target.ToShortString(1, false)));
        _requestCountTxt.Text = $"{current.ToSpacedString()} / {target.ToSpacedString()}";
        _progressionFill.FillAmount = (float)(current / target);

        var claimable = Quests.IsAchievementClaimable(row);
        _rewardTitleText.Text = UIDailyQuestSlot.RewardTitle(AllDone, claimable);
        _claimButton.SetActive(claimable);
        _uiRewardItem.Initialize(GameResources.Instance.GoldCoinItemData, AchievementQuestData.GetGoldReward(level));
        _allDoneUI.SetActive(AllDone);
    }

    public void Refresh()
    {
        if (_achievementQuestData is not null)
            Initialize(_achievementQuestData);
    }

    /// <summary>
    /// Relies on Initialize having stored a row. The coin animation grows with the level: a count
    /// of 3 gives 15 coins.
    /// </summary>
    public void CompleteAchievementQuest()
    {
        Game.Instance.Hub.Quests.CompleteAchievementQuest(_achievementQuestData!.Data);
        MoveToBottom();
        GameUI.Instance.GoldHudAnimation(CoinsPerLevel * _achievementQuestData.Count, _currencyIconTransform.Position, 1f);
    }

    /// <summary>
    /// Indexes start at 0, so the last of six children has index 5.
    /// </summary>
    internal void MoveToBottom() => Transform.SiblingIndex = Transform.Parent!.ChildCount - 1;
}
