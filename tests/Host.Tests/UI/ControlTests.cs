/*
 * Works buttons, toggles, scroll lists and pagers through simulated taps, drags and wheel turns,
 * mostly at Middle, where the control under test sits. Each test then reads the control's state
 * and the events it raised. Advance lets time pass where a list coasts or springs back or a page
 * settles.
 */
namespace Tidehaven.Host.Tests;

public class ControlTests : UITest
{
    private static readonly Vector2 Up = Vector2.UnitY;
    private static readonly Vector2 Left = -Vector2.UnitX;

    [Fact]
    public void Button_clicks_through_its_children_but_not_when_locked_or_released_elsewhere()
    {
        var (button, clicks) = (Target<Button>(), 0);
        // The child covers the button and takes the hit, so the click has to pass from it up to
        // its parent.
        Node(button).Object.AddComponent<Image>().RaycastTarget = true;
        button.Clicked.Add(() => clicks++);
        Tap(Middle);
        Assert.Equal(1, clicks);

        Drag(Middle, Up * 200);
        Root.Object.AddComponent<CanvasGroup>().Interactable = false;
        Tap(Middle);
        Assert.Equal(1, clicks);

        // Click called from code is not held back by the locked group or by the button being
        // inactive, unlike a tap.
        button.SetActive(false);
        button.Click();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_only_real_changes_are_heard()
    {
        var (group, heard) = (Root.Object.AddComponent<ToggleGroup>(), new List<string>());
        var (a, b) = (Target<Toggle>(), Target<Toggle>(x: 400));
        (a.Group, b.Group, b.IsOn) = (group, group, true);
        // Listening starts only after b was switched on, so that first change is not in the list.
        a.Changed.Add(isOn => heard.Add($"a {isOn}"));
        b.Changed.Add(isOn => heard.Add($"b {isOn}"));

        Tap(Middle);
        // The second tap hits the toggle that is already on. The group keeps it on, so nothing is
        // heard, and neither does setting it to true again.
        Tap(Middle);
        a.IsOn = true;
        Assert.Equal(["b False", "a True"], heard);

        // The group still switches a off, but neither toggle reports its change.
        b.SetSilently(true);
        Assert.Equal((false, 2), (a.IsOn, heard.Count));
    }

    [Fact]
    public void Dragging_a_button_in_a_list_scrolls_it_without_a_click_and_the_list_coasts()
    {
        var (list, clicks) = (List<ScrollView>(), 0);
        Target<Button>(list.Content, 400, 2000).Clicked.Add(() => clicks++);
        Assert.Equal(1, list.VerticalPosition);

        // Position 1 is the top of the list, and dragging up lowers it. The button gets no click
        // because the drag became a scroll.
        Drag(Middle, Up * 90);
        var released = list.VerticalPosition;
        Advance(5);
        Assert.InRange(released, 0.85f, 0.91f);
        Assert.True(list.VerticalPosition < released - 0.1f);
        Assert.Equal((0, Vector2.Zero), (clicks, list.Velocity));

        // A move of 3 is short enough to remain a click.
        Drag(Middle, Up * 3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void List_springs_back_from_an_overshoot_and_the_wheel_stops_at_its_end()
    {
        var list = List<ScrollView>();
        // The finger stays down, so the list is held past its top, above 1; it springs back only
        // after the release.
        Drag(Middle, -Up * 90, release: false);
        Assert.InRange(list.VerticalPosition, 1.01f, 1.1f);
        Input.Release();
        Advance(2);
        Assert.Equal(1, list.VerticalPosition, 0.0001f);

        // Far more than the list's length: the wheel stops at 0 with no overshoot, already after
        // one step.
        Input.Scroll(-Up * 100);
        Step();
        Assert.Equal(0, list.VerticalPosition, 0.0001f);
    }

    [Fact]
    public void Sideways_drag_on_a_list_goes_to_the_pager_around_it()
    {
        var (pager, turns) = (Pager(pages: 3), new List<int>());
        var list = List<ScrollView>(pager.Content.GetChild(0));
        pager.PageChanged.Add(turns.Add);

        Drag(Middle, Up * 60);
        Assert.True(list.VerticalPosition < 1);
        // A short sideways drag of 20 turns no page, while the 120 below turns one and reports its
        // index once.
        Drag(Middle, Left * 20);
        Assert.Empty(turns);

        Drag(Middle, Left * 120);
        Advance(1);
        Assert.Equal([1], turns);
        AssertNear(Middle, pager.Content.GetChild(1).Position.XY);
    }

    [Fact]
    public void Pager_jumps_while_disabled_ignores_bad_pages_and_survives_losing_the_current_one()
    {
        var pager = Pager(pages: 3);
        // While disabled the pager moves at once, with no time passing. Next on the last page and
        // GoTo(-1) leave it where it is.
        pager.Enabled = false;
        pager.GoTo(2);
        pager.Next();
        pager.GoTo(-1);
        AssertNear(Middle, pager.Content.GetChild(2).Position.XY);

        pager.RemovePage(2);
        Assert.Equal(1, pager.CurrentPage);
        AssertNear(Middle, pager.Content.GetChild(1).Position.XY);
    }

    /// <summary>
    /// Content is set in the setup callback because the pages are added to it, and one step runs
    /// before the test begins.
    /// </summary>
    private SnapPager Pager(int pages)
    {
        var pager = Target<SnapPager>(width: 800, height: 800, setup: added => added.Content = Node(added));
        for (var i = 0; i < pages; i++) pager.AddPage(Node());
        Step();
        return pager;
    }
}
