using System.Runtime.InteropServices;

namespace Vantorel.Desktop.Windowing;

/// <summary>
/// The C library's heap, which the renderer's textures and the buffers on their way there come from. A picture of a
/// few megabytes comes and goes with each backdrop, and by default, once the first such block is freed, later ones
/// are carved from the heap, whose freed room is seldom given back to the system: the process keeps what it grew to.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size up are mapped on their own, and returned to the system when freed.</summary>
    private const int OwnMappingBytes = 256 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>On Linux with the GNU C library; elsewhere the heap is left as it is.</summary>
    public static void ReturnBigBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out _))
            _ = SetOption(MmapThreshold, OwnMappingBytes);
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
