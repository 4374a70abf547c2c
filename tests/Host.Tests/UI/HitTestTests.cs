/*
 * Checks which graphic a pointer at a given point would hit, and whether a control can be pressed
 * or tapped from code. The main test lays one button over another, applies a named change to the
 * front one and sees which of the two UIHitTest.At returns.
 */
namespace Tidehaven.Host.Tests;

public class HitTestTests : UITest
{
    /// <summary>
    /// Looked up by name because attribute arguments must be constants and cannot hold these
    /// functions. Each change receives the front image, and some of them act on its parent.
    /// </summary>
    private static readonly Dictionary<string, Action<Image>> Changes = new()
    {
        ["transparent"] = image => image.Color = Color.Clear,
        ["group alpha 0"] = image => image.Object.AddComponent<CanvasGroup>().Alpha = 0,
        ["z scale 0"] = image => image.Transform.LocalScale = new(1, 1, 0),
        ["scale 0"] = image => image.Transform.LocalScale = Vector3.Zero,
        ["not a target"] = image => image.RaycastTarget = false,
        ["disabled"] = image => image.Enabled = false,
        ["group lets through"] = image => image.Transform.Parent!.Object.AddComponent<CanvasGroup>().BlocksRaycasts = false,
        ["raycaster off"] = image => image.Transform.Parent!.Object.AddComponent<Raycaster>().Enabled = false,
        ["canvas without raycaster"] = image => image.Object.AddComponent<Canvas>(),
        ["masked away"] = image => image.Transform.Parent!.Object.AddComponent<RectMask>(),
        ["escapes the mask"] = image =>
        {
            image.Transform.Parent!.Object.AddComponent<RectMask>();
            // Its own overriding canvas takes the image out of the parent's mask, so it is hit
            // again where "masked away" is not.
            Raise(image, 1);
        },
        ["sorted behind"] = image => Raise(image, -1),
    };

    [Theory]
    [InlineData("transparent", true)]
    [InlineData("group alpha 0", true)]
    [InlineData("z scale 0", true)]
    [InlineData("escapes the mask", true)]
    [InlineData("scale 0", false)]
    [InlineData("not a target", false)]
    [InlineData("disabled", false)]
    [InlineData("group lets through", false)]
    [InlineData("raycaster off", false)]
    [InlineData("canvas without raycaster", false)]
    [InlineData("masked away", false)]
    [InlineData("sorted behind", false)]
    public void Later_sibling_takes_the_press_unless_something_lets_it_through(string change, bool catches)
    {
        var behind = Target<Button>().GetComponent<Image>();
        // The two offsets cancel, which puts the button over Middle while its parent stays 400 to
        // the side. A mask on the parent therefore cuts the button off.
        var front = Target<Button>(Node(x: 400), x: -400).GetComponent<Image>()!;
        Changes[change](front);
        Assert.Same(catches ? front : behind, UIHitTest.At(Middle));
    }

    [Fact]
    public void Turned_rectangle_is_hit_where_it_is_drawn()
    {
        var bar = Target<Button>(width: 400, height: 20);
        bar.Transform.LocalEulerAngles = new(0, 0, 45);
        // This point lies on the turned bar's long axis, about 71 from its centre and within its
        // half length of 200.
        Assert.NotNull(UIHitTest.At(Middle + new Vector2(50, 50)));
        // An unturned bar would be hit here, but this point is about 35 from the turned axis,
        // beyond the half height of 10.
        Assert.Null(UIHitTest.At(Middle + new Vector2(50, 0)));
    }

    [Fact]
    public void Control_outside_the_window_cannot_be_pressed() => Assert.False(UIHitTest.CanPress(Target<Button>(x: 700)));

    [Theory]
    [InlineData(false, "down up click", true)]
    [InlineData(true, "", false)]
    public void Tap_from_code_reaches_a_control_as_a_finger_would_and_nothing_beneath_a_cover(bool covered, string heard, bool tapped)
    {
        var button = Target<Button>();
        var ear = button.Object.AddComponent<Ear>();
        button.Clicked.Add(() => ear.Heard.Add("click"));
        // Added after the button, the cover is a later sibling and lies in front. It takes the
        // press, so TryTap returns false and the button hears nothing.
        if (covered) Node(width: 400, height: 400).Object.AddComponent<Image>().RaycastTarget = true;

        Assert.Equal(tapped, UIHitTest.TryTap(button));
        Assert.Equal(heard, string.Join(' ', ear.Heard));
    }

    /// <summary>
    /// Sits on the button's own object and notes pointer events in the order they arrive; the test
    /// adds the click to the same list, which shows that it follows the up.
    /// </summary>
    private sealed class Ear : Component, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Heard = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");
    }

    private static void Raise(Image image, int order)
    {
        image.Object.AddComponent<Canvas>(canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, order));
        // A canvas without a raycaster is not hit at all, so without this line "sorted behind"
        // would pass whatever the order.
        image.Object.AddComponent<Raycaster>();
    }
}
