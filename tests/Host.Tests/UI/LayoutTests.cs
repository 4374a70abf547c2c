/*
 * Tests UI layout against hand-computed numbers: anchoring and canvas scale, row, column and grid
 * arrangement, when layout reruns, and that a settled frame allocates nothing. Each test builds
 * nodes through helpers inherited from UITest, changes a property, then calls Step so that layout
 * runs before it asserts; one test uses UILayout.RebuildNow instead and needs no frame. The
 * private Column helper makes the self-sizing columns that the nesting, rerun and allocation tests
 * share.
 */
namespace Tidehaven.Host.Tests;

public class LayoutTests : UITest
{
    [Fact]
    public void Anchored_rectangles_follow_the_window_and_world_units_are_pixels()
    {
        var corner = Node();
        corner.Pivot = Vector2.One;
        corner.Place(Vector2.One, Vector2.One, new(-20, -40), new(200, 100));
        var strip = Node();
        (strip.AnchorMin, strip.AnchorMax, strip.OffsetMin, strip.OffsetMax) = (Vector2.Zero, new(1, 0.25f), new(10, 0), new(-30, 0));
        // The canvas is 1080 by 1920 units on a 540 by 960 window, a scale of 0.5. The corner's
        // pivot lies at (1080 - 20, 1920 - 40) units, which halves to (530, 940) pixels. The strip
        // is 1080 - 10 - 30 wide and a quarter of 1920 high.
        AssertNear(new(530, 940), corner.Position.XY);
        AssertNear(new(1040, 480), strip.Size);

        World.ScreenSize = new(270, 630);
        Step();
        // The width stays 1080 units, so the scale drops to 0.25 and the height becomes 630 / 0.25
        // = 2520 units.
        AssertNear(new(265, 620), corner.Position.XY);
        AssertNear(new(1040, 630), strip.Size);

        corner.Position = new(135, 315, 0);
        AssertNear(new(-540, -1260), corner.AnchoredPosition);
    }

    [Fact]
    public void Screen_canvas_under_a_turned_and_scaled_world_object_still_covers_the_window()
    {
        var pot = SceneObject.Create("Pot").Transform;
        (pot.Position, pot.EulerAngles, pot.LocalScale) = (new(5, 1, 9), new(0, 70, 0), Vector3.Zero);
        var button = Target<Button>(x: 200);
        var copy = Entity.Instantiate(Root, pot).GetComponentInChildren<Button>()!;
        // The source button would cover the same spot as its copy, so it is switched off before
        // the press test.
        button.SetActive(false);

        // The offset of 200 units is 100 pixels at scale 0.5; the pot's zero scale and turn must
        // not reach it.
        AssertNear(Middle + new Vector2(100, 0), copy.Transform.Position.XY);
        Assert.True(UIHitTest.CanPress(copy));
    }

    [Fact]
    public void Row_skips_inactive_children_accepts_negative_widths_and_fits_itself()
    {
        var row = Node();
        row.Object.AddComponent<HorizontalLayout>(layout => (layout.Spacing, layout.Padding) = (10, 5));
        row.Object.AddComponent<SizeFitter>().FitsWidth = true;
        var (first, second, last) = (Node(row, 100), Node(row, 50), Node(row, 100));
        Step();
        // Width is 5 + 100 + 10 + 50 + 10 + 100 + 5 = 280; the last child starts at 175 and its
        // centre lies 50 further.
        Assert.Equal((280, 225), (row.Width, last.AnchoredPosition.X));

        second.SetActive(false);
        Step();
        Assert.Equal((220, 165), (row.Width, last.AnchoredPosition.X));

        first.Width = -10;
        UILayout.RebuildNow(row);
        // The negative width is summed as it stands: 5 - 10 + 10 + 100 + 5 = 110.
        Assert.Equal((110, 55), (row.Width, last.AnchoredPosition.X));
    }

    [Fact]
    public void Nested_columns_grow_in_one_frame_when_a_wrapped_text_gets_longer()
    {
        var (outer, _) = Column(Root);
        var (inner, _) = Column(outer);
        var label = Node(inner).Object.AddComponent<Label>(text => (text.Wraps, text.FontSize, text.Text) = (true, 50, "Ahoy"));
        label.Object.AddComponent<SizeFitter>().FitsHeight = true;
        Step();
        // One line at font size 50 is 60 high. The longer text wraps to three lines, and its new
        // height must pass through both columns within a single Step.
        Assert.Equal(60, outer.Height, 0.01f);

        label.Text = "Ahoy there sailor";
        Step();
        Assert.Equal(180, outer.Height, 0.01f);
    }

    [Fact]
    public void Grid_wraps_into_rows_from_the_top_left()
    {
        var grid = Node(width: 330, height: 500);
        grid.Object.AddComponent<GridLayout>(layout => (layout.Spacing, layout.Alignment) = (10, Vector2.UnitY));
        var cells = Enumerable.Range(0, 4).Select(_ => Node(grid)).ToArray();
        Step();
        // Three cells of 100 with two gaps of 10 take 320 of the 330 units, so the fourth starts a
        // new row, 110 lower.
        Assert.Equal(
            [new(50, -50), new(160, -50), new(270, -50), new(50, -160)], cells.Select(cell => cell.AnchoredPosition).ToArray<Vector2>());
    }

    [Fact]
    public void Layout_runs_only_when_something_changed_and_waits_while_its_screen_is_hidden()
    {
        var (column, layout) = Column(Root);
        var child = Node(column);
        Step();
        // Moving the child by hand leaves a mark: any layout run would overwrite the 77.
        child.AnchoredPosition = new(77);
        Step(3);
        Assert.Equal(new(77), child.AnchoredPosition);

        var screen = column.Object.AddComponent<CanvasGroup>(group => (group.Alpha, group.BlocksRaycasts) = (0, false));
        layout.Padding = 10;
        Step(3);
        Assert.Equal(new(77), child.AnchoredPosition);

        screen.Alpha = 1;
        Step();
        Assert.Equal(new(100, -110), child.AnchoredPosition);
    }

    [Fact]
    public void Steady_frame_allocates_nothing_to_lay_out_hit_test_and_draw()
    {
        var (column, _) = Column(List<ScrollView>().Content);
        Target<Button>(column);
        Node(column).Object.AddComponent<Label>().Text = "<shake>Help!</shake>";
        var list = new UIDrawList();
        // The first round lets buffers grow and caches fill, so that the measured round sees only
        // the steady cost.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames()
        {
            for (var i = 0; i < 10; i++)
            {
                Step();
                UIHitTest.At(Middle);
                list.Clear();
                list.AddScreenCanvases();
            }
        }
    }

    private (RectTransform, VerticalLayout) Column(Component parent)
    {
        var column = Node(parent);
        column.Object.AddComponent<SizeFitter>().FitsHeight = true;
        return (column, column.Object.AddComponent<VerticalLayout>(layout => layout.Stretches = true));
    }
}
