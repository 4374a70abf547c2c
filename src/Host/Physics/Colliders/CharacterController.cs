namespace Tidehaven.Host;

/// <summary>One contact of a character controller's move. The direction and length are those of the whole move.</summary>
public readonly record struct ControllerHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength);

/// <summary>
/// An upright capsule that is moved by hand and slides along whatever is solid. The object's rotation and scale do not affect it.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 6;
    private const int MaxRecoveries = 6;
    private const float Negligible = 1e-6f;
    private const float StepTolerance = 0.02f;

    /// <summary>A slope too steep to climb still counts as being underfoot down to this normal.</summary>
    private const float UnderfootNormalY = 0.5f;

    /// <summary>The least share of a blocked move that goes sideways, so that two walkers who meet head on get past each other.</summary>
    private const float Sidestep = 0.35f;

    public const float DefaultRadius = 0.35f;

    /// <summary>How far characters that stand inside each other part per move.</summary>
    private const float PartingStep = 0.04f;

    private readonly CapsuleSweeper _sweeper = new();
    private readonly List<CapsuleContact> _contacts = [];
    private readonly List<Component> _listeners = [];
    private RoundVolume? _capsule;
    private float _walkableNormalY;

    public Vector3 Center { get; set => Change(ref field, value); } = Vector3.UnitY;
    public float Height { get; set => Change(ref field, value); } = 1.9f;
    public float Radius { get; set => Change(ref field, value); } = DefaultRadius;

    /// <summary>The distance that the capsule keeps from everything.</summary>
    public float SkinWidth { get; set; } = 0.05f;

    /// <summary>The steepest slope that can be walked up, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    public float StepOffset { get; set; } = 0.4f;
    public bool OverlapRecovery { get; set; } = true;

    /// <summary>While set, this controller's own moves are not stopped by other controllers.</summary>
    public bool PassesCharacters { get; set; }

    /// <summary>Whether the last move ended on something below.</summary>
    public bool IsGrounded { get; private set; }

    private Vector3 HalfCore => new(0, MathF.Max(Height * 0.5f - Radius, 0), 0);
    private float SoleHeight => Center.Y - HalfCore.Y - Radius - SkinWidth;

    /// <summary>Moves at once: up, then across, then down. Adds no gravity.</summary>
    public void Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.LengthSquared())) return;
        _walkableNormalY = MathF.Cos(SlopeLimit * Maths.Deg2Rad) - 1e-3f;
        _contacts.Clear();

        var start = Transform.Position;
        var position = start;
        var across = motion.Flat;
        Gather(position, motion);
        if (OverlapRecovery)
        {
            Recover(ref position, motion);
            across += Parting(position);
        }

        if (motion.Y > 0 && _sweeper.Sweep(ref position, new Vector3(0, motion.Y, 0), out var ceiling)) _contacts.Add(ceiling);
        var climbed = SlideAcross(ref position, across);
        var grounded = motion.Y < 0 ? SlideDown(ref position, -motion.Y) : climbed;
        if (!grounded && IsGrounded && motion.Y <= 0) grounded = KeepToGround(ref position, across.Length());

        if (position != start) Transform.Position = position;
        Report(motion);
        IsGrounded = grounded;
    }

    /// <summary>Moves by a horizontal velocity for one frame, with a frame's worth of gravity.</summary>
    public void SimpleMove(Vector3 velocity) => Move((velocity.Flat + Physics.Gravity * Time.Delta) * Time.Delta);

    private protected override Volume Place()
    {
        var center = Transform.Position + Center;
        return (_capsule ??= new RoundVolume()).Place(center - HalfCore, center + HalfCore, Radius);
    }

    private void Gather(Vector3 position, Vector3 motion)
    {
        var reach = motion.Length() + PartingStep;
        var room = new Vector3(reach, reach + StepOffset + SkinWidth, reach);
        _sweeper.Gather(this, new Segment3(Center - HalfCore, Center + HalfCore), Radius + SkinWidth,
            new Extent(position - room, position + room));
    }

    private void Recover(ref Vector3 position, Vector3 motion)
    {
        for (var i = 0; i < MaxRecoveries; i++)
        {
            var overlap = _sweeper.DeepestOverlap(position, withCharacters: false);
            if (overlap.Gap > -2 * CapsuleSweeper.GrazeDepth) return;

            // Ground lifts straight up, or a body would drift down every slope it is put on.
            position -= (overlap.Normal.Y >= _walkableNormalY ? Vector3.UnitY / overlap.Normal.Y : overlap.Normal) * overlap.Gap;
            Gather(position, motion);
        }
    }

    // Characters part by an ordinary move, so that one never pushes another into a wall.
    private Vector3 Parting(Vector3 position)
    {
        var overlap = _sweeper.DeepestOverlap(position, withCharacters: true);
        return overlap.Gap > -2 * CapsuleSweeper.GrazeDepth
            ? default
            : overlap.Normal.Flat.Normalized * MathF.Min(-overlap.Gap, PartingStep);
    }

    /// <summary>Covers a horizontal motion, up ramps and steps and along walls, and says whether it climbed any ground.</summary>
    private bool SlideAcross(ref Vector3 position, Vector3 wanted)
    {
        Vector3 left = wanted, slope = Vector3.UnitY, lastWall = default;
        var climbed = false;
        for (var i = 0; i < MaxSlides && left.Length() > Negligible; i++)
        {
            var from = position;
            var rise = MathF.Max(-Vector3.Dot(left, slope) / slope.Y, 0);
            if (!_sweeper.Sweep(ref position, left.WithY(rise), out var contact)) break;
            _contacts.Add(contact);
            left -= (position - from).Flat;

            if (IsWalkable(contact))
            {
                (slope, climbed) = (contact.Normal, true);
                continue;
            }

            if (TryStep(ref position, left, contact)) return true;

            // Whatever is too steep is as good as upright: sliding along its own plane would lift the body.
            var wall = contact.Normal.Flat.Normalized;
            left = Deflect(left, wall, contact.Collider is CharacterController);
            if (Vector3.Dot(left, wanted) < -Negligible * Negligible || Vector3.Dot(left.Normalized, lastWall) < -0.05f) break;
            lastWall = wall;
        }

        return climbed;
    }

    private static Vector3 Deflect(Vector3 motion, Vector3 wall, bool isCharacter)
    {
        var along = motion - wall * MathF.Min(Vector3.Dot(motion, wall), 0);
        var least = motion.Length() * Sidestep;
        if (!isCharacter || along.Length() >= least) return along;
        var side = new Vector3(-wall.Z, 0, wall.X);
        return side * (Vector3.Dot(motion, side) < -Negligible ? -least : least);
    }

    private bool TryStep(ref Vector3 position, Vector3 motion, in CapsuleContact obstacle)
    {
        var highest = position.Y + SoleHeight + StepOffset + StepTolerance;
        if (obstacle.Point.Y > highest || obstacle.Collider is CharacterController) return false;

        var lifted = position;
        _sweeper.Sweep(ref lifted, new Vector3(0, StepOffset + StepTolerance, 0), out _);
        var landed = lifted;
        if (_sweeper.Sweep(ref landed, motion, out _)) return false;
        if (!_sweeper.Sweep(ref landed, new Vector3(0, position.Y - lifted.Y, 0), out var tread)) return false;
        if (tread.Point.Y > highest || !Supports(tread, position)) return false;
        position = landed;
        return true;
    }

    /// <summary>Sinks until something holds the body, slipping off what cannot, and says whether it has ground underfoot.</summary>
    private bool SlideDown(ref Vector3 position, float distance)
    {
        var bottom = position.Y - distance;
        var heading = -Vector3.UnitY;
        Vector3 lastSlope = default;
        var underfoot = false;
        for (var i = 0; i < MaxSlides; i++)
        {
            if (!_sweeper.Sweep(ref position, heading * MathF.Max(position.Y - bottom, 0), out var contact)) return underfoot;
            _contacts.Add(contact);
            if (Supports(contact, position)) return true;
            underfoot |= contact.Normal.Y > UnderfootNormalY;

            // Between two slopes the only way down is their crease; where that is level, the body is wedged and stands.
            heading = Vector3.ProjectOnPlane(-Vector3.UnitY, contact.Normal);
            var crease = Vector3.Cross(contact.Normal, lastSlope).Normalized;
            if (Vector3.Dot(heading, lastSlope) < 0) heading = crease * -crease.Y;
            if (heading.Y > -0.01f) return true;
            lastSlope = contact.Normal;
        }

        return true;
    }

    /// <summary>Follows ground that falls away by no more than a step, so that walking downhill is never a series of small falls.</summary>
    private bool KeepToGround(ref Vector3 position, float stride)
    {
        var lowered = position;
        var reach = stride > 0 ? MathF.Max(StepOffset, stride) + SkinWidth : SkinWidth;
        if (!_sweeper.Sweep(ref lowered, new Vector3(0, -reach, 0), out var contact) || !Supports(contact, lowered)) return false;
        position = lowered;
        _contacts.Add(contact);
        return true;
    }

    private bool IsWalkable(in CapsuleContact contact) =>
        contact.Normal.Y >= _walkableNormalY && contact.Collider is not CharacterController;

    // The round foot meets the rim of a step, or a log, at a steep angle, and yet can stand on it.
    private bool Supports(in CapsuleContact contact, Vector3 position) =>
        IsWalkable(contact) || (contact.Collider is not CharacterController && contact.Normal.Y > 0
            && (contact.Collider.Volume.Extent.Max.Y <= position.Y + SoleHeight + StepOffset + StepTolerance
                || _sweeper.IsOnLevelFace(contact.Point, _walkableNormalY)));

    private void Report(Vector3 motion)
    {
        if (_contacts.Count == 0) return;
        _listeners.Clear();
        _listeners.AddRange(Object.ComponentList);
        var length = motion.Length();
        var direction = length > 0 ? motion / length : default;

        // By index, because a listener may move the controller again.
        for (var i = 0; i < _contacts.Count; i++)
        {
            var hit = new ControllerHit(_contacts[i].Collider, _contacts[i].Point, _contacts[i].Normal, direction, length);
            for (var j = 0; j < _listeners.Count; j++) _listeners[j].ReceiveControllerHit(hit);
        }
    }
}
