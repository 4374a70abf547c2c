using System.Collections;

namespace Tidehaven.Host;

/// <summary>
/// What a world can draw: the renderers and cameras of its objects, active or not, and of every template that they hold, however
/// deep in their fields, as pools and spawners do. A window readies a way of drawing for each of these ahead of play. The
/// content's templates by name are not searched: most belong to other levels, and readying them costs memory for good.
/// </summary>
public sealed class Drawables
{
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];

    private Drawables()
    {
    }

    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The suns and lamps, whether they shine yet or not.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Whether some camera grades its picture.</summary>
    public bool HasImageEffects { get; private set; }

    /// <summary>
    /// Whether the screen is covered while these are readied, which may then take one long frame. The first level's are readied
    /// once the window shows, uncovered, and a little in each frame.
    /// </summary>
    public bool IsCovered { get; private init; }

    internal static Drawables Of(World world, bool isCovered)
    {
        var drawables = new Drawables { IsCovered = isCovered };
        foreach (var root in world.Roots)
            drawables.Visit(root);

        // The search's own garbage is taken back by the collection that follows; what it saw would outlive it here.
        drawables._seen.Clear();
        drawables._seen.TrimExcess();
        return drawables;
    }

    private void Visit(object? value)
    {
        if (value is null || value is Entity { IsDestroyed: true } || Cloner.IsShared(value.GetType()) || !_seen.Add(value))
            return;
        switch (value)
        {
            case SceneObject node when node.Node.Parent is { } parent:
                _seen.Remove(node);
                Visit(parent.Object);
                break;
            case SceneObject root:
                VisitTree(root);
                break;
            case Component component:
                Visit(component.Object);
                break;
            case Entity or Tween or RoutineHandle or Delegate or SignalBase:
                break;
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                    Visit(entry.Value);
                break;
            case IEnumerable items when IsRuntimeType(value.GetType()):
                if (HoldsOnlyValues(value.GetType()))
                    break;
                foreach (var item in items)
                    Visit(item);
                break;
            default:
                // Only the game's own objects can hold templates: the runtime's own are not looked into.
                if (!IsRuntimeType(value.GetType()))
                    VisitFields(value);
                break;
        }
    }

    /// <summary>Visits a whole tree from its root, whose objects are only reached this way.</summary>
    private void VisitTree(SceneObject node)
    {
        foreach (var component in node.ComponentList)
        {
            Take(component);
            VisitFields(component);
        }
        foreach (var child in node.Node.ChildList)
        {
            _seen.Add(child.Object);
            VisitTree(child.Object);
        }
    }

    private static bool IsRuntimeType(Type type) => type.IsArray || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;

    private static bool HoldsOnlyValues(Type type) =>
        type.IsArray ? type.GetElementType()!.IsValueType : type.IsGenericType && type.GetGenericArguments().All(static item => item.IsValueType);

    private void VisitFields(object value)
    {
        foreach (var field in Cloner.FieldsOf(value.GetType()))
        {
            if (!field.FieldType.IsValueType)
                Visit(field.GetValue(value));
        }
    }

    private void Take(Component component)
    {
        switch (component)
        {
            case Renderer renderer:
                _renderers.Add(renderer);
                break;
            case Camera camera:
                _cameras.Add(camera);
                break;
            case Light light:
                _lights.Add(light);
                break;
            case IImageEffect:
                HasImageEffects = true;
                break;
        }
    }
}
