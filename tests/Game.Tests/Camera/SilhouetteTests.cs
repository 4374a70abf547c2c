/*
 * Checks what the hero's silhouette shows through and which character has one. Every case starts
 * with Lily recruited, so that control can pass to her. Cover depends on the camera's view as well
 * as on the hero's position, so the rig is snapped to him before the question is asked.
 */
namespace Tidehaven.Tests;

public sealed class SilhouetteTests : GameTest
{
    public SilhouetteTests() => StartGame(profile => Recruit(profile, Cast.Lily));

    private static Silhouette Shape => Body.GetComponent<Silhouette>()!;

    [Theory]
    [InlineData("north of the first oak", 0.4f, 9.6f, "Oak")]
    [InlineData("below the cliff by the workshop", -1.6f, 16.5f, "Ground")]
    [InlineData("south of the first oak", -0.2f, 5.5f, null)]
    [InlineData("in the gully, clear of the cliff", 4f, 15f, null)]
    [InlineData("on the beach", 0f, -2f, null)]
    public void The_driven_hero_shows_through_only_what_hides_them(string place, float x, float z, string? cover)
    {
        Body.Navigator.WarpTo(new Vector3(x, 0f, z), Quaternion.Identity, samplePosition: false);
        Advance(0.1f);
        TargetCamera.Instance.WarpToTargetPosition();

        // Guards the case itself: a hero who slid off the chosen spot would make the cover below
        // meaningless.
        Assert.True(Vector2.Distance(Body.Transform.Position.XZ, new Vector2(x, z)) < 0.1f, $"The hero stands {place}");
        Assert.Equal(cover, Shape.CoverIn(TargetCamera.Instance.MainCamera.View)?.Object.Name);
    }

    [Fact]
    public void Only_the_body_that_the_player_drives_has_a_silhouette()
    {
        Assert.Equal([Shape], RenderScene.Current.Silhouettes.ToArray());
        Assert.True(Shape.Renderers.ToArray().OfType<SkinnedMeshRenderer>().Any());

        // The hero is kept in a local before control passes, so the last assertion still speaks of
        // the body that was driven first.
        var (hero, lily) = (Body, Crew.CrewmateAIs.Single().Character);
        Player.ControlledCharacter = lily;
        Advance(2f);

        Assert.Equal([lily.GetComponent<Silhouette>()!], RenderScene.Current.Silhouettes.ToArray());
        Assert.False(hero.GetComponent<Silhouette>()!.Enabled);
    }
}
