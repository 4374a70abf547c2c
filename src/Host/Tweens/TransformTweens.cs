/*
 * Builds tweens that read and write a transform's position, rotation or scale through closures.
 * Plain moves go from the value found when the tween begins to an end value. Jumps, punches and
 * shakes instead supply their own blend function, which computes an offset from the start for each
 * progress: Arc for jumps, Wobble for the other two. Punch and ShakePosition lay out the swings
 * when the tween is created, and Wobble then runs through them.
 */
namespace Tidehaven.Host;

/// <summary>Tweens of a transform's pose. Each has the transform as its target.</summary>
public static class TransformTweens
{
    extension(Transform t)
    {
        public Tween<Vector3> TweenPosition(Vector3 end, float seconds) => Tweens.To(() => t.Position, v => t.Position = v, end, seconds).Targeting(t);
        public Tween<float> TweenPositionX(float end, float seconds) => t.TweenAxis(0, local: false, end, seconds);
        public Tween<float> TweenPositionY(float end, float seconds) => t.TweenAxis(1, local: false, end, seconds);
        public Tween<float> TweenPositionZ(float end, float seconds) => t.TweenAxis(2, local: false, end, seconds);

        public Tween<Vector3> TweenLocalPosition(Vector3 end, float seconds) =>
            Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, seconds).Targeting(t);

        public Tween<float> TweenLocalPositionX(float end, float seconds) => t.TweenAxis(0, local: true, end, seconds);
        public Tween<float> TweenLocalPositionY(float end, float seconds) => t.TweenAxis(1, local: true, end, seconds);
        public Tween<float> TweenLocalPositionZ(float end, float seconds) => t.TweenAxis(2, local: true, end, seconds);

