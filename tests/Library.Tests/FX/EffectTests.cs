/*
 * Covers visual effects that change with time or with the camera: pooled particles, billboards,
 * visibility reports, and colour and size animation. Tests build objects in a simulated world,
 * advance its clock and read the state the components leave behind. Several cases depend on which
 * clock is used or on what happens in the first frames, so the lengths of the advances matter.
 */
namespace Tidehaven.Library.Tests;

public sealed class EffectTests : WorldTest
{
    [Fact]
    public void A_pooled_effect_parks_itself_when_it_stops_and_plays_again_when_reused()
    {
        var template = new SceneObject("Splash");
        template.AddComponent<ParticleSystem>(splash => (splash.Duration, splash.Lifetime, splash.Bursts) = (0.1f, 0.3f, [new(4)]));
        var original = template.AddComponent<PoolableParticleFX>();

        var first = Pool.Instance.Spawn(original);
        AdvanceUntil(() => !first.Object.ActiveSelf, 0.5f);

        Assert.Same(first, Pool.Instance.Spawn(original));
        // At 0.2 seconds the reused effect's particles, which live 0.3, are still in the air. An
        // effect that kept its stopped state from the first run would have parked itself by now.
        Advance(0.2f);
        Assert.True(first.ParticleSystem.IsPlaying);
        AdvanceUntil(() => !first.Object.ActiveSelf, 0.3f);
    }

    [Fact]
    public void A_billboard_waits_for_a_camera_and_a_handler_for_the_view()
    {
        var sign = SceneObject.Create("Sign");
        sign.AddComponent<SpriteRenderer>();
        sign.AddComponent<Billboard>(billboard => billboard._mode = Billboard.ModeType.Vertical);
        var sleeper = sign.AddChild("Sleeper").AddComponent<Sleeper>();
        sign.AddComponent<AutoInitializeVisibilityTrigger>(trigger => trigger._root = sign);
        Step(2);
        // With no camera the handler is told once that it is not visible, and the second frame
        // does not repeat the report.
        Assert.Equal([false], sleeper.Reports);

        var camera = Scenery.Place("Camera", new Vector3(-10f, 10f, 0f)).AddComponent<Camera>(camera => camera.IsMain = true);
        camera.Transform.Rotation = Quaternion.Euler(45f, 90f, 0f);
        Step();

        Assert.Equal([false, true], sleeper.Reports);
        // The camera looks 45 degrees down along X. Vertical mode drops the height part of that
        // direction, so the sign turns to face along X and stays upright.
        Scenery.AssertNear(Vector3.Right, sign.Transform.Forward);
    }

    [Fact]
    public void While_the_game_is_paused_colour_runs_on_and_size_stands_still()
    {
        var gem = SceneObject.Create("Gem");
        var sprite = gem.AddComponent<SpriteRenderer>(sprite => sprite.Color = Color.Red);
        gem.AddComponent<SizeOverTime>(size => size.Size = Curve.Linear(0f, 1f, 1f, 9f));
        var color = gem.AddComponent<ColorOverTime>(color =>
            (color.Gradient, color.Duration, color.PingPong, color.Loop) = (new Gradient(Color.Black, Color.White), 2f, true, false));
        Time.Scale = 0f;

        Advance(1.5f);
        // Ping-pong spends half of the 2 seconds going to white and half coming back, so 1.5
        // seconds is halfway down.
        Assert.Equal(0.5f, sprite.Color.G, 0.02f);
        Advance(0.6f);

        // After 2.1 seconds the run is over: the component switches itself off and gives back the
        // sprite's own red, not the gradient's black.
        Assert.Equal((false, Color.Red, Vector3.One), (color.Enabled, sprite.Color, gem.Transform.LocalScale));
    }

    [Fact]
    public void Colour_pulses_share_by_weight_and_expire()
    {
        var blender = new ColorBlender();
        blender.Add(Curve.Linear(0f, 0.6f, 1f, 0.6f), Color.Red, 0.5f);
        blender.Add(Curve.Linear(0f, 0.2f, 2f, 0.2f), Color.Blue, 0f);
        // The weights 0.6 and 0.2 add up to 0.8, which makes the shares 0.75 and 0.25. Alpha is
        // the larger weight, not the sum.
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 0.6f).ToString(), blender.GetColor(Color.Clear).ToString());

        Advance(1f);
        Assert.Equal(Color.Blue.WithAlpha(0.2f), blender.GetColor(Color.Clear));
        Advance(1.1f);
        Assert.Equal(Color.Grey, blender.GetColor(Color.Grey));
    }

    private sealed class Sleeper : Component, IVisibilityTriggerHandler
    {
        public List<bool> Reports { get; } = [];

        public void OnVisibilityChanged(bool isVisible) => Reports.Add(isVisible);
    }
}
