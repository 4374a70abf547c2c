namespace Tidehaven.Host;

/// <summary>
/// A surface that something could stand on within one column. <c>Y</c> is its true height in the middle of the column, and
/// <c>Top</c> that of any bump or wall foot on it.
/// </summary>
internal readonly record struct Floor(float Y, float Top, float Ceiling, float NormalY, byte Area);

/// <summary>A level as a grid of columns, each with its floors from the lowest up. One floor of one column is called a cell.</summary>
internal sealed class HeightField(Vector2 origin, int width, int depth, int[] firstCells, Floor[] floors)
{
    public const float CellSize = 0.25f;

    public Vector2 Origin => origin;
    public int Width => width;
    public int Depth => depth;
    public Floor[] Floors => floors;

    /// <summary>The numbers of a column's cells, without <c>End</c>.</summary>
    public (int First, int End) CellsAt(int x, int z) => (firstCells[z * width + x], firstCells[z * width + x + 1]);

    /// <summary>The world position of a point given in columns.</summary>
    public Vector2 ToWorld(float x, float z) => origin + new Vector2(x, z) * CellSize;

    /// <summary>The column that holds a position; it may lie outside the field.</summary>
    public (int X, int Z) ColumnOf(Vector2 position)
    {
        var column = (position - origin) / CellSize;
        return ((int)MathF.Floor(column.X), (int)MathF.Floor(column.Y));
    }
}
