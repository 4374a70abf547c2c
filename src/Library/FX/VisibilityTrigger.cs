namespace Tidehaven.Library;

/// <summary>Something that rests while no camera sees it.</summary>
public interface IVisibilityTriggerHandler
{
    void OnVisibilityChanged(bool isVisible);
}

/// <summary>Tells its handlers when the renderer on its object comes into view and leaves it.</summary>
public class VisibilityTrigger : Component
{
    private readonly List<IVisibilityTriggerHandler> _handlers = [];

    public bool IsVisible { get; private set; }

    protected override void OnBecameVisible() => Notify(true);

    protected override void OnBecameInvisible() => Notify(false);

    public void Initialize(SceneObject root) => Initialize(root, []);

    public void Initialize(IEnumerable<Component> targets) => Initialize(null, targets);

    public void Initialize(SceneObject? root, IEnumerable<Component> targets)
    {
        if (root != null)
        {
            _handlers.Clear();
            _handlers.AddRange(root.GetComponentsInChildren<IVisibilityTriggerHandler>());
        }
        _handlers.AddRange(targets.OfType<IVisibilityTriggerHandler>());
        Notify(IsVisible);
    }

    private void Notify(bool isVisible)
    {
        IsVisible = isVisible;
        foreach (var handler in _handlers)
            handler.OnVisibilityChanged(isVisible);
    }
}

/// <summary>A visibility trigger that finds its handlers by itself.</summary>
public sealed class AutoInitializeVisibilityTrigger : VisibilityTrigger
{
    internal SceneObject? _root;
    internal List<Component> _targets = [];

    protected override void Awake() => Initialize(_root, _targets);
}
