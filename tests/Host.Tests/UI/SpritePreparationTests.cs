namespace Tidehaven.Host.Tests;

public sealed class SpritePreparationTests : WorldTest
{
    [Theory]
    [InlineData(true, "Close", "Close Next")]
    [InlineData(false, "", "")]
    public void Loaded_icons_are_painted_one_a_frame_on_show_and_maps_are_left_to_their_showing(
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
            var root = new SceneObject("Screen");
            foreach (var sprite in new[] { close, map, close, next })
                root.AddChild(sprite.Name).AddComponent<Image>().Sprite = sprite;
            root.AddChild("Blank").AddComponent<Image>();
            return root;
        });

        screen.Build();
        Assert.Equal(afterLoad, string.Join(" ", painted));
        Step(3);
        Assert.Equal(afterFrames, string.Join(" ", painted));
    }
}
