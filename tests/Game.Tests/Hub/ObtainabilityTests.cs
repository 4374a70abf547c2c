/*
 * Crafts one brick at the hub's foundry and follows its effect through the inventory, the
 * achievement and the notification badge.
 */
namespace Tidehaven.Tests;

/// <summary>Every goal of the quest book can still be reached once the islands are finished and their workshops gone.</summary>
public sealed class ObtainabilityTests : HubTest
{
    private static FactoryHub Foundry => Village.HubFactories.Single(factory => factory.Data == HubBuildings.Foundry);

    [Fact]
    public void A_brick_made_at_the_hub_foundry_climbs_the_bricklayers_ladder_and_lights_its_badge()
    {
        var bricklayer = Achievements.All.Single(achievement => achievement.Name == "Bricklayer");
        // Starts the count one short of the first objective, so a goal of 100 would begin at 99
        // and the single brick completes it.
        StartOnHub(profile => profile.GameStats.ItemsCrafted.Add(Items.Brick, bricklayer.QuestObjectives[0].Profile.ItemsToCollectOrCraft[0].Count - 1));
        Give(Items.Sandstone * 2);

        // With no time left, the craft finishes during the short advance that follows.
        Foundry.StartCraftingItem(Items.Brick).TimeLeft = 0f;
        Advance(1.1f);

        Assert.Equal(1, Held(Items.Brick));
        Assert.True(Quests.IsAchievementClaimable(Game.Hub.Quests.AchievementsDataLevel.First(level => level.Data == bricklayer)));
        Assert.True(Game.ActiveNotificationBadges.Contains(UINotificationBadge.GetQuestAchievementKeyPath(bricklayer)));
    }
}
