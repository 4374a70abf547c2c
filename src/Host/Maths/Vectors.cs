/*
 * Extends the platform's vectors and quaternions with directions, clamped moves, angles and
 * smoothing. The Vector2 versions of length and angle helpers lift their input to z = 0 and reuse
 * the Vector3 code. Normalized returns exactly zero for very short vectors, and the rotation
 * builders test for that to catch unusable directions. Angles are degrees throughout and become
 * radians only at calls into the maths library. In a quaternion product, the right-hand rotation
 * applies first.
 */
namespace Tidehaven.Host;

/// <summary>Directions and helpers for our left-handed, y-up space.</summary>
public static class Vector3Extensions
{
    /// <summary>
    /// Vectors no longer than this count as zero in Normalized.
    /// </summary>
    private const float Tiny = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);

        /// <summary>Of length 1, or zero for a zero vector.</summary>
        public Vector3 Normalized => v.Length() is var length && length > Tiny ? v / length : default;

        /// <summary>Without its height.</summary>
        public Vector3 Flat => new(v.X, 0f, v.Z);

        public Vector2 XZ => new(v.X, v.Z);
        public Vector2 XY => new(v.X, v.Y);
        public Vector3 WithX(float x) => new(x, v.Y, v.Z);
        public Vector3 WithY(float y) => new(v.X, y, v.Z);
        public Vector3 WithZ(float z) => new(v.X, v.Y, z);

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => a + (b - a) * Maths.Clamp01(t);
        public static Vector3 ClampLength(Vector3 value, float max) => value.LengthSquared() > max * max ? value.Normalized * max : value;
        // Neither argument needs unit length. A zero onto gives zero, so ProjectOnPlane with a
        // zero normal returns the value unchanged.
        public static Vector3 Project(Vector3 value, Vector3 onto) => onto.Normalized * Vector3.Dot(value, onto.Normalized);
        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        // The test for a zero gap matters when maxStep is negative, where the division would
        // otherwise be 0 / 0.
        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) is var gap && (gap <= maxStep || gap == 0f) ? target : current + (target - current) / gap * maxStep;

        // Atan2 stays accurate near 0 and 180 degrees and needs no unit vectors. Adding 0 turns a
        // negative zero positive; without it a zero vector could give 180 instead of 0.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.Rad2Deg;

        // Forward to Right about Up gives +90. When the turn has no part along the axis, Sign(0)
        // makes the result positive.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>Critically damped smoothing; the time step defaults to the frame time.</summary>
        public static Vector3 SmoothDamp(
            Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity, float? deltaTime = null)
        {
            float step = deltaTime ?? Time.Delta;
            // With no time passed, position and velocity both stay as they are, and the velocity
            // division-free path below is not entered.
            if (step <= 0f) return current;

            // Keeps the stiffness finite when the smooth time is zero.
            smoothTime = MathF.Max(smoothTime, 0.0001f);
            float stiffness = 2f / smoothTime, decay = MathF.Exp(-stiffness * step);
            // Shortening the offset limits the speed: the spring then chases a point nearer than
            // the real target.
            var offset = Vector3.ClampLength(current - target, maxSpeed * smoothTime);
            var drift = (velocity + stiffness * offset) * step;
            // The exact solution of a critically damped spring, so large steps stay stable. From 1
            // to 0 at rest, with smooth time and step both 1: stiffness 2, decay 0.135, drift 2,
            // and next is 3 * 0.135 = 0.41.
            var next = current - offset + (offset + drift) * decay;
            // Positive when next lies beyond the target as seen from the start. The result then
            // snaps to the target and the velocity is cleared, so it does not swing back.
            bool overshoots = Vector3.Dot(target - current, next - target) > 0f;
            velocity = overshoots ? default : (velocity - stiffness * drift) * decay;
            return overshoots ? target : next;
        }
    }
}

