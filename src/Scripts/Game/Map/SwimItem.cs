namespace Tidehaven.Scripts;

/// <summary>Lets a loose item splash and stay where it touches water.</summary>
public sealed class SwimItem : BuoyantObject
{
    private ItemObject _itemObject = null!;

    protected override void Awake() => _itemObject = GetComponentInParent<ItemObject>()!;

    protected override void OnBuoyancyAreaEnter(BuoyancyArea area)
    {
        area.Splash(Transform.Position);
        _itemObject.UsePhysic = false;
    }

    // An item leaves the water only by being collected.
    protected override void OnBuoyancyAreaExit(BuoyancyArea area) { }
}
