/*
 * Puts a canvas with a scaler and a raycaster into the world made by the base class, so that tests
 * can build nodes under it and press on them. Node makes a rectangle, Target lets it catch
 * presses, and List turns such a target into a scrolling view. Tap and Drag feed the input and
 * then step the world so that it can react. Nodes are sized in canvas units, whereas input points
 * are window pixels.
 */
namespace Tidehaven.Testing;

/// <summary>A world with a screen canvas of 1080 x 1920 units in a 540 x 960 window: two units to the pixel.</summary>
public abstract class UITest : WorldTest
{
    /// <summary>
    /// Half of the 540 x 960 window, in pixels; in canvas units the same distance is 540 x 960.
    /// </summary>
    protected static readonly Vector2 Middle = new(270, 480);

    protected UITest()
    {
        Root = RectTransform.Create("Canvas");
        Root.Object.AddComponent<Canvas>();
        Root.Object.AddComponent<CanvasScaler>();
        Root.Object.AddComponent<Raycaster>();
        World.Add(Root);
    }

    protected RectTransform Root { get; }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}");

    protected RectTransform Node(Component? parent = null, float width = 200, float height = 200, float x = 0, float y = 0)
    {
        var node = RectTransform.Create("Node", (parent ?? Root).Transform);
        (node.SizeDelta, node.AnchoredPosition) = (new(width, height), new(x, y));
        return node;
    }

    /// <summary>A node that catches presses, with a component on it.</summary>
    protected T Target<T>(Component? parent = null, float width = 200, float height = 200, float x = 0, float y = 0, Action<T>? setup = null)
        where T : Component, new()
    {
        var node = Node(parent, width, height, x, y);
        node.Object.AddComponent<Image>().RaycastTarget = true;
        return node.Object.AddComponent(setup);
    }

    /// <summary>A 400 x 400 view onto content that is 2000 tall, showing its top.</summary>
    protected T List<T>(Component? parent = null) where T : ScrollView, new()
    {
        var view = Target<T>(parent, 400, 400);
        view.Object.AddComponent<RectMask>();
        // The content is 1600 taller than the view, so moving its centre down by half of that,
        // 800, lines up the two tops.
        view.Content = Node(view, 400, 2000, y: -800);
        return view;
    }

    protected void Tap(Vector2 point)
    {
        Input.Tap(point);
        Step();
    }

    /// <summary>
    /// Moves in ten equal parts with a frame after each, so the drag is seen as motion and not as
    /// one jump: by (0, 100) goes 10 pixels a frame and ends exactly at from + by. Without release
    /// the press is still held on return.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        Input.Press(from);
        for (var i = 1; i <= 10; i++)
        {
            Input.Move(from + by * i / 10);
            Step();
        }
        if (release) Input.Release();
        Step();
    }
}
