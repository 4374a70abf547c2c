/*
 * Plays through the quest book and the popup that ticks off objectives, using the real game state
 * on a small island. A test starts or completes quests through the game's quest list, lets frames
 * pass, then reads the texts, dots and bookmarks that the screens drew. Bookmarks are reached by
 * position: story quests from the front, achievements second from the end and daily quests last.
 * Time moves only when a test advances it, so each wait must outlast the transition before it. The
 * helpers at the bottom complete a quest or start one and put the book away again.
 */
namespace Tidehaven.Tests;

public sealed class QuestBookTests : ScreenTest
{
    private static UIQuests Book => UI.Quests;
    private static Quests Quests => Game.Hub.Quests;
    /// <summary>
    /// Counts active dots only, so a dot that stays in the hierarchy but is switched off does not
    /// count as a page.
    /// </summary>
    private static int Dots => Book._paginationPages.Children.Count(dot => dot.Object.ActiveSelf);

    [Fact]
    public void Book_that_shrinks_and_grows_keeps_a_dot_and_a_bookmark_for_every_page()
    {
        StartOnLawn();
        Start(MainQuests.NewHome);
        Start(MainQuests.FirstBeacon);
        // The later counts are relative to this one, so the test does not depend on how many pages
        // the book has besides the two quests.
        var pages = Book._content.ChildCount;
        Assert.Equal(pages, Dots);

        // With its objectives complete the quest loses its page, so the reopened book must show
        // one dot fewer.
        Finish(MainQuests.NewHome);
        Open(Book);
        Assert.Equal(pages - 1, Dots);
        Close(Book);

        // Called directly instead of through Start, which would close the book: the checks below
        // need it open on the new quest's page, index 1, behind FirstBeacon at 0.
        Quests.StartNewGenericQuest(MainQuests.TwinBeacons);
        Advance(1f);
        Assert.Equal((pages, pages, 1), (Dots, Book._bookmarksParent.ChildCount, Book._scrollSnap.CurrentPage));
        Assert.Contains(MainQuests.TwinBeacons.Title, Texts(Book._content.GetChild(1)));

        Open(Bookmark(0));
        // Bookmarks must stay stacked in page order, 50 units apart, after one has been removed
        // and another added.
        Assert.Equal([-195f, -245f], new[] { Bookmark(0), Bookmark(1) }.Select(bookmark => bookmark.RectTransform.AnchoredPosition.Y));
        Assert.Contains(MainQuests.FirstBeacon.Title, Texts(Book._content.GetChild(Book._scrollSnap.CurrentPage)));
    }

    [Fact]
    public void Reading_an_islands_page_puts_out_its_dot()
    {
        StartOnLawn();
        // Adding the island's page also lights a notification badge under the key path built from
        // the island's quest infos.
        Book.InstantiateGameLevelQuest(Island.Data);
        var path = UINotificationBadge.GetQuestGameLevelKeyPath(Island.Data.GameLevelQuestInfos);
        Assert.True(Game.ActiveNotificationBadges.Contains(path));

        Open(UI.QuestsButton);
        Assert.False(Game.ActiveNotificationBadges.Contains(path));
    }

    [Fact]
    public void Achievement_pays_its_level_once_and_moves_on_to_the_next_target()
    {
        StartOnLawn();
        // 300 wood overshoots the first target of 250. The slot caps the count at 250 / 250 until
        // the claim, then shows the full 300 against the next target of 1 000.
        Give(Items.Wood * 300);
        Open(UI.QuestsButton);
        Open(Bookmark(^2));
        var slot = Book.UIAchievementQuest._uiAchievementSlots[0];
        Assert.Equal(("250 / 250", "Claim"), (slot._requestCountTxt.Text, slot._rewardTitleText.Text));

        // The second tap falls at the same spot during the payout. A second payment would leave
        // 300 gold instead of 150.
        DoubleTap(slot._claimButton);
        Advance(4f);
        Assert.Equal((150, "300 / 1 000", "Reward"), (Inventory.Gold, slot._requestCountTxt.Text, slot._rewardTitleText.Text));
        Assert.Equal($"Collect {UIQuests.Highlight("1K")} wood", slot._descriptionTxt.Text);
        // The gold counter must be back under its usual parent once the payout has ended.
        Assert.Equal(UI._currency, UI.GoldCoin.Transform.Parent);
    }

