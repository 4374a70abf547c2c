/*
 * Carries a component through its life: Wake runs Awake once and then enables it, Rest disables
 * it, and RunDestroyHook ends it for good. IsAwake, IsRunning and _destroyHookRan record how far
 * it has come, and each is set before its hook is called, so that a hook which changes the
 * component's state again does not run twice. Call catches what the hooks throw, and Traits finds
 * by reflection which of the frame and visibility hooks a type overrides.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>
/// The names of the frame and visibility hooks must equal those of their methods, since Traits
/// looks the methods up by them.
/// </summary>
[Flags]
internal enum Hook
{
    None = 0, Awake = 1, OnEnable = 2, Start = 4, FixedUpdate = 8, Update = 16, LateUpdate = 32,
    OnDisable = 64, OnDestroy = 128, Pause = 256, Resume = 512, Quit = 1024, OnBecameVisible = 2048, OnBecameInvisible = 4096,
}

/// <summary>A piece of behaviour on a scene object. The host calls its hooks; an exception in one is logged and the frame goes on.</summary>
public abstract partial class Component : SceneEntity
{
    private static readonly Dictionary<Type, (int Order, Hook Hooks)> TraitsByType = [];

    /// <summary>
    /// Private, so the attribute is needed for a clone of a disabled component to be disabled too.
    /// </summary>
    [Cloned] private bool _enabled = true;
    private bool _awaking, _destroyHookRan;

    public sealed override SceneObject Object => Owner;
    public sealed override Transform Transform => Owner.Transform;
    public sealed override string Name { get => Owner.Name; set => Owner.Name = value; }
    public bool IsActiveAndEnabled => _enabled && Owner.ActiveInHierarchy && !IsDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before Awake there is nothing to do: Wake reads the new value when it first runs.
            if (value && IsAwake) Wake();
            else if (!value && _awaking && !IsRunning) Call(Hook.OnDisable);
            else if (!value) Rest();
        }
    }

    [Transient] internal SceneObject Owner = null!;
    [Transient] internal Hook Listed;
    /// <summary>
    /// Internal fields count as authored for the Cloner, so without the attribute the clone of a
    /// started component would be marked as started too. The private setters below have the same
    /// effect.
    /// </summary>
    [Transient] internal bool HasStarted;
    internal bool IsAwake { get; private set; }
    internal bool IsRunning { get; private set; }
    internal Hook Hooks { get; private set; }

    /// <summary>Execution order, then order of creation.</summary>
    internal long Rank { get; private set; }

    /// <summary>Runs once, as soon as the object is active in the world, even on a disabled component.</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }

    /// <summary>Runs once, at the first frame boundary at which the component is active and enabled.</summary>
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }

    /// <summary>Runs only on a component that was awake.</summary>
    protected virtual void OnDestroy() { }
    protected virtual void OnPause(bool paused) { }
    protected virtual void OnQuit() { }
    protected internal virtual void OnLayerChanged() { }

    /// <summary>Unlike the disable hook, this also reaches a disabled component.</summary>
    internal virtual void OnObjectDeactivated() { }

    /// <summary>Starts a routine that ends when this component's object is deactivated or destroyed.</summary>
    public RoutineHandle Run(IEnumerator<Wait> steps, Segment segment = Segment.Update) => Routines.Run(steps, Owner, segment);

    /// <summary>
    /// Can be called again at any time: Awake is skipped after the first call, and OnEnable while
    /// the component is running.
    /// </summary>
    internal void Wake()
    {
        if (!Owner.ActiveInHierarchy || _destroyHookRan) return;

        if (!IsAwake)
        {
            IsAwake = true;
            (int order, Hooks) = Traits(GetType());
            // The order fills the bits above the low 40 and the serial breaks ties: order 1 with
            // serial 7 gives 1099511627783, above any rank of order 0 whose serial is below 2^40.
            // The serial is drawn at first waking, not at construction.
            Rank = ((long)order << 40) + World.Current.NextSerial();
            if ((Hooks & (Hook.OnBecameVisible | Hook.OnBecameInvisible)) != 0) RenderScene.Current.Watch(this);
            _awaking = true;
            Call(Hook.Awake);
            _awaking = false;
        }

        // Checked again because Awake may have disabled, deactivated or destroyed the component,
        // or enabled it through a nested Wake.
        if (IsRunning || !_enabled || !Owner.ActiveInHierarchy || _destroyHookRan) return;
        IsRunning = true;
        World.Current.Schedule(this);
        Call(Hook.OnEnable);
    }

    internal void Rest()
    {
        // Does nothing while the component is still active and enabled, so it can be called after
        // any change of state.
        if (!IsRunning || IsActiveAndEnabled) return;
        IsRunning = false;
        Call(Hook.OnDisable);
    }

    internal void RunDestroyHook()
    {
        if (_destroyHookRan) return;
        // From here on Wake refuses to run, so the hooks below cannot bring the component back.
        _destroyHookRan = true;
        if (IsRunning)
        {
            IsRunning = false;
            Call(Hook.OnDisable);
        }

        if (IsAwake) Call(Hook.OnDestroy);
    }

    /// <summary>
    /// Sets the flag alone; unlike Dismantle, it runs no hook and leaves the component in its
    /// owner's list.
    /// </summary>
    internal void MarkDestroyed() => IsDestroyed = true;

    internal override void Dismantle()
    {
        // The hooks run first, while the component is still listed and not yet marked as
        // destroyed.
        RunDestroyHook();
        Owner.ComponentList.Remove(this);
        IsDestroyed = true;
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.FixedUpdate: FixedUpdate(); break;
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.OnDestroy: OnDestroy(); break;
                case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.OnBecameVisible: OnBecameVisible(); break;
                case Hook.OnBecameInvisible: OnBecameInvisible(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>A stable insertion sort: nearly every component has the default order.</summary>
    internal static void SortByOrder(List<Component> components)
    {
        var span = CollectionsMarshal.AsSpan(components);
        for (int i = 1; i < span.Length; i++)
        {
            int order = Traits(span[i].GetType()).Order;
            // Passing strictly greater orders only keeps equal ones in sequence: orders 0, 0, -5
            // become -5, 0, 0 with the zeros as they were.
            for (int j = i; j > 0 && Traits(span[j - 1].GetType()).Order > order; j--) (span[j - 1], span[j]) = (span[j], span[j - 1]);
        }
    }

    private static (int Order, Hook Hooks) Traits(Type type)
    {
        if (TraitsByType.TryGetValue(type, out var traits)) return traits;

        // The attribute is inherited, so a subclass without its own takes the order of its base
        // class.
        traits.Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        foreach (var hook in (ReadOnlySpan<Hook>)[Hook.FixedUpdate, Hook.Update, Hook.LateUpdate, Hook.OnBecameVisible, Hook.OnBecameInvisible])
        {
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // An overridden method is declared by a subclass, which marks the hook as used.
            if (method?.DeclaringType != typeof(Component)) traits.Hooks |= hook;
        }

        return TraitsByType[type] = traits;
    }
}
