using System.Runtime.InteropServices;

namespace Tidehaven.Desktop;

/// <summary>
/// The C heap, in which the graphics driver keeps buffers and textures. The C library keeps the pages of what is freed for later
/// use, so the buffers of a level that is left would go on weighing on the process.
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

    private static delegate* unmanaged<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
