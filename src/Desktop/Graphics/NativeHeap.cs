using System.Runtime.InteropServices;

namespace Tidehaven.Desktop;

/// <summary>
/// The C heap, in which the graphics driver keeps buffers and textures: how it keeps what is freed for later use, and handing its
/// free pages back, so that the buffers of a level that is left do not go on weighing on the process.
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> Trim = FindTrim();

    /// <summary>Hands the heap's free pages back to the system, where the C library can.</summary>
    public static void GiveBack()
    {
        if (Trim != null)
            Trim(0);
    }

    /// <summary>
    /// Keeps what is freed in the heap, for a software renderer that allocates and frees megabytes in each frame: handing them back
    /// to the system costs a third of the frame. No new arena is made once there are two, so that threads started from here on, the
    /// painting thread's among them, share those that the renderer frees into, rather than each keeping what it freed in its own.
    /// </summary>
    public static void KeepFreed()
    {
        const int TrimThreshold = -1, MapThreshold = -3, ArenaMost = -8;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;
        var tune = (delegate* unmanaged<int, int, int>)address;
        tune(TrimThreshold, 64 << 20);
        tune(MapThreshold, 16 << 20);
        tune(ArenaMost, 2);
    }

    private static delegate* unmanaged<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
