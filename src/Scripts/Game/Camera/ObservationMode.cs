/*
 * Lets a finger move the camera's target across the island within the current camera bounds.
 * Enabling puts the player in aerial mode and glides the rig to the nearest allowed point; input
 * then changes _targetPosition, and Update passes it to the rig with its height eased. Scroll
 * decides whether dragging or holding near a screen edge does the moving.
 */
namespace Tidehaven.Scripts;

/// <summary>While enabled, the player looks over the island from above and scrolls it with a finger.</summary>
public sealed class ObservationMode : Component
{
    public enum ScrollType { Drag, ScreenBorders, Disabled }

    private const float SettleTime = 0.25f;
    private const float GlideSmoothTime = 0.3f;
    private const float GlideStiffening = 0.6f;
    private const float BorderShare = 0.1f;
    private const float BorderSpeed = 10f;
    private const float UnitsPerScreenHeight = 40f;
    private const float HeightSmoothTime = 0.2f;
    private const float MaxHeightSpeed = 20f;

    internal PointerListener _eventTrigger = null!;

    private float _enableTime;
    private Vector3 _targetPosition;
    private Vector2? _holdScreenPosition;
    private float _smoothCameraYVelocity;

    public ScrollType Scroll { get; set; }

    private static TargetCamera Rig => TargetCamera.Instance;

    protected override void Awake()
    {
        _eventTrigger.Dragged.Add(OnDragged);
        _eventTrigger.Down.Add(Hold);
        _eventTrigger.Up.Add(_ => _holdScreenPosition = null);
    }

    protected override void OnEnable()
    {
        Game.Instance.Player.SetAerialMode(true);
        // Both positions start equal, so the first Update after the settle time causes no jump.
        Rig.TargetPosition = _targetPosition = CameraBoundsGroup.Current!.GetClosestPoint(Rig.CurrentPosition);
        _enableTime = Time.Now;
        Rig.PositionSmoothTime = GlideSmoothTime;
        Run(StiffenGlide());
    }

    protected override void OnDisable()
    {
        if (Game.HasInstance)
            Game.Instance.Player.SetAerialMode(false);
    }

    protected override void Update()
    {
        if (Time.Now - _enableTime < SettleTime)
            return;
        // A held edge moves the view 10 units a second on each pulled axis, whatever the frame
        // rate; a corner pulls on both.
        if (Scroll == ScrollType.ScreenBorders && _holdScreenPosition is { } held)
            _targetPosition = GetCameraMovePosition(new Vector2(BorderPull(held.X), BorderPull(held.Y)) * (Time.Delta * BorderSpeed));
        var height =
            Maths.SmoothDamp(Rig.TargetPosition.Y, _targetPosition.Y, ref _smoothCameraYVelocity, HeightSmoothTime, MaxHeightSpeed);
        Rig.TargetPosition = _targetPosition.WithY(height);
    }

    /// <summary>
    /// A share of 0.05 gives -1, 0.5 gives 0 and 0.95 gives 1.
    /// </summary>
    private static float BorderPull(float share) => share < BorderShare ? -1f : share > 1f - BorderShare ? 1f : 0f;

    /// <summary>Where the view's centre meets the ground after the camera slides by an offset in its own plane.</summary>
    private static Vector3 GetCameraMovePosition(Vector2 offset)
    {
        var (holder, current) = (Rig.PositionTransform, Rig.CurrentPosition);
        var origin = holder.Position + holder.Right * offset.X + holder.Up * offset.Y;
        // With the ground at 0, the origin at 20 and a forward Y of -0.8, the distance is 25. A
        // level view divides by zero, which floats allow, and the check below then keeps the
        // current point.
        var distance = (current.Y - origin.Y) / holder.Forward.Y;
        return MathF.Abs(holder.Forward.Y) > 1e-6f && distance > 0f && CameraBoundsGroup.Current is { } group
            ? group.GetClosestPoint(origin + holder.Forward * distance)
            : current;
    }

    private IEnumerator<Wait> StiffenGlide()
    {
        yield return Wait.Seconds(SettleTime);
        while (Enabled && Rig.PositionSmoothTime > 0f)
        {
            // Smoothing falls from 0.3 to 0 at 0.6 a second, so the glide is stiff half a second
            // after the settle time.
            Rig.PositionSmoothTime = MathF.Max(Rig.PositionSmoothTime - GlideStiffening * Time.Delta, 0f);
            yield return Wait.Frame;
        }
    }

    private void OnDragged(PointerEvent pointer)
    {
        Hold(pointer);
        // The minus sign makes the ground follow the finger: 100 pixels on a screen 1000 high
        // slide the camera 4 units the other way.
        if (Scroll == ScrollType.Drag)
            _targetPosition = GetCameraMovePosition(pointer.Delta * (-UnitsPerScreenHeight / Screen.Height));
    }

    private void Hold(PointerEvent pointer)
    {
        if (Scroll == ScrollType.ScreenBorders)
            _holdScreenPosition = pointer.Position / new Vector2(Screen.Width, Screen.Height);
    }
}
