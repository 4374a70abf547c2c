namespace Tidehaven.Scripts;

/// <summary>Moves its object into the static part of the map, where it is merged with the rest.</summary>
public sealed class MapStaticGround : Component
{
    protected override void Awake()
    {
        if (MapBuilder.Current is { } map && Transform.Parent is { } parent && parent.IsChildOf(map.Transform)
            && !parent.IsChildOf(map.StaticTransform))
        {
            Transform.SetParent(map.StaticTransform);
        }

        Destroy(this);
    }
}
