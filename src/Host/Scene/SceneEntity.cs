/*
 * Finds components starting from an object or one of its components, by way of Object, its
 * ComponentList and the links of its Node. The downward searches recurse and skip a whole branch
 * at an inactive child, while the upward one climbs on past inactive nodes. A search that fails
 * gives null or an empty array.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tidehaven.Host;

/// <summary>What objects and their components share: a place in the hierarchy and the searches from there.</summary>
public abstract class SceneEntity : Entity
{
    public abstract SceneObject Object { get; }
    public abstract Transform Transform { get; }

    public void SetActive(bool active) => Object.ActiveSelf = active;

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Object.ComponentList)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) is not null;

    /// <summary>
    /// AddComponent calls Wake on a new component before this returns it.
    /// </summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? Object.AddComponent<T>();

    public T[] GetComponents<T>() where T : class => [.. Object.ComponentList.OfType<T>()];

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The starting object is searched even when inactive; only its descendants are tested.
        if (GetComponent<T>() is { } own) return own;

        foreach (var child in Object.Node.ChildList)
        {
            if ((includeInactive || child.Object.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        // The result is a snapshot, so a caller may change the hierarchy while going through it.
        List<T> found = [];
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends to the caller's list.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in Object.ComponentList)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in Object.Node.ChildList)
        {
            // ActiveSelf is enough on the way down, as an inactive child ends its branch: an
            // active grandchild below it is not found.
            if (includeInactive || child.Object.ActiveSelf) child.GetComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var node = Object.Node; node is not null; node = node.Parent)
        {
            // ActiveInHierarchy is false throughout a detached tree, so without the last test a
            // search inside a template would find nothing.
            bool searched = includeInactive || node.Object.ActiveInHierarchy || !node.Object.IsInWorld;
            if (searched && node.GetComponent<T>() is { } found) return found;
        }

        return null;
    }
}
