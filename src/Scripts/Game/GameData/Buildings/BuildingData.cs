namespace Tidehaven.Scripts;

/// <summary>A kind of building, on an island or on the hub.</summary>
public abstract class BuildingData : DataAsset
{
    internal string _displayName = "";
    internal string _description = "";

    public abstract Sprite Icon { get; }
    public virtual string DisplayedName => _displayName;
    public virtual string Description => _description;
}
