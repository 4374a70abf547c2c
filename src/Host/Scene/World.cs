namespace Tidehaven.Host;

/// <summary>What a run takes from its surroundings. The same options and input give the same run.</summary>
public sealed record WorldOptions
{
    public required string DataFolder { get; init; }
    public int Seed { get; init; }

    /// <summary>When set, the calendar starts here and advances with the frames instead of following the machine's clock.</summary>
    public DateTime? StartTime { get; init; }
    public Vector2Int ScreenSize { get; init; } = new(540, 960);

    /// <summary>
    /// Where the screen's size is not known yet as the world begins, such as in a window still opening: asked for, and waited
    /// on, the first time the world's size is read, in place of <see cref="ScreenSize"/>.
    /// </summary>
    public Func<Vector2Int>? ScreenSizeToCome { get; init; }
    public string CultureName { get; init; } = "en-US";
    public bool IsDevelopmentBuild { get; init; }
}

/// <summary>One run of the game: it owns every object, system and static, and leaves a clean slate when disposed.</summary>
public sealed class World : IDisposable
{
    public const float MaxFrameTime = 1f / 60f;
    private const float MaxCatchUp = 0.1f;

    private static World? _current;

    private readonly HookList _starts = new(Hook.Start), _fixedUpdates = new(Hook.FixedUpdate);
    private readonly HookList _updates = new(Hook.Update), _lateUpdates = new(Hook.LateUpdate);
    private readonly List<(Entity Entity, double Due)> _doomed = [];
    private readonly Stack<List<Component>> _spareLists = [];
    private readonly RoutineScheduler _routines;
    private readonly TweenRunner _tweens;
    private WorldSystem[] _systems = [];
    private long _serial;
    private Vector2Int _screenSize;
    private Func<Vector2Int>? _screenSizeToCome;

    public World(WorldOptions options)
    {
        if (_current is not null) throw new InvalidOperationException("Dispose the running world first.");
        _current = this;
        Options = options;
        (_screenSize, _screenSizeToCome) = (options.ScreenSize, options.ScreenSizeToCome);
        GameRandom = new(options.Seed);
        Random = new(~options.Seed);
        MainThread = System<MainThread>();
        _routines = System<RoutineScheduler>();
        _tweens = System<TweenRunner>();
        RunStatics.Remember();
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");
    public static bool Exists => _current is not null;

    /// <summary>The running world, if any, read once: another thread may see it end at any moment.</summary>
    internal static World? Running => _current;

    public WorldOptions Options { get; }
    public Vector2Int ScreenSize
    {
        get
        {
            if (_screenSizeToCome is { } toCome)
                (_screenSize, _screenSizeToCome) = (toCome(), null);
            return _screenSize;
        }
        set => (_screenSize, _screenSizeToCome) = (value, null);
    }

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>For the host's own draws, so that particles and shakes never change the course of the game.</summary>
    public RandomStream Random { get; }
    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }

    /// <summary>The quit hooks are over, or were skipped, and the objects are being destroyed.</summary>
    public bool IsTearingDown { get; private set; }

    /// <summary>Set once the game has asked to quit; whoever drives the world then calls <see cref="Quit"/>.</summary>
    public int? ExitCode { get; internal set; }
    public double GameSeconds { get; private set; }
    public double UnscaledSeconds { get; private set; }
    public double RealSeconds { get; private set; }

    internal List<SceneObject> RootList { get; } = [];
    internal MainThread MainThread { get; }
    internal RandomStream GameRandom { get; }
    internal float Delta { get; private set; }
    internal float UnscaledDelta { get; private set; }
    internal float TimeScale { get; set; } = 1f;
    internal int Frame { get; private set; }

    /// <summary>
    /// Loads a program's types ahead of its first world, so that the world does not wait for them as it starts. It reads and runs
    /// nothing of the game, so it may run on another thread while the program waits for something else.
    /// </summary>
    public static void LoadTypes(System.Reflection.Assembly program) => RunStatics.Load(program);

    /// <summary>This run's instance of a system, made on first use.</summary>
    public T System<T>() where T : WorldSystem, new()
    {
        if (ReferenceEquals(Slot<T>.World, this)) return Slot<T>.System!;

        (Slot<T>.World, Slot<T>.System) = (this, new T());
        _systems = [.. _systems.Append(Slot<T>.System).OrderBy(system => system.Order)];
        return Slot<T>.System;
    }

    /// <summary>Brings a detached tree to life as a root.</summary>
    public T Add<T>(T tree) where T : SceneEntity
    {
        var root = tree.Object;
        if (root.IsInWorld || root.Node.Parent is not null) throw new InvalidOperationException($"{root.Name} is not a detached root.");
        RootList.Add(root);
        root.EnterWorld();
        root.RefreshActivation();
        return tree;
    }

