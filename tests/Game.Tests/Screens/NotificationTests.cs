/*
 * Follows notifications and badges from the profile to their widgets and back. Messages are added
 * through the game or put straight into the profile, then opened, closed or left to expire, and
 * the tests compare the stored list with what the screen shows. Restarts in between show what is
 * kept in the save. The badge tests use slash-separated paths, where lighting one path also lights
 * the widgets on the paths above it.
 */
namespace Tidehaven.Tests;

public sealed class NotificationTests : ScreenTest
{
    private static UIGameNotificationMessage Notice => UI.GameNotification.GetComponentInChildren<UIGameNotificationMessage>()!;

    [Fact]
    public void Craft_report_outlasts_a_restart_and_opens_once_from_its_notification()
    {
        StartOnLawn();
        UI.CraftReportPopup.Register(HubBuildings.Joinery, Items.Beam, 1);
        UI.CraftReportPopup.Register(HubBuildings.Joinery, Items.Plank, 5);
        UI.CraftReportPopup.Register(HubBuildings.Joinery, Items.Beam, 1);
        // This row names a factory that does not exist and lists no items. It must get no row in
        // the popup and must not stop the others from loading.
        Profile.CraftReport.CraftReportItems.Add(new() { FactoryData = new("SPECIALHUBBUILDING.Gone"), MadeItemDatas = new() });
        Restart();
        Assert.Single(Profile.GameNotification.Messages);

        Advance(0.5f);
        var notice = Notice;
        Tap(notice._iconButton);
        // The tap has already opened the report, so these direct clicks reach buttons whose
        // message is used up. They must not open it a second time.
        notice._iconButton.Click();
        notice._closeButton.Click();

        var row = Assert.Single(UI.CraftReportPopup.GetComponentsInChildren<UICraftReportItem>());
        // The two single beams are added up to 2, next to the 5 planks.
        Assert.Equal([HubBuildings.Joinery.DisplayedName, "2", "5"], Texts(row));
        Assert.Empty(Profile.CraftReport.CraftReportItems);
        Assert.Empty(Profile.GameNotification.Messages);
        Close(UI.CraftReportPopup);
        AssertPlayerHasControl();
    }

    [Fact]
    public void Loaded_notifications_keep_their_ids_and_only_timed_ones_expire()
    {
        StartOnLawn(profile => profile.GameNotification.Messages = [new() { Id = 3 }, new() { Id = 7, Timeout = 5f }]);
        Assert.Equal(7, Notice.Message!.Id);
        Game.GameNotification.Add(GameNotificationActionType.OpenCraftReportPopup, "", "", 0f);
        Advance(6f);
        // The new message takes 8, one above the highest loaded id. After 6 seconds the message
        // with a timeout of 5 is gone, while those with none or with 0 stay.
        Assert.Equal([3, 8], Profile.GameNotification.Messages.Select(row => row.Id));

        // The second tap must not fall through to message 3.
        DoubleTap(Notice._closeButton);
        Assert.Equal([3], Profile.GameNotification.Messages.Select(row => row.Id));
    }

    [Fact]
    public void Notifications_closed_together_both_go_and_their_widgets_serve_again()
    {
        StartOnLawn();
        for (var i = 0; i < 2; i++)
            Game.GameNotification.Add(GameNotificationActionType.OpenCraftReportPopup, "", "", -1f);
        Advance(0.5f);
        var widgets = UI.GameNotification.GetComponentsInChildren<UIGameNotificationMessage>().ToList();

        // The widgets were copied to a list first, so closing one cannot disturb the loop.
        widgets.ForEach(widget => Tap(widget._closeButton));
        Advance(0.4f);
        Assert.Empty(UI.GameNotification.GetComponentsInChildren<UIGameNotificationMessage>());

        for (var i = 0; i < 2; i++)
            Game.GameNotification.Add(GameNotificationActionType.OpenCraftReportPopup, "", "", -1f);
        // Hidden widgets count too. Four messages have been added by now but only three widgets
        // exist, so closed ones have been used again.
        Assert.Equal(3, UI.GameNotification.GetComponentsInChildren<UIGameNotificationMessage>(includeInactive: true).Count());
        Assert.Equal(2, Profile.GameNotification.Messages.Count);
    }

    [Fact]
    public void Badge_lights_every_widget_above_it_even_across_a_level_without_one()
    {
        StartOnLawn();
        // Slashes at either end make no difference: the second path is the one lit below as
        // "Mail/Inbox/First".
        var (top, leaf) = (Widget("Mail"), Widget("/Mail/Inbox/First/"));
        Step();

        UINotificationBadge.Show("Mail/Inbox/First");
        Assert.True(top._dotUI.ActiveInHierarchy && leaf._dotUI.ActiveInHierarchy);
        // Neither "Mail/Parcels" nor "Mail/Parcels/Big" has a widget, yet the upgrade mark must
        // still reach "Mail".
        UINotificationBadge.Show("Mail/Parcels/Big", NotificationBadgeType.Upgrade);
        Assert.True(top._upgradeUI.ActiveInHierarchy && leaf._dotUI.ActiveInHierarchy);

        UINotificationBadge.Hide("Mail/Parcels/Big");
        leaf.Hide();
        Assert.False(top.Object.ActiveSelf || leaf.Object.ActiveSelf);

        // "Mail" already has a widget, and a second one on the same path is reported as an error.
        Widget("Mail");
        Assert.Equal(2, TakeErrors().Length);

        UINotificationBadge Widget(string path) => World.Add(RectTransform.Create("Holder").AddBadge(path).Transform.Root)
            .GetComponentInChildren<UINotificationBadge>(true)!;
    }

    [Fact]
    public void Album_badge_is_lit_again_after_a_restart()
    {
        // With the list emptied, only the meal added next can light the badge.
        StartOnLawn(profile => profile.ActiveNotificationBadges.Clear());
        Inventory.AddMeal(Meals.Chowder);
        Restart();

        Assert.NotNull(UI.AlbumButton.GetComponentInChildren<UINotificationBadge>());
        Assert.True(Game.ActiveNotificationBadges.Contains("CardDeck/Meal"));
    }
}
