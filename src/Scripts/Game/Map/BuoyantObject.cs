namespace Tidehaven.Scripts;

/// <summary>Something that water or wind can carry. Of the volumes it is in, it heeds the one of highest priority.</summary>
public abstract class BuoyantObject : Component
{
    private readonly List<BuoyancyArea> _registeredAreas = [];

    public BuoyancyArea? CurrentBuoyancyArea { get; private set; }

    protected override void OnDisable()
    {
        CurrentBuoyancyArea?.OnBuoyantObjectDisable(this);
        SetCurrent(null);
        _registeredAreas.Clear();
    }

    public void RegisterBuoyancyArea(BuoyancyArea area)
    {
        _registeredAreas.Add(area);
        SetCurrent(HighestPriorityArea());
    }

    public void UnregisterBuoyancyArea(BuoyancyArea area)
    {
        _registeredAreas.Remove(area);
        SetCurrent(HighestPriorityArea());
    }

    protected abstract void OnBuoyancyAreaEnter(BuoyancyArea area);
    protected abstract void OnBuoyancyAreaExit(BuoyancyArea area);

    // Among equals, the one entered first.
    private BuoyancyArea? HighestPriorityArea() => _registeredAreas.MaxBy(area => area.Priority);

    private void SetCurrent(BuoyancyArea? area)
    {
        if (ReferenceEquals(area, CurrentBuoyancyArea)) return;
        if (CurrentBuoyancyArea is { } left) OnBuoyancyAreaExit(left);
        CurrentBuoyancyArea = area;
        if (area is not null) OnBuoyancyAreaEnter(area);
    }
}
