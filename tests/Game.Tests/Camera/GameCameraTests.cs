/*
 * Drives the game camera through simulated time and reads the result from the rig, the renderers
 * and the render settings. The constructor loads an island and starts the game, so each test
 * begins with a running world and the two camera singletons ready. Most tests build a trigger with
 * Volume, warp the rig in or out, advance past the blend and compare. The pan test queues its
 * stops with Pan, whose callbacks write to _shown.
 */
namespace Tidehaven.Tests;

public sealed class GameCameraTests : GameTest
{
    /// <summary>
    /// Written by the callback of each pan as it plays, so it records both the order of the pans
    /// and where the rig stood at that moment.
    /// </summary>
    private readonly List<string> _shown = [];

    public GameCameraTests()
    {
        UseIsland("01.01");
        StartGame();
    }

    private static GameCamera Camera => GameCamera.Instance;
    private static TargetCamera Rig => TargetCamera.Instance;

    [Fact]
    public void The_high_angle_shot_outranks_a_volume_and_lasts_until_its_last_user_leaves()
    {
        var volume = Volume<CameraModifierTrigger>(volume => volume._distance = 40f);
        // Waiting 1.2 seconds outlasts the longest blend asked for here, 1 second, and rounding
        // hides what is left of the easing. Yaw must stay at 20 throughout.
        void Expect(float pitch, float distance, bool bends, Action act)
        {
            act();
            Advance(1.2f);
            Assert.Equal((pitch, 20f, distance, bends),
                (MathF.Round(Rig.Pitch), MathF.Round(Rig.Yaw), MathF.Round(Rig.Distance), Camera.UsesWorldBending));
        }

        Expect(42f, 40f, true, () => Rig.WarpTo(new Vector3(20f, 0f, -3f)));
        // The move leaves one box for the other: z = -3 lies only in the first (-7 to 1) and z = 6
        // only in the second (-1 to 7). The volume must keep its hold while either box is still
        // occupied.
        Expect(42f, 40f, true, () => Camera.To(0.5f, new Vector3(20f, 0f, 6f)));
        // Two ids ask for the same shot. Releasing id 1 changes nothing, and releasing id 2 hands
        // the view back to the volume, whose distance is 40 again.
        Expect(55f, 78f, false, () => Array.ForEach([1, 2], id => Camera.SetHighAngleShot(true, 1f, id)));
        Expect(55f, 78f, false, () => Camera.SetHighAngleShot(false, 1f, 1));
        Expect(42f, 40f, true, () => Camera.SetHighAngleShot(false, 1f, 2));
        Expect(42f, 78f, true, () => volume.Enabled = false);
        Expect(42f, 40f, true, () => volume.Enabled = true);
    }

    [Fact]
    public void A_move_catches_up_with_a_walker_and_then_follows_it()
    {
        var walker = Scenery.Place("Walker", new Vector3(10f, 0f, 0f)).Transform;
        // The walker needs 3 seconds and the camera move takes 1, so the target is still under way
        // when the move ends. Advancing 4 seconds leaves one more for the smoothing to settle.
        walker.TweenPosition(new Vector3(10f, 0f, 30f), 3f);

        Camera.To(1f, walker, distance: 30f);
        Advance(4f);

        Scenery.AssertNear(walker.Position, Rig.CurrentPosition);
        // Pitch, distance and smoothing time are packed into a vector only to compare them within
        // one tolerance.
        Scenery.AssertNear(new Vector3(42f, 30f, 0.1f), new Vector3(Rig.Pitch, Rig.Distance, Rig.PositionSmoothTime));
    }

    [Fact]
    public void Pans_play_in_order_skip_destroyed_targets_and_pick_up_latecomers()
    {
        Pan("first", 10f);
        // The target is destroyed while its step is already queued and before any time passes, so
        // its callback must never write to _shown.
        Entity.Destroy(Pan("gone", 20f));
        Pan("second", 30f);
        // Waiting for the rig to track the hero again, and not only for two entries, means that
        // "late" arrives after the queue has let go of the camera.
        AdvanceUntil(() => _shown.Count == 2 && Rig.TrackedTargetTransform == Body.CameraTrackingTransform);

        Pan("late", 40f);
        AdvanceUntil(() => _shown.Count == 3 && Cutscene.CanStart());

        Assert.Equal(["first at 10", "second at 30", "late at 40"], _shown);
        Assert.Same(Body.CameraTrackingTransform, Rig.TrackedTargetTransform);
    }

    [Fact]
    public void A_storm_volume_blends_its_weather_in_and_out_and_leaves_the_fog_alone()
    {
        var rain = SceneObject.Create("Rain").AddComponent<ParticleSystem>(rain => (rain.Loop, rain.Rate) = (true, 80f));
        Volume<EnvironmentCameraTrigger>(storm => (storm._ambientSkyColor, storm._particleSystemsToStartEmitting) = (Color.Blue, [rain]));
        // Read before the rig enters, because the volume sets no fog and the value must be the
        // same inside.
        var fogEnd = RenderSettings.FogEndDistance;

        Rig.WarpTo(Vector3.Right * 20f);
        Advance(3.2f);
        Assert.Equal((true, 80f, Color.Blue, fogEnd),
            (rain.EmissionEnabled, rain.Rate, RenderSettings.AmbientSkyColor, RenderSettings.FogEndDistance));

        Rig.WarpTo(Vector3.Zero);
        Advance(3.2f);
        Assert.Equal((false, RenderSettings.DaySky), (rain.EmissionEnabled, RenderSettings.AmbientSkyColor));
    }

