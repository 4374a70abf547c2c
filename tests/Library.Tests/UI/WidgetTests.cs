/*
 * Exercises single UI components on a test canvas, mostly by feeding them input or changing their
 * surroundings, stepping frames and reading the visible result. The tests share no state beyond
 * the world and canvas set up by the base class, so each builds the widget it needs.
 */
namespace Tidehaven.Library.Tests;

public class WidgetTests : UITest
{
    [Fact]
    public void Held_button_repeats_after_its_delay_until_released()
    {
        FrameTime = 1 / 75f;
        var (button, clicks) = (Target<RepeatButton>().Button, 0);
        button.Clicked.Add(() => clicks++);
        Input.Press(Middle);
        Advance(0.58f);
        Assert.Equal(0, clicks);
        Advance(0.45f);
        Assert.Equal(4, clicks);

        // Let go away from the button, so the release adds no click of its own and the count shows
        // whether repeating stopped.
        Input.Release(Vector2.Zero);
        Advance(1);
        Assert.Equal(4, clicks);
    }

    [Fact]
    public void Number_counts_on_from_what_it_shows()
    {
        var label = Node().Object.AddComponent<Label>(added => added.Text = "100");
        // The curve reaches 1 at 0.5 seconds, so each change takes half a second whatever its
        // distance.
        var number = label.Object.AddComponent<NumberTransition>(added => added.Speed = Curve.Linear(0, 0, 0.5f, 1));
        number.Change(900);
        Advance(0.25f);
        number.Change(0);
        // Halfway from 100 to 900 is 500, and a frame moves the number by about 27, hence the
        // margin of 30. The new order must start from there and not jump to 900 or 0.
        Assert.InRange(int.Parse(label.Text), 470, 530);
        Advance(0.6f);
        Assert.Equal("0", label.Text);
    }

    [Theory]
    [InlineData(1920, 1, 0)]
    [InlineData(2340, 0, -80)]
    public void Tall_screens_match_the_width_and_push_a_top_bar_down(int height, float match, float barY)
    {
        // The size has to be set first: the components adjust as they are added, and no frame runs
        // before the check.
        World.ScreenSize = new(1080, height);
        Root.Object.AddComponent<UICanvasScalerFix>();
        var bar = Node();
        // Anchored to the top edge, so a negative Y moves the bar down.
        bar.AnchorMin = bar.AnchorMax = Vector2.One;
        bar.Object.AddComponent<UIScreenSafeLayout>();
        Assert.Equal((match, barY), (Root.GetComponent<CanvasScaler>()!.Match, bar.AnchoredPosition.Y));
    }

    [Fact]
    public void Clamped_list_overshoots_only_its_free_end_and_reopens_where_it_began()
    {
        var list = List<ScrollView>();
        list.Object.AddComponent<UIClampScrolling>().Clamp = UIClampScrolling.Side.Top;
        list.Object.AddComponent<ResetScrollRectOnEnable>();
        Step();
        // The finger stays down, so no spring back can hide an overshoot. Position 1 is the top
        // and 0 the bottom.
        Drag(Middle, new(0, -90), release: false);
        Assert.Equal(1, list.VerticalPosition, 0.0001f);

        list.VerticalPosition = 0;
        Drag(Middle, new(0, 90), release: false);
        Assert.True(list.VerticalPosition < -0.01f);

        list.SetActive(false);
        list.SetActive(true);
        Assert.Equal(1, list.VerticalPosition, 0.0001f);
    }

    [Fact]
    public void Pinch_and_wheel_zoom_the_content_within_its_limits()
    {
        var view = List<ZoomableScrollRect>();
        view.ZoomMax = 2.1f;
        foreach (var (id, side) in (ReadOnlySpan<(int, int)>)[(0, -1), (1, 1)])
        {
            Input.Press(Middle + new Vector2(side * 10, 0), id);
            Input.Move(Middle + new Vector2(side * 25, 0), id);
        }
        // The fingers go from 50 to 100 apart, which gives a zoom of 2. Measured from the 20 at
        // pressing it would be 5, held to the limit of 2.1.
        Input.Move(Middle + new Vector2(75, 0), 1);
        Step();
        Assert.Equal(2, view.Content.LocalScale.X, 0.001f);

        Input.Release(1);
        Input.Scroll(new(0, 1));
        Step();
        Assert.Equal(2.1f, view.Content.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Layout_updater_lays_out_once_and_then_freezes()
    {
        var row = Node();
        var first = Node(row, 100);
        row.Object.AddComponent<HorizontalLayout>();
        row.Object.AddComponent<UILayoutUpdater>(updater => updater._updateOnceWhenActivated = true);
        Step(3);
        // Arrives after the single layout has run, so the first child must keep its place.
        Node(row, 100);
        Step();
        Assert.Equal(100, first.AnchoredPosition.X);
    }

    [Fact]
    public void Mask_works_again_only_when_the_hierarchy_changes()
    {
        var image = Target<UIMask3D>(setup: mask =>
            (mask._maskShader, mask._maskedShader, mask._stencilId) = (Shaders.Sprite, Shaders.Unlit, 3))
            .GetComponent<Image>()!;
        Step();
        var material = image.Material;
        Step();
        // The same instance after another frame shows that the mask does not rebuild its material
        // while nothing changes.
        Assert.Same(material, image.Material);

        // A new child changes the hierarchy, which makes the mask give this renderer the masked
        // shader and its stencil number.
        var model = image.Object.AddChild("Model").AddComponent<MeshRenderer>();
        Step();
        Assert.Equal((Shaders.Unlit, 3), (model.Material.Shader, model.Material.GetFloat("_Stencil")));
    }
}
