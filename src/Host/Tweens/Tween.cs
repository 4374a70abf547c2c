namespace Tidehaven.Host;

public enum LoopType { Restart, Yoyo }

/// <summary>A change over time. It plays from its creation and is killed when it completes.</summary>
public abstract class Tween : IBound, IAwaited
{
    private Action? _ended;
    private bool _hasBegun;

    private protected Tween(float duration)
    {
        Duration = duration > 0f ? duration : 0f;
        World.Current.System<TweenRunner>().Add(this);
    }

    event Action? IAwaited.Ended { add => _ended += value; remove => _ended -= value; }

    /// <summary>Of one loop, without the delay.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds played, including the delay.</summary>
    public float Elapsed { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    bool IAwaited.IsOver => !IsActive || IsComplete;

    internal bool IsPaused { get; set; }
    internal bool IsNested { get; set; }
    internal bool UsesRealTime { get; set; }
    internal bool OutlivesCompletion { get; set; }
    internal bool OutlivesDeactivation { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Func<float, float>? Shape { get; set; }
    internal object? Target { get; set; }
    internal SceneObject? Link { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }
    internal float TotalTime => Delay + Duration * (Loops < 0 ? 1 : Loops);

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Goes back to the start and pauses there.</summary>
    public void Rewind()
    {
        if (IsActive) Reset();
        Pause();
    }

    /// <summary>Jumps to the end and fires the callbacks. An endless tween has no end to jump to.</summary>
    public void Complete()
    {
        if (Loops >= 0) Seek(float.PositiveInfinity);
    }

    public void Kill(bool complete = false)
    {
        if (complete) Complete();
        if (!IsActive) return;

        IsActive = false;
        Link?.Bound?.Remove(this);
        OnKilled();
        Log.Guard(Killed);
        ReleaseWaiters();
    }

    /// <summary>Shows the tween as it is this many seconds after its creation.</summary>
    public void Seek(float time)
    {
        if (!IsActive || IsComplete && time >= Elapsed) return;
        if (Target is Entity { IsDestroyed: true })
        {
            Kill();
            return;
        }

        try
        {
            Show(time);
        }
        catch (Exception exception)
        {
            // A tween often outlives what it moves; that is its normal end, not a fault.
            if (exception is not DestroyedException) Log.Exception(exception, Target as Entity);
            Kill();
        }
    }

    bool IBound.OutlivesDeactivation => OutlivesDeactivation;
    void IBound.End() => Kill();

    internal virtual void Reset()
    {
        (Elapsed, IsComplete) = (0f, false);
        if (_hasBegun && Target is not Entity { IsDestroyed: true }) Render(0f);
    }

    /// <summary>Runs once, when the delay is over.</summary>
    private protected virtual void Begin() { }
    private protected virtual void OnLooped() { }
    private protected virtual void OnKilled() { }
    private protected abstract void Render(float progress);

    private void Show(float time)
    {
        if (time < Delay)
        {
            (Elapsed, IsComplete) = (time, false);
            return;
        }

        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
            Log.Guard(Started);
        }

        bool done = Loops >= 0 && time >= TotalTime - 1e-6f;
        float cycles = done ? Loops : Duration > 0f ? (time - Delay) / Duration : 0f;
        int loop = done ? Loops - 1 : (int)cycles;
        if (LoopType == LoopType.Restart && Duration > 0f && loop > (int)(MathF.Max(Elapsed - Delay, 0f) / Duration)) OnLooped();

        (Elapsed, IsComplete) = (done ? TotalTime : time, done);
        Render(LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - (cycles - loop) : cycles - loop);
        Updated?.Invoke();
        if (!done || !IsActive) return;

        Log.Guard(Completed);
        ReleaseWaiters();
        if (IsComplete && !IsNested && !OutlivesCompletion) Kill();
    }

    private void ReleaseWaiters()
    {
        var waiters = _ended;
        _ended = null;
        waiters?.Invoke();
    }
}

/// <summary>Moves one value from where it is when the tween begins to an end value.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private T? _start;

    internal Tween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) : base(duration) =>
        (_get, _set, EndValue, _blend) = (get, set, end, blend);

    public T StartValue { get => _start ?? _get(); set => _start = value; }
    public T EndValue { get; set; }

    internal Func<T, T, T>? Sum { get; init; }
    internal Func<T, T, float>? Distance { get; init; }
    private bool IsRelative { get; set; }
    private bool IsSpeedBased { get; set; }

    /// <summary>Starts from this value, which is written at once.</summary>
    public Tween<T> From(T start)
    {
        _start = start;
        _set(start);
        return this;
    }

    /// <summary>Plays from the end value back to the current one.</summary>
    public Tween<T> From()
    {
        var start = IsRelative ? Sum!(_get(), EndValue) : EndValue;
        (EndValue, IsRelative) = (_get(), false);
        return From(start);
    }

    /// <summary>The end value is an offset from the start.</summary>
    public Tween<T> Relative()
    {
        IsRelative = true;
        return this;
    }

    /// <summary>The duration is a speed in units per second.</summary>
    public Tween<T> SpeedBased()
    {
        IsSpeedBased = true;
        return this;
    }

    private protected override void Begin()
    {
        _start ??= _get();
        if (IsRelative) EndValue = Sum!(StartValue, EndValue);
        if (IsSpeedBased) Duration = Duration > 0f ? Distance!(StartValue, EndValue) / Duration : 0f;
    }

    private protected override void Render(float progress)
    {
        float eased = Shape?.Invoke(progress) ?? Ease.OutQuad.Evaluate(progress);
        _set(_blend(StartValue, EndValue, eased));
    }
}
