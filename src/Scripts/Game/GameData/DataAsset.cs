namespace Tidehaven.Scripts;

/// <summary>Anything the registry can find by id.</summary>
public interface IData
{
    string Id { get; }
}

/// <summary>A read-only definition whose id is its kind's prefix and its name, unless a renamed asset must keep an older id.</summary>
public abstract class DataAsset : Asset, IData
{
    internal string _overrideId = "";

    public abstract string Id { get; }

    protected string IdName => string.IsNullOrEmpty(_overrideId) ? Name : _overrideId;
}
