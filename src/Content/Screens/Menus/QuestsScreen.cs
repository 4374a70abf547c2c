/*
 * Builds the quest book and the pages inside its pager. Build makes the achievements page and the
 * daily page with a bookmark for each, and then the templates for quest pages and their bookmark
 * under a hidden node. The rows on the two fixed pages share Emblem for the picture on the left
 * and RewardBox for the gold on the right. Once the book is running, BookmarkRow spaces the
 * bookmarks out, and a tap on one makes the UIQuests above it go to the matching page.
 */
namespace Tidehaven.Content;

/// <summary>The quest book: bookmarks that stand up behind a page, which swipes from quest to quest.</summary>
public static class QuestsScreen
{
    /// <summary>
    /// The strip above the paper in which the bookmarks show. It is the paper's top inset.
    /// </summary>
    private const float BookmarkRoom = 170;
    private const int DailyBonusGold = 500;

    public static UIQuests Build(Transform parent)
    {
        var frame = parent.AddPopup<UIQuests>("Quests", 980, 1640, Tone.Danger);
        var book = frame.Screen;
        (frame.Panel.Gradient, frame.Panel.LipColor) = (Tone.Wood.Gradient, Tone.Wood.Lip);
        frame.Body.Fill(28, 84, 28, 44);

        // A raised bookmark's top edge lies on the body's.
        var bookmarks = frame.Body.AddNode("Bookmarks").Band(Edge.Top, 400, -UIQuests.RaisedBookmarkY, 30);
        bookmarks.Attach<BookmarkRow>();
        // Added after the bookmarks, so the paper covers their lower ends and they seem to stand
        // behind it.
        var paper = frame.Body.AddPanel().Named("Paper").Fill(0, BookmarkRoom, 0, 0);
        var pager = book._scrollSnap = paper.AddPager().Fill(8, 8, 8, 80);
        book._paginationPages = paper.AddPageDots(pager).At(Edge.Bottom, 0, 32);
        // Keeps the dots' first graphic from catching touches meant for what lies behind it. The
        // dots must contain a graphic, or this line throws.
        book._paginationPages.GetComponentInChildren<Graphic>()!.RaycastTarget = false;
        (book._bookmarksParent, book._content) = (bookmarks, pager.Content);

        // Each page is added along with its bookmark, achievements first and daily second, so a
        // page and its bookmark have the same position under their parents. Keep the two orders
        // alike when adding a fixed page.
        book._uiAchievementQuest = AchievementsPage(pager.Content);
        Bookmark(book, bookmarks, Symbols.Trophy, Tone.Gem, "Quests/Achievements");
        book._uiDailyQuest = DailyPage(pager.Content);
        Bookmark(book, bookmarks, Symbols.Calendar, Tone.Go, "Quests/Daily");

        // This hidden node also serves as _disableBookmarksParent, so a bookmark that is moved
        // under it disappears along with the templates.
        var templates = book._disableBookmarksParent = book.AddNode("Templates").Hidden();
        book._uiGenericQuestTemplate = QuestPage<UIGenericQuest>(templates, Symbols.Flag, Tone.Gold, "Main quest");
        book._uiGameLevelQuestTemplate = QuestPage<UIGameLevelQuest>(templates, Symbols.Island, Tone.Navigate, "Island quest");
        var template = Bookmark(book, templates, Symbols.Flag, Tone.Navigate, "");
        // The first field is the picture on the ribbon, and the other two are the symbols it can
        // show.
        book._questBookmark = template.Attach<UIQuestBookmark>(bookmark =>
            (bookmark._icon, bookmark._mainQuestIcon, bookmark._islandIcon) = (template.Picture, Symbols.Flag, Symbols.Island));
        return book;
    }

    private static Button Bookmark(UIQuests book, Transform parent, Sprite icon, Tone tone, string badgePath)
    {
        var ribbon = parent.AddPlate(tone, 30, 0).Named("Bookmark").Sized(140, 220).At(Edge.Top, 0, UIQuests.LoweredBookmarkY);
        ribbon.AddIcon(icon, 96).At(Edge.Top, 0, -16);
        ribbon.AddBadge(badgePath);
        var button = ribbon.AsButton();
        // The button passes itself as the target, and the book is looked up among its parents at
        // the time of the tap. A bookmark that has moved from the templates to the row therefore
        // still finds its book, but one with no UIQuests above it would throw.
        return button.OnClick(button, static self => self.GetComponentInParent<UIQuests>()!.GoToBookmarkPage(self.Object));
    }