        public Tween<Vector3> TweenScale(Vector3 end, float seconds) => Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, seconds).Targeting(t);
        public Tween<Vector3> TweenScale(float end, float seconds) => t.TweenScale(new Vector3(end), seconds);
        // Each write reads the scale afresh and replaces X alone, so a tween of another axis can
        // run at the same time.
        public Tween<float> TweenScaleX(float end, float seconds) => Tweens.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale.WithX(v), end, seconds).Targeting(t);
        public Tween<float> TweenScaleY(float end, float seconds) => Tweens.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale.WithY(v), end, seconds).Targeting(t);

        public Tween<Quaternion> TweenRotation(Quaternion end, float seconds) => Tweens.To(() => t.Rotation, v => t.Rotation = v, end, seconds).Targeting(t);
        public Tween<Quaternion> TweenRotation(Vector3 angles, float seconds) => t.TweenRotation(Quaternion.Euler(angles), seconds);

        public Tween<Quaternion> TweenLocalRotation(Quaternion end, float seconds) =>
            Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, end, seconds).Targeting(t);

        // The angles become a single rotation here, which loses whole turns: 360 degrees ends
        // where it began. TweenSpin scales the angles before converting them, and so keeps the
        // turns.
        public Tween<Quaternion> TweenLocalRotation(Vector3 angles, float seconds) => t.TweenLocalRotation(Quaternion.Euler(angles), seconds);

        /// <summary>Turns by the angles about the object's own axes; they may be whole turns.</summary>
        public Tween<Quaternion> TweenSpin(Vector3 angles, float seconds) => new Tween<Quaternion>(
            () => t.LocalRotation, v => t.LocalRotation = v, default, seconds, (start, _, k) => start * Quaternion.Euler(angles * k)).Targeting(t);

        // The direction is worked out once, from where the transform stands at this call; moving
        // it later does not change the end rotation.
        public Tween<Quaternion> TweenLookAt(Vector3 point, float seconds, bool yawOnly = false) =>
            t.TweenRotation(Quaternion.LookRotation(yawOnly ? (point - t.Position).Flat : point - t.Position), seconds);

        // The power is the height of each hop, and the count is how many hops share the duration.
        public Tween<Vector3> TweenJump(Vector3 end, float power, int count, float seconds) =>
            t.Path(local: false, end, seconds, (a, b, k) => Arc(a, b, k, power, count));

        public Tween<Vector3> TweenLocalJump(Vector3 end, float power, int count, float seconds) =>
            t.Path(local: true, end, seconds, (a, b, k) => Arc(a, b, k, power, count));

        /// <summary>Jumps to a point on a target that may move meanwhile.</summary>
        public Tween<Vector3> TweenJump(Transform target, Vector3 localOffset, float power, int count, float seconds)
        {
            // Holds the last known landing point. The blend below renews it on each render while
            // the target exists, and keeps the old one once the target is gone, so the jump still
            // lands.
            var end = target.TransformPoint(localOffset);
            return t.Path(local: false, end, seconds, (a, _, k) => Arc(a, end = target ? target.TransformPoint(localOffset) : end, k, power, count));
        }

        /// <summary>Springs out by the punch and settles; the elasticity is how far it swings to the other side.</summary>
        public Tween<Vector3> PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) => new Tween<Vector3>(
            () => t.LocalScale, v => t.LocalScale = v, default, seconds, Wobble(Punch(punch, seconds, vibrato, elasticity))).Eased(Ease.Linear).Targeting(t);

        // The end value is left at default because Wobble ignores it and returns to the start.
        public Tween<Vector3> PunchPosition(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
            t.Path(local: true, default, seconds, Wobble(Punch(punch, seconds, vibrato, elasticity)));

        public Tween<Quaternion> PunchRotation(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f)
        {
            // Called with a zero start, the wobble yields the bare offset as angles, which are
            // then applied on top of the starting rotation.
            var wobble = Wobble(Punch(punch, seconds, vibrato, elasticity));
            return new Tween<Quaternion>(
                () => t.LocalRotation, v => t.LocalRotation = v, default, seconds,
                (start, _, k) => start * Quaternion.Euler(wobble(default, default, k))).Eased(Ease.Linear).Targeting(t);
        }

        public Tween<Vector3> ShakePosition(float seconds, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
            t.ShakePosition(seconds, new Vector3(strength), vibrato, randomness, fadeOut);

        /// <summary>Each swing goes back the way it came, give or take the randomness in degrees.</summary>
        public Tween<Vector3> ShakePosition(float seconds, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        {
            // All draws are made now, not while playing, so a rewound or looping shake repeats the
            // same swings.
            var random = World.Current.Random;
            var direction = random.OnUnitSphere;
            var swings = new Vector3[SwingCount(seconds, vibrato)];
            for (int i = 0; i < swings.Length; i++)
            {
                // Turns back the other way, then tilts by up to the randomness: at 0 the swings
                // stay on one line, at 90 they may go off sideways.
                direction = Quaternion.AngleAxis(random.Range(0f, randomness), random.OnUnitSphere) * -direction;
                // The strength scales each axis. With four swings the fade gives 1, 0.75, 0.5 and
                // 0.25; the cast to float keeps the division from rounding down to 0.
                swings[i] = direction * strength * (fadeOut ? 1f - (float)i / swings.Length : 1f);
            }

            return t.Path(local: true, default, seconds, Wobble(swings));
        }

        private Vector3 Read(bool local) => local ? t.LocalPosition : t.Position;

        private void Write(bool local, Vector3 position)
        {
            if (local) t.LocalPosition = position;
            else t.Position = position;
        }

        // Axes 0, 1 and 2 are X, Y and Z. Each write reads the position again and changes one
        // element, so movement on the other axes meanwhile is kept.
        private Tween<float> TweenAxis(int axis, bool local, float end, float seconds) =>
            Tweens.To(() => t.Read(local)[axis], v => t.Write(local, t.Read(local).WithElement(axis, v)), end, seconds).Targeting(t);

        // Sum and Distance are what Relative and SpeedBased need when the tween begins. The ease
        // is linear because the route shapes its own motion; with no shape set, Tween<T>.Render
        // would bend the whole course with OutQuad.
        private Tween<Vector3> Path(bool local, Vector3 end, float seconds, Func<Vector3, Vector3, float, Vector3> route) =>
            new Tween<Vector3>(() => t.Read(local), v => t.Write(local, v), end, seconds, route) { Sum = Vector3.Add, Distance = Vector3.Distance }
                .Eased(Ease.Linear).Targeting(t);
    }

    /// <summary>
    /// Adds a hop to the straight line between the points. With a count of 2, progress 0.25 is the
    /// top of the first hop, at full power, and 0.5 is back on the line. At 1 the repeat wraps to
    /// 0, so the jump ends exactly on its target.
    /// </summary>
    private static Vector3 Arc(Vector3 from, Vector3 to, float t, float power, int count) =>
        Vector3.Lerp(from, to, t) + Vector3.Up * power * Ease.ThereAndBack.Evaluate(Maths.Repeat(t * count, 1f));

    /// <summary>
    /// One less than the vibrato times the seconds, since the return to the start adds a leg: 10
    /// over 1 second gives 9 swings and 10 legs. Short times still get one swing.
    /// </summary>
    private static int SwingCount(float seconds, int vibrato) => Math.Max((int)(vibrato * seconds) - 1, 1);

    private static Vector3[] Punch(Vector3 punch, float seconds, int vibrato, float elasticity)
    {
        int count = SwingCount(seconds, vibrato);
        // Even swings go with the punch and odd ones against it, all shrinking. Four swings at
        // elasticity 0.5 give 1, -0.375, 0.5 and -0.125 times the punch; at elasticity 0 the odd
        // ones only return to rest.
        return [.. Enumerable.Range(0, count).Select(i => punch * (1f - (float)i / count) * (i % 2 == 0 ? 1f : -Maths.Clamp01(elasticity)))];
    }

    /// <summary>From the start through each offset and back to the start.</summary>
    private static Func<Vector3, Vector3, float, Vector3> Wobble(Vector3[] swings)
    {
        // The zero offsets at both ends make the motion leave from the start value and settle
        // there again.
        Vector3[] points = [default, .. swings, default];
        return (start, _, t) =>
        {
            // Spreads the progress evenly over the legs: three swings make five points and four
            // legs, so 0.625 becomes 2.5, halfway through the third leg. The clamp keeps an ease
            // that overshoots within the points.
            float along = Maths.Clamp01(t) * (points.Length - 1);
            // At progress 1 the index would be the last point, with none after it; the cap stays
            // on the last leg and reads its end instead.
            int index = Math.Min((int)along, points.Length - 2);
            // Each leg starts fast and slows towards its point, so the swing lingers at its peaks.
            return start + Vector3.Lerp(points[index], points[index + 1], Ease.OutQuad.Evaluate(along - index));
        };
    }
}