    [Fact]
    public void A_mountain_is_cut_away_while_the_camera_is_inside()
    {
        var shell = Scenery.Block(Vector3.Up * 16f, new Vector3(28f)).Transform;
        shell.GetComponent<Collider>()!.Enabled = false;
        var mountain = Volume<MountainCameraTrigger>(mountain =>
            (mountain._meshesTransform, mountain._meshCombiner) = (shell, new SceneObject("Shell").AddComponent<MeshCombiner>()));
        mountain.Run(mountain.Build());
        // No time is advanced after the build is started, so the combined renderer has to exist by
        // this point.
        var combined = World.Roots.Single(root => root.Name == "Shell").GetComponentInChildren<Renderer>()!;

        Rig.WarpTo(Vector3.Right * 20f);
        Advance(0.4f);
        // At 0.4 seconds the cut is still under way and the section height is on its way through
        // the mountain. At 1.1 seconds the renderer is off and has its shared toon material back.
        Assert.InRange(combined.SharedMaterial.GetFloat("_SectionAltitude"), 5f, 14f);
        Advance(0.7f);
        Assert.Equal((false, Materials.Toon, 55f), (combined.Enabled, combined.SharedMaterial, MathF.Round(Rig.Pitch)));

        Rig.WarpTo(Vector3.Zero);
        Advance(1.1f);
        Assert.Equal((true, Materials.Toon), (combined.Enabled, combined.SharedMaterial));
    }

    [Fact]
    public void A_character_that_faded_out_after_a_hit_comes_back_in_its_own_colours()
    {
        var body = SceneObject.Create("Body").AddComponent<MeshRenderer>();
        var effects = body.Object.AddComponent<CharacterFX>();
        effects.Flash(Color.Red);
        Advance(0.3f);

        effects.FadeVisible(false);
        Advance(0.1f);
        Assert.True(body.Resolve(ShaderHash.OverlayColor).W > 1f);
        Advance(0.1f);
        Assert.Equal((Shaders.AlphaToon, 0f), (body.Material.Shader, body.Material.GetFloat(ShaderHash.Alpha)));

        // No time passes before the assertion, so this one assignment must undo the whole fade at
        // once: the opaque shader, full alpha and no overlay left from the flash or the fade.
        effects.IsVisible = true;
        Assert.Equal((Shaders.Toon, 1f, 0f),
            (body.Material.Shader, body.Material.GetFloat(ShaderHash.Alpha), body.Resolve(ShaderHash.OverlayColor).W));
    }

    /// <summary>
    /// Dragging moves the view against the finger, hence the negative shift. With ScreenBorders it
    /// is the second of holding at the edge that carries the view 10 units to the right.
    /// </summary>
    [Theory]
    [InlineData(ObservationMode.ScrollType.Drag, -2f, 0.05f)]
    [InlineData(ObservationMode.ScrollType.ScreenBorders, 10f, 0.4f)]
    [InlineData(ObservationMode.ScrollType.Disabled, 0f, 0.01f)]
    public void A_finger_dragged_to_the_right_edge_and_held_for_a_second_scrolls_the_view(
        ObservationMode.ScrollType scroll, float expectedShift, float tolerance)
    {
        var screen = World.Add(new SceneObject("Surface", new RectTransform()));
        // The highest sorting order puts this surface in front of the game's own interface, so the
        // finger lands on it.
        screen.AddComponent<Canvas>(canvas => canvas.SortingOrder = int.MaxValue);
        screen.AddComponent<Raycaster>();
        screen.AddComponent<Image>(image => image.RaycastTarget = true);
        var surface = screen.AddComponent<PointerListener>();
        screen.AddComponent<ObservationMode>(mode => (mode._eventTrigger, mode.Scroll) = (surface, scroll));
        Advance(1.2f);
        var start = Rig.CurrentPosition;

        Input.Press(new Vector2(472f, 480f));
        Input.Move(new Vector2(520f, 480f));
        Advance(1f);
        Input.Release();
        // The shift is measured a second after the release, so it includes any motion that runs
        // on.
        Advance(1f);

        Scenery.AssertNear(start + Rig.PositionTransform.Right * expectedShift, Rig.CurrentPosition, tolerance);
    }

    /// <summary>Two overlapping boxes around (20, 0, 0).</summary>
    private T Volume<T>(Action<T> setUp) where T : CameraTrigger, new()
    {
        var volume = new SceneObject("Volume");
        // Each box is 8 wide, so they span z from -7 to 1 and from -1 to 7, with x from 16 to 24.
        // The origin lies outside both, which is why tests warp there to leave.
        foreach (var z in new[] { -3f, 3f })
            volume.AddChild("Box", new Vector3(20f, 0f, z)).AddComponent<BoxCollider>(box => box.Size = new Vector3(8f));
        return World.Add(volume.AddComponent(setUp));
    }

    private SceneObject Pan(string name, float x)
    {
        var target = Scenery.Place(name, Vector3.Right * x);
        Camera.AddPanStep(target.Transform, Note, lightweight: true);
        return target;

        // An iterator runs nothing until it is stepped, so the note is taken when the pan plays
        // and not when it is queued.
        IEnumerator<Wait> Note()
        {
            _shown.Add($"{name} at {Rig.CurrentPosition.X:F0}");
            yield return Wait.Seconds(0.2f);
        }
    }
}