    /// <summary>
    /// Main and island quests share this layout. T only decides which component is attached, and it
    /// has to be a UIQuestPage because the fields filled in below belong to that type.
    /// </summary>
    private static T QuestPage<T>(Transform parent, Sprite picture, Tone tone, string kind) where T : UIQuestPage, new()
    {
        var page = parent.AddNode(kind).Fill().AsColumn(18, new Insets(36, 32)).Attach<T>();
        var banner = page.AddCard(tone).Named("Banner").Sized(800, 250);
        var emblem = banner.AddNode("Emblem").Pinned(Edge.Left, 140, 4);
        emblem.AddRays(270, Color.White.WithAlpha(0.6f));
        emblem.AddIcon(picture, 180);
        banner.AddText(kind, TextLook.OutlinedSmall.In(Tone.Cream.Bottom), TextAlign.Left).Fill(270, 26, 24, 176);
        page._titleText = banner.AddParagraph("", TextLook.Title.Sized(56), TextAlign.Left).Fill(270, 70, 24, 26);

        page._descriptionTxt = page.AddParagraph("").Sized(800, 190);
        // There is room for three objectives here and for three rewards further down.
        page._uiObjectives = [.. Enumerable.Range(0, 3).Select(_ => page.AddObjective())];
        // An empty node that takes up the spare height, which pushes the rewards to the bottom of
        // the page.
        page.AddNode("Room").Flex();

        page.AddHeading(Symbols.Gift, "Rewards");
        var rewards = page.AddNode("Rewards").Sized(800, 170).AsRow();
        page._uiRewardItems = [.. Enumerable.Range(0, 3).Select(_ => rewards.AddRewardSlot(170))];
        return page;
    }

    private static UIAchievementQuest AchievementsPage(Transform pages)
    {
        var page = pages.AddNode("Achievements").Fill().Attach<UIAchievementQuest>();
        page.AddHeading(Symbols.Trophy, "Achievements").Band(Edge.Top, 76, -26, 30);
        var list = page.AddScroll().Fill(28, 116, 28, 0);

        var row = list.Content.AsColumn(14, new Insets(0, 6)).AddCard(Tone.Navigate).Named("Achievement").Sized(800, 180);
        var slot = row.Attach<UIAchievementSlot>();
        slot._icon = Emblem(row);
        slot._descriptionTxt = row.AddText("", TextLook.Outlined.Sized(38), TextAlign.Left).Fill(164, 20, 230, 100);
        var bar = row.AddBar(Tone.Go, out slot._progressionFill).Fill(162, 92, 230, 34);
        slot._requestCountTxt = bar.AddText("", TextLook.OutlinedSmall).Fill();

        // The tap area is the progress bar, not the whole row. The chat symbol at the bar's right
        // end starts hidden.
        slot._achievementButton = bar.AddCatcher().Attach<Button>();
        slot._previewImage = bar.AddIcon(Symbols.Chat, 76).Pinned(Edge.Right, -20).Hidden().Object;
        (slot._uiRewardItem, slot._claimButton, slot._rewardTitleText, slot._allDoneUI) = RewardBox(row);
        // Has to come after the reward box is taken apart, since that is where _uiRewardItem gets
        // its value.
        slot._currencyIconTransform = slot._uiRewardItem._icon.Transform;
        // A single row is built, and the array holds just that one.
        page._uiAchievementSlots = [slot];
        return page;
    }

    private static UIDailyQuest DailyPage(Transform pages)
    {
        var page = pages.AddNode("Daily quests").Fill().AsColumn(14, new Insets(28, 26)).Attach<UIDailyQuest>();
        page.AddHeading(Symbols.Calendar, "Daily quests").AddTimer(out page._timerDailyQuest, 250);
        // The number of slots has to agree with the words "all five" in the bonus row below.
        page._uiDailyQuestSlots = [.. Enumerable.Range(0, 5).Select(_ => DailySlot(page, Tone.Teal, ""))];
        page._mainDailyQuestSlot = DailySlot(page, Tone.Gem, $"Claim {UIQuests.Highlight("all five")} for a bonus!");
        // The bonus row stands for no single type of objective, so its star is replaced directly,
        // on the image that shares an object with the emblem.
        page._mainDailyQuestSlot._icon.GetComponent<Image>()!.Sprite = Symbols.Gift;
        page._mainDailyQuestReward = DailyBonusGold;
        return page;
    }

