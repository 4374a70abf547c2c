using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tidehaven.Host;

/// <summary>Anything that can be destroyed. Once it is, it equals null and is false, but stays usable as a map key.</summary>
public abstract class Entity
{
    [Transient] public virtual string Name { get; set; } = "";
    public bool IsDestroyed { get; private protected set; }

    public static implicit operator bool([NotNullWhen(true)] Entity? entity) => entity is { IsDestroyed: false };
    public static bool operator ==(Entity? a, Entity? b) => a is null ? !b : b is null ? !a : ReferenceEquals(a, b);
    public static bool operator !=(Entity? a, Entity? b) => !(a == b);
    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Clones an object, or a component's whole object, into the world.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPose = false) where T : SceneEntity
    {
        var clone = Clone(original);
        if (keepWorldPose) clone.Transform.CopyWorldPose(original.Transform);
        return Enter(clone, parent, keepWorldPose);
    }

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : SceneEntity
    {
        var clone = Clone(original);
        clone.Transform.LocalPosition = parent is null ? position : parent.InverseTransformPoint(position);
        clone.Transform.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return Enter(clone, parent, keepWorldPose: false);
    }

    /// <summary>A detached copy, to be adjusted before it enters the world.</summary>
    public static T Clone<T>(T original) where T : SceneEntity => Cloner.Clone(original);

    /// <summary>Destroys at the end of the frame, or of the frame in which the delay in game time has passed.</summary>
    public static void Destroy(Entity? entity, float delay = 0f)
    {
        if (CanActOn(entity)) World.Current.Doom(entity, delay);
    }

    public static void DestroyNow(Entity? entity)
    {
        if (CanActOn(entity)) entity.Dismantle();
    }

    public static T? FindObject<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in World.Current.Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    public static T[] FindObjects<T>(bool includeInactive = false) where T : class =>
        [.. World.Current.Roots.Where(root => includeInactive || root.ActiveSelf).SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];

    internal virtual void Dismantle() => IsDestroyed = true;

    /// <summary>
    /// Whether an entity may be acted on. A destroyed one may still be compared with null, but acting on it means that its
    /// user has lost track of it: that is logged as an error and the act is dropped. Null itself is quietly ignored.
    /// </summary>
    internal static bool CanActOn([NotNullWhen(true)] Entity? entity)
    {
        if (entity is not { IsDestroyed: true }) return entity is not null;
        Log.Error($"{entity} has been destroyed and cannot be used.");
        return false;
    }

    private static T Enter<T>(T clone, Transform? parent, bool keepWorldPose) where T : SceneEntity
    {
        if (parent is null) World.Current.Add(clone.Object);
        else clone.Transform.SetParent(parent, keepWorldPose);
        return clone;
    }
}

/// <summary>Shared data. Clones refer to an asset and never copy it.</summary>
public abstract class Asset : Entity;

public static class EntityExtensions
{
    /// <summary>A real null for a destroyed entity, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? value) where T : class => value is Entity { IsDestroyed: true } ? null : value;
}

public sealed class DestroyedException(Entity entity) : InvalidOperationException($"{entity} has been destroyed.");
