/*
 * Builds tweens from a getter, a setter and an interpolation function, sets them up through
 * chained calls, and advances the listed ones by one step per Tick. Calls that act on a target ask
 * the current world's runner for a snapshot of matching tweens, then work through it. Tick kills
 * tweens whose link or target is gone, moves the playing ones on, and last drops inactive and
 * nested ones from the list. The runner leaves nested tweens out of target lookups and never
 * advances or completes them itself.
 */
namespace Tidehaven.Host;

/// <summary>Makes and kills tweens, and sets their options. The default ease is out-quad.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each use, so calls go to whichever world is current at that moment.
    /// </summary>
    private static TweenRunner Runner => World.Current.System<TweenRunner>();

    /// <summary>
    /// At t == 1 the end value itself is returned, so rounding can't leave the result just short of
    /// it. The unclamped lerp lets an ease that leaves 0..1 overshoot.
    /// </summary>
    public static Tween<float> To(Func<float> get, Action<float> set, float end, float seconds) =>
        new(get, set, end, seconds, static (a, b, t) => t == 1f ? b : Maths.LerpUnclamped(a, b, t))
        {
            Sum = static (a, b) => a + b,
            Distance = static (a, b) => MathF.Abs(b - a),
        };

    /// <summary>
    /// Widening to double before subtracting keeps a large range from overflowing int. Math.Round
    /// takes halves to the even number: from 0 to 5 at t = 0.5 gives 2.5, which is set as 2.
    /// </summary>
    public static Tween<int> To(Func<int> get, Action<int> set, int end, float seconds) =>
        new(get, set, end, seconds, static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t))
        {
            Sum = static (a, b) => a + b,
            Distance = static (a, b) => Math.Abs(b - a),
        };

    public static Tween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new(get, set, end, seconds, Vector2.Lerp) { Sum = Vector2.Add, Distance = Vector2.Distance };

    public static Tween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new(get, set, end, seconds, Vector3.Lerp) { Sum = Vector3.Add, Distance = Vector3.Distance };

    public static Tween<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds) =>
        new(get, set, end, seconds, Quaternion.Slerp) { Sum = Quaternion.Multiply, Distance = static (a, b) => Quaternion.Angle(a, b) };

    public static Tween<Color> To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(get, set, end, seconds, static (a, b, t) => t == 1f ? b : Color.LerpUnclamped(a, b, t))
        {
            Sum = static (a, b) => a + b,
            Distance = static (a, b) => Vector4.Distance(a.Rgba, b.Rgba),
        };

    /// <summary>
    /// The getter returns the captured start, so nothing is read back from wherever the setter
    /// writes.
    /// </summary>
    public static Tween<float> Value(float from, float to, float seconds, Action<float> set) => To(() => from, set, to, seconds);
    public static Sequence Sequence() => new();

    /// <summary>Reserves room; more tweens than this are still fine.</summary>
    public static void SetCapacity(int tweens, int sequences) => Runner.Reserve(tweens + sequences);
    public static bool IsTweening(object target) => Runner.Of(target).Any(tween => tween.IsPlaying);

    public static void Kill(object? target, bool complete = false)
    {
        // Of returns an array of its own, so callbacks may add tweens during the loop. A null
        // target matches nothing.
        foreach (var tween in Runner.Of(target)) tween.Kill(complete);
    }

    public static void Complete(object? target)
    {
        foreach (var tween in Runner.Of(target)) tween.Complete();
    }

    public static void Rewind(object? target)
    {
        // Goes from the newest to the oldest, so where two tweens write the same value, the older
        // one writes last.
        foreach (var tween in Runner.Of(target).Reverse()) tween.Rewind();
    }

    public static void KillTweens(this Entity target, bool complete = false) => Kill(target, complete);

    /// <summary>
    /// Generic over the tween's own type, so a chain started on a sequence or a typed tween keeps
    /// that type. The tuples assign first and then hand the tween back.
    /// </summary>
    extension<T>(T tween) where T : Tween
    {
        public T Eased(Ease ease, float strength = Easing.DefaultStrength, float period = 0f) => tween.Eased(t => ease.Evaluate(t, strength, period));
        public T Eased(Curve curve) => tween.Eased(curve.Evaluate);
        public T Eased(Func<float, float> shape) => (tween.Shape = shape, tween).tween;
        public T Delayed(float seconds) => (tween.Delay = seconds, tween).tween;

        /// <summary>Ignores the time scale.</summary>
        public T RealTime(bool realTime = true) => (tween.UsesRealTime = realTime, tween).tween;

        /// <summary>-1 loops for ever.</summary>
        public T Looped(int count, LoopType type = LoopType.Restart) => (tween.Loops = count == 0 ? 1 : count, tween.LoopType = type, tween).tween;

        /// <summary>Stays alive when complete, so that it can be restarted.</summary>
        public T Reusable() => (tween.OutlivesCompletion = true, tween).tween;
        public T Paused() => (tween.IsPaused = true, tween).tween;

        /// <summary>Names the object by which the tween can be killed.</summary>
        public T Targeting(object target) => (tween.Target = target, tween).tween;
        public T OnStart(Action callback) => (tween.Started += callback, tween).tween;
        public T OnUpdate(Action callback) => (tween.Updated += callback, tween).tween;
        public T OnComplete(Action callback) => (tween.Completed += callback, tween).tween;

        /// <summary>Also fires after completion.</summary>
        public T OnKill(Action callback) => (tween.Killed += callback, tween).tween;

        /// <summary>
        /// Is killed, without completing, when the owner's object is deactivated or destroyed; or, unless killed on deactivation,
        /// only when it is destroyed, playing on while the object is switched off.
        /// </summary>
        public T LinkedTo(SceneEntity owner, bool killedOnDeactivation = true)
        {
            (tween.Link, tween.OutlivesDeactivation) = (owner.Object, !killedOnDeactivation);
            (owner.Object.Bound ??= []).Add(tween);
            return tween;
        }
    }
}

internal sealed class TweenRunner : WorldSystem
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);
    public void Reserve(int count) => _tweens.EnsureCapacity(count);

    /// <summary>
    /// Matches by Equals rather than by reference, and includes paused tweens that are still
    /// active.
    /// </summary>
    public Tween[] Of(object? target)
    {
        List<Tween>? found = null;
        foreach (var tween in _tweens)
        {
            if (target is not null && tween is { IsActive: true, IsNested: false } && target.Equals(tween.Target)) (found ??= []).Add(tween);
        }

        return found?.ToArray() ?? [];
    }

    public void Tick()
    {
        // The count is read once, so tweens added by callbacks wait for the next Tick; indexing
        // also tolerates such additions, where foreach would throw.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            float step = tween.UsesRealTime ? Time.UnscaledDelta : Time.Delta;
            // The kill check comes before Seek, so a tween found dead here isn't advanced again. A
            // link that is inactive but not destroyed, with OutlivesDeactivation set, falls
            // through and plays on. With a step of 0, as when scaled time stands still, nothing is
            // sought.
            if (tween.Link is { ActiveInHierarchy: false } link && (link.IsDestroyed || !tween.OutlivesDeactivation)
                || tween.Target is Entity { IsDestroyed: true }) tween.Kill();
            else if (tween is { IsPlaying: true, IsNested: false } && step > 0f) tween.Seek(tween.Elapsed + step);
        }

        // Removal waits until the loop is over, because removing inside it would shift the
        // indexes.
        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    /// <summary>Tweens without a duration show in the frame that made them.</summary>
    public void FinishInstant()
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { IsPlaying: true, IsNested: false, TotalTime: 0f } tween) tween.Complete();
        }
    }
}
