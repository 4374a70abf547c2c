/*
 * Tests when a sprite's picture is painted relative to loading: a presented scene's smaller icons
 * over the load and the frames after it, a large map or a level's icon not at all until shown.
 * Each sprite's callback notes its call in a local variable, which the test reads after the load
 * and again after Step.
 */
namespace Tidehaven.Host.Tests;

public sealed class SpritePreparationTests : WorldTest
{
    /// <summary>
    /// Expected names are checked twice: Close (256) right after the load, before any frame, and
    /// Next (64) only after Step. Close appears on two images but once in the result, and Map (320)
    /// never does.
    /// </summary>
    [Theory]
    [InlineData(true, "Close", "Close Next")]
    [InlineData(false, "", "")]
    public void A_scenes_icons_are_painted_one_a_frame_on_show_and_maps_are_left_to_their_showing(
        bool isPresented, string afterLoad, string afterFrames)
    {
        RenderScene.Current.IsPresented = isPresented;
        var painted = new List<string>();
        Sprite Icon(string name, int size) => new(name, size, size, () =>
        {
            painted.Add(name);
            return new byte[size * size * Texture.BytesPerPixel];
        });
        var (close, next, map) = (Icon("Close", 256), Icon("Next", 64), Icon("Map", 320));
        var screen = new AssetReference(() =>
        {
            var scene = new SceneObject("Scene");
            var canvas = RectTransform.Create("Screen", scene.Transform);
            foreach (var sprite in new[] { close, map, close, next })
                RectTransform.Create(sprite.Name, canvas).Object.AddComponent<Image>().Sprite = sprite;
            // An image without a sprite checks that the search for pictures passes over it.
            RectTransform.Create("Blank", canvas).Object.AddComponent<Image>();
            return scene;
        });

        Scenes.LoadNow(screen);
        Assert.Equal(afterLoad, string.Join(" ", painted));
        Step(3);
        Assert.Equal(afterFrames, string.Join(" ", painted));
    }

    [Fact]
    public void A_levels_icons_are_left_to_their_showing()
    {
        RenderScene.Current.IsPresented = true;
        var painted = false;
        var level = new AssetReference(() =>
        {
            var root = RectTransform.Create("Level");
            root.Object.AddComponent<Image>().Sprite = new("Flag", 64, 64, () =>
            {
                painted = true;
                return new byte[64 * 64 * Texture.BytesPerPixel];
            });
            return root.Object;
        });

        // The level is added straight to the world instead of through Scenes.LoadNow, so even a
        // 64-pixel icon is not painted early.
        World.Add(new InstalledContent().Load(level).Result!);
        Step(3);
        Assert.False(painted);
    }
}