    private static UIDailyQuestSlot DailySlot(UIDailyQuest page, Tone tone, string sentence)
    {
        var row = page.AddCard(tone).Named("Daily quest").Sized(800, 170);
        var slot = row.Attach<UIDailyQuestSlot>();
        slot._icon = Emblem(row);
        slot._descriptionTxt = row.AddParagraph(sentence, TextLook.Outlined.Sized(40), TextAlign.Left).Fill(164, 10, 230, 20);
        (slot._uiRewardItem, slot._claimButton, slot._rewardTitleTxt, slot._claimedUI) = RewardBox(row);
        slot._currencyIconTransform = slot._uiRewardItem._icon.Transform;
        return slot;
    }

    private static QuestEmblem Emblem(Component row)
    {
        var disc = row.AddShape(Tone.Cream.Top, outline: 5).Sized(124).Pinned(Edge.Left, 84, 4);
        // The star shows until another symbol is chosen. A type of objective that isn't listed
        // here has no symbol, so a new type needs an entry of its own.
        return disc.AddIcon(Symbols.Star, 94).Attach<QuestEmblem>(emblem => emblem._symbols = new()
        {
            [QuestObjective.Type.Deplete] = Symbols.Pickaxe, [QuestObjective.Type.Build] = Symbols.Hammer,
            [QuestObjective.Type.Terraform] = Symbols.Shovel, [QuestObjective.Type.Distance] = Symbols.Map,
            [QuestObjective.Type.Spend] = Symbols.Purse, [QuestObjective.Type.Order] = Symbols.Clipboard,
            [QuestObjective.Type.FreeChest] = Symbols.Chest, [QuestObjective.Type.Playtime] = Symbols.Clock,
            [QuestObjective.Type.Facebook] = Symbols.Chat,
        });
    }

    /// <summary>The gold at a row's right end. It turns into a green button while it can be claimed.</summary>
    private static (UIRewardItem Gold, Button Claim, Label Title, SceneObject Done) RewardBox(Component row)
    {
        var box = row.AddShape(Theme.Glass.WithAlpha(0.4f), 26).Named("Reward").Sized(192, 130).Pinned(Edge.Right, -114, 4);
        // The claim button overhangs the glass by 4 on each side and so covers it completely. It
        // is added before the title, the amount and the check mark, which stay readable on top of
        // it.
        var claim = box.AddPlate(Tone.Go, 26, 9, 5).Named("Claim").Fill(-4).Moving(UIMotion.Kind.Pulse, 0.03f).AsButton();
        var title = box.AddText("Reward", TextLook.OutlinedSmall).Band(Edge.Top, 46, -8, 8);
        box.AddAmount(Symbols.Coin, out var icon, out var count, TextLook.Outlined.Sized(38)).Pinned(Edge.Bottom, 0, 44);
        var done = box.AddIcon(Symbols.Check, 84).Named("Done").Pinned(Edge.TopRight, -10, -14).Hidden();
        // The parts are returned as a tuple, which each caller spreads over the fields of its own
        // kind of slot.
        return (box.Attach<UIRewardItem>(gold => (gold._icon, gold._countText) = (icon, count)), claim, title, done.Object);
    }
}

/// <summary>Spreads the bookmarks along the book's top edge, and leaves their height to the book.</summary>
public sealed class BookmarkRow : Component
{
    /// <summary>
    /// The widest distance between the centres of two neighbours. Bookmarks are 140 wide, so at
    /// this pitch 14 stay free between them, and below a pitch of 140 they overlap.
    /// </summary>
    private const float WidestPitch = 154;

    /// <summary>
    /// Places the bookmarks anew on each frame, so adding, removing or reordering them needs no
    /// further call.
    /// </summary>
    protected override void LateUpdate()
    {
        // In a row 900 wide, five bookmarks could be 180 apart and are held to 154, while nine get
        // 100 each. With no children the loop below doesn't run, so the division by zero has no
        // effect.
        var pitch = Math.Min(WidestPitch, RectTransform.Width / Transform.ChildCount);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var bookmark = (RectTransform)Transform.GetChild(i);
            // Each bookmark sits in the middle of its share, measured from the row's centre. With
            // a width of 900 and a pitch of 154, the first lands at 77 - 450 = -373 and the second
            // at -219. Y is copied unchanged, or a raised bookmark would drop back.
            bookmark.AnchoredPosition = bookmark.AnchoredPosition with { X = (i + 0.5f) * pitch - RectTransform.Width / 2 };
        }
    }
}
