/*
 * Checks that AskReadying leaves a request which TakeReadying hands out once, not before the first
 * picture, and uncovered if it had to wait for that.
 */
namespace Tidehaven.Host.Tests;

public sealed class ReadyingTests : WorldTest
{
    [Fact]
    public void Readying_asked_before_the_first_picture_waits_for_it_uncovered_and_is_then_found_and_taken_once()
    {
        var scene = RenderScene.Current;
        (scene.IsPresented, scene.AwaitsFirstPicture) = (true, true);
        World.Current.Add(new SceneObject("Level"));

        scene.AskReadying();
        Assert.Null(scene.TakeReadying());

        scene.AwaitsFirstPicture = false;
        Assert.False(scene.TakeReadying()?.IsCovered);
        Assert.Null(scene.TakeReadying());

        // A level built later, behind its cover, is readied at once.
        scene.AskReadying();
        Assert.True(scene.TakeReadying()?.IsCovered);
        Assert.Null(scene.TakeReadying());
    }

    [Fact]
    public void Without_a_window_nothing_is_readied()
    {
        // IsPresented is not set here, unlike in the test above, so asking with a level in the
        // world still yields null.
        var scene = RenderScene.Current;
        World.Current.Add(new SceneObject("Level"));

        scene.AskReadying();
        Assert.Null(scene.TakeReadying());
    }
}
