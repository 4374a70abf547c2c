/*
 * Compares icons painted in advance for a loading scene with the same icons painted on demand.
 * Loading a scene that shows the first set starts their painting, while the main thread paints a
 * second set of separate sprites. Both lists must name the same icons in the same order, because
 * they are compared pair by pair.
 */
namespace Tidehaven.Tests;

public sealed class IconsAheadTests : WorldTest
{
    private const string Badge = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <defs>
            <radialGradient id="g"><stop offset="0" stop-color="#FFE58A"/><stop offset="1" stop-color="#E0902A"/></radialGradient>
          </defs>
          <circle cx="32" cy="32" r="27" fill="url(#g)" stroke="#2B2140" stroke-width="4"/>
          <path d="M32 14L37 27L51 27L40 36L44 50L32 41L20 50L24 36L13 27L27 27Z" fill="#FFF" opacity="0.8"/>
        </svg>
        """;

    /// <summary>
    /// Each picture is painted twice at once: ahead, from the scene, and on the main thread, as a screen first shown then would,
    /// the chests from clones made meanwhile, as the rewards do.
    /// </summary>
    [Fact]
    public void Icons_painted_ahead_have_the_pixels_of_those_painted_on_first_use_while_the_main_thread_paints_too()
    {
        RenderScene.Current.IsPresented = true;
        var chest = new Shot(Size: 256, Yaw: 180, Pitch: 4);
        Sprite[] ahead =
        [
            .. RewardChests.All.Select(reward => reward.Template.Icon(chest)), MapModels.Cave(2).Icon(), ItemModels.CaveTicket.Icon(),
            Sprite.FromSvg("Badge", Badge),
        ];

        // The sprites are put on images in the scene, as that is how the loader comes to know
        // which to paint.
        Scenes.LoadNow(new AssetReference(() =>
        {
            var scene = new SceneObject("Scene");
            foreach (var sprite in ahead)
                RectTransform.Create(sprite.Name, scene.Transform).Object.AddComponent<Image>().Sprite = sprite;
            return scene;
        }));
        Sprite[] here =
        [
            .. RewardChests.All.Select(reward => Entity.Clone(reward.Template).Icon(chest)), MapModels.Cave(2).Icon(),
            ItemModels.CaveTicket.Icon(), Sprite.FromSvg("Badge", Badge),
        ];
        // Reading Pixels paints a picture on this thread if that has not been done yet.
        foreach (var sprite in here)
            _ = sprite.Texture.Pixels;

        // Waits on IsPainted and not on Pixels, which would paint the picture here and hide a
        // failure to paint ahead.
        Assert.True(SpinWait.SpinUntil(() => ahead.All(sprite => sprite.Texture.IsPainted), TimeSpan.FromSeconds(20)));
        Assert.All(ahead.Zip(here), pair => Assert.Equal(pair.Second.Texture.Pixels, pair.First.Texture.Pixels));
    }
}