    [Fact]
    public void Daily_bonus_opens_with_the_fifth_claim_and_everything_pays_once()
    {
        StartOnLawn();
        foreach (var quest in Quests.DailyQuests)
        {
            // All daily quests get the same objective, so a single spend of 10 gold completes them
            // together.
            quest.Generate(new QuestSpendGoldObjective(10), gold: 40);
            quest.Start();
        }

        // Adding and removing the same 10 gold leaves the balance at zero, so the final sum
        // consists of rewards alone.
        Inventory.AddGold(10);
        Inventory.RemoveGold(10);
        Open(UI.QuestsButton);
        Open(Bookmark(^1));

        var page = Book.UIDailyQuest;
        foreach (var slot in page._uiDailyQuestSlots)
        {
            // Checked before each claim, the fifth included: the main bonus must still be locked
            // while any slot is unclaimed.
            Assert.Equal("Reward", page._mainDailyQuestSlot._rewardTitleTxt.Text);
            DoubleTap(slot._claimButton);
        }

        DoubleTap(page._mainDailyQuestSlot._claimButton);
        // Five rewards of 40 plus the main one. A double payment from any of the double taps would
        // raise the total.
        Assert.Equal((5 * 40 + page._mainDailyQuestReward, "Done"), (Inventory.Gold, page._mainDailyQuestSlot._rewardTitleTxt.Text));
    }

    [Fact]
    public void Daily_sentences_name_their_objective()
    {
        (QuestObjective Objective, string Sentence)[] cases =
        [
            (new QuestCollectObjective(30, Items.Wood), "Collect [30 Wood]"),
            (new QuestBuildObjective(1), "Build [1 building]"),
            (new QuestTerraformObjective(4), "Terraform [4 Tiles]"),
            (new QuestDepleteSupplyObjective(QuestDepleteSupplyObjective.SupplyType.Wood, 30), "Cut [30 Wood] down"),
            (new QuestDepleteSupplyObjective(QuestDepleteSupplyObjective.SupplyType.Rock, 8), "Break [8 Rock]"),
            (new QuestDistanceObjective(QuestDistanceObjective.MoveType.All, 250.5), "Travel [250.5 m.]"),
        ];

        // Square brackets in the cases stand for the highlight's colour tags, which keeps the
        // expected sentences readable.
        Assert.All(cases, entry => Assert.Equal(
            entry.Sentence.Replace("[", "<color=#FFDD00FF>").Replace("]", "</color>"), UIDailyQuestSlot.Describe(entry.Objective)));
    }

    [Fact]
    public void Two_ticked_objectives_are_shown_in_turn_and_a_tap_ends_one_wait_only()
    {
        StartOnLawn();
        Start(MainQuests.NewHome);
        var (popup, showings) = (UI.QuestProgressionPopup, 0);
        popup.Shown += () => showings++;
        foreach (var objective in (int[])[0, 1])
        {
            // Both objectives are completed and queued before any frame passes, so the second
            // request arrives while the first is still pending.
            Quests.CompleteGenericQuestObjective(MainQuests.NewHome, objective);
            popup.ShowProgression(MainQuests.NewHome, objective);
        }

        Advance(0.4f);
        // This tap may shorten only the wait it falls in. If it carried over, the second showing
        // would have begun by the check at 3.9 s.
        Tap(Screen.Size / 2f);
        Advance(3.5f);
        Assert.Equal(1, showings);
        Assert.Equal([1f, 1f, 0f], popup._uiQuestObjectives.Select(line => line.CompleteCheckMarkImage.FillAmount));

        Advance(1f);
        Assert.Equal((2, 0f), (showings, popup._uiQuestObjectives[1].CompleteCheckMarkImage.FillAmount));
        Advance(5f);
        AssertPlayerHasControl();
    }

    /// <summary>
    /// Takes an Index, so ^1 means the last bookmark however many quest pages come before it.
    /// </summary>
    private static Button Bookmark(Index index) => Book._bookmarksParent.Children[index].GetComponent<Button>()!;

    private static void Finish(GenericQuestData quest)
    {
        for (var i = 0; i < quest.ObjectivesDescription.Count; i++)
            Quests.CompleteGenericQuestObjective(quest, i);
    }

    private void Start(GenericQuestData quest)
    {
        Quests.StartNewGenericQuest(quest);
        Advance(0.5f);
        // Starting a quest brings up the book, which has to be closed before the next step can use
        // the world or the HUD.
        Close(Book);
    }
}
