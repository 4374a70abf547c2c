/*
 * Fills the daily quest slots from the hub's quests and handles their claims. Awake ties each
 * slot's button to ClaimNormal and the bonus slot's to ClaimMain; both record the claim first and
 * then share Celebrate, which ends in a Refresh that redraws the page. The bonus slot is given no
 * DailyQuest, so Refresh sets its reward and flags directly.
 */
namespace Tidehaven.Scripts;

/// <summary>The book's page of daily quests, with a bonus for claiming them all.</summary>
public sealed class UIDailyQuest : Component
{
    private const string AnalyticsType = "DailyQuest";

    internal UIDailyQuestSlot _mainDailyQuestSlot = null!;
    internal int _mainDailyQuestReward;
    internal UIDailyQuestSlot[] _uiDailyQuestSlots = [];
    internal Label _timerDailyQuest = null!;

    private static Quests Quests => Game.Instance.Hub.Quests;

    protected override void Awake()
    {
        _mainDailyQuestSlot.ClaimEvent.Add(ClaimMain);
        foreach (var slot in _uiDailyQuestSlots)
            slot.ClaimEvent.Add(() => ClaimNormal(slot));
    }

    public void Refresh()
    {
        // Zip stops at the shorter list, and a quest without an objective leaves its slot as it
        // was.
        foreach (var (slot, quest) in _uiDailyQuestSlots.Zip(Quests.DailyQuests).Where(pair => pair.Second.HasObjective))
        {
            slot.SetDailyQuest(quest);
            slot.Refresh();
        }

        _mainDailyQuestSlot.UiRewardItem.Initialize(GameResources.Instance.GoldCoinItemData, _mainDailyQuestReward);
        // A quest without an objective holds the bonus back, as does one that is completed but not
        // yet claimed.
        _mainDailyQuestSlot.Claimable = Quests.DailyQuests.All(quest => quest.HasObjective && quest.IsClaimed);
        _mainDailyQuestSlot.Claimed = Quests.MainDailyQuestClaimed;
        _mainDailyQuestSlot.Refresh();
        RefreshCountdown(Quests.GetTimeUntilDailyQuestReset());
    }

    public void RefreshCountdown(TimeSpan remaining) => _timerDailyQuest.Text = CountdownText.RoundedUp(remaining);

    public void ClaimNormal(UIDailyQuestSlot slot)
    {
        // Also returns for a slot that has not been given a quest.
        if (slot.DailyQuest is not { IsClaimed: false } quest)
            return;

        var type = quest.Objective.ObjectiveType;
        quest.Claim();
        Celebrate(slot, coins: 5, type, $"{type}");
    }

    public void ClaimMain()
    {
        if (Quests.MainDailyQuestClaimed)
            return;

        // The origin stays set until the method returns, so it covers the gold added below.
        using var origin = Analytics.SetResourceOrigin(ResourceOrigin.DailyQuest);
        Quests.ClaimMainDailyQuest();
        Game.Instance.Player.Inventory.AddGold(_mainDailyQuestReward, isInstant: false, delay: 1f);
        Celebrate(_mainDailyQuestSlot, coins: 10, QuestObjective.Type.None, "Main");
    }

    private void Celebrate(UIDailyQuestSlot slot, int coins, QuestObjective.Type badge, string analyticsId)
    {
        GameUI.Instance.GoldHudAnimation(coins, slot.CurrencyIconTransform.Position, 1f);
        UINotificationBadge.Hide(UINotificationBadge.GetQuestDailyQuestKeyPath(badge));
        Analytics.Instance.QuestCompleted(analyticsId, AnalyticsType, -1);
        Refresh();
    }
}
