using System.Runtime.InteropServices;

namespace Tidehaven.Desktop.Tests;

/// <summary>
/// The C heap as the driver uses it, measured by the whole process's working set, so no other test runs beside these. Keeping
/// what is freed stays set for the rest of the run, as in the game.
/// </summary>
[Collection(nameof(NativeHeapTests))]
public sealed class NativeHeapTests
{
    private const int BlockSize = 64 * 1024;
    private const int Blocks = 1024;

    [Fact]
    public void What_the_driver_frees_goes_back_to_the_system()
    {
        // Blocks this small stay in the heap when freed, and the last one keeps the heap from shrinking from its top.
        var (blocks, filling) = (new nint[Blocks], Enumerable.Repeat((byte)1, BlockSize).ToArray());
        for (var i = 0; i < Blocks; i++)
            Marshal.Copy(filling, 0, blocks[i] = Marshal.AllocHGlobal(BlockSize), BlockSize);
        foreach (var block in blocks[..^1])
            Marshal.FreeHGlobal(block);

        var held = Environment.WorkingSet;
        NativeHeap.GiveBack();
        var givenBack = held - Environment.WorkingSet;
        Marshal.FreeHGlobal(blocks[^1]);

        Assert.True(givenBack > Blocks * BlockSize * 3L / 4, $"{givenBack / 1048576.0:0.#} MB of {Blocks * BlockSize / 1048576} went back");
    }

    [Fact]
    public void Told_to_keep_what_is_freed_the_heap_keeps_a_frames_worth_for_the_next()
    {
        // Blocks of a software renderer's size, each of which the heap would otherwise map on its own and hand back when freed, and
        // together less than what the heap keeps.
        const int Size = 2 << 20, Count = 24;
        NativeHeap.KeepFreed();
        var (blocks, filling) = (new nint[Count], Enumerable.Repeat((byte)1, Size).ToArray());
        for (var i = 0; i < Count; i++)
            Marshal.Copy(filling, 0, blocks[i] = Marshal.AllocHGlobal(Size), Size);

        var held = Environment.WorkingSet;
        foreach (var block in blocks)
            Marshal.FreeHGlobal(block);
        var handedBack = held - Environment.WorkingSet;
        NativeHeap.GiveBack();

        Assert.True(handedBack < Count * Size / 4, $"{handedBack / 1048576.0:0.#} MB of {Count * Size / 1048576} went back as it was freed");
    }
}

[CollectionDefinition(nameof(NativeHeapTests), DisableParallelization = true)]
public sealed class NativeHeapCollection;
