using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>How the C library's allocator serves the graphics driver.</summary>
/// <remarks>
/// A software driver keeps every buffer and texture in the allocator's blocks, and each scene frees its own and makes the
/// next's. The allocator maps a large block on its own and unmaps it when freed, but after each such free it raises the size
/// it calls large, so that later large blocks come from its heaps, which keep their freed space: over twenty battles the
/// heaps grew by 40 MiB. A fixed threshold keeps every large block mapped on its own and given back when freed.
/// </remarks>
internal static partial class NativeHeap
{
    private const int LargeBlockSetting = -3;
    private const int HeapCountSetting = -8;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>The driver's threads would each take a heap of their own, and each keeps its own freed space.</summary>
    private const int HeapCount = 2;

    /// <summary>Called before the driver starts.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(LargeBlockSetting, LargeBlockBytes);
            SetOption(HeapCountSetting, HeapCount);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without these options has its own way of giving memory back.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