    /// <summary>Runs as many game frames as the elapsed real time needs, and draws within the last.</summary>
    public void Advance(float seconds, Action? draw = null)
    {
        float played = MathF.Min(seconds, MaxCatchUp);
        int frames = Math.Max(1, Maths.CeilToInt(played / MaxFrameTime - 0.001f));
        PassTime(TimeSpan.FromSeconds(seconds - played));
        for (int i = 1; i <= frames; i++) Step(played / frames, i == frames ? draw : null);
    }

    /// <summary>Runs one game frame.</summary>
    public void Step(float seconds = MaxFrameTime, Action? draw = null)
    {
        if (IsPaused) return;

        var outside = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        try
        {
            RunFrame(seconds, draw);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outside);
        }
    }

    private void RunFrame(float seconds, Action? draw)
    {
        Frame++;
        UnscaledDelta = Maths.Clamp(seconds, 1e-5f, MaxFrameTime);
        Delta = UnscaledDelta * TimeScale;
        GameSeconds += Delta;
        UnscaledSeconds += UnscaledDelta;
        RealSeconds += UnscaledDelta;

        while (!_starts.IsEmpty) _starts.Run();
        RunSystems(static system => system.BeginFrame());
        if (Delta > 0f)
        {
            _fixedUpdates.Run();
            _routines.Tick(Segment.FixedUpdate);
            RunSystems(static system => system.StepPhysics());
        }

        _updates.Run();
        _tweens.Tick();
        _routines.Tick(Segment.Update);
        _routines.Tick(Segment.SlowUpdate);
        _routines.Tick(Segment.RealTime);
        RunSystems(static system => system.Animate());
        _lateUpdates.Run();
        _routines.Tick(Segment.LateUpdate);
        _tweens.FinishInstant();
        RunSystems(static system => system.AfterLateUpdate());
        draw?.Invoke();
        RunSystems(static system => system.AfterDraw());
        _routines.EndFrame();
        DestroyDoomed();
        _routines.ResumeFreed();
    }

    /// <summary>Lets real time go by without a frame, as it does while the window is minimised.</summary>
    public void PassTime(TimeSpan time) => RealSeconds += time.TotalSeconds;

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(paused ? Hook.Pause : Hook.Resume);
    }

    /// <summary>
    /// Ends the run as closing the window does: the quit hooks, then teardown. A paused run is resumed first, with no frame
    /// between, since pause and resume come in pairs, and what is fast-forwarded on resume then goes into the quit's save.
    /// </summary>
    public void Quit()
    {
        if (IsQuitting) return;
        Log.DeliverFromOtherThreads();
        SetPaused(false);
        IsQuitting = true;
        Broadcast(Hook.Quit);
        Dispose();
    }

    /// <summary>Tears the run down without the quit hooks.</summary>
    public void Dispose()
    {
        if (_current != this) return;
        IsQuitting = IsTearingDown = true;
        Log.DeliverFromOtherThreads();

        // Last made, first destroyed, so that the long-lived services outlast whatever uses them.
        while (RootList.Count > 0)
        {
            var root = RootList[^1];
            Entity.DestroyNow(root);
            RootList.Remove(root);
        }

        RunSystems(static system => system.Shutdown());
        RunStatics.Restore();
        _current = null;

        // Whatever other threads wrote as the run came down goes to those who still listen, not to the next run's.
        Log.DeliverFromOtherThreads();
    }

    internal long NextSerial() => ++_serial;
    internal void Doom(Entity entity, float delay) => _doomed.Add((entity, GameSeconds + delay));
    internal List<Component> RentList() => _spareLists.TryPop(out var list) ? list : [];

    internal void ReturnList(List<Component> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    internal void Schedule(Component component)
    {
        if (!component.HasStarted)
        {
            _starts.Add(component);
            return;
        }

        if ((component.Hooks & Hook.FixedUpdate) != 0) _fixedUpdates.Add(component);
        if ((component.Hooks & Hook.Update) != 0) _updates.Add(component);
        if ((component.Hooks & Hook.LateUpdate) != 0) _lateUpdates.Add(component);
    }

    private void RunSystems(Action<WorldSystem> phase)
    {
        foreach (var system in _systems)
        {
            try
            {
                phase(system);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Broadcast(Hook hook)
    {
        foreach (var component in Entity.FindObjects<Component>().OrderBy(component => component.Rank))
        {
            if (component is { IsAwake: true, IsDestroyed: false }) component.Call(hook);
        }
    }

    private void DestroyDoomed()
    {
        int kept = 0;
        for (int i = 0; i < _doomed.Count; i++)
        {
            // Whatever was doomed twice, or went with its parent meanwhile, is already gone and is only let go of.
            var (entity, due) = _doomed[i];
            if (due > GameSeconds) _doomed[kept++] = _doomed[i];
            else if (entity) entity.Dismantle();
        }

        _doomed.RemoveRange(kept, _doomed.Count - kept);
    }

    private static class Slot<T>
    {
        public static World? World;
        public static T? System;
    }
}
