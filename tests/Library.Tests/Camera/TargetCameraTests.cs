/*
 * Runs a camera rig through following, shaking and screen changes, and reads the outcome from its
 * pivot and cameras. The constructor builds a chain of root, pivot and holder, hands the parts to
 * the rig while it is being added and lets 0.2 seconds pass, so that tests start from a settled
 * rig. They then call the rig, advance time and compare positions or angles.
 */
namespace Tidehaven.Library.Tests;

public sealed class TargetCameraTests : WorldTest
{
    private readonly TargetCamera _rig;

    public TargetCameraTests()
    {
        var root = SceneObject.Create("Rig");
        var pivot = root.AddChild("Pivot");
        var holder = pivot.AddChild("Holder");
        _rig = root.AddComponent<TargetCamera>(rig =>
        {
            (rig._targetTransform, rig._positionTransform) = (pivot.Transform, holder.Transform);
            rig._mainCamera = holder.AddComponent<Camera>(camera => camera.FieldOfView = 30f);
            rig._uiCamera = holder.AddComponent<Camera>();
        });
        Advance(0.2f);
    }

    private Vector3 Pivot => _rig.TargetTransform.Position;

    [Fact]
    public void The_rig_glides_to_its_target_within_its_bounds_and_stays_when_the_target_is_destroyed()
    {
        var target = Scenery.Place("Target", new Vector3(10f, 0f, 30f));
        _rig.ScrollBounds = new Bounds(Vector3.Zero, new Vector3(40f));
        _rig.TrackedTargetTransform = target.Transform;

        Advance(0.1f);
        Assert.InRange(Pivot.X, 5f, 7f);
        Advance(1f);
        // The bounds are 40 wide around zero, so they reach 20 to each side: the target's Z of 30
        // is held at 20, while its X of 10 passes unchanged.
        Scenery.AssertNear(new Vector3(10f, 0f, 20f), Pivot);

        Entity.DestroyNow(target);
        Advance(1f);
        Scenery.AssertNear(new Vector3(10f, 0f, 20f), Pivot);
    }

    [Fact]
    public void A_new_shake_retunes_a_running_one_but_cannot_lengthen_it()
    {
        _rig.Shake(0.5f, 2f, 0.2f);
        _rig.Shake(7.5f, 0.3f, 0.2f);

        var heights = Enumerable.Range(0, 24).Select(_ =>
        {
            Step();
            return Pivot.Y;
        }).ToList();
        Advance(0.4f);

        // The second argument is the full swing, so 0.3 moves the pivot 0.15 up and down. Had the
        // first call's 2 stayed in force, the peaks could come near 1.
        Assert.Equal(0.15f, heights.Max(), 0.01f);
        Assert.Equal(-0.15f, heights.Min(), 0.01f);
        Assert.Equal(Vector3.Zero, Pivot);
    }

    // A stopped shake keeps a magnitude just above the idle one until a frame of more than a millisecond has faded it.
    [Theory]
    [InlineData(0f, 1f / 60f)]
    [InlineData(1f, 0.0005f)]
    public void Stopping_a_shake_on_frames_of_almost_no_time_leaves_the_pivot_in_place(float timeScale, float frameTime)
    {
        _rig.Shake(5f, 1f, 0.1f);
        (Time.Scale, FrameTime) = (timeScale, frameTime);
        _rig.Shake(0f, 0f, 0f);
        Step();

        Assert.Equal(Vector3.Zero, Pivot);
    }

    [Fact]
    public void A_taller_screen_widens_both_cameras_but_not_the_authored_field_of_view()
    {
        World.ScreenSize = new Vector2Int(1080, 2400);
        Step();

        // The screen's ratio 2400 / 1080 is 1.25 times 16 / 9, and 30 * 1.25 = 37.5. The UI camera
        // was given no angle here and still ends at the main camera's.
        Scenery.AssertNear(new Vector3(37.5f, 37.5f, 30f), new Vector3(_rig.MainCamera.FieldOfView, _rig.UICamera.FieldOfView, _rig.FOV));
    }
}
