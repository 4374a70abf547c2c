using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidehaven.Library;

/// <summary>Packs a list of small numeric records into one byte array, back to back, and unpacks it again.</summary>
public static class ByteArrayConverter
{
    public static byte[] ConvertListToByteArray<T>(List<T> list) where T : unmanaged
    {
        byte[] bytes = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list)).ToArray();

        // Padding holds whatever was in memory, and equal lists must give equal bytes.
        bool[] used = UsedBytes<T>();
        for (int i = 0; i < bytes.Length; i++)
        {
            if (!used[i % used.Length]) bytes[i] = 0;
        }

        return bytes;
    }

    /// <summary>Trailing bytes that make no whole record are ignored.</summary>
    public static void ConvertByteArrayToList<T>(byte[] byteStream, List<T> list) where T : unmanaged
    {
        list.Clear();
        list.AddRange(MemoryMarshal.Cast<byte, T>(byteStream.AsSpan()));
    }

    private static bool[] UsedBytes<T>() where T : unmanaged
    {
        bool[] used = new bool[Unsafe.SizeOf<T>()];
        int offset = 0;
        foreach (var field in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            int size = RuntimeHelpers.SizeOf(field.FieldType.TypeHandle);
            offset = (offset + size - 1) / size * size;
            used.AsSpan(offset, size).Fill(true);
            offset += size;
        }

        return used;
    }
}
