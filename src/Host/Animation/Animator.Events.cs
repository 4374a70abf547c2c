/*
 * Calls the component methods that clip events name, remembering the receivers of an event after
 * the first search, so components added later are not picked up.
 */
using System.Reflection;

namespace Tidehaven.Host;

public sealed partial class Animator
{
    private const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private Dictionary<AnimationEvent, Action?>? _receivers;

    internal void Raise(AnimationEvent clipEvent)
    {
        _receivers ??= new Dictionary<AnimationEvent, Action?>(ReferenceEqualityComparer.Instance);
        if (!_receivers.TryGetValue(clipEvent, out var receivers))
            _receivers[clipEvent] = receivers = FindReceivers(clipEvent);
        receivers?.Invoke();
    }

    private Action? FindReceivers(AnimationEvent clipEvent)
    {
        // The argument's runtime type selects the overload.
        Type[] signature = clipEvent.Argument is { } argument ? [argument.GetType()] : [];
        Action? receivers = null;
        // Climbs from the animator's own object and stops at the first one with a match; all
        // matching components there are called.
        for (var node = Transform; node is not null && receivers is null; node = node.Parent)
            foreach (var component in node.Object.GetComponents<Component>())
                if (component.GetType().GetMethod(clipEvent.Method, AnyInstanceMethod, signature) is { } method)
                    receivers += Caller(component, MethodInvoker.Create(method), clipEvent.Argument);
        return receivers;
    }

    private static Action Caller(Component receiver, MethodInvoker method, object? argument) => () =>
    {
        // The cached delegate can outlive its component, so this is checked at each call.
        if (!receiver.IsDestroyed)
            _ = argument is null ? method.Invoke(receiver) : method.Invoke(receiver, argument);
    };
}
