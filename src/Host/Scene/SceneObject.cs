namespace Tidehaven.Host;

/// <summary>
/// A node of the scene that carries components. A new object is detached: it runs no hooks and can serve as a template.
/// It comes to life when it is added to the world or parented under a live object.
/// </summary>
public sealed class SceneObject : SceneEntity
{
    private bool _activeSelf = true;
    private bool _dismantling;

    public SceneObject(string name = "Object", Transform? transform = null)
    {
        Name = name;
        Node = transform ?? new Transform();
        Attach(Node);
    }

    public override SceneObject Object => this;
    public override Transform Transform => IsDestroyed ? throw new DestroyedException(this) : Node;
    public IReadOnlyList<Component> Components => ComponentList;
    public bool IsInWorld { get; private set; }
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Node.Parent is { } parent ? $"{parent.Object.Path}/{Name}" : Name;

    public int Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            for (int i = 0; i < ComponentList.Count; i++) ComponentList[i].OnLayerChanged();
        }
    }

    public bool ActiveSelf
    {
        get => _activeSelf;
        set
        {
            if (!CanActOn(this) || _activeSelf == value) return;
            _activeSelf = value;
            RefreshActivation();
            Node.Parent?.OnChildrenChanged();
        }
    }

    internal Transform Node { get; }
    internal List<Component> ComponentList { get; } = [];
    internal bool OutlivesScene { get; private set; }

    /// <summary>Routines and tweens that end when this object is deactivated or destroyed, or for some only destroyed.</summary>
    internal List<IBound>? Bound { get; set; }

    /// <summary>A live object, unless its parent is detached.</summary>
    public static SceneObject Create(string name, Transform? parent = null) =>
        parent is null ? World.Current.Add(new SceneObject(name)) : parent.Object.AddChild(name);

    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name) { Layer = Layer };
        child.Node.LocalPosition = localPosition;
        return Add(child);
    }

    /// <summary>Makes the other object a child, keeping its local pose.</summary>
    public T Add<T>(T child) where T : SceneEntity
    {
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>The set-up runs before any hook of the new component.</summary>
    public T AddComponent<T>(Action<T>? setup = null) where T : Component, new()
    {
        var component = Attach(new T());
        setup?.Invoke(component);
        component.Wake();
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);
        component.Wake();
        return component;
    }

    public void KeepAcrossScenes() => OutlivesScene = true;

    internal T Attach<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new DestroyedException(this);
        component.Owner = this;
        ComponentList.Add(component);
        return component;
    }

    internal void EnterWorld()
    {
        IsInWorld = true;
        foreach (var child in Node.ChildList) child.Object.EnterWorld();
    }

    internal void RefreshActivation()
    {
        bool active = ShouldBeActive;
        if (active == ActiveInHierarchy) return;

        // Every flag changes before the first hook runs, so that hooks see the tree as it will be.
        var affected = World.Current.RentList();
        Spread(active, affected);
        if (active) Component.SortByOrder(affected);

        foreach (var component in affected)
        {
            if (active) component.Wake();
            else component.Rest();
            if (!active) component.OnObjectDeactivated();
        }

        if (!active)
        {
            foreach (var component in affected)
            {
                if (component is Transform && !component.Object.ActiveInHierarchy) component.Object.EndBound(destroyed: false);
            }
        }

        World.Current.ReturnList(affected);
    }

    internal override void Dismantle()
    {
        if (_dismantling) return;
        _dismantling = true;
        RefreshActivation();

        foreach (var component in GetComponentsInChildren<Component>(includeInactive: true)) component.RunDestroyHook();
        if (IsInWorld && Node.Parent is null) World.Current.RootList.Remove(this);
        Node.Unlink();
        MarkDestroyed();
    }

    private bool ShouldBeActive => IsInWorld && _activeSelf && !_dismantling && (Node.Parent?.Object.ActiveInHierarchy ?? true);

    private void Spread(bool active, List<Component> affected)
    {
        ActiveInHierarchy = active;
        affected.AddRange(ComponentList);
        foreach (var child in Node.ChildList)
        {
            if (child.Object.ShouldBeActive != child.Object.ActiveInHierarchy) child.Object.Spread(active, affected);
        }
    }

    private void EndBound(bool destroyed)
    {
        if (Bound is not { Count: > 0 }) return;
        foreach (var bound in Bound.ToArray())
        {
            if (destroyed || !bound.OutlivesDeactivation) bound.End();
        }
    }

    private void MarkDestroyed()
    {
        EndBound(destroyed: true);
        IsDestroyed = true;
        foreach (var component in ComponentList) component.MarkDestroyed();
        foreach (var child in Node.ChildList) child.Object.MarkDestroyed();
    }
}

internal interface IBound
{
    /// <summary>Ends only when the object is destroyed.</summary>
    bool OutlivesDeactivation => false;

    void End();
}
