using System.Runtime.InteropServices;
using Vantorel.Desktop.Windowing;

namespace Vantorel.Desktop.Tests;

public class NativeHeapTests
{
    /// <summary>The C library marks a block that has a mapping of its own in the word before it.</summary>
    private const nint MappedAlone = 2;

    /// <summary>
    /// By default, freeing a block of 8 MB makes the heap carve the next of 4 MB from itself, where it stays when freed;
    /// a block that has a mapping of its own goes back to the system.
    /// </summary>
    [Fact]
    public void A_big_block_has_a_mapping_of_its_own_even_after_a_bigger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux())
            return;

        NativeHeap.ReturnBigBlocks();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        var block = Marshal.AllocHGlobal(4 << 20);
        try
        {
            Assert.Equal(MappedAlone, Marshal.ReadIntPtr(block, -IntPtr.Size) & MappedAlone);
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