public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => new(0f, -1f);
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => new(-1f, 0f);

        /// <summary>Of length 1, or zero for a zero vector.</summary>
        public Vector2 Normalized => v.ToVector3().Normalized.XY;

        public Vector2 WithX(float x) => new(x, v.Y);
        public Vector2 WithY(float y) => new(v.X, y);
        public Vector3 ToVector3(float z = 0f) => new(v, z);

        /// <summary>Laid on the ground plane: y becomes z.</summary>
        public Vector3 OnGround(float height = 0f) => new(v.X, height, v.Y);

        public static Vector2 LerpClamped(Vector2 a, Vector2 b, float t) => a + (b - a) * Maths.Clamp01(t);
        public static Vector2 ClampLength(Vector2 value, float max) => Vector3.ClampLength(new(value, 0f), max).XY;
        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) => Vector3.MoveTowards(new(current, 0f), new(target, 0f), maxStep).XY;
        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(new(from, 0f), new(to, 0f));
        // Measured about +z, so Right to Up is +90.
        public static float SignedAngle(Vector2 from, Vector2 to) => Vector3.SignedAngle(new(from, 0f), new(to, 0f), Vector3.UnitZ);
    }
}

/// <summary>Rotations in degrees. Euler angles apply about z, then x, then y; positive yaw turns +z to +x.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion q)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        // The conjugate equals the inverse only for a quaternion of unit length.
        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>Each angle in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                double x = q.X, y = q.Y, z = q.Z, w = q.W;
                // Dividing by the squared length lets quaternions that have drifted from unit
                // length read correctly.
                double sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
                // Straight up or down, yaw and roll turn about the same line and cannot be told
                // apart, so the whole turn goes to yaw and roll is 0.
                if (Math.Abs(sinPitch) > 0.9999999)
                    return new(sinPitch > 0 ? 90f : 270f, Degrees(Math.Atan2(2 * (w * y - x * z), w * w + x * x - y * y - z * z)), 0f);

                // Asin only reaches -90..90, so steeper pitches read back as an equivalent set:
                // Euler(100, 0, 0) returns (80, 180, 180).
                return new(
                    Degrees(Math.Asin(sinPitch)),
                    Degrees(Math.Atan2(2 * (w * y + x * z), w * w + z * z - x * x - y * y)),
                    Degrees(Math.Atan2(2 * (w * z + x * y), w * w + y * y - x * x - z * z)));
            }
        }

        // The library takes yaw first, hence y before x.
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == default ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.Deg2Rad);

        /// <summary>Turns +z along the direction; a zero direction gives no rotation.</summary>
        public static Quaternion LookRotation(Vector3 direction, Vector3? up = null)
        {
            var forward = direction.Normalized;
            if (forward == default) return Quaternion.Identity;

            var right = Vector3.Cross(up ?? Vector3.UnitY, forward).Normalized;
            // A direction parallel to up leaves no sideways axis, so the shortest turn from +z is
            // used instead.
            if (right == default) return Quaternion.FromToRotation(Vector3.UnitZ, forward);

            // The rows are where x, y and z end up. The order of the cross product matters:
            // swapped, it would point up downwards.
            var basis = Matrix4x4.Create(new Vector4(right, 0f), new(Vector3.Cross(forward, right), 0f), new(forward, 0f), Vector4.UnitW);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            // Parallel and opposite vectors have no cross product, yet a half turn needs some
            // perpendicular axis. X serves as the helper unless from lies close to it: turning +x
            // to -x uses Y and so goes about z.
            if (axis.Normalized == default) axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a) * b;
            // A quaternion and its negative are the same rotation; the absolute W picks the
            // shorter turn, so the result lies in 0..180.
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.Rad2Deg;
        }

        // The comparison also covers identical rotations with a zero step, which would otherwise
        // divide by zero. At 90 degrees apart with a limit of 30, Slerp goes a third of the way.
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    private static float Degrees(double radians)
    {
        // Rounding away the quaternion's own error lets right angles read back exactly.
        double degrees = radians * 180 / Math.PI, whole = Math.Round(degrees);
        if (Math.Abs(degrees - whole) < 1e-4) degrees = whole;
        // Adding 360 lifts negative angles, so -90 becomes 270. The last remainder comes after
        // narrowing to float, which could round up to 360.
        return (float)((degrees + 360) % 360) % 360f;
    }
}
