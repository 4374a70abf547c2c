using System.Runtime.InteropServices;

namespace Tidehaven.Desktop;

/// <summary>
/// The C heap, in which the graphics driver keeps buffers and textures. It is told to keep what a frame frees for the next, and
/// its free pages are handed back once a level's buffers are gone, so that they do not go on weighing on the process.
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
    /// Keeps what is freed in the heap for the next frame: a software renderer allocates and frees megabytes in each, and handing
    /// them back to the system every time is slow. No new arena is made once there are two, so that threads started from here on,
    /// the painting thread's among them, share those that the renderer frees into, rather than each keeping what it freed.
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
