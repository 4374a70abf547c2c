namespace Tidehaven.Host;

public enum NavPathStatus
{
    Complete,

    /// <summary>The goal cannot be reached; the path ends as near to it as can be.</summary>
    Partial,

    /// <summary>There is no path and there are no corners.</summary>
    Invalid,
}

/// <summary>The result of a path query, kept until the object is used for the next one.</summary>
public sealed class NavPath
{
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The turning points, from the start to the end.</summary>
    public IReadOnlyList<Vector3> Corners => CornerList;

    internal List<Vector3> CornerList { get; } = new(32);

    /// <summary>Copies as many corners as fit and returns their number.</summary>
    public int CopyCorners(Vector3[] buffer)
    {
        var count = Math.Min(buffer.Length, CornerList.Count);
        CornerList.CopyTo(0, buffer, 0, count);
        return count;
    }

    public void Clear()
    {
        Status = NavPathStatus.Invalid;
        CornerList.Clear();
    }
}

/// <summary>A point found on the mesh. After a miss both values are infinite.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance)
{
    public static readonly NavHit Miss = new(new Vector3(float.PositiveInfinity), float.PositiveInfinity);
}
