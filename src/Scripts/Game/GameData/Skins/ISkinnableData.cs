namespace Tidehaven.Scripts;

/// <summary>A data asset that skins can dress.</summary>
public interface ISkinnableData : IData;

/// <inheritdoc cref="ISkinnableData"/>
public interface ISkinnableData<out T> : ISkinnableData where T : SkinData
{
    /// <summary>Entry r - 1 is the skin that comes with rank r.</summary>
    IReadOnlyList<T> RankSkins { get; }

    /// <summary>Grants the skins of the ranks reached and returns the new ones, in a list valid until the next call.</summary>
    IReadOnlyList<T> UpdateUnlockedSkins();
}
