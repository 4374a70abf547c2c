using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>
/// A texture's pixels kept in memory of their own, which no collection moves, until they are taken back, let go of, or the
/// texture is gone. Counts the bytes of all that are held.
/// </summary>
internal sealed class ParkedPixels : IDisposable
{
    private static long s_heldBytes;

    private readonly int _length;
    private nint _memory;

    public ParkedPixels(byte[] pixels)
    {
        _length = pixels.Length;
        _memory = Marshal.AllocHGlobal(_length);
        Marshal.Copy(pixels, 0, _memory, _length);
        Interlocked.Add(ref s_heldBytes, _length);
    }

    ~ParkedPixels() => Free();

    /// <summary>The bytes of all parked pixels not yet taken back or freed.</summary>
    public static long HeldBytes => Interlocked.Read(ref s_heldBytes);

    public bool IsFreed => _memory == 0;

    /// <summary>Copies the pixels back into the collected heap and frees their memory.</summary>
    public byte[] Take()
    {
        var pixels = GC.AllocateUninitializedArray<byte>(_length);
        Marshal.Copy(_memory, pixels, 0, _length);
        Dispose();
        return pixels;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_memory == 0)
            return;
        Marshal.FreeHGlobal(_memory);
        _memory = 0;
        Interlocked.Add(ref s_heldBytes, -_length);
    }
}
