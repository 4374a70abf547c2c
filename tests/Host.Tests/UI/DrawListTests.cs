/*
 * Fills a UIDrawList from the screen's canvases or from those a camera sees, then reads back its
 * batches, vertices and parts. Quads have four vertices, of which 0 is the bottom left corner and
 * 2 the top right. Pictures reach the atlas page during the same call, so their pixels can be
 * taken from the page right after it.
 */
namespace Tidehaven.Host.Tests;

public class DrawListTests : UITest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with an empty
    /// list.
    /// </summary>
    private readonly UIDrawList _list = new();

    [Fact]
    public void Shapes_pictures_and_text_share_a_batch_and_what_is_hidden_or_masked_away_is_left_out()
    {
        Node().Object.AddComponent<ShapeGraphic>();
        // The space draws nothing, so the text adds two quads to the one of the shape and the one
        // of the picture: four in all.
        Node().Object.AddComponent<Label>().Text = "a b";
        Node().Object.AddComponent<Image>().Sprite = new Sprite(Texture.White);
        var hidden = Node();
        hidden.Object.AddComponent<CanvasGroup>().Alpha = 0;
        Node(hidden).Object.AddComponent<Image>();
        var mask = Node();
        mask.Object.AddComponent<RectMask>();
        // Moved by 300, the picture lies wholly outside its parent's mask.
        Node(mask, y: 300).Object.AddComponent<Image>();

        _list.AddScreenCanvases();
        Assert.Equal(4, Assert.Single(_list.Batches.ToArray()).QuadCount);
    }

    [Theory]
    [InlineData(0.25f, -0.5f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, null)]
    public void Filled_image_ends_at_its_share(float amount, float? rightEdge)
    {
        // Positions run from -1 to 1 across the screen, so a quarter ends at -1 + 2 * 0.25 = -0.5.
        // An amount of 7 is held to a full image, and NaN draws nothing.
        Node(width: 1080).Object.AddComponent<Image>().FillAmount = amount;
        _list.AddScreenCanvases();
        // The cast to a nullable makes Max return null for no vertices instead of throwing.
        Assert.Equal(rightEdge, _list.Vertices.ToArray().Max(vertex => (float?)MathF.Round(vertex.Position.X, 3)));
    }

    [Fact]
    public void Svg_sprite_reaches_the_atlas_upright_and_premultiplied()
    {
        // Only the upper half is painted, at half opacity, so an upside-down copy would swap the
        // two samples below.
        const string svg =
            "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='4' fill='red' opacity='.5'/></svg>";
        Node().Object.AddComponent<Image>().Sprite = Sprite.FromSvg("Half", svg);
        _list.AddScreenCanvases();

        var (page, bottomLeft, topRight) = (_list.Batches[0].Page, _list.Vertices[0].Coordinates, _list.Vertices[2].Coordinates);
        Assert.True(page.TakeChanged(out var change));
        Assert.False(page.TakeChanged(out _));
        Assert.Equal([0, 0, 0, 0], Sample(0.25f));
        // Half of 255 rounds to 128 for alpha, and full red multiplied by that alpha is 128 too.
        Assert.Equal([128, 0, 0, 128], Sample(0.75f));

        byte[] Sample(float height)
        {
            // Goes along the diagonal between the corners and turns the page's 0 to 1 coordinates
            // into pixels.
            var point = Vector4.Lerp(bottomLeft, topRight, height) * new Vector4(page.Width, page.Height, 1, 1);
            return change.Pixel((int)point.X, (int)point.Y).ToArray();
        }
    }

    [Fact]
    public void A_picture_is_copied_premultiplied_from_its_own_region_with_its_edges_repeated_around_it()
    {
        // Pixel (x, y) of the texture is red 10x + y, green 201, blue 99, and alpha 102 + 51y.
        var texture = new Texture("Quilt", 4, 3, () =>
            [.. Enumerable.Range(0, 12).SelectMany(i => new[] { (byte)(10 * (i % 4) + i / 4), (byte)201, (byte)99, (byte)(102 + 51 * (i / 4)) })]);
        // The 2 by 2 region gets a rim of one pixel on each side, which makes the 4 by 4 change
        // expected below.
        Node().Object.AddComponent<Image>().Sprite = new Sprite("Patch", texture, new Rect(1f, 1f, 2f, 2f));
        _list.AddScreenCanvases();

        Assert.True(_list.Batches[0].Page.TakeChanged(out var change));
        Assert.Equal((4, 4), (change.Width, change.Height));
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
        {
            // Clamping sends columns 0 to 3 to texture columns 1, 1, 2, 2, and rows likewise, so
            // the rim repeats the nearest edge pixel of the region and not its neighbours in the
            // texture.
            var (x, y) = (1 + Math.Clamp(column - 1, 0, 1), 1 + Math.Clamp(row - 1, 0, 1));
            var alpha = 102 + 51 * y;
            // For x 2 and y 1, alpha is 153, or 0.6: red 21 becomes 13, green 201 becomes 121 and
            // blue 99 becomes 59. Green rounds up and blue down, so cutting off the fraction would
            // fail.
            byte[] expected = [Premultiplied(10 * x + y), Premultiplied(201), Premultiplied(99), (byte)alpha];
            Assert.Equal(expected, change.Pixels.AsSpan((row * 4 + column) * Texture.BytesPerPixel, Texture.BytesPerPixel).ToArray());

            byte Premultiplied(int value) => (byte)Math.Round(value * alpha / 255.0);
        }
    }

    [Fact]
    public void World_canvas_is_drawn_only_by_a_camera_with_its_layer()
    {
        var camera = SceneObject.Create("Camera").AddComponent<Camera>();
        var panel = World.Add(RectTransform.Create("Panel"));
        (panel.Position, panel.LocalScale, panel.Object.Layer) = (new(0, 0, 50), new(0.01f), Layers.NameToLayer("UI"));
        panel.Object.AddComponent<Canvas>(canvas => canvas.Mode = CanvasMode.World);
        panel.Object.AddComponent<Image>();

        camera.CullingMask = Layers.Mask("UI.Cinematic");
        _list.AddCanvases(camera);
        _list.AddScreenCanvases();
        // Empty after both calls: the camera's mask lacks the panel's layer, and the screen's pass
        // leaves world canvases out.
        Assert.Equal(0, _list.Vertices.Length);

        camera.CullingMask = Layers.Mask("UI");
        _list.AddCanvases(camera);
        // The calls before added nothing, so vertex 2 is the panel's own top right corner, at
        // (0.5, 0.5, 50) in the world.
        var corner = _list.Vertices[2].Position;
        // Dividing by W gives -1 to 1, which is then moved to 0 to 1 and scaled to pixels.
        AssertNear(camera.WorldToScreenPoint(new(0.5f, 0.5f, 50)).XY,
            (new Vector2(corner.X, corner.Y) / corner.W + Vector2.One) / 2 * Screen.Size);
    }

    [Fact]
    public void A_cameras_canvases_and_the_screens_are_parts_apart_though_they_draw_from_one_page()
    {
        var camera = SceneObject.Create("Camera").AddComponent<Camera>();
        var panel = World.Add(RectTransform.Create("Panel"));
        (panel.Position, panel.LocalScale, panel.Object.Layer) = (new(0, 0, 50), new(0.01f), Layers.NameToLayer("UI"));
        panel.Object.AddComponent<Canvas>(canvas => canvas.Mode = CanvasMode.World);
        panel.Object.AddComponent<Image>();
        Node().Object.AddComponent<Image>();
        camera.CullingMask = Layers.Mask("UI");

        _list.AddCanvases(camera);
        _list.AddScreenCanvases();

        // Each of the two calls makes its own part, so the quads stay in separate batches although
        // their page would let them share one.
        Assert.Equal(2, _list.Parts);
        var (world, screen) = (Assert.Single(_list.Part(0).ToArray()), Assert.Single(_list.Part(1).ToArray()));
        // FirstQuad counts through the whole list and does not restart with a part: the screen's
        // quad is number 1.
        Assert.Equal((world.Page, 0, 1, 1, 1), (screen.Page, world.FirstQuad, world.QuadCount, screen.FirstQuad, screen.QuadCount));
    }
}
