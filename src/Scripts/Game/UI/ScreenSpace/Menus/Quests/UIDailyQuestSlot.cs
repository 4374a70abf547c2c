/*
 * Presents a daily quest and turns its objective into a sentence. SetDailyQuest stores the quest
 * and its state; Refresh must follow, and draws the button, the claimed overlay and the title from
 * Claimable and Claimed alone. That split lets UIDailyQuest use the same kind of slot for its
 * bonus, where it sets the two flags itself. RewardTitle also serves the achievement slots.
 */
using static System.FormattableString;
using static Tidehaven.Scripts.UIQuests;

namespace Tidehaven.Scripts;

/// <summary>One daily quest: a sentence made from its objective, and its reward.</summary>
public sealed class UIDailyQuestSlot : Component
{
    internal QuestEmblem _icon = null!;
    internal Label _descriptionTxt = null!;
    internal UIRewardItem _uiRewardItem = null!;
    internal Button _claimButton = null!;
    internal Label _rewardTitleTxt = null!;
    internal SceneObject _claimedUI = null!;
    internal Transform _currencyIconTransform = null!;

    public DailyQuest? DailyQuest { get; private set; }
    public bool Claimable { get; set; }
    public bool Claimed { get; set; }
    public UIRewardItem UiRewardItem => _uiRewardItem;
    public Transform CurrencyIconTransform => _currencyIconTransform;
    public Signal ClaimEvent => _claimButton.Clicked;

    public void SetDailyQuest(DailyQuest quest)
    {
        DailyQuest = quest;
        _icon.Show(quest.Objective);
        // Describe gives null for an objective it has no sentence for, and the previous text then
        // stays.
        _descriptionTxt.Text = Describe(quest.Objective) ?? _descriptionTxt.Text;
        _uiRewardItem.Initialize(GameResources.Instance.GoldCoinItemData, quest.GoldReward);
        Claimed = quest.IsClaimed;
        Claimable = quest.IsCompleted;
    }

    public void Refresh()
    {
        _claimButton.SetActive(Claimable && !Claimed);
        _claimedUI.SetActive(Claimed);
        _rewardTitleTxt.Text = RewardTitle(Claimed, Claimable);
    }

    /// <summary>
    /// Being done outranks being claimable, so a quest that is both reads Done.
    /// </summary>
    internal static string RewardTitle(bool isDone, bool isClaimable) => isDone ? "Done" : isClaimable ? "Claim" : "Reward";

    /// <summary>
    /// The first matching arm wins, so the Rock arm must stay above the general supply arm, which
    /// would otherwise describe rocks as something to cut down. The list patterns need at least one
    /// entry and use only the first; an empty list falls through to null. A build objective with
    /// count 3 gives "Build 3 buildings", with "3 buildings" highlighted.
    /// </summary>
    internal static string? Describe(QuestObjective objective) => objective switch
    {
        QuestCollectObjective { ItemsToCollect: [var item, ..] } => $"Collect {Amount(item.Count, item.Data.DisplayedName)}",
        QuestCraftObjective { ItemsToCraft: [var item, ..] } => $"Craft {Amount(item.Count, item.Data.DisplayedName)}",
        QuestCookObjective { MealsToCook: [var meal, ..] } => $"Cook {Amount(meal.Count, meal.Data.DisplayedName)}",
        QuestDepleteSupplyObjective { DepleteType: QuestDepleteSupplyObjective.SupplyType.Rock } rocks =>
            $"Break {Amount(rocks.CountToDeplete, $"{rocks.DepleteType}")}",
        QuestDepleteSupplyObjective trees => $"Cut {Amount(trees.CountToDeplete, $"{trees.DepleteType}")} down",
        QuestBuildObjective { Count: var count } => $"Build {Amount(count, count > 1 ? "buildings" : "building")}",
        QuestTerraformObjective { ObjectiveCount: var count } => $"Terraform {Amount(count, count > 1 ? "Tiles" : "Tile")}",
        QuestDistanceObjective trip => $"{Verb(trip.DistanceMoveType)} {Highlight(Invariant($"{trip.DistanceToReach} m."))}",
        QuestSpendGoldObjective spend => $"Spend {Amount(spend.ObjectiveCount, "gold coins")}",
        QuestOrderObjective orders => $"Deliver {Amount(orders.Count, "orders")}",
        QuestFreeChestObjective => $"Open {Amount(1, "Free Chest")}",
        QuestPlayTimeObjective play => $"Play {Highlight(Invariant($"{play.TimeToPlay} minutes"))}",
        _ => null,
    };

    private static string Amount(int count, string what) => Highlight($"{count} {what}");

    /// <summary>
    /// A move type without an arm throws, and the exception passes through Describe to its caller.
    /// </summary>
    private static string Verb(QuestDistanceObjective.MoveType move) => move switch
    {
        QuestDistanceObjective.MoveType.All => "Travel",
        QuestDistanceObjective.MoveType.Walk => "Walk",
        QuestDistanceObjective.MoveType.Swim => "Swim",
        QuestDistanceObjective.MoveType.Paraglide => "Paraglide",
        _ => throw new ArgumentOutOfRangeException(nameof(move)),
    };
}
