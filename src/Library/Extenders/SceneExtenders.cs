/*
 * Adds paths, filtered searches, copying and placement helpers to scene objects. The copying
 * methods share one order: clone, deactivate, add to the world, and only then set up. Component
 * methods reach paths through their object or transform.
 */
namespace Tidehaven.Library;

/// <summary>
/// GetRelativePath climbs through the parents until it meets from, then joins the names on the way
/// back: for C under B under A, asking from A gives "B/C". A null from gives the path from the
/// root, with the root's name included.
/// </summary>
public static class TransformExtender
{
    public static (Vector3 Position, Quaternion Rotation) ToTR(this Transform transform) => (transform.Position, transform.Rotation);
    public static string GetFullPath(this Transform transform) => transform.Object.Path;

    /// <summary>
    /// Joins sibling indexes from the root down, which tells apart siblings of the same name: the
    /// second child of the first root gives "0/1".
    /// </summary>
    public static string GetFullPathIndexes(this Transform transform) =>
        transform.Parent is { } parent ? $"{parent.GetFullPathIndexes()}/{transform.SiblingIndex}" : $"{transform.SiblingIndex}";

    /// <summary>Null when <paramref name="from"/> is not an ancestor.</summary>
    public static string? GetRelativePath(this Transform transform, Transform? from) =>
        transform == from ? ""
        : transform.Parent == from ? transform.Name
        : transform.Parent?.GetRelativePath(from) is { } path ? $"{path}/{transform.Name}"
        : null;
}

public static class TRExtender
{
    public static Vector3 GetForward(this (Vector3 Position, Quaternion Rotation) pose) => pose.Rotation * Vector3.Forward;
}

public static class ComponentExtender
{
    public static string GetFullPath(this Component component) => component.Object.Path;
    public static string GetFullPathIndexes(this Component component) => component.Transform.GetFullPathIndexes();

    /// <summary>
    /// Returns the first match of the full search, or null if there is none.
    /// </summary>
    public static T? GetComponentInChildrenByName<T>(this Component component, string name, bool includeInactive = false) where T : Component =>
        component.GetComponentsInChildrenByName<T>(name, includeInactive).FirstOrDefault();

    public static List<T> GetComponentsInChildrenByName<T>(this Component component, string name, bool includeInactive = false) where T : Component =>
        [.. component.GetComponentsInChildren<T>(includeInactive).Where(found => found.Name == name)];

    /// <summary>
    /// Ordinal comparison is case-sensitive and does not depend on the device's language.
    /// </summary>
    public static List<T> GetComponentsInChildrenByNameStartsWith<T>(this Component component, string name, bool includeInactive = false) where T : Component =>
        [.. component.GetComponentsInChildren<T>(includeInactive).Where(found => found.Name.StartsWith(name, StringComparison.Ordinal))];

    /// <summary>A copy of which nothing runs until the caller activates it.</summary>
    public static T InstantiateInactive<T>(this T source) where T : Component
    {
        var copy = Entity.Clone(source);
        // Must come before Add, so that the copy is already inactive when it enters the world.
        copy.SetActive(false);
        return World.Current.Add(copy);
    }

    public static T InstantiateInactive<T>(this T source, Vector3 position, Quaternion rotation) where T : Component
    {
        var copy = source.InstantiateInactive();
        // Set while the copy is still inactive, so its hooks find the final pose once the caller
        // activates it.
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }
}

public static class ObjectExtender
{
    /// <summary>A copy whose hooks run only after the initialization.</summary>
    public static T? Instantiate<T>(this T source, Transform? parent, bool instantiateInWorldSpace, Action<T>? initialization = null) where T : SceneEntity
    {
        // A destroyed source is logged and gives null, so callers must be ready for that result.
        if (source.IsDestroyed)
        {
            Log.Error($"Failed to instantiate Object {source}");
            return null;
        }

        var copy = Entity.Clone(source);
        copy.SetActive(false);
        World.Current.Add(copy);
        // The source's world scale is written as a local scale, which means the same only without
        // a scaled parent, so this has to precede SetParent.
        if (instantiateInWorldSpace) (copy.Transform.LocalScale, (copy.Transform.Position, copy.Transform.Rotation)) = (source.Transform.LossyScale, source.Transform.ToTR());
        copy.Transform.SetParent(parent, instantiateInWorldSpace);
        // Runs with the parent set but the copy still inactive, so what it assigns is in place
        // before activation.
        initialization?.Invoke(copy);
        // Takes over the source's own flag, so a copy of an inactive source stays inactive.
        copy.SetActive(source.Object.ActiveSelf);
        return copy;
    }
}

public static class MaterialExtender
{
    /// <summary>A sprite packed into an atlas also sets the offset and scale that pick its region out of the page.</summary>
    public static void SetSpriteTexture(this Material material, Sprite sprite)
    {
        material.MainTexture = sprite.Texture;
        if (!sprite.IsPacked) return;
        // Sorting the corners on each axis keeps the scale from going negative. Corners (0.5,
        // 0.25) and (0.75, 0.5) give that first corner as offset and (0.25, 0.25) as scale.
        var (min, max) = (Vector2.Min(sprite.UVMin, sprite.UVMax), Vector2.Max(sprite.UVMin, sprite.UVMax));
        (material.TextureOffset, material.TextureScale) = (min, max - min);
    }
}

public static class RectTransformExtender
{
    /// <summary>
    /// Anchors in opposite corners with zero offsets make the rectangle cover its parent and follow
    /// its size.
    /// </summary>
    public static void FitToParent(this RectTransform rect)
    {
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        (rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
        rect.LocalScale = new(1f, 1f, 0f);
    }
}

public static class ColliderExtender
{
    /// <summary>
    /// Picks a point in the bounding box and moves it to the nearest point of the collider. Points
    /// that fall outside land on the surface, so the spread is not even.
    /// </summary>
    public static Vector3 RandomPoint(this Collider collider) => collider.ClosestPoint(RandomUtils.InBox(collider.Bounds));
}
