/*
 * Checks how a request to prepare the scene is handed over: Prepare records it, TakePreparation
 * gives it out once and withholds it while the first picture is awaited. A request that waited
 * comes out uncovered, a later one covered.
 */
namespace Tidehaven.Host.Tests;

public sealed class PreparationTests : WorldTest
{
    [Fact]
    public void A_preparation_asked_before_the_first_picture_waits_for_it_uncovered_and_is_then_found_and_taken_once()
    {
        var scene = RenderScene.Current;
        (scene.IsPresented, scene.AwaitsFirstPicture) = (true, true);
        World.Current.Add(new SceneObject("Level"));

        scene.Prepare();
        Assert.True(scene.IsPreparationAsked);
        Assert.Null(scene.TakePreparation());

        scene.AwaitsFirstPicture = false;
        Assert.False(scene.TakePreparation()?.IsCovered);
        Assert.False(scene.IsPreparationAsked);
        Assert.Null(scene.TakePreparation());

        // A level built later, behind its cover, is readied at once.
        scene.Prepare();
        Assert.True(scene.TakePreparation()?.IsCovered);
    }
}
