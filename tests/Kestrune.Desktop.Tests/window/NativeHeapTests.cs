using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>The C library marks a block that it mapped on its own in the size word just before the block.</summary>
    private const long MappedOnItsOwn = 2;

    /// <summary>Left to itself, the allocator would serve the second block from its heap after the first was freed.</summary>
    /// <remarks>The block's own mark is read, since the allocator's totals change with whatever other threads do meanwhile.</remarks>
    [Fact]
    public void A_large_block_is_mapped_on_its_own_even_after_a_larger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.Configure();

        Marshal.FreeHGlobal(Marshal.AllocHGlobal(4 << 20));
        var block = Marshal.AllocHGlobal(1 << 20);
        var size = Marshal.ReadInt64(block, -sizeof(long));
        Marshal.FreeHGlobal(block);

        Assert.True((size & MappedOnItsOwn) != 0, $"The block's size word is {size:x}.");
    }
}
