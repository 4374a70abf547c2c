/*
 * Keeps values as an array of id and vector pairs, one per id, found by a linear scan. Floats and
 * colours are stored as vectors too, with no record of their type, so reading a colour as a float
 * gives its red. The setters all go through SetVector, which keeps ids unique.
 */
namespace Tidehaven.Host;

/// <summary>Shader values by property id: a material's own, or one renderer's overrides.</summary>
public sealed class PropertyBlock
{
    // A block holds a handful of values, so a scan beats a hash table.
    private (int Id, Vector4 Value)[] _values = [];

    public bool IsEmpty => _values.Length == 0;

    public bool TryGet(int id, out Vector4 value)
    {
        var index = IndexOf(id);
        value = index < 0 ? default : _values[index].Value;
        return index >= 0;
    }

    /// <summary>
    /// The fallback stands in only for an absent id; a stored zero comes back as zero.
    /// </summary>
    public Vector4 GetVector(int id, Vector4 fallback = default) => TryGet(id, out var value) ? value : fallback;

    public float GetFloat(int id, float fallback = 0f) => TryGet(id, out var value) ? value.X : fallback;

    public Color GetColor(int id, Color fallback = default) => TryGet(id, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : fallback;

    public void SetVector(int id, Vector4 value)
    {
        var index = IndexOf(id);
        // A new id costs a new array, one longer; a known id is overwritten in place.
        if (index < 0)
            _values = [.. _values, (id, value)];
        else
            _values[index].Value = value;
    }

    public void SetFloat(int id, float value) => SetVector(id, new Vector4(value, 0f, 0f, 0f));

    public void SetColor(int id, Color value) => SetVector(id, new Vector4(value.R, value.G, value.B, value.A));

    public void Remove(int id) => _values = Array.FindAll(_values, entry => entry.Id != id);

    public void Clear() => _values = [];

    public void CopyFrom(PropertyBlock source)
    {
        // Equal lengths reuse the array, even if the ids differ, since whole pairs are copied
        // over.
        if (_values.Length != source._values.Length)
            _values = new (int, Vector4)[source._values.Length];
        source._values.CopyTo(_values, 0);
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _values.Length; i++)
        {
            if (_values[i].Id == id)
                return i;
        }
        return -1;
    }
}
