namespace Tidehaven.Scripts;

/// <summary>A grid of slots for a pile of things. Slots fill along z, then along x, then layer by layer upward.</summary>
public sealed class PositionStack
{
    internal Vector3 _slotSize = new(0.75f, 0.25f, 0.4f);
    internal Vector3 _slotPivot = new(0.5f, 0f, 0.5f);
    internal Vector3 _spacing = new(0.1f, 0f, 0.1f);
    internal Vector3Int _count = new(1, 1, 1);
    internal Vector3 _pivot;

    public Vector3Int Count => _count;
    public int Columns => _count.X * _count.Z;
    public int Capacity => Columns * _count.Y;
    public Vector3 Size => Span(_count) - _spacing;

    public Vector3Int GetIndexCoordinates(int index) => new(index % Columns / _count.Z, index / Columns, index % _count.Z);

    public Vector3 GetLocalPosition(int index) => Span(GetIndexCoordinates(index)) - _pivot * Size + _slotSize * _slotPivot;

    private Vector3 Span(Vector3Int slots) => (_slotSize + _spacing) * new Vector3(slots.X, slots.Y, slots.Z);
}
