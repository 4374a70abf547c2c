/*
 * Checks where looping prop animations stand after a given time. Each test builds bare scene
 * objects, adds the animation component, advances the world clock and reads the transform, with no
 * island or game started.
 */
namespace Tidehaven.Tests;

public sealed class PropMotionTests : WorldTest
{
    [Fact]
    public void A_floating_prop_freezes_when_switched_off_and_starts_again_from_the_top()
    {
        var floating = SceneObject.Create("Boat").AddComponent<FloatingAnimation>();
        Advance(3f);
        floating.Enabled = false;
        Advance(2f);
        // Three seconds of motion end at -0.15, and the two seconds switched off must not change
        // that. Switching on again resets the height to 0 immediately, before any time passes.
        Assert.Equal(-0.15f, floating.Transform.Position.Y, 0.001f);

        floating.Enabled = true;
        Assert.Equal(0f, floating.Transform.Position.Y);
    }

    /// <summary>
    /// At 3.5 seconds the shuttle, taking 1 second each way, is halfway up its fourth leg or down
    /// it, at 0.5 either way. The glint runs on past its end point, reaching 2 at 2 seconds, and
    /// starts over after 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.2f, 1f)]
    [InlineData(2f, 0f, 1f, 2f)]
    [InlineData(3.5f, 0.5f, 1.1f, 0.5f)]
    public void Looping_props_keep_to_their_cycles(float seconds, float shuttled, float pulsed, float swept)
    {
        var shuttle = SceneObject.Create("Shuttle").AddComponent<MoveYoyoAnimation>(m => (m._endPosition, m._duration) = (Vector3.Up, 1f));
        var pulse = SceneObject.Create("Pulse").AddComponent<ScaleYoyoAnimation>();
        var glint = SceneObject.Create("Glint")
            .AddComponent<ReflectionAnimation>(r => (r._endPosition, r._duration, r._delay) = (Vector3.Up, 1f, 3f));
        Advance(seconds);

        Assert.Equal(shuttled, shuttle.Transform.Position.Y, 0.04f);
        Assert.Equal(pulsed, pulse.Transform.LocalScale.X, 0.01f);
        Assert.Equal(swept, glint.Transform.Position.Y, 0.04f);
    }
}
