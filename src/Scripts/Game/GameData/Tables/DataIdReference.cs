/*
 * Pairs an asset's saved id with the asset itself, looked up once and then cached in the struct.
 * Made from an asset, it is resolved at once; made from an id or loaded, it asks the registry when
 * Data is first read. Equality and hash use the id alone, so resolved and unresolved references to
 * one asset match.
 */
namespace Tidehaven.Scripts;

/// <summary>A reference to a data asset that is saved as its id and resolved through the registry on first use.</summary>
public struct DataIdReference<T> : IEquatable<DataIdReference<T>> where T : class, IData
{
    [Saved] private string? _dataId;
    private T? _data;
    /// <summary>
    /// Tells "not looked up yet" from "looked up and found null", which _data alone cannot.
    /// </summary>
    private bool _valueSet;

    public DataIdReference(T? data) => (_dataId, _data, _valueSet) = (data?.Id ?? "", data, true);

    public DataIdReference(string id) => _dataId = id;

    public readonly string Id => _dataId ?? "";
    public readonly bool IsIdValid => GameResources.Instance.ContainsData(Id);

    public T? Data
    {
        // The cache is written into this struct, so reading Data on a copy, such as a list
        // element, leaves the stored reference unresolved.
        get
        {
            if (!_valueSet)
                (_data, _valueSet) = (Id.Length == 0 ? null : GameResources.Instance.GetData<T>(Id), true);
            return _data;
        }
    }

    public static implicit operator DataIdReference<T>(T? data) => new(data);
    public static implicit operator T?(DataIdReference<T> reference) => reference.Data;

    public readonly bool Equals(DataIdReference<T> other) => Id == other.Id;
    public override readonly bool Equals(object? obj) => obj is DataIdReference<T> other && Equals(other);
    public override readonly int GetHashCode() => Id.Length == 0 ? 0 : StableHash.Of(Id);
    public override readonly string ToString() => Id;
}
